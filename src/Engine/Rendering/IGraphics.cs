using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Drawing surface handed to renderers and interface widgets. Coordinates are local to the matrix given
/// (local-to-world for world renderers, local-to-screen for interface widgets); the backend maps them to
/// pixels through the current view (<see cref="SetView"/>). The headless backend records the calls; the
/// window backend draws with the GPU.
/// <para>Frame contract, driven by the render system: <see cref="BeginFrame"/> (the whole surface black),
/// then views, mask writes and draws, then <see cref="EndFrame"/>. Members with a body are optional for a
/// backend: a backend without masks draws everything as if unmasked.</para>
/// </summary>
public interface IGraphics
{
    void FillRect(in Matrix3x2 matrix, Rect rect, Color color);
    void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color);
    void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color);
    /// <summary>A convex polygon.</summary>
    void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color);
    void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB);
    /// <summary>Part <paramref name="source"/> (texture pixels, y up from the bottom row) of a texture stretched over <paramref name="rect"/>.</summary>
    void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint);
    /// <summary>
    /// One line of text. Its box (height <paramref name="size"/>, local units) sits with its bottom edge on
    /// <paramref name="position"/>.Y; <paramref name="align"/> puts the box's left edge, centre or right edge
    /// at <paramref name="position"/>.X. Line breaks are the caller's business.
    /// </summary>
    void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center);
    /// <summary>Width and height (= size) of one line of text, in the units of <paramref name="size"/>.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>
    /// Tells the backend this text will be drawn, so it can get its letters ready before the next frame
    /// instead of while drawing (the window backend builds its font atlas from the letters it has seen).
    /// </summary>
    void PrepareText(string text) { }

    /// <summary>Starts a frame of <paramref name="width"/> x <paramref name="height"/> screen pixels, cleared black.</summary>
    void BeginFrame(int width, int height) { }

    /// <summary>Ends the frame (the window backend presents it).</summary>
    void EndFrame() { }

    /// <summary>
    /// Maps what follows through <paramref name="view"/> (local-to-world times view = screen pixels, origin
    /// bottom-left, y up) and clips it to <paramref name="viewport"/> (screen pixels).
    /// </summary>
    void SetView(in Matrix3x2 view, Rect viewport) { }

    /// <summary>Fills the current viewport with one colour, ignoring masks.</summary>
    void Clear(Color color) { }

    /// <summary>Removes every mask shape written so far in this frame.</summary>
    void ClearMasks() { }

    /// <summary>Until <see cref="EndMaskWrite"/>, draws write mask shapes only and show nothing.</summary>
    void BeginMaskWrite(float alphaCutoff = 0.2f) { }

    void EndMaskWrite() { }

    /// <summary>How the draws that follow are clipped by the mask shapes written so far.</summary>
    void SetMaskTest(MaskInteraction interaction) { }
}
