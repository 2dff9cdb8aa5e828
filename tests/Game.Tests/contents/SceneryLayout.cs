using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Skeletal;
using Engine.UI;
using Game.App;
using Game.Framework;
using Rect = Engine.Mathematics.Rect;

namespace Game.Tests.Contents;

/// <summary>
/// What a child looks at, beyond what it touches: a prop or a caption of the game (a sprite, a world text, an
/// image or a text on the game's own canvas) that stands still is whole on the screen and clear of the frame
/// (HOME, SKIP, the subtitle line); the subtitle itself keeps to its one line. Backgrounds made to fill the
/// screen, the frame's own parts, the feedback effects, the hints (looked at by <see cref="ScreenLayout"/>) and
/// things on their way (moving between two looks) are left alone.
/// </summary>
sealed class SceneryLayout : IWorldSystem
{
    /// <summary>A picture this wide or tall (share of the screen's width or height) is a wall, a floor, a road or a sky.</summary>
    const float SurfaceShare = 0.95f;

    /// <summary>Screen pixels of overlap or of cut that a look lets pass: an outline's antialiasing, a rounded size.</summary>
    const float Slack = 3f;

    /// <summary>A share of a picture so small in sight that it is waiting at the edge to come in.</summary>
    const float WaitingShare = 0.1f;

    /// <summary>A picture may run off the screen by this share of its size (a tree standing at the edge); a word not at all.</summary>
    const float CutShare = 0.15f;

    /// <summary>Screen pixels a word keeps from the subtitle's lines.</summary>
    const float WordGap = 12f;

    /// <summary>The share of a line's height above and below its letters (the line gap), left out of a word's box.</summary>
    const float LineGap = 0.15f;

    readonly World _world;
    readonly ScreenLayout _frame;
    readonly RecordingGraphics _measure = new();
    readonly Dictionary<string, string> _faults = new(StringComparer.Ordinal);
    Dictionary<object, Rect> _last = new();
    int _frameCount;

    public SceneryLayout(World world) { _world = world; _frame = new ScreenLayout(world, touches: false); }

    public int Order => int.MaxValue;

