using System.Numerics;
using Engine.Core;
using Engine.Tweening.Internal;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform: positions (world or local; all axes or one, the others left free), local scale,
/// rotation, shakes, punches, jumps and paths. The transform is the tween's target: the tween dies quietly with
/// its object, and <see cref="TweenSystem.KillTarget"/> finds it. Durations are in seconds (a speed with
/// SetSpeedBased).
/// </summary>
public static class TransformTweenExtensions
{
    static Tween V3(Transform t, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float duration, bool shortAngles = false)
    {
        var core = t.World.Tweens().Rent<Vector3Tween>();
        core.ShortAngles = shortAngles;
        return TweenSystem.Context(core, t, t, get, set, end, duration);
    }

    static Tween F(Transform t, Func<object, float> get, Action<object, float> set, float end, float duration, bool shortAngle = false)
    {
        var core = t.World.Tweens().Rent<FloatTween>();
        core.ShortAngle = shortAngle;
        return TweenSystem.Context(core, t, t, get, set, end, duration);
    }

    // ---- position -------------------------------------------------------------------------------------

    public static Tween MoveTo(this Transform t, Vector3 position, float duration) =>
        V3(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, position, duration);

    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        F(t, static o => ((Transform)o).Position.X, static (o, v) => { var tr = (Transform)o; var p = tr.Position; p.X = v; tr.Position = p; }, x, duration);

    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        F(t, static o => ((Transform)o).Position.Y, static (o, v) => { var tr = (Transform)o; var p = tr.Position; p.Y = v; tr.Position = p; }, y, duration);

