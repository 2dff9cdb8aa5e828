using Game.Contents.Special.Common;
using Game.Framework;

namespace Game.Contents.Special.Winter;

/// <summary>
/// The short narrated step before the winter heater games: music "music_1", 1.5 s, the introduction, Bumo's sad
/// voice on the narration channel, then the next piece. Without sound it hands over 2.2 s after its start.
/// </summary>
public sealed class Winter4_Opening : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_1");
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait("narr_winter_game4_01", 0.2f);
        yield return SayAndWait(null, "eff_bumo_sad_01~04", 0.5f);
        NextGame(0f);
    }
}
