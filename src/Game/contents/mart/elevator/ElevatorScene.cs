using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// The scene <c>Elevator</c>: five sibling pieces (the opening, which draws this run's destination; choosing the
/// elevator 1-1; pranks in the car 2-1; the emergency call 3-1; the ending, which shows the destination again),
/// each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. Delivered as
/// the content pack "elevator" (<see cref="Register"/>). The positions named here are where a child touches, in
/// world units.
/// </summary>
public static class ElevatorScene
{
    public const string SCENE_NAME = nameof(EScene.Elevator);
    public const string SCENE_PATH = "Scenes/Elevator/Elevator";
    public const string SOUND_TABLE = "Elevator";

    /// <summary>Word keys (and sprite names) of the destination icons, in the order every icon list keeps.</summary>
    public static readonly string[] IconNames = { "mart_elevator_icon_toys", "mart_elevator_icon_food", "mart_elevator_icon_clothes", "mart_elevator_icon_books" };
    /// <summary>Word keys (and sprite names) of the floor numbers, in the order every floor list keeps.</summary>
    public static readonly string[] FloorNames = { "mart_elevator_floor_1", "mart_elevator_floor_2", "mart_elevator_floor_3", "mart_elevator_floor_4" };

    static readonly Color[] IconColors = { new(0.95f, 0.55f, 0.25f), new(0.45f, 0.75f, 0.35f), new(0.55f, 0.45f, 0.85f), new(0.3f, 0.6f, 0.9f) };

    public static readonly Vector2 BoardAt = new(-2.6f, 0.3f);
    public static readonly Vector2 IconAt = BoardAt + new Vector2(-1.2f, 0f);
    public static readonly Vector2 FloorAt = BoardAt + new Vector2(1.2f, 0f);

    // Game 1-1: four elevators side by side, drawn at ELEVATOR_SCALE (a door slides one of its own units).
    public static readonly float[] ElevatorXs = { -3.7f, -0.95f, 1.8f, 4.55f };
    public const float ELEVATOR_Y = -1.05f;
    public const float ELEVATOR_SCALE = 0.72f;
    /// <summary>Local to an elevator: its doors' touch area, its display and its up button.</summary>
    public static readonly Vector2 DoorsAt = new(0f, 0f);
    public static readonly Vector2 DisplayAt = new(0f, 2.85f);
    public static readonly Vector2 UpButtonAt = new(1.55f, 0.3f);
    public static readonly Vector2 TavikStartAt = new(-7.6f, -3.1f);
    public static readonly Vector2 TavikStopAt = new(-5.45f, -3.1f);
    // Game 2-1: where the riders stand in the car.
    public static readonly float[] RiderXs = { -5.1f, -3.05f, -1.0f, 1.05f, 3.1f, 5.15f };
    public const float RIDER_FEET_Y = -2.9f;
    /// <summary>How far above its feet a rider is touched.</summary>
    public const float RIDER_BODY_HEIGHT = 0.9f;
    // Game 3-1: the panel with the emergency button and the digit rows.
    public static readonly Vector2 EmergencyAt = new(3.9f, 1.45f);
    public static readonly Vector2 DigitRowAt = new(3.9f, -1.65f);
    public const float DIGIT_SIZE = 0.9f;

    /// <summary>The riders of the prank game: skeleton, line, prank sound and the line's subtitle.</summary>
    static readonly (string name, string narr, string eff, string word)[] Riders =
    {
        ("Bumo", "narr_elevator_game2_02", "eff_elevator_game2_jump", "mart_elevator_2_1_jump"),
        ("Boy", "narr_elevator_game2_03", "eff_elevator_game2_buttons", "mart_elevator_2_1_buttons"),
        ("Fobi", "narr_elevator_game2_04", "eff_elevator_game2_door", "mart_elevator_2_1_door"),
        ("Girl", "narr_elevator_game2_05", "eff_elevator_game2_hand", "mart_elevator_2_1_hand"),
        ("Gundo", "narr_elevator_game2_06", "eff_elevator_game2_push", "mart_elevator_2_1_push"),
        ("Velka", "narr_elevator_game2_07", "eff_elevator_game2_shout", "mart_elevator_2_1_shout"),
    };

    /// <summary>Offers the scene as the delivery pack "elevator".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Elevator.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, MartArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = ElevatorData.Load(w);
        // The destination is shared by every piece of one run; a new run starts from none.
        if (data != null) data.elevatorInfo = default;

