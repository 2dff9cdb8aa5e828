/*
 * Collects the sound keys used by the app's screens, some listed by hand and the rest asked of
 * Lobby and ContentsMain, and checks that each is found in at least one of the two tables.
 */
using Game.App;
using Norva.Module.Sound;

namespace Game.Tests.App.Shell;

public class ShellSoundTableTests
{
    [Fact]
    public void Every_key_the_app_screens_play_is_in_their_tables()
    {
        using var t = new GameTestWorld();
        var tables = new[] { "Common", ShellSceneKit.SHELL_SOUND_TABLE }.Select(n => SoundSourceData.Load(t.World, n)!).ToArray();
        var keys = new List<string> { "narr_loading", "music_43", "eff_ui_btn", "eff_btn", "eff_hub_touch", "eff_hub_car" };
        foreach (var hub in new[] { EScene.MainStreet, EScene.MainMart, EScene.MainSpecial, EScene.MainHouse, EScene.MainPark })
        {
            keys.Add(ContentsMain.MusicOf(hub)!);
            Assert.True(Lobby.TryGetCategorySounds(hub, out var effect, out var narration));
            keys.Add(effect);
            keys.Add(narration);
        }
        // Walks the enum by number with both ends included, so each scene declared between these
        // two needs a narration key.
        for (var s = EScene.Livingroom; s <= EScene.Winter; s++) keys.Add(ContentsMain.NarrationOf(s)!);

        // The missing keys are gathered first, so a failure shows them all at once.
        var missing = keys.Where(k => !tables.Any(table => table.Find(k) != null)).ToList();
        Assert.Empty(missing);
    }
}
