/*
 * Checks the bars CameraController puts around the picture: the viewport it eases to, the speed of
 * the easing and the screen it measures against. The tests set the screen size before adding the
 * controller, which takes its starting ratio from it. The last test calls the static
 * ComputeViewport directly and needs no world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.App;

namespace Game.Tests.App.Shell;

public class CameraControllerTests
{
    /// <summary>
    /// 1440x720 is 2:1, so the width shrinks to (16/9) / 2 = 0.8889 and the other 0.1111 splits
    /// into two side bars of 0.0556. 1024x768 is 4:3, so the height shrinks to (4/3) / (16/9) =
    /// 0.75 with bars of 0.125.
    /// </summary>
    [Theory]
    // screen w x h, expected viewport x, y, width, height after easing to 16:9
    [InlineData(1280, 720, 0f, 0f, 1f, 1f)]
    [InlineData(1440, 720, 0.0556f, 0f, 0.8889f, 1f)]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(1280, 800, 0f, 0.05f, 1f, 0.9f)]
    public void Sixteen_by_nine_ends_with_centred_bars(int w, int h, float x, float y, float width, float height)
    {
        using var t = new GameTestWorld();
        t.World.Screen.Width = w;
        t.World.Screen.Height = h;
        var cam = new GameObject(t.World, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var controller = cam.GameObject.AddComponent<CameraController>();

        controller.SetAspectRatio(CameraController.ECameraAspectRatio.Aspect_16_9);
        // Easing only approaches its target, so it gets enough time to agree to three decimals.
        t.Runner.RunSeconds(5);

        Assert.Equal(x, cam.Rect.X, 3);
        Assert.Equal(y, cam.Rect.Y, 3);
        Assert.Equal(width, cam.Rect.Width, 3);
        Assert.Equal(height, cam.Rect.Height, 3);
        Assert.Equal(16f / 9f * 7.2f, controller.CameraSize.X, 3);
    }

    [Fact]
    public void Bars_grow_in_by_a_sixth_of_the_gap_per_frame_at_thirty_frames()
    {
        using var t = new GameTestWorld();
        t.World.Screen.Width = 1440;
        t.World.Screen.Height = 720;
        var cam = new GameObject(t.World, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var controller = cam.GameObject.AddComponent<CameraController>();
        t.Runner.Frame();
        Assert.Equal(2f, controller.ratio, 3);

        controller.SetAspectRatio(CameraController.ECameraAspectRatio.Aspect_16_9);
        t.Runner.Frame();

        // The gap from 2 to 1.7778 is -0.2222, and a sixth of it brings the ratio to about 1.963
        // after one frame.
        var expected = 2f + (16f / 9f - 2f) / 6f;
        Assert.Equal(expected, controller.ratio, 3);
        // 14.4 is 2 * 7.2: the device size follows the screen, not the eased ratio.
        Assert.Equal(14.4f, CameraController.DeviceCameraSize.X, 3);
    }

    [Fact]
    public void A_controller_eases_against_its_own_worlds_screen_whichever_world_ran_last()
    {
        using var a = new GameTestWorld();
        a.World.Screen.Width = 1440;
        a.World.Screen.Height = 720;
        using var b = new GameTestWorld();
        b.World.Screen.Width = 1024;
        b.World.Screen.Height = 768;
        // World b runs last with a 4:3 screen, so a controller reading the latest world's screen
        // would report 1.333 instead of 2.
        b.Runner.Frame();

        var cam = new GameObject(a.World, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var controller = cam.GameObject.AddComponent<CameraController>();
        Assert.Equal(2f, controller.ratio, 3);
        controller.SetAspectRatio(CameraController.ECameraAspectRatio.DeviceRatio);
        Assert.Equal(2f, controller.targetRatio, 3);
        Assert.Equal(14.4f, CameraController.DeviceCameraSizeOf(a.World).X, 3);
    }

    [Fact]
    public void Anchor_places_the_area_inside_a_partial_base_viewport()
    {
        var r = CameraController.ComputeViewport(16f / 9f, 2f, new Rect(0.5f, 0f, 0.5f, 1f), new Vector2(0f, 0.5f));
        // The right half of a 2:1 screen is square: 16:9 fits its width and sits mid-height.
        Assert.Equal(0.5f, r.X, 3);
        // The spare height is 1 - 0.5625 = 0.4375, and the anchor's Y of 0.5 puts half of it below
        // the area.
        Assert.Equal(0.21875f, r.Y, 3);
        Assert.Equal(0.5f, r.Width, 3);
        Assert.Equal(0.5625f, r.Height, 3);
    }
}
