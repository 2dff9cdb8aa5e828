using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Runtime;
using Norva.Module.Sound;

namespace Bench;

/// <summary>
/// What a content's frame pays for its side work: a setting changed (the frame then hands it to the settings
/// writer), and a sound effect played to its end (bytes allocated per play).
/// </summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    World _world = null!;
    HeadlessRunner _runner = null!;
    string _dir = "";
    int _value;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "play-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(_dir, "settings.json"), AssetRoot = _dir, CollectGarbageOnSceneLoad = false }));
        _world.Log.WriteToConsole = false;
        // As the program runs: info lines are not kept.
        _world.Log.MinimumLevel = Engine.Diagnostics.LogLevel.Warning;
        _runner = new HeadlessRunner(_world, 1f / 30f);
        var table = new SoundSourceData();
        table.Add(new SoundSource("eff_tap", ESoundType.Effect, new AudiClipData("bench/eff_tap")) { length = 0.1f });
        SoundManager.Instance.InitSoundSourceData(new SoundSourceData?[] { table });
        for (var i = 0; i < 10; i++) PlayEffect();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Shutdown();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>A frame in which a setting changed: what the frame itself waits for.</summary>
    [Benchmark(Description = "frame with a changed setting")]
    public void FrameWithSettingChange()
    {
        _world.Settings.SetInt("bench", ++_value);
        _runner.Frame();
    }

    /// <summary>An effect played and the frames until it has ended and been cleaned up.</summary>
    [Benchmark(Description = "sound effect played to its end")]
    public void PlayEffect()
    {
        SoundManager.Instance.PlayEffectByKey("eff_tap");
        _runner.RunFrames(5);
    }
}
