/*
 * Checks the settings store against real files: what survives a save, what a damaged, unreadable
 * or blocked file does, and when writes happen. Each test works in its own temporary folder; Open
 * makes a new store on the same path, and since a store reads its file when constructed, a second
 * Open shows what is on disk rather than in memory. Failures are mostly provoked by putting a
 * folder or file where the store needs the other, which works even for root. The last tests run
 * the store inside a world, from several threads, and check where the default path points.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh GUID gives each one its own
    /// folder and they cannot see each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "settings-tests-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new() { WriteToConsole = false };

    public SettingsStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Cleaning up is best effort: a folder that cannot be deleted because of an I/O error must
        // not fail a test that passed.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private string FilePath => Path.Combine(_folder, "settings.json");

    private SettingsStore Open() => new(FilePath, _log);

    /// <summary>
    /// A lazy query over the log: each use runs again and sees the records added since.
    /// </summary>
    private IEnumerable<string> Warnings =>
        _log.Records.Where(r => r.Level == LogLevel.Warning).Select(r => r.Message);

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var store = Open();
        store.SetInt("language_prefs", 1);
        store.SetFloat("volume", 0.25f);
        // JSON has no number for NaN, so this value needs a form of its own in the file to come
        // back.
        store.SetFloat("odd", float.NaN);
        store.SetString("lastInterstitlaiAdsTime", "638712345678901234");
        store.SetString("이름", "벨카 \"quoted\"\n");
        Assert.True(store.IsDirty);
        Assert.True(store.Save());
        Assert.False(store.IsDirty);

        var again = Open();
        // Loading values does not count as changing them.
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

        // A delete has to mark the store as changed, since Save writes nothing for an unchanged
        // one.
        store.DeleteKey("a");
        store.Save();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(Open().HasKey("b"));
    }

    /// <summary>
    /// The type a value is stored as and the type it is read as; the theory below covers all nine
    /// pairs.
    /// </summary>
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
        // Saved and reopened, so the value's type has to survive in the file and not just in
        // memory.
        store.Save();
        var again = Open();

        // The fallback -1 is not among the stored values, so getting it back means the read was
        // refused. The invariant culture keeps "2.5" from becoming "2,5" on some machines.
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
        // Having nothing to write counts as success, and no file appears.
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));

        store.SetInt("a", 1);
        store.Save();
        // The file is changed behind the store's back: if a later save wrote anything, 99 would
        // turn back into 1.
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
        // Cut off in the middle and holding 0 rather than 1, so reading it would show up as a
        // wrong value or a warning.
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
        // Still dirty, so the value is not lost and a later save can try again.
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
        // A plain file where the settings folder should be, so the folder cannot be created
        // beneath it.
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
        // The cases include an empty file and valid JSON that is not an object; both count as
        // corrupt, just like text that cannot be parsed.
        File.WriteAllText(FilePath, content);

        var store = Open();

        Assert.False(store.HasKey("a"));
        // Moved, not copied: the damaged file no longer stands at the settings path, and its
        // content is found unchanged under the new name.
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

    /// <summary>
    /// Compared with the file as exact text, so even a rewrite with equal values but other spacing
    /// would be noticed.
    /// </summary>
    private const string Progress = """{"language_prefs": {"t":"int","v":1}, "Livingroom1_1": {"t":"int","v":1}}""";

    /// <summary>How a read of the settings file fails: a folder in its place (real, even as root), or the errors
    /// a file or folder the user may not read gives (root reads everything, so those come through the seam).</summary>
    public static TheoryData<string> UnreadableKinds => new() { "a folder in its place", "no permission on the file", "no permission on its folder", "a disk error" };

    /// <summary>
    /// For the folder the store's real read fails. In the other cases the file holds Progress and
    /// the third constructor argument replaces the read with one that throws, so a later Open can
    /// still read the same file normally.
    /// </summary>
    private SettingsStore OpenUnreadable(string kind)
    {
        if (kind == "a folder in its place")
        {
            Directory.CreateDirectory(FilePath);
            return Open();
        }
        File.WriteAllText(FilePath, Progress);
        Exception error = kind == "a disk error" ? new IOException("Input/output error")
            : new UnauthorizedAccessException($"Access to the path '{FilePath}' is denied.");
        return new SettingsStore(FilePath, _log, _ => throw error);
    }

    [Theory]
    [MemberData(nameof(UnreadableKinds))]
    public void A_file_that_cannot_be_read_is_left_in_place_warned_about_once_and_never_written_over(string kind)
    {
        var store = OpenUnreadable(kind);

        Assert.False(store.HasKey("language_prefs"));
        string warning = Assert.Single(Warnings);
        Assert.Contains(FilePath, warning);
        Assert.Contains("cannot be read", warning);
        // The text of an exception may span several lines; the warning has to stay on one.
        Assert.DoesNotContain('\n', warning);

        // The run plays on defaults: what it sets stays in memory, and no save (per frame or at the end) touches
        // the file or says anything more.
        store.SetInt("language_prefs", 0);
        for (int frame = 0; frame < 30; frame++) store.SaveIfDue();
        store.SaveInBackground();
        store.WaitForBackgroundSave();
        Assert.False(store.Save());
        // The fallback is 5, so a 0 must be the value set above and not a missing key.
        Assert.Equal(0, store.GetInt("language_prefs", 5));
        // Counts records of all levels: after the one warning, more than thirty save attempts add
        // nothing.
        Assert.Single(_log.Records);
        // Unreadable is not the same as corrupt: the file is not moved aside, since its content
        // may be perfectly good.
        Assert.Empty(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        if (kind == "a folder in its place") Assert.True(Directory.Exists(FilePath));
        else Assert.Equal(Progress, File.ReadAllText(FilePath));
    }

    [Fact]
    public void Progress_in_a_file_that_could_not_be_read_is_there_for_the_next_run_that_can()
    {
        var unreadable = OpenUnreadable("no permission on the file");
        // Both changes stay in the memory of this run. If the save got through, the next run would
        // find 0 and a missing key in place of the two saved values.
        unreadable.SetInt("language_prefs", 0);
        unreadable.DeleteKey("Livingroom1_1");
        unreadable.Save();

        var next = Open();

        Assert.Equal(1, next.GetInt("language_prefs"));
        Assert.Equal(1, next.GetInt("Livingroom1_1"));
    }

    /// <summary>
    /// The same rule tested with real file modes instead of a replaced read. Root would read the
    /// file anyway, so the attribute skips the test there.
    /// </summary>
    [NotRootTheory]
    [InlineData("file")]
    [InlineData("folder")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_or_folder_the_user_may_not_read_keeps_the_progress_in_it(string locked)
    {
        File.WriteAllText(FilePath, Progress);
        // Locking the folder hides the file behind it, although the file's own mode still allows
        // reading.
        string target = locked == "file" ? FilePath : _folder;
        File.SetUnixFileMode(target, UnixFileMode.None);
        try
        {
            var store = Open();
            store.SetInt("language_prefs", 0);
            store.Save();
            Assert.Contains(Warnings, w => w.Contains(FilePath) && w.Contains("cannot be read"));
        }
        finally
        {
            // Restored even when an assertion fails, because the checks below and the clean-up in
            // Dispose need access again. A folder also needs the execute right to be entered.
            File.SetUnixFileMode(target, locked == "file" ? UnixFileMode.UserRead | UnixFileMode.UserWrite
                : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(Progress, File.ReadAllText(FilePath));
        Assert.Equal(1, Open().GetInt("Livingroom1_1"));
    }

    [Fact]
    public void A_file_in_the_place_of_a_settings_folder_is_named_when_a_save_fails()
    {
        // The blocking file sits two levels above settings.json, so the message has to find the
        // ancestor at fault rather than name the nearest folder.
        string blocker = Path.Combine(_folder, ".config");
        File.WriteAllText(blocker, "");
        var store = new SettingsStore(Path.Combine(blocker, "SafetyFriends", "settings.json"), _log);
        store.SetString("k", "v");

        store.Save();

        string error = Assert.Single(_log.Errors);
        Assert.Contains($"'{blocker}' is a file, not a folder", error);
        // Opening the store gives no warning here: a path that runs through a file is treated as
        // having no settings yet.
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_second_corrupt_file_does_not_overwrite_the_first_kept_copy()
    {
        File.WriteAllText(FilePath, "first");
        // Constructing the store is what moves the damaged file aside. The second one follows
        // almost at once, so its name must differ even when both are made in the same moment.
        Open();
        File.WriteAllText(FilePath, "second");
        Open();

        // Sorted because GetFiles promises no order.
        var kept = Directory.GetFiles(_folder, "settings.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void An_unreadable_entry_is_warned_about_and_written_back_unchanged()
    {
        File.WriteAllText(FilePath, """
            {"good": {"t":"int","v":4},
             "bad": {"t":"bool","v":true},
             "worse": 12,
             "big": {"t":"int","v":1e30},
             "gone": {"t":"bool","v":false}}
            """);

        var store = Open();

        Assert.Equal(4, store.GetInt("good"));
        Assert.False(store.HasKey("bad"));
        // 1e30 is far beyond the range of an int, so the entry counts as unreadable and the read
        // gives the default.
        Assert.Equal(0, store.GetInt("big"));
        // One each for "bad", "worse", "big" and "gone"; the good entry beside them still loads.
        Assert.Equal(4, Warnings.Count());

        // A later save keeps what this version cannot read (it may be a newer version's progress); a value set
        // or deleted under such a key replaces it.
        store.SetInt("good", 5);
        store.SetString("worse", "now text");
        store.DeleteKey("gone");
        Assert.True(store.Save());
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(FilePath));
        var root = saved.RootElement;
        Assert.Equal("""{"t":"bool","v":true}""", Compact(root.GetProperty("bad")));
        Assert.Equal("""{"t":"int","v":1e30}""", Compact(root.GetProperty("big")));
        Assert.False(root.TryGetProperty("gone", out _));
        var again = Open();
        Assert.Equal(5, again.GetInt("good"));
        Assert.Equal("now text", again.GetString("worse"));
        // Single bad entries do not make the whole file corrupt.
        Assert.Empty(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
    }

    /// <summary>
    /// Serialising again removes the whitespace, so the comparison does not depend on how the store
    /// lays out its file.
    /// </summary>
    private static string Compact(System.Text.Json.JsonElement e) =>
        System.Text.Json.JsonSerializer.Serialize(e);

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        // The three leading bytes are the UTF-8 byte order mark. GetBytes does not write one, so
        // it is put in front by hand. Taken as part of the JSON, it would get a good file treated
        // as corrupt.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("""{"a": {"t":"int","v":7}}""")]);

        var store = Open();

        Assert.Equal(7, store.GetInt("a"));
        Assert.True(File.Exists(FilePath));
        Assert.Empty(Directory.GetFiles(_folder, "settings.json.corrupt-*"));
        Assert.Empty(_log.Records);
    }

    [Fact]
    public void A_failing_save_is_logged_once_per_reason_and_retried_on_the_next_change()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.True(store.SaveIfDue());

        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("a", 2);
        // Sixty due saves, one error: after a failure the store waits for a change before it tries
        // again.
        for (int frame = 0; frame < 60; frame++) store.SaveIfDue();
        Assert.Single(_log.Errors);
        Assert.True(store.IsDirty);

        // The obstacle goes, but nothing new to keep: no write until the next change.
        Directory.Delete(FilePath + ".tmp");
        store.SaveIfDue();
        Assert.Equal(1, Open().GetInt("a"));
        // A change to another key is enough, and the save it sets off also writes the earlier a =
        // 2.
        store.SetInt("b", 1);
        Assert.True(store.SaveIfDue());
        Assert.Equal(2, Open().GetInt("a"));
        Assert.Contains(_log.Records, r => r.Level == LogLevel.Info && r.Message.Contains("saved again"));

        // The same failure again later is news once more; a new reason is news too.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("a", 3);
        store.SaveIfDue();
        Directory.Delete(FilePath + ".tmp");
        File.Delete(FilePath);
        // This time the settings path itself is taken, by a folder that is not empty, so the save
        // fails for another reason than the blocked temp path.
        Directory.CreateDirectory(Path.Combine(FilePath, "inside"));
        store.SetInt("a", 4);
        store.SaveIfDue();
        store.SaveIfDue();
        // The first obstacle, its return after a successful save, and the new reason make three.
        // The second SaveIfDue after a = 4 adds none.
        Assert.Equal(3, _log.Errors.Count());
        Assert.NotEqual(_log.Errors.ElementAt(1), _log.Errors.ElementAt(2));

        // An explicit save (the last one, at shutdown) still tries.
        Directory.Delete(FilePath, recursive: true);
        // Nothing has changed since the failed attempt, so SaveIfDue would not write here; Save
        // does.
        Assert.True(store.Save());
        Assert.Equal(4, Open().GetInt("a"));
    }

    [Fact]
    public void Null_keys_and_values_do_not_throw()
    {
        var store = Open();
        store.SetInt(null!, 1);
        store.SetString("s", null!);

        // Setting a null key is ignored, so nothing can be found under it and reads give the
        // fallback.
        Assert.False(store.HasKey(null!));
        Assert.Equal(3, store.GetInt(null!, 3));
        // A null value is stored as an empty string: the key exists, so the fallback is not used.
        Assert.Equal("", store.GetString("s", "default"));
    }

    [Fact]
    public void A_world_whose_settings_cannot_be_saved_logs_it_once_not_every_frame()
    {
        using var t = new TestWorld(1f / 30f);
        var world = t.World;
        Directory.CreateDirectory(world.Settings.FilePath + ".tmp");
        world.Settings.SetInt("progress", 3);
        t.Runner.RunFrames(60);
        // The frames start writes without waiting for them, so an error could otherwise still
        // arrive after the count below.
        world.Settings.WaitForBackgroundSave();

        Assert.Single(world.Log.Errors);
        Assert.Equal(3, world.Settings.GetInt("progress"));
    }

    [Fact]
    public void A_world_writes_changed_settings_in_the_background_and_the_last_change_at_shutdown()
    {
        using var t = new TestWorld(1f / 30f);
        var world = t.World;
        for (int frame = 0; frame < 30; frame++)
        {
            world.Settings.SetInt("frame", frame);
            t.Runner.Frame();
        }
        // The last frame's write may still be running; waiting makes both the dirty flag and the
        // file settled before they are checked.
        world.Settings.WaitForBackgroundSave();
        Assert.False(world.Settings.IsDirty);
        // A second store on the same path reads from disk, and 29 is the value of the last of the
        // 30 frames.
        Assert.Equal(29, new SettingsStore(world.Settings.FilePath, _log).GetInt("frame"));

        // Changed after the last frame: only the shutdown can write it.
        world.Settings.SetString("language", "ko");
        world.Shutdown();
        Assert.Equal("ko", new SettingsStore(world.Settings.FilePath, _log).GetString("language"));
        Assert.Empty(world.Log.Records);
        Assert.False(File.Exists(world.Settings.FilePath + ".tmp"));
    }

    [Fact]
    public async Task Background_writes_coalesce_and_lose_no_change_made_while_one_is_under_way()
    {
        var store = Open();
        // Another thread keeps changing values while frames ask for background writes.
        var writer = Task.Run(() =>
        {
            for (int i = 1; i <= 2000; i++) store.SetInt("count", i);
        });
        while (!writer.IsCompleted) store.SaveInBackground();
        // Awaiting brings an exception from the writer into the test. Values set after the loop's
        // last request are not yet covered by it, so one more request has to follow.
        await writer;
        store.SaveInBackground();
        store.WaitForBackgroundSave();

        Assert.False(store.IsDirty);
        // The final value must reach the file even if the last request came while an older write
        // was under way.
        Assert.Equal(2000, Open().GetInt("count"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(_log.Records);
    }

    [Fact]
    public void A_failing_background_write_is_logged_once_and_tried_again_after_the_next_change()
    {
        var store = Open();
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("a", 1);
        // Waiting in each round lets one attempt finish before the next request. Otherwise the
        // requests could merge into a single write, and a single error would prove nothing.
        for (int frame = 0; frame < 30; frame++) { store.SaveInBackground(); store.WaitForBackgroundSave(); }
        Assert.Single(_log.Errors);
        Assert.True(store.IsDirty);

        Directory.Delete(FilePath + ".tmp");
        store.SaveInBackground();
        store.WaitForBackgroundSave();
        // Removing the obstacle is not a change, so the request above writes nothing.
        Assert.False(File.Exists(FilePath));

        store.SetInt("b", 2);
        store.SaveInBackground();
        store.WaitForBackgroundSave();
        Assert.False(store.IsDirty);
        // The save set off by "b" also carries the value whose write failed earlier.
        Assert.Equal(1, Open().GetInt("a"));
        Assert.Contains(_log.Records, r => r.Level == LogLevel.Info && r.Message.Contains("saved again"));
    }

    [Fact]
    public void DefaultPath_is_under_a_folder_named_after_the_app()
    {
        // Uses the real environment of the machine, so the checks cover just the parts that hold
        // anywhere: a rooted path, the file name and the app's folder.
        string path = SettingsStore.DefaultPath("SomeApp");

        Assert.True(Path.IsPathRooted(path));
        Assert.Equal("settings.json", Path.GetFileName(path));
        Assert.Equal("SomeApp", Path.GetFileName(Path.GetDirectoryName(path)));
    }

    [Theory]
    [InlineData("/xdg/conf", "/home/kid", "/xdg/conf/App/settings.json")]
    // A fresh account has no ~/.config yet: it is still the place (created on the first save).
    [InlineData(null, "/home/kid", "/home/kid/.config/App/settings.json")]
    [InlineData("", "/home/kid", "/home/kid/.config/App/settings.json")]
    // A relative XDG_CONFIG_HOME is to be ignored.
    [InlineData("relative/conf", "/home/kid", "/home/kid/.config/App/settings.json")]
    public void DefaultPath_follows_the_configuration_home(string? xdg, string? home, string expected)
    {
        // The variable lookup, home and user name are all passed in, so the result does not depend
        // on the machine. No expected path contains "kid" as the user name: with a home known, the
        // name plays no part.
        string path = SettingsStore.DefaultPath("App", name => name == "XDG_CONFIG_HOME" ? xdg : null, home, "kid");

        Assert.Equal(expected, path);
    }

    [Fact]
    public void DefaultPath_without_any_home_is_a_folder_of_the_user_not_a_shared_one()
    {
        // A null and an empty home both count as missing. The user name then goes into the folder,
        // so two accounts on one machine do not end up with the same settings.
        string kid = SettingsStore.DefaultPath("App", _ => null, null, "kid");
        string other = SettingsStore.DefaultPath("App", _ => null, "", "other");

        Assert.NotEqual(Path.GetDirectoryName(kid), Path.GetDirectoryName(other));
        Assert.Contains("kid", Path.GetDirectoryName(kid));
        Assert.Equal("settings.json", Path.GetFileName(kid));
    }
}
