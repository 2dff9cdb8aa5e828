using Engine.Rendering;
using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Water;

/// <summary>
/// The scene <c>Water</c>: sibling pieces (opening, games 1-1 to 3-2 with the tube and life-jacket popups, ending),
/// each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is delivered
/// as the content pack "water" (<see cref="Register"/>). The positions named here are where a child touches or
/// drops things, in world units.
/// </summary>
public static class WaterScene
{
    public const string SCENE_NAME = nameof(EScene.Water);
    public const string SCENE_PATH = "Scenes/Water/Water";
    public const string SOUND_TABLE = "Water";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    // Game 1-1: Sarni on the left, the bag in the middle, the panel of things below.
    public static readonly Vector2 BagSarniFeet = new(-5.1f, -1.6f);
    public static readonly Vector2 BagRootAt = new(0.6f, -1.9f);
        public static readonly (string name, string word, Color color)[] BagThings =
    {
        ("Swimsuit", "water_item_swimsuit", new Color(0.95f, 0.45f, 0.6f)),
        ("SwimCap", "water_item_cap", new Color(0.4f, 0.6f, 0.95f)),
        ("Goggles", "water_item_goggles", new Color(0.35f, 0.8f, 0.75f)),
        ("Towel", "water_item_towel", new Color(0.98f, 0.85f, 0.4f)),
        ("WaterBottle", "water_item_bottle", new Color(0.6f, 0.85f, 1f)),
        ("Sunscreen", "water_item_sunscreen", new Color(1f, 0.7f, 0.3f)),
    };
    // Farther apart than the judge distance, so that a thing let go on another's silhouette goes back.
    public static readonly Vector2[] BagHintAt = { new(-1.6f, 0.9f), new(0f, 0.9f), new(1.6f, 0.9f), new(-1.6f, 2.5f), new(0f, 2.5f), new(1.6f, 2.5f) };
    public static readonly float[] PanelThingXs = { -3.0f, -1.5f, 0f, 1.5f, 3.0f, 4.5f };
    // As large as the panel and the bag's rows allow (a word under each), for a small finger to hold.
    public static readonly Vector2 ThingSize = new(1.0f, 1.0f);

    // Game 2-1: big Sarni in the middle, the sunscreen tube on the right.
    public static readonly Vector2 CreamSarniFeet = new(-0.8f, -3.3f);
    public const float CREAM_SARNI_SCALE = 2f;
    public static readonly Vector2 SunblockAt = new(4.6f, -2.6f);

    // Game 2-2: Sarni on the left of the middle, the gauge on the right (design pixels from the centre).
    public static readonly Vector2 WarmSarniFeet = new(-1.5f, -3.2f);
    public const float WARM_SARNI_SCALE = 1.8f;
    public static readonly Vector2 GaugeAt = new(380f, 60f);

    // Game 2-3: Sarni in the middle, the panel of aids on the right.
    public static readonly Vector2 AidSarniFeet = new(-1.5f, -3.2f);
    public const float AID_SARNI_SCALE = 1.8f;
    public static readonly Vector2 JacketOnPanel = new(0f, -1.4f);
    public static readonly Vector2 TubeOnPanel = new(0f, 1.2f);
    /// <summary>The worn tube round Sarni's waist, in her own units from her feet: above the name at her ankles.</summary>
    public static readonly Vector2 WornTubeAt = new(0f, 0.55f);
    public const float WORN_TUBE_DIAMETER = 0.7f;
    /// <summary>The worn jacket on Sarni, in her own units from her feet: over her dress's top, not its hem.</summary>
    public static readonly Vector2 WornJacketAt = new(0f, 0.58f);
    public static readonly Vector2 WornJacketSize = new(0.62f, 0.55f);
    // The popups: the tube and its pump; the jacket with three side buckles and the under strap.
    public static readonly Vector2 PopupTubeAt = new(-2.2f, -0.4f);
    public static readonly Vector2 PumpAt = new(2.6f, -1.0f);
    public const float PUMP_HANDLE_Y = 0.9f;
    public static readonly Vector2 JacketAt = new(LifeJacketPopup.BUCKLE_TO_X, -0.2f);
    public static readonly float[] SideBuckleYs = { 0.8f, 0f, -0.8f };
    public const float SIDE_BUCKLE_OPEN_X = 2.1f;
    public static readonly Vector2 UnderBuckleAt = new(LifeJacketPopup.BUCKLE_TO_X, -0.9f);

