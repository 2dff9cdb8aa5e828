/*
 * Tests DataRanges, which checks loaded data fields against their ranges, replaces a bad value
 * with the shipped one and logs a warning. Each test takes a fresh checker and log from Ranges,
 * spoils a field of a Sheet, passes it by reference to one check, then compares the field and the
 * output of Warnings. The messages quote the argument as written in the call, so local names such
 * as sheet, empty and holed are part of the expected texts.
 */
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Resources;

public class DataRangesTests
{
    sealed class Row
    {
        public float speed = 2f;
        public int count = 3;
    }

    /// <summary>
    /// These are fields and not properties because the checks take them by ref and write the
    /// replacement back.
    /// </summary>
    sealed class Sheet
    {
        public int gauge_max = 10;
        public float speed = 1.5f;
        public float low = 1f, high = 2f;
        public Row[] rows = { new(), new() { speed = 4f } };
        public float[] levels = { 0.6f, 0.3f, 0f };
        public EaseCurve ease = EaseCurve.Linear();
    }

    /// <summary>
    /// The log is returned with the checker so that a test can count the warnings of its own calls,
    /// starting from none.
    /// </summary>
    static (DataRanges ranges, Log log) Ranges()
    {
        var log = new Log { WriteToConsole = false };
        return (new DataRanges("CarData", log), log);
    }

    static string[] Warnings(Log log) => log.Records.Where(r => r.Level == LogLevel.Warning).Select(r => r.Message).ToArray();

    /// <summary>
    /// Both ends, 1 and 50, are allowed. A value outside is not clamped to the nearest end: 0
    /// becomes the shipped 10, not 1.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(1, 1)]
    [InlineData(50, 50)]
    [InlineData(0, 10)]
    [InlineData(-6, 10)]
    [InlineData(int.MaxValue, 10)]
    public void A_count_outside_its_range_takes_the_shipped_value(int stored, int used)
    {
        var (r, log) = Ranges();
        var sheet = new Sheet { gauge_max = stored };
        r.Count(ref sheet.gauge_max, 1, 50, 10);
        Assert.Equal(used, sheet.gauge_max);
        Assert.Equal(stored == used ? 0 : 1, Warnings(log).Length);
    }

    [Fact]
    public void The_warning_names_the_asset_the_field_as_written_the_value_and_what_is_used()
    {
        var (r, log) = Ranges();
        var sheet = new Sheet { gauge_max = int.MaxValue };
        r.Count(ref sheet.gauge_max, 1, 50, 10);
        Assert.Equal(new[] { "CarData: sheet.gauge_max is 2147483647, outside its range (1 to 50); using 10" }, Warnings(log));
        Assert.Equal(1, r.Warnings);
    }

    /// <summary>
    /// Zero itself is refused. NaN is false in every ordered comparison, so a check written only as
    /// "too low or too high" would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(1e30f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_speed_must_be_above_zero_and_at_most_its_limit(float stored)
    {
        var (r, log) = Ranges();
        var sheet = new Sheet { speed = stored };
        r.Positive(ref sheet.speed, 20f, 1.5f);
        Assert.Equal(1.5f, sheet.speed);
        Assert.Contains("sheet.speed", Assert.Single(Warnings(log)));
    }

    [Fact]
    public void A_crossed_pair_takes_both_shipped_values()
    {
        var (r, log) = Ranges();
        var sheet = new Sheet { low = 3f, high = 2f };
        // Neither number shows which of the two is wrong, so 3 and 2 are both replaced, giving 1
        // and 2.
        r.Ordered(ref sheet.low, ref sheet.high, 1f, 2f);
        Assert.Equal((1f, 2f), (sheet.low, sheet.high));
        Assert.Equal("CarData: sheet.low and sheet.high are 3 and 2, outside their range (the first at most the second); using 1 and 2",
            Assert.Single(Warnings(log)));
    }

    [Fact]
    public void An_empty_list_or_one_with_a_hole_takes_the_shipped_rows()
    {
        var (r, log) = Ranges();
        var shipped = new Sheet();
        var empty = new Sheet { rows = Array.Empty<Row>() };
        r.Rows(ref empty.rows, 1, 3, shipped.rows);
        var holed = new Sheet { rows = new Row[] { new(), null! } };
        r.Rows(ref holed.rows, 1, 3, shipped.rows);
        // Row defines no equality of its own, so this holds only if the result contains the very
        // same Row objects as the shipped list.
        Assert.Equal(shipped.rows, empty.rows);
        Assert.Equal(shipped.rows, holed.rows);
        Assert.Equal(new[]
        {
            "CarData: empty.rows is empty, outside its range (1 to 3 items); using the 2 shipped items",
            "CarData: holed.rows is 2 items with an empty one, outside its range (1 to 3 items); using the 2 shipped items",
        }, Warnings(log));
    }

