using Game.Contents.Special.Common;
using Game.Framework;

namespace Game.Contents.Special.Virus;

/// <summary>The virus opening: five viruses wander at the sheet's speeds while the narration plays.</summary>
public sealed class VirusOpening : SituationOpening
{
    public VirusData? data;
    /// <summary>The wandering viruses, pink, blue, yellow, purple, red; at most five are used.</summary>
    public MoveRandomInBoundary[] virusMoves = Array.Empty<MoveRandomInBoundary>();

    protected override string EffectKey => "eff_virus_op";
    protected override string NarrationKey => "narr_virus_op";

    protected override void SetCharacters()
    {
        var speeds = (data?.Sheet.opening ?? new VirusData.Opening()).Speeds();
        for (var i = 0; i < virusMoves.Length && i < speeds.Length; i++)
            if (virusMoves[i].IsAlive()) virusMoves[i].Play(speeds[i]);
    }
}
