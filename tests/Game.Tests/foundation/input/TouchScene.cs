using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Physics;
using Engine.Runtime;
using Norva;

namespace Game.Tests.foundation.input;

/// <summary>
/// A world with a main camera (1280 × 720 screen, orthographic size 3.6 unless told) and helpers that build touch
/// targets inactive, set them up, then activate them, as a scene load would. Every touch event of every target
/// goes into <see cref="Journal"/> as "name:start", "name:drag", "name:end"; manager touch starts as "touch:Type".
/// </summary>
public sealed class TouchScene : IDisposable
{
    readonly GameTestWorld _t;

    public TouchScene(int screenWidth = 1280, int screenHeight = 720, float orthographicSize = 3.6f, float step = 0.1f)
    {
        _t = new GameTestWorld(step);
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        var cam = new GameObject(World, "Main Camera") { Tag = "MainCamera" };
        Camera = cam.AddComponent<Camera>();
        Camera.OrthographicSize = orthographicSize;
        Manager.OnTouchStartEvent += (type, _) => Journal.Add("touch:" + type);
    }

    public World World => _t.World;
    public HeadlessRunner Runner => _t.Runner;
    public Camera Camera { get; }
    public InputManager Manager => InputManager.Instance;
    public List<string> Journal { get; } = new();

    /// <summary>A target with a sprite renderer of the given order and a circle (radius) or box (size) collider.</summary>
    public UserInput Target(string name, Vector2 position, int order = 0, float radius = 0.5f, Vector2? box = null,
        string layer = "Default", Action<UserInput>? setUp = null, Transform? parent = null)
    {
        var go = new GameObject(World, name, parent);
        go.SetActive(false);
        go.Transform.Position = new Vector3(position, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = order;
        sprite.SortingLayerName = layer;
        if (box is { } size) go.AddComponent<BoxCollider2D>().Size = size;
        else go.AddComponent<CircleCollider2D>().Radius = radius;
        var target = go.AddComponent<UserInput>();
        target.useClick = true;
        setUp?.Invoke(target);
        Record(target);
        go.SetActive(true);
        return target;
    }

    public void Record(UserInput target)
    {
        var name = target.GameObject.Name;
        target.onClickStart.AddListener(() => Journal.Add(name + ":start"));
        target.onDrag.AddListener(() => Journal.Add(name + ":drag"));
        target.onClickEnd.AddListener(() => Journal.Add(name + ":end"));
    }

    public void Dispose() => _t.Dispose();

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
