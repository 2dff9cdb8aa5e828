using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// Game 3-1, the pranks: the escalators run and riders come down on their stairs; now and then a new rider starts
/// a prank. The child taps a pranking rider to stop it, the narration for that prank plays and the gauge rises by
/// one; riders come more often as it fills. When the gauge is full everything stops, the riders play their
/// ending and the game hands over to the topic's ending. Normally prepared and started beneath the safety-point
/// game; a piece that starts without that preparation prepares itself.
/// </summary>
public sealed class Escalator3_1 : GameBase
{
    /// <summary>A new rider may not take the kind of any of this many riders before it.</summary>
    public const int KIND_MEMORY = 4;
    public const float START_WAIT = 6.5f;

    public EscalatorData? data;
    public Escalator3_1_Escalator[] escalators = Array.Empty<Escalator3_1_Escalator>();
    public SmoothSlider? gauge;
    /// <summary>New riders may start a prank only while set; the game sets it 1 s after play opens.</summary>
    public bool CanJokeCharacter;
    /// <summary>Set by the game before when it starts this piece beneath itself.</summary>
    public bool PreparedByPredecessor;

    bool _bGameStart;
    int _curAcqPoint;
    int _curBalanceLevel;
    int _curAcqCharacter;
    bool _initialized;
    bool _ending;
    bool _closing;
    readonly Queue<ECharacterType> _generatedCharacterQueue = new();

    public bool IsGameStart => _bGameStart;
    public int CurAcqPoint => _curAcqPoint;
    public int CurBalanceLevel => _curBalanceLevel;
    public bool IsInitialized => _initialized;
    /// <summary>True once the closing routine has started (not after a skip).</summary>
    public bool IsEnding => _closing;

    /// <summary>Pranks to stop: the gauge's maximum as a whole number (at least one).</summary>
    public int TargetPoint => Math.Max(1, (int)MathF.Round(data?.Game3MaxCnt ?? 1f));

    EscalatorData.Game3BalancingData[] Rows => data?.Game3BalancingDatas ?? Array.Empty<EscalatorData.Game3BalancingData>();

