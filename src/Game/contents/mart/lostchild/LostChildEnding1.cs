using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>The middle ending: the parents arrive, and a narration closes this part of the story.</summary>
public sealed class LostChildEnding1 : GameBase
{
    public LostChildData? data;
    public NorvaObject? parents;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_53");
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        ContentArt.Say(narrText, "mart_lostchild_middle");
        var length = soundController?.PlayNarrationByKey("narr_missing_middleed_02").length ?? 0f;
        yield return WaitForSeconds.Pooled(length + 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }

    /// <summary>Called when the parents' walk-in ends.</summary>
    public void OnParentMoveEnd() => parents?.PlayAnimation("idle");
}
