using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Game.App;
using Game.Contents.Special.Common;
using Game.Contents.Special.Summer;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The scene <c>Winter</c>, delivered as the content pack "winter" (<see cref="Register"/>): sibling pieces (opening,
/// the dressing game, the snowball, the snowman, the icy path, the warming items with the blanket and hot-cup
/// popups, the heater's narrated step, the two heater games, ending), each pointing at the next with
/// <see cref="GameBase.nextGame"/>; the opening alone starts active. The positions named here are where a child
/// touches or drops things, in world units.
/// </summary>
public static class WinterScene
{
    public const string SCENE_NAME = nameof(EScene.Winter);
    public const string SCENE_PATH = "Scenes/Winter/Winter";
    public const string SOUND_TABLE = "Winter";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    // Game 1-1: Bumo in the middle, the clothes round him.
    public static readonly Vector2 DressBumoFeet = new(0f, -2.6f);
    public const float DRESS_BUMO_SCALE = 1.8f;
    /// <summary>The clothes: object name, word, worn in winter, colour, place.</summary>
    public static readonly (string name, string word, bool right, Color color, Vector2 at)[] Clothes =
    {
        ("WinterHat", "winter_cloth_hat", true, new Color(0.18f, 0.56f, 0.42f), new Vector2(-4.2f, 0.6f)),
        ("Scarf", "winter_cloth_scarf", true, new Color(0.85f, 0.29f, 0.29f), new Vector2(-4.6f, -1.3f)),
        ("Coat", "winter_cloth_coat", true, new Color(0.24f, 0.44f, 0.69f), new Vector2(4.6f, -1.3f)),
        ("SunHat", "winter_cloth_sunhat", false, new Color(0.95f, 0.82f, 0.42f), new Vector2(4.6f, 1.2f)),
        ("Sandals", "winter_cloth_sandals", false, new Color(0.25f, 0.65f, 0.95f), new Vector2(-2.6f, 2.2f)),
    };
    public static readonly Vector2 ClotheSize = new(1.4f, 1.1f);

    // Game 2-1: the ball rolls along the snow; flakes and bombs fall from above the screen.
    public static readonly Vector2 BallAt = new(0f, -2.0f);
    public const float BALL_CATCH_RADIUS = 0.7f;
    /// <summary>Under the gauge and its caption: what falls starts below the frame's top band, never over it.</summary>
    public static readonly Vector2 SpawnAt = new(0f, 1.8f);
    public static readonly Vector2 SpawnSize = new(10.5f, 0.4f);
    public static readonly Vector2 FadeAreaAt = new(0f, -3.3f);
    public static readonly Vector2 FadeAreaSize = new(12.8f, 0.8f);

    // Game 2-2: the snowman body on the right, the parts panel along the bottom.
    public static readonly Vector2 SnowmanAt = new(1.6f, 0.7f);
    public static readonly string[] SnowmanParts = { "Hat", "Eyes", "Nose", "Scarf" };
    public static readonly Vector2 BuilderBumoFeet = new(-4.2f, -1.3f);
    /// <summary>Where each part goes on the body (relative to it), one row per part, one column per snowman type.</summary>
    static readonly Vector2[][] PartPlaces =
    {
        new[] { new Vector2(0f, 1.35f), new Vector2(0f, 1.25f), new Vector2(0.1f, 1.4f) },
        new[] { new Vector2(0f, 0.65f), new Vector2(0f, 0.6f), new Vector2(0f, 0.7f) },
        new[] { new Vector2(0f, 0.35f), new Vector2(0.05f, 0.3f), new Vector2(0f, 0.4f) },
        new[] { new Vector2(0f, -0.05f), new Vector2(0f, -0.1f), new Vector2(0f, 0f) },
    };
    // Big enough for small fingers, and still on the snowman's head.
    static readonly Vector2[] PartSizes = { new(1.2f, 0.65f), new(1.0f, 0.5f), new(0.8f, 0.45f), new(1.4f, 0.5f) };
    /// <summary>How much larger each part lies on the panel than on the snowman: the small eyes and nose most, so
    /// that every part is a good handful to pick up. A placed part drops back to its place's size.</summary>
    static readonly float[] PanelPartScales = { 1.25f, 1.4f, 1.5f, 1.2f };
    /// <summary>Room under a part on the panel for its word.</summary>
    static readonly Vector2 PartWordRoom = new(0.2f, 0.3f);
    static readonly float[] PanelXs = { -3f, -1f, 1f, 3f };
    /// <summary>The middle of the snowman body's picture: its big ball at (0, -0.9), its small one at (0, 0.55).</summary>
    static readonly Vector2 SnowmanBodyAt = new(0f, -0.325f);
    /// <summary>The built snowman's size beside the icy path.</summary>
    const float PATH_SNOWMAN_SCALE = 0.55f;

    // Game 3-1: the path in front of the house, its icy patches, the broom and the sandbag.
    public static readonly Vector2 PathAt = new(-0.5f, -1.3f);
    public static readonly Vector2 PathSize = new(9f, 2.6f);
    public static readonly Vector2[] IceAt = { new(-3.3f, -1.0f), new(-0.5f, -1.7f), new(2.3f, -0.9f) };
    public static readonly Vector2 IceSize = new(1.6f, 0.9f);
    public const float ICE_SAND_SECONDS = 0.8f;
    public static readonly Vector2 BroomAt = new(5.2f, -2.4f);
    public static readonly Vector2 SandbagAt = new(7.2f, -2.4f);
    public static readonly Vector2 PathBumoFeet = new(-5.4f, -2.9f);
    public const int BRUSH_RADIUS = 45;

    // The blanket popup: Bumo large in the middle, the two halves' touch areas on either side of him.
    // This big, his feet and shadow just stay on the board.
    public static readonly Vector2 BlanketBumoFeet = new(0f, -2.96f);
    public const float BLANKET_BUMO_SCALE = 2.0f;
    public static readonly Vector2[] BlanketHalfAt = { new(-1.6f, -0.8f), new(1.6f, -0.8f) };
    public static readonly Vector2 BlanketHalfSize = new(2.4f, 3.6f);

    // Game 3-2: the cold Bumo on the left, the warming items on a panel sliding in from the right.
    public static readonly Vector2 ChoiceBumoFeet = new(-2f, -2.6f);
    public const float CHOICE_BUMO_SCALE = 1.8f;
    public static readonly float[] PanelItemYs = { 1.0f, -1.0f };
    public static readonly Vector2 ItemSize = new(1.3f, 1.2f);

    // The hot-cup popup: Bumo large in the middle, the cup on the right.
    public static readonly Vector2 CupAt = new(3.2f, -1.4f);
    /// <summary>Where Bumo's face is in the hot-cup popup, in world units.</summary>
    public static Vector2 CupFace => BlanketBumoFeet + new Vector2(0, 1.2f * BLANKET_BUMO_SCALE);

    // Game 4-1: the heater on the left with things lying round it; the basket on the right.
    public static readonly Vector2 HeaterAt = new(-4.6f, -2.4f);
    public static readonly Vector2[] HeaterItemAt = { new(-3.2f, -2.7f), new(-2.4f, -1.6f), new(-3.6f, -0.9f) };
    /// <summary>A thing's picture by the heater, its word included: drawn this large it is a handful to see.</summary>
    public static readonly Vector2 HeaterItemSize = new(1.15f, 1.15f);
    /// <summary>Where a thing by the heater takes the finger.</summary>
    public static readonly Vector2 HeaterItemTouch = new(1.2f, 1.2f);
    public static readonly Vector2 BasketAt = new(3.8f, -2.2f);
    public static readonly Vector2 BasketSize = new(2.2f, 1.5f);
    public static readonly Vector2 DustAreaAt = new(0.8f, -1.2f);
    public static readonly Vector2 DustAreaSize = new(7f, 2.6f);
    public static readonly Vector2[] DustAt = { new(-1.8f, -1.9f), new(0.2f, -0.6f), new(1.8f, -2.2f), new(3.4f, -1.0f) };
    public const float DUST_RADIUS = 0.45f;
    public static readonly Vector2 PlayAreaAt = new(0f, -0.8f);
    public static readonly Vector2 PlayAreaSize = new(12f, 4.6f);
    public static readonly Vector2 CleanerAt = new(5.2f, -2.6f);

    // Game 4-2: Bumo beside the heater; the safe spot far from it.
    public static readonly Vector2 SafeBumoFeet = new(-2.6f, -2.8f);
    public static readonly Vector2 SafeSpotAt = new(3.6f, -2.6f);
    public static readonly Vector2 SafeSpotSize = new(2.2f, 1.4f);

    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Winter.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, WinterArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = WinterData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = ContentSceneKit.Piece<WinterEnding>(w, "WinterEnding", sound, null, skip: false);
        ContentSceneKit.EndingSkipButton(w, ending);
        WinterArt.Outdoors(w, ending.Transform);
        SituationArt.Title(w, ending.Transform, "winter_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        SituationArt.Character(w, "Bumo", ending.Transform, HeroFeet, sound, touch: false).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "joy";

        var safe = ContentSceneKit.Piece<Winter4_2>(w, "Winter4_2", sound, ending.GameObject);
        BuildSafeSpot(w, safe, data, sound);
        var tidy = ContentSceneKit.Piece<Winter4_1>(w, "Winter4_1", sound, safe.GameObject);
        BuildTidy(w, tidy, data);
        var heaterOpening = ContentSceneKit.Piece<Winter4_Opening>(w, "Winter4_Opening", sound, tidy.GameObject, skip: false);
        WinterArt.Room(w, heaterOpening.Transform);
        ContentArt.Puppet(w, "Heater", "WinterHeater", heaterOpening.Transform, HeaterAt, 10, ContentArt.Word("winter_lbl_heater"), new Vector2(0, -0.3f));
        SituationArt.Character(w, "Bumo", heaterOpening.Transform, new Vector2(0.5f, -2.6f), sound, touch: false).GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = "sad";

        // The blanket popup, opened by the warming-item game.
        var blanket = ContentSceneKit.Piece<BlanketPopup>(w, "BlanketPopup", sound, null, skip: false);
        BuildBlanketPopup(w, blanket, sound);

        // Game 3-2 opens the blanket or the hot cup, then hands over to the heater's step.
        var choice = ContentSceneKit.Piece<Winter3_2>(w, "Winter3_2", sound, heaterOpening.GameObject);
        var cup = ContentSceneKit.Piece<HotCupPopup>(w, "HotCupPopup", sound, null, skip: false);
        BuildHotCup(w, cup, data, sound);
        BuildChoice(w, choice, data, sound, blanket, cup);

        var icy = ContentSceneKit.Piece<Winter3_1>(w, "Winter3_1", sound, choice.GameObject);
        BuildIcyPath(w, icy, data, sound);
        var snowman = ContentSceneKit.Piece<Winter2_2>(w, "Winter2_2", sound, icy.GameObject);
        BuildSnowman(w, snowman, data, sound);
        var snowball = ContentSceneKit.Piece<Winter2_1>(w, "Winter2_1", sound, snowman.GameObject);
        BuildSnowball(w, snowball, data, sound);

        var dress = ContentSceneKit.Piece<Winter1_1>(w, "Winter1_1", sound, snowball.GameObject);
        BuildDressing(w, dress, data, sound);

        var opening = ContentSceneKit.Piece<WinterOpening>(w, "WinterOpening", sound, dress.GameObject, skip: false);
        WinterArt.Outdoors(w, opening.Transform);
        SituationArt.Title(w, opening.Transform, "winter_title", new Color(0.55f, 0.75f, 0.45f));
        SituationArt.Character(w, "Bumo", opening.Transform, HeroFeet, sound, touch: false);
        ContentSceneKit.HomeButton(w, EScene.MainSpecial);
        opening.GameObject.SetActive(true);
    }

    // ---- game 1-1: dressing Bumo for the cold ---------------------------------------------------------------

    static void BuildDressing(World w, Winter1_1 piece, WinterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WinterArt.Outdoors(w, t);
        ContentArt.Label(w, t, ContentArt.Word("winter_hint_dress"), new Vector2(0, 2.55f), 45, 26f, ContentArt.Hint);
        var bumo = SituationArt.Character(w, "Bumo", t, DressBumoFeet, sound, touch: false, skeleton: "WinterBumo");
        bumo.Transform.LocalScale = new Vector3(DRESS_BUMO_SCALE, DRESS_BUMO_SCALE, 1f);
        piece.bumo = bumo;
        TwinArt.Clothes(w, t, piece, Clothes, ClotheSize);
    }

    // ---- game 2-1: the snowball --------------------------------------------------------------------------

    static void BuildSnowball(World w, Winter2_1 piece, WinterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        // Only the falling flakes are in the air here: they are the ones to catch.
        WinterArt.Outdoors(w, t, flakes: false);
        ContentArt.Label(w, t, ContentArt.Word("winter_hint_snowball"), new Vector2(0, -3.3f), 5, 26f, ContentArt.Hint);

        var ballGo = new GameObject(w, "Snowball", t);
        ballGo.Transform.LocalPosition = new Vector3(BallAt, 0f);
        var input = ContentArt.Touch(ballGo, new Vector2(1.8f, 1.8f), drag: true);
        input.allowYAxis = false;
        var ball = ballGo.AddComponent<Snowball>();
        ball.soundController = sound;
        ball.input = input;
        var pivot = WinterPictures.Snowball(w, ballGo.Transform, 1.2f, 30);
        ContentArt.Label(w, pivot.Transform, ContentArt.Word("winter_lbl_snowball"), Vector2.Zero, 32, 22f);
        ball.ballPivot = pivot.Transform;
        var catchGo = new GameObject(w, "Catch", ballGo.Transform);
        var catchArea = catchGo.AddComponent<CircleCollider2D>();
        catchArea.Radius = BALL_CATCH_RADIUS;
        catchArea.IsTrigger = true;
        ball.collisionCollider = catchArea;
        ball.minScale = 0.7f;
        ball.maxScale = 1.5f;
        ball.minDistance = 1.0f;
        ball.maxDistance = 1.5f;
        var bumo = SituationArt.Character(w, "Bumo", ballGo.Transform, new Vector2(-1f, -0.5f), sound, touch: false);
        bumo.GameObject.GetComponent<UserInput>()!.useClick = false;
        ball.bumo = bumo;
        piece.snowball = ball;
        // It rolls only sideways: an arrowhead each way under it and a hand sliding it along, riding with it.
        var hint = new GameObject(w, "MoveHint", ballGo.Transform);
        foreach (var side in new[] { -1f, 1f })
            ContentArt.Arrow(w, side < 0 ? "Left" : "Right", hint.Transform, new Vector2(side * 1.5f, 1.1f), "", order: 34, rotation: side * 90f);
        GuideHands.Drag(w, hint.Transform, new Vector2(0f, 0f), new Vector2(1.6f, 0f), 35);
        hint.SetActive(false);
        piece.moveHint = hint;

        piece.snowGenerator = Generator(w, t, "SnowGenerator", 10f);
        var flake = WinterPictures.Snowflake(w, piece.snowGenerator.Transform, 0.5f, 40);
        Template(piece.snowGenerator, flake.AddComponent<NorvaObject>());
        piece.bombGenerator = Generator(w, t, "BombGenerator", 10f);
        piece.bombGenerator.genTime = 2.2f;
        piece.bombGenerator.deviation = 0.6f;
        var bomb = SituationArt.Puppet(w, "Bomb", piece.bombGenerator.Transform, Vector2.Zero, "WinterBomb", order: 42);
        ContentArt.Label(w, bomb.Transform, ContentArt.Word("winter_lbl_bomb"), new Vector2(0, -0.5f), 43, 20f, ContentArt.Danger);
        Template(piece.bombGenerator, bomb);

        var fade = new GameObject(w, "DropFadeArea", t);
        fade.Transform.LocalPosition = new Vector3(FadeAreaAt, 0f);
        piece.dropObjectFadeArea = fade.AddComponent<BoxCollider2D>();
        piece.dropObjectFadeArea.Size = FadeAreaSize;
        piece.dropObjectFadeArea.IsTrigger = true;

        var gaugeSize = new Vector2(520, 34);
        piece.sliderUI = ContentArt.Gauge(w, t.Find("Canvas")!, new Vector2(0, 240), gaugeSize, ContentArt.Word("winter_gauge_snow"));
        // The word left of the bar: above it, it ran into a two-line subtitle.
        if (piece.sliderUI.Transform.Find("Caption") is Engine.UI.RectTransform caption)
            caption.AnchoredPosition = new Vector2(-(gaugeSize.X / 2 + 75), 0);
    }

    static NorvaObjectGenerator Generator(World w, Transform t, string name, float lifeTime)
    {
        var go = new GameObject(w, name, t);
        go.Transform.LocalPosition = new Vector3(SpawnAt, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = SpawnSize;
        box.IsTrigger = true;
        var g = go.AddComponent<NorvaObjectGenerator>();
        g.lifeTime = lifeTime;
        return g;
    }

    static void Template(NorvaObjectGenerator g, NorvaObject template)
    {
        template.GameObject.SetActive(false);
        g.AddGenObject(template);
    }

    // ---- game 2-2: the snowman -----------------------------------------------------------------------------

    static void BuildSnowman(World w, Winter2_2 piece, WinterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WinterArt.Outdoors(w, t);
        ContentArt.Label(w, t, ContentArt.Word("winter_hint_snowman"), new Vector2(0, 2.5f), 5, 26f, ContentArt.Hint);
        var body = new GameObject(w, "Snowman", t);
        body.Transform.LocalPosition = new Vector3(SnowmanAt, 0f);
        Special.Winter.WinterPictures.SnowmanBody(w, body.Transform, SnowmanBodyAt, 10);
        piece.snowman = body.Transform;
        piece.bumo = SituationArt.Character(w, "Bumo", t, BuilderBumoFeet, sound, touch: false);

        var panel = new GameObject(w, "Panel", t);
        panel.Transform.LocalPosition = new Vector3(0f, Winter2_2.PANEL_HIDE_Y, 0f);
        ContentArt.Rect(w, "Board", panel.Transform, Vector2.Zero, new Vector2(9.5f, 1.5f), WinterArt.Panel, order: 40);
        piece.panel = panel.Transform;
        var wave = new GameObject(w, "Parts", panel.Transform).AddComponent<WaveItem>();
        piece.waveItem = wave;
        for (var i = 0; i < SnowmanParts.Length; i++)
        {
            var name = SnowmanParts[i];
            var part = new GameObject(w, name, wave.Transform);
            part.Transform.LocalPosition = new Vector3(PanelXs[i], 0f, 0f);
            TypeImages(w, part.Transform, name, PartSizes[i] + PartWordRoom, 1f, 42, "winter_part_" + name.ToLowerInvariant());
            var k = PanelPartScales[i];
            foreach (var image in part.Transform.Children) image.LocalScale = new Vector3(k, k, 1f);
            ContentArt.Touch(part, PartSizes[i] * k + new Vector2(0.2f, 0.4f), drag: true);
            var n = part.AddComponent<NorvaObject>();
            n.useImage = true;
            piece.itemList.Add(n);
            wave.targetList.Add(part.Transform);

            var outline = new GameObject(w, name, body.Transform);
            // The places first: the game takes type k's place as the outline's child k.
            for (var type = 0; type < Winter2_2.SNOWMAN_TYPES; type++)
            {
                var place = new GameObject(w, "Type" + type, outline.Transform);
                place.Transform.LocalPosition = new Vector3(PartPlaces[i][type], 0f);
            }
            TypeImages(w, outline.Transform, name, PartSizes[i], 0.35f, 20, null);
            // Each type's faint picture shows where that type's part goes.
            for (var type = 0; type < Winter2_2.SNOWMAN_TYPES; type++)
                if (outline.Transform.Find(string.Format(Winter2_2.ITEM_NAME, type)) is { } faint)
                    faint.LocalPosition = new Vector3(PartPlaces[i][type], 0f);
            var on = outline.AddComponent<NorvaObject>();
            on.useImage = true;
            piece.correctList.Add(on);
            piece.zOrderList.Add(new Winter2_2.ItemZOrder { itemName = name, orderInLayer = 20 + i });
        }
    }

    /// <summary>One still image per snowman type ("type_0".."type_2"), in that type's colour.</summary>
    static void TypeImages(World w, Transform parent, string part, Vector2 size, float alpha, int order, string? wordKey)
    {
        for (var type = 0; type < Winter2_2.SNOWMAN_TYPES; type++)
        {
            var c = WinterArt.TypeColors[type];
            var img = Special.Winter.WinterPictures.Part(w, string.Format(Winter2_2.ITEM_NAME, type), parent, part, type, c, size, wordKey, order);
            img.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, alpha);
            img.AddComponent<StillImage>().imgKey = string.Format(Winter2_2.ITEM_NAME, type);
            img.SetActive(type == 0);
        }
        parent.GameObject.AddComponent<StillImageController>();
    }

    // ---- game 3-1: the icy path ----------------------------------------------------------------------------

    static void BuildIcyPath(World w, Winter3_1 piece, WinterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WinterArt.Outdoors(w, t);
        WinterPictures.Thing(w, "House", t, new Vector2(-0.5f, 1.6f), new Vector2(3.2f, 2.2f), "House", default, "winter_lbl_house", -12);
        // No word on the path: its middle patch of ice would cover it.
        ContentArt.Rect(w, "Path", t, PathAt, PathSize, WinterArt.Path, order: -11);
        for (var type = 0; type < Winter2_2.SNOWMAN_TYPES; type++)
        {
            // The snowman built in the snowman game, made small: its body and every part of its type in place.
            var man = new GameObject(w, "Snowman" + type, t);
            man.Transform.LocalPosition = new Vector3(4.9f, 0.2f, 0f);
            man.Transform.LocalScale = new Vector3(PATH_SNOWMAN_SCALE, PATH_SNOWMAN_SCALE, 1f);
            Special.Winter.WinterPictures.SnowmanBody(w, man.Transform, SnowmanBodyAt, -6);
            for (var i = 0; i < SnowmanParts.Length; i++)
            {
                var part = Special.Winter.WinterPictures.Part(w, SnowmanParts[i], man.Transform, SnowmanParts[i], type,
                    WinterArt.TypeColors[type], PartSizes[i], null, -5 + i);
                part.Transform.LocalPosition = new Vector3(PartPlaces[i][type], 0f);
            }
            piece.snowmans.Add(man);
        }
        foreach (var at in IceAt)
        {
            WinterPictures.Thing(w, "Ice", t, at, IceSize, "Ice", default, "winter_lbl_ice", -10);
            // Drawn in its own colours: sanding shows it untinted (a flat fill turned into a white box).
            var patch = WinterPictures.Thing(w, "IcePatch", t, at, IceSize, "Sand", default, "winter_lbl_sand", -9);
            patch.Layer = SandFill.LAYER;
            var poly = patch.AddComponent<PolygonCollider2D>();
            var hx = IceSize.X / 2f;
            var hy = IceSize.Y / 2f;
            poly.Points = new[] { new Vector2(-hx, 0), new Vector2(-hx * 0.6f, hy), new Vector2(hx * 0.6f, hy), new Vector2(hx, 0), new Vector2(hx * 0.6f, -hy), new Vector2(-hx * 0.6f, -hy) };
            poly.IsTrigger = true;
            var fill = patch.AddComponent<SandFill>();
            fill.max = ICE_SAND_SECONDS;
            fill.sandColor = Color.White;
            piece.sandFillList.Add(fill);
        }

        var bookGo = new GameObject(w, "SketchBook", t);
        bookGo.Transform.LocalPosition = new Vector3(PathAt, 0);
        var book = bookGo.AddComponent<SketchBook>();
        book.sketchTexture = WinterArt.SnowCover((int)(PathSize.X * 100), (int)(PathSize.Y * 100));
        book.brushTexture = WinterArt.Brush(BRUSH_RADIUS);
        book.brushRadius = BRUSH_RADIUS;
        book.PixelGap = 0.2f;
        book.sketchOrder = -5;
        book.OnPaintComplete.AddListener(piece.OnDrawComplete);
        piece.sketchBook = book;
        var front = new GameObject(w, "FrontSnow", t);
        for (var i = 0; i < 5; i++)
            ContentArt.Disc(w, "Pile", front.Transform, new Vector2(-3.9f + i * 2.2f, -3.3f), 1.4f, WinterArt.Snow, order: 50);
        piece.frontSnow = front;
        piece.hintLabel = ContentArt.Label(w, t, ContentArt.Word("winter_hint_sweep"), new Vector2(-3.8f, 0.8f), 5, 26f, ContentArt.Hint);

        piece.broomstickScreen = SituationArt.Screen(w, "BroomArea", t, PathSize, PathAt);
        piece.sandbagScreen = SituationArt.Screen(w, "SandArea", t, PathSize, PathAt);
        piece.broomstick = ContentArt.Puppet(w, "Broom", "WinterBroom", t, BroomAt, 60, ContentArt.Word("winter_lbl_broom"), new Vector2(0.75f, 0.2f));
        piece.sandbag = ContentArt.Puppet(w, "Sandbag", "WinterSandbag", t, SandbagAt, 60, ContentArt.Word("winter_lbl_sandbag"), new Vector2(0, 0.65f));
        piece.bumo = SituationArt.Character(w, "Bumo", t, PathBumoFeet, sound, touch: false);
    }

    // ---- game 3-2: the warming items -------------------------------------------------------------------------

    static void BuildChoice(World w, Winter3_2 piece, WinterData? data, SoundController sound, BlanketPopup blanket, HotCupPopup cup)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.blanketPopup = blanket;
        piece.hotcupPopup = cup;
        WinterArt.Room(w, t);
        piece.hintLabel = ContentArt.Label(w, t, ContentArt.Word("winter_hint_choose"), new Vector2(-1.5f, 2.55f), 45, 26f, ContentArt.Hint);
        var bumo = SituationArt.Character(w, "Bumo", t, ChoiceBumoFeet, sound, touch: false);
        bumo.Transform.LocalScale = new Vector3(CHOICE_BUMO_SCALE, CHOICE_BUMO_SCALE, 1f);
        bumo.GameObject.GetComponent<CircleCollider2D>()!.Radius = 1.0f;
        piece.bumo = bumo;
        // Cold, as the line says, while the child chooses what warms him.
        Feeling.Show(w, bumo, Feeling.EKind.Cold, head: 1.2f, order: 30);
        TwinArt.ItemPanel(w, t, piece, new Vector2(2.1f, 4.4f), WinterArt.Panel,
            new[] { ("winter_item_blanket", new Color(0.95f, 0.7f, 0.45f)), ("winter_item_hotcup", new Color(0.85f, 0.45f, 0.35f)) }, PanelItemYs, ItemSize);
    }

    // ---- the hot-cup popup -----------------------------------------------------------------------------------

    static void BuildHotCup(World w, HotCupPopup popup, WinterData? data, SoundController sound)
    {
        var t = popup.Transform;
        popup.data = data;
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0.1f, 0.15f, 0.3f, 0.6f), order: 70);
        ContentArt.Rect(w, "Board", t, new Vector2(0, -0.6f), new Vector2(8f, 5.4f), new Color(0.93f, 0.96f, 1f), order: 71);
        ContentArt.Label(w, t, ContentArt.Word("winter_hint_hotcup"), new Vector2(0, 1.7f), 90, 26f, ContentArt.Hint);
        // The blanket's Bumo, his blanket off: the cup is dragged to his face.
        var bumo = SituationArt.Character(w, "Bumo", t, BlanketBumoFeet, sound, order: 75, touch: false, skeleton: "BlanketBumo");
        bumo.Transform.LocalScale = new Vector3(BLANKET_BUMO_SCALE, BLANKET_BUMO_SCALE, 1f);
        // So large, his name would lie over the board's lower edge; the face needs none.
        bumo.Transform.Find("Label")?.GameObject.SetActive(false);
        var face = bumo.GameObject.GetComponent<CircleCollider2D>()!;
        face.Radius = 0.35f;
        face.Offset = new Vector2(0, 1.2f);
        popup.bumo = bumo;
        popup.cold = Feeling.Show(w, bumo, Feeling.EKind.Cold, head: 1.2f, order: 80);
        // A mug of cocoa with its steam, not the summer glass of water.
        var cup = SituationArt.Puppet(w, "HotCup", t, CupAt, "WinterMug", order: 85);
        ContentArt.Label(w, cup.Transform, ContentArt.Word("winter_item_hotcup"), new Vector2(0, -0.7f), 86, 20f);
        ContentArt.Touch(cup.GameObject, new Vector2(1.0f, 1.2f), drag: true);
        popup.hotCup = cup;
        // While he sips: the mug tipped at his mouth.
        var drink = WeatherPictures.Add(w, "HotCupDrink", t, CupFace + new Vector2(0.6f, -0.45f), new Vector2(1.4f, 1.1f), "winter_item_hotcup", default, null, 88);
        drink.Transform.LocalEulerAngles = new Vector3(0, 0, 35f);
        drink.SetActive(false);
        popup.hotCupDrink = drink;
    }

    // ---- the blanket popup ---------------------------------------------------------------------------------

    static void BuildBlanketPopup(World w, BlanketPopup popup, SoundController sound)
    {
        var t = popup.Transform;
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0.1f, 0.15f, 0.3f, 0.6f), order: 70);
        ContentArt.Rect(w, "Board", t, new Vector2(0, -0.6f), new Vector2(8f, 5.4f), new Color(0.93f, 0.96f, 1f), order: 71);
        var bumo = SituationArt.Puppet(w, "Bumo", t, BlanketBumoFeet, "BlanketBumo", order: 75);
        bumo.Transform.LocalScale = new Vector3(BLANKET_BUMO_SCALE, BLANKET_BUMO_SCALE, 1f);
        popup.bumo = bumo;
        var rotations = new[] { 45f, -45f };
        for (var i = 0; i < 2; i++)
        {
            var area = new GameObject(w, i == BlanketPopup.LEFT ? "LeftHalf" : "RightHalf", t);
            area.Transform.LocalPosition = new Vector3(BlanketHalfAt[i], 0f);
            popup.dragInputList.Add(ContentArt.DragInPlace(area, BlanketHalfSize));
            var guide = ContentArt.Arrow(w, "Guide" + i, t, BlanketHalfAt[i] + new Vector2(i == 0 ? 0.6f : -0.6f, -0.4f), ContentArt.Word("winter_hint_blanket"), 90, rotations[i]);
            guide.SetActive(false);
            popup.dragGuideList.Add(guide);
        }
        ContentArt.Label(w, t, ContentArt.Word("winter_lbl_blanket"), new Vector2(0, 1.7f), 90, 28f);
    }

    // ---- game 4-1: tidying round the heater ---------------------------------------------------------------

    static void BuildTidy(World w, Winter4_1 piece, WinterData? data)
    {
        var t = piece.Transform;
        piece.data = data;
        WinterArt.Room(w, t);
        ContentArt.Puppet(w, "Heater", "WinterHeater", t, HeaterAt, 10, ContentArt.Word("winter_lbl_heater"), new Vector2(0, -0.3f));
        piece.hintLine = ContentArt.Label(w, t, ContentArt.Word("winter_hint_tidy"), new Vector2(0, 2.4f), 5, 26f, ContentArt.Hint).GameObject;
        var items = new[] { ("Towel", "winter_item_towel", new Color(0.95f, 0.6f, 0.7f)), ("Doll", "winter_item_doll", new Color(0.95f, 0.8f, 0.4f)), ("Paper", "winter_item_paper", new Color(0.9f, 0.9f, 0.92f)) };
        for (var i = 0; i < items.Length; i++)
        {
            var (name, word, color) = items[i];
            var go = WinterPictures.Thing(w, name, t, HeaterItemAt[i], HeaterItemSize, name, color, word, 30);
            ContentArt.Touch(go, HeaterItemTouch, drag: true);
            piece.itemList.Add(go.AddComponent<NorvaObject>());
        }
        var basket = WinterPictures.Thing(w, "Basket", t, BasketAt, BasketSize, "Basket", default, "winter_lbl_basket", 20);
        piece.basket = basket.AddComponent<BoxCollider2D>();
        piece.basket.Size = BasketSize;
        piece.basket.IsTrigger = true;

        var areaGo = new GameObject(w, "DustArea", t);
        areaGo.Transform.LocalPosition = new Vector3(DustAreaAt, 0f);
        piece.dustArea = areaGo.AddComponent<BoxCollider2D>();
        piece.dustArea.Size = DustAreaSize;
        piece.dustArea.IsTrigger = true;
        var dusts = new GameObject(w, "Dusts", t);
        foreach (var at in DustAt) piece.dustList.Add(Dust(w, dusts.Transform, at));
        var template = Dust(w, dusts.Transform, Vector2.Zero);
        template.GameObject.Name = "DustTemplate";
        template.GameObject.SetActive(false);
        piece.dustTemplate = template;

        piece.screenInput = SituationArt.Screen(w, "PlayArea", t, PlayAreaSize, PlayAreaAt);
        piece.dustCleaner = ContentArt.Puppet(w, "Cleaner", "WinterCleaner", t, CleanerAt, 60, ContentArt.Word("winter_lbl_cleaner"), new Vector2(0, -0.5f));
    }

    static CircleCollider2D Dust(World w, Transform parent, Vector2 at)
    {
        var go = ContentArt.Disc(w, "Dust", parent, at, DUST_RADIUS * 2f, WinterArt.Dust, ContentArt.Word("winter_lbl_dust"), 15, 18f);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = DUST_RADIUS;
        c.IsTrigger = true;
        return c;
    }

    // ---- game 4-2: the safe spot ------------------------------------------------------------------------------

    static void BuildSafeSpot(World w, Winter4_2 piece, WinterData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        WinterArt.Room(w, t);
        piece.heater = ContentArt.Puppet(w, "Heater", "WinterHeater", t, HeaterAt, 10, ContentArt.Word("winter_lbl_heater"), new Vector2(0, -0.3f));
        ContentArt.Label(w, t, ContentArt.Word("winter_hint_safe"), new Vector2(0, 2.4f), 5, 26f, ContentArt.Hint);
        var spot = WinterPictures.Thing(w, "SafeSpot", t, SafeSpotAt, SafeSpotSize, "Rug", default, "winter_lbl_safe", -5);
        piece.guide = spot.AddComponent<BoxCollider2D>();
        piece.guide.Size = SafeSpotSize;
        piece.guide.IsTrigger = true;
        piece.bumo = SituationArt.Character(w, "Bumo", t, SafeBumoFeet, sound, drag: true);
    }
}