    public IReadOnlyCollection<string> Faults => _faults.Select(f => $"{f.Key} ({f.Value})").OrderBy(f => f, StringComparer.Ordinal).ToList();

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame || ++_frameCount % ScreenLayoutWatch.Every != 0) return;
        var piece = _world.FindObjectsOfType<GameBase>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);
        Look($"{_world.Scenes.ActiveScene.Name} {piece?.GetType().Name ?? "-"} at {_world.Time.Time:0.0} s", piece);
    }

    /// <summary>Looks at the world as it is now; <paramref name="moment"/> names the moment in the faults.</summary>
    public void Look(string moment, GameBase? piece)
    {
        if (_world.MainCamera is not { } camera) return;
        // The subtitle's letters run along the middle of its line; a subtitle of two lines or more reaches further.
        var narration = piece?.narrText is { } n && n.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(n.Value) ? n : null;
        var frame = _frame.Frame().Where(f => f.Name != "the banner")
            .Select(f => f.Name == "the subtitle line" && narration != null ? (f.Name, Band(f.Area, narration.FontSize)) : f).ToList();
        if (narration != null && narration.WrappedLines(_measure, narration.RectTransform!.Rect.Width).Count > 1)
            frame.Add(($"the subtitle's {narration.WrappedLines(_measure, narration.RectTransform.Rect.Width).Count} lines",
                Written(narration, ScreenLayout.OnScreen(narration.RectTransform, narration.Canvas!), letters: false)));
        var screen = new Rect(0, 0, _world.Screen.Width, _world.Screen.Height);
        var seen = new Dictionary<object, Rect>();
        foreach (var (key, what, rect, word) in Pictures(camera))
        {
            seen[key] = rect;
            if (!_last.TryGetValue(key, out var was) || !(key is SkeletonAnimation ? Breathing(was, rect) : InPlace(was, rect))) continue;
            // Wholly or nearly wholly outside: not shown yet, or waiting at the edge to come in.
            if (!ScreenLayout.Overlap(rect, screen) || Shown(rect, screen) < WaitingShare) continue;
            if (rect.Width > SurfaceShare * screen.Width || rect.Height > SurfaceShare * screen.Height) continue;
            var (allowX, allowY) = word ? (Slack, Slack) : (MathF.Max(Slack, CutShare * rect.Width), MathF.Max(Slack, CutShare * rect.Height));
            if (!MadeToReachOver(key) && (rect.XMin < -allowX || rect.YMin < -allowY || rect.XMax > screen.Width + allowX || rect.YMax > screen.Height + allowY))
                Note($"{what} is cut by the screen's edge", moment, rect);
            if (Array.IndexOf(s_surfaces, ((Component)key).GameObject.Name) >= 0) continue;
            foreach (var (name, area) in frame)
                // A word right under the subtitle's lines reads as part of them.
                if (Overlap(word && name.StartsWith("the subtitle's", StringComparison.Ordinal) ? Grown(rect, WordGap) : rect, area))
                    Note($"{what} lies under {name}", moment, rect);
        }
        _last = seen;
    }

    static float Shown(Rect r, Rect screen)
    {
        var w = MathF.Min(r.XMax, screen.XMax) - MathF.Max(r.XMin, screen.XMin);
        var h = MathF.Min(r.YMax, screen.YMax) - MathF.Max(r.YMin, screen.YMin);
        return w <= 0 || h <= 0 ? 0 : w * h / MathF.Max(1e-3f, r.Width * r.Height);
    }

    static Rect Grown(Rect r, float by) => new(r.XMin - by, r.YMin - by, r.Width + 2 * by, r.Height + 2 * by);

    static Rect Band(Rect line, float height) => new(line.XMin, line.Center.Y - height / 2, line.Width, height);

    /// <summary>A word's letters in its box of <paramref name="lineHeight"/> lines: the line gap above and below left out.</summary>
    static Rect Letters(Rect box, float lineHeight)
    {
        var gap = MathF.Min(LineGap * lineHeight, box.Height / 3);
        return new Rect(box.XMin, box.YMin + gap, box.Width, box.Height - 2 * gap);
    }

    /// <summary>A puppet standing in its place: its idle pose sways a few pixels and swells a little.</summary>
    static bool Breathing(Rect a, Rect b) => Vector2.Distance(a.Center, b.Center) < Sway
        && MathF.Abs(a.Width - b.Width) <= Swell * MathF.Max(a.Width, b.Width) && MathF.Abs(a.Height - b.Height) <= Swell * MathF.Max(a.Height, b.Height);

    /// <summary>Screen pixels a puppet's idle pose sways by and the share its box swells by.</summary>
    const float Sway = 6f, Swell = 0.1f;

    /// <summary>Still where it was at the last look: a thing creeping in, falling or carried is on its way.</summary>
    static bool InPlace(Rect a, Rect b) => MathF.Abs(a.XMin - b.XMin) < 0.5f && MathF.Abs(a.YMin - b.YMin) < 0.5f
        && MathF.Abs(a.Width - b.Width) < 0.5f && MathF.Abs(a.Height - b.Height) < 0.5f;

    /// <summary>Overlapping by more than <see cref="Slack"/> both ways.</summary>
    static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > Slack;

    void Note(string fault, string moment, Rect rect) => _faults.TryAdd(fault, $"{moment}, {rect}");

    /// <summary>Every picture and caption of the game painted now, keyed by its drawing part, with the rectangle
    /// of its paint on the screen (a picture's painted pixels, a word's letters), and whether it is a word.</summary>
    IEnumerable<(object Key, string What, Rect Rect, bool Word)> Pictures(Camera camera)
    {
        foreach (var r in _world.FindObjectsOfType<Renderer>())
        {
            // What shows only through a mask is cut by the mask, not by the screen.
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy || r.MaskInteraction != MaskInteraction.None || Left(r.GameObject)) continue;
            if (r is TextRenderer t && !string.IsNullOrWhiteSpace(t.Text) && t.Color.A > 0.05f && t.Color != ContentArt.Hint)
            {
                var box = ScreenLayout.OnScreen(camera, t.Bounds);
                yield return (r, $"the caption \"{t.Text.Replace("\n", " ")}\" {ScreenLayout.PathOf(r.GameObject)}", Letters(box, box.Height / Math.Max(1, t.Text.Split('\n').Length)), true);
            }
            else if (r is SkeletonAnimation { Visible: true } puppet && puppet.Color.A > 0.05f)
                yield return (r, ScreenLayout.PathOf(r.GameObject), ScreenLayout.OnScreen(camera, puppet.Bounds), false);
            else if (r is SpriteRenderer { Sprite: { } sprite } s && s.Color.A > 0.05f && s.Color != ContentArt.Hint && Ink(sprite) is { } ink)
            {
                var local = s.LocalRect;
                var painted = new Rect(local.XMin + ink.XMin * local.Width, local.YMin + ink.YMin * local.Height, ink.Width * local.Width, ink.Height * local.Height);
                var m = s.Transform.LocalToWorldMatrix;
                if (s.FlipX || s.FlipY) m = Matrix3x2.CreateScale(s.FlipX ? -1 : 1, s.FlipY ? -1 : 1) * m;
                yield return (r, ScreenLayout.PathOf(r.GameObject), ScreenLayout.OnScreen(camera, RenderMath.WorldBounds(m, painted)), false);
            }
        }
        foreach (var g in _world.FindObjectsOfType<Graphic>())
        {
            if (!g.Enabled || !g.GameObject.ActiveInHierarchy || g.DrawColor.A <= 0.05f || g.Color == ContentArt.Hint || Left(g.GameObject)) continue;
            if (g.RectTransform is not { } rt || g.Canvas is not { } canvas) continue;
            var box = ScreenLayout.OnScreen(rt, canvas);
            if (g is not Text text) yield return (g, ScreenLayout.PathOf(g.GameObject), box, false);
            else if (!string.IsNullOrWhiteSpace(text.Value))
                yield return (g, $"the caption \"{text.Value.Replace("\n", " ")}\" {ScreenLayout.PathOf(g.GameObject)}", Written(text, box), true);
        }
    }

    /// <summary>Where a text's letters are in its box on the screen, laid out as <see cref="Text"/> lays them out.</summary>
    Rect Written(Text text, Rect box, bool letters = true)
    {
        var scale = box.Height / MathF.Max(1f, text.RectTransform!.Rect.Height);
        var wrapped = text.HorizontalOverflow == HorizontalWrapMode.Wrap ? text.WrappedLines(_measure, text.RectTransform.Rect.Width) : text.Lines;
        var width = wrapped.Max(l => _measure.MeasureText(l, text.FontSize).X) * scale;
        var height = (text.FontSize + (wrapped.Count - 1) * text.FontSize * text.LineSpacing) * scale;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = column switch { 0 => box.XMin, 1 => box.Center.X - width / 2, _ => box.XMax - width };
        var y = row switch { 0 => box.YMax - height, 1 => box.Center.Y - height / 2, _ => box.YMin };
        var lines = new Rect(x, y, width, height);
        return letters ? Letters(lines, text.FontSize * scale) : lines;
    }

    readonly Dictionary<(Texture2D, int, Rect), Rect?> _inks = new();

    /// <summary>The painted part of a sprite, as shares of its rectangle (0..1, from its bottom-left): null when
    /// nothing is painted; the whole of it when there are no pixels to read.</summary>
    Rect? Ink(Sprite sprite)
    {
        // A sprite without a file is drawn with its generated picture, the whole texture.
        var texture = sprite.Texture ?? _world.Sprites().PictureFor(sprite, false);
        if (texture is not { Readable: true }) return new Rect(0, 0, 1, 1);
        var src = sprite.Texture != null ? sprite.Rect : new Rect(0, 0, texture.Width, texture.Height);
        var key = (texture, texture.Version, src);
        if (_inks.TryGetValue(key, out var known)) return known;
        int x0 = (int)src.XMin, y0 = (int)src.YMin, x1 = (int)MathF.Ceiling(src.XMax), y1 = (int)MathF.Ceiling(src.YMax);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (texture.GetPixel32(x, y).A > 25)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
        Rect? ink = maxX < 0 ? null : new Rect((minX - src.XMin) / src.Width, (minY - src.YMin) / src.Height, (maxX + 1 - minX) / src.Width, (maxY + 1 - minY) / src.Height);
        return _inks[key] = ink;
    }

    /// <summary>
    /// Parts drawn to come in from beyond an edge: a strip's tiles scrolling by, a sliding window pushed open into
    /// the wall, an escalator's steps running under the floor, a road's centre line, an arm reaching in, a stem
    /// and a snow bank rising from the ground.
    /// </summary>
    static readonly string[] s_overTheEdge = { "StreetTile", "Scenery", "BackgroundRows", "BgObjectGenSpot", "LeftWindow", "RightWindow",
        "Stair(Clone)", "LaneDash", "Stem", "FrontSnow", "OpMosquito" };

    /// <summary>Parts of a surface drawn in pieces: a road's centre line and a wall's tile joints run under everything, the frame too.</summary>
    static readonly string[] s_surfaces = { "LaneDash", "TileLine" };

    static bool MadeToReachOver(object part)
    {
        var go = ((Component)part).GameObject;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (Array.IndexOf(s_overTheEdge, t.GameObject.Name) >= 0 || t.GameObject.Name.EndsWith("CoverHand", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Not the game's own picture: the frame (HOME, SKIP, the subtitle), a popup's dim, the finger's effects,
    /// a beam of light, the advert stand-in.</summary>
    static bool Left(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name is "NarrText" or "HomeButton" or "HomeRim" or "SkipButton" or "HomeCanvas" or "Dim" or "SunLight" or DesktopAdvertPlugin.HOST_NAME
                || t.GameObject.Name.StartsWith("Effect_", StringComparison.Ordinal)) return true;
        return false;
    }
}
