/*
 * Moves a group of wandering characters from free walking to fixed places, then on to a scripted
 * finale. CStart sets them walking and starts the loop that sorts their drawing order; each drag
 * stops its character, and the drop either uses up a spot or sends it back to walk on.
 * correctAreaList shrinks with each placement and so doubles as the progress counter. The drop
 * that empties it starts CStartExplain, which swaps Tavik's drag listeners for a tap listener.
 * That tap opens the popup, and OnMaskPopupClosed ends the game.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Extensions;
using Norva.Module.Sound;

namespace Game.Contents.Special.Virus;

/// <summary>
/// Virus game 1-2, distance: the friends wander about; the child drags each onto a spot of its own, far from the
/// others. When every spot is taken the distance shows, viruses fade in, and a tap on Tavik (who has no mask)
/// puts his mask on and opens the mask popup; when it closes everybody celebrates. The scene must hold as many
/// spots as characters (checked on creation: with fewer characters the game could never finish).
/// </summary>
public sealed class Virus1_2 : SituationGame
{
    public const int CHARACTER_ZORDER_CLICKED = 30;
    public const int CHARACTER_ZORDER_STAND = 21;
    /// <summary>Tavik's mask slot, shown once he has been tapped.</summary>
    public const string MASK_SLOT = "2_1_b_tvmask";

    /// <summary>
    /// A character's scene height, kept under its tag because the wandering changes the live
    /// position.
    /// </summary>
    public struct PositionData
    {
        public string tag;
        public float y;
    }

    public VirusData? data;
    public List<RandomMoveCharacter> characterList = new();
    public List<BoxCollider2D> correctAreaList = new();
    public List<SkeletonAnimation> virusList = new();
    public GameObject? distanceGuide;
    public GameObject? tavikTouchGuide;
    public MaskPopup? maskPopup;

    readonly List<PositionData> _positionDataList = new();
    /// <summary>
    /// Number of spots at the start, after trimming; CStart compares it with the current count to
    /// see whether anything has been placed yet.
    /// </summary>
    int _spotCount;

    /// <summary>Spots not taken yet.</summary>
    public int SpotsLeft => correctAreaList.Count;

    protected override void Awake()
    {
        base.Awake();
        // Makes the viruses invisible at once; CStartExplain fades them in.
        foreach (var v in virusList)
            if (v.IsAlive()) v.Fade(0f, 0f);
        _positionDataList.Clear();
        foreach (var c in characterList)
            if (c?.norvaObject is { } n)
                _positionDataList.Add(new PositionData { tag = n.GameObject.Tag, y = n.Transform.LocalPosition.Y });
        // Every character needs a spot and every spot a character, or the explanation never starts.
        if (correctAreaList.Count != characterList.Count)
            Log.Warning($"Virus1_2: {characterList.Count} characters for {correctAreaList.Count} spots; the spots left over are dropped");
        while (correctAreaList.Count > characterList.Count) correctAreaList.RemoveAt(correctAreaList.Count - 1);
        _spotCount = correctAreaList.Count;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var character in characterList)
        {
            if (character?.norvaObject is not { } n) continue;
            var c = character;
            // Chooses the walk by the side the new target lies on; a target at the same x counts
            // as left.
            c.moveRandomInBoundary?.changeToPositionEvent.AddListener(target =>
                n.PlayAnimation(target.X > n.Transform.Position.X ? "walk_r" : "walk_l"));
            if (n.UserInput is not { } input) continue;
            input.onClickStart.AddListener(() => OnClickStartMoveCharacter(c));
            input.onClickEnd.AddListener(() => OnClickEndMoveCharacter(c));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var character in characterList)
        {
            // Both kinds of listener are lambdas with no kept reference, so they are cleared as a
            // whole; the wanderers are stopped as well.
            character?.norvaObject?.UserInput?.RemoveAllListeners();
            character?.moveRandomInBoundary?.changeToPositionEvent.RemoveAllListeners();
            character?.moveRandomInBoundary?.Stop();
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        Touchable(false);
        soundController?.PlayBGMByKey("music_14");
        yield return WaitForSeconds.Pooled(1.5f);
        Touchable(true);
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.5f);
        // Runs beside this coroutine, as its loop has no end of its own.
        StartCoroutine(CCharacterZOrderByYPosition());
        foreach (var c in characterList)
            if (c?.moveRandomInBoundary is { } mover) mover.Play(mover.moveSpeed);
        yield return SayAndWait("narr_virus_game2_01", 0.5f);
        // The call to drag is skipped if a friend was already placed during the first line.
        if (correctAreaList.Count == _spotCount) Say("narr_virus_game2_02");
    }

    void Touchable(bool on)
    {
        foreach (var c in characterList)
            if (c?.norvaObject?.UserInput is { } input) input.Interatable = on;
    }

    /// <summary>
    /// Redraws the walkers by height ten times a second, so that whoever stands lower on the screen
    /// appears in front.
    /// </summary>
    IEnumerator CCharacterZOrderByYPosition()
    {
        while (true)
        {
            // Walkers at y = 1.2, 0.4 and -0.8 get orders 0, 1 and 2. Characters that are not
            // walking use up no number and keep the order that the drag or the drop gave them.
            var order = 0;
            foreach (var c in characterList.Where(c => c?.norvaObject != null).OrderByDescending(c => c.norvaObject!.Transform.Position.Y))
                if (c.moveRandomInBoundary is { IsPlaying: true }) c.norvaObject!.GameObject.SetZOrder(order++);
            yield return WaitForSeconds.Pooled(0.1f);
        }
    }

    public void OnClickStartMoveCharacter(RandomMoveCharacter character)
    {
        var n = character.norvaObject!;
        soundController?.PlayEffectByKey("eff_btn");
        // Stopped before the position is saved, so that a missed drop returns to the exact point
        // of pick-up.
        character.moveRandomInBoundary?.Stop();
        n.SaveStartPosition();
        n.PlayAnimation("idle");
        n.GameObject.IncreaseZOrderRecursive(CHARACTER_ZORDER_CLICKED);
        n.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad);
        ShadowAlpha(character, 0f);
        // One spot left means this is the last walker, so the footsteps end with its lifting; a
        // missed drop starts them again.
        if (correctAreaList.Count == 1) soundController?.StopEffectLoopWithInterval("eff_step");
    }

    public void OnClickEndMoveCharacter(RandomMoveCharacter character)
    {
        var n = character.norvaObject!;
        // Stays off for good once the friend is placed, except for Tavik, whom CStartExplain
        // enables again; a miss turns it back on after the return.
        if (n.UserInput is { } input) input.Interatable = false;
        n.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad);
        // The collider's position decides if there is one, as it may sit away from the object's
        // own origin.
        var p = n.CollisionCollider is { } col ? col.Transform.Position : n.Transform.Position;
        var spot = DropSpot.FirstHolding(correctAreaList, p);
        if (spot != null)
        {
            // Taken at the drop rather than at landing, so that no other friend can claim the spot
            // during the tween.
            correctAreaList.Remove(spot);
            spot.GameObject.SetActive(false);
            // Fixed now, not read at landing: two friends landing close together would both find
            // the list empty and start the explanation twice.
            var last = correctAreaList.Count == 0;
            // The spot gives the base and the stored height is added: a spot at y = -1.5 and a
            // stored 0.3 put the friend at -1.2.
            var target = spot.Transform.Position + new Vector3(0, GetPositionDataByTag(n.GameObject.Tag).y, 0);
            n.Transform.MoveTo(target, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                n.PlaySound("joy");
                var s = spot.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(s.X, s.Y));
                n.GameObject.SetZOrder(CHARACTER_ZORDER_STAND);
                n.PlayAnimation("joy", "idle");
                ShadowAlpha(character, 1f);
                if (last) StartCoroutine(CStartExplain());
            });
        }
        else
        {
            soundController?.PlayEffectByKey("eff_return");
            n.GameObject.SetZOrder(CHARACTER_ZORDER_STAND);
            n.Transform.MoveTo(n.StartPosition, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                if (n.UserInput is { } back) back.Interatable = true;
                // Walking resumes only after the return tween, otherwise both would move the
                // character at once.
                character.moveRandomInBoundary?.Play();
                ShadowAlpha(character, 1f);
                if (correctAreaList.Count == 1) soundController?.PlayEffectLoopWithInterval("eff_step", 0.5f);
            });
        }
    }

    /// <summary>
    /// Found by tag; null if no character carries it. The finale depends on him, since only his tap
    /// leads on to the ending.
    /// </summary>
    public NorvaObject? GetTavik() => characterList.FirstOrDefault(c => c?.norvaObject?.GameObject.Tag == GameTag.Tavik)?.norvaObject;

    public void RemoveTavikDragEvent()
    {
        GetTavik()?.UserInput?.RemoveAllListeners();
        soundController?.StopEffectLoopWithInterval("eff_step");
    }

    /// <summary>
    /// The first entry with the tag wins, so characters should not share one. An unknown tag gives
    /// a default struct, whose y of 0 adds no height.
    /// </summary>
    public PositionData GetPositionDataByTag(string tag) =>
        _positionDataList.FirstOrDefault(p => p.tag == tag);

    /// <summary>
    /// Hides the shadow while a character is lifted and shows it again on landing, through the
    /// skeleton slot whose name contains "sh"; a skeleton without such a slot is left as it is.
    /// </summary>
    public static void ShadowAlpha(RandomMoveCharacter character, float alpha)
    {
        if (character.norvaObject?.Anim?.Skeleton.FindSlotContaining("sh") is { } slot) slot.Alpha = alpha;
    }

    public IEnumerator CStartExplain()
    {
        // Comes first, because with the drag listeners still attached a tap on Tavik would also
        // lift him as a dragged friend.
        RemoveTavikDragEvent();
        // Every friend is placed: the drag line is done, the distance and Tavik's arrow speak now.
        if (hintLine.IsAlive()) hintLine!.SetActive(false);
        if (distanceGuide.IsAlive()) distanceGuide!.SetActive(true);
        yield return SayAndWait("narr_virus_game2_03", 0.2f);

        foreach (var v in virusList)
            if (v.IsAlive()) v.Fade(1f, 1f);
        soundController?.PlayEffectLoopWithInterval("eff_virus_game2_virus", 0f);
        var tavik = GetTavik();
        if (tavik?.UserInput is { } input)
        {
            // His drop switched the input off; it returns here as a plain tap, without dragging.
            input.useDrag = false;
            input.Interatable = true;
            input.onClickStart.AddListener(OnClickStartNoMaskTavik);
        }
        soundController?.PlayEffectLoopWithInterval("eff_onepoint", 0.2f);
        if (tavikTouchGuide.IsAlive()) tavikTouchGuide!.SetActive(true);
        yield return SayAndWait("narr_virus_game2_04", 0.2f);
        // The tap handler turns the input off, so this reminder is spoken only if he has not been
        // tapped yet.
        if (tavik?.UserInput is { Interatable: true }) Say("narr_virus_game2_05");
    }

    public void OnClickStartNoMaskTavik()
    {
        var tavik = GetTavik();
        if (tavik == null) return;
        if (tavikTouchGuide.IsAlive()) tavikTouchGuide!.SetActive(false);
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_btn");
        // Blocks further taps, which would start a second bounce and open the popup again.
        if (tavik.UserInput is { } input) input.Interatable = false;
        var p = tavik.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        var scale = tavik.Transform.LocalScale;
        // Two yoyo loops take him up to 1.2 times his size and back, so he has his old scale again
        // when the popup opens.
        tavik.Transform.ScaleTo(scale * 1.2f, 0.2f).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            // The tap may come in the middle of a line, which would otherwise talk over the
            // popup's narration.
            SoundManager.Instance?.StopAllNarr();
            if (tavik.Anim?.Skeleton.FindSlot(MASK_SLOT) is { } mask) mask.Alpha = 1f;
            // The popup speaks with its own subtitle line.
            if (narrText.IsAlive()) narrText!.Value = "";
            // Without a popup the game goes straight on to the celebration instead of getting
            // stuck.
            if (maskPopup.IsAlive()) maskPopup!.Open(OnMaskPopupClosed);
            else OnMaskPopupClosed();
        });
    }

    /// <summary>Skipped with the popup open: the popup goes with the game, without its close callback.</summary>
    protected override void OnLeave()
    {
        if (maskPopup.IsAlive() && maskPopup!.GameObject.ActiveSelf) maskPopup.GameObject.SetActive(false);
    }

    void OnMaskPopupClosed()
    {
        // Keeps a close that arrives while the game is being left from starting the celebration
        // and a second change of game.
        if (Leaving) return;
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        foreach (var c in characterList) c?.norvaObject?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_virus_game2_ending_01");
        var length = Say("narr_virus_game2_09");
        NextGame(length + 1f);
    }
}
