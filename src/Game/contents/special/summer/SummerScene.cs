using Engine.Physics;
using Engine.Scenes;
using Engine.Tilemaps;
using Game.App;
using Game.Contents.Special.Common;
using Game.Contents.Special.Virus;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The scene <c>Summer</c>: sibling pieces (opening, games 1-1 to 4-2 with the three cooling popups, ending),
/// each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is
/// delivered as the content pack "summer" (<see cref="Register"/>). The positions named here are where a child
/// touches or drops things, in world units.
/// </summary>
public static class SummerScene
{
    public const string SCENE_NAME = nameof(EScene.Summer);
    public const string SCENE_PATH = "Scenes/Summer/Summer";
    public const string SOUND_TABLE = "Summer";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    // Game 1-1: Velka in the middle, the clothes round her.
    public static readonly Vector2 DressVelkaFeet = new(0f, -2.6f);
    public const float DRESS_VELKA_SCALE = 1.8f;
    /// <summary>The clothes: object name, word, worn in summer, colour, place.</summary>
    public static readonly (string name, string word, bool right, Color color, Vector2 at)[] Clothes =
    {
        ("SunHat", "summer_item_hat", true, new Color(0.95f, 0.82f, 0.42f), new Vector2(-4.2f, 0.6f)),
        ("Shirt", "summer_item_shirt", true, new Color(0.6f, 0.85f, 1f), new Vector2(-4.6f, -1.3f)),
        ("Sandals", "summer_item_sandals", true, new Color(0.25f, 0.65f, 0.95f), new Vector2(4.6f, -1.3f)),
        ("Coat", "summer_item_coat", false, new Color(0.55f, 0.35f, 0.3f), new Vector2(4.6f, 1.2f)),
        ("Scarf", "summer_item_scarf", false, new Color(0.85f, 0.3f, 0.35f), new Vector2(-2.6f, 2.2f)),
    };
    public static readonly Vector2 ClotheSize = new(1.4f, 1.1f);

    // Game 2-1: the maze, two layouts; '#' floor, '.' hedge; rows from the top.
    public const float MAZE_CELL = 0.75f;
    // Low and small enough that the friends walking the top row keep their heads below the subtitle's two lines.
    public static readonly Vector2 MazeOrigin = new(-4.125f, -3.45f);
    public static readonly string[][] MazeLayouts =
    {
        new[]
        {
            "#####.#####",
            "#...#.#...#",
            "#.#########",
            "#.#...#...#",
            "###.###.#.#",
            "#...#...#.#",
            "#####.#####",
        },
        new[]
        {
            "#####.#####",
            "#...#.#...#",
            "#########.#",
            "#...#...#.#",
            "#.#.###.###",
            "#.#...#...#",
            "#####.#####",
        },
    };
    public static readonly Vector2Int START_CELL = new(0, 0);
    public static readonly Vector2Int GOAL_CELL = new(10, 6);
    public static readonly string[] MazeCast = { "Bumo", "Fobi", "Sarni" };
    public const float MAZE_CHARACTER_SCALE = 0.72f;
    public const float GOAL_TREE_SCALE = 0.34f;

    // Game 3-1: the friends wander in the sun on the left; the tree's shade is on the right.
    public static readonly string[] ShadeCast = { "Bumo", "Sarni" };
    public static readonly Vector2 SunAreaCentre = new(-2.8f, -1.6f);
    public static readonly Vector2 SunAreaSize = new(4.4f, 1.8f);
    public static readonly Vector2 ShadeCentre = new(3.6f, -1.9f);
    public static readonly Vector2 ShadeSize = new(4.2f, 1.6f);
    public static readonly float[] ShadeSpotXs = { 2.6f, 4.6f };

    // Game 3-2: Velka on the left, the item panel sliding in on the right.
    public static readonly Vector2 ChoiceVelkaFeet = new(-2f, -2.6f);
    public const float CHOICE_VELKA_SCALE = 1.8f;
    public static readonly float[] PanelItemYs = { 1.6f, 0f, -1.6f };
    public static readonly Vector2 ItemSize = new(1.3f, 1.2f);

