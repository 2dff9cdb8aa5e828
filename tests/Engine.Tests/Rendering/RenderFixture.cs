/*
 * Gives rendering tests a world that draws into a RecordingGraphics, with helpers to place
 * coloured sprites and read back colours and drawing order. A test constructs it, adds sprites,
 * calls Render for one frame and then asks ColorAt or DrawnNames, which report what was drawn.
 * Disposing the fixture disposes the test world beneath it. ColorAssert compares colours within a
 * tolerance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A test world with a camera at the origin and a render system drawing into a recorder.</summary>
public sealed class RenderFixture : IDisposable
{
    readonly TestWorld _t = new(1f / 30f);

    public RenderFixture()
    {
        var cam = new GameObject(World, "Main Camera") { Tag = "MainCamera" };
        Camera = cam.AddComponent<Camera>();
        // Dark blue, so that the background can be told from plain black.
        Camera.BackgroundColor = new Color(0, 0, 0.5f);
        Graphics = new RecordingGraphics();
        System = World.AddSystem(new RenderSystem(World, Graphics));
    }

    public World World => _t.World;
    public Engine.Runtime.HeadlessRunner Runner => _t.Runner;
    public Camera Camera { get; }
    public RecordingGraphics Graphics { get; }
    public RenderSystem System { get; }

    /// <summary>
    /// White texels leave the renderer's own colour to decide what is seen.
    /// </summary>
    public static Engine.Rendering.Sprite Solid(string name = "solid")
    {
        var tex = new Texture2D(4, 4, name);
        tex.Pixels.Fill(new Color32(255, 255, 255, 255));
        return Engine.Rendering.Sprite.Create(tex, 4); // one world unit square
    }

    /// <summary>
    /// The name goes to the game object too, which is what DrawnNames reports. Each call makes its
    /// own texture.
    /// </summary>
    public SpriteRenderer Sprite(string name, Vector2 at, Color color, string layer = "Default", int order = 0, Transform? parent = null, float size = 1f)
    {
        var go = new GameObject(World, name, parent);
        go.Transform.Position = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Solid(name);
        r.DrawSize = new Vector2(size, size);
        r.Color = color;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Screen pixel of a world point under the fixture's camera.</summary>
    public Vector2 Screen(Vector2 world)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public Color ColorAt(Vector2 world) => Graphics.ColorAt(Screen(world));

    /// <summary>
    /// Components appear under their game object's name, other entries as their ToString text.
    /// </summary>
    public string[] DrawnNames() => System.DrawOrder.Select(o => o is Component c ? c.GameObject.Name : o.ToString()!).ToArray();

    public void Render() => Runner.Frame();

    public void Dispose() => _t.Dispose();
}

public static class ColorAssert
{
    public static void Near(Color expected, Color actual, float tolerance = 0.02f)
    {
        // Alpha is not compared. The default tolerance of 0.02 is about 5 steps out of 255.
        var ok = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }
}
