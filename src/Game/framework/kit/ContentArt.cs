using Engine.Physics;
using Engine.Skeletal;
using Engine.UI;
using Norva;
using Norva.Module.Sound;

namespace Game.Framework.Kit;

/// <summary>
/// Placeholder art shared by the contents until the real pictures are dropped in: flat tinted rectangles and
/// discs, each with a short label, characters from their skeletons, and the pieces' interface (subtitle, skip
/// button, gauge). A topic's own art class keeps only its colours and its own shapes. Positions are world units
/// unless said otherwise.
/// </summary>
public static class ContentArt
{
    public static readonly Color Ink = new(0.15f, 0.13f, 0.12f);
    public static readonly Color Hint = new(1f, 0.55f, 0.1f);
    public static readonly Color Safe = new(0.35f, 0.75f, 0.4f);
    public static readonly Color Danger = new(0.9f, 0.2f, 0.2f);

    /// <summary>Design pixels from the screen centre of every piece's skip button.</summary>
    public static readonly Vector2 SkipButtonPosition = new(560f, 300f);
    public static readonly Vector2 SkipButtonSize = new(160f, 70f);

    /// <summary>World units across of a popup's board that reaches up to the top: it stands between HOME and SKIP.</summary>
    public const float PopupBoardWidth = 9.6f;

    /// <summary>Writes the subtitle of word-table key <paramref name="key"/>, in the game's language, when the piece has a subtitle.</summary>
    public static void Say(Text? text, string key)
    {
        if (text.IsAlive()) text!.Value = Word(key);
    }

    /// <summary>The word key of a narration shown under its own name: the key without its "narr_" prefix.</summary>
    public static string WordKeyOf(string narrationKey) =>
        narrationKey.StartsWith("narr_", StringComparison.Ordinal) ? narrationKey.Substring(5) : narrationKey;

    /// <summary>The word of <paramref name="key"/> in the game's language (the empty text for an unknown key).</summary>
    public static string Word(string key) => Game.App.DataManager.GetWord(key, Game.App.GameManager.Language);

    /// <summary>A cast member's name (the skeleton's name, "Tavik") in the game's language, from the word
    /// "name_tavik"; a name the table lacks stays as given.</summary>
    public static string Name(string who)
    {
        var key = "name_" + who.ToLowerInvariant();
        return Game.App.DataManager.HasWord(key) ? Word(key) : who;
    }

    sealed class Sprites
    {
        public Sprite? Square;
    }

