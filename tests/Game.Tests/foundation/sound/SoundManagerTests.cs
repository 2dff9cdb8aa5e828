/*
 * Drives the sound manager's public calls and checks what sounds, what is refused, which callbacks
 * run and what is logged. Most tests build a SoundRig, add rows to its registered Game table, call
 * the manager, then advance 0.25 s frames and compare channel contents, the error log or the rig's
 * time-stamped events. A row has to be in a registered table before it is played by key, while
 * calls that take a row use it directly. Sounds started or stopped between frames reach the event
 * list only at the next Watch, which Frames calls after each frame. Waiter and TeardownProbe at
 * the end supply the coroutine and the destroy hook that two of the tests need.
 */
using Tests.Shared;
using System.Collections;
using Engine.Core;
using Engine.Audio;
using Game.App;
using Norva.Module.Sound;

namespace Game.Tests.foundation.sound;

public class SoundManagerTests
{
    /// <summary>
    /// Both plays use one key and no overlap limit, so two objects exist at once. The number in a
    /// sound's name is its position in the channel counted from 0, while the number in the root's
    /// name is how many sounds the channel holds, here 2 for Effect and 0 elsewhere.
    /// </summary>
    [Fact]
    public void Channel_roots_and_sound_objects_are_named_by_channel_count_and_key()
    {
        using var r = new SoundRig();
        r.Add(r.Game, "eff_a", 1f);
        r.Manager.PlayEffectByKey("eff_a");
        r.Manager.PlayEffectByKey("eff_a");
        // One frame is 0.25 s, so both 1 s sounds are still in their channel when the names are
        // read.
        r.Frames(1);

        var host = r.Manager.GameObject;
        Assert.Equal("SoundManager", host.Name);
        Assert.Equal(new[]
        {
            "===[Bgm](0)==========================================",
            "===[Narration](0)==========================================",
            "===[Effect](2)==========================================",
            "===[UI](0)==========================================",
        }, host.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(new[] { "[EFFECT] 0 : eff_a", "[EFFECT] 1 : eff_a" },
            r.Manager.GetSounds(EAudioType.Effect).Select(s => s.GameObject.Name));
        Assert.Contains(r.World.Log.Records, l => l.Message.EndsWith("[EFFECT] 1 : eff_a"));
    }

    [Theory]
    // what plays, and whether a spoken line is heard
    [InlineData("narration", true)]
    [InlineData("a line played as an effect", true)]
    [InlineData("an effect", false)]
    [InlineData("music", false)]
    public void A_spoken_line_is_heard_while_a_narration_or_a_line_played_as_an_effect_sounds(string what, bool speaking)
    {
        using var r = new SoundRig();
        // The narr_b and eff_a rows have the same kind and length and are both played as effects.
        // They differ only in the key and the clip name built from it, so that is what makes one
        // count as speech and the other not.
        var row = what switch
        {
            "narration" => r.Add(r.Game, "narr_a", 0.5f, ESoundType.Narration),
            "a line played as an effect" => r.Add(r.Game, "narr_b", 0.5f),
            "music" => r.Add(r.Game, "bgm_a", 0.5f, ESoundType.Bgm),
            _ => r.Add(r.Game, "eff_a", 0.5f),
        };
        Assert.False(r.Manager.IsSpeaking);
        if (what == "narration") r.Manager.PlayNarration(row);
        else if (what == "music") r.Manager.PlayBGM(row);
        else r.Manager.PlayEffectByKey(row.key);
        // At 0.25 s the 0.5 s sound is halfway through; the eight frames further down pass its
        // end. Music is still looping by then and must still not count as speech.
        r.Frames(1);
        Assert.Equal(speaking, r.Manager.IsSpeaking);
        // Asked every frame by a routine waiting for quiet: it makes nothing.
        Assert.Equal(0, Allocations.Quietest(() => { for (var i = 0; i < 20; i++) _ = r.Manager.IsSpeaking; }));
        r.Frames(8);
        Assert.False(r.Manager.IsSpeaking);
    }

    /// <summary>
    /// The callback of the first line starts the second, so a play, and in one case a stop as well,
    /// happens while the manager is still dealing with the line that ended. The new line must
    /// survive that handling in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_started_from_the_end_of_another_is_heard_to_its_end(bool stopFirst)
    {
        using var r = new SoundRig();
        var first = r.Add(r.Game, "narr_a", 0.5f, ESoundType.Narration);
        var next = r.Add(r.Game, "narr_b", 1f, ESoundType.Narration);
        // As a piece's controller does: the answer follows the praise, stopping what still sounds first, so the
        // ended line's object serves the answer.
        r.Manager.PlayNarration(first, () =>
        {
            r.Note("a ended");
            if (stopFirst) r.Manager.StopAllNarr();
            r.Manager.PlayNarration(next, r.Callback("b ended"));
        });
        // The first line ends at 0.5 s and the next starts in its callback, so at 0.75 s the
        // answer is 0.25 s into its 1 s. The later 1.25 s brings the clock to 2 s, past its end at
        // 1.5 s.
        r.Seconds(0.75f);

        Assert.Equal(["narr_b"], r.Manager.GetSounds(EAudioType.Narration).Select(s => s.sourceData.key));
        var answer = r.Manager.GetSounds(EAudioType.Narration)[0];
        Assert.True(answer.AudioSource!.IsPlaying, "the answer is silent");
        Assert.True(r.Manager.IsSpeaking);
        r.Seconds(1.25f);
        // A count of exactly 2 shows that neither callback ran twice, even when the first one
        // stops the whole narration channel from inside itself.
        Assert.Equal(2, r.Events.Count(e => e.EndsWith("ended")));
        Assert.Contains(r.Events, e => e.EndsWith("b ended"));
        Assert.Empty(r.Manager.GetSounds(EAudioType.Narration));
    }

    [Fact]
    public void The_object_of_an_ended_sound_serves_the_next_play_and_plays_make_no_garbage()
    {
        using var r = new SoundRig();
        var row = r.Add(r.Game, "narr_a", 0.25f, ESoundType.Narration);
        r.Add(r.Game, "eff_a", 0.25f);
        var first = r.Manager.PlayNarration(row)!;
        // This wait is made while the first play sounds and read after its end, before the object
        // is reused. The wait made for the second play must hold again although both refer to the
        // same object.
        var waitFirst = Norva.Module.Sound.Util.WaitForEndSound(first);
        r.Frames(3);
        Assert.False(waitFirst.KeepWaiting);
        Assert.Equal(0, r.Count(EAudioType.Narration));

        var second = r.Manager.PlayNarration(row)!;
        Assert.Same(first, second);
        Assert.True(Norva.Module.Sound.Util.WaitForEndSound(second).KeepWaiting);
        Assert.Equal(new[] { "[NARRATION] 0 : narr_a" }, r.Manager.GetSounds(EAudioType.Narration).Select(s => s.GameObject.Name));
        Assert.Equal(EAudioState.Playing, second.sourceData.eState);
        Assert.True(second.AudioSource!.IsPlaying);

        // Played over and over as a content does, with the program's log level: nothing new is made.
        r.World.Log.MinimumLevel = Engine.Diagnostics.LogLevel.Warning;
        // Frames are run on the runner itself, not through the rig, because Watch builds a
        // dictionary and a list at each look and would spoil the measurement. Three frames are
        // 0.75 s, so both 0.25 s sounds end within the round and their objects are free for the
        // next one.
        void Round() { r.Manager.PlayEffectByKey("eff_a"); r.Manager.PlayNarrationByKey("narr_a"); r.T.Runner.RunFrames(3); }
        // Unmeasured rounds come first, so that objects and buffers made on first use are not
        // counted against the steady state.
        for (var i = 0; i < 3; i++) Round();
        Assert.Equal(0, Allocations.Quietest(() => { for (var i = 0; i < 20; i++) Round(); }));
        Assert.Empty(r.Errors);
    }

    /// <summary>
    /// A limit of -1 lets every play through and a positive limit caps the sounds of one key. Zero
    /// starts nothing and logs an error, while -2 starts nothing and logs nothing.
    /// </summary>
    [Theory]
    // overlap, plays asked at once, sounds started, an error logged
    [InlineData(-1, 3, 3, false)]
    [InlineData(1, 3, 1, false)]
    [InlineData(2, 3, 2, false)]
    [InlineData(0, 1, 0, true)]
    [InlineData(-2, 1, 0, false)]
    public void Effects_overlap_up_to_their_limit_per_key(int overlap, int plays, int started, bool error)
    {
        using var r = new SoundRig();
        r.Add(r.Game, "eff_a", 1f);
        r.Add(r.Game, "eff_b", 1f);
        // ToList makes the plays happen here; a lazy query would run them only when the results
        // are counted, and again at each count.
        var results = Enumerable.Range(0, plays).Select(_ => r.Manager.PlayEffectByKey("eff_a", overlap)).ToList();
        // A different key with a limit of 1 must start whatever eff_a has used up, which is why
        // the channel total below is started + 1.
        r.Manager.PlayEffectByKey("eff_b", 1);

        Assert.Equal(started, results.Count(x => !x.IsEmpty));
        Assert.Equal(started, r.Manager.EffectOverlapCount("eff_a"));
        Assert.Equal(started + 1, r.Count(EAudioType.Effect));
        Assert.Equal(error ? new[] { "allowOverlapPlay : Please enter a value other than zero" } : Array.Empty<string>(), r.Errors);
    }

    /// <summary>
    /// The limit is 1 and the clip lasts 1 s. The play at 0 s starts, the one at 0.5 s is refused
    /// with length 0, and the one at 1 s starts because the first has ended. The last follows the
    /// stop with no frame between, so stopping has to free the place at once.
    /// </summary>
    [Fact]
    public void A_limited_effect_plays_again_once_the_first_has_ended_or_was_stopped()
    {
        using var r = new SoundRig();
        r.Add(r.Game, "eff_a", 1f);
        var first = r.Manager.PlayEffectByKey("eff_a", 1);
        r.Seconds(0.5f);
        var refused = r.Manager.PlayEffectByKey("eff_a", 1);
        r.Seconds(0.5f);
        var again = r.Manager.PlayEffectByKey("eff_a", 1);
        r.Manager.StopAllEffect();
        var afterStop = r.Manager.PlayEffectByKey("eff_a", 1);

        Assert.Equal(new[] { 1f, 0f, 1f, 1f }, new[] { first, refused, again, afterStop }.Select(x => x.length));
        Assert.Equal(1, r.Manager.EffectOverlapCount("eff_a"));
    }

    [Fact]
    public void End_callbacks_fire_once_on_a_natural_end_only()
    {
        using var r = new SoundRig();
        r.Add(r.Game, "narr_a", 1f, ESoundType.Narration);
        r.Add(r.Game, "eff_stopped", 1f);
        r.Add(r.Game, "eff_loop", 0.5f);
        r.Add(r.Game, "music_a", 0.5f, ESoundType.Bgm);
        r.Add(r.Game, "ui_a", 0.5f);

        var narr = r.Manager.PlayNarrationByKey("narr_a", r.Callback("narr_a ended"));
        r.Manager.PlayEffectByKey("eff_stopped", -1, r.Callback("eff_stopped ended"));
        r.Manager.PlayEffectByKey("eff_loop", -1, r.Callback("eff_loop ended"), loop: true);
        r.Manager.PlayBGMByKey("music_a", r.Callback("music ended"));
        r.Manager.PlayUIByKey("ui_a", r.Callback("ui ended"));
        // The plays were made outside a frame, so this look stamps them with time 0. They are
        // listed in the order the manager collects its channels, which is why music_a comes before
        // narr_a although it was played second.
        r.Watch();
        r.Seconds(0.25f);
        r.Manager.StopAllEffect();
        // Without this look the two stopped effects would be noted as gone only after the next
        // frame, at 0.5 instead of 0.25.
        r.Watch();
        r.Seconds(3f);

        Assert.Equal(new SourceData("narr_a", EAudioType.Narration, EAudioState.Playing, 1f), narr);
        // A callback runs inside the frame and the rig looks afterwards, so "ended" precedes the
        // "-" entry of the same sound. The stopped effects have no "ended" entry, and music_a has
        // neither since it loops past its 0.5 s.
        Assert.Equal(new[]
        {
            "0 +music_a", "0 +narr_a", "0 +eff_stopped", "0 +eff_loop", "0 +ui_a",
            "0.25 -eff_stopped", "0.25 -eff_loop",
            "0.5 ui ended", "0.5 -ui_a",
            "1 narr_a ended", "1 -narr_a",
        }, r.Events);
        Assert.Equal(1, r.Count(EAudioType.Bgm));
    }

    public static TheoryData<string> UnplayableCases => new() { "missing key", "no clip", "over the limit", "overlap 0" };

    [Theory]
    [MemberData(nameof(UnplayableCases))]
    public void A_play_that_cannot_play_returns_length_0_and_calls_back_on_the_next_frame(string reason)
    {
        using var r = new SoundRig();
        // Korean has no fallback to English, so the row below, with an empty Korean name, has no
        // clip to play. The language is static and is set here so that the case does not depend on
        // its previous value.
        GameManager.Language = ELanguage.Korean;
        r.Add(r.Game, "eff_busy", 5f);
        r.Add(r.Game, "narr_english_only", 1f, ESoundType.Narration, kr: "", en: "en/narr");
        // This 5 s sound takes the single place of its key for the whole test. It is also the one
        // effect counted at the end, so a refused play must add nothing.
        r.Manager.PlayEffectByKey("eff_busy", 1);

        var result = reason switch
        {
            "missing key" => r.Manager.PlayNarrationByKey("narr_nowhere", r.Callback("ended")),
            "no clip" => r.Manager.PlayNarrationByKey("narr_english_only", r.Callback("ended")),
            "over the limit" => r.Manager.PlayEffectByKey("eff_busy", 1, r.Callback("ended")),
            _ => r.Manager.PlayEffectByKey("eff_busy", 0, r.Callback("ended")),
        };
        // Noted after the play has returned: "0 asked" ahead of "0.25 ended" proves that the
        // callback waits for the next frame and does not run inside the call.
        r.Note("asked");
        r.Frames(3);

        Assert.Equal(SourceData.Empty, result);
        Assert.Equal(new[] { "0 asked", "0.25 ended" }, r.Events.Where(e => !e.Contains('+')));
        Assert.Equal(1, r.Count(EAudioType.Effect));
        Assert.Equal(0, r.Count(EAudioType.Narration));
    }

    /// <summary>
    /// A one-shot that cannot play still calls back, so that whoever waits for its end can go on. A
    /// loop or music has no end to report, and a missing key must not invent one.
    /// </summary>
    [Fact]
    public void Unplayable_loops_and_music_never_call_back()
    {
        using var r = new SoundRig();
        r.Manager.PlayBGMByKey("music_nowhere", r.Callback("music"));
        r.Manager.PlayEffectByKey("eff_nowhere", -1, r.Callback("loop"), loop: true);
        r.Frames(3);
        Assert.Empty(r.Events);
    }

    [Fact]
    public void A_clip_file_under_sounds_keeps_its_length_and_a_missing_one_plays_the_table_length()
    {
        using var t = new GameTestWorld(SoundRig.Step);
        var root = Path.Combine(t.Folder, "assets");
        Directory.CreateDirectory(Path.Combine(root, "sounds", "kr"));
        WriteSilentWav(Path.Combine(root, "sounds", "kr", "narr_file.wav"), seconds: 0.5f);
        // The asset root has to be set before the first play, since clip names are resolved under
        // its sounds folder: "kr/narr_file" is found as sounds/kr/narr_file.wav.
        t.World.Resources.AssetRoot = root;
        var table = new SoundSourceData();
        table.Add(new SoundSource("narr_file", ESoundType.Narration, new AudiClipData("kr/narr_file")) { length = 3f });
        table.Add(new SoundSource("narr_tone", ESoundType.Narration, new AudiClipData("kr/narr_tone")) { length = 3f });
        table.Add(new SoundSource("narr_default", ESoundType.Narration, new AudiClipData("kr/narr_default")));
        SoundManager.Instance.InitSoundSourceData(new SoundSourceData?[] { table });

        var lengths = new[] { "narr_file", "narr_tone", "narr_default" }.Select(k => SoundManager.Instance.PlayNarrationByKey(k).length);

        // The three lengths come from three sources: the file's own 0.5 s wins over the row's 3 s,
        // the row's 3 s serves when there is no file, and the narration default serves when the
        // row gives no length either.
        Assert.Equal(new[] { 0.5f, 3f, AudioClip.DefaultLength(AudioClipKind.Narration) }, lengths.Select(x => MathF.Round(x, 3)));
    }

    /// <summary>
    /// Writes a minimal PCM WAV file: one channel, 16 bits, 8000 samples a second, all samples
    /// zero. For 0.5 s that is 4000 samples, 8000 data bytes and a RIFF size of 36 + 8000 = 8036.
    /// The u8 literals go out as bare bytes, whereas a string would get a length prefix, and the
    /// short casts keep the two-byte header fields at their width.
    /// </summary>
    static void WriteSilentWav(string path, float seconds)
    {
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
    }

    /// <summary>
    /// Two plays of one row give two separate objects, one left to end and one destroyed. Each
    /// routine notes the frame on which its wait let go.
    /// </summary>
    [Fact]
    public void Wait_for_end_sound_holds_a_routine_until_the_sound_ended_or_was_stopped()
    {
        using var r = new SoundRig();
        var row = r.Add(r.Game, "narr_a", 1f, ESoundType.Narration);
        var ended = r.Manager.PlayNarration(row);
        var stopped = r.Manager.PlayNarration(row);
        var waiter = new GameObject(r.World, "Waiter").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.Wait(ended, "ended", r));
        waiter.StartCoroutine(waiter.Wait(stopped, "stopped", r));
        waiter.StartCoroutine(waiter.Wait(null, "none", r));
        r.Frames(2);
        // Destroyed at 0.5 s, between frames, so its routine goes on in the frame at 0.75 s, ahead
        // of the natural end at 1 s. The null sound holds its routine for no longer than the first
        // frame.
        r.World.DestroyImmediate(stopped!.GameObject);
        r.Frames(4);
        Assert.Equal(new[] { "0.25 none", "0.75 stopped", "1 ended" }, r.Events.Where(e => !e.Contains('+') && !e.Contains('-')));
    }

