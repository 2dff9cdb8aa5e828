using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// One rider of the elevator prank game. When its turn is drawn it starts a prank after a random delay (its
/// animation, its looping sound and the prank mark); a press then stops it for good and it says its line.
/// </summary>
public sealed class Elevator2_1_Character : Behaviour
{
    /// <summary>Raised when the child stops the rider's prank.</summary>
    public Action<Elevator2_1_Character>? OnTouchSuccess;
    /// <summary>Raised once the rider's line has been said.</summary>
    public Action<Elevator2_1_Character>? OnNarrEnd;

    public SoundController? soundController;
    public ElevatorData? data;
    /// <summary>The rider's line, said when its prank is stopped.</summary>
    public string narrSoundKey = "";
    /// <summary>The rider's looping prank sound.</summary>
    public string effSoundKey = "";
    /// <summary>Word-table key of the line's subtitle.</summary>
    public string wordKey = "";
    /// <summary>The ring and "tap!" shown round the rider while it pranks.</summary>
    public GameObject? jokeMark;

    NorvaObject? _norvaObj;
    bool _canTouch;
    bool _die;
    Coroutine? _cStartJoke;

    /// <summary>The rider's prank has been stopped; it never pranks again.</summary>
    public bool Die => _die;
    /// <summary>The rider pranks and may be stopped.</summary>
    public bool CanTouch => _canTouch;
    /// <summary>A prank is scheduled or running.</summary>
    public bool IsJokePending => _cStartJoke is { IsRunning: true } || _canTouch;
    public NorvaObject? NorvaObj => _norvaObj;

    protected override void Awake()
    {
        _norvaObj = GetComponent<NorvaObject>();
        _norvaObj?.UserInput?.onClickStart.AddListener(OnNorvaObjPress);
        if (jokeMark.IsAlive()) jokeMark!.SetActive(false);
    }

    /// <summary>Waits the prank delay (drawn anew each time), then pranks until pressed.</summary>
    public IEnumerator CStartJoke()
    {
        var delay = data?.JokeActionDealy ?? 0f;
        var deviation = MathF.Abs(data?.JokeActionDealyDeviation ?? 0f);
        yield return WaitForSeconds.Pooled(MathF.Max(0f, delay + Random.Range(-deviation, deviation)));
        _canTouch = true;
        _norvaObj?.PlayAnimation("joke");
        if (jokeMark.IsAlive()) jokeMark!.SetActive(true);
        soundController?.PlayEffectLoopWithInterval(effSoundKey, 0f);
    }

    /// <summary>Starts the prank routine, keeping its handle.</summary>
    public void StartJoke() => _cStartJoke = StartCoroutine(CStartJoke());

    /// <summary>Drops a scheduled or running prank without a stop (the game is leaving).</summary>
    public void CancelJoke()
    {
        if (_cStartJoke != null) StopCoroutine(_cStartJoke);
        _cStartJoke = null;
        if (_canTouch) StopJoke();
    }

    public void StopJoke()
    {
        _canTouch = false;
        _norvaObj?.PlayAnimation("idle");
        if (jokeMark.IsAlive()) jokeMark!.SetActive(false);
        soundController?.StopAllEffectLoopWithInterval();
    }

    /// <summary>Says the line; once its length has passed, all narration stops, <see cref="OnNarrEnd"/> is raised
    /// and <paramref name="endCallback"/> runs. A line that cannot play ends on the next frame.</summary>
    public void PlayNarr(Action? endCallback)
    {
        var length = soundController?.PlayNarrationByKey(narrSoundKey).length ?? 0f;
        Util.Instance.DelayCallback(length, () =>
        {
            SoundManager.Instance.StopAllNarr();
            OnNarrEnd?.Invoke(this);
            endCallback?.Invoke();
        }, this);
    }

    public void ActiveTouchEvent()
    {
        if (_norvaObj?.UserInput is { } input) input.Interatable = true;
    }

    public void InactiveTouchEvent()
    {
        if (_norvaObj?.UserInput is { } input) input.Interatable = false;
    }

    public void PlayEndingAction() => _norvaObj?.PlayAnimation("ending");

    public void OnNorvaObjPress()
    {
        if (!_canTouch) return;
        _die = true;
        OnTouchSuccess?.Invoke(this);
        StopJoke();
        PlayNarr(null);
    }
}
