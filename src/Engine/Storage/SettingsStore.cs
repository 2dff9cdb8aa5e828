using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Persistent key-value settings (ints, floats, strings) kept in one JSON file.
/// <para>
/// Contract:
/// <list type="bullet">
/// <item>The file is read once, on construction. A missing file means no keys. A file whose text
/// cannot be parsed is logged as a warning naming it, moved aside as
/// "&lt;file&gt;.corrupt-&lt;utc stamp&gt;" (so nothing is lost) and the store starts empty.
/// If it cannot even be moved aside, this store never overwrites it (saves fail with an error).
/// A file that cannot be read at all (no permission on it or its folder, a folder in its place)
/// may still hold the player's progress: it is left where it is, warned about once, and the store
/// plays on no keys without ever writing over it (saves are quietly refused).
/// A file may start with a UTF-8 byte-order mark. A single entry that cannot be read (unknown
/// type, wrong value, an int out of range) is warned about and kept as it stands: it reads as
/// absent, and saves write it back unchanged until a value is set or deleted under its key.</item>
/// <item>Setters change memory only; <see cref="Save"/> writes. Save when nothing changed does
/// nothing. Writes go to "&lt;file&gt;.tmp" in the same folder, are flushed to disk and then
/// renamed over the file, so a crash leaves either the old file or the new one, never a torn one.
/// <see cref="SaveInBackground"/>, the frame loop's flush, does the same write on a worker thread:
/// the frame only takes a snapshot request, changes made meanwhile are coalesced into one later
/// write, and <see cref="Save"/> (at shutdown) waits for a write under way and then writes what
/// is still unsaved.</item>
/// <item>Nothing throws into callers: IO failures are logged as errors, the values stay in memory
/// and the store stays dirty so a later Save tries again. A failure is logged once per reason
/// (a save that works again is logged as such). <see cref="SaveIfDue"/> and
/// <see cref="SaveInBackground"/>, the per-frame flushes, do not retry a failed write until
/// something changes.</item>
/// <item>Reads with the wrong type return the default, with one widening: an int read with
/// <see cref="GetFloat"/> returns the int as a float. A float is never narrowed to an int and
/// numbers are never turned into text.</item>
/// </list>
/// </para>
/// File format: <c>{"key": {"t": "int"|"float"|"string", "v": value}}</c>; a float that is not
/// finite is written as its text ("NaN", "Infinity") since JSON numbers cannot hold it.
/// Safe to use from several threads.
/// </summary>
public sealed class SettingsStore
{
    // Raw: an entry this version cannot read, kept as its JSON text so a save does not drop it.
    private enum Kind { Int, Float, String, Raw }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly object _gate = new();
    // Held across a file write, so that two writes cannot interleave on the temp file; _gate is
    // never held while the disk is touched, so readers and setters stay free during the flush.
    private readonly object _writeGate = new();
    // Counts changes: a write knows whether what it wrote is still the latest.
    private long _generation;
    // A background write is queued and has not taken its snapshot yet: later changes join it.
    private bool _writeQueued;
    private Task _background = Task.CompletedTask;
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly Log _log;

    /// <summary>Opens the store on <paramref name="filePath"/> and loads it. The path must be a
    /// well-formed file path (an empty one is a programming error and throws); the file and its
    /// folder need not exist yet.</summary>
    public SettingsStore(string filePath, Log log) : this(filePath, log, File.ReadAllBytes) { }

