using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.App;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>What a child sees of a piece's subtitle line: the words drawn across the top of the screen.</summary>
static class Subtitle
{
    /// <summary>Hangul syllables: a Korean line has them, an English one none.</summary>
    static bool HasHangul(string s) => s.Any(c => c >= '\uAC00' && c <= '\uD7A3');

    /// <summary>The texts drawn in one frame of <paramref name="world"/> across the top fifth of the screen, between the
    /// home and skip buttons in its corners, joined.</summary>
    public static string DrawnAtTheTop(World world, Engine.Runtime.HeadlessRunner runner)
    {
        var graphics = new RecordingGraphics();
        var system = world.AddSystem(new RenderSystem(world, graphics));
        try
        {
            runner.Frame();
            var top = world.Screen.Height * 0.8f;
            bool InTheLine(Vector2 p) => p.Y > top && p.X > world.Screen.Width * 0.15f && p.X < world.Screen.Width * 0.85f;
            // Letters ringed for contrast are drawn first a few times round themselves in the ring's colour, then
            // once on top: only that last copy is what the line says.
            var calls = graphics.Calls
                .Where(c => c.Kind == DrawKind.Text && !c.IsMaskWrite && InTheLine(Vector2.Transform(c.Rect.Center, c.Matrix)))
                .ToList();
            Vector2 At(DrawCall c) => Vector2.Transform(c.Rect.Center, c.Matrix);
            bool RingCopy(int i) => calls.Skip(i + 1).Any(later => later.Text == calls[i].Text && later.Size == calls[i].Size
                && Vector2.Distance(At(later), At(calls[i])) < 0.25f * Vector2.TransformNormal(new Vector2(0, calls[i].Size), calls[i].Matrix).Length());
            return string.Concat(calls.Where((c, i) => !RingCopy(i)).Select(c => c.Text));
        }
        finally { world.RemoveSystem(system); }
    }

    /// <summary>
    /// Waits until a narration plays, then checks that the piece's subtitle is drawn at the top of the screen, that
    /// it is not empty and that it is written in <paramref name="language"/>. Returns the line.
    /// </summary>
    public static string ShownWhileNarrating(World world, Engine.Runtime.HeadlessRunner runner, GameBase piece, ELanguage language, float seconds = 10f)
    {
        Assert.True(runner.RunUntil(() => SoundManager.Instance.GetSounds(EAudioType.Narration).Any(s => s.IsAlive()), seconds),
            $"{piece.Name} plays no narration");
        var line = piece.narrText!.Value;
        Assert.False(string.IsNullOrWhiteSpace(line), $"{piece.Name} shows an empty subtitle while its narration plays");
        Assert.Contains(Squeeze(line), Squeeze(DrawnAtTheTop(world, runner)));
        Assert.Equal(language == ELanguage.Korean, HasHangul(line));
        return line;
    }

    static string Squeeze(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c)));
}
