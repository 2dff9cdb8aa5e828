using Engine.Core;
using System.Globalization;
using Engine.Diagnostics;
using Norva.Module.Sound;

namespace Game.Tests.foundation.sound;

/// <summary>
/// A world with a sound manager and three registered tables, stepped at 0.25 s (exact in binary, so clip ends
/// and waits land on known frames). <see cref="Events"/> records, per frame, callbacks (written by the test
/// through <see cref="Note"/>) and sounds appearing ("+key") and going ("-key"), each with the game time.
/// </summary>
sealed class SoundRig : IDisposable
{
    public const float Step = 0.25f;

    // A sound is its object and its play number: objects of ended sounds serve later plays.
    readonly Dictionary<(int id, int play), string> _seen = new();

    public SoundRig()
    {
        T = new GameTestWorld(Step);
        Manager = SoundManager.Instance;
        Manager.InitSoundSourceData(new[] { Common, Expression, Game });
    }

    public GameTestWorld T { get; }
    public World World => T.World;
    public SoundManager Manager { get; }
    public SoundSourceData Common { get; } = new();
    public SoundSourceData Expression { get; } = new();
    public SoundSourceData Game { get; } = new();
    public List<string> Events { get; } = new();

    /// <summary>A row of one take whose clip (no file behind it) plays as a placeholder of <paramref name="length"/> s.</summary>
    public SoundSource Add(SoundSourceData table, string key, float length, ESoundType kind = ESoundType.Effect, string? kr = null, string en = "")
    {
        var row = new SoundSource(key, kind, new AudiClipData(kr ?? "test/" + key, en)) { length = length };
        table.Add(row);
        return row;
    }

    string Now => World.Time.Time.ToString("0.##", CultureInfo.InvariantCulture);

    public void Note(string what) => Events.Add($"{Now} {what}");

    public Action Callback(string what) => () => Note(what);

    /// <summary>Runs frames, recording sounds that appeared or went in each.</summary>
    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            T.Runner.Frame();
            Watch();
        }
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / Step));

    /// <summary>Records sounds started or removed since the last look (call after plays made outside frames).</summary>
    public void Watch()
    {
        var now = new Dictionary<(int id, int play), string>();
        var list = new List<SourceObject>();
        Manager.CollectSounds(null, list);
        foreach (var so in list) now[(so.InstanceId, so.Play)] = so.sourceData.key!;
        foreach (var (id, key) in now) if (!_seen.ContainsKey(id)) Events.Add($"{Now} +{key}");
        foreach (var (id, key) in _seen) if (!now.ContainsKey(id)) Events.Add($"{Now} -{key}");
        _seen.Clear();
        foreach (var (id, key) in now) _seen[id] = key;
    }

    public int Count(EAudioType channel) => Manager.GetSounds(channel).Count;

    public string[] Errors => World.Log.Records.Where(r => r.Level == LogLevel.Error).Select(r => r.Message).ToArray();

    public void Dispose() => T.Dispose();
}
