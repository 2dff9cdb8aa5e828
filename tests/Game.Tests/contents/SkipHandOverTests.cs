/*
 * Runs the hand-over check of SkipHandOver as one theory case for each content, grouped by hub.
 * SkipTable turns the shared ContentRows into records; each test class asks it for the rows of its
 * own hub, and xUnit hands each scene back to Check, which looks the record up again and runs it.
 * Only the scene travels through the theory data, so it is the key between the two steps. A row
 * with a hub other than these five would be run by no class here.
 */
using Game.App;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>The twenty contents of the skip table (see <see cref="SkipHandOver"/>), with their hubs and the
/// scene each ending opens.</summary>
static class SkipTable
{
    public static readonly SkipContent[] Contents =
        ContentRows.All.Select(r => new SkipContent(r.Scene, r.Hub, r.PlayEveryPiece, r.Next)).ToArray();

    /// <summary>
    /// xUnit fails a theory that gets no data, so a hub left without rows shows up as a failure.
    /// </summary>
    public static IEnumerable<object[]> Of(EScene hub) => Contents.Where(c => c.Hub == hub).Select(c => new object[] { c.Content });

    /// <summary>
    /// Single throws when a scene has no row or two, so each scene may stand in the table once
    /// only.
    /// </summary>
    public static void Check(EScene content) => SkipHandOver.Check(Contents.Single(c => c.Content == content));
}

// One class a hub, so that the categories run side by side.

public class HouseSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainHouse);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class StreetSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainStreet);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class MartSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainMart);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class ParkSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainPark);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}

public class SpecialSkipHandOverTests
{
    public static IEnumerable<object[]> Rows => SkipTable.Of(EScene.MainSpecial);

    [Theory, MemberData(nameof(Rows))]
    public void A_skip_while_a_piece_is_ending_brings_the_next_piece_once_and_the_content_still_reaches_the_next_scene(EScene content) =>
        SkipTable.Check(content);
}
