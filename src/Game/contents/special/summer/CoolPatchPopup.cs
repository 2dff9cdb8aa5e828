/*
 * Turns drag gestures into four patches, with the flags in _clears as the shared record of which
 * are placed. A press stores the start point and arms _checking, drags are measured from that
 * point until one places a patch, and the release restarts the five-second hint timer. Placing the
 * fourth patch starts the fade that ends in Close, and from then on presses and releases do
 * nothing.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The cool-patch popup: the child swipes in four diagonal directions; each new direction sticks one cooling patch
/// on Velka (at most one per press). After the fourth the heat fades from her face and the popup closes.
/// </summary>
public sealed class CoolPatchPopup : PopupBase
{
    public const float DRAG_DISTANCE_JUDGE = 1.0f;
    public const string FACE_SLOT = "patpop_facehot";
    public const string PATCH_SLOT = "coolseat_{0}";

    public NorvaObject? velka;
    public UserInput? dragInput;
    public List<GameObject> dragGuideList = new();

    Vector3 _startPosition;
    bool _checking;
    readonly bool[] _clears = new bool[4];

    public bool IsAllClear() => _clears.All(c => c);
    public bool IsPlaced(int slot) => _clears[slot - 1];

    protected override void Awake()
    {
        base.Awake();
        Say("narr_summer_game3_11");
        for (var i = 1; i <= 4; i++)
            if (velka?.Anim?.Skeleton.FindSlot(string.Format(PATCH_SLOT, i)) is { } slot) slot.Alpha = 0f;
        Array.Clear(_clears);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (dragInput == null) return;
        dragInput.onClickStart.AddListener(OnClickStartCoolPatch);
        dragInput.onDrag.AddListener(OnDragCoolPatch);
        dragInput.onClickEnd.AddListener(OnClickEndCoolPatch);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        dragInput?.RemoveAllListeners();
    }

    protected override void Start() => StartWaitForGuide(InduceDrag, 5f);

    /// <summary>
    /// Guide i belongs to slot i + 1, so the list must hold no more than the four entries of
    /// _clears, in slot order.
    /// </summary>
    public void InduceDrag()
    {
        for (var i = 0; i < dragGuideList.Count; i++) dragGuideList[i].SetActive(!_clears[i]);
    }

    void HideGuides()
    {
        foreach (var g in dragGuideList) g.SetActive(false);
    }

    public void OnClickStartCoolPatch()
    {
        if (IsAllClear()) return;
        soundController?.PlayEffectByKey("eff_btn");
        _startPosition = InputManager.Instance.GetInputWorldPosition();
        _checking = true;
        StopWaitForGuide(HideGuides);
    }

    public void OnDragCoolPatch()
    {
        if (!_checking) return;
        var now = InputManager.Instance.GetInputWorldPosition();
        var d = new Vector2(now.X - _startPosition.X, now.Y - _startPosition.Y);
        if (d.Length() < DRAG_DISTANCE_JUDGE) return;
        var dir = Vector2.Normalize(d);
        var slot = GetSlotNumberByAngle(MathF.Atan2(dir.Y, -dir.X));
        // A direction already used leaves _checking set, so the same press can still place a patch
        // if the finger moves on into a free quadrant.
        if (_clears[slot - 1]) return;
        _clears[slot - 1] = true;
        if (slot - 1 < dragGuideList.Count)
        {
            var g = dragGuideList[slot - 1].Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(g.X, g.Y));
        }
        if (velka?.Anim?.Skeleton.FindSlot(string.Format(PATCH_SLOT, slot)) is { } s) s.Alpha = 1f;
        // Disarms until the next press; otherwise one long drag through several quadrants would
        // place several patches.
        _checking = false;
        if (!IsAllClear())
        {
            velka?.PlayAnimation("relax", "idle");
            return;
        }
        velka?.PlayAnimation("relax");
        // Close waits for the two-second fade; without a face slot there is nothing to fade, so it
        // runs at once.
        if (velka?.Anim?.Skeleton.FindSlot(FACE_SLOT) is { } face)
            World.Tweens().To(() => face.Alpha, a => face.Alpha = a, 0f, 2f).SetEase(Ease.OutQuad).OnComplete(Close);
        else Close();
    }

    public void OnClickEndCoolPatch()
    {
        if (IsAllClear()) return;
        StartWaitForGuide(InduceDrag, 5f);
    }

    /// <summary>The patch slot (1 to 4) of a swipe whose angle is atan2(y, -x), in radians.</summary>
    public static int GetSlotNumberByAngle(float angle)
    {
        // Negating x mirrors the angle, so up-left (-1, 1) gives 45 degrees and slot 1, up-right
        // 135 and slot 2, down-left -45 and slot 3, down-right -135 and slot 4.
        const float quarter = MathF.PI / 2f;
        if (angle >= 0f && angle < quarter) return 1;
        if (angle >= quarter) return 2;
        if (angle > -quarter) return 3;
        return 4;
    }
}
