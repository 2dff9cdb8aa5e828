/*
 * Exercises JsonFill, which writes JSON text into an object by member name, using a sheet class
 * whose members cover the kinds of value being tried. Overwrite gets a prepared Sheet and a log,
 * so a test can compare what the text left alone with the defaults and read back what was
 * reported; FromJson returns a new value and is called here without a log. Outcomes come in three
 * grades: a clean fill logs nothing, a misfit value costs one warning while the rest is filled,
 * and unusable text costs one error and changes nothing. xUnit builds a new instance of the class
 * per case, so the log starts empty.
 */
using Engine.Diagnostics;
using Engine.Resources;

namespace Engine.Tests.Resources;

public class JsonFillTests
{
    /// <summary>
    /// The order matters because JSON may give a number: 2 has to land on Scared. Names match by
    /// exact case, so "Happy" fits and "happy" is refused.
    /// </summary>
    public enum EMood { Calm, Happy, Scared }

    public class Sound
    {
        public float bgm_volume = 1f;
        public int narr_volume = 1;
    }

    public struct Point
    {
        public int x;
        public int y;
    }

    public class Step
    {
        public string name = "";
        public float delay;
    }

    public class Sheet
    {
        public Sound sound = new();
        /// <summary>
        /// Starts null, so filling it shows that an absent object is created before its members are
        /// written.
        /// </summary>
        public Sound? spare;
        public Point origin;
        public List<Step> steps = new();
        public int[] levels = [];
        public EMood mood;
        public EMood other;
        public string title = "untitled";
        public bool enabled;
        public long ticks;
        public double ratio;
        /// <summary>
        /// Starts at 3 so that a JSON null has a value to clear.
        /// </summary>
        public int? optional = 3;
        /// <summary>
        /// Differs from the next field by case alone. The distinct defaults 7 and 8 reveal a value
        /// that went to the wrong one.
        /// </summary>
        public int count = 7;
        public int Count = 8;
        public float Speed { get; set; } = 1f;
        public int ReadOnlyValue { get; } = 5;
        public readonly int fixedValue = 9;
    }

    private readonly Log _log = new() { WriteToConsole = false };

    /// <summary>
    /// The query runs again at each read, so it also sees records logged after the test began.
    /// </summary>
    private IEnumerable<string> Warnings =>
        _log.Records.Where(r => r.Level == LogLevel.Warning).Select(r => r.Message);

    [Fact]
    public void Fills_nested_records_lists_arrays_enums_and_primitives()
    {
        var sheet = new Sheet();
        // Held before the call, because equal values alone could not tell a filled object from a
        // replaced one.
        var keptSound = sheet.sound;

        JsonFill.Overwrite("""
            {
              "sound": { "bgm_volume": 0.5, "narr_volume": 2 },
              "spare": { "narr_volume": 4 },
              "origin": { "x": 3, "y": -1 },
              "steps": [ { "name": "open", "delay": 1.5 }, { "name": "close" } ],
              "levels": [1, 2, 3],
              "mood": 2,
              "other": "Happy",
              "title": "주방",
              "enabled": true,
              "ticks": 638712345678901234,
              "ratio": 0.125,
              "optional": null,
              "Speed": 2.5,
              "unknown": { "ignored": true }
            }
            """, sheet, _log);

        Assert.Same(keptSound, sheet.sound); // nested records are filled in place
        Assert.Equal(0.5f, sheet.sound.bgm_volume, 5);
        Assert.Equal(2, sheet.sound.narr_volume);
        Assert.NotNull(sheet.spare);
        Assert.Equal(4, sheet.spare!.narr_volume);
        Assert.Equal(1f, sheet.spare.bgm_volume, 5); // created with its defaults
        Assert.Equal(3, sheet.origin.x);
        Assert.Equal(-1, sheet.origin.y);
        Assert.Equal(["open", "close"], sheet.steps.Select(s => s.name));
        Assert.Equal(1.5f, sheet.steps[0].delay, 5);
        Assert.Equal([1, 2, 3], sheet.levels);
        Assert.Equal(EMood.Scared, sheet.mood);
        Assert.Equal(EMood.Happy, sheet.other);
        Assert.Equal("주방", sheet.title);
        Assert.True(sheet.enabled);
        // Near this number doubles lie 128 apart, so reading it through a double would change the
        // last digits.
        Assert.Equal(638712345678901234L, sheet.ticks);
        Assert.Equal(0.125, sheet.ratio, 9);
        Assert.Null(sheet.optional);
        Assert.Equal(2.5f, sheet.Speed, 5);
        // The text also holds a key with no matching member; it has to be skipped without a
        // record.
        Assert.Empty(_log.Records);
    }

