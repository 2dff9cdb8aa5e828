using Engine.Core;
using Game.Contents.Mart.Elevator;
using Norva;
using Norva.Module.Sound;

namespace Game.Tests.Contents.Mart.Elevator;

/// <summary>The elevator scene loaded alone, its opening put away and the destination of the run set by the test.</summary>
sealed class ElevatorSceneFixture : ContentSceneFixture
{
    public ElevatorSceneFixture(ElevatorInfo destination = default)
    {
        Load<ElevatorOpening>(ElevatorScene.SCENE_NAME, ElevatorScene.Build);
        Data.elevatorInfo = destination;
    }

    public ElevatorData Data => Get<ElevatorOpening>().data!;

    /// <summary>Keys of the sounds now playing on a channel.</summary>
    public List<string> Playing(EAudioType channel) =>
        SoundManager.Instance.GetSounds(channel).Where(s => s.IsAlive()).Select(s => s.sourceData.key!).ToList();

    /// <summary>Takes rows out of the scene's game sound table, as if their clips were missing.</summary>
    public void RemoveSounds(Func<string, bool> which) =>
        Get<ElevatorOpening>().soundController!.gameSoundData!.soundSourceList.RemoveAll(r => which(r.key));
}
