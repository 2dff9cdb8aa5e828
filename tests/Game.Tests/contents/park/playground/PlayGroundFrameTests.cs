/*
 * Checks what surrounds the playground games: the timing of the opening and the ending, the values
 * in PlayGroundData, and the words for labels and narrations. The timing tests run single pieces
 * in a PlayGroundSceneFixture, the data and word tests load the asset or the whole scene in a
 * GameTestWorld, and one test feeds its own JSON through DataFedScene to see it reach the pieces.
 */
using Game.Framework;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

public class PlayGroundFrameTests
{
    [Fact]
    public void Without_its_narration_the_opening_hands_over_two_and_a_half_seconds_after_it_starts()
    {
        using var f = new PlayGroundSceneFixture();
        f.Start<PlayGroundOpening>(PlayGroundSceneFixture.Silence);
        var outfits = f.Get<PlayGround1_1>();
        // The two waits bracket the 2.5 s: still closed at 2.3 s, open by 2.7 s at the latest.
        f.Wait(2.3f);
        Assert.False(outfits.GameObject.ActiveSelf);
        f.Until(() => outfits.GameObject.ActiveSelf, 0.4f, "game 1-1");
    }

    [Fact]
    public void The_ending_waits_a_second_and_a_half_before_its_narration_and_its_skip_leaves_for_the_bug_topic_at_once()
    {
        using var f = new PlayGroundSceneFixture();
        // The skip leads out of the playground into the loader scene, so the game's boot
        // registration has to be done on this world first.
        GameBoot.Register(f.World);
        var ending = f.Start<PlayGroundEnding>();
        // Empty at the start and filled 1.6 s later, just past the pause of 1.5 s.
        Assert.Equal("", ending.narrText!.Value);
        f.Wait(1.6f);
        Assert.Equal(ContentArt.Word("narr_playground_ed"), ending.narrText.Value);
        ending.OnButtonSkip();
        // Set within the button call itself; no frame has run in between.
        Assert.True(GameManager.Instance.gameChanging);
        // The screen fades out for 2 s, then the loader scene fetches the bug topic; the ending's own call later is ignored.
        f.Until(() => f.World.Scenes.ActiveScene.Name == nameof(EScene.LoadGame), 2.5f, "the loader scene");
        Assert.Equal(EScene.Bug, LoadGameScene.nextScene);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_data_asset_holds_one_level_row_at_least_and_gauges_that_suit_their_games()
    {
        using var t = new GameTestWorld();
        var data = PlayGroundData.Load(t.World)!;
        Assert.NotEmpty(data.Game5BalanceDatas);
        Assert.Equal(0f, data.Game5BalanceDatas[0].guageRatio, 3);
        // Zipping the rows with themselves shifted by one pairs neighbours: ratios 0, 0.3, 0.7
        // give (0, 0.3) and (0.3, 0.7). Equal neighbours fail, and a single row makes no pairs and
        // passes.
        Assert.All(data.Game5BalanceDatas.Zip(data.Game5BalanceDatas.Skip(1)), p => Assert.True(p.First.guageRatio < p.Second.guageRatio));
        // The swing game's order gives every one of its four friends a turn and none more than two.
        Assert.InRange(data.Game3GaugeMaxCnt, 4, 8);
        Assert.True(data.Game4GaugeMaxCnt > 0 && data.Game5GaugeMaxCnt > 0);
    }

    [Fact]
    public void The_games_play_with_the_values_the_data_file_gives()
    {
        // Values that no default has: a scene that never read its file would keep its defaults.
        using var t = new DataFedScene(PlayGroundData.PATH,
            """{"_game1NoTouchDuration":3,"_game4GaugeMaxCnt":9,"_game5BalanceDatas":[{"guageRatio":0,"itemGenerationInterval":1.5,"ballonSpeed":3.25}]}""",
            PlayGroundScene.SCENE_NAME, PlayGroundScene.Build);
        // Each of the three pieces is asked for a different value from the same JSON, so a piece
        // that missed the file shows up by itself.
        Assert.Equal(3f, t.Piece<PlayGround1_1>().data!.Game1NoTouchDuration, 3);
        Assert.Equal(9, t.Piece<PlayGround4_1>().data!.Game4GaugeMaxCnt);
        // Exactly one row: the file's list must replace the default rows, not add to them.
        var level = Assert.Single(t.Piece<PlayGround5_1>().data!.Game5BalanceDatas);
        Assert.Equal(1.5f, level.itemGenerationInterval, 3);
        Assert.Equal(3.25f, level.ballonSpeed, 3);
    }

    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void Every_prop_label_and_every_narration_has_its_words_in_the_game_language(ELanguage language)
    {
        using var t = new GameTestWorld();
        // Set before the scene is built, because the labels are read straight after loading, with
        // no frame in which they could change language.
        GameManager.Language = language;
        t.World.Scenes.Register(PlayGroundScene.SCENE_NAME, PlayGroundScene.Build);
        t.World.Scenes.LoadSceneImmediate(PlayGroundScene.SCENE_NAME);
        // The popup's caption is written when a popup opens.
        var labels = t.World.FindObjectsOfType<TextRenderer>(true).Where(l => l.Transform.Parent?.GameObject.Name != "Popup").ToList();
        // Assert.All passes on an empty list, so this keeps the check below from succeeding with
        // nothing found. The narrations get the same guard.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l.Text), $"an empty label under {l.Transform.Parent?.GameObject.Name}"));
        // The sound table supplies the list of narrations, and a narration's key is also the key
        // of its subtitle; a new "narr_playground" sound therefore needs a word in both languages.
        var table = Norva.Module.Sound.SoundSourceData.Load(t.World, PlayGroundScene.SOUND_TABLE)!;
        var narrations = table.soundSourceList.Select(r => r.key).Where(k => k.StartsWith("narr_playground")).ToList();
        Assert.NotEmpty(narrations);
        Assert.All(narrations, k => Assert.False(string.IsNullOrEmpty(ContentArt.Word(k)), $"no subtitle for {k}"));
        foreach (var type in PlayGroundScene.OutfitFriends)
            Assert.False(string.IsNullOrEmpty(ContentArt.Word($"playground_popup_{type.ToString().ToLowerInvariant()}")));
    }
}
