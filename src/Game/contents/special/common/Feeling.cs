using Engine.Skeletal;
using Game.Framework;

namespace Game.Contents.Special.Common;

/// <summary>
/// How a friend feels, shown while the line says it and until the child has helped (<see cref="Ease"/>): cold is a
/// blue tint and shiver marks either side of the body, trembling; hot is a red tint and sweat drops running down
/// from the head. The marks ride on the friend (drawn under its transform, so they scale with it).
/// </summary>
public sealed class Feeling : Behaviour
{
    public enum EKind { Cold, Hot }

    public static readonly Color ColdTint = new(0.68f, 0.82f, 1f);
    public static readonly Color HotTint = new(1f, 0.7f, 0.62f);

    public EKind kind;
    public SkeletonAnimation? body;
    /// <summary>The shiver marks and the sweat drops; the one of <see cref="kind"/> shows.</summary>
    public GameObject? shiver, sweat;

    float _t;

    public bool IsShown => Enabled && GameObject.ActiveInHierarchy;
    GameObject? Marks => kind == EKind.Cold ? shiver : sweat;

    /// <summary>Adds the feeling to <paramref name="friend"/>; its head about <paramref name="head"/> above the feet (local).</summary>
    public static Feeling Show(World w, Norva.NorvaObject friend, EKind kind, float head = 1.2f, int order = 60)
    {
        var feeling = friend.GameObject.AddComponent<Feeling>();
        feeling.body = friend.GameObject.GetComponent<SkeletonAnimation>();
        feeling.shiver = new GameObject(w, "ShiverMarks", friend.Transform);
        foreach (var side in new[] { -1f, 1f })
            for (var k = 0; k < 3; k++)
            {
                var mark = ContentArt.Rect(w, "Shiver", feeling.shiver.Transform, new Vector2(side * (0.52f + 0.05f * k), head * 0.4f + 0.22f * k),
                    new Vector2(0.05f, 0.16f), new Color(0.35f, 0.6f, 0.95f), order: order);
                mark.Transform.LocalEulerAngles = new Vector3(0, 0, side * 20f);
            }
        feeling.sweat = new GameObject(w, "SweatDrops", friend.Transform);
        foreach (var x in new[] { -0.34f, 0.3f })
            ContentArt.Disc(w, "Drop", feeling.sweat.Transform, new Vector2(x, head + 0.2f), 0.13f, new Color(0.45f, 0.78f, 1f), order: order);
        feeling.Set(kind);
        return feeling;
    }

    /// <summary>Shows <paramref name="now"/> (the reading of a room can be either).</summary>
    public void Set(EKind now)
    {
        kind = now;
        Enabled = true;
        if (shiver.IsAlive()) shiver!.SetActive(kind == EKind.Cold);
        if (sweat.IsAlive()) sweat!.SetActive(kind == EKind.Hot);
    }

    /// <summary>The child has helped: the tint and the marks go.</summary>
    public void Ease()
    {
        if (body != null) body.Color = Color.White;
        if (shiver.IsAlive()) shiver!.SetActive(false);
        if (sweat.IsAlive()) sweat!.SetActive(false);
        Enabled = false;
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (body != null) body.Color = kind == EKind.Cold ? ColdTint : HotTint;
        if (!Marks.IsAlive()) return;
        // A quick tremble for the cold; for the heat, drops that run down and start again.
        Marks!.Transform.LocalPosition = kind == EKind.Cold
            ? new Vector3(0.04f * MathF.Sin(_t * 40f), 0f, 0f)
            : new Vector3(0f, -0.3f * (_t * 0.8f % 1f), 0f);
    }
}
