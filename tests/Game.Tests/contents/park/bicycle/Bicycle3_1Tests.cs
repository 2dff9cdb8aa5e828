/*
 * Checks the route map game, partly by reading the map data and partly by playing it with taps on
 * cells. The data tests take the piece without starting it, while the riding tests go through
 * StartOn, which pins the piece to one map so that cell coordinates are known in advance. A tap
 * starts a ride, which an info point, the exit or a later tap can cut short or redirect. The tests
 * follow this through IsRiding, IsPopupOpen and HalvoCell.
 */
using System.Numerics;
using Game.Contents.Park.Bicycle;
using Engine.Mathematics;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class Bicycle3_1Tests
{
    /// <summary>
    /// Cuts the map array down to one entry, so whichever map the piece takes from it is the wanted
    /// variant. The roots are switched off first, or another map could stay visible. It returns
    /// only once the game has started, because taps are sent straight afterwards.
    /// </summary>
    static Bicycle3_1 StartOn(ParkSceneFixture f, int variant)
    {
        var piece = f.Start<Bicycle3_1>(p =>
        {
            foreach (var m in p.maps) m.rootObj!.SetActive(false);
            p.maps = new[] { p.maps[variant] };
        });
        f.Until(() => piece.IsGameStarted, 4f, "the map");
        return piece;
    }

    static Vector2 Cell(int x, int y) => BicycleScene.MapCell(x, y);

    [Fact]
    public void Every_map_variant_leads_from_Halvos_cell_to_its_exit_and_opens_each_popup_at_most_once()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = f.Get<Bicycle3_1>();
        Assert.True(piece.maps.Length >= 2);
        foreach (var map in piece.maps)
        {
            // Single throws unless the map has exactly one exit, so this line is a check as well
            // as a lookup.
            var exit = map.popupInfos.Single(p => p.isExit).cellIdx;
            var path = new Norva.Game.Maze.MazeHelper(map.routeTileMap!).SetStartPos(new Vector2Int(0, 0)).SetEndPos(exit).FindPath();
            Assert.True(path.Count >= 2, $"{map.rootObj!.Name}: no way to the exit");
            // Two info points sharing one popup would open it twice, so the popups must be
            // distinct.
            var popups = map.popupInfos.Where(p => !p.isExit).Select(p => p.infoPopup).ToList();
            Assert.Equal(popups.Count, popups.Distinct().Count());
            Assert.All(map.popupInfos, p => Assert.True(map.routeTileMap!.HasTile(new Engine.Mathematics.Vector3Int(p.cellIdx.X, p.cellIdx.Y, 0))));
        }
    }

    [Fact]
    public void Halvo_rides_at_one_speed_and_a_tap_on_his_own_cell_starts_nothing()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = StartOn(f, 0);
        f.Tap(Cell(0, 0));
        Assert.False(piece.IsRiding);

        // Two cells straight up, at the data's speed: the distance covered between two moments of the ride is
        // that speed times the time between them.
        f.Tap(Cell(0, 2));
        Assert.True(piece.IsRiding);
        var speed = piece.data!.Game3_1MoveSpeed;
        // Place and clock are sampled together, and the wait lasts one cell's time of a two-cell
        // ride, so the second sample still falls within the ride. Dividing by the measured time
        // rather than the requested wait keeps frame rounding out of the speed.
        var (from, since) = (ParkSceneFixture.At(piece.halvoMovePivot!.GameObject), f.World.Time.Time);
        f.Wait(BicycleScene.MAP_CELL / speed);
        var covered = Vector2.Distance(from, ParkSceneFixture.At(piece.halvoMovePivot.GameObject));
        Assert.InRange(covered / (f.World.Time.Time - since), speed * 0.95f, speed * 1.05f);
        f.Until(() => !piece.IsRiding, 2f, "the end of the ride");
        Assert.Equal(new Vector2Int(0, 2), piece.HalvoCell);

        // Standing still, a tap on his own cell starts nothing, and the friends' cheering hint still comes.
        f.Wait(2f);
        f.Tap(Cell(0, 2));
        Assert.False(piece.IsRiding);
        f.Until(() => piece.ShowedGuide, 20f, "the idle hint");
        Assert.Contains("narr_sarni_cheer_01~04", piece.soundController!.LoopingKeys);
        f.NoErrors();
    }

    [Fact]
    public void An_info_point_on_the_way_stops_the_ride_and_opens_its_popup_once_and_then_the_exit_ends_the_game()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = StartOn(f, 0);
        var exit = new Vector2Int(8, 4);
        // The tap aims at the exit (8, 4), but the info point at (4, 4) lies on the way and ends
        // this ride there.
        f.Tap(Cell(exit.X, exit.Y));
        f.Until(() => piece.IsPopupOpen, 8f, "the info point");
        Assert.Equal(new Vector2Int(4, 4), piece.HalvoCell);
        // Touches while the popup is open start no ride.
        f.Tap(Cell(exit.X, exit.Y));
        Assert.False(piece.IsRiding);
        // The popup speaks once the game's instruction has been said.
        f.Until(() => !piece.IsPopupOpen, 20f, "the popup to close");
        // The point has left Points, so the same tap now carries him past (4, 4) to the exit.
        Assert.False(piece.Points.ContainsKey(new Vector2Int(4, 4)));
        f.Tap(Cell(exit.X, exit.Y));
        f.Until(() => !piece.IsGameStarted, 5f, "the exit");
        Assert.Equal(exit, piece.HalvoCell);
        f.Until(() => !f.Active<Bicycle3_1>(), 10f, "the crossing");
        f.NoErrors();
    }

    [Fact]
    public void A_ride_that_passes_over_the_exit_ends_the_game_there_and_a_wall_is_no_target()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = StartOn(f, 1);
        // Grass: no way there.
        f.Tap(Cell(3, 1));
        Assert.False(piece.IsRiding);
        // This variant's exit is (8, 3), one cell before the tapped (8, 4), so the ride has to end
        // without reaching its target.
        f.Tap(Cell(8, 4));
        f.Until(() => piece.IsPopupOpen, 8f, "the info point on the way");
        // The popup speaks once the game's instruction has been said.
        f.Until(() => !piece.IsPopupOpen, 20f, "the popup to close");
        f.Tap(Cell(8, 4));
        f.Until(() => !piece.IsGameStarted, 5f, "the exit on the way");
        Assert.Equal(new Vector2Int(8, 3), piece.HalvoCell);
        Assert.False(piece.IsRiding);
        f.NoErrors();
    }

    [Fact]
    public void Taps_during_a_ride_leave_only_the_last_one_reserved_and_the_ride_turns_to_it()
    {
        using var f = BicycleSceneFixture.Open();
        var piece = StartOn(f, 0);
        // The first tap starts the ride; the next two arrive during it, and (4, 0) replaces (0, 2)
        // as the reserved cell. IsRiding stays true through the turn, so the wait below ends only
        // at (4, 0).
        f.Tap(Cell(4, 2));
        f.Tap(Cell(0, 2));
        f.Tap(Cell(4, 0));
        Assert.Equal(new Vector2Int(4, 0), piece.ReservedCell);
        f.Until(() => !piece.IsRiding, 8f, "the reserved ride");
        Assert.Equal(new Vector2Int(4, 0), piece.HalvoCell);
        f.NoErrors();
    }

    /// <summary>The map's line wraps to two lines at the park's subtitle size in both languages: the map's top row and
    /// what stands on it keep a clear margin below those two lines.</summary>
    [Fact]
    public void Every_map_keeps_clear_of_a_two_line_subtitle()
    {
        using var f = BicycleSceneFixture.Open();
        // Taken before StartOn, which replaces the piece's array with a single map; read later, it
        // would leave the other variants unchecked.
        var maps = f.Get<Bicycle3_1>().maps;
        var piece = StartOn(f, 0);
        var text = piece.narrText!;
        var box = ScreenLayout.OnScreen(text.RectTransform!, text.Canvas!);
        var scale = box.Height / text.RectTransform!.Rect.Height;
        // Scale turns text units into screen pixels. With font size 40, line spacing 1.2 and scale
        // 0.5, two lines take (40 + 48) * 0.5 = 44 px. They are centred in the box, so half of
        // that lies below its centre.
        var twoLines = (text.FontSize + text.FontSize * text.LineSpacing) * scale;
        var bottom = box.Center.Y - twoLines / 2;
        foreach (var map in maps)
        {
            // Inactive renderers are included because StartOn has switched the map roots off.
            var top = map.rootObj!.GetComponentsInChildren<Engine.Rendering.Renderer>(includeInactive: true)
                .Max(r => ScreenLayout.OnScreen(f.World.MainCamera!, r.Bounds).YMax);
            Assert.True(bottom - top >= 48f, $"{map.rootObj.Name}: its top at {top:0} px is {bottom - top:0} px below the subtitle's two lines");
        }
    }
}