    /// <summary>Set-up, once: the gauge's size, the escalators running with the first balancing row, riders allowed.</summary>
    public void InitGame()
    {
        // An inactive piece cannot run its escalators yet; its own start does the set-up then.
        if (_initialized || !GameObject.ActiveInHierarchy) return;
        _initialized = true;
        if (gauge?.slider is { } slider) slider.MaxValue = TargetPoint;
        var rows = Rows;
        foreach (var escalator in escalators)
        {
            if (!escalator.IsAlive()) continue;
            escalator.StartEscaloatr();
            escalator.OnGetRanCharacterType = OnGetRanCharacterType;
            escalator.OnCharacterGenerate += OnCharacterGenerate;
            if (rows.Length > 0)
            {
                escalator.characterGenCriteria = rows[0].genCharacterCriteriaCount;
                escalator.characterGenCriteriaDeviation = rows[0].genCharacterCriteriaCountDeviation;
            }
        }
        foreach (var escalator in escalators)
            if (escalator.IsAlive()) escalator.StarGenCharacter(OnTouchCharacter);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var escalator in escalators)
            if (escalator.IsAlive()) escalator.OnCharacterGenerate -= OnCharacterGenerate;
        _initialized = false;
    }

    protected override void Start()
    {
        // Reached by a skip of the safety points, nobody prepared the escalators.
        InitGame();
        StartCoroutine(CStart());
    }

    IEnumerator CStart()
    {
        if (gauge.IsAlive()) Norva.Extensions.Extensions.FadeChildren(gauge!.Transform, 0f, 0f);
        yield return WaitForSeconds.Pooled(START_WAIT);
        PlayMusic();
        soundController?.PlayEffectLoopWithInterval("eff_escalator_game3_escalatormove", 3f);
        yield return SayAndWait("mart_escalator_3_1", "narr_escalator_game3_01");
        StartGame();
    }

    /// <summary>The game's music, unless it already plays.</summary>
    public void PlayMusic()
    {
        foreach (var s in SoundManager.Instance.GetSounds(Norva.Module.Sound.EAudioType.Bgm))
            if (s.IsAlive() && s.sourceData.key == "music_50") return;
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_50");
    }

    /// <summary>Starts the music once the hand-over to this piece is over (sound is refused until then).</summary>
    public void PlayMusicWhenCurrent() => StartCoroutine(CPlayMusicWhenCurrent());

    IEnumerator CPlayMusicWhenCurrent()
    {
        yield return null;
        while (GameManager.Instance.gameChanging) yield return null;
        PlayMusic();
    }

    public void StartGame()
    {
        _bGameStart = true;
        if (gauge.IsAlive()) Norva.Extensions.Extensions.FadeChildren(gauge!.Transform, 1f, 1f);
        DelayCallback(1f, () => CanJokeCharacter = true);
    }

    /// <summary>A kind unlike the kinds of the last <see cref="KIND_MEMORY"/> riders, over all escalators.</summary>
    public ECharacterType? OnGetRanCharacterType()
    {
        const int kinds = 12;
        int value;
        if (_generatedCharacterQueue.Count == 0) value = Random.Range(0, kinds);
        else
            do value = Random.Range(0, kinds);
            while (_generatedCharacterQueue.Contains((ECharacterType)value));
        _generatedCharacterQueue.Enqueue((ECharacterType)value);
        if (_generatedCharacterQueue.Count > KIND_MEMORY) _generatedCharacterQueue.Dequeue();
        return (ECharacterType)value;
    }

    public void OnCharacterGenerate(Escalator3_1_Escalator escalator, Escalator3_1_Character rider)
    {
        Log.Info(rider.eCharacterType.ToString());
        UpdateCharacterGenSpeed(gauge.IsAlive() ? gauge!.GetChargedRatio() : 0f);
        _curAcqCharacter++;
        if (CanJokeCharacter && _curAcqCharacter > (data?.Game3CharaacterJokeCritera ?? 0))
        {
            _curAcqCharacter = 0;
            rider.StartJokeAction();
        }
    }

    /// <summary>Applies the next balancing row once the gauge has passed its ratio (one row per new rider).</summary>
    public void UpdateCharacterGenSpeed(float pointRatio)
    {
        var rows = Rows;
        if (_curBalanceLevel >= rows.Length || pointRatio <= rows[_curBalanceLevel].ratio) return;
        var row = rows[_curBalanceLevel];
        foreach (var escalator in escalators)
        {
            if (!escalator.IsAlive()) continue;
            escalator.characterGenCriteria = row.genCharacterCriteriaCount;
            escalator.characterGenCriteriaDeviation = row.genCharacterCriteriaCountDeviation;
        }
        Log.Info("speed up");
        _curBalanceLevel++;
    }

    public void OnTouchCharacter(Escalator3_1_Character rider)
    {
        if (!_bGameStart) return;
        var last = _curAcqPoint + 1 >= TargetPoint;
        var prank = rider.eJokeType;
        if (!rider.StopJokeAction(true, last ? EndAfterLastStop : null)) return;
        if (prank != Escalator3_1_Character.EJokeType.None) ContentArt.Say(narrText, Escalator3_1_Character.StopWord(prank));
        var p = rider.norvaObj.IsAlive() ? rider.norvaObj!.Transform.Position : rider.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        _curAcqPoint++;
        gauge?.AddProgress(1f, 0.3f);
        if (_curAcqPoint < TargetPoint) return;
        StopAllCoroutines();
        _bGameStart = false;
        // The end waits for the last stop narration, and no longer than its length plus 1 s if it never ends.
        DelayCallback(LastNarrationLength() + 1f, EndAfterLastStop);
    }

    float LastNarrationLength()
    {
        var narration = SoundManager.Instance.GetSounds(Norva.Module.Sound.EAudioType.Narration);
        return narration.Count > 0 && narration[0].IsAlive() ? narration[0].sourceData.length : 0f;
    }

    /// <summary>Also reached by the skip button: the closing routine must not start on a piece that is leaving.</summary>
    public override void NextGame(float delay = 0f)
    {
        _ending = true;
        base.NextGame(delay);
    }

    void EndAfterLastStop()
    {
        if (_ending || !GameObject.ActiveInHierarchy) return;
        _ending = true;
        _closing = true;
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        soundController?.StopAllEffectLoopWithInterval();
        foreach (var escalator in escalators)
        {
            if (!escalator.IsAlive()) continue;
            escalator.StopEscaloatr();
            escalator.PlayEndingAction();
        }
        yield return WaitForSeconds.Pooled(1f);
        if (gauge.IsAlive()) Norva.Extensions.Extensions.FadeChildren(gauge!.Transform, 0f, 1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_escalator_game2_ending");
        yield return SayAndWait("mart_escalator_3_1_clear", "narr_escalator_game3_08", 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
