/*
 * Drives the countdown timer, the UI that reads it, the score popup and the ready/go banner
 * through simulated time instead of a real clock. A test builds its own GameTestWorld, adds
 * components to game objects, wires their public fields by hand, then advances the world with
 * Runner.Frame or Runner.RunSeconds. The number passed to GameTestWorld is the frame step in
 * seconds, so expected times are only as fine as that step. Event handlers append to local lists,
 * which lets assertions check order and count as well as final state.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

public class TimerTests
{
    [Fact]
    public void Countdown_reports_each_rounded_second_then_ends_and_resets()
    {
        using var t = new GameTestWorld(0.1f);
        var timer = new GameObject(t.World, "Timer").AddComponent<Timer>();
        var log = new List<string>();
        // CurTime is read inside the handler, so the log pins down the value at the moment of the
        // event, not after the run.
        timer.OnTimerChanged += s => log.Add($"{s}@{timer.CurTime:0.0}");
        // Reading the state here fixes an order inside Timer: by the time OnTimerEnd is raised,
        // CurTime is already back at MaxTime and IsRunning is already false.
        timer.OnTimerEnd += () => log.Add($"end cur={timer.CurTime:0.0} running={timer.IsRunning}");
        timer.MaxTime = 3f;
        timer.StartTimer();
        // One second longer than the countdown, so a timer that restarted itself or ended twice
        // would add entries to the log.
        t.Runner.RunSeconds(4f);
        // 1.5 itself still rounds to 2 (halves to even); the change to 1 comes just below it.
        Assert.Equal(new[] { "2@2.4", "1@1.4", "0@0.4", "end cur=3.0 running=False" }, log);
    }

    [Fact]
    public void Tick_by_hand_on_halves()
    {
        using var t = new GameTestWorld();
        var timer = new GameObject(t.World, "Timer").AddComponent<Timer>();
        var log = new List<int>();
        timer.OnTimerChanged += log.Add;
        timer.MaxTime = 3f;
        // The handler is already attached, yet the expected log starts with 2, so setting CurTime
        // directly must not raise OnTimerChanged.
        timer.CurTime = 3f;
        // Tick counts down although StartTimer was never called; IsRunning is still false at the
        // end.
        timer.Tick(1.5f); // 3 -> 1.5: rounds to 2
        timer.Tick(0.01f); // 1.49: rounds to 1
        Assert.Equal(new[] { 2, 1 }, log);
        Assert.False(timer.IsRunning);
    }

    [Fact]
    public void Stop_pause_resume_and_reset()
    {
        using var t = new GameTestWorld(0.1f);
        var timer = new GameObject(t.World, "Timer").AddComponent<Timer>();
        var ended = 0;
        timer.OnTimerEnd += () => ended++;
        timer.MaxTime = 2f;
        timer.StartTimer();
        t.Runner.RunSeconds(0.5f);
        timer.PauseTimer();
        var held = timer.CurTime;
        t.Runner.RunSeconds(1f);
        Assert.Equal(held, timer.CurTime, 4);
        // Progress is the elapsed share, not the remaining one: 0.5 s of 2 s gives 0.25. The range
        // allows one 0.1 s step, worth 0.05, either way.
        Assert.InRange(timer.Progress, 0.2f, 0.3f);
        timer.ResumeTimer();
        // Resuming first matters: the next two assertions show that a reset refills CurTime to
        // MaxTime while leaving a running timer running.
        timer.ResetTimer();
        Assert.True(timer.IsRunning);
        Assert.Equal(2f, timer.CurTime, 4);
        timer.StopTimer();
        t.Runner.RunSeconds(3f);
        Assert.Equal(0, ended);
        Assert.Equal(2f, timer.CurTime, 4);
    }

    /// <summary>
    /// The display drops the fraction, unlike OnTimerChanged, which rounds: 9.7 shows 00:09 and
    /// 599.99 shows 09:59, where rounding would give 00:10 and 10:00.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "01:15")]
    [InlineData(9.7f, "00:09")]
    [InlineData(60f, "01:00")]
    [InlineData(0.2f, "00:00")]
    [InlineData(599.99f, "09:59")]
    public void TimerUI_shows_minutes_and_seconds(float left, string expected)
    {
        using var t = new GameTestWorld();
        var timer = new GameObject(t.World, "Timer").AddComponent<Timer>();
        timer.MaxTime = 600f;
        timer.CurTime = left;
        var textGo = RectTransform.NewObject(t.World, "Text");
        var ui = textGo.AddComponent<TimerUI>();
        ui.timerText = textGo.AddComponent<Text>();
        ui.SetTimer(timer);
        // The timer was never started, so this frame leaves CurTime alone; if it ticked, the 60
        // case would read 00:59.
        t.Runner.Frame();
        Assert.Equal(expected, ui.timerText.Value);
    }

    [Fact]
    public void Trigger_fires_each_mark_once_as_the_countdown_passes_it()
    {
        // A step of 0.25 is exact in binary, so the countdown lands on 2.00 and 0.50 precisely and
        // the logged times carry no drift.
        using var t = new GameTestWorld(0.25f);
        var go = new GameObject(t.World, "Timer");
        var timer = go.AddComponent<Timer>();
        var trigger = go.AddComponent<TimerEventTrigger>();
        var log = new List<string>();
        // Mark 5 lies above MaxTime and is never passed. Mark 0 stays silent too: when the
        // countdown ends, CurTime goes back to 3.
        foreach (var mark in new[] { 5f, 2f, 0.5f, 0f })
        {
            var e = new TimerEntry { timeLeft = mark };
            e.callback.AddListener(() => log.Add($"{mark}@{timer.CurTime:0.00}"));
            trigger.entry.Add(e);
        }
        timer.MaxTime = 3f;
        timer.StartTimer();
        t.Runner.RunSeconds(5f);
        Assert.Equal(new[] { "2@2.00", "0.5@0.50" }, log);
    }

    [Fact]
    public void ScoreTextUI_writes_prefix_and_format()
    {
        using var t = new GameTestWorld();
        var go = RectTransform.NewObject(t.World, "Score");
        var ui = go.AddComponent<ScoreTextUI>();
        ui.scoreText = go.AddComponent<Text>();
        // The format is set before the score, so 5 is written as 05 with x in front.
        ui.SetFormat("00", "x");
        ui.SetScore(5);
        Assert.Equal("x05", ui.scoreText.Value);
    }

    [Fact]
    public void Score_popup_pads_the_score_and_shows_the_first_stars()
    {
        using var t = new GameTestWorld();
        var go = RectTransform.NewObject(t.World, "Popup_Score");
        var popup = go.AddComponent<Popup_Score>();
        popup.scoreText = go.AddComponent<Text>();
        for (var i = 0; i < 3; i++) popup.stars.Add(new GameObject(t.World, $"star{i}", go.Transform));
        popup.SetScore(7);
        // The argument is a count, not an index: 2 turns on stars 0 and 1 and leaves star 2 off.
        popup.SetStar(2);
        Assert.Equal("007", popup.scoreText.Value);
        Assert.Equal(new[] { true, true, false }, popup.stars.Select(s => s.ActiveSelf));
        t.Runner.RunSeconds(0.5f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Score_popup_is_a_popup_that_pops_in_on_x_and_y_and_closes_by_its_buttons()
    {
        using var t = new GameTestWorld(step: 0.05f);
        var go = RectTransform.NewObject(t.World, "Popup_Score");
        // Kept inactive while the button is added, so the popup is fully wired when
        // SetActive(true) brings it to life.
        go.SetActive(false);
        var popup = go.AddComponent<Popup_Score>();
        var button = RectTransform.NewObject(t.World, "Ok", go.Transform).AddComponent<Button>();
        // This assignment compiles only while Popup_Score can be used as a Game.App.Popup, which
        // holds the button list and the destroyed event.
        Game.App.Popup asPopup = popup;
        asPopup.buttons.Add(button);
        var destroyed = 0;
        asPopup.onPopupDestroyed += () => destroyed++;
        go.SetActive(true);
        t.Runner.Frame();
        Assert.Equal(1f, go.Transform.LocalScale.Z, 3);
        var xs = new List<float>();
        // Ten frames of 0.05 s cover half a second, sampled per frame because the overshoot is
        // gone by the last value.
        for (var i = 0; i < 10; i++)
        {
            t.Runner.Frame();
            xs.Add(go.Transform.LocalScale.X);
            Assert.Equal(go.Transform.LocalScale.X, go.Transform.LocalScale.Y, 4);
            Assert.Equal(1f, go.Transform.LocalScale.Z, 4);
        }
        Assert.True(xs.Max() > 1.02f, "out-back overshoots 1");
        Assert.Equal(1f, xs[^1], 3);
        button.OnClick.Invoke();
        t.Runner.Frame();
        Assert.True(go.IsDestroyed);
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void ReadyGo_swaps_ready_for_go_after_the_delay_then_calls_back_and_hides()
    {
        using var t = new GameTestWorld(0.05f);
        var banner = new GameObject(t.World, "ReadyGo");
        var rg = banner.AddComponent<ReadyGo>();
        rg.level = new GameObject(t.World, "level", banner.Transform);
        rg.ready = new GameObject(t.World, "ready", banner.Transform);
        rg.go = new GameObject(t.World, "go", banner.Transform);
        rg.number = new GameObject(t.World, "number", banner.Transform).AddComponent<SpriteRenderer>();
        var two = Sprite.Placeholder("2", 10, 10);
        rg.numSprites.AddRange(new Sprite?[] { Sprite.Placeholder("0", 10, 10), Sprite.Placeholder("1", 10, 10), two });
        banner.SetActive(false);
        var ended = new List<float>();
        // Play is called on an inactive banner, and its first argument picks the sprite by index,
        // so numSprites must be ordered by digit.
        rg.Play(2, 1f, () => ended.Add(t.World.Time.Time));
        Assert.True(rg.IsPlaying);
        Assert.Same(two, rg.number.Sprite);
        Assert.True(rg.ready.ActiveSelf && !rg.go.ActiveSelf);
        // Stops just past the 1 s delay, between the swap to go and the callback.
        t.Runner.RunSeconds(1.1f);
        Assert.True(rg.go.ActiveSelf && !rg.ready.ActiveSelf && !rg.level.ActiveSelf);
        t.Runner.RunSeconds(0.5f);
        Assert.Single(ended);
        // The callback follows the 1 s delay by a further 0.25 to 0.4 s, during which go is on
        // show.
        Assert.InRange(ended[0], 1.25f, 1.4f);
        Assert.False(banner.ActiveSelf);
        Assert.False(rg.IsPlaying);
        Assert.Equal(2f, rg.go.Transform.LocalScale.X, 3);
    }
}
