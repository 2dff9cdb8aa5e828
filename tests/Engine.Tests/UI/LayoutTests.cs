/*
 * Checks where rectangles end up: root canvases, anchored children, scaled canvases, camera
 * canvases and instantiated copies. Tests set anchors, pivot, size and position on a RectTransform
 * and compare its Rect and world position with values worked out by hand. Rect is local and
 * measured from the pivot, while Position is the pivot's place in the world. Tests that change the
 * screen, add a scaler or switch the canvas to a camera run a frame before they read the layout.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void A_root_canvas_covers_the_screen_in_screen_pixels()
    {
        using var s = new UiScene();
        var rt = s.Canvas.RectTransform!;
        // With the pivot in the middle, the local rectangle runs from -640 to 640 and -360 to 360,
        // and the canvas itself stands at (640, 360). A child at (100, 50) therefore lands at
        // (740, 410).
        Assert.Equal(new Rect(-640, -360, 1280, 720), rt.Rect);
        Assert.Equal(new Vector3(640, 360, 0), rt.Position);
        var box = s.Box("Box", rt, new(100, 50), new(20, 20));
        Assert.Equal(new Vector3(740, 410, 0), box.Transform.Position);
    }

    /// <summary>
    /// Size is the span between the anchors plus SizeDelta, and the pivot sits at its point between
    /// the anchors plus AnchoredPosition. In the last row the width is 1280 - 40 = 1240 around x =
    /// 640, so the left edge is at 20. In the third, the pivot is the top-right corner at (1270,
    /// 700), so the minimum is (1170, 650).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchored -> world rect (canvas 1280 x 720 at the origin)
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 720f)]          // stretched: the whole canvas
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 10f, 20f, 10f, 20f, 100f, 50f)]         // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100f, 50f, -10f, -20f, 1170f, 650f, 100f, 50f)]    // top-right corner, pivot top-right
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, -40f, 60f, 0f, 0f, 20f, 0f, 1240f, 60f)]        // bottom bar, inset 20 each side
    public void Anchors_pivot_and_size_place_the_rectangle(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY, float x, float y, float w, float h)
    {
        using var s = new UiScene();
        var go = RectTransform.NewObject(s.World, "E", s.Canvas.Transform);
        var rt = (RectTransform)go.Transform;
        rt.AnchorMin = new(minX, minY);
        rt.AnchorMax = new(maxX, maxY);
        rt.Pivot = new(pivotX, pivotY);
        rt.SizeDelta = new(sizeX, sizeY);
        rt.AnchoredPosition = new(posX, posY);

        // Rect.Min is relative to the pivot, so it has to go through the transform before it can
        // be compared with canvas coordinates.
        var worldMin = rt.TransformPoint(new Vector3(rt.Rect.Min, 0));
        Assert.Equal(x, worldMin.X, 3);
        Assert.Equal(y, worldMin.Y, 3);
        Assert.Equal(w, rt.Rect.Width, 3);
        Assert.Equal(h, rt.Rect.Height, 3);
    }

    /// <summary>
    /// Only the screen changes; the anchored positions stay as set. The corner moves to 1600 - 50
    /// and 900 - 50, and Inner stays 30 from the bottom-left corner of its stretched parent.
    /// </summary>
    [Fact]
    public void Children_follow_their_anchors_when_the_screen_changes_size()
    {
        using var s = new UiScene();
        var corner = RectTransform.NewObject(s.World, "Corner", s.Canvas.Transform);
        var crt = (RectTransform)corner.Transform;
        crt.AnchorMin = crt.AnchorMax = new(1, 1);
        crt.AnchoredPosition = new(-50, -50);
        var full = RectTransform.NewObject(s.World, "Full", s.Canvas.Transform);
        var frt = (RectTransform)full.Transform;
        frt.Stretch();
        var inner = RectTransform.NewObject(s.World, "Inner", full.Transform);
        var irt = (RectTransform)inner.Transform;
        irt.AnchorMin = irt.AnchorMax = new(0, 0);
        irt.AnchoredPosition = new(30, 30);

        s.World.Screen.Width = 1600;
        s.World.Screen.Height = 900;
        s.T.Runner.Frame();

        Assert.Equal(new Vector3(1550, 850, 0), crt.Position);
        Assert.Equal(new Vector2(-50, -50), crt.AnchoredPosition);
        Assert.Equal(1600f, frt.Rect.Width, 3);
        Assert.Equal(new Vector3(30, 30, 0), irt.Position);
    }

    /// <summary>
    /// The scale is the width ratio to the power (1 - match) times the height ratio to the power
    /// match. With ratios 2 and 1 and match 0.5 that is the square root of 2, where a plain average
    /// would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(2560, 1440, 0f, 2f)]
    [InlineData(1920, 720, 0f, 1.5f)]   // by width
    [InlineData(1920, 720, 1f, 1f)]     // by height
    [InlineData(2560, 720, 0.5f, 1.41421f)] // geometric blend of 2 and 1
    public void The_scaler_scales_from_the_reference_resolution(int width, int height, float match, float expected)
    {
        using var s = new UiScene();
        s.World.Screen.Width = width;
        s.World.Screen.Height = height;
        var scaler = s.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new(1280, 720);
        scaler.MatchWidthOrHeight = match;
        s.T.Runner.Frame();

        Assert.Equal(expected, s.Canvas.ScaleFactor, 4);
        var rt = s.Canvas.RectTransform!;
        // The canvas measures itself in unscaled units, so a 1920 wide screen at scale 1.5 is 1280
        // wide inside. The comparison is to whole units because the expected scale is itself
        // rounded.
        Assert.Equal(width / expected, rt.Rect.Width, 0);
        // A point at the canvas's top-right corner lands on the screen's top-right corner.
        var corner = Vector2.Transform(rt.Rect.Max, rt.LocalToWorldMatrix);
        Assert.Equal(width, corner.X, 2);
        Assert.Equal(height, corner.Y, 2);
    }

    /// <summary>
    /// The viewport is a fraction of the screen: 0.125 x 1280 = 160 for the left edge and 0.75 x
    /// 1280 = 960 for the width. Its centre, 160 + 480, is again 640.
    /// </summary>
    [Fact]
    public void A_camera_canvas_covers_its_camera_viewport()
    {
        using var s = new UiScene();
        var camGo = new Engine.Core.GameObject(s.World, "Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.Rect = new Rect(0.125f, 0f, 0.75f, 1f);
        s.Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        s.Canvas.WorldCamera = cam;
        s.T.Runner.Frame();

        Assert.False(s.Canvas.IsOverlay);
        Assert.Equal(new Rect(160, 0, 960, 720), s.Canvas.PixelRect);
        Assert.Equal(960f, s.Canvas.RectTransform!.Rect.Width, 3);
        Assert.Equal(new Vector3(640, 360, 0), s.Canvas.Transform.Position);
    }

    /// <summary>
    /// A copy must keep its anchors and anchored position and work out its world position again
    /// under the new parent. Anchored to the top-left corner, it lands at x = 120 and y = 720 - 80
    /// = 640.
    /// </summary>
    [Fact]
    public void A_copy_keeps_its_anchored_place_under_a_parent_of_another_size()
    {
        using var s = new UiScene();
        var template = RectTransform.NewObject(s.World, "Popup", s.World.TemplateStore.Transform);
        var trt = (RectTransform)template.Transform;
        trt.AnchorMin = trt.AnchorMax = new(0, 1);
        trt.AnchoredPosition = new(120, -80);

        var copy = s.World.Instantiate(template, s.Canvas.Transform);
        var crt = (RectTransform)copy.Transform;

        Assert.Equal(new Vector2(120, -80), crt.AnchoredPosition);
        Assert.Equal(new Vector3(120, 640, 0), crt.Position);
        Assert.Equal(new Vector2(0, 1), crt.AnchorMin);
    }

    /// <summary>
    /// OffsetMin moves the lower-left corner and OffsetMax the upper-right one, so insets from the
    /// top and right are negative. The width is 1280 - 10 - 30 = 1240 and the height 720 - 20 - 40
    /// = 660. Setting the second offset must not disturb the first.
    /// </summary>
    [Fact]
    public void Offsets_inset_a_stretched_element()
    {
        using var s = new UiScene();
        var rt = (RectTransform)RectTransform.NewObject(s.World, "Panel", s.Canvas.Transform).Transform;
        rt.Stretch();
        rt.OffsetMin = new(10, 20);
        rt.OffsetMax = new(-30, -40);

        Assert.Equal(1240f, rt.Rect.Width, 3);
        Assert.Equal(660f, rt.Rect.Height, 3);
        var min = rt.TransformPoint(new Vector3(rt.Rect.Min, 0));
        Assert.Equal(10f, min.X, 3);
        Assert.Equal(20f, min.Y, 3);
    }
}
