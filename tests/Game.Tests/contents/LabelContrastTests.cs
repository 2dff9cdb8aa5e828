using Engine.Mathematics;
using Engine.Rendering;
using Game.App;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// A word written on a prop reads against the prop's own fill: dark letters never sit on a dark fill, nor light
/// letters on a light one ("Coat" in dark ink on the dark blue coat could not be read).
/// </summary>
public class LabelContrastTests : IClassFixture<BuiltScenes.All>
{
    [Theory]
    [MemberData(nameof(ScreenLayoutTests.Contents), MemberType = typeof(ScreenLayoutTests))]
    public void Every_word_on_a_prop_stands_apart_from_the_props_fill(EScene content, ELanguage language)
    {
        var faults = BuiltScenes.Of(content, language).Contrast;
        Assert.True(faults.Count == 0, $"{content} in {language}: " + string.Join("; ", faults));
    }

    /// <summary>The words of a built scene written on a flat fill too close to their own lightness.</summary>
    internal static List<string> ContrastFaults(Engine.Core.World world)
    {
        var faults = new List<string>();
        foreach (var label in world.FindObjectsOfType<TextRenderer>(true))
        {
            if (string.IsNullOrWhiteSpace(label.Text) || label.Transform.Parent is not { } parent) continue;
            // The fill is the flat shape the word is written on: its own object's picture.
            if (parent.GameObject.GetComponent<SpriteRenderer>() is not { } fill || fill.Color.A < 0.5f) continue;
            if (fill.Sprite != ContentArt.Square() && fill.Sprite?.Name != EffectArt.Circle().Name) continue;
            if (MathF.Abs(Luma(label.Color) - Luma(fill.Color)) < ContentArt.LeastContrast)
                faults.Add($"\"{label.Text}\" on {ScreenLayout.PathOf(parent.GameObject)}");
        }
        return faults;
    }

    [Fact]
    public void A_word_on_a_dark_fill_is_written_light_and_on_a_light_fill_dark()
    {
        using var t = new GameTestWorld();
        var dark = ContentArt.Rect(t.World, "Coat", null, default, System.Numerics.Vector2.One, new Color(0.24f, 0.44f, 0.69f), "Coat");
        var light = ContentArt.Disc(t.World, "Hat", null, default, 1f, new Color(0.95f, 0.82f, 0.42f), "Hat");
        Assert.Equal(Color.White, dark.GetComponentInChildren<TextRenderer>()!.Color);
        Assert.Equal(ContentArt.Ink, light.GetComponentInChildren<TextRenderer>()!.Color);
    }

    static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
