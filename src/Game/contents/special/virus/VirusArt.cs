using Engine.Physics;
using Engine.Rendering;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>
/// Placeholder art of the virus topic: the room, the viruses (drawn by the "Virus" skeleton in one skin per
/// colour), the pharmacy items, the spray, soap, towel and faucet. Shapes and labels come from
/// <see cref="SituationArt"/>; positions are world units.
/// </summary>
public static class VirusArt
{
    public static readonly Color Wall = new(0.93f, 0.95f, 0.9f);
    public static readonly Color Floor = new(0.75f, 0.82f, 0.7f);
    public static readonly Color Shelf = new(0.62f, 0.45f, 0.3f);
    public static readonly Color Check = new(0.3f, 0.75f, 0.35f);
    public static readonly Color Mask = new(0.72f, 0.86f, 0.98f);
    public static readonly Color MaskStrap = new(0.45f, 0.6f, 0.78f);

    /// <summary>The virus skins, one per opening virus in the order of its speeds.</summary>
    public static readonly string[] Skins = { "pink", "blue", "yellow", "purple", "red" };

    public static void Room(World w, Transform t, Color? wall = null)
    {
        ContentArt.Rect(w, "Wall", t, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), wall ?? Wall, order: -30);
        ContentArt.Rect(w, "Floor", t, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), Floor, order: -29);
    }

    /// <summary>
    /// A virus: the component on the object, its animated object (skeleton, collider of
    /// <paramref name="radius"/>) and its burst, inactive until it dies.
    /// </summary>
    public static Virus Virus(World w, string name, Transform parent, Vector2 at, string skin, float scale = 1f, int order = 25, float radius = 0.45f)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var virus = go.AddComponent<Virus>();
        var body = SituationArt.Puppet(w, "Body", go.Transform, Vector2.Zero, "Virus", "idle", order, skin == "green" ? null : skin);
        body.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var collider = body.GameObject.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        // Touched and sprayed by tests of bounds and points, never pushed by water.
        collider.IsTrigger = true;
        body.collisionCollider = collider;
        var burst = new GameObject(w, "Burst", go.Transform);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3f;
            ContentArt.Disc(w, "Bit", burst.Transform, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.4f * scale, 0.16f * scale,
                new Color(1f, 1f, 0.8f, 0.9f), order: order + 1);
        }
        burst.AddComponent<AutoHideBurst>();
        burst.SetActive(false);
        virus.dieParticle = burst;
        return virus;
    }

    /// <summary>A wandering box of the given centre and size (its collider is the mover's boundary).</summary>
    public static BoxCollider2D Boundary(World w, string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}

/// <summary>A virus's burst: it fades out and hides itself half a second after it is shown.</summary>
public sealed class AutoHideBurst : Behaviour
{
    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Engine.Tweening.TransformTweenExtensions.ScaleTo(Transform, 1.4f, 0.4f);
        StartCoroutine(CHide());
    }

    IEnumerator CHide()
    {
        yield return WaitForSeconds.Pooled(0.5f);
        GameObject.SetActive(false);
    }
}
