using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The topic's ending: music, Halvo is back with his family, the closing narrations, then the mart hub. When the
/// identification game has left a finished item in <see cref="result"/>, it flies to the family first.
/// </summary>
public sealed class LostChildEnding2 : GameBase
{
    /// <summary>Where the mart chain ends: the hub.</summary>
    public const EScene NEXT_SCENE = EScene.MainMart;

    public LostChildData? data;
    /// <summary>Holds the finished item at child index 1 (index 0 is hidden), when there is one.</summary>
    public Transform? result;
    /// <summary>Where the item flies, by goods index.</summary>
    public Transform[] resultMoveEndSpots = Array.Empty<Transform>();
    public NorvaObject? family;
    /// <summary>The goods index handed over by the identification game.</summary>
    public short goodsIdx;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_46");
        yield return new WaitForSeconds(1.5f);
        ContentArt.Say(narrText, "mart_lostchild_ending");
        var length = soundController?.PlayNarrationByKey("narr_missing_ed_01").length ?? 0f;
        yield return new WaitForSeconds(length + 1f);
        length = soundController?.PlayNarrationByKey("narr_missing_ed_ending").length ?? 0f;
        FlyItemToFamily();
        yield return new WaitForSeconds(length + 1f);
        NextScene(NEXT_SCENE);
    }

    void FlyItemToFamily()
    {
        if (!result.IsAlive() || result!.Children.Count < 2) return;
        if (goodsIdx < 0 || goodsIdx >= resultMoveEndSpots.Length || !resultMoveEndSpots[goodsIdx].IsAlive()) return;
        result.Children[0].GameObject.SetActive(false);
        var item = result.Children[1];
        var to = resultMoveEndSpots[goodsIdx].Position;
        var time = Vector3.Distance(item.Position, to);
        item.MoveTo(to, time);
        item.ScaleTo(0.1f, time).OnComplete(() =>
        {
            if (item.IsAlive()) item.GameObject.SetActive(false);
            family?.PlayAnimation("idle_" + (goodsIdx + 1));
        });
    }

    /// <summary>Bound to the ending's skip button: back to the hub at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
