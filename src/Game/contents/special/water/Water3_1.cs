/*
 * Takes each buoy from drifting to held, and from there either back to drifting or fixed on a
 * spot. OnClickStartBuoy stops the drift and records the buoy's position and z-order;
 * OnClickEndBuoy relies on both, so a press must come before its release. goalList holds the free
 * spots and loses one per placed buoy, so its count decides between restarting the guide and
 * calling Finish. Finish speaks the closing line and hands over after it.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// Water game 3-1, buoys: the buoys drift on the water; the child drags each onto a spot of the safety line (the
/// spots show while a buoy is held). A buoy let go over a free spot glides onto it for good; anywhere else it glides
/// back to where it was picked up and drifts on. With every spot taken the game switches straight to the race.
/// </summary>
public sealed class Water3_1 : SituationGame
{
    public const int SELECTED_BUOY_ZORDER = 30;
    /// <summary>
    /// World units per second, as the glides are speed based: a buoy 4 units away takes 0.25 s, one
    /// 8 units away 0.5 s.
    /// </summary>
    public const float BUOY_SPEED = 16f;

    public WaterData? data;
    public List<UserInput> dragItemList = new();
    /// <summary>
    /// Spots still free. A taken spot leaves the list, so it is neither shown nor offered again.
    /// </summary>
    public List<BoxCollider2D> goalList = new();

    int _prevBuoyZOrder;
    bool _finishing;

    public bool Finishing => _finishing;

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var buoy in dragItemList)
        {
            var b = buoy;
            b.onClickStart.AddListener(() => OnClickStartBuoy(b));
            b.onClickEnd.AddListener(() => OnClickEndBuoy(b));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Removes what OnEnable added, so enabling the game again does not double the handlers.
        foreach (var buoy in dragItemList) buoy.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_35");
        soundController?.PlayEffectLoopWithInterval("eff_water_game3_sea", 3f);
        StartWaitForGuide(InduceDrag, 5f);
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait("narr_water_game3_01", 0.5f);
        // With no spot left the closing line may already be playing, so the second instruction is
        // dropped.
        if (goalList.Count > 0) Say("narr_water_game3_02");
    }

    public void InduceDrag()
    {
        foreach (var buoy in dragItemList)
            if (buoy.Interatable) buoy.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(dragItemList);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
    }

    public void OnClickStartBuoy(UserInput selected)
    {
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(() =>
        {
            World.Tweens().Kill(dragItemList);
            // Killing a pulse leaves the scale wherever it was, between 1 and 1.1, so it is set
            // back by hand.
            foreach (var buoy in dragItemList) buoy.Transform.LocalScale = Vector3.One;
        });
        // The drift stops before the position is saved; otherwise it would go on moving the buoy
        // against the finger.
        selected.GetComponent<MoveRandomInBoundary>()?.Stop();
        selected.SaveStartPosition();
        World.Tweens().Kill(selected);
        selected.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad).SetId(selected);
        _prevBuoyZOrder = selected.GameObject.GetZOrder();
        selected.GameObject.SetZOrder(SELECTED_BUOY_ZORDER);
        foreach (var goal in goalList) goal.GameObject.SetActive(true);
    }

    public void OnClickEndBuoy(UserInput selected)
    {
        World.Tweens().Kill(selected);
        selected.Transform.LocalScale = Vector3.One;
        // Stays off for good on a placed buoy; a returning one gets it back when its glide ends,
        // so it cannot be caught midway.
        selected.Interatable = false;
        selected.GameObject.SetZOrder(_prevBuoyZOrder);
        var p = selected.Transform.Position;
        // Looked up while the spots are still shown, as the loop at the end of this method hides
        // them; null means the buoy was let go over no free spot.
        var spot = DropSpot.FirstHolding(goalList, p);
        if (spot != null)
        {
            // Removed before the glide, so no other buoy can claim the spot. It also escapes the
            // hiding loop below and stays visible until the buoy lands.
            goalList.Remove(spot);
            selected.Transform.MoveTo(spot.Transform.Position, BUOY_SPEED).SetSpeedBased().SetEase(Ease.OutQuad).SetId(selected).OnComplete(() =>
            {
                soundController?.PlayEffectByKey("eff_water_game3_buoy");
                spot.GameObject.SetActive(false);
                var s = spot.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(s.X, s.Y));
                // Two yoyo loops are one swell and one return, 0.3 s in all, ending at the normal
                // scale.
                selected.Transform.ScaleTo(1.1f, 0.15f).SetLoops(2, LoopType.Yoyo);
            });
            if (goalList.Count > 0) StartWaitForGuide(InduceDrag, 5f);
            else Finish();
        }
        else
        {
            soundController?.PlayEffectByKey("eff_return");
            StartWaitForGuide(InduceDrag, 5f);
            selected.Transform.MoveTo(selected.StartPosition, BUOY_SPEED).SetSpeedBased().SetEase(Ease.OutQuad).SetId(selected).OnComplete(() =>
            {
                selected.Interatable = true;
                // Drifting resumes only once the buoy is back, so the drift and the glide do not
                // both move it.
                selected.GetComponent<MoveRandomInBoundary>()?.Play();
            });
        }
        foreach (var goal in goalList) goal.GameObject.SetActive(false);
    }

    void Finish()
    {
        // One-way latch: the closing line and the hand-over are scheduled a single time.
        if (_finishing) return;
        _finishing = true;
        var length = Say("narr_water_game3_03");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        // Switches only while this game is still the one on screen: a skip meanwhile has handed over already.
        DelayCallback(length + 1f, () =>
        {
            if (Leaving || !GameObject.ActiveInHierarchy) return;
            NextGameImmediate();
        });
    }
}
