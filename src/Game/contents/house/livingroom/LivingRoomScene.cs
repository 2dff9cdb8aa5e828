/*
 * Builds the living-room topic's whole object tree in code and hands each piece the objects it
 * plays with. Build sets up camera, sound and data, then creates the pieces from last to first;
 * for each one a matching method adds pictures, touch areas and hints under the piece's transform
 * and stores them in its fields. Sofa, Outlet, Hand and Cover make the parts those methods share.
 * The position constants feed both the drawings and the colliders, so what a child sees and what
 * reacts stay together. Several arrays are matched by index, so their order matters as much as
 * their values.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// The scene <c>Livingroom</c>: eleven sibling pieces (opening, games 1-1 to 1-5, 2, 3-1 to 3-3, ending), each
/// pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is delivered as
/// the content pack "livingroom" (<see cref="Register"/>). The positions named here are where a child touches
/// or drops things, in world units.
/// </summary>
public static class LivingRoomScene
{
    /// <summary>
    /// Taken from the enum member, so renaming EScene.Livingroom renames the scene as well;
    /// SCENE_PATH is a plain literal and does not follow.
    /// </summary>
    public const string SCENE_NAME = nameof(EScene.Livingroom);
    public const string SCENE_PATH = "Scenes/Livingroom/Livingroom";
    public const string SOUND_TABLE = "LivingRoom";

    // Game 1-1
    public static readonly Vector2 ClosetAt = new(-3.2f, -1.9f);
    /// <summary>
    /// Must stay left of GoalAt: the drag guide uses the difference of the two x values, 2.8 -
    /// (-1.2) = 4, as the width of its path.
    /// </summary>
    public static readonly Vector2 BumoAt = new(-1.2f, -2.6f);
    public static readonly Vector2 TavikAt1 = new(4.8f, -2.6f);
    public static readonly Vector2 GoalAt = new(2.8f, -2.4f);
    /// <summary>
    /// Sizes the green disc, its ring and the goal's collider alike, so the drawn place and the
    /// tested place change together.
    /// </summary>
    public const float GOAL_RADIUS = 0.9f;
    public static readonly Vector2 RugAt = new(-0.5f, -3.15f);
    // Game 1-2: drawers shut at local x -1.85 of the drawer group, open 1.6 further right.
    public static readonly float[] DrawerYs = { 1.3f, 0f, -1.3f };
    public const float DRAWER_OPEN_X = -0.25f;
    /// <summary>
    /// The hand picture is 0.9 wide, so its box starts at x 1.05, just right of the knob, which the
    /// drawer picture puts at -0.25 + 54 / 145 * 2.9, about 0.83.
    /// </summary>
    public const float HANDLE_X = 1.5f;
    // A push takes from the dresser's front (x -0.25) over the open drawer and its knob to the hand's right.
    public static readonly Vector2 PushSize = new(2.1f, 0.9f);
    /// <summary>
    /// Measured from the hand: the centre falls at 1.5 - 0.7 = 0.8, and a width of 2.1 then covers
    /// x -0.25 to 1.85. The height of 0.9 is less than the 1.3 between drawers, which leaves a gap
    /// of 0.4 so that one touch cannot hit two rows.
    /// </summary>
    public static readonly Vector2 PushOffset = new(-0.7f, 0f);
    // Game 1-3
    public static readonly Vector2[] ScrewAt = { new(-3.6f, 1.85f), new(3.5f, 1.85f), new(-3.6f, -1.2f), new(3.6f, -1.2f) };
    // Game 1-4: buckle i sits one drawer height below buckle i - 1 on the background.
    public const int BUCKLE_COUNT = 3;
    /// <summary>
    /// BeltAt and BeltTo are local to each buckle, not to the room. The strap is 1.2 wide, so
    /// centred on BeltTo it reaches x 1.5 and overlaps the catch, which starts at 0.9 + 0.55 - 0.25
    /// = 1.2.
    /// </summary>
    public static readonly Vector2 BeltAt = new(-1.4f, 0.3f);
    public static readonly Vector2 BeltTo = new(0.9f, 0.3f);
    // Game 2
    public static readonly Vector2[] BoxAt = { new(-4f, 1.45f), new(0f, 1.45f), new(4f, 1.45f) };
    /// <summary>
    /// Keeps the 130 by 90 proportion of the box drawing and is also the collider's size, so the
    /// whole picture accepts a toy.
    /// </summary>
    public static readonly Vector2 BoxSize = new(2.6f, 1.8f);
    // Game 3
    public static readonly Vector2 SocketRightAt = new(3.4f, -0.4f);
    /// <summary>
    /// Follows from the outlet picture: its sockets lie 32.5 units from the middle of a 130 unit
    /// box, and drawn 2.6 high that gives 32.5 / 130 * 2.6 = 0.65. Resizing the outlet means
    /// changing these too.
    /// </summary>
    public static readonly float[] SocketYs = { 0.65f, -0.65f };
    /// <summary>How far left of Tavik's hand (and right of Bumo's) the fork's tip lies.</summary>
    public const float FORK_REACH = 5.6f;
    public static readonly Vector2 CoverHandLeftAt = new(-2.6f, -2.1f);
    public static readonly Vector2 CoverHandRightAt = new(2.6f, -2.1f);
    /// <summary>
    /// With the sockets 1.3 apart, two circles of radius 0.5 leave 0.3 between them, so a point
    /// never lies in both.
    /// </summary>
    public const float SOCKET_HOLE_RADIUS = 0.5f;

    /// <summary>Offers the scene as the delivery pack "livingroom".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Livingroom.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    /// <summary>
    /// Runs once per built scene and fills the scene's own world; nothing is kept in static fields,
    /// so each world gets its own objects.
    /// </summary>
    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, LivingRoomArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);

        // Can be null. The value goes unchecked to the drawer and fork pieces, whose data fields
        // take it as it is.
        var data = LivingRoomData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound);
        // The five pieces without play (opening, the lead-in to game 3, the two closes and the
        // ending) pass skip: false; the six games leave that parameter at its default. The fifth
        // argument is the piece that follows, which is why it must exist already.
        var close3 = ContentSceneKit.Piece<LivingRoom3_3>(w, "LivingRoom3_3", sound, ending.GameObject, skip: false, backdrop: Room);
        BuildClose3(w, close3);
        var game3 = ContentSceneKit.Piece<LivingRoom3_2>(w, "LivingRoom3_2", sound, close3.GameObject, backdrop: Room);
        BuildForks(w, game3, data);
        var lead3 = ContentSceneKit.Piece<LivingRoom3_1>(w, "LivingRoom3_1", sound, game3.GameObject, skip: false, backdrop: Room);
        BuildLeadIn(w, lead3, sound);
        var toys = ContentSceneKit.Piece<LivingRoom2_1>(w, "LivingRoom2_1", sound, lead3.GameObject, backdrop: Room);
        BuildToys(w, toys, sound);
        var close1 = ContentSceneKit.Piece<LivingRoom1_5>(w, "LivingRoom1_5", sound, toys.GameObject, skip: false, backdrop: Room);
        BuildClose1(w, close1);
        var locks = ContentSceneKit.Piece<LivingRoom1_4>(w, "LivingRoom1_4", sound, close1.GameObject, backdrop: Room);
        BuildBuckles(w, locks);
        var screws = ContentSceneKit.Piece<LivingRoom1_3>(w, "LivingRoom1_3", sound, locks.GameObject, backdrop: Room);
        BuildScrews(w, screws);
        var drawers = ContentSceneKit.Piece<LivingRoom1_2>(w, "LivingRoom1_2", sound, screws.GameObject, backdrop: Room);
        BuildDrawers(w, drawers, data, sound);
        var dresser = ContentSceneKit.Piece<LivingRoom1_1>(w, "LivingRoom1_1", sound, drawers.GameObject, backdrop: Room);
        BuildDresser(w, dresser, sound);
        var opening = ContentSceneKit.Piece<LivingRoomOpening>(w, "LivingRoomOpening", sound, dresser.GameObject, skip: false, backdrop: Room);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainHouse);
        // Comes last so that every piece has its fields and its successor before the opening's
        // Start begins the chain.
        opening.GameObject.SetActive(true);
    }

    // ---- pieces -----------------------------------------------------------------------------------------

    static void Room(World w, Transform t) => ContentSceneKit.WallAndFloor(w, t, LivingRoomArt.Wall, LivingRoomArt.Floor);

    /// <summary>
    /// A still scene: the opening has no fields to fill, so the objects are only placed under its
    /// transform.
    /// </summary>
    static void BuildOpening(World w, LivingRoomOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        Sofa(w, t, new Vector2(-3.5f, -1.6f));
        LivingRoomPictures.Dresser(w, "Dresser", t, new Vector2(3.6f, -1.3f), new Vector2(2.2f, 3.2f), -5);
        ContentArt.Label(w, t, ContentArt.Word("living_lbl_dresser"), new Vector2(3.6f, 0.55f), -3, 30f);
        ContentArt.Character(w, "Tavik", t, new Vector2(-1f, -2.8f), sound);
        ContentArt.Character(w, "Bumo", t, new Vector2(0.8f, -2.8f), sound);
        ContentArt.Label(w, t, ContentArt.Word("living_title"), new Vector2(0, 1.6f), 5, 70f);
    }

    /// <summary>
    /// Creates its piece itself and returns it, unlike the other builders, because it stands at the
    /// end of the chain: its next piece is null, and LivingRoomEnding names the following scene
    /// instead.
    /// </summary>
    static LivingRoomEnding BuildEnding(World w, SoundController sound)
    {
        var ending = ContentSceneKit.Piece<LivingRoomEnding>(w, "LivingRoomEnding", sound, null, skip: false, backdrop: Room);
        var t = ending.Transform;
        // The null-forgiving lookup relies on ContentArt.Character putting a SkeletonAnimation on
        // the character's own object; a character without one would fail here while the scene is
        // built.
        ContentArt.Character(w, "Tavik", t, new Vector2(-1.2f, -2.6f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Character(w, "Bumo", t, new Vector2(1.2f, -2.6f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, t, ContentArt.Word("living_done"), new Vector2(0, 1.5f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("living_next"), new Vector2(0, 0.5f), 5, 40f);
        // The ending was made with skip: false and gets this button of its own instead, tied to
        // the ending piece.
        ContentSceneKit.EndingSkipButton(w, ending);
        return ending;
    }

    /// <summary>
    /// Lifts the picture by 0.25 from the position given, so a caller's y of -1.6 puts the sofa's
    /// centre at -1.35.
    /// </summary>
    static void Sofa(World w, Transform parent, Vector2 at) =>
        LivingRoomPictures.Sofa(w, "Sofa", parent, at + new Vector2(0, 0.25f), new Vector2(3.2f, 2.1f), "living_lbl_sofa", -6);

    // Game 1-1: drag Bumo away from the shaking dresser onto the green safe place, then touch the rug.
    static void BuildDresser(World w, LivingRoom1_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        // The dresser turns about its foot.
        var closet = new GameObject(w, "Closet", t);
        closet.Transform.LocalPosition = new Vector3(ClosetAt.X, ClosetAt.Y, 0);
        // The centre sits half the height, 1.6 of 3.2, above the parent's origin, which puts the
        // bottom edge on the pivot. If the height changes, this offset must change with it, or the
        // dresser would swing about a point inside or below it.
        LivingRoomPictures.Dresser(w, "Body", closet.Transform, new Vector2(0, 1.6f), new Vector2(2.2f, 3.2f), -5);
        ContentArt.Label(w, closet.Transform, ContentArt.Word("living_lbl_dresser"), new Vector2(0, 3.45f), -3, 30f);
        piece.closet = closet;

        var goal = ContentArt.Disc(w, "Goal", t, GoalAt, GOAL_RADIUS * 2, new Color(0.35f, 0.75f, 0.4f, 0.35f), order: -10);
        // The disc takes a diameter and the collider a radius, hence GOAL_RADIUS * 2 above and
        // GOAL_RADIUS here.
        goal.AddComponent<CircleCollider2D>().Radius = GOAL_RADIUS;
        piece.goal = goal.GetComponent<CircleCollider2D>();
        var oval = ContentArt.Ring(w, "DragOval", t, GoalAt, GOAL_RADIUS * 2f, ContentArt.Safe, order: -9);
        ContentArt.Label(w, oval.Transform, ContentArt.Word("living_lbl_safe_place"), new Vector2(0, 1.15f), -8, 30f, ContentArt.Safe);
        piece.dragOval = oval;
        var shadow = ContentArt.Disc(w, "BumoShadow", t, GoalAt, 1.2f, new Color(0, 0, 0, 0.25f), order: -8);
        // Flattens the 1.2 wide disc to 0.42 high, so that it reads as a shadow on the floor.
        shadow.Transform.LocalScale = new Vector3(1, 0.35f, 1);
        shadow.SetActive(false);
        piece.bumoShadow = shadow;

        piece.bumo = ContentArt.Character(w, "Bumo", t, BumoAt, sound, order: 22, drag: true);
        piece.tavik = ContentArt.Character(w, "Tavik", t, TavikAt1, sound);

        // A child of Bumo, so the hint travels with him while he is dragged; the guide below
        // belongs to the piece and stays where it is.
        var point = ContentArt.Arrow(w, "DragPoint", piece.bumo.Transform, new Vector2(0, 1.9f), ContentArt.Word("living_hint_drag_me"));
        piece.dragPoint = point;
        // Path, tip and label share this parent so that the piece can show or hide the guide as
        // one object.
        var guide = new GameObject(w, "DragGuide", t);
        var dx = GoalAt.X - BumoAt.X;
        ContentArt.Rect(w, "Path", guide.Transform, new Vector2((BumoAt.X + GoalAt.X) / 2, BumoAt.Y + 0.8f), new Vector2(dx, 0.16f), ContentArt.Hint, order: 50);
        // An arrow without rotation points down at what it stands above; 90 turns it to the right
        // and -90 to the left. The other hints in this scene follow the same rule.
        ContentArt.Arrow(w, "Tip", guide.Transform, new Vector2(GoalAt.X, BumoAt.Y + 0.8f), "", rotation: 90f);
        ContentArt.Label(w, guide.Transform, ContentArt.Word("living_hint_drag_here"), new Vector2((BumoAt.X + GoalAt.X) / 2, BumoAt.Y + 1.2f), 51, 30f, ContentArt.Hint);
        piece.dragGuide = guide;

        var rug = LivingRoomPictures.Rug(w, "Rug", t, RugAt, new Vector2(2.8f, 0.8f), 10);
        piece.rug = ContentArt.Touch(rug, new Vector2(2.8f, 0.8f));
        piece.rugArrow = ContentArt.Arrow(w, "RugArrow", t, RugAt + new Vector2(0, 0.45f), ContentArt.Word("living_hint_touch"));
    }

    // Game 1-2: drag each drawer's knob to the left, into the dresser.
    static void BuildDrawers(World w, LivingRoom1_2 piece, LivingRoomData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        var root = new GameObject(w, "DrawerRoot", t);
        piece.drawerRoot = root;
        // The frame is centred on the shut position, so a shut drawer covers its hole. The drawers
        // use order -2 and the frame -5, which draws them in front of it.
        LivingRoomPictures.DresserFrame(w, "Body", root.Transform, new Vector2(LivingRoom1_2.DRAWER_CLOSED_X, 0), new Vector2(3.2f, 4.2f), -5);
        ContentArt.Label(w, root.Transform, ContentArt.Word("living_lbl_dresser"), new Vector2(LivingRoom1_2.DRAWER_CLOSED_X, 2.35f), -3, 30f);
        var closed = new GameObject(w, "ClosedDrawers", t);
        piece.closedDrawerRoot = closed;
        var area = new GameObject(w, "CloseCheckArea", t);
        area.Transform.LocalPosition = new Vector3(LivingRoom1_2.DRAWER_CLOSED_X, 0, 0);
        // Centred on the shut position, the area spans 1.3 to either side. A shut drawer's centre
        // is in its middle, while an open one at x -0.25 has its centre 0.3 beyond the right edge.
        // The height of 4 takes in all three rows at 1.3, 0 and -1.3.
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2.6f, 4f);
        piece.closeCheckArea = box;

        for (var i = 0; i < DrawerYs.Length; i++)
        {
            var tag = "Drawer" + i;
            var drawer = LivingRoomPictures.Drawer(w, tag, root.Transform, new Vector2(DRAWER_OPEN_X, DrawerYs[i]), new Vector2(2.9f, 1.05f), -2);
            // Drawer and handle get the same tag, and both lists are filled in the order of
            // DrawerYs, so a handle can be matched to its drawer by tag or by index. Keep both in
            // step when adding a row.
            drawer.Tag = tag;
            piece.drawerList.Add(drawer);
            // A hand against the knob, pushing left: the cue needs no word.
            var handle = LivingRoomPictures.PushHand(w, "Handle" + i, t, new Vector2(HANDLE_X, DrawerYs[i]), 0.9f, 30);
            // The handle hangs under the piece, not under the drawer, so dragging it does not by
            // itself move the drawer. DrawerRoot sits at the piece's origin, so both can use the
            // same coordinates.
            handle.Tag = tag;
            // The open drawer and its knob take the push as well as the hand: a child pushes the drawer.
            var input = ContentArt.Touch(handle, PushSize, drag: true, offset: PushOffset);
            // The knob only goes left, the way a drawer shuts.
            input.allowYAxis = false;
            input.allowRight = false;
            piece.dragInputList.Add(input);
        }
        var arrow = ContentArt.Arrow(w, "DragArrow", t, new Vector2(HANDLE_X + 0.45f, 0), ContentArt.Word("living_hint_push_left"), rotation: -90f);
        // Hidden at first; the piece holds the reference and decides when the hint shows.
        arrow.SetActive(false);
        piece.dragArrow = arrow;
        piece.tavik = ContentArt.Character(w, "Tavik", t, new Vector2(4.6f, -2.8f), sound);
    }

    // Game 1-3: touch each screw on the brackets; two more appear lower down.
    static void BuildScrews(World w, LivingRoom1_3 piece)
    {
        var t = piece.Transform;
        LivingRoomPictures.WideDresser(w, "Dresser", t, new Vector2(0, -0.4f), new Vector2(6.4f, 5.2f), -5);
        var screws = new List<NorvaObject>();
        var arrows = new List<GameObject>();
        for (var i = 0; i < ScrewAt.Length; i++)
        {
            var at = ScrewAt[i];
            // The bracket's corner lies under the screw, its arms along the dresser's top and side.
            LivingRoomPictures.Bracket(w, "Bracket" + i, t, at + new Vector2(at.X < 0 ? 0.3f : -0.3f, -0.3f), new Vector2(1.2f, 1.2f), at.X < 0 ? -1 : 1, -1);
            // The tag sets the step by index: screws 0 and 1, the top pair of ScrewAt, are STEP0
            // and the lower pair STEP1. Reordering ScrewAt would therefore change which screws
            // belong to which step.
            var go = new GameObject(w, "Screw" + i, t) { Tag = i < 2 ? LivingRoom1_3.STEP0 : LivingRoom1_3.STEP1 };
            go.Transform.LocalPosition = new Vector3(at, 0);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonDataName = "LivingScrew";
            skeleton.SortingOrder = 5;
            var collider = go.AddComponent<CircleCollider2D>();
            // Wider than the drawn head, which is 0.62 across against the collider's 1.0, so a
            // small finger need not hit it exactly.
            collider.Radius = 0.5f;
            var input = go.AddComponent<UserInput>();
            input.useClick = true;
            go.AddComponent<StillImageController>();
            var loose = LivingRoomPictures.ScrewHead(w, "Loose", go.Transform, Vector2.Zero, 0.62f, 8);
            // No word on each screw: four alike heads read as screws, and a word under each crowded the brackets.
            loose.AddComponent<StillImage>().imgKey = "loose";
            var n = go.AddComponent<NorvaObject>();
            // Each screw carries both a skeleton and a still picture. The StillImageController
            // sits on the screw itself and the picture with the key "loose" on its child, so both
            // flags are set.
            n.useSpine = true;
            n.useImage = true;
            screws.Add(n);
            // The top row's arrows come in from the dresser's side: from above, their words would sit under the subtitle.
            var top = at.Y > 0;
            // The sign of y picks the row and the sign of x the side: the screw at (-3.6, 1.85)
            // gets its arrow 0.4 to the right, turned to point left, while the one at (-3.6, -1.2)
            // gets a plain arrow from above.
            var arrow = top
                ? ContentArt.Arrow(w, "GuideArrow" + i, go.Transform, new Vector2(at.X < 0 ? 0.4f : -0.4f, 0), ContentArt.Word("living_hint_touch"), rotation: at.X < 0 ? -90f : 90f)
                : ContentArt.Arrow(w, "GuideArrow" + i, go.Transform, new Vector2(0, 0.4f), ContentArt.Word("living_hint_touch"));
            arrows.Add(arrow);
        }
        // Screws and arrows were added in the same pass, so entry i of one array belongs to entry
        // i of the other.
        piece.screws = screws.ToArray();
        piece.guideArrows = arrows.ToArray();
    }

    // Game 1-4: touch the strap of each child lock; the view then moves to the next drawer.
    static void BuildBuckles(World w, LivingRoom1_4 piece)
    {
        var t = piece.Transform;
        // Holds everything that scrolls. Moving it up by DISTANCE_DRAWER brings the next buckle to
        // where the last one was.
        var back = new GameObject(w, "Back", t);
        piece.back = back;
        var height = LivingRoom1_4.DISTANCE_DRAWER;
        var buckles = new List<Buckle>();
        for (var i = 0; i < BUCKLE_COUNT; i++)
        {
            // Rows go downwards: buckle 0 at 0, buckle 1 at -height, buckle 2 at -2 * height. The
            // frame pieces are a full height tall, so they join without a gap between the rows.
            var y = -i * height;
            LivingRoomPictures.DrawerWide(w, "Drawer" + i, back.Transform, new Vector2(-1.6f, y), new Vector2(5.6f, LivingRoom1_4.DRAWER_HEIGHT), -5);
            ContentArt.Rect(w, "Frame" + i, back.Transform, new Vector2(2.6f, y), new Vector2(2.8f, height), LivingRoomArt.Wood, order: -5);
            var buckleGo = new GameObject(w, "Buckle" + i, back.Transform);
            buckleGo.Transform.LocalPosition = new Vector3(0, y, 0);
            LivingRoomPictures.StrapAnchor(w, "Base", buckleGo.Transform, BeltAt + new Vector2(-0.7f, 0), new Vector2(0.6f, 0.9f), 2);
            LivingRoomPictures.BuckleCatch(w, "Catch", buckleGo.Transform, BeltTo + new Vector2(0.55f, 0), new Vector2(0.5f, 0.9f), 2);
            // An empty marker for where the strap should end. It shares the belt's parent, so the
            // local positions of the two can be compared directly.
            var to = new GameObject(w, "To", buckleGo.Transform);
            to.Transform.LocalPosition = new Vector3(BeltTo, 0);
            var belt = LivingRoomPictures.Strap(w, "Belt", buckleGo.Transform, BeltAt, new Vector2(1.2f, 0.55f), 4);
            ContentArt.Label(w, belt.Transform, ContentArt.Word("living_lbl_strap"), new Vector2(0, -0.5f), 5, 24f);
            var buckle = buckleGo.AddComponent<Buckle>();
            // The touch area sits on the belt, so it moves with it, and at 1.4 by 0.9 it is larger
            // than the 1.2 by 0.55 picture because the strap is thin.
            buckle.movingBelt = ContentArt.Touch(belt, new Vector2(1.4f, 0.9f));
            buckle.to = to;
            buckles.Add(buckle);
        }
        piece.buckles = buckles.ToArray();
        // Belongs to the piece and not to the scrolling background, so it stays at the height of
        // the first strap, where each later strap arrives after the background has moved.
        var arrow = ContentArt.Arrow(w, "GuideArrow", t, BeltAt + new Vector2(0, 0.4f), ContentArt.Word("living_hint_touch"));
        arrow.SetActive(false);
        piece.guideArrow = arrow;
    }

    /// <summary>
    /// Only a picture, with no fields to fill. The orders -5, -4 and -3 lay the dresser under the
    /// brackets and the brackets under the screws.
    /// </summary>
    static void BuildClose1(World w, LivingRoom1_5 piece)
    {
        var t = piece.Transform;
        LivingRoomPictures.Dresser(w, "Dresser", t, new Vector2(0, -1.2f), new Vector2(2.6f, 3.6f), -5);
        // Screwed to the wall at both top corners, the brackets as the wall game left them.
        LivingRoomPictures.Bracket(w, "BracketLeft", t, new Vector2(-1.2f, 0.45f), new Vector2(0.7f, 0.7f), -1, -4);
        LivingRoomPictures.Bracket(w, "BracketRight", t, new Vector2(1.2f, 0.45f), new Vector2(0.7f, 0.7f), 1, -4);
        LivingRoomPictures.ScrewHead(w, "ScrewLeft", t, new Vector2(-1.32f, 0.57f), 0.34f, -3);
        LivingRoomPictures.ScrewHead(w, "ScrewRight", t, new Vector2(1.32f, 0.57f), 0.34f, -3);
        ContentArt.Label(w, t, ContentArt.Word("living_lbl_dresser_safe"), new Vector2(0, 2.2f), 5, 40f);
    }

    // Game 2: drag each toy into the box of its kind.
    static void BuildToys(World w, LivingRoom2_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        // Index b picks the name here, the place in BoxAt and the drawing in
        // LivingRoomPictures.Kinds, so all three must keep the order block, doll, car.
        var kinds = new[] { "Blocks", "Dolls", "Cars" };
        // The number is the toy's kind, an index into the boxes. Two blocks share box 0, so there
        // are four toys for three boxes.
        var toys = new[] { ("Block1", 0), ("Block2", 0), ("Doll", 1), ("Car", 2) };
        var boxes = new List<NorvaObject>();
        for (var b = 0; b < kinds.Length; b++)
        {
            var go = LivingRoomPictures.ToyBox(w, kinds[b] + "Box", t, BoxAt[b], BoxSize, b, 1);
            go.AddComponent<BoxCollider2D>().Size = BoxSize;
            boxes.Add(go.AddComponent<NorvaObject>());
        }
        for (var i = 0; i < toys.Length; i++)
        {
            var (name, kind) = toys[i];
            var toy = LivingRoomPictures.Toy(w, name, t, Vector2.Zero, 1f, kind, i);
            var input = ContentArt.Touch(toy, new Vector2(1f, 1f), drag: true);
            piece.toyFloorList.Add(input);
            // Tells the box which toys belong to it: box 0 lists both blocks, box 1 the doll and
            // box 2 the car.
            boxes[kind].relativeList.Add(toy);
            // The stored picture: the toy sitting in its box.
            var slot = kind == 0 ? (i == 0 ? -0.6f : 0.6f) : 0f;
            // A hidden copy, parented to the box and added at the same index as the floor toy in
            // toyFloorList. Only the blocks are spread, the first at -0.6 and any other at 0.6, so
            // a third block would cover the second.
            var result = LivingRoomPictures.Toy(w, name, boxes[kind].Transform, new Vector2(slot, 0.75f), 0.7f, kind, 2);
            result.SetActive(false);
            piece.toyResultList.Add(result);
        }
        piece.boxList = boxes;
        // Scatter areas on the floor, more than toys.
        var areas = new[] { new Vector2(-4.6f, -1.6f), new Vector2(-2.2f, -2.4f), new Vector2(0.2f, -1.5f), new Vector2(2.4f, -2.5f), new Vector2(4.4f, -1.4f) };
        // Five areas for four toys, so each toy can have one to itself. An area is a 1.4 by 0.8
        // box, which leaves room to vary a toy's place within it.
        foreach (var a in areas)
        {
            var go = new GameObject(w, "ToyArea", t);
            go.Transform.LocalPosition = new Vector3(a, 0);
            piece.toyPositionList.Add(go.AddComponent<BoxCollider2D>());
            go.GetComponent<BoxCollider2D>()!.Size = new Vector2(1.4f, 0.8f);
        }
        var tavik = ContentArt.Character(w, "Tavik", t, new Vector2(-5.6f, -3.3f), sound, order: 0);
        tavik.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // Characters come with a UserInput; its click is turned off here so that touching Tavik
        // does not answer in the middle of the tidying.
        tavik.UserInput!.useClick = false;
        piece.character = tavik;
    }

    // Game 3 lead-in: the friends tiptoe towards the socket.
    static void BuildLeadIn(World w, LivingRoom3_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        var plate = LivingRoomPictures.Outlet(w, "Socket", t, SocketRightAt, new Vector2(0.8f, 1.6f), false, -3);
        ContentArt.Label(w, plate.Transform, ContentArt.Word("living_lbl_socket"), new Vector2(0, -1.05f), -1, 28f);
        // The touch area is wider than the 0.8 plate. The listener added below is the one reaction
        // wired in this class; it keeps hold of the scene's sound controller.
        piece.socket = ContentArt.Touch(plate, new Vector2(1.1f, 1.5f));
        // A touch on the socket while the friends play their trick: "no!".
        piece.socket.onClickStart.AddListener(() => sound.PlayEffectByKey("eff_fail", 1));
        // Both start far to the left of the socket at x 3.4, Bumo 1.5 ahead of Tavik, which leaves
        // them a long way to walk.
        piece.bumo = ContentArt.Character(w, "Bumo", t, new Vector2(-8.3f, -2.8f), sound);
        piece.tavik = ContentArt.Character(w, "Tavik", t, new Vector2(-9.8f, -2.8f), sound);
        piece.bumo.UserInput!.useClick = false;
        piece.tavik.UserInput!.useClick = false;
    }

    // Game 3: tap the reaching hands, then drag the covers onto the socket.
    static void BuildForks(World w, LivingRoom3_2 piece, LivingRoomData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        // The piece has two halves, tapping hands and placing covers, each under its own root with
        // its own outlet at the same spot. Neither root is hidden here; the piece holds both and
        // decides which one shows.
        var forkRoot = new GameObject(w, "ForkGameRoot", t);
        piece.forkGameRoot = forkRoot;
        Outlet(w, forkRoot.Transform);
        var sockets = new List<GameObject>();
        foreach (var y in SocketYs)
        {
            var s = new GameObject(w, "SocketPosition", forkRoot.Transform);
            s.Transform.LocalPosition = new Vector3(0, y, 0);
            sockets.Add(s);
        }
        // In the order of SocketYs, upper socket first, the same order as correctAreas below.
        piece.socketPositions = sockets.ToArray();
        // Tavik's arm points left (-1) and Bumo's right (1). The sleeve colours return on the
        // cover hands below and tell a child whose hand it is, so change them in both places.
        piece.tavikHand = Hand(w, forkRoot.Transform, "TavikHand", LivingRoom3_2.TAVIK_START_X, -1, new Color(0.35f, 0.65f, 0.95f));
        piece.bumoHand = Hand(w, forkRoot.Transform, "BumoHand", LivingRoom3_2.BUMO_START_X, 1, new Color(0.95f, 0.6f, 0.3f));
        var marks = new List<GameObject>();
        for (var i = 0; i < 2; i++)
        {
            var mark = ContentArt.Ring(w, "ProhibitMark" + i, forkRoot.Transform, Vector2.Zero, 1.1f, ContentArt.Danger, order: 40);
            var bar = ContentArt.Rect(w, "Bar", mark.Transform, Vector2.Zero, new Vector2(1f, 0.12f), ContentArt.Danger, order: 41);
            // Turned by 45 degrees across the ring, the bar makes the familiar prohibition sign;
            // as a child of the ring it moves and hides with it.
            bar.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            // Right over the ring, between the two sockets' holes: beside it, it ran into the fork's word.
            ContentArt.Label(w, mark.Transform, ContentArt.Word("living_lbl_no"), new Vector2(0, 0.85f), 42, 30f, ContentArt.Danger);
            mark.AddComponent<AutoHide>().seconds = 1.2f;
            mark.SetActive(false);
            marks.Add(mark);
        }
        piece.prohibitMarks = marks.ToArray();
        var hit = ContentArt.Label(w, forkRoot.Transform, ContentArt.Word("living_lbl_pow"), Vector2.Zero, 45, 48f, ContentArt.Hint).GameObject;
        hit.Name = "Hit";
        hit.AddComponent<AutoHide>().seconds = 0.4f;
        hit.SetActive(false);
        piece.hit = hit;
        var confetti = ContentArt.Label(w, forkRoot.Transform, ContentArt.Word("living_lbl_great_job"), new Vector2(0, 2.2f), 45, 60f, ContentArt.Safe).GameObject;
        confetti.Name = "Confetti";
        confetti.SetActive(false);
        piece.confetti = confetti;
        // Relies on the piece already having a child named "Canvas"; without it the gauge would be
        // given a null parent.
        var canvas = t.Find("Canvas")!;
        piece.sliderUI = ContentArt.Gauge(w, canvas, new Vector2(0, 205), new Vector2(520, 34), ContentArt.Word("living_hint_tap_hands"));

        var coverRoot = new GameObject(w, "CoverGameRoot", t);
        piece.coverGameRoot = coverRoot;
        Outlet(w, coverRoot.Transform);
        var areas = new List<CircleCollider2D>();
        foreach (var y in SocketYs)
        {
            var hole = new GameObject(w, "CorrectArea", coverRoot.Transform);
            hole.Transform.LocalPosition = new Vector3(0, y, 0);
            var c = hole.AddComponent<CircleCollider2D>();
            c.Radius = SOCKET_HOLE_RADIUS;
            areas.Add(c);
        }
        piece.correctAreas = areas.ToArray();
        piece.covers = new[]
        {
            Cover(w, coverRoot.Transform, "BumoCoverHand", CoverHandLeftAt, new Color(0.95f, 0.6f, 0.3f), tavik: false),
            Cover(w, coverRoot.Transform, "TavikCoverHand", CoverHandRightAt, new Color(0.35f, 0.65f, 0.95f), tavik: true),
        };
    }

    /// <summary>
    /// Called once for each half of the fork game, so the two plates match. The plate is bare,
    /// because in the second half the child supplies the covers.
    /// </summary>
    static void Outlet(World w, Transform parent)
    {
        var plate = LivingRoomPictures.Outlet(w, "Outlet", parent, Vector2.Zero, new Vector2(1.3f, 2.6f), false, -3);
        ContentArt.Label(w, plate.Transform, ContentArt.Word("living_lbl_socket"), new Vector2(0, -1.6f), -1, 28f);
    }

    // An arm reaching sideways: the object sits at the shoulder, the fork's tip FORK_REACH towards the socket.
    // side -1: the fork points left (Tavik's, from the right); +1: right (Bumo's).
    static NorvaObject Hand(World w, Transform parent, string name, float startX, int side, Color sleeve)
    {
        // The object's own position is the shoulder end, and everything else is offset along x by
        // the sign of side, so moving this one object moves arm, fork, label and touch area
        // together.
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(startX, 0, 0);
        var reach = FORK_REACH * side;
        // From the shoulder to the fist, drawn as one arm in its owner's colour; the colour tells whose it is.
        // The drawing's fist sits 332 of its 364 units from the shoulder end.
        var shoulder = side * FORK_REACH * 0.2f;
        // Stretches the arm so that the drawn fist lands at 0.85 of the reach. The shoulder is at
        // 1.12 and the fist at 4.76, a distance of 3.64; the fist lies 332 / 364 along the
        // picture, so the width is 3.64 * 364 / 332, about 3.99.
        var width = MathF.Abs(reach * 0.85f - shoulder) * 364f / 332f;
        LivingRoomPictures.Arm(w, "Arm", go.Transform, new Vector2(shoulder + side * width / 2f, 0), new Vector2(width, width * 60f / 364f), sleeve, side, 21);
        // The fork's tip stays where the bar's was, the picture reaching back into the fist.
        // Under the arm, so that the fist closes over the fork's handle.
        LivingRoomPictures.Fork(w, "Fork", go.Transform, new Vector2(reach * 0.94f + 0.35f * side - 0.7f * side, 0), new Vector2(1.4f, 0.56f), side, 20);
        ContentArt.Label(w, go.Transform, ContentArt.Word("living_lbl_fork"), new Vector2(reach * 0.9f, 0.36f), 22, 22f, ContentArt.Danger);
        // Centred at 0.8 of the reach, 4.48 from the shoulder, and 2.6 wide, so it covers the fist
        // and the fork from 3.18 to 5.78. FistOf uses the same 0.8 and must be changed with it.
        var input = ContentArt.Touch(go, new Vector2(2.6f, 1.1f), offset: new Vector2(reach * 0.8f, 0));
        input.useDrag = false;
        return go.AddComponent<NorvaObject>();
    }

    /// <summary>The world position of a reaching hand's fist (where a child taps it).</summary>
    public static Vector2 FistOf(GameObject hand, bool tavik) =>
        new Vector2(hand.Transform.Position.X + FORK_REACH * 0.8f * (tavik ? -1 : 1), hand.Transform.Position.Y);

    static NorvaObject Cover(World w, Transform parent, string handName, Vector2 at, Color sleeve, bool tavik)
    {
        var hand = new GameObject(w, handName, parent);
        hand.Transform.LocalPosition = new Vector3(at, 0);
        // Here side is where the arm comes from, right for Tavik and left for Bumo, the opposite
        // sign to the pointing direction that Hand takes.
        var side = tavik ? 1 : -1;
        LivingRoomPictures.Sleeve(w, "Arm", hand.Transform, new Vector2(side * 1.6f, -0.9f), new Vector2(0.5f, 3f), sleeve, 20);
        // The sleeve is drawn upright with its cuff on top. For Tavik, 40 degrees tilts the top to
        // the left, to about (0.64, 0.25), beside the fist at (0.5, -0.2); Bumo's is the mirror
        // image. The lookup depends on the name "Arm" given above.
        hand.Transform.Find("Arm")!.LocalEulerAngles = new Vector3(0, 0, side * 40f);
        LivingRoomPictures.Fist(w, "Fist", hand.Transform, new Vector2(side * 0.5f, -0.2f), 0.75f, 21);

        // The cover is a child of the hand and follows it, but can be dragged away while the hand
        // stays. Only Tavik's has a tag of its own, which tells the two apart.
        var cover = new GameObject(w, tavik ? "TavikCover" : "BumoCover", hand.Transform) { Tag = tavik ? "Tavik" : "Untagged" };
        cover.Transform.LocalPosition = Vector3.Zero;
        cover.AddComponent<StillImageController>();
        var onHand = LivingRoomPictures.Cover(w, "OnHand", cover.Transform, Vector2.Zero, 0.8f, 24);
        onHand.AddComponent<StillImage>().imgKey = "on_hand";
        // The second picture of the same cover, a little larger (0.95 against 0.8) and hidden at
        // first. The keys "on_hand" and "drag" name the two states for the StillImageController on
        // the parent.
        var dragging = LivingRoomPictures.Cover(w, "Drag", cover.Transform, Vector2.Zero, 0.95f, 24);
        dragging.AddComponent<StillImage>().imgKey = "drag";
        dragging.SetActive(false);
        var input = ContentArt.Touch(cover, new Vector2(1f, 1f), drag: true);
        input.boundraryScreen = true;
        var n = cover.AddComponent<NorvaObject>();
        n.useImage = true;
        // Links the cover back to the hand it came from, so code that holds only the cover can
        // reach the hand.
        n.relativeList.Add(hand);
        return n;
    }

    static void BuildClose3(World w, LivingRoom3_3 piece)
    {
        var t = piece.Transform;
        // Drawn with covered set to true, so the caps are part of the plate's picture and there
        // are no separate cover objects to place.
        var plate = LivingRoomPictures.Outlet(w, "Outlet", t, new Vector2(0, 0.2f), new Vector2(1.3f, 2.6f), true, -3);
        ContentArt.Label(w, plate.Transform, ContentArt.Word("living_lbl_cover"), new Vector2(0, -1.6f), -1, 28f);
        ContentArt.Label(w, t, ContentArt.Word("living_lbl_covered_safe"), new Vector2(0, 2.2f), 5, 40f);
    }
}
