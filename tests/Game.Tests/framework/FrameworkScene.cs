using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Runtime;

namespace Game.Tests.framework;

/// <summary>A game world with a main camera over a 1280 × 720 screen (12.8 × 7.2 world units) and a log of
/// callbacks for exact-sequence asserts.</summary>
public sealed class FrameworkScene : IDisposable
{
    readonly GameTestWorld _t;

    public FrameworkScene(float step = 1f / 30f)
    {
        _t = new GameTestWorld(step);
        World.Screen.Width = 1280;
        World.Screen.Height = 720;
        var cam = new GameObject(World, "Main Camera") { Tag = "MainCamera" };
        Camera = cam.AddComponent<Camera>();
    }

    public World World => _t.World;
    public HeadlessRunner Runner => _t.Runner;
    public Camera Camera { get; }
    public List<string> Log { get; } = new();

    /// <summary>An object at a world position, optionally under a parent.</summary>
    public GameObject Object(string name, Vector3 position = default, Transform? parent = null)
    {
        var go = new GameObject(World, name, parent);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>Builds an object inactive, lets the caller add and set its components, then activates it, as a
    /// scene load would.</summary>
    public GameObject Build(string name, Action<GameObject> setUp, Vector3 position = default, Transform? parent = null)
    {
        var go = new GameObject(World, name, parent);
        go.SetActive(false);
        go.Transform.Position = position;
        setUp(go);
        go.SetActive(true);
        return go;
    }

    public void Dispose() => _t.Dispose();

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
