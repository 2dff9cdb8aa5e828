/*
 * Builds the lobby in code: Build creates the camera, the sound controller and the Lobby
 * component, then the scenery through BuildWorld, then the canvas with its buttons. The Lobby
 * instance ties the steps together, as they fill its button list, cloud list and cloud areas for
 * it to run once the scene is live. Category buttons reach Lobby through the press and release
 * events it subscribes to in Awake, while the corner buttons and the back key call its public
 * methods by name. What Lobby reads in Awake and Start must therefore be set during Build.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.UI;

namespace Game.App;

/// <summary>
/// The lobby: a sky over a small town with drifting clouds, the title, five category buttons (street, mart,
/// special, house, park), and the settings, quit, more-apps and video buttons.
/// </summary>
public sealed class LobbyScene : SceneDefinition
{
    public static readonly Color Sky = new(0.55f, 0.8f, 0.97f);

    /// <summary>The category buttons in screen order: hub, word key, colour.</summary>
    public static readonly (EScene Hub, string Word, Color Color)[] Categories =
    {
        (EScene.MainStreet, "main_street", new Color(0.45f, 0.5f, 0.62f)),
        (EScene.MainMart, "main_mart", new Color(0.2f, 0.65f, 0.45f)),
        (EScene.MainSpecial, "main_special", new Color(0.55f, 0.4f, 0.8f)),
        (EScene.MainHouse, "main_house", new Color(0.95f, 0.6f, 0.25f)),
        (EScene.MainPark, "main_park", new Color(0.45f, 0.75f, 0.3f)),
    };

    /// <summary>
    /// Taken from the enum member with nameof, so renaming the member renames the scene with it.
    /// </summary>
    public override string Name => nameof(EScene.Lobby);

    public override void Build(Scene scene)
    {
        var world = scene.World;
        ShellSceneKit.MainCamera(scene, Sky);
        var sound = ShellSceneKit.SoundController(scene);

        var lobbyGo = new GameObject(world, nameof(Lobby));
        // Lobby.Awake subscribes to the buttons in gameButtons and Start sends the clouds off, so
        // a button added after that would raise events nobody hears and a late cloud would stay
        // still.
        var lobby = lobbyGo.AddComponent<Lobby>();
        lobby.soundController = sound;
        // The template has to be registered under this path before the load. Lobby checks that it
        // is alive before copying it, so a missing one costs only the popup.
        lobby.popupAdTemplate = world.Resources.Load<PopupAd>(PopupAdTemplate.PATH);
        BuildWorld(world, lobby);

        var canvas = ShellSceneKit.Canvas(scene);
        var titleBack = ShellUi.Panel(world, "TitleBoard", canvas, new Vector2(0, 285), new Vector2(560, 100), new Color(1f, 1f, 1f, 0.85f));
        ShellUi.WordLabel(world, "Title", titleBack.Transform, "lobby_title", 62, Vector2.Zero, new Vector2(540, 90), new Color(0.9f, 0.4f, 0.15f));

        for (var i = 0; i < Categories.Length; i++)
        {
            var (hub, word, color) = Categories[i];
            // Buttons 210 wide at steps of 240 sit at x -480, -240, 0, 240 and 480, with gaps of
            // 30. The start value centres five entries; another number of categories needs a new
            // start to stay centred.
            lobby.gameButtons.Add(CategoryButton(world, canvas, hub, word, color, new Vector2(-480 + 240 * i, -10)));
        }

        // Each corner button shows its picture, its word a small caption under it.
        var settings = ShellUi.Button(world, "SettingsButton", canvas, new Vector2(-555, 280), new Vector2(120, 110), new Color(0.35f, 0.45f, 0.6f), fontSize: 28, wordKey: "setting_title");
        ShellPictures.OnButton(world, settings, ShellPictures.EIcon.Settings);
        Bind(settings, lobby, nameof(Lobby.OpenSettings));
        var exit = ShellUi.Button(world, "ExitButton", canvas, new Vector2(580, 290), new Vector2(80, 80), new Color(0.85f, 0.36f, 0.3f));
        ShellPictures.OnButton(world, exit, ShellPictures.EIcon.Quit);
        Bind(exit, lobby, nameof(Lobby.OpenExitAppPopup));
        var moreApps = ShellUi.Button(world, "MoreAppsButton", canvas, new Vector2(-545, -280), new Vector2(130, 110), new Color(0.3f, 0.6f, 0.85f), fontSize: 26, wordKey: "lobby_more_apps");
        ShellPictures.OnButton(world, moreApps, ShellPictures.EIcon.MoreApps);
        Bind(moreApps, lobby, nameof(Lobby.GotoMoreApp));
        moreApps.GameObject.AddComponent<MoreAppUI>().iconImage =
            PromotedIcon(world, moreApps, new Vector2(ServerManager.MORE_ICON_WIDTH, ServerManager.MORE_ICON_HEIGHT));
        var video = ShellUi.Button(world, "VideoButton", canvas, new Vector2(545, -280), new Vector2(130, 110), new Color(0.9f, 0.25f, 0.25f), fontSize: 26, wordKey: "lobby_video");
        ShellPictures.OnButton(world, video, ShellPictures.EIcon.Video);
        Bind(video, lobby, nameof(Lobby.GotoYoutube));
        video.GameObject.AddComponent<YouTubeUI>().iconImage =
            PromotedIcon(world, video, new Vector2(ServerManager.YOUTUBE_ICON_WIDTH, ServerManager.YOUTUBE_ICON_HEIGHT));

        // The back key shares the exit button's method, so it asks the same quit question and is
        // held back by the same launch check.
        var back = lobbyGo.AddComponent<BackKey>();
        back.action.AddPersistentListener(lobby, nameof(Lobby.OpenExitAppPopup));
    }

    /// <summary>
    /// Attaches a Lobby method by name; callers pass nameof, so a misspelt or removed method fails
    /// at compile time. The methods bound here return at once while IsLaunching is set, so the
    /// buttons need no check of their own.
    /// </summary>
    static void Bind(Button button, Lobby lobby, string method) => button.OnClick.AddPersistentListener(lobby, method);

    /// <summary>The promoted picture of a cross-promotion button, sitting on top of it; hidden until the promotion
    /// has loaded, so without a web host the button keeps its plain look. A touch on it is a touch on the button.</summary>
    static Image PromotedIcon(World world, Button button, Vector2 size)
    {
        // Half the button's height plus half the picture's puts the picture's lower edge on the
        // button's upper edge: a 110 high button gives 55 + size.Y / 2.
        var rt = ShellUi.Element(world, "PromotedIcon", button.Transform, new Vector2(0, ((RectTransform)button.Transform).SizeDelta.Y / 2 + size.Y / 2), size);
        var image = rt.GameObject.AddComponent<Image>();
        rt.GameObject.SetActive(false);
        return image;
    }

    static LobbyButton CategoryButton(World world, Transform canvas, EScene hub, string word, Color color, Vector2 position)
    {
        var rt = ShellUi.Element(world, hub.ToString(), canvas, position, new Vector2(210, 260));
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        var button = rt.GameObject.AddComponent<LobbyButton>();
        // Must sit on the same object as the LobbyButton, whose ChangeScene property finds it with
        // GetComponent. Lobby reads the hub from it after the release and refuses one that
        // TryGetCategorySounds does not know, so a new category needs its sounds there too.
        rt.GameObject.AddComponent<ChangeScene>().scene = hub;

        // Measured from the button's centre, the plate spans y -55 to 115 and the label below it
        // -120 to -70, both within the button's 130 each way.
        var plate = ShellUi.Panel(world, "Plate", rt, new Vector2(0, 30), new Vector2(180, 170), new Color(1f, 1f, 1f, 0.35f));
        HubPictures.Category(world, plate.Transform, hub, 160);
        ShellUi.WordLabel(world, "Label", rt, word, 30, new Vector2(0, -95), new Vector2(200, 50), Color.White);

        // The animated sign of the button; its art follows the language.
        var sign = ShellUi.Element(world, "Sign", rt, new Vector2(72, 92), new Vector2(60, 60));
        // Shrinks the skeleton together with its rectangle: 60 by 60 becomes 33 by 33, near the
        // button's upper right corner.
        sign.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        var graphic = sign.GameObject.AddComponent<SkeletonGraphic>();
        var store = SkeletonDataStore.Of(world);
        var spine = sign.GameObject.AddComponent<UpdateSpineByLanguage>();
        spine.korAsset = store.Get("LobbySign_kor");
        spine.engAsset = store.Get("LobbySign_eng");
        // The sign starts with the Korean data, and the language component holds both assets.
        // Lobby plays "touch" on this graphic after a release, so replacement art needs an
        // animation of that name as well as "idle".
        graphic.SkeletonData = spine.korAsset;
        graphic.AnimationName = "idle";
        button.skelGraphic = graphic;
        return button;
    }

    /// <summary>
    /// Draws the scenery and hands Lobby its clouds and their two areas. The last number of each
    /// shape sets its depth, from the sun at -10 to the lane marks at -2; clouds at -9 pass in
    /// front of the sun and behind the hills.
    /// </summary>
    static void BuildWorld(World world, Lobby lobby)
    {
        var root = new GameObject(world, "Background").Transform;
        ShellShape.Add(world, "Sun", root, ShellShape.EShape.Ellipse, new Vector2(5.3f, 2.6f), new Vector2(1.3f, 1.3f), new Color(1f, 0.85f, 0.3f), -10);
        ShellShape.Add(world, "HillBack", root, ShellShape.EShape.Ellipse, new Vector2(-3.5f, -3.2f), new Vector2(11f, 4f), new Color(0.5f, 0.78f, 0.42f), -8);
        ShellShape.Add(world, "HillFront", root, ShellShape.EShape.Ellipse, new Vector2(4f, -3.6f), new Vector2(12f, 4f), new Color(0.42f, 0.7f, 0.36f), -7);

        // A row of houses and trees between the hills and the road.
        var colors = new[] { new Color(0.95f, 0.75f, 0.55f), new Color(0.7f, 0.82f, 0.95f), new Color(0.98f, 0.9f, 0.6f), new Color(0.9f, 0.65f, 0.7f) };
        for (var i = 0; i < 8; i++)
        {
            // Eight places from x -5.6 to 5.6. Those with i 2 and 5 (x -2.4 and 2.4) get a tree,
            // the other six a house.
            var x = -5.6f + i * 1.6f;
            if (i % 3 == 2)
            {
                ShellShape.Add(world, "Trunk", root, ShellShape.EShape.Rect, new Vector2(x, -2.2f), new Vector2(0.18f, 0.6f), new Color(0.5f, 0.33f, 0.2f), -5);
                ShellShape.Add(world, "Tree", root, ShellShape.EShape.Ellipse, new Vector2(x, -1.6f), new Vector2(0.9f, 1f), new Color(0.25f, 0.55f, 0.28f), -4);
                continue;
            }
            // Heights alternate between 0.9 and 1.25. Placing the centre at -2.5 + h / 2 keeps
            // each house's foot at -2.5 whatever its height.
            var h = 0.9f + (i % 2) * 0.35f;
            ShellShape.Add(world, "House", root, ShellShape.EShape.Rect, new Vector2(x, -2.5f + h / 2f), new Vector2(1.1f, h), colors[i % colors.Length], -5);
            // A square turned by 45 degrees and centred on the wall's top edge. Its diagonal,
            // about 1.13, roughly matches the 1.1 wide wall, and depth -6 hides the lower half
            // behind the wall at -5, leaving a gable.
            var roof = ShellShape.Add(world, "Roof", root, ShellShape.EShape.Rect, new Vector2(x, -2.5f + h), new Vector2(0.8f, 0.8f), new Color(0.75f, 0.3f, 0.25f), -6);
            roof.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            ShellShape.Add(world, "Window", root, ShellShape.EShape.Rect, new Vector2(x - 0.25f, -2.5f + h * 0.6f), new Vector2(0.25f, 0.25f), new Color(0.6f, 0.85f, 1f), -4);
            ShellShape.Add(world, "Door", root, ShellShape.EShape.Rect, new Vector2(x + 0.2f, -2.3f), new Vector2(0.28f, 0.42f), new Color(0.55f, 0.35f, 0.2f), -4);
        }
        // Spans y -3.7 to -2.5, so its upper edge meets the feet of the houses and trees.
        ShellShape.Add(world, "Road", root, ShellShape.EShape.Rect, new Vector2(0, -3.1f), new Vector2(13f, 1.2f), new Color(0.35f, 0.35f, 0.38f), -3);
        for (var i = 0; i < 7; i++)
            ShellShape.Add(world, "Lane", root, ShellShape.EShape.Rect, new Vector2(-6f + i * 2f, -3.1f), new Vector2(0.8f, 0.1f), Color.White, -2);

        // Clouds restart off the left edge and drift to the right one.
        lobby.startArea = Area(world, "StartArea", new Vector2(-8f, 2.3f), new Vector2(0.6f, 1.4f));
        lobby.endArea = Area(world, "EndArea", new Vector2(8f, 2.3f), new Vector2(0.6f, 1.4f));
        // Places for the first pass only, so the sky has clouds from the start. Their heights, 1.8
        // and 2.6, lie within the 1.6 to 3.0 that Lobby draws from the start area for later
        // passes.
        var xs = new[] { -4.5f, -1.2f, 2f, 5f };
        for (var i = 0; i < xs.Length; i++)
        {
            // Lobby moves this parent alone and the three puffs follow as its children.
            var cloud = new GameObject(world, "Cloud" + i, root);
            cloud.Transform.Position = new Vector3(xs[i], 1.8f + (i % 2) * 0.8f, 0);
            ShellShape.Add(world, "Puff", cloud.Transform, ShellShape.EShape.Ellipse, Vector2.Zero, new Vector2(1.4f, 0.7f), Color.White, -9);
            ShellShape.Add(world, "Puff", cloud.Transform, ShellShape.EShape.Ellipse, new Vector2(-0.5f, -0.1f), new Vector2(0.9f, 0.5f), Color.White, -9);
            ShellShape.Add(world, "Puff", cloud.Transform, ShellShape.EShape.Ellipse, new Vector2(0.4f, 0.2f), new Vector2(0.8f, 0.6f), Color.White, -9);
            lobby.clouds.Add(cloud);
        }
    }

    /// <summary>
    /// Makes a rectangle centred on the position. Lobby only reads its bounds to pick random
    /// points; as a trigger it blocks nothing.
    /// </summary>
    static BoxCollider2D Area(World world, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
