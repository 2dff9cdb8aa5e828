/*
 * Plays game 2-1 through injected drags and taps: stools go from the bar onto the places that bear
 * their names, then Fobi jumps from area to area. StartWithBar brings the piece to the point where
 * the stools can be dragged, and the tests go on from there. DragItemCorrectCount follows the
 * placing and StoolTouchCount the landings; game 2-2 opens after the last one. Two theories need
 * no play: one checks colours and spoken lines, the other the jump heights.
 */
using System.Numerics;
using Engine.Core;
using Game.App;
using Game.Contents.House.Bathroom;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class BathRoom2_1Tests
{
    /// <summary>
    /// Passes setUp on to the fixture's Start and returns only once every stool can be touched,
    /// since the callers drag straight away.
    /// </summary>
    static BathRoom2_1 StartWithBar(BathRoomSceneFixture f, Action<BathRoom2_1>? setUp = null)
    {
        var piece = f.Start(setUp);
        f.Until(() => piece.items.All(BathRoomSceneFixture.Touchable), 4f, "the stools on the bar");
        return piece;
    }

    static int Order(UserInput stool) => stool.GameObject.GetZOrder();

    [Theory]
    [InlineData(ELanguage.Korean, "색", "이름")]
    [InlineData(ELanguage.English, "colour", "name")]
    public void The_stools_match_their_places_by_a_colour_of_their_own_and_the_line_asks_for_that_not_for_a_name(ELanguage language, string colour, string name)
    {
        // A child who cannot read matches the stool to the faded stool of its colour.
        var colours = BathRoomPictures.StoolColors;
        // Two stools of one colour would make the distinct count smaller than the number of names,
        // and a child could not tell their places apart.
        Assert.Equal(BathRoomScene.StoolNames.Length, colours.Distinct().Count());
        using var f = new BathRoomSceneFixture();
        foreach (var key in new[] { "bath_2_1_drag", "narr_bathroom_game2_01" })
        {
            var line = DataManager.GetWord(key, language);
            Assert.Contains(colour, line, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(name, line, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void A_stool_dropped_off_its_place_flies_home_untouchable_and_comes_back_at_its_old_drawing_order()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartWithBar(f);
        var tub = piece.items[0];
        var home = BathRoomSceneFixture.At(tub);
        var order = Order(tub);
        // Single throws unless exactly one place bears another name, so this line holds the scene
        // to two places.
        var otherPlace = piece.correctBounds.Single(b => b.GameObject.Name != tub.GameObject.Name);

        // On the other stool's place: refused, and on the way home a grab finds nothing.
        f.T.Runner.Drag(home, BathRoomSceneFixture.At(otherPlace), 8);
        Assert.False(tub.Interatable);
        // The stool is moving, so each grab reads its position afresh and presses there. A grab
        // that took hold would keep the stool from reaching the bar as the checks below expect.
        for (var grab = 0; grab < 3; grab++)
        {
            var now = BathRoomSceneFixture.At(tub);
            f.T.Runner.PointerMove(now);
            f.T.Runner.PointerDown(now);
            f.T.Runner.Frame();
            f.T.Runner.PointerUp(now);
            f.T.Runner.Frame();
        }
        f.Until(() => tub.Interatable, 2f, "the stool back on the bar");
        Assert.True(Vector2.Distance(home, BathRoomSceneFixture.At(tub)) < 0.01f);
        Assert.Equal(order, Order(tub));
        // A refused drop leaves no trace: nothing is counted and the other stool's place stays
        // shown.
        Assert.Equal(0, piece.DragItemCorrectCount);
        Assert.True(otherPlace.GameObject.ActiveSelf);

        // Between the places: home again, then onto its own place, where it stays.
        f.T.Runner.Drag(home, new Vector2(1.5f, 1.5f), 8);
        f.Until(() => tub.Interatable, 2f, "the stool back on the bar");
        var own = piece.correctBounds.Single(b => b.GameObject.Name == tub.GameObject.Name);
        f.T.Runner.Drag(home, BathRoomSceneFixture.At(own), 8);
        f.T.Runner.RunSeconds(0.5f);
        Assert.Equal(1, piece.DragItemCorrectCount);
        Assert.False(own.GameObject.ActiveSelf);
        // A stool is untouchable on its way home as well, so this alone does not prove the
        // placing; the count, the hidden place and the final position do.
        Assert.False(tub.Interatable);
        Assert.Same(own.Transform.Parent, tub.Transform.Parent);
        Assert.True(Vector2.Distance(BathRoomSceneFixture.At(own), BathRoomSceneFixture.At(tub)) < 0.01f);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Jump 0 rises by 0.6 and jump 1 by 0. Indexes 2 and 5 must give the same 0 as jump 1 instead
    /// of failing. The 3 in the assertion is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(5, 0f)]
    public void A_jump_beyond_the_height_table_glides_like_the_last(int jump, float height) =>
        Assert.Equal(height, BathRoom2_1.JumpPower(jump), 3);

    [Fact]
    public void A_third_jump_area_is_jumped_like_the_second_and_a_tap_while_Fobi_is_in_the_air_finds_nothing()
    {
        using var f = new BathRoomSceneFixture();
        // Adds a third area by copying the second under the same parent, 2.4 to its right. It is
        // appended last because the loop below takes the areas in array order.
        var piece = StartWithBar(f, p =>
        {
            var third = f.World.Instantiate(p.jumpAreas[1].GameObject, p.jumpAreas[1].Transform.Parent);
            third.Name = "JumpArea2";
            third.Transform.LocalPosition = p.jumpAreas[1].Transform.LocalPosition + new Vector3(2.4f, 0, 0);
            p.jumpAreas = p.jumpAreas.Append(third.GetComponent<UserInput>()!).ToArray();
        });
        // All stools must be in place before the first jump area can be tapped, so the placing is
        // done and counted first.
        foreach (var stool in piece.items)
        {
            var place = piece.correctBounds.Single(b => b.GameObject.Name == stool.GameObject.Name);
            f.T.Runner.Drag(BathRoomSceneFixture.At(stool), BathRoomSceneFixture.At(place), 8);
            f.T.Runner.RunSeconds(0.5f);
        }
        Assert.Equal(piece.items.Length, piece.DragItemCorrectCount);

        var fobi = piece.fobi!;
        for (var i = 0; i < piece.jumpAreas.Length; i++)
        {
            var area = piece.jumpAreas[i];
            f.Until(() => BathRoomSceneFixture.Touchable(area), 5f, area.Name);
            var at = area.TouchCollider!.Bounds.Center;
            f.Tap(new Vector2(at.X, at.Y));
            // A tap hides its area at once, while StoolTouchCount rises only on landing: for the
            // first area it is still 0 after both taps and becomes 1 when Fobi comes down.
            Assert.False(area.GameObject.ActiveSelf);
            // In the air: the tapped place is gone and the next one not shown yet.
            f.Tap(new Vector2(at.X, at.Y));
            Assert.Equal(i, piece.StoolTouchCount);
            if (i + 1 < piece.jumpAreas.Length) Assert.False(piece.jumpAreas[i + 1].GameObject.ActiveSelf);
            f.Until(() => piece.StoolTouchCount == i + 1, 2f, $"landing {i + 1}");
            // Fobi lands at the area's local position plus a fixed offset, and the copied third
            // area has to follow the same rule.
            var expected = area.Transform.LocalPosition + piece.fobiStoolOffset;
            Assert.True(Vector3.Distance(expected, fobi.Transform.LocalPosition) < 0.01f);
        }
        f.Until(() => f.Get<BathRoom2_2>().GameObject.ActiveSelf, 5f, "game 2-2");
        Assert.Empty(f.Errors);
    }
}
