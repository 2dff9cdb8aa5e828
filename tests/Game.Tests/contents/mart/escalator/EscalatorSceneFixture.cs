using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Mart.Escalator;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.Mart.Escalator;

/// <summary>The escalator scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class EscalatorSceneFixture : ContentSceneFixture
{
    public EscalatorSceneFixture()
    {
        World.Scenes.Register(EscalatorScene.SCENE_NAME, EscalatorScene.Build);
        World.Scenes.LoadSceneImmediate(EscalatorScene.SCENE_NAME);
        Get<EscalatorOpening>().GameObject.SetActive(false);
    }

    /// <summary>Keys of the sounds now playing on a channel.</summary>
    public List<string> Playing(EAudioType channel) =>
        SoundManager.Instance.GetSounds(channel).Where(s => s.IsAlive()).Select(s => s.sourceData.key!).ToList();

    /// <summary>Takes rows out of the scene's game sound table, as if their clips were missing.</summary>
    public void RemoveSounds(Func<string, bool> which)
    {
        var table = Get<EscalatorOpening>().soundController!.gameSoundData!;
        // The table's key map is rebuilt when its row count changes.
        table.soundSourceList.RemoveAll(r => which(r.key));
    }
}
