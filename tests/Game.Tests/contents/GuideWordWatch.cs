using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Runtime;
using Game.Framework;
using Rect = Engine.Mathematics.Rect;

namespace Game.Tests.Contents;

/// <summary>
/// Looks every frame, so that a hint touched the moment it shows is seen too: no part of a guide drawn in the hint
/// colour (an arrow's shaft and head, its word, a hint's word) lies on the subtitle line, where its word and the
/// sentence would run into each other.
/// </summary>
sealed class GuideWordWatch : IWorldSystem
{
    readonly World _world;
    readonly ScreenLayout _layout;
    readonly Dictionary<string, string> _faults = new(StringComparer.Ordinal);

    public GuideWordWatch(World world) { _world = world; _layout = new ScreenLayout(world, touches: false); }

    public int Order => int.MaxValue;

    public IReadOnlyCollection<string> Faults => _faults.Select(f => $"{f.Key} ({f.Value})").OrderBy(f => f, StringComparer.Ordinal).ToList();

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame || _world.MainCamera is not { } camera) return;
        var subtitle = _layout.Frame().Where(f => f.Name == "the subtitle line").Select(f => (Rect?)f.Area).FirstOrDefault();
        if (subtitle is not { } line) return;
        var piece = _world.FindObjectsOfType<GameBase>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);
        foreach (var r in _world.FindObjectsOfType<Renderer>())
        {
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy) continue;
            var what = r switch
            {
                TextRenderer t when t.Color == ContentArt.Hint && !string.IsNullOrWhiteSpace(t.Text) => $"the hint word \"{t.Text.Replace("\n", " ")}\"",
                SpriteRenderer s when s.Color == ContentArt.Hint => "the hint",
                _ => null,
            };
            if (what == null) continue;
            var a = camera.WorldToScreenPoint(r.Bounds.Min);
            var c = camera.WorldToScreenPoint(r.Bounds.Max);
            var rect = Rect.MinMax(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y));
            if (ScreenLayout.Overlap(rect, line))
                _faults.TryAdd($"{what} {ScreenLayout.PathOf(r.GameObject)} lies on the subtitle line",
                    $"{piece?.GetType().Name ?? "-"} at {_world.Time.Time:0.0} s, {rect}");
        }
    }
}