    // The popups: Velka's big face in the middle of a card; this big, her feet and shadow just stay on the card.
    public static readonly Vector2 PopupVelkaFeet = new(0f, -2.94f);
    public const float POPUP_VELKA_SCALE = 3.0f;
    public static readonly Vector2 IcepackAt = new(4.2f, -1.2f);
    public static readonly Vector2 CupAt = new(4.2f, -1.6f);
    public static readonly Vector2 CoolPatchSize = new(0.9f, 0.6f);

    // Games 4-1 and 4-2: the air conditioner up on the wall, Velka below, the buttons on the right.
    public static readonly Vector2 AirconAt = new(0f, 2.0f);
    public static readonly Vector2 AcVelkaFeet = new(-3.2f, -2.8f);
    public static readonly Vector2 UpAt = new(4.2f, 0.2f);
    public static readonly Vector2 DownAt = new(4.2f, -1.3f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Summer.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, SummerArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = SummerData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = ContentSceneKit.Piece<SummerEnding>(w, "SummerEnding", sound, null, skip: false);
        ContentSceneKit.EndingSkipButton(w, ending);
        Backdrop(w, ending.Transform);
        SituationArt.Title(w, ending.Transform, "summer_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        ending.velka = SummerArt.Velka(w, ending.Transform, HeroFeet + new Vector2(-1.5f, 0), sound);
        ending.airConditioner = SituationArt.Puppet(w, "AirConditioner", ending.Transform, new Vector2(2.5f, 1.2f), "AirConditioner");
        ContentArt.Label(w, ending.airConditioner.Transform, ContentArt.Word("summer_lbl_aircon"), new Vector2(0, -0.8f), 30, 22f);

        var thermostat = ContentSceneKit.Piece<Summer4_2>(w, "Summer4_2", sound, ending.GameObject);
        BuildThermostat(w, thermostat, data, sound);
        var reading = ContentSceneKit.Piece<Summer4_1>(w, "Summer4_1", sound, thermostat.GameObject);
        BuildReading(w, reading, data, sound);
        var choice = ContentSceneKit.Piece<Summer3_2>(w, "Summer3_2", sound, reading.GameObject);
        var patch = ContentSceneKit.Piece<CoolPatchPopup>(w, "CoolPatchPopup", sound, null, skip: false);
        BuildCoolPatch(w, patch, sound);
        var ice = ContentSceneKit.Piece<IcepackPopup>(w, "IcepackPopup", sound, null, skip: false);
        BuildIcepack(w, ice, data, sound);
        var water = ContentSceneKit.Piece<WaterPopup>(w, "WaterPopup", sound, null, skip: false);
        BuildWater(w, water, data, sound);
        BuildChoice(w, choice, data, sound, patch, ice, water);
        var shade = ContentSceneKit.Piece<Summer3_1>(w, "Summer3_1", sound, choice.GameObject);
        BuildShade(w, shade, data, sound);
        var maze = ContentSceneKit.Piece<Summer2_1>(w, "Summer2_1", sound, shade.GameObject);
        BuildMaze(w, maze, data, sound);
        var dress = ContentSceneKit.Piece<Summer1_1>(w, "Summer1_1", sound, maze.GameObject);
        BuildDressing(w, dress, data, sound);

        var opening = ContentSceneKit.Piece<SummerOpening>(w, "SummerOpening", sound, dress.GameObject, skip: false);
        Backdrop(w, opening.Transform);
        SituationArt.Title(w, opening.Transform, "summer_title", new Color(0.55f, 0.75f, 0.45f));
        opening.velka = SummerArt.Velka(w, opening.Transform, HeroFeet, sound);
        ContentSceneKit.HomeButton(w, EScene.MainSpecial);
        opening.GameObject.SetActive(true);
    }

    /// <summary>The blazing sun.</summary>
    static void Backdrop(World w, Transform t)
    {
        var sun = ContentArt.Disc(w, "Sun", t, new Vector2(-4.6f, 1.1f), 1.6f, new Color(1f, 0.75f, 0.2f), order: -15);
        for (var k = 0; k < 8; k++)
        {
            var ray = ContentArt.Rect(w, "Ray", sun.Transform, Vector2.Zero, new Vector2(2.5f, 0.12f), new Color(1f, 0.8f, 0.3f), order: -16);
            ray.Transform.LocalEulerAngles = new Vector3(0, 0, k * 22.5f);
        }
    }

    // Game 1-1: drag the summer clothes onto Velka.
    static void BuildDressing(World w, Summer1_1 piece, SummerData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        Backdrop(w, t);
        SummerArt.Ground(w, t);
        ContentArt.Label(w, t, ContentArt.Word("summer_hint_dress"), new Vector2(0, 2.55f), 45, 26f, ContentArt.Hint);
        var velka = SummerArt.Velka(w, t, DressVelkaFeet, sound, DRESS_VELKA_SCALE);
        piece.velka = velka;
        TwinArt.Clothes(w, t, piece, Clothes, ClotheSize);
    }

    /// <summary>The centre of maze cell (x, y) in world units.</summary>
    public static Vector2 MazeCell(int x, int y) => MazeOrigin + new Vector2((x + 0.5f) * MAZE_CELL, (y + 0.5f) * MAZE_CELL);

    // Game 2-1: walk Velka through the maze, gather the friends, reach the tree.
    static void BuildMaze(World w, Summer2_1 piece, SummerData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        var mazeSize = new Vector2(MazeLayouts[0][0].Length, MazeLayouts[0].Length) * MAZE_CELL;
        ContentArt.Rect(w, "Hedges", t, MazeOrigin + mazeSize / 2f, mazeSize + new Vector2(0.4f, 0.4f), SummerArt.Hedge, order: -40);
        ContentArt.Label(w, t, ContentArt.Word("summer_hint_maze"), new Vector2(0, -3.3f), 45, 22f, ContentArt.Hint);
        var roots = new List<GameObject>();
        var maps = new List<Tilemap>();
        for (var v = 0; v < MazeLayouts.Length; v++)
        {
            var root = new GameObject(w, "Maze" + v, t);
            var mapGo = new GameObject(w, "TileMap", root.Transform);
            mapGo.Transform.LocalPosition = new Vector3(MazeOrigin, 0);
            mapGo.Transform.LocalScale = new Vector3(MAZE_CELL, MAZE_CELL, 1f);
            var map = mapGo.AddComponent<Tilemap>();
            var rows = MazeLayouts[v];
            map.Size = new Vector3Int(rows[0].Length, rows.Length, 1);
            mapGo.AddComponent<TilemapRenderer>().SortingOrder = -30;
            var tile = new Engine.Tilemaps.Tile("Floor", ContentArt.Square()) { Color = SummerArt.Floor };
            for (var r = 0; r < rows.Length; r++)
                for (var x = 0; x < rows[r].Length; x++)
                    if (rows[r][x] == '#') map.SetTile(new Vector3Int(x, rows.Length - 1 - r, 0), tile);
            roots.Add(root);
            maps.Add(map);
        }
        // Every layout starts bottom left and ends under the tree top right.
        var at = MazeCell(GOAL_CELL.X, GOAL_CELL.Y);
        ContentArt.Ring(w, "Goal", t, at, 0.75f, ContentArt.Safe, order: -25);
        // Made small by a holder: the tree's own scale is what its pulse swells from 1 and puts back to 1. Standing
        // on the cell's lower edge and this small, its crown (swollen too) stays below the subtitle line.
        var holder = new GameObject(w, "GoalTree", t);
        holder.Transform.LocalPosition = new Vector3(at - new Vector2(0, MAZE_CELL * 0.45f), 0f);
        holder.Transform.LocalScale = new Vector3(GOAL_TREE_SCALE, GOAL_TREE_SCALE, 1f);
        piece.tree = SummerArt.Tree(w, holder.Transform, Vector2.Zero, 1f, order: 10);
        piece.tilemapRoots = roots.ToArray();
        piece.tilemaps = maps.ToArray();
        piece.screenInput = SituationArt.Screen(w, "ScreenInput", t, mazeSize, MazeOrigin + mazeSize / 2f);

        piece.velka = MazeCharacter(w, "Velka", t, sound, SummerArt.VELKA_SKELETON, 32);
        foreach (var name in MazeCast) piece.friendList.Add(MazeCharacter(w, name, t, sound, null, 30));
    }

    static CellCharacter MazeCharacter(World w, string name, Transform t, SoundController sound, string? skeleton, int order)
    {
        var n = SituationArt.Character(w, name, t, Vector2.Zero, sound, order, touch: false, skeleton: skeleton);
        n.Transform.LocalScale = new Vector3(MAZE_CHARACTER_SCALE, MAZE_CHARACTER_SCALE, 1f);
        var c = n.GameObject.AddComponent<CellCharacter>();
        c.chr = n;
        return c;
    }

    // Game 3-1: drop the wandering friends into the tree's shade.
    static void BuildShade(World w, Summer3_1 piece, SummerData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        Backdrop(w, t);
        SummerArt.Ground(w, t);
        piece.hintLine = ContentArt.Label(w, t, ContentArt.Word("summer_hint_shade"), new Vector2(0, 2.55f), 45, 26f, ContentArt.Hint).GameObject;
        SummerArt.Tree(w, t, ShadeCentre + new Vector2(0, 0.3f), 1.2f, order: -8);
        var shadow = ContentArt.Disc(w, "TreeShadow", t, ShadeCentre, 1f, SummerArt.Shade, order: -9);
        shadow.Transform.LocalScale = new Vector3(ShadeSize.X, ShadeSize.Y, 1f);
        ContentArt.Label(w, t, ContentArt.Word("summer_lbl_shade"), ShadeCentre + new Vector2(0, -0.6f), -7, 22f);
        piece.treeShadow = shadow;
        var area = new GameObject(w, "CorrectArea", t);
        area.Transform.LocalPosition = new Vector3(ShadeCentre, 0f);
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = ShadeSize;
        box.IsTrigger = true;
        piece.correctArea = box;
        var sun = VirusArt.Boundary(w, "SunArea", t, SunAreaCentre, SunAreaSize);

        for (var i = 0; i < ShadeCast.Length; i++)
        {
            var name = ShadeCast[i];
            var spot = new GameObject(w, name + "Spot", t) { Tag = name };
            spot.Transform.LocalPosition = new Vector3(ShadeSpotXs[i], ShadeCentre.Y - 0.3f, 0f);
            piece.goalList.Add(spot);
            var n = SituationArt.Character(w, name, t, SunAreaCentre + new Vector2(-1.2f + i * 2.4f, 0), sound, drag: true);
            n.soundDataList!.Add(new NorvaObject.SoundData { playKey = "hot", soundKey = $"eff_{name.ToLowerInvariant()}_sad_01~04", soundData = sound.expressionSoundData });
            n.soundDataList.Add(new NorvaObject.SoundData { playKey = "cool", soundKey = $"narr_summer_game3_0{2 + i}" });
            var mover = n.GameObject.AddComponent<MoveRandomInBoundary>();
            mover.boundary = sun;
            mover.moveSpeed = 0.8f;
            mover.autoFlip = false;
            mover.changePositionTimeMin = 1.5f;
            mover.changePositionTimeMax = 3f;
            var holder = n.GameObject.AddComponent<RandomMoveCharacter>();
            holder.norvaObject = n;
            holder.moveRandomInBoundary = mover;
            piece.characterList.Add(holder);
        }
    }

    // Game 3-2: choose one cooling item for Velka.
    static void BuildChoice(World w, Summer3_2 piece, SummerData? data, SoundController sound, CoolPatchPopup patch, IcepackPopup ice, WaterPopup water)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.coolPatchPopup = patch;
        piece.icepackPopup = ice;
        piece.waterPopup = water;
        Backdrop(w, t);
        SummerArt.Ground(w, t);
        piece.hintLabel = ContentArt.Label(w, t, ContentArt.Word("summer_hint_choose"), new Vector2(-1.5f, 2.55f), 45, 26f, ContentArt.Hint);
        var velka = SummerArt.Velka(w, t, ChoiceVelkaFeet, sound, CHOICE_VELKA_SCALE);
        velka.GameObject.GetComponent<CircleCollider2D>()!.Radius = 1.0f;
        piece.velka = velka;
        // Too hot, as the line says, until an item has cooled her.
        Feeling.Show(w, velka, Feeling.EKind.Hot, head: 1.05f, order: 30);
        // Its top below SKIP.
        TwinArt.ItemPanel(w, t, piece, new Vector2(2.1f, 5.2f), SummerArt.Card,
            new[] { ("summer_item_coolpatch", new Color(0.7f, 0.9f, 1f)), ("summer_item_icepack", new Color(0.55f, 0.8f, 1f)), ("summer_item_water", new Color(0.45f, 0.7f, 0.95f)) }, PanelItemYs, ItemSize);
    }

