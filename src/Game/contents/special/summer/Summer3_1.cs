/*
 * Runs a placing round whose progress is one counter, _goalCount, measured against the size of
 * goalList. OnEnable ties each friend's press and release to the two click handlers; CStart keeps
 * input off for 1.5 seconds, then starts the walking, the step sound, the idle hint and the
 * depth-sorting loop. A press stops the friend and pulses the shade; a release tests its position
 * and either sends it back to walking or fixes it at its goal and raises the counter. Filling the
 * last goal leads to Ending.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Contents.Special.Virus;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// Summer game 3-1, into the shade: friends wander about in the sun and the child drops each one into the tree's
/// shade. Dropped inside the shade a friend snaps to its own spot, says it is cool and stays; dropped elsewhere it
/// lands on a random point of its area and wanders on. When every friend is in the shade the game ends.
/// </summary>
public sealed class Summer3_1 : SituationGame
{
    /// <summary>
    /// Lies below 0, the first order CCharacterZOrderByYPosition hands out, so a placed friend
    /// ranks under the walking ones.
    /// </summary>
    public const int IN_SHADE_ZORDER = -1;
    public const int ADD_ZORDER = 10;

    public SummerData? data;
    public List<RandomMoveCharacter> characterList = new();
    public List<GameObject> goalList = new();
    public GameObject? treeShadow;
    public BoxCollider2D? correctArea;

    int _goalCount;

    public int GoalCount => _goalCount;

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var c in characterList)
        {
            var friend = c;
            if (friend.norvaObject?.UserInput is { } input)
            {
                input.onClickStart.AddListener(() => OnClickStartCharacter(friend));
                input.onClickEnd.AddListener(() => OnClickEndCharacter(friend));
            }
            friend.moveRandomInBoundary?.changeToPositionEvent.AddListener(to =>
            {
                if (friend.norvaObject is { } n) n.PlayAnimation(to.X > n.Transform.Position.X ? "walk_r" : "walk_l");
            });
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // OnEnable adds the click handlers each time it runs; left in place, one release would be
        // handled and counted twice.
        foreach (var c in characterList) c.norvaObject?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_57");
        foreach (var c in characterList) if (c.norvaObject?.UserInput is { } i) i.Interatable = false;
        yield return WaitForSeconds.Pooled(1.5f);
        Say("narr_summer_game3_01");
        foreach (var c in characterList)
        {
            if (c.norvaObject?.UserInput is { } i) i.Interatable = true;
            c.moveRandomInBoundary?.Play(c.moveRandomInBoundary.moveSpeed);
        }
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.4f);
        StartWaitForGuide(PlayShadeScaleAction, 5f);
        StartCoroutine(CCharacterZOrderByYPosition());
    }

    /// <summary>
    /// Sorts from highest Y to lowest every 0.2 seconds and numbers upward, so friends at Y 2, 0
    /// and -1 get orders 0, 1 and 2. Friends that aren't walking take no number, which keeps the
    /// raised order of a held one and the fixed order of a placed one.
    /// </summary>
    IEnumerator CCharacterZOrderByYPosition()
    {
        while (true)
        {
            characterList.Sort((a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
            var order = 0;
            foreach (var c in characterList)
                if (c.moveRandomInBoundary is { IsPlaying: true } && c.norvaObject is { } n) n.GameObject.SetZOrder(order++);
            yield return WaitForSeconds.Pooled(0.2f);
        }
    }

    /// <summary>The friend's shadow: the first skeleton slot whose name holds "_sh".</summary>
    public void SetShadowAlpha(RandomMoveCharacter friend, float alpha)
    {
        if (friend.norvaObject?.Anim?.Skeleton.FindSlotContaining("_sh") is { } slot) slot.Alpha = alpha;
    }

    /// <summary>
    /// Pairs friend and goal by equal Tag, taking the first match; without one the result is (1, 1,
    /// 1), so each friend needs a goal with its tag.
    /// </summary>
    public Vector3 GetGoalPosition(GameObject friend) =>
        goalList.FirstOrDefault(g => g.Tag == friend.Tag)?.Transform.Position ?? Vector3.One;

    public void PlayShadeScaleAction()
    {
        // Both the hint and a press come here, so a pulse already running is left alone rather
        // than restarted.
        if (treeShadow == null || World.Tweens().IsTweening(treeShadow)) return;
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        Pulse.Start(treeShadow.Transform, treeShadow, 1.05f);
    }

    public void StopShadeScaleAction()
    {
        if (treeShadow == null) return;
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        Pulse.Stop(treeShadow.Transform, treeShadow);
    }

    public void OnClickStartCharacter(RandomMoveCharacter friend)
    {
        soundController?.PlayEffectByKey("eff_btn");
        SetShadowAlpha(friend, 0f);
        StopWaitForGuide(StopShadeScaleAction);
        PlayShadeScaleAction();
        soundController?.PlayEffectByKey("eff_btn");
        if (friend.norvaObject is { } n)
        {
            n.PlaySound("hot", 1);
            n.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad);
            n.PlayAnimation("idle_1");
            n.GameObject.IncreaseZOrder(ADD_ZORDER);
        }
        friend.moveRandomInBoundary?.Stop();
        // True for the last friend outside: with 5 goals and 4 filled, 5 == 4 + 1. Nobody else is
        // walking then, so the step sound pauses until a missed drop lands.
        if (goalList.Count == _goalCount + 1) soundController?.StopEffectLoopWithInterval("eff_step");
    }

    public void OnClickEndCharacter(RandomMoveCharacter friend)
    {
        if (friend.norvaObject is not { } n) return;
        // Off at once, so the friend can't be picked up during the glide back. A missed drop turns
        // it on again on landing; a placed friend stays off and is thus counted once.
        if (n.UserInput is { } input) input.Interatable = false;
        n.GameObject.DecreaseZOrder(ADD_ZORDER);
        n.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad);
        StopShadeScaleAction();
        var p = n.Transform.Position;
        if (!DropSpot.Holds(correctArea, p))
        {
            StartWaitForGuide(PlayShadeScaleAction, 5f);
            var to = friend.moveRandomInBoundary?.boundary?.GetRandomPointInBox() ?? p;
            to.Z = p.Z;
            n.Transform.MoveTo(to, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                SetShadowAlpha(friend, 1f);
                if (n.UserInput is { } i) i.Interatable = true;
                friend.moveRandomInBoundary?.Play(friend.moveRandomInBoundary.moveSpeed);
                if (goalList.Count == _goalCount + 1) soundController?.PlayEffectLoopWithInterval("eff_step", 0.4f);
            });
            return;
        }
        // Length of the voice line, or 0 without one; after the last friend it delays the ending.
        var cool = n.GetSound("cool") is { } s ? Say(s.soundKey) : 0f;
        SetShadowAlpha(friend, 1f);
        var spot = GetGoalPosition(n.GameObject);
        n.Transform.Position = new Vector3(spot.X, spot.Y, p.Z);
        n.GameObject.SetZOrder(IN_SHADE_ZORDER);
        n.PlayAnimation("joy", "idle_2");
        NorvaEffect.Instance.ShowBling(new Vector2(spot.X, spot.Y));
        _goalCount++;
        // The game may be left during the delay, so Leaving is checked when the callback runs, not
        // when it is set.
        if (_goalCount == goalList.Count) DelayCallback(cool, () => { if (!Leaving) Ending(); });
        else StartWaitForGuide(PlayShadeScaleAction, 5f);
    }

    void Ending()
    {
        soundController?.StopAllEffectLoopWithInterval();
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_summer_game2_ending");
        foreach (var c in characterList) c.norvaObject?.PlayAnimation("ending");
        var length = Say("narr_summer_game3_06");
        NextGame(length + 1f);
    }
}
