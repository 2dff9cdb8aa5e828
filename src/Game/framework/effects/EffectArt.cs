namespace Game.Framework.Effects;

/// <summary>
/// Stand-in art for the effect templates, drawn into small textures: a four-pointed spark, a soft twinkle, a
/// round trail dot, a ring, a right mark (green tick) and a wrong mark (red cross). Each call makes a new sprite.
/// </summary>
public static class EffectArt
{
    const int Size = 64;

    public static Sprite Spark() => Make("spark", Size, (x, y) => StarAlpha(x, y, 0.5f, 0.09f), new Color(1f, 0.95f, 0.55f));

    public static Sprite SharpSpark() => Make("spark_sharp", Size, (x, y) => StarAlpha(x, y, 0.5f, 0.04f), Color.White);

    public static Sprite Twinkle() => Make("twinkle", Size, (x, y) => MathF.Max(StarAlpha(x, y, 0.5f, 0.06f), Glow(x, y, 0.18f)), Color.White);

    public static Sprite Dot() => Make("trail_dot", 32, (x, y) => Glow(x, y, 0.45f), new Color(1f, 0.9f, 0.4f));

    public static Sprite Ring(float radius, string name) => Make(name, Size, (x, y) =>
    {
        var d = MathF.Abs(MathF.Sqrt(x * x + y * y) - radius);
        return Smooth(0.06f - d);
    }, Color.White);

    public static Sprite Circle() => Make("circle_dot", 32, (x, y) => Smooth(0.42f - MathF.Sqrt(x * x + y * y)), Color.White);

    public static Sprite RightMark() => Make("sign_correct", 96, (x, y) =>
    {
        var a = Segment(x, y, -0.38f, 0.02f, -0.1f, -0.3f);
        var b = Segment(x, y, -0.1f, -0.3f, 0.42f, 0.36f);
        return Smooth(0.09f - MathF.Min(a, b));
    }, new Color(0.2f, 0.8f, 0.3f));

    public static Sprite WrongMark() => Make("sign_wrong", 96, (x, y) =>
    {
        var a = Segment(x, y, -0.34f, -0.34f, 0.34f, 0.34f);
        var b = Segment(x, y, -0.34f, 0.34f, 0.34f, -0.34f);
        return Smooth(0.09f - MathF.Min(a, b));
    }, new Color(0.9f, 0.2f, 0.25f));

    /// <summary>Frames of a click flash: a ring that widens and thins out.</summary>
    public static List<Sprite?> ClickFrames() => new()
    {
        Ring(0.15f, "click_0"), Ring(0.27f, "click_1"), Ring(0.38f, "click_2"), Ring(0.46f, "click_3"),
    };

    // x, y in -0.5..0.5 over the texture; the returned alpha is 0..1.
    static Sprite Make(string name, int size, Func<float, float, float> alpha, Color tint)
    {
        var tex = new Texture2D(size, size, name);
        // Written straight into the pixels, the whole texture marked changed once: these are made while scenes build.
        var pixels = tex.Pixels;
        byte r = To8(tint.R), g = To8(tint.G), b = To8(tint.B);
        for (var py = 0; py < size; py++)
        for (var px = 0; px < size; px++)
        {
            var x = (px + 0.5f) / size - 0.5f;
            var y = (py + 0.5f) / size - 0.5f;
            pixels[py * size + px] = new Color32(r, g, b, To8(alpha(x, y)));
        }
        tex.MarkDirty(0, 0, size, size);
        tex.Apply();
        return Sprite.Create(tex);
    }

    static byte To8(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    static float Smooth(float signedDistance) => Mathf.Clamp01(signedDistance * 40f + 0.5f);

    static float Glow(float x, float y, float radius)
    {
        var d = MathF.Sqrt(x * x + y * y) / radius;
        return d >= 1f ? 0f : (1f - d) * (1f - d);
    }

    // A four-pointed star: thin along both axes, fading toward the tips.
    static float StarAlpha(float x, float y, float reach, float width)
    {
        var ax = MathF.Abs(x) / reach;
        var ay = MathF.Abs(y) / reach;
        var arm = MathF.Max(
            Smooth(width * (1f - ax) - MathF.Abs(y)),
            Smooth(width * (1f - ay) - MathF.Abs(x)));
        return MathF.Max(arm, Glow(x, y, 0.16f));
    }

    static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        var p = new Vector2(x - ax, y - ay);
        var ab = new Vector2(bx - ax, by - ay);
        var t = Mathf.Clamp01(Vector2.Dot(p, ab) / ab.LengthSquared());
        return (p - ab * t).Length();
    }
}
