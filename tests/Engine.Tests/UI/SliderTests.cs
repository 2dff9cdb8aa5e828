/*
 * Checks that a Slider keeps its value in range, reports changes and links the value to its fill
 * and to the pointer. Tests add the component to a bare object from RectTransformFor and set its
 * range before the value; the last one also builds a fill and presses on the slider.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 10f, false, 5f, 5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 4f, false, 0f, 2f)]
    public void The_value_stays_in_range(float min, float max, bool whole, float set, float expected)
    {
        using var s = new UiScene();
        var slider = RectTransformFor(s).AddComponent<Slider>();
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    /// <summary>
    /// The listener hears a value only when it really changes, whether through Value or through a
    /// lowered maximum. SetValueWithoutNotify stays silent, and raising the maximum to 20 leaves 1
    /// alone, so just 8 and 5 arrive.
    /// </summary>
    [Fact]
    public void Lowering_the_maximum_clamps_and_notifies_once_per_change()
    {
        using var s = new UiScene();
        var slider = RectTransformFor(s).AddComponent<Slider>();
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(v => changes.Add(v));
        slider.MaxValue = 10f;
        slider.Value = 8f;
        slider.Value = 8f;           // no change, no call
        slider.MaxValue = 5f;        // clamped to 5
        slider.SetValueWithoutNotify(1f);
        slider.MaxValue = 20f;       // value 1 stays

        Assert.Equal(new[] { 8f, 5f }, changes);
        Assert.Equal(1f, slider.Value, 4);
    }

    [Fact]
    public void The_fill_stretches_to_the_value_and_a_press_moves_the_value_to_the_pointer()
    {
        using var s = new UiScene();
        var root = RectTransformFor(s);
        var rt = (RectTransform)root.Transform;
        rt.SizeDelta = new Vector2(400, 40);
        // This image gives the slider's whole area something for the pointer to hit; the fill's
        // image covers only the filled part, which at 25 ends left of the press.
        root.AddComponent<Image>();
        var fillArea = RectTransform.NewObject(s.World, "Fill Area", rt);
        ((RectTransform)fillArea.Transform).Stretch();
        var fill = RectTransform.NewObject(s.World, "Fill", fillArea.Transform);
        var fillRt = (RectTransform)fill.Transform;
        fillRt.Stretch();
        fill.AddComponent<Image>();
        var slider = root.AddComponent<Slider>();
        slider.FillRect = fillRt;
        slider.MaxValue = 100f;

        slider.Value = 25f;
        Assert.Equal(100f, fillRt.Rect.Width, 3);

        // The slider runs from -200 to 200 around the centre, so 100 is (100 + 200) / 400 = 0.75
        // of the range. The press is still held during the next move, which makes it a drag, and
        // -300 is clamped to the minimum.
        s.Down(UiScene.Screen(new(100, 0))); // three quarters along
        Assert.Equal(75f, slider.Value, 2);
        s.Move(UiScene.Screen(new(-300, 0))); // dragged past the left end
        Assert.Equal(0f, slider.Value, 2);
    }

    /// <summary>
    /// Returns the game object, not its RectTransform, and leaves adding the Slider to the caller.
    /// </summary>
    static Engine.Core.GameObject RectTransformFor(UiScene s) => RectTransform.NewObject(s.World, "Slider", s.Canvas.Transform);
}
