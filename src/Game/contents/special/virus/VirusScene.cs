using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Virus;

/// <summary>
/// The scene <c>Virus</c>: sibling pieces (opening, games 1-1 to 3-2 with the mask and clean-hands popups, ending),
/// each pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is
/// delivered as the content pack "virus" (<see cref="Register"/>). The positions named here are where a child
/// touches or drops things, in world units.
/// </summary>
public static class VirusScene
{
    public const string SCENE_NAME = nameof(EScene.Virus);
    public const string SCENE_PATH = "Scenes/Virus/Virus";
    public const string SOUND_TABLE = "Virus";

    // Game 1-1: Fobi on the left, the pharmacy shelf on the right.
    public static readonly Vector2 MedicineFobiFeet = new(-3.8f, -2.6f);
    public static readonly float[] ItemXs = { -0.6f, 0.95f, 2.5f, 4.05f, 5.6f };
    public const float ITEM_Y = -2.3f;
    public static readonly Vector2 ItemSize = new(1.3f, 1.3f);

    // Game 1-2: the friends wander in the middle, on the floor (the wall begins at y -1.8) behind the spots,
    // which stand far apart on it (the middle one's top at y -2.1).
    public static readonly string[] DistanceCast = { "Tavik", "Bumo", "Sarni" };
    public static readonly Vector2 WanderCentre = new(0f, -2.0f);
    public static readonly Vector2 WanderSize = new(5f, 0.3f);
    /// <summary>Each friend wanders a lane of its own, the lanes this far apart centre to centre and this wide: the
    /// friends stay bunched, yet never one in front of another, so their names never cover each other.</summary>
    public const float LANE_STEP = 1.6f;
    public const float LANE_WIDTH = 0.4f;
    public static readonly float[] SpotXs = { -4.5f, 0f, 4.5f };
    public const float SPOT_Y = -2.6f;
    public static readonly Vector2 SpotSize = new(2.0f, 1.0f);
    public const float WANDER_SPEED = 0.8f;
    // The mask popup: Tavik's big face, the mask's place on it and the loose mask beside it.
    public static readonly Vector2 PopupFaceFeet = new(0f, -3.6f);
    public const float POPUP_FACE_SCALE = 3.2f;
    public static readonly Vector2 MaskPlace = new(0f, -0.3f);
    public static readonly Vector2 LooseMaskAt = new(4f, -0.3f);
    public static readonly Vector2 MaskSize = new(1.3f, 0.65f);

    // Game 2-1: the viruses float in the room; Fobi watches from the right.
    public static readonly Vector2 SprayAreaCentre = new(-0.5f, 0f);
    public static readonly Vector2 SprayAreaSize = new(9f, 4.2f);
    public static readonly Vector2 SprayFobiFeet = new(5.3f, -3.0f);
    public static readonly Vector2 SprayRestAt = new(3.8f, -3.3f);
    public static readonly Vector2 SprayMistSize = new(1.6f, 1.4f);
    public const int SMALL_VIRUS_COUNT = 17;
    public const int BOSS_COUNT = 3;
    public const int SPLIT_COUNT = 4;

    // Game 3-1: Fobi in the middle, thinking of his hands.
    public static readonly Vector2 InfoFobiFeet = new(-0.8f, -2.8f);
    public const float INFO_FOBI_SCALE = 1.6f;
    /// <summary>Fobi's left side and his tummy in game 3-1, from his feet: where the touch hint points and taps.</summary>
    public static readonly Vector2 InfoFobiSide = new(-0.55f, 0.7f), InfoFobiTummy = new(0.1f, 0.55f);

