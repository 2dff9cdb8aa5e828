/*
 * Builds the scene's whole object tree in code and wires it to the game components. Register
 * stores Build with the content pack, and Build creates the camera, the sound and the data that
 * the pieces share. The pieces are then made from the ending back to the opening, because each one
 * is handed the GameObject of the piece that follows it. A Build method per piece places the art,
 * fills the piece's public fields and connects its callbacks. The opening is switched on last,
 * when the whole chain is in place. Positions and sizes come from the constants at the top, and
 * several builders derive further values from them.
 */
using Game.Framework.Popups;
using Engine.Scenes;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The scene <c>Crosswalk</c>: five sibling pieces (opening, the light and pictogram game 1-1, the painting game
/// 2-1, the crossing game 3-1 with its information popups, ending), each pointing at the next with
/// <see cref="GameBase.nextGame"/>; the opening alone starts active. It is delivered as the content pack
/// "crosswalk" (<see cref="Register"/>). The positions named here are where a child touches or drops things, in
/// world units.
/// </summary>
public static class CrosswalkScene
{
    /// <summary>
    /// Taken from the enum member, so renaming EScene.Crosswalk also renames the registered scene;
    /// SCENE_PATH is a plain literal and does not follow.
    /// </summary>
    public const string SCENE_NAME = nameof(EScene.Crosswalk);
    public const string SCENE_PATH = "Scenes/Crosswalk/Crosswalk";
    public const string SOUND_TABLE = "Crosswalk";

    /// <summary>
    /// Fobi covers 4.0 units and the car 5.6 in the same duration, so they arrive together although
    /// the car is faster on average. The car stops at x -3.4, which is 1.8 units to the left of
    /// Fobi's stop at -1.6.
    /// </summary>
    public static readonly Vector2 FobiStartAt = new(-5.6f, -3.0f);
    public static readonly Vector2 FobiToAt = new(-1.6f, -3.0f);
    public static readonly Vector2 CarStartAt = new(-9f, -0.9f);
    public static readonly Vector2 CarToAt = new(-3.4f, -0.9f);
    /// <summary>The walkers start on the far pavement and come over the zebra stripes towards the child.</summary>
    public static readonly Vector2[] WalkerStartAt = { new(-1.2f, 0.9f), new(0f, 0.9f), new(1.2f, 0.9f) };
    /// <summary>
    /// Paired by index with WalkerStartAt and with the names in BuildEnding: 0 Fobi, 1 Sarni, 2
    /// Tavik. The three lists must keep the same length and order. The outer two walkers spread
    /// from 1.2 to 1.8 units off centre as they come nearer.
    /// </summary>
    public static readonly Vector2[] WalkerToAt = { new(-1.8f, -3.0f), new(0f, -3.0f), new(1.8f, -3.0f) };

    // Game 1-1
    public static readonly Vector2 RedLightAt = new(-1.2f, 1.3f);
    public static readonly Vector2 GreenLightAt = new(-1.2f, -0.6f);
    /// <summary>
    /// Diameter of the lamp discs and side of their square touch areas. The lamp centres are 1.9
    /// apart, so 1.6 leaves a gap of 0.3; above 1.9 the two touch areas would overlap.
    /// </summary>
    public const float LAMP_SIZE = 1.6f;
    /// <summary>The panel's resting place, off the right edge; it slides in to <see cref="Crosswalk1_1.PANEL_APPEAR_X"/>.</summary>
    public static readonly Vector2 PanelRestAt = new(9.2f, 0.2f);
    /// <summary>The pictograms' places on the panel (local y).</summary>
    public static readonly float[] PictogramY = { 1.2f, -1.2f };
    public static readonly Vector2 PictogramSize = new(1.5f, 1.5f);
    public static readonly Vector2 Game1FobiAt = new(-4.4f, -3.1f);
    // Game 2-1
    public static readonly Vector2 PaintAreaAt = new(0f, -0.7f);
    /// <summary>
    /// The stripes, the cover texture, the drag area and the guide hand are all derived from this
    /// size, so the painting game resizes from here. The area spans y -2.0 to 0.6 and must stay on
    /// the road, which spans -2.4 to 1.0.
    /// </summary>
    public static readonly Vector2 PaintAreaSize = new(7.0f, 2.6f);
    public const int PAINT_STRIPES = 7;
    public const int BRUSH_RADIUS = 60;
    public const float PAINT_COMPLETE = 0.75f;
    public static readonly Vector2 Game2FobiAt = new(-5.2f, -3.2f);
    // Game 3-1: the street seen from above; each crosswalk crosses a road running down the screen.
    public const int CROSSWALK_COUNT = 3;
    /// <summary>Street units from one crosswalk to the next.</summary>
    public const float CROSSWALK_SPACING = 16f;
    /// <summary>Fobi's feet on the crosswalks.</summary>
    public const float FOBI_WALK_Y = -2.3f;
    public static readonly Vector2 GoButtonAt = new(4.9f, -2.95f);
    /// <summary>
    /// Has the same 20:9 shape as the 200 by 90 drawing in CrosswalkPictures, which makes 100
    /// drawing units one world unit. Another ratio would no longer match the picture.
    /// </summary>
    public static readonly Vector2 GoButtonSize = new(2.0f, 0.9f);
    /// <summary>A crosswalk's road, lights and car, local to the crosswalk's place on the street.</summary>
    public const float ROAD_X = 0.8f;
    /// <summary>
    /// With ROAD_X at 0.8 the road runs from x -3.5 to 5.1. The start line at -4.2 and the traffic
    /// light at 5.75 therefore stand on the pavement to either side; widening the road means moving
    /// both.
    /// </summary>
    public const float ROAD_WIDTH = 8.6f;
    public const float CAR_LANE_X = 2.6f;
    public const float CAR_SCALE = 0.62f;
    public static readonly Vector2 TrafficLightAt = new(5.75f, 1.0f);
    public const float START_LINE_X = -4.2f;
    /// <summary>Walk after the last crosswalk to where Sarni and Tavik wait.</summary>
    public const float LAST_WALK = 4f;
    /// <summary>
    /// Where the friends appear on screen when the street has made its last stop, not their place
    /// on the street; BuildCrossing converts between the two.
    /// </summary>
    public static readonly float[] FriendsEndX = { 0.5f, 2.1f };

    /// <summary>
    /// Hands over Build as a callback, so registering creates no scene objects itself; Build needs
    /// the Scene it is later called with.
    /// </summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Crosswalk.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    /// <summary>
    /// Sound and data are made once and shared by the pieces. The data may be null: the builders
    /// accept that and pass it on, and CrosswalkOpening then falls back to a duration of 3 seconds.
    /// </summary>
    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, StreetArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);
        var data = CrosswalkData.Load(w);

        // Built first because the crossing game needs its GameObject as the next piece. Its own
        // next is null, which ends the chain. The standard skip is turned off since BuildEnding
        // adds a skip button that calls OnButtonSkip.
        var ending = ContentSceneKit.Piece<CrosswalkEnding>(w, "CrosswalkEnding", sound, null, skip: false);
        BuildEnding(w, ending, data, sound);
        var crossing = ContentSceneKit.Piece<Crosswalk3_1>(w, "Crosswalk3_1", sound, ending.GameObject);
        BuildCrossing(w, crossing, data, sound);
        var painting = ContentSceneKit.Piece<Crosswalk2_1>(w, "Crosswalk2_1", sound, crossing.GameObject);
        BuildPainting(w, painting, sound);
        var lights = ContentSceneKit.Piece<Crosswalk1_1>(w, "Crosswalk1_1", sound, painting.GameObject);
        BuildLights(w, lights, sound);
        var opening = ContentSceneKit.Piece<CrosswalkOpening>(w, "CrosswalkOpening", sound, lights.GameObject, skip: false);
        BuildOpening(w, opening, data, sound);

        ContentSceneKit.HomeButton(w, EScene.MainStreet);
        // Must come after BuildOpening: CrosswalkOpening.Start launches the sequence at once and
        // reads data, fobi, car and both target spots.
        opening.GameObject.SetActive(true);
    }

    /// <summary>
    /// Backdrop shared by the opening and the ending. The bands meet edge to edge: sky down to y
    /// 1.6, far pavement to 0.8, road to -2.0, near pavement to -3.8. Moving one band means moving
    /// its neighbour, or a gap shows.
    /// </summary>
    static void Street(World w, Transform t)
    {
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 2.6f), new Vector2(12.8f, 2.0f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "FarPavement", t, new Vector2(0, 1.2f), new Vector2(12.8f, 0.8f), StreetArt.Pavement, order: -39);
        ContentArt.Rect(w, "Road", t, new Vector2(0, -0.6f), new Vector2(12.8f, 2.8f), StreetArt.Asphalt, order: -38);
        ContentArt.Rect(w, "NearPavement", t, new Vector2(0, -2.9f), new Vector2(12.8f, 1.8f), StreetArt.Pavement, order: -39);
        // Five bars centred at y 0.5, -0.05, -0.6, -1.15 and -1.7. With a height of 0.3 they cover
        // 0.65 down to -1.85, just inside the road's 0.8 to -2.0.
        for (var i = 0; i < 5; i++)
            ContentArt.Rect(w, "Stripe" + i, t, new Vector2(0, 0.5f - i * 0.55f), new Vector2(3.6f, 0.3f), Color.White, order: -37);
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_lbl_crosswalk"), new Vector2(2.6f, -0.6f), -36, 26f, Color.White);
    }

    /// <summary>
    /// An empty object that draws nothing and serves as a movable mark. Pieces keep its Transform
    /// and read the position when they start a move, as CrosswalkOpening does with fobiTo and
    /// carTo.
    /// </summary>
    static Transform Spot(World w, Transform t, string name, Vector2 at)
    {
        var go = new GameObject(w, name, t);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go.Transform;
    }

    static void BuildOpening(World w, CrosswalkOpening piece, CrosswalkData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        Street(w, t);
        piece.fobi = StreetArt.Character(w, "Fobi", t, FobiStartAt, sound);
        // The character is scenery in this piece, so its own click handling is switched off. The
        // other builders do the same for the characters they place.
        piece.fobi.UserInput!.useClick = false;
        piece.car = StreetArt.Skeleton(w, "Car", "StreetCar", t, CarStartAt, order: 15);
        ContentArt.Label(w, piece.car.Transform, ContentArt.Word("crosswalk_lbl_car"), new Vector2(0, 0.5f), 16, 24f, Color.White);
        piece.fobiTo = Spot(w, t, "FobiTo", FobiToAt);
        piece.carTo = Spot(w, t, "CarTo", CarToAt);
        // Gives both figures a component through which scene events can start a looping animation
        // by name.
        foreach (var chr in new[] { piece.fobi, piece.car })
            chr.GameObject.AddComponent<CrosswalkOpeningCharacter>().chr = chr;
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_title"), new Vector2(0, 2.7f), 5, 60f);
    }

    static void BuildEnding(World w, CrosswalkEnding ending, CrosswalkData? data, SoundController sound)
    {
        var t = ending.Transform;
        ending.data = data;
        Street(w, t);
        var names = new[] { "Fobi", "Sarni", "Tavik" };
        var walkers = new NorvaObject[3];
        var targets = new Transform[3];
        // Index i picks the name, the start and the target together, and the tuple assignments
        // after the loop depend on that same order.
        for (var i = 0; i < names.Length; i++)
        {
            walkers[i] = StreetArt.Character(w, names[i], t, WalkerStartAt[i], sound);
            walkers[i].UserInput!.useClick = false;
            targets[i] = Spot(w, t, names[i] + "To", WalkerToAt[i]);
        }
        (ending.fobi, ending.sarni, ending.tavik) = (walkers[0], walkers[1], walkers[2]);
        (ending.fobiTo, ending.sarniTo, ending.tavikTo) = (targets[0], targets[1], targets[2]);
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_done"), new Vector2(0, 2.7f), 5, 60f);
        ContentArt.Label(w, t, ContentArt.Word("crosswalk_next"), new Vector2(0, 2.0f), 5, 36f);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
    }

    // ---- game 1-1: light the lamps, then give each its pictogram -----------------------------------------

    static void BuildLights(World w, Crosswalk1_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 1.0f), new Vector2(12.8f, 5.2f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Pavement", t, new Vector2(0, -2.6f), new Vector2(12.8f, 2.0f), StreetArt.Pavement, order: -39);
        ContentArt.Rect(w, "Pole", t, new Vector2(RedLightAt.X, -2.2f), new Vector2(0.35f, 2.4f), new Color(0.45f, 0.46f, 0.5f), order: -20);
        // Centred midway between the lamps, at y 0.35, and 4.0 high, so it covers -1.65 to 2.35
        // and frames both discs. It sorts one above the pole, whose top end is hidden behind it.
        ContentArt.Rect(w, "Housing", t, new Vector2(RedLightAt.X, (RedLightAt.Y + GreenLightAt.Y) / 2f), new Vector2(LAMP_SIZE + 0.5f, 4.0f),
            CrosswalkArt.Housing, order: -19);
        piece.fobi = StreetArt.Character(w, "Fobi", t, Game1FobiAt, sound);
        piece.fobi.UserInput!.useClick = false;

        // Each lamp shares its tag with the pictogram that belongs to it, Step0 for red and Step1
        // for green, so lamp and pictogram tags have to be changed together.
        piece.redLight = Lamp(w, t, "RedLight", GameTag.Step0, RedLightAt, CrosswalkArt.RedLamp, "crosswalk_lbl_stop");
        piece.greenLight = Lamp(w, t, "GreenLight", GameTag.Step1, GreenLightAt, CrosswalkArt.GreenLamp, "crosswalk_lbl_walk");

        // Short enough that its top stays clear of SKIP in the corner above it.
        var panel = ContentArt.Rect(w, "Panel", t, PanelRestAt, new Vector2(2.4f, 4.7f), new Color(0.97f, 0.93f, 0.82f), order: 40);
        // The panel rests at x 9.2 and is 2.4 wide, so its left edge at 8.0 lies beyond the
        // backdrop's edge at 6.4. Pictograms and heading are its children and slide in with it.
        piece.panel = panel.Transform;
        var wave = panel.AddComponent<WaveItem>();
        piece.waveItem = wave;
        piece.items = new[]
        {
            Pictogram(w, panel.Transform, "RedLight", GameTag.Step0, PictogramY[0], CrosswalkArt.RedLamp, "crosswalk_lbl_stop"),
            Pictogram(w, panel.Transform, "GreenLight", GameTag.Step1, PictogramY[1], CrosswalkArt.GreenLamp, "crosswalk_lbl_walk"),
        };
        ContentArt.Label(w, panel.Transform, ContentArt.Word("crosswalk_lbl_pictogram"), new Vector2(0, 2.25f), 41, 24f);
    }

    /// <summary>A lamp of the pedestrian light: dark ("off"), lit ("on1"), lit with its pictogram ("on2", "on3"
    /// the brighter blink) and outlined while its pictogram is held ("hint").</summary>
    static NorvaObject Lamp(World w, Transform t, string name, string tag, Vector2 at, Color color, string word)
    {
        // Each state is a child image under its own key, and just "off" is left active. The game
        // shows another state by key, so the key names are part of the contract with the piece.
        var go = new GameObject(w, name, t) { Tag = tag };
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<StillImageController>();
        // The figure is chosen from the object's name: a name beginning with "Green" gets the
        // walking figure, any other the standing one. Renaming the lamp can therefore change its
        // picture; Pictogram uses the same test.
        var walking = name.StartsWith("Green");
        CrosswalkArt.DiscImage(w, go, "off", LAMP_SIZE, CrosswalkPictures.Dim(color), ContentArt.Word("crosswalk_lbl_touch"), 10, Color.White);
        CrosswalkArt.DiscImage(w, go, "on1", LAMP_SIZE, color, null, 10).SetActive(false);
        foreach (var (key, tint) in new[] { ("on2", color), ("on3", Color.Lerp(color, Color.White, 0.45f)) })
        {
            var lit = CrosswalkArt.DiscImage(w, go, key, LAMP_SIZE, tint, null, 10);
            CrosswalkArt.Figure(w, lit.Transform, Vector2.Zero, LAMP_SIZE * 0.7f, walking, CrosswalkArt.Housing, 11);
            lit.SetActive(false);
        }
        CrosswalkArt.DiscImage(w, go, "hint", LAMP_SIZE, ContentArt.Hint, ContentArt.Word("crosswalk_lbl_here"), 10).SetActive(false);
        // The touch area sits on the parent and not on an image, so it does not depend on which
        // state is showing.
        ContentArt.Touch(go, new Vector2(LAMP_SIZE, LAMP_SIZE));
        return go.AddComponent<NorvaObject>();
    }

    /// <summary>A pictogram on the panel: the light's figure in its colour on a dark plate, with its word.</summary>
    static NorvaObject Pictogram(World w, Transform panel, string name, string tag, float y, Color color, string word)
    {
        var go = new GameObject(w, name, panel) { Tag = tag };
        go.Transform.LocalPosition = new Vector3(0, y, 0);
        go.AddComponent<StillImageController>();
        var walking = name.StartsWith("Green");
        foreach (var (key, plate) in new[] { ("normal", CrosswalkArt.Housing), ("selected", ContentArt.Hint) })
        {
            // Plate, figure and word take orders 42, 43 and 44, above the panel at 40 and its
            // heading at 41. The figure is shifted up by 0.12 to leave room for the word at the
            // bottom.
            var image = StreetArt.Image(w, go, key, PictogramSize, plate, null, 42);
            CrosswalkArt.Figure(w, image.Transform, new Vector2(0, 0.12f), PictogramSize.Y * 0.62f, walking, color, 43);
            ContentArt.Label(w, image.Transform, ContentArt.Word(word), new Vector2(0, -0.55f), 44, 22f, Color.White);
            if (key == "selected") image.SetActive(false);
        }
        ContentArt.Touch(go, PictogramSize, drag: true);
        return go.AddComponent<NorvaObject>();
    }

    // ---- game 2-1: paint the crosswalk -------------------------------------------------------------------

    static void BuildPainting(World w, Crosswalk2_1 piece, SoundController sound)
    {
        var t = piece.Transform;
        ContentArt.Rect(w, "Sky", t, new Vector2(0, 2.6f), new Vector2(12.8f, 2.0f), StreetArt.Sky, order: -40);
        ContentArt.Rect(w, "Road", t, new Vector2(0, -0.7f), new Vector2(12.8f, 3.4f), StreetArt.Asphalt, order: -38);
        ContentArt.Rect(w, "NearPavement", t, new Vector2(0, -3.0f), new Vector2(12.8f, 1.2f), StreetArt.Pavement, order: -37);
        ContentArt.Rect(w, "FarPavement", t, new Vector2(0, 1.35f), new Vector2(12.8f, 0.7f), StreetArt.Pavement, order: -37);
        // The painted stripes, under the cover that the child rubs away.
        var slot = PaintAreaSize.X / (PAINT_STRIPES * 2 - 1);
        // Seven stripes with six gaps of equal width fill 13 slots, so a slot is 7.0 / 13, about
        // 0.54. Stripe i is centred at slot 2i + 0.5: the first at x -3.23, the last at 3.23, with
        // their outer edges exactly on the area's edges at -3.5 and 3.5.
        for (var i = 0; i < PAINT_STRIPES; i++)
        {
            var x = PaintAreaAt.X - PaintAreaSize.X / 2f + slot * (2 * i + 0.5f);
            ContentArt.Rect(w, "Stripe" + i, t, new Vector2(x, PaintAreaAt.Y), new Vector2(slot, PaintAreaSize.Y), CrosswalkArt.Stripe, order: -30);
        }

        var bookGo = new GameObject(w, "SketchBook", t);
        bookGo.Transform.LocalPosition = new Vector3(PaintAreaAt, 0);
        var book = bookGo.AddComponent<SketchBook>();
        // The cover is made at 100 pixels per world unit, 700 by 260 here, and gets the same
        // stripe count as the stripes beneath it. It sorts at -20 over the stripes at -30, so
        // rubbing it away reveals them.
        book.sketchTexture = CrosswalkArt.Cover((int)(PaintAreaSize.X * 100), (int)(PaintAreaSize.Y * 100), PAINT_STRIPES);
        book.brushTexture = CrosswalkArt.Brush(BRUSH_RADIUS);
        book.brushRadius = BRUSH_RADIUS;
        book.PixelGap = 0.2f;
        book.sketchOrder = -20;
        book.eraseCompleteProgress = PAINT_COMPLETE;
        // The piece learns that the painting is done through this event, raised by the book
        // according to the completion share set just above.
        book.OnPaintComplete.AddListener(piece.OnDrawComplete);
        piece.sketchBook = book;

        // Input is taken by a separate object with the same centre and size as the book; if
        // PaintAreaAt or the size is replaced in one place, the other must follow.
        var area = new GameObject(w, "PaintArea", t);
        area.Transform.LocalPosition = new Vector3(PaintAreaAt, 0);
        piece.screenInput = ContentArt.DragInPlace(area, PaintAreaSize);
        var rub = ContentArt.Label(w, t, ContentArt.Word("crosswalk_lbl_rub"), new Vector2(PaintAreaAt.X, PaintAreaAt.Y + PaintAreaSize.Y / 2f + 0.45f), 5, 30f, Color.White);
        // The gesture under the word: a hand rubbing across the unpainted road.
        var across = -(PaintAreaSize.Y / 2f + 0.45f);
        // The hand is a child of the word, so its path is relative to it. The word stands 1.75
        // above the area's centre and across is -1.75, which brings the hand back to the middle of
        // the area, moving between x -2.2 and 2.2.
        GuideHands.Rub(w, rub.Transform, new Vector2(-2.2f, across), new Vector2(2.2f, across), 6);

        piece.brush = StreetArt.Skeleton(w, "Brush", "CrosswalkBrush", t, PaintAreaAt, order: 60);
        piece.fobi = StreetArt.Character(w, "Fobi", t, Game2FobiAt, sound);
        piece.fobi.UserInput!.useClick = false;
    }

    // ---- game 3-1: crossing by the lights ----------------------------------------------------------------

    /// <summary>Where the street must stand for Fobi's walk to crosswalk <paramref name="k"/> (its start line then comes
    /// to <see cref="Crosswalk3_1.CROSS_WALK_START_X"/> after the focus move), and after the last to his friends.</summary>
    public static float StepSpotX(int k) => k < CROSSWALK_COUNT
        ? -k * CROSSWALK_SPACING - Crosswalk3_1.FOCUS_CROSSWALK_X
        : -(CROSSWALK_COUNT - 1) * CROSSWALK_SPACING + Crosswalk3_1.FOCUS_FOBI_X - LAST_WALK;

    static void BuildCrossing(World w, Crosswalk3_1 piece, CrosswalkData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        // What is parented to the street scrolls with it: crossings, cars, lights and friends.
        // Fobi, the GO button, the step spots and the popups hang from the piece itself and so
        // stay put while the street moves beneath them.
        var street = new GameObject(w, "Street", t).Transform;
        piece.background = street;
        var length = (CROSSWALK_COUNT + 1) * CROSSWALK_SPACING + 16f;
        // The length is 4 * 16 + 16 = 80 and the centre is at 32, so the pavement runs from x -8
        // to 72. The extra at the left keeps the view covered while the street stands at 0.
        ContentArt.Rect(w, "Pavement", street, new Vector2(length / 2f - 8f, 0), new Vector2(length, 7.4f), StreetArt.Pavement, order: -40);

        var carNames = new[] { "red", "blue", "yellow" };
        // The lists of start lines, traffic lights and cars each gain one entry per pass, so entry
        // k in each belongs to crosswalk k. The popups are added in the same order further down.
        for (var k = 0; k < CROSSWALK_COUNT; k++)
        {
            var place = new GameObject(w, "Crossing" + k, street).Transform;
            place.LocalPosition = new Vector3(k * CROSSWALK_SPACING, 0, 0);
            ContentArt.Rect(w, "Road", place, new Vector2(ROAD_X, 0), new Vector2(ROAD_WIDTH, 7.4f), StreetArt.Asphalt, order: -38);
            // The centre line stops short of the crosswalk.
            foreach (var y in new[] { 3.2f, 1.6f, 0.1f, -3.3f })
                ContentArt.Rect(w, "LaneDash", place, new Vector2(ROAD_X, y), new Vector2(0.15f, 0.9f), new Color(0.95f, 0.8f, 0.2f), order: -37);
            ContentArt.Rect(w, "CarStopLine", place, new Vector2(CAR_LANE_X, 1.25f), new Vector2(3.2f, 0.18f), CrosswalkArt.Stripe, order: -37);
            // Starts at x -3.0 and steps by 1.0 while below 4.8, which gives eight stripes, the
            // last at 4.0, all within the road's -3.5 to 5.1.
            for (var x = ROAD_X - ROAD_WIDTH / 2f + 0.5f; x < ROAD_X + ROAD_WIDTH / 2f - 0.3f; x += 1.0f)
                ContentArt.Rect(w, "Stripe", place, new Vector2(x, FOBI_WALK_Y + 0.8f), new Vector2(0.5f, 2.0f), CrosswalkArt.Stripe, order: -36);
            ContentArt.Label(w, place, ContentArt.Word("crosswalk_lbl_crosswalk"), new Vector2(ROAD_X, FOBI_WALK_Y - 0.6f), -35, 24f, Color.White);

            // The start line: where Fobi waits; it blinks red when he was sent back.
            var line = new GameObject(w, "StartLine" + k, place);
            line.Transform.LocalPosition = new Vector3(START_LINE_X, FOBI_WALK_Y + 0.8f, 0);
            line.AddComponent<StillImageController>();
            StreetArt.Image(w, line, "normal", new Vector2(0.2f, 2.2f), new Color(1f, 0.85f, 0.2f), null, -34);
            // Hidden at first and a little wider than the normal line, so the warning stands out
            // when the images are swapped.
            StreetArt.Image(w, line, "red", new Vector2(0.3f, 2.2f), ContentArt.Danger, null, -34).SetActive(false);
            piece.crosswalks.Add(line.AddComponent<NorvaObject>());

            piece.trafficLights.Add(BuildTrafficLight(w, place, k));

            var car = ContentArt.Puppet(w, "Car" + k, "CrosswalkCar", place, new Vector2(CAR_LANE_X, Crosswalk3_1.CAR_START_Y), order: 10,
                animation: "idle_red");
            // Small enough to wait at the stop line below the subtitle line.
            car.Transform.LocalScale = new Vector3(CAR_SCALE, CAR_SCALE, 1f);
            // The label inherits the car's scale, so its font size is divided by it: 22 / 0.62 is
            // about 35.5, which shows as 22 again.
            ContentArt.Label(w, car.Transform, ContentArt.Word("crosswalk_lbl_car"), Vector2.Zero, 11, 22f / CAR_SCALE, Color.White);
            var colour = car.GameObject.AddComponent<RandomCarColor>();
            foreach (var name in carNames)
            {
                // Idle and run names are added in pairs, so the same index gives the same colour
                // in both lists. A car that waits in one colour can then drive off in it.
                colour.idleNames.Add("idle_" + name);
                colour.runNames.Add("run_" + name);
            }
            piece.cars.Add(colour);
        }

        // Sarni and Tavik wait past the last crosswalk, where the street stops after Fobi's last walk.
        var endX = StepSpotX(CROSSWALK_COUNT) + Crosswalk3_1.ENDING_OFFSET_X;
        // Subtracting endX turns a screen position into a street position. When the street stands
        // at endX, a friend placed at 0.5 - endX appears at x 0.5, whatever the spacing or number
        // of crosswalks.
        piece.sarni = StreetArt.Character(w, "Sarni", street, new Vector2(FriendsEndX[0] - endX, 0.2f), sound);
        piece.tavik = StreetArt.Character(w, "Tavik", street, new Vector2(FriendsEndX[1] - endX, 0.2f), sound);
        piece.sarni.UserInput!.useClick = false;
        piece.tavik.UserInput!.useClick = false;

        // Makes one spot more than there are crosswalks; the last is for the walk to the friends.
        // Spot 0 is plain 0, the street's starting place, not StepSpotX(0). Spots 1 and 2 are 16
        // apart, and spot 3 follows the other branch of StepSpotX. They are targets for the
        // street, so they must not be its children.
        for (var k = 0; k <= CROSSWALK_COUNT; k++)
            piece.stepSpots.Add(Spot(w, t, "StepSpot" + k, new Vector2(k == 0 ? 0f : StepSpotX(k), 0f)));

        piece.fobi = StreetArt.Character(w, "Fobi", t, new Vector2(Crosswalk3_1.CROSS_WALK_START_X, FOBI_WALK_Y), sound, order: 30);
        piece.fobi.UserInput!.useClick = false;

        var go = new GameObject(w, "GoButton", t);
        go.Transform.LocalPosition = new Vector3(GoButtonAt, 0);
        go.AddComponent<StillImageController>();
        foreach (var pressed in new[] { false, true })
        {
            // The image provides a renderer of the button's size under its key; GoButton then
            // paints the drawn button for that state onto it.
            var image = StreetArt.Image(w, go, pressed ? "pressed" : "normal", GoButtonSize, CrosswalkArt.Go, null, 70);
            CrosswalkPictures.GoButton(w, image, pressed);
            // The word beside the walker, sinking with the button's top.
            ContentArt.Label(w, image.Transform, ContentArt.Word("crosswalk_lbl_go"), new Vector2(0.25f, pressed ? -0.03f : 0.05f), 71, 36f, Color.White);
            image.SetActive(!pressed);
        }
        ContentArt.Label(w, go.Transform, ContentArt.Word("crosswalk_lbl_hold"), new Vector2(0, 0.75f), 72, 24f);
        ContentArt.Touch(go, GoButtonSize);
        piece.goButton = go.AddComponent<NorvaObject>();

        for (var k = 0; k < CROSSWALK_COUNT; k++)
            piece.popups.Add(BuildInfoPopup(w, piece, sound, k));
    }

    static TrafficLight BuildTrafficLight(World w, Transform place, int k)
    {
        var go = new GameObject(w, "TrafficLight" + k, place);
        go.Transform.LocalPosition = new Vector3(TrafficLightAt, 0);
        ContentArt.Rect(w, "Post", go.Transform, new Vector2(0, -1.4f), new Vector2(0.18f, 1.6f), new Color(0.45f, 0.46f, 0.5f), order: -12);
        ContentArt.Rect(w, "Housing", go.Transform, Vector2.Zero, new Vector2(0.95f, 1.85f), CrosswalkArt.Housing, order: -11);
        // The dark discs stay in place behind the lit lamps, with the same centres and the same
        // 0.72 size. When a lit renderer is hidden, the dim lamp shows through, so no separate
        // "off" picture has to be switched.
        ContentArt.Disc(w, "RedDark", go.Transform, new Vector2(0, 0.45f), 0.72f, CrosswalkPictures.Dim(CrosswalkArt.RedLamp), order: -10);
        ContentArt.Disc(w, "GreenDark", go.Transform, new Vector2(0, -0.45f), 0.72f, CrosswalkPictures.Dim(CrosswalkArt.GreenLamp), order: -10);
        var light = go.AddComponent<TrafficLight>();
        light.redLight = LampRenderer(w, go.Transform, "Red", new Vector2(0, 0.45f), CrosswalkArt.RedLamp);
        light.greenLight = LampRenderer(w, go.Transform, "Green", new Vector2(0, -0.45f), CrosswalkArt.GreenLamp);
        return light;
    }

    static SpriteRenderer LampRenderer(World w, Transform parent, string name, Vector2 at, Color color)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        // The sprite key is built from the name, for example "crosswalk_lamp_red", so the red
        // lamps of the three crossings share one key and need to keep one colour.
        sr.Sprite = CrosswalkArt.DiscSprite("crosswalk_lamp_" + name.ToLowerInvariant(), color);
        sr.DrawSize = new Vector2(0.72f, 0.72f);
        sr.SortingOrder = -9;
        return sr;
    }

    /// <summary>The rule shown on the far side of crosswalk <paramref name="k"/>, read out by its narration.</summary>
    static InfoPopup BuildInfoPopup(World w, Crosswalk3_1 game, SoundController sound, int k)
    {
        var go = new GameObject(w, "CrosswalkPopup" + k, game.Transform);
        // Switched off before InfoPopup is added, so its sound and narration key are set before
        // the popup can be shown.
        go.SetActive(false);
        var t = go.Transform;
        // Popup layers begin at order 100, above the highest order used by the game, 72 on the GO
        // button's hint, so the dimming covers the whole street.
        ContentArt.Rect(w, "Dim", t, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0, 0, 0, 0.5f), order: 100).AddComponent<DimHidesWordsBelow>();
        ContentArt.Rect(w, "Frame", t, new Vector2(0, -0.2f), new Vector2(8.4f, 4.6f), new Color(0.97f, 0.93f, 0.82f), order: 101);
        // Rule picks from an array of three pictures, so k must be 0 to 2. Raising CROSSWALK_COUNT
        // needs a further picture, rule text and narration, or this call fails with an index out
        // of range.
        CrosswalkPictures.Rule(w, t, k, new Vector2(-2.4f, -0.2f), new Vector2(2.6f, 3.2f), 102);
        ContentArt.Label(w, t, ContentArt.Word($"crosswalk_3_1_rule_{k + 1}"), new Vector2(1.5f, 0.2f), 103, 30f);
        var popup = go.AddComponent<InfoPopup>();
        popup.soundController = sound;
        // Rules are numbered from 1 in the keys, so k = 0 gives "narr_crosswalk_game3_rule_01".
        // The zero is literal, so the two-digit form holds up to k = 8.
        popup.narrationKey = $"narr_crosswalk_game3_rule_0{k + 1}";
        return popup;
    }
}
