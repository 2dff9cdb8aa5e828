using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Car;

/// <summary>
/// The belt popup of the car seat game: Tavik close up in the chosen car seat. The two shoulder belts are pulled
/// towards the middle (each locks once), then the buckle, touchable only after both, is pulled down; the popup
/// then closes and calls back its game.
/// </summary>
public sealed class CarSeatPopup : PopupBase
{
    public NorvaObject? tavik;
    public UserInput? leftBelt;
    public UserInput? rightBelt;
    public UserInput? centerBelt;
    public SpriteRenderer? seat;
    /// <summary>One car seat picture per panel seat, in the panel's order (the game's seat index).</summary>
    public List<Sprite> seatSprites = new();
    public GameObject? dragArrowLeft;
    public GameObject? dragArrowRight;
    public GameObject? dragArrowCenter;
    public Vector3 sideLockPosition = new(0, -1, 0);
    public Vector3 centerLockPosition = new(0, -1.819f, 0);

    int _sideLockCount;
    bool _leftLocked, _rightLocked, _centerLocked;

    /// <summary>Shoulder belts locked so far.</summary>
    public int SideLockCount => _sideLockCount;

    /// <summary>True once the buckle has been pulled down.</summary>
    public bool CenterLocked => _centerLocked;

    protected override void Awake()
    {
        base.Awake();
        if (centerBelt.IsAlive()) centerBelt!.Interatable = false;
        ShowArrows(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        leftBelt?.onDrag.AddListener(OnDragLeftBelt);
        rightBelt?.onDrag.AddListener(OnDragRightBelt);
        centerBelt?.onDrag.AddListener(OnDragCenterBelt);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        leftBelt?.onDrag.RemoveListener(OnDragLeftBelt);
        rightBelt?.onDrag.RemoveListener(OnDragRightBelt);
        centerBelt?.onDrag.RemoveListener(OnDragCenterBelt);
    }

    /// <summary>Opens the popup with the car seat picture of <paramref name="seatIndex"/>; <paramref name="cbClose"/> runs on close.</summary>
    public void Open(int seatIndex, Action? cbClose)
    {
        base.Open(cbClose);
        if (seat.IsAlive() && seatIndex >= 0 && seatIndex < seatSprites.Count) seat!.Sprite = seatSprites[seatIndex];
        StartWaitForGuide(InduceDragBelt);
        Say("car_1_1_belt", "narr_car_game1_04");
    }

    void InduceDragBelt()
    {
        soundController?.PlayEffectLoopWithInterval("eff_tavik_sad_01~04", 3f);
        ShowArrows(true);
        if (Touchable(leftBelt) || Touchable(rightBelt) || Touchable(centerBelt)) tavik?.PlayAnimation("cry");
    }

    void ClearInduceGuide()
    {
        soundController?.StopAllEffectLoopWithInterval();
        ShowArrows(false);
        tavik?.PlayAnimation("idle");
    }

    /// <summary>With <paramref name="show"/>, each arrow shows exactly when its belt can be pulled; otherwise all hide.</summary>
    void ShowArrows(bool show)
    {
        SetActive(dragArrowLeft, show && Touchable(leftBelt));
        SetActive(dragArrowRight, show && Touchable(rightBelt));
        SetActive(dragArrowCenter, show && Touchable(centerBelt));
    }

    static bool Touchable(UserInput? input) => input.IsAlive() && input!.Interatable;

    static float FingerX => InputManager.Instance.GetInputWorldPosition().X;
    static float FingerY => InputManager.Instance.GetInputWorldPosition().Y;

    public void OnDragLeftBelt()
    {
        if (_leftLocked || !leftBelt.IsAlive() || FingerX <= leftBelt!.StartPosition.X) return;
        _leftLocked = true;
        LockSide(leftBelt);
    }

    public void OnDragRightBelt()
    {
        if (_rightLocked || !rightBelt.IsAlive() || FingerX >= rightBelt!.StartPosition.X) return;
        _rightLocked = true;
        LockSide(rightBelt);
    }

    void LockSide(UserInput belt)
    {
        StopWaitForGuide(ClearInduceGuide);
        soundController?.PlayEffectByKey("eff_car_game1_string");
        belt.Interatable = false;
        belt.Transform.LocalMoveTo(sideLockPosition, 0.5f).OnComplete(() =>
        {
            if (centerBelt.IsAlive()) belt.Transform.SetParent(centerBelt!.Transform, true);
            BlingAtBuckle();
            StartWaitForGuide(InduceDragBelt);
            if (++_sideLockCount < 2) return;
            // On the effect channel: a narration still speaking is not cut off.
            soundController?.PlayEffectByKey("narr_car_game1_05");
            ContentArt.Say(narrText, "car_1_1_buckle");
            if (centerBelt.IsAlive()) centerBelt!.Interatable = true;
        });
    }

    public void OnDragCenterBelt()
    {
        if (_centerLocked || _sideLockCount < 2 || !centerBelt.IsAlive() || FingerY >= centerBelt!.StartPosition.Y) return;
        _centerLocked = true;
        StopWaitForGuide(ClearInduceGuide);
        centerBelt.Interatable = false;
        centerBelt.Transform.LocalMoveTo(centerLockPosition, 0.5f).OnComplete(() =>
        {
            soundController?.PlayEffectByKey("eff_car_game1_buckle");
            BlingAtBuckle();
            StopWaitForGuide();
            StartCoroutine(CClose());
        });
    }

    IEnumerator CClose()
    {
        yield return WaitForSeconds.Pooled(1f);
        Close();
    }

    void BlingAtBuckle()
    {
        if (!centerBelt.IsAlive()) return;
        var p = centerBelt!.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
