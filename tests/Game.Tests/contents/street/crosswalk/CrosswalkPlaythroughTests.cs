using System.Numerics;
using Engine.Rendering;
using Game.App;
using Game.Contents.Street.Crosswalk;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Street.Crosswalk;

/// <summary>
/// The crosswalk topic played as a child plays it: touches, drags and holds injected at the objects' positions,
/// from the street hub's launch through the loader scene, back to the street hub.
/// </summary>
public class CrosswalkPlaythroughTests
{
    internal static bool Lit(SpriteRenderer? lamp) => lamp!.Color.A > 0.5f;

    /// <summary>Waits, as a child watches the light, for the moment it turns green (red first, then green).</summary>
    internal static void UntilGreenStarts(Func<Func<bool>, float, string, bool> until, TrafficLight light)
    {
        until(() => Lit(light.redLight), 20f, "the light to turn red");
        until(() => Lit(light.greenLight) && !Lit(light.redLight), 10f, "the light to turn green");
    }

    /// <summary>Presses GO and holds it until <paramref name="done"/> or <paramref name="seconds"/> have passed.</summary>
    internal static void HoldGo(GameTestWorld t, Crosswalk3_1 game, Func<bool> done, float seconds)
    {
        var at = At(game.goButton!);
        t.Runner.PointerMove(at);
        t.Runner.PointerDown(at);
        t.Runner.Frame();
        t.Runner.RunUntil(done, seconds);
        t.Runner.PointerUp(at);
        t.Runner.Frame();
    }

    /// <summary>Rubs the painting area line by line, each stroke a little further up, until the game leaves.</summary>
    internal static void Paint(Func<bool> painted, Action<Vector2, Vector2> drag)
    {
        var bottom = CrosswalkScene.PaintAreaAt.Y - CrosswalkScene.PaintAreaSize.Y / 2f;
        var halfWidth = CrosswalkScene.PaintAreaSize.X / 2f - 0.05f;
        for (var y = bottom + 0.15f; y < bottom + CrosswalkScene.PaintAreaSize.Y && !painted(); y += 0.5f)
            drag(new Vector2(CrosswalkScene.PaintAreaAt.X - halfWidth, y), new Vector2(CrosswalkScene.PaintAreaAt.X + halfWidth, y));
    }

    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Game 1-1: light both lamps, then give each its pictogram (one wrong drop first, which glides back).
        play.Until(() => play.Active<Crosswalk1_1>(), 20f, "game 1-1");
        var lights = play.Piece<Crosswalk1_1>();
        NoSkipYet(lights);
        play.Until(() => Touchable(lights.redLight!.UserInput) && Touchable(lights.greenLight!.UserInput), 10f, "the dark lamps");
        play.Tap(At(lights.redLight!));
        Assert.Equal("on1", lights.redLight!.CurrentImageName());
        play.Tap(At(lights.greenLight!));
        play.Until(() => lights.items.All(i => Touchable(i.UserInput)), 15f, "the pictogram panel");
        var red = lights.items.Single(i => i.Name == lights.redLight.Name);
        var green = lights.items.Single(i => i.Name == lights.greenLight!.Name);
        var home = At(red);
        play.Drag(At(red), At(lights.greenLight!));
        play.Until(() => !InputManager.Instance.Pause && Vector2.Distance(At(red), home) < 0.05f, 5f, "the wrong pictogram back");
        Assert.Equal(0, lights.DragPictogramCount);
        foreach (var (item, lamp) in new[] { (red, lights.redLight), (green, lights.greenLight!) })
        {
            play.Until(() => !InputManager.Instance.Pause && Touchable(item.UserInput), 10f, $"{item.Name} touchable");
            play.Drag(At(item), At(lamp));
            play.Until(() => lights.CompleteLights.Contains(lamp), 3f, $"{lamp.Name} complete");
        }
        Assert.Equal(2, lights.DragPictogramCount);

        // Game 2-1: rub the crosswalk until it is painted.
        play.Until(() => play.Active<Crosswalk2_1>(), 20f, "game 2-1");
        var painting = play.Piece<Crosswalk2_1>();
        NoSkipYet(painting);
        play.Until(() => Touchable(painting.screenInput), 5f, "the painting area");
        Paint(() => painting.sketchBook!.IsComplete, (from, to) => play.Drag(from, to, 24));
        Assert.True(painting.sketchBook!.IsComplete, $"painted {painting.sketchBook.eraseProgress:P0}");

        // Game 3-1: cross each crosswalk on green; at the first, GO on red first, which sends Fobi back.
        play.Until(() => play.Active<Crosswalk3_1>(), 20f, "game 3-1");
        var crossing = play.Piece<Crosswalk3_1>();
        NoSkipYet(crossing);
        var fobi = crossing.fobi!;
        for (var k = 0; k < crossing.trafficLights.Count; k++)
        {
            var light = crossing.trafficLights[k];
            play.Until(() => Touchable(crossing.goButton!.UserInput) && !crossing.FobiWalking, 30f, $"GO at crosswalk {k}");
            if (k == 0)
            {
                play.Until(() => Lit(light.redLight) && crossing.IsNarrationComplete, 20f, "a red light");
                play.Tap(At(crossing.goButton!));
                play.Until(() => crossing.Returned && !crossing.FobiWalking, 8f, "Fobi sent back");
                Assert.True(MathF.Abs(fobi.Transform.Position.X - Crosswalk3_1.CROSS_WALK_START_X) < 0.05f);
            }
            UntilGreenStarts((c, s, w) => { play.Until(c, s, w); return true; }, light);
            var popup = crossing.popups[k];
            HoldGo(play.T, crossing, () => popup.GameObject.ActiveSelf, 8f);
            Assert.True(popup.GameObject.ActiveSelf, $"crosswalk {k}: Fobi at {fobi.Transform.Position.X:0.00}");
            play.Until(() => !popup.GameObject.ActiveSelf, 15f, $"popup {k} closed");
        }
    }
}
