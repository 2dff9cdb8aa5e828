using System.Numerics;
using Engine.Core;
using Engine.Runtime;
using Game.Contents.House.Kitchen;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Kitchen;

/// <summary>
/// How a child plays the kitchen's games, as injected pointer moves: circling a knob, carrying the ladle,
/// holding the plate, feeding the friend and sweeping the cleaner over the glass. Each move waits for what a
/// child would wait for: the thing to be touchable, the view to stand still.
/// </summary>
static class KitchenHands
{
    static Vector2 At(Component c) => KitchenSceneFixture.At(c);

    static bool Until(HeadlessRunner r, Func<bool> condition, float seconds) => r.RunUntil(condition, seconds);

    /// <summary>Presses at the polar angle <paramref name="fromDegrees"/> around <paramref name="centre"/> and
    /// moves round to <paramref name="toDegrees"/> in steps of at most 10 degrees, then lets go.</summary>
    public static void Circle(HeadlessRunner r, Vector2 centre, float radius, float fromDegrees, float toDegrees, bool release = true)
    {
        Vector2 P(float deg) => centre + radius * new Vector2(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));
        r.PointerMove(P(fromDegrees));
        r.PointerDown(P(fromDegrees));
        r.Frame();
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / 10f));
        for (var i = 1; i <= steps; i++)
        {
            r.PointerMove(P(fromDegrees + (toDegrees - fromDegrees) * i / steps));
            r.Frame();
        }
        if (!release) return;
        r.PointerUp(P(toDegrees));
        r.Frame();
    }

    /// <summary>Game 1-1: waits for each knob to come into view and circles it the right way.</summary>
    public static void TurnValves(HeadlessRunner r, Kitchen1_1 game)
    {
        Assert.True(Until(r, () => KitchenSceneFixture.Touchable(game.fireValve), 20f), "the fire knob");
        // Clockwise from upper left to upper right: 160 degrees, a little more than the knob needs.
        Circle(r, At(game.fireValve!), 1.1f, 170f, 10f);
        Assert.True(Until(r, () => KitchenSceneFixture.Touchable(game.gasValve), 10f), "the gas valve");
        Circle(r, At(game.gasValve!), 1.1f, 90f, 200f);
    }

    /// <summary>Where the finger holds the ladle: on its handle, above the bowl.</summary>
    public static readonly Vector2 LadleGrip = new(0.4f, 1.2f);

    /// <summary>Game 2-1: four times, the ladle into the pot and, once it has filled, onto the plate.</summary>
    public static void LadleSoup(HeadlessRunner r, Kitchen2_1 game)
    {
        var ladle = game.ladle!;
        for (var i = 0; i < Kitchen2_1.NEED_MOVE_COUNT; i++)
        {
            Assert.True(Until(r, () => KitchenSceneFixture.Touchable(ladle.UserInput), 10f), $"the ladle, dip {i + 1}");
            r.Drag(At(ladle) + LadleGrip, At(game.pot!) + new Vector2(0, 0.7f) + LadleGrip, 12);
            Assert.True(Until(r, () => KitchenSceneFixture.Touchable(ladle.UserInput), 10f), $"the full ladle, pour {i + 1}");
            r.Drag(At(ladle) + LadleGrip, At(game.plate!) + new Vector2(0, -1.0f) + LadleGrip, 12);
        }
    }

    /// <summary>Game 2-2: holds the plate until the gauge is full, then feeds the soup spoon by spoon.</summary>
    public static void CoolAndEat(HeadlessRunner r, Kitchen2_2 game)
    {
        var plate = game.plate!;
        // The child holds the plate once the gauge is on screen and the subtitle says to.
        var holdLine = ContentArt.Word("kitchen_2_2_blow");
        Assert.True(Until(r, () => game.sliderUI!.GameObject.ActiveSelf && game.narrText!.Value == holdLine
            && KitchenSceneFixture.Touchable(plate.UserInput), 20f), "the plate to hold");
        r.PointerMove(At(plate));
        r.PointerDown(At(plate));
        r.Frame();
        Assert.True(Until(r, () => game.sliderUI!.IsFullCharged(), 30f), "the gauge to fill while holding");
        r.PointerUp(At(plate));
        r.Frame();

        var eater = game.CurrentCharacter!;
        Assert.True(Until(r, () => eater.CurrentAnimationName() == "hungry", 10f), "the friend to be hungry");
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Until(r, () => eater.CurrentAnimationName() is "hungry", 5f), $"spoonful {i + 1}");
            FeedSpoonful(r, game);
        }
    }

    /// <summary>Presses the plate, carries the spoon to the friend's body and lets go there.</summary>
    public static void FeedSpoonful(HeadlessRunner r, Kitchen2_2 game, Vector2? dropAt = null)
    {
        var from = At(game.plate!);
        var mouth = dropAt ?? new Vector2(game.CurrentCharacter!.GetCollisionBounds().Center.X, game.CurrentCharacter.GetCollisionBounds().Center.Y);
        r.PointerMove(from);
        r.PointerDown(from);
        r.Frame();
        r.Frame();
        for (var i = 1; i <= 10; i++)
        {
            r.PointerMove(Vector2.Lerp(from, mouth, i / 10f));
            r.Frame();
        }
        r.Frame();
        r.PointerUp(mouth);
        r.Frame();
    }

    /// <summary>Game 3-2: over each glass piece in turn, wiggles the finger until the piece is gone.</summary>
    public static void SweepGlass(HeadlessRunner r, Kitchen3_2 game)
    {
        Assert.True(Until(r, () => KitchenSceneFixture.Touchable(game.screenInput), 10f), "the floor to be touchable");
        foreach (var piece in game.glassPieceList.ToList())
            SweepOver(r, game, piece);
    }

    public static void SweepOver(HeadlessRunner r, Kitchen3_2 game, Health piece, int wiggles = -1)
    {
        var at = At(piece);
        r.PointerMove(at);
        r.PointerDown(at);
        r.Frame();
        var n = wiggles >= 0 ? wiggles : piece.hp + 1;
        for (var i = 0; i < n; i++)
        {
            r.PointerMove(at + new Vector2(i % 2 == 0 ? 0.1f : -0.1f, 0.05f));
            r.Frame();
        }
        r.PointerUp(at);
        r.Frame();
    }
}
