using Engine.UI;

namespace Game.App;

/// <summary>Builders for the interface objects of the app's screens and templates (placeholder art).</summary>
public static class ShellUi
{
    public static readonly Color Ink = new(0.2f, 0.2f, 0.25f);

    /// <summary>A root overlay canvas scaled from the 1280 x 720 design.</summary>
    public static Canvas Canvas(GameObject go, int sortingOrder, string sortingLayer = "Default")
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    public static GameObject NewCanvas(World world, string name, int sortingOrder, Transform? parent = null)
    {
        var go = RectTransform.NewObject(world, name, parent);
        Canvas(go, sortingOrder);
        return go;
    }

    public static RectTransform Element(World world, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)RectTransform.NewObject(world, name, parent).Transform;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Panel(World world, string name, Transform parent, Vector2 position, Vector2 size, Color color, bool raycast = false)
    {
        var image = Element(world, name, parent, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A full-size image; as a raycast target it keeps the pointer from what lies below.</summary>
    public static Image Fill(World world, string name, Transform parent, Color color, bool raycast)
    {
        var image = RectTransform.NewObject(world, name, parent).AddComponent<Image>();
        ((RectTransform)image.Transform).Stretch();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(World world, string name, Transform parent, string value, int size, Vector2 position, Vector2 box, Color color)
    {
        var text = Element(world, name, parent, position, box).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label that follows the language by word key.</summary>
    public static Text WordLabel(World world, string name, Transform parent, string wordKey, int size, Vector2 position, Vector2 box, Color color)
    {
        var text = Label(world, name, parent, "", size, position, box, color);
        text.GameObject.AddComponent<TextByLanguage>().key = wordKey;
        return text;
    }

    /// <summary>A coloured button with a caption child ("Text") stretched over it.</summary>
    public static Button Button(World world, string name, Transform parent, Vector2 position, Vector2 size, Color color, string caption = "", int fontSize = 30, string? wordKey = null)
    {
        var rt = Element(world, name, parent, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(world, "Text", rt, caption, fontSize, Vector2.Zero, size, Color.White);
        ((RectTransform)label.Transform).Stretch();
        if (wordKey != null) label.GameObject.AddComponent<TextByLanguage>().key = wordKey;
        return button;
    }

    /// <summary>Sets whether every active interface button of the loaded scenes can be pressed.</summary>
    public static void SetTouchEnability(World world, bool enabled)
    {
        // Active ones only: the inactive template store keeps its buttons as authored.
        foreach (var button in world.FindObjectsOfType<Button>()) button.Interactable = enabled;
    }
}
