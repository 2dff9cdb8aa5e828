/*
 * Shared building blocks for the physics tests. Place makes an object, the shape helpers add a
 * collider to it, and Shape picks one by the name used in test data. ContactRecorder is added to
 * an object to turn the notifications it receives into lines of text that tests compare.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builds scene objects with colliders and bodies in a test world.</summary>
static class PhysicsFixture
{
    /// <summary>
    /// Position, rotation and scale are local, so with a parent they are relative to it. Rotation
    /// is in degrees about z.
    /// </summary>
    public static GameObject Place(World world, string name, float x, float y, float rotation = 0, float sx = 1, float sy = 1,
        string layer = "Default", Transform? parent = null)
    {
        var go = new GameObject(world, name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        go.Transform.LocalScale = new Vector3(sx, sy, 1);
        return go;
    }

    /// <summary>
    /// Size and offset are in local units and are scaled and turned with the object. They are set
    /// after the component is added, so the collider must take changes while already in place.
    /// </summary>
    public static BoxCollider2D Box(GameObject go, float w, float h, float ox = 0, float oy = 0)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(w, h);
        box.Offset = new Vector2(ox, oy);
        return box;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, float ox = 0, float oy = 0)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.Offset = new Vector2(ox, oy);
        return c;
    }

    /// <summary>An L: the square (1..2, 1..2) is cut out of the square (0..2, 0..2).</summary>
    public static PolygonCollider2D LShape(GameObject go)
    {
        var p = go.AddComponent<PolygonCollider2D>();
        // Listed in order around the outline, counter-clockwise. (1, 1) is the inner corner that
        // makes the shape concave.
        p.Points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        return p;
    }

    /// <summary>
    /// An unknown name throws, so a typing error in test data fails loudly.
    /// </summary>
    public static Collider2D Shape(GameObject go, string shape) => shape switch
    {
        "box" => Box(go, 2, 1),
        "box+offset" => Box(go, 1, 1, ox: 1),
        "circle" => Circle(go, 0.5f),
        "circle+offset" => Circle(go, 0.5f, ox: 1),
        "L" => LShape(go),
        _ => throw new ArgumentException(shape),
    };
}

/// <summary>Writes every contact notification it gets as "receiver kind other-tag other-name".</summary>
public sealed class ContactRecorder : Behaviour, ICollisionEnter2DHandler, ICollisionExit2DHandler, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    /// <summary>
    /// Starts as a list of its own; tests replace it with a shared one to see the order across
    /// several recorders.
    /// </summary>
    public List<string> Journal = new();
    public Action<Collision2D>? OnEnter;
    /// <summary>
    /// Null until the first collision-enter, then overwritten by each later one; exits and triggers
    /// leave it alone.
    /// </summary>
    public Collision2D? LastCollision;

    public void OnCollisionEnter2D(Collision2D c)
    {
        LastCollision = c;
        Journal.Add($"{Name} collision-enter {c.GameObject.Tag} {c.GameObject.Name}");
        // Runs last, so a callback that throws or destroys the object cannot lose the line or
        // LastCollision.
        OnEnter?.Invoke(c);
    }

    public void OnCollisionExit2D(Collision2D c) => Journal.Add($"{Name} collision-exit {c.GameObject.Tag} {c.GameObject.Name}");
    public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Name} trigger-enter {other.Tag} {other.Name}");
    public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Name} trigger-exit {other.Tag} {other.Name}");
}
