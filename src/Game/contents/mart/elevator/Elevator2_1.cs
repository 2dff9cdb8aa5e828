using Engine.Tweening;
using Engine.Rendering;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// Game 2-1, pranks in the elevator: one rider at a time, drawn among those not stopped yet, starts a prank after
/// a random delay. The child taps it: a burst, the gauge rises by one, the rider calms down and says its line, and
/// the next prank is scheduled. When the gauge is full the riders cheer and the game hands over.
/// </summary>
public sealed class Elevator2_1 : GameBase
{
    public ElevatorData? data;
    /// <summary>The riders; as many as the gauge's maximum, or the gauge is made smaller.</summary>
    public Elevator2_1_Character[] characters = Array.Empty<Elevator2_1_Character>();
    public List<Sprite> iconSprites = new();
    public List<Sprite> numSprites = new();
    public SpriteRenderer? iconSRr;
    public SpriteRenderer? numSRr;
    public SmoothSlider? gauge;

    public const string ZOOM_TWEEN = "ZoomIn";

    bool _bStartGame;
    bool _ending;

    public bool IsStartGame => _bStartGame;
    public bool IsEnding => _ending;

    /// <summary>Pranks to stop: the data's count, but never more than there are riders (at least one).</summary>
    public int TargetCount => Math.Max(1, Math.Min(data?.GaugeMaxCnt ?? 1, characters.Length));

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    public void InitGame()
    {
        var info = data?.elevatorInfo ?? default;
        if (iconSRr.IsAlive() && info.iconSprIdx >= 0 && info.iconSprIdx < iconSprites.Count) iconSRr!.Sprite = iconSprites[info.iconSprIdx];
        if (numSRr.IsAlive() && info.numSprIdx >= 0 && info.numSprIdx < numSprites.Count) numSRr!.Sprite = numSprites[info.numSprIdx];
        if (gauge.IsAlive())
        {
            gauge!.OnFullCharged += OnFullGauge;
            Norva.Extensions.Extensions.FadeChildren(gauge.Transform, 0f, 0f);
        }
        foreach (var rider in characters)
        {
            if (!rider.IsAlive()) continue;
            rider.OnTouchSuccess += OnCharacterTouch;
            rider.OnNarrEnd += OnCharacterEndNarr;
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_8");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("mart_elevator_2_1", "narr_elevator_game2_01");
        StartGame();
    }

    public void StartGame()
    {
        _bStartGame = true;
        if (gauge.IsAlive())
        {
            Norva.Extensions.Extensions.FadeChildren(gauge!.Transform, 1f, 1f);
            if (characters.Length < (data?.GaugeMaxCnt ?? 0))
                Log.Warning($"{characters.Length} riders for {data!.GaugeMaxCnt} pranks: the gauge takes {TargetCount}");
            if (gauge.slider.IsAlive()) gauge.slider!.MaxValue = TargetCount;
        }
        // The first prank waits for the instruction to be said: a child tapping it would cut what to do.
        StartCoroutine(CAfterLine(SetCharacterInOrderRandom));
    }

    IEnumerator CAfterLine(Action then)
    {
        yield return UntilQuiet();
        then();
    }

    /// <summary>Starts the prank of one rider drawn among those not stopped yet (none left: nothing).</summary>
    public void SetCharacterInOrderRandom()
    {
        var left = characters.Where(c => c.IsAlive() && !c.Die).ToList();
        if (left.Count == 0)
        {
            Log.Warning("no rider left to prank");
            return;
        }
        left[Random.Range(0, left.Count)].StartJoke();
    }

    public void OnCharacterTouch(Elevator2_1_Character rider)
    {
        var p = rider.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y + 0.9f));
        ContentArt.Say(narrText, rider.wordKey);
        foreach (var c in characters)
            if (c.IsAlive()) c.InactiveTouchEvent();
        if (!gauge.IsAlive())
        {
            // Without a gauge every stop counts as the last.
            _bStartGame = false;
            OnFullGauge();
            return;
        }
        gauge!.AddProgress(1f, 0.3f);
        // The game is over once the target is full, not only when the shown value gets there 0.3 s later: a
        // short line ending before then must not start another prank.
        if (gauge.IsFullCharged()) _bStartGame = false;
    }

    public void OnCharacterEndNarr(Elevator2_1_Character rider)
    {
        if (!_bStartGame) return;
        foreach (var c in characters)
            if (c.IsAlive()) c.ActiveTouchEvent();
        SetCharacterInOrderRandom();
    }

    /// <summary>Also reached by the skip button: a prank still to come would start its loop over the next piece,
    /// and a line ending during the fade would schedule another.</summary>
    public override void NextGame(float delay = 0f)
    {
        _bStartGame = false;
        foreach (var c in characters)
            if (c.IsAlive()) c.CancelJoke();
        base.NextGame(delay);
    }

    public void OnFullGauge()
    {
        if (_ending) return;
        _ending = true;
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        _bStartGame = false;
        if (gauge.IsAlive()) Norva.Extensions.Extensions.FadeChildren(gauge!.Transform, 0f, 1f);
        // A rider's line still being said is heard to its end first.
        yield return AfterLine(3f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        var length = Say("mart_elevator_2_1_clear", "narr_elevator_game2_08");
        soundController?.PlayEffectByKey("eff_elevator_game2_ending");
        foreach (var c in characters)
            if (c.IsAlive()) c.PlayEndingAction();
        yield return WaitForSeconds.Pooled(length + 1f);
        World.Tweens().Play(ZOOM_TWEEN);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
