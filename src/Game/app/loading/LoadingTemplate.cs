using Engine.UI;

namespace Game.App;

/// <summary>
/// The loading cover's resource template "Loading": a full-screen overlay canvas drawn above the screen fade
/// (sorting order <see cref="SORTING_ORDER"/> against the fade's 50), with the loading art on it.
/// </summary>
public static class LoadingTemplate
{
    public const int SORTING_ORDER = 100;
    public const int FRAME_COUNT = 4;

    /// <summary>The sprite names of the loading frames ("loading/loading_0" ...), looked up in the sprite library.</summary>
    public static string FrameName(int index) => $"loading/loading_{index}";

    /// <summary>Registers the template with the world's resources (built on first use).</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Loading.TEMPLATE_PATH, Build);

    static void Build(GameObject root)
    {
        var world = root.World;
        // The template root has a plain transform; the interface lives on a rect child.
        var canvasObject = RectTransform.NewObject(world, "Canvas", root.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SORTING_ORDER;
        canvasObject.AddComponent<CanvasScaler>();

        var panel = RectTransform.NewObject(world, "LoadingPanel", canvasObject.Transform);
        ((RectTransform)panel.Transform).Stretch();
        var bgObject = RectTransform.NewObject(world, "Bg", panel.Transform);
        ((RectTransform)bgObject.Transform).Stretch();
        var bg = bgObject.AddComponent<Image>();
        bg.Color = Color.Black;

        var tavikObject = RectTransform.NewObject(world, "Tavik", panel.Transform);
        var tavikRect = (RectTransform)tavikObject.Transform;
        tavikRect.SizeDelta = new Vector2(300f, 300f);
        var tavik = tavikObject.AddComponent<Image>();
        tavik.RaycastTarget = false;

        var changer = root.AddComponent<LoadingSpriteChanger>();
        changer.loadingPanel = panel;
        changer.bg = bg;
        changer.tavik = tavik;
        LoadingPictures.Define(world, FRAME_COUNT, FrameName);
        for (var i = 0; i < FRAME_COUNT; i++) changer.sprites.Add(world.Sprites().Get(FrameName(i), 300f, 300f));
        tavik.Sprite = changer.sprites[0];
    }
}