    /// <summary>
    /// Both sounds end in the frame at 0.25 s and the throwing callback belongs to the one played
    /// first. The second callback must still run in that same frame, and the sound whose callback
    /// failed must still leave the channel.
    /// </summary>
    [Fact]
    public void A_failing_end_callback_is_logged_and_the_others_still_run()
    {
        using var r = new SoundRig();
        r.Add(r.Game, "eff_a", 0.25f);
        r.Manager.PlayEffectByKey("eff_a", -1, () => throw new InvalidOperationException("boom"));
        r.Manager.PlayEffectByKey("eff_a", -1, r.Callback("second"));
        r.Frames(2);
        Assert.Contains("0.25 second", r.Events);
        Assert.Contains(r.Errors, e => e.Contains("boom"));
        Assert.Equal(0, r.Count(EAudioType.Effect));
    }

    [Theory]
    [InlineData(EAudioType.Bgm)]
    [InlineData(EAudioType.Narration)]
    [InlineData(EAudioType.Effect)]
    [InlineData(EAudioType.UI)]
    public void A_paused_channel_neither_ends_nor_calls_back_until_resumed(EAudioType channel)
    {
        using var r = new SoundRig();
        // The row keeps the kind Effect for all four cases: the channel is decided by the method
        // called, not by the row's kind.
        var row = r.Add(r.Game, "k", 1f);
        var cb = r.Callback("ended");
        switch (channel)
        {
            case EAudioType.Bgm: r.Manager.PlayBGM(row, cb); break;
            case EAudioType.Narration: r.Manager.PlayNarration(row, cb); break;
            case EAudioType.Effect: r.Manager.PlayEffect(row, endCallback: cb); break;
            default: r.Manager.PlayUI(row, cb); break;
        }
        // The sound has played 0.5 s of its 1 s when it is paused. Three paused seconds must not
        // count, so after the resume at 3.5 s it ends at 4 s. While paused it still belongs to its
        // channel.
        r.Seconds(0.5f);
        Pause(r.Manager, channel);
        var paused = r.Manager.GetSounds(channel).Single();
        Assert.Equal(EAudioState.Pause, paused.sourceData.eState);
        Assert.False(paused.AudioSource!.IsPlaying);
        r.Seconds(3f);
        Assert.Equal(1, r.Count(channel));
        Resume(r.Manager, channel);
        Assert.Equal(EAudioState.Playing, paused.sourceData.eState);
        r.Seconds(3f);

        // Music loops: it plays on and never calls back; the others end 0.5 s after the resume.
        Assert.Equal(channel == EAudioType.Bgm ? Array.Empty<string>() : new[] { "4 ended" }, r.Events.Where(e => e.EndsWith("ended")));
        Assert.Equal(channel == EAudioType.Bgm ? 1 : 0, r.Count(channel));
    }

