/*
 * Checks how the insect topic begins and ends: the opening hands over to the first game, and the
 * ending goes back to the park hub, on its own or by a skip press. Each test builds a fresh scene
 * through the fixture, starts a piece by hand and lets Until or Wait step the time, so durations
 * are differences of f.Now.
 */
using Game.App;
using Game.Contents.Park.Bug;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

public class BugFrameTests
{
    static ParkSceneFixture Scene() => new(BugScene.SCENE_NAME, BugScene.Build);

    [Fact]
    public void The_opening_hands_over_to_the_first_game_without_its_buzz_loop_and_the_ending_returns_to_the_park_hub()
    {
        using var f = Scene();
        var opening = f.Get<BugOpening>();
        var first = f.Get<Bug1_1>();
        Assert.Same(first.GameObject, opening.nextGame);
        var start = f.Now;
        f.Start<BugOpening>();
        Assert.Contains("eff_bug_op", opening.soundController!.LoopingKeys);
        f.Until(() => first.GameObject.ActiveSelf, 10f, "the first game");
        // 1.5 s, the narration, then 1 s more.
        var narration = Spoken.Length("narr_bug_op");
        // That makes 2.5 s plus the narration, with 0.1 s either way for the frame steps.
        Assert.InRange(f.Now - start, 2.4f + narration, 2.6f + narration);
        Assert.DoesNotContain("eff_bug_op", opening.soundController.LoopingKeys);
        first.GameObject.SetActive(false);
        f.Start<BugEnding>();
        f.Until(() => f.Loaded.Contains(nameof(EScene.MainPark)), 15f, "the park hub");
        f.NoErrors();
    }

    [Fact]
    public void Without_its_sounds_the_ending_leaves_two_and_a_half_seconds_after_it_starts_and_a_skip_press_during_it_leaves_at_once()
    {
        using var f = Scene();
        var ending = f.Get<BugEnding>();
        f.Mute(ending);
        var start = f.Now;
        f.Start<BugEnding>();
        // The clock stops when the change of scene begins, so loading time does not count.
        f.Until(() => Game.App.GameManager.Instance.gameChanging, 3f, "the leave");
        Assert.InRange(f.Now - start, 2.4f, 2.7f);

        using var g = Scene();
        var skipped = g.Start<BugEnding>();
        g.Wait(0.5f);
        skipped.OnButtonSkip();
        skipped.OnButtonSkip();
        g.Until(() => g.Loaded.Contains(nameof(EScene.MainPark)), 15f, "the park hub");
        // The whole list is compared, so a second load caused by the second press would fail here.
        Assert.Equal(new[] { nameof(EScene.MainPark) }, g.Loaded);
    }
}
