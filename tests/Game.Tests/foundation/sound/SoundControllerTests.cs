/*
 * Drives SoundController, PlaySoundEffect, SoundEffect and SoundUI against a SoundRig and compares
 * the timeline it records. In r.Events, "2 +k" means key k began at second 2, "2 -k" that it was
 * gone, and a plain text is a callback. Watch records the state at the current moment, while
 * Seconds and Frames let time pass in steps of 0.25 s, which is why many answers arrive at "0.25".
 * Refusals are switched on through the gameChanging flag of the GameManager singleton.
 */
using Engine.Core;
using Game.App;
using Norva.Module.Sound;

namespace Game.Tests.foundation.sound;

public class SoundControllerTests
{
    /// <summary>
    /// The tables must be assigned before Init, which registers them with the manager. The tests
    /// add rows after this call and they are still found, since the manager holds the same table
    /// objects.
    /// </summary>
    static SoundController Controller(SoundRig r)
    {
        var go = new GameObject(r.World, "Sound");
        var c = go.AddComponent<SoundController>();
        c.commonSoundData = r.Common;
        c.expressionSoundData = r.Expression;
        c.gameSoundData = r.Game;
        c.Init();
        return c;
    }

    /// <summary>
    /// SoundController.CanPlaySound is false while this flag is on.
    /// </summary>
    static void Changing(bool on) => GameManager.Instance.gameChanging = on;

