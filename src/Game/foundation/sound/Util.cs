
namespace Norva.Module.Sound;

/// <summary>Key lookup over sound tables and a wait for the end of a sound.</summary>
public static class Util
{
    /// <summary>The row of <paramref name="key"/> in one table, or null (also for a null table). Logs nothing.</summary>
    public static SoundSource? GetSoundSourceNull(SoundSourceData? soundSourceData, string? key) =>
        soundSourceData?.Find(key);

    /// <summary>
    /// The row of <paramref name="key"/> when exactly one of the tables holds it. No table: the error
    /// "&lt;key&gt; :: not exist key", once a run for each key (a looping sound asks again every frame). Two or
    /// more: the error "duplicated key (...)" and null, so such a key never plays (there is no precedence between
    /// tables). A null table holds nothing.
    /// </summary>
    public static SoundSource? GetSoundSourceNull(IReadOnlyList<SoundSourceData?> soundSourceDatas, string? key) =>
        GetSoundSourceNull(RunningWorld.Find(), soundSourceDatas, key);

    /// <summary>As <see cref="GetSoundSourceNull(IReadOnlyList{SoundSourceData}, string)"/>, telling
    /// <paramref name="world"/> (the sound manager's own) what is missing; without a world a missing or
    /// doubled key is null and told to nobody.</summary>
    public static SoundSource? GetSoundSourceNull(World? world, IReadOnlyList<SoundSourceData?> soundSourceDatas, string? key)
    {
        SoundSource? found = null;
        var hits = 0;
        // By index: an enumerator over the interface would be garbage on every play.
        for (var i = 0; i < soundSourceDatas.Count; i++)
        {
            var row = GetSoundSourceNull(soundSourceDatas[i], key);
            if (row == null) continue;
            hits++;
            found = row;
        }
        if (hits == 1) return found;
        if (world == null) return null;
        if (hits == 0)
        {
            if (WorldLocal<MissingKeys>.Of(world).Add(key ?? "")) world.Log.Error(key + " :: not exist key");
            return null;
        }
        world.Log.Error($"duplicated key (SoundSourceDataCount :: {soundSourceDatas.Count} key count :: {hits})");
        return null;
    }

    /// <summary>The keys already reported missing in this run.</summary>
    sealed class MissingKeys : HashSet<string>
    {
        public MissingKeys() : base(StringComparer.Ordinal) { }
    }

    /// <summary>
    /// Keeps waiting while the sound lasts: until it has ended and been cleaned up, or was stopped or destroyed.
    /// A null or already removed sound does not wait.
    /// </summary>
    public static CustomYieldInstruction WaitForEndSound(SourceObject? sourceObject)
    {
        // The object outlives its sound (it is reused): the sound is over once its play number moves on.
        var play = sourceObject?.Play ?? 0;
        return new WaitWhile(() => sourceObject.IsAlive() && sourceObject!.Play == play);
    }
}
