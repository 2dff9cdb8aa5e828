/*
 * Plays a ContentEnding from its opening to the scene change and checks the timing of its hooks,
 * then leaves early by the skip button. Open() registers a scene that builds a NotingEnding and
 * loads it; the ending logs each hook with the world time, and GameManager's gameChanging flag
 * marks the moment of leaving.
 */
using Engine.Core;
using Game.App;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

public class ContentEndingTests
{
    /// <summary>An ending that notes when its hooks run; its narration is not in any table (length 0).</summary>
    sealed class NotingEnding : ContentEnding
    {
        public readonly List<(string hook, float time)> Calls = new();
        protected override EScene Next => EScene.MainHouse;
        protected override string EffectKey => "eff_test_ed";
        protected override string NarrationKey => "narr_test_ed";
        protected override void OnShow() => Calls.Add(("show", World.Time.Time));
        /// <summary>
        /// Logs first and then returns the base result, so the ending still waits for the real
        /// narration length, here 0.
        /// </summary>
        protected override float Narrate() { Calls.Add(("narrate", World.Time.Time)); return base.Narrate(); }
    }

    static (GameTestWorld t, NotingEnding ending) Open()
    {
        var t = new GameTestWorld();
        GameBoot.Register(t.World);
        NotingEnding? ending = null;
        t.World.Scenes.Register("EndingTest", s =>
        {
            var sound = ContentSceneKit.Sound(s.World, "Common");
            ending = ContentSceneKit.Piece<NotingEnding>(s.World, "NotingEnding", sound, null, skip: false);
            ContentSceneKit.EndingSkipButton(s.World, ending);
            // Activated last, when its skip button is already attached.
            ending.GameObject.SetActive(true);
        });
        t.World.Scenes.LoadSceneImmediate("EndingTest");
        // Loading immediately runs the builder above before it returns, so ending is set by now.
        return (t, ending!);
    }

    [Fact]
    public void An_ending_shows_narrates_after_the_delay_and_leaves_a_second_after_a_silent_narration()
    {
        var (t, ending) = Open();
        using var _ = t;
        var start = t.World.Time.Time;
        // The result is asserted because RunUntil gives up after 5 s; without that, the times
        // below could describe an ending that never left.
        Assert.True(t.Runner.RunUntil(() => GameManager.Instance.gameChanging, 5f));
        var left = t.World.Time.Time - start;

        Assert.Equal(new[] { "show", "narrate" }, ending.Calls.Select(l => l.hook));
        Assert.InRange(ending.Calls[0].time - start, 0f, 0.05f);
        Assert.InRange(ending.Calls[1].time - start, ContentEnding.NARRATION_DELAY - 0.05f, ContentEnding.NARRATION_DELAY + 0.05f);
        // With a narration of length 0, leaving comes exactly the two constants after the start;
        // the upper margin allows for frame steps.
        Assert.InRange(left, ContentEnding.NARRATION_DELAY + ContentEnding.AFTER_NARRATION - 0.05f,
            ContentEnding.NARRATION_DELAY + ContentEnding.AFTER_NARRATION + 0.1f);
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.MainHouse), 10f));
    }

    [Fact]
    public void Its_skip_button_leaves_at_once_for_the_next_scene_before_the_narration()
    {
        var (t, ending) = Open();
        using var _ = t;
        t.Runner.RunSeconds(0.5f);
        ending.skipButton!.OnClick.Invoke();
        // Checked without running a frame: the click itself must begin the change.
        Assert.True(GameManager.Instance.gameChanging);
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.MainHouse), 10f));
    }
}
