using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletal;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// The scene <c>Floornoise</c>: six sibling pieces (opening, games 1-1, 2-1 and 3-1, cut scene 3-2, ending), each
/// pointing at the next with <see cref="GameBase.nextGame"/>; the opening alone starts active. It is delivered as
/// the content pack "floornoise" (<see cref="Register"/>). The positions named here are where a child touches
/// or drops things, in world units.
/// </summary>
public static class FloornoiseScene
{
    public const string SCENE_NAME = nameof(EScene.Floornoise);
    public const string SCENE_PATH = "Scenes/Floornoise/Floornoise";
    public const string SOUND_TABLE = "Floornoise";

    /// <summary>The noise makers upstairs and, in the same order, the neighbours below them.</summary>
    public static readonly string[] Upstairs = { "Tavik", "Fobi", "Gundo" };
    public static readonly string[] Downstairs = { "Bumo", "Sarni", "Velka" };

    // Game 1-1: a block of flats, three rooms up, three down.
    public static readonly float[] RoomXs = { -4.2f, 0f, 4.2f };
    public const float UPPER_ROOM_Y = 0.95f;
    public const float LOWER_ROOM_Y = -1.85f;
    public static readonly Vector2 RoomSize = new(4.0f, 2.5f);
    public const float UPPER_FEET_Y = -0.25f;
    public const float LOWER_FEET_Y = -3.05f;
    // Game 2-1: floors' contents relative to each floor's origin.
    public static readonly float[] FloorXs = { -4f, 0f, 4f };
    public const float FLOOR_FEET_Y = -1.3f;
    public static readonly Vector2 OutlineAt = new(0f, -1.2f);
    public static readonly Vector2 OutlineSize = new(2.4f, 0.5f);
    public static readonly float[] PanelMatXs = { -2.5f, 0f, 2.5f };
    public static readonly Vector2 PanelMatSize = new(1.8f, 0.8f);
    static readonly float[] WindowXs = { -2f, 2f };
    static readonly Vector2 FloorWindowSize = new(1.1f, 0.9f);
    // Game 3-1: the rooms stand on the strip at the negated strip positions.
    public static readonly Vector2 RoomFeetAt = new(0f, -1.6f);
    public static readonly float[] ItemXs = { -4.5f, -1.5f, 1.5f, 4.5f };
    public static readonly Vector2 ItemSize = new(1.5f, 1.1f);
    /// <summary>Tavik's hard ball beside him, from his feet; the soft ball takes its place.</summary>
    static readonly Vector2 HardBallAt = new(1.7f, 0.4f);
    /// <summary>Gundo's slippers, from his feet: on the floor beside him, where his footprints were.</summary>
    static readonly Vector2 SlippersAt = new(1.8f, -0.3f);
    /// <summary>The noise looped in each room of game 3-1.</summary>
    static readonly string[] RoomNoiseKeys = { "eff_noise_game3_ball", "eff_noise_game3_chair", "eff_noise_game3_stomp" };

    /// <summary>Offers the scene as the delivery pack "floornoise".</summary>
    public static void Register(World world) =>
        LocalContentPackService.Of(world).Register(EScene.Floornoise.PackName(), p => p.AddScene(SCENE_PATH, SCENE_NAME, Build));

    public static void Build(Scene scene)
    {
        var w = scene.World;
        ContentSceneKit.Camera(w, FloornoiseArt.Sky);
        var sound = ContentSceneKit.Sound(w, SOUND_TABLE);

        var data = FloornoiseData.Load(w);

        // Built back to front so that each piece can point at the next; all inactive until wired.
        var ending = BuildEnding(w, sound);
        var close3 = ContentSceneKit.Piece<Floornoise3_2>(w, "Floornoise3_2", sound, ending.GameObject, skip: false);
        BuildClose3(w, close3, sound);
        var items = ContentSceneKit.Piece<Floornoise3_1>(w, "Floornoise3_1", sound, close3.GameObject);
        BuildItems(w, items, data, sound);
        var mats = ContentSceneKit.Piece<Floornoise2_1>(w, "Floornoise2_1", sound, items.GameObject);
        BuildMats(w, mats, data, sound);
        var calm = ContentSceneKit.Piece<Floornoise1_1>(w, "Floornoise1_1", sound, mats.GameObject);
        BuildCalm(w, calm, data, sound);
        var opening = ContentSceneKit.Piece<FloornoiseOpening>(w, "FloornoiseOpening", sound, calm.GameObject, skip: false);
        BuildOpening(w, opening, sound);

        ContentSceneKit.HomeButton(w, EScene.MainHouse);
        opening.GameObject.SetActive(true);
    }

