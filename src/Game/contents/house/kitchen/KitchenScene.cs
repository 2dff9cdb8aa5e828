using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// The scene <c>Kitchen</c>: seven sibling pieces (opening, games 1-1, 2-1, 2-2, the cut scene 3-1, game 3-2,
/// ending), each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is
/// delivered as the content pack "kitchen" (<see cref="Register"/>). The positions named here are where a child
/// touches or drops things, in world units (for game 1-1, in the zoomed picture's own units).
/// </summary>
public static class KitchenScene
{
    public const string SCENE_NAME = nameof(EScene.Kitchen);
    public const string SCENE_PATH = "Scenes/Kitchen/Kitchen";
    public const string SOUND_TABLE = "Kitchen";

    // Game 1-1, in the picture's units: the gas knob sits where its zoom brings it to the screen centre; the fire
    // knob's zoom is looser and puts it a little below, so that the pot above stays clear of the subtitle line.
    public static readonly Vector2 FireValveAt = new(6.86f, -4.96f);
    public static readonly Vector2 GasValveAt = new(14.35f, 5.73f);
    /// <summary>How far right of the gas valve its pipe rises.</summary>
    const float PIPE_RISE_OFFSET = 1.4f;
    /// <summary>A knob's touch radius on the screen, in world units, once its zoom shows it: past the outer edge of
    /// its turn guide's ring (1.71 in the gas valve's view), which a child traces with the finger.</summary>
    public const float KNOB_TOUCH_RADIUS = 1.8f;
    // Game 2-1
    public static readonly Vector2 PotAt = new(-3.4f, -1.6f);
    public static readonly Vector2 PlateAt = new(3.4f, -0.4f);
    // The soup plate's picture in the plate, standing on the table; its well's centre is where the soup rises to.
    public static readonly Vector2 PlatePicture = new(0, -2.0f), PlatePictureSize = new(3.8f, 1.5f);
    // Low enough that the ladle's handle keeps below the subtitle line.
    public static readonly Vector2 LadleRestEmptyAt = new(0.7f, 0.4f);
    public static readonly Vector2 LadleRestFullAt = new(-0.7f, 0.4f);
    // Game 2-2, in the zoomed picture's units (zoomed about the origin).
    public static readonly Vector2 SoupPlateAt = new(1.5f, -1.8f);
    /// <summary>Where the hold hint's hand presses, on the bowl's right side (plate-local).</summary>
    public static readonly Vector2 HoldHandOnPlate = new(0.9f, -0.3f);
    public static readonly Vector2 EaterAt = new(-4.2f, -3.3f);
    // Game 3-2
    public static readonly Vector2 FloorAt = new(0f, -1.5f);
    public static readonly Vector2 FloorSize = new(12.4f, 3.8f);
    public static readonly Vector2 CabinetAt = new(-3.9f, -1.0f);
    public static readonly Vector2 CabinetSize = new(2.4f, 1.6f);
    public static readonly Vector2 CleanerRestAt = new(3.8f, -2.8f);
    public static readonly (Vector2 at, int hp)[] GlassPieces =
    {
        (new(-1.2f, -2.6f), 2), (new(0.8f, -1.1f), 2), (new(2.4f, -2.8f), 3), (new(-2.0f, -0.4f), 2), (new(2.9f, -0.1f), 2),
    };
    public const float SUCTION_RADIUS = 0.6f;

    /// <summary>Offers the scene as the delivery pack "kitchen".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Kitchen.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, KitchenArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);

