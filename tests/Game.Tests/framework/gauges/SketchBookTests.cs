/*
 * Checks SketchBook, a cover picture that the player rubs away with a brush until enough of its
 * opaque pixels are cleared. Cover and Brush make small textures in memory, Book builds a started
 * book from them, and the tests rub it with simulated pointer strokes, partly through RubLines. A
 * stroke stamps the brush onto the book's own copy of the cover at intervals of the pixel gap; the
 * count of cleared pixels gives the progress, and reaching the goal leads to the completion event
 * after the clear time. Book writes that event to the scene's log.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.framework;

public class SketchBookTests
{
    static readonly Color32 Opaque = new(255, 255, 255, 255);

    /// <summary>A cover of w × h pixels, opaque except the columns below <paramref name="clearColumns"/>.</summary>
    static Texture2D Cover(int w, int h, int clearColumns = 0)
    {
        // Strokes are given in world units of 100 pixels, measured from the cover's centre: on a
        // cover 200 pixels wide, x = 0 is pixel 100 and x = -0.5 is pixel 50.
        var t = new Texture2D(w, h, "cover");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                t.Pixels[y * w + x] = x < clearColumns ? default : Opaque;
        return t;
    }

    /// <summary>A solid square brush; with <paramref name="softEdge"/> its outer ring has alpha below 1.</summary>
    static Texture2D Brush(int side, bool softEdge = false)
    {
        var t = new Texture2D(side, side, "brush");
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var edge = x == 0 || y == 0 || x == side - 1 || y == side - 1;
                t.Pixels[y * side + x] = new Color32(255, 255, 255, softEdge && edge ? (byte)200 : (byte)255);
            }
        return t;
    }

    /// <summary>
    /// Settings are made inside the Build callback, then the completion listener is added, and
    /// SketchInit comes before SketchStart. The brush defaults to a solid square of side 2 ×
    /// brushRadius + 1, 21 pixels for radius 10. A gapOverride wins over pixelGap even when it is 0
    /// or below. setUp runs last among the settings, so it can replace them before SketchInit.
    /// </summary>
    static SketchBook Book(FrameworkScene s, Texture2D cover, int brushRadius = 10, float pixelGap = 0.1f,
        float goal = 0.85f, bool clearWhenSuccess = true, Texture2D? brush = null, float? gapOverride = null,
        Action<SketchBook>? setUp = null)
    {
        SketchBook book = null!;
        s.Build("book", go =>
        {
            book = go.AddComponent<SketchBook>();
            book.sketchTexture = cover;
            book.brushTexture = brush ?? Brush(2 * brushRadius + 1);
            book.brushRadius = brushRadius;
            book.PixelGap = gapOverride ?? pixelGap;
            book.eraseCompleteProgress = goal;
            book.clearWhenSusscess = clearWhenSuccess;
            setUp?.Invoke(book);
        });
        book.OnPaintComplete.AddListener(() => s.Log.Add($"complete@{s.Runner.Frames}"));
        book.SketchInit();
        book.SketchStart();
        return book;
    }

    /// <summary>Rubs horizontal lines over [x0, x1] at heights y0, y0 + dy, ... up to y1, one stroke each.</summary>
    static void RubLines(FrameworkScene s, float x0, float x1, float y0, float y1, float dy, int steps = 20)
    {
        // The small tolerance keeps the line at y1 when repeated adding has carried y slightly
        // past it. From -0.5 to 0.5 by 0.1 that makes 11 strokes.
        for (var y = y0; y <= y1 + 1e-4f; y += dy)
            s.Runner.Drag(new Vector2(x0, y), new Vector2(x1, y), steps);
    }

    [Theory]
    [InlineData(false, 20000)]
    [InlineData(true, 10000)]
    public void The_copy_made_at_load_serves_the_book_unless_the_cover_changed_since(bool coverChanged, int opaque)
    {
        using var s = new FrameworkScene();
        var cover = Cover(200, 100);
        SketchBook book = null!;
        s.Build("book", go =>
        {
            book = go.AddComponent<SketchBook>();
            book.sketchTexture = cover;
            book.brushTexture = Brush(21);
            book.brushRadius = 10;
        });
        book.Preload();
        // The cover changes after Preload has made its copy: 100 clear columns leave 100 × 100 =
        // 10000 opaque pixels. A book that went on with the stale copy would still count 20000.
        if (coverChanged)
        {
            cover.SetPixels32(Cover(200, 100, clearColumns: 100).Pixels);
            cover.Apply();
        }
        book.SketchInit();

        Assert.Equal(opaque, book.OpaquePixelCount);
        Assert.NotSame(cover, book.CoverTexture);
        Assert.Equal(cover.Pixels.ToArray(), book.CoverTexture!.Pixels.ToArray());
    }

    public static TheoryData<int, float, int> Covers => new()
    {
        // transparent columns of a 200 × 100 cover, goal, expected opaque pixel count
        { 0, 0.85f, 20000 },
        { 100, 0.85f, 10000 },
        { 100, 0.5f, 10000 },
        { 0, 1f, 20000 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Rubbing_the_cover_reaches_its_goal_and_completes_once_after_the_clear_time(int clearColumns, float goal, int opaque)
    {
        using var s = new FrameworkScene();
        var cover = Cover(200, 100, clearColumns);
        var book = Book(s, cover, goal: goal);
        Assert.Equal(opaque, book.OpaquePixelCount);
        Assert.Equal(0f, book.eraseProgress);

        // The cover spans x in [-1, 1] and y in [-0.5, 0.5]; lines 0.1 apart under a 21-pixel brush leave no gap.
        RubLines(s, -1.05f, 1.05f, -0.5f, 0.5f, 0.1f);
        Assert.True(book.IsComplete);
        Assert.True(book.eraseProgress >= goal, $"progress {book.eraseProgress}");
        var completedAfter = s.Runner.Frames;
        s.Runner.RunSeconds(book.clearTime + 0.2f);

        Assert.Single(s.Log);
        Assert.False(book.IsTouchEnable);
        // The original texture is untouched; the book works on its copy.
        Assert.Equal(255, cover.GetPixel32(150, 50).A);
        Assert.True(book.CoverRenderer!.Color.A < 0.01f);
        Assert.True(s.Runner.Frames > completedAfter);
    }

    [Fact]
    public void The_event_comes_clear_time_after_the_completing_step_and_strokes_stop_there()
    {
        using var s = new FrameworkScene(step: 0.1f);
        // The 61-pixel brush is three times as wide as the 20-pixel cover, so the single move
        // after the press completes it and the frame of completion is known.
        var book = Book(s, Cover(20, 20), brushRadius: 30, pixelGap: 0.05f, goal: 0.5f);
        s.Runner.PointerMove(new Vector2(-0.2f, 0));
        s.Runner.PointerDown(new Vector2(-0.2f, 0));
        s.Runner.Frame();
        s.Runner.PointerMove(new Vector2(0.2f, 0));
        s.Runner.Frame();
        Assert.True(book.IsComplete);
        var erased = book.ErasedPixelCount;
        var at = s.Runner.Frames;
        s.Runner.RunSeconds(1.4f);
        Assert.Empty(s.Log);
        s.Runner.RunSeconds(0.2f);
        // The 15th frame after (1.5 s at 0.1 s); the log shows the frames finished before it.
        Assert.Equal(new[] { $"complete@{at + 14}" }, s.Log);
        Assert.Equal(erased, book.ErasedPixelCount);
    }

    [Fact]
    public void Rubbing_a_cleared_area_again_does_not_raise_the_progress()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(200, 100));
        s.Runner.Drag(new Vector2(-0.5f, 0), new Vector2(0.5f, 0), 10);
        var once = book.ErasedPixelCount;
        Assert.True(once > 0);
        s.Runner.Drag(new Vector2(-0.5f, 0), new Vector2(0.5f, 0), 10);
        Assert.Equal(once, book.ErasedPixelCount);
        // The count is the cleared pixels of the copy, each counted once.
        var cleared = book.CoverTexture!.Pixels.ToArray().Count(p => p.A == 0);
        Assert.Equal(cleared, book.ErasedPixelCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_brush_pixels_of_full_alpha_clear(bool softRightHalf, bool clearsRightOfCentre)
    {
        using var s = new FrameworkScene();
        // 21 × 21 brush; with softRightHalf its columns right of the middle have alpha below 1.
        var brush = Brush(21);
        // Column 10 is the brush's centre, so columns 11 to 20 fall on pixels 51 to 60 of the
        // cover. At alpha 200 they must leave pixel 55 alone, while pixel 45 on the solid side
        // clears.
        if (softRightHalf)
            for (var y = 0; y < 21; y++)
                for (var x = 11; x < 21; x++) brush.Pixels[y * 21 + x] = new Color32(255, 255, 255, 200);
        var book = Book(s, Cover(100, 100), brushRadius: 10, brush: brush, pixelGap: 0.05f);
        // A vertical stroke down the cover's middle column (pixel 50).
        s.Runner.Drag(new Vector2(0, -0.2f), new Vector2(0, 0.2f), 8);
        var tex = book.CoverTexture!;
        Assert.True(book.ErasedPixelCount > 0);
        Assert.Equal(0, tex.GetPixel32(45, 50).A);
        Assert.Equal(clearsRightOfCentre, tex.GetPixel32(55, 50).A == 0);
    }

    [Fact]
    public void Small_moves_add_up_to_the_gap_before_anything_clears()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(200, 100), pixelGap: 0.1f);
        s.Runner.PointerMove(Vector2.Zero);
        s.Runner.PointerDown(Vector2.Zero);
        s.Runner.Frame();
        // Four moves of 0.02 reach 0.08, under the gap of 0.1, and 0.11 passes it. The last move
        // alone is just 0.03, so the distance adds up from the press and is not measured from
        // frame to frame.
        for (var i = 1; i <= 4; i++)
        {
            s.Runner.PointerMove(new Vector2(0.02f * i, 0));
            s.Runner.Frame();
            Assert.Equal(0, book.ErasedPixelCount);
        }
        s.Runner.PointerMove(new Vector2(0.11f, 0));
        s.Runner.Frame();
        Assert.True(book.ErasedPixelCount > 0);
    }

    [Fact]
    public void A_fast_stroke_leaves_a_continuous_band()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(600, 200), brushRadius: 50, pixelGap: 0.5f);
        // One step covers 5 units, ten gaps of 0.5. Stamps 50 pixels apart under a 101-pixel brush
        // overlap, so filling in the stamps between the two pointer positions leaves no hole.
        s.Runner.Drag(new Vector2(-2.5f, 0), new Vector2(2.5f, 0), 1);
        var tex = book.CoverTexture!;
        // Along the middle row every pixel between the two ends (pixels 50 and 550) is clear.
        for (var x = 50; x <= 550; x++) Assert.Equal(0, tex.GetPixel32(x, 100).A);
    }

    [Fact]
    public void The_default_gap_is_kept_within_the_brush_so_rubbing_works_on_a_full_screen_cover()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(1280, 720), brushRadius: 50, gapOverride: 13f);
        // The setting keeps its 13, which is more than the cover's width of 12.8 units, so a
        // stroke across it would not add up to one gap. The effective gap is held to the brush
        // radius, 50 pixels or 0.5 units.
        Assert.Equal(13f, book.PixelGap);
        FrameworkScene.Near(0.5f, book.EffectivePixelGap);
        s.Runner.Drag(new Vector2(-3, 0), new Vector2(3, 0), 12);
        Assert.True(book.eraseProgress > 0.05f, $"progress {book.eraseProgress}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_gap_of_zero_or_less_stamps_pixel_by_pixel_instead_of_without_end(float gap)
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(200, 100), gapOverride: gap);
        // The lower bound is one pixel, 0.01 units. Stepping along a stroke by zero or backwards
        // would not reach its end.
        FrameworkScene.Near(0.01f, book.EffectivePixelGap);
        s.Runner.Drag(new Vector2(-0.5f, 0), new Vector2(0.5f, 0), 5);
        Assert.True(book.ErasedPixelCount > 0);
    }

    [Fact]
    public void A_cover_without_opaque_pixels_reads_fully_erased_and_completes_at_the_first_step()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(100, 100, clearColumns: 100));
        Assert.Equal(0, book.OpaquePixelCount);
        // With no opaque pixels, cleared divided by opaque would be 0 / 0, so the progress reads 1
        // instead. Completion still waits for the first step of a stroke.
        Assert.Equal(1f, book.eraseProgress);
        s.Runner.Drag(new Vector2(-0.3f, 0), new Vector2(0.3f, 0), 3);
        s.Runner.RunSeconds(2f);
        Assert.Single(s.Log);
    }

    [Fact]
    public void A_step_publishes_only_the_rectangle_it_touched()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(1280, 720), brushRadius: 50, pixelGap: 0.5f);
        var tex = book.CoverTexture!;
        s.Runner.PointerMove(Vector2.Zero);
        s.Runner.PointerDown(Vector2.Zero);
        s.Runner.Frame();
        // The press writes the whole cover once.
        Assert.Equal(new RectInt(0, 0, 1280, 720), tex.PendingUpload);
        // Empties the pending rectangle, so the next look shows what the following step alone has
        // written.
        tex.ClearPendingUpload();
        var version = tex.Version;
        s.Runner.PointerMove(new Vector2(0.6f, 0.1f));
        s.Runner.Frame();
        // Pixels 640..700 across, 360..370 up, widened by the brush's half (50) on each side.
        Assert.Equal(new RectInt(590, 310, 161, 111), tex.PendingUpload);
        // The rectangle above starts at 640 - 50 = 590 and 360 - 50 = 310, and measures 60 + 2 ×
        // 50 + 1 = 161 by 10 + 2 × 50 + 1 = 111. The version rises by one, so the whole move is
        // published in one go.
        Assert.Equal(version + 1, tex.Version);
    }

    [Fact]
    public void Without_clearing_on_success_the_cover_stays_and_touches_stop_with_the_event()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(40, 40), brushRadius: 30, goal: 0.5f, clearWhenSuccess: false);
        s.Runner.Drag(new Vector2(-0.2f, 0), new Vector2(0.2f, 0), 4);
        Assert.True(book.IsComplete);
        // When the cover is to stay, completion alone leaves touches on. They go off with the
        // event, which comes later.
        Assert.True(book.IsTouchEnable);
        s.Runner.RunSeconds(2f);
        Assert.Single(s.Log);
        Assert.False(book.IsTouchEnable);
        Assert.Equal(1f, book.CoverRenderer!.Color.A);
    }

    [Fact]
    public void Before_start_and_after_a_clear_strokes_do_nothing()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(200, 100));
        // Book has already called SketchStart, so touches are turned off again to get the state
        // before a start.
        book.SetTouchEnable(false);
        s.Runner.Drag(new Vector2(-0.5f, 0), new Vector2(0.5f, 0), 5);
        Assert.Equal(0, book.ErasedPixelCount);
        book.SketchStart();
        book.SketchClear();
        s.Runner.Drag(new Vector2(-0.5f, 0), new Vector2(0.5f, 0), 5);
        Assert.Equal(0, book.ErasedPixelCount);
        Assert.Empty(s.Log);
    }

    /// <summary>
    /// A gate whose state the test sets directly. It sits on the book's own object and is heeded
    /// both at a press and during a stroke.
    /// </summary>
    sealed class Gate : Behaviour, Norva.ITouchGate
    {
        public bool shut;
        public bool ShutsTouches => shut;
    }

    // The book of a piece that has handed over: rubbed during the fade it would count (and sound) over the next piece.
    [Fact]
    public void A_shut_touch_gate_above_the_book_starts_no_stroke_and_ends_the_one_in_progress()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(200, 100));
        var gate = book.GameObject.AddComponent<Gate>();
        gate.shut = true;
        s.Runner.Drag(new Vector2(-0.9f, 0), new Vector2(0.9f, 0), 5);
        Assert.Equal(0, book.ErasedPixelCount);

        gate.shut = false;
        s.Runner.PointerMove(new Vector2(-0.9f, 0));
        s.Runner.PointerDown(new Vector2(-0.9f, 0));
        s.Runner.Frame();
        s.Runner.PointerMove(new Vector2(-0.3f, 0));
        s.Runner.Frame();
        var erased = book.ErasedPixelCount;
        Assert.True(erased > 0);
        gate.shut = true;
        // The pointer is still down here: a frame with the gate shut must end the stroke by
        // itself, and the later move to 0.9 finds no stroke to continue.
        s.Runner.Frame();
        Assert.False(book.IsTouchBegan);
        s.Runner.PointerMove(new Vector2(0.9f, 0));
        s.Runner.Frame();
        s.Runner.PointerUp(new Vector2(0.9f, 0));
        s.Runner.Frame();
        Assert.Equal(erased, book.ErasedPixelCount);
    }

    [Fact]
    public void A_press_over_an_interface_widget_starts_no_stroke()
    {
        using var s = new FrameworkScene();
        var book = Book(s, Cover(200, 100));
        var canvas = RectTransform.NewObject(s.World, "Canvas");
        canvas.AddComponent<Canvas>();
        var button = RectTransform.NewObject(s.World, "Button", canvas.Transform);
        button.AddComponent<Image>();
        ((RectTransform)button.Transform).SizeDelta = new Vector2(60f, 60f);

        // The widget covers the middle 0.6 × 0.6 units, where the first stroke starts.
        s.Runner.Drag(new Vector2(0, 0), new Vector2(0.9f, 0), 5);
        Assert.Equal(0, book.ErasedPixelCount);
        // This stroke starts outside the widget and passes under it. The place of the press
        // decides, so it may erase.
        s.Runner.Drag(new Vector2(-0.9f, 0), new Vector2(0.9f, 0), 5);
        Assert.True(book.ErasedPixelCount > 0);
    }

    [Fact]
    public void The_rubbing_sound_plays_while_moving_runs_out_when_resting_and_stops_at_release()
    {
        using var s = new FrameworkScene(step: 0.05f);
        // The clip lasts 10 s and can't end by itself within this short test, so IsPlaying turns
        // false when the book stops it.
        var book = Book(s, Cover(400, 100), setUp: b => b.paintSoundClip = AudioClip.Silent("rub", 10f));
        var source = book.GetComponentInChildren<AudioSource>()!;
        Assert.Equal("audioObj", source.GameObject.Name);
        Assert.False(source.IsPlaying);

        s.Runner.PointerMove(new Vector2(-1.5f, 0));
        s.Runner.PointerDown(new Vector2(-1.5f, 0));
        s.Runner.Frame();
        // A press alone makes no step, so there is no sound until the pointer has moved by at
        // least the gap.
        Assert.False(source.IsPlaying);
        s.Runner.PointerMove(new Vector2(-1f, 0));
        s.Runner.Frame();
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);

        // Resting: the next look finds no step and lets the loop run out.
        s.Runner.RunSeconds(0.3f);
        // Resting turns Loop off instead of cutting the sound, so the clip is still running. The
        // release below stops it at once.
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);

        s.Runner.PointerUp(new Vector2(-1f, 0));
        s.Runner.Frame();
        Assert.False(source.IsPlaying);
        Assert.False(book.IsTouchBegan);
    }

    [Fact]
    public void Completion_swaps_the_before_and_after_pictures_and_removes_the_sound()
    {
        using var s = new FrameworkScene();
        var after = s.Object("after").AddComponent<SpriteRenderer>();
        after.Color = after.Color.WithAlpha(0f);
        var before = s.Object("before").AddComponent<SpriteRenderer>();
        var book = Book(s, Cover(40, 40), brushRadius: 30, goal: 0.5f, setUp: b =>
        {
            // The order in the list decides the direction: the first entry fades in and the second
            // fades out.
            b.fadeSuccessImgList.Add(after);
            b.fadeSuccessImgList.Add(before);
        });
        s.Runner.Drag(new Vector2(-0.2f, 0), new Vector2(0.2f, 0), 4);
        Assert.True(book.IsComplete);
        s.Runner.RunSeconds(1.1f);
        Assert.Equal(1f, after.Color.A);
        Assert.Equal(0f, before.Color.A);
        Assert.Null(book.Transform.Find("audioObj"));
    }
}