    /// <summary>
    /// Maps a channel to its pause call. UI is the default branch, so a channel value added later
    /// would pause UI unless it gets its own case; Resume below has the same shape and must be kept
    /// in step.
    /// </summary>
    static void Pause(SoundManager m, EAudioType c)
    {
        switch (c)
        {
            case EAudioType.Bgm: m.PauseAllBgm(); break;
            case EAudioType.Narration: m.PauseAllNarr(); break;
            case EAudioType.Effect: m.PauseAllEffect(); break;
            default: m.PauseAllUI(); break;
        }
    }

    static void Resume(SoundManager m, EAudioType c)
    {
        switch (c)
        {
            case EAudioType.Bgm: m.ResumeAllBgm(); break;
            case EAudioType.Narration: m.ResumeAllNarr(); break;
            case EAudioType.Effect: m.ResumeAllEffect(); break;
            default: m.ResumeAllUI(); break;
        }
    }

    [Fact]
    public void Stop_all_removes_every_channel_without_callbacks()
    {
        using var r = new SoundRig();
        var row = r.Add(r.Game, "k", 1f);
        r.Manager.PlayBGM(row);
        r.Manager.PlayNarration(row, r.Callback("narr"));
        r.Manager.PlayEffect(row, endCallback: r.Callback("eff"));
        r.Manager.PlayUI(row, r.Callback("ui"));
        r.Manager.StopAll();
        r.Seconds(2f);
        // The sounds were started and stopped with no look between, so the rig never saw them and
        // has no "+" or "-" entries. Anything in the list would therefore be a callback.
        Assert.Empty(r.Events);
        Assert.All(new[] { EAudioType.Bgm, EAudioType.Narration, EAudioType.Effect, EAudioType.UI }, c => Assert.Equal(0, r.Count(c)));
        // Stopping must also give back the place held under the key, or later limited plays of it
        // would be refused.
        Assert.Equal(0, r.Manager.EffectOverlapCount("k"));
    }

