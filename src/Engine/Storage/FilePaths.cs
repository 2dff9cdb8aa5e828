namespace Engine.Storage;

/// <summary>
/// Why a file could not be read or written, in a few words a player can act on. The system's own messages
/// ("Could not find a part of the path", "Access to the path is denied") do not say which part is wrong.
/// </summary>
public static class FilePaths
{
    /// <summary>The reason <paramref name="error"/> happened on <paramref name="file"/>: a folder in the file's
    /// place, a file in the place of one of its folders, no permission, else the system's message.</summary>
    public static string Problem(string file, Exception error)
    {
        var full = Path.GetFullPath(file);
        if (Directory.Exists(full)) return "it is a folder";
        if (FileInPlaceOfFolder(full) is { } blocker) return $"'{blocker}' is a file, not a folder";
        if (error is UnauthorizedAccessException) return "permission denied";
        return error is FileNotFoundException ? "no such file" : error.Message;
    }

    /// <summary>The first of <paramref name="file"/>'s folders, walking up, that is a file; null when none is.</summary>
    public static string? FileInPlaceOfFolder(string file)
    {
        for (var up = Path.GetDirectoryName(Path.GetFullPath(file)); up != null; up = Path.GetDirectoryName(up))
        {
            if (Directory.Exists(up)) return null;
            if (File.Exists(up)) return up;
        }
        return null;
    }
}
