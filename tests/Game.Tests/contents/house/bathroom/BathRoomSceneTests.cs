/*
 * Checks how the bathroom scene is wired. One test follows the nextGame links from the opening and
 * compares the names and skip buttons met on the way; the other silences the opening's narration
 * and waits for the first game to become active anyway. Each builds its own scene through the
 * fixture.
 */
using Engine.UI;
using Game.App;
using Game.Contents.House.Bathroom;
using Game.Framework;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class BathRoomSceneTests
{
    [Fact]
    public void The_pieces_chain_from_the_opening_to_the_ending_and_each_game_carries_a_skip_button()
    {
        using var f = new BathRoomSceneFixture();
        var chain = new List<GameBase>();
        GameBase? piece = f.Get<BathRoomOpening>();
        while (piece != null)
        {
            // The walk ends at the piece with no nextGame, or whose next object carries no
            // GameBase, so the links must not form a loop.
            chain.Add(piece);
            piece = piece.nextGame?.GetComponent<GameBase>();
        }
        Assert.Equal(new[] { "BathRoomOpening", "BathRoom1_1", "BathRoom2_1", "BathRoom2_2", "BathRoom2_3", "BathRoomEnding" },
            chain.Select(p => p.GameObject.Name));
        Assert.All(chain.Skip(1), p => Assert.NotNull(p.skipButton));
        Assert.Null(chain[0].skipButton);
    }

    [Fact]
    public void A_narration_that_cannot_play_does_not_hold_up_the_opening()
    {
        using var f = new BathRoomSceneFixture();
        var opening = f.Get<BathRoomOpening>();
        // The clip is gone from the table: the play returns length 0.
        var sound = opening.soundController!;
        sound.gameSoundData!.soundSourceList.RemoveAll(s => s.key == "narr_bathroom_op_01");
        // Init runs after the row is taken out; the zero length below proves that the key no
        // longer resolves before the opening starts.
        sound.Init();
        Assert.Equal(0f, sound.PlayNarrationByKey("narr_bathroom_op_01").length);
        opening.GameObject.SetActive(true);
        // 1 s after the silent narration, then the 1 s hand-over.
        f.Until(() => f.Get<BathRoom1_1>().GameObject.ActiveSelf, 3f, "game 1-1");
        // Only the missing row itself is reported.
        Assert.All(f.Errors, e => Assert.Contains("narr_bathroom_op_01", e));
    }
}