    [Fact]
    public void Rows_are_checked_against_the_shipped_row_at_their_place_and_named_by_list_and_index()
    {
        var (r, log) = Ranges();
        var shipped = new Sheet();
        // Three stored rows meet two shipped ones with speeds 2 and 4. The bad speeds become 2, 4
        // and again 4, and the count of 99 becomes 3.
        var sheet = new Sheet { rows = new Row[] { new() { speed = 0f }, new() { speed = -1f }, new() { count = 99, speed = 1e30f } } };
        r.Each(sheet.rows, shipped.rows, static (r, row, ship) =>
        {
            // Row is a class, so the write through ref changes the object in the sheet's array.
            // The warning replaces "row" with the list and index, as in sheet.rows[0].speed.
            r.Positive(ref row.speed, 10f, ship.speed);
            r.Count(ref row.count, 1, 5, ship.count);
        });
        // Past the shipped rows the last one gives the fallbacks.
        Assert.Equal(new[] { 2f, 4f, 4f }, sheet.rows.Select(x => x.speed));
        Assert.Equal(3, sheet.rows[2].count);
        var told = Warnings(log);
        // Three speeds and one count are wrong. Warnings come row by row in the order of the
        // checks, so the count of the third row is last.
        Assert.Equal(4, told.Length);
        Assert.StartsWith("CarData: sheet.rows[0].speed is 0,", told[0]);
        Assert.StartsWith("CarData: sheet.rows[2].count is 99,", told[3]);
    }

    /// <summary>
    /// The limits are 1 to 5 items, each from 0 to 1: the first list is too short and the others
    /// hold 2 and -0.1. One bad number discards the whole list, so the good 0.5 goes too, with a
    /// single warning.
    /// </summary>
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0.5f, 2f })]
    [InlineData(new[] { 0.5f, -0.1f })]
    public void A_number_list_of_the_wrong_length_or_with_a_number_out_of_range_takes_the_shipped_list(float[] stored)
    {
        var (r, log) = Ranges();
        var sheet = new Sheet { levels = stored };
        r.Numbers(ref sheet.levels, 1, 5, 0f, 1f, new[] { 0.6f, 0.3f, 0f });
        Assert.Equal(new[] { 0.6f, 0.3f, 0f }, sheet.levels);
        Assert.Single(Warnings(log));
    }

    /// <summary>
    /// True marks curves that are kept, including one that passes slightly over 1 on its way. The
    /// refused ones have no keys, two keys at the same time, an end at 0, or an end far away. The
    /// last has correct end keys but a starting slope of 40 that throws it far off between them, so
    /// looking at the keys alone is not enough.
    /// </summary>
    public static TheoryData<EaseKey[], bool> Eases() => new()
    {
        { new[] { new EaseKey(0, 0, 1, 1), new EaseKey(1, 1, 1, 1) }, true },
        { new[] { new EaseKey(0, 0, 0, 2.2f), new EaseKey(0.8f, 1.04f), new EaseKey(1, 1, -0.4f) }, true },
        { Array.Empty<EaseKey>(), false },
        { new[] { new EaseKey(0, 0), new EaseKey(0, 0) }, false },
        { new[] { new EaseKey(0, 0), new EaseKey(1, 0) }, false },
        { new[] { new EaseKey(0, 0), new EaseKey(1e30f, 1e30f) }, false },
        { new[] { new EaseKey(0, 0, 0, 40), new EaseKey(1, 1) }, false },
    };

    [Theory, MemberData(nameof(Eases))]
    public void An_ease_runs_from_zero_to_one_without_leaving_the_screen(EaseKey[] keys, bool kept)
    {
        var (r, log) = Ranges();
        var shipped = EaseCurve.Linear();
        var sheet = new Sheet { ease = new EaseCurve(keys) };
        r.Ease(ref sheet.ease, shipped);
        // A refused curve is replaced by the shipped object itself, so a reference comparison
        // tells whether the stored one was kept, even where both are straight lines.
        Assert.Equal(kept, !ReferenceEquals(shipped, sheet.ease));
        Assert.Equal(kept ? 0 : 1, Warnings(log).Length);
    }
}