    // Game 3-1: the safety line high on the water, the buoys drifting below.
    public const float LINE_Y = 0.4f;
    public static readonly float[] SpotXs = { -4f, -1.35f, 1.35f, 4f };
    public static readonly Vector2 SpotSize = new(1.2f, 1.2f);
    // Its bottom stays high enough for a buoy's caption under it to stay on the screen.
    public static readonly Vector2 DriftCentre = new(0f, -1.875f);
    public static readonly Vector2 DriftSize = new(10.5f, 1.75f);
    /// <summary>How wide each buoy's own strip of the drift area is: the buoys drift apart, never one on another,
    /// so their captions stay readable.</summary>
    public const float DRIFT_LANE_WIDTH = 1.0f;
    public static readonly Vector2[] BuoyAt = { new(-4f, -1.5f), new(-2f, -2.7f), new(0f, -1.6f), new(2f, -2.6f), new(4f, -1.5f) };
    public const float BUOY_DRIFT_SPEED = 0.5f;

    // Game 3-2: the course under a scrolling root; three lanes, the finish beach past the goal line.
    public const float COURSE_ROOT_Y = -0.4f;
    public const float LANE_START_X = -4.5f;
    public const float SWIMMER_SCALE = 0.85f;
    public const float TAVIK_LANE_Y = 1.3f;
    public const float BUMO_LANE_Y = -0.2f;
    public const float SARNI_LANE_Y = -1.7f;
    public static readonly Vector2 TavikEndAt = new(56.5f, 1.1f);
    public static readonly Vector2 BumoEndAt = new(54.6f, -0.4f);
    public static readonly Vector2 SarniEndAt = new(52.4f, -1.7f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Water.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, new Color(0.6f, 0.85f, 0.98f));
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = WaterData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = ContentSceneKit.Piece<WaterEnding>(w, "WaterEnding", sound, null, skip: false);
        ContentSceneKit.EndingSkipButton(w, ending);
        Backdrop(w, ending.Transform);
        SituationArt.Title(w, ending.Transform, "water_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        SituationArt.Character(w, "Sarni", ending.Transform, HeroFeet, sound, touch: false).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        var race = ContentSceneKit.Piece<Water3_2>(w, "Water3_2", sound, ending.GameObject);
        BuildRace(w, race, data, sound);
        var buoys = ContentSceneKit.Piece<Water3_1>(w, "Water3_1", sound, race.GameObject);
        BuildBuoys(w, buoys, data);
        var aid = ContentSceneKit.Piece<Water2_3>(w, "Water2_3", sound, buoys.GameObject);
        var tubePopup = ContentSceneKit.Piece<TubePopup>(w, "TubePopup", sound, null, skip: false);
        BuildTubePopup(w, tubePopup);
        var jacketPopup = ContentSceneKit.Piece<LifeJacketPopup>(w, "LifeJacketPopup", sound, null, skip: false);
        BuildJacketPopup(w, jacketPopup);
        BuildAid(w, aid, data, sound, tubePopup, jacketPopup);
        var warm = ContentSceneKit.Piece<Water2_2>(w, "Water2_2", sound, aid.GameObject);
        BuildWarmUp(w, warm, data, sound);
        var cream = ContentSceneKit.Piece<Water2_1>(w, "Water2_1", sound, warm.GameObject);
        BuildSunscreen(w, cream, data, sound);
        var bag = ContentSceneKit.Piece<Water1_1>(w, "Water1_1", sound, cream.GameObject);
        BuildBag(w, bag, data, sound);
        var opening = ContentSceneKit.Piece<WaterOpening>(w, "WaterOpening", sound, bag.GameObject, skip: false);
        Backdrop(w, opening.Transform);
        SituationArt.Title(w, opening.Transform, "water_title", new Color(0.55f, 0.75f, 0.45f));
        opening.sarni = SituationArt.Character(w, "Sarni", opening.Transform, HeroFeet, sound, touch: false);
        ContentSceneKit.HomeButton(w, EScene.MainSpecial);
        opening.GameObject.SetActive(true);
    }

