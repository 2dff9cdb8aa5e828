using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening;

namespace Bench;

/// <summary>
/// One frame of 5,000 running tweens. Each benchmark call is one tween update (or one whole world frame), so
/// "Allocated" is the bytes allocated per frame by running tweens: the goal is none once they have started.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    const int Count = 5_000;

    World _world = null!;
    TweenSystem _tweens = null!;
    string _dir = "";

    [Params("moves", "mixed")]
    public string Kind { get; set; } = "moves";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "tween-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(_dir, "settings.json"), AssetRoot = _dir, CollectGarbageOnSceneLoad = false }));
        _world.Log.WriteToConsole = false;
        _tweens = _world.Tweens();
        _tweens.SetCapacity(Count, Count / 4);
        for (var i = 0; i < Count; i++)
        {
            var tr = new GameObject(_world, "t" + i).Transform;
            if (Kind == "moves") { tr.MoveTo(new Vector3(i % 10, 1, 0), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo); continue; }
            switch (i % 5)
            {
                case 0: tr.LocalMoveXTo(3, 0.7f).SetLoops(-1, LoopType.Yoyo).SetId(i); break;
                case 1: tr.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(tr); break;
                case 2: tr.LocalRotateZTo(360, 1f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.Linear); break;
                case 3:
                    _tweens.Sequence().Append(tr.MoveTo(new Vector3(1, 0, 0), 0.3f)).AppendInterval(0.1f)
                        .Append(tr.MoveTo(Vector3.Zero, 0.3f)).AppendCallback(static () => { }).SetLoops(-1);
                    break;
                default:
                    var tint = tr.GameObject.AddComponent<Tint>();
                    tint.FadeTo(0f, 0.8f).SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
        for (var i = 0; i < 3; i++) _world.Step(1f / 60f); // every tween has started
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>The tween update alone (at the last frame's time step).</summary>
    [Benchmark]
    public void TweenUpdate() => _tweens.OnPhase(FramePhase.Update);

    /// <summary>A whole world frame holding the tweens.</summary>
    [Benchmark]
    public void WorldFrame() => _world.Step(1f / 60f);

    sealed class Tint : Behaviour, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }
}
