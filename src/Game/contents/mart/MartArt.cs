using Engine.Physics;
using Engine.Skeletal;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart;

/// <summary>
/// Placeholder art of the three mart topics until the real pictures are dropped in: flat tinted rectangles and
/// discs with short labels, characters from their skeletons, and the pieces' interface (subtitle, skip button,
/// home button, gauge). Positions are world units unless said otherwise.
/// </summary>
public static class MartArt
{
    public static readonly Color Ink = new(0.15f, 0.13f, 0.12f);
    public static readonly Color Wall = new(0.93f, 0.95f, 0.88f);
    public static readonly Color Floor = new(0.78f, 0.74f, 0.66f);
    public static readonly Color Metal = new(0.62f, 0.66f, 0.72f);
    public static readonly Color MetalDark = new(0.38f, 0.42f, 0.48f);
    public static readonly Color Rail = new(0.2f, 0.22f, 0.28f);
    public static readonly Color Hint = new(1f, 0.55f, 0.1f);
    public static readonly Color Safe = new(0.35f, 0.75f, 0.4f);
    public static readonly Color Danger = new(0.9f, 0.2f, 0.2f);
    public static readonly Color Caution = new(1f, 0.85f, 0.15f);

    /// <summary>Design pixels from the screen centre of every piece's skip button.</summary>
    public static readonly Vector2 SkipButtonPosition = new(560f, 300f);
    public static readonly Vector2 SkipButtonSize = new(160f, 70f);

    /// <summary>Writes the subtitle of word-table key <paramref name="key"/>, in the game's language, when the piece has a subtitle.</summary>
    public static void Say(Text? text, string key)
    {
        if (text.IsAlive()) text!.Value = Word(key);
    }

    /// <summary>Empties a piece's subtitle before it hands over.</summary>
    public static void Clear(Text? text)
    {
        if (text.IsAlive()) text!.Value = "";
    }

    /// <summary>The word of <paramref name="key"/> in the game's language (the empty text for an unknown key).</summary>
    public static string Word(string key) => DataManager.GetWord(key, GameManager.Language);

    sealed class Sprites
    {
        public Sprite? Square;
    }

    /// <summary>A white square sprite, made once per world, tinted by its renderers.</summary>
    public static Sprite Square()
    {
        var cache = WorldLocal<Sprites>.Value;
        if (cache.Square != null) return cache.Square;
        var texture = new Texture2D(4, 4, "mart_square");
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                texture.SetPixel(x, y, new Color32(255, 255, 255, 255));
        texture.Apply();
        return cache.Square = Sprite.Create(texture, 4f);
    }

