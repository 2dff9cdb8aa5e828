/*
 * Builds the whole Entrance scene in code: Build sets up the camera and sound, loads the shared
 * data, then makes the pieces from last to first, because each one needs the GameObject of its
 * successor. A Build method per piece then draws its pictures, places its touch areas and stores
 * the objects in the piece's fields and lists, which are all the play logic gets from here. Pieces
 * that show the front door share FrontDoor, and popups start inactive inside their game. Positions
 * are measured from the parent transform, and a higher order draws in front.
 */
using Engine.Physics;
using Engine.Scenes;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Entrance;

/// <summary>
/// The scene <c>Entrance</c>: five sibling pieces (opening, game 1-1 with its door-lock popup, game 2-1 with
/// the three item popups, game 3-1, ending), each pointing at the next with <see cref="GameBase.nextGame"/>; the
/// opening alone starts active. Popups are children of their game. It is delivered as the content pack
/// "entrance" (<see cref="Register"/>). The positions named here are where a child touches or drags, in world units.
/// </summary>
public static class EntranceScene
{
    /// <summary>
    /// Taken from the enum member, so renaming that member changes the scene name too. SCENE_PATH
    /// and SOUND_TABLE are plain text and would stay as they are.
    /// </summary>
    public const string SCENE_NAME = nameof(EScene.Entrance);
    public const string SCENE_PATH = "Scenes/Entrance/Entrance";
    public const string SOUND_TABLE = "Entrance";

    // The front door, seen from inside.
    public static readonly Vector2 DoorAt = new(1.8f, -0.6f);
    /// <summary>
    /// With DoorAt as its centre the door covers x 0.4 to 3.2 and y -3.0 to 1.8. The lock and latch
    /// positions below have to stay inside that area to look mounted on the door.
    /// </summary>
    public static readonly Vector2 DoorSize = new(2.8f, 4.8f);
    // Game 1-1
    public static readonly Vector2 VelkaAt = new(-3.6f, -3.1f);
    /// <summary>
    /// Also the base for the touch hint in BuildDoorLock, so moving the lock moves its arrow with
    /// it.
    /// </summary>
    public static readonly Vector2 DoorLockAt = new(0.9f, -0.6f);
    public static readonly Vector2 DoorLatchAt = new(0.9f, 1.4f);
    // The door-lock popup: the knob turns, the bolt slides to DoorPopup.STICK_TO, the latch slides right.
    public static readonly Vector2 KnobAt = new(-3.2f, 0f);
    /// <summary>
    /// Base size from which the knob's other measures are scaled: the picture is 2.3 across (x
    /// 1.15), the touch circle has radius 1.6 (x 0.8) and the guide ring is 2.9 across (x 1.45).
    /// </summary>
    public const float KNOB_DIAMETER = 2f;
    /// <summary>
    /// Start of the bolt's centre. The bolt is 2.2 long, so it covers x -2.6 to -0.4; its left end
    /// lies under the lock case, which reaches x -1.8, and its right end stops short of the strike
    /// plate at x 0.45.
    /// </summary>
    public static readonly Vector2 BoltFrom = new(-1.5f, 0f);
    public static readonly Vector2 LatchAt = new(2.4f, 1.6f);
    // Game 2-1: fire extinguisher, first-aid kit, torch.
    public static readonly Vector2[] ItemAt = { new(-2.9f, -1.9f), new(-0.5f, -1.9f), new(1.9f, -1.9f) };
    /// <summary>
    /// Used for both the picture and the touch area. ItemAt places the items 2.4 apart, so a width
    /// of 1.5 leaves 0.9 between neighbours; a width over 2.4 would make touch areas overlap.
    /// </summary>
    public static readonly Vector2 ItemSize = new(1.5f, 1.6f);
    public static readonly Vector2 DoorPhoneAt = new(-4.4f, 0.9f);
    // Game 3-1: the door phone close up.
    public static readonly Vector2 ScreenAt = new(0.8f, 0.9f);
    public static readonly Vector2 ScreenSize = new(4.6f, 3f);
    /// <summary>
    /// The two buttons sit 1.4 to either side of the screen's centre x of 0.8. At a width of 2.4
    /// they cover x -1.8 to 0.6 and 1.0 to 3.4, leaving a gap of 0.4.
    /// </summary>
    public static readonly Vector2 OpenButtonAt = new(-0.6f, -2.2f);
    public static readonly Vector2 CloseButtonAt = new(2.2f, -2.2f);
    public static readonly Vector2 AnswerButtonSize = new(2.4f, 1.6f);

