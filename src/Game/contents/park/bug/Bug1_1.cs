/*
 * Runs a dress-up game in which the child drags clothes onto Sarni until the right one is found.
 * Setting up draws one set of clothes, remembers where each hangs and hooks up its touch events,
 * but keeps it locked until the opening narration ends. Each drop is then tested against Sarni's
 * collider: a miss glides back to the rack, a wrong cloth is worn while its narration plays, and
 * the right one leads to the ending. Between drags a guide waits to hint at the right cloth, and
 * two separate timers handle what follows a wrong one.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bug;

/// <summary>
/// Bug game 1: a rack of clothes, one set drawn from the prepared ones, hangs beside Sarni. The child drags a
/// cloth onto her: a wrong one is tried on (she wears it, reacts and a narration says why it is not right), then
/// she is back in her basic outfit; the right one ends the game.
/// </summary>
public sealed class Bug1_1 : GameBase
{
    /// <summary>
    /// Shared by the move and the scale of a missed cloth, so both finish together.
    /// </summary>
    public const float REWIND_DURATION = 0.5f;
    public const string BASIC_SKIN = "basic";
    /// <summary>The wrong cloth with its own comment (bright colours draw bugs).</summary>
    public const string COLOR_SKIN = "color";

    public BugData? data;
    public NorvaObject? sarni;
    /// <summary>
    /// Where the sparkle appears when a cloth is put on; if it is gone, the cloth's own position is
    /// used.
    /// </summary>
    public Transform? sarniEffectSpot;
    /// <summary>Replaced at set-up by the clothes of the drawn set.</summary>
    public Bug1_1_Cloth[] clothes = Array.Empty<Bug1_1_Cloth>();
    /// <summary>The prepared clothes sets, inactive; one is drawn and shown.</summary>
    public GameObject[] clothesPatterns = Array.Empty<GameObject>();

    readonly Vector3 _clothOriginalScaleValue = Vector3.One;
    readonly Vector3 _clothTouchScaleValue = new(1.1f);
    /// <summary>
    /// Pending restart of the guide after a wrong cloth. StopGuide cancels it, so it cannot fire
    /// during a new drag.
    /// </summary>
    Coroutine? _cDelayCallback;
    /// <summary>
    /// Pending return to the basic outfit after a wrong cloth. Picking up another cloth leaves it
    /// running; only the next successful drop cancels it.
    /// </summary>
    Coroutine? _cWrongDelayCallback;
    Bug1_1_Cloth? _correctCloth;

    /// <summary>The right cloth of the drawn set.</summary>
    public Bug1_1_Cloth? CorrectCloth => _correctCloth;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    protected override void Start() => StartCoroutine(CStart());

    public void InitGame()
    {
        // With either array empty nothing is set up: no listeners are added and there is no right
        // cloth.
        if (clothes.Length == 0 || clothesPatterns.Length == 0) return;
        var set = clothesPatterns[Random.Range(0, clothesPatterns.Length)];
        // Must come before the search below, which skips inactive objects and would find no
        // clothes in a hidden set.
        set.SetActive(true);
        clothes = set.GetComponentsInChildren<Bug1_1_Cloth>(false).ToArray();
        UnsetTouchableAllClothes();
        foreach (var cloth in clothes)
        {
            var c = cloth;
            if (c.norvaObj == null) continue;
            // The place a missed cloth glides back to, so it has to be read before any drag.
            c.initClothWorldPos = c.norvaObj.Transform.Position;
            c.ShowDragPicture(false);
            if (c.norvaObj.UserInput is { } input)
            {
                input.onClickStart.AddListener(() => OnClothTouchStart(c));
                input.onClickEnd.AddListener(() => OnClothTouchEnd(c));
            }
            // If a set marks several clothes as correct, the last one found is the one the guide
            // points at, though each of them ends the game.
            if (c.isCorrect) _correctCloth = c;
        }
    }

    /// <summary>
    /// The clothes stay locked through the pause and the opening narration; StartGame unlocks them
    /// afterwards.
    /// </summary>
    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        ParkArt.Sound?.PlayBGMByKey("music_8");
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait("narr_bug_game1_01", 1f);
        StartGame();
    }

    public void StartGame()
    {
        SetTouchableAllClothes();
        StartGuide();
    }

    public void SetTouchableAllClothes()
    {
        foreach (var c in clothes)
            if (c.norvaObj?.UserInput is { } input) input.Interatable = true;
    }

    public void UnsetTouchableAllClothes()
    {
        foreach (var c in clothes)
            if (c.norvaObj?.UserInput is { } input) input.Interatable = false;
    }

    /// <summary>
    /// Hands the hint to the base class's guide wait: the right cloth pulses on the rack while
    /// Sarni cheers and calls out at intervals.
    /// </summary>
    public void StartGuide()
    {
        Log.Info("start guide");
        StartWaitForGuide(() =>
        {
            // Endless pulse up to 1.05 and back, half a second each way. The rack picture serves
            // as the tween's id, which is how StopGuide finds it, and every half pulse counts up
            // the circulate event.
            if (_correctCloth?.originalObj is { } rack)
                rack.Transform.ScaleTo(1.05f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId(rack)
                    .OnStepComplete(() => rack.GetComponent<CirculateEvent>()?.CountUp());
            soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
            sarni?.PlayAnimation("cheer");
        });
    }

    /// <summary>
    /// Undoes what StartGuide set going and cancels a restart still pending from a wrong cloth.
    /// </summary>
    public void StopGuide()
    {
        Log.Info("stop guide");
        if (_cDelayCallback != null) Util.Instance.StopCoroutine(_cDelayCallback);
        _cDelayCallback = null;
        StopWaitForGuide(() =>
        {
            if (_correctCloth?.originalObj is { } rack)
            {
                World.Tweens().Kill(rack);
                // The pulse can be killed at any point, say at 1.03, so the size is put back by
                // hand.
                rack.Transform.LocalScale = Vector3.One;
            }
            soundController?.StopEffectLoopWithInterval();
            sarni?.PlayAnimation("idle");
        });
    }

    /// <summary>
    /// Ends the guide, then swaps the rack picture for the empty hanger and the drag picture,
    /// enlarged and sorted in front.
    /// </summary>
    public void OnClothTouchStart(Bug1_1_Cloth cloth)
    {
        Log.Info("Star Drag");
        soundController?.PlayEffectByKey("eff_btn");
        StopGuide();
        cloth.originalObj?.SetActive(false);
        cloth.hangerObj?.SetActive(true);
        cloth.ShowDragPicture(true);
        if (cloth.norvaObj == null) return;
        cloth.norvaObj.Transform.LocalScale = _clothTouchScaleValue;
        if (cloth.norvaObj.GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = 100;
    }

    public void OnClothTouchEnd(Bug1_1_Cloth cloth)
    {
        Log.Info("End Drag");
        // Only a cloth that landed on Sarni is hidden here; a missed one brings back its rack
        // picture when its return ends.
        if (CheckAndPutOnCloth(cloth)) cloth.HideLCloth();
    }

    /// <summary>True when the cloth was dropped on Sarni (she tries it on); false when it missed and goes back.</summary>
    public bool CheckAndPutOnCloth(Bug1_1_Cloth cloth)
    {
        var obj = cloth.norvaObj;
        if (obj == null) return false;
        // Compares the bounding boxes of the two colliders, so a touch at the corners is enough.
        // If either collider is missing, the drop counts as a miss.
        var hit = sarni?.CollisionCollider is { } target && obj.CollisionCollider is { } c && target.Bounds.Intersects(c.Bounds);
        if (!hit)
        {
            obj.Transform.MoveTo(cloth.initClothWorldPos, REWIND_DURATION).OnComplete(StartGuide);
            StartGuide();
            soundController?.PlayEffectByKey("eff_return");
            var input = obj.UserInput;
            // Locked during the return so that the cloth cannot be caught halfway, which would set
            // a new drag against the running tweens.
            if (input != null) input.Interatable = false;
            obj.Transform.ScaleTo(_clothOriginalScaleValue, REWIND_DURATION).OnComplete(() =>
            {
                // The input may be destroyed within the half second, so it is checked again before
                // it is unlocked.
                if (input.IsAlive()) input!.Interatable = true;
                cloth.originalObj?.SetActive(true);
                cloth.hangerObj?.SetActive(false);
                cloth.ShowDragPicture(false);
            });
            return false;
        }

        // An earlier wrong cloth may still have its timer running. If its narration lasts 4
        // seconds and a new cloth lands after 2, the old timer would undress Sarni 2 seconds
        // later.
        if (_cWrongDelayCallback != null) Util.Instance.StopCoroutine(_cWrongDelayCallback);
        _cWrongDelayCallback = null;
        SetSkin(cloth.skinName);
        var spot = sarniEffectSpot.IsAlive() ? sarniEffectSpot!.Position : obj.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(spot.X, spot.Y), 1.2f, 1.7f, 0f, 1, null, true);

        if (cloth.isCorrect)
        {
            soundController?.PlayEffectByKey("eff_sarni_joy_01~04");
            sarni?.PlayAnimation("joy", "idle");
            // Say returns the narration's length, which delays the ending until the line has been
            // spoken.
            var length = Say("narr_bug_game1_04");
            StartCoroutine(CEndGame(length));
            return true;
        }

        soundController?.PlayEffectByKey("eff_sarni_wow_01");
        var key = cloth.skinName == COLOR_SKIN ? "narr_bug_game1_02" : "narr_bug_game1_03";
        var wait = Say(key);
        sarni?.PlayAnimation("wrong");
        // Two timers with the same wait are kept apart on purpose: a new drag during the narration
        // must stop the guide from returning, yet Sarni still has to get back into her basic
        // outfit.
        _cWrongDelayCallback = DelayCallback(wait, () =>
        {
            SetSkin(BASIC_SKIN);
            sarni?.PlayAnimation("idle");
            _cWrongDelayCallback = null;
        });
        _cDelayCallback = DelayCallback(wait, () =>
        {
            _cDelayCallback = null;
            StartGuide();
        });
        return true;
    }

    /// <summary>The skin Sarni wears now.</summary>
    public string SarniSkin => sarni?.Anim?.Skeleton.Skin?.Name ?? "";

    /// <summary>
    /// Does nothing when Sarni or her skeleton is missing.
    /// </summary>
    void SetSkin(string skin)
    {
        if (sarni?.Anim is { } anim) anim.Skeleton.SetSkin(skin);
    }

    /// <summary>
    /// Locks the clothes before its first wait, so nothing more can be picked up while the praise
    /// plays; then comes the closing animation and narration, and the next game follows once that
    /// has finished.
    /// </summary>
    public IEnumerator CEndGame(float delay)
    {
        UnsetTouchableAllClothes();
        yield return WaitForSeconds.Pooled(delay);
        sarni?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_bug_game1_ending");
        yield return SayAndWait("narr_bug_game1_05", 1f);
        BugArt.Hush(narrText);
        NextGame(0f);
    }
}
