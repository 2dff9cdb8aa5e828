/*
 * Stores a language number, starts the game and reads the card's text back: 0 must give the Korean
 * card and 1 the English one.
 */
using Engine.Video;
using Game.App;

namespace Game.Tests.App.Shell;

/// <summary>The intro film's title card reads in the stored language only.</summary>
public class IntroTitleCardTests
{
    [Theory]
    [InlineData(0, "안전한 하루", "타빅과 친구들")]
    [InlineData(1, "A Safe Day", "Tavik & friends")]
    public void The_title_card_is_in_the_stored_language(int stored, string title, string cast)
    {
        using var t = new GameTestWorld();
        // Stored before the start, so the language is already there when the intro is set up.
        t.World.Settings.SetInt(PlayerPrefKeys.LANGUAGE, stored);
        GameBoot.Start(t.World);
        t.Runner.Frame();
        t.Runner.Frame();

        var player = t.World.FindObjectOfType<VideoPlayer>();
        Assert.NotNull(player);
        Assert.Equal(title, player!.Title);
        // The title sits on the player, the cast line on the VideoImage beside it.
        Assert.Equal(cast, player.GetComponent<VideoImage>()!.Subtitle);
    }
}
