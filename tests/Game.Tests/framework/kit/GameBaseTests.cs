/*
 * Pins down how a piece leaves for the next piece or for another scene, and what it has to end on
 * the way. A test builds a PieceFixture with the pieces A and B, usually runs a frame so that A
 * has started, makes the call and steps the runner, then reads the event log, the playing sounds
 * or the object states. The gameChanging flag links the routes: NextGame and NextScene raise it,
 * and while it is up further changes and new hint waits are refused. The dissolve lasts 1.5
 * seconds, so shorter runs stay inside it and two seconds go past its end.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Framework;

public class GameBaseTests
{
    [Fact]
    public void Creation_clears_the_change_flag_and_turns_multi_touch_on()
    {
        using var f = new PieceFixture();
        // Both values are set to the opposite of what is expected, so the asserts pass only if
        // activating B changes them.
        f.Manager.gameChanging = true;
        f.World.Input.MultiTouchEnabled = false;
        f.B.GameObject.SetActive(true);
        Assert.False(f.Manager.gameChanging);
        Assert.True(f.World.Input.MultiTouchEnabled);
        Assert.False(f.B.IsNarrationComplete);
        // A's entries come from building the fixture. Neither piece has a start entry because no
        // frame has run.
        Assert.Equal(new[] { "A awake", "A enable", "B awake", "B enable" }, f.Log);
    }

    [Fact]
    public void NextGame_twice_in_one_frame_starts_one_dissolve()
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        // The frame before let A start; clearing the log now leaves only what the hand-over
        // causes.
        f.Log.Clear();
        f.A.NextGame();
        f.A.NextGame();
        // B is asked as well, though it is still inactive: the flag raised by A's first call also
        // turns away a call from another piece.
        f.B.NextGame();
        Assert.True(f.Manager.gameChanging);
        f.T.Runner.RunSeconds(2f);
        // B wakes and starts before A is disabled, which is the overlap of the dissolve. A second
        // hand-over would leave extra entries.
        Assert.Equal(new[] { "B awake", "B enable", "B start", "A disable" }, f.Log);
        Assert.False(f.A.GameObject.ActiveSelf);
        Assert.False(f.Manager.gameChanging);
    }

    // The piece stays visible and audible for the delay; then its effects and narration stop while the music
    // goes on into the next piece, and one frame later (end of frame) the dissolve begins.
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Delay_then_sounds_stop_music_continues_and_the_dissolve_runs_1_5s(float delay)
    {
        using var f = new PieceFixture(step: 0.05f);
        f.T.Runner.Frame();
        SoundManager.Instance.PlayBGMByKey("music_1");
        // Played directly on the sound controller and not through the piece's Say, whose line
        // NextGame would wait for. This one must not hold the hand-over back, even with a delay of
        // 0.
        f.Sound.PlayNarrationByKey("narr_sample_02");
        f.Sound.PlayEffectByKey("eff_sample_pop", -1, null, loop: true);
        f.Sound.PlayEffectLoopWithInterval("eff_scaling", 0.5f);
        f.Log.Clear();
        var start = f.World.Time.Time;
        f.A.NextGame(delay);
        var timeline = new List<string>();
        var bActiveAt = -1f;
        var aGoneAt = -1f;
        while (f.World.Time.Time - start < delay + 2f)
        {
            f.T.Runner.Frame();
            var t = f.World.Time.Time - start;
            // The margin is one step of 0.05 s and a little for rounding, so the frame next to the
            // stop is not judged. With a delay of 2 the checks run up to about 1.94 s; with 0 they
            // do not run at all.
            if (t < delay - 0.06f)
            {
                Assert.Contains("narr_sample_02", f.Playing(EAudioType.Narration));
                Assert.Contains("eff_sample_pop", f.Playing(EAudioType.Effect));
                Assert.Equal(1f, f.Art(f.A).Color.A, 3);
            }
            // Only the first frame that shows the change is kept. The value -1 means not seen yet
            // and would fail the ranges below.
            if (bActiveAt < 0 && f.B.GameObject.ActiveSelf) bActiveAt = t;
            if (aGoneAt < 0 && !f.A.GameObject.ActiveSelf) aGoneAt = t;
        }
        Assert.Empty(f.Playing(EAudioType.Narration));
        Assert.Empty(f.Playing(EAudioType.Effect));
        Assert.Empty(f.Sound.LoopingKeys);
        Assert.Equal(new[] { "music_1" }, f.Playing(EAudioType.Bgm));
        // Allows two steps of 0.05 s after the delay for the sounds to stop and the frame to end.
        // The dissolve below may be off from 1.5 s by about one step either way.
        Assert.InRange(bActiveAt, delay - 0.01f, delay + 0.11f);
        Assert.InRange(aGoneAt - bActiveAt, 1.45f, 1.56f);
    }

    [Fact]
    public void During_the_overlap_both_pieces_are_active_and_the_old_one_fades_on_FrontUI()
    {
        using var f = new PieceFixture(step: 0.1f);
        f.T.Runner.Frame();
        f.A.NextGame();
        f.T.Runner.RunUntil(() => f.B.GameObject.ActiveSelf, 10);
        var alphas = new List<float>();
        // Thirteen steps of 0.1 s make 1.3 s, short of the 1.5 s dissolve, so both pieces must be
        // active in every round.
        for (var i = 0; i < 13; i++)
        {
            Assert.True(f.A.GameObject.ActiveSelf && f.B.GameObject.ActiveSelf);
            Assert.Equal(GameLayer.FrontUI, f.Art(f.A).SortingLayerName);
            Assert.Equal("Default", f.Art(f.B).SortingLayerName);
            f.T.Runner.Frame();
            alphas.Add(f.Art(f.A).Color.A);
        }
        // Pairs each alpha with the one after it: it may stay level but not rise. An even fade
        // would have about 0.13 left after 1.3 of 1.5 s, inside the 0.25 allowed below.
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.Second <= p.First));
        Assert.InRange(alphas[^1], 0f, 0.25f);
        // Brings the time since the hand-over to about 1.6 s, just past the end of the dissolve.
        f.T.Runner.RunSeconds(0.3f);
        Assert.False(f.A.GameObject.ActiveSelf);
        Assert.Equal(1f, f.Art(f.B).Color.A, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skip_button_shows_for_a_piece_cleared_before_and_acts_as_NextGame(bool clearedBefore)
    {
        using var f = new PieceFixture(withSkip: true);
        if (clearedBefore)
        {
            // The fixture's piece came up before the flag was stored, so a reload is needed for it
            // to count as cleared before.
            f.StoreCleared("A");
            f.Reload();
        }
        Assert.Equal(clearedBefore, f.Skip!.GameObject.ActiveSelf);
        if (!clearedBefore) return;
        f.T.Runner.Frame();
        f.Skip.OnClick.Invoke();
        // Checked with no frame after the click, so raising the flag and hiding the button both
        // have to happen inside the call.
        Assert.True(f.Manager.gameChanging);
        Assert.False(f.Skip.GameObject.ActiveSelf);
        f.T.Runner.RunSeconds(2f);
        Assert.True(f.B.GameObject.ActiveSelf);
        Assert.False(f.A.GameObject.ActiveSelf);
    }

    [Fact]
    public void Skip_button_whose_grandparent_is_no_piece_does_nothing()
    {
        using var f = new PieceFixture();
        // Holder, Canvas and Skip are nested so that Holder is the button's grandparent, but it
        // carries no piece. AddSkipEvent then adds no listener, so the click has nothing to run.
        var holder = new GameObject(f.World, "Holder");
        var canvas = Engine.UI.RectTransform.NewObject(f.World, "Canvas", holder.Transform);
        canvas.AddComponent<Engine.UI.Canvas>();
        var buttonGo = Engine.UI.RectTransform.NewObject(f.World, "Skip", canvas.Transform);
        var button = buttonGo.AddComponent<Engine.UI.Button>();
        buttonGo.AddComponent<AddSkipEvent>();
        f.T.Runner.Frame();
        button.OnClick.Invoke();
        f.T.Runner.RunSeconds(2f);
        Assert.Equal(0, button.OnClick.ListenerCount);
        Assert.False(f.Manager.gameChanging);
        Assert.True(f.A.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The calls under test, as theory data. SaveClearOnly does not leave the piece; it only
    /// records the clear.
    /// </summary>
    public enum Leave { NextGame, NextGameImmediate, NextSceneHub, NextSceneContent, SaveClearOnly }

    /// <summary>
    /// Leaving stores the flag when the piece has a skip button and not otherwise, while SaveClear
    /// stores it without one. The route to a content scene is tried only without a button.
    /// </summary>
    [Theory]
    [InlineData(Leave.NextGame, true, true)]
    [InlineData(Leave.NextGame, false, false)]
    [InlineData(Leave.NextGameImmediate, true, true)]
    [InlineData(Leave.NextGameImmediate, false, false)]
    [InlineData(Leave.NextSceneHub, true, true)]
    [InlineData(Leave.NextSceneHub, false, false)]
    [InlineData(Leave.NextSceneContent, false, false)]
    [InlineData(Leave.SaveClearOnly, false, true)]
    public void Cleared_flag_is_stored_only_with_a_skip_button_or_by_SaveClear(Leave how, bool withSkip, bool stored)
    {
        using var f = new PieceFixture(withSkip);
        f.T.Runner.Frame();
        var key = f.A.ClearKey;
        // The class name and A, joined by an underscore. The flag is kept in the settings under
        // this key, so another form of it would no longer find clears stored earlier.
        Assert.Equal("LoggingPiece_A", key);
        switch (how)
        {
            case Leave.NextGame: f.A.NextGame(); break;
            case Leave.NextGameImmediate: f.A.NextGameImmediate(); break;
            case Leave.NextSceneHub: f.A.NextScene(EScene.MainHouse); break;
            case Leave.NextSceneContent: f.A.NextScene(EScene.Livingroom); break;
            case Leave.SaveClearOnly: f.A.SaveClear(); break;
        }
        // Read right after the call with no frame in between, so the write has to happen inside
        // it. A missing key reads as 0, the same as not cleared.
        Assert.Equal(stored ? 1 : 0, f.World.Settings.GetInt(key, 0));
    }

    [Fact]
    public void NextGameImmediate_switches_in_the_call_and_leaves_the_change_flag_alone()
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        f.Log.Clear();
        f.A.NextGameImmediate();
        // The old piece goes before the new one wakes, so there is no overlap as in a dissolve.
        // B's start is absent because no frame has run.
        Assert.Equal(new[] { "A disable", "B awake", "B enable" }, f.Log);
        Assert.False(f.Manager.gameChanging);
        // With the flag up the call must be refused and B stay active. B is given A as its next
        // piece, so a missing target cannot be the reason.
        f.Manager.gameChanging = true;
        f.B.nextGame = f.A.GameObject;
        f.B.NextGameImmediate();
        Assert.True(f.B.GameObject.ActiveSelf);
    }

    // Games call it from code: after a narration in their own routine, or from a delayed call on Util.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NextGameImmediate_from_a_routine_or_a_delayed_call_switches_at_once_and_silences_the_piece(bool delayedCall)
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        var hints = 0;
        f.Sound.PlayEffectLoopWithInterval("eff_scaling", 0.5f);
        var length = f.Sound.PlayNarrationByKey("narr_sample_02").length;
        Assert.True(length > 0f);
        // Due one second after the switch. The hint must never show, which proves that a pending
        // wait ends with its piece.
        f.A.StartWaitForGuide(() => hints++, length + 1f);
        System.Collections.IEnumerator CAfterNarration()
        {
            yield return new Engine.Scheduling.WaitForSeconds(length);
            f.A.NextGameImmediate();
        }
        // The delayed call runs on the shared Util, the routine on the piece itself, which its own
        // call deactivates. The switch has to complete either way.
        if (delayedCall) Norva.Util.Instance.DelayCallback(length, f.A.NextGameImmediate);
        else f.A.StartCoroutine(CAfterNarration());
        f.Log.Clear();

        // Brackets the moment of the switch: A is still active 0.1 s before the narration's length
        // has passed and gone 0.1 s after it.
        f.T.Runner.RunSeconds(length - 0.1f);
        Assert.True(f.A.GameObject.ActiveSelf);
        f.T.Runner.RunSeconds(0.2f);

        Assert.Equal(new[] { "A disable", "B awake", "B enable", "B start" }, f.Log);
        Assert.Empty(f.Sound.LoopingKeys);
        Assert.Empty(SoundManager.Instance.GetSounds(EAudioType.Narration));
        Assert.False(f.Manager.gameChanging);
        // The clock stands at about length + 0.1 s, so three more seconds pass the hint's due time
        // and several 0.5 s intervals of the looped effect.
        f.T.Runner.RunSeconds(3f);
        Assert.Equal(0, hints);
        Assert.Empty(SoundManager.Instance.GetSounds(EAudioType.Effect));
    }

    [Theory]
    [InlineData(Leave.NextGame)]
    [InlineData(Leave.NextGameImmediate)]
    public void Leaving_a_piece_ends_its_narration_sequence(Leave how)
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        var ended = 0;
        var played = new List<string>();
        f.Sound.PlayNarrInOrder(1f, 0f, () => ended++, "narr_sample_01", "narr_sample_02");
        f.T.Runner.RunSeconds(0.5f);
        Assert.Single(SoundManager.Instance.GetSounds(EAudioType.Narration));
        if (how == Leave.NextGame) f.A.NextGame(); else f.A.NextGameImmediate();
        // Looks after each frame, so even a narration that plays briefly is caught. The list must
        // be empty from the first frame on: the sequence may neither finish its first line nor go
        // on to the second.
        for (var i = 0; i < 300; i++)
        {
            f.T.Runner.Frame();
            played.AddRange(SoundManager.Instance.GetSounds(EAudioType.Narration).Select(s => s.sourceData.key!));
        }

        Assert.True(f.B.GameObject.ActiveSelf);
        Assert.Empty(played);
        Assert.Equal(0, ended);
        Assert.Null(f.Sound.NarrInOrderId);
    }

    // Idle hint: the table gives when the piece stops the wait and how often the cancel action runs.
    [Theory]
    [InlineData(3f, 0, 0)]   // stopped before the delay: never shown, no cancel
    [InlineData(6f, 1, 1)]   // stopped after: shown once, cancelled once
    public void StopWaitForGuide_cancels_only_a_shown_hint_and_only_once(float stopAfter, int shown, int cancelled)
    {
        using var f = new PieceFixture();
        var shows = 0;
        var cancels = 0;
        // No delay is given, so the default applies; the next test shows it to be about five
        // seconds. Stopping at 3 s falls before the hint, stopping at 6 s after it.
        f.A.StartWaitForGuide(() => shows++);
        f.T.Runner.RunSeconds(stopAfter);
        f.A.StopWaitForGuide(() => cancels++);
        // The first stop has already used up the shown hint, so this action must not run: the
        // count stays at 1 in the 6 s case.
        f.A.StopWaitForGuide(() => cancels++);
        // Ten more seconds show that a stopped wait does not come due later.
        f.T.Runner.RunSeconds(10f);
        Assert.Equal(shown, shows);
        Assert.Equal(cancelled, cancels);
        Assert.False(f.A.IsWaitingForGuide);
    }

    [Fact]
    public void A_second_start_restarts_the_delay_and_forgets_the_shown_hint()
    {
        using var f = new PieceFixture(step: 0.1f);
        var log = new List<string>();
        f.A.StartWaitForGuide(() => log.Add($"hint1@{f.World.Time.Time:0.0}"));
        f.T.Runner.RunSeconds(5.5f);
        // The first hint showed at about 5 s. This start forgets it, so the stop right after finds
        // no shown hint and does not log a cancel.
        f.A.StartWaitForGuide(() => log.Add($"hint2@{f.World.Time.Time:0.0}"), 2f);
        f.A.StopWaitForGuide(() => log.Add("cancel"));
        f.A.StartWaitForGuide(() => log.Add("hint3"), 2f);
        // Only one of the two seconds passes, so hint3 is stopped before it shows and again
        // nothing is cancelled. That leaves hint1 as the single entry.
        f.T.Runner.RunSeconds(1f);
        f.A.StopWaitForGuide(() => log.Add("cancel"));
        Assert.Single(log);
        Assert.StartsWith("hint1@5.", log[0]);
    }

    [Fact]
    public void No_hint_wait_starts_during_a_change_and_NextGame_ends_a_pending_one_without_cancel()
    {
        using var f = new PieceFixture();
        var log = new List<string>();
        f.A.StartWaitForGuide(() => log.Add("hint"), 1f);
        f.T.Runner.RunSeconds(1.5f);
        f.A.NextGame();
        // The hint showed at 1 s, yet its mark is gone as soon as NextGame returns.
        Assert.False(f.A.ShowedGuide);
        // The dissolve alone takes 1.5 s, so the change is still running throughout the second
        // below. Had this 0.1 s wait been accepted, it would have logged its hint.
        f.A.StartWaitForGuide(() => log.Add("late hint"), 0.1f);
        f.T.Runner.RunSeconds(1f);
        Assert.Equal(new[] { "hint" }, log);
    }

    [Fact]
    public void NextScene_to_a_content_goes_through_the_loader_without_a_fade_in()
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        f.A.NextScene(EScene.Livingroom);
        Assert.True(f.Manager.gameChanging);
        Assert.NotNull(Loading.currentLoadingObject);
        // The loading object is there at once, but no scene may load during the first 1.9 s.
        f.T.Runner.RunSeconds(1.9f);
        Assert.Empty(f.Loaded);
        f.T.Runner.RunUntil(() => f.Loaded.Count > 0, 30);
        // The loader scene comes first, with the real destination kept in LoadGameScene.nextScene,
        // and Livingroom follows later. The screen is still faded out here, so the loader gets no
        // fade-in of its own.
        Assert.Equal(new[] { "LoadGame" }, f.Loaded);
        Assert.True(Norva.Util.Instance.isFadeOut);
        Assert.Equal(EScene.Livingroom, LoadGameScene.nextScene);
        f.T.Runner.RunSeconds(2f);
        Assert.Equal(new[] { "LoadGame", "Livingroom" }, f.Loaded);
    }

    [Fact]
    public void NextScene_to_a_hub_fades_back_in_and_loads_it_directly()
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        f.A.NextScene(EScene.MainHouse);
        f.T.Runner.RunUntil(() => f.Loaded.Count > 0, 90);
        // Looked at as soon as the load is recorded: no LoadGame came before the hub, and the fade
        // has turned from out to in but is still running.
        Assert.Equal(new[] { "MainHouse" }, f.Loaded);
        Assert.False(Norva.Util.Instance.isFadeOut);
        Assert.True(Norva.Util.Instance.isFading);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NextScene_does_nothing_while_loading_or_changing(bool loading, bool changing)
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        SceneLoadManager.Instance.IsLoading = loading;
        f.Manager.gameChanging = changing;
        f.A.NextScene(EScene.MainHouse);
        // The flag must keep the value it was given. If a call refused while loading raised it,
        // later changes would be blocked.
        Assert.Equal(changing, f.Manager.gameChanging);
        Assert.Null(Loading.currentLoadingObject);
        f.T.Runner.RunSeconds(3f);
        Assert.Empty(f.Loaded);
    }

    // Calls started before the hand-over are dropped, even those due while the piece still fades; those started
    // during its own delay run until the next piece is active.
    [Fact]
    public void A_finished_piece_skips_its_own_delayed_calls()
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        var log = new List<string>();
        // Counted from here, the delay ends at 1 s and the dissolve at about 2.5 s. The two calls
        // made before NextGame are due at 3 and 0.5 s, the two made after it at 0.5 and 1.5 s.
        // Only the later-made 0.5 s call is due while it still counts.
        f.A.DelayCallback(3f, () => log.Add("before, due after the dissolve"));
        f.A.DelayCallback(0.5f, () => log.Add("before, due in the delay"));
        f.A.NextGame(1f);
        f.A.DelayCallback(0.5f, () => log.Add("in the delay, due in it"));
        f.A.DelayCallback(1.5f, () => log.Add("in the delay, due in the dissolve"));
        f.T.Runner.RunSeconds(4f);
        Assert.Equal(new[] { "in the delay, due in it" }, log);
    }

    [Fact]
    public void The_dissolve_fades_world_text_labels_with_the_rest_of_the_piece()
    {
        using var f = new PieceFixture(step: 0.1f);
        var label = new GameObject(f.World, "Label", f.A.Transform).AddComponent<TextRenderer>();
        label.Text = "word";
        f.T.Runner.Frame();
        f.A.NextGame();
        f.T.Runner.RunUntil(() => f.B.GameObject.ActiveSelf, 10);
        f.T.Runner.RunSeconds(0.8f);
        // An even fade would leave about 0.47 after 0.8 of 1.5 s, and about 0.07 after the 1.4 s
        // reached below; the ranges leave room around both.
        Assert.InRange(label.Color.A, 0.05f, 0.7f);
        f.T.Runner.RunSeconds(0.6f);
        Assert.InRange(label.Color.A, 0f, 0.1f);
    }

    public enum LeaveBy { Skip, NextGameLater, Deactivate }

    [Theory]
    [InlineData(LeaveBy.Skip)]
    [InlineData(LeaveBy.NextGameLater)]
    [InlineData(LeaveBy.Deactivate)]
    public void Leaving_a_piece_ends_its_endless_hints_and_loops_and_its_late_completions_do_nothing(LeaveBy how)
    {
        using var f = new PieceFixture(step: 0.1f);
        f.T.Runner.Frame();
        var art = f.Art(f.A).Transform;
        var pulses = 0;
        // A loop count of -1 gives the pulse no end, and one step finishes every 0.3 s. The count
        // stops growing only if leaving the piece ends the motion.
        art.ScaleTo(1.1f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(art).OnStepComplete(() => pulses++);
        f.Sound.PlayEffectLoopWithInterval("eff_sample_pop", 0.2f);
        var late = new List<string>();
        // A completion that comes after the piece has left, as a drill animation ending late would.
        art.LocalMoveXTo(1f, 1.2f).OnComplete(() => { late.Add("done"); f.Sound.PlayEffectLoopWithInterval("eff_sample_pop", 0.2f); });
        switch (how)
        {
            case LeaveBy.Skip: f.A.NextGame(0f); break;
            case LeaveBy.NextGameLater: f.A.NextGame(0.5f); break;
            case LeaveBy.Deactivate: f.A.GameObject.SetActive(false); break;
        }
        // Even with the 0.5 s delay the piece has handed over by now, while the 1.2 s move is
        // still to complete. The next three seconds cover that completion and would hold about ten
        // more pulses.
        f.T.Runner.RunSeconds(0.9f);
        var pulsesThen = pulses;
        f.T.Runner.RunSeconds(3f);
        Assert.Equal(pulsesThen, pulses);
        Assert.Empty(late);
        Assert.Empty(f.Sound.LoopingKeys);
    }

    [Fact]
    public void A_motion_under_way_at_the_hand_over_goes_on_under_the_fade()
    {
        using var f = new PieceFixture(step: 0.1f);
        f.T.Runner.Frame();
        var art = f.Art(f.A).Transform;
        // A plain motion with an end, unlike the endless pulse of the test before: the hand-over
        // must let it finish instead of freezing the piece in mid-move.
        art.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        f.A.NextGame(0f);
        f.T.Runner.RunUntil(() => f.B.GameObject.ActiveSelf, 5f);
        var atHandOver = art.LocalPosition.X;
        f.T.Runner.RunSeconds(1.2f);
        // Guards the last check: nearer to 1, the motion would have been all but over before the
        // hand-over. The 1.2 s run covers the rest of it inside the 1.5 s dissolve.
        Assert.True(atHandOver < 0.9f, $"already at {atHandOver:0.00} when handed over");
        Assert.Equal(1f, art.LocalPosition.X, 3);
    }

    [Fact]
    public void An_animation_that_ends_after_its_piece_was_skipped_starts_no_loop()
    {
        using var f = new PieceFixture(step: 0.1f);
        var screw = new GameObject(f.World, "Screw", f.A.Transform).AddComponent<Engine.Skeletal.SkeletonAnimation>();
        screw.SkeletonData = Engine.Skeletal.SkeletonDataStore.Of(f.World).Get("LivingScrew");
        f.T.Runner.Frame();
        var ended = 0;
        var entry = screw.AnimationState.SetAnimation(0, "drill", false);
        entry!.Complete += _ => { ended++; f.Sound!.PlayEffectLoopWithInterval("eff_sample_pop", 0.2f); };
        f.A.NextGame(0f);
        f.T.Runner.RunSeconds(3f);
        // The handler itself must not be reached; it is not enough that the loop it starts stays
        // silent. Three seconds go past the dissolve.
        Assert.Equal(0, ended);
        Assert.Empty(f.Sound.LoopingKeys);
    }
}
