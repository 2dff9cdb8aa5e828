using Game.Contents.Mart.Lostchild;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChildSoundTests
{
    [Fact]
    public void With_no_narration_to_play_the_games_still_open_and_hand_over()
    {
        using var f = new LostChildSceneFixture();
        f.RemoveSounds(key => key.StartsWith("narr_"));
        var calming = f.Start<LostChild1_1>();
        // 1.5 s, then the two narrations' waits shrink to 0.5 s and nothing.
        f.Until(() => calming.stickers.All(s => Touchable(s.NorvaObj!.UserInput)), 3f, "the stickers");
        calming.GameObject.SetActive(false);

        var help = f.Start<LostChild2_1>();
        f.Until(() => help.IsGameStart, 3f, "the help game to open");
        help.NextGame(0f);
        var number = f.Get<LostChild3_1>();
        f.Until(() => number.IsGameStart, 5f, "the balloon to rub");
        // The only complaints are the missing rows themselves.
        Assert.All(f.Errors, e => Assert.EndsWith(":: not exist key", e));
    }

    [Fact]
    public void The_middle_ending_goes_on_without_its_narration()
    {
        using var f = new LostChildSceneFixture();
        f.RemoveSounds(key => key.StartsWith("narr_"));
        f.Start<LostChildEnding1>();
        f.Until(() => f.Active<LostChild4_1>(), 5f, "the item game");
        // The only complaints are the missing rows themselves.
        Assert.All(f.Errors, e => Assert.EndsWith(":: not exist key", e));
    }
}