    /// <summary>As the public constructor, reading the file through <paramref name="readFile"/>, so tests can
    /// make a read fail the way a file the user may not read does (root reads every file).</summary>
    internal SettingsStore(string filePath, Log log, Func<string, byte[]> readFile)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        Load(readFile);
    }

    /// <summary>The settings file (absolute).</summary>
    public string FilePath { get; }

    /// <summary>True when a change was made since the last load or successful save.</summary>
    public bool IsDirty
    {
        get { lock (_gate) return _dirty; }
    }

    private bool _dirty;
    // The last failed save's reason (null after a success) and whether a change came since it.
    private string? _failure;
    private bool _changedSinceFailure;
    // Set when a bad file could not be moved aside: overwriting it would destroy the only copy.
    private bool _keepBadFile;
    // Set when the file could not be read: it may hold progress, so it is never written over.
    private bool _unreadable;

    private string TempPath => FilePath + ".tmp";

    /// <summary>The usual place for an app's settings: the user's configuration folder /
    /// <paramref name="appName"/> / "settings.json". On Windows that is ApplicationData; elsewhere
    /// $XDG_CONFIG_HOME, else ~/.config (the folder need not exist yet: the first save creates it).
    /// Only with no home at all does a folder of this user under the temp folder stand in.</summary>
    public static string DefaultPath(string appName)
    {
        if (OperatingSystem.IsWindows())
        {
            string appData = "";
            try { appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify); }
            catch (PlatformNotSupportedException) { }
            if (!string.IsNullOrEmpty(appData)) return Path.Combine(appData, appName, "settings.json");
        }
        return DefaultPath(appName, Environment.GetEnvironmentVariable, UserHome(), Environment.UserName);
    }

    /// <summary><see cref="DefaultPath(string)"/> away from Windows, from the given environment,
    /// home folder (null or "" when there is none) and user name.</summary>
    internal static string DefaultPath(string appName, Func<string, string?> environment, string? home, string userName)
    {
        // A relative XDG_CONFIG_HOME is not a configuration home: ignore it.
        string? xdg = environment("XDG_CONFIG_HOME");
        string root;
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            root = xdg;
        else if (!string.IsNullOrEmpty(home))
            root = Path.Combine(home, ".config");
        else
            // Not a file shared by every user of the machine: each user has a folder of their own.
            return Path.Combine(Path.GetTempPath(), $"{appName}-{userName}", "settings.json");
        return Path.Combine(root, appName, "settings.json");
    }

    private static string? UserHome()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home)) return home;
        try { return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify); }
        catch (PlatformNotSupportedException) { return null; }
    }

    public bool HasKey(string key)
    {
        if (key == null) return false;
        lock (_gate) return _values.TryGetValue(key, out var e) && e.Kind != Kind.Raw;
    }

    public int GetInt(string key, int def = 0)
    {
        if (key == null) return def;
        lock (_gate)
            return _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : def;
    }

    /// <summary>The stored float; an int stored under the key is returned as a float.</summary>
    public float GetFloat(string key, float def = 0f)
    {
        if (key == null) return def;
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var e)) return def;
            return e.Kind switch
            {
                Kind.Float => e.Float,
                Kind.Int => e.Int,
                _ => def,
            };
        }
    }

    public string GetString(string key, string def = "")
    {
        if (key == null) return def;
        lock (_gate)
            return _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : def;
    }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    /// <summary>Stores <paramref name="value"/>; null is stored as "".</summary>
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (_gate)
            if (_values.Remove(key))
                Changed();
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            Changed();
        }
    }

    /// <summary>Writes the values to <see cref="FilePath"/> atomically when something changed.
    /// Waits for a background write under way first. Returns true when the file is up to date
    /// afterwards.</summary>
    public bool Save()
    {
        lock (_writeGate) return Write(onlyIfDue: false);
    }

    /// <summary>The flush a frame loop calls: <see cref="Save"/> when something changed, except
    /// that after a failed save it waits for the next change before trying again (a full disk or
    /// read-only folder does not get a write, and a log line, every frame). Returns true when the
    /// file is up to date.</summary>
    public bool SaveIfDue()
    {
        lock (_writeGate) return Write(onlyIfDue: true);
    }

    /// <summary>
    /// <see cref="SaveIfDue"/> on a worker thread: returns at once, so a frame never waits for the
    /// disk. While a write is queued, further calls (and the changes behind them) join it; a change
    /// made while a write is under way gets one more write after it. Failures are logged as by
    /// <see cref="SaveIfDue"/>, from the worker.
    /// </summary>
    public void SaveInBackground()
    {
        lock (_gate)
        {
            if (!_dirty || _writeQueued || _unreadable) return;
            if (_failure != null && !_changedSinceFailure) return;
            _writeQueued = true;
            _background = _background.ContinueWith(static (_, state) => ((SettingsStore)state!).WriteQueued(), this,
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until the background writes asked for so far are done (tests, and callers that
    /// must know the file is written before they read it).</summary>
    public void WaitForBackgroundSave()
    {
        Task pending;
        lock (_gate) pending = _background;
        pending.Wait();
    }

    private void WriteQueued()
    {
        lock (_writeGate)
        {
            lock (_gate) _writeQueued = false;
            // Nobody waits on the worker to hear of a failure: anything unforeseen is logged, never thrown.
            try { Write(onlyIfDue: true); }
            catch (Exception ex) { _log.Exception(ex, $"saving settings to {FilePath}"); }
        }
    }

    // The caller holds _writeGate. The values are copied under _gate; the disk is touched outside it.
    private bool Write(bool onlyIfDue)
    {
        byte[]? bytes = null;
        long generation;
        lock (_gate)
        {
            if (!_dirty) return true;
            if (onlyIfDue && _failure != null && !_changedSinceFailure) return false;
            generation = _generation;
            if (_unreadable)
            {
                // Warned about once at load; a refused save is no news.
                _failure = "unreadable";
                _changedSinceFailure = false;
                return false;
            }
            if (!_keepBadFile) bytes = Serialize();
        }
        if (bytes == null)
        {
            Failed($"settings not saved: {FilePath} is unreadable and could not be moved aside, so it is kept as it is", generation);
            return false;
        }
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(TempPath);
            Failed($"could not save settings to {FilePath}: {FilePaths.Problem(FilePath, ex)}", generation);
            return false;
        }
        bool savedAgain, upToDate;
        lock (_gate)
        {
            savedAgain = _failure != null;
            _failure = null;
            // A change made during the write is not in the file yet: the store stays dirty for it.
            upToDate = _generation == generation;
            if (upToDate) _dirty = false;
        }
        if (savedAgain)
            _log.Info($"settings saved again to {FilePath}");
        return upToDate;
    }

    // Logs a failure only when it is news: the first one, or one with another reason. Logged
    // outside _gate: a log listener may read settings.
    private void Failed(string message, long generation)
    {
        bool news;
        lock (_gate)
        {
            // A change made while the failed write was under way still earns a retry.
            _changedSinceFailure = _generation != generation;
            news = message != _failure;
            _failure = message;
        }
        if (news) _log.Error(message);
    }

    private void Changed()
    {
        _generation++;
        _dirty = true;
        _changedSinceFailure = true;
    }

    private void Set(string key, Entry entry)
    {
        if (key == null)
        {
            _log.Warning("settings: ignored a value set with a null key");
            return;
        }
        lock (_gate)
        {
            // Writing the same value again is not a change worth a disk write.
            if (_values.TryGetValue(key, out var old) && SameValue(old, entry)) return;
            _values[key] = entry;
            Changed();
        }
    }

    private static bool SameValue(Entry a, Entry b) =>
        a.Kind == b.Kind && a.Int == b.Int && a.Float.Equals(b.Float) && a.Text == b.Text;

    private void Load(Func<string, byte[]> readFile)
    {
        // A temp file left by a crash mid-save is never trusted: the file itself is still whole.
        TryDelete(TempPath);

        byte[] bytes;
        try
        {
            bytes = readFile(FilePath);
        }
        // No file, or no folder yet (a file in a folder's place is told when a save fails): no keys.
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _unreadable = true;
            _log.Warning($"settings file {FilePath} cannot be read ({FilePaths.Problem(FilePath, ex)}); "
                + "playing on defaults and leaving it as it is, nothing is saved this run");
            return;
        }

        // Editors on some systems start a UTF-8 file with a byte-order mark; the parser does not skip it.
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            json = json[3..];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            SetAside($"not valid JSON ({ex.Message})");
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SetAside("not a JSON object");
                return;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (TryReadEntry(property.Value, out var entry))
                    _values[property.Name] = entry;
                else
                {
                    // Dropping it would lose it on the next save (it may be progress a newer version wrote).
                    _values[property.Name] = new Entry(Kind.Raw, 0, 0f, property.Value.GetRawText());
                    _log.Warning($"settings file {FilePath}: cannot read the value of key \"{property.Name}\"; it is kept as it is");
                }
            }
        }
    }

    private static bool TryReadEntry(JsonElement element, out Entry entry)
    {
        entry = default;
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("t", out var type) || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("v", out var value))
            return false;

        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                entry = new Entry(Kind.Int, i, 0f, null);
                return true;
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f):
                entry = new Entry(Kind.Float, 0, f, null);
                return true;
            case "float" when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float nf):
                entry = new Entry(Kind.Float, 0, nf, null);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String:
                entry = new Entry(Kind.String, 0, 0f, value.GetString());
                return true;
            default:
                return false;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, e) in _values)
            {
                if (e.Kind == Kind.Raw)
                {
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(e.Text!, skipInputValidation: true);
                    continue;
                }
                writer.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int:
                        writer.WriteString("t", "int");
                        writer.WriteNumber("v", e.Int);
                        break;
                    case Kind.Float:
                        writer.WriteString("t", "float");
                        if (float.IsFinite(e.Float))
                            writer.WriteNumber("v", e.Float);
                        else
                            writer.WriteString("v", e.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("t", "string");
                        writer.WriteString("v", e.Text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Keeps a bad file's bytes for a human to look at and starts from no keys.</summary>
    private void SetAside(string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            _log.Warning($"settings file {FilePath} is unreadable ({reason}); moved it to {aside} and started with defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Warning($"settings file {FilePath} is unreadable ({reason}); started with defaults");
            _log.Error($"could not move {FilePath} aside: {ex.Message}");
            _keepBadFile = true;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }
}
