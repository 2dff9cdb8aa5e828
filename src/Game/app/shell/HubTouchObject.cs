using Engine.Physics;
using Engine.Skeletal;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>
/// A hub's touchable background character or prop: its skeleton plays "touch" then "idle" when the pointer goes
/// down on its collider (not over the interface). Stands in for the animated touchable object of the input
/// module on the hubs.
/// </summary>
public sealed class HubTouchObject : Behaviour
{
    public const string TOUCH = "touch";
    public const string IDLE = "idle";

    /// <summary>Raised when the pointer goes down on the object.</summary>
    public event Action<HubTouchObject>? onClickStart;

    public SkeletonAnimation? skeleton;
    public Collider2D? hitArea;

    protected override void Awake()
    {
        skeleton ??= GetComponent<SkeletonAnimation>();
        hitArea ??= GetComponent<Collider2D>();
    }

    protected override void Start()
    {
        if (skeleton.IsAlive() && skeleton!.AnimationState.HasAnimation(IDLE)) skeleton.AnimationState.SetAnimation(0, IDLE, true);
    }

    protected override void Update()
    {
        if (!World.Input.GetMouseButtonDown(0) || !hitArea.IsAlive() || Util.IsMouseOverUI()) return;
        var cam = World.MainCamera;
        if (cam == null) return;
        var p = cam.ScreenToWorldPoint(World.Input.MousePosition);
        if (hitArea!.OverlapPoint(new Vector2(p.X, p.Y))) onClickStart?.Invoke(this);
    }

    /// <summary>True while track 0 plays "touch".</summary>
    public bool IsTouching => skeleton.IsAlive() && skeleton!.AnimationState.CurrentAnimationName(0) == TOUCH;

    /// <summary>Unless already touching: plays its sound, and "touch" then "idle" on it and every touch object below.</summary>
    public void PlayTouch()
    {
        if (IsTouching) return;
        GetComponent<SoundEffect>()?.Play();
        foreach (var obj in GetComponentsInChildren<HubTouchObject>())
        {
            if (!obj.skeleton.IsAlive()) continue;
            var state = obj.skeleton!.AnimationState;
            state.SetAnimation(0, TOUCH, false);
            state.AddAnimation(0, IDLE, true);
        }
    }
}