    /// <summary>
    /// Each entry gives the object name, the skin put on the shared DoorVisitor puppet, and the
    /// word key for the label. The order counts: the sound key lists in BuildDoorPhone follow it
    /// entry by entry.
    /// </summary>
    static readonly (string name, string skin, string word)[] Strangers =
    {
        ("Courier", "courier", "door_lbl_courier"), ("Repairman", "repairman", "door_lbl_repairman"), ("Stranger", "stranger", "door_lbl_stranger"),
    };
    /// <summary>
    /// Same layout as Strangers, and again in step with its own sound keys: Dad first, then Mom.
    /// </summary>
    static readonly (string name, string skin, string word)[] Parents = { ("Dad", "dad", "door_lbl_dad"), ("Mom", "mom", "door_lbl_mom") };

    /// <summary>Offers the scene as the delivery pack "entrance".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Entrance.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    /// <summary>
    /// Passed to the content pack as the scene's builder. The order of the steps matters: sound and
    /// data come before the pieces that receive them, and the opening is switched on last, once its
    /// successors are complete.
    /// </summary>
    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, EntranceArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);

        // The result may be null. It is handed on unchecked to the opening, the three games and
        // the door popup, whose data fields take it as it is; the ending gets none.
        var data = EntranceData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound);
        var phone = ContentSceneKit.Piece<Entrance3_1>(w, "Entrance3_1", sound, ending.GameObject);
        // Each piece is filled in before the one that leads to it is made. The door lock step
        // depends on this order in another way: its popup copies narrText from a piece that must
        // already exist.
        BuildDoorPhone(w, phone, data, sound);
        var items = ContentSceneKit.Piece<Entrance2_1>(w, "Entrance2_1", sound, phone.GameObject, backdrop: Hall);
        BuildItems(w, items, data, sound);
        var door = ContentSceneKit.Piece<Entrance1_1>(w, "Entrance1_1", sound, items.GameObject, backdrop: Hall);
        BuildDoorLock(w, door, data, sound);
        var opening = ContentSceneKit.Piece<EntranceOpening>(w, "EntranceOpening", sound, door.GameObject, skip: false, backdrop: Hall);
        BuildOpening(w, opening, data);

        // Added to the scene itself, not to a piece, so it does not depend on which piece is
        // active.
        ContentSceneKit.HomeButton(w, EScene.MainHouse);
        opening.GameObject.SetActive(true);
    }

    // ---- pieces -----------------------------------------------------------------------------------------

    static void Hall(World w, Transform t) => ContentSceneKit.WallAndFloor(w, t, EntranceArt.Wall, EntranceArt.Floor);

    /// <summary>
    /// Shared by the two games played at the door and by the door phone game, so her name sits 0.3
    /// below her position in each. The ending builds her separately because it needs the "joy"
    /// animation.
    /// </summary>
    static NorvaObject Velka(World w, Transform parent, Vector2 at) =>
        ContentArt.Puppet(w, "Velka", "Velka", parent, at, label: ContentArt.Name("Velka"), labelAt: new Vector2(0, -0.3f));

    /// <summary>
    /// Draws the frame as a rectangle 0.4 wider and 0.2 taller than the door, so 0.2 shows at each
    /// side and 0.1 above and below. The open form puts a doorway inside that frame and returns
    /// early, without the word label; the closed form lays the door in front of it, at order -10
    /// over -12.
    /// </summary>
    static GameObject FrontDoor(World w, Transform parent, bool open = false)
    {
        var frame = ContentArt.Rect(w, "DoorFrame", parent, DoorAt, DoorSize + new Vector2(0.4f, 0.2f), new Color(0.42f, 0.28f, 0.18f), order: -12);
        if (open)
        {
            EntrancePictures.Doorway(w, "Doorway", frame.Transform, Vector2.Zero, DoorSize, -11);
            return frame;
        }
        var door = EntrancePictures.FrontDoor(w, "Door", parent, DoorAt, DoorSize, -10);
        // Its word over the frame, clear of the lock and the latch on the door.
        ContentArt.Label(w, door.Transform, ContentArt.Word("door_lbl_door"), new Vector2(0, DoorSize.Y / 2 + 0.35f), -9, 26f);
        return door;
    }

    static void BuildOpening(World w, EntranceOpening piece, EntranceData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        FrontDoor(w, t, open: true);
        // Standing on the same line of the floor as the plain shelf did, its shoes on top.
        EntrancePictures.ShoeShelf(w, "ShoeShelf", t, new Vector2(-3.6f, -2.05f), new Vector2(2.6f, 1.3f), -6);
        // Takes its x from DoorAt, so the pair stays in the middle of the open doorway if the door
        // is moved.
        piece.sarniAndGundo = ContentArt.Puppet(w, "SarniAndGundo", "SarniAndGundo", t, new Vector2(DoorAt.X, -3.1f), animation: "idle");
        ContentArt.Label(w, t, ContentArt.Word("door_title"), new Vector2(-2.6f, 1.6f), 5, 64f);
    }

    static EntranceEnding BuildEnding(World w, SoundController sound)
    {
        // The next piece is null because nothing follows the ending. The usual skip button is
        // turned off here and EndingSkipButton adds the ending's own further down.
        var ending = ContentSceneKit.Piece<EntranceEnding>(w, "EntranceEnding", sound, null, skip: false, backdrop: Hall);
        var t = ending.Transform;
        FrontDoor(w, t);
        ContentArt.Puppet(w, "Velka", "Velka", t, new Vector2(-2.2f, -3.1f), animation: "joy", label: ContentArt.Name("Velka"), labelAt: new Vector2(0, -0.3f));
        ContentArt.Puppet(w, "SarniAndGundo", "SarniAndGundo", t, new Vector2(-4.6f, -3.1f), animation: "joy");
        ContentArt.Label(w, t, ContentArt.Word("door_done"), new Vector2(-2.6f, 1.6f), 5, 64f);
        ContentArt.Label(w, t, ContentArt.Word("door_next"), new Vector2(-2.6f, 0.6f), 5, 40f);
        ContentSceneKit.EndingSkipButton(w, ending);
        return ending;
    }

    // Game 1-1: tap the door lock; in the close-up turn the knob clockwise, then slide the latch right.
    static void BuildDoorLock(World w, Entrance1_1 piece, EntranceData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        FrontDoor(w, t);
        var lockGo = EntrancePictures.DoorLock(w, "DoorLock", t, DoorLockAt, new Vector2(0.8f, 1.1f), -5);
        ContentArt.Label(w, lockGo.Transform, ContentArt.Word("door_lbl_lock"), new Vector2(0, -0.85f), -3, 28f, Color.White);
        // The touch area is larger than the picture, 1.2 by 1.4 against 0.8 by 1.1, so a tap just
        // beside the small lock still counts.
        piece.doorlock = ContentArt.Touch(lockGo, new Vector2(1.2f, 1.4f));
        piece.touchGuide = ContentArt.Arrow(w, "TouchGuide", t, DoorLockAt + new Vector2(-0.55f, 0), ContentArt.Word("door_hint_touch"), rotation: 90f);

        // The latch on the door: open, then shown locked.
        var latchGo = new GameObject(w, "Latch", t);
        latchGo.Transform.LocalPosition = new Vector3(DoorLatchAt, 0);
        latchGo.AddComponent<StillImageController>();
        // Both latch pictures have the same offset and size, so exchanging one for the other looks
        // like a change of state and not a move. Offset 0.35 puts the centre at x 1.25, and with a
        // width of 1.6 the left end is at 0.45, just inside the door's edge at 0.4.
        var open = EntrancePictures.DoorLatch(w, "Unlocked", latchGo.Transform, new Vector2(0.35f, 0), new Vector2(1.6f, 0.5f), false, -5);
        ContentArt.Label(w, open.Transform, ContentArt.Word("door_lbl_open"), new Vector2(0, -0.4f), -4, 20f, Color.White);
        open.AddComponent<StillImage>().imgKey = "unlock";
        var locked = EntrancePictures.DoorLatch(w, "Locked", latchGo.Transform, new Vector2(0.35f, 0), new Vector2(1.6f, 0.5f), true, -5);
        ContentArt.Label(w, locked.Transform, ContentArt.Word("door_lbl_locked"), new Vector2(0, -0.4f), -4, 20f, Color.White);
        locked.AddComponent<StillImage>().imgKey = "lock";
        // Only the "unlock" picture may show at the start; with both active they would be drawn on
        // top of each other at the same order.
        locked.SetActive(false);
        var latch = latchGo.AddComponent<NorvaObject>();
        latch.useImage = true;
        piece.latch = latch;

        piece.velka = Velka(w, t, VelkaAt);
        // Comes after the piece has been made because the popup reads narrText from it. The popup
        // is parented to the piece, so it is hidden whenever the piece is.
        piece.doorPopup = BuildDoorPopup(w, t, data, sound, piece);
    }

    static DoorPopup BuildDoorPopup(World w, Transform parent, EntranceData? data, SoundController sound, GameBase owner)
    {
        var go = new GameObject(w, "DoorPopup", parent);
        // Switched off before anything is added, so the close-up stays hidden when the game around
        // it becomes active.
        go.SetActive(false);
        var t = go.Transform;
        const int o = EntranceArt.POPUP_ORDER;
        EntranceArt.PopupFrame(w, t, new Vector2(0, -0.1f), new Vector2(ContentArt.PopupBoardWidth, 5.8f), ContentArt.Word("door_lbl_closeup"));

        // Lock body with its bolt, and the door frame's strike plate the bolt slides into.
        EntrancePictures.LockPart(w, "LockBody", "LockCase", t, KnobAt, new Vector2(2.8f, 2.8f), o + 4);
        EntrancePictures.LockPart(w, "Strike", "Strike", t, new Vector2(0.9f, 0f), new Vector2(0.9f, 1.3f), o + 2);
        ContentArt.Label(w, t, ContentArt.Word("door_lbl_frame"), new Vector2(0.9f, -0.95f), o + 3, 24f);
        var bolt = EntrancePictures.LockPart(w, "Bolt", "Bolt", t, BoltFrom, new Vector2(2.2f, 0.5f), o + 3);
        // Under its right half: clear of the lock case where it starts and of the strike where it ends.
        ContentArt.Label(w, bolt.Transform, ContentArt.Word("door_lbl_bolt"), new Vector2(0.2f, -0.45f), o + 3, 22f);
        var boltInput = bolt.AddComponent<UserInput>();
        boltInput.useClick = false;
        var stick = bolt.AddComponent<NorvaObject>();

        var knob = EntrancePictures.LockPart(w, "Knob", "Knob", t, KnobAt, new Vector2(KNOB_DIAMETER, KNOB_DIAMETER) * 1.15f, o + 6);
        var knobInput = knob.AddComponent<CircleCollider2D>();
        // Radius 1.6 against a drawn radius of 1.15, so a finger circling slightly outside the
        // knob's edge is still on it.
        knobInput.Radius = KNOB_DIAMETER * 0.8f;
        var doorlock = knob.AddComponent<UserInput>();
        doorlock.useClick = true;
        doorlock.useDrag = true;
        // Dragging is on but both axes are off: the gesture is there to turn the knob, which has
        // to keep its place over the lock case.
        doorlock.allowXAxis = false;
        doorlock.allowYAxis = false;
        doorlock.boundraryScreen = false;
        ContentArt.Label(w, t, ContentArt.Word("door_lbl_knob"), KnobAt + new Vector2(0, -1.75f), o + 5, 26f);

        var rotateGuide = new GameObject(w, "RotateGuide", t);
        // A ring round the knob and, over its top, an arrow pointing right: the way a clockwise turn starts.
        ContentArt.Ring(w, "Circle", rotateGuide.Transform, KnobAt, KNOB_DIAMETER * 1.45f, ContentArt.Hint, order: o + 20);
        // Offset 1.45 upwards equals the ring's radius, which puts the arrow level with the top of
        // the ring. The ring, arrow and hint share one parent, so the popup can show or hide them
        // together through rotateGuide.
        ContentArt.Arrow(w, "Turn", rotateGuide.Transform, KnobAt + new Vector2(0.9f, 1.45f), "", order: o + 20, rotation: 90f);
        ContentArt.Label(w, rotateGuide.Transform, ContentArt.Word("door_hint_turn"), KnobAt + new Vector2(0, 2.1f), o + 21, 30f, ContentArt.Hint);

        // The latch: a bar on its plate that slides right into the catch.
        var latchRoot = new GameObject(w, "LatchRoot", t);
        latchRoot.Transform.LocalPosition = new Vector3(LatchAt, 0);
        EntrancePictures.LockPart(w, "Plate", "LatchPlate", latchRoot.Transform, new Vector2(-0.2f, 0), new Vector2(2.2f, 0.8f), o + 4);
        EntrancePictures.LockPart(w, "Catch", "LatchCatch", latchRoot.Transform, new Vector2(1.6f, 0), new Vector2(0.5f, 0.8f), o + 4);
        // The bar starts at the origin of LatchRoot, so its local x is the distance it has slid.
        // The catch is centred at x 1.6 in the same space, which is why the popup is given
        // latchRoot as well as the bar.
        var latch = ContentArt.Puppet(w, "LatchBar", "DoorLatch", latchRoot.Transform, Vector2.Zero, order: o + 6);
        ContentArt.DragInPlace(latch.GameObject, new Vector2(2.2f, 1.2f));
        ContentArt.Label(w, latchRoot.Transform, ContentArt.Word("door_lbl_latch"), new Vector2(0, -0.75f), o + 5, 26f);
        var dragGuide = ContentArt.Arrow(w, "DragGuide", t, LatchAt + new Vector2(1.9f, 0.9f), ContentArt.Word("door_hint_slide"), order: o + 20, rotation: 90f);

        var popup = go.AddComponent<DoorPopup>();
        popup.soundController = sound;
        // The popup uses the text object of the game that owns it, read once at this point, so the
        // owner's narrText has to be set before this method runs.
        popup.narrText = owner.narrText;
        popup.data = data;
        popup.doorlock = doorlock;
        popup.latch = latch;
        popup.stickGroup = stick;
        popup.latchRoot = latchRoot.Transform;
        popup.dragGuide = dragGuide;
        popup.rotateGuide = rotateGuide;
        return popup;
    }

    // Game 2-1: tap each item by the door; its popup tells what it is for.
    static void BuildItems(World w, Entrance2_1 piece, EntranceData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        FrontDoor(w, t);
        // The top board where the plank lay; its legs stand on the floor below.
        EntrancePictures.Bench(w, "Shelf", t, new Vector2(-0.5f, -2.95f), new Vector2(7.6f, 0.6f), -6);
        piece.velka = Velka(w, t, new Vector2(-5.3f, -3.1f));
        // The puppet's own label is left out and the word is added by hand on the next line, 1.05
        // below its centre.
        piece.doorPhone = ContentArt.Puppet(w, "DoorPhone", "DoorPhone", t, DoorPhoneAt, order: -4, animation: "idle", label: null);
        ContentArt.Label(w, piece.doorPhone.Transform, ContentArt.Word("door_lbl_doorphone"), new Vector2(0, -1.05f), -3, 26f);

        var kinds = new (string name, Color color, string word, string narration)[]
        {
            ("FireExtinguisher", new Color(0.88f, 0.2f, 0.2f), "door_lbl_extinguisher", "narr_door_game2_03"),
            ("AidKit", new Color(0.88f, 0.28f, 0.28f), "door_lbl_aidkit", "narr_door_game2_05"),
            ("Torch", new Color(0.95f, 0.8f, 0.25f), "door_lbl_torch", "narr_door_game2_07"),
        };
        // Entry i takes its place from ItemAt[i], so a further kind needs a further position or
        // the index runs out of range. Each pass adds one entry to itemList, guideList and
        // popupList, so the same index means the same item in all three: index 1 is the first-aid
        // kit, its arrow and its popup.
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, color, word, narration) = kinds[i];
            var item = EntrancePictures.Item(w, name, name, t, ItemAt[i], ItemSize, word, 2);
            piece.itemList.Add(ContentArt.Touch(item, ItemSize));
            var guide = ContentArt.Arrow(w, "Guide" + i, t, ItemAt[i] + new Vector2(0, ItemSize.Y / 2 + 0.05f), ContentArt.Word("door_hint_touch"));
            // The arrows start hidden, unlike the touch guide of game 1-1, which is left active
            // when built.
            guide.SetActive(false);
            piece.guideList.Add(guide);
            // The comparison with "AidKit" selects the animated popup. Renaming that kind without
            // changing the text here would give it the plain picture popup.
            piece.popupList.Add(BuildItemPopup(w, t, sound, name, color, word, narration, name == "AidKit"));
        }
    }

    static InfoPopup BuildItemPopup(World w, Transform parent, SoundController sound, string name, Color color, string word,
        string narration, bool aidKit)
    {
        var go = new GameObject(w, name + "Popup", parent);
        go.SetActive(false);
        var t = go.Transform;
        const int o = EntranceArt.POPUP_ORDER;
        EntranceArt.PopupFrame(w, t, new Vector2(0, -0.2f), new Vector2(9.6f, 5.4f), ContentArt.Word(word));
        // Held as InfoPopup so that both kinds get their sound and narration key from the same
        // lines at the end. The first-aid kit uses AidKitPopup with a puppet it can animate; the
        // others use a still picture that carries its own word.
        InfoPopup popup;
        if (aidKit)
        {
            var kit = go.AddComponent<AidKitPopup>();
            kit.aidKit = ContentArt.Puppet(w, "AidKitPicture", "AidKit", t, new Vector2(-2.4f, -1.6f), order: o + 4, animation: "idle");
            // Its word under it, as the other things' pictures carry theirs.
            ContentArt.Label(w, t, ContentArt.Word(word), new Vector2(-2.4f, -1.9f), o + 5, 24f);
            popup = kit;
        }
        else
        {
            EntrancePictures.Item(w, "Picture", name, t, new Vector2(-2.4f, -0.4f), new Vector2(2.6f, 2.9f), word, o + 4);
            popup = go.AddComponent<InfoPopup>();
        }
        // Derives the text keys from the narration key by cutting off its first five characters:
        // "narr_door_game2_03" gives "door_game2_03" and, for the second line,
        // "door_game2_03_more". The cut goes by length alone, so each narration key has to start
        // with "narr_" and both words have to exist under the derived names.
        var info = narration.Substring("narr_".Length);
        ContentArt.Label(w, t, ContentArt.Word(info), new Vector2(1.9f, 0.2f), o + 4, 30f);
        ContentArt.Label(w, t, ContentArt.Word(info + "_more"), new Vector2(1.9f, -0.6f), o + 4, 30f);
        popup.soundController = sound;
        popup.narrationKey = narration;
        return popup;
    }

    // Game 3-1: keep the door closed for strangers, open it for Mum or Dad.
    static void BuildDoorPhone(World w, Entrance3_1 piece, EntranceData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        // Covers the view in place of the Hall backdrop. From here the layers rise in order: wall
        // -20, device -10, bezel -9, screen -8, hallway -7, visitors 5, screen effect 10.
        ContentArt.Rect(w, "Wall", t, new Vector2(0, 0), new Vector2(12.8f, 7.2f), new Color(0.86f, 0.9f, 0.94f), order: -20);
        EntrancePictures.DoorPhoneBody(w, "Device", t, new Vector2(0.8f, -0.3f), new Vector2(7f, 6.2f), -10);
        ContentArt.Rect(w, "Bezel", t, ScreenAt, ScreenSize + new Vector2(0.3f, 0.3f), new Color(0.2f, 0.22f, 0.26f), order: -9);
        var background = ContentArt.Rect(w, "ScreenBackground", t, ScreenAt, ScreenSize, new Color(0.62f, 0.78f, 0.88f), order: -8);
        // A child of the screen background, so its position counts from the screen's centre. The
        // screen is 3 high and its lower edge is at -1.5; a strip 0.8 high centred at -1.1 ends
        // exactly there.
        ContentArt.Rect(w, "Hallway", background.Transform, new Vector2(0, -1.1f), new Vector2(ScreenSize.X, 0.8f), new Color(0.55f, 0.5f, 0.46f), order: -7);
        piece.screenBackground = background.GetComponent<SpriteRenderer>();

        // One spot for all visitors, at y -0.55, just above the screen's lower edge at -0.6, so
        // they seem to stand on the hallway floor.
        var visitorAt = ScreenAt + new Vector2(0, -1.45f);
        foreach (var (name, skin, word) in Strangers)
        {
            var v = ContentArt.Puppet(w, name, "DoorVisitor", t, visitorAt, order: 5, skin: skin);
            ContentArt.Label(w, v.Transform, ContentArt.Word(word), new Vector2(1.6f, 0.35f), 6, 26f, Color.White);
            piece.wrongCharaterList.Add(v);
        }
        foreach (var (name, skin, word) in Parents)
        {
            var v = ContentArt.Puppet(w, name, "DoorVisitor", t, visitorAt, order: 5, skin: skin);
            ContentArt.Label(w, v.Transform, ContentArt.Word(word), new Vector2(1.6f, 0.35f), 6, 26f, Color.White);
            piece.correctCharacterList.Add(v);
        }
        // What each visitor says on arrival and when the door stays shut.
        piece.wrongCharacterAppearSoundKeyList.AddRange(new[] { "narr_door_game3_01", "narr_door_game3_03", "narr_door_game3_05" });
        piece.wrongCharacterAnswerSoundKeyList.AddRange(new[] { "narr_door_game3_02", "narr_door_game3_04", "narr_door_game3_06" });
        // Same pairing for the parents: Dad has 07 and 08, Mom 09 and 10.
        piece.correctCharacterAppearSoundKeyList.AddRange(new[] { "narr_door_game3_07", "narr_door_game3_09" });
        piece.correctCharacterAnswerSoundKeyList.AddRange(new[] { "narr_door_game3_08", "narr_door_game3_10" });
        // At order 10 it lies over the visitors and their labels. It starts with an empty
        // animation name, while the door phone puppet of game 2-1 starts with "idle".
        piece.screenEffect = ContentArt.Puppet(w, "ScreenEffect", "DoorPhoneScreen", t, ScreenAt, order: 10, animation: "");

        piece.openButton = AnswerButton(w, t, "OpenButton", OpenButtonAt, true, "door_btn_open");
        piece.closeButton = AnswerButton(w, t, "CloseButton", CloseButtonAt, false, "door_btn_close");
        piece.velka = Velka(w, t, new Vector2(-4.6f, -3.1f));
    }

    /// <summary>
    /// Makes the picture and the touch area from the same size, so the whole button reacts. The
    /// open flag and the word only affect how it is drawn; what a press does depends on the field
    /// of the piece that receives the result.
    /// </summary>
    static UserInput AnswerButton(World w, Transform parent, string name, Vector2 at, bool open, string word)
    {
        var go = EntrancePictures.AnswerButton(w, name, parent, at, AnswerButtonSize, open, word, 2);
        return ContentArt.Touch(go, AnswerButtonSize);
    }
}
