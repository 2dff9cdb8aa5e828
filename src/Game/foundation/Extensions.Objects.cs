using Engine.UI;

namespace Norva.Extensions;

public static partial class Extensions
{
    const string DEFAULT_OBJECT_NAME = "NewObject";

    /// <summary>
    /// Makes <paramref name="obj"/> a child of <paramref name="parentTransform"/> (world placement kept while
    /// re-parenting), then sets the local position (x, y, 0) and the local scale (x, y, 0); a scale of (0, 0)
    /// stands for (1, 1). Returns the object.
    /// </summary>
    public static GameObject SetTransform(this GameObject obj, Transform? parentTransform, Vector2 localpos = default, Vector2 localScale = default)
    {
        obj.Transform.SetParent(parentTransform, true);
        if (localScale == Vector2.Zero) localScale = Vector2.One;
        obj.Transform.LocalPosition = new Vector3(localpos.X, localpos.Y, 0f);
        obj.Transform.LocalScale = new Vector3(localScale.X, localScale.Y, 0f);
        return obj;
    }

    /// <summary><see cref="SetTransform"/>, then names the object. Returns it.</summary>
    public static GameObject SetObj(this GameObject obj, Transform? parentTransform, Vector2 localpos = default, Vector2 localScale = default,
        string name = DEFAULT_OBJECT_NAME)
    {
        obj.SetTransform(parentTransform, localpos, localScale);
        obj.Name = name;
        return obj;
    }

    /// <summary>A copy of <paramref name="obj"/> set up by <see cref="SetObj"/>; returns the copy.</summary>
    public static GameObject CloneObj(this GameObject obj, Transform? parentTransform, Vector2 localpos = default, Vector2 localScale = default,
        string name = DEFAULT_OBJECT_NAME) =>
        obj.World.Instantiate(obj).SetObj(parentTransform, localpos, localScale, name);

    /// <summary>
    /// Gives the object an interface rectangle set up by <see cref="SetRectTransform"/>. A scene object's
    /// transform is chosen when it is made (<see cref="RectTransform.NewObject"/>): an object made with a plain
    /// transform cannot take one, and the error "AddRectTransform fail" is logged.
    /// </summary>
    public static GameObject AddRectTransform(this GameObject obj)
    {
        if (obj.Transform is not RectTransform)
        {
            obj.World.Log.Error("AddRectTransform fail");
            return obj;
        }
        return obj.SetRectTransform();
    }

    /// <summary>Both anchors (0, 0), pivot (0.5, 0.5), size difference (0, 0). Without a rectangle logs the error
    /// "SetRectTransform() GetComponent error".</summary>
    public static GameObject SetRectTransform(this GameObject obj)
    {
        if (obj.Transform is not RectTransform rect)
        {
            obj.World.Log.Error("SetRectTransform() GetComponent error");
            return obj;
        }
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        return obj;
    }

    /// <summary>Adds a sprite renderer and sets it up (<see cref="SetSpriteRenderer"/>). An object that already
    /// draws with a renderer takes no second one: the error "AddComponent fail" is logged.</summary>
    public static GameObject AddSpriteRenderer(this GameObject obj, Sprite? sprite, int sortingOrder = 0, Color color = default)
    {
        if (obj.GetComponent<Renderer>() != null)
        {
            obj.World.Log.Error("AddComponent fail");
            return obj;
        }
        obj.AddComponent<SpriteRenderer>();
        return obj.SetSpriteRenderer(sprite, sortingOrder, color);
    }

