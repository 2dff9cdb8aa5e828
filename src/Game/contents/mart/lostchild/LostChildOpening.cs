using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The topic's opening: music, a stranger walks up to Halvo, who has lost his family in the mart, the
/// introduction, then the first game. The hand-over waits for the narration, not for the walk.
/// </summary>
public sealed class LostChildOpening : GameBase
{
    /// <summary>World units per second of the stranger's walk.</summary>
    public const float STRANGER_SPEED = 2f;

    public LostChildData? data;
    public NorvaObject? stranger;
    public GameObject? strangerMoveEndSpot;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_5");
        StrangerMoveToHalvo();
        soundController?.PlayEffectByKey("eff_missing_op");
        yield return SayAndWait("mart_lostchild_opening", "narr_missing_op", 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }

    /// <summary>The stranger walks straight to <see cref="strangerMoveEndSpot"/> at 2 units per second, then stands.</summary>
    public void StrangerMoveToHalvo()
    {
        if (!stranger.IsAlive() || !strangerMoveEndSpot.IsAlive()) return;
        var to = strangerMoveEndSpot!.Transform.Position;
        var distance = Vector3.Distance(stranger!.Transform.Position, to);
        stranger.PlayAnimation("walk");
        stranger.Transform.MoveTo(to, distance / STRANGER_SPEED).OnComplete(() =>
        {
            if (stranger.IsAlive()) stranger.PlayAnimation("idle");
        });
    }
}
