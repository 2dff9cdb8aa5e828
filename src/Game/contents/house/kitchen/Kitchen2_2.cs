/*
 * Runs a two-part scene in which _gameStep decides what a press on the plate means; while it is
 * None, during the intro, zooms and ending, presses do nothing. In the blowing part a press calls
 * Puff, the wind skeleton's start event adds to the gauge, and its complete event either chains
 * another puff for a held finger or goes idle. The full gauge leads through a zoom to EatSoupGame,
 * after which a press shows the spoon and Update moves it and tests what it touches. The spoon's
 * image, "empty" or "full", is itself the state of the feeding, and the plate's last image tells
 * that the meal is over.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// Game 2-2: the soup is too hot for the friend chosen by "kitchen_chr_num". The child holds the plate so the
/// friend blows on it; each puff fills the gauge at its start and cools the steam's tint. With the gauge full
/// the child spoon-feeds the friend: press the plate for a spoonful, carry it to the friend's mouth, four times.
/// Steps: <see cref="EGameStep.None"/> (intro, zooms), <see cref="EGameStep.CollOff"/> (blowing),
/// <see cref="EGameStep.Eat"/> (spoon-feeding).
/// </summary>
public sealed class Kitchen2_2 : GameBase
{
    public enum EGameStep { None = 0, CollOff = 1, Eat = 2 }

    /// <summary>
    /// Indexed by _spoonCount: 0 spoonfuls taken shows "100%", 1 shows "75%", and 4 shows "0%".
    /// </summary>
    public static readonly string[] PLATE_IMAGE_KEYS = { "100%", "75%", "50%", "25%", "0%" };
    public static readonly Vector3 ZOOM_OUT_SCALE = new(0.72f, 0.72f, 1);
    public static readonly Vector3 ZOOM_IN_SCALE = new(1, 1, 1);
    public static readonly Vector2 CLICK_PLATE_SIZE = new(7, 4);
    public static readonly Vector2 BLOW_PLATE_SIZE = new(7, 14);
    public static readonly Vector3 CHR_SCALE = new(0.8f, 0.8f, 1);

    public KitchenData? data;
    public SmoothSlider? sliderUI;
    public Transform? gameRoot;
    public NorvaObject[] chracters = Array.Empty<NorvaObject>();
    public NorvaObject? plate;
    public NorvaObject? steam;
    public NorvaObject? wind;
    public NorvaObject? spoon;
    public GameObject? confetti;
    public BoxCollider2D? dragBounds;

    int _chrNum;
    NorvaObject? _currentChr;
    /// <summary>
    /// Spoonfuls taken off the plate, including one still on the spoon; it drops again if that one
    /// is not eaten.
    /// </summary>
    int _spoonCount;
    /// <summary>
    /// True from Puff until the wind animation completes, so that tapping cannot start overlapping
    /// puffs.
    /// </summary>
    bool _blowing;
    EGameStep _gameStep;
    SkeletonAnimation? _windSkeleton;

    public EGameStep GameStep => _gameStep;
    public NorvaObject? CurrentCharacter => _currentChr;
    public int SpoonCount => _spoonCount;

    Gradient? SteamGradient => data?.SteamGradient;

    protected override void Awake()
    {
        base.Awake();
        foreach (var c in chracters)
            if (c.IsAlive()) c.SetActive(false);
        _chrNum = EaterIndex(World.Settings.GetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, 0), chracters.Length);
        // With an empty array EaterIndex gives 0, which is not below the length of 0, so the
        // friend stays null instead of the index throwing.
        _currentChr = _chrNum < chracters.Length ? chracters[_chrNum] : null;
        if (_currentChr.IsAlive()) _currentChr!.SetActive(true);
        if (gameRoot.IsAlive()) gameRoot!.LocalScale = ZOOM_OUT_SCALE;
        if (spoon.IsAlive()) spoon!.SetActive(false);
        // The gauge is set up with the number of puffs from the data, or 1 without data; each puff
        // then adds 1.
        sliderUI?.Init(data?.Sheet.soup.blow_count ?? 1);
        sliderUI?.SetActive(false);
        if (plate?.UserInput is { } input) input.Interatable = false;
        TintSteam(0f);
    }

    /// <summary>
    /// The stored eater clamped to the characters there are: a value written by an older or other build (or
    /// edited by hand) must not index past them before the ending puts it right.
    /// </summary>
    public static int EaterIndex(int stored, int count) => count <= 0 ? 0 : Math.Clamp(stored, 0, count - 1);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (plate?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartPlate);
            input.onClickEnd.AddListener(OnClickEndPlate);
        }
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged += OnFullChargeGauge;
        // Kept in a field so that OnDisable unsubscribes from the very skeleton subscribed to
        // here.
        _windSkeleton = wind?.Anim;
        if (_windSkeleton != null)
        {
            _windSkeleton.AnimationState.Start += OnWindStart;
            _windSkeleton.AnimationState.Complete += OnWindComplate;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (plate?.UserInput is { } input)
        {
            input.onClickStart.RemoveAllListeners();
            input.onClickEnd.RemoveAllListeners();
        }
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged -= OnFullChargeGauge;
        if (_windSkeleton != null)
        {
            _windSkeleton.AnimationState.Start -= OnWindStart;
            _windSkeleton.AnimationState.Complete -= OnWindComplate;
        }
        _windSkeleton = null;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        _gameStep = EGameStep.None;
        soundController?.PlayBGMByKey("music_1");
        yield return WaitForSeconds.Pooled(1.5f);
        _currentChr?.PlaySound("hot");
        ContentArt.Say(narrText, "kitchen_2_2_hot");
        var length = PlayRoleNarration("narr");
        yield return WaitForSeconds.Pooled(length);
        // Touch is on from here, but the step stays None until the zoom ends and BlowGame runs, so
        // earlier presses have no effect.
        if (plate?.UserInput is { } input) input.Interatable = true;
        _currentChr?.PlayAnimation("bigsad");
        _currentChr?.PlaySound("sad");
        if (sliderUI.IsAlive())
        {
            sliderUI!.SetActive(true);
            sliderUI.GameObject.FadeChildren(0f);
            sliderUI.GameObject.FadeChildren(1f, 1f);
        }
        Zoom(ZOOM_IN_SCALE, 0f, BlowGame);
    }

    /// <summary>
    /// Finds the friend's own sound key for the role and returns the length Say gives. Without a
    /// friend or a key it returns 0, so callers wait no time for the missing line.
    /// </summary>
    float PlayRoleNarration(string role)
    {
        var key = _currentChr?.GetSound(role)?.soundKey;
        if (string.IsNullOrEmpty(key)) return 0f;
        return Say(null, key!);
    }

    public void Zoom(Vector3 scale, float delay, Action? cbEnded)
    {
        if (!gameRoot.IsAlive())
        {
            cbEnded?.Invoke();
            return;
        }
        World.Tweens().Sequence()
            .AppendInterval(delay)
            .Append(gameRoot!.ScaleTo(scale, 1f))
            .SetTarget(this)
            .OnComplete(() => cbEnded?.Invoke());
    }

    // ---- blowing ------------------------------------------------------------------------------------------

    public void BlowGame()
    {
        _gameStep = EGameStep.CollOff;
        _currentChr?.PlayAnimation("idle");
        Say("kitchen_2_2_blow", "narr_kichen_game2_06");
        TintSteam(Ratio());
        plate?.UserInput?.ModifyCollisionSize(BLOW_PLATE_SIZE);
        StartWaitForGuide(InduceBlowSoup, 5f);
    }

    public void InduceBlowSoup()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        // The friend rests at 0.8, not 1, so the pulse goes to 0.88 and OnClickStartPlate restores
        // CHR_SCALE. The friend and the plate are each the id of their own tween, which lets each
        // be killed separately.
        if (_currentChr.IsAlive())
            _currentChr!.Transform.ScaleTo(CHR_SCALE * 1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(_currentChr);
        if (plate.IsAlive()) plate!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(plate);
    }

    public void OnClickStartPlate()
    {
        switch (_gameStep)
        {
            case EGameStep.CollOff:
                StopWaitForGuide();
                soundController?.StopEffectLoopWithInterval("eff_scaling");
                if (_currentChr.IsAlive())
                {
                    World.Tweens().Kill(_currentChr);
                    _currentChr!.Transform.LocalScale = CHR_SCALE;
                }
                StopPlatePulse();
                // Comes after the hint is cleared, so a press during a puff still stops the hint
                // but does not restart the wind, whose start event would add to the gauge again.
                if (_blowing) return;
                Puff("blow!", queueIdle: true);
                break;
            case EGameStep.Eat:
                StopWaitForGuide();
                soundController?.StopAllEffectLoopWithInterval();
                StopPlatePulse();
                // No spoon appears while the friend is still eating or once the plate shows "0%",
                // when nothing is left to scoop.
                if (_currentChr?.CurrentAnimationName() != "eat" && plate?.CurrentImageName() != PLATE_IMAGE_KEYS[^1])
                {
                    soundController?.PlayEffectByKey("eff_btn");
                    if (spoon.IsAlive())
                    {
                        spoon!.SetActive(true);
                        // Places the spoon under the finger at once, so it does not show for a
                        // moment where it was last hidden.
                        MoveSpoon();
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Starting the wind here is what fills the gauge, through OnWindStart. The first puff of a
    /// press queues "idle" behind the blow; a chained one does not, since OnWindComplate picks what
    /// follows.
    /// </summary>
    void Puff(string role, bool queueIdle)
    {
        _blowing = true;
        _currentChr?.PlaySound(role);
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        if (queueIdle) _currentChr?.PlayAnimation("blow", "idle");
        else _currentChr?.PlayAnimation("blow", 0, false);
        wind?.PlayAnimation("blow", 0, false);
    }

    void StopPlatePulse()
    {
        if (!plate.IsAlive()) return;
        World.Tweens().Kill(plate);
        plate!.Transform.LocalScale = Vector3.One;
    }

    public void OnWindStart(TrackEntry entry)
    {
        if (entry.AnimationName != "blow") return;
        // Counted at the start of the puff, so letting go early still earns the full step.
        sliderUI?.AddProgress(1, 1f);
    }

    public void OnWindComplate(TrackEntry entry)
    {
        if (entry.AnimationName != "blow") return;
        _blowing = false;
        var r = Ratio();
        // The gauge filled up during this puff and OnFullChargeGauge has left the blowing step.
        // The steam fades out over 1 s, and returning here keeps a held finger from starting
        // another puff.
        if (_gameStep != EGameStep.CollOff)
        {
            soundController?.StopAllEffectLoopWithInterval();
            steam?.GameObject.FadeChildren(0f, 1f);
            return;
        }
        TintSteam(r);
        // Holding the plate chains puffs without a new press; letting go drops through to idle,
        // and the hint is scheduled only while the gauge is not full.
        if (plate?.UserInput is { IsClicked: true })
        {
            Puff("blow~", queueIdle: false);
            return;
        }
        _currentChr?.PlayAnimation("idle");
        wind?.StopAnimation();
        if (r < 1f) StartWaitForGuide(InduceBlowSoup, 5f);
    }

    public void OnFullChargeGauge()
    {
        // Closes the blowing step at once, so presses during the zoom out neither puff nor feed;
        // EatSoupGame runs when the zoom ends.
        _gameStep = EGameStep.None;
        if (confetti.IsAlive()) confetti!.SetActive(true);
        _currentChr?.PlayAnimation("bigjoy");
        _currentChr?.PlaySound("joy");
        sliderUI?.GameObject.FadeChildren(0f, 1f);
        Zoom(ZOOM_OUT_SCALE, 0f, EatSoupGame);
    }

    // ---- eating -------------------------------------------------------------------------------------------

    public void EatSoupGame()
    {
        soundController?.PlayBGMByKey("music_14");
        _currentChr?.PlaySound("hungry_narr");
        ContentArt.Say(narrText, "kitchen_2_2_eat");
        if (steam.IsAlive()) steam!.SetActive(false);
        if (confetti.IsAlive()) confetti!.SetActive(false);
        _gameStep = EGameStep.None;
        plate?.UserInput?.ModifyCollisionSize(CLICK_PLATE_SIZE);
        // Feeding opens only after 2 s. The hint timer below starts now, so its 5 s end about 3 s
        // after the plate begins to respond.
        DelayCallback(2f, () =>
        {
            _gameStep = EGameStep.Eat;
            soundController?.PlayEffectByKey("eff_kichen_game2_hungry");
            _currentChr?.PlayAnimation("hungry");
        });
        StartWaitForGuide(InduceEatSoup, 5f);
    }

    public void InduceEatSoup()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (plate.IsAlive()) plate!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(plate);
    }

    protected override void Update()
    {
        if (_gameStep != EGameStep.Eat || !spoon.IsAlive() || !spoon!.IsActive()) return;
        // While the friend chews, the spoon neither moves nor scoops.
        if (_currentChr?.CurrentAnimationName() == "eat") return;
        MoveSpoon();
        var at = spoon.Transform.Position;
        // Touching the plate with an empty spoon takes a spoonful and lowers the soup at once. The
        // return leaves feeding to a later frame, even where plate and friend overlap.
        if (spoon.CurrentImageName() == "empty" && plate.IsAlive() && plate!.GetCollisionBounds().Contains(at))
        {
            spoon.ShowImage("full");
            _spoonCount++;
            ShowPlate();
            return;
        }
        if (spoon.CurrentImageName() == "full" && _currentChr.IsAlive() && _currentChr!.GetCollisionBounds().Contains(at))
        {
            spoon.SetActive(false);
            // Emptied as it is given: OnClickEndPlate puts a "full" spoon back on the plate, so a
            // spoonful already eaten would otherwise be returned when the finger lifts.
            spoon.ShowImage("empty");
            _currentChr.PlaySound("eat", -1);
            // The plate reached "0%" when the fourth spoonful was scooped, so giving that one ends
            // the meal, while the first three play "eat" and return to "hungry".
            if (plate?.CurrentImageName() == PLATE_IMAGE_KEYS[^1])
            {
                Ending();
                return;
            }
            var (eat, _) = _currentChr.PlayAnimation("eat", "hungry");
            if (eat != null) eat.Complete += _ => soundController?.PlayEffectByKey("eff_kichen_game2_hungry");
        }
    }

    void MoveSpoon()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        // Keeps the spoon inside the drag area if there is one; otherwise it follows the finger
        // anywhere.
        spoon!.Transform.Position = dragBounds.IsAlive() ? Util.InBoundaryPosition(finger, dragBounds!.Bounds) : finger;
    }

    void ShowPlate() => plate?.ShowImage(PLATE_IMAGE_KEYS[Math.Clamp(_spoonCount, 0, PLATE_IMAGE_KEYS.Length - 1)]);

    public void OnClickEndPlate()
    {
        // Giving the last spoonful sets the step to None, so the release after it schedules no
        // further hint.
        if (_gameStep != EGameStep.Eat) return;
        if (spoon.IsAlive())
        {
            // A spoonful not given to the friend goes back to the plate.
            if (spoon!.CurrentImageName() == "full")
            {
                spoon.ShowImage("empty");
                // Undoes the scoop: a fourth spoonful let go takes the count from 4 to 3 and the
                // plate from "0%" back to "25%", which lets the next press show the spoon again.
                _spoonCount--;
                ShowPlate();
            }
            spoon.SetActive(false);
        }
        StartWaitForGuide(InduceEatSoup, 5f);
    }

    public void Ending()
    {
        _gameStep = EGameStep.None;
        if (plate.IsAlive())
        {
            var p = plate!.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y - 0.5f));
        }
        var chr = _currentChr;
        if (chr == null) return;
        var (eat, _) = chr.PlayAnimation("eat", "bigjoy");
        void Finish()
        {
            chr.PlaySound("joy");
            NorvaEffect.Instance.ShowTwinkleOnScreen(1f, false);
            ContentArt.Say(narrText, "kitchen_2_2_done");
            var length = PlayRoleNarration("eat_narr");
            NextGame(length + 1f);
        }
        // The closing lines wait for the last bite to finish. If no track entry came back there is
        // nothing to wait for, so Finish runs directly and the next game is still requested.
        if (eat != null) eat.Complete += _ => Finish();
        else Finish();
    }

    // ---- helpers ------------------------------------------------------------------------------------------

    float Ratio() => sliderUI.IsAlive() ? sliderUI!.GetChargedRatio() : 0f;

    void TintSteam(float ratio)
    {
        // The ratio picks the colour along the gradient, from 0 at the start to 1 with the gauge
        // full. Without a steam skeleton or a gradient the tint is left as it is.
        if (steam?.Anim is { } skeleton && SteamGradient is { } gradient) skeleton.SetColor(gradient.Evaluate(ratio));
    }
}
