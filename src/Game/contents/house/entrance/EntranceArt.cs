using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>
/// Placeholder art of the entrance until the real pictures are dropped in: the contents' flat shapes and
/// labels (<see cref="ContentArt"/>) in the entrance's colours, characters and props from their skeletons, and the pieces' interface.
/// Subtitles come from the word table under the narration's key without its "narr_" prefix.
/// Positions are world units unless said otherwise.
/// </summary>
public static class EntranceArt
{
    public static readonly Color Wall = new(0.9f, 0.93f, 0.96f);
    public static readonly Color Floor = new(0.72f, 0.68f, 0.64f);
    public static readonly Color Door = new(0.55f, 0.36f, 0.22f);
    public static readonly Color Metal = new(0.78f, 0.8f, 0.85f);
    public static readonly Color Panel = new(0.98f, 0.96f, 0.9f);

    /// <summary>Sorting order of popup art: above everything of the game under it.</summary>
    public const int POPUP_ORDER = 100;

    /// <summary>Writes the subtitle of the narration <paramref name="narrationKey"/>, in the game's language.</summary>
    public static void Say(Text? text, string narrationKey)
    {
        if (!text.IsAlive()) return;
        var key = narrationKey.StartsWith("narr_", StringComparison.Ordinal) ? narrationKey.Substring(5) : narrationKey;
        text!.Value = ContentArt.Word(key);
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>A touch target that reports drags but never moves with the finger.</summary>
    public static UserInput DragInPlace(GameObject go, Vector2 size)
    {
        var input = ContentArt.Touch(go, size, drag: true);
        input.allowXAxis = false;
        input.allowYAxis = false;
        input.boundraryScreen = false;
        return input;
    }

    /// <summary>
    /// A character (or animated prop) from its skeleton at <paramref name="at"/>, without a touch target unless
    /// <paramref name="touch"/>; a character gets its "cheer" voice from the expression table and a name label.
    /// </summary>
    public static NorvaObject Skeleton(World world, string name, string skeleton, Transform parent, Vector2 at,
        int order = 20, string animation = "idle", string? label = null, string? skin = null)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.SkeletonDataName = skeleton;
        anim.AnimationName = animation;
        anim.SortingOrder = order;
        if (skin != null) anim.InitialSkinName = skin;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        if (!string.IsNullOrEmpty(label)) ContentArt.Label(world, go.Transform, label!, new Vector2(0, -0.3f), order + 1, 26f);
        return n;
    }

    /// <summary>A dimmed screen and a panel: the frame of a close-up popup.</summary>
    public static void PopupFrame(World world, Transform parent, Vector2 panelAt, Vector2 panelSize, string title)
    {
        var dim = ContentArt.Rect(world, "Dim", parent, Vector2.Zero, new Vector2(20f, 12f), new Color(0f, 0f, 0f, 0.55f), order: POPUP_ORDER);
        dim.Transform.LocalPosition = Vector3.Zero;
        ContentArt.Rect(world, "Panel", parent, panelAt, panelSize, Panel, order: POPUP_ORDER + 1);
        ContentArt.Label(world, parent, title, panelAt + new Vector2(0, panelSize.Y / 2 - 0.4f), POPUP_ORDER + 2, 34f);
    }
}
