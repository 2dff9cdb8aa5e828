using Game.App;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>One content of a category's chain: its scene, its opening, the routine that plays every game, its ending.</summary>
readonly record struct ChainLink(EScene Scene, Type Opening, Action<ContentPlay> PlayEveryPiece, Type Ending);

/// <summary>
/// A category played end to end as a child plays it: the lobby's category button, the hub's first content, then
/// every content one after the other as each ending hands over through the loader scene, and back to the hub.
/// </summary>
static class CategoryPlay
{
    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    /// <summary>Plays <paramref name="chain"/> from the lobby; checks the scenes loaded in order, that no error was
    /// logged, and that it took fewer than <paramref name="limit"/> game seconds.</summary>
    public static void FromTheLobby(EScene hub, ChainLink[] chain, float limit)
    {
        using var play = new ContentPlay(EScene.Lobby);
        var start = play.Now;

        play.Launch(hub);
        play.UntilScene(hub, 15f, $"the hub {hub}");
        play.T.Runner.Frame();
        play.Launch(chain[0].Scene);

        foreach (var link in chain)
        {
            play.UntilScene(link.Scene, 30f, link.Scene.ToString());
            Assert.True(Shows(play, link.Opening), $"{link.Scene} starts with its opening");
            link.PlayEveryPiece(play);
            play.Until(() => Shows(play, link.Ending), 40f, $"the ending of {link.Scene}");
        }
        play.UntilScene(hub, 30f, $"the hub {hub} again");

        var expected = new List<string> { hub.ToString() };
        foreach (var link in chain) expected.AddRange(new[] { nameof(EScene.LoadGame), link.Scene.ToString() });
        expected.Add(hub.ToString());
        Assert.Equal(expected, play.Loaded);
        Assert.True(play.Now - start < limit, $"the {hub} category took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