    [Fact]
    public void Absent_keys_and_other_cases_leave_fields_untouched()
    {
        var sheet = new Sheet { title = "kept", count = 7 };
        sheet.steps.Add(new Step { name = "old" });

        // "COUNT" matches neither count nor Count, and "Title" does not match title, so
        // narr_volume is the one member written.
        JsonFill.Overwrite("""{ "sound": { "narr_volume": 3 }, "COUNT": 1, "Title": "x" }""", sheet, _log);

        Assert.Equal(3, sheet.sound.narr_volume);
        Assert.Equal(1f, sheet.sound.bgm_volume, 5);
        Assert.Equal("kept", sheet.title);
        Assert.Equal(7, sheet.count);
        Assert.Equal(8, sheet.Count);
        Assert.Equal(["old"], sheet.steps.Select(s => s.name));
    }

    [Fact]
    public void Exact_names_pick_between_fields_that_differ_only_in_case()
    {
        var sheet = JsonFill.FromJson<Sheet>("""{ "count": 1, "Count": 2 }""");

        Assert.Equal(1, sheet.count);
        Assert.Equal(2, sheet.Count);
    }

    /// <summary>
    /// Each fragment is valid JSON that its member can't take: 2.5 has a fraction, 1e20 is beyond
    /// Int32, and the rest have the wrong kind, case or name.
    /// </summary>
    [Theory]
    [InlineData("\"count\": \"abc\"")]
    [InlineData("\"count\": 2.5")]
    [InlineData("\"count\": 1e20")]
    [InlineData("\"count\": true")]
    [InlineData("\"count\": [1]")]
    [InlineData("\"mood\": \"happy\"")]
    [InlineData("\"mood\": \"Angry\"")]
    [InlineData("\"title\": 5")]
    [InlineData("\"sound\": 5")]
    [InlineData("\"steps\": {\"name\": \"x\"}")]
    public void A_value_that_does_not_fit_is_warned_about_and_the_rest_still_filled(string member)
    {
        var sheet = new Sheet { title = "kept", mood = EMood.Calm };
        // The misfit goes first and enabled after it, so a true enabled proves that filling went
        // on past the bad value.
        string json = "{" + member + """, "enabled": true}""";

        JsonFill.Overwrite(json, sheet, _log);

        Assert.Equal(7, sheet.count);
        Assert.Equal(EMood.Calm, sheet.mood);
        Assert.Equal("kept", sheet.title);
        Assert.Equal(1, sheet.sound.narr_volume);
        Assert.Empty(sheet.steps);
        Assert.True(sheet.enabled);
        Assert.Single(Warnings);
        Assert.False(_log.HasErrors);
    }

    /// <summary>
    /// The message names the type and member, the expected type by its runtime name, the offending
    /// value as spelled in the text (1e30, not expanded) and the value that stays.
    /// </summary>
    [Theory]
    [InlineData("""{"count": 1e30}""", "Sheet.count expects Int32 but the text has the number 1e30; kept its value 7")]
    [InlineData("""{"mood": "Angry"}""", "Sheet.mood expects EMood but the text has the text \"Angry\"; kept its value Calm")]
    [InlineData("""{"title": 5}""", "Sheet.title expects String but the text has the number 5; kept its value kept")]
    public void The_warning_says_which_value_plays_instead(string json, string told)
    {
        JsonFill.Overwrite(json, new Sheet { title = "kept", mood = EMood.Calm }, _log);

        Assert.Equal("json: " + told, Assert.Single(Warnings));
    }

    /// <summary>
    /// What counts is the value, not the spelling: 3.0 has no fraction left to lose, and quoted
    /// digits are read as a number.
    /// </summary>
    [Theory]
    [InlineData("""{"count": 3.0}""", 3)]
    [InlineData("""{"count": "12"}""", 12)]
    [InlineData("""{"count": -4}""", -4)]
    public void Whole_numbers_fill_int_fields_however_they_are_written(string json, int expected)
    {
        Assert.Equal(expected, JsonFill.FromJson<Sheet>(json).count);
    }

    [Fact]
    public void Read_only_members_are_not_written()
    {
        var sheet = JsonFill.FromJson<Sheet>("""{"ReadOnlyValue": 1, "fixedValue": 2}""");

        Assert.Equal(5, sheet.ReadOnlyValue);
        Assert.Equal(9, sheet.fixedValue);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"count": 1,}""")]
    [InlineData("""{"count": 1} trailing""")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData(null)]
    public void Bad_json_is_an_error_and_leaves_the_target_untouched(string? json)
    {
        var sheet = new Sheet();

        JsonFill.Overwrite(json!, sheet, _log);

        // Two of the cases hold a readable count of 1 ahead of the fault. That 7 survives means
        // the whole text is checked before any member is written.
        Assert.Equal(7, sheet.count);
        Assert.Equal("untitled", sheet.title);
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void FromJson_fills_structs_and_works_without_a_log()
    {
        var point = JsonFill.FromJson<Point>("""{"x": 5, "y": 6}""");
        // With no log to take the error, broken text still returns a value, here the struct's
        // default with x at 0.
        var fallback = JsonFill.FromJson<Point>("broken");

        Assert.Equal(5, point.x);
        Assert.Equal(6, point.y);
        Assert.Equal(0, fallback.x);
    }
}
