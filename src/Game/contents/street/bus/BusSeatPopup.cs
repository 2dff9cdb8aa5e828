using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The seat-belt close-up of the bus: the tapped rider cries until the child pulls the buckle far enough to the
/// left, which locks it; the popup then closes and calls back its game.
/// </summary>
public sealed class BusSeatPopup : GameBase
{
    /// <summary>How far, world units, the finger must go left of where it pressed for the buckle to lock.</summary>
    public const float DRAG_JUDGE_DISTANCE = 2.0f;
    /// <summary>The layer whose renderers the popup's fade-in leaves alone.</summary>
    public const string IGNORE_LAYER = "Ignore";

    /// <summary>One close-up figure per rider tag.</summary>
    public List<NorvaObject> characterList = new();
    public UserInput? buckle;
    public GameObject? guideArrow;
    public Transform? buckleStart;
    public Transform? buckleGoal;

    NorvaObject? _targetCharacter;
    Action? _onEnded;
    Vector3 _buckleStartDragPosition;
    string _crySoundKey = "";

    public NorvaObject? TargetCharacter => _targetCharacter;
    public string CrySoundKey => _crySoundKey;

    protected override void Awake()
    {
        base.Awake();
        if (guideArrow.IsAlive()) guideArrow!.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!buckle.IsAlive()) return;
        buckle!.onClickStart.AddListener(OnClickStartBuckle);
        buckle.onClickEnd.AddListener(OnClickEndBuckle);
        buckle.onDrag.AddListener(OnDragBuckle);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (buckle.IsAlive()) buckle!.RemoveAllListeners();
    }

    public void Open(string targetTag, Action? cbEnded)
    {
        _crySoundKey = "eff_" + targetTag.ToLowerInvariant() + "_sad_01~04";
        soundController?.PlayNarrationByKey("narr_bus_game1_05");
        GameObject.SetActive(true);
        ContentArt.Say(narrText, "bus_1_2_belt");
        GameObject.FadeChildrenWithIgnoreLayer(0f, 0f, IGNORE_LAYER);
        GameObject.FadeChildrenWithIgnoreLayer(1f, 0.5f, IGNORE_LAYER);
        if (buckle.IsAlive())
        {
            if (buckleStart.IsAlive()) buckle!.Transform.Position = buckleStart!.Position;
            buckle!.Interatable = true;
        }
        _targetCharacter = null;
        foreach (var figure in characterList)
        {
            var match = figure.GameObject.Tag == targetTag;
            figure.GameObject.SetActive(match);
            if (match) _targetCharacter = figure;
        }
        _onEnded = cbEnded;
        StartWaitForGuide(InduceDragBelt, 5f);
    }

    public void Close()
    {
        if (buckle.IsAlive() && buckleStart.IsAlive()) buckle!.Transform.Position = buckleStart!.Position;
        var cb = _onEnded;
        _onEnded = null;
        cb?.Invoke();
        GameObject.SetActive(false);
    }

    void InduceDragBelt()
    {
        soundController?.PlayEffectLoopWithInterval(_crySoundKey, 3f);
        if (guideArrow.IsAlive()) guideArrow!.SetActive(true);
        _targetCharacter?.PlayAnimation("cry");
        _targetCharacter?.PlaySound("cry", 1);
        if (buckle.IsAlive()) buckle!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(buckle);
    }

    void CancelInduce()
    {
        soundController?.StopEffectLoopWithInterval(_crySoundKey);
        if (guideArrow.IsAlive()) guideArrow!.SetActive(false);
        _targetCharacter?.PlayAnimation("idle");
        if (!buckle.IsAlive()) return;
        World.Tweens().Kill(buckle!);
        buckle!.Transform.LocalScale = Vector3.One;
    }

    void OnClickStartBuckle()
    {
        StopWaitForGuide(CancelInduce);
        _buckleStartDragPosition = InputManager.Instance.GetInputWorldPosition();
    }

    void OnDragBuckle()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        if (Vector3.Distance(_buckleStartDragPosition, finger) >= DRAG_JUDGE_DISTANCE && finger.X < _buckleStartDragPosition.X)
            LockBuckle();
    }

    void LockBuckle()
    {
        if (!buckle.IsAlive() || !buckle!.Interatable) return;
        soundController?.PlayEffectByKey("eff_car_game1_buckle");
        buckle.Interatable = false;
        var goal = buckleGoal.IsAlive() ? buckleGoal!.Position : buckle.Transform.Position;
        buckle.Transform.MoveTo(goal, 0.3f).OnComplete(() =>
        {
            NorvaEffect.Instance.ShowBling(new Vector2(goal.X, goal.Y));
            StartCoroutine(CClose());
        });
    }

    IEnumerator CClose()
    {
        yield return new WaitForSeconds(1f);
        Close();
    }

    void OnClickEndBuckle()
    {
        if (buckle.IsAlive() && buckle!.Interatable) StartWaitForGuide(InduceDragBelt, 5f);
    }
}
