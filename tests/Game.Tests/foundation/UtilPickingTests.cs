/*
 * Checks how one collider is chosen from several under a point, and whether the pointer counts as
 * being over the interface. Colliders are ranked by whether the point is inside their visual
 * bounds, then by sorting layer, then by order, and the earliest wins a tie. Make builds a
 * collider from a short text so that a ranking case fits on one row. The interface tests put a
 * button in the middle of the screen, move the pointer and step a frame before they ask.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Norva;

namespace Game.Tests.foundation;

public class UtilPickingTests
{
    /// <summary>
    /// Has no behaviour of its own; it only gives the generic lookup a component type to filter by.
    /// </summary>
    public sealed class Marker : Behaviour { }

    /// <summary>"name:layer:order:inside" with layer a sorting layer name or "-" for no group, inside "in"/"out"/"-"
    /// (no visual bounds).</summary>
    static Collider2D Make(World world, string spec)
    {
        var parts = spec.Split(':');
        var go = new GameObject(world, parts[0]);
        var box = go.AddComponent<BoxCollider2D>();
        // The box reaches 1 unit to each side of its object, which the positions in the point
        // queries rely on.
        box.Size = new Vector2(2f, 2f);
        // Without a group the order field is not parsed, so the 0 in "B:-:0:-" is only a filler
        // that keeps the four fields in place.
        if (parts[1] != "-")
        {
            var group = go.AddComponent<SortingGroup>();
            group.SortingLayerName = parts[1];
            group.SortingOrder = int.Parse(parts[2]);
        }
        if (parts[3] != "-")
        {
            var vb = go.AddComponent<VisualBounds>();
            // Centred on the origin; "out" moves the rectangle off the picked point.
            vb.offset = parts[3] == "in" ? Vector2.Zero : new Vector2(5f, 0f);
        }
        return box;
    }

    /// <summary>
    /// In the third row from the end Default outranks BackUI although B has the higher order,
    /// because the layer is compared before the order. In the row after it A and C tie, and A wins
    /// by coming first.
    /// </summary>
    [Theory]
    [InlineData("B", "A:Default:5:out", "B:Default:1:in")]   // inside wins over a higher order
    [InlineData("B", "A:Default:5:-", "B:Default:1:in")]
    [InlineData("A", "A:Default:1:in", "B:FrontUI:9:out")]   // and over a higher layer
    [InlineData("A", "A:Default:3:-", "B:Default:3:-")]       // ties keep the first
    [InlineData("B", "A:Default:3:-", "B:Default:4:-")]
    [InlineData("B", "A:Default:9:in", "B:WorldUI:0:in")]     // both inside: layer, then order
    [InlineData("A", "A:Default:0:-", "B:-:0:-")]             // no group ranks as Default, order 0
    [InlineData("B", "A:BackUI:7:-", "B:-:0:-")]
    [InlineData("A", "A:-:0:-", "B:BackUI:7:-", "C:-:0:-")]
    [InlineData("C", "A:-:0:out", "B:FrontUI:7:out", "C:-:0:in")]
    public void GetTopCollider_ranks_inside_bounds_then_layer_then_order(string expected, params string[] specs)
    {
        using var t = new GameTestWorld();
        var colliders = specs.Select(s => Make(t.World, s)).ToArray();
        var top = Util.GetTopCollider(colliders, Vector3.Zero);
        Assert.Equal(expected, top!.GameObject.Name);
    }

    [Fact]
    public void GetTopCollider_of_an_empty_array_is_null()
    {
        using var t = new GameTestWorld();
        Assert.Null(Util.GetTopCollider([], Vector3.Zero));
    }

    [Fact]
    public void GetTopColliderOrNull_picks_among_the_colliders_under_the_point()
    {
        using var t = new GameTestWorld();
        var low = Make(t.World, "Low:Default:1:-");
        var high = Make(t.World, "High:Default:8:-");
        high.Transform.Position = new Vector3(1.5f, 0f, 0f);
        var far = Make(t.World, "Far:FrontUI:99:-");
        far.Transform.Position = new Vector3(10f, 0f, 0f);
        low.GameObject.AddComponent<Marker>();
        // A frame is run before the queries so that they see the colliders at the places they were
        // moved to.
        t.Runner.Frame();

        // Low covers x from -1 to 1 and High from 0.5 to 2.5. At x = 1 both are hit, Low on its
        // very edge, and order 8 beats 1. The query point's depth of -10 does not matter.
        Assert.Same(high, Util.GetTopColliderOrNull(new Vector3(1f, 0f, -10f)));
        Assert.Same(low, Util.GetTopColliderOrNull(new Vector3(-0.5f, 0f, 0f)));
        // The filter is applied before the ranking: High would win at this point but has no
        // Marker, so Low is returned. At x = 2.2 only High is hit, which leaves nothing.
        Assert.Same(low, Util.GetTopColliderOrNull<Marker>(new Vector3(1f, 0f, 0f)));
        Assert.Null(Util.GetTopColliderOrNull<Marker>(new Vector3(2.2f, 0f, 0f)));
        Assert.Null(Util.GetTopColliderOrNull(new Vector3(5f, 5f, 0f)));
    }

    /// <summary>A 200-pixel image button at the centre of the screen.</summary>
    static void ScreenCentreButton(World world)
    {
        var canvasGo = RectTransform.NewObject(world, "Canvas");
        canvasGo.AddComponent<Canvas>();
        var button = RectTransform.NewObject(world, "Button", canvasGo.Transform);
        button.AddComponent<Image>();
        ((RectTransform)button.Transform).SizeDelta = new Vector2(200f, 200f);
    }

    [Fact]
    public void Pointer_over_interface_is_reported_for_the_mouse_and_valid_touches()
    {
        using var t = new GameTestWorld();
        ScreenCentreButton(t.World);
        t.Runner.PointerMoveScreen(new Vector2(640f, 360f));
        t.Runner.Frame();
        Assert.True(Util.IsMouseOverUI());
        // No touch with index 5 exists, yet the answer is true while the mouse is over the button,
        // so a missing touch does not simply mean "not over the interface".
        Assert.True(Util.IsTouchOverUI(5));

        t.Runner.PointerMoveScreen(new Vector2(10f, 10f));
        t.Runner.Frame();
        Assert.False(Util.IsMouseOverUI());

        // Pressing the pointer provides touch 0, so this query is about a real touch.
        t.Runner.PointerDownScreen(new Vector2(640f, 360f));
        t.Runner.Frame();
        Assert.True(Util.IsTouchOverUI(0));
    }

    [Fact]
    public void A_components_own_world_answers_whether_the_pointer_is_over_interface_whichever_world_ran_last()
    {
        using var t = new GameTestWorld();
        ScreenCentreButton(t.World);
        t.Runner.PointerDownScreen(new Vector2(640f, 360f));
        t.Runner.Frame();
        // Creating and stepping a second world makes it the current one. The overloads that take a
        // world must still answer from that world's own pointer and canvas.
        using var other = new GameTestWorld();
        other.Runner.Frame();

        Assert.True(Util.IsMouseOverUI(t.World));
        Assert.True(Util.IsTouchOverUI(t.World, 0));
        Assert.True(Util.IsTouchOverUI(t.World, 5));
        // The other world has no button, so true here would mean that the answer leaked over from
        // the first world.
        Assert.False(Util.IsMouseOverUI(other.World));
    }
}
