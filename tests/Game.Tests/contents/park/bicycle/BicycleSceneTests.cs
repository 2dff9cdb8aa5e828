using Engine.UI;
using Game.App;
using Game.Contents.Park.Bicycle;
using Game.Contents.Park.Bug;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

/// <summary>What the two park scenes share: the home button, subtitles in both languages, and pieces that go on
/// when their narration does not play.</summary>
public class BicycleSceneTests
{

    [Fact]
    public void Without_its_sounds_the_gear_game_still_brings_the_bar_takes_the_stickers_and_hands_over()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Start<Bicycle1_1>(f.Mute);
        // The narration the bar waits for has length 0: the bar comes at 1.5 s and is in a second later.
        f.Until(() => piece.stickers.All(BicycleSceneFixture.OnBar), 3f, "the sticker bar");
        foreach (var sticker in piece.stickers) f.Drag(ParkSceneFixture.At(sticker), BicycleSceneFixture.DropPlace(piece, sticker));
        // The closing waits (1 s, 1 s, then the narration's 0 + 1 s) end in the hand-over.
        f.Until(() => f.Active<Bicycle2_1>(), 4f, "the bicycle check");
        f.NoErrorsButMutedKeys();
    }

    [Fact]
    public void Without_its_narration_the_check_closing_hands_over_two_and_a_half_seconds_after_it_starts()
    {
        using var f = BicycleSceneFixture.Open();
        var start = f.Now;
        f.Start<Bicycle2_5>(f.Mute);
        f.Until(() => f.Active<Bicycle3_1>(), 3f, "the route map");
        Assert.InRange(f.Now - start, 2.4f, 2.7f);
        f.NoErrorsButMutedKeys();
    }
}
