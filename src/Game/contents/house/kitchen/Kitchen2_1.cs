using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// Game 2-1: the child drags the ladle into the pot, where it dips and fills, then onto the plate, where it
/// pours; four dips and four pours empty the pot into the plate, steam rises and the next game follows. Each dip
/// and pour locks the ladle until its animation completes. One drag event does at most one of them: a ladle
/// that has just filled over a pot and plate that overlap does not pour in the same event.
/// </summary>
public sealed class Kitchen2_1 : GameBase
{
    public static readonly string[] POT_IMAGE_KEY = { "100%", "75%", "50%", "25%", "0%" };
    public static readonly float[] PLATE_SOUP_Y = { -2.12f, -1.88f, -1.78f, -1.68f, -1.6f };
    public const int NEED_MOVE_COUNT = 4;
    /// <summary>Units per second of a released ladle flying back to its rest.</summary>
    const float RETURN_SPEED = 10f;

    public KitchenData? data;
    public NorvaObject? ladle;
    public NorvaObject? pot;
    public NorvaObject? plate;
    public Transform? plateSoup;
    public GameObject? steam;
    public GameObject? potMask;
    public GameObject? plateMask;
    public GameObject? arrowToPot;
    public GameObject? arrowToPlate;
    public Transform? ladlePotPoint;
    public Transform? ladlePlatePoint;
    public Transform? returnPotPoint;
    public Transform? returnPlatePoint;

    public int ladleCount;
    public int pourCount;
    public bool isFillLadle;
    public bool isFillLadleLastState;

    SkeletonAnimation? _ladleSkeleton;

    UserInput? LadleInput => ladle?.UserInput;

    protected override void Awake()
    {
        base.Awake();
        ladleCount = 0;
        if (plateSoup.IsAlive())
        {
            plateSoup!.LocalPosition = new Vector3(plateSoup.LocalPosition.X, PLATE_SOUP_Y[0], 0f);
            // An empty plate has no soup to show: its surface would hang below the plate, over the screen's edge.
            plateSoup.GameObject.SetActive(false);
        }
        pot?.ShowImage(POT_IMAGE_KEY[0]);
        SetActive(arrowToPot, false);
        SetActive(arrowToPlate, false);
        SetInteractable(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (LadleInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartLadle);
            input.onDrag.AddListener(OnDragLadle);
            input.onClickEnd.AddListener(OnClickEndLadle);
        }
        _ladleSkeleton = ladle?.Anim;
        if (_ladleSkeleton != null)
        {
            _ladleSkeleton.AnimationState.Complete += OnCompleteLadleAnimation;
            _ladleSkeleton.AnimationState.Event += OnEventLadleAnimation;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LadleInput?.RemoveAllListeners();
        if (_ladleSkeleton != null)
        {
            _ladleSkeleton.AnimationState.Complete -= OnCompleteLadleAnimation;
            _ladleSkeleton.AnimationState.Event -= OnEventLadleAnimation;
        }
        _ladleSkeleton = null;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);
        SetInteractable(true);
        StartWaitForGuide(ShowDragToPotGuide, 5f);
        Say("kitchen_2_1", "narr_kichen_game2_01");
    }

    // ---- hints --------------------------------------------------------------------------------------------

    public void ShowDragToPotGuide() => ShowGuide(arrowToPot, pot);
    public void HideDragToPotGuide() => HideGuide(arrowToPot, pot);
    public void ShowDragToPlateGuide() => ShowGuide(arrowToPlate, plate);
    public void HideDragToPlateGuide() => HideGuide(arrowToPlate, plate);

    void ShowGuide(GameObject? arrow, NorvaObject? target)
    {
        SetActive(arrow, true);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (target.IsAlive()) target!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(target);
    }

    void HideGuide(GameObject? arrow, NorvaObject? target)
    {
        soundController?.StopAllEffectLoopWithInterval();
        SetActive(arrow, false);
        if (!target.IsAlive()) return;
        World.Tweens().Kill(target);
        target!.Transform.LocalScale = Vector3.One;
    }

    // ---- touch --------------------------------------------------------------------------------------------

    public void OnClickStartLadle()
    {
        StopWaitForGuide();
        if (isFillLadle) HideDragToPlateGuide();
        else HideDragToPotGuide();
        soundController?.PlayEffectByKey("eff_btn");
        isFillLadleLastState = isFillLadle;
        if (!ladle.IsAlive()) return;
        ladle!.Transform.ScaleTo(1.2f, 0.2f);
        // Carried, the ladle is drawn whole, even over a mask.
        SetMaskInteraction(MaskInteraction.None);
    }

