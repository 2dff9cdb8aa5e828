using Game.Framework.Popups;
using Engine.Skeletal;
using Engine.UI;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Entrance;

/// <summary>
/// Placeholder art of the entrance until the real pictures are dropped in: the entrance's colours and the frame
/// of its close-up popups; shapes, labels, skeleton props and the pieces' interface are the contents' shared art
/// (<see cref="ContentArt"/>). Subtitles come from the word table under the narration's key without its "narr_"
/// prefix. Positions are world units unless said otherwise.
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

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>A dimmed screen and a panel: the frame of a close-up popup.</summary>
    public static void PopupFrame(World world, Transform parent, Vector2 panelAt, Vector2 panelSize, string title)
    {
        var dim = ContentArt.Rect(world, "Dim", parent, Vector2.Zero, new Vector2(20f, 12f), new Color(0f, 0f, 0f, 0.55f), order: POPUP_ORDER);
        dim.Transform.LocalPosition = Vector3.Zero;
        dim.AddComponent<DimHidesWordsBelow>();
        ContentArt.Rect(world, "Panel", parent, panelAt, panelSize, Panel, order: POPUP_ORDER + 1);
        ContentArt.Label(world, parent, title, panelAt + new Vector2(0, panelSize.Y / 2 - 0.4f), POPUP_ORDER + 2, 34f);
    }
}
