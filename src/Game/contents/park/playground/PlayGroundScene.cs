/*
 * Builds the playground scene in code: Build sets up camera, sound and data, creates the pieces
 * from last to first, and hands each to its own Build method. Those methods make the objects under
 * the piece and store references in the piece's public fields, so the running games work on what
 * is placed here. Positions come from the shared readonly arrays, several of which are paired by
 * index and must keep matching lengths and order. SlideProp and SwingProp draw the equipment for
 * the games and, scaled down through Backdrop, for the opening and the ending.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>
/// The scene <c>Playground</c>: seven sibling pieces (opening, games 1-1 to 5-1, ending), each pointing at the next
/// with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is delivered as the content pack
/// "playground" (<see cref="Register"/>). The positions named here are where a child touches or drops things, in
/// world units (the view is 12.8 by 7.2 around the origin).
/// </summary>
public static class PlayGroundScene
{
    /// <summary>
    /// Taken from the enum member with nameof, so renaming the member changes the scene name with
    /// it.
    /// </summary>
    public const string SCENE_NAME = nameof(EScene.Playground);
    public const string SCENE_PATH = "Scenes/Playground/Playground";
    public const string SOUND_TABLE = "PlayGround";

    // Game 1-1: the three friends in a row.
    public static readonly PlayGround1_1.ECharacterType[] OutfitFriends = { PlayGround1_1.ECharacterType.Velka, PlayGround1_1.ECharacterType.Bumo, PlayGround1_1.ECharacterType.Fobi };
    /// <summary>
    /// Paired by index with OutfitFriends. BuildOutfits loops over the friends, so a friend added
    /// there without an X here would run past the end of this array.
    /// </summary>
    public static readonly float[] OutfitXs = { -3.8f, 0f, 3.8f };
    public const float OUTFIT_FEET_Y = -2.4f;

    // Game 2-1, in the game root's space (the view pans by PlayGround2_1.GAME_ROOT_SLIDE_POSITION).
    public static readonly string[] SlideFriends = { "Velka", "Bumo", "Fobi" };
    /// <summary>
    /// One start per entry of SlideFriends. The starts are 1.3 apart and each friend's touch box is
    /// 1.2 wide, which leaves 0.1 between neighbours, so a press falls on one friend only.
    /// </summary>
    public static readonly Vector2[] SlideStarts = { new(-5.3f, -2.5f), new(-4.0f, -2.5f), new(-2.7f, -2.5f) };
    /// <summary>
    /// Origin of the queue spots; QueueSpotXs is added to it, which gives spots at x 0, 1.4 and 2.8
    /// in the game root's space.
    /// </summary>
    public static readonly Vector2 QueueSpotsAt = new(1.4f, -2.6f);
    public static readonly float[] QueueSpotXs = { -1.4f, 0f, 1.4f };
    /// <summary>
    /// Must stay narrower than the 1.4 between queue spots: at 1.3 the drop boxes have a gap of 0.1
    /// and a drop point cannot be inside two of them.
    /// </summary>
    public static readonly Vector2 SpotSize = new(1.3f, 1.9f);
    /// <summary>
    /// Ordered from the ground up, each step 0.5 further right and 0.6 higher than the one before.
    /// The same array draws the stairs and places the path points, so picture and path move
    /// together.
    /// </summary>
    public static readonly Vector2[] StairSteps = { new(5.3f, -2.6f), new(5.8f, -2.0f), new(6.3f, -1.4f), new(6.8f, -0.8f), new(7.3f, -0.2f) };
    public static readonly Vector2 PlatformAt = new(8.3f, 0.2f);
    /// <summary>
    /// Offsets from PlatformAt, not positions in the game root: -0.8, 0 and 0.8 become x 7.5, 8.3
    /// and 9.1.
    /// </summary>
    public static readonly float[] WaitPlaceXs = { -0.8f, 0f, 0.8f };
    public static readonly Vector2 SlideEndAt = new(11.4f, -2.3f);
    public static readonly Vector2 SlideJumpAt = new(12.1f, -2.55f);
    public static readonly Vector2 LandingSpotsAt = new(3.3f, -2.1f);

    // Game 3-1.
    public static readonly Vector2[] SwingSeats = { new(-3.2f, -1.3f), new(-0.4f, -1.3f) };
    /// <summary>
    /// This array and the two below it are indexed by the walkers in BuildSwings: entry 0 is Sarni,
    /// entry 1 is Bumo.
    /// </summary>
    public static readonly Vector2[] WalkerStarts = { new(3.3f, -2.6f), new(5.2f, -2.6f) };
    public static readonly Vector2[] WalkerJokes = { new(-1.8f, -2.7f), new(1.0f, -2.7f) };
    public static readonly Vector2[] WalkerEndings = { new(3.6f, -2.2f), new(5.2f, -2.2f) };

    // Game 4-1.
    public static readonly Vector2 SeesawPivot = new(-0.6f, -1.9f);
    /// <summary>
    /// Distance of either seat from the pivot along the plank. It is used with both signs, so a
    /// change moves both seats and the tyre contact spots beside them.
    /// </summary>
    public const float SEAT_X = 3.5f;
    public const float PLANK_TOP = 0.15f;
    /// <summary>
    /// Degrees around Z. A positive angle lifts the +X end, so at rest the free seat is up and
    /// Velka's seat is down; the difference is 2 × 3.5 × sin 8°, about 0.97 units. The "velkaOut"
    /// motion ends at the negative of this value.
    /// </summary>
    public const float SEESAW_REST_TILT = 8f;
    /// <summary>
    /// Outside the view, whose right edge is at x 6.4, so Sarni comes in from off screen and walks
    /// left to SarniWaitAt.
    /// </summary>
    public static readonly Vector2 SarniWalkFrom = new(7.6f, -2.9f);
    public static readonly Vector2 SarniWaitAt = new(4.3f, -3.0f);
    /// <summary>
    /// Where the feet of the figure should be on the ground, not where the rider's input object
    /// goes; Rider subtracts the stand offset to get that.
    /// </summary>
    public static readonly Vector2 VelkaStandFeet = new(-5.2f, -2.9f);
    public static readonly Vector2 SarniStandFeet = new(5.1f, -2.9f);
    public static readonly Vector2 RiderBox = new(1.6f, 2.0f);

    // Game 5-1.
    public static readonly Vector2 TrampolineAt = new(-2.4f, -3.1f);
    /// <summary>
    /// Height of the jumping surface above the trampoline's root: -3.1 + 0.55 puts a standing
    /// jumper's feet at y -2.55.
    /// </summary>
    public const float TRAMPOLINE_TOP = 0.55f;
    /// <summary>
    /// Lies 1.0 beyond the right edge of the view at 6.4. The item colliders reach at most 0.4 from
    /// their centre, so an item starts out of sight.
    /// </summary>
    public const float SPAWN_X = 7.4f;
    /// <summary>
    /// All above a standing jumper's head. The head box then ends at -2.55 + 1.95 = -0.6, while an
    /// item at the lowest height, -0.1, reaches down to -0.4, so it takes a jump to touch one.
    /// Check this gap when changing these heights, the trampoline or the head box.
    /// </summary>
    public static readonly float[] SpawnYs = { -0.1f, 0.6f, 1.5f, 2.3f };
    public static readonly Vector2 HeadBoxSize = new(0.9f, 0.8f);
    /// <summary>
    /// Centre of the head box above the feet; with a height of 0.8 the box spans 1.15 to 1.95.
    /// </summary>
    public const float HEAD_BOX_Y = 1.55f;

    /// <summary>Offers the scene as the delivery pack "playground".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Playground.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    /// <summary>
    /// Passed to the pack as a delegate in Register, so nothing is created until the scene is
    /// built. The pieces have to be made in this reverse order because each Piece call needs the
    /// GameObject of the piece that follows it in play.
    /// </summary>
    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, PlayGroundArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);

        // May be null. It is handed on unchecked to the ending and the five games; the opening
        // gets none.
        var data = PlayGroundData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound, data);
        var trampoline = ContentSceneKit.Piece<PlayGround5_1>(w, "PlayGround5_1", sound, ending.GameObject);
        BuildTrampoline(w, trampoline, data, sound);
        var seesaw = ContentSceneKit.Piece<PlayGround4_1>(w, "PlayGround4_1", sound, trampoline.GameObject);
        BuildSeesaw(w, seesaw, data, sound);
        var swings = ContentSceneKit.Piece<PlayGround3_1>(w, "PlayGround3_1", sound, seesaw.GameObject);
        BuildSwings(w, swings, data, sound);
        var slide = ContentSceneKit.Piece<PlayGround2_1>(w, "PlayGround2_1", sound, swings.GameObject);
        BuildSlide(w, slide, data, sound);
        var outfits = ContentSceneKit.Piece<PlayGround1_1>(w, "PlayGround1_1", sound, slide.GameObject);
        BuildOutfits(w, outfits, data, sound);
        // The opening and the ending are made with skip: false, unlike the five games. The ending
        // gets a skip button of its own in BuildEnding.
        var opening = ContentSceneKit.Piece<PlayGroundOpening>(w, "PlayGroundOpening", sound, outfits.GameObject, skip: false);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainPark);
        // Comes last, when the whole chain and the fields of every piece are filled, so no piece
        // starts running half built.
        opening.GameObject.SetActive(true);
    }

    // ---- props -------------------------------------------------------------------------------------------

    static void SlideProp(World w, Transform t)
    {
        PlayGroundPictures.Slide(w, t, StairSteps, PlatformAt, SlideEndAt, -20);
        // Between the platform's posts, where no friend climbs, slides or lands.
        ContentArt.Label(w, t, ContentArt.Word("playground_lbl_slide"), new Vector2(PlatformAt.X, PlatformAt.Y - 1.6f), -18, 26f);
    }

    /// <summary>The swing frame; returns one hanging point per seat (ropes and seat below it), which a swing
    /// motion turns.</summary>
    static List<Transform> SwingProp(World w, Transform t)
    {
        var hangers = new List<Transform>();
        PlayGroundPictures.SwingFrame(w, t, 2.1f, -4.6f, 1.0f, SwingSeats.Select(s => s.X).ToArray(), -20);
        foreach (var seat in SwingSeats)
        {
            // An empty object at the height of the beam, 2.1. Ropes and seat are drawn below it,
            // so turning this one object swings them about the beam instead of about the seat.
            var hanger = new GameObject(w, "Hanger", t);
            hanger.Transform.LocalPosition = new Vector3(seat.X, 2.1f, 0);
            // Negative, because the seat is below the hanger: -1.3 - 2.1 = -3.4. BuildSwings uses
            // the same sum for the feet of a swinger, and the 2.1 must agree in both places.
            var drop = seat.Y - 2.1f;
            PlayGroundPictures.SwingSeat(w, hanger.Transform, drop, -18);
            hangers.Add(hanger.Transform);
        }
        ContentArt.Label(w, t, ContentArt.Word("playground_lbl_swing"), new Vector2(-1.8f, 2.1f), -17, 22f, Color.White);
        return hangers;
    }

    /// <summary>Swings a hanging point back and forth without end, starting at <paramref name="phase"/> degrees.</summary>
    static void Swinging(Transform hanger, float phase)
    {
        // Must be set before the tween runs: only an end angle is given to it, so this angle is
        // the other end of the swing.
        hanger.LocalEulerAngles = new Vector3(0, 0, phase);
        var swing = hanger.GameObject.AddComponent<TweenAnimation>();
        swing.AnimationType = TweenAnimationType.LocalRotate;
        swing.EndVector = new Vector3(0, 0, -phase);
        swing.Duration = 1.4f;
        swing.Ease = Ease.InOutSine;
        swing.Loops = -1;
        swing.LoopType = LoopType.Yoyo;
    }

    // ---- opening and ending ------------------------------------------------------------------------------

    static void Backdrop(World w, Transform t, SoundController sound, string animation, string titleKey)
    {
        PlayGroundArt.Park(w, t, 0f, 12.8f);
        var props = new GameObject(w, "Props", t);
        // The slide on the left and the swings on the right, side by side rather than one over the other.
        props.Transform.LocalPosition = new Vector3(-8.4f, 0.3f, 0);
        props.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        SlideProp(w, props.Transform);
        var swing = new GameObject(w, "Swing", t);
        swing.Transform.LocalPosition = new Vector3(4.8f, 0.5f, 0);
        swing.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        // The returned hanging points are dropped, so these swings hang still; only BuildSwings
        // sets them in motion.
        SwingProp(w, swing.Transform);
        var cast = new[] { "Velka", "Bumo", "Fobi", "Sarni" };
        for (var i = 0; i < cast.Length; i++)
        {
            // Spread evenly around the middle: 2.2 apart from -3.3 gives x -3.3, -1.1, 1.1 and
            // 3.3.
            var c = PlayGroundArt.Character(w, cast[i], t, new Vector2(-3.3f + i * 2.2f, -2.7f), sound, order: 30, touch: false);
            c.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = animation;
        }
        // Clear of a subtitle of two lines above it.
        ContentArt.Label(w, t, ContentArt.Word(titleKey), new Vector2(0, 2.2f), 45, 44f);
    }

    static void BuildOpening(World w, PlayGroundOpening piece, SoundController sound) =>
        Backdrop(w, piece.Transform, sound, "idle", "playground_title");

    static PlayGroundEnding BuildEnding(World w, SoundController sound, PlayGroundData? data)
    {
        // The last link of the chain, so it has no next piece and passes null.
        var ending = ContentSceneKit.Piece<PlayGroundEnding>(w, "PlayGroundEnding", sound, null, skip: false);
        ending.data = data;
        Backdrop(w, ending.Transform, sound, "joy", "playground_done");
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
        return ending;
    }

    // ---- game 1-1: safe outfits --------------------------------------------------------------------------

    static void BuildOutfits(World w, PlayGround1_1 piece, PlayGroundData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        PlayGroundArt.Park(w, t, 0f, 11f);
        ContentArt.Label(w, t, ContentArt.Word("playground_lbl_outfit"), new Vector2(0, 2.4f), -10, 34f);
        for (var i = 0; i < OutfitFriends.Length; i++)
        {
            var type = OutfitFriends[i];
            // The enum member's name is the key for everything about a friend: figure, skeleton
            // data and, in lower case, popup picture and text key. Velka gives
            // "playground_popup_velka". Renaming a member therefore needs matching art and text.
            var name = type.ToString();
            var c = PlayGroundArt.Character(w, name, t, new Vector2(OutfitXs[i], OUTFIT_FEET_Y), sound);
            // With the scale of 1.3 set below, the touch circle is 1.3 units in radius, 2.6
            // across. The friends stand 3.8 apart, so the circles do not overlap.
            c.GameObject.GetComponent<CircleCollider2D>()!.Radius = 1.0f;
            c.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            // The first outfit shows what is not safe for playing; the game swaps in the skin "correct".
            c.GameObject.GetComponent<SkeletonAnimation>()!.InitialSkinName = PlayGround1_1.FIRST_OUTFIT_SKIN;
            var arrow = ContentArt.Arrow(w, "Arrow" + name, t, new Vector2(OutfitXs[i], OUTFIT_FEET_Y + 2.7f), ContentArt.Word("playground_hint_touch"));
            arrow.SetActive(false);
            piece.characters.Add(new PlayGround1_1.CharacterInfo
            {
                characterType = type,
                norvaObject = c,
                arrowObj = arrow,
                popupSpr = PlayGroundPictures.Popup(w, name.ToLowerInvariant()),
                popupSkelData = SkeletonDataStore.Of(w).Get(name),
                popupTextKey = $"playground_popup_{name.ToLowerInvariant()}",
            });
        }

        // Holds the parts of the popup that live in the world. The close button is under the
        // canvas instead, so it has to be shown and hidden separately.
        var popup = new GameObject(w, "Popup", t);
        popup.SetActive(false);
        // Larger than the 12.8 by 7.2 view, with 0.6 to spare at the sides and 0.4 above and
        // below, so no edge shows. Order 200 puts it over the playfield, and the card (201), texts
        // (205) and figure (206) are stacked above it.
        var gray = ContentArt.Rect(w, "Gray", popup.Transform, Vector2.Zero, new Vector2(14f, 8f), Color.Black, order: 200);
        piece.popupGraySRr = gray.GetComponent<SpriteRenderer>();
        var back = new GameObject(w, "Back", popup.Transform);
        var backSr = back.AddComponent<SpriteRenderer>();
        // Each friend's card (frame, card and the crossed-out unsafe thing) is put in when its popup opens.
        backSr.DrawSize = PlayGroundPictures.PopupSize;
        backSr.SortingOrder = 201;
        piece.popupBackSRr = backSr;
        piece.popupText = ContentArt.Label(w, popup.Transform, "", new Vector2(0, 1.7f), 205, 34f);
        ContentArt.Label(w, popup.Transform, ContentArt.Word("playground_lbl_safe_outfit"), new Vector2(0, 1.05f), 205, 26f, ContentArt.Safe);
        var holder = new GameObject(w, "SkeletonHolder", popup.Transform);
        holder.Transform.LocalPosition = new Vector3(-0.9f, -2.0f, 0);
        holder.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var skel = new GameObject(w, "PopupSkeleton", holder.Transform).AddComponent<SkeletonAnimation>();
        // Only a first filling so that the component has valid data; each CharacterInfo carries
        // the skeleton data of its own friend in popupSkelData.
        skel.SkeletonDataName = "Velka";
        skel.InitialSkinName = "correct";
        skel.AnimationName = "joy";
        skel.SortingOrder = 206;
        piece.popupSkelUI = skel;
        piece.popupObj = popup;

        // Relies on the piece already having a child called "Canvas"; the search would fail here
        // if it were missing or renamed.
        var canvas = t.Find("Canvas")!;
        var exit = ShellUi.Button(w, "PopupExit", canvas, new Vector2(380, 215), new Vector2(90, 70), new Color(0.9f, 0.35f, 0.3f), "X", 36);
        ContentArt.UiText(w, exit.Transform, "Word", ContentArt.Word("playground_btn_close"), 20, new Vector2(0, -50), new Vector2(160, 30), ContentArt.Ink);
        exit.GameObject.SetActive(false);
        piece.popupExitButton = exit;

        var star = PlayGroundArt.Prop(w, "StarEffect", t, "PlayGroundStar", Vector2.Zero, "idle", 90, loop: true);
        var starObj = star.GameObject.AddComponent<NorvaObject>();
        // This object wraps a skeleton prop rather than a character, so the flag is set by hand
        // here, as it is for the seesaw's star and the trampoline.
        starObj.useSpine = true;
        star.GameObject.SetActive(false);
        piece.startEffect = starObj;
    }

    // ---- game 2-1: slide ---------------------------------------------------------------------------------

    static void BuildSlide(World w, PlayGround2_1 piece, PlayGroundData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        // Everything of this game hangs under one root, so the view pans by moving this single
        // object. A thing placed directly under the piece would stay behind.
        var root = new GameObject(w, "GameRoot", t);
        piece.gameRootObj = root;
        var r = root.Transform;
        PlayGroundArt.Park(w, r, 4f, 24f);
        // Out of sight until the view moves to it: before that only its end would show, cut by the screen's edge.
        var slide = new GameObject(w, "SlideProp", r);
        SlideProp(w, slide.Transform);
        slide.SetActive(false);
        piece.slideProp = slide;

        // Queue spots in front of the stairs.
        var spots = new GameObject(w, "Spots", r);
        spots.Transform.LocalPosition = new Vector3(QueueSpotsAt, 0);
        piece.dranEndSpotsRoot = spots.Transform;
        ContentArt.Label(w, spots.Transform, ContentArt.Word("playground_lbl_line_up"), new Vector2(0, -0.6f), -5, 26f);
        for (var i = 0; i < QueueSpotXs.Length; i++)
        {
            var spot = new GameObject(w, "Spot" + i, spots.Transform);
            spot.Transform.LocalPosition = new Vector3(QueueSpotXs[i], 0, 0);
            var box = spot.AddComponent<BoxCollider2D>();
            box.Size = SpotSize;
            // Raised by half its height so that the box stands on the spot's origin, as the
            // friends' touch boxes do on their feet: it covers y 0 to 1.9 above the spot.
            box.Offset = new Vector2(0, SpotSize.Y / 2f);
            var circle = ContentArt.Ring(w, "Circle", spot.Transform, Vector2.Zero, 1.2f, ContentArt.Hint, order: -8);
            // Flattened to 0.4 so that the ring looks as if it lies on the ground. The pulse grows
            // to 1.2 by 0.5 for that reason; an even end scale would make the ring stand up.
            circle.Transform.LocalScale = new Vector3(1f, 0.4f, 1f);
            var pulse = circle.AddComponent<TweenAnimation>();
            pulse.AnimationType = TweenAnimationType.Scale;
            pulse.EndVector = new Vector3(1.2f, 0.5f, 1f);
            pulse.Duration = 0.6f;
            pulse.Loops = -1;
            pulse.LoopType = LoopType.Yoyo;
            // The pulse waits for the game to start it; the DragEndSpot below carries the ring for
            // this.
            pulse.AutoPlay = false;
            var arrow = ContentArt.Arrow(w, "Arrow", spot.Transform, new Vector2(0, 2.0f), ContentArt.Word("playground_hint_here"), order: 60);
            // An empty marker for where a friend stands. It has no offset, so it is the same point
            // as the spot, at the bottom of the drop box.
            var stand = new GameObject(w, "CharacterSpot", spot.Transform);
            piece.dragEndSpots.Add(new PlayGround2_1.DragEndSpot
            {
                spotIdx = i, rootObj = spot, boxCollider = box, effectCircle = circle, effectArrow = arrow, characterSpot = stand.Transform,
            });
        }
        var landing = new GameObject(w, "LandingSpot", r);
        landing.Transform.LocalPosition = new Vector3(LandingSpotsAt, 0);
        piece.dragEndSpotGame2Spot = landing.Transform;

        // Stairs, then the top platform with its waiting places (back of the line first).
        var stairs = new GameObject(w, "StairPath", r);
        piece.stairPathRoot = stairs.Transform;
        for (var i = 0; i < StairSteps.Length; i++)
            new GameObject(w, "Step" + i, stairs.Transform).Transform.LocalPosition = new Vector3(StairSteps[i], 0);
        // Added after the steps, so it is the last child of the path and the children run in
        // climbing order. Its own children are the waiting places, which keeps them apart from the
        // steps.
        var platform = new GameObject(w, "Platform", stairs.Transform);
        platform.Transform.LocalPosition = new Vector3(PlatformAt, 0);
        for (var i = 0; i < WaitPlaceXs.Length; i++)
            new GameObject(w, "Wait" + i, platform.Transform).Transform.LocalPosition = new Vector3(WaitPlaceXs[i], 0, 0);
        var path = new GameObject(w, "SliderPath", r);
        piece.sliderPathRoot = path.Transform;
        // The order of the children is the order of travel: first the foot of the slide, then the
        // jump-off point 0.7 further right.
        new GameObject(w, "SlideEnd", path.Transform).Transform.LocalPosition = new Vector3(SlideEndAt, 0);
        new GameObject(w, "JumpOff", path.Transform).Transform.LocalPosition = new Vector3(SlideJumpAt, 0);
        piece.characterRoot = new GameObject(w, "Characters", r).Transform;

        for (var i = 0; i < SlideFriends.Length; i++)
        {
            var name = SlideFriends[i];
            // Two layers: this outer object takes the input and the sorting group, and the figure
            // and its shadow are children of it. The sorting group draws them as one, so the small
            // orders 0 to 5 inside count only within this friend.
            var friend = new GameObject(w, name, piece.characterRoot);
            friend.Transform.LocalPosition = new Vector3(SlideStarts[i], 0);
            var group = friend.AddComponent<SortingGroup>();
            group.SortingOrder = PlayGround2_1.FRIEND_ORDER;
            var input = ContentArt.Touch(friend, new Vector2(1.2f, 1.9f), drag: true, offset: new Vector2(0, 0.95f));
            input.useClick = true;
            var n = friend.AddComponent<NorvaObject>();
            var shadow = PlayGroundArt.Shadow(w, friend.Transform, 0);
            // The label is switched off here and added by hand below, after the arrow; a name
            // label made first would take the place of the drag hint as first child.
            var spine = PlayGroundArt.Character(w, name, friend.Transform, Vector2.Zero, sound, order: 1, touch: false, label: false);
            // The first child of the figure is its drag hint, put away when the friend starts climbing.
            ContentArt.Arrow(w, "DragHint", spine.Transform, new Vector2(0, 2.0f), ContentArt.Word("playground_hint_drag"), order: 5);
            ContentArt.Label(w, spine.Transform, ContentArt.Name(name), new Vector2(0, -0.25f), 3, 24f);
            piece.friends.Add(new PlayGround2_1.Friend { name = name.ToLowerInvariant(), rootObj = n, spineObj = spine, shadowObj = shadow });
        }
    }

    // ---- game 3-1: swings --------------------------------------------------------------------------------

    static void BuildSwings(World w, PlayGround3_1 piece, PlayGroundData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        PlayGroundArt.Park(w, t, -1.8f, 7f);
        var hangers = SwingProp(w, t);
        var swingers = new[] { "Velka", "Fobi" };
        for (var i = 0; i < swingers.Length; i++)
        {
            // Each swinger sits on its seat and swings with it.
            var friend = SwingFriend(w, hangers[i], swingers[i], new Vector2(0, SwingSeats[i].Y - 2.1f), sound, true, null, null, null);
            // Opposite starting angles keep the two swings out of step: while one is at 10 degrees
            // the other is at -10.
            Swinging(hangers[i], i == 0 ? 10f : -10f);
            piece.friends.Add(friend);
        }
        var walkers = new[] { "Sarni", "Bumo" };
        for (var i = 0; i < walkers.Length; i++)
        {
            var start = Spot(w, t, "Start" + walkers[i], WalkerStarts[i]);
            var end = Spot(w, t, "Joke" + walkers[i], WalkerJokes[i]);
            var ending = Spot(w, t, "Ending" + walkers[i], WalkerEndings[i]);
            // Added after the two swingers, so the list runs Velka, Fobi, Sarni, Bumo. Walkers
            // hang under the piece itself, which lets their feet and the three spots share one
            // space.
            piece.friends.Add(SwingFriend(w, t, walkers[i], WalkerStarts[i], sound, false, start, end, ending));
        }
        var canvas = t.Find("Canvas")!;
        piece.slider = PlayGroundArt.Gauge(w, canvas, ContentArt.Word("playground_gauge_swing"));
    }

    /// <summary>
    /// Makes an empty marker at a position relative to its parent. Under the plank it tilts with
    /// it; under the piece it stays put.
    /// </summary>
    static Transform Spot(World w, Transform t, string name, Vector2 at)
    {
        var go = new GameObject(w, name, t);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go.Transform;
    }

    /// <summary>
    /// The feet are in the space of the parent, a hanging point for swingers and the piece for
    /// walkers. Pass null spots for a swinger and all three for a walker.
    /// </summary>
    static PlayGround3_1.Friend SwingFriend(World w, Transform t, string name, Vector2 feet, SoundController sound, bool swinger,
        Transform? start, Transform? end, Transform? ending)
    {
        // No name label: every child of the friend is a joke mark, one shown while it fools around.
        var c = PlayGroundArt.Character(w, name, t, feet, sound, order: 20, label: false);
        c.GameObject.GetComponent<CircleCollider2D>()!.Radius = 1.0f;
        c.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "idie";
        var marks = new[] { "playground_mark_danger", "playground_mark_stop" };
        for (var k = 0; k < marks.Length; k++)
        {
            // Both marks sit at the same place beside the head and start hidden; showing the two
            // together would draw one over the other.
            var mark = PlayGroundPictures.Mark(w, "JokeMark" + k, c.Transform, new Vector2(0.9f, 2.3f), new Vector2(1.1f, 1.2f), marks[k], 40);
            mark.SetActive(false);
        }
        return new PlayGround3_1.Friend
        {
            name = name.ToLowerInvariant(), isInSwing = swinger, norvaObj = c, moveSpeed = 2.5f,
            startSpot = start, endSpot = end, endingSpot = ending,
        };
    }

    // ---- game 4-1: seesaw --------------------------------------------------------------------------------

    static void BuildSeesaw(World w, PlayGround4_1 piece, PlayGroundData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        PlayGroundArt.Park(w, t, 0f, 13f);
        ContentArt.Label(w, t, ContentArt.Word("playground_lbl_seesaw"), new Vector2(SeesawPivot.X, SeesawPivot.Y - 0.85f), 12, 24f, Color.White);
        PlayGroundPictures.SeesawStand(w, t, SeesawPivot, 10);
        var tiers = new List<GameObject>();
        foreach (var side in new[] { -1f, 1f })
            tiers.Add(PlayGroundPictures.Tyre(w, side < 0 ? "TierLeft" : "TierRight", t, new Vector2(SeesawPivot.X + side * 3.7f, -2.95f), 0.72f, 9));
        // The turning part of the seesaw, with its origin on the pivot. Plank, seats and tyre
        // spots are its children and follow the tilt, while stand, tyres and label belong to the
        // piece and stay still.
        var siso = new GameObject(w, "Siso", t);
        siso.Transform.LocalPosition = new Vector3(SeesawPivot, 0);
        siso.Transform.LocalEulerAngles = new Vector3(0, 0, SEESAW_REST_TILT);
        piece.siso = siso.Transform;
        PlayGroundPictures.SeesawPlank(w, siso.Transform, 4.2f, SEAT_X, PLANK_TOP, 11);
        var leftSeat = new GameObject(w, "LeftSeat", siso.Transform);
        leftSeat.Transform.LocalPosition = new Vector3(-SEAT_X, PLANK_TOP, 0);
        piece.leftTierSpot = Spot(w, siso.Transform, "LeftTierSpot", new Vector2(-SEAT_X - 0.5f, 0));
        piece.rightTierSpot = Spot(w, siso.Transform, "RightTierSpot", new Vector2(SEAT_X + 0.5f, 0));

        // The free seat: the rider's input object goes here and its figure sits at the seat offset.
        var seatOffset = new Vector2(0.78f, 0.5f);
        var seat = new GameObject(w, "Seat", siso.Transform);
        seat.Transform.LocalPosition = new Vector3(new Vector2(SEAT_X, PLANK_TOP) - seatOffset, 0);
        var seatBox = seat.AddComponent<BoxCollider2D>();
        seatBox.Size = new Vector2(1.6f, 2.0f);
        // The offset cancels the shift of the seat, so the drop box is centred over the real
        // sitting place and covers from 0.1 below the plank's top to 1.9 above it.
        seatBox.Offset = seatOffset + new Vector2(0, 0.9f);
        piece.seatCollider = seatBox;
        var seatRing = ContentArt.Ring(w, "SeatMark", seat.Transform, seatOffset + new Vector2(0, 0.1f), 1.0f, ContentArt.Hint, order: 12);
        seatRing.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        piece.seatMark = seatRing;
        var introArrow = ContentArt.Arrow(w, "IntroArrow", seat.Transform, seatOffset + new Vector2(0, 2.1f), ContentArt.Word("playground_hint_drag_seat"));
        // Added to the arrows that hang from the plank, because their parent turns with every
        // tilt. The stand arrows made in Rider are on still ground and do without it.
        introArrow.AddComponent<StayUpright>();
        introArrow.SetActive(false);
        piece.introGuideArrow = introArrow;

        // Velka begins as a child of the left seat and so rides the plank from the start; Sarni
        // below begins under the piece and walks in. The shadow is put away because Velka is not
        // on the ground.
        var velka = Rider(w, piece, "Velka", leftSeat.Transform, Vector2.Zero, sound, VelkaStandFeet, new Vector2(-0.42f, 2.03f), 30);
        velka.spineObj!.Transform.LocalPosition = Vector3.Zero;
        velka.spineObj.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "idle_2";
        if (velka.shadowObject != null) velka.shadowObject.SetActive(false);
        var sarni = Rider(w, piece, "Sarni", t, SarniWalkFrom, sound, SarniStandFeet, new Vector2(-0.37f, 2.61f), 31);
        sarni.moveSpeed = 2f;
        sarni.moveEndSpot = Spot(w, t, "SarniWait", SarniWaitAt);
        // The friends are listed Velka then Sarni, the reverse of guideArrows below. An index into
        // one list must not be used for the other.
        piece.friends.Add(velka);
        piece.friends.Add(sarni);

        // Stage 2 hints: 0 over Sarni, 1 over Velka.
        var sarniArrow = ContentArt.Arrow(w, "PushArrowSarni", seat.Transform, seatOffset + new Vector2(0, 2.1f), ContentArt.Word("playground_hint_touch"));
        var velkaArrow = ContentArt.Arrow(w, "PushArrowVelka", leftSeat.Transform, new Vector2(0, 2.1f), ContentArt.Word("playground_hint_touch"));
        foreach (var arrow in new[] { sarniArrow, velkaArrow })
        {
            arrow.AddComponent<StayUpright>();
            // Under the arrow's head, a hand tapping the rider whose turn it is.
            GuideHands.Press(w, arrow.Transform, new Vector2(0f, -0.7f), 62);
            arrow.SetActive(false);
        }
        piece.guideArrows.Add(sarniArrow);
        piece.guideArrows.Add(velkaArrow);

        // The seesaw's motions.
        SisoTween(siso, "center", Vector3.Zero, 0.6f, 1);
        // Two yoyo loops carry the plank to 12 degrees and back to where it began, 0.9 seconds in
        // all. Left is the positive angle because that is the one that lowers the left end.
        var left = SisoTween(siso, "left", new Vector3(0, 0, 12f), 0.45f, 2);
        var right = SisoTween(siso, "right", new Vector3(0, 0, -12f), 0.45f, 2);
        SisoTween(siso, "velkaOut", new Vector3(0, 0, -SEESAW_REST_TILT), 0.6f, 1, delay: 0.2f);
        var tierTweens = new List<TweenAnimation>();
        foreach (var tier in tiers)
        {
            var squash = tier.AddComponent<TweenAnimation>();
            squash.AnimationType = TweenAnimationType.Scale;
            squash.EndVector = new Vector3(1.2f, 0.75f, 1f);
            squash.Duration = 0.2f;
            squash.Loops = 2;
            squash.LoopType = LoopType.Yoyo;
            squash.AutoPlay = false;
            // Keeps the tween after it has finished, since Restart is called on it again at every
            // push.
            squash.AutoKill = false;
            squash.Id = "tier";
            tierTweens.Add(squash);
        }
        foreach (var push in new[] { left, right })
        {
            // Either push squashes both tyres. The squash takes 2 × 0.2 = 0.4 seconds and is over
            // before the push, at 0.9 seconds, comes to an end.
            push.OnStart.AddPersistentListener(() => { foreach (var s in tierTweens) s.Restart(); });
            // Tells the game that the plank has come back. The target method is named by string,
            // and nameof makes the compiler catch a rename.
            push.OnComplete.AddPersistentListener(piece, nameof(PlayGround4_1.OnEndShakeSiso));
        }

        var canvas = t.Find("Canvas")!;
        piece.slider = PlayGroundArt.Gauge(w, canvas, ContentArt.Word("playground_gauge_seesaw"));

        var star = PlayGroundArt.Prop(w, "StarEffect", t, "PlayGroundStar", new Vector2(SeesawPivot.X, 0.3f), "idle", 90);
        var starObj = star.GameObject.AddComponent<NorvaObject>();
        starObj.useSpine = true;
        star.GameObject.SetActive(false);
        piece.starEffectObj = starObj;
    }

    /// <summary>
    /// Makes one motion of the plank on an object of its own beside it, aimed at it through Target.
    /// The piece gets no reference to these tweens, so the id is what tells them apart. One loop
    /// stops at the end angle, two return to the start.
    /// </summary>
    static TweenAnimation SisoTween(GameObject siso, string id, Vector3 to, float duration, int loops, float delay = 0f)
    {
        var go = new GameObject(siso.World, "Tween_" + id, siso.Transform.Parent);
        var tween = go.AddComponent<TweenAnimation>();
        tween.Target = siso.Transform;
        tween.AnimationType = TweenAnimationType.LocalRotate;
        tween.EndVector = to;
        tween.Duration = duration;
        tween.Delay = delay;
        tween.Loops = loops;
        tween.LoopType = LoopType.Yoyo;
        tween.Ease = Ease.OutQuad;
        tween.AutoPlay = false;
        tween.Id = id;
        return tween;
    }

    /// <summary>
    /// Builds a rider and its place on the ground. The input object and the figure are separate, so
    /// the figure can be shifted by an offset within it; parent and at place the input object,
    /// while standFeet is in the space of the piece.
    /// </summary>
    static PlayGround4_1.Friend Rider(World w, PlayGround4_1 piece, string name, Transform parent, Vector2 at, SoundController sound,
        Vector2 standFeet, Vector2 standOffset, int order)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var group = go.AddComponent<SortingGroup>();
        group.SortingOrder = order;
        // One box for presses and drops: it covers the figure wherever it sits on the input object.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = RiderBox;
        // Sarni's box is moved 0.4 to the right and covers x -0.4 to 1.2 from the input object;
        // Velka's is centred.
        box.Offset = new Vector2(name == "Sarni" ? 0.4f : 0f, 1.0f);
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        // Both riders react to presses, but only Sarni starts out draggable; Velka is already
        // seated.
        input.useDrag = name == "Sarni";
        input.colliderType = UserInput.EColliderType.Box;
        input.touchCollider = box;
        var n = go.AddComponent<NorvaObject>();
        n.collisionCollider = box;
        var shadow = PlayGroundArt.Shadow(w, go.Transform, 0);
        var spine = PlayGroundArt.Character(w, name, go.Transform, Vector2.Zero, sound, order: 1, touch: false);
        spine.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "idle_1";

        // The stand spot: the input object is put at the spot and the figure at the stand offset above it.
        var stand = new GameObject(w, name + "Stand", piece.Transform);
        // For Sarni this is (5.1, -2.9) - (-0.37, 2.61) = (5.47, -5.51), well below the view. Box,
        // ring, label and arrow each add the offset again, which brings them back to the feet at
        // (5.1, -2.9).
        stand.Transform.LocalPosition = new Vector3(standFeet - standOffset, 0);
        var standBox = stand.AddComponent<BoxCollider2D>();
        standBox.Size = new Vector2(1.8f, 2.2f);
        standBox.Offset = standOffset + new Vector2(0, 1.0f);
        var mark = ContentArt.Ring(w, "StandMark", stand.Transform, standOffset, 1.2f, ContentArt.Safe, order: 5);
        mark.Transform.LocalScale = new Vector3(1f, 0.45f, 1f);
        ContentArt.Label(w, stand.Transform, ContentArt.Word("playground_lbl_stand_here"), standOffset + new Vector2(0, -0.45f), 6, 22f);
        var arrow = ContentArt.Arrow(w, "StandArrow", stand.Transform, standOffset + new Vector2(0, 2.1f), ContentArt.Word("playground_hint_drag"));
        arrow.SetActive(false);

        return new PlayGround4_1.Friend
        {
            name = name.ToLowerInvariant(), eventObj = n, spineObj = spine, shadowObject = shadow, sortingGroup = group,
            originSortLayer = order, standCollider = standBox, standGuideArrow = arrow,
        };
    }

    // ---- game 5-1: trampoline ----------------------------------------------------------------------------

    static void BuildTrampoline(World w, PlayGround5_1 piece, PlayGroundData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        PlayGroundArt.Park(w, t, TrampolineAt.X, 4f);
        var root = new GameObject(w, "TrampolineRoot", t);
        root.Transform.LocalPosition = new Vector3(TrampolineAt, 0);
        piece.trampolineRoot = root.Transform;
        var tramp = PlayGroundArt.Prop(w, "Trampoline", root.Transform, "PlayGroundTrampoline", Vector2.Zero, "idle", 10);
        var trampObj = tramp.GameObject.AddComponent<NorvaObject>();
        trampObj.useSpine = true;
        piece.trampoline = trampObj;
        ContentArt.Label(w, t, ContentArt.Word("playground_lbl_trampoline"), TrampolineAt + new Vector2(2.25f, 0.45f), 12, 24f);
        var spot = new GameObject(w, "CharacterSpot", root.Transform);
        // A child of the trampoline's root, so it follows if the trampoline is moved. The jumpers
        // below read its world position and must be made after it.
        spot.Transform.LocalPosition = new Vector3(0, TRAMPOLINE_TOP, 0);
        piece.trampolineCharacterSpot = spot.Transform;

        // Both jumpers start hidden; the game shows the one it draws.
        var characters = new GameObject(w, "Characters", t);
        piece.characters = characters.Transform;
        foreach (var name in new[] { "Bumo", "Sarni" })
        {
            // Named in lower case, unlike the figure inside it, which keeps the name of its art.
            var jumper = new GameObject(w, name.ToLowerInvariant(), characters.Transform);
            // Uses the world position because the jumper and the spot have different parents;
            // copying the local one would put it near the middle of the view.
            jumper.Transform.Position = spot.Transform.Position;
            // Two colliders with different tasks: this box on the jumper is the head that meets
            // the items, and the circle on the figure below is the area to touch.
            var head = jumper.AddComponent<BoxCollider2D>();
            head.Size = HeadBoxSize;
            head.Offset = new Vector2(0, HEAD_BOX_Y);
            var c = PlayGroundArt.Character(w, name, jumper.Transform, Vector2.Zero, sound, order: 30);
            c.GameObject.GetComponent<CircleCollider2D>()!.Radius = 1.0f;
            ContentArt.Arrow(w, "JumpHint", jumper.Transform, new Vector2(1.3f, 1.0f), ContentArt.Word("playground_hint_jump"), order: 60, rotation: -90f);
            jumper.SetActive(false);
        }

        var items = new GameObject(w, "ItemRoot", t);
        piece.itemRoot = items.Transform;
        for (var i = 0; i < SpawnYs.Length; i++)
            new GameObject(w, "Spawn" + i, items.Transform).Transform.LocalPosition = new Vector3(SPAWN_X, SpawnYs[i], 0);

        var templates = new GameObject(w, "ItemTemplates", t);
        // The inactive parent hides both templates, although the bee and the balloon are active
        // themselves.
        templates.SetActive(false);
        var bee = new GameObject(w, "Bee", templates.Transform);
        var beeBody = PlayGroundArt.Prop(w, "Body", bee.Transform, "PlayGroundBee", Vector2.Zero, "idle", 40);
        // The collider is on the body and the item component on its parent, so the code that looks
        // for a hit has to go from one to the other.
        beeBody.GameObject.AddComponent<CircleCollider2D>().Radius = 0.3f;
        ContentArt.Label(w, beeBody.Transform, ContentArt.Word("playground_lbl_bee"), new Vector2(0, -0.5f), 41, 20f, ContentArt.Danger);
        var beeItem = bee.AddComponent<PlayGround5_1_Bee>();
        var balloon = new GameObject(w, "Balloon", templates.Transform);
        var body = PlayGroundArt.Prop(w, "Body", balloon.Transform, "PlayGroundBalloon", Vector2.Zero, "idle", 40);
        var bc = body.GameObject.AddComponent<CircleCollider2D>();
        bc.Radius = 0.4f;
        bc.Offset = new Vector2(0, 0.1f);
        // A sibling of the body and not a child, so the burst can be shown while the body is
        // hidden.
        var pop = new GameObject(w, "Pop", balloon.Transform);
        var popSr = pop.AddComponent<SpriteRenderer>();
        popSr.SortingOrder = 41;
        popSr.DrawSize = new Vector2(1.1f, 1.1f);
        pop.SetActive(false);
        var balloonItem = balloon.AddComponent<PlayGround5_1_Balloon>();
        balloonItem.effectSrr = popSr;
        // Adds one burst picture per skin, in the order of skinNames, so the same index gives a
        // skin and its burst. The component must exist first, because the names are read from it.
        foreach (var skin in balloonItem.skinNames) balloonItem.effectSprs.Add(PlayGroundPictures.Pop(w, skin));
        piece.itemTemplates.Add(beeItem);
        piece.itemTemplates.Add(balloonItem);

        var canvas = t.Find("Canvas")!;
        piece.slider = PlayGroundArt.Gauge(w, canvas, ContentArt.Word("playground_gauge_balloon"));
    }
}
