/*
 * Builds the playable content of the Dust scene in code. Register passes Build to the local
 * content pack service, and Build sets up camera, sound and data, then creates the pieces from
 * last to first, since a piece takes the GameObject of the one after it when it is made. A helper
 * such as BuildShower then fills that piece's fields with art, colliders, lists and hidden guides,
 * placed by the constants at the top. Those constants depend on each other, so a change to one
 * size or position can break the fit of its neighbours. The game rules live in the piece classes;
 * here they only receive their objects.
 */
using Engine.Physics;
using Engine.Scenes;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Dust;

/// <summary>
/// The scene <c>Dust</c>: sibling pieces (opening, the weather TV lesson, the windows shut, the air cleaner, the
/// shower, the windows opened, the laundry, ending), each pointing at the next with <see cref="GameBase.nextGame"/>;
/// the opening alone starts active. It is delivered as the content pack "dust" (<see cref="Register"/>). The
/// positions named here are where a child touches or drops things, in world units.
/// </summary>
public static class DustScene
{
    /// <summary>
    /// Taken from the enum member, so renaming that member renames the scene too, while the path
    /// below is a plain literal and would have to be changed by hand.
    /// </summary>
    public const string SCENE_NAME = nameof(EScene.Dust);
    public const string SCENE_PATH = "Scenes/Dust/Dust";
    public const string SOUND_TABLE = "Dust";

    /// <summary>Where the scene's character stands, in world units.</summary>
    public static readonly Vector2 HeroFeet = new(0f, -2.2f);

    // Game 1-1: the TV above, the four grade buttons below it.
    public static readonly Vector2 TvAt = new(0f, 0.75f);
    /// <summary>
    /// The casing is drawn 0.5 larger each way, 8.1 by 4.2 around TvAt, so it reaches down to y
    /// -1.35. The grade buttons have their top edge at -2.55 + 0.625 = -1.925, which keeps them
    /// clear of it.
    /// </summary>
    public static readonly Vector2 TvScreenSize = new(7.6f, 3.7f);
    /// <summary>
    /// In the order good, normal, bad, very bad, the same as DustArt.Grades. Centres are 2.8 apart
    /// and buttons 2.4 wide, leaving gaps of 0.4. The button loop runs to a fixed 4, so fewer
    /// entries would throw.
    /// </summary>
    public static readonly float[] GradeButtonXs = { -4.2f, -1.4f, 1.4f, 4.2f };
    public const float GRADE_BUTTON_Y = -2.55f;
    public static readonly Vector2 GradeButtonSize = new(2.4f, 1.25f);

    // Games 2-1 and 4-1: the window halves over the opening in the wall, Tavik in front on the left.
    // Low enough that an open window stays clear of HOME and SKIP.
    public const float WINDOW_Y = 0.7f;
    /// <summary>
    /// The size of one half; the opening in the wall is twice as wide, 9.2 by 3.4. With WINDOW_Y at
    /// 0.7 the top edge lies at 2.4 and the bottom edge at -1.0, where the sill begins.
    /// </summary>
    public static readonly Vector2 WindowSize = new(4.6f, 3.4f);
    public static readonly Vector2 WindowTavikFeet = new(-4.9f, -3.2f);

    // Game 2-2: the dust floats in the room; the air cleaner stands on the right, Tavik on the left.
    public static readonly Vector2 CleanerAt = new(4.7f, -2.0f);
    public static readonly Vector2 CleanerSize = new(1.8f, 2.6f);
    public static readonly Vector2 CleanerButtonAt = new(4.7f, -2.6f);
    /// <summary>
    /// The zone spans y -1.0 to 0.1 and the cleaner's body ends at -2.0 + 1.3 = -0.7, so it
    /// overlaps the top of the body by 0.3 and reaches into the air above.
    /// </summary>
    public static readonly Vector2 IntakeAt = new(4.7f, -0.45f);
    public static readonly Vector2 IntakeSize = new(1.8f, 1.1f);
    public static readonly Vector2 CleanerTavikFeet = new(-5.2f, -3.2f);
    public const int DUST_COLUMNS = 4;
    public const int DUST_ROWS = 3;
    public static readonly Vector2 DustAreaCentre = new(-0.6f, 0.6f);
    /// <summary>
    /// Split into 4 by 3 cells of 2 by 1.2 units, one speck in each. The area runs from x -4.6 to
    /// 3.4, so it stops 0.4 short of the cleaner's left edge at 3.8.
    /// </summary>
    public static readonly Vector2 DustAreaSize = new(8f, 3.6f);