        var icons = IconNames.Select((n, i) => ElevatorPictures.Icon(w, n, IconColors[i])).ToList();
        var floors = FloorNames.Select((n, i) => ElevatorPictures.FloorSign(w, n, i)).ToList();

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = ContentSceneKit.Piece<ElevatorEnding>(w, "ElevatorEnding", sound, null, skip: false, backdrop: MartArt.Room);
        ending.data = data;
        ending.iconSprites = icons;
        ending.numSprites = floors;
        Doors(w, ending.Transform, open: true);
        (ending.iconSRr, ending.numSRr) = Destination(w, ending.Transform);
        MartArt.Character(w, "Tavik", ending.Transform, new Vector2(-5.2f, -2.8f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, ending.Transform, ContentArt.Word("mart_elevator_done"), new Vector2(0, 2.45f), 5, 56f);
        ContentArt.Label(w, ending.Transform, ContentArt.Word("mart_elevator_next"), new Vector2(-2.6f, -1.4f), 5, 36f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);

        var call = ContentSceneKit.Piece<Elevator3_1>(w, "Elevator3_1", sound, ending.GameObject);
        BuildCall(w, call, sound, data, icons);
        var pranks = ContentSceneKit.Piece<Elevator2_1>(w, "Elevator2_1", sound, call.GameObject);
        BuildPranks(w, pranks, sound, data, icons, floors);
        var choose = ContentSceneKit.Piece<Elevator1_1>(w, "Elevator1_1", sound, pranks.GameObject);
        BuildChoose(w, choose, sound, data, icons);

        var opening = ContentSceneKit.Piece<ElevatorOpening>(w, "ElevatorOpening", sound, choose.GameObject, skip: false, backdrop: MartArt.Room);
        opening.data = data;
        opening.iconSprs = icons;
        opening.numSprs = floors;
        Doors(w, opening.Transform, open: false);
        (opening.iconSRr, opening.numSRr) = Destination(w, opening.Transform);
        MartArt.Character(w, "Tavik", opening.Transform, new Vector2(-5.2f, -2.8f), sound);
        ContentArt.Label(w, opening.Transform, ContentArt.Word("mart_elevator_title"), new Vector2(0, 2.45f), 5, 56f);

        ContentSceneKit.HomeButton(w, EScene.MainMart);
        opening.GameObject.SetActive(true);
    }

    // Game 1-1: tap the elevator that shows Tavik's picture, then its up button.
    static void BuildChoose(World w, Elevator1_1 piece, SoundController sound, ElevatorData? data, List<Sprite> icons)
    {
        var t = piece.Transform;
        // The hall: the floor starts where the elevators stand.
        ContentArt.Rect(w, "Wall", t, new Vector2(0f, 0.55f), new Vector2(12.8f, 6.1f), MartArt.Wall, order: -20);
        ContentArt.Rect(w, "Floor", t, new Vector2(0f, -3.05f), new Vector2(12.8f, 1.1f), MartArt.Floor, order: -19);
        piece.data = data;
        piece.iconSprs = icons;
        // The displays show the same pictures as the bubble.
        piece.displaySprs = icons;
        var list = new List<Elevator>();
        for (var i = 0; i < ElevatorXs.Length; i++)
        {
            var elevator = BuildElevator(w, t, i, data);
            elevator.numWinTween!.OnComplete.AddListener(piece.OnArriveElavator);
            list.Add(elevator);
        }
        piece.elevators = list.ToArray();

        piece.tavik = MartArt.Character(w, "Tavik", t, TavikStartAt, sound);
        var stop = new GameObject(w, "TavikEnterEndSpot", t);
        stop.Transform.LocalPosition = new Vector3(TavikStopAt, 0f);
        piece.tavikEnterEndSpot = stop;

        // The speech bubble over Tavik's head, with the picture of where he wants to go.
        var bubble = new GameObject(w, "TalkBubble", piece.tavik.Transform);
        bubble.Transform.LocalPosition = new Vector3(-0.05f, 3.15f, 0f);
        ContentArt.Rect(w, "Balloon", bubble.Transform, Vector2.Zero, new Vector2(1.5f, 1.3f), Color.White, order: 30);
        var tail = ContentArt.Rect(w, "Tail", bubble.Transform, new Vector2(-0.3f, -0.65f), new Vector2(0.3f, 0.3f), Color.White, order: 30);
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        piece.talkSprite = ElevatorArt.Shown(w, bubble.Transform, "TalkIcon", Vector2.Zero, new Vector2(1.25f, 1.05f), 31, 28f);
        ElevatorArt.Pulse(bubble, Elevator1_1.TALK_TWEEN, 1.1f, 0.6f);
        piece.talkObj = bubble;
    }

