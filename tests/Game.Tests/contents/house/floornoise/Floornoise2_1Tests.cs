/*
 * Drags mats from the panel onto the outlines and checks the panel, the floors and the copies that
 * the drags create. Ready starts the piece and waits for the outlines, which the drag tests need
 * before they touch a mat; the banner test starts the piece itself, because it must read the
 * floor's height before the rise. A drag leaves the panel's own mat in place and moves a copy,
 * which the tests find by its "(Clone)" name ending. OutlinesLeft tells whether a drop was
 * accepted.
 */
using System.Numerics;
using Engine.Core;
using Game.Contents.House.Floornoise;
using Xunit;

namespace Game.Tests.Contents.House.Floornoise;

public class Floornoise2_1Tests
{
    static Floornoise2_1 Ready(FloornoiseSceneFixture f)
    {
        var piece = f.Start<Floornoise2_1>();
        f.Until(() => piece.guideLineList.All(l => l.GameObject.ActiveInHierarchy), 12f, "the outlines");
        return piece;
    }

    /// <summary>
    /// The second value follows from the first: 100 pixels make 1 unit, half of that is 0.5, and
    /// 1.9 - 0.5 gives 1.4.
    /// </summary>
    [Theory]
    [InlineData(0, 1.9f)]
    [InlineData(100, 1.4f)]
    public void The_upper_floor_starts_half_a_banner_lower_rises_to_the_same_height_and_goes_back(int bannerPixels, float start)
    {
        using var f = new FloornoiseSceneFixture();
        // The plug-in's report of its banner: 100 of the design's 720 pixels make one world unit.
        ((Game.App.AndroidManager)Game.App.NativeMessageManager.NativeBridge).BannerHeight(bannerPixels.ToString());
        // The banner height has to be reported before this start, since the next check already
        // expects the lowered floor.
        var piece = f.Start<Floornoise2_1>();
        Assert.Equal(start, piece.secondFloor!.LocalPosition.Y, 3);
        f.Until(() => piece.guideLineList.All(l => l.GameObject.ActiveInHierarchy), 12f, "the outlines");
        // Both rows expect the same raised height, so the banner may shift only where the floor
        // starts.
        Assert.Equal(Floornoise2_1.SECOND_FLOOR_Y_WITH_PANEL, piece.secondFloor.LocalPosition.Y, 3);
        Assert.Equal(Floornoise2_1.PANEL_Y_SHOW, piece.panel!.LocalPosition.Y, 3);
        piece.HidePanel(null);
        // The extra 0.1 s carries the run past the end of the move, so the checks below read
        // resting positions.
        f.T.Runner.RunSeconds(Floornoise2_1.PANEL_MOVE_TIME + 0.1f);
        Assert.Equal(start, piece.secondFloor.LocalPosition.Y, 3);
        Assert.Equal(Floornoise2_1.FIRST_FLOOR_Y_START, piece.firstFloor!.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_mat_dropped_beside_every_outline_flies_back_narrowing_and_vanishes_then_the_same_mat_fills_an_outline()
    {
        using var f = new FloornoiseSceneFixture();
        var piece = Ready(f);
        var mat = piece.dragItemList[0];
        var home = FloornoiseSceneFixture.At(mat);
        // A drop on the lower floor, far from any outline: a 7-unit flight at 14 units a second.
        var miss = home + new Vector2(0, 7f);
        f.T.Runner.Drag(home, miss, 6);
        var copy = f.World.FindObjectsOfType<Engine.Rendering.SpriteRenderer>().Select(r => r.GameObject).First(g => g.Name.EndsWith("(Clone)"));
        Assert.Null(piece.DraggingItem);
        // At 14 units a second, 0.25 s covers 3.5 of the 7 units, so the copy is seen in
        // mid-flight.
        f.T.Runner.RunSeconds(0.25f);
        Assert.True(copy.IsAlive(), "the copy vanished before it got home");
        Assert.True(copy.Transform.LocalScale.X < 0.95f && copy.Transform.LocalScale.X > 0.6f, $"scale {copy.Transform.LocalScale.X} halfway");
        // The total is now 0.6 s, just past the 7 / 14 = 0.5 s the flight takes.
        f.T.Runner.RunSeconds(0.35f);
        Assert.False(copy.IsAlive(), "the copy is still there after its flight");
        Assert.Equal(3, piece.OutlinesLeft);

        // The panel is never emptied: the same mat again, onto Gundo's outline.
        var line = piece.guideLineList.Single(l => l.GameObject.Tag == "Gundo");
        f.Drag(home, FloornoiseSceneFixture.At(line));
        Assert.Equal(2, piece.OutlinesLeft);
        Assert.False(line.GameObject.ActiveSelf);
        Assert.Equal("joy", piece.GetCharacterByTag("Gundo")!.CurrentAnimationName());
        f.T.Runner.RunSeconds(1.5f);
        // Single also proves that exactly one copy lies beside the outline, so nothing of the
        // missed drop is left there.
        var placed = line.Transform.Parent!.Children.Select(c => c.GameObject).Single(g => g.Name.EndsWith("(Clone)"));
        Assert.True(Vector2.Distance(FloornoiseSceneFixture.At(placed), FloornoiseSceneFixture.At(line)) < 0.01f);
        // Laid, it is the mat that was dragged: the same colour, drawn long to fill the outline.
        Assert.StartsWith("floornoise_mat_0_", placed.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
        Assert.NotEqual(mat.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name, placed.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
        // The friend stands on it: the laid mat is drawn under the friend's feet.
        var gundo = piece.GetCharacterByTag("Gundo")!.GetComponent<Engine.Skeletal.SkeletonAnimation>()!;
        // A lower sorting order is drawn first and so ends up underneath.
        Assert.True(placed.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingOrder < gundo.SortingOrder, "the laid mat covers the friend's feet");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void After_the_last_outline_the_mats_are_locked_at_once_so_no_copy_follows_the_finger()
    {
        using var f = new FloornoiseSceneFixture();
        var piece = Ready(f);
        // ToList takes a snapshot, so the loop does not depend on guideLineList staying unchanged
        // while outlines are filled.
        foreach (var line in piece.guideLineList.ToList())
            f.Drag(FloornoiseSceneFixture.At(piece.dragItemList[1]), FloornoiseSceneFixture.At(line));
        Assert.Equal(0, piece.OutlinesLeft);

        // Within the half second before the panel leaves, the child presses a mat again.
        var mat = piece.dragItemList[2];
        // The pointer goes down and stays down for a frame, so a drag that wrongly began would
        // still be held in DraggingItem when it is checked.
        f.T.Runner.PointerMove(FloornoiseSceneFixture.At(mat));
        f.T.Runner.PointerDown(FloornoiseSceneFixture.At(mat));
        f.T.Runner.Frame();
        Assert.Null(piece.DraggingItem);
        Assert.All(piece.dragItemList, m => Assert.False(m.Interatable));
        f.T.Runner.PointerUp(FloornoiseSceneFixture.At(mat));
        f.Until(() => f.Get<Floornoise3_1>().GameObject.ActiveSelf, 10f, "game 3-1");
        Assert.Empty(f.Errors);
    }
}
