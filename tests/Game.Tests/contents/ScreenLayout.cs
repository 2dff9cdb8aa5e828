using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Skeletal;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Engine.Mathematics;
using Rect = Engine.Mathematics.Rect;

namespace Game.Tests.Contents;

/// <summary>
/// Where a child's finger must go, looked at on the screen: every touchable object that is shown (a touch target,
/// a drag item, a button) and every label on it lies inside the screen with a margin and clear of the frame
/// around the game (HOME, SKIP, the subtitle line, the banner strip). Faults are collected, one line per object
/// and rule, with the moment they were first seen.
/// </summary>
sealed class ScreenLayout
{
    /// <summary>Design pixels a touchable keeps from the screen's edges.</summary>
    public const float Margin = 8f;

    /// <summary>A touch target this large is the scene's own background (a floor to rub, a sky to tap), not a thing to aim at.</summary>
    const float BackgroundShare = 0.35f;

    readonly World _world;
    readonly Dictionary<string, string> _faults = new(StringComparer.Ordinal);

    readonly bool _touches;
    readonly bool _throughDim;

    /// <summary>A look at <paramref name="world"/>; without <paramref name="touches"/> only <see cref="LookUnderPopups"/> finds anything.
    /// With <paramref name="throughDim"/> a word of the game below a popup that still reads through its dim is a fault too.</summary>
    public ScreenLayout(World world, bool touches = true, bool throughDim = false) { _world = world; _touches = touches; _throughDim = throughDim; }

    public IReadOnlyCollection<string> Faults => _faults.Select(f => $"{f.Key} ({f.Value})").OrderBy(f => f, StringComparer.Ordinal).ToList();

    Rect ScreenRect => new(0, 0, _world.Screen.Width, _world.Screen.Height);

    /// <summary>The frame's areas in screen pixels (origin bottom-left): HOME where a home button shows; in a content
    /// also SKIP (shown or not yet), the subtitle line and the banner strip along the bottom while it is drawn.</summary>
    public IEnumerable<(string Name, Rect Area)> Frame()
    {
        var centre = new Vector2(_world.Screen.Width / 2f, _world.Screen.Height / 2f);
        if (_world.FindObjectsOfType<Button>().Any(b => b.GameObject.Name == "HomeButton" && b.GameObject.ActiveInHierarchy))
            yield return ("HOME", Around(centre + new Vector2(-560, 290), new Vector2(120, 90)));
        if (!_world.FindObjectsOfType<GameBase>().Any(p => p.GameObject.ActiveInHierarchy)) yield break;
        yield return ("SKIP", Around(centre + ContentArt.SkipButtonPosition, ContentArt.SkipButtonSize));
        yield return ("the subtitle line", Around(centre + new Vector2(0, 318), new Vector2(900, 56)));
        // The advert strip, while one is drawn.
        if (_world.Find(DesktopAdvertPlugin.HOST_NAME) is { } adverts
            && adverts.GetComponentsInChildren<RectTransform>().FirstOrDefault(r => r.GameObject.Name == "Banner" && r.GameObject.ActiveInHierarchy) is { } banner)
            yield return ("the banner", new Rect(0, 0, _world.Screen.Width, banner.SizeDelta.Y));
    }

    static Rect Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    /// <summary>Looks at the world as it is now; <paramref name="moment"/> names the moment in the faults.</summary>
    public void Look(string moment)
    {
        if (!_touches) return;
        var frame = Frame().ToList();
        var seen = new Dictionary<GameObject, Vector3>();
        foreach (var (go, what, rect) in Touchables().Concat(Hints()))
        {
            seen[go] = go.Transform.Position;
            // Only what stands still between two looks: a thing walking in, sliding in or carried by the finger
            // is on its way to its place.
            // A ring (a hint round a target, a wave) needs only to be seen whole.
            if (_last.TryGetValue(go, out var was) && Vector3.Distance(was, go.Transform.Position) < 0.02f)
                Check(what, rect, what.StartsWith("the hint ring", StringComparison.Ordinal) ? new() : frame, moment);
        }
        _last = seen;
    }

    Dictionary<GameObject, Vector3> _last = new();

    void Check(string what, Rect r, List<(string Name, Rect Area)> frame, string moment)
    {
        var screen = ScreenRect;
        // Wholly outside: not shown at this moment (still to scroll in, or gone by).
        if (!Overlap(r, screen)) return;
        if (r.XMin < Margin || r.YMin < Margin || r.XMax > screen.Width - Margin || r.YMax > screen.Height - Margin)
            Note($"{what} leaves the screen at {r}", moment);
        foreach (var (name, area) in frame)
            if (Overlap(r, area)) Note($"{what} lies under {name} at {r}", moment);
    }

    void Note(string fault, string moment) => _faults.TryAdd(fault.Split(" at (")[0], moment + ", " + fault.Split(" at ")[^1]);