    /// <summary>One elevator named by its index: a lit car behind two doors in their wall pockets, the icon display
    /// and floor window above, the up button at its right, and its three touch areas.</summary>
    static Elevator BuildElevator(World w, Transform parent, int index, ElevatorData? data)
    {
        var root = new GameObject(w, index.ToString(), parent);
        root.Transform.LocalPosition = new Vector3(ElevatorXs[index], ELEVATOR_Y, 0f);
        root.Transform.LocalScale = new Vector3(ELEVATOR_SCALE, ELEVATOR_SCALE, 1f);
        var r = root.Transform;
        var e = root.AddComponent<Elevator>();
        e.data = data;

        ContentArt.Rect(w, "Car", r, new Vector2(0f, 0f), new Vector2(2.1f, 3.9f), ElevatorArt.CarLight, order: 0);
        ContentArt.Rect(w, "CarBack", r, new Vector2(0f, 0.2f), new Vector2(1.6f, 2.6f), new Color(0.9f, 0.84f, 0.6f), order: 0);
        e.doorLObj = Door(w, r, "DoorL", -0.5f);
        e.doorRObj = Door(w, r, "DoorR", 0.5f);
        // The wall pockets the doors slide into, and the frame in front of them.
        ContentArt.Rect(w, "PocketL", r, new Vector2(-1.62f, 0.05f), new Vector2(1.24f, 4.0f), MartArt.Wall, order: 4);
        ContentArt.Rect(w, "PocketR", r, new Vector2(1.62f, 0.05f), new Vector2(1.24f, 4.0f), MartArt.Wall, order: 4);
        ContentArt.Rect(w, "PillarL", r, new Vector2(-1.1f, 0.05f), new Vector2(0.22f, 4.1f), MartArt.MetalDark, order: 5);
        ContentArt.Rect(w, "PillarR", r, new Vector2(1.1f, 0.05f), new Vector2(0.22f, 4.1f), MartArt.MetalDark, order: 5);
        ContentArt.Rect(w, "Beam", r, new Vector2(0f, 2.0f), new Vector2(2.42f, 0.25f), MartArt.MetalDark, order: 5);

        var display = ContentArt.Rect(w, "Display", r, DisplayAt, new Vector2(1.9f, 1.5f), ElevatorArt.Display, order: 5);
        e.displaySRr = ElevatorArt.Shown(w, r, "DisplayIcon", DisplayAt, new Vector2(1.7f, 1.3f), 6, 40f);

        // The floor window: a lamp runs along it as the car comes down.
        var window = ContentArt.Rect(w, "FloorWindow", r, new Vector2(0f, 4.0f), new Vector2(1.9f, 0.5f), ElevatorArt.Display, order: 5);
        var lamp = ContentArt.Disc(w, "FloorLamp", window.Transform, new Vector2(0.75f, 0f), 0.35f, ElevatorArt.Lamp, order: 6);
        var run = window.AddComponent<TweenAnimation>();
        run.Target = lamp.Transform;
        run.AnimationType = TweenAnimationType.LocalMove;
        run.EndVector = new Vector3(-0.75f, 0f, 0f);
        run.Duration = 1.5f;
        run.Ease = Ease.Linear;
        run.AutoPlay = false;
        run.AutoKill = false;
        e.numWinTween = run;

        var up = ElevatorPictures.Button(w, "UpButton", r, UpButtonAt, 0.75f, up: true, 7);
        ContentArt.Touch(up, new Vector2(0.9f, 0.9f));
        ElevatorArt.Pulse(up, "", 1.25f, 0.4f);
        e.upBtn = up.AddComponent<NorvaObject>();

        e.norvaObj = Area(w, r, "DoorsArea", DoorsAt, new Vector2(2.2f, 4.0f));
        e.norvaTopObj = Area(w, display.Transform, "DisplayArea", Vector2.Zero, new Vector2(1.9f, 1.5f));
        // The right side, with the up button: pressed before the elevator is chosen, the button chooses it.
        e.norvaRightObj = Area(w, r, "RightArea", UpButtonAt, new Vector2(1.1f, 1.8f));

        // A ring on the doors, inside them: round the whole car it would run off the screen and over the board.
        var circle = ContentArt.Ring(w, "CirclePoint", r, new Vector2(0f, 0.2f), 1.5f, ContentArt.Hint, order: 8);
        ContentArt.Label(w, circle.Transform, ContentArt.Word("mart_hint_touch"), new Vector2(0f, -1.15f), 9, 34f, ContentArt.Hint);
        e.circlePoint = circle;
        e.effectSpot = Spot(w, r, "EffectSpot", new Vector2(0f, 0.5f));
        e.enterMoveSpot = Spot(w, r, "EnterMoveSpot", new Vector2(0f, -1.35f));
        return e;
    }

