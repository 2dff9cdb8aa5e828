/*
 * Builds the whole Car scene in code: Build creates the four pieces, has a helper fill each with
 * pictures, touch areas and characters, and stores the parts on the fields the piece works with.
 * Pieces are made last to first, because each is given the game object of the one that follows it.
 * All four share one SoundController, and the belt popup is built inside the seat game from the
 * same seat pictures. Nothing here runs the games; the links back are the ending's skip button and
 * the loop callback of the drive's scenery. Places and sizes sit in constants at the top, and
 * several depend on one another.
 */
using Game.Framework.Popups;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Street.Car;

/// <summary>
/// The scene <c>Car</c>: four sibling pieces (opening, the car seat game 1-1 with its belt popup, the driving
/// game 2-1, ending), each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts
/// active. It is delivered as the content pack "car" (<see cref="Register"/>). The positions named here are
/// where a child touches or drops things, in world units.
/// </summary>
public static class CarScene
{
    /// <summary>
    /// Taken from the enum member, so renaming that member renames the scene too. SCENE_PATH is a
    /// plain string and does not follow.
    /// </summary>
    public const string SCENE_NAME = nameof(EScene.Car);
    public const string SCENE_PATH = "Scenes/Car/Car";
    public const string SOUND_TABLE = "Car";

    // Game 1-1
    public static readonly Vector2 TavikStartAt = new(-5.1f, -3.1f);
    /// <summary>The two back seats where Tavik may be dropped (by his feet), left then right.</summary>
    public static readonly Vector2[] SeatAt = { new(-1.8f, -0.5f), new(1.8f, -0.5f) };
    /// <summary>
    /// Centred on x -1.8 and 1.8, the two spots cover -2.8 to -0.8 and 0.8 to 2.8. The gap of 1.6
    /// keeps one point from lying in both; a width over 3.6 would make them overlap.
    /// </summary>
    public static readonly Vector2 SeatSize = new(2.0f, 2.0f);
    public static readonly Vector2 GundoAt = new(3.9f, -0.9f);
    /// <summary>Where a car seat must be let go: over the back seats.</summary>
    public static readonly Vector2 CarSeatAreaAt = new(0f, 0.3f);
    /// <summary>
    /// Around (0, 0.3) this covers x -3.2 to 3.2 and y -1.0 to 1.6, so the full width of both seat
    /// spots (-2.8 to 2.8) lies inside it.
    /// </summary>
    public static readonly Vector2 CarSeatAreaSize = new(6.4f, 2.6f);
    /// <summary>The car seats' places on the panel (local x), and their scale there.</summary>
    public static readonly float[] PanelSeatX = { -3.2f, 0f, 3.2f };
    /// <summary>
    /// Scales the whole car seat object, strap and word included: a seat of 2.2 by 2.6 shows as 1.1
    /// by 1.3, which fits the panel's height of 2.4.
    /// </summary>
    public const float PANEL_SEAT_SCALE = 0.5f;
    public static readonly Vector2 CarSeatSize = new(2.2f, 2.6f);
    static readonly Color BeltYellow = new(1f, 0.75f, 0.1f);
    /// <summary>
    /// Read by the index of PanelSeatX, so it needs at least as many entries; a fourth place
    /// without a fourth colour would throw while the scene is built.
    /// </summary>
    public static readonly Color[] CarSeatColors = { new(0.9f, 0.35f, 0.35f), new(0.3f, 0.55f, 0.95f), new(0.35f, 0.75f, 0.4f) };
    public const float BALLOON_Y = 1.8f;
    /// <summary>How far above Tavik's feet the touch guide stands.</summary>
    public const float TAVIK_GUIDE_Y = 2.0f;
    /// <summary>The touch guide's arrow tip from that point: at the side of Tavik's head, pointing at it.</summary>
    static readonly Vector2 TavikGuideArrowAt = new(-0.45f, -0.75f);
    // Belt popup, local to the popup
    // The shoulder belts hang beside Tavik and meet at the buckle on his chest; the buckle clicks in on his lap.
    public static readonly Vector2 LeftBeltAt = new(-1.9f, -1.1f);
    public static readonly Vector2 RightBeltAt = new(1.9f, -1.1f);
    public static readonly Vector2 BuckleAt = new(0f, -0.9f);
    /// <summary>
    /// The same point as BuckleAt, so a side belt locks where the buckle waits. From LeftBeltAt
    /// that is a pull of 1.9 to the right and 0.2 up.
    /// </summary>
    public static readonly Vector3 SideLockAt = new(0f, -0.9f, 0f);
    /// <summary>
    /// Straight below BuckleAt, 1.1 lower. The x must stay equal to the buckle's, because the
    /// buckle's drag is held to the vertical.
    /// </summary>
    public static readonly Vector3 CenterLockAt = new(0f, -2.0f, 0f);
    // Game 2-1
    public static readonly Vector2 WheelAt = new(-3.3f, -2.45f);
    /// <summary>
    /// Used for the touch circle and for the picture: the draw size is 1.05 * 2 / 0.84 = 2.5, so
    /// the rim, at 0.84 of the picture's width, is 2.1 across like the circle.
    /// </summary>
    public const float WHEEL_RADIUS = 1.05f;
    public static readonly Vector2 GearAt = new(3.0f, -2.7f);
    public static readonly Vector2 TvAt = new(0.9f, -3.35f);
    public static readonly Vector2 RadioAt = new(4.9f, -3.2f);
    public static readonly Vector2 MeterAt = new(-1.3f, -3.3f);
    public static readonly Vector2 CarAreaAt = new(0f, -1.5f);
    /// <summary>
    /// Covers x -1.0 to 1.0 and y -2.2 to -0.8. A straight line from LaneFrom to LaneTo is already
    /// about 1.24 off centre at y -0.8, so with the road centred both lanes pass beside this area;
    /// a sideways shift of the road brings a lane across it.
    /// </summary>
    public static readonly Vector2 CarAreaSize = new(2.0f, 1.4f);
    public static readonly Vector2[] LaneFrom = { new(-0.4f, 1.0f), new(0.4f, 1.0f) };
    /// <summary>
    /// Paired with LaneFrom by index, and on the same side of the road: lane 0 runs from (-0.4,
    /// 1.0) to (-3.0, -4.6). Crossing the pairs would send items over the middle.
    /// </summary>
    public static readonly Vector2[] LaneTo = { new(-3.0f, -4.6f), new(3.0f, -4.6f) };
    public const float ITEM_INTERVAL = 1.1f;