    public static Tween MoveZTo(this Transform t, float z, float duration) =>
        F(t, static o => ((Transform)o).Position.Z, static (o, v) => { var tr = (Transform)o; var p = tr.Position; p.Z = v; tr.Position = p; }, z, duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 position, float duration) =>
        V3(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, position, duration);

    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        F(t, static o => ((Transform)o).LocalPosition.X, static (o, v) => { var tr = (Transform)o; var p = tr.LocalPosition; p.X = v; tr.LocalPosition = p; }, x, duration);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        F(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) => { var tr = (Transform)o; var p = tr.LocalPosition; p.Y = v; tr.LocalPosition = p; }, y, duration);

    public static Tween LocalMoveZTo(this Transform t, float z, float duration) =>
        F(t, static o => ((Transform)o).LocalPosition.Z, static (o, v) => { var tr = (Transform)o; var p = tr.LocalPosition; p.Z = v; tr.LocalPosition = p; }, z, duration);

    // ---- scale ----------------------------------------------------------------------------------------

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        V3(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, scale, duration);

    /// <summary>The same scale on all three axes.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleXTo(this Transform t, float x, float duration) =>
        F(t, static o => ((Transform)o).LocalScale.X, static (o, v) => { var tr = (Transform)o; var s = tr.LocalScale; s.X = v; tr.LocalScale = s; }, x, duration);

    public static Tween ScaleYTo(this Transform t, float y, float duration) =>
        F(t, static o => ((Transform)o).LocalScale.Y, static (o, v) => { var tr = (Transform)o; var s = tr.LocalScale; s.Y = v; tr.LocalScale = s; }, y, duration);

    public static Tween ScaleZTo(this Transform t, float z, float duration) =>
        F(t, static o => ((Transform)o).LocalScale.Z, static (o, v) => { var tr = (Transform)o; var s = tr.LocalScale; s.Z = v; tr.LocalScale = s; }, z, duration);

    // ---- rotation -------------------------------------------------------------------------------------

    /// <summary>World Euler angles in degrees; <see cref="RotateMode.FastBeyond360"/> turns the full amount given.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        V3(t, static o => ((Transform)o).EulerAngles, static (o, v) => ((Transform)o).EulerAngles = v, euler, duration, mode == RotateMode.Fast);

    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        V3(t, static o => ((Transform)o).LocalEulerAngles, static (o, v) => ((Transform)o).LocalEulerAngles = v, euler, duration, mode == RotateMode.Fast);

    /// <summary>The world angle about the view axis only.</summary>
    public static Tween RotateZTo(this Transform t, float degrees, float duration, RotateMode mode = RotateMode.Fast) =>
        F(t, static o => ((Transform)o).EulerAngles.Z, static (o, v) => { var tr = (Transform)o; var e = tr.EulerAngles; e.Z = v; tr.EulerAngles = e; }, degrees, duration, mode == RotateMode.Fast);

    public static Tween LocalRotateZTo(this Transform t, float degrees, float duration, RotateMode mode = RotateMode.Fast) =>
        F(t, static o => ((Transform)o).LocalEulerAngles.Z, static (o, v) => { var tr = (Transform)o; var e = tr.LocalEulerAngles; e.Z = v; tr.LocalEulerAngles = e; }, degrees, duration, mode == RotateMode.Fast);

    /// <summary>World rotation along the shorter arc.</summary>
    public static Tween RotateTo(this Transform t, Quaternion rotation, float duration)
    {
        var core = t.World.Tweens().Rent<QuaternionTween>();
        return TweenSystem.Context(core, t, t, static o => ((Transform)o).Rotation, static (o, q) => ((Transform)o).Rotation = q, rotation, duration);
    }

    public static Tween LocalRotateTo(this Transform t, Quaternion rotation, float duration)
    {
        var core = t.World.Tweens().Rent<QuaternionTween>();
        return TweenSystem.Context(core, t, t, static o => ((Transform)o).LocalRotation, static (o, q) => ((Transform)o).LocalRotation = q, rotation, duration);
    }

    // ---- shakes, punches, jumps, paths ------------------------------------------------------------------

    /// <summary>Shakes the local position around where it stands: <paramref name="vibrato"/> shakes per second
    /// of up to <paramref name="strength"/> per axis, each turned from the last by 180 ± <paramref name="randomness"/>
    /// degrees; with <paramref name="fadeOut"/> they die away. Every loop ends where it started.</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes in x and y by <paramref name="strength"/>.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalPosition, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles (degrees per axis, e.g. (0, 0, 15) about the view axis).</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalEulerAngles, duration, strength, vibrato, randomness, fadeOut);

    static Tween Shake(Transform t, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var core = t.World.Tweens().Rent<ShakeTween>();
        Setup(core, t, channel, duration);
        core.Strength = strength;
        core.Vibrato = vibrato;
        core.Randomness = Math.Clamp(randomness, 0f, 180f);
        core.FadeOut = fadeOut;
        return new Tween(core);
    }

    /// <summary>Punches the local position by <paramref name="punch"/> and lets it spring back.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local scale by <paramref name="punch"/> (added to it) and lets it spring back.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    static Tween Punch(Transform t, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = t.World.Tweens().Rent<PunchTween>();
        Setup(core, t, channel, duration);
        core.Punch = punch;
        core.Vibrato = vibrato;
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(core);
    }

    /// <summary>Jumps to a world position in <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    public static Tween JumpTo(this Transform t, Vector3 position, float power, int jumps, float duration) =>
        Jump(t, TransformChannel.Position, position, power, jumps, duration);

    public static Tween LocalJumpTo(this Transform t, Vector3 position, float power, int jumps, float duration) =>
        Jump(t, TransformChannel.LocalPosition, position, power, jumps, duration);

    static Tween Jump(Transform t, TransformChannel channel, Vector3 position, float power, int jumps, float duration)
    {
        var core = t.World.Tweens().Rent<JumpTween>();
        Setup(core, t, channel, duration);
        core.EndValue = position;
        core.Power = power;
        core.Jumps = Math.Max(1, jumps);
        return new Tween(core);
    }

    /// <summary>Moves through world waypoints on straight segments (the start is waypoint 0; see
    /// <see cref="Tween.OnWaypointChange"/>). The waypoints are copied.</summary>
    public static Tween PathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration) =>
        Path(t, TransformChannel.Position, waypoints, duration);

    public static Tween LocalPathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration) =>
        Path(t, TransformChannel.LocalPosition, waypoints, duration);

    static Tween Path(Transform t, TransformChannel channel, ReadOnlySpan<Vector3> waypoints, float duration)
    {
        var core = t.World.Tweens().Rent<PathTween>();
        Setup(core, t, channel, duration);
        core.SetWaypoints(waypoints);
        return new Tween(core);
    }

    static void Setup(TransformTween core, Transform t, TransformChannel channel, float duration)
    {
        core.Transform = t;
        core.Target = t;
        core.Channel = channel;
        core.Duration = Math.Max(0f, duration);
    }

    // ---- kill ---------------------------------------------------------------------------------------------

    /// <summary>Kills the tweens made on this transform (not the ones that merely carry it as id).</summary>
    public static int KillTweens(this Transform t, bool complete = false) => t.World.Tweens().KillTarget(t, complete);
}
