using Game.App;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.SummerTopic;
using Game.Tests.Contents.Special.WinterTopic;
using Norva;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// One content's round trip: launched from its hub's button, played through every piece to the scene it leads to,
/// then, on a second visit, passed piece by piece with the skip buttons its first run earned.
/// </summary>
/// <param name="InChain">Whether the category's playthrough plays the content this way (one row a content does).</param>
sealed record RoundTrip(string Name, ContentRow Row, bool InChain = true)
{
    public ChainLink Link => new(Row.Scene, Row.Opening, Row.PlayEveryPiece, Row.Ending);
}

/// <summary>The round trips and the category playthrough of one category; a class a category, so that the
/// categories run side by side.</summary>
public abstract class RoundTripTests<TCategory> where TCategory : ICategory
{
    /// <summary>The content table, the summer and winter contents once for each item a child may choose.</summary>
    static readonly RoundTrip[] Table = ContentRows.All.SelectMany(Trips).ToArray();

    static IEnumerable<RoundTrip> Trips(ContentRow r) => r.Scene switch
    {
        EScene.Summer => new[] { Summer3_2.ITEM_COOLPATCH, Summer3_2.ITEM_ICEPACK, Summer3_2.ITEM_WATER }.Select(item =>
            new RoundTrip($"Summer with the {item}", r with { PlayEveryPiece = play => SummerPlaythroughTests.PlayEveryPiece(play, item) },
                InChain: item == Summer3_2.ITEM_WATER)),
        EScene.Winter => new[] { Winter3_2.ITEM_BLANKET, Winter3_2.ITEM_HOTCUP }.Select(item =>
            new RoundTrip($"Winter with the {item}", r with { PlayEveryPiece = play => WinterPlaythroughTests.PlayEveryPiece(play, item) },
                InChain: item == Winter3_2.ITEM_BLANKET)),
        _ => new[] { new RoundTrip(r.Scene.ToString(), r) },
    };

    public static TheoryData<string> Rows()
    {
        var rows = new TheoryData<string>();
        foreach (var r in Table.Where(r => r.Row.Hub == TCategory.Hub)) rows.Add(r.Name);
        return rows;
    }

    static bool Shows(ContentPlay play, Type piece) =>
        play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == piece && p.GameObject.ActiveSelf);

    static bool IsHub(EScene scene) => scene.ToString().StartsWith("Main", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Rows))]
    public void Played_from_the_hub_through_every_piece_to_the_next_scene_then_again_by_the_skip_buttons(string name)
    {
        var r = Table.Single(t => t.Name == name).Row;
        using var play = new ContentPlay(r.Hub);
        var start = play.Now;
        play.Launch(r.Scene);
        play.UntilScene(r.Scene, 15f, r.Scene.ToString());
        Assert.Equal(new[] { nameof(EScene.LoadGame), r.Scene.ToString() }, play.Loaded);
        Assert.True(Shows(play, r.Opening), $"{r.Scene} starts with its opening");

        r.PlayEveryPiece(play);

        play.Until(() => Shows(play, r.Ending), 40f, "the ending");
        // Not cleared yet: the ending offers no skip button on the first run.
        play.T.Runner.Frame();
        var ending = play.World.FindObjectsOfType<GameBase>(true).Single(p => p.GetType() == r.Ending);
        if (ending.skipButton != null) Assert.False(ending.skipButton.GameObject.ActiveSelf, "the ending shows a skip button on the first run");
        play.UntilScene(r.Next, 30f, r.Next.ToString());
        // A content scene is reached through the loader scene, a hub directly.
        var expected = new List<string> { nameof(EScene.LoadGame), r.Scene.ToString() };
        if (!IsHub(r.Next)) expected.Add(nameof(EScene.LoadGame));
        expected.Add(r.Next.ToString());
        Assert.Equal(expected, play.Loaded.Take(expected.Count));
        Assert.True(play.Now - start < r.FirstRunLimit, $"first run took {play.Now - start:0.0} s");
        var cleared = r.Skippable.Select(t => $"{t.Name}_{t.Name}").Concat(r.OtherCleared ?? Array.Empty<string>());
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        r.AfterFirstRun?.Invoke(play);
        Assert.True(play.Errors.Count == 0, string.Join(" | ", play.Errors));

        // Second visit from the hub: every cleared piece offers its skip button; pressing each reaches the next scene.
        play.Wait(1f);
        play.Open(r.Hub);
        start = play.Now;
        play.Launch(r.Scene);
        play.UntilScene(r.Scene, 15f, $"{r.Scene} again");
        Assert.Equal(r.Skippable.Select(t => t.Name), play.SkipThrough(r.Skippable));
        play.UntilScene(r.Next, 30f, $"{r.Next} after the skips");
        Assert.True(play.Now - start < r.SkipRunLimit, $"skipping run took {play.Now - start:0.0} s");
        Assert.True(play.Errors.Count == 0, string.Join(" | ", play.Errors));
    }

    /// <summary>Game seconds a whole category may take at most, by hub.</summary>
    static readonly Dictionary<EScene, float> CategoryLimit = new()
    {
        [EScene.MainHouse] = 600f, [EScene.MainStreet] = 600f, [EScene.MainMart] = 600f, [EScene.MainPark] = 900f, [EScene.MainSpecial] = 900f,
    };

    public static TheoryData<EScene> Hubs() => new() { TCategory.Hub };

    /// <summary>
    /// A category played end to end as a child plays it: the lobby's category button, the hub's first content,
    /// then every content one after the other as each ending hands over through the loader scene, and back to the hub.
    /// Each content plays once, in the order of the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hubs))]
    public void From_the_lobby_a_categorys_contents_play_in_their_chain_and_lead_back_to_its_hub(EScene hub) =>
        CategoryPlay.FromTheLobby(hub, Table.Where(t => t.Row.Hub == hub && t.InChain).Select(r => r.Link).ToArray(), CategoryLimit[hub]);
}

public class HouseRoundTripTests : RoundTripTests<Categories.House> { }
public class StreetRoundTripTests : RoundTripTests<Categories.Street> { }
public class MartRoundTripTests : RoundTripTests<Categories.Mart> { }
public class ParkRoundTripTests : RoundTripTests<Categories.Park> { }
public class SpecialRoundTripTests : RoundTripTests<Categories.Special> { }
