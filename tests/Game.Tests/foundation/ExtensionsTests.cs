/*
 * Pins down the behaviour of the extension helpers for fading, delayed calls, sizes, object
 * set-up, UI images, sibling order, searching and shuffling. Each test builds its objects in its
 * own GameTestWorld and disposes it at the end. Where time matters the world gets a fixed step, so
 * that a number of frames stands for an exact stretch of game time. Helpers that meet a bad
 * argument or a missing component are expected to log an error and carry on, so those tests read
 * the world's log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;
using Norva.Extensions;

namespace Game.Tests.foundation;

public class ExtensionsTests
{
    /// <summary>
    /// Only the size of the texture matters to these tests; no pixels are written.
    /// </summary>
    static Sprite Solid(int w, int h) => Sprite.Create(new Texture2D(w, h, "solid"));

    [Fact]
    public void Fade_with_no_time_is_immediate_and_with_time_runs_in_game_time()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var sprite = new GameObject(t.World, "S").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        sprite.Fade(0.25f, 0f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), sprite.Color);

        // Half a second is 5 frames of 0.1 s. Three run before the freeze and two after it, so the
        // fade ends on time only if the 10 frames at time scale 0 add nothing.
        var tween = sprite.Fade(1f, 0.5f);
        Assert.True(tween.IsActive());
        t.Runner.RunFrames(3);
        Assert.InRange(sprite.Color.A, 0.3f, 0.99f);
        t.World.Time.TimeScale = 0f;
        var frozen = sprite.Color.A;
        t.Runner.RunFrames(10);
        Assert.Equal(frozen, sprite.Color.A);
        t.World.Time.TimeScale = 1f;
        t.Runner.RunFrames(2);
        Assert.Equal(1f, sprite.Color.A, 4);
        // Fade may change alpha alone; the grey has to survive.
        Assert.Equal(0.5f, sprite.Color.R);
    }

    [Fact]
    public void A_skeleton_fades_at_once_with_no_time_and_over_game_time_otherwise()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var skeleton = new GameObject(t.World, "Chr").AddComponent<SkeletonAnimation>();
        skeleton.Fade(0f, 0f);
        Assert.Equal(0f, skeleton.Color.A);

        skeleton.Fade(1f, 1f);
        t.Runner.RunFrames(5);
        Assert.InRange(skeleton.Color.A, 0.2f, 0.95f);
        // Eleven frames in all, one more than the 1 s fade needs, so that rounding in the summed
        // steps cannot leave it unfinished.
        t.Runner.RunFrames(6);
        Assert.Equal(1f, skeleton.Color.A, 4);
        Assert.Equal(1f, skeleton.Color.R, 4);
    }

    [Fact]
    public void FadeChildren_fades_the_active_part_only_and_stops_no_earlier_fade()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var root = new GameObject(t.World, "Root");
        var own = root.AddComponent<SpriteRenderer>();
        var hidden = new GameObject(t.World, "Hidden", root.Transform).AddComponent<SpriteRenderer>();
        // Switched off before the fade, so its alpha must stay at 1 while the active children drop
        // to 0.
        hidden.GameObject.SetActive(false);
        var skeleton = new GameObject(t.World, "Skeleton", root.Transform).AddComponent<SkeletonAnimation>();
        var line = new GameObject(t.World, "Line", root.Transform).AddComponent<LineRenderer>();

        root.FadeChildren(0f, 0f);
        // The second value belongs to the hidden sprite. The line counts twice, because its start
        // and end colours are faded separately.
        Assert.Equal([0f, 1f, 0f, 0f, 0f], new[] { own.Color.A, hidden.Color.A, skeleton.Color.A, line.StartColor.A, line.EndColor.A });

        // Two fades of different lengths: the one made last wins while both run, the longer one after.
        root.FadeChildren(1f, 1f);
        // Both fades keep writing the same alpha. After 3 frames the later, 0.3 s one has brought
        // it to 0.5 and ends; the 1 s one then writes alone and reaches 1 within the next 8
        // frames.
        root.FadeChildren(0.5f, 0.3f);
        t.Runner.RunFrames(3);
        Assert.Equal(0.5f, own.Color.A, 3);
        t.Runner.RunFrames(8);
        Assert.Equal(1f, own.Color.A, 3);
    }

    [Fact]
    public void Invoke_calls_after_game_time_and_goes_with_a_kill_of_all_tweens()
    {
        using var t = new GameTestWorld(step: 0.25f);
        var log = new List<string>();
        Extensions.Invoke(() => log.Add("a"), 2f);
        // A null action must be accepted: its time comes after 1 s, inside the loop below, and
        // must not throw.
        Extensions.Invoke(null, 1f);
        var frames = 0;
        // Two seconds at 0.25 s a frame make 8 frames. The limit of 20 keeps a call that never
        // comes from hanging the test.
        while (log.Count == 0 && frames < 20) { t.Runner.Frame(); frames++; }
        Assert.Equal(8, frames);

        Extensions.Invoke(() => log.Add("b"), 2f);
        t.Runner.Frame();
        // The delayed call lives as a tween, so killing all tweens drops it too. The 10 frames
        // that follow are 2.5 s, more than the 1.75 s it had left.
        t.World.Tweens().KillAll();
        t.Runner.RunFrames(10);
        Assert.Equal(["a"], log);
    }

    [Fact]
    public void ScaleAnimation_starts_from_a_flat_depth()
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Pop");
        Extensions.ScaleAnimation(go.Transform);
        // The first scale is set at once, before any frame runs, with a depth of 0; the animation
        // has to bring all three axes to 1.
        Assert.Equal(new Vector3(0.7f, 0.7f, 0f), go.Transform.LocalScale);
        t.Runner.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void Skeleton_order_and_sizes()
    {
        using var t = new GameTestWorld();
        var skeleton = new GameObject(t.World, "Skeleton").AddComponent<SkeletonAnimation>();
        skeleton.SetOrderInLayer(6);
        Assert.Equal(6, skeleton.GetOrderInLayer());
        Assert.Equal(6, skeleton.SortingOrder);

        var sprite = new GameObject(t.World, "S").AddComponent<SpriteRenderer>();
        sprite.Sprite = Solid(40, 20);
        // Size is the sprite's size times the local scale, axis by axis: 40 * 2 = 80 and 20 * 0.5
        // = 10.
        sprite.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        Assert.Equal(new Vector2(80f, 10f), sprite.GetSpriteSize());
    }

    [Fact]
    public void GetSkeletonSize_measures_the_pose_times_the_local_scale()
    {
        using var t = new GameTestWorld();
        var data = new SkeletonData("box");
        data.Bones.Add(new BoneData("root"));
        // The slot names its attachment, and the skin holds the shape under that same name,
        // "body"; the two have to match for the box to be part of the pose.
        data.Slots.Add(new SlotData("body", 0) { Attachment = "body" });
        var skin = new SkinData("default");
        skin.Add(new ShapeAttachment("body", [new PuppetShape { Kind = PuppetShapeKind.RoundedRect, Size = new Vector2(2f, 1f) }]));
        data.AddSkin(skin);
        var skeleton = new GameObject(t.World, "Box").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        // The box is 2 by 1, so the result is 2 * 1.5 = 3 and 1 * -2 = -2. The sign of a flipped
        // axis is kept, so callers can get a negative size.
        skeleton.Transform.LocalScale = new Vector3(1.5f, -2f, 1f);
        t.Runner.Frame();
        var size = skeleton.GetSkeletonSize();
        Assert.Equal(3f, size.X, 3);
        Assert.Equal(-2f, size.Y, 3);
    }

    [Fact]
    public void SetTransform_reparents_and_reads_a_zero_scale_as_one()
    {
        using var t = new GameTestWorld();
        var parent = new GameObject(t.World, "Parent");
        // Moved away from the origin so that local and world positions differ: a helper that set
        // the world position would leave the child at local (-4, -3).
        parent.Transform.Position = new Vector3(5f, 5f, 0f);
        var go = new GameObject(t.World, "Child");
        Assert.Same(go, go.SetTransform(parent.Transform, new Vector2(1f, 2f)));
        Assert.Same(parent.Transform, go.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), go.Transform.LocalPosition);
        // No scale was passed, and the resulting zero is read as 1 on x and y. Depth is not
        // covered by this and stays 0.
        Assert.Equal(new Vector3(1f, 1f, 0f), go.Transform.LocalScale);
        go.SetObj(parent.Transform, Vector2.Zero, new Vector2(3f, 4f), "Renamed");
        Assert.Equal("Renamed", go.Name);
        Assert.Equal(new Vector3(3f, 4f, 0f), go.Transform.LocalScale);

        // A null parent leaves the clone at the top level, and the helper returns the new object,
        // not the one it copied.
        var clone = go.CloneObj(null, new Vector2(-1f, 0f), default, "Copy");
        Assert.NotSame(go, clone);
        Assert.Equal("Copy", clone.Name);
        Assert.Null(clone.Transform.Parent);
        Assert.Equal(new Vector3(-1f, 0f, 0f), clone.Transform.LocalPosition);
    }

    [Fact]
    public void AddImage_whitens_a_zero_colour_but_SetImage_keeps_it()
    {
        using var t = new GameTestWorld();
        // With no colour given, AddImage turns the zero colour into white and takes the size from
        // the sprite. SetImage below uses the same zero colour as it is, which makes the image
        // fully transparent.
        var a = RectTransform.NewObject(t.World, "A").AddImage(Solid(30, 10));
        Assert.Equal(Color.White, a.GetComponent<Image>()!.Color);
        Assert.Equal(new Vector2(30f, 10f), ((RectTransform)a.Transform).SizeDelta);
        a.SetImage(Solid(8, 8));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), a.GetComponent<Image>()!.Color);

        // A filled image starts empty: horizontal, origin 0, amount 0. Callers have to raise the
        // amount before anything shows.
        var filled = RectTransform.NewObject(t.World, "F").AddImage(Solid(10, 10), default, ImageType.Filled);
        var image = filled.GetComponent<Image>()!;
        Assert.Equal((ImageType.Filled, FillMethod.Horizontal, 0, 0f), (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount));

        // A null sprite is logged and adds no second Image to the object.
        a.AddImage(null);
        Assert.Single(a.GetComponents<Image>());
        Assert.Contains(new LogRecord(LogLevel.Error, "AddImage fail"), t.World.Log.Records);
    }

    [Fact]
    public void Set_up_helpers_log_their_errors_on_objects_that_lack_the_component()
    {
        using var t = new GameTestWorld();
        var plain = new GameObject(t.World, "Plain");
        // The object has neither a renderer, an Image nor a RectTransform, so each of the four
        // calls logs one error. The messages are compared in call order, so these lines must not
        // be swapped.
        plain.SetSpriteRenderer(null);
        plain.SetImage(null);
        plain.SetRectTransform();
        plain.AddRectTransform();
        Assert.Equal(["getComponent fail", "SetImage() GetComponent error", "SetRectTransform() GetComponent error", "AddRectTransform fail"],
            t.World.Log.Records.Where(r => r.Level == LogLevel.Error).Select(r => r.Message));

        plain.AddSpriteRenderer(Solid(4, 4), 3);
        var sr = plain.GetComponent<SpriteRenderer>()!;
        Assert.Equal((3, Color.White), (sr.SortingOrder, sr.Color));
        // With a null sprite the helper logs and leaves the one renderer added above.
        plain.AddSpriteRenderer(null);
        Assert.Single(plain.GetComponents<SpriteRenderer>());
        Assert.Contains(new LogRecord(LogLevel.Error, "AddComponent fail"), t.World.Log.Records);

        // On an object that does have a RectTransform the same helper succeeds and sets both
        // anchors and the size to zero and the pivot to the centre.
        var ui = RectTransform.NewObject(t.World, "Ui").AddRectTransform();
        var rect = (RectTransform)ui.Transform;
        Assert.Equal((Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta));
    }

    [Fact]
    public void Sibling_helpers_move_the_object_to_either_end()
    {
        using var t = new GameTestWorld();
        var parent = new GameObject(t.World, "P");
        var a = new GameObject(t.World, "A", parent.Transform);
        var b = new GameObject(t.World, "B", parent.Transform);
        var c = new GameObject(t.World, "C", parent.Transform);
        // A, B, C becomes C, A, B after this call, and C, B, A after the next.
        c.SetFirstSibling();
        a.SetLastSibling();
        Assert.Equal(["C", "B", "A"], parent.Transform.Children.Select(x => x.GameObject.Name));
    }

    [Fact]
    public void CreateGageBar_builds_three_images_or_logs_and_adds_nothing()
    {
        using var t = new GameTestWorld();
        var bar = RectTransform.NewObject(t.World, "Gauge");
        List<Vector2> places = [new(0, 0), new(10, 0), new(-50, 0)];
        // Two sprites for three parts: the helper has to refuse before it creates anything, so the
        // bar is left without children.
        bar.CreateGageBar([Solid(4, 4), Solid(4, 4)], places);
        Assert.Equal(0, bar.Transform.ChildCount);
        Assert.Contains(new LogRecord(LogLevel.Error, "sprite is null"), t.World.Log.Records);

        // Sprites and places are matched by index, so the second place, (10, 0), belongs to the
        // foreground. That part alone is filled, starting at 0.
        Assert.Same(bar, bar.CreateGageBar([Solid(100, 20), Solid(90, 10), Solid(16, 16)], places));
        var parts = bar.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(["gageBackgroundObj", "gageforeGroundObj", "gageiconObj"], parts.Select(p => p.Name));
        Assert.Equal(new Vector3(10f, 0f, 0f), parts[1].Transform.LocalPosition);
        var fore = parts[1].GetComponent<Image>()!;
        Assert.Equal((ImageType.Filled, 0f), (fore.Type, fore.FillAmount));
        Assert.Equal(ImageType.Simple, parts[2].GetComponent<Image>()!.Type);
        Assert.All(parts, p => Assert.Equal(Color.White, p.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void Find_searches_depth_first_below_the_object_or_the_whole_world()
    {
        using var t = new GameTestWorld();
        var root = new GameObject(t.World, "Root");
        var a = new GameObject(t.World, "A", root.Transform);
        var deep = new GameObject(t.World, "Target", a.Transform);
        var b = new GameObject(t.World, "B", root.Transform);
        var later = new GameObject(t.World, "Target", b.Transform);
        // With A switched off the two modes differ. The search below the object (true) still finds
        // the Target under A, while the world search (false) passes over it and finds the one
        // under B.
        a.SetActive(false);
        Assert.Same(deep, root.Find("Target", true));
        // The search begins with the children, so an object does not find itself.
        Assert.Null(root.Find("Root", true));
        Assert.Same(later, root.Find("Target", false));
        // B lies outside deep's own branch, which shows that the world search does not depend on
        // the object it is called on.
        Assert.Same(b, deep.Find("B", false));
    }

    [Fact]
    public void Shuffle_of_the_second_class_keeps_every_element()
    {
        using var t = new GameTestWorld();
        var list = Enumerable.Range(0, 10).ToList();
        list.Shuffle();
        // Sorting the result again shows that nothing was lost or doubled. The shuffled order
        // itself is left unchecked, as it is random.
        Assert.Equal(Enumerable.Range(0, 10), list.Order());
    }
}