    /// <summary>
    /// Start-mute is a lasting state of the channel: it covers sounds already playing and those
    /// started later, until stop-mute lifts it for both. No frames run, so every sound started
    /// stays listed in play order.
    /// </summary>
    [Fact]
    public void Start_mute_mutes_now_and_later_sounds_until_stop_mute()
    {
        using var r = new SoundRig();
        var row = r.Add(r.Game, "k", 5f);
        r.Manager.PlayEffect(row);
        r.Manager.PlayUI(row);
        r.Manager.PlayNarration(row);
        r.Manager.StartMuteEffect();
        r.Manager.StartMuteUI();
        r.Manager.PlayEffect(row);
        r.Manager.PlayUI(row);
        Assert.All(r.Manager.GetSounds(EAudioType.Effect).Concat(r.Manager.GetSounds(EAudioType.UI)), s => Assert.True(s.AudioSource!.Mute));
        Assert.False(r.Manager.GetSounds(EAudioType.Narration).Single().AudioSource!.Mute);

        r.Manager.StopMuteEffect();
        r.Manager.StopMuteUI();
        r.Manager.PlayEffect(row);
        r.Manager.PlayUI(row);
        Assert.All(r.Manager.GetSounds(EAudioType.Effect).Concat(r.Manager.GetSounds(EAudioType.UI)), s => Assert.False(s.AudioSource!.Mute));

        // Unlike start-mute, this mutes just the narrations playing now. The one started next is
        // audible, hence true followed by false.
        r.Manager.MuteOnAllNarr();
        r.Manager.PlayNarration(row);
        Assert.Equal(new[] { true, false }, r.Manager.GetSounds(EAudioType.Narration).Select(s => s.AudioSource!.Mute));
    }

