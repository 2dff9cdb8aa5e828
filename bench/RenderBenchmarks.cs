using BenchmarkDotNet.Attributes;
using Desktop.Samples;
using Engine.Core;
using Engine.Rendering;
using Engine.Runtime;

namespace Bench;

/// <summary>
/// One frame of the crowd scene (1,000 sprites, 50 world texts), its update and its drawing timed apart, on
/// the recording backend. The goal for both is no allocation in steady state. For a window run under a
/// virtual display, use the program: <c>xvfb-run dotnet run -c Release --project src/Desktop -- --scene
/// CrowdSample --frames 300 --stats</c>.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    World _world = null!;
    RenderSystem _render = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "render-bench-" + Guid.NewGuid().ToString("N"));
        _world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(_dir, "settings.json"), AssetRoot = Path.Combine(_dir, "assets") }));
        _world.Log.WriteToConsole = false;
        _world.AddSystem(new InputSystem(_world));
        _render = _world.AddSystem(new RenderSystem(_world, new RecordingGraphics()));
        _render.AutoRender = false;
        _world.Scenes.Register(new CrowdSample());
        _world.Scenes.LoadSceneImmediate("CrowdSample");
        for (var i = 0; i < 60; i++) { _world.Step(1f / 60f); _render.RenderFrame(); }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Hooks, routines and systems of one frame, without drawing.</summary>
    [Benchmark]
    public void Update() => _world.Step(1f / 60f);

    /// <summary>Collecting, sorting and drawing the scene once.</summary>
    [Benchmark]
    public void Draw() => _render.RenderFrame();
}
