using Engine.Audio;
using Engine.Core;
using Game.App;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>One spoken line as the child heard it: the clip, when it started and ended on the game's unscaled
/// clock, the clip's length, the piece that was showing when it started and the end of the frame it was first
/// heard in (two lines started by one step of the game share it).</summary>
sealed record HeardLine(string Clip, double Start, double End, float Length, string Piece, double Seen)
{
    /// <summary>An instruction or a told line, not a friend's cheer (friends may cheer together, and a cheer may
    /// give way to the next line).</summary>
    public bool IsInstruction => !Clip.Contains("_cheer_", StringComparison.Ordinal);

    /// <summary>Seconds of the clip that were not heard.</summary>
    public double Missing => Length - (End - Start);
    public override string ToString() => $"{Clip} [{Start:0.00}-{End:0.00} of {Length:0.00} s, in {Piece}]";
}

/// <summary>
/// The sound timeline of a content played through, headless: every voice clip (the speech under
/// <c>sounds/kr</c>, <c>sounds/en</c>, or a clip named "narr_…") from the frame it sounded to the frame it went,
/// read from the audio system each frame.
/// </summary>
sealed class SpokenLineWatch
{
    readonly World _world;
    readonly Dictionary<AudioSource, (AudioClip clip, double start, string piece, double seen)> _playing = new();
    public readonly List<HeardLine> Lines = new();
    /// <summary>When a finger was down or lifted.</summary>
    public readonly List<double> Touches = new();

    /// <summary>The spoken lines the game started on the narration channel (their keys, and when), heard or not.</summary>
    public readonly List<(string key, double at)> Asked = new();

    const string Created = "SoundManager create : [NARRATION] ";

    public SpokenLineWatch(World world)
    {
        _world = world;
        // The sound manager tells each sound it starts; a line it starts and loses at once is never heard.
        world.Log.Written += r =>
        {
            if (!r.Message.StartsWith(Created, StringComparison.Ordinal)) return;
            var key = r.Message[(r.Message.IndexOf(" : ", Created.Length, StringComparison.Ordinal) + 3)..];
            // Spoken lines only: a few effects play on the narration channel too.
            if (key.StartsWith("narr_", StringComparison.Ordinal)) Asked.Add((key, _world.Time.UnscaledTimeAsDouble));
        };
    }

    public static bool IsSpeech(AudioClip clip)
    {
        var path = (clip.FilePath ?? "").Replace('\\', '/');
        return path.Contains("/sounds/kr/", StringComparison.Ordinal) || path.Contains("/sounds/en/", StringComparison.Ordinal)
            || Path.GetFileName(path).StartsWith("narr_", StringComparison.Ordinal);
    }

    string ShowingPiece() =>
        _world.FindObjectsOfType<GameBase>().LastOrDefault(p => p.GameObject.ActiveInHierarchy)?.GetType().Name ?? "-";

    /// <summary>Looks once (after a frame): lines that started, lines that went.</summary>
    public void Look()
    {
        var now = _world.Time.UnscaledTimeAsDouble;
        if (_world.Input.GetMouseButton(0) || _world.Input.GetMouseButtonUp(0)) Touches.Add(now);
        var sounding = new HashSet<AudioSource>();
        foreach (var s in AudioSystem.Of(_world).ActiveSources)
        {
            if (!s.IsAlive() || !s.IsPlaying || s.Clip is not { } clip || !IsSpeech(clip)) continue;
            sounding.Add(s);
            if (_playing.TryGetValue(s, out var known) && known.clip == clip) continue;
            if (_playing.Remove(s, out var replaced)) End(replaced, now);
            _playing[s] = (clip, now - s.PlaybackTime, ShowingPiece(), now);
        }
        foreach (var gone in _playing.Keys.Where(s => !sounding.Contains(s)).ToList())
        {
            End(_playing[gone], now);
            _playing.Remove(gone);
        }
    }

    void End((AudioClip clip, double start, string piece, double seen) line, double now) =>
        Lines.Add(new HeardLine(line.clip.Name, line.start, now, line.clip.Length, line.piece, line.seen));

    /// <summary>Ends the lines still sounding (the content has been left).</summary>
    public void Close()
    {
        var now = _world.Time.UnscaledTimeAsDouble;
        foreach (var line in _playing.Values) End(line, now);
        _playing.Clear();
    }
}

/// <summary>What was heard over a playthrough, and when the child touched the screen.</summary>
sealed record Timeline(IReadOnlyList<HeardLine> Lines, IReadOnlyList<double> Touches, IReadOnlyList<(string key, double at)> Asked)
{
    /// <summary>A child's move answered within this many seconds may end or follow a line: that is the child's doing.</summary>
    public const double Answer = 2.5;

    /// <summary>True when the child touched the screen after <paramref name="from"/> (a line's start) and shortly
    /// before <paramref name="to"/> (what ended it or came over it). Two lines started in one frame are the game's.</summary>
    /// <summary>True when a touch landed in the frame that ended at <paramref name="frameEnd"/>.</summary>
    public bool TouchedIn(double frameEnd) => Touches.Any(t => Math.Abs(t - frameEnd) < 0.005);

    public bool ChildActed(double from, double to) => Touches.Any(t => t > from + 0.01 && t >= to - Answer - 0.05 && t <= to + 0.05);
}

/// <summary>What was heard in a content's watched play (<see cref="WatchedPlays"/>, shared with the layout
/// watchers: one play a content and language).</summary>
static class SpokenLines
{
    /// <summary>A frame is 1/30 s: a line ending up to two frames short of its clip was heard whole.</summary>
    public const double Slack = 0.1;

    public static Timeline Of(EScene content, ELanguage language) => WatchedPlays.Of(content.ToString(), language).Spoken;

    /// <summary>Instructions the game stopped before their end (not as the answer to a touch).</summary>
    public static IEnumerable<HeardLine> Cut(Timeline t) => t.Lines.Where(l => l.IsInstruction && l.Missing > Slack && !t.ChildActed(l.Start, l.End));

    /// <summary>Lines the game started that were never heard (no spoken line began as they were asked for),
    /// unless a touch of the child's in the same moment stopped them.</summary>
    public static IEnumerable<(string key, double at)> Lost(Timeline t) =>
        t.Asked.Where(a => !t.Lines.Any(l => Math.Abs(l.Start - a.at) <= Slack) && !t.Touches.Any(x => Math.Abs(x - a.at) <= Slack));

    /// <summary>Pairs of lines the game made sound together: the second started while the first, an instruction,
    /// was still being said (and not as the answer to a touch).</summary>
    public static IEnumerable<(HeardLine first, HeardLine second)> TalkedOver(Timeline t) =>
        from a in t.Lines
        from b in t.Lines
        where a.IsInstruction && !ReferenceEquals(a, b) && b.Start >= a.Start && b.Start < a.End - Slack && (b.Start > a.Start || string.CompareOrdinal(a.Clip, b.Clip) < 0)
            && (b.Seen - a.Seen < 0.01 ? !t.TouchedIn(b.Seen) : !t.ChildActed(a.Start, b.Start))
        select (a, b);
}