    /// <summary>
    /// A default volume is taken up when a sound starts, so the first effect stays at 1 and the
    /// second gets 0.5. Changing the volume does the reverse: it reaches the playing narration but
    /// leaves the default at 1. Channels whose argument is left out are untouched by either call.
    /// </summary>
    [Fact]
    public void Default_volumes_apply_to_new_sounds_and_change_volume_to_playing_ones()
    {
        using var r = new SoundRig();
        var row = r.Add(r.Game, "k", 5f);
        r.Manager.PlayEffect(row);
        r.Manager.SetDefaultVolume(effectVolume: 0.5f);
        r.Manager.PlayEffect(row);
        r.Manager.PlayNarration(row);
        Assert.Equal(new[] { 1f, 1f, 0.5f, 1f }, new[] { r.Manager.BgmVolume, r.Manager.NarrationVolume, r.Manager.EffectVolume, r.Manager.UIVolume });
        Assert.Equal(new[] { 1f, 0.5f }, r.Manager.GetSounds(EAudioType.Effect).Select(s => s.AudioSource!.Volume));

        r.Manager.ChangeVolume(targetNarrVolume: 0.25f);
        Assert.Equal(0.25f, r.Manager.GetSounds(EAudioType.Narration).Single().AudioSource!.Volume, 3);
        Assert.Equal(1f, r.Manager.NarrationVolume, 3);
        Assert.Equal(new[] { 1f, 0.5f }, r.Manager.GetSounds(EAudioType.Effect).Select(s => s.AudioSource!.Volume));
    }

