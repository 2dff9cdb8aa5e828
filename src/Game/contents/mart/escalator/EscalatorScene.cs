using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// The scene <c>Escalator</c>: six sibling pieces (opening, brush game 1-1, safety points 2-1, pranks 3-1,
/// ending), each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active.
/// It is delivered as the content pack "escalator" (<see cref="Register"/>). The positions named here are where
/// a child rubs or touches, in world units.
/// </summary>
public static class EscalatorScene
{
    public const string SCENE_NAME = nameof(EScene.Escalator);
    public const string SCENE_PATH = "Scenes/Escalator/Escalator";
    public const string SOUND_TABLE = "Escalator";

    // Game 1-1: the dirt covering the escalator, in world units, and the brush's reach in cover pixels.
    public static readonly Vector2 EscalatorAt = new(0f, -0.4f);
    /// <summary>The escalator of the opening and the ending, lower, under their titles.</summary>
    public static readonly Vector2 FrameMachineAt = new(0f, -0.9f);
    public static readonly Vector2 CoverSize = new(6f, 4.4f);
    public const int BRUSH_RADIUS = 60;
    // Game 2-1: the safety points, in order.
    // The escalator is drawn from the side, rising to the right: the handrail half-way up its slope, the yellow
    // line on the front edge of the second step.
    public static readonly Vector2 HandrailAt = new(0f, 0.3f);
    public static readonly Vector2 YellowLineAt = new(-0.5f, -1.2f);
    public static readonly Vector2 StopButtonAt = new(2.6f, -1.9f);
    /// <summary>Design pixels from the screen centre of the safety popup's exit button.</summary>
    public static readonly Vector2 PopupExitAt = new(330f, 190f);
    // Game 3-1: the two escalators' tops, under the gauge and the subtitle (a landing fills the band above them);
    // stairs run down from there to the screen's bottom edge.
    public static readonly float[] EscalatorXs = { -3f, 3f };
    public const float ESCALATOR_TOP_Y = 1.6f;
    /// <summary>Where the landing above the steps ends: below the subtitle line.</summary>
    public const float LANDING_TOP = 2.8f;
    public const float STAIR_RUN = ESCALATOR_TOP_Y + 3.6f;
    public const float STAIR_RUN_SECONDS = 7f;
    public const float STAIR_INTERVAL = 0.7f;
    public const float RIDER_START_SCALE = 0.55f;
    /// <summary>How far above its feet a rider is touched, at full size.</summary>
    public const float RIDER_BODY_HEIGHT = 0.9f;

    /// <summary>Template names of the riders, in <see cref="ECharacterType"/> order.</summary>
    public static readonly string[] RiderNames =
        { "velka", "tavik", "bumo", "fobi", "gundo", "sarni", "man", "girl", "woman", "boy", "studentGirl", "studentBoy" };

    /// <summary>Each kind's two prank animations at their spots (left, centre, right).</summary>
    static readonly string[][] RiderAnimations =
    {
        new[] { "joke_1_l", "joke_2", "" },  // velka: handrail lean, sitting
        new[] { "joke_1_l", "joke_2", "" },  // tavik: hand on the rail, jumping the stairs
        new[] { "joke_1_l", "joke_2", "" },  // bumo: hanging over the rail, jumping
        new[] { "", "joke_1", "joke_2_r" },  // fobi: jumping, hanging over the rail
        new[] { "", "joke_1", "joke_2_r" },  // gundo
        new[] { "", "joke_1", "joke_2_r" },  // sarni: sitting, hand on the rail
        new[] { "", "joke_1", "joke_2_r" },  // man: jumping the stairs, leaning on the rail
        new[] { "joke_1_l", "joke_2", "" },  // girl
        new[] { "", "joke_1", "joke_2_r" },  // woman
        new[] { "joke_1_l", "joke_2", "" },  // boy
        new[] { "", "joke_1", "joke_2_r" },  // studentGirl
        new[] { "joke_1_l", "joke_2", "" },  // studentBoy
    };