    static NorvaObject PopupCard(World w, Transform t, SoundController sound, string hintWord)
    {
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(14f, 8f), new Color(0.1f, 0.12f, 0.2f, 0.55f), order: 100);
        // Clear of HOME and SKIP in the top corners, which would lie over its edges.
        ContentArt.Rect(w, "Card", t, new Vector2(0, -0.35f), new Vector2(9.8f, 5.9f), SummerArt.Card, order: 101);
        ContentArt.Label(w, t, ContentArt.Word(hintWord), new Vector2(0, 2.3f), 130, 26f, ContentArt.Hint);
        var velka = SummerArt.Velka(w, t, PopupVelkaFeet, sound, POPUP_VELKA_SCALE, order: 110);
        // So large, her name would lie over the card's lower edge; the face needs none.
        velka.Transform.Find("Label")?.GameObject.SetActive(false);
        // Her face, the part the popups test against.
        var body = velka.GameObject.GetComponent<CircleCollider2D>()!;
        body.Radius = 0.3f;
        body.Offset = new Vector2(0, 1.15f);
        return velka;
    }

    /// <summary>Where Velka's face is in a popup, in world units.</summary>
    public static Vector2 PopupFace => PopupVelkaFeet + new Vector2(0, 1.15f * POPUP_VELKA_SCALE);

    static void BuildCoolPatch(World w, CoolPatchPopup popup, SoundController sound)
    {
        var t = popup.Transform;
        popup.velka = PopupCard(w, t, sound, "summer_hint_swipe");
        popup.dragInput = SituationArt.Screen(w, "DragInput", t, new Vector2(11f, 6f), new Vector2(0, -0.3f));
        // In slot order: up-left, up-right, down-left, down-right.
        var dirs = new[] { (new Vector2(-2.6f, 1.0f), -135f), (new Vector2(2.6f, 1.0f), 135f), (new Vector2(-2.6f, -1.6f), -45f), (new Vector2(2.6f, -1.6f), 45f) };
        foreach (var (at, rot) in dirs)
        {
            var arrow = ContentArt.Arrow(w, "DragGuide", t, at, ContentArt.Word("summer_hint_swipe_here"), order: 140, rotation: rot);
            // The patch itself at the arrow's tail, upright: what the swipe carries.
            var patch = WeatherPictures.Add(w, "Patch", arrow.Transform, new Vector2(0f, 1.55f), CoolPatchSize, "summer_item_coolpatch", default, null, 141);
            patch.Transform.EulerAngles = Vector3.Zero;
            arrow.SetActive(false);
            popup.dragGuideList.Add(arrow);
        }
    }

    static void BuildIcepack(World w, IcepackPopup popup, SummerData? data, SoundController sound)
    {
        var t = popup.Transform;
        popup.data = data;
        popup.velka = PopupCard(w, t, sound, "summer_hint_icepack");
        var pack = SituationArt.Puppet(w, "Icepack", t, IcepackAt, "SummerIcepack", order: 150);
        ContentArt.Label(w, pack.Transform, ContentArt.Word("summer_item_icepack"), new Vector2(0, -0.55f), 151, 20f);
        ContentArt.Touch(pack.GameObject, new Vector2(1.4f, 1.0f), drag: true);
        popup.icepack = pack;
        var mist = new GameObject(w, "IceParticle", t);
        mist.Transform.LocalPosition = new Vector3(PopupFace, 0f);
        for (var k = 0; k < 5; k++)
            ContentArt.Disc(w, "Mist", mist.Transform, new Vector2(-0.8f + k * 0.4f, 0.6f + (k % 2) * 0.3f), 0.35f, new Color(0.85f, 0.95f, 1f, 0.7f), order: 155);
        mist.SetActive(false);
        popup.iceParticle = mist;
    }

    static void BuildWater(World w, WaterPopup popup, SummerData? data, SoundController sound)
    {
        var t = popup.Transform;
        popup.data = data;
        popup.velka = PopupCard(w, t, sound, "summer_hint_water");
        var cup = SituationArt.Puppet(w, "Water", t, CupAt, "SummerCup", order: 150);
        ContentArt.Label(w, cup.Transform, ContentArt.Word("summer_item_water"), new Vector2(0, -0.7f), 151, 20f);
        ContentArt.Touch(cup.GameObject, new Vector2(1.0f, 1.2f), drag: true);
        popup.water = cup;
        // While she sips: the glass tipped at her mouth.
        var drink = WeatherPictures.Add(w, "WaterDrink", t, PopupFace + new Vector2(0.6f, -0.5f), new Vector2(1.3f, 1.0f), "summer_item_water", default, null, 150);
        drink.Transform.LocalEulerAngles = new Vector3(0, 0, 35f);
        drink.SetActive(false);
        popup.waterDrink = drink;
    }

    // Game 4-1: the air conditioner's reading.
    static void BuildReading(World w, Summer4_1 piece, SummerData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        Room(w, t);
        piece.airConditioner = SummerArt.Aircon(w, t, AirconAt);
        piece.wind = SituationArt.Puppet(w, "Wind", t, AirconAt + new Vector2(0, -0.9f), "SummerWind", order: 18);
        piece.velka = SummerArt.Velka(w, t, AcVelkaFeet, sound, 1.5f);
        // The room is too cold or too hot: she shows which while the reading is shown (the piece sets it).
        piece.feeling = Feeling.Show(w, piece.velka, Feeling.EKind.Cold, head: 1.1f, order: 30);
    }

    // Game 4-2: bring the air conditioner to the proper temperature.
    static void BuildThermostat(World w, Summer4_2 piece, SummerData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        Room(w, t);
        ContentArt.Label(w, t, ContentArt.Word("summer_hint_aircon"), UpAt + new Vector2(0, 1.0f), 45, 24f, ContentArt.Hint);
        piece.aircon = SummerArt.Aircon(w, t, AirconAt);
        piece.wind = SituationArt.Puppet(w, "Wind", t, AirconAt + new Vector2(0, -0.9f), "SummerWind", order: 18);
        piece.velka = SummerArt.Velka(w, t, AcVelkaFeet, sound, 1.5f);
        piece.up = SummerArt.Button(w, "Up", t, UpAt, "summer_btn_up", new Color(0.92f, 0.4f, 0.3f), arrowUp: true);
        piece.down = SummerArt.Button(w, "Down", t, DownAt, "summer_btn_down", new Color(0.3f, 0.55f, 0.9f), arrowUp: false);
        var canvas = t.Find("Canvas")!;
        var gaugeSize = new Vector2(420, 28);
        var gauge = ContentArt.Gauge(w, canvas, new Vector2(0, -250), gaugeSize, ContentArt.Word("summer_lbl_thermometer"));
        var sheet = data?.Sheet.temperature;
        if (gauge.slider != null && sheet != null)
        {
            // One step below the minimum shows the coldest setting as a sliver rather than nothing.
            gauge.slider.MinValue = sheet.temperature_min - 1;
            gauge.slider.MaxValue = sheet.temperature_max;
        }
        piece.thermometerUI = gauge;
        // The word under the bar: above it, the proper temperature's arrow would lie across it.
        if (gauge.Transform.Find("Caption") is Engine.UI.RectTransform caption)
            caption.AnchoredPosition = new Vector2(0, -(gaugeSize.Y / 2 + 22));
        // The proper temperature's mark over the gauge.
        var ratio = sheet == null ? 0.5f : (sheet.temperature_proper - (sheet.temperature_min - 1f)) / (sheet.temperature_max - (sheet.temperature_min - 1f));
        var arrow = ContentArt.Arrow(w, "ProperArrow", t, new Vector2(-2.1f + 4.2f * ratio, -2.3f), ContentArt.Word("summer_lbl_proper"), order: 60);
        piece.properArrow = arrow;
    }

    static void Room(World w, Transform t)
    {
        ContentArt.Rect(w, "Wall", t, new Vector2(0, 0.5f), new Vector2(12.8f, 6.2f), new Color(0.98f, 0.94f, 0.86f), order: -30);
        ContentArt.Rect(w, "Floor", t, new Vector2(0, -3.1f), new Vector2(12.8f, 1.2f), new Color(0.85f, 0.7f, 0.5f), order: -29);
    }
}