    [Fact]
    public void The_tables_registered_last_are_the_ones_searched()
    {
        using var r = new SoundRig();
        var first = new SoundSourceData();
        first.Add(new SoundSource("k", ESoundType.Effect, new AudiClipData("first")));
        var second = new SoundSourceData();
        second.Add(new SoundSource("k", ESoundType.Effect, new AudiClipData("second")));
        var registered = new SoundSourceData?[] { null, null, first };
        r.Manager.InitSoundSourceData(registered);
        registered[2] = second; // a copy was taken
        Assert.Same(first.soundSourceList[0], r.Manager.GetSoundSourceNull("k"));
        // Registering replaces the earlier tables instead of adding to them; with both searched,
        // "k" would be held twice and not be found.
        r.Manager.InitSoundSourceData(new SoundSourceData?[] { null, null, second });
        Assert.Same(second.soundSourceList[0], r.Manager.GetSoundSourceNull("k"));
        Assert.True(r.Manager.Init);
    }

    [Theory]
    // stored language value, clip that plays
    [InlineData(0, "kr/narr_a")]
    [InlineData(1, "en/narr_a")]
    [InlineData(2, "kr/narr_a")]
    [InlineData(-1, "kr/narr_a")]
    public void A_stored_language_other_than_0_or_1_plays_Korean(int stored, string clip)
    {
        using var r = new SoundRig();
        // The value has to be stored before the language is loaded, and the language loaded before
        // the play, since the clip is chosen at play time.
        r.World.Settings.SetInt(PlayerPrefKeys.LANGUAGE, stored);
        GameManager.Instance.LoadPreviousLanguage();
        r.Add(r.Game, "narr_a", 1f, ESoundType.Narration, kr: "kr/narr_a", en: "en/narr_a");
        r.Manager.PlayNarrationByKey("narr_a");
        Assert.Equal(clip, r.Manager.GetSounds(EAudioType.Narration).Single().AudioSource!.Clip!.Name);
        Assert.Empty(r.Errors);
    }