    public static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>Every touchable shown now and every label on it, with its rectangle on the screen.</summary>
    IEnumerable<(GameObject Object, string What, Rect Rect)> Touchables()
    {
        var camera = _world.MainCamera;
        var screenArea = (float)_world.Screen.Width * _world.Screen.Height;
        if (camera != null)
            foreach (var input in _world.FindObjectsOfType<UserInput>())
            {
                if (!ContentPlay.Touchable(input) || !input.Enabled || !(input.useClick || input.useDrag) || input.IsClicked || input.TouchCollider is not { Enabled: true } collider) continue;
                if (!Shown(input.GameObject)) continue;
                var rect = OnScreen(camera, collider.Bounds);
                if (rect.Width * rect.Height > BackgroundShare * screenArea) continue;
                yield return (input.GameObject, PathOf(input.GameObject), rect);
                foreach (var label in input.GameObject.GetComponentsInChildren<TextRenderer>())
                    if (label.Enabled && label.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(label.Text) && label.Color.A > 0.05f)
                        yield return (input.GameObject, $"the label \"{label.Text.Replace("\n", " ")}\" of {PathOf(input.GameObject)}", OnScreen(camera, label.Bounds));
            }
        foreach (var button in _world.FindObjectsOfType<Button>())
        {
            if (!button.Enabled || !button.GameObject.ActiveInHierarchy || !button.IsInteractable()) continue;
            // The frame's own buttons, and the advert stand-in's.
            if (button.GameObject.Name is "HomeButton" or "SkipButton" || IsUnder(button.GameObject, DesktopAdvertPlugin.HOST_NAME)) continue;
            if (button.Transform is not RectTransform rt || rt.GameObject.GetComponentInParent<Canvas>() is not { } canvas) continue;
            var rect = OnScreen(rt, canvas);
            if (rect.Width * rect.Height > BackgroundShare * screenArea) continue;
            yield return (button.GameObject, PathOf(button.GameObject), rect);
        }
    }

