/*
 * Times one frame of a world in which each object turns itself in its update hook. Setup builds
 * the world and its runner once, and the benchmark keeps stepping that same world, so rotations
 * carry over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Runtime;

namespace Bench;

/// <summary>One frame of the headless loop over 2,000 objects with one updating component each.</summary>
[MemoryDiagnoser]
public class HeadlessLoopBenchmarks
{
    sealed class Spinner : Behaviour
    {
        protected internal override void Update() => Transform.LocalEulerAngles += new Vector3(0, 0, 90f * Time.DeltaTime);
    }

    World _world = null!;
    HeadlessRunner _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        _world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "settings.json"), AssetRoot = dir }));
        _world.Log.WriteToConsole = false;
        _runner = new HeadlessRunner(_world);
        for (var i = 0; i < 2000; i++)
            new GameObject(_world, "obj" + i).AddComponent<Spinner>();
        // Runs a few frames first, so that the new objects' first updates are not part of the
        // measurement.
        _runner.RunFrames(3);
    }

    [Benchmark(Description = "frame, 2,000 objects")]
    public void Frame() => _runner.Frame();
}