    [Fact]
    public void Sounds_and_the_manager_outlive_a_scene_load()
    {
        using var r = new SoundRig();
        r.World.Scenes.Register("A", _ => { });
        r.World.Scenes.LoadSceneImmediate("A");
        r.Add(r.Game, "narr_a", 2f, ESoundType.Narration);
        r.Manager.PlayNarrationByKey("narr_a", r.Callback("ended"));
        // The scene is loaded again while the 2 s line is sounding. Its callback at 2 s, neither
        // lost nor late, shows that sound and clock carried on across the load.
        r.World.Scenes.LoadScene("A");
        r.Seconds(3f);
        Assert.Same(r.Manager, SoundManager.Instance);
        Assert.Equal(new[] { "2 ended" }, r.Events.Where(e => e.EndsWith("ended")));
    }

    /// <summary>
    /// The rig creates its manager in its constructor, before any scene exists, so this test builds
    /// a bare world and first asks for the manager inside the scene's build function.
    /// </summary>
    [Fact]
    public void A_manager_first_asked_for_while_a_scene_is_built_plays_at_once()
    {
        using var t = new GameTestWorld(SoundRig.Step);
        var table = new SoundSourceData();
        table.Add(new SoundSource("eff_a", ESoundType.Effect, new AudiClipData("eff_a")) { length = 0.5f });
        var played = SourceData.Empty;
        t.World.Scenes.Register("A", _ =>
        {
            SoundManager.Instance.InitSoundSourceData(new SoundSourceData?[] { table });
            played = SoundManager.Instance.PlayEffectByKey("eff_a");
        });
        t.World.Scenes.LoadSceneImmediate("A");
        // One 0.25 s frame leaves the 0.5 s effect sounding, and the four children of the host are
        // the channel roots, which must exist by then.
        t.Runner.Frame();

        Assert.Equal(0.5f, played.length, 3);
        var host = SoundManager.Instance.GameObject;
        Assert.Equal(4, host.Transform.ChildCount);
        Assert.Single(SoundManager.Instance.GetSounds(EAudioType.Effect));
    }