    static GameObject Door(World w, Transform parent, string name, float x)
    {
        var door = ContentArt.Rect(w, name, parent, new Vector2(x, 0f), new Vector2(1.0f, 3.9f), ElevatorArt.Door, order: 3);
        ContentArt.Rect(w, "Edge", door.Transform, new Vector2(x < 0 ? 0.48f : -0.48f, 0f), new Vector2(0.04f, 3.9f), MartArt.MetalDark, order: 3);
        return door;
    }

    static NorvaObject Area(World w, Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        ContentArt.Touch(go, size);
        return go.AddComponent<NorvaObject>();
    }

    static GameObject Spot(World w, Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>The inside of the car: metal walls, a rail, a floor and its shut doors standing on the floor
    /// (<paramref name="doors"/> across and high), so the riders read as inside a lift.</summary>
    static Transform Inside(World w, Transform parent, Color wall, Vector2 doors)
    {
        var car = new GameObject(w, "Car", parent).Transform;
        ContentArt.Rect(w, "Wall", car, new Vector2(0, 0.6f), new Vector2(13.6f, 6.6f), wall, order: -20);
        ContentArt.Rect(w, "Floor", car, new Vector2(0, -3.1f), new Vector2(13.6f, 1.4f), MartArt.Floor, order: -19);
        ContentArt.Rect(w, "Rail", car, new Vector2(0, -0.9f), new Vector2(13.6f, 0.15f), MartArt.Rail, order: -18);
        ElevatorPictures.CarDoors(w, "CarDoors", car, new Vector2(0f, -2.4f + doors.Y / 2f), doors, -17);
        return car;
    }

    static (SpriteRenderer icon, SpriteRenderer floor) Board(World w, Transform parent, Vector2 at)
    {
        ContentArt.Rect(w, "Board", parent, at, new Vector2(3.6f, 1.4f), ElevatorArt.Display, order: -10);
        return (ElevatorArt.Shown(w, parent, "BoardIcon", at + new Vector2(-0.85f, 0f), new Vector2(1.5f, 1.1f), -9, 28f),
            FloorShown(w, parent, "BoardFloor", at + new Vector2(0.85f, 0f), new Vector2(1.5f, 1.1f), -9, 40f));
    }

    // Game 2-1: tap the rider who plays about in the elevator.
    static void BuildPranks(World w, Elevator2_1 piece, SoundController sound, ElevatorData? data, List<Sprite> icons, List<Sprite> floors)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.iconSprites = icons;
        piece.numSprites = floors;
        var car = Inside(w, t, MartArt.Metal, new Vector2(3f, 4.6f));
        // The buttons the boy plays with, beside the doors on his side.
        ElevatorPictures.CarPanel(w, "CarPanel", car, new Vector2(-2.05f, -0.2f), new Vector2(0.7f, 1.54f), -17);
        var zoom = car.GameObject.AddComponent<TweenAnimation>();
        zoom.AnimationType = TweenAnimationType.Scale;
        zoom.EndVector = new Vector3(1.15f, 1.15f, 1f);
        zoom.Duration = 1.5f;
        zoom.Id = Elevator2_1.ZOOM_TWEEN;
        zoom.AutoPlay = false;
        zoom.AutoKill = false;
        (piece.iconSRr, piece.numSRr) = Board(w, car, new Vector2(4.3f, 1.4f));

        var riders = new List<Elevator2_1_Character>();
        for (var i = 0; i < Riders.Length; i++)
        {
            var (name, narr, eff, word) = Riders[i];
            var n = MartArt.Character(w, name, car, new Vector2(RiderXs[i], RIDER_FEET_Y), sound, order: 20 + i * 2);
            var mark = new GameObject(w, "JokeMark", n.Transform);
            // Behind the riders (in front of the car), so the ring does not cover the prankster's name.
            ContentArt.Ring(w, "Ring", mark.Transform, new Vector2(0f, RIDER_BODY_HEIGHT), 1.9f, ContentArt.Danger, order: 19);
            ContentArt.Label(w, mark.Transform, ContentArt.Word("mart_hint_tap"), new Vector2(0f, 2.35f), 41, 34f, ContentArt.Danger);
            var rider = n.GameObject.AddComponent<Elevator2_1_Character>();
            rider.soundController = sound;
            rider.data = data;
            rider.narrSoundKey = narr;
            rider.effSoundKey = eff;
            rider.wordKey = word;
            rider.jokeMark = mark;
            riders.Add(rider);
        }
        piece.characters = riders.ToArray();
        var canvas = t.Find("Canvas")!;
        var gaugeSize = new Vector2(520, 34);
        piece.gauge = ContentArt.Gauge(w, canvas, new Vector2(0, 240), gaugeSize, ContentArt.Word("mart_hint_stop_pranks"));
        // The word left of the bar, a little lower: above it, it read as the subtitle's second line and crowded it.
        if (piece.gauge.Transform.Find("Caption") is Engine.UI.RectTransform caption)
            caption.AnchoredPosition = new Vector2(-(gaugeSize.X / 2 + 110), 0);
    }