    // ---- pieces -----------------------------------------------------------------------------------------

    static List<GameObject> Block(World w, Transform t)
    {
        ContentArt.Rect(w, "Ground", t, new Vector2(0, -3.35f), new Vector2(12.8f, 0.5f), new Color(0.45f, 0.6f, 0.35f), order: -20);
        ContentArt.Rect(w, "Frame", t, new Vector2(0, -0.45f), new Vector2(12.8f, 5.6f), FloornoiseArt.Slab, order: -20);
        var backgrounds = new List<GameObject>();
        foreach (var (y, row) in new[] { (UPPER_ROOM_Y, 0), (LOWER_ROOM_Y, 1) })
            for (var i = 0; i < RoomXs.Length; i++)
            {
                var bg = FloornoisePictures.Room(w, $"RoomBG{row}{i}", t, new Vector2(RoomXs[i], y), RoomSize / Floornoise1_1.NOISE_BG_SCALE.X,
                    i, row, FloornoiseArt.RoomTints[i], Floornoise1_1.BG_Z_ORDER);
                bg.Transform.LocalScale = Floornoise1_1.NOISE_BG_SCALE;
                if (row == 0) backgrounds.Add(bg);
            }
        ContentArt.Rect(w, "Slab", t, new Vector2(0, -0.45f), new Vector2(12.8f, 0.3f), FloornoiseArt.Slab, order: 0);
        ContentArt.Label(w, t, ContentArt.Word("noise_lbl_upstairs"), new Vector2(-5.6f, 2.0f), 5, 22f);
        ContentArt.Label(w, t, ContentArt.Word("noise_lbl_downstairs"), new Vector2(-5.6f, -0.8f), 5, 22f);
        return backgrounds;
    }

    static void Cast(World w, Transform t, SoundController sound, string upAnimation, string downAnimation)
    {
        for (var i = 0; i < Upstairs.Length; i++)
        {
            var up = FloornoiseArt.Character(w, Upstairs[i], t, new Vector2(RoomXs[i], UPPER_FEET_Y), sound, touch: false);
            up.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = upAnimation;
            var down = FloornoiseArt.Character(w, Downstairs[i], t, new Vector2(RoomXs[i], LOWER_FEET_Y), sound, touch: false);
            down.GameObject.GetComponent<SkeletonAnimation>()!.AnimationName = downAnimation;
        }
    }

    static void BuildOpening(World w, FloornoiseOpening piece, SoundController sound)
    {
        var t = piece.Transform;
        Block(w, t);
        Cast(w, t, sound, "noise", "angry");
        ContentArt.Label(w, t, ContentArt.Word("noise_title"), new Vector2(0, 2.2f), 45, 40f);
    }

    static FloornoiseEnding BuildEnding(World w, SoundController sound)
    {
        var ending = ContentSceneKit.Piece<FloornoiseEnding>(w, "FloornoiseEnding", sound, null, skip: false);
        var t = ending.Transform;
        Block(w, t);
        Cast(w, t, sound, "joy", "joy");
        ContentArt.Label(w, t, ContentArt.Word("noise_done"), new Vector2(0, 2.2f), 45, 40f);
        ContentSceneKit.EndingSkipButton(w, ending);
        return ending;
    }

