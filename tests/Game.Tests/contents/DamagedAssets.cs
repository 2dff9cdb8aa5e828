namespace Game.Tests.Contents;

/// <summary>
/// A copy of the shipped assets under a temporary folder, linked entry by entry, with some files replaced by other
/// text (or left out, for null): what a child's copy of the game looks like after an interrupted copy or a bad edit.
/// Only the folders on the way to a replaced file are real folders; everything else links to the shipped assets.
/// </summary>
public sealed class DamagedAssets : IDisposable
{
    public DamagedAssets(IReadOnlyDictionary<string, string?> files)
    {
        Root = Path.Combine(Path.GetTempPath(), "damaged-assets-" + Guid.NewGuid().ToString("N"));
        Mirror(Shipped, Root, "", files);
    }

    /// <summary>One file (an asset path with its extension, "/" between folders) replaced by <paramref name="text"/>.</summary>
    public DamagedAssets(string file, string? text) : this(new Dictionary<string, string?> { [file] = text }) { }

    public static string Shipped => Engine.Resources.ResourceStore.FindAssetRoot();

    public string Root { get; }

    /// <summary>The shipped text of an asset file.</summary>
    public static string ShippedText(string file) => File.ReadAllText(Path.Combine(Shipped, file));

    static void Mirror(string from, string to, string prefix, IReadOnlyDictionary<string, string?> files)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var rel = prefix + Path.GetFileName(entry);
            var target = Path.Combine(to, Path.GetFileName(entry));
            if (files.ContainsKey(rel)) continue;
            if (files.Keys.Any(f => f.StartsWith(rel + "/", StringComparison.Ordinal))) Mirror(entry, target, rel + "/", files);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.CreateSymbolicLink(target, entry);
        }
        foreach (var (file, text) in files)
            if (text != null && file[..(file.LastIndexOf('/') + 1)] == prefix)
                File.WriteAllText(Path.Combine(to, Path.GetFileName(file)), text);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
