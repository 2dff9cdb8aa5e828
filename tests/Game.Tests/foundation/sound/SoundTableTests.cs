/*
 * Checks the data side of sound: finding a row by key among several tables, choosing a clip name
 * by language, drawing one of a row's takes and settling its length. Lookups go through the static
 * Util methods, mostly with tables built by the Table helper. Each test creates a GameTestWorld
 * even when it plays nothing, because lookup errors are read from that world's log and the draws
 * use its random source.
 */
using Engine.Diagnostics;
using Game.App;
using Norva.Module.Sound;
using SoundUtil = Norva.Module.Sound.Util;

namespace Game.Tests.foundation.sound;

public class SoundTableTests
{
    /// <summary>
    /// Gives each key one row with a single take, in the order passed. The tests vary only which
    /// table holds which key.
    /// </summary>
    static SoundSourceData Table(params string[] keys)
    {
        var t = new SoundSourceData();
        foreach (var k in keys) t.Add(new SoundSource(k, ESoundType.Effect, new AudiClipData("Sound/Clips/" + k)));
        return t;
    }

    static string[] Errors(GameTestWorld t) =>
        t.World.Log.Records.Where(r => r.Level == LogLevel.Error).Select(r => r.Message).ToArray();

    /// <summary>
    /// A key held by two or three tables is refused, and the error gives the number of tables
    /// searched and the number that hold it: "twice" is in common and game, hence 3 and 2. Keys are
    /// compared as exact text, so case matters and "~04" is part of the key: asking for take 01
    /// alone does not find the ranged row.
    /// </summary>
    [Theory]
    // tables: c = common, e = expression, g = game, - = absent table
    [InlineData("only_game", "only_game", null)]
    [InlineData("in_common", "in_common", null)]
    [InlineData("missing", null, "missing :: not exist key")]
    [InlineData("twice", null, "duplicated key (SoundSourceDataCount :: 3 key count :: 2)")]
    [InlineData("everywhere", null, "duplicated key (SoundSourceDataCount :: 3 key count :: 3)")]
    [InlineData("eff_tavik_joy_01", null, "eff_tavik_joy_01 :: not exist key")]
    [InlineData("eff_tavik_joy_01~04", "eff_tavik_joy_01~04", null)]
    [InlineData("ONLY_GAME", null, "ONLY_GAME :: not exist key")]
    public void A_key_is_found_when_exactly_one_table_holds_it(string key, string? found, string? error)
    {
        using var t = new GameTestWorld();
        var common = Table("in_common", "twice", "everywhere");
        var expression = Table("everywhere", "eff_tavik_joy_01~04");
        var game = Table("only_game", "twice", "everywhere");

        var row = SoundUtil.GetSoundSourceNull(new[] { common, expression, game }, key);

        Assert.Equal(found, row?.key);
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, Errors(t));
    }

    [Fact]
    public void An_absent_table_holds_nothing_and_the_one_table_lookup_logs_nothing()
    {
        using var t = new GameTestWorld();
        var game = Table("a");
        Assert.Equal("a", SoundUtil.GetSoundSourceNull(new SoundSourceData?[] { null, null, game }, "a")?.key);
        Assert.Null(SoundUtil.GetSoundSourceNull(new SoundSourceData?[] { null, null, null }, "a"));
        // The cast picks the overload for a single table; a bare null would not say which one is
        // meant.
        Assert.Null(SoundUtil.GetSoundSourceNull((SoundSourceData?)null, "a"));
        Assert.Null(SoundUtil.GetSoundSourceNull(game, "b"));
        // The one entry comes from the search over three absent tables. The two single-table
        // misses, including the one for "b", leave no trace.
        Assert.Equal(new[] { "a :: not exist key" }, Errors(t));
    }

    [Fact]
    public void A_managers_missing_key_is_told_to_its_own_world_once_whichever_world_ran_last()
    {
        using var t = new GameTestWorld();
        using var other = new GameTestWorld();
        // Running a frame makes the other world the last one active, so an error sent to whichever
        // world ran last would land in the wrong log. The lookup is given its world and must use
        // that one.
        other.Runner.Frame();
        var tables = new[] { Table("a") };

        Assert.Null(SoundUtil.GetSoundSourceNull(t.World, tables, "gone"));
        // Asked twice on purpose: the same missing key may be logged just once.
        Assert.Null(SoundUtil.GetSoundSourceNull(t.World, tables, "gone"));

        Assert.Equal(new[] { "gone :: not exist key" }, Errors(t));
        Assert.Empty(Errors(other));
    }

    [Fact]
    public void A_key_repeated_inside_one_table_finds_its_first_row_and_refills_are_seen()
    {
        using var t = new GameTestWorld();
        var table = new SoundSourceData();
        var first = new SoundSource("k", ESoundType.Effect, new AudiClipData("one"));
        table.Add(first);
        table.Add(new SoundSource("k", ESoundType.Effect, new AudiClipData("two")));
        Assert.Same(first, SoundUtil.GetSoundSourceNull(table, "k"));
        // Repeats inside one table are not an error, unlike repeats across tables: the first row
        // wins and the dictionary has one entry. Looking up before the list is cleared and then
        // replaced means that an index kept from the old rows would show up below.
        Assert.Single(table.GetSoundSourcesDic());

        table.Clear();
        Assert.Null(SoundUtil.GetSoundSourceNull(table, "k"));
        table.soundSourceList = new List<SoundSource> { new("n", ESoundType.Bgm, new AudiClipData("n")) };
        Assert.Equal("n", SoundUtil.GetSoundSourceNull(table, "n")?.key);
    }

    /// <summary>
    /// An empty name means that there is no clip in that language. English then takes the Korean
    /// name, while Korean gives null even if an English name is present.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.Korean, "kr", "en", "kr")]
    [InlineData(ELanguage.English, "kr", "en", "en")]
    [InlineData(ELanguage.English, "kr", "", "kr")]
    [InlineData(ELanguage.Korean, "", "en", null)]
    [InlineData(ELanguage.English, "", "", null)]
    [InlineData(ELanguage.Korean, "", "", null)]
    public void English_falls_back_to_Korean_and_Korean_has_no_fallback(ELanguage lang, string kr, string en, string? expected)
    {
        using var t = new GameTestWorld();
        GameManager.Language = lang;
        Assert.Equal(expected, new AudiClipData(kr, en).GetClipNameOrNull());
    }

    /// <summary>
    /// One take object serves both calls, so the language has to be read when the name is asked
    /// for, not when the take is made.
    /// </summary>
    [Fact]
    public void Changing_the_language_between_two_plays_changes_the_second_clip()
    {
        using var t = new GameTestWorld();
        var take = new AudiClipData("kr", "en");
        GameManager.Language = ELanguage.Korean;
        var first = take.GetClipNameOrNull();
        GameManager.Language = ELanguage.English;
        Assert.Equal(new[] { "kr", "en" }, new[] { first, take.GetClipNameOrNull() });
    }

    [Fact]
    public void Every_take_of_a_ranged_row_is_drawn_about_equally_often()
    {
        using var t = new GameTestWorld();
        // A fixed seed makes the draws repeatable. With 4000 draws over four takes each should
        // come up about 1000 times, and the band of 150 either way is over five standard
        // deviations (about 27).
        t.World.Random.InitState(1234);
        var row = new SoundSource("eff_sarni_joy_01~04", ESoundType.Effect,
            new AudiClipData("1"), new AudiClipData("2"), new AudiClipData("3"), new AudiClipData("4"));
        var counts = new Dictionary<string, int>();
        const int draws = 4000;
        for (var i = 0; i < draws; i++)
        {
            var kr = row.DrawClipData(t.World.Random)!.kr;
            counts[kr] = counts.GetValueOrDefault(kr) + 1;
        }
        // Checked first because the range test sees just the takes that were drawn and would miss
        // one that never came up.
        Assert.Equal(4, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
        Assert.Null(new SoundSource("empty", ESoundType.Effect).DrawClipData(t.World.Random));
    }

    /// <summary>
    /// A length of 0 means that no hint is given: the take's own value is used when set, then the
    /// row's, and with neither the result stays 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 2f)]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void A_take_length_hint_wins_over_the_row_one(float take, float row, float expected)
    {
        var source = new SoundSource("k", ESoundType.Effect, new AudiClipData("k", "", take)) { length = row };
        Assert.True(Math.Abs(expected - source.LengthHintOf(source.clipDatas[0])) < 1e-6f);
    }
}
