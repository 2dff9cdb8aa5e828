/*
 * Checks how the common data sheet reaches the running game. The sheet is loaded from shipped data
 * or replaced from JSON, and a DataInitializer then passes its volumes to the SoundManager
 * channels and its advert ids to the Constant classes. Create activates such an initialiser, which
 * does its work during activation, so the tests assert straight after it without running frames.
 * Frame rate, language and the debug log line are handled once per run, while advert ids are
 * copied by each initialiser that has data.
 */
using Engine.Core;
using Game.App;
using Norva.Module.Sound;

namespace Game.Tests.app.services;

public class DataInitializerTests
{
    static DataInitializer Create(World world, CommonData? data)
    {
        var go = new GameObject(world, "Init");
        // Activation applies the data, so the object is kept inactive until commonData is
        // assigned. Otherwise the initialiser would run with null.
        go.SetActive(false);
        var init = go.AddComponent<DataInitializer>();
        init.commonData = data;
        go.SetActive(true);
        return init;
    }

    [Fact]
    public void The_shipped_common_data_has_volumes_policy_pages_and_empty_advert_ids()
    {
        using var t = new GameTestWorld();
        var data = CommonData.Load(t.World);
        Assert.NotNull(data);
        // A second load returns the same object, so a change made to its sheet is seen by every
        // holder.
        Assert.Same(data, CommonData.Load(t.World));
        var sheet = data!.Sheet;
        // The lower bound of 0.01 makes a silent channel fail the test.
        Assert.InRange(sheet.sound.bgm_volume, 0.01f, 1f);
        Assert.InRange(sheet.sound.eff_volume, 0.01f, 1f);
        Assert.Equal(1, sheet.sound.narr_volume);
        // The policy pages must pass the platform's own check of allowed addresses.
        Assert.True(Engine.Platform.ApplicationServices.IsAllowedUrl(sheet.privacy_policy.ko));
        Assert.True(Engine.Platform.ApplicationServices.IsAllowedUrl(sheet.privacy_policy.en));
        Assert.Equal("", sheet.admob_aos.app_id);
        Assert.Equal("", sheet.admob_ios.interstitial_id);
        Assert.False(t.World.Log.HasErrors);
        Assert.DoesNotContain(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Init_replaces_the_sheet_from_sheet_json()
    {
        using var t = new GameTestWorld();
        var data = new CommonData();
        data.Init("""{"sound":{"bgm_volume":0.5,"eff_volume":0.25,"narr_volume":1,"ui_volume":0},"admob_aos":{"banner_id":"b-1"}}""");
        Assert.Equal(0.5f, data.Sheet.sound.bgm_volume, 4);
        Assert.Equal(0, data.Sheet.sound.ui_volume);
        Assert.Equal("b-1", data.Sheet.admob_aos.banner_id);
        // The JSON has no privacy_policy at all, yet the property can still be read and gives an
        // empty text, not a null reference.
        Assert.Equal("", data.Sheet.privacy_policy.ko);
    }

    [Fact]
    public void The_common_volumes_become_the_channels_defaults_and_reach_the_sounds_already_playing()
    {
        using var t = new GameTestWorld();
        var sound = SoundManager.Instance;
        // The music starts before the initialiser exists, so the last check shows that the volume
        // also reaches an AudioSource that is already playing.
        sound.PlayBGM(new SoundSource("music", ESoundType.Bgm, new AudiClipData("test/music")) { length = 10f });
        var data = new CommonData();
        data.Init("""{"sound":{"bgm_volume":0.5,"eff_volume":0.25,"narr_volume":1,"ui_volume":0}}""");
        Create(t.World, data);

        // The tuple's order differs from the JSON's: narration (1) comes second here and the
        // effect volume (0.25) third.
        Assert.Equal((0.5f, 1f, 0.25f, 0f), (sound.BgmVolume, sound.NarrationVolume, sound.EffectVolume, sound.UIVolume));
        Assert.Equal(0.5f, sound.GetSounds(EAudioType.Bgm).Single().AudioSource!.Volume, 4);
    }

    [Fact]
    public void Without_common_data_the_channels_keep_their_defaults()
    {
        using var t = new GameTestWorld();
        Create(t.World, null);
        var sound = SoundManager.Instance;
        Assert.Equal((1f, 1f, 1f, 1f), (sound.BgmVolume, sound.NarrationVolume, sound.EffectVolume, sound.UIVolume));
        Assert.Equal("", Constant.AosAdmob.BANNER_ID);
    }

    [Fact]
    public void Once_per_run_settings_come_from_the_first_initialiser_and_advert_ids_from_each()
    {
        using var t = new GameTestWorld();
        // The system language must be set before the first Create, which derives the game language
        // from it and stores it in the settings, here as 1 for English.
        t.World.Application.SystemLanguage = "English";
        var data = new CommonData();
        data.sheet.admob_aos.app_id = "aos-app";
        data.sheet.admob_ios.banner_id = "ios-banner";

        Create(t.World, data);
        Assert.True(DataInitializer.initialized);
        Assert.Equal(30, t.World.Time.TargetFrameRate);
        Assert.Equal(ELanguage.English, GameManager.Language);
        Assert.Equal(1, t.World.Settings.GetInt(PlayerPrefKeys.LANGUAGE));
        Assert.Equal("aos-app", Constant.AosAdmob.APP_ID);
        Assert.Equal("ios-banner", Constant.IosAdmob.BANNER_ID);
        Assert.Single(t.World.Log.Records, r => r.Message.StartsWith("___ isDebugBuild : "));

        // Both values are moved away from what the first initialiser set, so a second run of the
        // once-only part would show as 30 and English again.
        t.World.Time.TargetFrameRate = 60;
        GameManager.Language = ELanguage.Korean;
        data.sheet.admob_aos.app_id = "aos-app-2";
        Create(t.World, data);
        Assert.Equal(60, t.World.Time.TargetFrameRate);
        Assert.Equal(ELanguage.Korean, GameManager.Language);
        Assert.Equal("aos-app-2", Constant.AosAdmob.APP_ID);

        // An initialiser without data leaves the ids of the previous one in place instead of
        // clearing them.
        Create(t.World, null);
        Assert.Equal("aos-app-2", Constant.AosAdmob.APP_ID);
        // Three initialisers have run by now, and the debug line was still written once.
        Assert.Single(t.World.Log.Records, r => r.Message.StartsWith("___ isDebugBuild : "));
    }
}