    // Game 3-1: Tavik under the shower head on the left, the body wash, pouf and towel on the right.
    public static readonly Vector2 ShowerTavikFeet = new(-1.2f, -3.0f);
    /// <summary>
    /// Used both for Tavik's transform and in OnShowerTavik. The two must agree, or the wash and
    /// pouf points drift off his body.
    /// </summary>
    public const float SHOWER_TAVIK_SCALE = 1.7f;
    /// <summary>The dusty spots on Tavik's skeleton ("dust_0" to "dust_3"), in his own units from his feet.</summary>
    public static readonly Vector2[] DustSpots = { new(-0.18f, 1.4f), new(0.2f, 0.7f), new(-0.42f, 0.6f), new(0.14f, 0.2f) };
    /// <summary>
    /// In Tavik's own units from his feet, like DustSpots, and turned into piece positions by
    /// OnShowerTavik.
    /// </summary>
    public static readonly Vector2[] PoufSpots = { new(-0.3f, 1.5f), new(0.25f, 1.25f), new(0f, 0.75f), new(-0.35f, 0.4f), new(0.3f, 0.3f) };
    // Low enough that its pipe runs along under HOME and the subtitle line.
    public static readonly Vector2 ShowerHeadAt = new(-3.1f, 1.35f);
    public static readonly Vector2 BodywashAt = new(3.4f, -2.6f);
    /// <summary>
    /// With items 1.7 wide, the pouf spans x 4.35 to 6.05: 0.1 from the body wash on its left and
    /// 0.35 from the view's edge at 6.4. The towel sits above the gap between the two.
    /// </summary>
    public static readonly Vector2 PoufAt = new(5.2f, -2.6f);
    public static readonly Vector2 TowelAt = new(4.3f, -0.9f);
    // Large enough to see what each is, the pouf still clear of the screen's edge.
    public static readonly Vector2 ShowerItemSize = new(1.7f, 1.3f);

    /// <summary>
    /// Turns a point in Tavik's units into one in the piece's space. The points are parented to the
    /// piece and not to him, so his scale has to be applied here: (-0.18, 1.4) becomes (-1.2 -
    /// 0.306, -3.0 + 2.38) = (-1.506, -0.62).
    /// </summary>
    public static Vector2 OnShowerTavik(Vector2 local) => ShowerTavikFeet + local * SHOWER_TAVIK_SCALE;

    // Game 4-2: the washing line across the yard, the basket on the right, the sun coming in from the left.
    public const float LINE_Y = 1.0f;
    public static readonly float[] HangSpotXs = { -4f, -1.5f, 1.0f };
    /// <summary>
    /// Spots are 2.5 apart and two radii make 1.8, so neighbouring circles stay 0.7 apart and one
    /// point can't lie in two of them. Keep the radius under 1.25 to preserve that.
    /// </summary>
    public const float HANG_SPOT_RADIUS = 0.9f;
    public static readonly Vector2 BasketAt = new(4.8f, -2.4f);
    public static readonly Vector2 BasketSize = new(2.4f, 1.4f);
    public static readonly Vector2 SunStartAt = new(-6.5f, 4.6f);
    public static readonly Vector2 LaundryTavikFeet = new(-5.0f, -3.0f);
    /// <summary>The garments, in the order they come out of the basket: name, skin, word.</summary>
    public static readonly (string name, string skin, string word)[] Garments =
        { ("Shirt", "shirt", "dust_lbl_shirt"), ("Pants", "pants", "dust_lbl_pants"), ("TowelCloth", "towel", "dust_lbl_towel_cloth") };
    /// <summary>Where a hanging piece hangs from its spot: just under the line.</summary>
    public static readonly Vector3 HangOffset = new(0f, -0.1f, 0f);
    /// <summary>From the grab point of a hanging piece to its position (its pegs on the line).</summary>
    public static readonly Vector2 ClothGrab = new(0f, -0.5f);

    /// <summary>
    /// Build goes in as a delegate next to the path and name, so its signature has to stay one that
    /// AddScene accepts. The pack name is derived from the enum member.
    /// </summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Dust.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, new Color(0.82f, 0.8f, 0.7f));
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        // One load shared by the pieces that take data. The helpers declare it nullable and store
        // it without a check, so a null result would reach the pieces as null.
        var data = DustData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = ContentSceneKit.Piece<DustEnding>(w, "DustEnding", sound, null, skip: false);
        // The last piece has no next one and is made with skip: false, so it gets this separate
        // button instead of the one the games in between have.
        ContentSceneKit.EndingSkipButton(w, ending);
        // "No problem": the air is clear, the dust of the opening gone, the sun out.
        ClearAir(w, ending.Transform);
        SituationArt.Title(w, ending.Transform, "dust_done", new Color(0.55f, 0.75f, 0.45f));
        ending.data = data;
        // The ! asserts that the character carries a SkeletonAnimation; without that component
        // this line throws and the scene is left half built.
        SituationArt.Character(w, "Tavik", ending.Transform, HeroFeet, sound, touch: false).GameObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!.AnimationName = "joy";

