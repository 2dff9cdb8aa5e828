using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The text font. The font library needs every glyph up front, so the letters of each string drawn are
/// collected and the font is rebuilt with them when new ones turn up (at a scene load, when its texts are
/// prepared, or rarely while drawing). Each string's glyph indices and width are cached, so drawing a steady
/// text looks nothing up and allocates nothing.
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    public const int BaseSize = 64;
    const int MaxCachedStrings = 4096;

    /// <summary>A string laid out in the current font: glyph indices (-1: not in the font) and widths at <see cref="BaseSize"/>.</summary>
    public sealed class Run
    {
        public required int[] Codepoints;
        public int[] Glyphs = [];
        public float[] Advances = [];
        public float Width;
        public int Generation = -1;
    }

    string? _file;
    // The fonts still to try when the current one fails to load, best first.
    readonly Queue<string> _next;
    readonly Log _log;
    readonly HashSet<int> _loaded = new();
    readonly Dictionary<string, Run> _runs = new(StringComparer.Ordinal);
    readonly Dictionary<int, int> _index = new();
    Font _font;
    bool _custom, _rebuildPending;
    int _generation, _fallbackGlyph;

    /// <summary>Loads the first of <paramref name="files"/> that loads; none: the built-in font.</summary>
    public RaylibFont(IReadOnlyList<string> files, Log log)
    {
        _next = new Queue<string>(files);
        _file = _next.Count > 0 ? _next.Dequeue() : null;
        _log = log;
        for (var c = 32; c < 127; c++) _loaded.Add(c);
        foreach (var c in "…·“”‘’•→←×÷°!?~") _loaded.Add(c);
        Rebuild();
    }

    public bool IsCustom => _custom;

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? FilePath => _custom ? _file : null;
    public Font Font => _font;

    /// <summary>Notes the letters of a text; the font is rebuilt once, at <see cref="RebuildIfPending"/>.</summary>
    public void Prepare(string text)
    {
        if (!_custom) return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value > 32 && _loaded.Add(rune.Value)) _rebuildPending = true;
    }

    public void RebuildIfPending(Action flushBatch)
    {
        if (!_rebuildPending) return;
        _rebuildPending = false;
        flushBatch();
        Rebuild();
    }

    /// <summary>The cached run of a string, making sure the font has its letters; the flush runs before a rebuild.</summary>
    public Run Get(string text, Action flushBatch)
    {
        if (!_runs.TryGetValue(text, out var run))
        {
            if (_runs.Count >= MaxCachedStrings) _runs.Clear();
            var list = new List<int>(text.Length);
            foreach (var rune in text.EnumerateRunes()) list.Add(rune.Value);
            run = new Run { Codepoints = list.ToArray() };
            _runs[text] = run;
            if (_custom)
            {
                var missing = false;
                foreach (var cp in run.Codepoints) if (cp > 32 && _loaded.Add(cp)) missing = true;
                if (missing || _rebuildPending) { _rebuildPending = false; flushBatch(); Rebuild(); }
            }
        }
        if (run.Generation != _generation) Resolve(run);
        return run;
    }

    void Resolve(Run run)
    {
        var n = run.Codepoints.Length;
        if (run.Glyphs.Length != n) { run.Glyphs = new int[n]; run.Advances = new float[n]; }
        var width = 0f;
        for (var i = 0; i < n; i++)
        {
            var g = _index.TryGetValue(run.Codepoints[i], out var idx) ? idx : _fallbackGlyph;
            run.Glyphs[i] = g;
            var advance = g < 0 ? BaseSize * 0.5f : _font.Glyphs[g].AdvanceX != 0 ? _font.Glyphs[g].AdvanceX : _font.Recs[g].Width;
            run.Advances[i] = advance;
            width += advance;
        }
        run.Width = width;
        run.Generation = _generation;
    }

    void Rebuild()
    {
        if (_custom) Raylib.UnloadFont(_font);
        _custom = false;
        while (_file != null)
        {
            var cps = _loaded.ToArray();
            var f = Raylib.LoadFontEx(_file, BaseSize, cps, cps.Length);
            // On a bad file the library hands back its built-in font rather than failing.
            if (f.GlyphCount > 0 && f.Texture.Id != 0 && f.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                _font = f;
                _custom = true;
                Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
                break;
            }
            // Korean would show as "?" in the built-in font while another Hangul font may be installed.
            var failed = _file;
            _file = _next.Count > 0 ? _next.Dequeue() : null;
            _log.Warning(_file != null
                ? $"Font '{failed}' could not be loaded; trying '{_file}'"
                : $"Font '{failed}' could not be loaded; using the built-in font");
        }
        if (!_custom) _font = Raylib.GetFontDefault();
        ShareWithShapes();
        _index.Clear();
        for (var i = 0; i < _font.GlyphCount; i++) _index[_font.Glyphs[i].Value] = i;
        _fallbackGlyph = _index.TryGetValue('?', out var q) ? q : -1;
        _generation++;
    }

    /// <summary>
    /// Shapes are drawn with a white texel of the font's own texture (the library keeps a white corner in every
    /// atlas it makes; it is written again here in case), so shapes and letters fall into one batch instead of
    /// a draw call each time the drawing turns from one to the other. The built-in font keeps the library's white.
    /// </summary>
    void ShareWithShapes()
    {
        var t = _font.Texture;
        var bytesPerTexel = t.Format switch { PixelFormat.UncompressedGrayAlpha => 2, PixelFormat.UncompressedR8G8B8A8 => 4, _ => 0 };
        if (!_custom || bytesPerTexel == 0 || t.Width < 4 || t.Height < 4)
        {
            Raylib.SetShapesTexture(DefaultWhite(), new Rectangle(0, 0, 1, 1));
        }
        else
        {
            var white = stackalloc byte[9 * 4];
            new Span<byte>(white, 9 * bytesPerTexel).Fill(255);
            Raylib.UpdateTextureRec(t, new Rectangle(t.Width - 3, t.Height - 3, 3, 3), white);
            Raylib.SetShapesTexture(t, new Rectangle(t.Width - 2, t.Height - 2, 1, 1));
        }
        var shapes = Raylib.GetShapesTexture();
        var rec = Raylib.GetShapesTextureRectangle();
        ShapesTextureId = shapes.Id;
        WhiteU = (rec.X + rec.Width / 2) / shapes.Width;
        WhiteV = (rec.Y + rec.Height / 2) / shapes.Height;
    }

    static Texture2D DefaultWhite() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture shapes are drawn with, and the middle of its white texel.</summary>
    public uint ShapesTextureId { get; private set; }
    public float WhiteU { get; private set; }
    public float WhiteV { get; private set; }

    public void Dispose()
    {
        Raylib.SetShapesTexture(DefaultWhite(), new Rectangle(0, 0, 1, 1));
        if (_custom) Raylib.UnloadFont(_font);
        _custom = false;
    }
}
