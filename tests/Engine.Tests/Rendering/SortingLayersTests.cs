/*
 * Tests how a world's list of sorting layer names decides draw order. The first tests build
 * SortingLayers directly or read it from a World and check name lookup and refused lists. The last
 * one runs a whole frame through RenderSystem into a RecordingGraphics and reads back the colour
 * where two sprites overlap, using the Sprite helper to place them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Tests.Rendering;

public class SortingLayersTests
{
    /// <summary>
    /// The result is the position in the list, so "Front" gives 2. "FrontUI" and null are not in it
    /// and give 1, the place of "Default", rather than 0 or an exception.
    /// </summary>
    [Theory]
    [InlineData("Back", 0)]
    [InlineData("Default", 1)]
    [InlineData("Front", 2)]
    [InlineData("FrontUI", 1)]
    [InlineData(null, 1)]
    public void A_name_sorts_at_its_place_in_the_given_list_and_an_unknown_one_as_Default(string? name, int expected) =>
        Assert.Equal(expected, new SortingLayers(new[] { "Back", "Default", "Front" }).IndexOf(name));

    [Fact]
    public void A_world_given_no_layers_has_Default_alone_and_every_name_sorts_there()
    {
        // A new GUID in the path keeps runs from sharing a settings file.
        var world = new World(new WorldOptions { SettingsPath = Path.Combine(Path.GetTempPath(), "layers-" + Guid.NewGuid().ToString("N"), "s.json") });
        world.Log.WriteToConsole = false;
        Assert.Equal(new[] { "Default" }, world.SortingLayers.Names);
        Assert.Equal(0, world.SortingLayers.IndexOf("FrontUI"));
    }

    [Theory]
    [InlineData("Back,Front")]
    [InlineData("Default,Front,Front")]
    public void Layers_without_Default_or_with_a_name_twice_are_refused(string names) =>
        Assert.Throws<ArgumentException>(() => new SortingLayers(names.Split(',')));

    [Fact]
    public void Renderers_draw_in_the_order_of_the_layers_the_world_was_given()
    {
        // The same two sprites, the layer list reversed: what was in front is now behind.
        foreach (var (layers, onTop) in new[] { (new[] { "Low", "Default", "High" }, Color.Red), (new[] { "High", "Default", "Low" }, Color.Green) })
        {
            var dir = Path.Combine(Path.GetTempPath(), "layers-" + Guid.NewGuid().ToString("N"));
            var world = new World(new WorldOptions { SettingsPath = Path.Combine(dir, "s.json"), AssetRoot = dir, SortingLayers = layers });
            world.Log.WriteToConsole = false;
            var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
            var camera = cam.AddComponent<Camera>();
            var graphics = new RecordingGraphics();
            world.AddSystem(new RenderSystem(world, graphics));
            // "high" is created first in both passes, yet it must be on top in one and underneath
            // in the other, so creation order cannot satisfy both.
            Sprite(world, "high", Color.Red, "High");
            Sprite(world, "low", Color.Green, "Low");
            new HeadlessRunner(world, 1f / 30f).Frame();
            // Both sprites are one unit square and sit at the world origin, so this pixel is
            // covered by both and shows whichever was drawn last.
            var s = camera.WorldToScreenPoint(Vector3.Zero);
            ColorAssert.Near(onTop, graphics.ColorAt(new Vector2(s.X, s.Y)));
        }
    }

    static void Sprite(World world, string name, Color color, string layer)
    {
        var r = new GameObject(world, name).AddComponent<SpriteRenderer>();
        r.Sprite = RenderFixture.Solid(name);
        r.DrawSize = Vector2.One;
        r.Color = color;
        r.SortingLayerName = layer;
    }
}
