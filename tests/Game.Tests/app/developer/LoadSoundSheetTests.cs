/*
 * Checks the two jobs of the sound sheet loader. Load empties the sound table and links table,
 * sound controller and games together. CopyFileFromRepository reads the file names gathered in
 * failedLog and copies each file from the repository folder of its kind into the matching asset
 * folder. The second test uses real folders inside the test world's temporary directory, which are
 * deleted with it.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Tests.app.developer;

public class LoadSoundSheetTests
{
    [Fact]
    public void Load_clears_the_table_and_gives_the_controller_to_every_piece()
    {
        using var t = new GameTestWorld();
        var table = new SoundSourceData();
        // One entry to begin with, so that the empty list below proves the table was cleared.
        table.Add(new SoundSource());
        var go = new GameObject(t.World, "Sounds");
        var controller = go.AddComponent<SoundController>();
        var sheet = go.AddComponent<LoadSoundSheet>();
        sheet.soundSourceData = table;
        sheet.failedLog = "old";
        var active = new GameObject(t.World, "Game1").AddComponent<GameBase>();
        var hidden = new GameObject(t.World, "Game2");
        // Deactivated before the component is added: the search for games has to include inactive
        // objects as well.
        hidden.SetActive(false);
        var inactive = hidden.AddComponent<GameBase>();

        sheet.Load();
        Assert.Empty(table.soundSourceList);
        Assert.Same(table, controller.gameSoundData);
        Assert.Same(controller, active.soundController);
        Assert.Same(controller, inactive.soundController);
        Assert.Equal("", sheet.failedLog);
        Assert.Contains(t.World.Log.Records, r => r.Message == "Success All!");
    }

    [Fact]
    public void Failed_files_are_restored_from_the_repository_folder_of_their_kind_and_errors_collected()
    {
        using var t = new GameTestWorld();
        // Creates the folder as well as naming it, because the files below are written straight
        // into it.
        string Dir(string name) { var d = Path.Combine(t.Folder, name); Directory.CreateDirectory(d); return d; }
        var sheet = new GameObject(t.World, "Sounds").AddComponent<LoadSoundSheet>();
        (sheet.bgmPath, sheet.effPath, sheet.narrPath) = (Dir("bgm"), Dir("eff"), Dir("narr"));
        (sheet.bgmRepositoryPath, sheet.effRepositoryPath, sheet.narrRepositoryPath) = (Dir("repo_bgm"), Dir("repo_eff"), Dir("repo_narr"));
        File.WriteAllText(Path.Combine(sheet.bgmRepositoryPath, "music_1.wav"), "m");
        File.WriteAllText(Path.Combine(sheet.narrRepositoryPath, "narr_a.wav"), "n");
        // An older copy is already in place, so the restore must overwrite it.
        File.WriteAllText(Path.Combine(sheet.narrPath, "narr_a.wav"), "stale");

        // With an empty failedLog the call only logs that there is nothing to restore.
        sheet.CopyFileFromRepository();
        Assert.Contains(t.World.Log.Records, r => r.Message == "로드실패한 파일목록이 없습니다");

        // Mixed lines on purpose: a path with folders, a bare name ending in a carriage return, a
        // folder without a file name, an empty line, a name of no known kind and a file the
        // repository lacks. Only the file name counts for the copy, and the two lines without one
        // are skipped.
        sheet.failedLog = "Assets/Sound/Bgm/music_1.wav\nnarr_a.wav\r\nAssets/\n\nother.wav\nAssets/eff_missing.wav";
        sheet.CopyFileFromRepository();
        Assert.Equal("m", File.ReadAllText(Path.Combine(sheet.bgmPath, "music_1.wav")));
        Assert.Equal("n", File.ReadAllText(Path.Combine(sheet.narrPath, "narr_a.wav")));
        const string attempt = "원본 저장소에 있는 파일복사 시도 ";
        // other.wav is absent because no kind, and so no repository folder, fits it;
        // eff_missing.wav is tried and then fails.
        Assert.Equal([attempt + "music_1.wav", attempt + "narr_a.wav", attempt + "eff_missing.wav"],
            t.World.Log.Records.Where(r => r.Message.StartsWith(attempt)).Select(r => r.Message));
        // Both failures are collected into a single error record rather than logged one by one.
        var error = Assert.Single(t.World.Log.Records, r => r.Level == LogLevel.Error).Message;
        Assert.Contains("other.wav", error);
        Assert.Contains("eff_missing.wav", error);
        Assert.DoesNotContain(t.World.Log.Records, r => r.Message == "Restore All!");
    }
}
