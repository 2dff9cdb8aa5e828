/*
 * Tests the seeded random generator for repeatability, exact range ends and even spread. Each test
 * takes a generator from Seeded, so the statistical checks see the same draws on each run and
 * cannot fail now and then by chance. Spread is checked by sorting many draws into buckets and
 * allowing a margin around the fair share.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class GameRandomTests
{
    private static GameRandom Seeded(int seed = 1234)
    {
        var random = new GameRandom();
        random.InitState(seed);
        return random;
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = Seeded(42);
        var b = Seeded(42);

        for (int i = 0; i < 100; i++)
        {
            // Mixing three kinds of draw on the same pair shows that the generators stay in step
            // across kinds, not just within one.
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Value, b.Value);
            Assert.Equal(a.InsideUnitCircle, b.InsideUnitCircle);
        }
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(-2, 3)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MinValue + 4)]
    public void Integer_range_includes_min_excludes_max_and_is_even(int min, int max)
    {
        var random = Seeded();
        // Stays small even for the int.MinValue row: (int.MinValue + 4) - int.MinValue is 4.
        // Subtracting min also turns each value into an index from 0 to span - 1.
        int span = max - min;
        const int drawsPerValue = 4000;
        var counts = new int[span];

        for (int i = 0; i < span * drawsPerValue; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            counts[value - min]++;
        }

        // Each value near its share: 4000 ± 10 % is far outside chance for a fair draw.
        Assert.All(counts, c => Assert.InRange(c, drawsPerValue * 0.9, drawsPerValue * 1.1));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_integer_range_gives_min(int min, int max)
    {
        // A max equal to or below min must not throw: (5, 2) gives 5.
        Assert.Equal(min, Seeded().Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e-7f)]
    [InlineData(2f, -2f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    public void Float_range_reaches_both_ends_exactly_and_stays_inside(float min, float max)
    {
        // The last and first steps must give the ends themselves, not a rounded neighbour.
        Assert.Equal(min, GameRandom.Step(min, max, 0));
        Assert.Equal(max, GameRandom.Step(min, max, GameRandom.Steps));

        // Sorted because a reversed range has min above max, and InRange needs its lower bound
        // first.
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        foreach (int k in new[] { 1, GameRandom.Steps / 2, GameRandom.Steps - 1 })
            Assert.InRange(GameRandom.Step(min, max, k), lo, hi);

        var random = Seeded();
        for (int i = 0; i < 2000; i++)
            Assert.InRange(random.Range(min, max), lo, hi);
    }

    [Fact]
    public void Value_spreads_evenly_over_zero_to_one()
    {
        var random = Seeded();
        const int draws = 40_000;
        var quarters = new int[4];
        for (int i = 0; i < draws; i++)
        {
            float v = random.Value;
            Assert.InRange(v, 0f, 1f);
            // Value may be exactly 1, which gives (int)(1 * 4) = 4; the Min puts it into the last
            // bucket instead of past the array.
            quarters[Math.Min(3, (int)(v * 4))]++;
        }

        Assert.All(quarters, q => Assert.InRange(q, draws / 4 * 0.9, draws / 4 * 1.1));
    }

    [Fact]
    public void Inside_unit_circle_covers_the_disc_evenly()
    {
        var random = Seeded();
        const int draws = 40_000;
        int innerHalf = 0;
        for (int i = 0; i < draws; i++)
        {
            float length = random.InsideUnitCircle.Length();
            // The slack above 1 allows for float rounding in Length.
            Assert.InRange(length, 0f, 1.000001f);
            if (length < 0.5f) innerHalf++;
        }

        // The disc of radius 0.5 holds a quarter of the area; points bunched at the centre would give half.
        Assert.InRange(innerHalf / (double)draws, 0.23, 0.27);
    }

    [Fact]
    public void On_unit_circle_has_length_one_in_every_direction()
    {
        var random = Seeded();
        var quadrants = new int[4];
        const int draws = 20_000;
        for (int i = 0; i < draws; i++)
        {
            var p = random.OnUnitCircle;
            Assert.InRange(p.Length(), 0.99999f, 1.00001f);
            // The signs pick the bucket: x adds 1 when negative and y adds 2, so (-0.6, -0.8)
            // lands in 3.
            quadrants[(p.X >= 0 ? 0 : 1) + (p.Y >= 0 ? 0 : 2)]++;
        }

        // The fair share is 20,000 / 4 = 5,000, so each quadrant may hold 4,500 to 5,500.
        Assert.All(quadrants, q => Assert.InRange(q, draws / 4 * 0.9, draws / 4 * 1.1));
    }
}
