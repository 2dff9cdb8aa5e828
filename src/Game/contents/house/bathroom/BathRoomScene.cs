using Game.Framework.Popups;
using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The scene <c>Bathroom</c>: seven sibling pieces (opening, games 1-1, 2-1, 2-2, 2-3 with its sink popup,
/// ending), each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is
/// delivered as the content pack "bathroom" (<see cref="Register"/>). The positions named here are where a child
/// touches or drops things, in world units.
/// </summary>
public static class BathRoomScene
{
    public const string SCENE_NAME = nameof(EScene.Bathroom);
    public const string SCENE_PATH = "Scenes/Bathroom/Bathroom";
    public const string SOUND_TABLE = "BathRoom";

    // Game 1-1, mopping: the wet floor band and the puddles on it.
    public static readonly Vector2 FloorAreaAt = new(0f, -2.2f);
    public static readonly Vector2 FloorAreaSize = new(12f, 2.6f);
    public static readonly Vector2[] PuddleAt = { new(-3.6f, -2.4f), new(0f, -2.7f), new(3.6f, -2.2f) };
    public static readonly Vector2 PuddleSize = new(1.9f, 0.9f);
    public static readonly Vector2 MopAt = new(5.3f, -0.7f);
    // The mop's stick, from the mop's point (its picture's stick runs 1.3 below to 0.7 above), a finger wide.
    public static readonly Vector2 MopStickAt = new(0f, -0.3f);
    public static readonly Vector2 MopStickSize = new(0.8f, 2f);
    // Game 1-1, mat: the rolled mat's stops along the floor, left to right.
    public static readonly float[] MatStopX = { -4.6f, -2.0f, 0.6f, 3.2f };
    public const float MAT_Y = -2.5f;
    public static readonly float[] GundoStopX = { -5.5f, -3.1f, -0.5f, 2.1f };
    // Shorter than the mat's: Fobi stops at his last place.
    public static readonly float[] FobiStopX = { -6.0f, -4.0f, -1.5f };
    // Game 2-1: places in the room (local to the room picture, which is the world at the start), the bar's stools.
    public static readonly string[] StoolNames = { "StoolTub", "StoolSink" };
    public static readonly Vector2[] PlaceAt = { new(-3.4f, -2.55f), new(-0.6f, -2.55f) };
    public static readonly Vector2 StoolSize = new(1.4f, 0.9f);
    public const float PANEL_START_X = 8.2f;
    public static readonly float[] BarStoolY = { 1.1f, -1.1f };
    public static readonly Vector2 FobiJumpStart = new(-5.8f, -2.9f);
    // Game 2-2: where the toy stands and the bands where drops start and leave.
    public static readonly Vector2 ToyAt = new(0f, -2.2f);
    public static readonly Vector2 ToySize = new(1.5f, 1.2f);
    // Game 2-3
    public static readonly Vector2 SinkAt = new(0.6f, -0.9f);
    public static readonly Vector2 SinkSize = new(5f, 2.2f);
    public static readonly Vector2 FaucetAt = new(0f, 0.9f);
    public static readonly Vector2 FaucetSize = new(2.4f, 1.4f);

    /// <summary>Offers the scene as the delivery pack "bathroom".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Bathroom.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, BathRoomArt.Tile);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);

        var data = BathRoomData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound);
        var sink = ContentSceneKit.Piece<BathRoom2_3>(w, "BathRoom2_3", sound, ending.GameObject, backdrop: BathRoomArt.Room);
        BuildSink(w, sink, sound);
        var wash = ContentSceneKit.Piece<BathRoom2_2>(w, "BathRoom2_2", sound, sink.GameObject, backdrop: BathRoomArt.Room);
        BuildToyWash(w, wash, data);
        var stools = ContentSceneKit.Piece<BathRoom2_1>(w, "BathRoom2_1", sound, wash.GameObject, backdrop: BathRoomArt.Room);
        BuildStools(w, stools, data, sound);
        var floor = ContentSceneKit.Piece<BathRoom1_1>(w, "BathRoom1_1", sound, stools.GameObject, backdrop: BathRoomArt.Room);
        BuildFloor(w, floor, data, sound);
        var opening = ContentSceneKit.Piece<BathRoomOpening>(w, "BathRoomOpening", sound, floor.GameObject, skip: false, backdrop: BathRoomArt.Room);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainHouse);
        opening.GameObject.SetActive(true);
    }

    // ---- pieces -----------------------------------------------------------------------------------------

    // The tub's word sits high on its side, clear of a toy standing in front of it; without word where a
    // game's sparkles would cover it.
    static void Bathtub(World w, Transform parent, Vector2 at, int order = -8, bool word = true)
    {
        var tub = BathRoomPictures.Bathtub(w, "Bathtub", parent, at + new Vector2(0, 0.15f), new Vector2(4.4f, 2f), order);
        if (word) ContentArt.Label(w, tub.Transform, ContentArt.Word("bath_lbl_bathtub"), new Vector2(0.6f, 0.25f), order + 1, 26f);
    }

    static void Basin(World w, Transform parent, Vector2 at, int order = -8)
    {
        var basin = BathRoomPictures.Basin(w, "Sink", parent, at + new Vector2(0, -0.55f), new Vector2(2.2f, 1.8f), order);
        ContentArt.Label(w, basin.Transform, ContentArt.Word("bath_lbl_sink"), new Vector2(0.75f, -0.55f), order + 1, 24f);
        var mirror = BathRoomPictures.Mirror(w, "Mirror", basin.Transform, new Vector2(0, 2.25f), new Vector2(1.4f, 1.6f), false, order);
        ContentArt.Label(w, mirror.Transform, ContentArt.Word("bath_lbl_mirror"), new Vector2(0, -0.95f), order + 1, 22f);
    }

    static void BuildOpening(World w, BathRoomOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        Bathtub(w, t, new Vector2(-3.6f, -1.6f));
        Basin(w, t, new Vector2(3.6f, -0.6f));
        piece.fobi = BathRoomArt.Character(w, "Fobi", t, new Vector2(-0.9f, -2.9f), sound);
        piece.gundo = BathRoomArt.Character(w, "Gundo", t, new Vector2(1.1f, -2.9f), sound);
        ContentArt.Label(w, t, ContentArt.Word("bath_title"), new Vector2(0, 1.6f), 5, 70f);
    }

    static BathRoomEnding BuildEnding(World w, SoundController sound)
    {
        var ending = ContentSceneKit.Piece<BathRoomEnding>(w, "BathRoomEnding", sound, null, skip: false, backdrop: BathRoomArt.Room);
        var t = ending.Transform;
        ending.ending = ContentArt.Puppet(w, "Ending", "BathEnding", t, new Vector2(0, -1.2f), 5, animation: "idle_1");
        BathRoomArt.Character(w, "Fobi", t, new Vector2(-3f, -2.9f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        BathRoomArt.Character(w, "Gundo", t, new Vector2(3f, -2.9f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, t, ContentArt.Word("bath_done"), new Vector2(0, 1.7f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("bath_next"), new Vector2(0, 0.7f), 5, 40f);
        ContentSceneKit.EndingSkipButton(w, ending);
        return ending;
    }

    /// <summary>A touch area that reports presses and drags but never moves with the finger.</summary>
    static UserInput StillArea(World w, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return ContentArt.DragInPlace(go, size);
    }

    // Game 1-1: scrub the puddles with the mop, then drag the non-skid mat out to the right.
    static void BuildFloor(World w, BathRoom1_1 piece, BathRoomData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        var clean = new GameObject(w, "CleanWaterGameRoot", t);
        piece.cleanWaterGameRoot = clean;
        Bathtub(w, clean.Transform, new Vector2(-3.6f, 0.2f), order: -12);
        piece.cleanWaterInput = StillArea(w, "CleanWaterInput", clean.Transform, FloorAreaAt, FloorAreaSize);
        var waters = new List<Water>();
        for (var i = 0; i < PuddleAt.Length; i++)
        {
            var puddle = BathRoomPictures.Puddle(w, "Water" + i, clean.Transform, PuddleAt[i], PuddleSize, -6);
            var box = puddle.AddComponent<BoxCollider2D>();
            box.Size = PuddleSize;
            var water = puddle.AddComponent<Water>();
            water.boxCollider = box;
            waters.Add(water);
        }
        piece.waters = waters.ToArray();
        piece.mop = ContentArt.Puppet(w, "Mop", "BathMop", clean.Transform, MopAt, 30, ContentArt.Word("bath_lbl_mop"), new Vector2(0.55f, 0.5f));
        // The stick reaches above the floor, where the hint points: it takes a press of its own.
        var stick = new GameObject(w, "MopStick", piece.mop.Transform);
        stick.Transform.LocalPosition = new Vector3(MopStickAt, 0f);
        piece.mopInput = ContentArt.DragInPlace(stick, MopStickSize);
        // Pointing right at the mop's stick from the floor's side, the word above its shaft.
        ContentArt.Arrow(w, "ScrubHint", piece.mop.Transform, new Vector2(-0.12f, 0.1f), ContentArt.Word("bath_hint_scrub"), rotation: 90f);
        piece.character = BathRoomArt.Character(w, "Gundo", clean.Transform, new Vector2(-5.4f, -3.1f), sound, order: 10);

        var mat = new GameObject(w, "MatrollGameRoot", t);
        mat.SetActive(false);
        piece.matrollGameRoot = mat;
        Bathtub(w, mat.Transform, new Vector2(-3.6f, 0.2f), order: -12);
        piece.rollInput = StillArea(w, "RollInput", mat.Transform, Vector2.Zero, new Vector2(12.8f, 7.2f));
        var roll = new GameObject(w, "Matroll", mat.Transform);
        roll.Transform.LocalPosition = new Vector3(MatStopX[0], MAT_Y, 0f);
        // The rolled part turns as it goes; its label stays upright on the mat object.
        var turning = BathRoomPictures.MatRoll(w, "Roll", roll.Transform, Vector2.Zero, 0.9f, 6);
        ContentArt.Label(w, roll.Transform, ContentArt.Word("bath_lbl_mat"), new Vector2(0, 0.75f), 8, 26f);
        var animator = turning.AddComponent<Animator>();
        var controller = new AnimatorController();
        var rolling = controller.AddState("roll");
        rolling.Motion.Add(MotionKey.At(0f, rotation: 0f));
        rolling.Motion.Add(MotionKey.At(0.6f, rotation: -360f));
        animator.Controller = controller;
        piece.matroll = roll;
        var trail = ContentArt.Rect(w, "MatUnrolled", mat.Transform, new Vector2(MatStopX[0], MAT_Y), new Vector2(0.01f, 0.7f), BathRoomArt.Mat, order: 4);
        var trailComp = trail.AddComponent<MatTrail>();
        trailComp.roll = roll.Transform;
        trailComp.leftX = MatStopX[0];
        ContentArt.Label(w, mat.Transform, ContentArt.Word("bath_lbl_nonslip_mat"), new Vector2(-0.7f, MAT_Y - 0.75f), 5, 26f);
        piece.matrollPositions = MatStopX.Select((x, i) => BathRoomArt.Point(w, "MatStop" + i, mat.Transform, new Vector2(x, MAT_Y))).ToArray();
        piece.gundoPositions = GundoStopX.Select((x, i) => BathRoomArt.Point(w, "GundoStop" + i, mat.Transform, new Vector2(x, -1.9f))).ToArray();
        piece.fobiPositions = FobiStopX.Select((x, i) => BathRoomArt.Point(w, "FobiStop" + i, mat.Transform, new Vector2(x, -2.9f))).ToArray();
        piece.gundo = BathRoomArt.Character(w, "Gundo", mat.Transform, new Vector2(GundoStopX[0], -1.9f), sound, order: 12);
        piece.fobi = BathRoomArt.Character(w, "Fobi", mat.Transform, new Vector2(FobiStopX[0], -2.9f), sound, order: 22);
        var guide = new GameObject(w, "RollGuide", mat.Transform);
        ContentArt.Arrow(w, "Arrow", guide.Transform, new Vector2(1.9f, 0.9f), ContentArt.Word("bath_hint_drag_right"), rotation: 90f);
        piece.rollGuide = guide;
    }

    // Game 2-1: drag the stools from the bar onto their places, then tap them for Fobi to step up.
    static void BuildStools(World w, BathRoom2_1 piece, BathRoomData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        var room = new GameObject(w, "GameRoot", t);
        piece.gameRoot = room.Transform;
        // Wider than the view, so that the zoomed-out room still fills the screen.
        ContentArt.Rect(w, "RoomWall", room.Transform, new Vector2(0, 5.2f), new Vector2(40f, 14f), BathRoomArt.Tile, order: -17);
        for (var i = -16; i <= 16; i++)
            ContentArt.Rect(w, "TileLine", room.Transform, new Vector2(i * 1.2f, 5.2f), new Vector2(0.04f, 14f), BathRoomArt.TileLine, order: -16);
        ContentArt.Rect(w, "RoomFloor", room.Transform, new Vector2(0, -8.8f), new Vector2(40f, 14f), BathRoomArt.FloorTile, order: -15);
        Bathtub(w, room.Transform, new Vector2(-3.4f, -1.1f));
        Basin(w, room.Transform, new Vector2(-0.6f, -0.2f));
        var places = new GameObject(w, "Places", room.Transform);
        var bounds = new List<BoxCollider2D>();
        for (var i = 0; i < StoolNames.Length; i++)
        {
            var place = BathRoomPictures.StoolPlace(w, StoolNames[i], places.Transform, PlaceAt[i], i, StoolSize, 2);
            ContentArt.Label(w, place.Transform, ContentArt.Word("bath_lbl_put_here"), new Vector2(0, StoolSize.Y / 2 + 0.1f), 4, 20f, ContentArt.Hint);
            var box = place.AddComponent<BoxCollider2D>();
            box.Size = StoolSize + new Vector2(0.6f, 0.6f);
            bounds.Add(box);
        }
        piece.correctBounds = bounds.ToArray();

        var drag = new GameObject(w, "DragGameRoot", t);
        piece.dragGameRoot = drag;
        // Its top stays below SKIP, which shares the right edge with it.
        var panel = ContentArt.Rect(w, "Panel", drag.Transform, new Vector2(PANEL_START_X, -0.4f), new Vector2(2.2f, 5.0f), new Color(0.4f, 0.5f, 0.62f, 0.92f), order: 20);
        ContentArt.Label(w, panel.Transform, ContentArt.Word("bath_lbl_stools"), new Vector2(0, 2.15f), 21, 28f, Color.White);
        piece.panel = panel.Transform;
        var items = new List<UserInput>();
        for (var i = 0; i < StoolNames.Length; i++)
        {
            var stool = new GameObject(w, StoolNames[i], panel.Transform);
            stool.Transform.LocalPosition = new Vector3(0, BarStoolY[i], 0);
            var body = BathRoomPictures.Stool(w, "Body", stool.Transform, i, StoolSize, 24);
            // A word of its own under the stool: one inside the picture shrank with the small stool on the bar.
            ContentArt.Label(w, body.Transform, ContentArt.Word(BathRoomPictures.StoolWord(i)), new Vector2(0, -0.62f), 25, 26f, Color.White);
            // Near full size on the bar, so that a waiting stool reads as the stool it is.
            body.AddComponent<StoolScaler>().minScale = 0.85f;
            var input = ContentArt.Touch(stool, StoolSize + new Vector2(0.2f, 0.2f), drag: true);
            items.Add(input);
        }
        piece.items = items.ToArray();
        piece.waveItem = piece.GameObject.AddComponent<WaveItem>();

        var jump = new GameObject(w, "JumpGameRoot", room.Transform);
        piece.jumpGameRoot = jump;
        piece.fobi = BathRoomArt.Character(w, "Fobi", jump.Transform, FobiJumpStart, sound, order: 40);
        var areas = new List<UserInput>();
        for (var i = 0; i < StoolNames.Length; i++)
        {
            var top = PlaceAt[i] + new Vector2(0, StoolSize.Y / 2);
            var areaAt = top - new Vector2(0, 2.7f);
            var area = new GameObject(w, "JumpArea" + i, jump.Transform);
            area.Transform.LocalPosition = new Vector3(areaAt, 0f);
            // The tap lands on the stool itself, 2.7 above the area's point, where Fobi will stand.
            areas.Add(ContentArt.Touch(area, new Vector2(1.8f, 1.8f), offset: new Vector2(0, 2.7f - StoolSize.Y / 2)));
            ContentArt.Arrow(w, "TouchArrow", area.Transform, new Vector2(0, 2.75f), ContentArt.Word("bath_hint_touch"));
            ContentArt.Ring(w, "TouchRing", area.Transform, new Vector2(0, 2.7f - StoolSize.Y / 2), 1.6f, ContentArt.Hint, order: 59);
            area.SetActive(false);
        }
        piece.jumpAreas = areas.ToArray();
    }

    // In the order of their pictures (BathRoomPictures).
    static readonly string[] Toys = { "Duck", "Boat", "Fish" };

    // Game 2-2: drag the toy under the falling drops; germs make it blink.
    static void BuildToyWash(World w, BathRoom2_2 piece, BathRoomData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        Bathtub(w, t, new Vector2(0f, -1.2f), order: -12, word: false);
        var toys = new List<NorvaObject>();
        foreach (var name in Toys)
        {
            var toy = new GameObject(w, name, t);
            toy.Transform.LocalPosition = new Vector3(ToyAt, 0f);
            var root = new GameObject(w, "Root", toy.Transform);
            toy.AddComponent<StillImageController>();
            for (var step = 0; step <= BathRoom2_2.CLEAN_PICTURE; step++)
            {
                // Pictures 0 to 2 are dirtier the lower the number; 3 is clean.
                BathRoomPictures.ToyStep(w, root.Transform, toys.Count, step, BathRoom2_2.CLEAN_PICTURE, ToySize, 10, step == 0);
            }
            var n = toy.AddComponent<NorvaObject>();
            n.useImage = true;
            n.imgNames = new[] { "0", "1", "2", "3" };
            var input = ContentArt.Touch(toy, ToySize, drag: true);
            input.allowYAxis = false;
            n.collisionCollider = input.touchCollider;
            // The word rides with the toy: drag me, left and right.
            ContentArt.Label(w, toy.Transform, "<  " + ContentArt.Word("bath_hint_drag") + "  >", new Vector2(0, -0.85f), 14, 26f, ContentArt.Hint);
            toys.Add(n);
        }
        piece.toys = toys.ToArray();

        var effect = new GameObject(w, "WaterEffect", t);
        effect.Transform.LocalPosition = new Vector3(ToyAt + new Vector2(0, -0.5f), 0f);
        var fx = effect.AddComponent<WaterEffect>();
        fx.smallEffect = Splash(w, effect.Transform, "SmallSplash", 0.5f);
        fx.bigEffect = Splash(w, effect.Transform, "BigSplash", 0.9f);
        piece.waterEffect = effect.Transform;

        piece.waterdropGenerator = Generator(w, t, "WaterdropGenerator", new Vector2(0, 4.1f), Drop(w));
        piece.virusGenerator = Generator(w, t, "VirusGenerator", new Vector2(0, 4.5f), Germ(w));
        piece.destroyArea = BathRoomArt.Area(w, "DestroyArea", t, new Vector2(0, -3.45f), new Vector2(14f, 0.3f));
        var splash = ContentArt.Disc(w, "DropEffect", t, Vector2.Zero, 0.5f, new Color(0.55f, 0.78f, 1f, 0.8f), order: 5);
        splash.Transform.LocalScale = new Vector3(1.4f, 0.5f, 1f);
        splash.AddComponent<LifeTime>().aliveTime = 0.5f;
        splash.SetActive(false);
        piece.dropEffect = splash;

        var clean = ContentArt.Label(w, t, ContentArt.Word("bath_lbl_clean"), new Vector2(0, 1.6f), 40, 64f, ContentArt.Safe).GameObject;
        clean.Name = "EndingEffect";
        clean.SetActive(false);
        piece.endingEffect = clean;
        var canvas = t.Find("Canvas")!;
        piece.sliderUI = ContentArt.Gauge(w, canvas, new Vector2(0, 240), new Vector2(520, 34), ContentArt.Word("bath_gauge"));
    }

    static LifeTime Splash(World w, Transform parent, string name, float size)
    {
        var go = ContentArt.Disc(w, name, parent, new Vector2(0.6f, 0f), size, new Color(0.55f, 0.78f, 1f, 0.85f), order: 9);
        go.Transform.LocalScale = new Vector3(1f, 0.45f, 1f);
        var life = go.AddComponent<LifeTime>();
        life.destroyObject = false;
        life.aliveTime = 0.3f;
        return life;
    }

    static NorvaObjectGenerator Generator(World w, Transform parent, string name, Vector2 at, GameObject template)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(10.5f, 0.4f);
        template.Transform.SetParent(go.Transform, false);
        template.SetActive(false);
        var generator = go.AddComponent<NorvaObjectGenerator>();
        generator.templateList.Add(template.GetComponent<NorvaObject>()!);
        generator.lifeTime = 8f;
        return generator;
    }

    static GameObject Drop(World w)
    {
        var drop = ContentArt.Disc(w, "Drop", null, Vector2.Zero, 0.45f, BathRoomArt.Water, order: 15);
        ContentArt.Rect(w, "Tip", drop.Transform, new Vector2(0, 0.2f), new Vector2(0.22f, 0.22f), BathRoomArt.Water, order: 15)
            .Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        drop.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.5f);
        var n = drop.AddComponent<NorvaObject>();
        // The "hit" splash: the drop bursts wide and vanishes on the toy.
        var animator = drop.AddComponent<Animator>();
        var controller = new AnimatorController().AddParameter("hit", AnimatorParameterType.Bool);
        controller.AddState("fall");
        var hit = controller.AddState("hit");
        hit.Loop = false;
        hit.Motion.Add(MotionKey.At(0f, scale: Vector3.One));
        hit.Motion.Add(MotionKey.At(0.1f, scale: new Vector3(1.8f, 0.8f, 1f)));
        hit.Motion.Add(MotionKey.At(0.25f, scale: new Vector3(0.01f, 0.01f, 1f)));
        controller.AddTransition(new AnimatorTransition("fall", "hit", new AnimatorCondition("hit", AnimatorConditionMode.If)));
        animator.Controller = controller;
        return drop;
    }

    static GameObject Germ(World w)
    {
        var germ = ContentArt.Puppet(w, "Germ", "BathGerm", null, Vector2.Zero, 16, ContentArt.Word("bath_lbl_germ"), new Vector2(0, -0.5f));
        germ.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        return germ.GameObject;
    }

    // Game 2-3: the running tap over the sink, and its close-up popup.
    static void BuildSink(World w, BathRoom2_3 piece, SoundController sound)
    {
        var t = piece.Transform;
        // No word: over the frame it ran into the subtitle, and the mirror is not what this game is about.
        BathRoomPictures.Mirror(w, "Mirror", t, new Vector2(SinkAt.X, 1.75f), new Vector2(3f, 2.2f), true, -10);
        var sinkGo = new GameObject(w, "Sink", t);
        sinkGo.Transform.LocalPosition = new Vector3(SinkAt, 0f);
        sinkGo.AddComponent<StillImageController>();
        SinkState(w, sinkGo.Transform, "open", 0, true);
        SinkState(w, sinkGo.Transform, "lock", 2, false);
        var sink = sinkGo.AddComponent<NorvaObject>();
        sink.useImage = true;
        ContentArt.Touch(sinkGo, SinkSize + new Vector2(0, 0.8f), offset: new Vector2(0, 0.3f));
        piece.sink = sink;
        var water = ContentArt.Rect(w, "Water", t, SinkAt + new Vector2(0, 0.55f), new Vector2(0.3f, 1.1f), BathRoomArt.Water, order: -2);
        ContentArt.Label(w, water.Transform, ContentArt.Word("bath_lbl_water"), new Vector2(0.55f, 0.2f), -1, 22f, BathRoomArt.Water);
        piece.water = water;
        piece.toys = Toys.Select((name, i) => BathRoomPictures.CleanToy(w, name, t, SinkAt + new Vector2(-1.4f, 0.1f), i, new Vector2(0.9f, 0.72f), -1)).ToArray();
        piece.fobi = BathRoomArt.Character(w, "Fobi", t, new Vector2(-4.6f, -2.9f), sound);
        piece.popup = BuildPopup(w, piece, sound);
    }

    // The sink with its tap running (0) or locked (2), as a still image of key <paramref name="key"/>.
    static void SinkState(World w, Transform sink, string key, int tap, bool shown)
    {
        var go = BathRoomPictures.WideSink(w, "Image_" + key, sink, Vector2.Zero, SinkSize, -4);
        go.AddComponent<StillImage>().imgKey = key;
        ContentArt.Label(w, go.Transform, ContentArt.Word("bath_lbl_sink"), new Vector2(1.6f, -0.5f), -3, 28f);
        BathRoomPictures.Tap(w, "Tap", go.Transform, new Vector2(0, 1.25f), new Vector2(1.5f, 0.9f), tap, null, -3);
        go.SetActive(shown);
    }

    // Without a word: the subtitle says what to do, and a caption shrank the tap and stood between it and its water.
    static GameObject TapState(World w, Transform faucet, string key, int state, bool shown)
    {
        var go = BathRoomPictures.Tap(w, "Image_" + key, faucet, Vector2.Zero, FaucetSize, state, null, 104);
        go.AddComponent<StillImage>().imgKey = key;
        go.SetActive(shown);
        return go;
    }

    static SinkPopup BuildPopup(World w, BathRoom2_3 owner, SoundController sound)
    {
        var go = new GameObject(w, "SinkPopup", owner.Transform);
        go.SetActive(false);
        var t = go.Transform;
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0f, 0f, 0f, 0.55f), order: 100).AddComponent<DimHidesWordsBelow>();
        ContentArt.Rect(w, "Panel", t, new Vector2(0, -0.2f), new Vector2(7.4f, 5.6f), BathRoomArt.Tile, order: 101);
        ContentArt.Rect(w, "Pipe", t, FaucetAt + new Vector2(-2.2f, 0), new Vector2(2.2f, 0.5f), new Color(0.7f, 0.72f, 0.78f), order: 102);
        var faucetGo = new GameObject(w, "Faucet", t);
        faucetGo.Transform.LocalPosition = new Vector3(FaucetAt, 0f);
        faucetGo.AddComponent<StillImageController>();
        TapState(w, faucetGo.Transform, SinkPopup.OPEN, 0, true);
        TapState(w, faucetGo.Transform, SinkPopup.CLOSE, 1, false);
        var lockPicture = TapState(w, faucetGo.Transform, SinkPopup.LOCK, 2, false);
        // The lever pushed aside, in green: locked.
        var pushed = BathRoomPictures.Lever(w, "LeverLocked", lockPicture.Transform, new Vector2(1.1f, 0.8f), new Vector2(1.3f, 0.3f), 106);
        pushed.GetComponent<SpriteRenderer>()!.Color = Color.Lerp(ContentArt.Safe, Color.White, 0.3f);
        var faucet = faucetGo.AddComponent<NorvaObject>();
        faucet.useImage = true;
        var input = ContentArt.Touch(faucetGo, FaucetSize + new Vector2(0.6f, 1.2f), drag: true, offset: new Vector2(0, 0.3f));
        // The tap reads the finger's travel; it does not move with it.
        input.allowXAxis = false;
        input.allowYAxis = false;
        input.boundraryScreen = false;
        // On the tap's stem (it floated above it).
        var handle = BathRoomPictures.Lever(w, "Handle", t, FaucetAt + new Vector2(0.55f, 0.8f), new Vector2(1.5f, 0.34f), 107);
        var stream = ContentArt.Puppet(w, "WaterStream", "BathWater", t, FaucetAt + new Vector2(0, -0.7f), 103);
        var touchGuide = ContentArt.Arrow(w, "TouchGuide", t, FaucetAt + new Vector2(1.3f, -0.2f), ContentArt.Word("bath_hint_touch"), order: 120, rotation: -90f);
        var dragGuide = new GameObject(w, "DragGuide", t);
        ContentArt.Arrow(w, "Arrow", dragGuide.Transform, FaucetAt + new Vector2(2.2f, 0.95f), ContentArt.Word("bath_hint_drag_right"), order: 120, rotation: 90f);
        var popup = go.AddComponent<SinkPopup>();
        popup.soundController = sound;
        popup.narrText = owner.narrText;
        popup.faucet = faucet;
        popup.water = stream;
        popup.handle = handle.Transform;
        popup.touchGuide = touchGuide;
        popup.dragGuide = dragGuide;
        return popup;
    }
}
