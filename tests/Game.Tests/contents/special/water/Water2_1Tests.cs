using System.Numerics;
using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

public class Water2_1Tests
{
    static float[] SlotAlphas(Water2_1 game) =>
        Enumerable.Range(0, Water2_1.SLOT_COUNT).Select(i => game.sarni!.Anim!.Skeleton.FindSlot($"sunblock_{i}")!.Alpha).ToArray();

    [Fact]
    public void Only_time_on_Sarni_rubs_the_cream_in_a_release_keeps_it_and_the_screen_waits_for_the_tube_to_come_home()
    {
        using var f = WaterSceneFixture.Open();
        var game = f.Start<Water2_1>();
        var runner = f.T.Runner;
        Assert.All(SlotAlphas(game), a => Assert.Equal(0f, a, 3));

        // Beside Sarni: the tube follows the finger, but nothing is rubbed.
        var beside = new Vector2(4.5f, 1.5f);
        runner.PointerMove(beside);
        runner.PointerDown(beside);
        f.Wait(1f);
        Assert.Equal(0f, game.DragTime, 3);
        Assert.True(Vector2.Distance(SituationSceneFixture.At(game.sunblock!), beside + new Vector2(1f, 2f)) < 0.6f);

        // On her for about a second, then let go: the cream stays as far as it got.
        var body = SituationSceneFixture.Body(game.sarni!);
        runner.PointerMove(body);
        f.Wait(1f);
        runner.PointerUp(body);
        runner.Frame();
        var reached = game.CreamAlpha;
        Assert.InRange(game.DragTime, 0.8f, 1.1f);
        Assert.All(SlotAlphas(game), a => Assert.Equal(reached, a, 3));
        Assert.False(game.screen!.Interatable);
        f.Until(() => game.screen!.Interatable, 1f, "the screen after the tube's return");
        Assert.Equal(reached, game.CreamAlpha, 3);

        // Again until the cream is done: it shows fully, soaks in, and the game hands over.
        WaterPlay.RubCream(f, game);
        Assert.InRange(game.DragTime, 1.8f, 1.9f);
        f.Until(() => game.CreamAlpha > 0.99f, 2f, "the full cream");
        f.Until(() => game.CreamAlpha <= 0f, 3f, "the cream soaked in");
        f.Until(() => game.nextGame!.ActiveSelf, 6f, "the warm-up game");
        Assert.Empty(f.Errors);
    }
}
