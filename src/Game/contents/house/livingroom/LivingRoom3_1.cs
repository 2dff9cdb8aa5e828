using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// Lead-in of game 3: Tavik and Bumo sneak up to a wall socket and get ready to play a trick with it. It moves on
/// 1 s after its narration has ended, and never before the walk is over.
/// </summary>
public sealed class LivingRoom3_1 : GameBase
{
    public NorvaObject? tavik;
    public NorvaObject? bumo;
    public UserInput? socket;

    bool _narrationDone;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_8");
        if (socket.IsAlive()) socket!.Interatable = false;
        _narrationDone = false;
        yield return WaitForSeconds.Pooled(1.5f);

        ContentArt.Say(narrText, "living_3_1");
        Say(null, "narr_living_game3_01", () => _narrationDone = true);
        soundController?.PlayEffectByKey("eff_living_game3_walkhihi");
        tavik?.Transform.LocalMoveXTo(9f, 4f).SetRelative();
        if (bumo.IsAlive())
        {
            var walk = bumo!.Transform.LocalMoveXTo(9f, 4f).SetRelative();
            yield return walk.WaitForCompletion();
        }

        if (socket.IsAlive()) socket!.Interatable = true;
        tavik?.PlayAnimation("trick");
        bumo?.PlayAnimation("trick");
        soundController?.PlayEffectByKey("eff_living_game3_trick");
        yield return new WaitUntil(() => _narrationDone);

        yield return WaitForSeconds.Pooled(1f);
        soundController?.StopAllEffectLoopWithInterval();
        NextGame(0f);
    }
}
