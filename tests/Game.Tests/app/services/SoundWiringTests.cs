/*
 * Checks what pausing, loading a scene, starting DataInitializer and the two changing flags do to
 * sounds on the music, narration, effect and interface channels. The tests build a SoundRig first,
 * start sounds through its manager, trigger the app service through its static Instance or a
 * component, and then read the channels back.
 */
using Engine.Core;
using Game.App;
using Game.Tests.foundation.sound;
using Norva.Module.Sound;

namespace Game.Tests.app.services;

/// <summary>What the app's services do to sound: pause, scene changes, start-up volumes, the loading block.</summary>
public class SoundWiringTests
{
    static void PlayOnEveryChannel(SoundRig r)
    {
        // The 30 s length keeps the sound from running out during the few frames a test lasts.
        var row = r.Add(r.Game, "k", 30f);
        r.Manager.PlayBGM(row);
        r.Manager.PlayNarration(row);
        r.Manager.PlayEffect(row);
        r.Manager.PlayUI(row);
    }

    /// <summary>
    /// One flag per channel in the order music, narration, effect, interface. A channel with no
    /// sounds gives false.
    /// </summary>
    static bool[] Playing(SoundRig r) =>
        new[] { EAudioType.Bgm, EAudioType.Narration, EAudioType.Effect, EAudioType.UI }
            .Select(c => r.Manager.GetSounds(c).Any(s => s.AudioSource!.IsPlaying)).ToArray();

    [Fact]
    public void The_game_pause_holds_music_narration_and_effects_at_the_end_of_the_frame_but_not_interface_sounds()
    {
        using var r = new SoundRig();
        PlayOnEveryChannel(r);
        var gm = GameManager.Instance;
        gm.Pause();
        // Read before any frame has run: the pause takes hold only when the frame ends, so all
        // four channels still play here.
        var sameFrame = Playing(r);
        r.Frames(1);
        var paused = Playing(r);
        gm.Resume();
        r.Frames(1);

        Assert.Equal(new[] { true, true, true, true }, sameFrame);
        Assert.Equal(new[] { false, false, false, true }, paused);
        Assert.Equal(new[] { true, true, true, true }, Playing(r));
    }

    [Fact]
    public void A_scene_change_stops_effects_and_narration_and_music_plays_on()
    {
        using var r = new SoundRig();
        r.World.Scenes.Register(nameof(EScene.Lobby), _ => { });
        PlayOnEveryChannel(r);
        SceneLoadManager.Instance.LoadScene(EScene.Lobby);
        r.Frames(1);
        Assert.Equal(new[] { 1, 0, 0, 1 }, new[] { EAudioType.Bgm, EAudioType.Narration, EAudioType.Effect, EAudioType.UI }.Select(r.Count));
    }

    [Fact]
    public void Start_up_applies_the_common_volumes_to_new_and_playing_sounds()
    {
        using var r = new SoundRig();
        var row = r.Add(r.Game, "k", 30f);
        r.Manager.PlayEffect(row);
        var data = CommonData.Load(r.World)!;
        data.Sheet.sound.eff_volume = 0.4f;
        data.Sheet.sound.bgm_volume = 0.6f;
        var go = new GameObject(r.World, "Init");
        // The object is inactive while the component is added, so commonData is in place before
        // activation.
        go.SetActive(false);
        go.AddComponent<DataInitializer>().commonData = data;
        go.SetActive(true);
        // With the effect started before the change, this gives the last check one sound that was
        // already playing and one new one.
        r.Manager.PlayEffect(row);

        Assert.Equal(0.4f, r.Manager.EffectVolume, 3);
        Assert.Equal(0.6f, r.Manager.BgmVolume, 3);
        Assert.All(r.Manager.GetSounds(EAudioType.Effect), s => Assert.Equal(0.4f, s.AudioSource!.Volume, 3));
    }

    /// <summary>
    /// Either flag alone is enough to block; sound is allowed only when both are false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Sounds_are_blocked_while_a_piece_or_a_scene_changes(bool gameChanging, bool isLoading, bool canPlay)
    {
        using var r = new SoundRig();
        GameManager.Instance.gameChanging = gameChanging;
        SceneLoadManager.Instance.IsLoading = isLoading;
        var controller = new GameObject(r.World, "Sound").AddComponent<SoundController>();
        controller.gameSoundData = r.Game;
        controller.Init();
        // The row joins the table after Init, and playing by key must still find it. A blocked
        // call reports length 0 instead of the row's 2 s.
        r.Add(r.Game, "narr_a", 2f, Norva.Module.Sound.ESoundType.Narration);

        Assert.Equal(canPlay, SoundController.CanPlaySound());
        Assert.Equal(canPlay ? 2f : 0f, controller.PlayNarrationByKey("narr_a").length, 3);
    }
}
