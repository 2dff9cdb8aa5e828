using Engine.Physics;
using Engine.Tweening;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The steerable sunbeam of the laundry game: it turns about its own position (the sun) so that its local
/// downward axis points at a target, stretching up to <see cref="SUN_LIGHT_SCALE_MAX"/> when aimed far from the
/// vertical. <see cref="lightCollider"/> is the lit area.
/// </summary>
public sealed class SunLight : Behaviour
{
    public const float SUN_LIGHT_SCALE_MAX = 1.85f;

    public BoxCollider2D? lightCollider;

    public bool IsOn => lightCollider.IsAlive() && lightCollider!.GameObject.ActiveSelf;

    public void On() => lightCollider?.GameObject.SetActive(true);

    public void Off() => lightCollider?.GameObject.SetActive(false);

    /// <summary>The hint: a slow swing to one side and back, a pause, over and over.</summary>
    public void MoveGuide()
    {
        World.Tweens().Kill(this);
        World.Tweens().Sequence()
            .Append(Transform.LocalRotateZTo(-10f, 0.5f, RotateMode.FastBeyond360).SetRelative())
            .Append(Transform.LocalRotateZTo(10f, 1f, RotateMode.FastBeyond360).SetRelative())
            .Append(Transform.LocalRotateZTo(0f, 0.5f, RotateMode.FastBeyond360).SetRelative())
            .SetLoops(-1)
            .SetId(this);
    }

    /// <summary>Aims the beam at <paramref name="target"/> at once, ending the hint swing.</summary>
    public void LookAt(Vector3 target)
    {
        World.Tweens().Kill(this);
        var p = Transform.Position;
        var a = MathF.Atan2(target.Y - p.Y, target.X - p.X);
        Transform.LocalEulerAngles = new Vector3(0, 0, 90f + a * 57.29578f);
        Transform.LocalScale = new Vector3(1f, Stretch(a), 1f);
    }

    /// <summary>The beam's length for an aim of <paramref name="a"/> radians: 1 near the vertical, growing from
    /// about 31 degrees off it to the most at 1 radian off it.</summary>
    public static float Stretch(float a) =>
        Math.Clamp(Math.Clamp(MathF.Abs(MathF.Abs(a) - MathF.PI / 2f), 0f, 1f) * SUN_LIGHT_SCALE_MAX, 1f, SUN_LIGHT_SCALE_MAX);
}
