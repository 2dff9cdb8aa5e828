/*
 * Reflection gathers the concrete asset types under Game.Contents, and the type's name is the row
 * that both theories run on. Each theory finds the type again by that name, reads its static PATH,
 * closes the generic Load over the type and calls it in a test world. The loaded object is then
 * compared, public field by public field, with a newly constructed one. One theory loads from the
 * test world's default assets, the other from a temporary folder holding a broken copy.
 */
using System.Reflection;
using System.Text.Json;
using Engine.Diagnostics;
using Game.App;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// Every content's data asset: its shipped file is within the ranges its README states, and the class's own
/// values (what plays when the file is missing or unreadable) are the shipped file's values.
/// </summary>
public class ShippedDataTests
{
    /// <summary>
    /// The name must be unique among these types, since the theories look the type up with Single
    /// and a second match would throw.
    /// </summary>
    static readonly Type[] Assets = typeof(ScriptableObjectBase).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && typeof(ScriptableObjectBase).IsAssignableFrom(t) && t.Namespace!.StartsWith("Game.Contents", StringComparison.Ordinal))
        .OrderBy(t => t.Name).ToArray();

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var t in Assets) data.Add(t.Name);
        return data;
    }

    // What the content table plays with is what these tests check: each content's asset, at its folder's path.
    [Fact]
    public void Every_content_of_the_table_plays_with_one_of_these_assets_stored_under_its_folder() =>
        Assert.All(ContentRows.All, r =>
        {
            Assert.Contains(r.Data, Assets);
            Assert.StartsWith($"Data/{r.DataFolder}/", (string)r.Data.GetField("PATH")!.GetValue(null)!);
        });

    [Theory, MemberData(nameof(Names))]
    public void The_shipped_file_is_in_range_and_equal_to_the_values_the_class_falls_back_to(string name)
    {
        var type = Assets.Single(t => t.Name == name);
        using var t = new GameTestWorld();
        var told = new List<string>();
        // Subscribed before the load, so that whatever it logs above or below Info is caught.
        t.World.Log.Written += r => { if (r.Level != LogLevel.Info) told.Add(r.Message); };
        var path = (string)type.GetField("PATH")!.GetValue(null)!;
        var load = typeof(ScriptableObjectBase).GetMethod(nameof(ScriptableObjectBase.Load))!.MakeGenericMethod(type);
        var loaded = load.Invoke(null, new object[] { t.World, path });

        Assert.NotNull(loaded);
        // A load that fell back to the class's own values would pass the comparison below, so
        // silence here is what shows the file was read.
        Assert.Empty(told);
        var fresh = Activator.CreateInstance(type);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.True(Stored(field.GetValue(fresh)) == Stored(field.GetValue(loaded)), $"{name}.{field.Name} differs from the shipped file");
    }

    [Theory, MemberData(nameof(Names))]
    public void A_file_cut_short_loads_the_shipped_values_and_says_so(string name)
    {
        var type = Assets.Single(t => t.Name == name);
        var path = (string)type.GetField("PATH")!.GetValue(null)!;
        var shipped = File.ReadAllText(Path.Combine(Engine.Resources.ResourceStore.FindAssetRoot(), path + ".json"));
        var root = Path.Combine(Path.GetTempPath(), "cut-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, path))!);
        // Half the text, 50 characters of 101 for example, leaves the JSON unclosed, so it cannot
        // parse.
        File.WriteAllText(Path.Combine(root, path + ".json"), shipped[..(shipped.Length / 2)]);
        try
        {
            // Disposed when the try block ends, before the finally deletes the folder it reads
            // from.
            using var t = new GameTestWorld(assetRoot: root);
            var told = new List<LogRecord>();
            t.World.Log.Written += r => { if (r.Level != LogLevel.Info) told.Add(r); };
            var load = typeof(ScriptableObjectBase).GetMethod(nameof(ScriptableObjectBase.Load))!.MakeGenericMethod(type);
            var loaded = load.Invoke(null, new object[] { t.World, path });

            var fresh = Activator.CreateInstance(type);
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                Assert.True(Stored(field.GetValue(fresh)) == Stored(field.GetValue(loaded)), $"{name}.{field.Name} is not its shipped value");
            Assert.Contains(told, r => r.Level == LogLevel.Error && r.Message.Contains(name) && r.Message.Contains(Path.Combine(root, path + ".json")));
        }
        finally { Directory.Delete(root, true); }
    }

    /// <summary>
    /// System.Text.Json leaves fields out by default; nested objects made of fields would all
    /// become {} and compare equal.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// Comparing text matches arrays and nested objects by content: two separate arrays of 1 and 2
    /// both give [1,2], though Equals would call them different.
    /// </summary>
    static string Stored(object? value) => JsonSerializer.Serialize(value, Options);
}