    /// <summary>Offers the scene as the delivery pack "escalator".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Escalator.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, MartArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = EscalatorData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound, data);
        var pranks = ContentSceneKit.Piece<Escalator3_1>(w, "Escalator3_1", sound, ending.GameObject, canvasOrder: 9, backdrop: MartArt.Room);
        BuildPranks(w, pranks, sound, data);
        var points = ContentSceneKit.Piece<Escalator2_1>(w, "Escalator2_1", sound, pranks.GameObject, backdrop: MartArt.RoomInFront);
        BuildPoints(w, points, sound, data, pranks);
        var brush = ContentSceneKit.Piece<Escalator1_1>(w, "Escalator1_1", sound, points.GameObject, backdrop: MartArt.Room);
        BuildBrush(w, brush, sound, data);
        var opening = ContentSceneKit.Piece<EscalatorOpening>(w, "EscalatorOpening", sound, brush.GameObject, skip: false, backdrop: MartArt.Room);
        BuildOpening(w, opening, sound, data);

        ContentSceneKit.HomeButton(w, EScene.MainMart);
        opening.GameObject.SetActive(true);
    }

    static NorvaObject Machine(World w, Transform parent, Vector2 at, int order) =>
        MartArt.Prop(w, "Escalator", parent, at, "EscalatorMachine", order);

    static void BuildOpening(World w, EscalatorOpening piece, SoundController sound, EscalatorData? data)
    {
        piece.data = data;
        var t = piece.Transform;
        Machine(w, t, FrameMachineAt, -5);
        MartArt.Character(w, "Velka", t, new Vector2(-4.2f, -2.8f), sound);
        MartArt.Character(w, "Tavik", t, new Vector2(4.2f, -2.8f), sound);
        ContentArt.Label(w, t, ContentArt.Word("mart_escalator_title"), new Vector2(0, 2.6f), 5, 70f);
    }

    static EscalatorEnding BuildEnding(World w, SoundController sound, EscalatorData? data)
    {
        var ending = ContentSceneKit.Piece<EscalatorEnding>(w, "EscalatorEnding", sound, null, skip: false, backdrop: MartArt.Room);
        ending.data = data;
        var t = ending.Transform;
        Machine(w, t, FrameMachineAt, -5).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "move";
        MartArt.Character(w, "Velka", t, new Vector2(-4.2f, -2.8f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        MartArt.Character(w, "Tavik", t, new Vector2(4.2f, -2.8f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, t, ContentArt.Word("mart_escalator_done"), new Vector2(0, 2.6f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("mart_escalator_next"), new Vector2(0, 1.9f), 5, 40f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
        return ending;
    }

    // Game 1-1: rub the dirt off the escalator.
    static void BuildBrush(World w, Escalator1_1 piece, SoundController sound, EscalatorData? data)
    {
        piece.data = data;
        var t = piece.Transform;
        piece.escalator = Machine(w, t, EscalatorAt, -5);
        piece.velka = MartArt.Character(w, "Velka", t, new Vector2(4.8f, -2.8f), sound);

        var bookGo = new GameObject(w, "SketchBook", t);
        bookGo.Transform.LocalPosition = new Vector3(EscalatorAt, 0f);
        var book = bookGo.AddComponent<SketchBook>();
        book.sketchTexture = DirtTexture((int)(CoverSize.X * 100), (int)(CoverSize.Y * 100));
        book.brushTexture = MartArt.DiscTexture(2 * BRUSH_RADIUS + 1, "escalator_brush");
        book.brushRadius = BRUSH_RADIUS;
        book.sketchOrder = 30;
        book.OnPaintComplete.AddListener(piece.OnSketchComplete);
        piece.sketchBook = book;
        piece.rubHint = ContentArt.Label(w, t, ContentArt.Word("mart_lbl_rub_dirt"), EscalatorAt + new Vector2(0, CoverSize.Y / 2 + 0.35f), 31, 34f, ContentArt.Hint).GameObject;
        // The gesture under the word: a hand rubbing to and fro across the dirt, gone with the word.
        var across = -(CoverSize.Y / 2 + 0.35f);
        GuideHands.Rub(w, piece.rubHint.Transform, new Vector2(-1.2f, across), new Vector2(1.2f, across), 32);

        var screen = new GameObject(w, "ScreenInput", t);
        var input = ContentArt.Touch(screen, new Vector2(12.8f, 7.2f));
        input.useDrag = true;
        // The screen itself never moves; only its drag events are wanted.
        input.allowXAxis = false;
        input.allowYAxis = false;
        input.boundraryScreen = false;
        piece.screenInput = screen.AddComponent<NorvaObject>();

        piece.brush = MartArt.Prop(w, "Brush", t, Vector2.Zero, "EscalatorBrush", 40);
    }

    /// <summary>Half the escalator's width in cover pixels: the dirt lies on the escalator, not on the wall beside it.</summary>
    public const int DIRT_HALF_WIDTH = 180;

    /// <summary>
    /// Brown dirt with darker smudges over the escalator's width, thin enough that the escalator shows through it
    /// (a dirty escalator, not a brown box); clear beside it. Every pixel of dirt must be rubbed.
    /// </summary>
    static Texture2D DirtTexture(int width, int height)
    {
        var texture = new Texture2D(width, height, "escalator_dirt");
        var rng = new System.Random(7);
        var spots = new (int x, int y, int r)[24];
        for (var i = 0; i < spots.Length; i++) spots[i] = (rng.Next(width), rng.Next(height), 20 + rng.Next(40));
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (!OnEscalator(x - width / 2, y - height / 2)) { pixels[y * width + x] = default; continue; }
                var dark = false;
                foreach (var s in spots)
                    if ((x - s.x) * (x - s.x) + (y - s.y) * (y - s.y) < s.r * s.r) { dark = true; break; }
                pixels[y * width + x] = dark ? new Color32(92, 66, 40, 235) : new Color32(140, 104, 66, 185);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>Whether a cover pixel (from the cover's middle, 100 a unit) lies on the escalator seen from the side:
    /// between the underside of its truss and its handrail, both rising over the slope between the two landings.</summary>
    static bool OnEscalator(int dx, int dy)
    {
        if (Math.Abs(dx) > DIRT_HALF_WIDTH) return false;
        float x = dx / 100f, y = dy / 100f;
        var top = -1.0f + 1.7f * Math.Clamp(x + 1f, 0f, 2f);
        var bottom = -2.3f + 1.7f * Math.Clamp(x + 0.7f, 0f, 2f);
        return y >= bottom && y <= top;
    }

    // Game 2-1: touch each safety point in turn.
    static void BuildPoints(World w, Escalator2_1 piece, SoundController sound, EscalatorData? data, Escalator3_1 pranks)
    {
        piece.data = data;
        piece.nextTempGame = pranks;
        var t = piece.Transform;
        Machine(w, t, EscalatorAt, 2);
        // The yellow line on the stairs and the red stop button beside the escalator.
        ContentArt.Rect(w, "YellowLine", t, YellowLineAt, new Vector2(0.36f, 0.12f), MartArt.Caution, order: 6);
        EscalatorPictures.StopButton(w, "StopButton", t, StopButtonAt, new Vector2(0.7f, 0.9f), 4);
        piece.velka = MartArt.Character(w, "Velka", t, new Vector2(4.8f, -2.8f), sound, order: 20);

        var rows = new (string name, Vector2 at, string narr, string eff, string idle, string popup, string joy, string word)[]
        {
            ("handrail", HandrailAt, "narr_escalator_game2_02", "eff_escalator_game2_handrail", "idle", "talk", "joy", "mart_escalator_point_handrail"),
            ("yellowline", YellowLineAt, "narr_escalator_game2_03", "eff_escalator_game2_yellowline", "idle_1", "talk", "happy", "mart_escalator_point_yellowline"),
            ("stopbutton", StopButtonAt, "narr_escalator_game2_04", "eff_escalator_game2_stopbutton", "idle_2", "talk", "bigjoy", "mart_escalator_point_stopbutton"),
        };
        var infos = new List<Escalator2_1.StepInfo>();
        foreach (var r in rows)
        {
            var spot = new GameObject(w, "Spot_" + r.name, t);
            spot.Transform.LocalPosition = new Vector3(r.at, 0f);
            infos.Add(new Escalator2_1.StepInfo
            {
                touchPointSpot = spot, name = r.name, narrSoundKey = r.narr, effSoundKey = r.eff,
                idleAniName = r.idle, popupAniName = r.popup, joyAniName = r.joy, wordKey = r.word,
            });
        }
        piece.stepInfos = infos.ToArray();

        var point = ContentArt.Ring(w, "TouchPoint", t, Vector2.Zero, 1.1f, ContentArt.Hint, order: 40);
        ContentArt.Disc(w, "Dot", point.Transform, Vector2.Zero, 0.5f, new Color(1f, 0.55f, 0.1f, 0.6f), order: 41);
        ContentArt.Label(w, point.Transform, ContentArt.Word("mart_hint_touch"), new Vector2(0, 0.85f), 42, 30f, ContentArt.Hint);
        ContentArt.Touch(point, new Vector2(1.2f, 1.2f));
        piece.touchPoint = point.AddComponent<NorvaObject>();
        point.Transform.ScaleTo(1.12f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(point);

        // The close-up: a card with Velka explaining the point, and its exit button.
        var popupGo = new GameObject(w, "ClearPopup", t);
        var shade = ContentArt.Rect(w, "Shade", popupGo.Transform, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0f, 0f, 0f, 0.45f), order: 100);
        ContentArt.Touch(shade, new Vector2(12.8f, 7.2f));
        ContentArt.Rect(w, "Card", popupGo.Transform, new Vector2(0, -0.2f), new Vector2(7.6f, 4.6f), Color.White, order: 101);
        var velka = new GameObject(w, "PopupVelka", popupGo.Transform);
        velka.Transform.LocalPosition = new Vector3(-1.6f, -2.3f, 0f);
        velka.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var skeleton = velka.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = "Velka";
        skeleton.AnimationName = "idle";
        skeleton.SortingOrder = 102;
        piece.popupVelkaSkelAni = skeleton;
        piece.popupCaption = ContentArt.Label(w, popupGo.Transform, "", new Vector2(0f, 1.3f), 103, 34f);
        piece.popupPictures = Closeups(w, popupGo.Transform);
        var popupCanvas = ContentArt.Canvas(w, popupGo.Transform, 15);
        piece.popupExitBtn = ShellUi.Button(w, "ExitButton", popupCanvas.Transform, PopupExitAt, new Vector2(90, 90),
            ContentArt.Danger, "X", 44);
        piece.popupObj = popupGo.AddComponent<ClearPopup>();
        piece.popupObj.soundController = sound;
        popupGo.SetActive(false);
    }

    /// <summary>The popup's close-ups, right of Velka: a hand on the rail, feet inside the yellow line, the stop button.</summary>
    static List<GameObject> Closeups(World w, Transform popup)
    {
        var list = new[] { "handrail", "yellowline", "stopbutton" }
            .Select(name => EscalatorPictures.Closeup(w, "Closeup_" + name, popup, new Vector2(2.3f, -0.9f), new Vector2(2.8f, 2.1f), name, 104)).ToList();
        foreach (var go in list) go.SetActive(false);
        return list;
    }

    // Game 3-1: tap the riders who play about on the moving escalators.
    static void BuildPranks(World w, Escalator3_1 piece, SoundController sound, EscalatorData? data)
    {
        piece.data = data;
        var t = piece.Transform;
        piece.GameObject.AddComponent<SortingGroup>();
        var templates = new GameObject(w, "RiderTemplates", t);
        templates.SetActive(false);
        var riders = new Escalator3_1_Character[RiderNames.Length];
        for (var i = 0; i < RiderNames.Length; i++) riders[i] = Rider(w, templates.Transform, i, sound);

        var list = new List<Escalator3_1_Escalator>();
        foreach (var x in EscalatorXs)
        {
            var root = new GameObject(w, x < 0 ? "EscalatorLeft" : "EscalatorRight", t);
            root.Transform.LocalPosition = new Vector3(x, ESCALATOR_TOP_Y, 0f);
            ContentArt.Rect(w, "Band", t, new Vector2(x, 0f), new Vector2(2.9f, 7.2f), new Color(0.23f, 0.25f, 0.29f), order: -15);
            // The landing the riders step on from: light, so that the gauge's grey track over it stands out.
            // It ends below the subtitle line.
            ContentArt.Rect(w, "Landing", t, new Vector2(x, (ESCALATOR_TOP_Y + LANDING_TOP) / 2f + 0.15f), new Vector2(2.9f, LANDING_TOP - ESCALATOR_TOP_Y - 0.3f),
                new Color(0.8f, 0.76f, 0.68f), order: -14);
            ContentArt.Rect(w, "RailL", t, new Vector2(x - 1.55f, 0f), new Vector2(0.22f, 7.2f), MartArt.Rail, order: 90000);
            ContentArt.Rect(w, "RailR", t, new Vector2(x + 1.55f, 0f), new Vector2(0.22f, 7.2f), MartArt.Rail, order: 90000);
            var escalator = root.AddComponent<Escalator3_1_Escalator>();
            escalator.duration = STAIR_INTERVAL;
            escalator.characters = riders;
            escalator.stairPrf = Stair(w, root.Transform);
            escalator.stairGenSpot = root;
            var spot = new GameObject(w, "CharacterGenSpot", root.Transform);
            escalator.characterGenSpot = spot;
            list.Add(escalator);
        }
        piece.escalators = list.ToArray();
        var canvas = t.Find("Canvas")!;
        var gaugeSize = new Vector2(520, 34);
        piece.gauge = ContentArt.Gauge(w, canvas, new Vector2(0, 240), gaugeSize, ContentArt.Word("mart_hint_stop_pranks"));
        // The word left of the bar, a little lower: above it, it read as the subtitle's second line and crowded it.
        if (piece.gauge.Transform.Find("Caption") is Engine.UI.RectTransform caption)
            caption.AnchoredPosition = new Vector2(-(gaugeSize.X / 2 + 110), 0);
    }

    static GameObject Stair(World w, Transform escalator)
    {
        var stair = ContentArt.Rect(w, "Stair", escalator, Vector2.Zero, new Vector2(2.7f, 0.55f), MartArt.Metal, order: 0);
        ContentArt.Rect(w, "Edge", stair.Transform, new Vector2(0, 0.24f), new Vector2(2.7f, 0.07f), MartArt.Caution, order: -1);
        var s = stair.AddComponent<Escalator3_1_Stair>();
        s.duration = STAIR_RUN_SECONDS;
        s._endMoveValue = -STAIR_RUN;
        s.stairMoveCurve = EaseCurve.Linear();
        s.stairScaleCurve = EaseCurve.Linear();
        GameObject Spot(string name, float x)
        {
            var go = new GameObject(w, name, stair.Transform);
            go.Transform.LocalPosition = new Vector3(x, 0.1f, 0f);
            return go;
        }
        s.leftSpot = Spot("LeftSpot", -0.8f);
        s.centerSpot = Spot("CenterSpot", 0f);
        s.rightSpot = Spot("RightSpot", 0.8f);
        stair.SetActive(false);
        return stair;
    }

    static Escalator3_1_Character Rider(World w, Transform parent, int kind, SoundController sound)
    {
        var root = new GameObject(w, RiderNames[kind], parent);
        root.Transform.LocalScale = new Vector3(RIDER_START_SCALE, RIDER_START_SCALE, 1f);
        var rider = root.AddComponent<Escalator3_1_Character>();
        rider.soundController = sound;
        rider.eCharacterType = (ECharacterType)kind;
        rider.aniNames = RiderAnimations[kind];

        var body = new GameObject(w, "Body", root.Transform);
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = ((ECharacterType)kind).ToString();
        skeleton.AnimationName = "idle";
        var collider = body.AddComponent<CircleCollider2D>();
        collider.Radius = 0.9f;
        collider.Offset = new Vector2(0, RIDER_BODY_HEIGHT);
        var input = body.AddComponent<UserInput>();
        input.useClick = true;
        var n = body.AddComponent<NorvaObject>();
        n.useSpine = true;
        rider.norvaObj = n;

        // The prank mark: a red ring round the rider, "tap!" and the jolt, puff or stars over the head.
        var effect = new GameObject(w, "Effect", root.Transform);
        var mark = effect.AddComponent<SkeletonAnimation>();
        mark.SkeletonDataName = "EscalatorJoke";
        mark.AnimationName = "idle";
        ContentArt.Ring(w, "Ring", effect.Transform, new Vector2(0, RIDER_BODY_HEIGHT), 2.2f, ContentArt.Danger, order: 1);
        ContentArt.Label(w, effect.Transform, ContentArt.Word("mart_hint_tap"), new Vector2(0, 2.7f), 2, 34f, ContentArt.Danger);
        var effectObj = effect.AddComponent<NorvaObject>();
        effectObj.useSpine = true;
        rider.effectObject = effectObj;
        effect.SetActive(false);
        return rider;
    }
}