    // Game 3-2: the hands over the sink, the faucet above them, soap on the left, towel on the right.
    public static readonly Vector2 HandsAt = new(0f, -1.9f);
    public const float HANDS_SCALE = 0.8f;
    public static readonly Vector2[] HandCentres = { new(-1.84f, -1.5f), new(1.84f, -1.5f) };
    public static readonly Vector2 HandAreaSize = new(2.0f, 2.8f);
    // On the palms, where the turned faucet's water reaches.
    public static readonly Vector2[] WashVirusAt = { new(-1.4f, -1.2f), new(-2.2f, -1.5f), new(-1.7f, -2.2f), new(1.5f, -1.1f), new(2.2f, -1.7f), new(1.6f, -2.3f) };
    public static readonly Vector2 FaucetAt = new(0f, 1.9f);
    public static readonly Vector2 SoapAt = new(-5.2f, -2.6f);
    public static readonly Vector2 TowelAt = new(5.2f, -2.4f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Virus.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, VirusArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = VirusData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = ContentSceneKit.Piece<VirusEnding>(w, "VirusEnding", sound, null, skip: false);
        ContentSceneKit.EndingSkipButton(w, ending);
        ending.data = data;
        BuildEnding(w, ending, sound);
        var wash = ContentSceneKit.Piece<Virus3_2>(w, "Virus3_2", sound, ending.GameObject);
        BuildHandWash(w, wash, data);
        var info = ContentSceneKit.Piece<Virus3_1>(w, "Virus3_1", sound, wash.GameObject);
        var infoPopup = ContentSceneKit.Piece<InfoPopup>(w, "CleanHandsInfoPopup", sound, null, skip: false);
        BuildInfoPopup(w, infoPopup);
        BuildCleanHands(w, info, data, sound, infoPopup);
        var spray = ContentSceneKit.Piece<Virus2_1>(w, "Virus2_1", sound, info.GameObject);
        BuildSpray(w, spray, data, sound);
        var distance = ContentSceneKit.Piece<Virus1_2>(w, "Virus1_2", sound, spray.GameObject);
        var maskPopup = ContentSceneKit.Piece<MaskPopup>(w, "MaskPopup", sound, null, skip: false);
        BuildMaskPopup(w, maskPopup, sound);
        BuildDistance(w, distance, data, sound, maskPopup);
        var medicine = ContentSceneKit.Piece<Virus1_1>(w, "Virus1_1", sound, distance.GameObject);
        BuildMedicine(w, medicine, data, sound);
        var opening = ContentSceneKit.Piece<VirusOpening>(w, "VirusOpening", sound, medicine.GameObject, skip: false);
        BuildOpening(w, opening, data);

        ContentSceneKit.HomeButton(w, EScene.MainSpecial);
        opening.GameObject.SetActive(true);
    }

    static void BuildOpening(World w, VirusOpening piece, VirusData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        VirusArt.Room(w, t);
        ContentArt.Label(w, t, ContentArt.Word("virus_title"), new Vector2(0, 2.5f), 45, 44f);
        var box = VirusArt.Boundary(w, "VirusArea", t, new Vector2(0, -0.3f), new Vector2(10f, 3.6f));
        var moves = new List<MoveRandomInBoundary>();
        for (var i = 0; i < VirusArt.Skins.Length; i++)
        {
            var v = VirusArt.Virus(w, "Virus_" + VirusArt.Skins[i], t, new Vector2(-4f + i * 2f, -0.3f + (i % 2) * 0.8f), VirusArt.Skins[i], 1.2f);
            var mover = v.GameObject.AddComponent<MoveRandomInBoundary>();
            mover.boundary = box;
            mover.changePositionTimeMin = 1f;
            mover.changePositionTimeMax = 2.5f;
            moves.Add(mover);
        }
        piece.virusMoves = moves.ToArray();
    }

    static void BuildEnding(World w, VirusEnding piece, SoundController sound)
    {
        var t = piece.Transform;
        VirusArt.Room(w, t);
        ContentArt.Label(w, t, ContentArt.Word("virus_done"), new Vector2(0, 2.5f), 45, 44f);
        var feet = new[] { -3f, 0f, 3f };
        var cast = new[] { "Fobi", "Tavik", "Sarni" };
        for (var i = 0; i < cast.Length; i++)
        {
            var c = SituationArt.Character(w, cast[i], t, new Vector2(feet[i], -2.4f), sound, touch: false);
            c.GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "joy";
        }
    }

