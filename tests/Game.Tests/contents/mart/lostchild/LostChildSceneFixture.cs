using System.Numerics;
using Game.Contents.Mart.Lostchild;
using Norva.Module.Sound;

namespace Game.Tests.Contents.Mart.Lostchild;

/// <summary>The lost-child scene loaded alone, with one chosen piece active instead of the opening.</summary>
sealed class LostChildSceneFixture : ContentSceneFixture
{
    /// <summary>Builds the scene, in <paramref name="language"/> when given.</summary>
    public LostChildSceneFixture(Game.App.ELanguage? language = null)
    {
        if (language is { } l) Game.App.GameManager.Language = l;
        Load<LostChildOpening>(LostChildScene.SCENE_NAME, LostChildScene.Build);
    }

    /// <summary>Keys of the sounds now playing on a channel.</summary>
    public List<string> Playing(EAudioType channel) =>
        SoundManager.Instance.GetSounds(channel).Where(s => s != null).Select(s => s.sourceData.key ?? "").ToList();

    /// <summary>Takes rows out of the scene's game sound table, as if their clips were missing.</summary>
    public void RemoveSounds(Func<string, bool> which) =>
        Get<LostChildOpening>().soundController!.gameSoundData!.soundSourceList.RemoveAll(r => which(r.key));

    public SoundController Sound => Get<LostChildOpening>().soundController!;

    public void Hold(Vector2 at, float seconds)
    {
        T.Runner.PointerMove(at);
        T.Runner.PointerDown(at);
        T.Runner.RunSeconds(seconds);
        T.Runner.PointerUp(at);
        T.Runner.Frame();
    }

    public static Vector2 Body(Norva.NorvaObject n) => At(n) + new Vector2(0f, 0.85f);
}
