using System.Numerics;
using Engine.Core;
using Game.Contents.Mart.Escalator;
using Norva;

namespace Game.Tests.Contents.Mart.Escalator;

/// <summary>The touches a child makes in the escalator games, decided from what is on screen.</summary>
static class EscalatorTouches
{
    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public static bool Touchable(UserInput? input) => input.IsAlive() && input!.Interatable && input.GameObject.ActiveInHierarchy;

    public static void Tap(GameTestWorld t, Vector2 world)
    {
        t.Runner.Tap(world);
        t.Runner.Frame();
    }

    /// <summary>Rubs the dirt with strokes from side to side, one below the other, until it is gone.</summary>
    public static void RubClean(GameTestWorld t, Escalator1_1 piece)
    {
        var centre = EscalatorScene.EscalatorAt;
        var half = EscalatorScene.CoverSize / 2f;
        for (var y = centre.Y - half.Y + 0.2f; y <= centre.Y + half.Y + 0.4f; y += 0.8f)
        {
            t.Runner.Drag(new Vector2(centre.X - half.X - 0.3f, y), new Vector2(centre.X + half.X + 0.3f, y), 24);
            t.Runner.Frame();
            if (piece.sketchBook!.IsComplete) return;
        }
    }

    /// <summary>Where a child taps a rider: on its body, which grows as it comes down.</summary>
    public static Vector2 BodyOf(Escalator3_1_Character rider) =>
        At(rider) + new Vector2(0, EscalatorScene.RIDER_BODY_HEIGHT * rider.Transform.LocalScale.Y);

    /// <summary>Pranking riders on screen that a tap can reach.</summary>
    public static IEnumerable<Escalator3_1_Character> Pranking(World world) =>
        world.FindObjectsOfType<Escalator3_1_Character>()
            .Where(r => r.IsJoke && Touchable(r.norvaObj?.UserInput) && MathF.Abs(BodyOf(r).Y) < 3.2f);

    /// <summary>Taps pranking riders, one a frame, until <paramref name="done"/> holds.</summary>
    public static bool TapPranks(GameTestWorld t, Func<bool> done, float seconds) =>
        t.Runner.RunUntil(() =>
        {
            if (done()) return true;
            if (Pranking(t.World).FirstOrDefault() is { } rider) Tap(t, BodyOf(rider));
            return done();
        }, seconds);
}