    // Game 3-1: press the emergency button, then the floor's digits.
    static void BuildCall(World w, Elevator3_1 piece, SoundController sound, ElevatorData? data, List<Sprite> icons)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.iconSprs = icons;
        // Lower doors here: the alarm lamp lights above them.
        var car = Inside(w, t, new Color(0.45f, 0.48f, 0.55f), new Vector2(2.6f, 3.8f));
        var shake = car.GameObject.AddComponent<TweenAnimation>();
        shake.AnimationType = TweenAnimationType.ShakePosition;
        shake.EndVector = new Vector3(0.3f, 0.2f, 0f);
        shake.Duration = 1f;
        shake.Id = Elevator3_1.SHAKE_TWEEN;
        shake.AutoPlay = false;
        shake.AutoKill = false;
        ContentArt.Rect(w, "BoardBack", car, new Vector2(-3.4f, 1.4f), new Vector2(1.8f, 1.4f), ElevatorArt.Display, order: -10);
        piece.iconSRr = ElevatorArt.Shown(w, car, "BoardIcon", new Vector2(-3.4f, 1.4f), new Vector2(1.5f, 1.1f), -9, 28f);
        MartArt.Character(w, "Tavik", car, new Vector2(-1.2f, RIDER_FEET_Y), sound, order: 20).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "scare";

        // The control panel: the emergency button, and under it a row of digits per floor.
        ElevatorPictures.EmergencyPanel(w, "Panel", car, new Vector2(3.9f, -0.2f), new Vector2(3.0f, 4.8f), -8);
        var button = new GameObject(w, "EmergencyButton", car);
        button.Transform.LocalPosition = new Vector3(EmergencyAt, 0f);
        // The light is the button's first child.
        var light = ElevatorPictures.AlarmLamp(w, "EmergencyLight", button.Transform, new Vector2(-3.9f, 0.9f), 1.3f, 30);
        ContentArt.Label(w, light.Transform, ContentArt.Word("mart_lbl_emergency_light"), new Vector2(0f, -0.8f), 31, 26f, Color.White);
        ElevatorArt.Pulse(light, Elevator3_1.LIGHT_TWEEN, 1.3f, 0.3f);
        light.SetActive(false);
        var sr = button.AddComponent<SpriteRenderer>();
        sr.Sprite = ElevatorPictures.EmergencyButton(w, pressed: false);
        sr.DrawSize = new Vector2(1.3f, 1.3f);
        sr.SortingOrder = 10;
        ContentArt.Label(w, button.Transform, ContentArt.Word("mart_lbl_emergency"), new Vector2(0f, -0.9f), 11, 28f, Color.White);
        ContentArt.Touch(button, new Vector2(1.4f, 1.4f));
        ElevatorArt.Pulse(button, Elevator3_1.BUTTON_TWEEN, 1.15f, 0.4f);
        piece.emergencyBtn = button.AddComponent<NorvaObject>();
        piece.emergencyPressedSprtie = ElevatorPictures.EmergencyButton(w, pressed: true);