    /// <summary>Sets sprite, sorting order and colour (the all-zero colour means white) on the object's sprite
    /// renderer; without one logs the error "getComponent fail".</summary>
    public static GameObject SetSpriteRenderer(this GameObject obj, Sprite? sprite, int sortingOrder = 0, Color color = default)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        if (renderer == null)
        {
            obj.World.Log.Error("getComponent fail");
            return obj;
        }
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        renderer.Color = IsZero(color) ? Color.White : color;
        return obj;
    }

    /// <summary>Adds an interface image (the all-zero colour becomes white) set up by <see cref="SetImage"/>. An
    /// object that already carries an interface graphic takes no second one: the error "AddImage fail" is logged.</summary>
    public static GameObject AddImage(this GameObject obj, Sprite? sprite, Color color = default, ImageType type = ImageType.Simple)
    {
        if (obj.GetComponent<Graphic>() != null)
        {
            obj.World.Log.Error("AddImage fail");
            return obj;
        }
        obj.AddComponent<Image>();
        return obj.SetImage(sprite, IsZero(color) ? Color.White : color, type);
    }

    /// <summary>
    /// Sets sprite, colour (as given: the all-zero colour is transparent black here), type and the sprite's native
    /// size on the object's image; the filled type also fills horizontally from the left, starting empty. Without
    /// an image logs the error "SetImage() GetComponent error".
    /// </summary>
    public static GameObject SetImage(this GameObject obj, Sprite? sprite, Color color = default, ImageType type = ImageType.Simple)
    {
        var image = obj.GetComponent<Image>();
        if (image == null)
        {
            obj.World.Log.Error("SetImage() GetComponent error");
            return obj;
        }
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        image.SetNativeSize();
        if (type == ImageType.Filled)
        {
            image.FillMethod = FillMethod.Horizontal;
            image.FillOrigin = 0;
            image.FillAmount = 0f;
        }
        return obj;
    }

    public static GameObject SetFirstSibling(this GameObject obj)
    {
        obj.Transform.SetSiblingIndex(0);
        return obj;
    }

    public static GameObject SetLastSibling(this GameObject obj)
    {
        obj.Transform.SetAsLastSibling();
        return obj;
    }

    /// <summary>
    /// A three-part gauge under <paramref name="obj"/>: "gageBackgroundObj" (sprite 0, simple), "gageforeGroundObj"
    /// (sprite 1, filled, starting empty, filling from the left) and "gageiconObj" (sprite 2, simple), at
    /// <paramref name="localPos"/> 0, 1 and 2. Anything but exactly three sprites logs the error "sprite is null"
    /// and adds nothing. Returns <paramref name="obj"/>.
    /// </summary>
    public static GameObject CreateGageBar(this GameObject obj, List<Sprite>? sprite, List<Vector2> localPos)
    {
        if (sprite == null || sprite.Count != 3)
        {
            obj.World.Log.Error("sprite is null");
            return obj;
        }
        string[] names = ["gageBackgroundObj", "gageforeGroundObj", "gageiconObj"];
        ImageType[] types = [ImageType.Simple, ImageType.Filled, ImageType.Simple];
        for (var i = 0; i < 3; i++)
        {
            var part = RectTransform.NewObject(obj.World, names[i]).SetObj(obj.Transform, localPos[i], Vector2.One, names[i]);
            part.AddImage(sprite[i], Color.White, types[i]);
        }
        return obj;
    }

    /// <summary>
    /// With <paramref name="isSearchInChildren"/> false: the world's search for an active object by name or path
    /// (<paramref name="obj"/> unused). Otherwise a depth-first search below <paramref name="obj"/> in child order,
    /// inactive children included, <paramref name="obj"/> itself not tested; null when nothing matches.
    /// </summary>
    public static GameObject? Find(this GameObject obj, string nameToFind, bool isSearchInChildren)
    {
        if (!isSearchInChildren) return obj.World.Find(nameToFind);
        foreach (var child in obj.Transform.Children)
        {
            if (child.GameObject.Name == nameToFind) return child.GameObject;
            if (child.GameObject.Find(nameToFind, true) is { } found) return found;
        }
        return null;
    }

    static bool IsZero(Color c) => c.R == 0f && c.G == 0f && c.B == 0f && c.A == 0f;
}