    // Game 1-1: tap the friend who makes noise upstairs.
    static void BuildCalm(World w, Floornoise1_1 piece, FloornoiseData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        piece.roomBGList = Block(w, t);
        var noises = new[] { "eff_noise_game1_ball", "eff_noise_game1_chair", "eff_noise_game1_stomp" };
        var words = new[] { "noise_lbl_ball", "noise_lbl_chair", "noise_lbl_stomp" };
        for (var i = 0; i < Upstairs.Length; i++)
        {
            var feet = new Vector2(RoomXs[i], UPPER_FEET_Y);
            var up = FloornoiseArt.Character(w, Upstairs[i], t, feet, sound);
            // A generous target: the whole friend and a little round it.
            var collider = up.GameObject.GetComponent<CircleCollider2D>()!;
            collider.Radius = 1.0f;
            var down = FloornoiseArt.Character(w, Downstairs[i], t, new Vector2(RoomXs[i], LOWER_FEET_Y), sound, touch: false);
            up.relativeList.Add(down.GameObject);
            piece.characterList.Add(up);
            piece.roomNoiseList.Add(FloornoiseArt.NoiseBurst(w, "RoomNoise" + i, t, feet, ContentArt.Word(words[i])));
            piece.noiseSoundKeyList.Add(noises[i]);
            piece.narrSoundKeyList.Add($"narr_noise_game1_0{i + 2}");
            piece.anoyingSoundKeyList.Add(new Floornoise1_1.AnnoyingSoundKey { keys = new[] { $"eff_{Downstairs[i].ToLowerInvariant()}_sad_01~04" } });
        }
        var canvas = t.Find("Canvas")!;
        piece.sliderUI = FloornoiseArt.Gauge(w, canvas, new Vector2(60, 262), new Vector2(360, 26), ContentArt.Word("noise_lbl_gauge"));
    }

    // Game 2-1: drag noise mats from the panel onto the outlines on the upper floor.
    static void BuildMats(World w, Floornoise2_1 piece, FloornoiseData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        ContentArt.Rect(w, "Ground", t, new Vector2(0, -2.5f), new Vector2(12.8f, 2.4f), new Color(0.45f, 0.6f, 0.35f), order: -30);

        var first = new GameObject(w, "FirstFloor", t);
        piece.firstFloor = first.Transform;
        ContentArt.Rect(w, "Wall", first.Transform, new Vector2(0, 0.5f), new Vector2(12.8f, 3.6f), FloornoiseArt.RoomTints[2], order: -14);
        ContentArt.Rect(w, "Floor", first.Transform, new Vector2(0, -1.45f), new Vector2(12.8f, 0.3f), FloornoiseArt.Slab, order: -13);
        ContentArt.Label(w, first.Transform, ContentArt.Word("noise_lbl_downstairs"), new Vector2(-5.6f, 0.4f), -12, 22f);
        // Windows between the friends, so that each floor reads as a home.
        foreach (var x in WindowXs)
            FloornoisePictures.Window(w, "Window", first.Transform, new Vector2(x, 0.5f), FloorWindowSize, -13);
        for (var i = 0; i < Downstairs.Length; i++)
            FloornoiseArt.Character(w, Downstairs[i], first.Transform, new Vector2(FloorXs[i], FLOOR_FEET_Y), sound, order: 16, touch: false);

        var second = new GameObject(w, "SecondFloor", t);
        piece.secondFloor = second.Transform;
        ContentArt.Rect(w, "Wall", second.Transform, new Vector2(0, 0.25f), new Vector2(12.8f, 3.1f), FloornoiseArt.RoomTints[0], order: -10);
        ContentArt.Rect(w, "Floor", second.Transform, new Vector2(0, -1.45f), new Vector2(12.8f, 0.3f), FloornoiseArt.Slab, order: -9);
        ContentArt.Label(w, second.Transform, ContentArt.Word("noise_lbl_upstairs"), new Vector2(-5.6f, -0.6f), -8, 22f);
        foreach (var x in WindowXs)
            FloornoisePictures.Window(w, "Window", second.Transform, new Vector2(x, -0.1f), FloorWindowSize, -9);
        for (var i = 0; i < Upstairs.Length; i++)
        {
            // Behind its outline, so that the outline and its word show over the feet; a laid mat goes under them.
            var c = FloornoiseArt.Character(w, Upstairs[i], second.Transform, new Vector2(FloorXs[i], FLOOR_FEET_Y), sound, order: 3, touch: false);
            piece.characterList.Add(c);
            var line = FloornoiseArt.Outline(w, "GuideLine" + i, second.Transform, new Vector2(FloorXs[i], 0) + OutlineAt, OutlineSize, ContentArt.Word("noise_hint_mat_here"));
            line.GameObject.Tag = Upstairs[i];
            piece.guideLineList.Add(line);
        }

        var panel = new GameObject(w, "Panel", t);
        piece.panel = panel.Transform;
        ContentArt.Rect(w, "Board", panel.Transform, Vector2.Zero, new Vector2(12.8f, 1.6f), FloornoiseArt.Panel, order: 30);
        ContentArt.Label(w, panel.Transform, ContentArt.Word("noise_hint_drag_mat"), new Vector2(-5.0f, 0f), 31, 24f, Color.White);
        var templates = new GameObject(w, "MatTemplates", t);
        templates.SetActive(false);
        var wave = panel.AddComponent<WaveItem>();
        for (var i = 0; i < PanelMatXs.Length; i++)
        {
            var mat = FloornoiseArt.MatPicture(w, "PanelMat" + i, panel.Transform, new Vector2(PanelMatXs[i], 0.1f), PanelMatSize, i, order: 32, word: true);
            var input = ContentArt.Touch(mat, PanelMatSize + new Vector2(0.2f, 0.3f));
            piece.dragItemList.Add(input);
            wave.targetList.Add(mat.Transform);
            piece.matTemplateList.Add(FloornoiseArt.MatPicture(w, "Mat" + i, templates.Transform, Vector2.Zero, OutlineSize, i, order: 70));
        }
        piece.waveItem = wave;
    }

