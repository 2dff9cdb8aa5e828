using Game.Framework;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The splash that rides on the washed toy: moved more than <see cref="SMALL_EFFECT_JUDGE"/> in a frame it shows
/// its small splash, more than <see cref="BIG_EFFECT_JUDGE"/> its big one, turned towards the way it went.
/// </summary>
public sealed class WaterEffect : Behaviour
{
    public const float SMALL_EFFECT_JUDGE = 0.025f;
    public const float BIG_EFFECT_JUDGE = 0.5f;

    public LifeTime? smallEffect;
    public LifeTime? bigEffect;

    Vector3 _prevPosition;

    protected override void Start()
    {
        _prevPosition = Transform.Position;
        if (smallEffect.IsAlive()) smallEffect!.GameObject.SetActive(false);
        if (bigEffect.IsAlive()) bigEffect!.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var p = Transform.Position;
        var d = MathF.Abs(_prevPosition.X - p.X);
        if (d > SMALL_EFFECT_JUDGE)
        {
            // Mirrored about the vertical axis when it moves right, so the splash trails behind.
            Transform.LocalEulerAngles = _prevPosition.X > p.X ? Vector3.Zero : new Vector3(0, 180, 0);
            var splash = d > BIG_EFFECT_JUDGE ? bigEffect : smallEffect;
            if (splash.IsAlive())
            {
                splash!.GameObject.SetActive(true);
                splash.Reset();
            }
        }
        _prevPosition = p;
    }
}
