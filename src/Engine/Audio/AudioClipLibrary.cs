using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Clips by name: "assets/sounds/&lt;name&gt;.ogg" or ".wav" when such a file exists (its length read from the
/// header), otherwise a generated placeholder of the kind's default length or of the length asked for. File clips
/// are cached by name, placeholders by name and length, for the life of the world. A file that cannot be read, or
/// would not decode whole (an Ogg file cut short, a WAV with nothing after its header), is logged once naming it
/// and replaced by a placeholder; a WAV cut part way (its header claims more than it holds) is logged once and
/// plays for what it holds.
/// </summary>
public sealed class AudioClipLibrary
{
    static readonly string[] s_extensions = { ".ogg", ".wav" };

    readonly World _world;
    readonly Dictionary<string, AudioClip?> _files = new(StringComparer.Ordinal);
    readonly Dictionary<(string, float), AudioClip> _placeholders = new();

    internal AudioClipLibrary(World world) => _world = world;

    /// <summary>The clip of a name; a missing file gives a placeholder of the kind's default length.</summary>
    public AudioClip Get(string name, AudioClipKind kind = AudioClipKind.Effect) => Get(name, kind, 0f);

    /// <summary>
    /// The clip of a name; a missing file gives a placeholder of <paramref name="placeholderLength"/> seconds
    /// (≤ 0: the kind's default). A real file always wins and keeps its own length.
    /// </summary>
    public AudioClip Get(string name, AudioClipKind kind, float placeholderLength)
    {
        var file = FindFile(name, kind);
        if (file != null) return file;
        if (!(placeholderLength > 0f)) placeholderLength = AudioClip.DefaultLength(kind);
        var key = (name, placeholderLength);
        if (!_placeholders.TryGetValue(key, out var clip))
            _placeholders[key] = clip = AudioClip.Placeholder(name, kind, placeholderLength);
        return clip;
    }

    /// <summary>The clip of a sound file under "sounds/", or null when there is none (or it is unreadable).</summary>
    public AudioClip? FindFile(string name, AudioClipKind kind = AudioClipKind.Effect)
    {
        if (_files.TryGetValue(name, out var cached)) return cached;
        AudioClip? clip = null;
        var path = _world.Resources.FindFile("sounds/" + name, s_extensions);
        if (path != null)
        {
            if (AudioFileInfo.TryRead(path, out var info, out var error))
            {
                clip = AudioClip.FromFile(name, path, info.Length, info.SampleRate, info.Channels, kind);
                if (info.ClaimedLength > 0f)
                    _world.Log.Warning($"Sound file '{path}' claims {info.ClaimedLength:0.##} s but holds {info.Length:0.##} s; it plays for what it holds");
            }
            else
                _world.Log.Warning($"Sound file '{path}' could not be read ({error}); a placeholder plays instead");
        }
        _files[name] = clip;
        return clip;
    }
}
