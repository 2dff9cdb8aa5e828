/*
 * Checks, for three rotations, how far from the arrow's tip ContentArt.Arrow puts its word, and
 * that the word does not turn with the arrow.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

public class ContentArtTests
{
    [Theory]
    [InlineData(0f, 0f, 1.35f)]
    [InlineData(-90f, 0.75f, 0.55f)]
    [InlineData(90f, -0.75f, 0.55f)]
    public void An_arrow_word_sits_past_an_upright_tail_or_above_a_sideways_shaft_and_stays_upright(float rotation, float dx, float dy)
    {
        using var t = new GameTestWorld();
        var tip = new Vector2(2f, -1f);
        var arrow = ContentArt.Arrow(t.World, "Arrow", null, tip, "push left", rotation: rotation);
        var word = arrow.GetComponentInChildren<TextRenderer>()!;
        var at = word.Transform.Position;
        Assert.Equal(tip.X + dx, at.X, 3);
        Assert.Equal(tip.Y + dy, at.Y, 3);
        // The remainder can land just under a full turn, so angles near 0 and near 360 both count
        // as upright.
        var turn = word.Transform.EulerAngles.Z % 360f;
        Assert.True(MathF.Abs(turn) < 0.01f || MathF.Abs(turn - 360f) < 0.01f, $"the word is turned {turn} degrees");
    }
}
