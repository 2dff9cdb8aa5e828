/*
 * Supplies the shared test setup: a world with a canvas, boxes on it, simulated pointer gestures,
 * and recorders for events and drawing. UiScene owns the TestWorld and disposes it, so tests hold
 * the scene in a using. Pointer helpers queue input on the runner and then run a frame, in which
 * PointerRecorder components write to the scene's Journal. DrawLog stands apart from the scene: a
 * test hands it to a canvas and reads its lists afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A test world with an overlay canvas (1280 x 720, centre at 640/360) and helpers to place boxes on it.</summary>
public sealed class UiScene : IDisposable
{
    public readonly TestWorld T = new(0.1f);
    /// <summary>
    /// Shared by the recorders made through Recorder, so entries from different objects stay in the
    /// order they happened.
    /// </summary>
    public readonly List<string> Journal = new();

    public UiScene()
    {
        Canvas = AddCanvas("Canvas", 0); // brings the event system along
    }

    public World World => T.World;
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int order)
    {
        // No parent is given, so the result is a root canvas.
        var go = RectTransform.NewObject(World, name);
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = order;
        return c;
    }

    /// <summary>An image of <paramref name="size"/> at an anchored position (from the parent's centre).</summary>
    public Image Box(string name, Transform parent, Vector2 position, Vector2 size, bool log = true)
    {
        var go = RectTransform.NewObject(World, name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        // Without a recorder the image can still be hit, but it handles no events itself, so they
        // go to a parent that does.
        if (log) Recorder(go);
        return image;
    }

    /// <summary>
    /// Adds another recorder on each call, even when the object already has one, and replaces its
    /// private list with the shared journal.
    /// </summary>
    public PointerRecorder Recorder(GameObject go)
    {
        var r = go.AddComponent<PointerRecorder>();
        r.Journal = Journal;
        return r;
    }

    /// <summary>
    /// Turns an offset from the canvas centre into screen pixels, so (-200, 0) becomes (440, 360).
    /// It holds only for the 1280 x 720 screen at scale 1; tests with another size compute their
    /// points themselves.
    /// </summary>
    public static Vector2 Screen(Vector2 anchored) => new Vector2(640, 360) + anchored;

    /// <summary>
    /// The move is queued before the press so that the press happens at the new point. Down leaves
    /// the pointer held until Up, and a Move in between is a drag.
    /// </summary>
    public void Down(Vector2 screen) { T.Runner.PointerMoveScreen(screen); T.Runner.PointerDownScreen(screen); T.Runner.Frame(); }
    public void Move(Vector2 screen) { T.Runner.PointerMoveScreen(screen); T.Runner.Frame(); }
    public void Up(Vector2 screen) { T.Runner.PointerMoveScreen(screen); T.Runner.PointerUpScreen(screen); T.Runner.Frame(); }
    public void Click(Vector2 screen) { Down(screen); Up(screen); }

    public void Dispose() => T.Dispose();
}

/// <summary>Journals every pointer event it receives as "object:event".</summary>
public sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Journal = new();
    public Action<PointerEventData>? OnDown;

    /// <summary>
    /// Journals first, so the entry exists even when OnDown throws.
    /// </summary>
    public void OnPointerDown(PointerEventData e) { Journal.Add($"{Name}:down"); OnDown?.Invoke(e); }
    public void OnPointerUp(PointerEventData e) => Journal.Add($"{Name}:up");
    public void OnPointerClick(PointerEventData e) => Journal.Add($"{Name}:click");
    public void OnPointerEnter(PointerEventData e) => Journal.Add($"{Name}:enter");
    public void OnPointerExit(PointerEventData e) => Journal.Add($"{Name}:exit");
}

/// <summary>Records what widgets draw, in screen pixels.</summary>
public sealed class DrawLog : IGraphics
{
    public readonly List<string> Calls = new();
    public readonly List<(Rect rect, Color color)> Rects = new();
    public readonly List<(string text, Vector2 position, float size, Color color, TextAlign align)> Texts = new();

    /// <summary>
    /// Maps two opposite corners and sorts their coordinates, so a matrix that flips an axis still
    /// gives a rectangle with its minimum first.
    /// </summary>
    static Rect ToScreen(in Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Filled, rounded and textured rectangles also go into Rects, with their colour or tint;
    /// ellipses, polygons and lines leave only an entry in Calls.
    /// </summary>
    public void FillRect(in Matrix3x2 matrix, Rect rect, Color color) { Calls.Add("rect"); Rects.Add((ToScreen(matrix, rect), color)); }
    public void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color) { Calls.Add("rounded"); Rects.Add((ToScreen(matrix, rect), color)); }
    public void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color) => Calls.Add("ellipse");
    public void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color) => Calls.Add("polygon");
    public void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB) => Calls.Add("line");
    public void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint) { Calls.Add($"texture {source}"); Rects.Add((ToScreen(matrix, rect), tint)); }
    public void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center)
    {
        Calls.Add("text " + text);
        // The size is multiplied by the matrix's vertical scale, so the log holds the size on
        // screen: 20 at scale 1 and 40 at scale 2.
        Texts.Add((text, Vector2.Transform(position, matrix), size * matrix.M22, color, align));
    }
    /// <summary>
    /// A made-up measure that needs no font: "hello" at size 20 is 5 x 20 x 0.5 = 50 wide and 20
    /// high. The expected positions and line breaks in the text tests depend on it.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
}
