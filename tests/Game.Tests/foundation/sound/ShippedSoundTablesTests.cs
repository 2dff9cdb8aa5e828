/*
 * Loads the JSON sound tables of the asset folder and checks their content. The first test takes
 * its list of tables from the folder itself, so a newly added file is covered without a change
 * here; the second looks up particular keys in Common and Expression.
 */
using Game.App;
using Norva.Module.Sound;

namespace Game.Tests.foundation.sound;

/// <summary>
/// The tables under assets/Sound load, and no game table repeats a key of the common or expression table
/// (a key found in two of a scene's tables never plays).
/// </summary>
public class ShippedSoundTablesTests
{
    static readonly string[] s_cast = { "tavik", "bumo", "sarni", "velka", "fobi", "gundo" };

    /// <summary>
    /// The ordinal sort gives the same order whatever the file system or culture returns.
    /// </summary>
    static IEnumerable<string> TableNames(GameTestWorld t) =>
        Directory.EnumerateFiles(Path.Combine(t.World.Resources.AssetRoot, SoundSourceData.Folder), "*.json")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().OrderBy(n => n, StringComparer.Ordinal);

    [Fact]
    public void Every_table_loads_with_complete_rows_and_no_key_shared_with_the_common_ones()
    {
        using var t = new GameTestWorld();
        var names = TableNames(t).ToList();
        Assert.Contains("Common", names);
        Assert.Contains("Expression", names);
        var tables = names.ToDictionary(n => n, n => SoundSourceData.Load(t.World, n)!);
        // Checked before the rows are read, so a table that failed to load is reported with its
        // log text.
        Assert.False(t.World.Log.HasErrors, string.Join("\n", t.World.Log.Errors));
        Assert.DoesNotContain(t.World.Log.Records, r => r.Message.StartsWith("json:"));

        // Both tables go into one list, so the count below catches a key repeated within either
        // table and also one that occurs in both.
        var shared = tables["Common"].soundSourceList.Concat(tables["Expression"].soundSourceList).Select(r => r.key).ToList();
        Assert.Equal(shared.Count, shared.Distinct(StringComparer.Ordinal).Count());
        foreach (var (name, table) in tables)
        {
            var keys = table.soundSourceList.Select(r => r.key).ToList();
            Assert.True(keys.Count == keys.Distinct(StringComparer.Ordinal).Count(), $"{name} repeats a key");
            // These two are left out because their keys make up the shared list and would clash
            // with themselves.
            if (name is not ("Common" or "Expression"))
                Assert.True(!keys.Intersect(shared, StringComparer.Ordinal).Any(), $"{name} repeats a shared key");
            Assert.All(table.soundSourceList, r =>
            {
                Assert.False(string.IsNullOrEmpty(r.key), name);
                Assert.NotEmpty(r.clipDatas);
                Assert.All(r.clipDatas, c => Assert.False(string.IsNullOrEmpty(c.kr), r.key));
            });
        }
    }

    [Fact]
    public void The_common_and_expression_tables_hold_the_shared_keys()
    {
        using var t = new GameTestWorld();
        var common = SoundSourceData.Load(t.World, "Common")!;
        var expression = SoundSourceData.Load(t.World, "Expression")!;

        // The enum member names are themselves the sound keys, so a new CommonSound member needs a
        // row of the same name in Common.
        foreach (var key in Enum.GetNames<CommonSound>().Append("eff_scaling"))
            Assert.NotNull(common.Find(key));
        foreach (var c in s_cast)
        {
            // The "01~04" is a literal part of the key: a single row holds all four takes as
            // clips. Unlike the general check, which asks only for kr, these takes must have en
            // too.
            var cheer = expression.Find($"narr_{c}_cheer_01~04");
            Assert.NotNull(cheer);
            Assert.Equal(ESoundType.Narration, cheer!.soundType);
            Assert.Equal(4, cheer.clipDatas.Length);
            Assert.All(cheer.clipDatas, take => Assert.False(string.IsNullOrEmpty(take.en)));
            Assert.NotNull(expression.Find($"eff_{c}_sad_01~04"));
        }
        Assert.Equal(3, expression.Find("eff_velka_joy_01~03")!.clipDatas.Length);
        Assert.Equal(4, expression.Find("eff_tavik_joy_01~04")!.clipDatas.Length);
    }
}
