using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Street;

/// <summary>
/// Pictures the car and the bus share: a seat seen from the front, and the parts of a seat belt a child pulls
/// (the webbing, the metal tongue on its end, the lock it clicks into and the lock's release button).
/// </summary>
public static class StreetPictures
{
    public static readonly Color Metal = new(0.8f, 0.82f, 0.86f);
    public static readonly Color LockBody = new(0.2f, 0.2f, 0.24f);
    public static readonly Color Release = new(0.9f, 0.25f, 0.2f);

    /// <summary>Which way a buckle's tongue points, from its strap.</summary>
    public enum Toward { Left, Down }

    /// <summary>A seat from the front: a high back with a headrest, seams down the back, a cushion at its foot and,
    /// for a bus seat, the steel grab rail along its top.</summary>
    public static PictureDrawing Seat(Color color, bool rail) => Drawing(200, 220, r =>
    {
        if (rail)
        {
            r.DrawLine(new Vector2(-92, 78), new Vector2(-92, 100), 12, Metal);
            r.DrawLine(new Vector2(92, 78), new Vector2(92, 100), 12, Metal);
            r.DrawLine(new Vector2(-92, 100), new Vector2(92, 100), 12, Metal);
        }
        else
        {
            r.FillRect(new Rect(-28, 70, 12, 22), Metal);
            r.FillRect(new Rect(16, 70, 12, 22), Metal);
            r.FillRoundedRect(new Rect(-52, 80, 104, 30), 12, color);
        }
        r.FillRoundedRect(new Rect(-92, -80, 184, 168), 26, color);
        r.FillRoundedRect(new Rect(-72, -62, 144, 130), 18, Tint(color, 0.18f));
        r.DrawLine(new Vector2(-24, 60), new Vector2(-24, -56), 4, Shade(color, 0.2f));
        r.DrawLine(new Vector2(24, 60), new Vector2(24, -56), 4, Shade(color, 0.2f));
        r.FillRoundedRect(new Rect(-100, -108, 200, 40), 16, Shade(color, 0.12f));
    });

    /// <summary>Belt webbing, <paramref name="width"/> by <paramref name="height"/>, stitched along its length.</summary>
    public static PictureDrawing Strap(float width, float height, Color color) => Drawing(width, height, r =>
    {
        var along = height >= width;
        var (w, h) = (width * 0.92f, height * 0.96f);
        r.FillRoundedRect(new Rect(-w / 2, -h / 2, w, h), MathF.Min(w, h) * 0.2f, color);
        r.OutlineWidth = 0;
        var inset = MathF.Min(w, h) * 0.22f;
        var seam = MathF.Max(1.5f, MathF.Min(w, h) * 0.06f);
        var c = Shade(color, 0.3f);
        if (along)
            foreach (var x in new[] { -w / 2 + inset, w / 2 - inset })
                r.DrawLine(new Vector2(x, -h / 2 + inset), new Vector2(x, h / 2 - inset), seam, c);
        else
            foreach (var y in new[] { -h / 2 + inset, h / 2 - inset })
                r.DrawLine(new Vector2(-w / 2 + inset, y), new Vector2(w / 2 - inset, y), seam, c);
    });

    /// <summary>A buckle's tongue: a short stub of <paramref name="webbing"/> and the steel plate with its slot,
    /// pointing <paramref name="toward"/> the lock.</summary>
    public static PictureDrawing Tongue(Toward toward, Color webbing) => toward == Toward.Left
        ? Drawing(100, 60, r =>
        {
            r.FillRoundedRect(new Rect(10, -22, 40, 44), 6, webbing);
            r.FillRoundedRect(new Rect(-8, -26, 30, 52), 8, Metal);
            r.FillPolygon(new Vector2[] { new(-8, -16), new(-48, -10), new(-48, 10), new(-8, 16) }, Metal);
            r.FillRoundedRect(new Rect(-36, -4, 22, 8), 3, LockBody);
        })
        : Drawing(90, 60, r =>
        {
            r.FillRoundedRect(new Rect(-26, 6, 52, 24), 6, webbing);
            r.FillRoundedRect(new Rect(-32, -10, 64, 20), 8, Metal);
            r.FillPolygon(new Vector2[] { new(-18, -8), new(-12, -30), new(12, -30), new(18, -8) }, Metal);
            r.FillRoundedRect(new Rect(-5, -26, 10, 12), 3, LockBody);
        });

    /// <summary>The belt lock the tongue clicks into: a dark housing with its slot and a red release button.</summary>
    public static PictureDrawing Lock(float width, float height) => Drawing(width, height, r =>
    {
        var (w, h) = (width * 0.94f, height * 0.9f);
        r.FillRoundedRect(new Rect(-w / 2, -h / 2, w, h), MathF.Min(w, h) * 0.25f, LockBody);
        var b = MathF.Min(w, h) * 0.5f;
        r.FillRoundedRect(new Rect(-b / 2, -b / 2, b, b), b * 0.2f, Release);
        r.OutlineWidth = 0;
        r.FillRoundedRect(new Rect(-b / 2 + b * 0.12f, b * 0.05f, b * 0.76f, b * 0.3f), b * 0.12f, Tint(Release, 0.4f));
    });

    /// <summary>A lock's release button on its own: red, raised, in a dark rim.</summary>
    public static readonly PictureDrawing ReleaseButton = Drawing(70, 70, r =>
    {
        r.FillCircle(Vector2.Zero, 33, LockBody);
        r.FillCircle(Vector2.Zero, 24, Release);
        r.OutlineWidth = 0;
        r.FillEllipse(new Vector2(-6, 9), new Vector2(10, 6), Tint(Release, 0.45f));
    });

    /// <summary>Shows picture <paramref name="name"/> on <paramref name="go"/>'s renderer in its own colours.</summary>
    public static void Paint(World w, GameObject go, string name, PictureDrawing drawing, string? captionKey = null)
    {
        var sr = go.GetComponent<SpriteRenderer>()!;
        var size = sr.DrawSize ?? Vector2.One;
        sr.Sprite = ContentPictures.Sprite(w, name, drawing, size, captionKey);
        sr.Color = Color.White;
    }
}
