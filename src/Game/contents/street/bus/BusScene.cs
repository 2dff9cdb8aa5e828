/*
 * Assembles the whole bus scene in code: Register hands Build to the content pack service, and
 * Build creates the camera, sound, data and the eight pieces, then links them into a chain. Each
 * piece has its own Build method, which places the art and stores the objects that the piece will
 * drive in its fields; the two belt popups have builders of their own and borrow the narration
 * text of the game that owns them. The layout tables are matched by index, so entry i of Riders,
 * RiderStartAt and SeatX belongs to the same rider. Nothing built is remembered here: the pieces
 * hold the only references this class hands out.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The scene <c>Bus</c>: the opening, boarding (1-1), the seat belts (1-2, with its belt popup), the dangers on
/// the ride (2-1), the stop-and-go cut scene (2-2), getting off (3-1, with its belt popup), the emergency (3-2,
/// with its information popup) and the ending, each pointing at the next with <see cref="GameBase.nextGame"/>;
/// the opening alone starts active. It is delivered as the content pack "bus" (<see cref="Register"/>). The
/// positions named here are where a child touches or drops things, in world units.
/// </summary>
public static class BusScene
{
    public const string SCENE_NAME = nameof(EScene.Bus);
    public const string SCENE_PATH = "Scenes/Bus/Bus";
    public const string SOUND_TABLE = "Bus";

    /// <summary>
    /// Tavik's walk in the opening is BusOpening.WALK_DISTANCE, 7 units: unturned, he goes from
    /// -5.2 to 1.8 and stops short of the pole at 2.6. Moving either point or changing the distance
    /// needs that sum again.
    /// </summary>
    public static readonly Vector2 TavikStartAt = new(-5.2f, -2.9f);
    public static readonly Vector2 BusStopAt = new(2.6f, -1.2f);

    /// <summary>The riders, by their cast names (their tags).</summary>
    public static readonly string[] Riders = { "Tavik", "Bumo", "Sarni", "Gundo" };

    // Game 1-1, local to the game's root, which starts zoomed out to ROOT_SCALE.
    public const float ROOT_SCALE = 0.85f;
    /// <summary>
    /// Out of sight to the left: the side mask's right end is at (-12 + 0.2 + 3.8) * 0.85 = -6.8 in
    /// world units, past the -6.4 edge of a 12.8 wide backdrop.
    /// </summary>
    public static readonly Vector2 BusFrom = new(-12f, -1.2f);
    /// <summary>
    /// The same height as BusFrom, so the way between them is level, 13.4 local units long. StepAt
    /// is laid out for a bus standing here and has to move with it.
    /// </summary>
    public static readonly Vector2 BusAt = new(1.4f, -1.2f);
    /// <summary>
    /// One start per rider, in the order of Riders. The last two stand lower on the pavement, which
    /// fits their higher draw order in BuildBoarding: they overlap the first two from in front.
    /// </summary>
    public static readonly Vector2[] RiderStartAt = { new(-6.0f, -1.9f), new(-4.4f, -1.9f), new(-5.2f, -3.4f), new(-3.6f, -3.4f) };
    /// <summary>
    /// The spots are 1.4 apart and SpotSize is 1.2 wide, which leaves 0.2 between neighbours. A
    /// wider area or a closer spacing would make them overlap, and one drop could then lie in two
    /// spots.
    /// </summary>
    public static readonly Vector2[] SpotAt = { new(-2.0f, -2.7f), new(-0.6f, -2.7f), new(0.8f, -2.7f), new(2.2f, -2.7f) };
    public static readonly Vector2 SpotSize = new(1.2f, 1.2f);
    /// <summary>In front of the door, inside the door, at the seats.</summary>
    public static readonly Vector2[] StepAt = { new(3.75f, -2.1f), new(3.75f, -0.9f), new(-0.6f, -0.7f) };
    // Games 1-2 and 2-1: the riders' seats (x) and where they sit (feet).
    public static readonly float[] SeatX = { -4.5f, -1.5f, 1.5f, 4.5f };
    /// <summary>
    /// The feet height for both the chair and its rider; BusArt.Chair places back, cushion and lamp
    /// relative to it, so the two stay together when it changes.
    /// </summary>
    public const float SEATED_Y = -1.6f;
    // Belt popup of 1-2, local to the popup.
    public static readonly Vector2 SeatBuckleStartAt = new(2.2f, -0.7f);
    /// <summary>
    /// The same height as the start, because BusArt.Slider turns the vertical axis off and a buckle
    /// could not reach a goal above or below it. The pull is 2.7 units to the left, and at its end
    /// the tongue's left edge, -1.0, lies inside the socket, which spans -1.4 to -0.6.
    /// </summary>
    public static readonly Vector2 SeatBuckleGoalAt = new(-0.5f, -0.7f);
    // Game 3-1 and its popup.
    public static readonly Vector2 BumoSeatAt = new(0f, -1.6f);
    /// <summary>
    /// The lock spans -1.35 to -0.65 and the tongue at OffBuckleAt starts at -0.7, so its tip is
    /// just covered by the lock and it looks fastened.
    /// </summary>
    public static readonly Vector2 BeltButtonAt = new(-1.0f, -0.7f);
    public static readonly Vector2 OffBuckleAt = new(-0.2f, -0.7f);
    /// <summary>
    /// Half a unit to the right of OffBuckleAt: the tongue then starts at -0.2, visibly clear of
    /// the lock's edge at -0.65.
    /// </summary>
    public static readonly Vector2 OffBuckleTouchAt = new(0.3f, -0.7f);
    /// <summary>
    /// Level with the other buckle points for the same reason as in the belt popup: the slider
    /// moves along x only. From OffBuckleTouchAt it is 2.5 units to the right.
    /// </summary>
    public static readonly Vector2 OffBuckleDragAt = new(2.8f, -0.7f);
    // Game 3-2.
    public static readonly Vector2 EmergencyAt = new(-3.8f, 0.2f);
    // Under the game's gauge, which shows at the top while the horn is held.
    public static readonly Vector2 WindowLightAt = new(0f, 1.75f);
    public static readonly Vector2 HandleAt = new(3.4f, -0.6f);
    /// <summary>
    /// Only x is fixed here; the height comes from Bus3_2.BUMO_NORMAL_Y, so that the game and the
    /// scene agree on where Bumo stands.
    /// </summary>
    public const float BUMO_X = 2.0f;

    /// <summary>
    /// Only registers the builder; nothing is created until the pack's scene is built and Build is
    /// called with it.
    /// </summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Bus.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    /// <summary>
    /// Pieces are made from last to first because each takes the GameObject of the one after it as
    /// its next game. To insert a game, create it between its two neighbours and pass its
    /// GameObject to the earlier one.
    /// </summary>
    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, StreetArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        // The result may be null and is handed on as it is to the four games that take data: 1-1,
        // 1-2, 2-1 and 3-2.
        var data = BusData.Load(w);

        // The end of the chain, so there is no next game; BusEnding names the following scene
        // itself. The usual skip button is left out because BuildEnding adds the ending's own.
        var ending = ContentSceneKit.Piece<BusEnding>(w, "BusEnding", sound, null, skip: false);
        BuildEnding(w, ending, sound);
        var emergency = ContentSceneKit.Piece<Bus3_2>(w, "Bus3_2", sound, ending.GameObject);
        BuildEmergency(w, emergency, data, sound);
        var getOff = ContentSceneKit.Piece<Bus3_1>(w, "Bus3_1", sound, emergency.GameObject);
        BuildGetOff(w, getOff, sound);
        var stopAndGo = ContentSceneKit.Piece<Bus2_2>(w, "Bus2_2", sound, getOff.GameObject);
        BuildStopAndGo(w, stopAndGo, sound);
        var ride = ContentSceneKit.Piece<Bus2_1>(w, "Bus2_1", sound, stopAndGo.GameObject);
        BuildRide(w, ride, data, sound);
        var belts = ContentSceneKit.Piece<Bus1_2>(w, "Bus1_2", sound, ride.GameObject);
        BuildBelts(w, belts, data, sound);
        var boarding = ContentSceneKit.Piece<Bus1_1>(w, "Bus1_1", sound, belts.GameObject);
        BuildBoarding(w, boarding, data, sound);
        var opening = ContentSceneKit.Piece<BusOpening>(w, "BusOpening", sound, boarding.GameObject, skip: false);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainStreet);
        // Comes last, when every piece is filled. BusOpening's coroutine looks at tavik once, near
        // its beginning: if the field were still unset, the walk would be left out and only the
        // sounds and narration would play.
        opening.GameObject.SetActive(true);
    }

    /// <summary>
    /// The backdrop shared by the opening, the ending and the stop-and-go scene. Sky (0 to 3.6) and
    /// pavement (-3.6 to -1.0) leave a gap that the road (-1.1 to 0.3) closes; it overlaps both and
    /// has the highest order, so no seam shows.
    /// </summary>
    static void Street(World w, Transform t)
    {
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 1.8f), new Vector2(12.8f, 3.6f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Pavement", t, new Vector2(0, -2.3f), new Vector2(12.8f, 2.6f), StreetArt.Pavement, order: -39);
        ContentArt.Rect(w, "Road", t, new Vector2(0, -0.4f), new Vector2(12.8f, 1.4f), StreetArt.Asphalt, order: -38);
    }

    /// <summary>
    /// The pole reaches from -2.8 to 0 and the plate from -0.2 to 0.6, so they overlap by 0.2 and
    /// the plate, one order higher, covers the pole's top.
    /// </summary>
    static void BusStop(World w, Transform t)
    {
        ContentArt.Rect(w, "Pole", t, BusStopAt + new Vector2(0, -0.2f), new Vector2(0.15f, 2.8f), new Color(0.5f, 0.5f, 0.55f), order: -10);
        Sign(w, t, BusStopAt + new Vector2(0, 1.4f), -9);
    }

    /// <summary>The bus stop's sign on its pole's top, its word under the plate.</summary>
    static void Sign(World w, Transform t, Vector2 at, int order)
    {
        // The plate's lower edge is 0.4 below its centre, so the label's offset of -0.6 puts the
        // word beneath it. The label is a child of the plate and follows wherever a caller places
        // the sign.
        var sign = ContentArt.Rect(w, "Sign", t, at, new Vector2(1.6f, 0.8f), new Color(0.2f, 0.5f, 0.9f), order: order);
        BusPictures.StopSign(w, sign);
        ContentArt.Label(w, sign.Transform, ContentArt.Word("bus_lbl_stop"), new Vector2(0, -0.6f), order + 1, 22f);
    }

    static void BuildOpening(World w, BusOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        Street(w, t);
        BusStop(w, t);
        piece.tavik = StreetArt.Character(w, "Tavik", t, TavikStartAt, sound);
        piece.tavik.UserInput!.useClick = false;
        ContentArt.Label(w, t, ContentArt.Word("bus_title"), new Vector2(0, 2.4f), 5, 70f);
    }

    static void BuildEnding(World w, BusEnding ending, SoundController sound)
    {
        var t = ending.Transform;
        Street(w, t);
        // The bus the friends got off, waiting at the kerb.
        // Smaller than in the games, so that it stays under the ending's words.
        var bus = ContentArt.Puppet(w, "Bus", "Bus", t, new Vector2(-3.2f, -0.75f), order: -20, animation: "bus_idle");
        bus.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1);
        StreetArt.Character(w, "Tavik", t, new Vector2(2.4f, -2.9f), sound).PlayAnimation("joy");
        ContentArt.Label(w, t, ContentArt.Word("bus_done"), new Vector2(0, 2.4f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("bus_next"), new Vector2(0, 1.6f), 5, 40f);
        // Stands in for the skip button that Build switched off for this piece, and leads to the
        // ending's own OnButtonSkip.
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
    }

    // ---- game 1-1: boarding ------------------------------------------------------------------------------

    static void BuildBoarding(World w, Bus1_1 piece, BusData? data, SoundController sound)
    {
        piece.data = data;
        // Everything of this game hangs under one root, so that scaling it zooms the whole street.
        // All positions below are local to it: a local x of 2 shows at 1.7 while the scale is
        // 0.85.
        var root = new GameObject(w, "GameRoot", piece.Transform).Transform;
        root.LocalScale = new Vector3(ROOT_SCALE, ROOT_SCALE, 1);
        piece.gameRoot = root;
        // The backdrops are 16 wide instead of 12.8, because the root shrinks them: 16 * 0.85 =
        // 13.6 still fills the width. A smaller ROOT_SCALE than 0.8 would bare the sides.
        ContentArt.Rect(w, "Sky", root, new Vector2(0, 2.2f), new Vector2(16f, 5.0f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Road", root, new Vector2(0, -0.6f), new Vector2(16f, 1.8f), StreetArt.Asphalt, order: -39);
        ContentArt.Rect(w, "Pavement", root, new Vector2(0, -2.9f), new Vector2(16f, 2.8f), StreetArt.Pavement, order: -39);
        ContentArt.Rect(w, "Pole", root, new Vector2(6.6f, -0.9f), new Vector2(0.15f, 2.8f), new Color(0.5f, 0.5f, 0.55f), order: -30);
        Sign(w, root, new Vector2(5.5f, 0.7f), -29);

        var bus = ContentArt.Puppet(w, "Bus", "Bus", root, BusFrom, order: 0, animation: "bus_run");
        ContentArt.Label(w, bus.Transform, ContentArt.Word("bus_lbl_bus"), new Vector2(-1.0f, 1.2f), 2, 40f);
        // The label is a child of the bus. With the bus at BusAt it stands at 1.4 + 2.35 = 3.75,
        // the x of the first two StepAt points, so the door and the riders' path meet only while
        // these numbers agree.
        ContentArt.Label(w, bus.Transform, ContentArt.Word("bus_lbl_door"), new Vector2(2.35f, 2.6f), 2, 26f);
        // The bus's side below the windows hides the riders once they are inside.
        var mask = new GameObject(w, "SideMask", bus.Transform);
        // With the bus at BusAt the mask covers x from -2.2 to 5.4 and y from about -0.9 to 0.35.
        // The steps inside the door and at the seats fall within it, the one in front of the door
        // (y -2.1) lies below it.
        mask.Transform.LocalPosition = new Vector3(0.2f, 0.92f, 0);
        mask.AddComponent<SpriteMask>().DrawSize = new Vector2(7.6f, 1.25f);
        piece.bus = bus;
        // The stop and the steps are children of the root, not of the bus, so they stay put while
        // the bus drives. The steps keep the order of StepAt, which is the order of the way in.
        piece.busStop = BusArt.Point(w, root, "BusStop", BusAt);
        piece.characterSteps = StepAt.Select((p, i) => BusArt.Point(w, root, "Step" + i, p)).ToArray();

        var spots = new List<BoxCollider2D>();
        // Each spot carries its ring and word as children, so switching the spot on or off takes
        // all of it along. All start off.
        for (var i = 0; i < SpotAt.Length; i++)
        {
            var spot = StreetArt.Area(w, "WaitSpot" + i, root, SpotAt[i], SpotSize);
            ContentArt.Ring(w, "Ring", spot.Transform, Vector2.Zero, 1.1f, ContentArt.Hint, order: 5);
            ContentArt.Label(w, spot.Transform, ContentArt.Word("bus_lbl_spot"), new Vector2(0, -0.15f), 6, 24f, ContentArt.Hint);
            spot.GameObject.SetActive(false);
            spots.Add(spot);
        }
        piece.waitStandPositions = spots.ToArray();
        // Orders 20 to 23 draw later riders over earlier ones. This is the only place that makes
        // riders draggable; everywhere else they keep the default, drag off.
        for (var i = 0; i < Riders.Length; i++)
            piece.characterList.Add(BusArt.Rider(w, Riders[i], root, RiderStartAt[i], sound, order: 20 + i, drag: true));
    }

    // ---- game 1-2: seat belts ----------------------------------------------------------------------------

    static void BuildBelts(World w, Bus1_2 piece, BusData? data, SoundController sound)
    {
        piece.data = data;
        var t = piece.Transform;
        BusArt.BusInside(w, t);
        // Chair and rider get the same tag and the same index in their lists, so either can be
        // matched to the other. Every lamp starts at "lock_on"; an unbelted rider has to be
        // switched over after the build.
        for (var i = 0; i < Riders.Length; i++)
        {
            var feet = new Vector2(SeatX[i], SEATED_Y);
            piece.chairList.Add(BusArt.Chair(w, t, Riders[i], feet, "lock_on"));
            var rider = BusArt.Rider(w, Riders[i], t, feet, sound);
            rider.GameObject.AddComponent<StillImageController>();
            // The tap hint is an image keyed "circle" below the rider's StillImageController. Ring
            // and word hang on it, so they appear and vanish together, and it starts hidden.
            var marker = new GameObject(w, "circle", rider.Transform);
            marker.AddComponent<StillImage>().imgKey = "circle";
            ContentArt.Ring(w, "Ring", marker.Transform, new Vector2(0, 0.85f), 2.0f, ContentArt.Hint, order: 25);
            ContentArt.Label(w, marker.Transform, ContentArt.Word("bus_lbl_tap"), new Vector2(0, 2.1f), 26, 28f, ContentArt.Hint);
            marker.SetActive(false);
            piece.characterList.Add(rider);
        }
        piece.busSeatPopup = BuildSeatPopup(w, piece, sound);
    }

    static BusSeatPopup BuildSeatPopup(World w, Bus1_2 game, SoundController sound)
    {
        // The frame comes back inactive, so the popup stays hidden while its fields are filled.
        // Draw orders go up from there: dim 100, frame 101, seat 102, rider 103, strap and socket
        // 104, tongue 106, arrow 110.
        var go = BusArt.PopupFrame(w, "BusSeatPopup", game.Transform);
        var t = go.Transform;
        var popup = go.AddComponent<BusSeatPopup>();
        popup.soundController = sound;
        popup.narrText = game.narrText;
        BusPictures.Seat(w, ContentArt.Rect(w, "Seat", t, new Vector2(0, -0.2f), new Vector2(4.6f, 5.0f), BusArt.SeatBlue, order: 102), null);
        // One close-up per rider, all on the same spot and all hidden; the popup is meant to show
        // the one whose tag fits. They get only the "cry" sound here, for example
        // "eff_tavik_sad_01~04", not the full set that BusArt.Rider adds.
        foreach (var name in Riders)
        {
            var figure = StreetArt.Skeleton(w, name + "CloseUp", name, t, new Vector2(0, -2.6f), order: 103);
            figure.GameObject.Tag = name;
            figure.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
            figure.soundDataList!.Add(new NorvaObject.SoundData { playKey = "cry", soundKey = $"eff_{name.ToLowerInvariant()}_sad_01~04", soundData = sound.expressionSoundData });
            figure.GameObject.SetActive(false);
            popup.characterList.Add(figure);
        }
        // The picture size is given in hundredths of a unit: 80 by 70 for a rectangle of 0.8 by
        // 0.7. Keep the two in step, or the drawing is stretched.
        BusPictures.Lock(w, ContentArt.Rect(w, "Socket", t, SeatBuckleGoalAt + new Vector2(-0.5f, 0), new Vector2(0.8f, 0.7f), new Color(0.2f, 0.2f, 0.24f), order: 104),
            "bus_belt_lock", new Vector2(80, 70));
        popup.buckleStart = BusArt.Point(w, t, "BuckleStart", SeatBuckleStartAt);
        popup.buckleGoal = BusArt.Point(w, t, "BuckleGoal", SeatBuckleGoalAt);
        var buckle = ContentArt.Rect(w, "Buckle", t, SeatBuckleStartAt, new Vector2(1.0f, 0.6f), new Color(0.85f, 0.85f, 0.9f), order: 106);
        BusPictures.Tongue(w, buckle);
        // The webbing rides with its tongue, so the belt is pulled across the lap rather than left behind.
        BusPictures.Strap(w, ContentArt.Rect(w, "Strap", buckle.Transform, new Vector2(0.9f, 0), new Vector2(1.2f, 0.35f), new Color(0.25f, 0.25f, 0.3f), order: 104),
            "bus_belt_strap_short", new Vector2(120, 35));
        // The touch box is larger than the 1.0 by 0.6 tongue, so a finger slightly beside it still
        // takes hold.
        popup.buckle = BusArt.Slider(buckle, new Vector2(1.4f, 1.2f));
        popup.guideArrow = ContentArt.Arrow(w, "GuideArrow", t, SeatBuckleGoalAt + new Vector2(0.9f, 0.7f), ContentArt.Word("bus_lbl_pull_left"), order: 110, rotation: -90f);
        return popup;
    }

    // ---- game 2-1: dangers on the ride -------------------------------------------------------------------

    static void BuildRide(World w, Bus2_1 piece, BusData? data, SoundController sound)
    {
        piece.data = data;
        var t = piece.Transform;
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 1.5f), new Vector2(12.8f, 2.2f), StreetArt.Sky, order: -40);
        var scenery = new GameObject(w, "Scenery", t);
        var tile = new GameObject(w, "Tile", scenery.Transform);
        // Four houses 3.2 apart, each with a tree halfway to the next, make a pattern that repeats
        // after 4 * 3.2 = 12.8 units. duplicateInterval below must equal that product, or a gap or
        // an overlap shows where two tiles join. Orders -36 and -35 keep them between the sky and
        // the bus's walls, so they are seen only through the windows.
        for (var i = 0; i < 4; i++)
        {
            var x = -4.8f + i * 3.2f;
            BusPictures.House(w, ContentArt.Rect(w, "House", tile.Transform, new Vector2(x, 1.0f), new Vector2(1.6f, 1.2f), new Color(0.95f, 0.8f, 0.6f), order: -36));
            ContentArt.Disc(w, "Tree", tile.Transform, new Vector2(x + 1.6f, 1.2f), 1.0f, new Color(0.2f, 0.55f, 0.25f), order: -35);
        }
        var mover = scenery.AddComponent<BackGroundMover>();
        mover.duplicateTargetObject = tile;
        mover.duplicateInterval = 12.8f;
        mover.maxActiveObjectCount = 3;
        mover.movementSpeed = 3f;
        piece.bgMover = mover;
        // The sky was already laid above, with the same size and order, so BusInside must not add
        // a second one.
        BusArt.BusInside(w, t, sky: false);

        // Chairs, riders and danger marks are added in the same pass, so one index fits all three
        // lists. A mark sits up and to the right of the feet, for the first seat at (-3.6, 0.4),
        // and its order 40 draws it over rider, lamp and belt.
        for (var i = 0; i < Riders.Length; i++)
        {
            var feet = new Vector2(SeatX[i], SEATED_Y);
            piece.chairList.Add(BusArt.Chair(w, t, Riders[i], feet, "lock_on"));
            piece.characterList.Add(BusArt.Rider(w, Riders[i], t, feet, sound));
            var effect = StreetArt.Skeleton(w, Riders[i] + "Danger", "BusDanger", t, feet + new Vector2(0.9f, 2.0f), order: 40);
            piece.effectList.Add(effect);
        }
        piece.explainNarrList.AddRange(new[] { "narr_bus_game2_02", "narr_bus_game2_03", "narr_bus_game2_04" });
        // Needs a child named "Canvas" already under the piece. Place and size are in the canvas's
        // units, not in world units like the rest.
        piece.sliderUI = ContentArt.Gauge(w, t.Find("Canvas")!, new Vector2(0, 205), new Vector2(520, 34), ContentArt.Word("bus_lbl_gauge_ride"));
    }

    // ---- cut scene 2-2: stop and go ----------------------------------------------------------------------

    static void BuildStopAndGo(World w, Bus2_2 piece, SoundController sound)
    {
        var t = piece.Transform;
        Street(w, t);
        ContentArt.Rect(w, "Pole", t, new Vector2(4.4f, -0.6f), new Vector2(0.15f, 2.6f), new Color(0.5f, 0.5f, 0.55f), order: -30);
        Sign(w, t, new Vector2(4.4f, 0.9f), -29);
        // Starts beyond the left edge like the bus in 1-1, but without a side mask or door label.
        var bus = ContentArt.Puppet(w, "Bus", "Bus", t, new Vector2(-12f, -0.13f), order: 0, animation: "bus_run");
        ContentArt.Label(w, bus.Transform, ContentArt.Word("bus_lbl_bus"), new Vector2(-1.0f, 1.2f), 2, 40f);
        piece.bus = bus;
        // Fobi is not one of the Riders and is made as a plain street character, so the laugh,
        // joke, cry and danger sounds that BusArt.Rider adds are not set up for him here.
        var friend = StreetArt.Character(w, "Fobi", t, new Vector2(5.4f, -2.9f), sound);
        friend.UserInput!.useClick = false;
        piece.character = friend;
    }

    // ---- game 3-1: getting off ---------------------------------------------------------------------------

    static void BuildGetOff(World w, Bus3_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        BusArt.BusInside(w, t);
        piece.chair = BusArt.Chair(w, t, "Bumo", BumoSeatAt, "lock_on");
        var bumo = BusArt.Rider(w, "Bumo", t, BumoSeatAt, sound);
        // Puts the belt on Bumo's skeleton; slot and attachment have the same name. Without an
        // Anim the call is skipped and the scene is still built. The close-up in the popup needs
        // its own call, because it is a separate skeleton.
        bumo.Anim?.Skeleton.SetAttachment(Bus3_1.BELT_SLOT, Bus3_1.BELT_SLOT);
        piece.bumo = bumo;
        piece.touchGuide = ContentArt.Arrow(w, "TouchGuide", t, BumoSeatAt + new Vector2(0, 1.9f), ContentArt.Word("bus_lbl_tap"), order: 60);
        piece.takeOffBeltPopup = BuildOffBeltPopup(w, piece, sound);
    }

    static TakeOffBeltPopup BuildOffBeltPopup(World w, Bus3_1 game, SoundController sound)
    {
        var go = BusArt.PopupFrame(w, "TakeOffBeltPopup", game.Transform);
        var t = go.Transform;
        var popup = go.AddComponent<TakeOffBeltPopup>();
        popup.soundController = sound;
        popup.narrText = game.narrText;
        BusPictures.Seat(w, ContentArt.Rect(w, "Seat", t, new Vector2(0, -0.2f), new Vector2(4.6f, 5.0f), BusArt.SeatBlue, order: 102), null);
        var bumo = StreetArt.Skeleton(w, "BumoCloseUp", "Bumo", t, new Vector2(0, -2.6f), order: 103);
        bumo.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
        bumo.soundDataList!.Add(new NorvaObject.SoundData { playKey = "cry", soundKey = "eff_bumo_sad_01~04", soundData = sound.expressionSoundData });
        bumo.Anim?.Skeleton.SetAttachment(Bus3_1.BELT_SLOT, Bus3_1.BELT_SLOT);
        popup.bumo = bumo;
        // This strap belongs to the popup, not to the buckle as in BuildSeatPopup, so it stays in
        // place while the tongue is pulled away. Its right end, at -1.0, disappears under the
        // lock.
        BusPictures.Strap(w, ContentArt.Rect(w, "Strap", t, OffBuckleAt + new Vector2(-1.6f, 0), new Vector2(1.6f, 0.35f), new Color(0.25f, 0.25f, 0.3f), order: 104),
            "bus_belt_strap_long", new Vector2(160, 35));
        var buckle = ContentArt.Rect(w, "Buckle", t, OffBuckleAt, new Vector2(1.0f, 0.6f), new Color(0.85f, 0.85f, 0.9f), order: 106);
        BusPictures.Tongue(w, buckle);
        popup.buckle = BusArt.Slider(buckle, new Vector2(1.2f, 1.0f));
        // The lock the tongue sits in; its red button is what lets go.
        var lockBody = ContentArt.Rect(w, "BeltButton", t, BeltButtonAt, new Vector2(0.7f, 0.7f), new Color(0.9f, 0.25f, 0.2f), order: 108);
        BusPictures.Lock(w, lockBody, "bus_belt_release", new Vector2(70, 70));
        popup.beltButton = ContentArt.Touch(lockBody, new Vector2(0.9f, 0.9f));
        popup.buckleTouchTo = BusArt.Point(w, t, "BuckleTouchTo", OffBuckleTouchAt);
        popup.buckleDragTo = BusArt.Point(w, t, "BuckleDragTo", OffBuckleDragAt);
        popup.touchGuide = ContentArt.Arrow(w, "TouchGuide", t, BeltButtonAt + new Vector2(0, 0.45f), ContentArt.Word("bus_lbl_tap"), order: 110);
        popup.dragGuide = ContentArt.Arrow(w, "DragGuide", t, OffBuckleDragAt + new Vector2(-0.6f, 0.8f), ContentArt.Word("bus_lbl_pull_right"), order: 110, rotation: 90f);
        return popup;
    }

    // ---- game 3-2: the emergency -------------------------------------------------------------------------

    static void BuildEmergency(World w, Bus3_2 piece, BusData? data, SoundController sound)
    {
        piece.data = data;
        var t = piece.Transform;
        BusArt.BusInside(w, t);
        BusPictures.Dashboard(w, ContentArt.Rect(w, "Dashboard", t, new Vector2(2.6f, -1.0f), new Vector2(5.0f, 1.0f), new Color(0.3f, 0.3f, 0.34f), order: -5));

        // Lamp, button and wheel share one pattern with the chairs: a parent with a
        // StillImageController, one child image per key of which one starts active, and a
        // NorvaObject with useImage set. A new state needs a child with its own key.
        var window = new GameObject(w, "WindowLight", t);
        window.Transform.LocalPosition = new Vector3(WindowLightAt, 0);
        window.AddComponent<StillImageController>();
        foreach (var on in new[] { false, true })
        {
            var lamp = StreetArt.Image(w, window, on ? "light_on" : "light_off", new Vector2(5.0f, 0.6f), Color.White, null, 10);
            lamp.GetComponent<SpriteRenderer>()!.Sprite = BusPictures.EmergencyLight(w, on, new Vector2(5.0f, 0.6f));
            lamp.SetActive(!on);
        }
        ContentArt.Label(w, window.Transform, ContentArt.Word("bus_lbl_light"), new Vector2(0, -0.55f), 11, 24f);
        piece.window = window.AddComponent<NorvaObject>();
        piece.window.useImage = true;

        var emergency = new GameObject(w, "EmergencyButton", t);
        emergency.Transform.LocalPosition = new Vector3(EmergencyAt, 0);
        emergency.AddComponent<StillImageController>();
        // The key serves twice, as the StillImage's key and as the state that picks the picture.
        // The yellow ring fills 84 of the drawing's 100 units, so a draw size of 1.55 gives it
        // 1.55 * 0.84 = 1.3, the disc's own diameter.
        foreach (var (key, color) in new[] { ("normal", new Color(0.85f, 0.15f, 0.15f)), ("pressed_off", new Color(0.55f, 0.1f, 0.1f)), ("pressed_on", new Color(1f, 0.45f, 0.35f)) })
        {
            var image = ContentArt.Disc(w, key, emergency.Transform, Vector2.Zero, 1.3f, color, ContentArt.Word("bus_lbl_emergency"), order: 10, labelSize: 26f);
            // The disc's box holds the whole button: its yellow ring where the disc's edge was.
            image.GetComponent<SpriteRenderer>()!.DrawSize = new Vector2(1.55f, 1.55f);
            BusPictures.EmergencyButton(w, image, key);
            image.AddComponent<StillImage>().imgKey = key;
            image.SetActive(key == "normal");
        }
        ContentArt.Label(w, emergency.Transform, ContentArt.Word("bus_lbl_tap"), new Vector2(0, -1.0f), 12, 26f, ContentArt.Hint);
        // The touch area is on the parent, not on an image, so it works the same whichever of the
        // three images is showing.
        ContentArt.Touch(emergency, new Vector2(1.4f, 1.4f));
        piece.emergency = emergency.AddComponent<NorvaObject>();
        piece.emergency.useImage = true;

        var handle = new GameObject(w, "Handle", t);
        handle.Transform.LocalPosition = new Vector3(HandleAt, 0);
        handle.AddComponent<StillImageController>();
        BusPictures.DriverWheel(w, StreetArt.Image(w, handle, "normal", new Vector2(2.2f, 1.2f), new Color(0.15f, 0.15f, 0.18f), null, 10), pressed: false);
        var pressedWheel = StreetArt.Image(w, handle, "pressed", new Vector2(2.2f, 1.2f), new Color(0.35f, 0.35f, 0.4f), null, 10);
        BusPictures.DriverWheel(w, pressedWheel, pressed: true);
        pressedWheel.SetActive(false);
        // The horn button has no image key and hangs on the handle itself, so it stays visible
        // over both wheel pictures. Its Transform is passed on separately so that the game can
        // move it alone.
        var cap = BusPictures.HornButton(w, handle.Transform, 0.8f, 12);
        piece.button = cap.Transform;
        // The hand below is placed from this label: (0, -0.95) + (0.2, 0.95) = (0.2, 0) on the
        // handle, which is on the horn button with its radius of 0.4. Moving the label moves the
        // hand off the horn unless its offset changes too.
        var hold = ContentArt.Label(w, handle.Transform, ContentArt.Word("bus_lbl_hold"), new Vector2(0, -0.95f), 12, 26f, ContentArt.Hint);
        // The gesture over the word: a hand pressing and staying on the horn.
        GuideHands.Press(w, hold.Transform, new Vector2(0.2f, 0.95f), 13, hold: true);
        ContentArt.Touch(handle, new Vector2(2.2f, 1.4f));
        piece.handle = handle.AddComponent<NorvaObject>();
        piece.handle.useImage = true;

        var horn = new GameObject(w, "HornEffect", t);
        horn.Transform.LocalPosition = new Vector3(HandleAt + new Vector2(0, 1.5f), 0);
        ContentArt.Ring(w, "Wave", horn.Transform, Vector2.Zero, 1.4f, ContentArt.Hint, order: 14);
        ContentArt.Ring(w, "Wave", horn.Transform, Vector2.Zero, 2.0f, ContentArt.Hint.WithAlpha(0.6f), order: 14);
        ContentArt.Label(w, horn.Transform, ContentArt.Word("bus_lbl_honk"), Vector2.Zero, 15, 36f, ContentArt.Hint);
        piece.hornEffect = horn;

        var bumo = StreetArt.Character(w, "Bumo", t, new Vector2(BUMO_X, Bus3_2.BUMO_NORMAL_Y), sound, order: 20);
        bumo.UserInput!.useClick = false;
        piece.bumo = bumo;
        piece.sliderUI = ContentArt.Gauge(w, t.Find("Canvas")!, new Vector2(0, 205), new Vector2(520, 34), ContentArt.Word("bus_lbl_gauge_horn"));

        var popupGo = BusArt.PopupFrame(w, "EmergencyLightPopup", t);
        var popup = popupGo.AddComponent<InfoPopup>();
        popup.soundController = sound;
        popup.narrText = piece.narrText;
        popup.narrationKey = "narr_bus_game3_09";
        // 6.0 by 0.72 has the same proportions as the 5.0 by 0.6 lamp over the windows and the 500
        // by 60 drawing, so the strip is enlarged without distortion.
        var light = ContentArt.Rect(w, "Light", popupGo.Transform, new Vector2(0, 1.0f), new Vector2(6.0f, 0.72f), Color.White, order: 102);
        light.GetComponent<SpriteRenderer>()!.Sprite = BusPictures.EmergencyLight(w, true, new Vector2(6.0f, 0.72f));
        ContentArt.Label(w, popupGo.Transform, ContentArt.Word("bus_lbl_light"), new Vector2(0, 0.2f), 103, 30f);
        ContentArt.Label(w, popupGo.Transform, ContentArt.Word("bus_3_2_light"), new Vector2(0, -1.4f), 102, 30f);
        piece.emergencyLightPopup = popup;
    }
}
