using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Game.Framework;

namespace Bench;

/// <summary>
/// One rubbing frame on a full-screen sketchbook (a 1280 × 720 cover under a 101-pixel brush, gap 0.5): the
/// pointer is held and moves one world unit each frame, so every frame takes a stroke step of two stamps and
/// writes back the touched block. The goal is under 1 ms a frame and no allocation. The frame is a whole world
/// step (input, the book, the input manager, routines), as the game runs it.
/// </summary>
[MemoryDiagnoser]
public class SketchBookBenchmarks
{
    World _world = null!;
    SketchBook _book = null!;
    string _dir = "";
    Vector2 _left, _right;
    bool _atRight;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sketch-bench-" + Guid.NewGuid().ToString("N"));
        _world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(_dir, "settings.json"), AssetRoot = Path.Combine(_dir, "assets") }));
        _world.Log.WriteToConsole = false;
        _world.AddSystem(new InputSystem(_world));
        _world.Screen.Width = 1280;
        _world.Screen.Height = 720;
        var cam = new GameObject(_world, "Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();

        var cover = new Texture2D(1280, 720, "cover");
        cover.Pixels.Fill(new Color32(255, 255, 255, 255));
        var brush = new Texture2D(101, 101, "brush");
        for (var y = 0; y < 101; y++)
            for (var x = 0; x < 101; x++)
            {
                var inside = (x - 50) * (x - 50) + (y - 50) * (y - 50) <= 50 * 50;
                brush.Pixels[y * 101 + x] = new Color32(255, 255, 255, inside ? (byte)255 : (byte)0);
            }
        var go = new GameObject(_world, "book");
        _book = go.AddComponent<SketchBook>();
        _book.sketchTexture = cover;
        _book.brushTexture = brush;
        _book.brushRadius = 50;
        _book.PixelGap = 0.5f;
        _book.SketchInit();
        _book.SketchStart();

        _left = ToScreen(camera, new Vector2(-0.5f, 0));
        _right = ToScreen(camera, new Vector2(0.5f, 0));
        _world.Input.Enqueue(new InputEvent(InputEventKind.PointerMove, _left));
        _world.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, _left));
        _world.Step(1f / 60f);
        // Warm up: the first passes clear the band; later ones find it clear and cost the same stamping.
        for (var i = 0; i < 120; i++) RubbingFrame();
        // A frame that takes no stroke step would measure nothing.
        if (_book.ErasedPixelCount == 0) throw new InvalidOperationException("the warm-up strokes cleared nothing");
    }

    static Vector2 ToScreen(Camera camera, Vector2 world)
    {
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Shutdown();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>One frame with the pointer held and moved across one world unit of the cover.</summary>
    [Benchmark]
    public void RubbingFrame()
    {
        _atRight = !_atRight;
        _world.Input.Enqueue(new InputEvent(InputEventKind.PointerMove, _atRight ? _right : _left));
        _world.Step(1f / 60f);
        _book.CoverTexture!.ClearPendingUpload();
    }
}