    /// <summary>A tinted rectangle of <paramref name="size"/> at a local position, with an optional label.</summary>
    public static GameObject Rect(World world, string name, Transform? parent, Vector2 position, Vector2 size, Color color,
        string? label = null, int order = 0, float labelSize = 28f)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Square();
        sr.DrawSize = size;
        sr.Color = color;
        sr.SortingOrder = order;
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, Vector2.Zero, order + 1, labelSize);
        return go;
    }

    /// <summary>A tinted disc of <paramref name="diameter"/>, with an optional label.</summary>
    public static GameObject Disc(World world, string name, Transform? parent, Vector2 position, float diameter, Color color,
        string? label = null, int order = 0, float labelSize = 26f)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = EffectArt.Circle();
        // The circle fills 84 % of its sprite.
        sr.DrawSize = new Vector2(diameter / 0.84f, diameter / 0.84f);
        sr.Color = color;
        sr.SortingOrder = order;
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, Vector2.Zero, order + 1, labelSize);
        return go;
    }

    /// <summary>A ring outline (a place to touch).</summary>
    public static GameObject Ring(World world, string name, Transform? parent, Vector2 position, float diameter, Color color, int order = 0)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = EffectArt.Ring(0.42f, "mart_ring");
        sr.DrawSize = new Vector2(diameter / 0.84f, diameter / 0.84f);
        sr.Color = color;
        sr.SortingOrder = order;
        return go;
    }

    /// <summary>A world-space text line.</summary>
    public static TextRenderer Label(World world, Transform parent, string text, Vector2 position, int order, float size = 28f, Color? color = null)
    {
        var go = new GameObject(world, "Label", parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var t = go.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color ?? Ink;
        t.SortingOrder = order;
        return t;
    }

    /// <summary>A prop drawn by a skeleton (its animations are what the games switch between).</summary>
    public static NorvaObject Prop(World world, string name, Transform parent, Vector2 position, string skeletonName, int order)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName;
        skeleton.AnimationName = "idle";
        skeleton.SortingOrder = order;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        return n;
    }

    /// <summary>
    /// A character from its skeleton, feet at <paramref name="feet"/>, with a touch target around the body and
    /// its role sounds ("wow", "joy", "cheer") from the expression table when the cast member has them.
    /// </summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController? sound,
        int order = 20, string? label = null, string? skeletonName = null)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(feet, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName ?? name;
        skeleton.AnimationName = "idle";
        skeleton.SortingOrder = order;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.85f;
        collider.Offset = new Vector2(0, 0.85f);
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        var who = (skeletonName ?? name).ToLowerInvariant();
        var table = sound?.expressionSoundData;
        foreach (var (role, key) in new[] { ("wow", $"eff_{who}_wow_01~02"), ("joy", $"eff_{who}_joy_01~04"), ("cheer", $"narr_{who}_cheer_01~04") })
            if (table?.Find(key) != null)
                n.soundDataList!.Add(new NorvaObject.SoundData { playKey = role, soundKey = key, soundData = table });
        Label(world, go.Transform, label ?? Word("mart_name_" + name.ToLowerInvariant()), new Vector2(0, -0.25f), order + 1, 26f);
        return n;
    }

    /// <summary>Adds a box-shaped touch target to an object (inactive objects are fine).</summary>
    public static UserInput Touch(GameObject go, Vector2 size, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        input.colliderType = UserInput.EColliderType.Box;
        input.touchCollider = box;
        return input;
    }

    /// <summary>A hint arrow pointing down at a local position, with a word above it.</summary>
    public static GameObject Arrow(World world, string name, Transform? parent, Vector2 tip, string word, int order = 60)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(tip, 0f);
        Rect(world, "Shaft", go.Transform, new Vector2(0, 0.75f), new Vector2(0.22f, 0.7f), Hint, order: order);
        var head = Rect(world, "Head", go.Transform, new Vector2(0, 0.28f), new Vector2(0.42f, 0.42f), Hint, order: order);
        head.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Label(world, go.Transform, word, new Vector2(0, 1.35f), order + 1, 30f, Hint);
        return go;
    }

    // ---- interface --------------------------------------------------------------------------------------

    public static Canvas Canvas(World world, Transform parent, int order = 10) =>
        ShellUi.NewCanvas(world, "Canvas", order, parent).GetComponent<Canvas>()!;

    public static RectTransform Element(World world, string name, Transform parent, Vector2 position, Vector2 size) =>
        ShellUi.Element(world, name, parent, position, size);

    public static Text UiText(World world, Transform parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Color color) =>
        ShellUi.Label(world, name, parent, value, fontSize, position, size, color);

    /// <summary>The skip button under the piece's canvas, wired to the piece by <see cref="AddSkipEvent"/> unless
    /// <paramref name="wire"/> is false (an ending binds its own action).</summary>
    public static Button SkipButton(World world, Transform canvas, bool wire = true)
    {
        var rt = Element(world, "SkipButton", canvas, SkipButtonPosition, SkipButtonSize);
        rt.GameObject.AddComponent<Image>().Color = new Color(0.25f, 0.3f, 0.38f, 0.9f);
        var button = rt.GameObject.AddComponent<Button>();
        var label = UiText(world, rt, "Label", "SKIP >>", 28, Vector2.Zero, SkipButtonSize, Color.White);
        label.GameObject.AddComponent<TextByLanguage>().key = "btn_skip";
        label.RectTransform!.Stretch();
        if (wire) rt.GameObject.AddComponent<AddSkipEvent>();
        return button;
    }

    /// <summary>The home button over every piece: it asks before leaving for the mart hub.</summary>
    public static void HomeButton(World world)
    {
        var canvas = ShellUi.NewCanvas(world, "HomeCanvas", 20);
        var home = ShellUi.Button(world, "HomeButton", canvas.Transform, new Vector2(-560, 290), new Vector2(110, 80),
            new Color(0.95f, 0.75f, 0.2f), "HOME", 28, "btn_home");
        home.GameObject.AddComponent<ExitGameButton>().scene = EScene.MainMart;
    }

    /// <summary>A gauge bar: track, fill and a <see cref="SmoothSlider"/>, with a caption above.</summary>
    public static SmoothSlider Gauge(World world, Transform canvas, Vector2 position, Vector2 size, string caption)
    {
        var smooth = SmoothSlider.Build(world, canvas, position, size);
        UiText(world, smooth.Transform, "Caption", caption, 26, new Vector2(0, size.Y / 2 + 22), new Vector2(size.X, 36), Ink);
        return smooth;
    }

    /// <summary>The scene's camera and its sound controller over the common, expression and topic tables.</summary>
    public static SoundController CameraAndSound(World w, string soundTable)
    {
        var cam = new GameObject(w, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().BackgroundColor = Wall;

        var soundGo = new GameObject(w, "SoundController");
        soundGo.SetActive(false);
        var sound = soundGo.AddComponent<SoundController>();
        sound.commonSoundData = SoundSourceData.Load(w, "Common");
        sound.expressionSoundData = SoundSourceData.Load(w, "Expression");
        sound.gameSoundData = SoundSourceData.Load(w, soundTable);
        soundGo.SetActive(true);
        return sound;
    }

    /// <summary>
    /// A piece object (inactive) with the mart's backdrop, a canvas with the subtitle line and, with
    /// <paramref name="skip"/>, a skip button that the base shows once the piece has been cleared.
    /// </summary>
    public static T Piece<T>(World w, string name, SoundController sound, GameObject? next, bool skip = true, bool backdrop = true,
        int backdropOrder = -20, int canvasOrder = 10) where T : GameBase, new()
    {
        var go = new GameObject(w, name);
        go.SetActive(false);
        if (backdrop)
        {
            Rect(w, "Wall", go.Transform, new Vector2(0, 0.9f), new Vector2(12.8f, 5.4f), Wall, order: backdropOrder);
            Rect(w, "Floor", go.Transform, new Vector2(0, -2.7f), new Vector2(12.8f, 1.8f), Floor, order: backdropOrder + 1);
        }
        var canvas = Canvas(w, go.Transform, canvasOrder);
        var subtitle = UiText(w, canvas.Transform, "NarrText", "", 34, new Vector2(0, 318), new Vector2(900, 56), Ink);
        var piece = go.AddComponent<T>();
        piece.soundController = sound;
        piece.narrText = subtitle;
        piece.nextGame = next;
        if (skip) piece.skipButton = SkipButton(w, canvas.Transform);
        return piece;
    }

    /// <summary>An ending's skip button, bound to its own action.</summary>
    public static Button EndingSkip(World w, GameBase ending, Action onSkip)
    {
        var canvas = ending.Transform.Find("Canvas")!;
        var skip = SkipButton(w, canvas, wire: false);
        skip.OnClick.AddListener(() => onSkip());
        ending.skipButton = skip;
        return skip;
    }
}
