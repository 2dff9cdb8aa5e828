using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// Game 1-2: the open drawers are pushed shut by dragging each handle (taken on the hand, the knob or the open
/// drawer) until the hand's box (<see cref="HAND_BOX"/> round the handle) touches the closing area. A drawer is
/// found by its handle's tag; the last drawer hands over as it starts to shut.
/// </summary>
public sealed class LivingRoom1_2 : GameBase
{
    /// <summary>Local x of a shut drawer.</summary>
    public const float DRAWER_CLOSED_X = -1.85f;
    /// <summary>The pushing hand's box round its handle's point: a drawer shuts once it touches the closing area.</summary>
    public static readonly Vector2 HAND_BOX = new(0.7f, 0.7f);

    public LivingRoomData? data;
    public NorvaObject? tavik;
    public GameObject? drawerRoot;
    public GameObject? closedDrawerRoot;
    public List<GameObject> drawerList = new();
    public List<UserInput> dragInputList = new();
    public BoxCollider2D? closeCheckArea;
    public GameObject? dragArrow;

    readonly Dictionary<UserInput, Action> _dragListeners = new();

    protected override void Awake()
    {
        base.Awake();
        foreach (var handle in dragInputList)
            if (handle.IsAlive()) handle.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var handle in dragInputList)
        {
            if (!handle.IsAlive()) continue;
            var h = handle;
            Action listener = () => OnDragDrawer(h);
            _dragListeners[h] = listener;
            h.onDrag.AddListener(listener);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var handle in dragInputList)
            if (handle.IsAlive()) handle.onDrag.RemoveAllListeners();
        _dragListeners.Clear();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        foreach (var handle in dragInputList)
            if (handle.IsAlive()) handle.Interatable = true;
        StartWaitForGuide(InduceDragDrawer);
        Say("living_1_2", "narr_living_game1_03");
    }

    void InduceDragDrawer()
    {
        soundController?.PlayEffectLoopWithInterval("narr_tavik_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        tavik?.PlayAnimation("cheer");
        if (dragArrow.IsAlive())
        {
            dragArrow!.SetActive(true);
            var p = dragArrow.Transform.Position;
            dragArrow.Transform.Position = new Vector3(p.X, GetHighestDrawerY(), p.Z);
        }
        if (drawerRoot.IsAlive())
            drawerRoot!.Transform.ScaleXTo(0.95f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(drawerRoot);
    }

    /// <summary>World y of the first handle in list order that is still shown; 0 when none is.</summary>
    float GetHighestDrawerY()
    {
        foreach (var handle in dragInputList)
            if (handle.IsAlive() && handle.GameObject.ActiveInHierarchy) return handle.Transform.Position.Y;
        return 0f;
    }

    void OnDragDrawer(UserInput dragInput)
    {
        if (!dragInput.IsAlive() || !closeCheckArea.IsAlive()) return;
        // The hand, not the wider touch box, decides: the drawer is pushed its whole way in.
        var p = dragInput.Transform.Position;
        var hand = new Bounds(p with { Z = 0f }, new Vector3(HAND_BOX, 0f));
        if (!Intersects(hand, closeCheckArea!.Bounds)) return;

        StopWaitForGuide();
        soundController?.StopAllEffectLoopWithInterval();
        tavik?.PlayAnimation("idle");
        if (dragArrow.IsAlive()) dragArrow!.SetActive(false);
        if (drawerRoot.IsAlive())
        {
            World.Tweens().Kill(drawerRoot);
            drawerRoot!.Transform.LocalScale = Vector3.One;
        }

        var drawer = drawerList.FirstOrDefault(d => d.IsAlive() && d.Tag == dragInput.GameObject.Tag);
        if (drawer != null)
        {
            soundController?.PlayEffectByKey("eff_living_game1_drawer");
            drawer.Transform.LocalMoveXTo(DRAWER_CLOSED_X, 0.5f).SetEase(data?.DrawerMoveCurve).OnComplete(() =>
            {
                if (!drawer.IsAlive()) return;
                if (closedDrawerRoot.IsAlive()) drawer.Transform.SetParent(closedDrawerRoot!.Transform, true);
                var p = drawer.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            });
            drawerList.Remove(drawer);
        }
        dragInput.GameObject.SetActive(false);

        if (drawerList.Count > 0)
        {
            StartWaitForGuide(InduceDragDrawer);
            return;
        }
        tavik?.PlayAnimation("joy", "idle");
        soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
        NextGame(1f);
    }

    // Axis-aligned boxes in the plane; touching edges count.
    static bool Intersects(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;
}
