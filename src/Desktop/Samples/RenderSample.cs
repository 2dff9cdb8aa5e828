/*
 * Builds a fixed picture and publishes the colours expected at chosen points of it. Build places
 * each exhibit using the shared constants and SwatchX, and Expectations derives its sample points
 * from the same values, so moving an exhibit through them moves its check too. Sizes and some
 * positions are literals repeated in both places and must be changed together. The picture is
 * final only after Painter's third update, which recolours half of one texture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Samples;

/// <summary>
/// The world renderers in one view: a swatch on each sorting layer (made in reverse hierarchy order, so only
/// layer sorting puts them right), a sprite masked by a round mask with a ring visible outside it, a line
/// running red to yellow, a placeholder sprite, and Korean and English world text.
/// <see cref="Expectations"/> lists what a screenshot must show where; the screenshot check and the tests use it.
/// </summary>
public sealed class RenderSample : SceneDefinition
{
    public override string Name => "RenderSample";

    public static readonly Color Background = new(0.1f, 0.15f, 0.3f);
    /// <summary>
    /// Indexed by sorting layer, back to front: Build reads one entry for each of the world's
    /// layers, so a layer without a colour here would throw.
    /// </summary>
    public static readonly Color[] LayerColors =
    [
        new(0.9f, 0.2f, 0.2f), new(0.95f, 0.6f, 0.1f), new(0.95f, 0.9f, 0.2f), new(0.2f, 0.75f, 0.3f), new(0.25f, 0.5f, 0.95f),
    ];
    public static readonly Color MaskedColor = new(0.85f, 0.3f, 0.8f);
    public static readonly Color RingColor = new(0.2f, 0.8f, 0.8f);
    public static readonly Vector2 MaskCenter = new(2.5f, 2.0f);
    public const float MaskRadius = 0.7f;
    public const string KoreanText = "안전한 하루";
    public const string EnglishText = "Safe day";
    public const string PlaceholderName = "sample_crate";
    public static readonly Vector2 ScratchCenter = new(1.0f, -0.5f);
    public static readonly Color UnpaintedColor = new(0.5f, 0.5f, 0.5f);
    public static readonly Color PaintColor = new(1f, 0.5f, 0f);

    /// <summary>
    /// Paints the left half of its texture a few frames after it was first shown, so the window backend must
    /// upload a changed sub-rectangle of a texture it already has.
    /// </summary>
    public sealed class Painter : Behaviour
    {
        int _frames;
        public Texture2D? Texture { get; set; }

        protected internal override void Update()
        {
            // Only the third update paints; the counter runs on afterwards, so a texture assigned
            // later than that is never painted.
            if (++_frames != 3 || Texture == null) return;
            var paint = PaintColor.ToColor32();
            // The left half is not contiguous in memory, so it is filled row by row: in the
            // 32-pixel-wide texture, row y starts at y * 32 and takes 16 pixels.
            for (var y = 0; y < Texture.Height; y++)
                Texture.Pixels.Slice(y * Texture.Width, Texture.Width / 2).Fill(paint);
            // The marked rectangle must cover exactly what was written, here 16 by 32 pixels from
            // the corner.
            Texture.MarkDirty(0, 0, Texture.Width / 2, Texture.Height);
            Texture.Apply();
        }
    }

    /// <summary>
    /// Centres are one unit apart while swatches are 1.6 wide, so neighbours overlap by 0.6: layer
    /// 0 spans -5.8 to -4.2 and layer 1 spans -4.8 to -3.2.
    /// </summary>
    static float SwatchX(int layer) => -5f + layer;

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var cam = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().BackgroundColor = Background;

        var solid = SolidSprite();
        for (var layer = world.SortingLayers.Names.Count - 1; layer >= 0; layer--)
        {
            var name = world.SortingLayers.Names[layer];
            var go = new GameObject(world, "Swatch " + name);
            go.Transform.Position = new Vector3(SwatchX(layer), 2.2f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = solid;
            r.DrawSize = new Vector2(1.6f, 1.6f);
            r.Color = LayerColors[layer];
            r.SortingLayerName = name;

            var label = new GameObject(world, "Label " + name);
            label.Transform.Position = new Vector3(SwatchX(layer), 1.1f, 0);
            var t = label.AddComponent<TextRenderer>();
            t.Text = name;
            t.FontSize = 22;
            t.SortingLayerName = "FrontUI";
        }

        var maskGo = new GameObject(world, "Round Mask");
        maskGo.Transform.Position = new Vector3(MaskCenter, 0);
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Create(CircleTexture(64));
        // The draw size is the diameter, 1.4 units, because the circle touches the edges of its
        // texture.
        mask.DrawSize = new Vector2(MaskRadius * 2, MaskRadius * 2);

        var masked = new GameObject(world, "Masked Sprite");
        masked.Transform.Position = new Vector3(MaskCenter, 0);
        var mr = masked.AddComponent<SpriteRenderer>();
        mr.Sprite = solid;
        // The half sizes are nested on purpose: mask 0.7, ring 0.9, masked sprite 1.1. Each
        // distance from the centre therefore shows a different result, which Expectations samples.
        mr.DrawSize = new Vector2(2.2f, 2.2f);
        mr.Color = MaskedColor;
        mr.SortingOrder = 2;
        mr.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var ring = new GameObject(world, "Outside Ring");
        ring.Transform.Position = new Vector3(MaskCenter, 0);
        var rr = ring.AddComponent<SpriteRenderer>();
        rr.Sprite = solid;
        rr.DrawSize = new Vector2(1.8f, 1.8f);
        rr.Color = RingColor;
        rr.SortingOrder = 1;
        rr.MaskInteraction = MaskInteraction.VisibleOutsideMask;

        var lineGo = new GameObject(world, "Line");
        var line = lineGo.AddComponent<LineRenderer>();
        // The points are evenly spaced over 5 units, so the colour at any x follows from its share
        // of that length.
        line.SetPositions([new Vector3(-5.5f, -0.5f, 0), new Vector3(-3f, -0.5f, 0), new Vector3(-0.5f, -0.5f, 0)]);
        line.Width = 0.25f;
        line.StartColor = new Color(1, 0, 0);
        line.EndColor = new Color(1, 1, 0);

        var crate = new GameObject(world, "Placeholder");
        crate.Transform.Position = new Vector3(4.5f, -0.5f, 0);
        crate.AddComponent<SpriteRenderer>().Sprite = world.Sprites().Get(PlaceholderName, 160, 160);

        var scratch = new GameObject(world, "Painted Texture");
        scratch.Transform.Position = new Vector3(ScratchCenter, 0);
        var sr = scratch.AddComponent<SpriteRenderer>();
        var canvas = new Texture2D(32, 32, "painted");
        canvas.Pixels.Fill(UnpaintedColor.ToColor32());
        sr.Sprite = Sprite.Create(canvas, 32); // one world unit
        // The painter gets the same texture object the sprite was made from, so its later edit
        // appears without touching the renderer.
        scratch.AddComponent<Painter>().Texture = canvas;

        var quads = QuadrantTexture();
        for (var i = 0; i < 2; i++)
        {
            var go = new GameObject(world, i == 0 ? "Quadrants" : "Quadrants Mirrored");
            go.Transform.Position = new Vector3(i == 0 ? QuadrantsAt : QuadrantsMirroredAt, 0);
            var q = go.AddComponent<SpriteRenderer>();
            q.Sprite = Sprite.Create(quads, 2.5f); // 0.8 world units
            q.FlipX = i == 1;
        }

        Text(world, "Korean Text", KoreanText, new Vector2(-3, -2.5f));
        Text(world, "English Text", EnglishText, new Vector2(3, -2.5f));
    }

    static void Text(World world, string name, string text, Vector2 at)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = new Vector3(at, 0);
        var t = go.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = 64;
        t.SortingLayerName = "WorldUI";
    }

    public static readonly Vector2 QuadrantsAt = new(-5.8f, -2.5f);
    public static readonly Vector2 QuadrantsMirroredAt = new(5.6f, -2.5f);
    public static readonly Color[] Quadrants = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 1)]; // bottom-left, bottom-right, top-left, top-right

    static Texture2D QuadrantTexture()
    {
        var tex = new Texture2D(2, 2, "quadrants");
        // The low bit of i picks the column and the high bit the row: 1 goes to (1, 0) and 2 to
        // (0, 1).
        for (var i = 0; i < 4; i++) tex.SetPixel(i % 2, i / 2, Quadrants[i].ToColor32());
        tex.Apply();
        return tex;
    }

    static Sprite SolidSprite()
    {
        var tex = new Texture2D(4, 4, "white");
        tex.Pixels.Fill(new Color32(255, 255, 255, 255));
        // Four pixels at 4 per unit give a one-unit white sprite that each renderer sizes with
        // DrawSize and tints with Color.
        return Sprite.Create(tex, 4);
    }

    static Texture2D CircleTexture(int size)
    {
        var tex = new Texture2D(size, size, "circle");
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance is measured from pixel centres, hence the 0.5. At size 64 the corner
                // pixel is about 44.5 from the centre, beyond the radius of 32, and becomes
                // transparent.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                tex.Pixels[y * size + x] = new Color32(255, 255, 255, d <= r ? (byte)255 : (byte)0);
            }
        tex.MarkDirty(0, 0, size, size);
        tex.Apply();
        return tex;
    }

    /// <summary>What the screen must show: a colour at a world point, or (no colour) bright text pixels in a box.</summary>
    public readonly record struct Expectation(string What, Vector2 World, Color? Color, Vector2 BoxHalfSize = default);

    public static IReadOnlyList<Expectation> Expectations
    {
        get
        {
            var list = new List<Expectation>();
            // Each sample lies in the strip shared with the layer below: for layer 1, x is -4.5,
            // which layer 0 also covers, so a wrong layer order shows the wrong colour.
            for (var layer = 0; layer < LayerColors.Length; layer++)
                list.Add(new($"swatch {Game.App.GameBoot.SortingLayers[layer]} in front of the one below", new Vector2(SwatchX(layer) - 0.5f, 2.2f), LayerColors[layer]));
            list.Add(new("front swatch's right half", new Vector2(SwatchX(4) + 0.5f, 2.2f), LayerColors[4]));
            list.Add(new("masked sprite inside the mask", MaskCenter, MaskedColor));
            // An offset of 0.8 falls between the mask's radius of 0.7 and the ring's half size of
            // 0.9.
            list.Add(new("ring outside the mask", MaskCenter + new Vector2(0.8f, 0), RingColor));
            // This point is about 0.85 from the centre, outside the circle but inside the mask's
            // square bounds, so it fails if the mask is applied as a rectangle.
            list.Add(new("ring outside the round mask's corner", MaskCenter + new Vector2(0.6f, 0.6f), RingColor));
            // At 1.0 the ring has ended but the masked sprite would still reach, so background
            // here proves that the mask hides it.
            list.Add(new("masked sprite hidden outside the mask", MaskCenter + new Vector2(1.0f, 0), Background));
            // The sample is 0.1 along a 5-unit line, so green has risen to 0.02; the end sample,
            // 4.9 along, gives 0.98.
            list.Add(new("line start", new Vector2(-5.4f, -0.5f), new Color(1, 0.02f, 0)));
            list.Add(new("line end", new Vector2(-0.6f, -0.5f), new Color(1, 0.98f, 0)));
            list.Add(new("placeholder fill", new Vector2(4.0f, 0.0f), PlaceholderLook.For(PlaceholderName).Fill));
            list.Add(new("background", new Vector2(0, 0.5f), Background));
            // The one-unit sprite splits at its centre, so a quarter unit to either side lands in
            // the middle of each half.
            list.Add(new("painted half of the texture", ScratchCenter - new Vector2(0.25f, 0), PaintColor));
            list.Add(new("unpainted half of the texture", ScratchCenter + new Vector2(0.25f, 0), UnpaintedColor));
            for (var i = 0; i < 4; i++)
            {
                // The sprite is 0.8 wide, so 0.2 from its centre is the middle of a quadrant.
                var offset = new Vector2(i % 2 == 0 ? -0.2f : 0.2f, i < 2 ? -0.2f : 0.2f);
                list.Add(new($"texture quadrant {i}", QuadrantsAt + offset, Quadrants[i]));
                // Flipping the low bit swaps left and right but keeps the row: the mirrored
                // bottom-left must show entry 1, green.
                list.Add(new($"mirrored texture quadrant {i}", QuadrantsMirroredAt + offset, Quadrants[i ^ 1]));
            }
            // Both text boxes repeat the positions passed to Text in Build and reach 1.6 to each
            // side, which keeps them clear of the quadrant sprites on the same row.
            list.Add(new("Korean text", new Vector2(-3, -2.5f), null, new Vector2(1.6f, 0.4f)));
            list.Add(new("English text", new Vector2(3, -2.5f), null, new Vector2(1.6f, 0.4f)));
            return list;
        }
    }
}
