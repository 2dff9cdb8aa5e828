using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Mathematics.Color;
using ETexture = Engine.Rendering.Texture2D;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace Desktop;

/// <summary>
/// Draws through the window's GPU context. Engine coordinates arrive as local points, a local-to-world matrix
/// and the current view (world or screen pixels, origin bottom-left); here they become window pixels (origin
/// top-left) inside the letterboxed design area (<see cref="SetArea"/>). Shapes go out as triangles, textures as
/// quads (any affine matrix works), masks through the stencil buffer. Textures are uploaded on first use and
/// then only their published dirty rectangle.
/// </summary>
internal sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    const int Quads = 0x0007;
    const int EllipseSegments = 40;
    const int CornerSegments = 5;

    sealed class GpuTexture { public RTexture Texture; public int Version; public long LastUsedFrame; }

    const string MaskShaderCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float cutoff;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (c.a < cutoff) discard;
            finalColor = c;
        }
        """;

    readonly Log _log;
    readonly RaylibFont _font;
    readonly Dictionary<ETexture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<ETexture> _evict = new();
    Color32[] _uploadBuffer = new Color32[256];
    readonly Vector2[] _shape = new Vector2[EllipseSegments * 2 + 8];
    Vector2[] _fan = new Vector2[EllipseSegments * 2 + 10];
    readonly Action _flush = Rlgl.DrawRenderBatchActive;

    Matrix3x2 _view = Matrix3x2.Identity;
    Rect _viewport;
    Matrix3x2 _toWindow = Matrix3x2.Identity;
    int _areaX, _areaY, _areaW = 1280, _areaH = 720;
    MaskInteraction _maskTest;
    bool _maskWrite, _stencilOk = true, _stencilClearPending;
    // The scissor box in effect this frame (window pixels), to leave the batch alone when a view keeps it.
    int _scissorX, _scissorY, _scissorW = -1, _scissorH = -1;
    Shader _maskShader;
    int _cutoffLoc;
    long _frame;

    /// <param name="fontFiles">Font files to try in order (see <see cref="FontLocator.Candidates"/>).</param>
    public RaylibGraphics(IReadOnlyList<string> fontFiles, Log log)
    {
        _log = log;
        _font = new RaylibFont(fontFiles, log);
        _maskShader = Raylib.LoadShaderFromMemory(null, MaskShaderCode);
        _cutoffLoc = Raylib.GetShaderLocation(_maskShader, "cutoff");
        if (fontFiles.Count == 0) log.Warning("No Hangul font found (install one, or set GAME_FONT to a .ttf file); using the built-in font");
        else if (_font.IsCustom) log.Info($"Font: {_font.FilePath}");
    }

    /// <summary>The font file the text is drawn with, or null for the built-in font.</summary>
    public string? FontFile => _font.FilePath;

    /// <summary>A PNG of the next frame is written here, just before it is shown.</summary>
    public string? CapturePath { get; set; }
    public bool Captured { get; private set; }

    /// <summary>The design area inside the window, in window pixels (top-left origin).</summary>
    public void SetArea(int x, int y, int width, int height) { _areaX = x; _areaY = y; _areaW = width; _areaH = height; }

    // ---- frame ---------------------------------------------------------------------------------

    public void PrepareText(string text) => _font.Prepare(text);

    public void BeginFrame(int width, int height)
    {
        _frame++;
        _font.RebuildIfPending(_flush);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RColor(0, 0, 0, 255));
        Rlgl.DisableBackfaceCulling();
        _maskTest = MaskInteraction.None;
        _maskWrite = false;
        _scissorW = _scissorH = -1;
        SetView(Matrix3x2.Identity, new Rect(0, 0, _areaW, _areaH));
    }

    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        if (_stencilOk) GlStencil.Disable(GlStencil.StencilTest);
        if (CapturePath != null)
        {
            var image = Raylib.LoadImageFromScreen();
            var dir = Path.GetDirectoryName(Path.GetFullPath(CapturePath));
            if (dir != null) Directory.CreateDirectory(dir);
            Captured = Raylib.ExportImage(image, CapturePath);
            Raylib.UnloadImage(image);
            if (!Captured) _log.Error($"Could not write the screenshot '{CapturePath}'");
            CapturePath = null;
        }
        Raylib.EndDrawing();
    }

    public void SetView(in Matrix3x2 view, Rect viewport)
    {
        _view = view;
        // Screen pixels (bottom-left, y up) to window pixels (top-left, y down) inside the design area. Vertices
        // are mapped here, so a new view alone needs no flush of the batch; a new clipping box does.
        _toWindow = view * new Matrix3x2(1, 0, 0, -1, _areaX, _areaY + _areaH);
        _viewport = viewport;
        var x = (int)MathF.Round(_areaX + viewport.X);
        var y = (int)MathF.Round(_areaY + _areaH - viewport.YMax);
        var w = Math.Max(0, (int)MathF.Round(viewport.Width));
        var h = Math.Max(0, (int)MathF.Round(viewport.Height));
        if (x == _scissorX && y == _scissorY && w == _scissorW && h == _scissorH) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(x, y, w, h);
        (_scissorX, _scissorY, _scissorW, _scissorH) = (x, y, w, h);
    }

    public void Clear(EColor color)
    {
        var test = _maskTest;
        SetMaskTest(MaskInteraction.None);
        FillRect(InverseView(), _viewport, color);
        SetMaskTest(test);
    }

    Matrix3x2 InverseView() => Matrix3x2.Invert(_view, out var inv) ? inv : Matrix3x2.Identity;

    // ---- masks ---------------------------------------------------------------------------------

    // The stencil is cleared only once a mask is written or tested in the frame: most frames have no mask, and
    // clearing a full-window stencil costs about as much as drawing a thousand sprites on a software renderer.
    public void ClearMasks() => _stencilClearPending = true;

    void ClearStencilIfPending()
    {
        if (!_stencilClearPending || !_stencilOk) return;
        _stencilClearPending = false;
        Rlgl.DrawRenderBatchActive();
        _stencilOk = GlStencil.TryClear();
    }

    public void BeginMaskWrite(float alphaCutoff = 0.2f)
    {
        if (!_stencilOk) { _maskWrite = true; return; }
        ClearStencilIfPending();
        if (!_stencilOk) { _maskWrite = true; return; }
        Rlgl.DrawRenderBatchActive();
        _maskWrite = true;
        GlStencil.Enable(GlStencil.StencilTest);
        GlStencil.Mask(0xFF);
        GlStencil.Func(GlStencil.Always, 1, 0xFF);
        GlStencil.Op(GlStencil.Keep, GlStencil.Keep, GlStencil.Replace);
        GlStencil.ColorMask(0, 0, 0, 0);
        Raylib.BeginShaderMode(_maskShader);
        var cutoff = Math.Max(0.001f, alphaCutoff);
        Raylib.SetShaderValue(_maskShader, _cutoffLoc, &cutoff, ShaderUniformDataType.Float);
    }

    public void EndMaskWrite()
    {
        if (!_stencilOk) { _maskWrite = false; return; }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        GlStencil.ColorMask(1, 1, 1, 1);
        _maskWrite = false;
        ApplyMaskTest(_maskTest);
    }

    public void SetMaskTest(MaskInteraction interaction)
    {
        if (interaction == _maskTest) return;
        Rlgl.DrawRenderBatchActive();
        _maskTest = interaction;
        if (!_maskWrite) ApplyMaskTest(interaction);
    }

    void ApplyMaskTest(MaskInteraction interaction)
    {
        if (!_stencilOk) return;
        if (interaction == MaskInteraction.None) { GlStencil.Disable(GlStencil.StencilTest); return; }
        ClearStencilIfPending();
        if (!_stencilOk) return;
        GlStencil.Enable(GlStencil.StencilTest);
        GlStencil.Mask(0);
        GlStencil.Func(interaction == MaskInteraction.VisibleInsideMask ? GlStencil.Equal : GlStencil.NotEqual, 1, 0xFF);
        GlStencil.Op(GlStencil.Keep, GlStencil.Keep, GlStencil.Keep);
    }

    // ---- shapes --------------------------------------------------------------------------------

    static RColor C(EColor c) { var b = c.ToColor32(); return new RColor(b.R, b.G, b.B, b.A); }

    public void FillRect(in Matrix3x2 matrix, Rect rect, EColor color)
    {
        if (color.A <= 0 && !_maskWrite) return;
        var m = matrix * _toWindow;
        _fan[0] = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), m);
        _fan[1] = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), m);
        _fan[2] = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        _fan[3] = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), m);
        fixed (Vector2* p = _fan) Raylib.DrawTriangleFan(p, 4, C(color));
    }

    public void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, EColor color)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0) { FillRect(matrix, rect, color); return; }
        var n = 0;
        Corner(ref n, new Vector2(rect.XMax - radius, rect.YMin + radius), radius, -90);
        Corner(ref n, new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0);
        Corner(ref n, new Vector2(rect.XMin + radius, rect.YMax - radius), radius, 90);
        Corner(ref n, new Vector2(rect.XMin + radius, rect.YMin + radius), radius, 180);
        Fan(matrix, rect.Center, _shape.AsSpan(0, n), color);
    }

    void Corner(ref int n, Vector2 c, float r, float startDeg)
    {
        for (var i = 0; i <= CornerSegments; i++)
        {
            var a = (startDeg + 90f * i / CornerSegments) * MathF.PI / 180f;
            _shape[n++] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
    }

    public void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, EColor color)
    {
        if (color.A <= 0 && !_maskWrite) return;
        var n = EllipseSegmentsFor(MathF.Max(MathF.Abs(radii.X), MathF.Abs(radii.Y)) * RenderMath.UpScale(matrix * _toWindow));
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            _shape[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        Fan(matrix, center, _shape.AsSpan(0, n), color);
    }

    /// <summary>
    /// Sides enough that the outline strays at most a third of a pixel from the true ellipse: the eyes and
    /// buttons of the shape puppets, a few pixels across, need a fraction of the vertices of a big one.
    /// </summary>
    internal static int EllipseSegmentsFor(float radiusPixels)
    {
        const float maxError = 0.35f, minSegments = 8;
        if (radiusPixels <= maxError * 4) return (int)minSegments;
        var n = MathF.Ceiling(MathF.PI / MathF.Acos(1f - maxError / radiusPixels));
        return (int)Math.Clamp(n, minSegments, EllipseSegments);
    }

    public void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, EColor color)
    {
        if (points.Length < 3) return;
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        Fan(matrix, centre / points.Length, points, color);
    }

    // One native call per shape: the library fans the points out itself.
    void Fan(in Matrix3x2 matrix, Vector2 centre, ReadOnlySpan<Vector2> ring, EColor color)
    {
        if (color.A <= 0 && !_maskWrite) return;
        if (_fan.Length < ring.Length + 2) _fan = new Vector2[ring.Length + 2];
        var m = matrix * _toWindow;
        _fan[0] = Vector2.Transform(centre, m);
        for (var i = 0; i < ring.Length; i++) _fan[i + 1] = Vector2.Transform(ring[i], m);
        _fan[ring.Length + 1] = _fan[1];
        fixed (Vector2* p = _fan) Raylib.DrawTriangleFan(p, ring.Length + 2, C(color));
    }

    public void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, EColor colorA, EColor colorB)
    {
        var d = b - a;
        if (d.LengthSquared() <= 0) return;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2);
        var m = matrix * _toWindow;
        var p0 = Vector2.Transform(a + n, m); var p1 = Vector2.Transform(a - n, m);
        var p2 = Vector2.Transform(b - n, m); var p3 = Vector2.Transform(b + n, m);
        var ca = C(colorA); var cb = C(colorB);
        // A quad on the shapes' white texel, as the library draws its shapes, so a line does not break the batch.
        float u = _font.WhiteU, v = _font.WhiteV;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_font.ShapesTextureId);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // ---- textures ------------------------------------------------------------------------------

    public void DrawTexture(in Matrix3x2 matrix, ETexture texture, Rect source, Rect rect, EColor tint)
    {
        if (tint.A <= 0 && !_maskWrite) return;
        var gpu = Upload(texture);
        var m = matrix * _toWindow;
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        var col = C(tint);
        var lx = ex.Length();
        var ly = ey.Length();
        if (lx <= 0 || ly <= 0 || rect.Width == 0 || rect.Height == 0) return;
        if (MathF.Abs(Vector2.Dot(ex, ey)) <= 1e-3f * lx * ly)
        {
            // A rotated rectangle: one native call. Window y runs down, so an unmirrored matrix has a negative
            // determinant; a mirrored one starts the quad at its other top corner and flips the source.
            var mirrored = ex.X * ey.Y - ex.Y * ey.X > 0;
            var corner = Vector2.Transform(new Vector2(mirrored ? rect.XMax : rect.XMin, rect.YMax), m);
            var dir = mirrored ? -ex : ex;
            var angle = MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI);
            // Rows are stored bottom first, so the source is read upside down (negative height).
            var src = new Rectangle(source.X, source.Y, mirrored ? -source.Width : source.Width, -source.Height);
            var dest = new Rectangle(corner.X, corner.Y, lx * MathF.Abs(rect.Width), ly * MathF.Abs(rect.Height));
            Raylib.DrawTexturePro(gpu.Texture, src, dest, Vector2.Zero, angle, col);
            return;
        }
        var bl = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), m);
        var br = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), m);
        var tr = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        var tl = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), m);
        // Texture rows are stored bottom row first, so v grows upwards like the engine's y.
        float u0 = source.XMin / texture.Width, u1 = source.XMax / texture.Width;
        float v0 = source.YMin / texture.Height, v1 = source.YMax / texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    GpuTexture Upload(ETexture texture)
    {
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture();
            fixed (Color32* p = texture.Pixels)
            {
                var id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                gpu.Texture = new RTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu.Texture, TextureWrap.Clamp);
            gpu.Version = texture.Version;
            texture.ClearPendingUpload();
            _textures[texture] = gpu;
        }
        else if (gpu.Version != texture.Version)
        {
            var r = texture.PendingUpload;
            if (r.Width > 0 && r.Height > 0)
            {
                Rlgl.DrawRenderBatchActive(); // draws already batched must see the old pixels
                var n = r.Width * r.Height;
                if (_uploadBuffer.Length < n) _uploadBuffer = new Color32[Math.Max(n, _uploadBuffer.Length * 2)];
                var pixels = texture.Pixels;
                for (var y = 0; y < r.Height; y++)
                    pixels.Slice((r.Y + y) * texture.Width + r.X, r.Width).CopyTo(_uploadBuffer.AsSpan(y * r.Width, r.Width));
                fixed (Color32* p = _uploadBuffer)
                    Raylib.UpdateTextureRec(gpu.Texture, new Rectangle(r.X, r.Y, r.Width, r.Height), p);
            }
            gpu.Version = texture.Version;
            texture.ClearPendingUpload();
        }
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>Frees the GPU copies of textures not drawn in the last few frames.</summary>
    public void ReleaseUnusedTextures()
    {
        _evict.Clear();
        foreach (var (tex, gpu) in _textures) if (_frame - gpu.LastUsedFrame > 2) _evict.Add(tex);
        if (_evict.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var tex in _evict)
        {
            Raylib.UnloadTexture(_textures[tex].Texture);
            _textures.Remove(tex);
        }
    }

    // ---- text ----------------------------------------------------------------------------------

    public void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, EColor color, TextAlign align = TextAlign.Center)
    {
        if (string.IsNullOrEmpty(text) || size <= 0 || (color.A <= 0 && !_maskWrite)) return;
        var run = _font.Get(text, _flush);
        var width = run.Width * size / RaylibFont.BaseSize;
        var left = align switch { TextAlign.Left => position.X, TextAlign.Right => position.X - width, _ => position.X - width / 2 };
        var m = matrix * _toWindow;
        var scale = RenderMath.UpScale(m);
        var pixelSize = size * scale;
        if (pixelSize < 1f) return;
        var topLeft = Vector2.Transform(new Vector2(left, position.Y + size), m);
        // The local down direction in window pixels gives the turn of the text.
        var down = -new Vector2(m.M21, m.M22) / scale;
        var angle = MathF.Atan2(-down.X, down.Y) * 180f / MathF.PI;
        var turned = MathF.Abs(angle) >= 0.01f;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(topLeft.X, topLeft.Y, 0);
            Rlgl.Rotatef(angle, 0, 0, 1);
            topLeft = Vector2.Zero;
        }
        DrawGlyphs(run, topLeft, pixelSize, C(color));
        if (turned) Rlgl.PopMatrix();
    }

    // Glyph by glyph as the library would, but with the glyph indices looked up once per string.
    void DrawGlyphs(RaylibFont.Run run, Vector2 origin, float pixelSize, RColor color)
    {
        var font = _font.Font;
        var k = pixelSize / font.BaseSize;
        var pad = font.GlyphPadding;
        var x = 0f;
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            var g = run.Glyphs[i];
            var cp = run.Codepoints[i];
            if (g >= 0 && cp != ' ' && cp != '\t')
            {
                var glyph = font.Glyphs[g];
                var rec = font.Recs[g];
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(origin.X + x + (glyph.OffsetX - pad) * k, origin.Y + (glyph.OffsetY - pad) * k,
                    (rec.Width + 2 * pad) * k, (rec.Height + 2 * pad) * k);
                Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, color);
            }
            x += run.Advances[i] * k;
        }
    }

    public Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size);
        return new Vector2(_font.Get(text, _flush).Width * size / RaylibFont.BaseSize, size);
    }

    public void Dispose()
    {
        foreach (var gpu in _textures.Values) Raylib.UnloadTexture(gpu.Texture);
        _textures.Clear();
        _font.Dispose();
        Raylib.UnloadShader(_maskShader);
    }
}