    /// <summary>Offers the scene as the delivery pack "car".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Car.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    /// <summary>
    /// Keep the order ending, drive, seat game, opening: each later call needs the game object of
    /// the piece made before it as its next game. The helper for a piece runs right after the piece
    /// exists, since it hangs its objects on that piece's transform.
    /// </summary>
    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, StreetArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        // May be null; BuildDrive accepts that and passes it on to the piece unchecked.
        var data = CarData.Load(w);

        // The last piece has no next game, hence the null. The general skip control is turned off
        // here because BuildEnding adds the ending's own skip button.
        var ending = ContentSceneKit.Piece<CarEnding>(w, "CarEnding", sound, null, skip: false);
        BuildEnding(w, ending, sound);
        var drive = ContentSceneKit.Piece<Car2_1>(w, "Car2_1", sound, ending.GameObject);
        BuildDrive(w, drive, data, sound);
        var seat = ContentSceneKit.Piece<Car1_1>(w, "Car1_1", sound, drive.GameObject);
        BuildSeatGame(w, seat, sound);
        var opening = ContentSceneKit.Piece<CarOpening>(w, "CarOpening", sound, seat.GameObject, skip: false);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainStreet);
        // Done last, when all four pieces are filled and linked, so the opening does not start in
        // front of a half-built scene.
        opening.GameObject.SetActive(true);
    }

    /// <summary>
    /// Backdrop shared by the opening, the ending and the seat game. Pavement (-1.8 to -0.6) and
    /// road (-4.0 to -1.8) meet at y -1.8, and the orders -40 to -38 keep all three bands behind
    /// the car at -20 and the house at -30.
    /// </summary>
    static void Street(World w, Transform t)
    {
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 1.8f), new Vector2(12.8f, 3.6f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Pavement", t, new Vector2(0, -1.2f), new Vector2(12.8f, 1.2f), StreetArt.Pavement, order: -39);
        ContentArt.Rect(w, "Road", t, new Vector2(0, -2.9f), new Vector2(12.8f, 2.2f), StreetArt.Asphalt, order: -38);
    }

    /// <summary>The family car seen from the side, with its two back seats.</summary>
    static void SideCar(World w, Transform t, Vector2 at, int order = -20)
    {
        // The empty parent carries the place and the body hangs 0.45 lower, so the picture's
        // centre is not the point passed in: (0, 0.2) in the seat game puts it at (0, -0.25).
        var car = new GameObject(w, "Car", t);
        car.Transform.LocalPosition = new Vector3(at, 0);
        CarPictures.Car(w, "Body", car.Transform, new Vector2(0, -0.45f), new Vector2(10f, 5.4f), StreetArt.CarBody, order);
    }

    static void BuildOpening(World w, CarOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        Street(w, t);
        SideCar(w, t, new Vector2(1.5f, -0.9f));
        StreetArt.Character(w, "Tavik", t, new Vector2(-4.6f, -3.0f), sound);
        StreetArt.Character(w, "Gundo", t, new Vector2(-3.2f, -3.0f), sound);
        ContentArt.Label(w, t, ContentArt.Word("car_title"), new Vector2(0, 2.4f), 5, 70f);
    }

    static void BuildEnding(World w, CarEnding ending, SoundController sound)
    {
        var t = ending.Transform;
        Street(w, t);
        CarPictures.House(w, "SarniHouse", t, new Vector2(3.8f, 0.2f), new Vector2(3.4f, 3.4f), -30);
        StreetArt.Character(w, "Tavik", t, new Vector2(-1.6f, -2.9f), sound).PlayAnimation("joy");
        StreetArt.Character(w, "Gundo", t, new Vector2(0f, -2.9f), sound).PlayAnimation("joy");
        StreetArt.Character(w, "Sarni", t, new Vector2(1.6f, -2.9f), sound).PlayAnimation("joy");
        ContentArt.Label(w, t, ContentArt.Word("car_done"), new Vector2(0, 2.2f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("car_next"), new Vector2(0, 1.3f), 5, 40f);
        // Wired straight to the ending's own handler, in place of the skip control that Build
        // turned off for this piece.
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
    }

    // Game 1-1: Tavik into the car, the right car seat, the belts.
    static void BuildSeatGame(World w, Car1_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        Street(w, t);
        SideCar(w, t, new Vector2(0, 0.2f), order: -20);
        // Filled in one pass together with the guide lines, so the same index means the same seat
        // in both lists, left then right as in SeatAt.
        var colliders = new List<BoxCollider2D>();
        var lines = new List<SpriteRenderer>();
        for (var i = 0; i < SeatAt.Length; i++)
        {
            // The picture is a little narrower and taller than the drop spot and sits 0.2 higher,
            // so it reaches from y -1.4 to 0.8 while the spot reaches from -1.5 to 0.5.
            CarPictures.BackSeat(w, ContentArt.Rect(w, "BackSeat" + i, t, SeatAt[i] + new Vector2(0, 0.2f), new Vector2(1.8f, 2.2f), StreetArt.Seat, order: -16));
            // The seat's spot carries the order Tavik takes when he sits there.
            var spot = ContentArt.Rect(w, "SeatSpot" + i, t, SeatAt[i], SeatSize, new Color(1f, 1f, 1f, 0.12f), order: 5);
            var box = spot.AddComponent<BoxCollider2D>();
            box.Size = SeatSize;
            colliders.Add(box);
            var line = ContentArt.Rect(w, "GuideLine" + i, t, SeatAt[i], SeatSize, ContentArt.Hint.WithAlpha(0.55f), order: 6);
            lines.Add(line.GetComponent<SpriteRenderer>()!);
        }
        piece.seatColliders = colliders;
        piece.guideLines = lines;
        ContentArt.Label(w, t, ContentArt.Word("car_lbl_seat"), new Vector2(0, -1.9f), 7, 30f, Color.White);

        piece.gundo = StreetArt.Character(w, "Gundo", t, GundoAt, sound, order: 5);
        // Turns off clicks on Gundo for this game. The "!" does not check anything: if Character
        // gave him no UserInput, this line would throw.
        piece.gundo.UserInput!.useClick = false;
        // Draggable, unlike Gundo. Order 30 draws him over the seats, the spots and Gundo while he
        // is carried, yet under the balloon (40) and the seat panel (50).
        piece.tavik = StreetArt.Character(w, "Tavik", t, TavikStartAt, sound, order: 30, drag: true);

        // The car's lower door, moved out of the way of the seat panel. The drawn car has its own door below the
        // windows, so this one draws nothing: as a bar it lay on the road under the wheels.
        var chair = new GameObject(w, "Chair", t);
        // The start height comes from Car1_1, as the panel's hidden height does below, so the
        // builder and the game share one value for it.
        chair.Transform.LocalPosition = new Vector3(0, Car1_1.CHAIR_SHOW_Y, 0);
        piece.chair = chair.Transform;

        var area = StreetArt.Area(w, "CarSeatArea", t, CarSeatAreaAt, CarSeatAreaSize);
        piece.carSeatArea = area;

        // The balloon over Tavik with the wanted car seat.
        var box2 = new GameObject(w, "TextBox", t);
        // Balloon, tail and wanted seat are children of this box, so moving or hiding the box
        // takes all three along.
        box2.Transform.LocalPosition = new Vector3(0, BALLOON_Y, 0);
        ContentArt.Rect(w, "Balloon", box2.Transform, Vector2.Zero, new Vector2(1.7f, 1.4f), Color.White, order: 40);
        // A square turned by 45 degrees and centred on the balloon's lower edge. Its half diagonal
        // is about 0.25, so the lower half shows as a point down to about -0.95 and the upper half
        // melts into the white balloon.
        var tail = ContentArt.Rect(w, "Tail", box2.Transform, new Vector2(-0.65f, -0.7f), new Vector2(0.35f, 0.35f), Color.White, order: 40);
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        // At 0.42 of full size the seat is about 0.92 by 1.09 and fits the balloon of 1.7 by 1.4.
        // No picture is set here; the piece receives the renderer.
        var wanted = ContentArt.Rect(w, "Seat", box2.Transform, Vector2.Zero, CarSeatSize * 0.42f, Color.White, order: 41);
        piece.textBox = box2;
        piece.textBoxSeat = wanted.GetComponent<SpriteRenderer>();

        // The seat panel and its car seats.
        var panel = ContentArt.Rect(w, "Panel", t, new Vector2(0, Car1_1.PANEL_HIDE_Y), new Vector2(12.8f, 2.4f), new Color(0.97f, 0.93f, 0.82f), order: 50);
        piece.panel = panel.Transform;
        var wave = panel.AddComponent<WaveItem>();
        // The lower limit equals the resting scale, so the wave swells a seat from 0.5 to 0.55 and
        // does not shrink it below its normal size. Both limits follow PANEL_SEAT_SCALE.
        wave.waveScaleMin = PANEL_SEAT_SCALE;
        wave.waveScaleMax = PANEL_SEAT_SCALE * 1.1f;
        piece.waveItem = wave;
        // The car seat's own harness strap: grey while open, the belt's yellow once fastened.
        var unlock = ContentPictures.Sprite(w, "car_belt_open", StreetPictures.Strap(30, 160, new Color(0.6f, 0.6f, 0.62f)), new Vector2(0.3f, 1.6f));
        var locked = ContentPictures.Sprite(w, "car_belt_locked", StreetPictures.Strap(30, 160, BeltYellow), new Vector2(0.3f, 1.6f));
        // One picture per car seat, in panel order. The same list goes to the belt popup, so an
        // index picks the same seat in both places.
        var pictures = new List<Sprite>();
        for (var i = 0; i < PanelSeatX.Length; i++)
        {
            var picture = CarPictures.Seat(w, i, CarSeatColors[i], CarSeatSize);
            pictures.Add(picture);
            // A child of the panel, so the seat moves with it and its x and scale are local to the
            // panel.
            var go = new GameObject(w, "CarSeat" + i, panel.Transform);
            go.Transform.LocalPosition = new Vector3(PanelSeatX[i], 0, 0);
            go.Transform.LocalScale = new Vector3(PANEL_SEAT_SCALE);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = picture;
            // Full size, not the size on the panel: the transform's 0.5 does the shrinking, and it
            // shrinks the strap and the word with the seat.
            sr.DrawSize = CarSeatSize;
            sr.SortingOrder = 52;
            var belt = ContentArt.Rect(w, "Belt", go.Transform, new Vector2(0.55f, 0.1f), new Vector2(0.3f, 1.6f), Color.White, order: 53);
            var beltRenderer = belt.GetComponent<SpriteRenderer>()!;
            // Starts open. The strap pictures carry their own colours, so the renderer's tint
            // stays white, and both are handed to the seat below so that it can swap them.
            beltRenderer.Sprite = unlock;
            ContentArt.Label(w, go.Transform, ContentArt.Word("car_lbl_car_seat"), new Vector2(0, -1.0f), 54, 40f, Color.White);
            var seat = go.AddComponent<CarSeat>();
            seat.belt = beltRenderer;
            seat.lockSprite = locked;
            seat.unlockSprite = unlock;
            seat.input = ContentArt.Touch(go, CarSeatSize, drag: true);
            // Added in the loop's order, like the pictures and the wave targets, so position i
            // means the same car seat in all three lists.
            piece.dragItems.Add(seat);
            wave.targetList.Add(go.Transform);
        }

        var guide = new GameObject(w, "TavikClickGuide", t);
        // From beside his head: an arrow from above would put its word on the subtitle line.
        ContentArt.Arrow(w, "Arrow", guide.Transform, TavikGuideArrowAt, ContentArt.Word("car_hint_touch"), order: 60, rotation: 90f);
        // The guide stands 2.0 above Tavik's feet and the touch box hangs 0.6 below it, 2.6 high.
        // It therefore reaches from 0.1 to 2.7 above his feet and covers his body, not just the
        // arrow.
        piece.tavikClickGuide = ContentArt.Touch(guide, new Vector2(1.8f, 2.6f), offset: new Vector2(0, -0.6f));
        // Rides over Tavik wherever he sits.
        var follow = guide.AddComponent<PositionFollow>();
        // Needs piece.tavik, so the character must be made before the guide. The guide's own
        // position is not set in this method; it comes from the follow.
        follow.followTarget = piece.tavik.GameObject;
        follow.offset = new Vector3(0, TAVIK_GUIDE_Y, 0);

        // Comes after the seat loop, because the popup takes the finished list of pictures.
        piece.carSeatPopup = BuildBeltPopup(w, piece, sound, pictures);
    }

    /// <summary>
    /// Builds the popup as a hidden child of the seat game and returns it with its fields set. Its
    /// orders start at 100, above everything the seat game draws itself (60 at most). Belts, buckle
    /// and lock points are all local to the popup's transform, so a belt's local position can be
    /// compared directly with a lock position.
    /// </summary>
    static CarSeatPopup BuildBeltPopup(World w, Car1_1 game, SoundController sound, List<Sprite> pictures)
    {
        var go = new GameObject(w, "CarSeatPopup", game.Transform);
        go.SetActive(false);
        var t = go.Transform;
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0, 0, 0, 0.55f), order: 100).AddComponent<DimHidesWordsBelow>();
        ContentArt.Rect(w, "Frame", t, new Vector2(0, -0.3f), new Vector2(6.4f, 6.2f), new Color(0.97f, 0.93f, 0.82f), order: 101);
        var seat = ContentArt.Rect(w, "Seat", t, new Vector2(0, -0.4f), new Vector2(4.2f, 5.0f), Color.White, order: 102);
        var popup = go.AddComponent<CarSeatPopup>();
        popup.soundController = sound;
        // Taken from the seat game at this moment, so narrText has to be set on the piece before
        // the popup is built.
        popup.narrText = game.narrText;
        popup.seat = seat.GetComponent<SpriteRenderer>();
        // This is the seat game's own list object, not a copy; changing it in one place changes it
        // in the other.
        popup.seatSprites = pictures;
        var tavik = StreetArt.Skeleton(w, "TavikCloseUp", "Tavik", t, new Vector2(0, -2.6f), order: 103);
        tavik.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
        popup.tavik = tavik;
        popup.sideLockPosition = SideLockAt;
        popup.centerLockPosition = CenterLockAt;

        // Order 106 keeps the buckle in front of the side belts (105) and the socket (104), so it
        // stays visible when the belts meet on it and when it goes into the socket.
        var buckle = ContentArt.Rect(w, "Buckle", t, BuckleAt, new Vector2(0.9f, 0.6f), new Color(0.85f, 0.85f, 0.9f), order: 106);
        StreetPictures.Paint(w, buckle, "car_buckle", StreetPictures.Tongue(StreetPictures.Toward.Down, BeltYellow));
        popup.centerBelt = Belt(buckle, new Vector2(1.2f, 1.0f));
        // The buckle can be pulled up and down but not sideways. It still reaches its lock because
        // both points have x 0.
        popup.centerBelt.allowXAxis = false;
        // Placed 0.3 below the lock point, so its top is at y -2.1. The locked buckle's lower edge
        // is at -2.3, which makes them overlap by 0.2 and look clicked in.
        var socket = ContentArt.Rect(w, "Socket", t, new Vector2(CenterLockAt.X, CenterLockAt.Y - 0.3f), new Vector2(1.0f, 0.4f), new Color(0.2f, 0.2f, 0.24f), order: 104);
        StreetPictures.Paint(w, socket, "car_belt_lock", StreetPictures.Lock(100, 40));
        var strap = StreetPictures.Strap(50, 200, BeltYellow);
        var left = ContentArt.Rect(w, "LeftBelt", t, LeftBeltAt, new Vector2(0.5f, 2.0f), BeltYellow, order: 105);
        StreetPictures.Paint(w, left, "car_belt_strap", strap);
        // The touch box is twice as wide as the strap, which makes it easier to grab. At the start
        // it covers x -2.4 to -1.4, clear of the buckle's box (-0.6 to 0.6).
        popup.leftBelt = Belt(left, new Vector2(1.0f, 2.2f));
        var right = ContentArt.Rect(w, "RightBelt", t, RightBeltAt, new Vector2(0.5f, 2.0f), BeltYellow, order: 105);
        StreetPictures.Paint(w, right, "car_belt_strap", strap);
        popup.rightBelt = Belt(right, new Vector2(1.0f, 2.2f));
        // Each arrow points the way its belt is pulled: inwards, and the buckle down.
        popup.dragArrowLeft = ContentArt.Arrow(w, "DragArrowLeft", t, LeftBeltAt + new Vector2(1.4f, 0.4f), ContentArt.Word("car_hint_pull"), order: 110, rotation: 90f);
        // Mirror image of the left arrow: the offset's x and the rotation both change sign. The
        // two arrows end up at x -0.5 and 0.5, at y -0.7.
        popup.dragArrowRight = ContentArt.Arrow(w, "DragArrowRight", t, RightBeltAt + new Vector2(-1.4f, 0.4f), ContentArt.Word("car_hint_pull"), order: 110, rotation: -90f);
        popup.dragArrowCenter = ContentArt.Arrow(w, "DragArrowCenter", t, BuckleAt + new Vector2(0.8f, -1.0f), ContentArt.Word("car_hint_pull_down"), order: 110);
        return popup;
    }

    /// <summary>
    /// Shared by both side belts and the buckle, so a setting changed here reaches all three. The
    /// limit to one axis belongs to the buckle and is set by the caller.
    /// </summary>
    static UserInput Belt(GameObject go, Vector2 size)
    {
        var input = ContentArt.Touch(go, size, drag: true);
        input.boundraryScreen = false;
        return input;
    }

    // Game 2-1: the drive, from the driver's seat.
    static void BuildDrive(World w, Car2_1 piece, CarData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 2.6f), new Vector2(12.8f, 2.2f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Grass", t, new Vector2(0, -1.1f), new Vector2(12.8f, 5.2f), StreetArt.Grass, order: -39);

        // Parent of all that must shift sideways together: asphalt, marks, trees and the item
        // lanes. Sky, grass, houses, dashboard and the car's touch area hang on the piece instead
        // and stay put when the road moves.
        var road = new GameObject(w, "Road", t);
        piece.road = road.Transform;
        // From the horizon (1.2) to below the dashboard (-4.1), widening from 1.8 to 7.0.
        CarPictures.Road(w, "Asphalt", road.Transform, new Vector2(0, -1.45f), new Vector2(7.0f, 5.3f), -30);
        var tweens = new List<TweenAnimation>();
        for (var i = 0; i < 3; i++)
        {
            // The marks start at y 0.9, -0.7 and -2.3, and each moves down by 1.6, exactly their
            // spacing. When a loop restarts, every mark jumps back to where the one above it has
            // just left, so the line seems endless; change the spacing and the move together. The
            // lowest ends at -3.9, behind the dashboard.
            var mark = ContentArt.Rect(w, "RoadMark" + i, road.Transform, new Vector2(0, 0.9f - i * 1.6f), new Vector2(0.18f, 0.6f), Color.White, order: -29);
            tweens.Add(Loop(mark, new Vector3(0, -1.6f, 0), 0.7f, piece));
        }
        var sides = new List<GameObject>();
        // Start x and relative move have the same sign, so the trees drift outwards as they come
        // closer: the right one goes from (1.6, 0.8) to (6.0, -2.0) in 2 seconds.
        foreach (var (x, dx) in new[] { (-1.6f, -4.4f), (1.6f, 4.4f) })
        {
            var tree = new GameObject(w, "Tree", road.Transform);
            tree.Transform.LocalPosition = new Vector3(x, 0.8f, 0);
            ContentArt.Rect(w, "Trunk", tree.Transform, new Vector2(0, -0.3f), new Vector2(0.2f, 0.6f), new Color(0.5f, 0.33f, 0.2f), order: -25);
            ContentArt.Disc(w, "Leaves", tree.Transform, new Vector2(0, 0.2f), 0.8f, new Color(0.2f, 0.55f, 0.25f), order: -24);
            tweens.Add(Loop(tree, new Vector3(dx, -2.8f, 0), 2.0f, piece));
            sides.Add(tree);
        }
        piece.loopTweenList = tweens;
        piece.sideObjectList = sides;

        // Sarni's house on either side, shown when the drive ends there.
        var houses = new List<GameObject>();
        // Runs parallel to the houses: index 0 is the left side and index 1 the right in both
        // lists.
        var sarnis = new List<NorvaObject>();
        foreach (var x in new[] { -4.6f, 4.6f })
        {
            var house = new GameObject(w, x < 0 ? "SarniHouseLeft" : "SarniHouseRight", t);
            house.Transform.LocalPosition = new Vector3(x, 0.6f, 0);
            CarPictures.House(w, "Picture", house.Transform, new Vector2(0, 0.3f), new Vector2(3.2f, 3.2f), -20);
            // Beside her house on the road's side, clear of the house's word.
            var sarni = StreetArt.Character(w, "Sarni", house.Transform, new Vector2(x < 0 ? 1.9f : -1.9f, -1.3f), sound, order: -17);
            sarni.UserInput!.useClick = false;
            house.AddComponent<SarniHouse>().sarni = sarni;
            // Hides Sarni as well, since she is a child of the house. In place she stands at x
            // -2.7 or 2.7, between her house and the road's middle.
            house.SetActive(false);
            houses.Add(house);
            sarnis.Add(sarni);
        }
        piece.endingSarniHouse = houses;
        piece.endingSarni = sarnis;

        // The items and the generator on the road, so they shift with it.
        var gen = new GameObject(w, "ItemGenerator", road.Transform);
        var generator = gen.AddComponent<NorvaObjectGenerator>();
        generator.genTime = ITEM_INTERVAL;
        generator.deviation = 0.2f;
        generator.lifeTime = 6f;
        generator.limit = 8;
        // The count is written out, so a third lane needs a change here as well as in LaneFrom and
        // LaneTo. Start and end points are added in pairs, and lane i must have the same index in
        // genPos and toPos.
        for (var i = 0; i < 2; i++)
        {
            var from = new GameObject(w, "GenPos" + i, gen.Transform);
            from.Transform.LocalPosition = new Vector3(LaneFrom[i], 0);
            piece.genPos.Add(from.Transform);
            var to = new GameObject(w, "ToPos" + i, gen.Transform);
            to.Transform.LocalPosition = new Vector3(LaneTo[i], 0);
            piece.toPos.Add(to.Transform);
        }
        // A single template serves both kinds of item, because it holds the star and the fuel
        // picture together.
        generator.templateList.Add(ItemTemplate(w, t));
        piece.itemObjectGenerator = generator;

        // The dashboard, in front of the road.
        ContentArt.Rect(w, "Dashboard", t, new Vector2(0, -3.05f), new Vector2(12.8f, 1.3f), new Color(0.22f, 0.22f, 0.26f), order: 60);
        // One order below the dashboard, whose top edge is at y -2.4. The hood reaches down to
        // -2.45, so its lower edge is tucked behind it and no gap shows.
        CarPictures.Bonnet(w, "Hood", t, new Vector2(0, -2.2f), new Vector2(3.4f, 0.5f), 59);
        piece.carCollider = StreetArt.Area(w, "CarArea", t, CarAreaAt, CarAreaSize);

        var wheel = new GameObject(w, "Handle", t);
        wheel.Transform.LocalPosition = new Vector3(WheelAt, 0);
        wheel.AddComponent<StillImageController>();
        // The unit size is provisional; the loop below gives both pictures their real size and
        // drawing.
        StreetArt.Image(w, wheel, "normal", Vector2.One, new Color(0.12f, 0.12f, 0.14f), null, 70);
        StreetArt.Image(w, wheel, "press", Vector2.One, new Color(0.3f, 0.3f, 0.36f), null, 70).SetActive(false);
        // The "true" includes inactive children. Without it the hidden "press" picture would be
        // passed over and keep its unit size and plain look.
        foreach (var image in wheel.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // The rim's outer edge lies on the touch circle.
            image.DrawSize = new Vector2(WHEEL_RADIUS * 2 / 0.84f, WHEEL_RADIUS * 2 / 0.84f);
            CarPictures.Wheel(w, image.GameObject, image.GameObject.Name == "press");
        }
        ContentArt.Label(w, wheel.Transform, ContentArt.Word("car_lbl_wheel"), new Vector2(0, -0.62f), 72, 22f, Color.White);
        var wheelCollider = wheel.AddComponent<CircleCollider2D>();
        wheelCollider.Radius = WHEEL_RADIUS;
        var wheelInput = wheel.AddComponent<UserInput>();
        wheelInput.useClick = true;
        // Reports drags but stays where it is.
        wheelInput.useDrag = true;
        wheelInput.allowXAxis = false;
        wheelInput.allowYAxis = false;
        wheelInput.boundraryScreen = false;
        piece.handle = wheel.AddComponent<NorvaObject>();
        // Set on the three objects whose look is a choice between named child pictures: the wheel
        // (normal, press), the gear (up, down) and the road item.
        piece.handle.useImage = true;
        ContentArt.Label(w, t, ContentArt.Word("car_hint_turn"), WheelAt + new Vector2(0, 1.5f), 72, 28f, ContentArt.Hint);

        var gear = new GameObject(w, "Gear", t);
        gear.Transform.LocalPosition = new Vector3(GearAt, 0);
        gear.AddComponent<StillImageController>();
        ContentArt.Rect(w, "Base", gear.Transform, new Vector2(0, -0.45f), new Vector2(0.9f, 0.4f), new Color(0.1f, 0.1f, 0.12f), order: 70);
        var up = StreetArt.Image(w, gear, "up", new Vector2(0.35f, 1.0f), new Color(0.85f, 0.85f, 0.9f), null, 71);
        up.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var down = StreetArt.Image(w, gear, "down", new Vector2(0.35f, 0.6f), new Color(0.85f, 0.85f, 0.9f), null, 71);
        down.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        down.SetActive(false);
        // Puts the drawn lever on both pictures at the size they already have, or at one unit if
        // none is set. The colour must go to white, because the grey given above would tint the
        // drawing.
        foreach (var (lever, fast) in new[] { (up, true), (down, false) })
        {
            var sr = lever.GetComponent<SpriteRenderer>()!;
            sr.Sprite = CarPictures.Lever(w, fast, sr.DrawSize ?? Vector2.One);
            sr.Color = Color.White;
        }
        // Word and animal hang on the lever picture they belong to, so they appear and vanish with
        // it when the gear changes.
        ContentArt.Label(w, up.Transform, ContentArt.Word("car_lbl_fast"), new Vector2(0, 0.75f), 72, 22f, Color.White);
        ContentArt.Label(w, down.Transform, ContentArt.Word("car_lbl_slow"), new Vector2(0, 0.55f), 72, 22f, Color.White);
        // A hare over the word fast, a turtle over slow: the gear's meaning for a child who cannot read yet.
        CarPictures.Speed(w, up.Transform, new Vector2(0, 1.1f), fast: true, 72);
        CarPictures.Speed(w, down.Transform, new Vector2(0, 0.9f), fast: false, 72);
        // Sits on the gear itself and not on a lever picture, so the touch area stays the same
        // whichever of the two is shown.
        ContentArt.Touch(gear, new Vector2(1.1f, 1.5f));
        piece.gear = gear.AddComponent<NorvaObject>();
        piece.gear.useImage = true;

        piece.tv = Toy(w, t, "TV", "CarTv", TvAt, ContentArt.Word("car_lbl_tv"), new Vector2(1.4f, 1.2f), new Vector2(0, 0.45f));
        piece.radio = Toy(w, t, "Radio", "CarRadio", RadioAt, ContentArt.Word("car_lbl_radio"), new Vector2(1.3f, 0.9f), new Vector2(0, 0.35f));
        // Made without Toy, so the meter has a word but is given no touch area here.
        piece.measure = StreetArt.Skeleton(w, "Measure", "CarMeter", t, MeterAt, order: 70);
        ContentArt.Label(w, piece.measure.Transform, ContentArt.Word("car_lbl_fuel"), new Vector2(0, -0.15f), 71, 20f, Color.White);

        var boost = new GameObject(w, "BoostEffect", t);
        boost.Transform.LocalPosition = new Vector3(0, -0.9f, 0);
        ContentArt.Label(w, boost.Transform, ContentArt.Word("car_lbl_boost"), Vector2.Zero, 80, 48f, ContentArt.Hint);
        piece.boostEffect = boost;

        // Looked up by name among the piece's children. No canvas is made in this method, so the
        // piece must already have one called "Canvas". The gauge's place and size are in canvas
        // units, not in the world units used elsewhere.
        var canvas = t.Find("Canvas")!;
        piece.sliderUI = ContentArt.Gauge(w, canvas, new Vector2(0, 240), new Vector2(520, 34), ContentArt.Word("car_lbl_gauge"));
    }

    /// <summary>
    /// Makes a dashboard toy with a word and a touch box, both centred on the same offset from its
    /// origin. For the TV at (0.9, -3.35) with offset 0.45 the box reaches from y -3.5 to -2.3 and
    /// x 0.2 to 1.6, clear of the gear's box, which begins at 2.45.
    /// </summary>
    static NorvaObject Toy(World w, Transform t, string name, string skeleton, Vector2 at, string label, Vector2 size, Vector2 offset)
    {
        var toy = StreetArt.Skeleton(w, name, skeleton, t, at, order: 70);
        // Over the toy's middle, clear of the hood above the dashboard.
        ContentArt.Label(w, toy.Transform, label, offset, 72, 22f, Color.White);
        ContentArt.Touch(toy.GameObject, size, offset: offset);
        return toy;
    }

    /// <summary>A scenery object looping a relative move; at each loop's end the drive may stop it.</summary>
    static TweenAnimation Loop(GameObject go, Vector3 by, float duration, Car2_1 piece)
    {
        var anim = go.AddComponent<TweenAnimation>();
        anim.AnimationType = TweenAnimationType.LocalMove;
        anim.EndVector = by;
        // The move is added to the object's starting place, so one vector fits all the marks
        // although they start at different heights.
        anim.IsRelative = true;
        anim.Duration = duration;
        anim.Loops = -1;
        anim.LoopType = LoopType.Restart;
        // Constant speed is needed for the endless look; any easing would make the marks slow down
        // or speed up at every restart.
        anim.Ease = Ease.Linear;
        // The callback hands over the tween that finished its pass, so one method on the piece can
        // serve all the marks and trees and tell them apart.
        anim.OnStepComplete.AddListener(() => piece.OnStepLoopObject(anim));
        return anim;
    }

    /// <summary>The road item: a star or a fuel can, coming closer (and forward) as it moves.</summary>
    static NorvaObject ItemTemplate(World w, Transform parent)
    {
        var go = new GameObject(w, "RoadItem", parent);
        // Hidden from the start, so the template is not itself seen as an item lying on the road.
        go.SetActive(false);
        go.AddComponent<StillImageController>();
        var star = StreetArt.Image(w, go, Car2_1.STAR_ITEM, new Vector2(0.9f, 0.9f), new Color(1f, 0.85f, 0.2f), ContentArt.Word("car_lbl_star"), 0, 22f);
        star.GetComponent<SpriteRenderer>()!.Sprite = EffectArt.Spark();
        // Overrides the 0.9 passed in above; the spark picture is drawn at 1.4.
        star.GetComponent<SpriteRenderer>()!.DrawSize = new Vector2(1.4f, 1.4f);
        var fuel = StreetArt.Image(w, go, Car2_1.BOOST_ITEM, new Vector2(0.7f, 0.9f), new Color(0.9f, 0.25f, 0.2f), ContentArt.Word("car_lbl_fuel"), 0, 22f);
        CarPictures.FuelCan(w, fuel);
        // The star is the picture shown by default. The names of both children come from constants
        // of Car2_1, so the game can pick one by the same name.
        fuel.SetActive(false);
        // Each word under its picture, not across it.
        star.GetComponentInChildren<TextRenderer>(true)!.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        // The fuel picture is already inactive here, so the search has to include inactive
        // objects; otherwise no word would be found and the line would throw.
        fuel.GetComponentInChildren<TextRenderer>(true)!.Transform.LocalPosition = new Vector3(0, -0.62f, 0);
        var item = go.AddComponent<NorvaObject>();
        item.useImage = true;
        go.AddComponent<MoveAccelTo>();
        // The words stay just behind the dashboard while the pictures come forward.
        foreach (var label in go.GetComponentsInChildren<TextRenderer>(true)) label.SortingOrder = 58;
        var order = go.AddComponent<IncreaseZorder>();
        // Both pictures are listed, since either may be the one shown. The words are left out and
        // stay at 58, under the hood (59) and the dashboard (60).
        order.targets.Add(star.GetComponent<SpriteRenderer>()!);
        order.targets.Add(fuel.GetComponent<SpriteRenderer>()!);
        // Zero puts a new item in front of the road, marks, trees and houses, whose orders are all
        // negative.
        order.startOrder = 0;
        return item;
    }
}
