/*
 * Builds the whole Pet scene in code: pictures, skeletons, touch areas, tweens and the event links
 * between them. Register hands Build to the content pack service, and Build makes the camera, the
 * sound and the loaded data, then creates the pieces from the last to the first. A piece is
 * created by ContentSceneKit.Piece and then filled by its own Build method, which assigns the
 * fields that the piece's class works with. The play itself runs in those classes; what remains
 * here is layout, wiring and the shared position constants. Street, Stage and BarButton are
 * helpers for parts that are built more than once.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Norva.UI;

namespace Game.Contents.Park.Pet;

/// <summary>
/// The scene <c>Pet</c>: nine sibling pieces (opening, games 1-1 to 1-4, the walk 2-1, the fetch game 3-1,
/// ending), each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It
/// is delivered as the content pack "pet" (<see cref="Register"/>). The positions named here are where a child
/// touches or drops things, in world units (the view spans x -6.4 to 6.4, y -3.6 to 3.6).
/// </summary>
public static class PetScene
{
    /// <summary>
    /// Taken from the enum member, so the string follows a rename of EScene.Pet; the asset path and
    /// the sound table below are plain literals and do not.
    /// </summary>
    public const string SCENE_NAME = nameof(EScene.Pet);
    public const string SCENE_PATH = "Scenes/Pet/Pet";
    public const string SOUND_TABLE = "Pet";

    // Opening: the street scrolls left; props start on the rows at the right edge.
    public const float STREET_SPEED = 3f;
    /// <summary>
    /// Wider than the 12.8 unit view, so two tiles side by side are enough to cover the screen at
    /// every moment of the scroll.
    /// </summary>
    public const float STREET_TILE = 20f;
    public static readonly Vector2 RunnerAt = new(-1.5f, -2.5f);
    public static readonly float[] LineYs = { -3.3f, -0.9f };
    /// <summary>
    /// The view ends at x 6.4, so a prop starts 1.1 units outside it. The widest prop is 1.6, and
    /// centred here its left edge would be at 6.7, still out of sight.
    /// </summary>
    public const float LINE_X = 7.5f;
    // Game 1-1: the walk items on their spots, the bag beside Tavik.
    public static readonly Vector2[] SpotAt =
    {
        new(-5.2f, 0.9f), new(-3.4f, 0.9f), new(-1.6f, 0.9f), new(-5.2f, -1.5f), new(-3.4f, -1.5f), new(-1.6f, -1.5f),
    };
    /// <summary>
    /// The spots stand 1.8 apart across and 2.4 apart down. With the 0.2 that BuildBag adds for the
    /// plate, a spot is 1.5 by 1.4, which leaves gaps of 0.3 and 1.0; a larger item soon makes
    /// neighbours in a row touch.
    /// </summary>
    public static readonly Vector2 ItemSize = new(1.3f, 1.2f);
    public static readonly Vector2 BagAt = new(2.2f, -1.2f);
    public static readonly Vector2 BagSize = new(2.6f, 2.2f);
    // Game 1-3: the dog close up, its collar and the collar's ring.
    public static readonly Vector2 DogCloseAt = new(-0.8f, -2.9f);
    /// <summary>
    /// Also multiplies the collar and ring offsets below, so a change here moves the two drop areas
    /// along with the drawn dog.
    /// </summary>
    public const float DOG_CLOSE_SCALE = 2.4f;
    public static readonly Vector2 NameTagAt = new(-4.4f, 0.4f);
    /// <summary>The collar's middle on the dog's skeleton (dog units from its feet), and its ring at the back.</summary>
    public static readonly Vector2 CollarOnDog = new(0.32f, 0.52f);
    public static readonly Vector2 RingOnDog = new(0.24f, 0.62f);
    /// <summary>
    /// Worked out once from the dog's feet: -0.8 + 0.32 * 2.4 = -0.032 and -2.9 + 0.52 * 2.4 =
    /// -1.652. Static fields are initialised in textual order, so DogCloseAt and CollarOnDog must
    /// stay above this line, or they would still be zero when read.
    /// </summary>
    public static readonly Vector2 CollarAt = DogCloseAt + CollarOnDog * DOG_CLOSE_SCALE;
    /// <summary>
    /// Same sum for the ring, giving (-0.224, -1.412), and the same need for its inputs to be
    /// declared first.
    /// </summary>
    public static readonly Vector2 RingAt = DogCloseAt + RingOnDog * DOG_CLOSE_SCALE;
    public static readonly Vector2 LeashAt = new(4.2f, 1.2f);
    /// <summary>The leash's clip, left of the leash's middle: the part that goes to the ring.</summary>
    public static readonly Vector2 LeashClipOffset = new(-1.1f, 0f);
    // Game 2-1
    public static readonly Vector2 WalkerAt = new(-2.2f, -2.6f);
    public static readonly Vector2 CatAt = new(2.4f, -2.7f);
    /// <summary>
    /// Both the start of the walk in and the goal of the walk out; x 8 lies 1.6 units beyond the
    /// right edge of the view.
    /// </summary>
    public static readonly Vector2 BumoFrom = new(8f, -2.7f);
    public static readonly Vector2 BumoTo = new(2.2f, -2.7f);
    /// <summary>
    /// Middle of the bar when shown. Its back is 1.7 high, so it covers y 0.25 to 1.95.
    /// </summary>
    public const float BAR_IN_Y = 1.1f;
    /// <summary>
    /// Middle of the bar when hidden. Its lower edge is then at 4.8 - 0.85 = 3.95, above the top of
    /// the view at 3.6; a taller back needs a higher value.
    /// </summary>
    public const float BAR_OUT_Y = 4.8f;
    public static readonly float[] ItemButtonXs = { -4.2f, -1.4f, 1.4f, 4.2f };
    public static readonly float[] FaceButtonXs = { -1.5f, 1.5f };
    /// <summary>
    /// The item buttons stand 2.8 apart, so a width of 2.4 leaves 0.4 between them.
    /// </summary>
    public static readonly Vector2 BarButtonSize = new(2.4f, 1.3f);
    // Game 3-1: Tavik throws from the left; the dog runs along the ground.
    public static readonly Vector2 ThrowerAt = new(-5.3f, -2.7f);
    public static readonly Vector2 BallStartAt = new(-4.7f, -0.9f);
    /// <summary>
    /// One throw is built for each entry, so adding an x here adds a landing place without other
    /// changes in BuildFetch.
    /// </summary>
    public static readonly float[] LandXs = { -2.4f, -0.2f, 2f, 4.2f };
    /// <summary>
    /// Close to the height of the dog's mouth, which is -2.7 + 0.75 * 1.3 = -1.725. The 0.275
    /// between them is less than the ball's radius of 0.45, so a ball landing right over the mouth
    /// reaches it. Changing the dog's height or scale calls for checking this value again.
    /// </summary>
    public const float LAND_Y = -1.45f;
    // The top of the flight stays under the catch gauge, which would hide the ball.
    public const float ARC_TOP_Y = 1.7f;
    public static readonly Vector2 FetchDogAt = new(0.5f, -2.7f);
    public const float FETCH_DOG_SCALE = 1.3f;
    /// <summary>The dog's mouth, where it takes the ball, from its feet (before its scale).</summary>
    public static readonly Vector2 MouthOffset = new(0.45f, 0.75f);

    /// <summary>The picture on each item-bar button.</summary>
    static readonly Dictionary<Pet2_1.EStageType, string> BarIcons = new()
    {
        [Pet2_1.EStageType.Feed] = "Food", [Pet2_1.EStageType.Leash] = "Leash",
        [Pet2_1.EStageType.WetTowel] = "WetTissue", [Pet2_1.EStageType.BowelBag] = "PoopBag",
    };

    /// <summary>
    /// Each row becomes one draggable sticker: name selects the picture, word is the label key,
    /// narr ends up as the sticker's narrKey. There are six rows for the six positions of SpotAt;
    /// BuildBag makes the two arrays separately and does not compare their lengths, so change both
    /// lists together.
    /// </summary>
    static readonly (string name, string word, string narr, Color color)[] WalkItems =
    {
        ("Water", "pet_lbl_water", "narr_animal_game1_02", new Color(0.45f, 0.7f, 0.95f)),
        ("Bowl", "pet_lbl_bowl", "narr_animal_game1_03", new Color(0.95f, 0.75f, 0.3f)),
        ("Treats", "pet_lbl_treats", "narr_animal_game1_04", new Color(0.85f, 0.55f, 0.35f)),
        ("PoopBag", "pet_lbl_poop_bag", "narr_animal_game1_05", new Color(0.5f, 0.75f, 0.45f)),
        ("WetTissue", "pet_lbl_wet_tissue", "narr_animal_game1_06", new Color(0.8f, 0.9f, 0.95f)),
        ("Toy", "pet_lbl_toy", "narr_animal_game1_07", new Color(0.9f, 0.45f, 0.6f)),
    };

    /// <summary>Offers the scene as the delivery pack "pet".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Pet.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    /// <summary>
    /// Passed to the pack as the scene's builder. The order inside matters: sound and data come
    /// first because the pieces take them, and a piece must exist before the one that leads to it
    /// can be created.
    /// </summary>
    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, PetArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);

        // The builders take this as a nullable value and store it in their pieces unchecked, so a
        // piece has to deal with missing data itself.
        var data = PetData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound, data);
        var fetch = ContentSceneKit.Piece<Pet3_1>(w, "Pet3_1", sound, ending.GameObject, backdrop: Park);
        BuildFetch(w, fetch, data);
        // No backdrop is passed here, nor for the opening: both build a scrolling Street that
        // covers the view, where the others use the still Park.
        var walk = ContentSceneKit.Piece<Pet2_1>(w, "Pet2_1", sound, fetch.GameObject);
        BuildWalk(w, walk, data);
        var ready = ContentSceneKit.Piece<Pet1_4>(w, "Pet1_4", sound, walk.GameObject, skip: false, backdrop: Park);
        BuildReady(w, ready);
        var leash = ContentSceneKit.Piece<Pet1_3>(w, "Pet1_3", sound, ready.GameObject, backdrop: Park);
        BuildLeash(w, leash);
        var call = ContentSceneKit.Piece<Pet1_2>(w, "Pet1_2", sound, leash.GameObject, skip: false, backdrop: Park);
        BuildCall(w, call);
        var bag = ContentSceneKit.Piece<Pet1_1>(w, "Pet1_1", sound, call.GameObject, backdrop: Park);
        BuildBag(w, bag, data);
        var opening = ContentSceneKit.Piece<PetOpening>(w, "PetOpening", sound, bag.GameObject, skip: false);
        BuildOpening(w, opening, data);

        // Made once for the scene rather than inside a piece, so it does not go away when one
        // piece gives way to the next.
        ContentSceneKit.HomeButton(w, EScene.MainPark);
        // Kept to the end so that whatever the opening starts on becoming active finds its fields
        // set and the later pieces in place.
        opening.GameObject.SetActive(true);
    }

    // ---- pieces -----------------------------------------------------------------------------------------

    static void Park(World w, Transform t)
    {
        // Sky covers y -1.2 to 3.6 and grass -3.6 to -1.2, so they meet without a gap and together
        // fill the view. The orders of -20 and -19 keep them behind everything a piece adds.
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 1.2f), new Vector2(12.8f, 4.8f), PetArt.Sky, order: -20);
        ContentArt.Rect(w, "Grass", t, new Vector2(0, -2.4f), new Vector2(12.8f, 2.4f), PetArt.Grass, order: -19);
    }

    /// <summary>A street of <see cref="STREET_TILE"/> units that a <see cref="BackGroundMover"/> scrolls left.</summary>
    static BackGroundMover Street(World w, Transform parent, string name)
    {
        // The holder carries the mover and the tile is its child, because the tile alone is what
        // gets duplicated. All scenery therefore has to be parented to the tile, or it would be
        // missing from the copies.
        var street = new GameObject(w, name, parent);
        var tile = new GameObject(w, "StreetTile", street.Transform);
        // The extra 0.1 of width makes neighbouring tiles overlap slightly, so no line of
        // background shows at the seam. The bands also overlap in height (sky ends at -1.2, grass
        // starts at -0.7), which is why each is drawn one order above the one before.
        ContentArt.Rect(w, "Sky", tile.Transform, new Vector2(0, 1.2f), new Vector2(STREET_TILE + 0.1f, 4.8f), PetArt.Sky, order: -20);
        ContentArt.Rect(w, "Grass", tile.Transform, new Vector2(0, -1.3f), new Vector2(STREET_TILE + 0.1f, 1.2f), PetArt.Grass, order: -19);
        ContentArt.Rect(w, "Walkway", tile.Transform, new Vector2(0, -2.7f), new Vector2(STREET_TILE + 0.1f, 1.8f), PetArt.Path, order: -18);
        // Slab lines fall at -9, -6.5 and so on up to 8.5, eight in all. As 8 * 2.5 is the tile
        // length, the next tile's first line comes at 11, again 2.5 further, and the rhythm holds
        // over the seam. Another step that does not divide 20 would show a jump.
        for (var x = -STREET_TILE / 2 + 1f; x < STREET_TILE / 2; x += 2.5f)
            ContentArt.Rect(w, "Slab", tile.Transform, new Vector2(x, -2.7f), new Vector2(0.08f, 1.8f), new Color(0.75f, 0.67f, 0.52f), order: -17);
        // Gaps of 7 and 6 inside the tile, and of 7 across the seam, as the next tile's first tree
        // stands at 14. The uneven spacing hides the repeat without bunching trees at the joint.
        foreach (var x in new[] { -6f, 1f, 7f })
        {
            ContentArt.Rect(w, "Trunk", tile.Transform, new Vector2(x, 0.1f), new Vector2(0.3f, 1.6f), new Color(0.5f, 0.34f, 0.2f), order: -16);
            ContentArt.Disc(w, "Crown", tile.Transform, new Vector2(x, 1.2f), 1.6f, new Color(0.3f, 0.62f, 0.3f), order: -15);
        }
        var mover = street.AddComponent<BackGroundMover>();
        mover.duplicateTargetObject = tile;
        // Must equal the tile's length: a smaller interval would stack the copies over each other
        // and a larger one would open gaps.
        mover.duplicateInterval = STREET_TILE;
        mover.movementSpeed = STREET_SPEED;
        // Two tiles span 40 units against a view of 12.8, so a third would never be seen.
        mover.maxActiveObjectCount = 2;
        return mover;
    }

    static void BuildOpening(World w, PetOpening piece, PetData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        var mover = Street(w, t, "Street");
        piece.bgMover = mover;
        var spot = new GameObject(w, "BgObjectGenSpot", mover.Transform);
        piece.bgObjectGenSpot = spot.Transform;
        // The index carries meaning: entry 0 is the lower row at y -3.3, nearer to the viewer, and
        // entry 1 the upper row at -0.9. Reordering LineYs would swap the rows handed to
        // PetOpening.
        piece.lines = LineYs.Select((y, i) =>
        {
            var line = new GameObject(w, "line" + i, t);
            line.Transform.LocalPosition = new Vector3(LINE_X, y, 0);
            return line.Transform;
        }).ToArray();

        // Prop templates, kept inactive; each carries a sorting group that the row sets.
        var store = new GameObject(w, "PropTemplates", t);
        // Switched off while the props are put together, so nothing on a half built prop becomes
        // active in the scene.
        store.SetActive(false);
        var props = new List<GameObject>();
        foreach (var (name, size) in new[]
        {
            ("Bench", new Vector2(1.6f, 0.8f)), ("Flowers", new Vector2(1.1f, 0.7f)), ("Lamp", new Vector2(0.6f, 2f)), ("Bush", new Vector2(1.4f, 0.9f)),
        })
        {
            var prop = new GameObject(w, name, store.Transform);
            prop.AddComponent<SortingGroup>();
            PetPictures.Scenery(w, name, prop.Transform, Vector2.Zero, size);
            prop.SetActive(false);
            props.Add(prop);
        }
        // By now each prop is inactive on its own account, so showing the parent reveals nothing.
        // A copy then depends only on its own active flag and not on a hidden parent.
        store.SetActive(true);
        foreach (var p in props) p.SetActive(false);
        // The templates themselves stay hidden under a shown parent so their copies come out whole.
        piece.bgObjects = props.ToArray();

        // The label given here is looked up again just below as a child called Label. If that
        // child or its TextRenderer is not found, the name keeps the sorting order it was built
        // with.
        piece.tavik = PetArt.Skeleton(w, "Tavik", "PetWalk", t, RunnerAt, order: 20, animation: "run", label: ContentArt.Name("Tavik"));
        // The front row passes in front of Tavik, but never over his name.
        if (piece.tavik.Transform.Find("Label")?.GameObject.GetComponent<TextRenderer>() is { } tavikName) tavikName.SortingOrder = PetOpening.FRONT_ROW_ORDER + 10;
        ContentArt.Label(w, t, ContentArt.Word("pet_title"), new Vector2(0, 1.8f), 50, 70f);
    }

    // Game 1-1: drag every walk item into the bag.
    static void BuildBag(World w, Pet1_1 piece, PetData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        // Each plate is the item size plus 0.2, a rim of 0.1 on every side. Order -5 puts it over
        // the backdrop and under the items.
        piece.stickerSpots = SpotAt.Select((at, i) =>
        {
            var spot = ContentArt.Rect(w, "Spot" + i, t, at, ItemSize + new Vector2(0.2f, 0.2f), new Color(1f, 1f, 1f, 0.35f), order: -5);
            return spot.Transform;
        }).ToArray();
        // No position is passed for the items; Pet1_1 receives the stickers and the spots as two
        // arrays and brings them together. The drag input and the NorvaObject sit on the same
        // object, so the picture, its touch area and the handle in the sticker move as one.
        piece.stickers = WalkItems.Select(item =>
        {
            var go = PetPictures.Item(w, item.name, t, ItemSize, item.color, item.word, Pet1_1.RETURNED_ORDER);
            ContentArt.Touch(go, ItemSize, drag: true);
            return new Pet1_1.Sticker { norvaObj = go.AddComponent<NorvaObject>(), narrKey = item.narr };
        }).ToArray();

        var bag = new GameObject(w, "Bag", t);
        bag.Transform.LocalPosition = new Vector3(BagAt, 0);
        // The collider is on the bag's root and not on a picture, so the drop area stays the same
        // whether the open or the closed bag is showing.
        bag.AddComponent<BoxCollider2D>().Size = BagSize;
        var open = PetPictures.Bag(w, "Open", bag.Transform, BagSize, PetArt.Bag, false, "pet_lbl_bag", 0);
        // Parented to the open picture, so the hint disappears with it when the closed bag takes
        // its place.
        ContentArt.Label(w, open.Transform, ContentArt.Word("pet_hint_put_in"), new Vector2(0, BagSize.Y / 2 + 0.4f), 7, 30f, ContentArt.Hint);
        var closed = PetPictures.Bag(w, "Closed", bag.Transform, BagSize, PetArt.Bag, true, "pet_lbl_bag_packed", 6);
        closed.SetActive(false);
        // Sits 0.2 above the bag's middle, at (2.2, -1.0) in the piece, and follows the bag as its
        // child.
        var anchor = new GameObject(w, "BagAnchor", bag.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        piece.bag = bag.Transform;
        piece.bagAnchor = anchor.Transform;
        // Loops without end (-1), back and forth between normal size and 6% larger. It therefore
        // has no completion to listen to, and the sound is tied to the step event instead.
        // Listeners here are given as a target and a method name; nameof makes the compiler catch
        // a renamed handler.
        var pulse = PetArt.SceneTween(bag, "bagScale", TweenAnimationType.Scale, new Vector3(1.06f, 1.06f, 1f), 0.3f, -1, LoopType.Yoyo);
        pulse.OnStepComplete.AddPersistentListener(piece, nameof(Pet1_1.PlayBagScalingSound));
        PetArt.SceneTween(bag, "bagShake", TweenAnimationType.PunchScale, new Vector3(0.12f, 0.12f, 0f), 0.4f);

        piece.tavik = PetArt.Skeleton(w, "Tavik", "Tavik", t, new Vector2(5f, -3f), order: 20, label: ContentArt.Name("Tavik"));
    }

    // Cut scene: Tavik calls and the dog runs in.
    static void BuildCall(World w, Pet1_2 piece)
    {
        var t = piece.Transform;
        piece.tavik = PetArt.Skeleton(w, "Tavik", "Tavik", t, new Vector2(-3f, -2.9f), label: ContentArt.Name("Tavik"));
        // Starts at x 8, outside the view, already in its run animation, so it is running when it
        // comes into sight.
        var dog = PetArt.Skeleton(w, "Dog", "PetDog", t, new Vector2(8f, -2.9f), animation: "run", label: ContentArt.Word("pet_lbl_dog"));
        dog.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        piece.dog = dog;
        // Covers 8.5 units in 2 seconds and stops 2.5 to the right of Tavik. Its completion calls
        // DogEndMove, which is how the piece learns that the dog has arrived; without that link
        // nothing here would tell it.
        var run = PetArt.SceneTween(dog.GameObject, "dogRun", TweenAnimationType.Move, new Vector3(-0.5f, -2.9f, 0f), 2f);
        run.OnComplete.AddPersistentListener(piece, nameof(Pet1_2.DogEndMove));
        PetPictures.Bag(w, "Bag", t, new Vector2(1.3f, 1.1f), PetArt.Bag, true, "pet_lbl_bag_packed", 5).Transform.LocalPosition = new Vector3(-4.6f, -2.3f, 0f);
    }

    // Game 1-3: the name tag onto the collar, then the leash to the collar's ring.
    static void BuildLeash(World w, Pet1_3 piece)
    {
        var t = piece.Transform;
        var dog = PetArt.Skeleton(w, "Dog", "PetDog", t, DogCloseAt, order: 10);
        dog.Transform.LocalScale = new Vector3(DOG_CLOSE_SCALE, DOG_CLOSE_SCALE, 1f);
        piece.dog = dog;

        // A sibling of the dog and not a child: CollarAt already contains the dog's scale, and the
        // box below keeps its size in scene units. The area follows a change of the constants, but
        // not a dog that is moved while playing.
        var collar = new GameObject(w, "CollarArea", t);
        collar.Transform.LocalPosition = new Vector3(CollarAt, 0);
        var collarBox = collar.AddComponent<BoxCollider2D>();
        collarBox.Size = new Vector2(1f, 1f);
        piece.nameTagEndCollider = collarBox;
        var collarRing = ContentArt.Ring(w, "CollarHint", collar.Transform, Vector2.Zero, 1.1f, ContentArt.Hint, order: 30);
        piece.collarHint = collarRing;
        ContentArt.Label(w, collarRing.Transform, ContentArt.Word("pet_lbl_collar"), new Vector2(1.5f, -0.2f), 31, 28f, ContentArt.Hint);

        var tag = new GameObject(w, "NameTag", t);
        tag.Transform.LocalPosition = new Vector3(NameTagAt, 0);
        // The tag swings on its look; what is dragged is the tag itself.
        var look = PetPictures.NameTag(w, "Look", tag.Transform, new Vector2(1.35f, 1.1f), "pet_lbl_name_tag", 40);
        ContentArt.Touch(tag, new Vector2(1.2f, 1.2f), drag: true);
        piece.nameTag = tag.AddComponent<NorvaObject>();
        ContentArt.Arrow(w, "DragHint", tag.Transform, new Vector2(0, 0.6f), ContentArt.Word("pet_hint_drag"));
        // Rotates the picture only, so the touch area on the parent stays level. AutoPlay lets the
        // swing begin without a call from the piece.
        PetArt.SceneTween(look, "nameTagMove", TweenAnimationType.LocalRotate, new Vector3(0, 0, 12f), 0.5f, -1, LoopType.Yoyo).AutoPlay = true;

        var ring = new GameObject(w, "Ring", t);
        ring.Transform.LocalPosition = new Vector3(RingAt, 0);
        var ringBox = ring.AddComponent<BoxCollider2D>();
        ringBox.Size = new Vector2(0.7f, 0.7f);
        // The collar's box reaches up to y -1.152 and this one down to -1.762, and they overlap
        // sideways too. A point can be inside both, so the name tag and the leash must each be
        // tested against their own collider field.
        piece.ringEndCollider = ringBox;
        ContentArt.Ring(w, "RingLook", ring.Transform, Vector2.Zero, 0.6f, new Color(0.75f, 0.75f, 0.8f), order: 32);
        var ringHint = ContentArt.Ring(w, "RingHint", ring.Transform, Vector2.Zero, 1f, ContentArt.Hint, order: 31);
        // Hidden at the start while the collar's hint is visible, because the tag goes on first
        // and the ring is the goal of the second step.
        ringHint.SetActive(false);
        piece.ringHint = ringHint;

        var leash = new GameObject(w, "Leash", t);
        leash.Transform.LocalPosition = new Vector3(LeashAt, 0);
        PetPictures.LeashCord(w, leash.Transform, new Vector2(0.45f, 0), new Vector2(2.9f, 0.7f), 40);
        var clip = PetPictures.LeashClip(w, leash.Transform, LeashClipOffset, new Vector2(0.55f, 0.55f), 42);
        // This small box on the clip is what has to meet the ring, not the whole leash. With the
        // clip 1.1 left of the leash's origin, it lies on the ring when the origin is at -0.224 +
        // 1.1 = 0.876.
        var clipBox = clip.AddComponent<BoxCollider2D>();
        clipBox.Size = new Vector2(0.45f, 0.45f);
        piece.snellCollider = clipBox;
        ContentArt.Label(w, leash.Transform, ContentArt.Word("pet_lbl_leash"), new Vector2(0.3f, 0.45f), 43, 28f);
        ContentArt.Label(w, leash.Transform, ContentArt.Word("pet_hint_to_ring"), new Vector2(0.3f, -0.5f), 43, 26f, ContentArt.Hint);
        // Larger than the clip's box on purpose: it runs from x -1.3 to 1.9 along the cord, so a
        // child can grab the leash almost anywhere and still lead with the clip.
        ContentArt.Touch(leash, new Vector2(3.2f, 1f), drag: true, offset: new Vector2(0.3f, 0));
        piece.snell = leash.AddComponent<NorvaObject>();
        // Scales the whole leash, so the clip moves with the pulse as well: its offset grows from
        // 1.1 to about 1.19 at the peak.
        PetArt.SceneTween(leash, "snellScale", TweenAnimationType.Scale, new Vector3(1.08f, 1.08f, 1f), 0.5f, -1, LoopType.Yoyo).AutoPlay = true;
    }

    // Cut scene: the dog wears its tag and leash, ready to go.
    static void BuildReady(World w, Pet1_4 piece)
    {
        var t = piece.Transform;
        // Uses the tagged skin so that the dog still wears what was put on in the previous game;
        // the fetch game and the ending do the same.
        var dog = PetArt.Skeleton(w, "Dog", "PetDog", t, new Vector2(1f, -2.9f), animation: "joy_2", label: ContentArt.Word("pet_lbl_dog"), skin: Pet1_3.TAGGED_SKIN);
        dog.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        PetArt.Skeleton(w, "Tavik", "Tavik", t, new Vector2(-2f, -2.9f), animation: "joy", label: ContentArt.Name("Tavik"));
        // The leash from Tavik's flipper (its handle loop) to the ring on the dog's collar, clipped on.
        var leash = new GameObject(w, "Leash", t);
        leash.Transform.LocalPosition = new Vector3(-0.15f, -1.97f, 0);
        // Mirrored, because in the leash game the clip end points left, while here the dog stands
        // to the right of Tavik. The cord is 3.15 long around x -0.15, so its right end at 1.425
        // comes close to the ring at 1.384.
        leash.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        PetPictures.LeashCord(w, leash.Transform, Vector2.Zero, new Vector2(3.15f, 0.6f), 25);
        // Parented to the piece and not to the mirrored leash, so the ring's position can be used
        // directly. The 1.6 repeats the dog's scale set above; change both together or the clip
        // leaves the collar.
        PetPictures.LeashClip(w, t, new Vector2(1f, -2.9f) + RingOnDog * 1.6f, new Vector2(0.4f, 0.4f), 26);
        ContentArt.Label(w, t, ContentArt.Word("pet_ready"), new Vector2(0, 1.6f), 50, 56f);
    }

    // Game 2-1: the walk with its three situations.
    static void BuildWalk(World w, Pet2_1 piece, PetData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.bgMover = Street(w, t, "WalkStreet");

        var tavik = PetArt.Skeleton(w, "Tavik", "PetWalk", t, WalkerAt, order: 20, animation: "walk", label: ContentArt.Name("Tavik"));
        var body = tavik.GameObject.AddComponent<BoxCollider2D>();
        body.Size = new Vector2(2.4f, 1.8f);
        body.Offset = new Vector2(0.1f, 0.8f);
        // Makes Tavik react to clicks but not to drags. The collider type and touchCollider have
        // to describe the same box, which is offset upwards because the skeleton's origin is at
        // the feet.
        var input = tavik.GameObject.AddComponent<UserInput>();
        input.useClick = true;
        input.useDrag = false;
        input.colliderType = UserInput.EColliderType.Box;
        input.touchCollider = body;
        piece.tavik = tavik;

        var cat = PetArt.Skeleton(w, "Cat", "PetCat", t, CatAt, order: 19, label: ContentArt.Word("pet_lbl_cat"));
        cat.GameObject.SetActive(false);
        piece.cat = cat;
        var bumo = PetArt.Skeleton(w, "Bumo", "Bumo", t, BumoFrom, order: 19, animation: "walk", label: ContentArt.Word("pet_lbl_bumo"));
        bumo.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        bumo.GameObject.SetActive(false);
        piece.bumo = bumo;
        // The two tweens form a pair over the same path, 5.8 units in 2 seconds each way. The
        // handlers on completion tell the piece when Bumo has arrived and when he is gone.
        PetArt.SceneTween(bumo.GameObject, "bumoIn", TweenAnimationType.Move, new Vector3(BumoTo, 0f), 2f)
            .OnComplete.AddPersistentListener(piece, nameof(Pet2_1.EndBumoEnter));
        PetArt.SceneTween(bumo.GameObject, "bumoOut", TweenAnimationType.Move, new Vector3(BumoFrom, 0f), 2f)
            .OnComplete.AddPersistentListener(piece, nameof(Pet2_1.EndBumoExit));

        // What each situation shows beside the walkers, shown by its start and hidden by its end.
        var hungry = PetPictures.HungryBubble(w, "HungryBubble", t, WalkerAt + new Vector2(1.8f, 1.7f), new Vector2(1.9f, 1.3f), "pet_lbl_hungry", 30);
        hungry.SetActive(false);
        // An empty holder for the splash and its label, so that one SetActive call shows or hides
        // both.
        var mud = new GameObject(w, "Mud", t);
        mud.Transform.LocalPosition = new Vector3(WalkerAt + new Vector2(1f, 0.1f), 0);
        PetPictures.Mud(w, "Splash", mud.Transform, new Vector2(0.6f, -0.1f), new Vector2(1.6f, 0.8f), 30);
        ContentArt.Label(w, mud.Transform, ContentArt.Word("pet_lbl_mud"), new Vector2(0.6f, -0.55f), 31, 24f, new Color(0.45f, 0.3f, 0.15f));
        mud.SetActive(false);
        var poop = PetPictures.Poop(w, "Poop", t, WalkerAt + new Vector2(2.2f, 0.35f), new Vector2(1.15f, 1.15f), "pet_lbl_poop", 30);
        poop.SetActive(false);

        // Ties each situation to its animations, its handlers and its picture. WetTowel and
        // WetTissue are the enum's and the handlers' names for the same stage. Leash and Baby pass
        // no picture, since the cat and Bumo are characters that Pet2_1 holds in fields of its
        // own. Baby alone has two answers, matching the two face buttons.
        piece.stages = new[]
        {
            Stage(piece, Pet2_1.EStageType.Feed, "hungry", new[] { "feed" }, nameof(Pet2_1.OnStartStageFeed), nameof(Pet2_1.OnEndStageFeed), hungry),
            Stage(piece, Pet2_1.EStageType.Leash, "cat_scare", new[] { "hold" }, nameof(Pet2_1.OnStartStageLeash), nameof(Pet2_1.OnEndStageLeash), null),
            Stage(piece, Pet2_1.EStageType.WetTowel, "dirty", new[] { "wipe" }, nameof(Pet2_1.OnStartStageWetTissue), nameof(Pet2_1.OnEndStageWetTissue), mud),
            Stage(piece, Pet2_1.EStageType.BowelBag, "poop", new[] { "pick" }, nameof(Pet2_1.OnStartStageBowelBag), nameof(Pet2_1.OnEndStageBowelBag), poop),
            Stage(piece, Pet2_1.EStageType.Baby, "baby", new[] { "baby_happy", "baby_sad" }, nameof(Pet2_1.OnStartStageBaby), nameof(Pet2_1.OnEndStageBaby), null),
        };

        // The item bar waits above the view; it slides down into sight and back up.
        var bar = new GameObject(w, "ItemBar", t);
        bar.Transform.LocalPosition = new Vector3(0, BAR_OUT_Y, 0);
        var items = new GameObject(w, "Items", bar.Transform);
        foreach (var (type, word, color, x) in new[]
        {
            (Pet2_1.EStageType.Feed, "pet_lbl_food", new Color(0.95f, 0.7f, 0.3f), ItemButtonXs[0]),
            (Pet2_1.EStageType.Leash, "pet_lbl_leash", new Color(0.9f, 0.4f, 0.4f), ItemButtonXs[1]),
            (Pet2_1.EStageType.WetTowel, "pet_lbl_wet_tissue", new Color(0.6f, 0.8f, 0.95f), ItemButtonXs[2]),
            (Pet2_1.EStageType.BowelBag, "pet_lbl_poop_bag", new Color(0.55f, 0.8f, 0.5f), ItemButtonXs[3]),
        })
        {
            // A pale button so the item's picture keeps its colour; the press tints the button, not the picture.
            var btn = BarButton(w, piece, items.Transform, type.ToString(), x, ContentPictures.Tint(color, 0.7f), ContentArt.Word(word), labelY: -0.42f, labelSize: 24f);
            // Looks the icon up by stage type, so a new item button also needs an entry in
            // BarIcons; without one the indexer throws while the scene is being built.
            PetPictures.Icon(w, BarIcons[type], btn.Transform, new Vector2(0, 0.17f), new Vector2(0.9f, 0.82f), color, 64);
            var counter = btn.GameObject.AddComponent<CirculateEvent>();
            counter.cycle = 2;
            // Relies on BarButton having already added the SoundEffectOnCount. The face buttons
            // get that component too, but no counter to drive it.
            counter.eventFunc.AddPersistentListener(btn.GetComponent<SoundEffectOnCount>()!, nameof(SoundEffectOnCount.Play));
        }
        var faces = new GameObject(w, "Faces", bar.Transform);
        foreach (var (name, skin, word, x) in new[] { (Pet2_1.HAPPY, "", "pet_lbl_smile", FaceButtonXs[0]), ("upset", "upset", "pet_lbl_frown", FaceButtonXs[1]) })
        {
            var btn = BarButton(w, piece, faces.Transform, name, x, new Color(0.98f, 0.95f, 0.85f), ContentArt.Word(word), labelY: -0.45f);
            PetArt.Skeleton(w, "Face", "PetMood", btn.Transform, new Vector2(0, 0.15f), order: 64, skin: skin.Length > 0 ? skin : null);
        }
        // The bar starts with the items; just one of the two sets should be visible, as both are
        // laid out around the same middle.
        faces.SetActive(false);
        // Behind the buttons, after them in the bar so that the bar's children 0 and 1 stay the two button sets.
        ContentArt.Rect(w, "Back", bar.Transform, Vector2.Zero, new Vector2(11.8f, 1.7f), new Color(1f, 1f, 1f, 0.85f), order: 60);
        // Buttons take presses only while the bar rests in view: they are built switched off,
        // enabled when this slide has finished and disabled as soon as the slide out starts.
        // Swapping the start and completion events would let a child press a moving button.
        var barIn = PetArt.SceneTween(bar, "itemBarIn", TweenAnimationType.Move, new Vector3(0, BAR_IN_Y, 0), 0.4f);
        barIn.OnComplete.AddPersistentListener(piece, nameof(Pet2_1.OnItemBtnInteract));
        var barOut = PetArt.SceneTween(bar, "itemBarOut", TweenAnimationType.Move, new Vector3(0, BAR_OUT_Y, 0), 0.4f);
        barOut.OnStart.AddPersistentListener(piece, nameof(Pet2_1.OffItemBtnInteract));
        piece.btnBar = bar;

        // Found by name among the children that ContentSceneKit.Piece made, so that name must stay
        // as it is. Positions under it are canvas units, not the world units used elsewhere.
        var canvas = t.Find("Canvas")!;
        var gauge = ContentArt.Gauge(w, canvas, new Vector2(0, 215), new Vector2(360, 20), ContentArt.Word("pet_lbl_hearts"));
        // One unit of the gauge stands for one finished stage, and there is one heart for each.
        gauge.slider!.MaxValue = Pet2_1.STAGES_PER_WALK;
        piece.gauge = gauge;
        // Hearts stand 140 apart from -140 on. Three of them give -140, 0 and 140, centred on the
        // gauge; with another count the start offset has to change too.
        piece.gaugeHearts = Enumerable.Range(0, Pet2_1.STAGES_PER_WALK)
            .Select(i => PetArt.HeartUi(w, gauge.Transform, "Heart" + i, new Vector2(-140 + 140 * i, 0))).ToArray();
    }

    /// <summary>
    /// Creates one stage and hooks it up. onStart and onEnd are names of methods on the piece. The
    /// optional picture is shown and hidden by extra listeners added after the piece's own, so the
    /// handlers need not know about it; with null only the piece's methods are called.
    /// </summary>
    static Pet2_1.Stage Stage(Pet2_1 piece, Pet2_1.EStageType type, string situation, string[] answers, string onStart, string onEnd, GameObject? show)
    {
        var stage = new Pet2_1.Stage { eStageType = type, situationAniName = situation, answerAniName = answers };
        stage.OnStart.AddPersistentListener(piece, onStart);
        stage.OnEnd.AddPersistentListener(piece, onEnd);
        if (show != null)
        {
            stage.OnStart.AddPersistentListener(() => show.SetActive(true));
            stage.OnEnd.AddPersistentListener(() => show.SetActive(false));
        }
        return stage;
    }

    /// <summary>A button of the item bar, named as the answer it gives; a press calls the walk's item handler.</summary>
    static NorvaButton BarButton(World w, Pet2_1 piece, Transform parent, string name, float x, Color color, string label, float labelY = 0f,
        float labelSize = 28f)
    {
        // Layers within the bar: back 60, button 62, icon or face 64, label 65. A new part needs
        // an order between these to be neither covered nor covering.
        var go = ContentArt.Rect(w, name, parent, new Vector2(x, 0), BarButtonSize, color, order: 62);
        ContentArt.Label(w, go.Transform, label, new Vector2(0, labelY), 65, labelSize);
        var spot = new GameObject(w, "SignSpot", go.Transform);
        spot.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var input = ContentArt.Touch(go, BarButtonSize);
        // Touch input and button each have their own switch, and both start off. Enabling the bar
        // means turning on both.
        input.Interatable = false;
        var btn = go.AddComponent<NorvaButton>();
        btn.eTransitionType = NorvaButton.ETransitionType.ColorTint;
        // Derived from the button's own colour, so each button darkens in its own hue: a red of
        // 0.98 becomes 0.686 when disabled and 0.833 when pressed.
        btn.disableColor = new Color(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f);
        btn.pressedColor = new Color(color.R * 0.85f, color.G * 0.85f, color.B * 0.85f);
        btn.interactable = false;
        // The button passes itself along, so that one handler can serve all buttons and tell them
        // apart, for instance by the object's name.
        btn.OnTouchStart.AddPersistentListener(piece, nameof(Pet2_1.OnClickItem), btn);
        go.AddComponent<SoundEffectOnCount>().key = "eff_scaling";
        return btn;
    }

    // Game 3-1: drag the dog under the thrown ball.
    static void BuildFetch(World w, Pet3_1 piece, PetData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.tavik = PetArt.Skeleton(w, "Tavik", "Tavik", t, ThrowerAt, label: ContentArt.Name("Tavik"));
        var start = new GameObject(w, "BallStartPos", t);
        start.Transform.LocalPosition = new Vector3(BallStartAt, 0);
        piece.ballStartPos = start.Transform;
        // Each throw is a holder with the top of the arc as its first child and the landing point
        // as its second. The top lies halfway between start and landing: for x 2 it is (-4.7 + 2)
        // / 2 = -1.35. The holder stays at the piece's origin, so the children's positions read as
        // positions in the piece. Check how Pet3_1 reads them before changing names or order.
        piece.ballDirs = LandXs.Select((x, i) =>
        {
            var dir = new GameObject(w, "BallDir" + i, t);
            var top = new GameObject(w, "Top", dir.Transform);
            top.Transform.LocalPosition = new Vector3((BallStartAt.X + x) / 2f, ARC_TOP_Y, 0);
            var land = new GameObject(w, "Land", dir.Transform);
            land.Transform.LocalPosition = new Vector3(x, LAND_Y, 0);
            return dir.Transform;
        }).ToArray();

        var ball = PetPictures.FetchBall(w, "Ball", t, BallStartAt, new Vector2(0.9f, 0.9f), 50);
        // The radius set next is half of the ball's drawn size of 0.9, so the catch matches what
        // is seen; resize both together.
        piece.ballColiider = ball.AddComponent<CircleCollider2D>();
        ((CircleCollider2D)piece.ballColiider).Radius = 0.45f;
        piece.ballObj = ball;

        var dog = PetArt.Skeleton(w, "Dog", "PetDog", t, FetchDogAt, order: 30, label: ContentArt.Word("pet_lbl_dog"), skin: Pet1_3.TAGGED_SKIN);
        dog.Transform.LocalScale = new Vector3(FETCH_DOG_SCALE, FETCH_DOG_SCALE, 1f);
        var input = ContentArt.Touch(dog.GameObject, new Vector2(1.8f, 1.3f), drag: true, offset: new Vector2(0.1f, 0.55f));
        // Keeps the drag horizontal, so the dog stays on the ground and the mouth stays at the
        // height that LAND_Y is chosen for.
        input.allowYAxis = false;
        input.boundraryScreen = true;
        // A child of the dog, so it follows each drag and its offset is scaled by 1.3. At the
        // start the mouth is at (1.085, -1.725), which is 0.585 right of the dog's origin: to
        // catch a ball at x 2 the dog has to stand near 1.4, not 2.
        var mouth = new GameObject(w, "CatchPoint", dog.Transform);
        mouth.Transform.LocalPosition = new Vector3(MouthOffset, 0);
        piece.dogCollider = mouth.AddComponent<CircleCollider2D>();
        ((CircleCollider2D)piece.dogCollider).Radius = 0.3f;
        piece.dog = dog;
        // Beside the snout, on the side no ball comes from (they all fly in from Tavik on the left), and under the
        // ball: the hint never hides the ball nor the catch.
        // The dog runs only sideways: a bar with a head at each end, left and right, the word over it.
        var hint = new GameObject(w, "DragHint", dog.Transform);
        hint.Transform.LocalPosition = new Vector3(1.4f, 1f, 0f);
        ContentArt.Arrow(w, "Right", hint.Transform, new Vector2(0.7f, 0f), ContentArt.Word("pet_hint_drag_dog"), order: 45, rotation: 90f);
        ContentArt.Arrow(w, "Left", hint.Transform, new Vector2(-0.7f, 0f), "", order: 45, rotation: -90f);
        piece.dragHint = hint;
        // Ends at x 9, past the right edge, at the dog's own ground height. The time is fixed, so
        // the speed depends on where the child left the dog; from its starting place it is 8.5
        // units in 2.5 seconds.
        PetArt.SceneTween(dog.GameObject, "dogRun", TweenAnimationType.Move, new Vector3(9f, FetchDogAt.Y, 0f), 2.5f);

        var canvas = t.Find("Canvas")!;
        piece.gauge = ContentArt.Gauge(w, canvas, new Vector2(0, 240), new Vector2(520, 30), ContentArt.Word("pet_lbl_catches"));
    }

    static PetEnding BuildEnding(World w, SoundController sound, PetData? data)
    {
        // The last link of the chain, so there is no next piece to pass. The usual skip button is
        // turned off, and the ending gets its own below, tied to OnButtonSkip.
        var ending = ContentSceneKit.Piece<PetEnding>(w, "PetEnding", sound, null, skip: false, backdrop: Park);
        ending.data = data;
        var t = ending.Transform;
        PetArt.Skeleton(w, "Tavik", "Tavik", t, new Vector2(-1.4f, -2.9f), animation: "joy", label: ContentArt.Name("Tavik"));
        var dog = PetArt.Skeleton(w, "Dog", "PetDog", t, new Vector2(1.2f, -2.9f), animation: "joy_2", label: ContentArt.Word("pet_lbl_dog"), skin: Pet1_3.TAGGED_SKIN);
        dog.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        ContentArt.Label(w, t, ContentArt.Word("pet_done"), new Vector2(0, 1.5f), 5, 70f);
        ContentArt.Label(w, t, ContentArt.Word("pet_next"), new Vector2(0, 0.5f), 5, 40f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
        return ending;
    }
}