    /// <summary>
    /// The second manager sits on an object that has a use of its own. After one frame just that
    /// component may be gone: the object and its AudioSource stay, no channel roots appear under
    /// it, and the first manager remains the instance.
    /// </summary>
    [Fact]
    public void A_duplicate_manager_loses_only_its_component_and_builds_no_roots()
    {
        using var r = new SoundRig();
        var speaker = new GameObject(r.World, "Speaker");
        var other = speaker.AddComponent<AudioSource>();
        speaker.AddComponent<SoundManager>();
        r.Frames(1);
        Assert.True(speaker.IsAlive());
        Assert.Null(speaker.GetComponent<SoundManager>());
        Assert.True(other.IsAlive());
        Assert.Equal(0, speaker.Transform.ChildCount);
        Assert.Same(r.Manager, SoundManager.Instance);
        Assert.Equal(4, r.Manager.Transform.ChildCount);
        Assert.Single(r.World.AllObjects(true), o => o.Name == "SoundManager");
    }

    [Fact]
    public void Nothing_is_created_while_the_world_shuts_down()
    {
        // There is no using here because the test shuts the world down itself and inspects what is
        // left before disposing of the rig.
        var r = new SoundRig();
        var scene = new GameObject(r.World, "Piece");
        var controller = scene.AddComponent<SoundController>();
        var probe = scene.AddComponent<TeardownProbe>();
        probe.Controller = controller;
        r.World.Shutdown();

        // The probe sets Ran last in its destroy hook, so true means that none of the controller
        // calls made during the shutdown threw.
        Assert.True(probe.Ran);
        Assert.Null(SoundManager.Instance);
        Assert.False(SoundManager.IsInstanceExist);
        Assert.Empty(r.World.AllObjects(true));
        r.Dispose();
    }
}

public sealed class Waiter : Behaviour
{
    /// <summary>
    /// Waits for the sound to end, then notes the time through the rig. A null sound is allowed.
    /// The method is internal because SoundRig is, and a public method of a public class could not
    /// take it as a parameter.
    /// </summary>
    internal IEnumerator Wait(SourceObject? so, string what, SoundRig r)
    {
        yield return Norva.Module.Sound.Util.WaitForEndSound(so);
        r.Note(what);
    }
}

/// <summary>Plays and stops through a controller from its destroy hook, as pieces do when the app ends.</summary>
public sealed class TeardownProbe : Behaviour
{
    /// <summary>
    /// Has to be set before the world shuts down, as the destroy hook uses it without a null check.
    /// </summary>
    public SoundController? Controller;
    public bool Ran;

    protected override void OnDestroy()
    {
        Controller!.StopAllEffect();
        Controller.PlayNarrationByKey("narr_a", () => { });
        Controller.StopAllEffectLoopWithInterval();
        Ran = true;
    }
}