        ContentArt.Label(w, car, ContentArt.Word("mart_lbl_floor_call"), DigitRowAt + new Vector2(0f, -0.72f), -7, 26f, Color.White);
        var rows = new List<Elevator3_1_number>();
        for (var f = 0; f < FloorNames.Length; f++) rows.Add(DigitRow(w, car, sound, (f + 1).ToString()));
        piece.numbers = rows.ToArray();
    }

    /// <summary>The keys of one floor's digits, side by side, with the guide arrow; inactive until its floor is drawn.</summary>
    static Elevator3_1_number DigitRow(World w, Transform parent, SoundController sound, string digits)
    {
        var go = new GameObject(w, "Floor" + digits, parent);
        go.Transform.LocalPosition = new Vector3(DigitRowAt, 0f);
        go.SetActive(false);
        var first = -(digits.Length - 1) * (DIGIT_SIZE + 0.2f) / 2f;
        for (var i = 0; i < digits.Length; i++)
        {
            var key = ElevatorPictures.Button(w, digits[i].ToString(), go.Transform, new Vector2(first + i * (DIGIT_SIZE + 0.2f), 0f), DIGIT_SIZE, up: false, 12);
            ContentArt.Label(w, key.Transform, digits[i].ToString(), Vector2.Zero, 13, 44f);
            ContentArt.Touch(key, new Vector2(DIGIT_SIZE, DIGIT_SIZE));
            key.AddComponent<NorvaObject>();
        }
        var row = go.AddComponent<Elevator3_1_number>();
        row.soundController = sound;
        var arrow = new GameObject(w, "GuideArrow", go.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, DIGIT_SIZE / 2f + 0.05f, 0f);
        var bob = ContentArt.Arrow(w, "Arrow", arrow.Transform, Vector2.Zero, ContentArt.Word("mart_hint_touch"), order: 60);
        var tween = arrow.AddComponent<TweenAnimation>();
        tween.Target = bob.Transform;
        tween.AnimationType = TweenAnimationType.LocalMove;
        tween.EndVector = new Vector3(0f, 0.3f, 0f);
        tween.Duration = 0.4f;
        tween.Loops = -1;
        tween.LoopType = LoopType.Yoyo;
        tween.AutoPlay = false;
        tween.AutoKill = false;
        row.guideArrowTween = tween;
        arrow.SetActive(false);
        return row;
    }

    static (SpriteRenderer icon, SpriteRenderer floor) Destination(World w, Transform parent)
    {
        ContentArt.Rect(w, "DestinationBoard", parent, BoardAt, new Vector2(5f, 2.3f), Color.White, order: -4);
        ContentArt.Label(w, parent, ContentArt.Word("mart_elevator_destination"), BoardAt + new Vector2(0, 1.45f), -3, 32f);
        return (ElevatorArt.Shown(w, parent, "Icon", IconAt, new Vector2(2f, 1.7f), -3, 32f), FloorShown(w, parent, "Floor", FloorAt, new Vector2(2f, 1.7f), -3, 56f));
    }

    /// <summary>A display of floor signs: the floor's word large and lit, right of the sign's building.</summary>
    static SpriteRenderer FloorShown(World w, Transform parent, string name, Vector2 at, Vector2 size, int order, float fontSize) =>
        ElevatorArt.Shown(w, parent, name, at, size, order, fontSize, new Vector2(size.X * ElevatorPictures.FLOOR_WORD_X, 0f), ElevatorArt.Lamp);

    static void Doors(World w, Transform parent, bool open)
    {
        ContentArt.Rect(w, "Frame", parent, new Vector2(2.6f, -1.2f), new Vector2(3.4f, 3.8f), MartArt.MetalDark, order: -10);
        // Open, the doors stand folded at the frame's sides and the lit car shows between them.
        var width = open ? 0.4f : 1.5f;
        var offset = open ? 1.45f : 0.76f;
        if (open) ContentArt.Rect(w, "Car", parent, new Vector2(2.6f, -1.3f), new Vector2(2.6f, 3.4f), new Color(0.98f, 0.93f, 0.7f), order: -9);
        ContentArt.Rect(w, "DoorL", parent, new Vector2(2.6f - offset, -1.3f), new Vector2(width, 3.4f), MartArt.Metal, order: -8);
        ContentArt.Rect(w, "DoorR", parent, new Vector2(2.6f + offset, -1.3f), new Vector2(width, 3.4f), MartArt.Metal, order: -8);
        ContentArt.Label(w, parent, ContentArt.Word("mart_lbl_elevator"), new Vector2(2.6f, 1.0f), -7, 30f);
    }
}
