/*
 * Tests the path search of MazeHelper on tile maps drawn as text. Build turns rows of characters
 * into a Tilemap and returns start and target as grid indexes; the tests hand indexes to a
 * MazeHelper, call FindPath and check the nodes, often as the short text made by Path. For mazes
 * with loops the expected length comes from ShortestSteps, a separate breadth-first search over
 * the same rows, and BraidedMaze generates such mazes. Rows run from the top down while y runs
 * upward, so a row is looked up as rows.Length - 1 - y.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Tilemaps;
using Norva.Game.Maze;

namespace Game.Tests.foundation.maze;

public class MazeHelperTests
{
    /// <summary>
    /// Compared with the logged message as a whole, so the space at the end counts.
    /// </summary>
    const string NoWay = "Failed to path finding : There's no way to get there ";

    /// <summary>
    /// A tile map from rows written top row first: '.' floor, '#' wall (no tile), 'S' start, 'T' target (both floor
    /// unless written in lower case, which leaves the cell empty; no target: the start). Cell (0, 0) is the
    /// bottom-left character.
    /// </summary>
    static (Tilemap map, Vector2Int start, Vector2Int target) Build(World world, string[] rows, Vector2Int origin = default)
    {
        var go = new GameObject(world, "Maze");
        var map = go.AddComponent<Tilemap>();
        // The origin shifts the painted cells but not the returned indexes: with origin (-3, 2) an
        // S at the bottom left is painted at (-3, 2) and returned as (0, 0).
        map.Origin = new Vector3Int(origin.X, origin.Y, 0);
        // The width is taken from the first row, so the rows must be equally long.
        map.Size = new Vector3Int(rows[0].Length, rows.Length, 1);
        var floor = new Tile("floor");
        Vector2Int start = default;
        Vector2Int? target = null;
        for (var r = 0; r < rows.Length; r++)
        {
            // The first row gets the highest y: of three rows, r = 0 becomes y = 2 and r = 2
            // becomes y = 0.
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var c = rows[r][x];
                if (char.ToUpperInvariant(c) == 'S') start = new Vector2Int(x, y);
                if (char.ToUpperInvariant(c) == 'T') target = new Vector2Int(x, y);
                // Case matters here, unlike in the two tests above; that is how 's' and 't' mark a
                // position and leave its cell unpainted.
                if (c is '.' or 'S' or 'T') map.SetTile(new Vector3Int(x + origin.X, y + origin.Y, 0), floor);
            }
        }
        return (map, start, target ?? start);
    }

    static string Path(List<Node> nodes) => string.Join(" ", nodes.Select(n => $"{n.x},{n.y}"));

    /// <summary>
    /// The two flags allow diagonal steps and corner crossing. With both on, a diagonal past one
    /// wall is taken but one between two walls is refused; with crossing off, the same one-wall
    /// maze needs the detour over 0,1. An unpainted start is still searched from, an unpainted
    /// target is not reached. Where two ways are equally long, the expected text pins the one
    /// taken.
    /// </summary>
    public static TheoryData<string, string[], bool, bool, string> Mazes => new()
    {
        { "corridor", ["S.T"], false, true, "0,0 1,0 2,0" },
        { "start is target", ["#S#"], false, true, "1,0" },
        { "around a wall", ["...", ".#.", "S#T"], false, true, "0,0 0,1 0,2 1,2 2,2 2,1 2,0" },
        { "walled off", ["S#T"], false, true, "" },
        { "target without tile", ["S.t"], false, true, "" },
        { "start without tile still searched", ["s.T"], false, true, "0,0 1,0 2,0" },
        { "diagonal on open ground", [".T", "S."], true, true, "0,0 1,1" },
        { "diagonal past one corner", [".T", "S#"], true, true, "0,0 1,1" },
        { "diagonal between two walls", ["#T", "S#"], true, true, "" },
        { "corner crossing forbidden", [".T", "S#"], true, false, "0,0 0,1 1,1" },
        { "no diagonal: four-way only", [".T", "S."], false, true, "0,0 0,1 1,1" },
    };

    [Theory]
    [MemberData(nameof(Mazes))]
    public void FindPath_over_small_mazes(string name, string[] rows, bool diagonal, bool crossCorner, string expected)
    {
        using var t = new GameTestWorld();
        var (map, start, target) = Build(t.World, rows);
        var finder = new MazeHelper(map).SetAllowDiagonal(diagonal).SetCrossCorner(crossCorner).SetStartPos(start).SetEndPos(target);

        var path = finder.FindPath();

        Assert.True(expected == Path(path), $"{name}: got '{Path(path)}'");
        var logged = t.World.Log.Records.Where(r => r.Message.StartsWith("Failed to path finding")).Select(r => r.Message);
        // A failed search logs this line once and a successful one logs no failure, so a found
        // path with a failure line is caught too.
        Assert.Equal(expected == "" ? [NoWay] : [], logged);
    }

    /// <summary>Steps of the shortest four-way way from start to target by breadth-first search; -1 when none.</summary>
    static int ShortestSteps(string[] rows, Vector2Int start, Vector2Int target)
    {
        int h = rows.Length, w = rows[0].Length;
        // The bounds come first because && stops at the first false, which keeps the row and
        // column lookups in range.
        bool Floor(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && rows[h - 1 - y][x] is '.' or 'S' or 'T';
        var dist = new Dictionary<Vector2Int, int> { [start] = 0 };
        var queue = new Queue<Vector2Int>([start]);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var d in new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0), new Vector2Int(0, 1), new Vector2Int(0, -1) })
            {
                var n = new Vector2Int(c.X + d.X, c.Y + d.Y);
                // The queue hands out cells in order of distance, so the first visit already has
                // the smallest count and later ones are skipped.
                if (!Floor(n.X, n.Y) || dist.ContainsKey(n)) continue;
                dist[n] = dist[c] + 1;
                queue.Enqueue(n);
            }
        }
        return dist.TryGetValue(target, out var steps) ? steps : -1;
    }

    /// <summary>A corridor maze with loops, as a hand-made maze is drawn: cells on odd coordinates, a random
    /// spanning tree of passages, then a few more walls knocked out.</summary>
    static string[] BraidedMaze(System.Random rng, int cellsX, int cellsY, int extraOpenings)
    {
        // Leaves room for a wall between neighbouring cells and around the edge: 3 × 2 cells make
        // 7 × 5 characters.
        int w = 2 * cellsX + 1, h = 2 * cellsY + 1;
        var open = new bool[w, h];
        var stack = new Stack<(int x, int y)>([(1, 1)]);
        open[1, 1] = true;
        while (stack.Count > 0)
        {
            // Peek leaves the cell on the stack until it has no unopened neighbour, so the walk
            // can come back to it and branch off again.
            var (x, y) = stack.Peek();
            var next = new[] { (2, 0), (-2, 0), (0, 2), (0, -2) }.Select(d => (x: x + d.Item1, y: y + d.Item2))
                .Where(n => n.x > 0 && n.y > 0 && n.x < w - 1 && n.y < h - 1 && !open[n.x, n.y]).ToList();
            if (next.Count == 0) { stack.Pop(); continue; }
            var pick = next[rng.Next(next.Count)];
            // The midpoint is the wall between the two cells: going from (1, 1) to (3, 1) opens
            // (2, 1).
            open[(x + pick.x) / 2, (y + pick.y) / 2] = true;
            open[pick.x, pick.y] = true;
            stack.Push(pick);
        }
        for (var k = 0; k < extraOpenings; k++)
        {
            int x = rng.Next(1, w - 1), y = rng.Next(1, h - 1);
            // An odd sum means one odd and one even coordinate, which is a wall place between two
            // cells. Two odd coordinates are a cell that is open already, and two even ones a
            // pillar that stays. Unsuited draws are not repeated, so fewer than extraOpenings
            // walls may fall.
            if ((x + y) % 2 == 1) open[x, y] = true;
        }
        // Writes the highest y first, the order in which Build reads rows.
        return Enumerable.Range(0, h).Select(r => new string(Enumerable.Range(0, w).Select(x => open[x, h - 1 - r] ? '.' : '#').ToArray())).ToArray();
    }

    public static TheoryData<string, string[]> LoopedMazes => new()
    {
        // A detour of 18 steps was once taken here instead of the 16-step way.
        { "braided corridors", ["#############", "#.....#.....#", "#.#.#.#.###.#", "#.#.....#.#.#", "###.#.###T#S#",
                                "#.........#.#", "#.###.#####.#", "#.#.........#", "#############"] },
        { "open yard", [".#..#S....#", "...#..##...", "......#....", "..#........", ".#.......#.", "#...#......",
                        "#..#..##..#", ".##....T..#", "..#.#.#..#.", "#...##.###."] },
    };

    [Theory]
    [MemberData(nameof(LoopedMazes))]
    public void FindPath_takes_a_shortest_way_where_loops_offer_detours(string name, string[] rows)
    {
        using var t = new GameTestWorld();
        var (map, start, target) = Build(t.World, rows);

        var path = new MazeHelper(map).SetStartPos(start).SetEndPos(target).FindPath();

        // A path has one node more than it has steps. An empty path gives -1, which is also what
        // ShortestSteps returns when there is no way.
        Assert.True(ShortestSteps(rows, start, target) == path.Count - 1, $"{name}: got '{Path(path)}'");
        AssertFourWayWalk(rows, path);
    }

    [Fact]
    public void FindPath_is_shortest_between_every_pair_of_floor_cells_of_generated_looped_mazes()
    {
        // The fixed seed repeats the same mazes, so a failing one can be run again. Adding or
        // reordering draws changes the mazes that follow.
        var rng = new System.Random(19);
        for (var m = 0; m < 12; m++)
        {
            using var t = new GameTestWorld();
            // The upper limits are exclusive: 3 to 6 cells across, 2 to 4 up and 2 to 7 tries at
            // extra openings.
            var rows = BraidedMaze(rng, rng.Next(3, 7), rng.Next(2, 5), rng.Next(2, 8));
            var (map, _, _) = Build(t.World, rows);
            var floor = Enumerable.Range(0, rows[0].Length).SelectMany(x => Enumerable.Range(0, rows.Length).Select(y => new Vector2Int(x, y)))
                .Where(c => rows[rows.Length - 1 - c.Y][c.X] == '.').ToList();
            // One finder serves the whole maze, so state left over from one search would show up
            // in the next. The spanning tree joins the cells, so a way exists for each pair, and a
            // pair of equal cells expects 0 steps.
            var finder = new MazeHelper(map);
            foreach (var s in floor)
                foreach (var g in floor)
                {
                    var path = finder.SetStartPos(s).SetEndPos(g).FindPath();
                    Assert.True(ShortestSteps(rows, s, g) == path.Count - 1, $"{string.Join("|", rows)} {s}->{g}: got '{Path(path)}'");
                }
        }
    }

    static void AssertFourWayWalk(string[] rows, List<Node> path)
    {
        // A sum of 1 rules out diagonal steps, jumps and standing still. Paths of one node or none
        // skip the loop.
        for (var i = 1; i < path.Count; i++)
            Assert.Equal(1, System.Math.Abs(path[i].x - path[i - 1].x) + System.Math.Abs(path[i].y - path[i - 1].y));
        Assert.All(path, n => Assert.NotEqual('#', rows[rows.Length - 1 - n.y][n.x]));
    }

    [Fact]
    public void Corridor_path_carries_costs_world_centres_and_coordinates()
    {
        using var t = new GameTestWorld();
        var (map, start, target) = Build(t.World, ["S.T"]);
        map.Transform.Position = new Vector3(10f, 5f, 0f);

        var path = new MazeHelper(map).SetStartPos(start).SetEndPos(target).FindPath();

        // A straight step costs 10, and G adds these up from the start.
        Assert.Equal([0, 10, 20], path.Select(n => n.G));
        Assert.Equal([new Vector2Int(0, 0), new Vector2Int(1, 0), new Vector2Int(2, 0)], path.Select(n => n.Coord));
        // The centre is the map's position plus the index plus half a cell: 10 + 2 + 0.5 = 12.5
        // and 5 + 0 + 0.5 = 5.5.
        Assert.Equal(new Vector3(12.5f, 5.5f, 0f), path[2].WorldPostion);
        Assert.Same(path[1], path[2].ParentNode);
        Assert.Null(path[0].ParentNode);
    }

    [Fact]
    public void Grid_indexes_count_from_the_lowest_cell_of_the_map()
    {
        using var t = new GameTestWorld();
        var (map, start, target) = Build(t.World, ["T.", "S."], origin: new Vector2Int(-3, 2));

        var path = new MazeHelper(map).SetStartPos(start).SetEndPos(target).FindPath();

        Assert.Equal("0,0 0,1", Path(path));
        // Index (0, 1) plus the origin (-3, 2) is the map cell (-3, 3).
        Assert.Equal(map.GetCellCenterWorld(new Vector3Int(-3, 3, 0)), path[1].WorldPostion);
    }

    /// <summary>
    /// The map is 3 × 1, so x may be 0 to 2 and y must be 0. The rows try a start below the range,
    /// a target x equal to the width and a start y equal to the height.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2, 0, "(-1, 0)", "(2, 0)")]
    [InlineData(0, 0, 3, 0, "(0, 0)", "(3, 0)")]
    [InlineData(0, 1, 0, 0, "(0, 1)", "(0, 0)")]
    public void Invalid_indexes_give_an_empty_list_and_the_invalid_index_line(int sx, int sy, int tx, int ty, string s, string g)
    {
        using var t = new GameTestWorld();
        var (map, _, _) = Build(t.World, ["S.T"]);

        var path = new MazeHelper(map).SetStartPos(new Vector2Int(sx, sy)).SetEndPos(new Vector2Int(tx, ty)).FindPath();

        Assert.Empty(path);
        Assert.Contains(new LogRecord(LogLevel.Info, $"Failed to path finding : invalid tile index data (startPos : {s} targetPos : {g})"),
            t.World.Log.Records);
    }

    [Fact]
    public void Defaults_search_from_the_bottom_left_to_the_top_right_and_each_search_gives_a_new_list()
    {
        using var t = new GameTestWorld();
        var (map, _, _) = Build(t.World, ["..", ".."]);
        var finder = new MazeHelper(map);

        // With nothing set, the search runs from (0, 0) to (1, 1) of this 2 × 2 map. Diagonal
        // steps are off by default, hence three nodes and not two.
        var first = finder.FindPath();
        var second = finder.FindPath();

        Assert.Equal("0,0 0,1 1,1", Path(first));
        Assert.Equal(Path(first), Path(second));
        Assert.NotSame(first, second);
    }

    [Fact]
    public void CanMovableTile_tells_painted_from_empty_raw_cells()
    {
        using var t = new GameTestWorld();
        var (map, _, _) = Build(t.World, ["S#T"], origin: new Vector2Int(4, 0));
        var finder = new MazeHelper(map);
        // Takes map cells, not grid indexes: with the origin at x = 4, cell 4 is the S, 5 is the
        // wall and 0 lies outside the map. Read as an index, 0 would be the S.
        Assert.True(finder.CanMovableTile(new Vector2Int(4, 0)));
        Assert.False(finder.CanMovableTile(new Vector2Int(5, 0)));
        Assert.False(finder.CanMovableTile(new Vector2Int(0, 0)));
    }
}