    /// <summary>The pool at the back, with its ladder.</summary>
    static void Backdrop(World w, Transform t)
    {
        ContentArt.Rect(w, "Pool", t, new Vector2(0, -0.9f), new Vector2(12.8f, 1.4f), new Color(0.35f, 0.7f, 0.95f), order: -18);
        ContentArt.Rect(w, "Edge", t, new Vector2(0, -0.15f), new Vector2(12.8f, 0.15f), Color.White, order: -17);
        WaterPictures.Tube(w, "Ring", t, new Vector2(-4.5f, -0.9f), 0.9f, -16);
    }

    static TextRenderer Hint(World w, Transform t, string word, Vector2 at) =>
        ContentArt.Label(w, t, ContentArt.Word(word), at, 45, 28f, ContentArt.Hint);

    // Game 1-1: tap the bag, then pack each thing onto its silhouette.
    static void BuildBag(World w, Water1_1 piece, WaterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WaterArt.PoolSideBack(w, t);
        piece.hintLine = Hint(w, t, "water_hint_bag", new Vector2(0.6f, 2.75f)).GameObject;
        piece.sarni = WaterArt.Sarni(w, t, BagSarniFeet, sound, touch: false);

        var root = new GameObject(w, "BagRoot", t);
        root.Transform.LocalPosition = new Vector3(BagRootAt, 0f);
        piece.bagRoot = root.Transform;
        var bag = SituationArt.Puppet(w, "Bag", root.Transform, Vector2.Zero, "WaterBag", order: 5);
        ContentArt.Touch(bag.GameObject, new Vector2(5.6f, 3.8f), offset: new Vector2(0, 1.7f));
        ContentArt.Label(w, bag.Transform, ContentArt.Word("water_lbl_bag"), new Vector2(-2.2f, 3.1f), 8, 24f);
        piece.bag = bag;

        var panel = ContentArt.Rect(w, "Panel", t, new Vector2(0.8f, Water1_1.PANEL_HIDE_Y), new Vector2(11.2f, 1.3f), WaterArt.Panel, order: 30);
        piece.panel = panel.Transform;
        var wave = new GameObject(w, "Things", t).AddComponent<WaveItem>();
        for (var i = 0; i < BagThings.Length; i++)
        {
            var (name, word, color) = BagThings[i];
            var hint = Special.Water.WaterPictures.Slot(w, name, root.Transform, BagHintAt[i], ThingSize, word, 10);
            piece.hintList.Add(hint);
            var thing = Special.Water.WaterPictures.Thing(w, name, panel.Transform, new Vector2(PanelThingXs[i] - 0.8f, 0.1f), ThingSize, color, word, 40);
            thing.soundDataList!.Add(new NorvaObject.SoundData { playKey = "narr", soundKey = $"narr_water_game1_{i + 3:00}", soundData = sound.gameSoundData });
            wave.targetList.Add(thing.Transform);
        }
        piece.waveItem = wave;
    }

    // Game 2-1: rub the sunscreen on Sarni.
    static void BuildSunscreen(World w, Water2_1 piece, WaterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WaterArt.PoolSideBack(w, t);
        piece.hintLine = Hint(w, t, "water_hint_cream", new Vector2(0, 2.6f)).GameObject;
        piece.screen = SituationArt.Screen(w, "Screen", t, new Vector2(12.6f, 6.4f), new Vector2(0, -0.3f));
        var sarni = WaterArt.Sarni(w, t, CreamSarniFeet, sound, touch: false);
        sarni.Transform.LocalScale = new Vector3(CREAM_SARNI_SCALE, CREAM_SARNI_SCALE, 1f);
        piece.sarni = sarni;
        var tube = SituationArt.Puppet(w, "Sunblock", t, SunblockAt, "WaterSunblock", order: 60);
        ContentArt.Label(w, tube.Transform, ContentArt.Word("water_item_sunscreen"), new Vector2(0, -0.3f), 62, 22f);
        piece.sunblock = tube;
    }

