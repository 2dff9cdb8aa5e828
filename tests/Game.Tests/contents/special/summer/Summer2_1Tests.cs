/*
 * Checks the maze game Summer2_1: its path finder, its layout data, and Velka's walks with the
 * friends who join her. The path finder is compared with a separate breadth-first search,
 * Distance, on every layout and on a small looped map. The walking tests tap cells through
 * SummerScene.MazeCell once the screen input takes touches, then wait on Walking, FollowList or
 * Leaving. Which friends join on a walk can vary, so the test with followers branches on the lists
 * as it goes.
 */
using Engine.Tweening;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Tilemaps;
using Game.Contents.Special.Summer;
using Game.Tests.Contents.Special.Common;
using Norva.Game.Maze;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

public class Summer2_1Tests
{
    /// <summary>Shortest four-way step counts from <paramref name="from"/> over '#' cells, by breadth-first search.</summary>
    static int Distance(string[] rows, Vector2Int from, Vector2Int to)
    {
        var h = rows.Length;
        // Rows are written top first while y counts from the bottom, hence the flip. In the small
        // map of four rows, y = 1 reads rows[2], "#.###", so (1, 1) is no floor and (2, 1) is. The
        // length check lets rows differ in width.
        bool Floor(int x, int y) => x >= 0 && y >= 0 && y < h && x < rows[h - 1 - y].Length && rows[h - 1 - y][x] == '#';
        // Holds the visited cells and their step counts in one.
        var seen = new Dictionary<Vector2Int, int> { [from] = 0 };
        var queue = new Queue<Vector2Int>(new[] { from });
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            if (c == to) return seen[c];
            foreach (var d in new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0), new Vector2Int(0, 1), new Vector2Int(0, -1) })
            {
                var n = new Vector2Int(c.X + d.X, c.Y + d.Y);
                // TryAdd refuses a cell already seen, so the first count stays. Cells leave the
                // queue in order of distance, which makes that first count the shortest.
                if (Floor(n.X, n.Y) && seen.TryAdd(n, seen[c] + 1)) queue.Enqueue(n);
            }
        }
        // No way through. The caller adds 1, so an unreachable goal is expected to give an empty
        // path.
        return -1;
    }

    [Fact]
    public void The_path_finder_walks_a_shortest_four_way_path_round_a_loop_on_a_small_map_and_on_every_layout()
    {
        using var f = SummerSceneFixture.Open();
        // A ring round a block: the long and the short way round differ.
        var small = new[] { "#####", "#...#", "#.###", "#####" };
        var maps = SummerScene.MazeLayouts.Append(small);
        foreach (var rows in maps)
        {
            var go = new GameObject(f.World, "Map");
            var map = go.AddComponent<Tilemap>();
            map.Size = new Vector3Int(rows[0].Length, rows.Length, 1);
            var tile = new Engine.Tilemaps.Tile();
            var floor = new List<Vector2Int>();
            for (var r = 0; r < rows.Length; r++)
                for (var x = 0; x < rows[r].Length; x++)
                    if (rows[r][x] == '#')
                    {
                        // The same flip as in Distance, so both searches see the same cells.
                        map.SetTile(new Vector3Int(x, rows.Length - 1 - r, 0), tile);
                        floor.Add(new Vector2Int(x, rows.Length - 1 - r));
                    }
            var helper = new MazeHelper(map).SetAllowDiagonal(false);
            // Floor cells were gathered from the top row down, so the starts are the first six of
            // those, while every floor cell serves as a goal. This keeps the number of searches
            // down.
            foreach (var from in floor.Take(6))
                foreach (var to in floor)
                {
                    // One helper serves all pairs of a map, so a search that left something behind
                    // to spoil the next would show up here.
                    var path = helper.SetStartPos(from).SetEndPos(to).FindPath();
                    // The path counts the start cell too, so it is one longer than the steps. On
                    // the small map (0, 1) to (2, 1) goes round by the bottom row: 4 steps, 5
                    // cells. A start that is its own goal gives 1.
                    Assert.Equal(Distance(rows, from, to) + 1, path.Count);
                    for (var i = 1; i < path.Count; i++)
                        Assert.Equal(1, Math.Abs(path[i].x - path[i - 1].x) + Math.Abs(path[i].y - path[i - 1].y));
                }
        }
    }

    [Fact]
    public void Every_layout_holds_the_data_cells_on_its_floor()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Get<Summer2_1>();
        var data = piece.data!;
        // One index picks the tilemap and its start, goal and friend cells, so the lists must stay
        // in step.
        Assert.Equal(piece.tilemaps.Length, data.StartPositions.Count);
        for (var v = 0; v < piece.tilemaps.Length; v++)
        {
            var map = piece.tilemaps[v];
            var cells = data.FriendPositions[v].positions.Select(c => c.ToVector()).Append(data.StartPositions[v]).Append(data.GoalPositions[v]);
            Assert.All(cells, c => Assert.True(map.HasTile(new Vector3Int(c.X, c.Y, 0)), $"layout {v} cell {c}"));
            // More cells than friends is fine; fewer would leave a friend without a place.
            Assert.True(data.FriendPositions[v].positions.Count >= piece.friendList.Count);
        }
    }

    [Fact]
    public void A_touch_on_her_own_cell_or_a_hedge_leaves_her_idle_and_touches_during_a_walk_re_plan_once_to_the_latest()
    {
        using var f = SummerSceneFixture.Open();
        var infos = new List<string>();
        // Subscribed before the piece starts, so that no message is missed.
        f.World.Log.Written += r => { if (r.Level == LogLevel.Info) infos.Add(r.Message); };
        var piece = f.Start<Summer2_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 3f, "the maze");
        var start = piece.velka!.coord;
        Assert.Equal(SummerScene.START_CELL, start);

        f.Tap(SummerScene.MazeCell(start.X, start.Y));
        // She would look idle too if the tap had never arrived; the message shows that it did and
        // that it gave no steps.
        Assert.Contains("path count == 0", infos);
        Assert.False(piece.Walking);
        Assert.Equal("idle", piece.velka.chr!.CurrentAnimationName());
        // (1, 1) is hedge in the first layout and (1, 1) floor... pick a hedge cell of the chosen layout.
        var hedge = Enumerable.Range(0, 11).SelectMany(x => Enumerable.Range(0, 7).Select(y => new Vector2Int(x, y)))
            .First(c => !piece.TileMap.HasTile(new Vector3Int(c.X, c.Y, 0)));
        // The first cell without a tile, scanning the 11 by 7 grid column by column on the map in
        // use, so the test holds for whichever layout was picked.
        f.Tap(SummerScene.MazeCell(hedge.X, hedge.Y));
        Assert.False(piece.Walking);

        // Up the left column, then, while she walks, a drag over two other cells: the last one is taken.
        f.Tap(SummerScene.MazeCell(0, 6));
        // The next two taps matter only if they land during the walk, so that is checked first.
        Assert.True(piece.Walking);
        f.Tap(SummerScene.MazeCell(0, 4));
        f.Tap(SummerScene.MazeCell(0, 3));
        f.Until(() => !piece.Walking, 10f, "the walk");
        Assert.Equal(new Vector2Int(0, 3), piece.velka.coord);
        // The change of path must be used up by now, or it would carry over into the next walk.
        Assert.False(piece.ChangePath);
        Assert.Equal(new Vector2Int(0, 3), piece.CurrentGoal);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Friends_join_beside_her_and_follow_on_steps_of_their_own_and_the_goal_with_three_ends_the_game()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer2_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 3f, "the maze");
        var first = piece.friendList[0];
        f.Tap(SummerScene.MazeCell(first.coord.X, first.coord.Y));
        f.Until(() => piece.FollowList.Count > 0, 15f, "a friend to join");
        // Two friends at the goal is not enough.
        f.Until(() => !piece.Walking, 15f, "the walk");
        // The first walk may have gathered every friend already; then there is no visit to the
        // goal with too few to try.
        if (piece.friendList.Count > 0)
        {
            f.Tap(SummerScene.MazeCell(SummerScene.GOAL_CELL.X, SummerScene.GOAL_CELL.Y));
            f.Until(() => !piece.Walking, 20f, "the walk to the goal");
            // Unless the friends still waiting joined on the way.
            if (piece.FollowList.Count < Summer2_1.FOLLOWERS_TO_WIN) Assert.False(piece.Leaving);
        }
        // While she walks on, each follower steps under its own id, one step at a time.
        var next = piece.friendList.FirstOrDefault();
        if (next != null)
        {
            f.Tap(SummerScene.MazeCell(next.coord.X, next.coord.Y));
            // A follower's step is a tween under the follower itself as id. Steps come and go, so
            // this polls until one is seen.
            f.Until(() => piece.FollowList.Any(c => f.World.Tweens().IsTweening(c)), 10f, "a follower step");
        }
        // Measured before the last friends are fetched, as the size the pulse has to return to.
        var treeSize = piece.tree!.Transform.LossyScale.X;
        var largest = treeSize;
        // The walks above may already have brought enough friends to the goal, and then there is
        // no maze left to walk.
        if (!piece.Leaving)
        {
            SummerPlay.WalkTheMaze(f, piece);
            Assert.True(f.World.Tweens().IsTweening(piece.tree!) || piece.Leaving, "the tree pulses once every friend has joined");
        }
        // The condition also samples the tree's size each time it is polled, so the peak of the
        // pulse is caught while waiting. At most a tenth over the resting size is allowed.
        f.Until(() => { largest = MathF.Max(largest, piece.tree.Transform.LossyScale.X); return piece.Leaving; }, 20f, "the ending");
        // It swells a little about its own size, and is left at that size.
        Assert.InRange(largest, treeSize, treeSize * 1.1f + 1e-3f);
        Assert.Equal(treeSize, piece.tree.Transform.LossyScale.X, 3);
        Assert.Equal("ending", piece.velka!.chr!.CurrentAnimationName());
        Assert.Equal(Summer2_1.FOLLOWERS_TO_WIN, piece.FollowList.Count);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_touch_as_she_reaches_the_last_cell_is_walked_to_and_leaves_no_change_waiting_for_a_later_walk()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer2_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 3f, "the maze");
        f.Tap(SummerScene.MazeCell(0, 1));
        // Her cell changes before the walk is wound up, so a tap sent as soon as it matches falls
        // in the gap between the two.
        f.Until(() => piece.velka!.coord == new Vector2Int(0, 1), 3f, "the last cell");
        f.Tap(SummerScene.MazeCell(0, 3));
        f.Until(() => !piece.Walking, 5f, "the walk");
        Assert.Equal(new Vector2Int(0, 3), piece.velka!.coord);
        // A change left set here would send the following walk to a stale target, which the walk
        // to (0, 2) then rules out.
        Assert.False(piece.ChangePath);
        // The next walk goes where it is sent, not to an old target.
        f.Tap(SummerScene.MazeCell(0, 2));
        f.Until(() => !piece.Walking, 5f, "the walk back");
        Assert.Equal(new Vector2Int(0, 2), piece.velka.coord);
        Assert.Empty(f.Errors);
    }

    /// <summary>Friends a child can pick out in the maze: Velka and each friend stand at least 60 screen pixels tall
    /// (their puppet's box, its pictures' margins in, at least 100: the figures fill some two thirds of it or less).</summary>
    [Fact]
    public void Velka_and_the_friends_in_the_maze_are_drawn_large_enough_to_pick_out()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer2_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 3f, "the maze");
        foreach (var c in piece.friendList.Append(piece.velka!))
        {
            var puppet = c.GetComponent<Engine.Skeletal.SkeletonAnimation>()!;
            // The box is measured through the main camera, so a camera showing more of the maze
            // can fail this as well as a smaller figure.
            var height = ScreenLayout.OnScreen(f.World.MainCamera!, puppet.Bounds).Height;
            Assert.True(height >= 100f, $"{c.GameObject.Name}'s box is {height:0} px tall");
        }
    }
}
