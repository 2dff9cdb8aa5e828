/*
 * Checks the JSON that SceneDump.ToJson writes for a loaded scene. The test registers a scene
 * builder, loads it at once, then parses the dump and walks it from the scene name through the
 * roots to a child. Hierarchy, active flags, world position, component names, sorting and
 * non-ASCII text are each read back.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tests.Diagnostics;

public class SceneDumpTests
{
    [Fact]
    public void Dump_lists_the_tree_with_flags_positions_sorting_and_components()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("Dumped", _ =>
        {
            var root = new GameObject(t.World, "Root");
            root.Transform.Position = new Vector3(1, 2, 0);
            var child = new GameObject(t.World, "안내", root.Transform);
            // Local offset 0.5 under a root at x = 1 gives world x = 1.5, so the dump must hold
            // world and not local positions.
            child.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            var text = child.AddComponent<TextRenderer>();
            text.Text = "안녕";
            text.SortingLayerName = "WorldUI";
            text.SortingOrder = 3;
            // Has no parent, so it becomes the second root, roots[1], after "Root".
            new GameObject(t.World, "Off").SetActive(false);
        });
        t.World.Scenes.LoadSceneImmediate("Dumped");
        using var doc = JsonDocument.Parse(SceneDump.ToJson(t.World));
        var rootEl = doc.RootElement;
        Assert.Equal("Dumped", rootEl.GetProperty("scene").GetString());
        var roots = rootEl.GetProperty("roots");
        Assert.Equal(2, roots.GetArrayLength());
        var child = roots[0].GetProperty("children")[0];
        Assert.Equal("안내", child.GetProperty("name").GetString());
        // The last argument is the number of decimals compared.
        Assert.Equal(1.5, child.GetProperty("position")[0].GetDouble(), 3);
        Assert.Equal(["Transform", "TextRenderer"], child.GetProperty("components").EnumerateArray().Select(e => e.GetString()!).ToArray());
        Assert.Equal("WorldUI", child.GetProperty("sorting").GetProperty("layer").GetString());
        Assert.Equal(3, child.GetProperty("sorting").GetProperty("order").GetInt32());
        Assert.Equal("안녕", child.GetProperty("text").GetString());
        Assert.False(roots[1].GetProperty("active").GetBoolean());
        Assert.False(roots[1].GetProperty("activeInHierarchy").GetBoolean());
    }
}
