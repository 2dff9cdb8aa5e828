using Engine.Rendering;
using static Game.Framework.ContentPictures;

namespace Game.App;

/// <summary>
/// The loading cover's frames: Tavik the penguin waddling on the spot (a hop, one foot then the other, the
/// flippers flapping) on a pale disc that shows him on the black cover. Files "loading/loading_N" replace them.
/// </summary>
public static class LoadingPictures
{
    static readonly Color Navy = new(0.14f, 0.2f, 0.38f);
    static readonly Color Belly = new(0.96f, 0.97f, 1f);
    static readonly Color Beak = new(0.98f, 0.6f, 0.15f);
    static readonly Color Scarf = new(0.15f, 0.72f, 0.65f);
    static readonly Color Halo = new(0.78f, 0.88f, 0.98f);

    /// <summary>Gives each loading frame its drawing, before the frames are asked for.</summary>
    public static void Define(World world, int frames, Func<int, string> name)
    {
        var sprites = world.Sprites();
        for (var i = 0; i < frames; i++)
        {
            var frame = i;
            if (!sprites.IsDefined(name(i))) sprites.Define(name(i), Drawing(100, 100, r => Tavik(r, frame)));
        }
    }

    static void Tavik(Rasterizer r, int frame)
    {
        var hop = frame % 2 == 1 ? 5f : 0f;
        var left = frame % 4 < 2;
        var keep = r.OutlineWidth;
        r.OutlineWidth = 0;
        r.FillCircle(Vector2.Zero, 49, Halo);
        r.OutlineWidth = keep;
        var up = new Vector2(0, hop);
        // Feet, one lifted in turn.
        r.FillEllipse(new Vector2(-12, left ? -36 : -40) + up, new Vector2(10, 5), Beak);
        r.FillEllipse(new Vector2(12, left ? -40 : -36) + up, new Vector2(10, 5), Beak);
        // Flippers, flapping up on the hop.
        var flap = hop > 0 ? 8f : 0f;
        r.FillPolygon(new Vector2[] { new Vector2(-22, 8) + up, new Vector2(-38, -12 + flap) + up, new Vector2(-22, -18) + up }, Navy);
        r.FillPolygon(new Vector2[] { new Vector2(22, 8) + up, new Vector2(38, -12 + flap) + up, new Vector2(22, -18) + up }, Navy);
        r.FillEllipse(new Vector2(0, -8) + up, new Vector2(24, 30), Navy);
        r.FillEllipse(new Vector2(0, -12) + up, new Vector2(16, 22), Belly);
        r.FillCircle(new Vector2(0, 22) + up, 20, Navy);
        r.FillEllipse(new Vector2(0, 22) + up, new Vector2(14, 11), Belly);
        r.FillRoundedRect(new Rect(-17, -3 + hop, 34, 7), 3, Scarf);
        r.FillPolygon(new Vector2[] { new Vector2(-5, 20) + up, new Vector2(5, 20) + up, new Vector2(0, 12) + up }, Beak);
        r.OutlineWidth = 0;
        r.FillCircle(new Vector2(-6, 26) + up, 2.5f, Navy);
        r.FillCircle(new Vector2(6, 26) + up, 2.5f, Navy);
        r.OutlineWidth = keep;
    }
}
