/*
 * Covers the shared Util component: screen fades, delayed callbacks, saved popup flags, screen
 * measures, the camera lookup and texture helpers, and how the fade overlay meets rendering,
 * touches and sound. Util sits on a persistent host, so routines started on it go on through scene
 * loads. Fades and delays count game time, which is why the timing tests fix the frame step and
 * first run one frame so that a frame time exists. A fade takes its first step inside the call and
 * the others one per frame, so expected values include that extra step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Norva;

namespace Game.Tests.foundation;

public class UtilTests
{
    /// <summary>
    /// The overlay's alpha is the state of a fade: 0 is clear and 1 is black.
    /// </summary>
    static float Alpha(Util util) => util.fadeDarkObj!.Color.A;

    [Fact]
    public void Util_lives_on_a_host_named_Util_with_a_clear_overlay_that_survive_scene_loads()
    {
        using var t = new GameTestWorld();
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.LoadSceneImmediate("A");
        var util = Util.Instance;
        Assert.Equal("Util", util.GameObject.Name);
        // The overlay hangs below Util's own host and so lives exactly as long as it does.
        Assert.NotNull(util.Transform.Find("Dark Canvas"));
        Assert.Equal(0f, Alpha(util));
        t.World.Scenes.LoadScene("A");
        t.Runner.RunFrames(2);
        Assert.Same(util, Util.Instance);
        Assert.NotNull(util.Transform.Find("Dark Canvas"));
    }

    public enum FadeStart { Clear, Black }

    [Theory]
    [InlineData(FadeStart.Black, true)]
    [InlineData(FadeStart.Clear, false)]
    public void A_fade_already_at_its_end_calls_its_action_inside_the_call(FadeStart start, bool fadeOut)
    {
        using var t = new GameTestWorld();
        var util = Util.Instance;
        // A clear overlay is the state at creation, so only the black case needs preparing, with a
        // short fade run to its end.
        if (start == FadeStart.Black) { util.FadeOut(0.1f); t.Runner.RunFrames(5); }
        var log = new List<string>();

        if (fadeOut) util.FadeOut(1f, () => log.Add("end")); else util.FadeIn(1f, () => log.Add("end"));

        // No frame has run since the call, so the action was called inside it, although the fade
        // was asked to take a second. Callers must be ready for their action to run before the
        // call returns.
        Assert.Equal(["end"], log);
        Assert.False(util.isFading);
        Assert.Equal(fadeOut ? 1f : 0f, Alpha(util));
    }

    [Fact]
    public void Fade_steps_once_inside_the_call_then_once_per_frame_of_game_time()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var util = Util.Instance;
        // Without this frame there would be no frame time yet, and the step taken inside the call
        // would have nothing to use.
        t.Runner.Frame();
        util.FadeOut(1f);
        // The first step uses the frame time of the frame the call comes in.
        Assert.Equal(0.1f, Alpha(util), 4);
        Assert.True(util.isFading);
        t.Runner.RunFrames(4);
        // One step in the call and four in the frames, each 0.1 s / 1 s = 0.1, make 0.5.
        Assert.Equal(0.5f, Alpha(util), 4);
    }

    [Fact]
    public void A_fade_turned_around_keeps_its_alpha_and_runs_only_the_last_action()
    {
        using var t = new GameTestWorld(step: 0.05f);
        var util = Util.Instance;
        t.Runner.Frame();
        var log = new List<string>();
        util.FadeOut(2f, () => log.Add("out"));
        t.Runner.RunFrames(10); // 0.5 s later
        // Each step adds 0.05 / 2 = 0.025. With the one inside the call there have been 11 steps,
        // so alpha is about 0.275.
        var turnedAt = Alpha(util);
        util.FadeIn(1f, () => log.Add("in"));
        var clearedAfter = 0;
        // The count is capped so that a fade which never ends fails the range check below and does
        // not hang the run.
        while (util.isFading && clearedAfter < 100) { t.Runner.Frame(); clearedAfter++; }

        Assert.InRange(turnedAt, 0.24f, 0.3f);
        // Turning the fade around drops the first action for good; the later frames check that it
        // does not arrive late either.
        Assert.Equal(["in"], log);
        Assert.Equal(0f, Alpha(util));
        Assert.False(util.isFadeOut);
        // About a quarter of a second (5 steps of 0.05 s, give or take one).
        Assert.InRange(clearedAfter, 4, 6);
        t.Runner.RunFrames(10);
        Assert.Equal(["in"], log);
    }

    [Fact]
    public void A_fade_stands_still_at_time_scale_zero_and_completes_when_time_runs_again()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var util = Util.Instance;
        t.Runner.Frame();
        var log = new List<string>();
        util.FadeOut(1f, () => log.Add("black"));
        t.Runner.RunFrames(2);
        t.World.Time.TimeScale = 0f;
        // Alpha is about 0.3 here, from the step in the call and two frames. Thirty frames at time
        // scale 0 must not add to it, and the action must neither fire nor get lost.
        var frozen = Alpha(util);
        t.Runner.RunFrames(30);
        Assert.Equal(frozen, Alpha(util));
        Assert.Empty(log);
        Assert.True(util.isFading);
        t.World.Time.TimeScale = 1f;
        // About seven steps are still missing, so ten frames are enough to finish.
        t.Runner.RunFrames(10);
        Assert.Equal(["black"], log);
        Assert.Equal(1f, Alpha(util));
    }

    [Fact]
    public void A_fade_routine_stopped_from_outside_does_not_block_later_fades()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var util = Util.Instance;
        t.Runner.Frame();
        util.FadeOut(1f);
        t.Runner.RunFrames(2);
        // This ends the fade routine from outside, before it could reach its own end. The next
        // fade must start from the alpha left behind and not wait for the stopped one.
        util.StopAllCoroutines();
        var log = new List<string>();
        util.FadeIn(0.5f, () => log.Add("clear"));
        t.Runner.RunFrames(10);
        Assert.Equal(["clear"], log);
        Assert.Equal(0f, Alpha(util));
    }

    [Fact]
    public void An_end_action_may_start_the_next_fade()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var util = Util.Instance;
        t.Runner.Frame();
        var log = new List<string>();
        // The inner fade starts while the outer one is still reporting its end. The outer fade
        // must therefore have finished with its own state before it calls the action, or it would
        // overwrite the new fade.
        util.FadeOut(0.2f, () => { log.Add("black"); util.FadeIn(0.2f, () => log.Add("clear")); });
        t.Runner.RunFrames(10);
        Assert.Equal(["black", "clear"], log);
        Assert.Equal(0f, Alpha(util));
    }

    [Fact]
    public void A_fade_outlives_the_scene_it_was_started_from()
    {
        using var t = new GameTestWorld(step: 0.1f);
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.Register("B", _ => { });
        t.World.Scenes.LoadSceneImmediate("A");
        var util = Util.Instance;
        var log = new List<string>();
        util.FadeOut(0.5f, () => log.Add("black"));
        // The scene the fade was started from is replaced well before the 0.5 s are over, and the
        // action still runs.
        t.World.Scenes.LoadScene("B");
        t.Runner.RunFrames(10);
        Assert.Equal(["black"], log);
    }

    /// <summary>
    /// Says how a waiting callback is called off. OwnerActive passes an owner but leaves it alone,
    /// which shows that merely having one does not hold the callback back.
    /// </summary>
    public enum Cancel { None, OnUtil, OwnerDeactivated, OwnerDestroyed, OwnerActive }

    [Theory]
    [InlineData(0f, Cancel.None, 1)]           // delay 0: next frame, never inside the call
    [InlineData(0.25f, Cancel.None, 3)]        // first frame with at least 0.25 s passed (0.1 s frames)
    [InlineData(0.3f, Cancel.None, 3)]
    [InlineData(0.5f, Cancel.OnUtil, -1)]
    [InlineData(0f, Cancel.OnUtil, -1)]
    [InlineData(0.2f, Cancel.OwnerDeactivated, -1)]
    [InlineData(0.2f, Cancel.OwnerDestroyed, -1)]
    [InlineData(0.2f, Cancel.OwnerActive, 2)]
    public void DelayCallback_fires_once_after_its_game_time_unless_cancelled(float delay, Cancel cancel, int expectedFrame)
    {
        using var t = new GameTestWorld(step: 0.1f);
        var util = Util.Instance;
        t.Runner.Frame();
        var owner = new GameObject(t.World, "Piece");
        var firedAt = new List<int>();
        // The callback captures this variable itself, not its value, so it records the frame being
        // stepped when it fires. A 0 would mean that it ran before the first frame.
        var frame = 0;
        var handle = util.DelayCallback(delay, () => firedAt.Add(frame),
            cancel is Cancel.OwnerDeactivated or Cancel.OwnerDestroyed or Cancel.OwnerActive ? owner : null);
        // Even a delay of 0 must not fire inside the call, so the caller can store the handle
        // before anything happens.
        Assert.Empty(firedAt);
        // The cancelling is done before the first frame, so even the delay of 0 can still be
        // stopped.
        if (cancel == Cancel.OnUtil) util.StopCoroutine(handle);
        if (cancel == Cancel.OwnerDeactivated) owner.SetActive(false);
        if (cancel == Cancel.OwnerDestroyed) t.World.Destroy(owner);

        for (frame = 1; frame <= 10; frame++) t.Runner.Frame();

        // A negative number stands for "never". Comparing the whole list also catches a callback
        // that fires twice within the ten frames.
        Assert.Equal(expectedFrame < 0 ? [] : [expectedFrame], firedAt);
    }

    [Fact]
    public void DelayCallback_without_owner_fires_after_its_callers_scene_is_gone()
    {
        using var t = new GameTestWorld(step: 0.1f);
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.Register("B", _ => { });
        t.World.Scenes.LoadSceneImmediate("A");
        // The piece belongs to scene A and goes with it, which cancels the callback that names it
        // as owner. The other callback has no tie to the scene.
        var piece = new GameObject(t.World, "Piece");
        var log = new List<string>();
        Util.Instance.DelayCallback(0.5f, () => log.Add("late"));
        Util.Instance.DelayCallback(0.5f, () => log.Add("owned"), piece);
        t.World.Scenes.LoadScene("B");
        t.Runner.RunFrames(10);
        Assert.Equal(["late"], log);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0f)]
    public void DelayCallback_waits_while_the_time_scale_is_zero(float delay)
    {
        using var t = new GameTestWorld(step: 0.1f);
        var log = new List<string>();
        Util.Instance.DelayCallback(delay, () => log.Add("cb"));
        t.World.Time.TimeScale = 0f;
        // Twenty frames would be far more than either delay needs if time were running. The 0 s
        // row shows that "next frame" also means a frame in which game time moves.
        t.Runner.RunFrames(20);
        Assert.Empty(log);
        t.World.Time.TimeScale = 1f;
        t.Runner.RunFrames(3);
        Assert.Equal(["cb"], log);
    }

    [Fact]
    public void Unstarted_routines_run_only_when_started_on_Util()
    {
        using var t = new GameTestWorld(step: 0.1f);
        var util = Util.Instance;
        var log = new List<string>();
        // These two methods only hand back the routine. Nothing happens until it is started, which
        // the three idle frames check.
        var delayed = util.DelayCallbackCoroutine(0.1f, () => log.Add("delayed"));
        var endOfFrame = util.DelayEndOfFrameCallbackCoroutine(() => log.Add("eof"));
        t.Runner.RunFrames(3);
        Assert.Empty(log);
        util.StartCoroutine(delayed);
        util.StartCoroutine(endOfFrame);
        t.Runner.RunFrames(3);
        // Started between frames: the next frame's update runs the delay, its end runs the other.
        Assert.Equal(["delayed", "eof"], log);
    }

    /// <summary>
    /// Writes a mark at each LateUpdate, so a shared log shows on which side of that point in the
    /// frame a callback ran.
    /// </summary>
    public sealed class FrameProbe : Behaviour
    {
        public List<string>? Entries;
        protected override void LateUpdate() => Entries?.Add("late update");
    }

    [Fact]
    public void DelayEndOfFrameCallback_runs_after_the_frame_also_while_paused()
    {
        using var t = new GameTestWorld();
        var log = new List<string>();
        new GameObject(t.World, "Probe").AddComponent<FrameProbe>().Entries = log;
        t.Runner.Frame();
        // The mark of the first frame is removed, so the log covers only the two paused frames
        // that follow.
        log.Clear();
        t.World.Time.TimeScale = 0f;
        var handle = Util.Instance.DelayEndOfFrameCallback(() => log.Add("end of frame"));
        var stopped = Util.Instance.DelayEndOfFrameCallback(() => log.Add("stopped"));
        Util.Instance.StopCoroutine(stopped);
        t.Runner.Frame();
        t.Runner.Frame();
        // The callback comes after the late update of the first frame and not again in the second,
        // and the stopped one is absent. Unlike the timed delays it does not wait for time to run.
        Assert.Equal(["late update", "end of frame", "late update"], log);
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void Seen_flags_are_stored_and_kept_across_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "util-flags-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // A function and not a value, so each world gets an options object of its own while
            // both point to the same settings file.
            var options = () => new Engine.Runtime.WorldOptions { SettingsPath = Path.Combine(dir, "settings.json"), CollectGarbageOnSceneLoad = false };
            var first = new World(options());
            first.Log.WriteToConsole = false;
            Assert.False(Util.Instance.IsPopupClear("Pet_popup"));
            Util.Instance.SavePopupClear("Pet_popup");
            Assert.True(Util.Instance.IsPopupClear("Pet_popup"));
            Assert.False(Util.Instance.IsPopupClear("Bug_popup"));
            // The first world is stepped and shut down before the second is created, so the second
            // can know the flag only from the file.
            first.Step(1f / 30f);
            first.Shutdown();

            var second = new World(options());
            second.Log.WriteToConsole = false;
            // Util.Instance now belongs to the second world, so this reads the loaded settings and
            // not something kept in memory by the first.
            Assert.True(Util.Instance.IsPopupClear("Pet_popup"));
            // The flag is stored as the number 1 under the popup's own name, so a popup name
            // shares its key space with the other settings.
            Assert.Equal(1, second.Settings.GetInt("Pet_popup"));
            second.Shutdown();
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// x is the screen's aspect ratio divided by 16/9: 2400 / 1080 is 2.222, and over 1.778 that
    /// gives 1.25. Size alone does not matter, so 1280 x 720 and 1920 x 1080 both give 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2400, 1080, 1.25f)]
    [InlineData(1024, 768, 0.75f)]
    public void Screen_scale_is_the_aspect_ratio_relative_to_16_9(int width, int height, float x)
    {
        using var t = new GameTestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        // The design size stays 1280 x 720 whatever the screen measures.
        Assert.Equal(new Vector2(1280, 720), Util.Instance.GetDesignSize());
        var s = Util.Instance.GetScreenScale();
        Assert.Equal(x, s.X, 5);
        Assert.Equal(1f, s.Y);
        Assert.Equal(1f, s.Z);
    }

    [Fact]
    public void DP2Pixel_scales_by_screen_density()
    {
        using var t = new GameTestWorld();
        t.World.Screen.Dpi = 320f;
        // The base density is 160, so 10 units at 320 dots per inch become 10 * 320 / 160 = 20
        // pixels.
        Assert.Equal(20f, Util.DP2Pixel(10f), 4);
    }

    /// <summary>
    /// In the second row x goes from -3 up to -1 and y from 9 down to 2. The depth becomes 0
    /// instead of being clamped: 7 would otherwise end at 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 7f, 0.5f, 0.5f)]
    [InlineData(-3f, 9f, 7f, -1f, 2f)]
    [InlineData(5f, -5f, -2f, 1f, -2f)]
    public void InBoundaryPosition_clamps_x_and_y_and_drops_the_depth(float x, float y, float z, float ex, float ey)
    {
        var bounds = Bounds.FromMinMax(new Vector3(-1f, -2f, -5f), new Vector3(1f, 2f, 5f));
        Assert.Equal(new Vector3(ex, ey, 0f), Util.InBoundaryPosition(new Vector3(x, y, z), bounds));
    }

    [Fact]
    public void RandomPointInBounds_stays_in_the_box_and_reaches_across_it()
    {
        using var t = new GameTestWorld();
        t.World.Random.InitState(2);
        var bounds = Bounds.FromMinMax(new Vector3(2f, -1f, 0f), new Vector3(4f, 1f, 0f));
        // The list is built once on purpose. Without ToList each later check would run the query
        // again and draw other points.
        var points = Enumerable.Range(0, 2000).Select(_ => Util.RandomPointInBounds(bounds)).ToList();
        Assert.All(points, p => { Assert.InRange(p.X, 2f, 4f); Assert.InRange(p.Y, -1f, 1f); });
        // Half of 2000 points are expected on each side of the middle. The standard deviation is
        // about 22, so a margin of 100 is wide for an even spread but catches a lopsided one, and
        // the seed keeps the outcome the same from run to run.
        Assert.InRange(points.Count(p => p.X < 3f), 900, 1100);
        Assert.InRange(points.Count(p => p.Y < 0f), 900, 1100);
    }

    [Fact]
    public void MainCamera_is_cached_and_replaced_once_destroyed()
    {
        using var t = new GameTestWorld();
        var util = Util.Instance;
        Assert.Null(util.MainCamera);
        var a = new GameObject(t.World, "Cam A").AddComponent<Camera>();
        // An untagged camera is accepted when there is no other. The null answer before it was not
        // kept, or this lookup would still fail.
        Assert.Same(a, util.MainCamera);
        var b = new GameObject(t.World, "Cam B").AddComponent<Camera>();
        b.GameObject.Tag = "MainCamera";
        // The cached camera stays even though one with the proper tag now exists; the cache is
        // only given up when its camera is destroyed.
        Assert.Same(a, util.MainCamera);
        // No frame runs between this and the next lookup, so the lookup itself has to notice that
        // the cached camera is dead.
        t.World.DestroyImmediate(a.GameObject);
        Assert.Same(b, util.MainCamera);
    }

    [Fact]
    public void GetTouchLocalPosition_puts_the_pointer_into_the_parents_space()
    {
        using var t = new GameTestWorld();
        new GameObject(t.World, "Main Camera").AddComponent<Camera>();
        var parent = new GameObject(t.World, "Board");
        parent.Transform.Position = new Vector3(1f, 1f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The pointer is given in world units here, and the frame makes the input current before
        // it is read.
        t.Runner.PointerMove(new Vector2(3f, -1f));
        t.Runner.Frame();
        var local = Util.Instance.GetTouchLocalPosition(parent);
        // The parent's position is subtracted and its scale divided out: (3 - 1) / 2 = 1 and (-1 -
        // 1) / 2 = -1.
        Assert.Equal(1f, local.X, 3);
        Assert.Equal(-1f, local.Y, 3);
    }

    /// <summary>
    /// Fills a texture from a function of x and y, so the expected pixels can be worked out from
    /// the coordinates. Apply comes after the last pixel is set.
    /// </summary>
    static Texture2D Checker(int w, int h, Func<int, int, Color32> pixel)
    {
        var tex = new Texture2D(w, h, "src");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) tex.SetPixel(x, y, pixel(x, y));
        tex.Apply();
        return tex;
    }

    [Fact]
    public void ResizeTexture_averages_a_box_centred_on_the_footprints_left_edge()
    {
        using var t = new GameTestWorld();
        // 4 x 1 source: values 0, 40, 80, 120 in red; halved to 2 x 1 with footprint 2.
        var src = Checker(4, 1, (x, _) => new Color32((byte)(x * 40), 0, 0, 255));
        // The requested width of 2.9 is cut down to 2, not rounded up to 3, which gives the
        // whole-number footprint used below.
        var small = Util.Instance.ResizeTexture(src, new Vector2(2.9f, 1f));
        Assert.Equal(2, small.Width);
        Assert.Equal(1, small.Height);
        // Target 0: columns max(floor(0 - 1), 0) = 0 to min(ceil(0 + 1), 4) = 1 -> only 0.
        Assert.Equal(new Color32(0, 0, 0, 255), small.GetPixel32(0, 0));
        // Target 1: columns floor(2 - 1) = 1 to ceil(2 + 1) = 3 -> 40 and 80.
        Assert.Equal(new Color32(60, 0, 0, 255), small.GetPixel32(1, 0));
    }

    [Fact]
    public void ResizeTexture_of_a_uniform_texture_keeps_its_colour_alpha_included()
    {
        using var t = new GameTestWorld();
        var src = Checker(8, 6, (_, _) => new Color32(10, 20, 30, 128));
        // Neither 8 / 3 nor 6 / 5 is whole, so the boxes cover differing numbers of pixels, fewer
        // at the borders. The colour stays the same only if each sum is divided by the count
        // really taken, alpha included.
        var resized = Util.Instance.ResizeTexture(src, new Vector2(3f, 5f));
        Assert.All(resized.GetPixels32(), p => Assert.Equal(new Color32(10, 20, 30, 128), p));
    }

    [Fact]
    public void GetClone_copies_pixels_into_a_new_applied_texture_and_ToSprite_centres_the_pivot()
    {
        using var t = new GameTestWorld();
        var src = Checker(3, 2, (x, y) => new Color32((byte)x, (byte)y, 7, 255));
        var clone = Util.Instance.GetClone(src);
        Assert.NotSame(src, clone);
        Assert.Equal(src.GetPixels32(), clone.GetPixels32());
        Assert.True(clone.Readable);
        Assert.True(clone.Version > 0);
        // Writing to the copy must not reach the source, whose first pixel is still (0, 0, 7,
        // 255). This shows that the two do not share pixel storage.
        clone.SetPixel(0, 0, default);
        Assert.Equal(new Color32(0, 0, 7, 255), src.GetPixel32(0, 0));

        var sprite = Util.Instance.ToSprite(clone);
        // The sprite refers to the given texture and makes no copy, so later changes to that
        // texture concern the sprite too.
        Assert.Same(clone, sprite.Texture);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Equal(new Rect(0, 0, 3, 2), sprite.Rect);
    }
}

public class UtilOverlayTests
{
    [Fact]
    public void The_overlay_is_drawn_over_the_world_and_does_not_catch_touches()
    {
        using var t = new GameTestWorld();
        var cam = new GameObject(t.World, "Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var sprite = new GameObject(t.World, "Front sprite").AddComponent<SpriteRenderer>();
        // The sprite is given a layer above Default and a high order, so it would be drawn last if
        // the overlay were sorted among the world's sprites.
        sprite.SortingLayerName = "FrontUI";
        sprite.SortingOrder = 999;
        var recorder = new RecordingGraphics();
        var render = t.World.AddSystem(new RenderSystem(t.World, recorder));
        var util = Util.Instance;
        util.FadeOut(0.1f);
        // The frames fill the draw order of the render system added above and bring the fade to
        // full black.
        t.Runner.RunFrames(5);

        var overlayCanvas = util.Transform.Find("Dark Canvas")!.GetComponent<Engine.UI.Canvas>()!;
        // The last entry is drawn on top. The canvas gets there with layer Default and order 50,
        // so its place does not come from outranking the sprite.
        Assert.Same(overlayCanvas, render.DrawOrder[^1]);
        Assert.Equal(50, overlayCanvas.SortingOrder);
        Assert.Equal("Default", overlayCanvas.SortingLayerName);
        Assert.Equal(1f, util.fadeDarkObj!.Color.A);
        Assert.Equal(0f, util.fadeDarkObj.Color.R);

        t.Runner.PointerMoveScreen(new Vector2(640f, 360f));
        t.Runner.Frame();
        // The pointer is in the middle of a fully black overlay and still does not count as over
        // the interface, so code that asks this is not blocked by a fade.
        Assert.False(Util.IsMouseOverUI());
    }
}

/// <summary>
/// Ties the fades to the sound manager: the effect channel is muted for the dark phase while
/// narration goes on.
/// </summary>
public class UtilFadeSoundTests
{
    [Fact]
    public void Fading_out_mutes_effects_at_once_and_fading_in_unmutes_them()
    {
        using var r = new Game.Tests.foundation.sound.SoundRig();
        var row = r.Add(r.Game, "eff_k", 30f);
        var narration = r.Add(r.Game, "narr_k", 30f, Norva.Module.Sound.ESoundType.Narration);
        r.Manager.PlayEffect(row);
        r.Manager.PlayNarration(narration);
        var util = Util.Instance;

        util.FadeOut(1f);
        // The first effect was already playing when the fade began and this one starts afterwards.
        // Both must be muted, so the mute applies to the channel and not just to the sounds
        // present at the time.
        r.Manager.PlayEffect(row);
        var effects = r.Manager.GetSounds(Norva.Module.Sound.EAudioType.Effect);
        Assert.Equal(2, effects.Count);
        Assert.All(effects, s => Assert.True(s.AudioSource!.Mute));
        Assert.False(r.Manager.GetSounds(Norva.Module.Sound.EAudioType.Narration).Single().AudioSource!.Mute);

        // No frame has run since the fade-out began, so both switches happen inside the calls and
        // do not wait for the overlay to reach its end. Sounds muted earlier are heard again as
        // well as new ones.
        util.FadeIn(1f);
        r.Manager.PlayEffect(row);
        Assert.All(r.Manager.GetSounds(Norva.Module.Sound.EAudioType.Effect), s => Assert.False(s.AudioSource!.Mute));
    }
}
