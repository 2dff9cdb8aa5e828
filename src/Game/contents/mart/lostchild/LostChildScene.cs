using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The scene <c>Lostchild</c>: the opening, in which a stranger walks up to Halvo, the lost-child games (calming
/// and staying put 1-1, asking for help 2-1, the number 3-1, calling 3-2, the parents' arrival, choosing an item
/// 4-1, filling it in 4-2) and the topic's ending, which returns to the mart hub. Delivered as the content pack
/// "lostchild" (<see cref="Register"/>). The positions named here are where a child touches or drags, in world
/// units.
/// </summary>
public static class LostChildScene
{
    public const string SCENE_NAME = nameof(EScene.Lostchild);
    public const string SCENE_PATH = "Scenes/Lostchild/Lostchild";
    public const string SOUND_TABLE = "LostChild";

    public static readonly Vector2 HalvoAt = new(1.2f, -2.8f);
    public static readonly Vector2 StrangerFrom = new(-7.5f, -2.8f);
    public static readonly Vector2 StrangerTo = new(-0.6f, -2.8f);

    // Game 1-1: the meeting circle (Halvo's spot), the drop zone on Halvo, the sticker bar and the mart's lines.
    public static readonly Vector2 CircleAt = new(0f, -2f);
    public static readonly Vector2 CircleSize = new(2.2f, 0.7f);
    public static readonly Vector2 HalvoDropAt = CircleAt + new Vector2(0f, 0.9f);
    public static readonly Vector2 HalvoDropSize = new(1.7f, 1.8f);
    public const float STICKER_BAR_HIDDEN_Y = -4.6f;
    public const float STICKER_SPACING = 1.7f;
    public static readonly float[] LineYs = { -2.7f, -1.75f };
    public const float LINE_END_X = 7.6f;
    public static readonly Vector2 FindAreaSize = new(3.4f, 2.6f);

    // Game 2-1: Halvo, held to call for help, and the guard's walk toward him.
    public static readonly Vector2 HelpHalvoAt = new(-3.2f, -2.8f);
    /// <summary>The hold hint lies on Halvo's body, where he is held (the shelf above him is scenery).</summary>
    public static readonly Vector2 HelpButtonAt = HelpHalvoAt + new Vector2(0f, 0.6f);
    public const float HELP_BUTTON_SIZE = 0.85f;
    public static readonly Vector2 GuardFrom = new(5.2f, -2.8f);
    public static readonly Vector2 GuardTo = new(-1.2f, -2.8f);
    // Game 3-1: the speech balloon with the number under its scratch layer.
    public static readonly Vector2 BalloonAt = new(0.4f, 0.7f);
    public static readonly Vector2 ScratchSize = new(5f, 1.8f);
    /// <summary>The phone numbers to find, as word keys (their pictures' names); the digits are in <see cref="Numbers"/>.</summary>
    public static readonly string[] NumberWords = { "mart_lostchild_number_0", "mart_lostchild_number_1" };
    /// <summary>The first is also the number the keypad dials when none was handed over, so its note matches.</summary>
    public static readonly string[] Numbers = { LostChild3_2.FALLBACK_NUMBER, "36914725" };
    // Game 3-2: the phone's keypad.
    public static readonly Vector2 PhoneAt = new(2.4f, -0.4f);
    public const float KEY_PITCH = 0.95f;
    public const int SCREEN_DIGITS = 10;
    static readonly Color PhoneScreen = new(0.85f, 0.95f, 1f);
    static readonly Vector2 KeySize = new(1.05f, 0.66f);
    // The call and end keys stand alone on the last row, so they are drawn larger than a digit.
    static readonly Vector2 CallKeySize = new(1.2f, 0.76f);
    // Game 4-1: Halvo, to whom an item is given, and the items' slots.
    public static readonly Vector2 ChooseHalvoAt = new(-3.6f, -2.8f);
    public static readonly Vector2[] ItemSpotsAt = { new(0.6f, -0.4f), new(2.8f, -0.4f), new(5f, -0.4f) };
    /// <summary>The identification items by goods index: the item's name and its word.</summary>
    public static readonly (string name, string word)[] Goods =
        { ("nameTag", "mart_lostchild_item_nametag"), ("band", "mart_lostchild_item_band"), ("neklace", "mart_lostchild_item_necklace") };
    // Game 4-2: the large item's slots and the information stickers.
    public static readonly Vector2 GoodsAt = new(0f, 0.7f);
    public static readonly (string name, string word)[] Infos =
        { ("name", "mart_lostchild_info_name"), ("phone", "mart_lostchild_info_phone"), ("address", "mart_lostchild_info_address") };
    public const float INFO_BAR_HIDDEN_Y = -4.6f;

    /// <summary>Offers the scene as the delivery pack "lostchild".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Lostchild.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, MartArt.Wall);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = LostChildData.Load(w);

        var ending = ContentSceneKit.Piece<LostChildEnding2>(w, "LostChildEnding2", sound, null, skip: false, backdrop: MartArt.Room);
        ending.data = data;
        Shelves(w, ending.Transform);
        ending.family = MartArt.Character(w, "Family", ending.Transform, new Vector2(-1.6f, -2.8f), sound, label: ContentArt.Word("mart_lostchild_lbl_family"), skeletonName: "LostFamily");
        // Dad stands on Mum's far side, so the finished item still flies to Mum.
        ContentArt.Puppet(w, "Dad", "PasserMan", ending.family.Transform, new Vector2(-0.95f, 0f), 19).GameObject.AddComponent<FollowAnimation>();
        Halvo(w, ending.Transform, HalvoAt, sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        ContentArt.Label(w, ending.Transform, ContentArt.Word("mart_lostchild_done"), new Vector2(0, 2.45f), 5, 56f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);

        BuildEndingItem(w, ending);

        var fill = ContentSceneKit.Piece<LostChild4_2>(w, "LostChild4_2", sound, ending.GameObject, backdrop: MartArt.Room);
        BuildFill(w, fill, sound, data, ending);
        var choose = ContentSceneKit.Piece<LostChild4_1>(w, "LostChild4_1", sound, fill.GameObject, backdrop: MartArt.Room);
        BuildChoose(w, choose, sound, data);
        var middle = ContentSceneKit.Piece<LostChildEnding1>(w, "LostChildEnding1", sound, choose.GameObject, skip: false, backdrop: MartArt.Room);
        BuildMiddle(w, middle, sound, data);
        var digits = Pictures(w, Enumerable.Range(0, 10).Select(i => "mart_lostchild_digit_" + i).Append("mart_lostchild_lbl_call"), PhoneScreen);
        var numbers = NumberWords.Select(key => LostChildPictures.NumberCard(w, key, ScratchSize - new Vector2(0.4f, 0.4f))).ToList();
        var call = ContentSceneKit.Piece<LostChild3_2>(w, "LostChild3_2", sound, middle.GameObject, backdrop: MartArt.Room);
        BuildCall(w, call, sound, data, digits, numbers);
        var number = ContentSceneKit.Piece<LostChild3_1>(w, "LostChild3_1", sound, call.GameObject, backdrop: MartArt.Room);
        BuildNumber(w, number, sound, data, numbers);
        var help = ContentSceneKit.Piece<LostChild2_1>(w, "LostChild2_1", sound, number.GameObject, backdrop: MartArt.Room);
        BuildHelp(w, help, sound, data, number);
        var calming = ContentSceneKit.Piece<LostChild1_1>(w, "LostChild1_1", sound, help.GameObject, backdrop: MartArt.Room);
        BuildCalming(w, calming, sound, data);

        var opening = ContentSceneKit.Piece<LostChildOpening>(w, "LostChildOpening", sound, calming.GameObject, skip: false, backdrop: MartArt.Room);
        opening.data = data;
        Shelves(w, opening.Transform);
        Halvo(w, opening.Transform, HalvoAt, sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "cry";
        opening.stranger = MartArt.Character(w, "Stranger", opening.Transform, StrangerFrom, sound, label: ContentArt.Word("mart_lostchild_lbl_stranger"), skeletonName: "Man");
        var spot = new GameObject(w, "StrangerMoveEndSpot", opening.Transform);
        spot.Transform.LocalPosition = new Vector3(StrangerTo, 0f);
        opening.strangerMoveEndSpot = spot;
        ContentArt.Label(w, opening.Transform, ContentArt.Word("mart_lostchild_title"), new Vector2(0, 2.45f), 5, 56f);

        ContentSceneKit.HomeButton(w, EScene.MainMart);
        opening.GameObject.SetActive(true);
    }

    /// <summary>A gauge <paramref name="y"/> above the canvas middle with its word left of the bar: above it, the word
    /// read as a second line of the subtitle and crowded a two-line one.</summary>
    static SmoothSlider Gauge(World w, Transform canvas, float y, string wordKey)
    {
        var size = new Vector2(520, 34);
        var gauge = ContentArt.Gauge(w, canvas, new Vector2(0, y), size, ContentArt.Word(wordKey));
        if (gauge.Transform.Find("Caption") is Engine.UI.RectTransform caption) caption.AnchoredPosition = new Vector2(-(size.X / 2 + 110), 0);
        return gauge;
    }

    static NorvaObject Halvo(World w, Transform parent, Vector2 at, SoundController sound, int order = 20) =>
        MartArt.Character(w, "Halvo", parent, at, sound, order, ContentArt.Name("Halvo"), "Halvo");

    // Game 1-1: the calm sticker onto Halvo, then carry him back into the circle each time he wanders off.
    static void BuildCalming(World w, LostChild1_1 piece, SoundController sound, LostChildData? data)
    {
        piece.data = data;
        var t = piece.Transform;
        // The middle shelf would stand behind the "stick it here" arrow over Halvo.
        Shelves(w, t, 0, 2);

        var circle = LostChildPictures.MeetingCircle(w, "MeetingCircle", t, CircleAt, CircleSize, new Color(1f, 0.78f, 0.2f), -15);
        // Under the circle's front rim, clear of the far line's passers-by, whose names stand on the circle.
        ContentArt.Label(w, circle.Transform, ContentArt.Word("mart_lostchild_lbl_circle"), new Vector2(0, -CircleSize.Y / 2f - 0.14f), -14, 24f);
        piece.circleCollider = circle.AddComponent<BoxCollider2D>();
        piece.circleCollider.Size = CircleSize;
        circle.Transform.ScaleTo(1.12f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("circle").SetAutoKill(false).Pause();
        circle.SetActive(false);
        // Two arrows into the circle, one from each side: the piece shows the one on Halvo's side, between him and the
        // circle, so it never lies across the passer-by he went after (who is beyond him).
        piece.triangleObj = new GameObject(w, "CircleArrow", t);
        piece.triangleObj.Transform.LocalPosition = new Vector3(CircleAt, 0f);
        foreach (var side in new[] { -1f, 1f })
            ContentArt.Arrow(w, side < 0 ? LostChild1_1.ARROW_FROM_LEFT : LostChild1_1.ARROW_FROM_RIGHT, piece.triangleObj.Transform,
                new Vector2(side * (CircleSize.X / 2f + 0.05f), 0.3f), ContentArt.Word("mart_lostchild_lbl_bring_back"), order: 700, rotation: -90f * side);
        piece.triangleObj.SetActive(false);

        var spot = new GameObject(w, "HalvoMoveSpot", t);
        spot.Transform.LocalPosition = new Vector3(CircleAt, 0f);
        piece.halvoMoveSpot = spot.Transform;
        piece.figureLocalPosition = Vector3.Zero;
        piece.halvo = Halvo(w, spot.Transform, Vector2.Zero, sound);
        piece.halvo.UserInput!.boundraryScreen = true;
        var drop = new GameObject(w, "HalvoStickerCollider", t);
        drop.Transform.LocalPosition = new Vector3(HalvoDropAt, 0f);
        piece.halvoStickerCollider = drop.AddComponent<BoxCollider2D>();
        piece.halvoStickerCollider.Size = HalvoDropSize;
        piece.dropHint = ContentArt.Arrow(w, "DropHint", t, HalvoDropAt + new Vector2(0f, 0.5f), ContentArt.Word("mart_lostchild_lbl_drop_halvo"), order: 700);
        var find = new GameObject(w, "HalvoFindCollider", spot.Transform);
        find.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var findBox = find.AddComponent<BoxCollider2D>();
        findBox.Size = FindAreaSize;
        piece.halvoFindColliders.Add(findBox);

        // The sticker bar waits below the screen; one sticker a feeling, their slots shuffled at set-up.
        var bar = new GameObject(w, "StickerBar", t);
        bar.Transform.LocalPosition = new Vector3(0f, STICKER_BAR_HIDDEN_Y, 0f);
        LostChildPictures.Tray(w, "Bar", bar.Transform, new Vector2(7.4f, 1.3f), 4, STICKER_SPACING, new Vector2(1.4f, 1.0f), 8);
        piece.stickerBar = bar.Transform;
        var feelings = new (LostChild1_1_Sticker.eEmotion e, string word, Color color)[]
        {
            (LostChild1_1_Sticker.eEmotion.Panic, "mart_lostchild_feel_panic", new Color(0.95f, 0.6f, 0.2f)),
            (LostChild1_1_Sticker.eEmotion.Cry, "mart_lostchild_feel_cry", new Color(0.4f, 0.6f, 0.95f)),
            (LostChild1_1_Sticker.eEmotion.Angry, "mart_lostchild_feel_angry", ContentArt.Danger),
            (LostChild1_1_Sticker.eEmotion.Mild, "mart_lostchild_feel_mild", ContentArt.Safe),
        };
        for (var i = 0; i < feelings.Length; i++)
        {
            var slot = new GameObject(w, "StickerSpot" + i, bar.Transform);
            slot.Transform.LocalPosition = new Vector3((i - (feelings.Length - 1) / 2f) * STICKER_SPACING, 0f, 0f);
            piece.stickerSpots.Add(slot.Transform);
            var f = feelings[i];
            var go = LostChildPictures.Feeling(w, "Sticker_" + f.e, slot.Transform, f.e, f.color, f.word, 1.2f, 11);
            ContentArt.Touch(go, new Vector2(1.05f, 1.05f), drag: true);
            go.AddComponent<NorvaObject>();
            var sticker = go.AddComponent<LostChild1_1_Sticker>();
            sticker.eEmotionType = f.e;
            piece.stickers.Add(sticker);
        }

        var passers = new (string skeleton, string walk, string joke)[]
        {
            ("PasserGirl", "eff_missing_walk_girl", "eff_missing_joke_girl"),
            ("PasserMan", "eff_missing_walk_man", "eff_missing_joke_man"),
            ("PasserStudent", "eff_missing_walk_student", "eff_missing_joke_student"),
        };
        foreach (var p in passers)
        {
            var root = new GameObject(w, p.skeleton, t);
            root.Transform.LocalPosition = new Vector3(-LINE_END_X - 2f, LineYs[0], 0f);
            var body = ContentArt.Puppet(w, "Body", p.skeleton, root.Transform, Vector2.Zero, 580, ContentArt.Word("mart_lostchild_lbl_passer"), new Vector2(0, -0.25f));
            var box = body.GameObject.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f, 1.7f);
            box.Offset = new Vector2(0f, 0.85f);
            piece.characters.Add(new LostChild1_1.Character { moveRoot = root.Transform, norvaObj = body, walkSoundKey = p.walk, jokeSoundKey = p.joke });
        }
        foreach (var y in LineYs)
        {
            var line = new LostChild1_1.Line();
            foreach (var x in new[] { -LINE_END_X, LINE_END_X })
            {
                var end = new GameObject(w, "LineSpot", t);
                end.Transform.LocalPosition = new Vector3(x, y, 0f);
                line.spots.Add(end.Transform);
            }
            piece.lines.Add(line);
        }

        var canvas = t.Find("Canvas")!;
        // Lower than elsewhere: this game's subtitle runs to two lines.
        piece.gauge = Gauge(w, canvas, 220, "mart_lostchild_gauge_stay");
    }

    /// <summary>Pictures named by word keys: the studio's file when there is one, else a tinted card captioned
    /// with the word wherever it is shown (<see cref="SpriteWord"/>).</summary>
    static List<Sprite> Pictures(World w, IEnumerable<string> names, Color color) => names.Select(name =>
    {
        if (w.Sprites().HasFile(name)) return w.Sprites().Get(name);
        var texture = new Texture2D(4, 4, name);
        var c = new Color32((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                texture.SetPixel(x, y, c);
        texture.Apply();
        return Sprite.Create(texture, 4f);
    }).ToList();

    /// <summary>A sprite display of <paramref name="size"/> that writes the word of its picture over it.</summary>
    static SpriteRenderer Shown(World w, Transform parent, string name, Vector2 at, Vector2 size, int order, float fontSize, Color? ink = null,
        Vector2 captionAt = default)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = order;
        sr.DrawSize = size;
        var caption = ContentArt.Label(w, go.Transform, "", captionAt, order + 1, fontSize, ink);
        var word = go.AddComponent<SpriteWord>();
        word.source = sr;
        word.text = caption;
        return sr;
    }

    /// <summary>A pulse of <paramref name="target"/> kept paused under <paramref name="id"/>, as the scene's own tweens are.</summary>
    static void ScenePulse(Transform target, string id, float scale, float time) =>
        target.ScaleTo(scale, time).SetLoops(-1, LoopType.Yoyo).SetId(id).SetAutoKill(false).Pause();

    static NorvaObject Guard(World w, Transform parent, Vector2 at, SoundController sound) =>
        MartArt.Character(w, "Guard", parent, at, sound, label: ContentArt.Word("mart_lostchild_lbl_guard"), skeletonName: "MartGuard");

    /// <summary>Mum (driven by the pieces) with Dad beside her, who keeps step with her.</summary>
    static NorvaObject Parents(World w, Transform parent, Vector2 at)
    {
        var mum = ContentArt.Puppet(w, "Parents", "LostFamily", parent, at, 20, ContentArt.Word("mart_lostchild_lbl_parents"), new Vector2(0.45f, -0.25f));
        var dad = ContentArt.Puppet(w, "Dad", "PasserMan", mum.Transform, new Vector2(0.95f, 0f), 19);
        dad.GameObject.AddComponent<FollowAnimation>();
        return mum;
    }

    // Game 2-1: hold Halvo (or the help button) until the guard has come.
    static void BuildHelp(World w, LostChild2_1 piece, SoundController sound, LostChildData? data, LostChild3_1 number)
    {
        piece.data = data;
        piece.nextTempGame = number;
        var t = piece.Transform;
        Shelves(w, t);
        piece.halvo = Halvo(w, t, HelpHalvoAt, sound);
        piece.guard = Guard(w, t, GuardFrom, sound);
        Transform Spot(string name, Vector2 at)
        {
            var go = new GameObject(w, name, t);
            go.Transform.LocalPosition = new Vector3(at, 0f);
            return go.Transform;
        }
        piece.guardStartSpot = Spot("GuardStartSpot", GuardFrom);
        piece.guardEndSpot = Spot("GuardEndSpot", GuardTo);
        var button = LostChildPictures.HelpButton(w, "GaugeButton", t, HelpButtonAt, HELP_BUTTON_SIZE, ContentArt.Hint, 30);
        // Beside him on the plain floor, where the word reads.
        ContentArt.Label(w, button.Transform, ContentArt.Word("mart_lostchild_lbl_hold"), new Vector2(1.25f, -0.05f), 31, 26f, ContentArt.Hint);
        ContentArt.Touch(button, new Vector2(HELP_BUTTON_SIZE, HELP_BUTTON_SIZE));
        piece.gaugeBtn = button.AddComponent<NorvaObject>();
        ScenePulse(button.Transform, "gaugeButton", 1.12f, 0.4f);
        var canvas = t.Find("Canvas")!;
        piece.gauge = Gauge(w, canvas, 240, "mart_lostchild_gauge_help");
    }

    // Game 3-1: rub the balloon to find the number.
    static void BuildNumber(World w, LostChild3_1 piece, SoundController sound, LostChildData? data, List<Sprite> numbers)
    {
        piece.data = data;
        var t = piece.Transform;
        Shelves(w, t);
        piece.halvo = Halvo(w, t, new Vector2(-4.2f, -2.8f), sound);
        piece.guard = Guard(w, t, new Vector2(4.4f, -2.8f), sound);
        var balloon = LostChildPictures.Balloon(w, "TalkObj", t, BalloonAt, ScratchSize + new Vector2(0.6f, 0.6f), 5);
        piece.talkObj = balloon;
        ScenePulse(balloon.Transform, "talk", 1.04f, 0.5f);
        piece.numSprites = numbers;
        var card = ScratchSize - new Vector2(0.4f, 0.4f);
        piece.numberSRr = Shown(w, t, "NumberPicture", BalloonAt, card, 6, 50f, captionAt: new Vector2(card.X * LostChildPictures.NUMBER_CARD_DIGITS_X, 0f));
        piece.numberInfos = Numbers.Select((digits, i) => new LostChild3_1.NumberInfo { idx = i, data = digits }).ToList();

        var bookGo = new GameObject(w, "TalkSketchBook", t);
        bookGo.Transform.LocalPosition = new Vector3(BalloonAt, 0f);
        var book = bookGo.AddComponent<SketchBook>();
        book.sketchTexture = ScratchTexture((int)(ScratchSize.X * 100), (int)(ScratchSize.Y * 100));
        book.brushTexture = MartArt.DiscTexture(101, "lostchild_brush");
        book.brushRadius = 50;
        book.sketchOrder = 30;
        book.OnPaintComplete.AddListener(piece.OnEndPaint);
        piece.talkSketchBook = book;
        piece.rubHint = ContentArt.Label(w, bookGo.Transform, ContentArt.Word("mart_lostchild_lbl_rub"), new Vector2(0, ScratchSize.Y / 2 + 0.62f), 31, 34f, ContentArt.Hint).GameObject;
        // The gesture beside the word: a hand rubbing across the cover, gone with the word.
        var across = -(ScratchSize.Y / 2 + 0.62f) - 0.1f;
        GuideHands.Rub(w, piece.rubHint.Transform, new Vector2(-1.4f, across), new Vector2(1.4f, across), 32);

        var screen = new GameObject(w, "ScreenInput", t);
        ContentArt.DragInPlace(screen, new Vector2(12.8f, 7.2f));
        piece.screenInput = screen.AddComponent<NorvaObject>();
    }

    /// <summary>Silver scratch-off paint, fully opaque: soft diagonal sheen bands as on a lottery card's foil, and
    /// a few four-point sparkles, so it reads as a cover to rub away rather than a pattern.</summary>
    static Texture2D ScratchTexture(int width, int height)
    {
        var texture = new Texture2D(width, height, "lostchild_scratch");
        var pixels = texture.Pixels;
        var sparkles = new[] { (0.18f, 0.3f), (0.42f, 0.72f), (0.66f, 0.34f), (0.86f, 0.7f) };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var sheen = 0.5f + 0.5f * MathF.Sin((x + y * 0.8f) / 38f);
                var v = 150f + 40f * sheen * sheen;
                foreach (var (sx, sy) in sparkles)
                {
                    var (dx, dy) = (MathF.Abs(x - sx * width), MathF.Abs(y - sy * height));
                    if (dx * dy < 40f && dx + dy < 26f) v = 245f;
                }
                var b = (byte)v;
                pixels[y * width + x] = new Color32(b, b, (byte)MathF.Min(255f, v + 8f), 255);
            }
        texture.Apply();
        return texture;
    }


    /// <summary>Where the keypad key of <paramref name="name"/> sits ("0" to "9", "star", "sharp", "call", "end").</summary>
    public static Vector2 KeyAt(string name)
    {
        var (col, row) = name switch
        {
            "star" => (0, 3), "0" => (1, 3), "sharp" => (2, 3),
            "call" => (0, 4), "end" => (2, 4),
            _ => ((int.Parse(name) - 1) % 3, (int.Parse(name) - 1) / 3),
        };
        return PhoneAt + new Vector2((col - 1) * KEY_PITCH * 1.25f, 1.5f - row * KEY_PITCH * 0.82f);
    }

    // Game 3-2: dial the number on the keypad, then call.
    static void BuildCall(World w, LostChild3_2 piece, SoundController sound, LostChildData? data, List<Sprite> digits, List<Sprite> numbers)
    {
        piece.data = data;
        var t = piece.Transform;
        LostChildPictures.PhoneBody(w, "Phone", t, PhoneAt + new Vector2(0f, 0.1f), new Vector2(4.2f, 5.8f), 0);
        ContentArt.Rect(w, "Screen", t, PhoneAt + new Vector2(0f, 2.4f), new Vector2(3.8f, 0.7f), PhoneScreen, order: 1);
        // Dialled digits are written dark straight on the screen, as a phone shows them.
        for (var i = 0; i < SCREEN_DIGITS; i++)
            piece.numberSRrs.Add(Shown(w, t, "Digit" + i, PhoneAt + new Vector2(-1.66f + i * 0.37f, 2.4f), new Vector2(0.34f, 0.6f), 2, 40f, ContentArt.Ink));
        piece.numberSprs = digits.Take(10).ToList();
        // "press" shows the very key to press: a digit's key, and once every digit is in the call key.
        var big = new Vector2(1.6f, 1.6f);
        piece.bigNumSprites = Enumerable.Range(0, 10).Select(i => LostChildPictures.KeySprite(w, "mart_lostchild_digit_" + i, big))
            .Append(LostChildPictures.CallSign(w, "mart_lostchild_lbl_call", big)).ToList();
        piece.numSprites = numbers;
        ContentArt.Rect(w, "Note", t, new Vector2(-3.6f, 1.2f), new Vector2(3.8f, 1.5f), new Color(1f, 0.97f, 0.75f), order: 0);
        piece.numberSRr = Shown(w, t, "NumberNote", new Vector2(-3.6f, 1.2f), new Vector2(3.4f, 1.1f), 1, 36f,
            captionAt: new Vector2(3.4f * LostChildPictures.NUMBER_CARD_DIGITS_X, 0f));
        piece.bigNumSRr = Shown(w, t, "BigNumber", new Vector2(-3.6f, -1.4f), big, 1, 96f, ContentArt.Ink, new Vector2(0f, 0.06f));
        // "press" goes with what is to be pressed.
        ContentArt.Label(w, piece.bigNumSRr.Transform, ContentArt.Word("mart_lostchild_lbl_next_digit"), new Vector2(0f, 1.1f), 1, 30f, ContentArt.Hint);

        NorvaObject Key(string name, string label)
        {
            var key = LostChildPictures.Key(w, name, t, KeyAt(name), KeySize, 2);
            // The digit sits a little high, on the key's raised face; the first child is where a wrong sign goes.
            ContentArt.Label(w, key.Transform, label, new Vector2(0f, 0.03f), 3, 48f, ContentArt.Ink);
            LostChildPictures.KeyLight(w, key.Transform, KeySize, 1).SetActive(false);
            ContentArt.Touch(key, KeySize);
            key.AddComponent<CirculateEvent>();
            return key.AddComponent<NorvaObject>();
        }
        for (var d = 0; d < 10; d++) piece.numBtns.Add(Key(d.ToString(), d.ToString()));
        piece.starBtn = Key("star", "*");
        piece.sharpBtn = Key("sharp", "#");
        NorvaObject CallKey(string name, bool call, string wordKey)
        {
            var key = LostChildPictures.CallKey(w, name, t, KeyAt(name), CallKeySize, call, wordKey, 2);
            LostChildPictures.KeyLight(w, key.Transform, CallKeySize, 1).SetActive(false);
            ContentArt.Touch(key, CallKeySize);
            key.AddComponent<CirculateEvent>();
            return key.AddComponent<NorvaObject>();
        }
        piece.callBtn = CallKey(LostChild3_2.CALL_BUTTON, true, "mart_lostchild_lbl_call");
        piece.endBtn = CallKey("end", false, "mart_lostchild_lbl_end");

        var calling = LostChildPictures.CallingScreen(w, "CallObj", t, PhoneAt + new Vector2(0f, 0.1f), new Vector2(4f, 5.6f), 10);
        ContentArt.Label(w, calling.Transform, ContentArt.Word("mart_lostchild_lbl_calling"), new Vector2(0, -0.5f), 11, 40f, Color.White);
        ScenePulse(calling.Transform, "call", 1.03f, 0.4f);
        calling.SetActive(false);
        piece.callObj = calling;
        piece.parents = Parents(w, t, new Vector2(-3.6f, -2.8f));
        piece.parents.SetActive(false);
    }

    // The middle ending: the parents walk in.
    static void BuildMiddle(World w, LostChildEnding1 piece, SoundController sound, LostChildData? data)
    {
        piece.data = data;
        var t = piece.Transform;
        Shelves(w, t);
        Halvo(w, t, new Vector2(1.6f, -2.8f), sound).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";
        Guard(w, t, new Vector2(4.4f, -2.8f), sound);
        piece.parents = Parents(w, t, new Vector2(-7.5f, -2.8f));
        piece.parents.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "walk";
        // The walk-in is the scene's own: it starts as the piece shows.
        var walk = piece.GameObject.AddComponent<ParentsWalkIn>();
        walk.piece = piece;
        walk.to = new Vector3(-1.2f, -2.8f, 0f);
        ContentArt.Label(w, t, ContentArt.Word("mart_lostchild_middle"), new Vector2(0, 2.45f), 5, 44f);
    }

    // Game 4-1: give Halvo one of the three items.
    static void BuildChoose(World w, LostChild4_1 piece, SoundController sound, LostChildData? data)
    {
        piece.data = data;
        var t = piece.Transform;
        // Only the shelf behind Halvo: the items on the table stand out against the plain wall.
        Shelves(w, t, 0);
        piece.halvo = Halvo(w, t, ChooseHalvoAt, sound);
        var box = new GameObject(w, "HalvoCollider", t);
        box.Transform.LocalPosition = new Vector3(ChooseHalvoAt + new Vector2(0f, 0.9f), 0f);
        piece.halvoCollider = box.AddComponent<BoxCollider2D>();
        piece.halvoCollider.Size = new Vector2(1.8f, 2f);
        LostChildPictures.Table(w, "Table", t, new Vector2(2.8f, -1.65f), new Vector2(6.4f, 1.8f), 1);
        // Beside Halvo at chest height, pointing at him from the table's side.
        ContentArt.Arrow(w, "GiveArrow", t, ChooseHalvoAt + new Vector2(0.75f, 0.9f), ContentArt.Word("mart_lostchild_lbl_give"), order: 60, rotation: -90);
        for (var i = 0; i < Goods.Length; i++)
        {
            var slot = new GameObject(w, "ItemSpot" + i, t);
            slot.Transform.LocalPosition = new Vector3(ItemSpotsAt[i], 0f);
            piece.itemSpots.Add(slot.Transform);
            var item = GoodsPicture(w, i.ToString(), slot.Transform, i, 1f, 20);
            ContentArt.Touch(item, new Vector2(1.6f, 1.1f), drag: true);
            item.AddComponent<CirculateEvent>();
            piece.items.Add(new LostChild4_1.Item { name = Goods[i].name, norvaObj = item.AddComponent<NorvaObject>() });
        }
    }

    /// <summary>An identification item drawn at <paramref name="scale"/>: a tag, a band or a pendant with its word.</summary>
    static GameObject GoodsPicture(World w, string name, Transform parent, int goods, float scale, int order)
    {
        var colors = new[] { new Color(1f, 0.9f, 0.4f), new Color(0.5f, 0.8f, 1f), new Color(1f, 0.6f, 0.75f) };
        var size = goods switch { 1 => new Vector2(1.6f, 0.6f), 2 => new Vector2(1.1f, 1.3f), _ => new Vector2(1.5f, 1.05f) } * scale;
        var go = LostChildPictures.Goods(w, name, parent, goods, colors[goods], size, order);
        // Above a small item, clear of its cord or chain; under a large one, whose cord and chain fill the top.
        var wordAt = scale > 1.5f ? new Vector2(0f, -size.Y / 2f - 0.3f) : new Vector2(0f, size.Y / 2f + 0.17f);
        ContentArt.Label(w, go.Transform, ContentArt.Word(Goods[goods].word), wordAt, order + 1, 24f * MathF.Min(scale, 1.4f));
        return go;
    }

    // Game 4-2: stick each piece of information on its slot of the chosen item.
    static void BuildFill(World w, LostChild4_2 piece, SoundController sound, LostChildData? data, LostChildEnding2 ending)
    {
        piece.data = data;
        piece.nextTempGame = ending;
        piece.endResult = ending.result;
        var t = piece.Transform;
        Shelves(w, t);
        var goodsRoot = new GameObject(w, "GoodsRoot", t);
        goodsRoot.Transform.LocalPosition = new Vector3(GoodsAt, 0f);
        piece.goodsRoot = goodsRoot.Transform;
        for (var g = 0; g < Goods.Length; g++)
        {
            var big = GoodsPicture(w, "Goods" + g, goodsRoot.Transform, g, 3.4f, 2);
            var spot = big.AddComponent<LostChild4_2_Spot>();
            for (var i = 0; i < Infos.Length; i++)
            {
                var slotGo = LostChildPictures.Info(w, "Slot_" + Infos[i].name, big.Transform, InfoSlotAt(g, i), new Vector2(1.5f, 0.6f), i, InfoColors[i], Infos[i].word, true, 4);
                var collider = slotGo.AddComponent<BoxCollider2D>();
                collider.Size = new Vector2(1.5f, 0.6f);
                // The first child is the placed sticker, hidden until then (the label comes after it).
                var placed = LostChildPictures.Info(w, "Placed", slotGo.Transform, Vector2.Zero, new Vector2(1.5f, 0.6f), i, InfoColors[i], Infos[i].word, false, 6);
                placed.Transform.SetSiblingIndex(0);
                placed.SetActive(false);
                spot.slots.Add(new LostChild4_2_Spot.Slot { name = Infos[i].name, spot = collider });
            }
            big.SetActive(false);
        }

        var bar = new GameObject(w, "StickerBar", t);
        bar.Transform.LocalPosition = new Vector3(0f, INFO_BAR_HIDDEN_Y, 0f);
        piece.stickerBar = bar.Transform;
        // Two sticker sets, in different orders along the bar.
        var orders = new[] { new[] { 0, 1, 2 }, new[] { 2, 0, 1 } };
        for (var s = 0; s < orders.Length; s++)
        {
            // Every child of the bar is a whole set, so each carries its own strip.
            var set = new GameObject(w, "StickerSet" + s, bar.Transform);
            LostChildPictures.Tray(w, "Bar", set.Transform, new Vector2(7f, 1.2f), 3, 2.2f, new Vector2(1.75f, 0.85f), 8);
            for (var k = 0; k < Infos.Length; k++)
            {
                var i = orders[s][k];
                var cell = new GameObject(w, "Cell" + k, set.Transform);
                cell.Transform.LocalPosition = new Vector3((k - 1) * 2.2f, 0f, 0f);
                var sticker = LostChildPictures.Info(w, Infos[i].name, cell.Transform, Vector2.Zero, new Vector2(1.5f, 0.6f), i, InfoColors[i], Infos[i].word, false, 30);
                ContentArt.Touch(sticker, new Vector2(1.5f, 0.6f), drag: true);
                sticker.AddComponent<NorvaObject>();
            }
            set.SetActive(false);
        }
        piece.items = Infos.Select(i => new LostChild4_2.Item { name = i.name }).ToList();
    }

    static readonly Color[] InfoColors = { new(1f, 0.75f, 0.3f), new(0.45f, 0.8f, 0.5f), new(0.6f, 0.65f, 1f) };

    /// <summary>Where slot <paramref name="info"/> sits on the large item of goods index <paramref name="goods"/> (local).</summary>
    public static Vector2 InfoSlotAt(int goods, int info) => goods == 1
        ? new Vector2((info - 1) * 1.7f, 0f)
        : new Vector2(0f, 0.75f - info * 0.75f);

    /// <summary>The finished item's keeping place in the ending and the places on the family it flies to.</summary>
    static void BuildEndingItem(World w, LostChildEnding2 ending)
    {
        var result = new GameObject(w, "Result", ending.Transform);
        ending.result = result.Transform;
        new GameObject(w, "Placeholder", result.Transform);
        var family = ending.family!.Transform.LocalPosition;
        ending.resultMoveEndSpots = new[] { new Vector2(0f, 1.2f), new Vector2(-0.4f, 0.9f), new Vector2(0f, 1.45f) }.Select((at, i) =>
        {
            var go = new GameObject(w, "ResultMoveEndSpot" + i, ending.Transform);
            go.Transform.LocalPosition = family + new Vector3(at, 0f);
            return go.Transform;
        }).ToArray();
    }

    /// <summary>The mart's shelves along the wall, left to right; <paramref name="only"/> names which of the three
    /// stand (all when none is named), leaving the wall plain behind a game's hints.</summary>
    static void Shelves(World w, Transform parent, params int[] only)
    {
        for (var i = 0; i < 3; i++)
            if (only.Length == 0 || only.Contains(i))
                LostChildPictures.Shelf(w, "Shelf" + i, parent, new Vector2(-4f + i * 4f, 0.4f), new Vector2(3.2f, 2.4f), i, -10);
    }
}