    // Game 1-1: drag the right medicines onto Fobi.
    static void BuildMedicine(World w, Virus1_1 piece, VirusData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        VirusArt.Room(w, t);
        ContentArt.Rect(w, "Shelf", t, new Vector2(2.5f, ITEM_Y - 0.8f), new Vector2(7.6f, 0.3f), VirusArt.Shelf, order: -5);
        ContentArt.Label(w, t, ContentArt.Word("virus_lbl_pharmacy"), new Vector2(2.5f, ITEM_Y + 1.2f), -4, 28f);
        var fobi = SituationArt.Character(w, "Fobi", t, MedicineFobiFeet, sound, touch: false);
        fobi.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // The drop area: Fobi and a little round him.
        var drop = fobi.GameObject.GetComponent<CircleCollider2D>()!;
        drop.Radius = 1.0f;
        piece.fobi = fobi;
        piece.hintLine = ContentArt.Label(w, t, ContentArt.Word("virus_hint_give"), MedicineFobiFeet + new Vector2(0, 2.9f), 45, 26f, ContentArt.Hint).GameObject;

        var kinds = new[]
        {
            ("Syrup", "virus_item_syrup", true, "happy", "narr_virus_game1_02"),
            ("Candy", "virus_item_candy", false, "", ""),
            ("Pills", "virus_item_pills", true, "joy", "narr_virus_game1_03"),
            ("IceCream", "virus_item_icecream", false, "", ""),
            ("Thermometer", "virus_item_thermometer", true, "wow", "narr_virus_game1_04"),
        };
        var wave = new GameObject(w, "Items", t).AddComponent<WaveItem>();
        var judges = new List<Virus1_1.Judge>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, word, right, anim, narr) = kinds[i];
            var go = VirusPictures.ShelfThing(w, name, wave.Transform, new Vector2(ItemXs[i], ITEM_Y), ItemSize, word, 40);
            if (right) go.Tag = GameTag.Correct;
            ContentArt.Touch(go, ItemSize + new Vector2(0.2f, 0.2f), drag: true);
            var n = go.AddComponent<NorvaObject>();
            var item = go.AddComponent<PharmacyItem>();
            item.norvaObject = n;
            item.itemRenderer = go.GetComponent<SpriteRenderer>();
            var check = VirusPictures.Check(w, "Check", go.Transform, new Vector2(0.5f, 0.5f), 0.5f, 43);
            check.SetActive(false);
            item.checkMark = check;
            item.narrKey = narr;
            item.effKey = right ? "eff_virus_game1_item" : "";
            piece.pharmacyList.Add(item);
            wave.targetList.Add(go.Transform);
            if (right) judges.Add(new Virus1_1.Judge { target = item, animName = anim });
        }
        piece.waveItem = wave;
        piece.judges = judges.ToArray();
    }

    // Game 1-2: drag each friend onto a spot of its own, then tap Tavik.
    static void BuildDistance(World w, Virus1_2 piece, VirusData? data, SoundController sound, MaskPopup popup)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.maskPopup = popup;
        VirusArt.Room(w, t);
        foreach (var x in SpotXs)
        {
            var spot = ContentArt.Ring(w, "Spot", t, new Vector2(x, SPOT_Y), 1.6f, ContentArt.Hint, order: -10);
            spot.Transform.LocalScale = new Vector3(SpotSize.X / 1.6f, SpotSize.Y / 1.6f, 1f);
            ContentArt.Label(w, spot.Transform, ContentArt.Word("virus_lbl_spot"), Vector2.Zero, -9, 24f, ContentArt.Hint);
            var area = spot.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(1.6f, 1.6f);
            area.IsTrigger = true;
            piece.correctAreaList.Add(area);
        }
        var guide = new GameObject(w, "DistanceGuide", t);
        for (var i = 0; i + 1 < SpotXs.Length; i++)
        {
            var mid = (SpotXs[i] + SpotXs[i + 1]) / 2f;
            ContentArt.Rect(w, "Line", guide.Transform, new Vector2(mid, SPOT_Y + 0.3f), new Vector2(3.2f, 0.08f), ContentArt.Hint, order: 15);
            ContentArt.Label(w, guide.Transform, ContentArt.Word("virus_lbl_distance"), new Vector2(mid, SPOT_Y + 0.6f), 16, 24f, ContentArt.Hint);
        }
        guide.SetActive(false);
        piece.distanceGuide = guide;
        piece.hintLine = ContentArt.Label(w, t, ContentArt.Word("virus_hint_drag_friend"), new Vector2(0, 2.6f), 16, 26f, ContentArt.Hint).GameObject;

        for (var i = 0; i < DistanceCast.Length; i++)
        {
            var name = DistanceCast[i];
            var root = new GameObject(w, name + "Walker", t);
            var lane = WanderCentre + new Vector2((i - (DistanceCast.Length - 1) / 2f) * LANE_STEP, 0f);
            var box = VirusArt.Boundary(w, "WanderArea" + i, t, lane, new Vector2(LANE_WIDTH, WanderSize.Y));
            root.Transform.LocalPosition = new Vector3(lane, 0f);
            var n = SituationArt.Character(w, name, root.Transform, Vector2.Zero, sound, drag: true,
                skeleton: name == GameTag.Tavik ? "VirusTavik" : null);
            var mover = n.GameObject.AddComponent<MoveRandomInBoundary>();
            mover.boundary = box;
            mover.moveSpeed = WANDER_SPEED;
            mover.autoFlip = false;
            mover.changePositionTimeMin = 1.5f;
            mover.changePositionTimeMax = 3f;
            var c = root.AddComponent<RandomMoveCharacter>();
            c.norvaObject = n;
            c.moveRandomInBoundary = mover;
            piece.characterList.Add(c);
            if (name == GameTag.Tavik)
            {
                var arrow = ContentArt.Arrow(w, "TavikTouchGuide", n.Transform, new Vector2(0, 1.9f), ContentArt.Word("virus_hint_touch"));
                arrow.SetActive(false);
                piece.tavikTouchGuide = arrow;
            }
        }
        var skins = new[] { "green", "purple", "pink", "blue" };
        for (var i = 0; i < skins.Length; i++)
        {
            var v = SituationArt.Puppet(w, "Virus" + i, t, new Vector2(-4.5f + i * 3f, 1.6f - (i % 2) * 0.6f), "Virus", "idle", 12, skins[i] == "green" ? null : skins[i]);
            piece.virusList.Add(v.Anim!);
        }
    }

    static void BuildMaskPopup(World w, MaskPopup popup, SoundController sound)
    {
        var t = popup.Transform;
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(14f, 8f), new Color(0.1f, 0.12f, 0.2f, 0.55f), order: 100);
        // Tall enough to hide the distance game's hint line above it: the popup alone speaks while it is open.
        // Wide, so that it covers the words of the game below, and its top below HOME and SKIP.
        ContentArt.Rect(w, "Board", t, new Vector2(0, -0.5f), new Vector2(11f, 5.8f), new Color(0.92f, 0.96f, 1f), order: 101);
        var face = SituationArt.Character(w, "Tavik", t, PopupFaceFeet, sound, order: 110, touch: false, skeleton: "MaskTavik");
        face.Transform.LocalScale = new Vector3(POPUP_FACE_SCALE, POPUP_FACE_SCALE, 1f);
        // A close-up of his face: his name, grown with him, would lie across the board's lower edge.
        face.Transform.Find("Label")?.GameObject.SetActive(false);
        popup.tavik = face;

        var place = new GameObject(w, "MaskPlace", t);
        place.Transform.LocalPosition = new Vector3(MaskPlace, 0f);
        var line = VirusPictures.MaskPlace(w, "MaskGuideLine", place.Transform, new Vector2(1.8f, 1.1f), 115);
        var guideBox = line.AddComponent<BoxCollider2D>();
        guideBox.Size = new Vector2(1.8f, 1.1f);
        guideBox.IsTrigger = true;
        line.SetActive(false);
        popup.maskGuideLine = guideBox;

        var loose = VirusPictures.LooseMask(w, "Mask", t, LooseMaskAt, MaskSize * (200f / 130f), 125);
        ContentArt.Label(w, loose.Transform, ContentArt.Word("virus_lbl_mask"), new Vector2(0, -MaskSize.Y / 2 - 0.22f), 126, 22f);
        ContentArt.Touch(loose, MaskSize + new Vector2(0.4f, 0.4f), drag: true);
        popup.mask = loose.AddComponent<NorvaObject>();

        var worn = new GameObject(w, "WoreMask", place.Transform);
        var wornInput = ContentArt.Touch(worn, new Vector2(2.2f, 1.2f), drag: true);
        // It takes the drags of the straps but stays on the face.
        wornInput.allowXAxis = wornInput.allowYAxis = false;
        wornInput.boundraryScreen = false;
        popup.woreMask = worn.AddComponent<NorvaObject>();
        // "off" with the nose wire bent up, "on" with it pressed flat.
        foreach (var key in new[] { "off", "on" })
        {
            var img = VirusPictures.WornMask(w, worn.Transform, key, MaskSize, 120);
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "off");
        }
        worn.AddComponent<StillImageController>();
        popup.woreMask.useImage = true;
        worn.SetActive(false);

        popup.rightStrap = Strap(w, "RightStrap", place.Transform, 1f);
        popup.leftStrap = Strap(w, "LeftStrap", place.Transform, -1f);
        popup.rightDragArrow = ContentArt.Arrow(w, "RightDragArrow", place.Transform, new Vector2(1.6f, -0.9f), ContentArt.Word("virus_hint_slide"), order: 140, rotation: -90f);
        popup.leftDragArrow = ContentArt.Arrow(w, "LeftDragArrow", place.Transform, new Vector2(-1.6f, -0.9f), ContentArt.Word("virus_hint_slide"), order: 140, rotation: 90f);
        popup.wirePushArrow = ContentArt.Arrow(w, "WirePushArrow", place.Transform, new Vector2(0f, 0.4f), ContentArt.Word("virus_hint_press"), order: 140);
        foreach (var arrow in new[] { popup.rightDragArrow, popup.leftDragArrow, popup.wirePushArrow }) arrow.SetActive(false);
    }

    /// <summary>An ear strap: hanging loose ("off"), or up round the ear ("on").</summary>
    static NorvaObject Strap(World w, string name, Transform place, float side)
    {
        var go = new GameObject(w, name, place);
        go.Transform.LocalPosition = new Vector3(side * 0.85f, 0f, 0f);
        var n = go.AddComponent<NorvaObject>();
        var off = ContentArt.Rect(w, "off", go.Transform, new Vector2(side * 0.05f, -0.35f), new Vector2(0.08f, 0.7f), VirusArt.MaskStrap, order: 121);
        off.AddComponent<StillImage>().imgKey = "off";
        var on = ContentArt.Rect(w, "on", go.Transform, new Vector2(side * 0.3f, 0.25f), new Vector2(0.08f, 0.8f), VirusArt.MaskStrap, order: 121);
        on.Transform.LocalEulerAngles = new Vector3(0, 0, side * -40f);
        on.AddComponent<StillImage>().imgKey = "on";
        on.SetActive(false);
        go.AddComponent<StillImageController>();
        n.useImage = true;
        go.SetActive(false);
        return n;
    }

    // Game 2-1: hold the finger on the screen to spray the viruses away.
    static void BuildSpray(World w, Virus2_1 piece, VirusData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        VirusArt.Room(w, t);
        piece.hintLine = ContentArt.Label(w, t, ContentArt.Word("virus_hint_hold"), new Vector2(-0.5f, 2.6f), 45, 26f, ContentArt.Hint).GameObject;
        var area = VirusArt.Boundary(w, "VirusArea", t, SprayAreaCentre, SprayAreaSize);
        var screen = SituationArt.Screen(w, "ScreenInput", t, new Vector2(12.4f, 6.6f), new Vector2(0f, -0.3f));
        piece.screenInput = screen;

        var fobi = SituationArt.Character(w, "Fobi", t, SprayFobiFeet, sound, touch: false);
        piece.fobi = fobi;
        var cleaner = SituationArt.Puppet(w, "Cleaner", t, SprayRestAt, "Spray", order: 60);
        var mist = cleaner.GameObject.AddComponent<BoxCollider2D>();
        mist.Size = SprayMistSize;
        // The mist stands where the finger is: the bottle sits below and to the right of it.
        mist.Offset = new Vector2(Virus2_1.CLEANER_OFFSET.X, Virus2_1.CLEANER_OFFSET.Y);
        mist.IsTrigger = true;
        cleaner.collisionCollider = mist;
        ContentArt.Label(w, cleaner.Transform, ContentArt.Word("virus_lbl_spray"), new Vector2(0, 0.8f), 62, 20f);
        piece.cleaner = cleaner;

        var skins = new[] { "green", "pink", "blue", "yellow", "purple" };
        for (var i = 0; i < SMALL_VIRUS_COUNT + BOSS_COUNT; i++)
        {
            var boss = i >= SMALL_VIRUS_COUNT;
            var col = i % 6;
            var row = i / 6;
            var at = new Vector2(-4.4f + col * 1.6f + (row % 2) * 0.7f, 1.6f - row * 1.2f);
            var v = VirusArt.Virus(w, (boss ? "Boss" : "Virus") + i, t, at, boss ? "red" : skins[i % skins.Length], boss ? 1.8f : 1f);
            if (boss) v.GameObject.Tag = GameTag.Boss;
            Wander(v, area, boss ? 0.5f : 0.8f, playOnAwake: true);
            piece.virusList.Add(v);
        }
        var root = new GameObject(w, "SplitViruses", t);
        piece.virusRoot = root;
        var templates = new GameObject(w, "Templates", t);
        templates.SetActive(false);
        for (var k = 0; k < SPLIT_COUNT; k++)
        {
            var v = VirusArt.Virus(w, "SmallVirus" + k, templates.Transform, Vector2.Zero, skins[(k + 1) % skins.Length], 0.8f, radius: 0.4f);
            Wander(v, area, 1f, playOnAwake: false);
            piece.virusTemplateList.Add(v);
        }
    }

    static void Wander(Virus v, Engine.Physics.BoxCollider2D area, float speed, bool playOnAwake)
    {
        var mover = v.NorvaObject!.GameObject.AddComponent<MoveRandomInBoundary>();
        mover.boundary = area;
        mover.moveSpeed = speed;
        mover.changePositionTimeMin = 1f;
        mover.changePositionTimeMax = 3f;
        mover.playOnAwake = playOnAwake;
    }

    // Game 3-1: tap Fobi to hear why clean hands matter.
    static void BuildCleanHands(World w, Virus3_1 piece, VirusData? data, SoundController sound, InfoPopup popup)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.cleanHandsInfoPopup = popup;
        VirusArt.Room(w, t);
        var fobi = SituationArt.Character(w, "Fobi", t, InfoFobiFeet, sound, skeleton: "VirusFobi");
        fobi.Transform.LocalScale = new Vector3(INFO_FOBI_SCALE, INFO_FOBI_SCALE, 1f);
        piece.fobi = fobi;
        // On Fobi himself: an arrow into his side with the word over it, and a hand tapping his tummy.
        var hint = new GameObject(w, "TouchHint", t);
        hint.Transform.LocalPosition = new Vector3(InfoFobiFeet, 0f);
        ContentArt.Arrow(w, "Arrow", hint.Transform, InfoFobiSide, ContentArt.Word("virus_hint_touch"), 45, rotation: 90f);
        GuideHands.Press(w, hint.Transform, InfoFobiTummy, 46);
        piece.hintLine = hint;
        var area = VirusArt.Boundary(w, "VirusArea", t, new Vector2(0, 0.8f), new Vector2(10f, 2.6f));
        var skins = new[] { "green", "pink", "blue", "purple", "yellow" };
        for (var i = 0; i < skins.Length; i++)
        {
            // Behind Fobi: they float about the room, never over the hands he is thinking of.
            var v = VirusArt.Virus(w, "Virus" + i, t, new Vector2(-4.5f + i * 2.2f, 1.2f - (i % 2) * 0.8f), skins[i], order: 15);
            Wander(v, area, 0.6f, playOnAwake: true);
            piece.virusList.Add(v.GameObject);
        }
    }

    /// <summary>The clean-hands card: clean hands and when to wash them.</summary>
    static void BuildInfoPopup(World w, InfoPopup popup)
    {
        popup.narrationKey = "narr_virus_game3_02";
        var t = popup.Transform;
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(14f, 8f), new Color(0.1f, 0.12f, 0.2f, 0.55f), order: 100);
        // Deep enough to hide Fobi's name at his feet below it.
        ContentArt.Rect(w, "Card", t, new Vector2(0, -0.45f), new Vector2(8f, 5.3f), Color.White, order: 101);
        ContentArt.Label(w, t, ContentArt.Word("virus_lbl_clean_hands"), new Vector2(0, 1.6f), 105, 40f);
        var hands = SituationArt.Puppet(w, "Hands", t, new Vector2(0, -1.5f), "Hands", order: 103);
        hands.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        hands.Anim!.Skeleton.FindSlot("spot_0")!.Alpha = 0f;
        hands.Anim.Skeleton.FindSlot("spot_1")!.Alpha = 0f;
        // When to wash, shown as well as said: coming in through the door and a meal, either side of the hands.
        VirusPictures.Door(w, "GoingOut", t, new Vector2(-3f, -1.2f), 1.3f, 104);
        VirusPictures.Meal(w, "BeforeEating", t, new Vector2(3f, -1.2f), 1.3f, 104);
        ContentArt.Label(w, t, ContentArt.Word("virus_lbl_wash_when"), new Vector2(0, -2.65f), 105, 28f);
    }

    // Game 3-2: soap the viruses, rinse with the faucet, towel the hands dry.
    static void BuildHandWash(World w, Virus3_2 piece, VirusData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        VirusArt.Room(w, t, new Color(0.85f, 0.93f, 0.97f));
        VirusPictures.Sink(w, "Sink", t, new Vector2(0, -3.3f), new Vector2(9.5f, 0.8f), -5);
        // The sink's floor ends every water ball that reaches it.
        var drain = new GameObject(w, "Drain", t) { Tag = WaterCollision.FINISH_TAG };
        drain.Transform.LocalPosition = new Vector3(0, -3.9f, 0);
        drain.AddComponent<BoxCollider2D>().Size = new Vector2(16f, 0.6f);

        var hands = SituationArt.Puppet(w, "Hands", t, HandsAt, "Hands", order: 10);
        hands.Transform.LocalScale = new Vector3(HANDS_SCALE, HANDS_SCALE, 1f);
        piece.hand = hands;
        var areas = new List<BoxCollider2D>();
        foreach (var centre in HandCentres)
        {
            var area = VirusArt.Boundary(w, "HandArea", t, centre, HandAreaSize);
            areas.Add(area);
        }
        piece.leftHandArea = areas[0];
        piece.rightHandArea = areas[1];

        var viruses = new GameObject(w, "Viruses", t);
        var skins = new[] { "green", "purple", "pink", "blue", "yellow", "red" };
        for (var i = 0; i < WashVirusAt.Length; i++)
        {
            var v = VirusArt.Virus(w, "Virus" + i, viruses.Transform, WashVirusAt[i], skins[i], 0.9f, order: 30);
            piece.virusList.Add(v);
        }
        var templates = new GameObject(w, "Templates", t);
        templates.SetActive(false);
        piece.bubbleTemplate = Bubble(w, templates.Transform);

        piece.soapInputScreen = SituationArt.Screen(w, "SoapInputScreen", t, new Vector2(12.8f, 6.6f), new Vector2(0, -0.3f));
        piece.towelInputScreen = SituationArt.Screen(w, "TowelInputScreen", t, new Vector2(12.8f, 6.6f), new Vector2(0, -0.3f));
        piece.soap = Tool(w, "Soap", t, SoapAt, new Color(0.95f, 0.8f, 0.9f), "virus_lbl_soap");
        piece.towel = Tool(w, "Towel", t, TowelAt, new Color(0.6f, 0.8f, 0.95f), "virus_lbl_towel");
        piece.faucet = Faucet(w, t);
    }

    static NorvaObject Tool(World w, string name, Transform t, Vector2 at, Color color, string word) =>
        SituationArt.Tool(w, name, t, at, new Vector2(1.8f, 1.3f), color, color * new Color(0.85f, 0.85f, 0.85f, 1f), word);

    /// <summary>The soap bubble copied over each virus: two looks, one picked when it starts.</summary>
    static SoapBubble Bubble(World w, Transform parent)
    {
        var bubble = SituationArt.Bubble(w, "SoapBubble", parent, 1.3f, 0.65f);
        bubble.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        return bubble;
    }

    static Faucet Faucet(World w, Transform t)
    {
        // From the wall behind, below the subtitle line.
        ContentArt.Rect(w, "Pipe", t, FaucetAt + new Vector2(0, 0.6f), new Vector2(0.5f, 0.6f), new Color(0.65f, 0.7f, 0.75f), order: 48);
        var go = new GameObject(w, "Faucet", t);
        go.Transform.LocalPosition = new Vector3(FaucetAt, 0f);
        VirusPictures.Faucet(w, "Head", go.Transform, new Vector2(1.4f, 1.1f), 50);
        // Its word beside it, on the wall: under the head it would turn with it.
        ContentArt.Label(w, t, ContentArt.Word("virus_lbl_faucet"), FaucetAt + new Vector2(1.15f, 0.1f), 51, 20f);
        // Strong enough, with light water, to reach the outer edge of the palms when turned.
        return SituationArt.Faucet(w, t, go, power: 7f, spawnXs: new[] { -0.12f, 0f, 0.12f }, spawnY: -0.7f);
    }
}
