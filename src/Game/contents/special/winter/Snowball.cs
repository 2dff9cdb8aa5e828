using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The snowball of winter game 2-1: dragged left and right through <see cref="input"/>, it grows one step per
/// flake and shrinks one per bomb; Bumo stands behind it on the side he pushes from, turning as soon as the ball
/// passes its anchor.
/// </summary>
public sealed class Snowball : Behaviour
{
    public enum EDirection { ToLeft = 0, ToRight = 1 }

    /// <summary>Distance from the anchor beyond which a drag judges Bumo's side again.</summary>
    public const float CHANGE_LOOK_JUDGE = 0.2f;
    /// <summary>How long a bomb stuns Bumo.</summary>
    public const float STUN_TIME = 0.5f;

    public SoundController? soundController;
    public UserInput? input;
    public NorvaObject? bumo;
    public Transform? ballPivot;
    public CircleCollider2D? collisionCollider;
    public int maxStep = 1;
    public float minScale = 0.6f, maxScale = 1.4f;
    public float minDistance = 0.9f, maxDistance = 1.6f;
    public Action? onClickStart;
    public Action? onClickEnd;

    public int CurStep { get; private set; }
    public bool Walking { get; private set; }
    public EDirection Direction => _direction;
    /// <summary>Set once the game has finished: a stun ending later leaves the ball untouchable.</summary>
    public bool Finished { get; set; }

    float _localDistanceFromCenter;
    float _distanceFromInput;
    EDirection _direction = EDirection.ToLeft;
    Vector3 _prevPosition;
    bool _started;

    protected override void OnEnable()
    {
        if (input == null) return;
        input.onClickStart.AddListener(OnClickStart);
        input.onDrag.AddListener(OnDrag);
        input.onClickEnd.AddListener(OnClickEnd);
    }

    protected override void OnDisable() => input?.RemoveAllListeners();

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        _prevPosition = Transform.Position;
        CurStep = 0;
        AddStep(0);
        BumoDirection(EDirection.ToRight);
    }

    protected override void Update()
    {
        var x = Transform.Position.X;
        if (_prevPosition.X > x && _direction != EDirection.ToLeft) BumoDirection(EDirection.ToLeft);
        else if (_prevPosition.X < x && _direction != EDirection.ToRight) BumoDirection(EDirection.ToRight);
    }

    /// <summary>Changes the step by <paramref name="addValue"/>; outside 0 to <see cref="maxStep"/> nothing happens.</summary>
    public void AddStep(int addValue)
    {
        var next = CurStep + addValue;
        if (next < 0 || next > maxStep) return;
        CurStep = next;
        float size, distance;
        if (next == 0) { size = minScale; distance = minDistance; }
        else
        {
            var t = next / (float)maxStep;
            size = Mathf.Lerp(minScale, maxScale, t);
            distance = Mathf.Lerp(minDistance, maxDistance, t);
        }
        ballPivot?.ScaleTo(size, 0.1f);
        if (collisionCollider != null)
        {
            World.Tweens().Kill(collisionCollider);
            var c = collisionCollider.Transform;
            c.LocalScale = Vector3.One;
            c.ScaleTo(1.1f, 0.15f).SetLoops(2, LoopType.Yoyo).SetId(collisionCollider);
        }
        _localDistanceFromCenter = distance;
        BumoDirection(_direction);
    }

    public void SetBumoDistance(float distance)
    {
        _localDistanceFromCenter = distance;
        BumoDirection(_direction);
    }

    public void BumoDirection(EDirection dir)
    {
        _direction = dir;
        if (bumo == null) return;
        var p = bumo.Transform.LocalPosition;
        bumo.Transform.LocalPosition = new Vector3(dir == EDirection.ToRight ? -_localDistanceFromCenter : _localDistanceFromCenter, p.Y, p.Z);
        bumo.Transform.LocalEulerAngles = dir == EDirection.ToRight ? Vector3.Zero : new Vector3(0, 180, 0);
    }

    /// <summary>A bomb landed: Bumo is stunned for <see cref="STUN_TIME"/> and the press in progress is dropped.</summary>
    public void Bomb()
    {
        Walking = false;
        if (input != null) input.Interatable = false;
        bumo?.PlayAnimation("bomb");
        Util.Instance.DelayCallback(STUN_TIME, () =>
        {
            // The game may have finished while Bumo was stunned: the ball stays still then.
            if (Finished || !this.IsAlive()) return;
            bumo?.PlayAnimation("idle");
            if (input != null) input.Interatable = true;
        });
    }

    public void Joy()
    {
        var entry = bumo?.PlayAnimation("joy");
        if (entry == null) return;
        var done = false;
        entry.Complete += _ =>
        {
            if (done) return;
            done = true;
            bumo?.PlayAnimation(Walking ? "walk" : "idle");
        };
    }

    public void Cheer() => bumo?.PlayAnimation("cheer");

    void OnClickStart()
    {
        onClickStart?.Invoke();
        Walking = true;
        if (bumo != null && bumo.CurrentAnimationName() != "walk") bumo.PlayAnimation("walk");
    }

    void OnClickEnd()
    {
        onClickEnd?.Invoke();
        Walking = false;
        if (bumo != null && bumo.CurrentAnimationName() != "idle") bumo.PlayAnimation("idle");
    }

    void OnDrag()
    {
        soundController?.PlayEffectByKey("eff_grassstep", 1);
        var x = Transform.Position.X;
        if (MathF.Abs(_distanceFromInput) > CHANGE_LOOK_JUDGE)
        {
            if (x < _prevPosition.X) { if (_direction != EDirection.ToLeft) BumoDirection(EDirection.ToLeft); }
            else if (x > _prevPosition.X) { if (_direction != EDirection.ToRight) BumoDirection(EDirection.ToRight); }
            _prevPosition = Transform.Position;
        }
        _distanceFromInput = _prevPosition.X - x;
    }
}
