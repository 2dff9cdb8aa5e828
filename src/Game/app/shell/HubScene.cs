/*
 * Builds one hub scene out of a row of the static layout table, so the hubs share all their
 * building code and differ only in data and in the shapes chosen by hub. Build creates the
 * ContentsMain component first, because the later steps hand it what they make: the world step
 * adds the touchable cast to its list, and the button loop adds the content buttons. World objects
 * are layered by sorting order, from -9 at the back to the cast at 5, while the title and buttons
 * are placed on a canvas. Home and the back key both call the same ContentsMain method.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.UI;
using Norva;

namespace Game.App;

/// <summary>
/// A category hub: a living background (touchable characters, a car or a bicycle), the category title, one
/// button per content in the category's order, and the home button.
/// </summary>
public sealed class HubScene : SceneDefinition
{
    /// <summary>
    /// Picks the moving object in BuildWorld; None matches no case there, so nothing is added.
    /// </summary>
    public enum EMover { None, Car, Bicycle }

    /// <summary>
    /// The order of Contents sets both the left-to-right place of the buttons and the number each
    /// one is given. Each Cast name serves as object name and as the key for its skeleton data, and
    /// only the first three names are used. Button colours the title word as well as the buttons.
    /// </summary>
    public readonly record struct Layout(EScene Hub, string TitleWord, EScene[] Contents, Color Sky, Color Ground, Color Button, string[] Cast, EMover Mover);

    /// <summary>The five hubs in build order.</summary>
    public static readonly Layout[] All =
    {
        new(EScene.MainStreet, "main_street", new[] { EScene.Car, EScene.Bus, EScene.Crosswalk },
            new Color(0.62f, 0.82f, 0.95f), new Color(0.4f, 0.4f, 0.44f), new Color(0.4f, 0.48f, 0.65f), new[] { "Fobi", "Man" }, EMover.Car),
        new(EScene.MainMart, "main_mart", new[] { EScene.Escalator, EScene.Elevator, EScene.Lostchild },
            new Color(0.93f, 0.95f, 0.85f), new Color(0.75f, 0.7f, 0.6f), new Color(0.2f, 0.62f, 0.45f), new[] { "Sarni", "Woman" }, EMover.Car),
        new(EScene.MainSpecial, "main_special", new[] { EScene.Virus, EScene.Dust, EScene.Water, EScene.Summer, EScene.Winter },
            new Color(0.75f, 0.72f, 0.95f), new Color(0.55f, 0.7f, 0.5f), new Color(0.52f, 0.38f, 0.78f), new[] { "Gundo", "Girl" }, EMover.Bicycle),
        new(EScene.MainHouse, "main_house", new[] { EScene.Livingroom, EScene.Bathroom, EScene.Kitchen, EScene.Entrance, EScene.Floornoise },
            new Color(1f, 0.93f, 0.8f), new Color(0.78f, 0.6f, 0.42f), new Color(0.93f, 0.55f, 0.22f), new[] { "Tavik", "Bumo", "Prop" }, EMover.None),
        new(EScene.MainPark, "main_park", new[] { EScene.Bicycle, EScene.Pet, EScene.Playground, EScene.Bug },
            new Color(0.65f, 0.88f, 0.98f), new Color(0.45f, 0.75f, 0.35f), new Color(0.38f, 0.68f, 0.28f), new[] { "Velka", "Boy" }, EMover.Bicycle),
    };

    readonly Layout _layout;

    public HubScene(Layout layout) => _layout = layout;

    /// <summary>
    /// Taken from the enum member's name, so renaming a member of EScene also renames the scene.
    /// </summary>
    public override string Name => _layout.Hub.ToString();

    /// <summary>The word key of a content's name.</summary>
    public static string ContentWord(EScene content) => "contents_" + content.ToString().ToLowerInvariant();

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var l = _layout;
        ShellSceneKit.MainCamera(scene, l.Sky);
        var sound = ShellSceneKit.SoundController(scene);
        var mainGo = new GameObject(world, nameof(ContentsMain));
        var main = mainGo.AddComponent<ContentsMain>();
        main.soundController = sound;

        // Needs main to exist already, as the cast is registered in its bgInterObj list.
        BuildWorld(world, main);

        var canvas = ShellSceneKit.Canvas(scene);
        var board = ShellUi.Panel(world, "TitleBoard", canvas, new Vector2(0, 290), new Vector2(460, 90), new Color(1f, 1f, 1f, 0.85f));
        ShellUi.WordLabel(world, "Title", board.Transform, l.TitleWord, 50, Vector2.Zero, new Vector2(440, 80), l.Button);

        var n = l.Contents.Length;
        // Spacing shrinks as the row grows, and must stay above the button width of 210 or
        // neighbours overlap. Five buttons at 240 leave gaps of 30 and span 1170 in all; four at
        // 270 leave 60; three at 320 leave 110.
        var step = n >= 5 ? 240f : n == 4 ? 270f : 320f;
        for (var i = 0; i < n; i++)
        {
            // Centres the row on x = 0. With four buttons the offsets are -1.5, -0.5, 0.5 and 1.5
            // steps, giving -405, -135, 135 and 405; the 2f keeps the half that integer division
            // would drop.
            var x = (i - (n - 1) / 2f) * step;
            main.gameButtons.Add(ContentButton(world, canvas, l.Contents[i], i + 1, l.Button, new Vector2(x, 70)));
        }

        // The same dark rim round the button and its word as in the games: the button stays in sight on the sky and the sun.
        ShellUi.Element(world, "HomeRim", canvas, new Vector2(-560, 290), new Vector2(120, 90)).GameObject.AddComponent<Image>().Color = new Color(0.35f, 0.22f, 0.08f);
        // Shares its centre with the rim and is 10 units smaller each way, so 5 units of rim show
        // on every side. Move or resize the two together.
        var home = ShellUi.Button(world, "HomeButton", canvas, new Vector2(-560, 290), new Vector2(110, 80), new Color(0.95f, 0.75f, 0.2f), "HOME", 28, "btn_home");
        if (home.GetComponentInChildren<Text>() is { } caption)
        {
            caption.OutlineColor = new Color(0.12f, 0.1f, 0.08f, 0.85f);
            caption.OutlineWidth = 2.5f;
        }
        ShellPictures.OnButton(world, home, ShellPictures.EIcon.Home, 18);
        // The listener is bound by method name, so nameof lets a rename of OnSelectHome reach this
        // line and the back key below.
        home.OnClick.AddPersistentListener(main, nameof(ContentsMain.OnSelectHome));
        mainGo.AddComponent<BackKey>().action.AddPersistentListener(main, nameof(ContentsMain.OnSelectHome));
    }

    /// <summary>
    /// Builds one content button and returns it for the caller to register; the target scene
    /// travels on the ChangeScene component of the same object.
    /// </summary>
    static LobbyButton ContentButton(World world, Transform canvas, EScene content, int number, Color color, Vector2 position)
    {
        var rt = ShellUi.Element(world, content.ToString(), canvas, position, new Vector2(210, 210));
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        var button = rt.GameObject.AddComponent<LobbyButton>();
        rt.GameObject.AddComponent<ChangeScene>().scene = content;

        // First child: the highlight shown once the content is chosen.
        var highlight = ShellUi.Panel(world, "Highlight", rt, Vector2.Zero, new Vector2(210, 210), new Color(1f, 1f, 0.6f, 0.45f));
        highlight.GameObject.SetActive(false);

        ShellArt.Circle(world, "Badge", rt, new Vector2(0, 36), 130, new Color(1f, 1f, 1f, 0.9f));
        // The content's picture in the badge; a content without one shows its number.
        if (HubPictures.Add(world, rt, content, new Vector2(0, 36), 112) == null)
            ShellUi.Label(world, "Number", rt, number.ToString(), 56, new Vector2(0, 40), new Vector2(100, 80), color);
        // The key is the lower-cased enum name behind a prefix: Lostchild looks up
        // "contents_lostchild", so every content in a layout needs a word under such a key.
        ShellUi.WordLabel(world, "Label", rt, ContentWord(content), 30, new Vector2(0, -55), new Vector2(205, 70), Color.White);
        return button;
    }

    void BuildWorld(World world, ContentsMain main)
    {
        var l = _layout;
        var root = new GameObject(world, "Background").Transform;
        // Covers y from -3.7 to -2.1. The horizon strip rests on that upper edge, and the
        // buildings, shelves and trunks start from the same -2.1.
        ShellShape.Add(world, "Ground", root, ShellShape.EShape.Rect, new Vector2(0, -2.9f), new Vector2(13f, 1.6f), l.Ground, -8);
        ShellShape.Add(world, "Horizon", root, ShellShape.EShape.Rect, new Vector2(0, -2.05f), new Vector2(13f, 0.1f), new Color(1f, 1f, 1f, 0.5f), -7);
        ShellShape.Add(world, "Sun", root, ShellShape.EShape.Ellipse, new Vector2(5.4f, 2.8f), new Vector2(1f, 1f), new Color(1f, 0.85f, 0.3f), -9);

        Backdrop(world, root, l.Hub);

        var store = SkeletonDataStore.Of(world);
        var xs = new[] { -4.6f, 4.4f, 2.4f };
        // Stops at the shorter of the two arrays: a fourth cast name would be left out silently
        // unless xs gets another position.
        for (var i = 0; i < l.Cast.Length && i < xs.Length; i++)
        {
            var go = new GameObject(world, l.Cast[i]);
            go.Transform.Position = new Vector3(xs[i], -3.1f, 0);
            var skel = go.AddComponent<SkeletonAnimation>();
            skel.SkeletonData = store.Get(l.Cast[i]);
            skel.AnimationName = ContentsMain.IDLE;
            skel.SortingOrder = 5;
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1.3f, 1.9f);
            // Raises the box by half its height so that it starts at the object's origin: with the
            // origin at y = -3.1 it reaches from -3.1 to -1.2.
            box.Offset = new Vector2(0, 0.95f);
            go.AddComponent<UserInput>().useClick = true;
            ShellSceneKit.Effect(go, "eff_hub_touch");
            var norva = go.AddComponent<NorvaObject>();
            norva.useSpine = true;
            main.bgInterObj.Add(norva);
        }

        switch (l.Mover)
        {
            case EMover.Car: Car(world); break;
            case EMover.Bicycle: Bicycle(world); break;
        }
    }

    /// <summary>A few shapes behind the cast that tell the hubs apart at a glance.</summary>
    static void Backdrop(World world, Transform root, EScene hub)
    {
        const ShellShape.EShape R = ShellShape.EShape.Rect, E = ShellShape.EShape.Ellipse, RR = ShellShape.EShape.RoundedRect;
        // Shorthand for one shape under root, given by centre and size. The default order -6 lies
        // in front of the ground (-8) and horizon (-7); details pass -5 or -4 to lie on top of
        // their base shape.
        void S(string n, ShellShape.EShape k, float x, float y, float w, float h, Color c, int o = -6) =>
            ShellShape.Add(world, n, root, k, new Vector2(x, y), new Vector2(w, h), c, o);
        // A hub without a case here gets no backdrop, only the ground, horizon and sun.
        switch (hub)
        {
            case EScene.MainStreet:
                for (var i = 0; i < 6; i++)
                {
                    // Varies the heights in a fixed pattern, the same on every build: i * 37 % 5
                    // runs 0, 2, 4, 1, 3, 0, giving 1.6, 2.3, 3.0, 1.95, 2.65 and 1.6.
                    var h = 1.6f + (i * 37 % 5) * 0.35f;
                    // Adding h / 2 to -2.1 keeps every foot on the ground's edge whatever the
                    // height.
                    S("Building", R, -5.5f + i * 2.2f, -2.1f + h / 2f, 1.6f, h, new Color(0.7f + i % 2 * 0.1f, 0.72f, 0.8f));
                    S("Windows", R, -5.5f + i * 2.2f, -2.1f + h * 0.6f, 1f, 0.25f, new Color(0.95f, 0.95f, 0.7f), -5);
                }
                for (var i = 0; i < 7; i++) S("Lane", R, -6f + i * 2f, -2.9f, 0.8f, 0.08f, Color.White, -7);
                S("LightPole", R, -2.2f, -1.4f, 0.1f, 1.4f, new Color(0.25f, 0.25f, 0.28f), -5);
                S("Light", RR, -2.2f, -0.5f, 0.35f, 0.8f, new Color(0.15f, 0.15f, 0.18f), -5);
                S("Green", E, -2.2f, -0.7f, 0.2f, 0.2f, new Color(0.2f, 0.9f, 0.3f), -4);
                break;
            case EScene.MainMart:
                for (var i = 0; i < 4; i++)
                {
                    var x = -4.8f + i * 3.2f;
                    S("Shelf", R, x, -1f, 2.4f, 2.2f, new Color(0.85f, 0.75f, 0.6f));
                    // Three rows of four goods per shelf, coloured by arithmetic rather than
                    // chance. Red stays within 0.4 to 0.99 and green within 0.35 to 0.84, while
                    // blue depends on the row alone. On the first shelf, row 1 and k 1 give 84 %
                    // 60 = 24, so red 0.64, green 0.64 and blue 0.5.
                    for (var row = 0; row < 3; row++)
                    for (var k = 0; k < 4; k++)
                        S("Goods", RR, x - 0.85f + k * 0.57f, -1.75f + row * 0.7f, 0.4f, 0.4f,
                            new Color(0.4f + (k * 53 + row * 31 + i * 17) % 60 / 100f, 0.35f + (k * 29 + i * 7) % 50 / 100f, 0.3f + row * 0.2f), -5);
                }
                break;
            case EScene.MainSpecial:
                // The three bands are full ellipses centred on the ground's edge. Order -9 puts
                // them behind the ground, which hides the part just below that edge and leaves
                // arches.
                S("Rainbow1", E, 0f, -2.1f, 11f, 6f, new Color(1f, 0.55f, 0.55f, 0.5f), -9);
                S("Rainbow2", E, 0f, -2.1f, 10f, 5f, new Color(1f, 0.9f, 0.5f, 0.6f), -9);
                S("Rainbow3", E, 0f, -2.1f, 9f, 4f, new Color(0.6f, 0.85f, 1f, 0.9f), -9);
                S("Snow", E, -3.5f, -2.1f, 3f, 0.8f, Color.White, -7);
                S("Pool", E, 3.5f, -2.5f, 3f, 0.7f, new Color(0.3f, 0.65f, 1f), -7);
                break;
            case EScene.MainHouse:
                S("Window", R, -2f, 0.2f, 2.2f, 1.6f, new Color(0.6f, 0.85f, 1f));
                S("Frame", R, -2f, 0.2f, 0.1f, 1.6f, Color.White, -5);
                S("Sofa", RR, 0.5f, -1.8f, 2.8f, 0.9f, new Color(0.4f, 0.55f, 0.85f));
                // Order -7 tucks the back behind the seat, which covers its lowest 0.15 units.
                S("SofaBack", RR, 0.5f, -1.2f, 2.8f, 0.6f, new Color(0.35f, 0.48f, 0.78f), -7);
                S("Lamp", E, 3.2f, -0.6f, 0.7f, 0.5f, new Color(1f, 0.9f, 0.5f));
                S("LampPole", R, 3.2f, -1.5f, 0.08f, 1.4f, new Color(0.5f, 0.4f, 0.3f), -7);
                break;
            case EScene.MainPark:
                for (var i = 0; i < 5; i++)
                {
                    var x = -5.2f + i * 2.6f;
                    S("Trunk", R, x, -1.6f, 0.25f, 1f, new Color(0.5f, 0.33f, 0.2f));
                    // The crown reaches down to -1.45 and the trunk up to -1.1, so the crown in
                    // front hides the joint.
                    S("Leaves", E, x, -0.7f, 1.6f, 1.5f, new Color(0.25f, 0.6f + i % 2 * 0.08f, 0.3f), -5);
                }
                S("Path", R, 0f, -2.6f, 13f, 0.5f, new Color(0.85f, 0.75f, 0.55f), -7);
                break;
        }
    }

    static void Car(World world)
    {
        var car = new GameObject(world, "Car");
        // Starts left of the ground, whose left end is at x = -6.5.
        car.Transform.Position = new Vector3(-8f, -2.75f, 0);
        HubPictures.Mover(world, car.Transform, true, new Vector2(0, -0.1f), new Vector2(1.75f, 1.12f), 3);
        var drive = car.AddComponent<ContentsCar>();
        drive.moveDuration = 4f;
        drive.moveDurationDeviation = 1f;
        ShellSceneKit.Effect(car, "eff_hub_car");
    }

    static void Bicycle(World world)
    {
        // Both spots are objects of their own, not children of the bicycle, so they stay put at x
        // = -3 and 3 while it moves.
        var left = new GameObject(world, "LeftSpot");
        left.Transform.Position = new Vector3(-3f, -2.6f, 0);
        var right = new GameObject(world, "RightSpot");
        right.Transform.Position = new Vector3(3f, -2.6f, 0);
        var bike = new GameObject(world, "Bicycle");
        HubPictures.Mover(world, bike.Transform, false, new Vector2(0, 0.25f), new Vector2(1.3f, 1.43f), 4);
        var ride = bike.AddComponent<ContentsBicycle>();
        ride.leftPosSpot = left.Transform;
        ride.rightPosSpot = right.Transform;
        ride.moveSpeed = 1.2f;
    }
}
