/*
 * Times an interface in two separate parts: a world step with a pointer move queued, and a canvas
 * draw into a surface that counts calls instead of painting. Setup builds the canvas with its
 * buttons, labels, slider and gauge, then runs both parts once or more before measuring. Both
 * benchmarks share that world, and the frame counter runs on between calls to keep the pointer
 * moving.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Bench;

/// <summary>
/// An interface of 50 labelled buttons, a slider and a gauge: one frame of event routing with the pointer
/// moving over it, and one canvas draw into a surface that only counts. Both should allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    World _world = null!;
    Canvas _canvas = null!;
    CountingGraphics _graphics = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(Path.GetTempPath(), "ui-bench-settings.json"), CollectGarbageOnSceneLoad = false }));
        _world.Log.WriteToConsole = false;
        // The runner is not kept, as frames are stepped through the world directly; only what its
        // constructor does to the world counts here.
        _ = new HeadlessRunner(_world);
        var root = RectTransform.NewObject(_world, "Canvas");
        _canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        for (var i = 0; i < 50; i++)
        {
            var b = RectTransform.NewObject(_world, "Button " + i, root.Transform);
            var rt = (RectTransform)b.Transform;
            rt.SizeDelta = new Vector2(200, 50);
            // Five buttons to a row, with gaps of 20 across and 10 between rows. Button 7 is in
            // column 2 of row 1, at (-60, -240).
            rt.AnchoredPosition = new Vector2(-500 + i % 5 * 220, -300 + i / 5 * 60);
            b.AddComponent<Image>().Color = new Color(0.9f, 0.5f, 0.2f);
            b.AddComponent<Button>().OnClick.AddListener(() => { });
            var label = RectTransform.NewObject(_world, "Label", b.Transform);
            ((RectTransform)label.Transform).Stretch();
            var t = label.AddComponent<Text>();
            // Labels alternate between plain Korean text and text with a bold tag, so both kinds
            // are part of the draw.
            t.Value = i % 2 == 0 ? $"버튼 {i}" : $"<b>Button</b> {i}";
        }
        var slider = RectTransform.NewObject(_world, "Slider", root.Transform);
        slider.AddComponent<Image>();
        slider.AddComponent<Slider>().Value = 0.5f;
        var gauge = RectTransform.NewObject(_world, "Gauge", root.Transform).AddComponent<Image>();
        gauge.Type = ImageType.Filled;
        gauge.FillAmount = 0.3f;
        _graphics = new CountingGraphics();
        for (var i = 0; i < 10; i++) EventFrame();
        DrawCanvas();
    }

    [Benchmark]
    public void EventFrame()
    {
        _frame++;
        // The remainders keep the pointer within x 100 to 1099 and y 100 to 599 while its position
        // changes every frame: frame 1 gives (101, 101), frame 500 gives (600, 100).
        _world.Input.Enqueue(new Engine.Input.InputEvent(Engine.Input.InputEventKind.PointerMove, new Vector2(100 + _frame % 1000, 100 + _frame % 500)));
        _world.Step(1f / 60f);
    }

    [Benchmark]
    public int DrawCanvas()
    {
        // Reset first, so the result is the number of calls made by this draw alone.
        _graphics.Count = 0;
        _canvas.DrawCanvas(_graphics);
        return _graphics.Count;
    }

    sealed class CountingGraphics : IGraphics
    {
        public int Count;
        public void FillRect(in Matrix3x2 matrix, Rect rect, Color color) => Count++;
        public void FillRoundedRect(in Matrix3x2 matrix, Rect rect, float radius, Color color) => Count++;
        public void FillEllipse(in Matrix3x2 matrix, Vector2 center, Vector2 radii, Color color) => Count++;
        public void FillPolygon(in Matrix3x2 matrix, ReadOnlySpan<Vector2> points, Color color) => Count++;
        public void DrawLine(in Matrix3x2 matrix, Vector2 a, Vector2 b, float width, Color colorA, Color colorB) => Count++;
        public void DrawTexture(in Matrix3x2 matrix, Texture2D texture, Rect source, Rect rect, Color tint) => Count++;
        public void DrawText(in Matrix3x2 matrix, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) => Count++;
        /// <summary>
        /// Measuring is not counted as drawing. Width is half the size per character, so six
        /// characters at size 20 measure 60 by 20, with no font needed.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    }
}
