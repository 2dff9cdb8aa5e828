/*
 * Registers a builder for the promotion popup, which LobbyScene loads by path and Lobby copies
 * when it may be shown. The builder puts the PopupAd component on the root and points the picture,
 * close button and back key at its methods.
 */
using Engine.UI;

namespace Game.App;

/// <summary>The cross-promotion popup template: the promotion picture (a button to the store page) and a close button.</summary>
public static class PopupAdTemplate
{
    public const string PATH = "PopupAd";
    public const int SORTING_ORDER = 45;

    /// <summary>
    /// Has to run for a world before LobbyScene.Build loads the path there.
    /// </summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(PATH, Build);

    static void Build(GameObject root)
    {
        var world = root.World;
        var canvas = RectTransform.NewObject(world, "Canvas", root.Transform);
        ShellUi.Canvas(canvas, SORTING_ORDER, "FrontUI");
        // Takes touches beside the picture so that they do not reach the lobby's buttons.
        ShellUi.Fill(world, "Dim", canvas.Transform, new Color(0f, 0f, 0f, 0.6f), raycast: true);
        var ad = root.AddComponent<PopupAd>();
        var picture = ShellUi.Button(world, "Picture", canvas.Transform, Vector2.Zero,
            new Vector2(ServerManager.POPUP_WIDTH, ServerManager.POPUP_HEIGHT), Color.White);
        ad.popupImage = picture.GetComponent<Image>();
        picture.OnClick.AddPersistentListener(ad, nameof(PopupAd.GotoMoreApp));
        // The centre lies 10 units inside the picture's upper right corner, so the 80 wide button
        // sticks out by 30.
        var close = ShellUi.Button(world, "CloseButton", canvas.Transform, new Vector2(ServerManager.POPUP_WIDTH / 2f - 10, ServerManager.POPUP_HEIGHT / 2f - 10),
            new Vector2(80, 80), new Color(0.85f, 0.36f, 0.3f), "X", 40);
        close.OnClick.AddPersistentListener(ad, nameof(PopupAd.Close));
        root.AddComponent<BackKey>().action.AddPersistentListener(ad, nameof(PopupAd.Close));
    }
}
