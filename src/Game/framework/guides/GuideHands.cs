using Engine.Rendering;
using static Game.Framework.ContentPictures;

namespace Game.Framework.Guides;

/// <summary>
/// The hand a hint shows beside its word, so a child who cannot read sees the gesture: a pointing hand (its
/// fingertip on the spot) that rubs to and fro (<see cref="Guide_HandRub"/>), taps (<see cref="Guide_HandClick"/>),
/// presses and holds (<see cref="Guide_Holding"/>) or drags along a path (<see cref="Guide_HandDrag"/>). Drawn in
/// the shared outlined style, picture "guide_hand".
/// </summary>
public static class GuideHands
{
    public const string PICTURE = "guide_hand";
    static readonly Color Skin = new(1f, 0.86f, 0.72f);

    /// <summary>A hand rubbing between <paramref name="from"/> and <paramref name="to"/> (local), a pass a second.</summary>
    public static Guide_HandRub Rub(World w, Transform parent, Vector2 from, Vector2 to, int order, float size = 0.9f)
    {
        var (go, icon) = Root(w, "RubHand", parent, from, order, size);
        var guide = go.AddComponent<Guide_HandRub>();
        guide.icon = icon;
        guide.awakeDelay = 0.2f;
        guide.dest1 = Spot(w, go.Transform, "From", Vector2.Zero);
        guide.dest2 = Spot(w, go.Transform, "To", to - from);
        return guide;
    }

    /// <summary>A hand pressing at <paramref name="at"/> (local): tapping, or with <paramref name="hold"/> pressing
    /// down and staying there.</summary>
    public static Guide Press(World w, Transform parent, Vector2 at, int order, bool hold = false, float size = 0.9f)
    {
        var (go, icon) = Root(w, hold ? "HoldHand" : "TapHand", parent, at, order, size);
        Guide guide = hold
            ? go.AddComponent<Guide_Holding>().With(g => { g.increaseTime = 0.4f; g.decreaseTime = 0.8f; g.holdingTime = 0.6f; g.increaseEndSacleValue = 1.1f; })
            : go.AddComponent<Guide_HandClick>();
        guide.icon = icon;
        guide.awakeDelay = 0.2f;
        return guide;
    }

    /// <summary>A hand dragging from <paramref name="from"/> to <paramref name="to"/> (local), then lifted and
    /// brought back; upright whichever way the parent is turned (an arrow it runs along).</summary>
    public static Guide_HandDrag Drag(World w, Transform parent, Vector2 from, Vector2 to, int order, float size = 0.9f)
    {
        var (go, icon) = Root(w, "DragHand", parent, Vector2.Zero, order, size);
        var path = new GameObject(w, "Path", go.Transform).Transform;
        Spot(w, path, "From", from);
        Spot(w, path, "To", to);
        icon.Transform.LocalPosition = new Vector3(from, 0f);
        // The path keeps the parent's turn; the hand under it is turned back upright.
        icon.Transform.EulerAngles = Vector3.Zero;
        var guide = go.AddComponent<Guide_HandDrag>();
        guide.icon = icon;
        guide.awakeDelay = 0.2f;
        guide.destinationParent = path;
        guide.moveTime = 0.8f;
        guide.loopDelay = 0.3f;
        return guide;
    }

    static T With<T>(this T t, Action<T> set)
    {
        set(t);
        return t;
    }

    /// <summary>The hint's root at <paramref name="at"/> and the hand under it, drawn so its fingertip is on the root.</summary>
    static (GameObject root, GameObject icon) Root(World w, string name, Transform parent, Vector2 at, int order, float size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var icon = new GameObject(w, "Hand", go.Transform);
        // The picture turned a little, as a hand reaching in; its centre set off so the fingertip stays on the spot.
        var hand = Add(w, "Picture", icon.Transform, new Vector2(size * 0.2f, -size * 0.44f), new Vector2(size, size), PICTURE, Drawing, order: order);
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        return (go, icon);
    }

    static Transform Spot(World w, Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.Transform;
    }

    /// <summary>A hand pointing up, the tip of its first finger at the top middle of the box, a cuff at the wrist.</summary>
    public static readonly PictureDrawing Drawing = ContentPictures.Drawing(100, 100, r =>
    {
        r.FillRoundedRect(new Rect(-22, -50, 40, 16), 4, ContentArt.Hint);
        r.FillRoundedRect(new Rect(-26, -38, 50, 46), 16, Skin);
        // Three folded fingers across the palm and the thumb at its side.
        foreach (var x in new[] { -2f, 10f }) r.FillRoundedRect(new Rect(x, -6, 14, 22), 7, Skin);
        r.FillRoundedRect(new Rect(-38, -24, 18, 30), 9, Skin);
        r.FillRoundedRect(new Rect(-16, -8, 15, 56), 7.5f, Skin);
    });
}