        var data = KitchenData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound);
        var glass = ContentSceneKit.Piece<Kitchen3_2>(w, "Kitchen3_2", sound, ending.GameObject, backdrop: Room);
        BuildGlass(w, glass, data, sound);
        var crash = ContentSceneKit.Piece<Kitchen3_1>(w, "Kitchen3_1", sound, glass.GameObject, skip: false, backdrop: Room);
        BuildCrash(w, crash, sound);
        var soup = ContentSceneKit.Piece<Kitchen2_2>(w, "Kitchen2_2", sound, crash.GameObject, backdrop: Room);
        BuildHotSoup(w, soup, data, sound);
        var ladle = ContentSceneKit.Piece<Kitchen2_1>(w, "Kitchen2_1", sound, soup.GameObject, backdrop: Room);
        BuildLadle(w, ladle, data);
        var valves = ContentSceneKit.Piece<Kitchen1_1>(w, "Kitchen1_1", sound, ladle.GameObject);
        BuildValves(w, valves, data, sound);
        var opening = ContentSceneKit.Piece<KitchenOpening>(w, "KitchenOpening", sound, valves.GameObject, skip: false, backdrop: Room);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainHouse);
        opening.GameObject.SetActive(true);
    }

    // ---- pieces -----------------------------------------------------------------------------------------

    // Behind the counter and the furniture, which start at -20.
    static void Room(World w, Transform t) => ContentSceneKit.WallAndFloor(w, t, KitchenArt.Tile, KitchenArt.Floor, order: -30);

    static void BuildOpening(World w, KitchenOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        Stove(w, t, new Vector2(2.6f, -2.3f));
        ContentArt.Puppet(w, "Pot", "KitchenPot", t, new Vector2(2.6f, -1.1f), 2, animation: "boil");
        ContentArt.Label(w, t, ContentArt.Word("kitchen_lbl_pot"), new Vector2(2.6f, -0.1f), 5, 26f);
        ContentArt.Character(w, "Sarni", t, new Vector2(-2.4f, -3.2f), sound).UserInput!.useClick = false;
        ContentArt.Label(w, t, ContentArt.Word("kitchen_title"), new Vector2(0, 1.8f), 5, 70f);
    }

    /// <summary>A stove front with a counter top, centred on <paramref name="at"/>.</summary>
    static void Stove(World w, Transform parent, Vector2 at)
    {
        var stove = KitchenPictures.Stove(w, "Stove", parent, at + new Vector2(0, 0.1f), new Vector2(4f, 2.4f), false, -5);
        // Its word small in the oven's dark window, clear of the pot set on top.
        ContentArt.Label(w, stove.Transform, ContentArt.Word("kitchen_lbl_stove"), new Vector2(0, -0.5f), -4, 24f, Color.White);
    }

    static KitchenEnding BuildEnding(World w, SoundController sound)
    {
        var ending = ContentSceneKit.Piece<KitchenEnding>(w, "KitchenEnding", sound, null, skip: false, backdrop: Room);
        var t = ending.Transform;
        foreach (var (who, x) in new[] { ("Tavik", -2.4f), ("Sarni", 0f), ("Bumo", 2.4f) })
        {
            var c = ContentArt.Character(w, who, t, new Vector2(x, -2.8f), sound);
            c.UserInput!.useClick = false;
            c.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        }
        ContentArt.Label(w, t, ContentArt.Word("kitchen_done"), new Vector2(0, 1.5f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("kitchen_next"), new Vector2(0, 0.5f), 5, 40f);
        ContentSceneKit.EndingSkipButton(w, ending);
        return ending;
    }

    // Game 1-1: circle the fire knob clockwise, then the gas valve counter-clockwise.
    static void BuildValves(World w, Kitchen1_1 piece, KitchenData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        var root = new GameObject(w, "GameRoot", t).Transform;
        piece.gameRoot = root;
        // The whole kitchen, about 42 x 24 units, fits the view at the zoomed-out scale 0.31.
        ContentArt.Rect(w, "Wall", root, new Vector2(0, 1f), new Vector2(43f, 26f), KitchenArt.Tile, order: -30);
        ContentArt.Rect(w, "Floor", root, new Vector2(0, -10.5f), new Vector2(43f, 5f), KitchenArt.Floor, order: -29);
        KitchenPictures.Counter(w, "Counter", root, new Vector2(0f, -6.6f), new Vector2(32f, 4.6f), -20);
        KitchenPictures.Fridge(w, "Fridge", root, new Vector2(-16f, -3.2f), new Vector2(6f, 12f), -19);
        // On the big door, under the freezer's seam.
        ContentArt.Label(w, root, ContentArt.Word("kitchen_lbl_fridge"), new Vector2(-16f, -2.6f), -18, 90f);
        KitchenPictures.Sink(w, "Sink", root, new Vector2(-5f, -3.9f), new Vector2(6f, 3f), -18);
        ContentArt.Label(w, root, ContentArt.Word("kitchen_lbl_sink"), new Vector2(-5f, -6f), -17, 90f);

        // Stove front with the fire knob; the burner and pot on top.
        KitchenPictures.Stove(w, "Stove", root, new Vector2(FireValveAt.X, -5.45f), new Vector2(9.4f, 4.7f), true, -10);
        // Up at the stove's left shoulder, clear of the knob's word under the knob.
        ContentArt.Label(w, root, ContentArt.Word("kitchen_lbl_stove"), new Vector2(FireValveAt.X - 3.2f, -4.0f), -9, 40f);
        var fire = new GameObject(w, "Fire", root);
        fire.Transform.LocalPosition = new Vector3(FireValveAt.X, -3.1f, 0);
        var flame = KitchenPictures.FlamePicture(w, "Flame", fire.Transform, new Vector2(0, 0.55f), new Vector2(2.2f, 1.2f), -8);
        // On the flame's yellow core, below the pot's rim, which would otherwise hide it.
        ContentArt.Label(w, flame.Transform, ContentArt.Word("kitchen_lbl_fire"), new Vector2(0, -0.3f), -5, 34f);
        piece.fire = fire.Transform;
        piece.pot = ContentArt.Puppet(w, "Pot", "KitchenPot", root, new Vector2(FireValveAt.X, -2.0f), -6, animation: "boil");
        ContentArt.Label(w, piece.pot.Transform, ContentArt.Word("kitchen_lbl_pot"), new Vector2(0, 0.3f), -5, 40f);

        piece.fireValve = Knob(w, root, "FireValve", FireValveAt, lever: false);
        ContentArt.Label(w, root, ContentArt.Word("kitchen_lbl_fire_knob"), FireValveAt + new Vector2(0, -2.0f), 3, 32f);
        piece.fireRotateGuide = TurnGuide(w, root, "FireRotateGuide", FireValveAt, clockwise: true);

        // The gas pipe runs across from the stove, up the wall and into the valve from the side, ending there. Its
        // rise stands right of the valve, out of the close view of the stove, where it would run under SKIP.
        var pipe = new Color(0.85f, 0.7f, 0.2f);
        var riseX = GasValveAt.X + PIPE_RISE_OFFSET;
        ContentArt.Rect(w, "PipeUp", root, new Vector2(riseX, (GasValveAt.Y - 3.25f) / 2f), new Vector2(0.5f, GasValveAt.Y + 3.25f), pipe, order: -12);
        ContentArt.Rect(w, "PipeIn", root, new Vector2((GasValveAt.X + riseX + 0.25f) / 2, GasValveAt.Y), new Vector2(riseX + 0.25f - GasValveAt.X, 0.5f), pipe, order: -12);
        ContentArt.Rect(w, "PipeAcross", root, new Vector2((FireValveAt.X + 4.5f + riseX + 0.25f) / 2, -3.0f), new Vector2(riseX + 0.25f - FireValveAt.X - 4.5f, 0.5f), pipe, order: -12);
        piece.gasValve = Knob(w, root, "GasValve", GasValveAt, lever: true);
        ContentArt.Label(w, root, ContentArt.Word("kitchen_lbl_gas_valve"), GasValveAt + new Vector2(2.4f, -0.2f), 3, 32f);
        piece.gasRotateGuide = TurnGuide(w, root, "GasRotateGuide", GasValveAt, clockwise: false);

        var sarni = ContentArt.Character(w, "Sarni", root, new Vector2(-9f, -9.5f), sound);
        sarni.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1);
        sarni.UserInput!.useClick = false;
        piece.sarni = sarni;
    }

    /// <summary>A knob (a dial with a pointer, or a lever valve) whose touch target reports drags without moving.</summary>
    static UserInput Knob(World w, Transform parent, string name, Vector2 at, bool lever)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        if (lever)
        {
            ContentArt.Rect(w, "Lever", go.Transform, new Vector2(0, 0.6f), new Vector2(0.55f, 2.2f), new Color(0.95f, 0.25f, 0.2f), order: 2);
            ContentArt.Disc(w, "Hub", go.Transform, Vector2.Zero, 0.8f, new Color(0.3f, 0.3f, 0.35f), order: 3);
        }
        else
        {
            ContentArt.Disc(w, "Dial", go.Transform, Vector2.Zero, 1.7f, new Color(0.25f, 0.26f, 0.3f), order: 2);
            ContentArt.Rect(w, "Pointer", go.Transform, new Vector2(0, 0.5f), new Vector2(0.2f, 0.6f), Color.White, order: 3);
        }
        var circle = go.AddComponent<CircleCollider2D>();
        // As large under the finger whichever zoom shows the knob (the fire knob's view is the looser one).
        circle.Radius = KNOB_TOUCH_RADIUS / (lever ? Kitchen1_1.ZOOM_IN_GAS_SCALE.X : Kitchen1_1.ZOOM_IN_FIRE_SCALE.X);
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        input.useDrag = true;
        input.touchCollider = circle;
        // Turned, not carried: the finger's drags are read, the knob stays put.
        input.allowXAxis = false;
        input.allowYAxis = false;
        input.boundraryScreen = false;
        return input;
    }

    static GameObject TurnGuide(World w, Transform parent, string name, Vector2 at, bool clockwise)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        ContentArt.Ring(w, "Circle", go.Transform, Vector2.Zero, 3.0f, new Color(1f, 0.8f, 0.4f, 0.55f), order: 50);
        // Arrows on top and bottom of the circle, pointing the way to turn (right on top for clockwise).
        ContentArt.Arrow(w, "WayTop", go.Transform, new Vector2(clockwise ? 0.5f : -0.5f, 1.3f), "", order: 55, rotation: clockwise ? 90f : -90f);
        ContentArt.Arrow(w, "WayBottom", go.Transform, new Vector2(clockwise ? -0.5f : 0.5f, -1.3f), "", order: 55, rotation: clockwise ? -90f : 90f);
        ContentArt.Label(w, go.Transform, ContentArt.Word(clockwise ? "kitchen_hint_turn_cw" : "kitchen_hint_turn_ccw"),
            new Vector2(clockwise ? 3.4f : -3.4f, 0), 57, 34f, ContentArt.Hint);
        go.SetActive(false);
        return go;
    }

    // Game 2-1: carry the ladle from the pot to the plate four times.
    static void BuildLadle(World w, Kitchen2_1 piece, KitchenData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        Stove(w, t, new Vector2(PotAt.X, -2.9f));
        // The plate stands on the table's top; its front edge comes over the soup hanging below the plate's bottom.
        KitchenPictures.Table(w, "Table", t, new Vector2(PlateAt.X + 0.2f, -3.32f), new Vector2(5.6f, 0.56f), -5);
        KitchenPictures.TableEdge(w, "TableEdge", t, new Vector2(PlateAt.X + 0.2f, -3.405f), new Vector2(5.6f, 0.39f), 6);
        ContentArt.Label(w, t, ContentArt.Word("kitchen_lbl_table"), new Vector2(PlateAt.X - 1.9f, -3.42f), 7, 22f, Color.White);

        // The pot: its soup level is one still image per dip done.
        var pot = new GameObject(w, "Pot", t);
        pot.Transform.LocalPosition = new Vector3(PotAt, 0);
        KitchenPictures.Pot(w, "Body", pot.Transform, new Vector2(0, 0.1f), new Vector2(3.4f, 2.0f), 0);
        // On the pot's front, clear of the hint's arrow coming down onto its mouth.
        ContentArt.Label(w, pot.Transform, ContentArt.Word("kitchen_lbl_pot"), new Vector2(0, -0.3f), 8, 28f);
        pot.AddComponent<StillImageController>();
        for (var i = 0; i < Kitchen2_1.POT_IMAGE_KEY.Length; i++)
        {
            // The soup's surface in the pot's mouth, lower after each dip; the empty pot shows its dark inside.
            var level = i < Kitchen2_1.POT_IMAGE_KEY.Length - 1
                ? KitchenPictures.PotSoup(w, "Soup" + i, pot.Transform, new Vector2(0, 0.1f), new Vector2(3.4f, 2.0f), i, 1)
                : new GameObject(w, "Soup" + i, pot.Transform);
            level.AddComponent<StillImage>().imgKey = Kitchen2_1.POT_IMAGE_KEY[i];
            level.SetActive(i == 0);
        }
        var potOpening = new GameObject(w, "Opening", pot.Transform);
        potOpening.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        var potBox = potOpening.AddComponent<BoxCollider2D>();
        potBox.Size = new Vector2(3.0f, 1.0f);
        var potObject = pot.AddComponent<NorvaObject>();
        potObject.useImage = true;
        potObject.collisionCollider = potBox;
        piece.pot = potObject;
        piece.potMask = Mask(w, pot.Transform, "PotMask", new Vector2(0, 0.05f), new Vector2(3.4f, 2.1f));

        // The plate, its soup surface rising with each pour.
        var plate = new GameObject(w, "Plate", t);
        plate.Transform.LocalPosition = new Vector3(PlateAt, 0);
        KitchenPictures.SoupPlate(w, "Bowl", plate.Transform, PlatePicture, PlatePictureSize, 0);
        KitchenPictures.SoupPlateFront(w, "BowlFront", plate.Transform, PlatePicture, PlatePictureSize, 2);
        ContentArt.Label(w, plate.Transform, ContentArt.Word("kitchen_lbl_plate"), new Vector2(0, -3.02f), 8, 28f, Color.White);
        // The soup's surface lies on this point and rises with it; at the lowest it is under the plate's front.
        var soup = new GameObject(w, "PlateSoup", plate.Transform);
        soup.Transform.LocalPosition = new Vector3(0, Kitchen2_1.PLATE_SOUP_Y[0], 0);
        var soupSize = new Vector2(3.0f, 0.8f);
        KitchenPictures.PlateSoup(w, "Surface", soup.Transform, new Vector2(0, -KitchenPictures.PLATE_SOUP_TOP * soupSize.Y), soupSize, 1);
        piece.plateSoup = soup.Transform;
        var plateBox = plate.AddComponent<BoxCollider2D>();
        plateBox.Size = new Vector2(3.6f, 2.4f);
        plateBox.Offset = new Vector2(0, -1.2f);
        piece.plate = plate.AddComponent<NorvaObject>();
        // The plate is shallow: the ladle pours from just over its rim, and only its body hides what dips below that.
        piece.plateMask = Mask(w, plate.Transform, "PlateMask", PlatePicture - new Vector2(0, 0.1f), new Vector2(PlatePictureSize.X, 1.2f));
        var steam = ContentArt.Puppet(w, "Steam", "KitchenSteam", t, PlateAt + new Vector2(0, -1.3f), 40, animation: "idle");
        steam.GameObject.SetActive(false);
        piece.steam = steam.GameObject;

        piece.ladlePotPoint = Point(w, t, "LadlePotPoint", PotAt + new Vector2(0, 0.9f));
        piece.ladlePlatePoint = Point(w, t, "LadlePlatePoint", PlateAt + new Vector2(-0.4f, -1.0f));
        piece.returnPotPoint = Point(w, t, "ReturnPotPoint", LadleRestFullAt);
        piece.returnPlatePoint = Point(w, t, "ReturnPlatePoint", LadleRestEmptyAt);

        var ladle = ContentArt.Puppet(w, "Ladle", "KitchenLadle", t, LadleRestEmptyAt, 30, animation: "idle");
        // Beside the bowl, under the handle: up the handle it would run into the subtitle line.
        ContentArt.Label(w, ladle.Transform, ContentArt.Word("kitchen_lbl_ladle"), new Vector2(1.0f, -0.2f), 32, 26f);
        var input = ContentArt.Touch(ladle.GameObject, new Vector2(2.0f, 3.2f), drag: true, offset: new Vector2(0.45f, 1.2f));
        input.boundraryScreen = true;
        var bowl = new GameObject(w, "Bowl", ladle.Transform);
        var bowlBox = bowl.AddComponent<BoxCollider2D>();
        bowlBox.Size = new Vector2(1.0f, 0.6f);
        ladle.collisionCollider = bowlBox;
        piece.ladle = ladle;

        piece.arrowToPot = ContentArt.Arrow(w, "ArrowToPot", t, PotAt + new Vector2(0, 1.3f), ContentArt.Word("kitchen_hint_drag_here"));
        piece.arrowToPlate = ContentArt.Arrow(w, "ArrowToPlate", t, PlateAt + new Vector2(0, -0.8f), ContentArt.Word("kitchen_hint_drag_here"));
    }

    /// <summary>A rectangular sprite mask: a settled ladle is drawn only outside it, as if dipped in.</summary>
    static GameObject Mask(World w, Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = ContentArt.Square();
        mask.DrawSize = size;
        go.SetActive(false);
        return go;
    }

    static Transform Point(World w, Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go.Transform;
    }

    // Game 2-2: hold the plate so the friend blows, then spoon-feed the cooled soup.
    static void BuildHotSoup(World w, Kitchen2_2 piece, KitchenData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        var root = new GameObject(w, "GameRoot", t).Transform;
        piece.gameRoot = root;
        KitchenPictures.Table(w, "Table", root, new Vector2(0, -3.4f), new Vector2(16f, 1.6f), -10);
        ContentArt.Label(w, root, ContentArt.Word("kitchen_lbl_table"), new Vector2(5.2f, -3.2f), -9, 28f, Color.White);

        var plate = new GameObject(w, "Plate", root);
        plate.Transform.LocalPosition = new Vector3(SoupPlateAt, 0);
        // A bowl whose rim meets the soup's top, so the soup sits in it rather than on a box.
        KitchenPictures.SoupBowl(w, "Bowl", plate.Transform, new Vector2(0, -0.2f), new Vector2(3.4f, 1.4f), 0);
        ContentArt.Label(w, plate.Transform, ContentArt.Word("kitchen_lbl_plate"), new Vector2(0, -0.65f), 4, 26f);
        plate.AddComponent<StillImageController>();
        for (var i = 0; i < Kitchen2_2.PLATE_IMAGE_KEYS.Length; i++)
        {
            // The soup's surface in the bowl's mouth, smaller and lower after each spoonful; none once eaten.
            var level = i < Kitchen2_2.PLATE_IMAGE_KEYS.Length - 1
                ? KitchenPictures.BowlSoup(w, "Soup" + i, plate.Transform, new Vector2(0, -0.2f), new Vector2(3.4f, 1.4f), i, 1)
                : new GameObject(w, "Soup" + i, plate.Transform);
            level.AddComponent<StillImage>().imgKey = Kitchen2_2.PLATE_IMAGE_KEYS[i];
            level.SetActive(i == 0);
        }
        var plateInput = ContentArt.Touch(plate, Kitchen2_2.CLICK_PLATE_SIZE);
        plateInput.useDrag = false;
        var plateObject = plate.AddComponent<NorvaObject>();
        plateObject.useImage = true;
        piece.plate = plateObject;
        var hold = ContentArt.Label(w, plate.Transform, ContentArt.Word("kitchen_hint_hold"), new Vector2(0, -1.2f), 60, 34f, ContentArt.Hint);
        // The gesture above the word: a hand pressing and staying on the bowl, beside the steam.
        GuideHands.Press(w, hold.Transform, HoldHandOnPlate - new Vector2(0, -1.2f), 61, hold: true);

        var steam = ContentArt.Puppet(w, "Steam", "KitchenSteam", plate.Transform, new Vector2(0, 0.4f), 30, animation: "idle");
        piece.steam = steam;
        var wind = ContentArt.Puppet(w, "Wind", "KitchenWind", root, EaterAt + new Vector2(1.4f, 1.6f), 31, animation: "idle");
        piece.wind = wind;

        var eaters = new List<NorvaObject>();
        foreach (var who in new[] { "Tavik", "Bumo" })
        {
            var eater = ContentArt.Character(w, who, root, EaterAt, sound);
            eater.GameObject.GetComponent<SkeletonAnimation>()!.SkeletonDataName = KitchenArt.EaterSkeleton(w, who);
            eater.Transform.LocalScale = Kitchen2_2.CHR_SCALE;
            eater.UserInput!.useClick = false;
            var lower = who.ToLowerInvariant();
            var game = sound.gameSoundData;
            var expression = sound.expressionSoundData;
            foreach (var (role, key, table) in new[]
            {
                ("hot", $"eff_kichen_game2_{lower}_hot", game), ("narr", $"narr_kichen_game2_{lower}_01", game),
                ("sad", $"eff_{lower}_sad_01~04", expression), ("blow!", $"eff_kichen_game2_{lower}_blow1", game),
                ("blow~", $"eff_kichen_game2_{lower}_blow2", game), ("joy", $"eff_{lower}_joy_01~04", expression),
                ("hungry_narr", $"narr_kichen_game2_{lower}_02", game), ("eat", $"eff_kichen_game2_{lower}_eat", game),
                ("eat_narr", $"narr_kichen_game2_{lower}_03", game),
            })
            {
                eater.soundDataList!.RemoveAll(s => s.playKey == role);
                eater.soundDataList.Add(new NorvaObject.SoundData { playKey = role, soundKey = key, soundData = table });
            }
            eaters.Add(eater);
        }
        piece.chracters = eaters.ToArray();

        var spoon = new GameObject(w, "Spoon", t);
        spoon.Transform.LocalPosition = new Vector3(SoupPlateAt, 0);
        spoon.AddComponent<StillImageController>();
        var empty = KitchenPictures.Spoon(w, "Empty", spoon.Transform, new Vector2(0.9f, 0.5f), false, 70);
        empty.AddComponent<StillImage>().imgKey = "empty";
        var full = KitchenPictures.Spoon(w, "Full", spoon.Transform, new Vector2(0.9f, 0.5f), true, 70);
        full.AddComponent<StillImage>().imgKey = "full";
        full.SetActive(false);
        var spoonObject = spoon.AddComponent<NorvaObject>();
        spoonObject.useImage = true;
        piece.spoon = spoonObject;

        var bounds = new GameObject(w, "DragBounds", t);
        bounds.Transform.LocalPosition = new Vector3(0, -1f, 0);
        var box = bounds.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(11f, 5f);
        piece.dragBounds = box;

        var confetti = ContentArt.Label(w, t, ContentArt.Word("kitchen_lbl_cool"), new Vector2(0, 1.6f), 80, 60f, ContentArt.Safe).GameObject;
        confetti.Name = "Confetti";
        confetti.SetActive(false);
        piece.confetti = confetti;
        var canvas = t.Find("Canvas")!;
        piece.sliderUI = ContentArt.Gauge(w, canvas, new Vector2(0, 240), new Vector2(520, 34), ContentArt.Word("kitchen_hint_blow"));
    }

    static void BuildCrash(World w, Kitchen3_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        ContentArt.Character(w, "Sarni", t, new Vector2(-2.6f, -3.2f), sound).UserInput!.useClick = false;
        for (var i = 0; i < GlassPieces.Length; i++)
        {
            var shard = Shard(w, t, "Glass", GlassPieces[i].at);
            if (i == 1) GlassWord(w, shard, 0.6f, 40f);
        }
    }

    /// <summary>The word "glass" over a piece: upright whatever the piece's tilt, and gone with the piece when it is
    /// swept up, so that it never names a bare floor.</summary>
    static void GlassWord(World w, GameObject shard, float above, float size)
    {
        var upright = new GameObject(w, "GlassWord", shard.Transform);
        upright.Transform.LocalEulerAngles = new Vector3(0, 0, -shard.Transform.LocalEulerAngles.Z);
        ContentArt.Label(w, upright.Transform, ContentArt.Word("kitchen_lbl_glass"), new Vector2(0, above), 5, size, ContentArt.Danger);
    }

    static GameObject Shard(World w, Transform parent, string name, Vector2 at)
    {
        var go = KitchenPictures.Shard(w, name, parent, at, new Vector2(0.9f, 0.48f), 5);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 25f + at.X * 30f);
        return go;
    }

    // Game 3-2: move the vacuum cleaner over every glass piece, keeping off the cabinet.
    static void BuildGlass(World w, Kitchen3_2 piece, KitchenData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;

        ContentArt.Rect(w, "PlayFloor", t, FloorAt, FloorSize, KitchenArt.Floor, order: -28);
        var floor = new GameObject(w, "ScreenInput", t);
        floor.Transform.LocalPosition = new Vector3(FloorAt, 0);
        var area = floor.AddComponent<BoxCollider2D>();
        area.Size = FloorSize;
        var input = floor.AddComponent<UserInput>();
        input.useClick = true;
        input.useDrag = true;
        input.colliderType = UserInput.EColliderType.Box;
        input.touchCollider = area;
        input.allowXAxis = false;
        input.allowYAxis = false;
        input.boundraryScreen = false;
        piece.screenInput = input;

        var cabinet = KitchenPictures.Cabinet(w, "Cabinet", t, CabinetAt, CabinetSize, 2);
        ContentArt.Label(w, cabinet.Transform, ContentArt.Word("kitchen_lbl_cabinet"), new Vector2(0, CabinetSize.Y / 2 + 0.2f), 3, 24f);
        cabinet.Layer = Kitchen3_2.BLOCK_LAYER;
        piece.inputBlock = cabinet.AddComponent<BoxCollider2D>();
        piece.inputBlock.Size = CabinetSize;

        for (var i = 0; i < GlassPieces.Length; i++)
        {
            var shard = Shard(w, t, "Glass", GlassPieces[i].at);
            if (i == 1) GlassWord(w, shard, 0.55f, 30f);
            piece.glassPieceList.Add(shard.AddComponent<Health>().With(GlassPieces[i].hp));
        }

        var cleaner = ContentArt.Puppet(w, "Cleaner", "KitchenCleaner", t, CleanerRestAt + new Vector2(Kitchen3_2.CLEANER_OFFSET3D.X, Kitchen3_2.CLEANER_OFFSET3D.Y), 30, animation: "idle");
        const float scale = Kitchen3_2.CLEANER_SCALE;
        cleaner.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Above the carry handle on the cleaner's top; its parts placed in the cleaner's own units.
        ContentArt.Label(w, cleaner.Transform, ContentArt.Word("kitchen_lbl_cleaner"), new Vector2(0, 0.6f), 32, 26f / scale);
        var suction = new GameObject(w, "Suction", cleaner.Transform);
        suction.Transform.LocalPosition = -Kitchen3_2.CLEANER_SHAPE_OFFSET;
        var mouth = suction.AddComponent<CircleCollider2D>();
        mouth.Radius = SUCTION_RADIUS / scale;
        cleaner.collisionCollider = mouth;
        var goal = new GameObject(w, "PieceGoal", cleaner.Transform);
        goal.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        piece.pieceGoal = goal.Transform;
        // From the left, pointing at the nozzle: from above, the hose ran across its word.
        ContentArt.Arrow(w, "MoveHint", cleaner.Transform, new Vector2(-Kitchen3_2.CLEANER_SHAPE_OFFSET.X - 0.35f / scale, -Kitchen3_2.CLEANER_SHAPE_OFFSET.Y),
            ContentArt.Word("kitchen_hint_move"), rotation: 90f);
        piece.cleaner = cleaner;

        var sarni = ContentArt.Character(w, "Sarni", t, new Vector2(-5.6f, -3.4f), sound);
        sarni.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        sarni.UserInput!.useClick = false;
        piece.sarni = sarni;
    }

    static Health With(this Health health, int hp)
    {
        health.hp = Math.Max(1, hp);
        return health;
    }
}
