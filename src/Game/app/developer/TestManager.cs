using Norva.Module.Sound;

namespace Game.App;

/// <summary>Developer sound test: searches the escalator and elevator tables and plays one sound per number.</summary>
public sealed class TestManager : Behaviour
{
    public SoundSourceData? escalatorData;
    public SoundSourceData? elevatorData;

    protected override void Awake() => SoundManager.Instance.InitSoundSourceData([escalatorData, elevatorData]);

    public void OnNarr(int index)
    {
        var manager = SoundManager.Instance;
        switch (index)
        {
            case 0: manager.PlayBGMByKey("music_5"); break;
            case 1: manager.PlayEffectByKey("eff_escalator_op", -1, null, false); break;
            case 2: manager.PlayNarrationByKey("narr_elevator_game2_01"); break;
        }
    }
}
