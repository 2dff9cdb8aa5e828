/*
 * Lets the child drag one character to a marked box. CStart saves the start position and opens
 * input after 1.5 seconds; a press hides the shadow and lifts Bumo, and the release tests the drop
 * point against guide. A miss flies back and restores the shadow, input and guide wait, while a
 * hit keeps input off and leads through a 1 second delay to CEnding, which says both lines and
 * then moves on.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>
/// Winter game 4-2, a safe place: the child drags Bumo away from the heater onto the marked safe spot; the topic's
/// closing narrations follow.
/// </summary>
public sealed class Winter4_2 : SituationGame
{
    public const string SHADOW_SLOT = "bm_sh";

    public WinterData? data;
    public NorvaObject? bumo;
    public NorvaObject? heater;
    public BoxCollider2D? guide;

    /// <summary>
    /// True from the release, before the 0.2 second move onto the spot has ended.
    /// </summary>
    public bool Placed { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (bumo?.UserInput is not { } input) return;
        input.onClickStart.AddListener(OnClickStartBumo);
        input.onClickEnd.AddListener(OnClickEndBumo);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        bumo?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        Say("narr_winter_game4_06");
        // Has to come before input is turned on, since a missed drop returns to this position.
        bumo?.SaveStartPosition();
        if (bumo?.UserInput is { } input) input.Interatable = false;
        yield return WaitForSeconds.Pooled(1.5f);
        if (bumo?.UserInput is { } ready) ready.Interatable = true;
        StartWaitForGuide(InduceDragBumo, 5f);
    }

    /// <summary>
    /// Hides or shows only the shadow slot of the skeleton; without a skeleton animation or that
    /// slot nothing happens.
    /// </summary>
    public void ShadowAlpha(float alpha)
    {
        if (bumo?.Anim?.Skeleton.FindSlot(SHADOW_SLOT) is { } slot) slot.Alpha = alpha;
    }

    public void InduceDragBumo()
    {
        soundController?.PlayEffectLoopWithInterval("narr_bumo_cheer_01~04", 3f);
        bumo?.PlayAnimation("cheer");
    }

    void OnClickStartBumo()
    {
        soundController?.PlayEffectByKey("eff_btn");
        // Bumo is lifted off the floor, so the shadow stays hidden until the move after the
        // release has ended.
        ShadowAlpha(0f);
        // The action takes back what InduceDragBumo starts, the voice loop and the cheer.
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("narr_bumo_cheer_01~04");
            bumo?.PlayAnimation("idle");
        });
        if (bumo == null) return;
        World.Tweens().Kill(bumo);
        bumo.Transform.ScaleTo(1.3f, 0.2f).SetId(bumo);
    }

    void OnClickEndBumo()
    {
        if (bumo == null) return;
        World.Tweens().Kill(bumo);
        // Turned on again only after a miss, so Bumo can't be dragged off the safe spot.
        if (bumo.UserInput is { } input) input.Interatable = false;
        bumo.Transform.ScaleTo(1f, 0.2f);
        var p = bumo.Transform.Position;
        if (DropSpot.Holds(guide, p))
        {
            Placed = true;
            // Holds must be false without a guide, because its position is read here.
            var spot = guide.Transform.Position;
            guide.GameObject.SetActive(false);
            bumo.Transform.MoveTo(spot, 0.2f).OnComplete(() =>
            {
                ShadowAlpha(1f);
                soundController?.PlayEffectByKey("eff_bumo_joy_01~04");
                bumo.PlayAnimation("ending");
                var at = bumo.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
                DelayCallback(1f, () => StartCoroutine(CEnding()));
            });
        }
        else
        {
            soundController?.PlayEffectByKey("eff_return");
            bumo.Transform.MoveTo(bumo.StartPosition, 0.2f).OnComplete(() =>
            {
                ShadowAlpha(1f);
                // Input returns only when Bumo is back, so a new drag can't begin against the
                // return move.
                if (bumo.UserInput is { } back) back.Interatable = true;
                StartWaitForGuide(InduceDragBumo, 5f);
            });
        }
    }

    IEnumerator CEnding()
    {
        bumo?.PlayAnimation("ending");
        heater?.PlayAnimation("idle_2");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        yield return SayAndWait("narr_winter_game4_07", 0.2f);
        yield return SayAndWait("narr_winter_game4_ending", 0.5f);
        // No extra delay, as both lines have been waited for.
        NextGame(0f);
    }
}
