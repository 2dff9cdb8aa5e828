using Engine.Physics;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Common;

/// <summary>
/// A turnable faucet or shower head that sprays water balls while it plays: every <see cref="interval"/> seconds
/// (at most one emission a frame; the timer keeps its remainder) it makes <see cref="numOfWaterBall"/> copies of
/// <see cref="waterTemplate"/> at random spawn points and launches them at <see cref="power"/> along the faucet's
/// downward axis, which turns with the faucet's own z rotation. Balls live at most <see cref="waterLifeTime"/>
/// seconds, so water that never meets a "Finish" object does not pile up.
/// </summary>
public sealed class Faucet : Behaviour
{
    public GameObject? waterTemplate;
    /// <summary>The touchable part; the games listen to its touch target.</summary>
    public NorvaObject? norvaObject;
    public GameObject? waterRoot;
    public List<GameObject> genPositionList = new();
    /// <summary>Called with each new ball (code only).</summary>
    public Action<GameObject>? onCreateWaterBall;
    /// <summary>Seconds between two emissions.</summary>
    public float interval = 0.1f;
    /// <summary>Balls per emission.</summary>
    public int numOfWaterBall = 2;
    /// <summary>Launch speed, world units per second.</summary>
    public float power = 5f;
    /// <summary>Seconds a ball lives at most.</summary>
    public float waterLifeTime = 3f;

    float _timer;
    bool _playing;

    public bool IsPlaying => _playing;

    /// <summary>Water runs; the timer goes on from its remainder.</summary>
    public void Play() => _playing = true;

    /// <summary>Water stops; balls already out fly on.</summary>
    public void Stop() => _playing = false;

    protected override void Update()
    {
        if (!_playing) return;
        _timer += Time.DeltaTime;
        if (_timer < interval) return;
        _timer -= interval;
        if (numOfWaterBall < 1 || !waterTemplate.IsAlive() || genPositionList.Count == 0) return;
        for (var i = 0; i < numOfWaterBall; i++) Emit();
    }

    /// <summary>The launch velocity for the faucet's present turn: straight down unturned.</summary>
    public Vector2 LaunchVelocity()
    {
        var t = (LocalZ() + 90f) * MathF.PI / 180f;
        return power * new Vector2(-MathF.Cos(t), -MathF.Sin(t));
    }

    float LocalZ()
    {
        var z = Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    void Emit()
    {
        var parent = waterRoot.IsAlive() ? waterRoot!.Transform : null;
        var ball = World.Instantiate(waterTemplate!, parent);
        ball.SetActive(true);
        ball.FadeChildren(0f, 0f);
        ball.FadeChildren(1f, 0.1f);
        var at = genPositionList.SelectRandom();
        if (at.IsAlive()) ball.Transform.Position = at.Transform.Position;
        ball.Transform.LocalEulerAngles = new Vector3(0, 0, LocalZ());
        if (ball.GetComponent<Rigidbody2D>() is { } body) body.Velocity = LaunchVelocity();
        var life = ball.GetComponent<LifeTime>() ?? ball.AddComponent<LifeTime>();
        life.aliveTime = waterLifeTime;
        onCreateWaterBall?.Invoke(ball);
    }
}
