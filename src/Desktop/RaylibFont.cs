using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// The text font. The font library needs every glyph up front, so the letters of each string drawn are
/// collected and the font is rebuilt with them when new ones turn up (rarely, after the first frames of a
/// scene). Codepoint arrays and advances are cached per string, so drawing a steady text allocates nothing.
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    const int BaseSize = 64;
    const int MaxCachedStrings = 4096;

    string? _file;
    readonly Log _log;
    readonly HashSet<int> _loaded = new();
    readonly Dictionary<string, int[]> _codepoints = new(StringComparer.Ordinal);
    readonly Dictionary<int, float> _advance = new();
    Font _font;
    bool _custom;
    float _defaultAdvance;

    public RaylibFont(string? file, Log log)
    {
        _file = file;
        _log = log;
        for (var c = 32; c < 127; c++) _loaded.Add(c);
        foreach (var c in "…·“”‘’•→←×÷°!?~") _loaded.Add(c);
        Rebuild();
    }

    public bool IsCustom => _custom;

    bool _rebuildPending;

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

    /// <summary>Codepoints of a string, making sure the font has them; the flush runs before a rebuild.</summary>
    public int[] Codepoints(string text, Action flushBatch)
    {
        if (_codepoints.TryGetValue(text, out var cps)) return cps;
        if (_codepoints.Count >= MaxCachedStrings) _codepoints.Clear();
        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) list.Add(rune.Value);
        cps = list.ToArray();
        _codepoints[text] = cps;
        if (_custom)
        {
            var missing = false;
            foreach (var cp in cps) if (cp > 32 && _loaded.Add(cp)) missing = true;
            if (missing || _rebuildPending) { _rebuildPending = false; flushBatch(); Rebuild(); }
        }
        return cps;
    }

    public Font Font => _font;

    /// <summary>Width of a string at a pixel size, as the library lays it out (no spacing).</summary>
    public float Measure(int[] cps, float size)
    {
        var scale = size / _font.BaseSize;
        var w = 0f;
        foreach (var cp in cps) w += _advance.TryGetValue(cp, out var a) ? a : _defaultAdvance;
        return w * scale;
    }

    void Rebuild()
    {
        if (_custom) Raylib.UnloadFont(_font);
        _custom = false;
        if (_file != null)
        {
            var cps = _loaded.ToArray();
            var f = Raylib.LoadFontEx(_file, BaseSize, cps, cps.Length);
            // On a bad file the library hands back its built-in font rather than failing.
            if (f.GlyphCount > 0 && f.Texture.Id != 0 && f.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                _font = f;
                _custom = true;
                Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            }
            else
            {
                _log.Warning($"Font '{_file}' could not be loaded; using the built-in font");
                _file = null;
            }
        }
        if (!_custom) _font = Raylib.GetFontDefault();
        _advance.Clear();
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            var g = _font.Glyphs[i];
            _advance[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[i].Width;
        }
        _defaultAdvance = _advance.TryGetValue('?', out var q) ? q : _font.BaseSize * 0.5f;
    }

    public void Dispose()
    {
        if (_custom) Raylib.UnloadFont(_font);
        _custom = false;
    }
}
