/*
 * Checks what RenderSystem draws and in which order: sorting keys, groups, masks, camera mapping,
 * canvases and failing renderers. A test fills a RenderFixture with named sprites, runs one or
 * more frames, then compares DrawnNames with the expected order or samples colours from the
 * recorder. Sprites often share one position, since the order is read from the list of names and
 * not from the screen. FakeCanvas and Throwing stand in for a canvas and a broken renderer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderSystemTests
{
    /// <summary>
    /// The first case fixes the layers from back to front: BackUI, Default, LocalUI, WorldUI,
    /// FrontUI. The last shows that the layer outranks the order, as WorldUI at -100 still comes
    /// after Default at 100, and that an unknown layer name sorts as Default: c at 50 goes before b
    /// at 100.
    /// </summary>
    [Theory]
    // name:layer:order, created in this hierarchy order; expected drawing order
    [InlineData("a:FrontUI:0,b:BackUI:0,c:Default:0,d:LocalUI:0,e:WorldUI:0", "b,c,d,e,a")]
    [InlineData("a:Default:5,b:Default:-1,c:Default:0", "b,c,a")]
    [InlineData("a:Default:0,b:Default:0,c:Default:0", "a,b,c")]
    [InlineData("a:WorldUI:-100,b:Default:100,c:Nonsense:50", "c,b,a")]
    public void Renderers_sort_by_layer_then_order_then_hierarchy(string renderers, string expected)
    {
        using var f = new RenderFixture();
        foreach (var part in renderers.Split(','))
        {
            var bits = part.Split(':');
            // Sprites are created in the order of the text, which becomes their hierarchy order
            // and settles ties.
            f.Sprite(bits[0], Vector2.Zero, Color.White, bits[1], int.Parse(bits[2]));
        }
        f.Render();
        Assert.Equal(expected.Split(','), f.DrawnNames());
    }

    [Fact]
    public void Hierarchy_order_is_depth_first_across_roots_and_children()
    {
        using var f = new RenderFixture();
        var a = f.Sprite("a", Vector2.Zero, Color.White);
        f.Sprite("a1", Vector2.Zero, Color.White, parent: a.Transform);
        f.Sprite("b", Vector2.Zero, Color.White);
        var a2 = f.Sprite("a2", Vector2.Zero, Color.White, parent: a.Transform);
        // Moves a2 ahead of a1. Both children come before b, although b was created before a2,
        // because a's whole subtree is walked first.
        a2.Transform.SetAsFirstSibling();
        f.Render();
        Assert.Equal(["a", "a2", "a1", "b"], f.DrawnNames());
    }

    [Fact]
    public void Front_layer_covers_back_layer_on_screen()
    {
        using var f = new RenderFixture();
        f.Sprite("front", Vector2.Zero, Color.Red, "FrontUI");
        f.Sprite("back", new Vector2(0.5f, 0), Color.Green, "BackUI");
        f.Render();
        // The front sprite spans x from -0.5 to 0.5 and the back one 0 to 1, so 0.2 is in the
        // overlap, 0.8 is on the back sprite alone and 3 is on neither. The front sprite was
        // created first, so the layer, not the hierarchy, puts it on top.
        ColorAssert.Near(Color.Red, f.ColorAt(new Vector2(0.2f, 0)));
        ColorAssert.Near(Color.Green, f.ColorAt(new Vector2(0.8f, 0)));
        ColorAssert.Near(f.Camera.BackgroundColor, f.ColorAt(new Vector2(3, 0)));
    }

    [Fact]
    public void Sorting_group_draws_its_subtree_as_one_unit()
    {
        using var f = new RenderFixture();
        var groupGo = new GameObject(f.World, "group");
        var group = groupGo.AddComponent<SortingGroup>();
        group.SortingOrder = 5;
        f.Sprite("inside-high", Vector2.Zero, Color.White, "FrontUI", 100, groupGo.Transform);
        f.Sprite("inside-low", Vector2.Zero, Color.White, "BackUI", 0, groupGo.Transform);
        f.Sprite("outside-10", Vector2.Zero, Color.White, "Default", 10);
        f.Sprite("outside-1", Vector2.Zero, Color.White, "Default", 1);
        f.Render();
        // The group sits at Default/5: after order 1, before order 10, whatever its members say.
        Assert.Equal(["outside-1", "inside-low", "inside-high", "outside-10"], f.DrawnNames());

        // Without the group its members sort by their own keys among the others: BackUI first,
        // then Default 1 and 10, then FrontUI.
        group.Enabled = false;
        f.Render();
        Assert.Equal(["inside-low", "outside-1", "outside-10", "inside-high"], f.DrawnNames());
    }

    [Fact]
    public void Nested_sorting_groups_sort_inside_their_parent_group()
    {
        using var f = new RenderFixture();
        var outer = new GameObject(f.World, "outer");
        outer.AddComponent<SortingGroup>().SortingOrder = 1;
        var inner = new GameObject(f.World, "inner", outer.Transform);
        inner.AddComponent<SortingGroup>().SortingOrder = -1;
        f.Sprite("outer-0", Vector2.Zero, Color.White, order: 0, parent: outer.Transform);
        f.Sprite("inner-9", Vector2.Zero, Color.White, order: 9, parent: inner.Transform);
        f.Sprite("root-2", Vector2.Zero, Color.White, order: 2);
        f.Sprite("root-0", Vector2.Zero, Color.White, order: 0);
        f.Render();
        // At the top level root-0 (0), outer (1) and root-2 (2) are compared. Inside outer, inner
        // counts as -1 and so precedes outer-0; the 9 of inner-9 matters inside inner alone.
        Assert.Equal(["root-0", "inner-9", "outer-0", "root-2"], f.DrawnNames());
    }

    [Fact]
    public void The_drawing_order_follows_changes_between_frames_and_holds_while_only_positions_change()
    {
        using var f = new RenderFixture();
        var a = f.Sprite("a", Vector2.Zero, Color.White, order: 1);
        var b = f.Sprite("b", Vector2.Zero, Color.White, order: 2);
        var c = f.Sprite("c", Vector2.Zero, Color.White, order: 3);
        f.Render();
        Assert.Equal(["a", "b", "c"], f.DrawnNames());

        // A move changes no sorting key, so the order must hold.
        a.Transform.Position = new Vector3(1, 1, 0);
        f.Render();
        Assert.Equal(["a", "b", "c"], f.DrawnNames());

        // A sorting key, the layer, the hierarchy order, the set of renderers: each is seen in the next frame.
        a.SortingOrder = 5;
        f.Render();
        Assert.Equal(["b", "c", "a"], f.DrawnNames());
        c.SortingLayerName = "BackUI";
        f.Render();
        Assert.Equal(["c", "b", "a"], f.DrawnNames());
        c.SortingLayerName = "Default";
        c.SortingOrder = 2;
        // c and b now tie on Default at 2. b was created first and would lead, so moving it to the
        // end of the siblings is what puts c before it.
        b.Transform.SetAsLastSibling();
        f.Render();
        Assert.Equal(["c", "b", "a"], f.DrawnNames());
        b.Enabled = false;
        f.Sprite("d", Vector2.Zero, Color.White, order: 0);
        f.Render();
        Assert.Equal(["d", "c", "a"], f.DrawnNames());
        // Takes d out of the set at once, before the next frame. b, enabled again below, returns
        // to its place after c because it is still a later sibling.
        f.World.DestroyImmediate(f.World.Find("d"));
        b.Enabled = true;
        f.Render();
        Assert.Equal(["c", "b", "a"], f.DrawnNames());
    }

    [Fact]
    public void Inactive_disabled_and_hidden_renderers_are_not_drawn()
    {
        // Covers three ways to be left out: an inactive parent, a disabled component and Visible
        // set to false. The fourth sprite shows that drawing still goes on.
        using var f = new RenderFixture();
        var parent = new GameObject(f.World, "parent");
        f.Sprite("child", Vector2.Zero, Color.White, parent: parent.Transform);
        f.Sprite("disabled", Vector2.Zero, Color.White).Enabled = false;
        f.Sprite("hidden", Vector2.Zero, Color.White).Visible = false;
        f.Sprite("shown", Vector2.Zero, Color.White);
        // The child itself stays active; its parent's state alone hides it.
        parent.SetActive(false);
        f.Render();
        Assert.Equal(["shown"], f.DrawnNames());
    }

    public static TheoryData<MaskInteraction, bool, bool> MaskCases => new()
    {
        // interaction, visible at the mask's centre, visible beside the mask
        { MaskInteraction.None, true, true },
        { MaskInteraction.VisibleInsideMask, true, false },
        { MaskInteraction.VisibleOutsideMask, false, true },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void Mask_interaction_clips_to_the_mask_shape(MaskInteraction interaction, bool inside, bool outside)
    {
        // The mask spans -0.5 to 0.5 and the sprite -1.5 to 1.5, both centred on the origin. The
        // sample at 0 is therefore under the mask, and the one at x = 1.2 is on the sprite but
        // beside the mask.
        using var f = new RenderFixture();
        var maskGo = new GameObject(f.World, "mask");
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = RenderFixture.Solid();
        mask.DrawSize = new Vector2(1, 1);
        var r = f.Sprite("masked", Vector2.Zero, Color.Red, size: 3);
        r.MaskInteraction = interaction;
        f.Render();
        var bg = f.Camera.BackgroundColor;
        ColorAssert.Near(inside ? Color.Red : bg, f.ColorAt(Vector2.Zero));
        ColorAssert.Near(outside ? Color.Red : bg, f.ColorAt(new Vector2(1.2f, 0)));
        // The mask itself shows nothing.
        Assert.DoesNotContain(f.Graphics.VisibleCalls, c => c.Kind == DrawKind.Texture && c.Color == Color.White);
    }

    [Fact]
    public void Mask_texture_alpha_below_the_cutoff_is_not_part_of_the_mask()
    {
        using var f = new RenderFixture();
        var tex = new Texture2D(2, 1);
        tex.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        // Alpha 10 of 255 is about 0.04, which must fall under the cutoff, while the left texel at
        // 255 passes.
        tex.SetPixel(1, 0, new Color32(255, 255, 255, 10));
        var mask = new GameObject(f.World, "mask").AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Create(tex, 1); // 2 x 1 world units
        // The sprite covers both halves of the mask, x from -1 to 1, so a missing colour at 0.5
        // comes from the mask and not from the sprite's edge.
        var r = f.Sprite("masked", Vector2.Zero, Color.Green, size: 2);
        r.MaskInteraction = MaskInteraction.VisibleInsideMask;
        f.Render();
        ColorAssert.Near(Color.Green, f.ColorAt(new Vector2(-0.5f, 0)));
        ColorAssert.Near(f.Camera.BackgroundColor, f.ColorAt(new Vector2(0.5f, 0)));
    }

    [Fact]
    public void Outside_the_camera_viewport_the_screen_is_black()
    {
        using var f = new RenderFixture();
        // The viewport starts a quarter of the way across and is half the screen wide: x from 320
        // to 960 on a screen of 1280. The samples at 100 and 1200 fall on either side of it.
        f.Camera.Rect = new Rect(0.25f, 0, 0.5f, 1);
        // At 50 units the sprite is far wider than the view, so black at the sides is due to the
        // viewport. It must be black and not the camera's dark blue.
        f.Sprite("wide", Vector2.Zero, Color.Red, size: 50);
        f.Render();
        ColorAssert.Near(Color.Red, f.Graphics.ColorAt(new Vector2(640, 360)));
        ColorAssert.Near(Color.Black, f.Graphics.ColorAt(new Vector2(100, 360)));
        ColorAssert.Near(Color.Black, f.Graphics.ColorAt(new Vector2(1200, 360)));
    }

    [Fact]
    public void Camera_maps_design_size_at_one_hundred_pixels_per_unit()
    {
        using var f = new RenderFixture();
        // Moving the camera off the origin shows that positions are taken relative to it.
        f.Camera.Transform.Position = new Vector3(1, 0, -10);
        f.Sprite("s", new Vector2(2, 1), Color.Red, size: 0.1f);
        f.Render();
        // world (2, 1) is 1 unit right of the camera: 740 px across, 460 px up.
        ColorAssert.Near(Color.Red, f.Graphics.ColorAt(new Vector2(740, 460)));
        // The sprite is 0.1 units, or 10 pixels, wide and spans 735 to 745 across, so 760 shows
        // the background. A wrong scale or offset would miss the small square.
        ColorAssert.Near(f.Camera.BackgroundColor, f.Graphics.ColorAt(new Vector2(760, 460)));
    }

    /// <summary>
    /// A canvas layer whose sorting values a test can set freely. It paints a fixed 10 x 10 white
    /// square with an identity matrix, so the square's place on screen shows which units canvases
    /// draw in.
    /// </summary>
    sealed class FakeCanvas : Behaviour, ICanvasLayer
    {
        public bool Overlay { get; set; }
        public string Layer { get; set; } = "Default";
        public int Order { get; set; }
        public bool IsOverlay => Overlay;
        /// <summary>
        /// Looked up from the layer name on each read, so Layer may be set after the component is
        /// added.
        /// </summary>
        public int SortingLayerIndex => World.SortingLayers.IndexOf(Layer);
        public int SortingOrder => Order;
        public bool Drawable { get; set; } = true;
        public bool IsDrawable => Drawable;
        public void DrawCanvas(IGraphics graphics) =>
            graphics.FillRect(Matrix3x2.Identity, new Rect(0, 0, 10, 10), Color.White);
        public override string ToString() => Name;
    }

    [Fact]
    public void Overlay_canvases_come_after_the_world_and_camera_canvases_sort_among_it()
    {
        using var f = new RenderFixture();
        // Adds a canvas on its own root object; the caller can still change it before the frame is
        // rendered.
        FakeCanvas Canvas(string name, bool overlay, string layer, int order)
        {
            var c = new GameObject(f.World, name).AddComponent<FakeCanvas>();
            c.Overlay = overlay; c.Layer = layer; c.Order = order;
            return c;
        }
        Canvas("overlay-front", true, "FrontUI", 0);
        Canvas("overlay-back", true, "BackUI", 0);
        Canvas("camera-local", false, "LocalUI", 0);
        f.Sprite("front-sprite", Vector2.Zero, Color.White, "FrontUI");
        f.Sprite("default-sprite", Vector2.Zero, Color.White);
        // A nested canvas that does not sort on its own is drawn by its parent, not as a layer.
        var nested = Canvas("nested", true, "FrontUI", 99);
        // Overlay, FrontUI and 99 would put this canvas last in the list, so its absence shows
        // that IsDrawable is respected.
        nested.Drawable = false;
        nested.Transform.SetParent(f.World.Find("overlay-back")!.Transform);
        f.Render();
        // The camera canvas on LocalUI falls between the Default and FrontUI sprites. The overlays
        // follow, sorted by layer among themselves, so the BackUI overlay still comes after the
        // FrontUI sprite.
        Assert.Equal(["default-sprite", "camera-local", "front-sprite", "overlay-back", "overlay-front"], f.DrawnNames());
        // Canvases draw in screen pixels: the 10 x 10 square sits at the bottom-left corner.
        ColorAssert.Near(Color.White, f.Graphics.ColorAt(new Vector2(5, 5)));
    }

    /// <summary>
    /// Fails on each draw, to test that the render system contains the exception.
    /// </summary>
    sealed class Throwing : Renderer
    {
        public override void Draw(IGraphics graphics) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_renderer_that_throws_is_logged_once_and_the_rest_still_draw()
    {
        using var f = new RenderFixture();
        new GameObject(f.World, "bad").AddComponent<Throwing>();
        f.Sprite("good", Vector2.Zero, Color.White, order: 1);
        // Three frames give the failure a chance to repeat; a message logged per frame would leave
        // three records where one is expected.
        f.Runner.RunFrames(3);
        // The failing renderer is missing from the drawing order, and the exception has not
        // stopped the other sprite.
        Assert.Equal(["good"], f.DrawnNames());
        Assert.Single(f.World.Log.Records, r => r.Message.Contains("boom"));
    }

    [Fact]
    public void Without_a_camera_only_overlays_draw_on_a_black_screen()
    {
        using var f = new RenderFixture();
        // Disabled before the first frame, so the camera never draws in this test.
        f.Camera.Enabled = false;
        f.Sprite("s", Vector2.Zero, Color.Red, size: 50);
        f.Render();
        // The sprite would fill the middle of the screen if a camera were on, but it is not even
        // listed as drawn.
        Assert.Empty(f.DrawnNames());
        // Black, and not the disabled camera's dark blue background.
        ColorAssert.Near(Color.Black, f.Graphics.ColorAt(new Vector2(640, 360)));
        // The frame must still be ended once, even with nothing to draw.
        Assert.Equal(1, f.Graphics.FramesEnded);
    }
}
