using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;

namespace Bench;

/// <summary>
/// The engine's loops at the sizes contents will reach: a scene of 10,000 roots built and cleared, a search by
/// type over 10,000 objects, and a frame of 20,000 sprites of which a tenth move.
/// </summary>
[MemoryDiagnoser]
public class EngineLoopBenchmarks
{
    const int Roots = 10_000;

    sealed class Marker : Behaviour { }
    sealed class Missing : Behaviour { }
    sealed class Missing2 : Behaviour { }

    sealed class Mover : Behaviour
    {
        float _t;
        protected internal override void Update()
        {
            _t += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(MathF.Sin(_t), MathF.Cos(_t), 0);
        }
    }

    World _world = null!;
    World _crowd = null!;
    World _search = null!;
    Behaviour _toggled = null!;
    string _dir = "";

    static World NewWorld(string dir)
    {
        var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "settings.json"), AssetRoot = dir, CollectGarbageOnSceneLoad = false }));
        world.Log.WriteToConsole = false;
        return world;
    }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "loop-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _world = NewWorld(_dir);
        _world.Scenes.Register("Empty", _ => { });
        _world.Scenes.Register("Roots", _ => { for (var i = 0; i < Roots; i++) new GameObject(_world, "r"); });

        // 10,000 objects: 1,000 roots of 9 children each, every hundredth with the searched component.
        _search = NewWorld(_dir);
        for (var r = 0; r < 1_000; r++)
        {
            var root = new GameObject(_search, "root");
            for (var c = 0; c < 9; c++)
            {
                var child = new GameObject(_search, "child", root.Transform);
                if ((r * 9 + c) % 100 == 0) child.AddComponent<Marker>();
            }
        }

        // Switched before each search, so that the search walks the scene rather than reusing its last answer.
        _toggled = new GameObject(_search, "toggled").AddComponent<Missing2>();

        _crowd = NewWorld(_dir);
        new GameObject(_crowd, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var render = _crowd.AddSystem(new RenderSystem(_crowd, NullGraphics.Instance));
        var texture = new Texture2D(4, 4, "solid");
        texture.Pixels.Fill(new Color32(255, 255, 255, 255));
        var sprite = Sprite.Create(texture, 4);
        for (var i = 0; i < 20_000; i++)
        {
            var go = new GameObject(_crowd, "s");
            go.Transform.LocalPosition = new Vector3(i % 200 * 0.05f - 5, i / 200 * 0.05f - 2.5f, 0);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            sr.SortingOrder = i % 7;
            if (i % 10 == 0) go.AddComponent<Mover>();
        }
        for (var i = 0; i < 5; i++) _crowd.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Loads a scene of 10,000 roots, then one without: building and clearing them.</summary>
    [Benchmark(Description = "scene of 10,000 roots built and cleared")]
    public void BuildAndClear()
    {
        _world.Scenes.LoadSceneImmediate("Roots");
        _world.Scenes.LoadSceneImmediate("Empty");
    }

    /// <summary>10,000 roots destroyed in one frame (deferred destroys).</summary>
    [Benchmark(Description = "10,000 roots destroyed in one frame")]
    public void DestroyInOneFrame()
    {
        for (var i = 0; i < Roots; i++) new GameObject(_world, "r");
        foreach (var r in _world.Scenes.ActiveScene.GetRootGameObjects()) _world.Destroy(r);
        _world.Step(1f / 60f);
    }

    [Benchmark(Description = "FindObjectsOfType over 10,000 objects, 100 found")]
    public int FindSome()
    {
        _toggled.Enabled = !_toggled.Enabled;
        return _search.FindObjectsOfType<Marker>().Length;
    }

    [Benchmark(Description = "FindObjectsOfType over 10,000 objects, none found")]
    public int FindNone()
    {
        _toggled.Enabled = !_toggled.Enabled;
        return _search.FindObjectsOfType<Missing>().Length;
    }

    [Benchmark(Description = "FindObjectsOfType over 10,000 objects, asked again with no change")]
    public int FindAgain() => _search.FindObjectsOfType<Marker>().Length;

    /// <summary>A whole frame (hooks and drawing on a surface that draws nothing) of 20,000 sprites, 2,000 moving.</summary>
    [Benchmark(Description = "frame of 20,000 sprites, 10% moving")]
    public void CrowdFrame() => _crowd.Step(1f / 60f);
}
