using System.Diagnostics;
using System.Numerics;
using Desktop;
using Desktop.Samples;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;

namespace Desktop.Tests;

[Collection(WindowRuns.Name)]
public class RenderSampleTests
{
    [Fact]
    public void Sample_shows_what_it_promises_through_the_recording_backend()
    {
        var dir = Path.Combine(Path.GetTempPath(), "render-sample-" + Guid.NewGuid().ToString("N"));
        var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "s.json"), AssetRoot = Path.Combine(dir, "assets") }));
        world.Log.WriteToConsole = false;
        var g = new RecordingGraphics();
        world.AddSystem(new RenderSystem(world, g));
        world.Scenes.Register(new RenderSample());
        world.Scenes.LoadSceneImmediate("RenderSample");
        new HeadlessRunner(world).RunFrames(5);

        var failures = new List<string>();
        foreach (var e in RenderSample.Expectations)
        {
            var s = world.MainCamera!.WorldToScreenPoint(new Vector3(e.World, 0));
            if (e.Color is { } expected)
            {
                var got = g.ColorAt(new Vector2(s.X, s.Y));
                if (MathF.Abs(got.R - expected.R) > 0.03f || MathF.Abs(got.G - expected.G) > 0.03f || MathF.Abs(got.B - expected.B) > 0.03f)
                    failures.Add($"{e.What}: expected {expected}, got {got}");
            }
        }
        Assert.Empty(failures);
        Assert.Contains(RenderSample.KoreanText, g.Texts);
        Assert.Contains(RenderSample.EnglishText, g.Texts);
        Assert.DoesNotContain(world.Log.Records, r => r.Level != Engine.Diagnostics.LogLevel.Info);
    }

    /// <summary>Runs the program in a real window (under a virtual display when there is none) and samples its screenshot.</summary>
    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1000, 720)] // narrower: bars above and below
    [InlineData(1600, 720)] // wider: bars left and right
    public void Window_screenshot_matches_the_sample_at_known_points(int width, int height)
    {
        var dir = Path.Combine(Path.GetTempPath(), "render-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var shot = Path.Combine(dir, "render.png");
        var (code, errors) = WindowRuns.Run("--scene", "RenderSample", "--frames", "10", "--screenshot", shot, "--window", $"{width}x{height}");
        Assert.True(code == 0, $"exit {code}: {errors}");

        var tex = ImageDecoder.Load(shot);
        Assert.NotNull(tex);
        Assert.Equal((width, height), (tex!.Width, tex.Height));
        Assert.False(ScreenshotCheck.IsBlank(tex));
        Assert.Empty(ScreenshotCheck.CheckRenderSample(tex));
        // A sampled point read directly: the front swatch is blue, the mask's centre magenta.
        var (x, y) = ScreenshotCheck.WorldToPixel(tex, new Vector2(-0.5f, 2.2f));
        Assert.True(MathF.Abs(tex.GetPixel(x, y).B - RenderSample.LayerColors[4].B) < 0.08f);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}

/// <summary>
/// Tests that start the program in a window run one at a time: virtual displays started side by side can pick
/// the same display number.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowRuns
{
    public const string Name = "window runs";

    /// <summary>
    /// Runs the program (its arguments after the program's path) in a window, under a virtual display when
    /// there is none; returns the exit code and the error output. A virtual display that could not be reached
    /// (a display number just freed by another server) is tried again on another number, twice at most.
    /// </summary>
    public static (int code, string errors) Run(params string[] args)
    {
        var (code, errors) = (0, "");
        for (var attempt = 0; attempt < 3; attempt++)
        {
            ProcessStartInfo psi;
            if (DisplayFactAttribute.NeedsVirtualDisplay)
            {
                psi = new ProcessStartInfo("xvfb-run");
                foreach (var a in new[] { "-a", "-n", Random.Shared.Next(200, 2000).ToString(), "-s", "-screen 0 1920x1080x24", "dotnet" }) psi.ArgumentList.Add(a);
            }
            else psi = new ProcessStartInfo("dotnet");
            psi.ArgumentList.Add(typeof(ProgramOptions).Assembly.Location);
            foreach (var a in args) psi.ArgumentList.Add(a);
            psi.RedirectStandardOutput = psi.RedirectStandardError = true;
            using var p = Process.Start(psi)!;
            var stderr = p.StandardError.ReadToEndAsync();
            var stdout = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(120_000)) { p.Kill(true); return (-1, "the program did not finish"); }
            (code, errors) = (p.ExitCode, stderr.Result + stdout.Result);
            if (code == 0 || !DisplayFactAttribute.NeedsVirtualDisplay || !errors.Contains("open display")) break;
        }
        return (code, errors);
    }
}

/// <summary>A theory that runs only where a window can open: a display, or xvfb-run to make one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.CanRun) Skip = "no display and no xvfb-run";
    }
}

/// <summary>A fact that runs only where a window can open: a display, or xvfb-run to make one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!CanRun) Skip = "no display and no xvfb-run";
    }

    public static bool CanRun => HasDisplay || HasXvfbRun;

    static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    static bool HasXvfbRun => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "xvfb-run")));

    public static bool NeedsVirtualDisplay => !HasDisplay;
}
