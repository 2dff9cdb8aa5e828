using Norva.Module.Sound;

namespace Game.Framework.Effects;

/// <summary>How every effect sounds: the row of <paramref name="key"/> in the effect's own table, played on the
/// effect channel with unlimited overlap, no loop and no end callback.</summary>
internal static class EffectSound
{
    public static void Play(SoundSourceData? table, string? key)
    {
        var manager = SoundManager.Instance;
        if (!manager.IsAlive()) return;
        manager.PlayEffect(table?.Find(key));
    }

    /// <summary>The table the effect templates sound from.</summary>
    public static SoundSourceData? CommonTable(World world) => SoundSourceData.Load(world, "Common");
}
