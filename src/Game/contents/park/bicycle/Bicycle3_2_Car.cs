using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The car of the crossing game: it drives down the road in 3 s, halts in the waiting zone before the crossing
/// while the walk light is green, drives on at red, reappears at its start in a new colour after each drive and
/// starts again 3 to 5 s later.
/// </summary>
public sealed class Bicycle3_2_Car : Behaviour
{
    public const string MOVE_TWEEN_ID = "carMove";
    public const float DRIVE_TIME = 3f;

    public Bicycle3_2_TrafficLight? trafficLight;
    public BoxCollider2D? waitZone;
    public Transform? endSpot;
    /// <summary>Placeholder body whose tint shows the car's colour.</summary>
    public SpriteRenderer? bodyRenderer;

    readonly string[] _skinNames = { "blue", "green", "purple", "yellow" };
    static readonly Dictionary<string, Color> SkinColors = new()
    {
        ["blue"] = new Color(0.25f, 0.5f, 0.95f),
        ["green"] = new Color(0.3f, 0.75f, 0.35f),
        ["purple"] = new Color(0.6f, 0.35f, 0.85f),
        ["yellow"] = new Color(0.98f, 0.82f, 0.2f),
    };

    NorvaObject? _norvaObj;
    BoxCollider2D? _carCollider;
    bool _isMove;
    string _tweenId = "";
    Vector3 _initPos;

    public bool IsMoving => _isMove;
    /// <summary>The skin drawn for the present drive.</summary>
    public string Skin { get; private set; } = "";

    /// <summary>Keeps waiting while the light is not red.</summary>
    public sealed class WaitForTrafficLightIsRed(Bicycle3_2_TrafficLight? light) : CustomYieldInstruction
    {
        public override bool KeepWaiting => light.IsAlive() && !light!.IsRed;
    }

    protected override void Awake()
    {
        _norvaObj = GetComponent<NorvaObject>();
        _carCollider = GetComponent<BoxCollider2D>();
        _initPos = Transform.Position;
        SetRanSkin();
    }

    public void StartAutoMove() => StartCoroutine(CAutoMove());

    public IEnumerator CAutoMove()
    {
        while (true)
        {
            StartMove();
            yield return new WaitForTrafficLightIsRed(trafficLight);
            StartMove();
            yield return WaitForSeconds.Pooled(World.Random.Range(3f, 5f));
        }
    }

    public void StartMove()
    {
        if (string.IsNullOrEmpty(_tweenId))
        {
            // The drive goes to the end spot's height in world units, whatever the car's parent.
            var y = endSpot.IsAlive() ? endSpot!.Position.Y : Transform.Position.Y;
            Transform.MoveYTo(y, DRIVE_TIME).SetId(MOVE_TWEEN_ID).OnComplete(OnMoveEnd);
            _tweenId = MOVE_TWEEN_ID;
        }
        else World.Tweens().Play(_tweenId);
        ParkArt.EffectDirect("eff_car");
        if (_norvaObj?.Anim != null) _norvaObj.PlayAnimation("run");
        _isMove = true;
    }

    public void StopMove()
    {
        if (!_isMove) return;
        if (_norvaObj?.Anim != null) _norvaObj.PlayAnimation("idle");
        World.Tweens().Pause(_tweenId);
        _isMove = false;
    }

    void OnMoveEnd()
    {
        World.Tweens().Kill(_tweenId);
        _tweenId = "";
        Transform.Position = _initPos;
        SetRanSkin();
    }

    public void SetRanSkin()
    {
        Skin = _skinNames.SelectRandom();
        if (_norvaObj?.Anim is { } anim)
        {
            anim.InitialSkinName = Skin;
            anim.Initialize(true);
        }
        if (bodyRenderer != null) bodyRenderer.Color = SkinColors[Skin];
    }

    protected override void Update()
    {
        if (trafficLight == null || !trafficLight.IsGreen || waitZone == null || _carCollider == null) return;
        var a = waitZone.Bounds;
        var b = _carCollider.Bounds;
        if (a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y) StopMove();
    }
}