    // Game 3-1: give each room's friend the quiet item that suits it.
    static void BuildItems(World w, Floornoise3_1 piece, FloornoiseData? data, SoundController sound)
    {
        var t = piece.Transform;
        piece.data = data;
        var strip = new GameObject(w, "Rooms", t);
        piece.room = strip.Transform;
        var noiseWords = new[] { "noise_lbl_ball", "noise_lbl_chair", "noise_lbl_stomp" };
        for (var r = 0; r < Upstairs.Length; r++)
        {
            var x = -Floornoise3_1.ROOM_X_BY_STEP[r];
            ContentArt.Rect(w, "Wall" + r, strip.Transform, new Vector2(x, 0.4f), new Vector2(12.8f, 6.4f), FloornoiseArt.RoomTints[r], order: -10);
            ContentArt.Rect(w, "Floor" + r, strip.Transform, new Vector2(x, -2.6f), new Vector2(12.8f, 2f), new Color(0.8f, 0.62f, 0.44f), order: -9);
            FloornoisePictures.Window(w, "Window" + r, strip.Transform, new Vector2(x - 3.6f, 0.6f), new Vector2(2.2f, 1.8f), -8);
            FloornoisePictures.ChestOfDrawers(w, "Chest" + r, strip.Transform, new Vector2(x - 3.6f, -1.05f), new Vector2(1.4f, 1.26f), -8);
            // Over the window, clear of the home button in the corner.
            ContentArt.Label(w, strip.Transform, ContentArt.Word($"noise_lbl_room_{Upstairs[r].ToLowerInvariant()}"), new Vector2(x - 3.6f, 1.85f), -8, 30f);
            var feet = new Vector2(x, 0) + RoomFeetAt;
            var c = FloornoiseArt.Character(w, Upstairs[r], strip.Transform, feet, sound, touch: false);
            c.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            // The drop area: the friend and a little round it.
            var collider = c.GameObject.GetComponent<CircleCollider2D>()!;
            collider.Radius = 0.95f;
            collider.Offset = new Vector2(0, 0.8f);
            piece.characterList.Add(c);
            var noise = FloornoiseArt.NoiseBurst(w, "RoomNoise" + r, strip.Transform, feet, ContentArt.Word(noiseWords[r]), arrow: false);
            piece.roomNoiseList.Add(noise);
            piece.roomQuietList.Add(RoomProp(w, strip.Transform, noise.Transform, r, feet));
            piece.soundDataList.Add(new Floornoise3_1.SoundData
            {
                noise = RoomNoiseKeys[r],
                narr = $"narr_noise_game3_0{r + 2}",
                correct = "eff_noise_game3_correct",
                wrong = "eff_fail",
            });
        }

        var panel = new GameObject(w, "Panel", t);
        piece.panel = panel.Transform;
        ContentArt.Rect(w, "Board", panel.Transform, Vector2.Zero, new Vector2(12.8f, 1.5f), FloornoiseArt.Panel, order: 30);
        // The three quiet items (tagged with the friend each suits) and a noisy toy that suits nobody.
        var kinds = new[]
        {
            ("Ball", "noise_item_ball", "Tavik", new Color(0.95f, 0.7f, 0.3f)),
            ("Pads", "noise_item_pads", "Fobi", new Color(0.6f, 0.45f, 0.3f)),
            ("Slippers", "noise_item_slippers", "Gundo", new Color(0.9f, 0.55f, 0.75f)),
            ("Drum", "noise_item_drum", "Untagged", new Color(0.85f, 0.25f, 0.25f)),
        };
        var waves = new List<WaveItem>();
        for (var r = 0; r < Upstairs.Length; r++)
        {
            var go = new GameObject(w, "Wave" + r, panel.Transform);
            waves.Add(go.AddComponent<WaveItem>());
        }
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, word, tag, _) = kinds[i];
            var item = FloornoisePictures.Item(w, name, panel.Transform, new Vector2(ItemXs[i], 0), ItemSize, word, order: 40);
            item.Tag = tag;
            var input = ContentArt.Touch(item, ItemSize, drag: true);
            piece.dragItemList.Add(input);
            // Room r offers every item not used up by the rooms before it.
            for (var r = 0; r < waves.Count; r++)
                if (i >= r) waves[r].targetList.Add(item.Transform);
        }
        piece.waveItemList = waves;
        ContentArt.Label(w, panel.Transform, ContentArt.Word("noise_hint_drag_item"), new Vector2(-4.6f, 0.95f), 31, 24f, ContentArt.Ink);
    }

    /// <summary>What makes each room's noise: Tavik's hard ball and Gundo's heavy footprints belong to the noise
    /// picture and go with it; Fobi's chair stays and gets its pads. Returns what the quiet room shows, hidden
    /// until then: the item given where the noise was (the soft ball in the hard ball's place, the chair on its
    /// pads, the slippers on the floor instead of the footprints), so the child sees the swap and not only the
    /// item vanishing.</summary>
    static GameObject RoomProp(World w, Transform strip, Transform noise, int room, Vector2 feet)
    {
        GameObject quiet;
        switch (room)
        {
            case 0:
                var ball = FloornoisePictures.Prop(w, "Ball", "HardBall", noise, HardBallAt, new Vector2(0.85f, 0.85f), 5);
                ContentArt.Label(w, ball.Transform, ContentArt.Word("noise_lbl_hard_ball"), new Vector2(0, -0.55f), 6, 20f);
                quiet = QuietItem(w, "Ball", strip, feet + HardBallAt, "noise_item_ball");
                break;
            case 1:
                var chair = FloornoisePictures.Prop(w, "Chair", "Chair", strip, feet + new Vector2(2f, 0.72f), new Vector2(1.1f, 1.5f), 5);
                ContentArt.Label(w, chair.Transform, ContentArt.Word("noise_lbl_chair_prop"), new Vector2(0, -0.97f), 6, 20f);
                // Drawn over the bare chair once the pads are given.
                quiet = FloornoisePictures.Prop(w, "PaddedChair", "ChairPadded", chair.Transform, Vector2.Zero, new Vector2(1.1f, 1.5f), 6);
                break;
            default:
                // On the strip of floor that the item panel leaves in sight.
                for (var k = 0; k < 4; k++)
                    FloornoisePictures.Prop(w, "Step" + k, "Footprint", noise, new Vector2(-2.6f + k * 0.7f, -0.22f + (k % 2) * 0.12f), new Vector2(0.26f, 0.34f), -5);
                // Clear of his walk, which stops wherever he is when he gets them.
                quiet = QuietItem(w, "Slippers", strip, feet + SlippersAt, "noise_item_slippers");
                break;
        }
        quiet.SetActive(false);
        return quiet;
    }

    /// <summary>An item given, as the quiet room shows it: its picture with its word under it.</summary>
    static GameObject QuietItem(World w, string item, Transform strip, Vector2 at, string wordKey)
    {
        var go = FloornoisePictures.Item(w, "Quiet" + item, item, strip, at, new Vector2(1.1f, 0.8f), null, 5);
        ContentArt.Label(w, go.Transform, ContentArt.Word(wordKey), new Vector2(0, -0.55f), 6, 20f);
        return go;
    }

    static void BuildClose3(World w, Floornoise3_2 piece, SoundController sound)
    {
        var t = piece.Transform;
        Block(w, t);
        Cast(w, t, sound, "joy", "idle");
        ContentArt.Label(w, t, ContentArt.Word("noise_lbl_quiet"), new Vector2(0, 2.62f), 45, 40f);
    }
}
