/*
 * Checks the timing between a game pause and the sounds. GameManager changes the time scale at
 * once, but the sounds are held or released only at the end of that frame. PauseInUpdate pauses
 * from inside a frame and notes what LateUpdate sees, and States puts the sound states of the
 * channels into one comparable line. UI sounds are left playing, so a click can still be heard
 * while the game is paused.
 */
using Engine.Core;
using Game.App;
using Game.Tests.foundation.sound;
using Norva.Module.Sound;

namespace Game.Tests.app.services;

public sealed class PauseInUpdate : Behaviour
{
    /// <summary>
    /// A one-shot request: the test sets it and the next Update clears it, so a single pause is
    /// made.
    /// </summary>
    public bool PauseNow;
    public readonly List<string> Seen = new();

    protected override void Update()
    {
        if (!PauseNow) return;
        PauseNow = false;
        GameManager.Instance.Pause();
    }

    protected override void LateUpdate()
    {
        // Only the first paused LateUpdate is recorded. In later frames the music is already held,
        // and the reading would hide the gap under test.
        if (GameManager.IsPause && Seen.Count == 0)
            Seen.Add($"late update: scale={Time.TimeScale} music={SoundManager.Instance.GetSounds(EAudioType.Bgm).Single().sourceData.eState}");
    }
}

public class GamePauseSoundTests
{
    /// <summary>
    /// The channel order is fixed so that whole strings can be compared. Several sounds in one
    /// channel would be joined by commas.
    /// </summary>
    static string States(SoundManager m) => string.Join(" ",
        new[] { EAudioType.Bgm, EAudioType.Narration, EAudioType.Effect, EAudioType.UI }
            .Select(c => $"{c}={string.Join(",", m.GetSounds(c).Select(s => s.sourceData.eState))}"));

    [Fact]
    public void Pause_holds_music_effects_and_narration_from_the_end_of_its_frame_and_resume_plays_them_on()
    {
        using var r = new SoundRig();
        var ended = new List<string>();
        r.Manager.PlayBGM(r.Add(r.Game, "music", 10f, ESoundType.Bgm));
        r.Manager.PlayNarration(r.Add(r.Game, "narr", 1f, ESoundType.Narration), () => ended.Add($"narr {r.World.Time.Time}"));
        r.Manager.PlayEffect(r.Add(r.Game, "eff", 10f));
        r.Manager.PlayUI(r.Add(r.Game, "click", 10f));
        var pauser = new GameObject(r.World, "Pauser").AddComponent<PauseInUpdate>();
        r.Frames(1);

        pauser.PauseNow = true;
        r.Frames(1);
        Assert.Equal(new[] { "late update: scale=0 music=Playing" }, pauser.Seen);
        Assert.Equal("Bgm=Pause Narration=Pause Effect=Pause UI=Playing", States(r.Manager));

        // The narration would have ended long ago; paused, it neither ends nor calls back.
        r.Seconds(3f);
        Assert.Empty(ended);
        Assert.Equal("Bgm=Pause Narration=Pause Effect=Pause UI=Playing", States(r.Manager));

        GameManager.Instance.Resume();
        Assert.Equal(1f, r.World.Time.TimeScale, 4);
        // Resume has restored the time scale, but the sounds stay held until the next frame has
        // run.
        Assert.Equal("Bgm=Pause Narration=Pause Effect=Pause UI=Playing", States(r.Manager));
        r.Frames(1);
        Assert.Equal("Bgm=Playing Narration=Playing Effect=Playing UI=Playing", States(r.Manager));
        r.Seconds(2f);
        // The narration is 1 s long, so 2 s after resuming it has ended, and its callback has run
        // once.
        Assert.Single(ended);
    }

    [Fact]
    public void A_resume_without_a_pause_leaves_sounds_paused_by_someone_else_alone()
    {
        using var r = new SoundRig();
        r.Manager.PlayBGM(r.Add(r.Game, "music", 10f, ESoundType.Bgm));
        // This pause goes straight to the SoundManager, so GameManager has no pause of its own to
        // undo and must not touch the music.
        r.Manager.PauseAllBgm();
        GameManager.Instance.Resume();
        r.Frames(2);
        Assert.Equal(EAudioState.Pause, r.Manager.GetSounds(EAudioType.Bgm).Single().sourceData.eState);
    }
}