    /// <summary>
    /// A popup covers the game below it: nothing of the game (a hint, a world label, a prop) is drawn over a popup's
    /// dim, only the popup's own parts. Needs a <see cref="RenderSystem"/> on the world; looks at its last frame.
    /// </summary>
    public void LookUnderPopups(string moment)
    {
        if (_world.GetSystem<RenderSystem>() is not { } render) return;
        var order = render.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            // A dim drawn in the world, or a popup's canvas with a dim image on it.
            Transform? popup;
            if (order[i] is SpriteRenderer { } dim && dim.GameObject.Name == "Dim" && dim.Color.A >= 0.3f) popup = dim.Transform.Parent;
            else if (order[i] is Canvas canvas && canvas.GetComponentsInChildren<Image>().FirstOrDefault(m => m.GameObject.Name == "Dim" && m.Enabled
                && m.GameObject.ActiveInHierarchy && m.Color.A >= 0.3f) is { } image) popup = canvas.Transform;
            else continue;
            if (_throughDim) LookBelowDim(order, i, popup, moment);
            for (var j = i + 1; j < order.Count; j++)
            {
                if (order[j] is Canvas later && !IsUnder(later.Transform, popup) && Shows(later) is { } shown)
                    _faults.TryAdd($"{shown} shows through the dim of {(popup != null ? PathOf(popup.GameObject) : "-")}", moment);
                // The finger's own sparkles and trails are drawn over everything, the popup too.
                if (order[j] is not Renderer r || !Paints(r) || IsUnder(r.Transform, popup) || r.GameObject.Name.StartsWith("Effect_", StringComparison.Ordinal)
                    || r.Transform.Root.GameObject.Name.StartsWith("Effect_", StringComparison.Ordinal)) continue;
                var what = r is TextRenderer t ? $"\"{t.Text.Replace("\n", " ")}\" of {PathOf(r.GameObject)}" : PathOf(r.GameObject);
                _faults.TryAdd($"{what} shows through the dim of {(popup != null ? PathOf(popup.GameObject) : "-")}", moment);
            }
        }
    }

    /// <summary>
    /// A dim only darkens: a word of the game drawn before it (a hint, a label in the world) still reads through
    /// it unless an opaque part of the popup is drawn over all of it.
    /// </summary>
    void LookBelowDim(IReadOnlyList<object> order, int dimAt, Transform? popup, string moment)
    {
        if (_world.MainCamera is not { } camera) return;
        var screen = ScreenRect;
        var covers = new List<Rect>();
        for (var j = dimAt + 1; j < order.Count; j++)
            if (order[j] is SpriteRenderer { Enabled: true } s && s.Color.A > 0.99f && s.GameObject.ActiveInHierarchy && IsUnder(s.Transform, popup))
                covers.Add(OnScreen(camera, s.Bounds));
        for (var k = 0; k < dimAt; k++)
        {
            if (order[k] is not TextRenderer t || !Paints(t) || !t.GameObject.ActiveInHierarchy || IsUnder(t.Transform, popup)) continue;
            var r = OnScreen(camera, t.Bounds);
            if (!Overlap(r, screen)) continue;
            var corners = new[] { new Vector2(r.XMin + 1, r.YMin + 1), new Vector2(r.XMax - 1, r.YMin + 1), new Vector2(r.XMin + 1, r.YMax - 1), new Vector2(r.XMax - 1, r.YMax - 1) };
            if (corners.All(c => covers.Any(b => b.Contains(c)))) continue;
            _faults.TryAdd($"\"{t.Text.Replace("\n", " ")}\" of {PathOf(t.GameObject)} reads through the dim of {(popup != null ? PathOf(popup.GameObject) : "-")}", moment);
        }
    }

    /// <summary>What a canvas drawn over a popup shows, other than the frame (HOME, the subtitle line, SKIP) and
    /// the advert stand-in's strips: null when nothing.</summary>
    static string? Shows(Canvas canvas)
    {
        if (IsUnder(canvas.GameObject, DesktopAdvertPlugin.HOST_NAME)) return null;
        foreach (var g in canvas.GetComponentsInChildren<Graphic>())
        {
            if (!g.Enabled || !g.GameObject.ActiveInHierarchy || g.Color.A < 0.05f) continue;
            if (g is Text text && string.IsNullOrWhiteSpace(text.Value)) continue;
            var frame = false;
            for (var p = g.Transform; p != null && !frame; p = p.Parent)
                frame = p.GameObject.Name is "NarrText" or "HomeButton" or "HomeRim" or "SkipButton" or "HomeCanvas";
            if (!frame) return PathOf(g.GameObject);
        }
        return null;
    }

    static bool Paints(Renderer r) => r switch
    {
        TextRenderer t => !string.IsNullOrWhiteSpace(t.Text) && t.Color.A > 0.05f,
        SpriteRenderer s => s.Color.A > 0.05f,
        _ => true,
    };

    static bool IsUnder(Transform t, Transform? root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>
    /// The hints that show a child where to touch, with their rectangles on the screen: the rings round a target
    /// and the words in the hint colour. A hint cut by the screen's edge points nowhere.
    /// </summary>
    IEnumerable<(GameObject Object, string What, Rect Rect)> Hints()
    {
        if (_world.MainCamera is not { } camera) yield break;
        foreach (var r in _world.FindObjectsOfType<SpriteRenderer>())
            if (r.Enabled && r.GameObject.ActiveInHierarchy && r.Color.A > 0.05f && r.Sprite?.Texture?.Name == "content_ring")
                yield return (r.GameObject, "the hint ring " + PathOf(r.GameObject), OnScreen(camera, r.Bounds));
        foreach (var t in _world.FindObjectsOfType<TextRenderer>())
            if (t.Enabled && t.GameObject.ActiveInHierarchy && t.Color == ContentArt.Hint && !string.IsNullOrWhiteSpace(t.Text))
                yield return (t.GameObject, $"the hint \"{t.Text.Replace("\n", " ")}\" of {PathOf(t.GameObject)}", OnScreen(camera, t.Bounds));
    }

    /// <summary>Drawn now: the object or something under it has a renderer that paints.</summary>
    static bool Shown(GameObject go)
    {
        foreach (var r in go.GetComponentsInChildren<Renderer>())
        {
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy) continue;
            var colour = r switch { SpriteRenderer s => s.Color, TextRenderer t => t.Color, _ => Color.White };
            if (colour.A > 0.05f) return true;
        }
        return false;
    }

    static bool IsUnder(GameObject go, string rootName)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == rootName) return true;
        return false;
    }

    public static Rect OnScreen(Camera camera, Bounds b)
    {
        var a = camera.WorldToScreenPoint(b.Min);
        var c = camera.WorldToScreenPoint(b.Max);
        return Rect.MinMax(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y));
    }

    public static Rect OnScreen(RectTransform rt, Canvas canvas)
    {
        var m = rt.LocalToWorldMatrix * canvas.WorldToScreenMatrix;
        var r = rt.Rect;
        var corners = new[] { r.Min, r.Max, new Vector2(r.XMin, r.YMax), new Vector2(r.XMax, r.YMin) }.Select(p => Vector2.Transform(p, m)).ToArray();
        return Rect.MinMax(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }

    public static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var p = go.Transform.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }
}

/// <summary>Looks at a world's layout every <see cref="Every"/> frames while a playthrough runs.</summary>
sealed class ScreenLayoutWatch : IWorldSystem
{
    public const int Every = 10;
    readonly ScreenLayout _layout;
    readonly World _world;
    readonly bool _popups;
    int _frame;

    /// <summary>With <paramref name="popups"/>, each look also checks what the popups cover (<see cref="ScreenLayout.LookUnderPopups"/>).</summary>
    public ScreenLayoutWatch(World world, ScreenLayout layout, bool popups = true) { _world = world; _layout = layout; _popups = popups; }

    public int Order => int.MaxValue;

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame || ++_frame % Every != 0) return;
        var piece = _world.FindObjectsOfType<GameBase>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);
        var moment = $"{_world.Scenes.ActiveScene.Name} {piece?.GetType().Name ?? "-"} at {_world.Time.Time:0.0} s";
        _layout.Look(moment);
        if (_popups) _layout.LookUnderPopups(moment);
    }
}
