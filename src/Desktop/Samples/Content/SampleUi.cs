using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Framework.Gauges;
using System.Numerics;

namespace Desktop.Samples.Content;

/// <summary>Small builders for the sample's interface: an overlay canvas scaled from 1280 × 720, labels,
/// buttons and a gauge. Positions are design pixels from the screen centre.</summary>
public static class SampleUi
{
    public static void SetText(Text? text, string value)
    {
        if (text.IsAlive()) text!.Value = value;
    }

    public static Canvas NewCanvas(World world, Transform parent, int order = 0) =>
        Game.App.ShellUi.NewCanvas(world, "Canvas", order, parent).GetComponent<Canvas>()!;

    public static RectTransform Element(World world, string name, Transform parent, Vector2 position, Vector2 size) =>
        Game.App.ShellUi.Element(world, name, parent, position, size);

    public static Text Label(World world, Transform parent, string name, string value, int fontSize, Vector2 position, Vector2 size, Color color) =>
        Game.App.ShellUi.Label(world, name, parent, value, fontSize, position, size, color);

    public static Button NewButton(World world, Transform parent, string name, string caption, Vector2 position, Vector2 size, Color color)
    {
        var rt = Element(world, name, parent, position, size);
        rt.GameObject.AddComponent<Image>().Color = color;
        var button = rt.GameObject.AddComponent<Button>();
        var label = Label(world, rt, "Label", caption, 28, Vector2.Zero, size, Color.White);
        label.RectTransform!.Stretch();
        return button;
    }

    /// <summary>A gauge bar on the given interface parent: track, fill and a <see cref="SmoothSlider"/>.</summary>
    public static SmoothSlider NewGauge(World world, Transform parent, Vector2 position, Vector2 size) =>
        SmoothSlider.Build(world, parent, position, size);
}
