/*
 * Builds a red image on a root canvas and a smaller blue one on a nested canvas with its own
 * sorting order, runs one frame, and reads what the recorder shows at the middle of the screen,
 * where the two overlap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class NestedCanvasTests
{
    [Fact]
    public void A_nested_canvas_with_its_own_sorting_is_drawn_above_its_parent()
    {
        using var t = new TestWorld();
        new GameObject(t.World, "Main Camera").AddComponent<Camera>();
        var g = new RecordingGraphics();
        var render = t.World.AddSystem(new RenderSystem(t.World, g));

        var rootGo = RectTransform.NewObject(t.World, "root", null);
        var root = rootGo.AddComponent<Canvas>();
        root.SortingOrder = 0;
        var back = RectTransform.NewObject(t.World, "back", rootGo.Transform).AddComponent<Image>();
        back.Color = Color.Red;
        back.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 200);

        var nestedGo = RectTransform.NewObject(t.World, "popup", rootGo.Transform);
        var nested = nestedGo.AddComponent<Canvas>();
        // With this set the nested canvas sorts by its own order, 10 against the root's 0.
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        var front = RectTransform.NewObject(t.World, "front", nestedGo.Transform).AddComponent<Image>();
        front.Color = Color.Blue;
        front.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 100);

        t.Runner.Frame();
        var centre = new Vector2(t.World.Screen.Width / 2f, t.World.Screen.Height / 2f);
        var seen = g.ColorAt(centre);
        Assert.True(seen.B > 0.9f && seen.R < 0.1f, $"expected the nested canvas on top, saw {seen}");
        // The colour alone could come from hierarchy order, so the nested canvas must also be an
        // entry of its own in the drawing order.
        Assert.Contains(render.DrawOrder, o => ReferenceEquals(o, nested));
    }
}
