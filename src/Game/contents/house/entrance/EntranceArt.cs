using Engine.Skeletal;
using Engine.UI;
using Game.Contents.House.Livingroom;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>
/// Placeholder art of the entrance until the real pictures are dropped in: the living room's flat shapes and
/// labels in the entrance's colours, characters and props from their skeletons, and the pieces' interface.
/// Subtitles come from the word table under the narration's key without its "narr_" prefix.
/// Positions are world units unless said otherwise.
/// </summary>
public static class EntranceArt
{
    public static readonly Color Ink = LivingRoomArt.Ink;
    public static readonly Color Wall = new(0.9f, 0.93f, 0.96f);
    public static readonly Color Floor = new(0.72f, 0.68f, 0.64f);
    public static readonly Color Door = new(0.55f, 0.36f, 0.22f);
    public static readonly Color Metal = new(0.78f, 0.8f, 0.85f);
    public static readonly Color Panel = new(0.98f, 0.96f, 0.9f);
    public static readonly Color Hint = LivingRoomArt.Hint;
    public static readonly Color Safe = LivingRoomArt.Safe;
    public static readonly Color Danger = LivingRoomArt.Danger;

    /// <summary>Sorting order of popup art: above everything of the game under it.</summary>
    public const int POPUP_ORDER = 100;

    /// <summary>Writes the subtitle of the narration <paramref name="narrationKey"/>, in the game's language.</summary>
    public static void Say(Text? text, string narrationKey)
    {
        if (!text.IsAlive()) return;
        var key = narrationKey.StartsWith("narr_", StringComparison.Ordinal) ? narrationKey.Substring(5) : narrationKey;
        text!.Value = Word(key);
    }

    /// <summary>The word of <paramref name="key"/> in the game's language (the empty text for an unknown key).</summary>
    public static string Word(string key) => LivingRoomArt.Word(key);

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public static GameObject Rect(World world, string name, Transform? parent, Vector2 position, Vector2 size, Color color,
        string? label = null, int order = 0, float labelSize = 28f) =>
        LivingRoomArt.Rect(world, name, parent, position, size, color, label, order, labelSize);

    public static GameObject Disc(World world, string name, Transform? parent, Vector2 position, float diameter, Color color,
        string? label = null, int order = 0, float labelSize = 26f) =>
        LivingRoomArt.Disc(world, name, parent, position, diameter, color, label, order, labelSize);

    public static GameObject Ring(World world, string name, Transform? parent, Vector2 position, float diameter, Color color, int order = 0) =>
        LivingRoomArt.Ring(world, name, parent, position, diameter, color, order);

    public static TextRenderer Label(World world, Transform parent, string text, Vector2 position, int order, float size = 28f, Color? color = null) =>
        LivingRoomArt.Label(world, parent, text, position, order, size, color);

    public static GameObject Arrow(World world, string name, Transform? parent, Vector2 tip, string word, int order = 60, float rotation = 0f) =>
        LivingRoomArt.Arrow(world, name, parent, tip, word, order, rotation);

    public static UserInput Touch(GameObject go, Vector2 size, bool drag = false, Vector2 offset = default) =>
        LivingRoomArt.Touch(go, size, drag, offset);

    /// <summary>A touch target that reports drags but never moves with the finger.</summary>
    public static UserInput DragInPlace(GameObject go, Vector2 size)
    {
        var input = Touch(go, size, drag: true);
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
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, new Vector2(0, -0.3f), order + 1, 26f);
        return n;
    }

    /// <summary>A dimmed screen and a panel: the frame of a close-up popup.</summary>
    public static void PopupFrame(World world, Transform parent, Vector2 panelAt, Vector2 panelSize, string title)
    {
        var dim = Rect(world, "Dim", parent, Vector2.Zero, new Vector2(20f, 12f), new Color(0f, 0f, 0f, 0.55f), order: POPUP_ORDER);
        dim.Transform.LocalPosition = Vector3.Zero;
        Rect(world, "Panel", parent, panelAt, panelSize, Panel, order: POPUP_ORDER + 1);
        Label(world, parent, title, panelAt + new Vector2(0, panelSize.Y / 2 - 0.4f), POPUP_ORDER + 2, 34f);
    }

    // ---- interface --------------------------------------------------------------------------------------

    public static Canvas Canvas(World world, Transform parent, int order = 10) => LivingRoomArt.Canvas(world, parent, order);

    public static Text UiText(World world, Transform parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Color color) =>
        LivingRoomArt.UiText(world, parent, name, value, fontSize, position, size, color);

    /// <summary>Design pixels from the screen centre of every piece's skip button.</summary>
    public static Vector2 SkipButtonPosition => LivingRoomArt.SkipButtonPosition;

    public static Button SkipButton(World world, Transform canvas, bool wire = true) => LivingRoomArt.SkipButton(world, canvas, wire);
}
