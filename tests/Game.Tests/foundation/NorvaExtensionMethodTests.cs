/*
 * Checks the extension methods for sorting order, fading, colour, scale, random points, tile cells
 * and typed text by building small scenes in a GameTestWorld and reading the components back.
 * Sprite and FadeTree.Make build the objects that several tests share. Effects that take time move
 * only when t.Runner runs frames, so a timed test picks a step and expects duration / step frames:
 * 0.3 seconds at 0.1 is three. Callbacks log a captured frame counter, which shows both how often
 * and when they ran.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tilemaps;
using Engine.Tweening;
using Engine.UI;
using Norva;

namespace Game.Tests.foundation;

public class NorvaExtensionMethodTests
{
    /// <summary>
    /// Returns the renderer and not its object, since the tests read SortingOrder from it and can
    /// still reach the object through GameObject.
    /// </summary>
    static SpriteRenderer Sprite(World w, string name, int order, Transform? parent = null)
    {
        var r = new GameObject(w, name, parent).AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void GetZOrder_prefers_own_sprite_then_active_child_sprite_then_meshes_then_zero()
    {
        using var t = new GameTestWorld();
        var empty = new GameObject(t.World, "Empty");
        Assert.Equal(0, empty.GetZOrder());

        var parent = new GameObject(t.World, "Parent");
        // The inactive child is added first and has order 3, so a search that counted inactive
        // children could return 3 here instead of 7.
        var hidden = Sprite(t.World, "Hidden", 3, parent.Transform);
        hidden.GameObject.SetActive(false);
        Sprite(t.World, "Child", 7, parent.Transform);
        Assert.Equal(7, parent.GetZOrder());

        var skeletonHost = new GameObject(t.World, "Skeleton");
        skeletonHost.AddComponent<SkeletonAnimation>().SortingOrder = 4;
        Sprite(t.World, "Below", 9, skeletonHost.Transform);
        Assert.Equal(9, skeletonHost.GetZOrder());   // a child sprite beats the own mesh
        // With no sprite on the object or below it, the search falls through to mesh renderers,
        // and a TextRenderer on a child counts as one.
        var meshOnly = new GameObject(t.World, "Mesh only");
        var text = new GameObject(t.World, "Label", meshOnly.Transform).AddComponent<TextRenderer>();
        text.SortingOrder = 12;
        Assert.Equal(12, meshOnly.GetZOrder());
        Assert.Equal(5, Sprite(t.World, "Own", 5).GameObject.GetZOrder());
    }

    [Fact]
    public void Recursive_raise_shifts_each_object_from_its_own_order()
    {
        using var t = new GameTestWorld();
        var parent = Sprite(t.World, "Parent", 2);
        var a = Sprite(t.World, "A", 5, parent.Transform);
        var b = Sprite(t.World, "B", 9, parent.Transform);
        b.GameObject.SetActive(false);
        // Without an argument the step is 1, so 2, 5, 9 become 3, 6, 10. The gaps between the
        // objects survive a raise or a lower, and the inactive B is shifted too.
        parent.GameObject.IncreaseZOrderRecursive();
        Assert.Equal([3, 6, 10], new[] { parent.SortingOrder, a.SortingOrder, b.SortingOrder });
        parent.GameObject.DecreaseZOrderRecursive(3);
        Assert.Equal([0, 3, 7], new[] { parent.SortingOrder, a.SortingOrder, b.SortingOrder });
        // Unlike the two shifts above, setting writes the same order to the whole tree, so the
        // gaps between parent and children are lost.
        parent.GameObject.SetZOrderRecursive(20);
        Assert.Equal([20, 20, 20], new[] { parent.SortingOrder, a.SortingOrder, b.SortingOrder });
    }

    [Fact]
    public void IncreaseZOrder_on_an_object_without_own_renderers_changes_nothing()
    {
        using var t = new GameTestWorld();
        var holder = new GameObject(t.World, "Holder");
        var child = Sprite(t.World, "Child", 4, holder.Transform);
        // The form without Recursive touches only renderers on the object itself, so the child
        // keeps its 4.
        holder.IncreaseZOrder(5);
        Assert.Equal(4, child.SortingOrder);
        var both = Sprite(t.World, "Both", 1);
        var skeleton = both.GameObject.AddComponent<SkeletonAnimation>();
        // An object that carries both a sprite and a skeleton gets the new order on both, not just
        // on the first one found.
        both.GameObject.SetZOrder(8);
        Assert.Equal(8, both.SortingOrder);
        Assert.Equal(8, skeleton.SortingOrder);
    }

    /// <summary>An object with one of each fadable kind, one of them on an inactive child.</summary>
    sealed class FadeTree
    {
        /// <summary>
        /// These fields are null until Make fills them, so build a tree through Make and not with
        /// new alone.
        /// </summary>
        public GameObject Root = null!;
        public SpriteRenderer Sprite = null!, InactiveSprite = null!;
        public Image Image = null!;
        public Text Text = null!;
        public SkeletonAnimation Skeleton = null!;
        public LineRenderer Line = null!;
        public TextRenderer Label = null!;

        public static FadeTree Make(World w)
        {
            var f = new FadeTree { Root = new GameObject(w, "Root") };
            f.Sprite = f.Root.AddComponent<SpriteRenderer>();
            var hidden = new GameObject(w, "Hidden", f.Root.Transform);
            f.InactiveSprite = hidden.AddComponent<SpriteRenderer>();
            // Switched off so that tests can tell whether a method also reaches renderers on
            // inactive objects.
            hidden.SetActive(false);
            var canvas = RectTransform.NewObject(w, "Canvas", f.Root.Transform);
            canvas.AddComponent<Canvas>();
            f.Image = RectTransform.NewObject(w, "Image", canvas.Transform).AddComponent<Image>();
            f.Text = RectTransform.NewObject(w, "Text", canvas.Transform).AddComponent<Text>();
            f.Skeleton = new GameObject(w, "Skeleton", f.Root.Transform).AddComponent<SkeletonAnimation>();
            f.Line = new GameObject(w, "Line", f.Root.Transform).AddComponent<LineRenderer>();
            f.Line.StartColor = new Color(1f, 0f, 0f, 1f);
            // The end starts at alpha 0.5 while the start has 1, so the two line colours can be
            // told apart in Alphas.
            f.Line.EndColor = new Color(0f, 1f, 0f, 0.5f);
            f.Label = new GameObject(w, "Label", f.Root.Transform).AddComponent<TextRenderer>();
            f.Label.Text = "word";
            return f;
        }

        /// <summary>
        /// The order matters, because the ignore-layer test compares by position: the image is at
        /// index 2, and the line fills indexes 5 and 6 with its two ends. A new fadable kind needs
        /// an entry here and in the expected arrays.
        /// </summary>
        public float[] Alphas => [Sprite.Color.A, InactiveSprite.Color.A, Image.Color.A, Text.Color.A, Skeleton.Color.A, Line.StartColor.A, Line.EndColor.A, Label.Color.A];
    }

    [Fact]
    public void FadeChildren_with_no_time_hides_everything_under_the_object_at_once_inactive_too()
    {
        using var t = new GameTestWorld();
        var f = FadeTree.Make(t.World);
        f.Root.FadeChildren(0f);
        // No frame has run since the call, so a zero time must set the alpha directly instead of
        // leaving it to a tween.
        Assert.All(f.Alphas, a => Assert.Equal(0f, a));
        Assert.Equal(new Color(1f, 0f, 0f, 0f), f.Line.StartColor);
        // Make gives the text no colour, so this is the red it started with; a fade may change
        // alpha alone.
        Assert.Equal(0.196f, f.Text.Color.R, 3);
    }

    [Fact]
    public void FadeChildren_over_time_reaches_the_alpha_in_game_time()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var f = FadeTree.Make(t.World);
        f.Root.FadeChildren(0.2f, 0.5f);
        t.Runner.RunFrames(2);
        // After two of the five frames the fade must be under way but not finished: above the
        // target of 0.2 and below the full alpha of 1.
        Assert.All(f.Alphas, a => Assert.InRange(a, 0.21f, 0.99f));
        // Six frames in all, one more than 0.5 / 0.1 needs, so float rounding in the summed time
        // cannot leave the fade just short of its end.
        t.Runner.RunFrames(4);
        Assert.All(f.Alphas, a => Assert.Equal(0.2f, a, 4));
    }

    [Fact]
    public void FadeChildren_with_callback_calls_it_once_when_the_first_fade_completes()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var root = new GameObject(t.World, "Root");
        var sprites = Enumerable.Range(0, 3).Select(i => new GameObject(t.World, $"S{i}", root.Transform).AddComponent<SpriteRenderer>()).ToList();
        var log = new List<int>();
        var frame = 0;
        root.FadeChildren(0f, 0.3f, () => log.Add(frame));
        for (frame = 1; frame <= 8; frame++) t.Runner.Frame();
        // Three sprites fade, yet the log has one entry, at frame 0.3 / 0.1 = 3. The five further
        // frames would show a second call.
        Assert.Equal([3], log);
        Assert.All(sprites, s => Assert.Equal(0f, s.Color.A));
    }

    [Theory]
    [InlineData(0f, 1)]   // zero time: at the next tween update, not inside the call
    [InlineData(0.2f, 2)]
    public void FadeChildren_callback_never_runs_inside_the_call(float time, int expectedFrame)
    {
        using var t = new GameTestWorld(step: 0.1f);
        var root = new GameObject(t.World, "Root");
        root.AddComponent<SpriteRenderer>();
        var log = new List<int>();
        var frame = 0;
        root.FadeChildren(0f, time, () => log.Add(frame));
        Assert.Empty(log);
        // The loop advances the captured variable itself, so the callback logs the frame in
        // progress. A separate loop variable would leave it logging 0.
        for (frame = 1; frame <= 4; frame++) t.Runner.Frame();
        Assert.Equal([expectedFrame], log);
    }

    [Fact]
    public void FadeChildren_with_callback_over_an_empty_object_never_calls_it()
    {
        using var t = new GameTestWorld();
        var root = new GameObject(t.World, "Empty");
        var called = false;
        // The callback hangs on a fade, so with no renderer to fade it is not called, even with
        // zero time. Code that waits for it must be sure there is something to fade.
        root.FadeChildren(0f, 0f, () => called = true);
        t.Runner.RunFrames(5);
        Assert.False(called);
    }

    [Fact]
    public void A_second_tagged_fade_stops_the_first_whose_callback_never_runs()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var root = new GameObject(t.World, "Root");
        var sprite = root.AddComponent<SpriteRenderer>();
        var log = new List<string>();
        root.FadeChildren(0f, 1f, () => log.Add("first"));
        t.Runner.RunFrames(2);
        root.FadeChildren(1f, 0.5f, () => log.Add("second"));
        // Twenty frames outlast the eight the first fade had left, so if it were still alive it
        // would log "first" and pull the alpha towards 0.
        t.Runner.RunFrames(20);
        Assert.Equal(["second"], log);
        Assert.Equal(1f, sprite.Color.A);
    }

    [Fact]
    public void The_untagged_form_stops_tagged_fades_but_not_its_own_kind()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var root = new GameObject(t.World, "Root");
        var sprite = root.AddComponent<SpriteRenderer>();
        var log = new List<string>();
        root.FadeChildren(0f, 1f, () => log.Add("tagged"));
        // The form without a callback replaces the running tagged fade. That one needed ten
        // frames, so after fifteen the empty log shows it was stopped and not merely slow.
        root.FadeChildren(0.5f, 0.3f);
        t.Runner.RunFrames(15);
        Assert.Empty(log);
        Assert.Equal(0.5f, sprite.Color.A, 4);

        root.FadeChildren(0f, 1f);
        // Kill on the object leaves this fade running: it needs ten of the fifteen frames and must
        // still arrive at 0.
        root.Kill();   // untagged fades are not the object's to kill
        t.Runner.RunFrames(15);
        Assert.Equal(0f, sprite.Color.A, 4);
    }

    [Fact]
    public void FadeChildrenWithIgnoreLayer_skips_renderers_on_that_layer()
    {
        using var t = new GameTestWorld();
        var f = FadeTree.Make(t.World);
        f.Image.GameObject.Layer = "UI";
        f.Line.GameObject.Layer = "UI";
        f.Root.FadeChildrenWithIgnoreLayer(0f, 0f, "UI");
        // The image and both line ends keep the alphas from Make, 1, 1 and 0.5, while the others
        // drop to 0.
        Assert.Equal([0f, 0f, 1f, 0f, 0f, 1f, 0.5f, 0f], f.Alphas);
        // A layer name that no object here carries excludes nothing, so the renderers skipped
        // before now fade as well.
        f.Root.FadeChildrenWithIgnoreLayer(0.3f, 0f, "NoSuchLayer");
        Assert.All(f.Alphas, a => Assert.Equal(0.3f, a, 4));
    }

    [Fact]
    public void Alpha_colour_and_layer_setters()
    {
        using var t = new GameTestWorld();
        var f = FadeTree.Make(t.World);
        f.Sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        f.Root.SetAlpha(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), f.Sprite.Color);

        var red = new Color(1f, 0f, 0f, 1f);
        f.Root.ColorChildren(red);
        Assert.Equal([red, red, red, red], new[] { f.Sprite.Color, f.InactiveSprite.Color, f.Image.Color, f.Text.Color });
        // ColorChildren reaches sprites, images and text, inactive ones included, but not
        // skeletons, which have SetColor for that.
        Assert.Equal(Color.White, f.Skeleton.Color);

        f.Skeleton.SetColor(new Color(0f, 1f, 0f, 0.25f));
        Assert.Equal(new Color(0f, 1f, 0f, 0.25f), f.Skeleton.Color);

        f.Root.SetSortingLayer("FrontUI");
        Assert.Equal("FrontUI", f.InactiveSprite.SortingLayerName);
        Assert.Equal("FrontUI", f.Skeleton.SortingLayerName);
        // The image is checked through the Canvas above it, because that is where its sorting
        // layer is set. The line renderer, checked next, is left on its layer.
        Assert.Equal("FrontUI", f.Image.GameObject.GetComponentInParent<Canvas>()!.SortingLayerName);
        Assert.Equal("Default", f.Line.SortingLayerName);

        var group = new GameObject(t.World, "Grouped", f.Root.Transform).AddComponent<SortingGroup>();
        group.GameObject.SetActive(false);
        f.Root.RemoveSortingGroup();
        // The group is disabled and not destroyed, so the reference stays usable, and the search
        // finds it although its object is inactive.
        Assert.False(group.Enabled);
    }

    [Fact]
    public void ScaleAnimation_pops_in_from_seven_tenths_with_an_overshoot()
    {
        using var t = new GameTestWorld(step: 0.02f);
        var go = new GameObject(t.World, "Pop");
        go.Transform.ScaleAnimation();
        // The start scale is set inside the call, before a frame runs, so the object is not drawn
        // at full size first. Z stays 1.
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), go.Transform.LocalScale);
        var peak = 0f;
        // Twenty frames of 0.02 give the animation 0.4 seconds. The peak is recorded on each frame
        // because the overshoot is gone by the end.
        for (var i = 0; i < 20; i++) { t.Runner.Frame(); peak = MathF.Max(peak, go.Transform.LocalScale.X); }
        Assert.True(peak > 1.01f, $"no overshoot: {peak}");
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void FlipTransform_twice_restores_the_scale()
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Flip");
        go.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        go.Transform.FlipTransform();
        // Only the sign of X changes, so a size of 2 is kept as -2 and not reset to -1.
        Assert.Equal(new Vector3(-2f, 3f, 1f), go.Transform.LocalScale);
        go.Transform.FlipTransform();
        Assert.Equal(new Vector3(2f, 3f, 1f), go.Transform.LocalScale);
    }

    [Fact]
    public void GetRandomPointInBox_stays_inside_the_world_bounds_and_spreads_over_them()
    {
        using var t = new GameTestWorld();
        t.World.Random.InitState(4);
        var go = new GameObject(t.World, "Area");
        go.Transform.Position = new Vector3(3f, -2f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4f, 2f);
        var points = Enumerable.Range(0, 2000).Select(_ => box.GetRandomPointInBox()).ToList();
        // The box is centred on (3, -2) and measures 4 by 2, so X runs from 3 - 2 = 1 to 3 + 2 = 5
        // and Y from -3 to -1.
        Assert.All(points, p => { Assert.InRange(p.X, 1f, 5f); Assert.InRange(p.Y, -3f, -1f); Assert.Equal(0f, p.Z); });
        // About half of the 2000 points should fall on each side of the centre. Points bunched at
        // one side or at a corner would pass the bounds check but not this one.
        Assert.InRange(points.Count(p => p.X < 3f), 900, 1100);
        Assert.InRange(points.Count(p => p.Y > -2f), 900, 1100);
    }

    [Fact]
    public void Tile_cells_convert_to_and_from_world_points()
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Maze");
        go.Transform.Position = new Vector3(-1f, 2f, 0f);
        var map = go.AddComponent<Tilemap>();
        // The result is the cell's lower left corner: the map's position plus the cell, (-1 + 3, 2
        // - 2) = (2, 0).
        Assert.Equal(new Vector3(2f, 0f, 0f), map.Cell2DToWorld(new Vector2Int(3, -2)));
        Assert.Equal(new Vector3(2f, 0f, 0f), map.Cell2DToWorld(3, -2));
        // Cells are found by rounding down: 2.5 + 1 = 3.5 gives 3, and 0.9 - 2 = -1.1 gives -2,
        // where cutting off the fraction would give -1. The Z of 5 plays no part.
        Assert.Equal(new Vector2Int(3, -2), map.WorldToCell2D(new Vector3(2.5f, 0.9f, 5f)));
    }

    [Fact]
    public void A_cell_corner_plus_half_a_cell_is_the_centre_a_path_node_carries()
    {
        // Maze games place characters on cell centres computed this way and walk them along the nodes' centres.
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Maze");
        go.Transform.Position = new Vector3(-4f, 1f, 0f);
        var map = go.AddComponent<Tilemap>();
        map.CellSize = new Vector3(0.8f, 0.6f, 1f);
        map.Size = new Vector3Int(3, 2, 1);
        for (var x = 0; x < 3; x++) map.SetTile(new Vector3Int(x, 1, 0), new Tile("floor"));

        var path = new Norva.Game.Maze.MazeHelper(map).SetStartPos(new Vector2Int(0, 1)).SetEndPos(new Vector2Int(2, 1)).FindPath();
        // The corner of cell (2, 1) is (-4 + 1.6, 1 + 0.6) = (-2.4, 1.6), and half a cell of 0.4
        // by 0.3 moves it to (-2, 1.9).
        var centre = map.Cell2DToWorld(2, 1) + new Vector3(map.CellSize.X / 2f, map.CellSize.Y / 2f, 0f);

        // The path includes both its start and its end, so x = 0, 1, 2 makes three nodes and
        // path[2] is the goal.
        Assert.Equal(3, path.Count);
        var node = path[2].WorldPostion;
        Assert.True(MathF.Abs(centre.X - node.X) < 1e-5f && MathF.Abs(centre.Y - node.Y) < 1e-5f, $"{centre} vs {node}");
        // A centre lies well away from the cell's edges, so converting it back is not upset by
        // small float errors.
        Assert.Equal(new Vector2Int(2, 1), map.WorldToCell2D(path[2].WorldPostion));
    }

    [Theory]
    [InlineData("Hello", 0f, 2f, "Hello")]
    [InlineData("<color=#ff0000>Red</color> text", 0f, 2f, "<color=#ff0000>Red</color> text")]
    [InlineData("<b>Bold</b>", 1f, 2f, "<b>Bold</b>")]
    public void ShowNarrText_types_the_text_after_its_delay_and_then_calls_back(string contents, float delay, float duration, string final)
    {
        using var t = new GameTestWorld(step: 0.1f);
        var text = RectTransform.NewObject(t.World, "Narration").AddComponent<Text>();
        text.Value = "old";
        var log = new List<int>();
        var frame = 0;
        var seen = new List<string>();
        text.ShowNarrText(contents, duration, () => log.Add(frame), "narr", delay);
        // Delay and duration add up: (1 + 2) / 0.1 is 30 frames. Rounding comes before the cast
        // because the float quotient may fall just below a whole number, which the cast would cut
        // to one frame less.
        var total = (int)MathF.Round((delay + duration) / 0.1f);
        // Three frames past the expected end would reveal a late or repeated callback.
        for (frame = 1; frame <= total + 3; frame++)
        {
            t.Runner.Frame();
            seen.Add(text.Value);
        }
        Assert.Equal([total], log);
        Assert.Equal(final, text.Value);
        // Tags are never split: every partial text holds only whole tags.
        Assert.All(seen, s => Assert.Equal(s.Count(c => c == '<'), s.Count(c => c == '>')));
        // At least one frame must show a part of the text; "old" is ruled out because it was there
        // before typing began.
        Assert.Contains(seen, s => s.Length > 0 && s != final && s != "old");
    }

    [Fact]
    public void ShowNarrText_is_stopped_by_killing_its_id()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var text = RectTransform.NewObject(t.World, "Narration").AddComponent<Text>();
        var called = false;
        text.ShowNarrText("A long sentence", 1f, () => called = true, "narr");
        t.Runner.RunFrames(3);
        t.World.Tweens().Kill("narr");
        // Taken after the kill, at three of the ten frames. The later comparison shows that typing
        // stopped there, neither running on nor jumping to the full sentence.
        var partial = text.Value;
        t.Runner.RunFrames(20);
        Assert.False(called);
        Assert.Equal(partial, text.Value);
        Assert.NotEqual("A long sentence", partial);
    }
}
