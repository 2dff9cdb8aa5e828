using Engine.Core;
using Norva.Module.Sound;

namespace Game.Tests;

/// <summary>
/// How long a narration lasts as the game plays it: the length of its clip in the current language (a spoken
/// file when there is one, else the table's placeholder length). Rows are searched in the manager's tables,
/// then in every scene sound controller's.
/// </summary>
static class Spoken
{
    public static float Length(string key)
    {
        var row = Row(key);
        var take = row.clipDatas.Length == 1 ? row.clipDatas[0] : throw new ArgumentException($"{key} has {row.clipDatas.Length} takes");
        return take.GetClipOrNull(row.PlaceholderKind, row.LengthHintOf(take))?.Length
            ?? throw new ArgumentException($"{key} has no clip in the current language");
    }

    /// <summary>
    /// Gives every narration take of <paramref name="table"/> a silent clip of the table's length in both
    /// languages: for tests whose steps are timed against those lengths rather than against the voices.
    /// </summary>
    public static void AtTableLengths(SoundSourceData table)
    {
        foreach (var row in table.soundSourceList.Where(r => r.soundType == ESoundType.Narration))
            foreach (var take in row.clipDatas)
            {
                var clip = Engine.Audio.AudioClip.Silent(take.kr, row.LengthHintOf(take));
                take.AddClipKr(clip);
                take.AddClipEn(clip);
            }
    }

    static SoundSource Row(string key)
    {
        var world = World.Current ?? throw new InvalidOperationException("no world");
        var tables = (SoundManager.Instance?.SoundSourceDatas ?? Array.Empty<SoundSourceData?>())
            .Concat(world.FindObjectsOfType<SoundController>().SelectMany(c => new[] { c.gameSoundData, c.commonSoundData, c.expressionSoundData }));
        foreach (var table in tables)
            if (table?.Find(key) is { } row) return row;
        throw new ArgumentException($"no table holds {key}");
    }
}