    // Game 2-2: press Sarni to warm up until the gauge is full.
    static void BuildWarmUp(World w, Water2_2 piece, WaterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WaterArt.PoolSideBack(w, t);
        piece.hintLine = Hint(w, t, "water_hint_warmup", new Vector2(-1.5f, 2.6f)).GameObject;
        var sarni = WaterArt.Sarni(w, t, WarmSarniFeet, sound);
        sarni.Transform.LocalScale = new Vector3(WARM_SARNI_SCALE, WARM_SARNI_SCALE, 1f);
        piece.sarni = sarni;
        var canvas = t.Find("Canvas")!;
        piece.sliderUI = ContentArt.Gauge(w, canvas, GaugeAt, new Vector2(320f, 40f), ContentArt.Word("water_lbl_warmup"));
    }

    // Game 2-3: drag the tube or the life jacket onto Sarni.
    static void BuildAid(World w, Water2_3 piece, WaterData? data, SoundController sound, TubePopup tube, LifeJacketPopup jacket)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.tubePopup = tube;
        piece.lifeJacketPopup = jacket;
        WaterArt.PoolSideBack(w, t);
        piece.hintLabel = Hint(w, t, "water_hint_aid", new Vector2(-1f, 2.6f));
        piece.hintLine = piece.hintLabel.GameObject;
        var sarni = WaterArt.Sarni(w, t, AidSarniFeet, sound, touch: false);
        sarni.Transform.LocalScale = new Vector3(AID_SARNI_SCALE, AID_SARNI_SCALE, 1f);
        // The drop area: Sarni and a little round her.
        sarni.GameObject.GetComponent<CircleCollider2D>()!.Radius = 1.0f;
        piece.sarni = sarni;
        piece.woreTube = WaterArt.TubeShape(w, "WoreTube", sarni.Transform, WornTubeAt, WORN_TUBE_DIAMETER, 30, word: null);
        piece.woreJacket = WaterArt.JacketShape(w, "WoreJacket", sarni.Transform, WornJacketAt, WornJacketSize, 30, word: null);
        piece.woreTube.SetActive(false);
        piece.woreJacket.SetActive(false);