        var laundry = ContentSceneKit.Piece<Dust4_2>(w, "Dust4_2", sound, ending.GameObject);
        BuildLaundry(w, laundry, data, sound);
        var open = ContentSceneKit.Piece<Dust4_1>(w, "Dust4_1", sound, laundry.GameObject);
        // Dust4_1 and Dust2_1 go through the same builder, as both are passed as a DustWindowGame;
        // the shutting flag alone decides which way the game runs.
        BuildWindows(w, open, data, sound, shutting: false);
        var shower = ContentSceneKit.Piece<Dust3_1>(w, "Dust3_1", sound, open.GameObject);
        BuildShower(w, shower, data, sound);
        var cleaner = ContentSceneKit.Piece<Dust2_2>(w, "Dust2_2", sound, shower.GameObject);
        BuildAirCleaner(w, cleaner, data, sound);
        var shut = ContentSceneKit.Piece<Dust2_1>(w, "Dust2_1", sound, cleaner.GameObject);
        BuildWindows(w, shut, data, sound, shutting: true);
        var tv = ContentSceneKit.Piece<Dust1_1>(w, "Dust1_1", sound, shut.GameObject);
        BuildWeatherTv(w, tv, sound);

        var opening = ContentSceneKit.Piece<DustOpening>(w, "DustOpening", sound, tv.GameObject, skip: false);
        Backdrop(w, opening.Transform);
        SituationArt.Title(w, opening.Transform, "dust_title", new Color(0.55f, 0.75f, 0.45f));
        opening.data = data;
        opening.tavik = SituationArt.Character(w, "Tavik", opening.Transform, HeroFeet, sound, touch: false);
        ContentSceneKit.HomeButton(w, EScene.MainSpecial);
        // Comes last, when the opening has its data and character and the chain behind it is
        // complete, so nothing it starts can meet an unfinished piece.
        opening.GameObject.SetActive(true);
    }

    /// <summary>The sky full of fine dust: grey specks in the air.</summary>
    static void ClearAir(World w, Transform t)
    {
        // The clear backdrop of the ending: a fresh-air sky of 12.8 by 7.2 units with the sun one
        // order in front. The grey specks belong to Backdrop.
        ContentArt.Rect(w, "ClearSky", t, Vector2.Zero, new Vector2(12.8f, 7.2f), DustArt.FreshAir, order: -16);
        ContentArt.Disc(w, "Sun", t, new Vector2(4.2f, 1.2f), 1.2f, new Color(1f, 0.85f, 0.3f), order: -15);
    }

    /// <summary>
    /// Draws the grey specks behind the opening's title and character.
    /// </summary>
    static void Backdrop(World w, Transform t)
    {
        // The remainders scatter the specks without a random source, so the picture is the same on
        // each run. x stays within -6 to 6, y within 0.2 to 2.8, and the size cycles through 0.18,
        // 0.26 and 0.34. For i = 6: 13.8 % 12 = 1.8 gives x -4.2, 10.2 % 2.6 = 2.4 gives y 2.6,
        // size 0.18.
        for (var i = 0; i < 24; i++)
            ContentArt.Disc(w, "Dust", t, new Vector2(-6f + (i * 2.3f) % 12f, 0.2f + (i * 1.7f) % 2.6f), 0.18f + (i % 3) * 0.08f,
                new Color(0.45f, 0.42f, 0.38f, 0.55f), order: -15);
    }

    // Game 1-1: press the grade buttons in turn and watch the weather TV.
    static void BuildWeatherTv(World w, Dust1_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        DustArt.Room(w, t);
        ContentArt.Rect(w, "TV", t, TvAt, TvScreenSize + new Vector2(0.5f, 0.5f), new Color(0.2f, 0.2f, 0.24f), order: 5);
        var screen = ContentArt.Rect(w, "Screen", t, TvAt, TvScreenSize, new Color(0.1f, 0.12f, 0.16f), order: 6);
        // Lands at y 0.75 - 1.85 - 0.15 = -1.25, on the strip of casing below the screen, which
        // runs from -1.1 to -1.35.
        ContentArt.Label(w, t, ContentArt.Word("dust_lbl_tv"), TvAt + new Vector2(0, -TvScreenSize.Y / 2 - 0.15f), 7, 20f, Color.White);

        // Makes an inactive holder under the screen with a clip component on it; the caller then
        // adds the art and stores it on the piece. It copies piece.narrText at this moment, so the
        // piece must have that set before this method runs.
        T Clip<T>(string name) where T : WeatherTV, new()
        {
            var holder = new GameObject(w, name, screen.Transform).AddComponent<T>();
            holder.soundController = sound;
            holder.narrText = piece.narrText;
            holder.GameObject.SetActive(false);
            return holder;
        }
        var introClip = Clip<DustIntro>("Intro");
        introClip.intro = DustArt.Clip(w, "intro", introClip.Transform, new Color(0.45f, 0.55f, 0.7f), "dust_lbl_weather", "dust_lbl_today", TvScreenSize);
        piece.intro = introClip;
        // Read by index for both clips and buttons: 0 good, 1 normal, 2 bad, 3 very bad.
        // Reordering the table would put the wrong colour and word on a clip.
        var g = DustArt.Grades;
        var goodClip = Clip<DustGood>("Good");
        goodClip.good = DustArt.Clip(w, "good", goodClip.Transform, g[0].color, g[0].word, "dust_lbl_good_tip", TvScreenSize, "play");
        piece.good = goodClip;
        var normalClip = Clip<DustNormal>("Normal");
        normalClip.normal = DustArt.Clip(w, "normal", normalClip.Transform, g[1].color, g[1].word, "dust_lbl_normal_tip", TvScreenSize, "fine");
        piece.normal = normalClip;
        var badClip = Clip<DustBad>("Bad");
        badClip.bad1 = DustArt.Clip(w, "bad1", badClip.Transform, g[2].color, g[2].word, "dust_lbl_bad_tip", TvScreenSize, "mask");
        // The second bad picture shares the grade's word but is tinted 15 percent darker, with
        // alpha left at 1 times its value, so the change of picture shows.
        badClip.bad2 = DustArt.Clip(w, "bad2", badClip.Transform, g[2].color * new Color(0.85f, 0.85f, 0.85f, 1f), g[2].word, "dust_lbl_mask_tip", TvScreenSize, "home");
        piece.bad = badClip;
        var veryBadClip = Clip<DustVeryBad>("VeryBad");
        veryBadClip.verybad = DustArt.Clip(w, "verybad", veryBadClip.Transform, g[3].color, g[3].word, "dust_lbl_verybad_tip", TvScreenSize, "indoors");
        piece.verybad = veryBadClip;

        // Filled by index and then unpacked by position, so the names, GradeButtonXs and the
        // grades must all keep the same order.
        var buttons = new NorvaObject[4];
        var names = new[] { "ButtonGood", "ButtonNormal", "ButtonBad", "ButtonVeryBad" };
        for (var i = 0; i < 4; i++)
            buttons[i] = DustArt.GradeButton(w, names[i], t, new Vector2(GradeButtonXs[i], GRADE_BUTTON_Y), GradeButtonSize, g[i].color, g[i].word);
        (piece.buttonGood, piece.buttonNormal, piece.buttonBad, piece.buttonVeryBad) = (buttons[0], buttons[1], buttons[2], buttons[3]);
    }

    // Games 2-1 and 4-1: swipe both window halves shut against the dust, or open for the fresh air.
    static void BuildWindows(World w, DustWindowGame piece, DustData? data, SoundController sound, bool shutting)
    {
        var t = piece.Transform;
        piece.data = data;
        DustArt.Room(w, t);
        var outside = new Vector2(0, WINDOW_Y);
        var opening = new Vector2(WindowSize.X * 2f, WindowSize.Y);
        ContentArt.Rect(w, "Outside", t, outside, opening, shutting ? DustArt.DustyAir : DustArt.FreshAir, order: -20);
        // The specks get an area 0.6 smaller each way, 8.6 by 2.8, which leaves a margin of 0.3
        // inside the opening.
        if (shutting) DustArt.Specks(w, t, outside, opening - new Vector2(0.6f, 0.6f), 30, -19);
        else ContentArt.Disc(w, "Sun", t, outside + new Vector2(2.6f, 0.8f), 1.2f, new Color(1f, 0.85f, 0.3f), order: -19);
        // Its centre is 0.15 below the windows' bottom edge and it is 0.3 high, so its top meets
        // that edge at y -1.0.
        ContentArt.Rect(w, "Sill", t, new Vector2(0, WINDOW_Y - WindowSize.Y / 2 - 0.15f), new Vector2(12.8f, 0.3f), DustArt.Frame, order: 15);

        // Each game starts from the other class's constants: shutting begins at Dust4_1's opened
        // positions, opening at Dust2_1's closed ones. Changing one of these constants therefore
        // also moves the start of the other game.
        var startX = shutting ? new[] { Dust4_1.LEFT_WINDOW_OPENED_X, Dust4_1.RIGHT_WINDOW_OPENED_X }
                              : new[] { Dust2_1.LEFT_WINDOW_CLOSED_X, Dust2_1.RIGHT_WINDOW_CLOSED_X };
        piece.leftWindow = DustArt.Window(w, "LeftWindow", t, startX[0], WINDOW_Y, WindowSize, "dust_lbl_window", 1f);
        piece.rightWindow = DustArt.Window(w, "RightWindow", t, startX[1], WINDOW_Y, WindowSize, "dust_lbl_window", -1f);
        // A window follows the finger only the way it moves.
        piece.leftWindow.allowLeft = !shutting;
        // When shutting, the left half may go right and the right half left, so they meet in the
        // middle; when opening, all four flags are the other way round.
        piece.leftWindow.allowRight = shutting;
        piece.rightWindow.allowLeft = shutting;
        piece.rightWindow.allowRight = !shutting;

        var word = ContentArt.Word("dust_hint_slide");
        // An unturned arrow points down its own y axis, as the guide hand's path from 1.3 to 0.1
        // shows. Turned by 90 it points right, by -90 left, so the left arrow takes this angle and
        // the right arrow its negative.
        var inward = shutting ? 90f : -90f;
        piece.arrowLeft = ContentArt.Arrow(w, "ArrowLeft", t, new Vector2(shutting ? -3.2f : -1.6f, WINDOW_Y), word, 60, inward);
        piece.arrowRight = ContentArt.Arrow(w, "ArrowRight", t, new Vector2(shutting ? 3.2f : 1.6f, WINDOW_Y), word, 60, -inward);
        // Along each arrow, from its tail to its head, a hand sliding the window the way it goes.
        foreach (var arrow in new[] { piece.arrowLeft, piece.arrowRight })
            GuideHands.Drag(w, arrow.Transform, new Vector2(0f, 1.3f), new Vector2(0f, 0.1f), 62);
        // The hands are children of the arrows, so they are hidden and shown along with them.
        piece.arrowLeft.SetActive(false);
        piece.arrowRight.SetActive(false);
        piece.tavik = DustArt.Tavik(w, t, WindowTavikFeet, sound);
    }

    // Game 2-2: hold the air cleaner's button until it has swallowed every speck of dust.
    static void BuildAirCleaner(World w, Dust2_2 piece, DustData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        DustArt.Room(w, t, new Color(0.88f, 0.86f, 0.8f));
        piece.tavik = DustArt.Tavik(w, t, CleanerTavikFeet, sound);

        var go = new GameObject(w, "AirCleaner", t);
        go.Transform.LocalPosition = new Vector3(CleanerAt, 0f);
        var cleaner = go.AddComponent<NorvaObject>();
        foreach (var (key, color) in new[] { ("red", new Color(0.85f, 0.3f, 0.3f)), ("green", new Color(0.3f, 0.8f, 0.4f)) })
        {
            var img = DustPictures.Lamp(w, go.Transform, key, color, new Vector2(0, 1.05f), 32);
            // The key is how a picture is told from its siblings, so it must match the name the
            // game code asks for. Just the red lamp starts visible.
            img.AddComponent<StillImage>().imgKey = key;
            img.SetActive(key == "red");
        }
        // Added once both lamps carry their StillImage, as with the other picture groups here;
        // keep that order when adding a picture.
        go.AddComponent<StillImageController>();
        cleaner.useImage = true;
        DustPictures.AirCleaner(w, "Body", go.Transform, CleanerSize, 30);
        ContentArt.Label(w, go.Transform, ContentArt.Word("dust_lbl_cleaner"), new Vector2(0, 0.05f), 33, 20f);
        var button = ContentArt.Disc(w, "RedButton", t, CleanerButtonAt, 0.75f, new Color(0.9f, 0.25f, 0.25f), order: 34);
        piece.redButton = button;
        // The touch area sits on the whole cleaner, 2.0 by 2.8, and not on the red disc, so a
        // finger that slides a little off the button still holds it.
        ContentArt.Touch(go, CleanerSize + new Vector2(0.2f, 0.2f));
        piece.airCleaner = cleaner;
        piece.cleanArea = DustArt.Box(w, "CleanArea", t, IntakeAt, IntakeSize);
        var guide = ContentArt.Arrow(w, "TouchGuide", t, CleanerButtonAt + new Vector2(-0.5f, 0f), ContentArt.Word("dust_hint_hold"), 60, 90f);
        guide.SetActive(false);
        piece.touchGuide = guide;

        // Each speck has its own part of the room to float in.
        var areas = new GameObject(w, "DustAreas", t);
        var specks = new GameObject(w, "DustRoot", t);
        var cell = new Vector2(DustAreaSize.X / DUST_COLUMNS, DustAreaSize.Y / DUST_ROWS);
        for (var r = 0; r < DUST_ROWS; r++)
            for (var c = 0; c < DUST_COLUMNS; c++)
            {
                // Starts from the area's lower left corner (-4.6, -1.2) and adds half a cell to
                // reach a centre. Row 0, column 0 gives (-3.6, -0.6); row 2, column 3 gives (2.4,
                // 1.8).
                var centre = DustAreaCentre - DustAreaSize / 2 + new Vector2((c + 0.5f) * cell.X, (r + 0.5f) * cell.Y);
                // A box and its speck are made in the same pass, so child n of DustAreas surrounds
                // child n of DustRoot at the start.
                DustArt.Box(w, "Area", areas.Transform, centre, cell);
                var speck = ContentArt.Disc(w, "Dust", specks.Transform, centre, 0.55f, DustArt.Speck, order: 20);
                ContentArt.Disc(w, "Core", speck.Transform, new Vector2(0.06f, 0.05f), 0.25f, new Color(0.3f, 0.26f, 0.22f), order: 21);
                var mover = speck.AddComponent<MoveRandomInBoundary>();
                mover.playOnAwake = true;
                mover.autoFlip = false;
                mover.changePositionTimeMin = 1f;
                mover.changePositionTimeMax = 2.5f;
                var dust = speck.AddComponent<Dust>();
                dust.moveBoundary = mover;
                piece.dustList.Add(dust);
            }
        // Runs after the loop because it needs both roots filled: it is given the twelve specks
        // and twelve boxes and connects them.
        var finder = t.GameObject.AddComponent<FindDustArea>();
        finder.dustRoot = specks;
        finder.areaRoot = areas;
        finder.FindAndConnect();
    }

    // Game 3-1: wash the dust off Tavik: body wash, pouf, bubbles, shower head, towel.
    static void BuildShower(World w, Dust3_1 piece, DustData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ContentArt.Rect(w, "Tiles", t, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), DustArt.Tile, order: -30);
        ContentArt.Rect(w, "Floor", t, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), new Color(0.7f, 0.82f, 0.88f), order: -29);
        // The floor ends every water ball that reaches it.
        var drain = new GameObject(w, "Drain", t) { Tag = WaterCollision.FINISH_TAG };
        // The collider covers y -4.2 to -3.6, so its top lies at the lower edge of a 7.2 high
        // view. It is 16 wide against 12.8 for the floor, to catch water that leaves at the sides.
        drain.Transform.LocalPosition = new Vector3(0, -3.9f, 0);
        drain.AddComponent<BoxCollider2D>().Size = new Vector2(16f, 0.6f);

        var tavik = DustArt.Tavik(w, t, ShowerTavikFeet, sound, dusty: true, mask: false);
        tavik.Transform.LocalScale = new Vector3(SHOWER_TAVIK_SCALE, SHOWER_TAVIK_SCALE, 1f);
        // Water runs over him to the foam; only points are tested against his body.
        tavik.CollisionCollider!.IsTrigger = true;
        piece.tavik = tavik;
        // Goes through the spots in order, so washPointList[i] lies on the skeleton's spot dust_i.
        foreach (var spot in DustSpots)
        {
            var go = new GameObject(w, "WashPoint", t);
            go.Transform.LocalPosition = new Vector3(OnShowerTavik(spot), 0f);
            var c = go.AddComponent<CircleCollider2D>();
            // In piece units, not scaled with Tavik. The points for dust_1 and dust_3 are about
            // 0.86 apart, less than two radii, so their circles overlap slightly and one place can
            // touch both.
            c.Radius = 0.45f;
            c.IsTrigger = true;
            piece.washPointList.Add(c);
        }
        foreach (var spot in PoufSpots)
        {
            // A bare position without a collider, unlike the wash points, so it can't be found by
            // a physics query.
            var go = new GameObject(w, "PoufPoint", t);
            go.Transform.LocalPosition = new Vector3(OnShowerTavik(spot), 0f);
            piece.poufPointList.Add(go);
        }
        piece.tavikFaceRoot = new GameObject(w, "TavikFace", t);
        piece.bubbleRoot = new GameObject(w, "Bubbles", t);

        // The parent is switched off rather than the templates themselves, which keeps them out of
        // play while their own active flags stay on. A copy has to be placed under another parent
        // to appear.
        var templates = new GameObject(w, "Templates", t);
        templates.SetActive(false);
        piece.bodyBubbleTemplate = BodyBubbleTemplate(w, templates.Transform);
        for (var k = 0; k < 2; k++) piece.moveBubbleTemplateList.Add(RisingBubble(w, templates.Transform, k));

        // The three input areas cover the same rectangle, y -3.6 to 3.0, which leaves the top 0.6
        // of the view free for the buttons there.
        piece.bodywashInputScreen = SituationArt.Screen(w, "BodywashInputScreen", t, new Vector2(12.8f, 6.6f), new Vector2(0, -0.3f));
        piece.bathpoufInputScreen = SituationArt.Screen(w, "BathpoufInputScreen", t, new Vector2(12.8f, 6.6f), new Vector2(0, -0.3f));
        piece.towelInputScreen = SituationArt.Screen(w, "TowelInputScreen", t, new Vector2(12.8f, 6.6f), new Vector2(0, -0.3f));
        piece.bodywash = Item(w, "Bodywash", t, BodywashAt, new Color(0.55f, 0.8f, 0.6f), "dust_lbl_bodywash");
        piece.bathpouf = Item(w, "Bathpouf", t, PoufAt, new Color(0.98f, 0.6f, 0.75f), "dust_lbl_pouf");
        piece.towel = Item(w, "Towel", t, TowelAt, new Color(0.6f, 0.75f, 0.98f), "dust_lbl_towel");
        piece.showerHead = ShowerHead(w, t);
    }

    static NorvaObject Item(World w, string name, Transform t, Vector2 at, Color color, string word) =>
        SituationArt.Tool(w, name, t, at, ShowerItemSize, color, Color.Lerp(color, Color.White, 0.4f), word);

    /// <summary>The foam bubble dabbed on Tavik: two looks, one picked when it starts; three water hits pop it.</summary>
    static SoapBubble BodyBubbleTemplate(World w, Transform parent)
    {
        var bubble = SituationArt.Bubble(w, "BodyBubble", parent, 0.7f, 0.4f);
        bubble.GameObject.AddComponent<BodyBubble>();
        bubble.scales = new[] { 1f };
        // Three steps of fading to go with the three hits, beside a single scale, so the foam has
        // no other size to change to.
        bubble.alphas = new[] { 1f, 0.8f, 0.6f };
        return bubble;
    }

    /// <summary>A bubble that rises over the bathroom: tapped, it shows "pop".</summary>
    static NorvaObject RisingBubble(World w, Transform parent, int kind)
    {
        var go = new GameObject(w, "RisingBubble" + kind, parent);
        var n = go.AddComponent<NorvaObject>();
        var size = kind == 0 ? 0.9f : 1.2f;
        var idle = ContentArt.Disc(w, "idle", go.Transform, Vector2.Zero, size, new Color(0.85f, 0.95f, 1f, 0.75f), order: 80);
        // A child of the idle picture, so the shine vanishes with it when "pop" is shown.
        ContentArt.Disc(w, "Shine", idle.Transform, new Vector2(-size * 0.2f, size * 0.2f), size * 0.25f, Color.White, order: 81);
        idle.AddComponent<StillImage>().imgKey = "idle";
        var pop = ContentArt.Ring(w, "pop", go.Transform, Vector2.Zero, size * 1.3f, new Color(0.85f, 0.95f, 1f), order: 80);
        pop.AddComponent<StillImage>().imgKey = "pop";
        pop.SetActive(false);
        go.AddComponent<StillImageController>();
        n.useImage = true;
        // Sits on the root and not on a picture, so the touch area stays the same whichever
        // picture shows: 1.2 square for kind 0, 1.5 for kind 1.
        ContentArt.Touch(go, new Vector2(size + 0.3f, size + 0.3f));
        return n;
    }

    static Faucet ShowerHead(World w, Transform t)
    {
        var pipe = new Color(0.65f, 0.7f, 0.75f);
        ContentArt.Rect(w, "Pipe", t, ShowerHeadAt + new Vector2(0f, 0.55f), new Vector2(0.25f, 0.9f), pipe, order: 48);
        // Runs from the view's left edge at x -6.4 to the head at -3.1: width 3.3, centre -4.75.
        // At y 2.3 it meets the top of the short upright pipe, and it follows if ShowerHeadAt
        // moves.
        ContentArt.Rect(w, "Pipe", t, new Vector2((ShowerHeadAt.X - 6.4f) / 2f, ShowerHeadAt.Y + 0.95f), new Vector2(ShowerHeadAt.X + 6.4f, 0.25f), pipe, order: 48);
        var go = new GameObject(w, "ShowerHead", t);
        go.Transform.LocalPosition = new Vector3(ShowerHeadAt, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, Dust3_1.SHOWER_HEAD_ANGLE_MIN);
        DustPictures.ShowerHead(w, "Head", go.Transform, new Vector2(1.4f, 0.9f), 50);
        // Its word beside it, on the wall: under the head it would turn with it.
        ContentArt.Label(w, t, ContentArt.Word("dust_lbl_shower"), ShowerHeadAt + new Vector2(1.15f, 0.1f), 51, 20f);
        return SituationArt.Faucet(w, t, go, power: 6.5f, spawnXs: new[] { -0.35f, -0.1f, 0.15f, 0.4f }, spawnY: -0.6f);
    }

    // Game 4-2: hang the washing, dry it in the sunbeam, take it in.
    static void BuildLaundry(World w, Dust4_2 piece, DustData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), DustArt.FreshAir, order: -30);
        ContentArt.Rect(w, "Grass", t, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), new Color(0.55f, 0.8f, 0.45f), order: -29);
        // Centred on -1.5 and 8.4 long, so its ends fall on the poles at -5.7 and 2.7; the three
        // must be changed together.
        ContentArt.Rect(w, "Line", t, new Vector2(-1.5f, LINE_Y), new Vector2(8.4f, 0.06f), new Color(0.35f, 0.3f, 0.28f), order: -5);
        // The pole stands from y -3.3 up to LINE_Y: height 4.3, centre -1.15.
        foreach (var x in new[] { -5.7f, 2.7f })
            ContentArt.Rect(w, "Pole", t, new Vector2(x, (LINE_Y - 3.3f) / 2f), new Vector2(0.18f, LINE_Y + 3.3f), DustArt.Frame, order: -6);
        ContentArt.Label(w, t, ContentArt.Word("dust_lbl_line"), new Vector2(-1.5f, LINE_Y + 0.35f), -4, 22f);
        piece.tavik = DustArt.Tavik(w, t, LaundryTavikFeet, sound, mask: false);

        foreach (var x in HangSpotXs)
        {
            var spot = new GameObject(w, "HangSpot", t);
            spot.Transform.LocalPosition = new Vector3(x, LINE_Y, 0f);
            ContentArt.Ring(w, "Mark", spot.Transform, Vector2.Zero, 0.5f, ContentArt.Hint, order: -3);
            var c = spot.AddComponent<CircleCollider2D>();
            c.Radius = HANG_SPOT_RADIUS;
            c.IsTrigger = true;
            piece.correctList.Add(c);
        }

        var basketGo = DustPictures.Basket(w, "Basket", t, BasketAt, BasketSize, order: 30);
        ContentArt.Label(w, basketGo.Transform, ContentArt.Word("dust_lbl_basket"), new Vector2(0, -0.45f), 36, 22f);
        piece.basket = ContentArt.Touch(basketGo, BasketSize);
        // Covers x -6 to 6 and y -3.3 to 3.1, a little inside the view, so a dragged piece stays
        // within reach.
        piece.dragBoundary = DustArt.Box(w, "DragBoundary", t, new Vector2(0, -0.1f), new Vector2(12f, 6.4f));
        piece.screen = SituationArt.Screen(w, "Screen", t, new Vector2(12.8f, 6.6f), new Vector2(0, -0.3f));

        // Each garment becomes two objects of the same name, one folded in the basket and one to
        // hang. basketClothes, hangClothes and hangInfos grow in step, so index i means the same
        // garment in all three.
        for (var i = 0; i < Garments.Length; i++)
        {
            var (name, skin, word) = Garments[i];
            var folded = new GameObject(w, name, basketGo.Transform);
            folded.Transform.LocalPosition = new Vector3(-0.76f + i * 0.76f, 0.4f, 0f);
            var n = folded.AddComponent<NorvaObject>();
            // Indexed by garment, so a fourth entry in Garments needs a fourth colour here or the
            // loop throws; it would also need its own hang spot.
            var colours = new[] { new Color(0.24f, 0.44f, 0.69f), new Color(0.42f, 0.31f, 0.55f), new Color(0.69f, 0.31f, 0.24f) };
            foreach (var (key, c) in new[] { ("wet", colours[i]), ("dry", Color.Lerp(colours[i], Color.White, 0.45f)) })
            {
                var img = DustPictures.Laundry(w, folded.Transform, key, skin, c, new Vector2(0.8f, 0.72f),
                    key == "wet" ? "dust_lbl_wet" : "dust_lbl_dry", order: 32);
                img.AddComponent<StillImage>().imgKey = key;
                img.SetActive(key == "wet");
            }
            folded.AddComponent<StillImageController>();
            n.useImage = true;
            piece.basketClothes.Add(n);

            var hang = ContentArt.Puppet(w, name, "Laundry", t, BasketAt, order: 25, skin: skin);
            ContentArt.Label(w, hang.Transform, ContentArt.Word(word), new Vector2(0, -0.5f), 27, 20f, Color.White);
            var glow = ContentArt.Disc(w, "drying", hang.Transform, new Vector2(0, -0.5f), 1.5f, new Color(1f, 0.9f, 0.4f, 0.45f), order: 24);
            glow.AddComponent<StillImage>().imgKey = "drying";
            glow.SetActive(false);
            hang.GameObject.AddComponent<StillImageController>();
            hang.useImage = true;
            // The puppet's position is at its pegs, so the touch area is shifted down by ClothGrab
            // onto the cloth.
            var input = ContentArt.Touch(hang.GameObject, new Vector2(1.2f, 1.2f), drag: true, offset: ClothGrab);
            // Hidden and deaf to touch at first, so the piece has to both show it and turn its
            // input on before it can be dragged.
            input.Interatable = false;
            hang.GameObject.SetActive(false);
            piece.hangClothes.Add(hang);
            piece.hangInfos.Add(new Dust4_2.HangInfo { clothKey = name, offset = HangOffset });
        }

        // Starts at (-6.5, 4.6), beyond the view's upper left corner, and hidden as well.
        var sun = ContentArt.Puppet(w, "Sun", "Sun", t, SunStartAt, order: 12, label: ContentArt.Word("dust_lbl_sun"), labelAt: new Vector2(0, -0.85f));
        sun.GameObject.SetActive(false);
        piece.sun = sun;
        var pivot = new GameObject(w, "SunLight", t);
        pivot.Transform.LocalPosition = Dust4_2.SUN_SHOW_POSITION;
        var light = pivot.AddComponent<SunLight>();
        // The beam's centre is half its length below the pivot, so its top end sits on the pivot
        // and turning the pivot swings the beam from there.
        var beam = ContentArt.Rect(w, "Beam", pivot.Transform, new Vector2(0, -1.6f), new Vector2(1.4f, 3.2f), new Color(1f, 0.95f, 0.55f, 0.45f), order: 11);
        var box = beam.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.4f, 3.2f);
        box.IsTrigger = true;
        light.lightCollider = box;
        // The collider is on the beam, so hiding the beam also takes the collider out of play,
        // while SunLight on the pivot stays active to bring it back.
        beam.SetActive(false);
        piece.sunLight = light;
    }
}
