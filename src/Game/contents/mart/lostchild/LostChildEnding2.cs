using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The topic's ending: music, Halvo is back with his family, the closing narrations, then the mart hub. When the
/// identification game has handed over its finished item (<see cref="resultItem"/>, kept under
/// <see cref="result"/>), it flies to the family first.
/// </summary>
public sealed class LostChildEnding2 : ContentEnding
{
    /// <summary>Where the mart chain ends: the hub.</summary>
    public const EScene NEXT_SCENE = EScene.MainMart;

    public LostChildData? data;
    /// <summary>Where the finished item is kept; its first child, a stand-in picture, hides when the item flies.</summary>
    public Transform? result;
    /// <summary>The finished item, handed over by the identification game (none after a skip past its end).</summary>
    public Transform? resultItem;
    /// <summary>Where the item flies, by goods index.</summary>
    public Transform[] resultMoveEndSpots = Array.Empty<Transform>();
    public NorvaObject? family;
    /// <summary>The goods index handed over by the identification game.</summary>
    public short goodsIdx;

    protected override EScene Next => NEXT_SCENE;
    protected override string? EffectKey => null;
    protected override string NarrationKey => "narr_missing_ed_01";
    protected override string SubtitleKey => "mart_lostchild_ending";

    // A second line follows the first, as the item flies to the family.
    protected override IEnumerator AfterNarration(float length)
    {
        yield return base.AfterNarration(length);
        // Its own words in the subtitle: "Well done!" is not shown as the line before it.
        length = Say("narr_missing_ed_ending");
        FlyItemToFamily();
        yield return base.AfterNarration(length);
    }

    void FlyItemToFamily()
    {
        if (!resultItem.IsAlive()) return;
        if (goodsIdx < 0 || goodsIdx >= resultMoveEndSpots.Length || !resultMoveEndSpots[goodsIdx].IsAlive()) return;
        if (result.IsAlive() && result!.Children.Count > 0 && result.Children[0] != resultItem) result.Children[0].GameObject.SetActive(false);
        var item = resultItem!;
        var to = resultMoveEndSpots[goodsIdx].Position;
        var time = Vector3.Distance(item.Position, to);
        item.MoveTo(to, time);
        item.ScaleTo(0.1f, time).OnComplete(() =>
        {
            if (item.IsAlive()) item.GameObject.SetActive(false);
            family?.PlayAnimation("idle_" + (goodsIdx + 1));
        });
    }
}
