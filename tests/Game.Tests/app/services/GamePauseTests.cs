/*
 * Checks that GameManager.Pause sets the world's time scale to 0 and that Resume brings back the
 * scale from before, with one event for each. Ticker makes the effect visible: its frame sum and
 * its coroutine both run on game time, so both stand still during a pause.
 */
using Engine.Scheduling;
using System.Collections;
using Engine.Core;
using Game.App;

namespace Game.Tests.app.services;

public sealed class Ticker : Behaviour
{
    public float Waited;
    public bool Done;

    public void Wait(float seconds) => StartCoroutine(CWait(seconds));

    IEnumerator CWait(float seconds)
    {
        // WaitForSeconds counts scaled time, so this wait makes no progress while the scale is 0.
        yield return new WaitForSeconds(seconds);
        Done = true;
    }

    /// <summary>
    /// DeltaTime is scaled as well, so a paused frame adds exactly 0 and the sum can be compared
    /// without a tolerance.
    /// </summary>
    protected override void Update() => Waited += Time.DeltaTime;
}

public class GamePauseTests
{
    [Fact]
    public void Pause_freezes_game_time_at_once_and_resume_brings_it_back()
    {
        using var t = new GameTestWorld();
        var gm = GameManager.Instance;
        var log = new List<string>();
        GameManager.onPaused += () => log.Add($"paused scale={t.World.Time.TimeScale}");
        GameManager.onResumed += () => log.Add($"resumed scale={t.World.Time.TimeScale}");
        // A scale other than 1 shows that Resume restores the old value and does not simply reset
        // it to 1.
        t.World.Time.TimeScale = 0.5f;
        var ticker = new GameObject(t.World, "Ticker").AddComponent<Ticker>();
        ticker.Wait(0.5f);
        t.Runner.Frame();

        gm.Pause();
        Assert.True(GameManager.IsPause);
        Assert.Equal(0f, t.World.Time.TimeScale);
        var waited = ticker.Waited;
        t.Runner.RunSeconds(3f);
        Assert.Equal(waited, ticker.Waited);
        Assert.False(ticker.Done);

        gm.Resume();
        Assert.False(GameManager.IsPause);
        Assert.Equal(0.5f, t.World.Time.TimeScale, 4);
        // At scale 0.5 the 0.5 s wait takes 1 s of running time, and 1.1 s leaves a small margin.
        t.Runner.RunSeconds(1.1f);
        Assert.True(ticker.Done);
        Assert.Equal(new[] { "paused scale=0", "resumed scale=0.5" }, log);
    }

    [Fact]
    public void Pauses_do_not_nest_so_a_second_pause_leaves_time_frozen_after_one_resume()
    {
        using var t = new GameTestWorld();
        var gm = GameManager.Instance;
        gm.Pause();
        // The second pause finds the scale already at 0, and that is the value the single resume
        // brings back. IsPause is one flag, not a count, so it clears all the same.
        gm.Pause();
        gm.Resume();
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.False(GameManager.IsPause);
    }

    [Fact]
    public void A_resume_without_a_pause_does_nothing()
    {
        using var t = new GameTestWorld();
        var gm = GameManager.Instance;
        var resumed = 0;
        GameManager.onResumed += () => resumed++;
        t.World.Time.TimeScale = 0.25f;
        gm.Resume();
        Assert.Equal(0.25f, t.World.Time.TimeScale, 4);
        Assert.Equal(0, resumed);

        gm.Pause();
        gm.Resume();
        // The first resume used up the pause, so this one raises no event and leaves the scale
        // alone.
        gm.Resume();
        Assert.Equal(1, resumed);
        Assert.Equal(0.25f, t.World.Time.TimeScale, 4);
    }
}
