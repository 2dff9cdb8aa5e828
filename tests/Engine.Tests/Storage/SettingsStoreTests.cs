using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "settings-tests-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new() { WriteToConsole = false };

    public SettingsStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private string FilePath => Path.Combine(_folder, "settings.json");

    private SettingsStore Open() => new(FilePath, _log);

    private IEnumerable<string> Warnings =>
        _log.Records.Where(r => r.Level == LogLevel.Warning).Select(r => r.Message);

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var store = Open();
        store.SetInt("language_prefs", 1);
        store.SetFloat("volume", 0.25f);
        store.SetFloat("odd", float.NaN);
        store.SetString("lastInterstitlaiAdsTime", "638712345678901234");
        store.SetString("이름", "벨카 \"quoted\"\n");
        Assert.True(store.IsDirty);
        Assert.True(store.Save());
        Assert.False(store.IsDirty);

        var again = Open();
        Assert.False(again.IsDirty);
        Assert.Equal(1, again.GetInt("language_prefs"));
        Assert.Equal(0.25f, again.GetFloat("volume"), 6);
        Assert.True(float.IsNaN(again.GetFloat("odd", 1f)));
        Assert.Equal("638712345678901234", again.GetString("lastInterstitlaiAdsTime"));
        Assert.Equal("벨카 \"quoted\"\n", again.GetString("이름"));
        Assert.False(again.HasKey("missing"));
        Assert.Equal(7, again.GetInt("missing", 7));
        Assert.Empty(_log.Records);
    }

    [Fact]
    public void Deletes_are_saved_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        store.Save();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(Open().HasKey("b"));
    }

    public enum Stored { Int, Float, String }
    public enum Read { Int, Float, String }

    [Theory]
    [InlineData(Stored.Int, Read.Int, "5")]
    [InlineData(Stored.Int, Read.Float, "5")] // ints widen to float
    [InlineData(Stored.Int, Read.String, "default")]
    [InlineData(Stored.Float, Read.Float, "2.5")]
    [InlineData(Stored.Float, Read.Int, "default")] // floats never narrow
    [InlineData(Stored.Float, Read.String, "default")]
    [InlineData(Stored.String, Read.String, "text")]
    [InlineData(Stored.String, Read.Int, "default")]
    [InlineData(Stored.String, Read.Float, "default")]
    public void Reading_with_another_type(Stored stored, Read read, string expected)
    {
        var store = Open();
        switch (stored)
        {
            case Stored.Int: store.SetInt("k", 5); break;
            case Stored.Float: store.SetFloat("k", 2.5f); break;
            default: store.SetString("k", "text"); break;
        }
        store.Save();
        var again = Open();

        string actual = read switch
        {
            Read.Int => again.GetInt("k", -1) is var i && i == -1 ? "default" : i.ToString(),
            Read.Float => again.GetFloat("k", -1f) is var f && f == -1f ? "default" : f.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => again.GetString("k", "default"),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Save_without_changes_does_not_write()
    {
        var store = Open();
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));

        store.SetInt("a", 1);
        store.Save();
        File.WriteAllText(FilePath, """{"a":{"t":"int","v":99}}""");

        store.SetInt("a", 1); // same value again: not a change
        Assert.False(store.IsDirty);
        store.Save();
        Assert.Equal(99, Open().GetInt("a"));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_is_ignored_and_removed()
    {
        var store = Open();
        store.SetInt("cleared", 1);
        store.Save();
        File.WriteAllText(FilePath + ".tmp", """{"cleared":{"t":"int","v":0""");

        var again = Open();

        Assert.Equal(1, again.GetInt("cleared"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(_log.Records);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_new_values()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        string before = File.ReadAllText(FilePath);

        // A folder in the temp file's place makes the write fail even for root.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("a", 2);
        bool saved = store.Save();

        Assert.False(saved);
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("a"));
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Contains(_log.Errors, e => e.Contains(FilePath));

        // Once the obstacle is gone the next save goes through.
        Directory.Delete(FilePath + ".tmp");
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_an_error_not_an_exception()
    {
        string blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new SettingsStore(Path.Combine(blocker, "settings.json"), _log);
        store.SetString("k", "v");

        Assert.False(store.Save());
        Assert.True(_log.HasErrors);
        Assert.Equal("v", store.GetString("k"));
    }

    [Theory]
    [InlineData("{\"a\": {\"t\":\"int\",\"v\":1")] // cut short
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\0\0\0\0")]
    [InlineData("not json at all")]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(FilePath));
        string aside = Assert.Single(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(Warnings, w => w.Contains(FilePath) && w.Contains(aside));

        // The fresh file does not touch the kept copy.
        store.SetInt("a", 3);
        Assert.True(store.Save());
        Assert.Equal(3, Open().GetInt("a"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_corrupt_file_does_not_overwrite_the_first_kept_copy()
    {
        File.WriteAllText(FilePath, "first");
        Open();
        File.WriteAllText(FilePath, "second");
        Open();

        var kept = Directory.GetFiles(_folder, "settings.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void An_unreadable_entry_is_skipped_and_the_rest_kept()
    {
        File.WriteAllText(FilePath, """
            {"good": {"t":"int","v":4},
             "bad": {"t":"bool","v":true},
             "worse": 12,
             "big": {"t":"int","v":1e30}}
            """);

        var store = Open();

        Assert.Equal(4, store.GetInt("good"));
        Assert.False(store.HasKey("bad"));
        Assert.False(store.HasKey("worse"));
        Assert.False(store.HasKey("big"));
        Assert.Equal(3, Warnings.Count());
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void Null_keys_and_values_do_not_throw()
    {
        var store = Open();
        store.SetInt(null!, 1);
        store.SetString("s", null!);

        Assert.False(store.HasKey(null!));
        Assert.Equal(3, store.GetInt(null!, 3));
        Assert.Equal("", store.GetString("s", "default"));
    }

    [Fact]
    public void DefaultPath_is_under_a_folder_named_after_the_app()
    {
        string path = SettingsStore.DefaultPath("SafetyFriends");

        Assert.True(Path.IsPathRooted(path));
        Assert.Equal("settings.json", Path.GetFileName(path));
        Assert.Equal("SafetyFriends", Path.GetFileName(Path.GetDirectoryName(path)));
    }
}