        var panel = ContentArt.Rect(w, "Panel", t, new Vector2(Water2_3.RIGHT_PANEL_HIDE_X, -0.3f), new Vector2(2.6f, 5.8f), WaterArt.Panel, order: 30);
        piece.panel = panel.Transform;
        var wave = new GameObject(w, "Aids", t).AddComponent<WaveItem>();
        foreach (var (name, at, jacketItem) in new[] { (Water2_3.ITEM_JACKET, JacketOnPanel, true), (Water2_3.ITEM_TUBE, TubeOnPanel, false) })
        {
            var go = new GameObject(w, name, panel.Transform);
            go.Transform.LocalPosition = new Vector3(at, 0f);
            if (jacketItem) WaterArt.JacketShape(w, "Jacket", go.Transform, Vector2.Zero, new Vector2(1.5f, 1.5f), 40);
            else WaterArt.TubeShape(w, "Tube", go.Transform, Vector2.Zero, 1.6f, 40);
            piece.itemList.Add(ContentArt.Touch(go, new Vector2(1.8f, 1.8f), drag: true));
            wave.targetList.Add(go.Transform);
        }
        piece.waveItem = wave;
    }

    static void PopupBoard(World w, Transform t, string word)
    {
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(14f, 8f), new Color(0.1f, 0.12f, 0.2f, 0.55f), order: 100);
        // Between HOME and SKIP, not under their corners.
        ContentArt.Rect(w, "Board", t, new Vector2(0, -0.4f), new Vector2(ContentArt.PopupBoardWidth, 6f), new Color(0.92f, 0.96f, 1f), order: 101);
        ContentArt.Label(w, t, ContentArt.Word(word), new Vector2(0, 2.1f), 140, 30f, ContentArt.Hint);
    }

    static void BuildTubePopup(World w, TubePopup popup)
    {
        var t = popup.Transform;
        PopupBoard(w, t, "water_hint_pump");
        var tube = new GameObject(w, "Tube", t);
        tube.Transform.LocalPosition = new Vector3(PopupTubeAt, 0f);
        var images = new[] { ("0", 1.2f), ("1", 1.6f), ("2", 2.0f), ("3", 2.4f), ("4", 2.8f) };
        foreach (var (key, size) in images)
        {
            var img = WaterArt.TubeShape(w, key, tube.Transform, Vector2.Zero, size, 110, word: null);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "0");
        }
        ContentArt.Label(w, tube.Transform, ContentArt.Word("water_lbl_tube"), new Vector2(0, -1.8f), 120, 24f);
        tube.AddComponent<StillImageController>();
        var tubeObj = tube.AddComponent<NorvaObject>();
        tubeObj.useImage = true;
        popup.tube = tubeObj;

        var pump = SituationArt.Puppet(w, "Pump", t, PumpAt, "WaterPump", order: 110);
        ContentArt.Label(w, pump.Transform, ContentArt.Word("water_lbl_pump"), new Vector2(0, -0.35f), 112, 22f);
        popup.pump = pump;
        var handle = WaterPictures.PumpHandle(w, t, new Vector2(PumpAt.X, PUMP_HANDLE_Y), 112);
        ContentArt.Rect(w, "Rod", handle.Transform, new Vector2(0, -0.6f), new Vector2(0.15f, 1.0f), new Color(0.5f, 0.5f, 0.55f), order: 109);
        popup.pumpHandle = handle.Transform;
        // From the pump's foot into the tube's middle, under both, so it plainly joins them.
        ContentArt.Rect(w, "Hose", t, new Vector2((PumpAt.X + PopupTubeAt.X) / 2f, PumpAt.Y + 0.1f), new Vector2(PumpAt.X - PopupTubeAt.X, 0.1f), new Color(0.2f, 0.2f, 0.2f), order: 105);
        var area = new GameObject(w, "PumpArea", t);
        area.Transform.LocalPosition = new Vector3(PumpAt.X, PumpAt.Y + 1.4f, 0f);
        popup.dragArea = ContentArt.DragInPlace(area, new Vector2(2.6f, 4.2f));
        // Pressing down on the handle's top, riding with it.
        popup.guideArrow = ContentArt.Arrow(w, "PumpArrow", handle.Transform, new Vector2(0f, 0.2f), ContentArt.Word("water_hint_push"), order: 140);
        popup.guideArrow.SetActive(false);
        var spot = new GameObject(w, "ParticleSpot", t);
        spot.Transform.LocalPosition = new Vector3(PopupTubeAt + new Vector2(0, 1.2f), 0f);
        popup.particleSpot = spot.Transform;
    }

    static void BuildJacketPopup(World w, LifeJacketPopup popup)
    {
        var t = popup.Transform;
        PopupBoard(w, t, "water_hint_buckle");
        WaterArt.JacketShape(w, "Jacket", t, JacketAt, new Vector2(2.8f, 3.4f), 110, open: true);
        var area = new GameObject(w, "JacketArea", t);
        area.Transform.LocalPosition = new Vector3(0.6f, -0.4f, 0f);
        popup.dragArea = ContentArt.DragInPlace(area, new Vector2(6.4f, 5.2f));
        foreach (var y in SideBuckleYs)
        {
            var buckle = WaterPictures.Buckle(w, "SideBuckle", t, new Vector2(SIDE_BUCKLE_OPEN_X, y), down: false, 120);
            popup.horizontalbuckleList.Add(buckle.Transform);
            var arrow = ContentArt.Arrow(w, "SideArrow", t, new Vector2(SIDE_BUCKLE_OPEN_X + 0.4f, y), ContentArt.Word("water_hint_swipe"), order: 140, rotation: -90f);
            arrow.SetActive(false);
            popup.horizontalGuideArrowList.Add(arrow);
        }
        var under = WaterPictures.Buckle(w, "UnderBuckle", t, UnderBuckleAt, down: true, 120);
        popup.underBuckle = under.Transform;
        popup.underGuideArrow = ContentArt.Arrow(w, "UnderArrow", t, UnderBuckleAt + new Vector2(-0.8f, -0.5f), ContentArt.Word("water_hint_swipe"), order: 140);
        popup.underGuideArrow.SetActive(false);
    }

    // Game 3-1: drag the drifting buoys onto the spots of the safety line.
    static void BuildBuoys(World w, Water3_1 piece, WaterData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        WaterArt.SeaBack(w, t);
        piece.hintLine = Hint(w, t, "water_hint_buoy", new Vector2(0, 2.6f)).GameObject;
        ContentArt.Rect(w, "Rope", t, new Vector2(0, LINE_Y), new Vector2(12.8f, 0.08f), WaterArt.Rope, order: -10);
        for (var x = -6f; x <= 6f; x += 0.9f)
            ContentArt.Disc(w, "Float", t, new Vector2(x, LINE_Y), 0.2f, WaterArt.Rope, order: -9);
        ContentArt.Label(w, t, ContentArt.Word("water_lbl_line"), new Vector2(-5.4f, LINE_Y + 0.35f), -9, 22f);
        foreach (var x in SpotXs)
        {
            var spot = ContentArt.Ring(w, "Spot", t, new Vector2(x, LINE_Y), SpotSize.X, ContentArt.Hint, order: -8);
            piece.goalList.Add(WaterArt.Box(spot, SpotSize));
            spot.SetActive(false);
        }
        for (var i = 0; i < BuoyAt.Length; i++)
        {
            var drift = new GameObject(w, "DriftArea" + i, t);
            drift.Transform.LocalPosition = new Vector3(BuoyAt[i].X, DriftCentre.Y, 0f);
            var box = WaterArt.Box(drift, new Vector2(DRIFT_LANE_WIDTH, DriftSize.Y));
            var buoy = WaterArt.BuoyShape(w, "Buoy" + i, t, BuoyAt[i], 20);
            piece.dragItemList.Add(ContentArt.Touch(buoy, new Vector2(1.1f, 1.1f), drag: true));
            var mover = buoy.AddComponent<MoveRandomInBoundary>();
            mover.boundary = box;
            mover.moveSpeed = BUOY_DRIFT_SPEED;
            mover.autoFlip = false;
            mover.changePositionTimeMin = 1.5f;
            mover.changePositionTimeMax = 3f;
            mover.playOnAwake = true;
        }
    }

    // Game 3-2: tap to swim Sarni through the race.
    static void BuildRace(World w, Water3_2 piece, WaterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WaterArt.SeaBack(w, t);
        var root = new GameObject(w, "GameRoot", t);
        root.Transform.LocalPosition = new Vector3(0, COURSE_ROOT_Y, 0f);
        piece.gameRoot = root.Transform;
        var goalX = data?.SwimDistanceGoal ?? 47f;
        // Lane ropes along the whole course, the goal line and the beach of the finish.
        foreach (var y in new[] { TAVIK_LANE_Y - 0.7f, BUMO_LANE_Y - 0.7f, SARNI_LANE_Y - 0.7f })
            ContentArt.Rect(w, "LaneRope", root.Transform, new Vector2(26f, y), new Vector2(70f, 0.06f), WaterArt.Rope, order: -10);
        // A flag every few units, so that the scrolling shows.
        for (var x = 0f; x < goalX; x += 6f)
            WaterPictures.Flag(w, root.Transform, new Vector2(x, 2.5f), x % 12f == 0f ? ContentArt.Danger : Color.White, -9);
        ContentArt.Rect(w, "GoalLine", root.Transform, new Vector2(goalX + 0.5f, 0.3f), new Vector2(0.2f, 4.6f), ContentArt.Danger, order: -5);
        ContentArt.Label(w, root.Transform, ContentArt.Word("water_lbl_goal"), new Vector2(goalX + 0.5f, 2.9f), -4, 30f);
        // The shore runs on past the screen's right edge, as ground does, rather than ending just beyond it.
        ContentArt.Rect(w, "Beach", root.Transform, new Vector2(62f, -0.2f), new Vector2(16f, 4.8f), WaterArt.Sand, order: -9);

        piece.tavik = SituationArt.Character(w, "Tavik", root.Transform, new Vector2(LANE_START_X, TAVIK_LANE_Y), sound, touch: false);
        piece.bumo = SituationArt.Character(w, "Bumo", root.Transform, new Vector2(LANE_START_X, BUMO_LANE_Y), sound, touch: false);
        var sarni = WaterArt.Sarni(w, root.Transform, new Vector2(LANE_START_X, SARNI_LANE_Y), sound, touch: false);
        piece.sarni = sarni;
        foreach (var swimmer in new[] { piece.tavik, piece.bumo, sarni })
            swimmer.Transform.LocalScale = new Vector3(SWIMMER_SCALE, SWIMMER_SCALE, 1f);
        piece.aids = new GameObject?[]
        {
            WaterArt.TubeShape(w, "Tube", sarni.Transform, WornTubeAt, WORN_TUBE_DIAMETER, 30, word: null),
            WaterArt.JacketShape(w, "Jacket", sarni.Transform, WornJacketAt, WornJacketSize, 30, word: null),
        };
        piece.tavikEndingSpot = Spot(w, "TavikEndingSpot", root.Transform, TavikEndAt);
        piece.bumoEndingSpot = Spot(w, "BumoEndingSpot", root.Transform, BumoEndAt);
        piece.sarniEndingSpot = Spot(w, "SarniEndingSpot", root.Transform, SarniEndAt);

        // Low enough that its wings pass under the subtitle, not through it.
        var gull = new GameObject(w, "Seagull", t);
        gull.Transform.LocalPosition = new Vector3(-4f, 2.75f, 0f);
        WaterPictures.Seagull(w, gull.Transform, 5);
        piece.seagull = gull.Transform;

        piece.ready = WaterPictures.StartLight(w, "Ready", t, new Vector2(0, 0.6f), go: false, "water_lbl_ready", 80);
        piece.go = WaterPictures.StartLight(w, "Go", t, new Vector2(0, 0.6f), go: true, "water_lbl_go", 80);
        piece.ready.SetActive(false);
        piece.go.SetActive(false);
        var confetti = new GameObject(w, "Confetti", t);
        var colors = new[] { ContentArt.Danger, ContentArt.Safe, ContentArt.Hint, WaterArt.Pool, Color.White };
        for (var i = 0; i < 24; i++)
            ContentArt.Rect(w, "Piece", confetti.Transform, new Vector2(-5.5f + i * 0.48f, 2.2f - (i * 7 % 5) * 0.35f), new Vector2(0.16f, 0.24f), colors[i % colors.Length], order: 70);
        ContentArt.Label(w, confetti.Transform, ContentArt.Word("water_lbl_finish"), new Vector2(0, 1.0f), 75, 40f);
        confetti.SetActive(false);
        piece.confetti = confetti;
        piece.screenInput = SituationArt.Screen(w, "ScreenInput", t, new Vector2(12.8f, 7.2f));
        piece.hintLine = ContentArt.Label(w, t, ContentArt.Word("water_hint_swim"), new Vector2(0, -3.3f), 45, 26f, ContentArt.Hint).GameObject;
    }

    static Transform Spot(World w, string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.Transform;
    }
}