    public void OnDragLadle()
    {
        if (!ladle.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_kichen_game2_ladlemove", 1);
        var bounds = ladle!.GetCollisionBounds();
        if (ladleCount < NEED_MOVE_COUNT && !isFillLadle && pot.IsAlive() && pot!.GetCollisionBounds().Intersects(bounds))
        {
            isFillLadle = true;
            Settle(ladlePotPoint, () =>
            {
                soundController?.PlayEffectByKey("eff_kichen_game2_ladlepot");
                ladleCount++;
                SetActive(potMask, true);
                ladle.PlayAnimation("ladle", "idle_ladle");
            });
        }
        // The other branch: a ladle that has just filled must not pour in the same event when pot and plate overlap.
        else if (pourCount < NEED_MOVE_COUNT && isFillLadle && plate.IsAlive() && plate!.GetCollisionBounds().Intersects(bounds))
        {
            isFillLadle = false;
            Settle(ladlePlatePoint, () =>
            {
                soundController?.PlayEffectByKey("eff_kichen_game2_ladlebowl");
                pourCount++;
                SetActive(plateMask, true);
                ladle.PlayAnimation("pour", "idle");
            });
        }
    }

    /// <summary>Locks the ladle, draws it outside masks only and brings it to <paramref name="point"/>.</summary>
    void Settle(Transform? point, Action arrived)
    {
        SetMaskInteraction(MaskInteraction.VisibleOutsideMask);
        SetInteractable(false);
        ladle!.Transform.ScaleTo(1f, 0.2f);
        var to = point.IsAlive() ? point!.Position : ladle.Transform.Position;
        ladle.Transform.MoveTo(to, 0.3f).OnComplete(arrived);
    }

    public void OnClickEndLadle()
    {
        // A ladle that has just settled is not touchable (its press ended without this call anyway).
        if (LadleInput is not { Interatable: true } || !ladle.IsAlive()) return;
        ladle!.Transform.ScaleTo(1f, 0.2f);
        if (isFillLadle != isFillLadleLastState) return;
        var rest = isFillLadle ? returnPotPoint : returnPlatePoint;
        if (!rest.IsAlive()) return;
        ladle.Transform.MoveTo(rest!.Position, RETURN_SPEED).SetSpeedBased()
            .OnComplete(() => SetMaskInteraction(MaskInteraction.VisibleOutsideMask));
    }

    // ---- skeleton -----------------------------------------------------------------------------------------

    public void OnEventLadleAnimation(TrackEntry entry, EventData e)
    {
        switch (e.Name)
        {
            case "ladle":
                pot?.ShowImage(POT_IMAGE_KEY[Math.Min(ladleCount, POT_IMAGE_KEY.Length - 1)]);
                break;
            case "pour":
                if (plateSoup.IsAlive()) plateSoup!.GameObject.SetActive(true);
                if (plateSoup.IsAlive())
                    plateSoup!.LocalMoveYTo(PLATE_SOUP_Y[Math.Min(pourCount, PLATE_SOUP_Y.Length - 1)], 0.2f);
                break;
        }
    }

    public void OnCompleteLadleAnimation(TrackEntry entry)
    {
        switch (entry.AnimationName)
        {
            case "ladle":
                SetInteractable(true);
                SetActive(potMask, false);
                if (pourCount < NEED_MOVE_COUNT) StartWaitForGuide(ShowDragToPlateGuide, 5f);
                break;
            case "pour":
                SetActive(plateMask, false);
                if (plate.IsAlive())
                {
                    // On the soup, where it has just risen to.
                    var p = plate!.Transform.Position;
                    NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y + PLATE_SOUP_Y[Math.Min(pourCount, PLATE_SOUP_Y.Length - 1)]));
                }
                if (ladleCount >= NEED_MOVE_COUNT)
                {
                    ladle?.GameObject.FadeChildren(0f, 1f);
                    SetInteractable(false);
                    SetActive(steam, true);
                    ContentArt.Say(narrText, "kitchen_2_1_done");
                    NextGame(2f);
                }
                else
                {
                    SetInteractable(true);
                    StartWaitForGuide(ShowDragToPotGuide, 5f);
                }
                break;
        }
    }

    void SetMaskInteraction(MaskInteraction interaction)
    {
        if (ladle?.Anim is { } skeleton) skeleton.MaskInteraction = interaction;
    }

    void SetInteractable(bool on)
    {
        if (LadleInput is { } input) input.Interatable = on;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