    /// <summary>A white square sprite, made once per world, tinted by its renderers.</summary>
    public static Sprite Square()
    {
        var cache = WorldLocal<Sprites>.Value;
        if (cache.Square != null) return cache.Square;
        var texture = new Texture2D(4, 4, "content_square");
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
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, Vector2.Zero, order + 1, labelSize, InkOn(color));
        return go;
    }

    /// <summary>The colour of a word written on a fill of <paramref name="fill"/>: dark ink on a light fill, white on a
    /// dark one, so that the letters never sink into their own background.</summary>
    public static Color InkOn(Color fill) => Luma(fill) < 0.45f ? Color.White : Ink;

    /// <summary>Least difference in brightness between a word and the flat fill it is written on.</summary>
    public const float LeastContrast = 0.3f;

    static bool IsFlatShape(Sprite? sprite) => sprite != null && (sprite == Square() || sprite.Name == EffectArt.Circle().Name);

    static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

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
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, Vector2.Zero, order + 1, labelSize, InkOn(color));
        return go;
    }

    /// <summary>A ring outline (hint of a drop place).</summary>
    public static GameObject Ring(World world, string name, Transform? parent, Vector2 position, float diameter, Color color, int order = 0)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = EffectArt.Ring(0.42f, "content_ring");
        sr.DrawSize = new Vector2(diameter / 0.84f, diameter / 0.84f);
        sr.Color = color;
        sr.SortingOrder = order;
        return go;
    }

    /// <summary>A world-space text line, ringed in <see cref="OutlineFor"/> its colour so it reads on any fill.</summary>
    public static TextRenderer Label(World world, Transform parent, string text, Vector2 position, int order, float size = 28f, Color? color = null)
    {
        var go = new GameObject(world, "Label", parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var t = go.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color ?? Ink;
        // Written on a flat shape: never dark on a dark fill nor light on a light one.
        if (parent.GameObject.GetComponent<SpriteRenderer>() is { } fill && fill.Color.A >= 0.5f && IsFlatShape(fill.Sprite)
            && MathF.Abs(Luma(t.Color) - Luma(fill.Color)) < LeastContrast)
            t.Color = InkOn(fill.Color);
        t.OutlineColor = OutlineFor(t.Color);
        t.OutlineWidth = OutlineWidth(size);
        // A zoomed-out view or a small prop would otherwise shrink a word below what a child can read.
        t.MinScreenSize = MinLabelSize;
        t.SortingOrder = order;
        return t;
    }

    /// <summary>Smallest height in screen pixels of a world label's letters.</summary>
    public const float MinLabelSize = 18f;

    /// <summary>The ring round a text of <paramref name="text"/> colour: light round dark letters, dark round light
    /// ones, so that the letters stand apart from whatever is behind them.</summary>
    public static Color OutlineFor(Color text)
    {
        return Luma(text) < 0.5f ? new Color(1f, 1f, 1f, 0.9f) : new Color(0.12f, 0.1f, 0.08f, 0.85f);
    }

    /// <summary>The ring's width for a text of <paramref name="size"/> pixels: thick enough to see, thin enough to keep the letters open.</summary>
    public static float OutlineWidth(float size) => MathF.Max(2f, size * 0.08f);

    /// <summary>A hint arrow pointing down at a local position, with a word ("drag", "touch"...).</summary>
    static readonly PictureDrawing ArrowHead = ContentPictures.Drawing(60, 50, r =>
    {
        r.OutlineWidth = 0;
        r.FillPolygon(new Vector2[] { new(0, -25), new(30, 25), new(-30, 25) }, Hint);
    });

    public static GameObject Arrow(World world, string name, Transform? parent, Vector2 tip, string word, int order = 60, float rotation = 0f)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(tip, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        Rect(world, "Shaft", go.Transform, new Vector2(0, 0.75f), new Vector2(0.22f, 0.7f), Hint, order: order);
        // A triangle, its point on the tip: a turned square read as a block once the arrow itself was turned.
        ContentPictures.Add(world, "Head", go.Transform, new Vector2(0, 0.25f), new Vector2(0.6f, 0.5f), "arrow_head", ArrowHead, order: order);
        // No word: one head of a two-headed arrow, whose other half carries it.
        if (word.Length == 0) return go;
        // The word stays upright whichever way the arrow points.
        var label = Label(world, go.Transform, word, Vector2.Zero, order + 1, 30f, Hint);
        // Placed in the arrow's own frame (its turn carries the word round): past the tail of an upright arrow;
        // above the shaft of a sideways one, where a wide word clears the shaft and head.
        var turn = rotation * MathF.PI / 180f;
        var at = MathF.Abs(MathF.Sin(turn)) > 0.5f
            ? new Vector2(0f, 0.75f) + Vector2.Transform(new Vector2(0f, 0.55f), Matrix3x2.CreateRotation(-turn))
            : new Vector2(0f, 1.35f);
        label.Transform.LocalPosition = new Vector3(at, 0f);
        label.Transform.LocalEulerAngles = new Vector3(0, 0, -rotation);
        return go;
    }

    /// <summary>
    /// A character from its skeleton, feet at <paramref name="feet"/>, with a touch target around the body and
    /// its role sounds ("wow", "joy", "cheer") from the expression table. A passer-by drawn by another skeleton
    /// names it in <paramref name="skeletonName"/> (its sounds follow the skeleton); <paramref name="label"/>
    /// replaces the name under the feet. Without a sound controller the roles have no table.
    /// </summary>
    public static NorvaObject Character(World world, string name, Transform parent, Vector2 feet, SoundController? sound,
        int order = 20, bool drag = false, string? skeletonName = null, string? label = null)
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
        input.useDrag = drag;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        var who = (skeletonName ?? name).ToLowerInvariant();
        foreach (var (role, key) in new[] { ("wow", $"eff_{who}_wow_01~02"), ("joy", $"eff_{who}_joy_01~04"), ("cheer", $"narr_{who}_cheer_01~04") })
            n.soundDataList!.Add(new NorvaObject.SoundData { playKey = role, soundKey = key, soundData = sound?.expressionSoundData });
        Label(world, go.Transform, label ?? Name(name), NameAt, order + 1, 26f);
        return n;
    }

    /// <summary>Where a character's name sits from its feet: on its ankles rather than under them, so that it stays
    /// on the screen when the character stands on the floor's lower edge.</summary>
    public static readonly Vector2 NameAt = new(0f, 0.12f);

    /// <summary>
    /// A prop or character drawn by a skeleton of its own (<paramref name="skeletonName"/>), playing
    /// <paramref name="animation"/> (in <paramref name="skin"/> when given), without a touch target, with an
    /// optional label at <paramref name="labelAt"/>.
    /// </summary>
    public static NorvaObject Puppet(World world, string name, string skeletonName, Transform? parent, Vector2 at, int order = 20,
        string? label = null, Vector2 labelAt = default, string animation = "idle", string? skin = null)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName;
        skeleton.AnimationName = animation;
        skeleton.SortingOrder = order;
        if (skin != null) skeleton.InitialSkinName = skin;
        var n = go.AddComponent<NorvaObject>();
        n.useSpine = true;
        if (!string.IsNullOrEmpty(label)) Label(world, go.Transform, label!, labelAt, order + 1, 26f);
        return n;
    }

    /// <summary>Adds a box-shaped touch target to an object (inactive objects are fine).</summary>
    public static UserInput Touch(GameObject go, Vector2 size, bool drag = false, Vector2 offset = default)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        input.useDrag = drag;
        input.colliderType = UserInput.EColliderType.Box;
        input.touchCollider = box;
        return input;
    }

    /// <summary>A box-shaped touch target that reports presses and drags but never moves with the finger (a
    /// knob turned, a latch slid, a floor rubbed).</summary>
    public static UserInput DragInPlace(GameObject go, Vector2 size)
    {
        var input = Touch(go, size, drag: true);
        input.allowXAxis = false;
        input.allowYAxis = false;
        input.boundraryScreen = false;
        return input;
    }

    // ---- interface --------------------------------------------------------------------------------------

    public static Canvas Canvas(World world, Transform parent, int order = 10) =>
        Game.App.ShellUi.NewCanvas(world, "Canvas", order, parent).GetComponent<Canvas>()!;

    public static RectTransform Element(World world, string name, Transform parent, Vector2 position, Vector2 size) =>
        Game.App.ShellUi.Element(world, name, parent, position, size);

    /// <summary>An interface text (the subtitle, a caption), ringed like <see cref="Label"/>.</summary>
    public static Text UiText(World world, Transform parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Color color)
    {
        var text = Game.App.ShellUi.Label(world, name, parent, value, fontSize, position, size, color);
        text.OutlineColor = OutlineFor(color);
        text.OutlineWidth = OutlineWidth(fontSize);
        return text;
    }

    /// <summary>The skip button under the piece's canvas, wired to the piece by <see cref="AddSkipEvent"/> unless
    /// <paramref name="wire"/> is false (the ending binds its own action).</summary>
    public static Button SkipButton(World world, Transform canvas, bool wire = true)
    {
        var rt = Element(world, "SkipButton", canvas, SkipButtonPosition, SkipButtonSize);
        rt.GameObject.AddComponent<Image>().Color = new Color(0.25f, 0.3f, 0.38f, 0.9f);
        var button = rt.GameObject.AddComponent<Button>();
        // In the language from the start: a hidden button is not relabelled until it is shown.
        var label = UiText(world, rt, "Label", Word("btn_skip"), 28, Vector2.Zero, SkipButtonSize, Color.White);
        label.GameObject.AddComponent<Game.App.TextByLanguage>().key = "btn_skip";
        label.RectTransform!.Stretch();
        // Forward arrows say "on" to a child who cannot read the word, which stays as a caption.
        Game.App.ShellPictures.OnButton(world, button, Game.App.ShellPictures.EIcon.Skip, 18);
        if (wire) rt.GameObject.AddComponent<AddSkipEvent>();
        return button;
    }

    /// <summary>A gauge bar: track, fill and a <see cref="SmoothSlider"/>, with a caption above.</summary>
    public static SmoothSlider Gauge(World world, Transform canvas, Vector2 position, Vector2 size, string caption)
    {
        var smooth = SmoothSlider.Build(world, canvas, position, size);
        UiText(world, smooth.Transform, "Caption", caption, 26, new Vector2(0, size.Y / 2 + 22), new Vector2(size.X, 36), Ink);
        return smooth;
    }
}