    [Fact]
    public void Init_registers_common_expression_and_game_in_this_order()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        Assert.Equal(new[] { r.Common, r.Expression, r.Game }, r.Manager.SoundSourceDatas);
        Assert.True(SoundController.CanPlaySound());
        Changing(true);
        Assert.False(SoundController.CanPlaySound());
    }

    [Fact]
    public void Narration_and_music_by_key_replace_what_plays_on_their_channel()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "narr_a", 5f, ESoundType.Narration);
        r.Add(r.Game, "narr_b", 5f, ESoundType.Narration);
        r.Add(r.Common, "music_a", 5f, ESoundType.Bgm);
        r.Add(r.Common, "music_b", 5f, ESoundType.Bgm);
        r.Add(r.Expression, "eff_a", 5f);

        // Replaced within the same frame, before the first Watch, so narr_a never shows in the
        // timeline and its end callback must never run.
        c.PlayNarrationByKey("narr_a", r.Callback("narr_a ended"));
        c.PlayEffectByKey("narr_b"); // a narration key played as an effect neither stops nor is stopped by narration
        var b = c.PlayNarrationByKey("narr_b");
        c.PlayBGMByKey("music_a");
        c.PlayBGMByKey("music_b");
        c.PlayEffectByKey("eff_a");
        r.Watch();
        // An unknown key still clears the channel: narr_b stops as narration, while the copy of
        // narr_b started as an effect plays on.
        var missing = c.PlayNarrationByKey("narr_nowhere");
        r.Watch();
        // Gives a callback of a replaced sound the chance to arrive, so that its absence in the
        // last assertion means something.
        r.Frames(2);

        Assert.Equal(5f, b.length, 3);
        Assert.Equal(SourceData.Empty, missing);
        Assert.Equal(new[] { "0 +music_b", "0 +narr_b", "0 +narr_b", "0 +eff_a", "0 -narr_b" }, r.Events);
        Assert.Equal(0, r.Count(EAudioType.Narration));
        Assert.Equal(new[] { "narr_b", "eff_a" }, r.Manager.GetSounds(EAudioType.Effect).Select(s => s.sourceData.key));
        Assert.DoesNotContain(r.Events, e => e.EndsWith("ended"));
    }

    [Fact]
    public void While_a_game_changes_plays_are_refused_and_what_plays_goes_on()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "narr_a", 2f, ESoundType.Narration);
        r.Add(r.Game, "narr_b", 2f, ESoundType.Narration);
        r.Add(r.Game, "music_a", 5f, ESoundType.Bgm);
        r.Add(r.Game, "music_b", 5f, ESoundType.Bgm);
        r.Add(r.Game, "eff_a", 2f);
        c.PlayNarrationByKey("narr_a", r.Callback("narr_a ended"));
        c.PlayBGMByKey("music_a");
        r.Watch();

        Changing(true);
        // A refused play returns a length of 0 but still runs its callback one frame later, so
        // code waiting for the end of a sound isn't left hanging.
        var narr = c.PlayNarrationByKey("narr_b", r.Callback("narr_b ended"));
        var eff = c.PlayEffectByKey("eff_a", -1, r.Callback("eff_a ended"));
        c.PlayBGMByKey("music_b");
        var seq = c.PlayNarrInOrder(0f, 0f, r.Callback("sequence ended"), "narr_b");
        // A refused loop isn't remembered either, so it won't begin once the change is over.
        c.PlayEffectLoopWithInterval("eff_a");
        // Long enough for narr_a (2 s) to end by itself and short enough for music_a (5 s) to be
        // still playing.
        r.Seconds(2.5f);

        Assert.Equal(new[] { 0f, 0f }, new[] { narr.length, eff.length });
        Assert.Equal("", seq);
        Assert.Empty(c.LoopingKeys);
        Assert.Equal(new[]
        {
            "0 +music_a", "0 +narr_a",
            "0.25 narr_b ended", "0.25 eff_a ended", "0.25 sequence ended",
            "2 narr_a ended", "2 -narr_a",
        }, r.Events);

        Changing(false);
        Assert.Equal(2f, c.PlayNarrationByKey("narr_b").length, 3);
    }

    [Fact]
    public void An_effect_loop_replays_after_length_plus_interval_and_only_once_per_key()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "eff_k", 1f);
        c.PlayEffectLoopWithInterval("eff_k", 2f);
        // Ignored because eff_k already loops. The period stays 1 + 2 = 3 s, giving starts at 0, 3
        // and 6; had 0.5 been taken, a start would come at 1.5.
        c.PlayEffectLoopWithInterval("eff_k", 0.5f);
        r.Watch();
        r.Seconds(3.5f);
        // At 3.5 s this cuts the copy begun at 3, yet the next start stays at 6, because the turn
        // is counted from the start and not from when the sound stopped.
        c.StopAllEffect();           // the sound goes, the loop goes on
        c.StopEffectLoopWithInterval("eff_other");
        r.Watch();
        r.Seconds(3f);
        // At 6.5 s: the copy begun at 6 still finishes at 7, and the start due at 9 never comes.
        c.StopEffectLoopWithInterval("eff_k");
        r.Seconds(6f);

        Assert.Equal(new[]
        {
            "0 +eff_k", "1 -eff_k",
            "3 +eff_k", "3.5 -eff_k",
            "6 +eff_k", "7 -eff_k",
        }, r.Events);
        Assert.Empty(c.LoopingKeys);
    }

    [Fact]
    public void A_loop_ends_at_its_first_blocked_turn_and_may_start_again_after_the_change()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "eff_k", 1f);
        c.PlayEffectLoopWithInterval("eff_k", 1f);
        r.Watch();
        r.Seconds(1f);
        // Set at 1 s, before the turn due at 2 s. That turn finds plays blocked, and the loop
        // removes itself instead of waiting for the change to end.
        Changing(true);
        r.Seconds(2f);
        Assert.Empty(c.LoopingKeys);
        Changing(false);
        // Runs from 3 to 5 s with plays allowed again; silence here shows that the ended loop
        // doesn't resume by itself.
        r.Seconds(2f);
        c.PlayEffectLoopWithInterval("eff_k", 1f);
        r.Watch();
        r.Seconds(0.25f);

        Assert.Equal(new[] { "0 +eff_k", "1 -eff_k", "5 +eff_k" }, r.Events);
        Assert.Equal(new[] { "eff_k" }, c.LoopingKeys);
    }

    [Fact]
    public void Stopping_loops_with_no_key_stops_them_all_and_a_playing_sound_finishes()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "eff_a", 1f);
        r.Add(r.Game, "eff_b", 1f);
        c.PlayEffectLoopWithInterval("eff_a", 0f);
        c.PlayEffectLoopWithInterval("eff_b", 0f);
        r.Watch();
        r.Seconds(0.5f);
        // Without an argument every loop stops. At 0.5 s both sounds are halfway, so they end at 1
        // s, the very moment they would have been replayed.
        c.StopEffectLoopWithInterval();
        r.Seconds(3f);
        Assert.Empty(c.LoopingKeys);
        Assert.Equal(new[] { "0 +eff_a", "0 +eff_b", "1 -eff_a", "1 -eff_b" }, r.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_controller_switched_off_ends_its_loops_and_they_can_start_again(bool deactivateObject)
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "eff_a", 1f);
        c.PlayEffectLoopWithInterval("eff_a", 0f);
        r.Watch();
        // Switching off the object and switching off just the component must both end the loop.
        // The sound already playing is left to finish at 1 s.
        if (deactivateObject) c.GameObject.SetActive(false); else c.Enabled = false;
        r.Seconds(2f);
        if (deactivateObject) c.GameObject.SetActive(true); else c.Enabled = true;
        // This starts only if the key was forgotten when the controller went off; otherwise it
        // would be ignored as a loop already running.
        c.PlayEffectLoopWithInterval("eff_a", 0f);
        r.Watch();
        r.Seconds(1.5f);
        Assert.Equal(new[] { "eff_a" }, c.LoopingKeys);
        // With an interval of 0 the replay at 3 s is recorded before the end of the copy it
        // follows.
        Assert.Equal(new[] { "0 +eff_a", "1 -eff_a", "2 +eff_a", "3 +eff_a", "3 -eff_a" }, r.Events);
    }

    /// <summary>A narration sequence left to run: the table's clips (key and seconds), the sequence's interval,
    /// delay and keys, and the timeline heard over <c>Seconds</c>.</summary>
    public sealed record Sequence(string Name, (string Key, float Length)[] Clips, float Interval, float Delay, string[] Keys,
        float Seconds, string[] Timeline, string[]? Errors = null);

    /// <summary>
    /// A delay of 0 still takes one frame, so the first key starts at 0.25. In the first case
    /// narr_b follows at 0.25 + 2 + 1 = 3.25. In the last case the missing key counts as length 0:
    /// delay 1 + interval 0.5 puts narr_b at 1.5.
    /// </summary>
    static readonly Sequence[] Sequences =
    {
        new("each waits its length plus the interval, the end call comes as the last starts",
            new[] { ("narr_a", 2f), ("narr_b", 3f) }, 1f, 0f, new[] { "narr_a", "narr_b" }, 7f,
            new[] { "0.25 +narr_a", "2.25 -narr_a", "3.25 sequence ended", "3.25 +narr_b", "6.25 -narr_b" }),
        // The wait after a key goes by its place in the list: a key repeated earlier than the end still waits.
        new("a key repeated before the last place still gets its wait",
            new[] { ("narr_a", 1f), ("narr_b", 1f) }, 0.5f, 0f, new[] { "narr_a", "narr_b", "narr_a" }, 5f,
            new[] { "0.25 +narr_a", "1.25 -narr_a", "1.75 +narr_b", "2.75 -narr_b", "3.25 sequence ended", "3.25 +narr_a", "4.25 -narr_a" }),
        new("a missing key waits only the interval, after the delay",
            new[] { ("narr_b", 1f) }, 0.5f, 1f, new[] { "narr_nowhere", "narr_b" }, 2f,
            new[] { "1.5 sequence ended", "1.5 +narr_b" }, new[] { "narr_nowhere :: not exist key" }),
    };

    /// <summary>
    /// Only the names are passed to the theory, and the test finds its case again with Single, so
    /// each name must be unique.
    /// </summary>
    public static TheoryData<string> SequenceNames() => new(Sequences.Select(q => q.Name));

    [Theory]
    [MemberData(nameof(SequenceNames))]
    public void A_narration_sequence_plays_its_keys_in_order_with_their_waits(string name)
    {
        var q = Sequences.Single(x => x.Name == name);
        using var r = new SoundRig();
        var c = Controller(r);
        foreach (var (key, length) in q.Clips) r.Add(r.Game, key, length, ESoundType.Narration);
        var id = c.PlayNarrInOrder(q.Interval, q.Delay, r.Callback("sequence ended"), q.Keys);
        r.Watch();
        r.Seconds(q.Seconds);

        // The id of a sequence is its keys joined without a separator, missing keys included.
        Assert.Equal(string.Concat(q.Keys), id);
        Assert.Equal(q.Timeline, r.Events);
        Assert.Equal(q.Errors ?? Array.Empty<string>(), r.Errors);
    }

    [Fact]
    public void A_sequence_asked_for_while_blocked_leaves_the_running_one_to_go_on()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "narr_a", 1f, ESoundType.Narration);
        r.Add(r.Game, "narr_b", 1f, ESoundType.Narration);
        r.Add(r.Game, "narr_c", 1f, ESoundType.Narration);
        var first = c.PlayNarrInOrder(0f, 0f, r.Callback("first ended"), "narr_a", "narr_b");
        r.Seconds(0.5f);
        Changing(true);
        // Comes at 0.5 s while narr_a plays. The refusal returns an empty id and runs its callback
        // at 0.75, but unlike an accepted sequence it doesn't stop the running one.
        var refused = c.PlayNarrInOrder(0f, 0f, r.Callback("refused ended"), "narr_c");
        r.Seconds(0.25f);
        // Cleared at 0.75 s, before the turn of narr_b at 1.25, so the first sequence never meets
        // the block.
        Changing(false);
        r.Watch();
        r.Seconds(2f);

        Assert.Equal("", refused);
        Assert.Equal(first, c.NarrInOrderId);
        Assert.Equal(new[]
        {
            "0.25 +narr_a", "0.75 refused ended",
            "1.25 first ended", "1.25 +narr_b", "1.25 -narr_a", "2.25 -narr_b",
        }, r.Events);
    }

    [Theory]
    [InlineData("other id", true)]
    [InlineData("narr_anarr_b", false)]
    public void Stopping_a_sequence_needs_its_id_and_then_stops_every_narration(string stopId, bool goesOn)
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "narr_a", 1f, ESoundType.Narration);
        r.Add(r.Game, "narr_b", 1f, ESoundType.Narration);
        c.PlayNarrInOrder(0f, 0f, r.Callback("sequence ended"), "narr_a", "narr_b");
        r.Seconds(0.5f);
        c.StopNarrInOrder(stopId);
        r.Watch();
        r.Seconds(3f);

        var expected = goesOn
            ? new[] { "0.25 +narr_a", "1.25 sequence ended", "1.25 +narr_b", "1.25 -narr_a", "2.25 -narr_b" }
            : new[] { "0.25 +narr_a", "0.5 -narr_a" };
        Assert.Equal(expected, r.Events);
        // The id outlives the sequence: narr_b ended at 2.25 s, yet the id is still set at 3.5.
        // Only stopping clears it, so it can't be used to tell whether narration is playing.
        Assert.Equal(goesOn ? "narr_anarr_b" : null, c.NarrInOrderId);
    }

    [Fact]
    public void A_new_sequence_stops_the_running_one_and_an_empty_one_only_stops()
    {
        using var r = new SoundRig();
        var c = Controller(r);
        r.Add(r.Game, "narr_a", 1f, ESoundType.Narration);
        r.Add(r.Game, "narr_b", 1f, ESoundType.Narration);
        c.PlayNarrInOrder(0f, 0f, r.Callback("first ended"), "narr_a", "narr_a");
        r.Seconds(0.5f);
        // Cuts narr_a at 0.5 s without calling "first ended". Its single key is also its last, so
        // "second ended" comes at 0.75 together with the start of narr_b.
        var second = c.PlayNarrInOrder(0f, 0f, r.Callback("second ended"), "narr_b");
        r.Watch();
        r.Seconds(0.5f);
        // With no keys the call still stops the running sequence, cutting narr_b at 1 s instead of
        // 1.75, and runs its own callback a frame later.
        var empty = c.PlayNarrInOrder(0f, 0f, r.Callback("empty ended"));
        r.Watch();
        r.Seconds(2f);

        Assert.Equal(new[] { "narr_b", "" }, new[] { second, empty });
        Assert.Null(c.NarrInOrderId);
        Assert.Equal(new[]
        {
            "0.25 +narr_a", "0.5 -narr_a",
            "0.75 second ended", "0.75 +narr_b",
            "1 -narr_b", "1.25 empty ended",
        }, r.Events);
    }

    [Fact]
    public void A_loop_of_play_sound_effect_plays_after_its_delay_then_every_length_plus_interval()
    {
        using var r = new SoundRig();
        var table = new SoundSourceData();
        table.Add(new SoundSource("eff_k", ESoundType.Effect, new AudiClipData("eff_k")) { length = 2f });
        var go = new GameObject(r.World, "Emitter");
        // Playing begins on activation, so the fields are set while the object is inactive.
        go.SetActive(false);
        var p = go.AddComponent<PlaySoundEffect>();
        p.soundData = table;
        p.soundKey = "eff_k";
        p.loop = true;
        p.startDelay = 1f;
        p.loopInterval = 0.5f;
        go.SetActive(true);
        r.Seconds(6.5f);
        // At 6.5 s: the copy begun at 6 plays out to 8, and the start due at 8.5 (length 2 +
        // interval 0.5 after the last) doesn't come.
        go.SetActive(false);
        r.Seconds(4f);

        Assert.Equal(new[] { "1 +eff_k", "3 -eff_k", "3.5 +eff_k", "5.5 -eff_k", "6 +eff_k", "8 -eff_k" }, r.Events);
    }

    [Fact]
    public void Play_sound_effect_once_and_with_a_missing_key()
    {
        using var r = new SoundRig();
        var table = new SoundSourceData();
        table.Add(new SoundSource("eff_k", ESoundType.Effect, new AudiClipData("eff_k")) { length = 0.5f });
        var holder = new GameObject(r.World, "Emitters");
        // Keeps both children inactive while they are set up, then starts them in the same frame.
        holder.SetActive(false);
        var once = new GameObject(r.World, "Once", holder.Transform).AddComponent<PlaySoundEffect>();
        once.soundData = table;
        once.soundKey = "eff_k";
        var missing = new GameObject(r.World, "Missing", holder.Transform).AddComponent<PlaySoundEffect>();
        missing.soundData = table;
        // The key is absent from the component's own table. Even with loop on, nothing plays and
        // nothing is logged as an error, unlike a missing key in a narration sequence.
        missing.soundKey = "eff_nowhere";
        missing.loop = true;
        holder.SetActive(true);
        r.Watch();
        r.Seconds(2f);
        Assert.Equal(new[] { "0 +eff_k", "0.5 -eff_k" }, r.Events);
        Assert.Empty(r.Errors);
    }

    [Fact]
    public void Sound_effect_and_sound_ui_fire_their_event_at_the_end_and_only_when_active()
    {
        using var r = new SoundRig();
        Changing(true); // not subject to the blocking rule
        var table = new SoundSourceData();
        table.Add(new SoundSource("eff_k", ESoundType.Effect, new AudiClipData("eff_k")) { length = 0.5f });
        var go = new GameObject(r.World, "Button");
        var effect = go.AddComponent<SoundEffect>();
        effect.soundSourceData = table;
        effect.soundKey = "eff_k";
        effect.playEvent.AddListener(r.Callback("effect event"));
        var ui = go.AddComponent<SoundUI>();
        ui.soundSourceData = table;
        ui.soundKey = "eff_k";
        ui.playEvent.AddListener(r.Callback("ui event"));

        effect.Play();
        // The refused play accounts for the event at 0.25; the first play's own event comes at
        // 0.5, when its sound ends.
        effect.Play(); // overlap 1: refused, its event on the next frame
        ui.Play();
        r.Watch();
        r.Seconds(1f);
        go.SetActive(false);
        // On an inactive object neither call gives a sound or an event, so the timeline has no
        // entry after 0.5.
        effect.Play();
        ui.Play();
        r.Seconds(1f);

        Assert.Equal(new[]
        {
            "0 +eff_k", "0 +eff_k",
            "0.25 effect event",
            "0.5 effect event", "0.5 ui event", "0.5 -eff_k", "0.5 -eff_k",
        }, r.Events);
    }
}
