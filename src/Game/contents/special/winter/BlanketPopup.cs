/*
 * Tracks two blanket halves in _clears, where the index also picks the drag input, the guide
 * object and the skeleton slots. A press stores the start point and arms _checking; drag events
 * then pass through OnDrag, which tests length and direction, to CheckBlanket, which disarms the
 * press and has Cover swap the art. Once both flags are set, CheckBlanket plays the ending and
 * schedules Close. Until then each release starts a 5 s wait for InduceDrag, which shows guides
 * for uncovered halves only.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The blanket popup of the warming-item game: the child pulls the two halves of a blanket over the chilled Bumo,
/// the left half with one drag down and to the right, the right half down and to the left. With both on, the cold
/// leaves his face and the popup closes 1.5 s later.
/// </summary>
public sealed class BlanketPopup : PopupBase
{
    public const float DRAG_DISTANCE_JUDGE = 1.0f;
    public const int LEFT = 0, RIGHT = 1;
    public const string COLD_SLOT = "bm_cold";

    public NorvaObject? bumo;
    public List<UserInput> dragInputList = new();
    public List<GameObject> dragGuideList = new();

    Vector3 _startPosition;
    bool _checking;
    bool[] _clears = new bool[2];

    public bool IsAllClear => _clears[LEFT] && _clears[RIGHT];
    public bool IsCovered(int half) => _clears[half];

    protected override void Awake()
    {
        base.Awake();
        // The two loops hide spot_0_0, spot_0_1, spot_1_1 and spot_2_1, the same four slots that
        // Cover later raises to alpha 1.
        for (var i = 0; i < 2; i++) SlotAlpha(string.Format("spot_0_{0}", i), 0f);
        for (var i = 1; i <= 2; i++) SlotAlpha(string.Format("spot_{0}_1", i), 0f);
        _clears = new bool[2];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The position in the list decides the half: input 0 drags LEFT, input 1 drags RIGHT, and
        // further inputs get no listeners.
        for (var i = 0; i < dragInputList.Count && i < 2; i++)
        {
            var input = dragInputList[i];
            input.onClickStart.AddListener(OnClickStartBlanket);
            input.onClickEnd.AddListener(OnClickEndBlanket);
            input.onDrag.AddListener(i == LEFT ? OnDragLeftBlanket : OnDragRightBlanket);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var input in dragInputList) input.RemoveAllListeners();
    }

    protected override void Start()
    {
        Say("narr_winter_game3_09");
        StartWaitForGuide(InduceDrag, 5f);
    }

    public void InduceDrag()
    {
        for (var i = 0; i < dragGuideList.Count && i < 2; i++)
            if (!_clears[i]) dragGuideList[i].SetActive(true);
    }

    void HideGuides()
    {
        foreach (var g in dragGuideList) g.SetActive(false);
    }

    void OnClickStartBlanket()
    {
        _startPosition = InputManager.Instance.GetInputWorldPosition();
        _checking = true;
        StopWaitForGuide(HideGuides);
    }

    void OnDragLeftBlanket() => OnDrag(LEFT);
    void OnDragRightBlanket() => OnDrag(RIGHT);

    void OnDrag(int half)
    {
        if (!_checking) return;
        var finger = InputManager.Instance.GetInputWorldPosition();
        // Depth is ignored. A drag of (0.6, -0.6) is 0.85 long and too short, while (0.8, -0.8) is
        // 1.13 long and gets judged.
        var d = new Vector2(finger.X - _startPosition.X, finger.Y - _startPosition.Y);
        if (d.Length() < DRAG_DISTANCE_JUDGE) return;
        var dir = Vector2.Normalize(d);
        // Both components are negated, so downward drags give angles between 0 and pi. Down-right
        // (1, -1) becomes atan2(1, -1) = 2.36, in LEFT's quarter; down-left (-1, -1) becomes 0.79,
        // in RIGHT's. The bounds are strict, so straight down, exactly pi/2, covers neither half.
        var angle = MathF.Atan2(-dir.Y, -dir.X);
        Log.Info(angle.ToString("0.00"));
        if (half == LEFT && angle > MathF.PI / 2f && angle < MathF.PI) CheckBlanket(LEFT);
        else if (half == RIGHT && angle > 0f && angle < MathF.PI / 2f) CheckBlanket(RIGHT);
    }

    public void CheckBlanket(int arrNum)
    {
        // A covered half stops here, which also keeps the ending below from running twice.
        if (_clears[arrNum]) return;
        _checking = false;
        Cover(arrNum);
        if (!IsAllClear) return;
        bumo?.PlayAnimation("ralex");
        if (bumo?.Anim?.Skeleton.FindSlot(COLD_SLOT) is { } cold)
            World.Tweens().To(() => cold.Alpha, a => cold.Alpha = a, 0f, 1f);
        Util.Instance.DelayCallback(1.5f, Close, this);
    }

    public void Cover(int arrNum)
    {
        soundController?.PlayEffectByKey("eff_winter_game3_blanket");
        if (bumo != null)
        {
            var p = bumo.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y - 0.5f));
            var skeleton = bumo.Anim?.Skeleton;
            skeleton?.SetAttachment(string.Format("damyo_{0}_0", arrNum + 1), null);
            SlotAlpha(string.Format("spot_0_{0}", arrNum), 1f);
            skeleton?.SetAttachment(string.Format("spot_0_{0}", arrNum), string.Format("3_2_f_damyob_1_{0}", arrNum));
            SlotAlpha(string.Format("spot_{0}_1", arrNum + 1), 1f);
            skeleton?.SetAttachment(string.Format("spot_{0}_1", arrNum + 1), string.Format("3_2_f_dam_{0}", arrNum));
        }
        // Set even without a bumo, so the popup can still complete when there is no art to swap.
        _clears[arrNum] = true;
    }

    void OnClickEndBlanket()
    {
        if (IsAllClear) return;
        StartWaitForGuide(InduceDrag, 5f);
    }

    void SlotAlpha(string slot, float alpha)
    {
        if (bumo?.Anim?.Skeleton.FindSlot(slot) is { } s) s.Alpha = alpha;
    }
}
