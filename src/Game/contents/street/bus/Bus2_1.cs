using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// Game 3 of the bus: while the bus drives on, the riders one at a time unbuckle and do something dangerous. The
/// child taps the rider in danger to stop it; a narration explains the danger and the gauge fills one step. When
/// the queue of dangers is empty the scenery slows to a halt at the stop and the piece hands over.
/// </summary>
public sealed class Bus2_1 : GameBase
{
    /// <summary>The dangers a rider can do: animation "joke_1".."joke_3", explained by <see cref="explainNarrList"/>.</summary>
    public const int ACTION_COUNT = 3;

    public sealed class ActionData
    {
        public int characterIndex;
        public int actionIndex;

        public ActionData(int characterIndex, int actionIndex)
        {
            this.characterIndex = characterIndex;
            this.actionIndex = actionIndex;
        }
    }

    public BusData? data;
    /// <summary>The narration keys explaining actions 0, 1 and 2.</summary>
    public List<string> explainNarrList = new();
    public List<NorvaObject> characterList = new();
    public List<NorvaObject> chairList = new();
    /// <summary>One danger effect per rider, same index.</summary>
    public List<NorvaObject> effectList = new();
    public BackGroundMover? bgMover;
    public SmoothSlider? sliderUI;

    readonly Queue<ActionData> _actionDataQueue = new();
    string _dangerSoundKey = "";
    int _dangerActionIdx;
    int _dangerCharacterIdx = -1;

    static readonly string[] EffectNames = { "effect_1", "effect_2", "effect_3" };

    /// <summary>The dangers still to come, in order.</summary>
    public IReadOnlyCollection<ActionData> ActionQueue => _actionDataQueue;
    /// <summary>The rider now in danger (-1: none).</summary>
    public int DangerCharacterIndex => _dangerCharacterIdx;

    int RandomCount => Math.Max(0, data?.Sheet.in_bus.random_count ?? 0);

    protected override void Awake()
    {
        base.Awake();
        InitActionData();
        sliderUI?.Init(Math.Max(1, _actionDataQueue.Count));
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(0f, 0f);
        foreach (var c in characterList) SetTouch(c, false);
        foreach (var e in effectList) if (e.IsAlive()) e.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        for (var i = 0; i < characterList.Count; i++)
        {
            var rider = characterList[i];
            var effect = i < effectList.Count ? effectList[i] : null;
            rider.UserInput?.onClickStart.AddListener(() => OnClickStartCharacter(rider, effect));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var c in characterList) c.UserInput?.RemoveAllListeners();
    }

    /// <summary>
    /// Every rider once, in shuffled order (rider 0 never with action 0, the others with different actions while
    /// there are actions left, then again from the full set), then the extra dangers, which never pick rider 0
    /// unless it rides alone.
    /// </summary>
    public void InitActionData()
    {
        _actionDataQueue.Clear();
        var n = characterList.Count;
        if (n == 0) return;
        var random = World.Random;
        var records = new List<ActionData> { new(0, random.Range(1, ACTION_COUNT)) };
        var pool = new List<int>();
        for (var i = 1; i < n; i++)
        {
            if (pool.Count == 0) pool.AddRange(Enumerable.Range(0, ACTION_COUNT));
            records.Add(new ActionData(i, pool.PopRandom()));
        }
        records.Shuffle();
        foreach (var r in records) _actionDataQueue.Enqueue(r);
        for (var k = 0; k < RandomCount; k++)
        {
            var rider = n > 1 ? random.Range(1, n) : 0;
            _actionDataQueue.Enqueue(new ActionData(rider, random.Range(0, ACTION_COUNT)));
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_50");
        soundController?.PlayEffectByKey("eff_car_game2_start");
        soundController?.PlayEffectLoopWithInterval("eff_bus_game1_busidle", 0f);
        yield return WaitForSeconds.Pooled(1.5f);

        yield return SayAndWait("bus_2_1_watch", "narr_bus_game2_01", 0.5f);

        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(1f, 1f);
        NextDangerOrEnd();
    }

    void NextDangerOrEnd()
    {
        if (_actionDataQueue.Count > 0)
        {
            var next = _actionDataQueue.Dequeue();
            DangerAction(next.characterIndex, next.actionIndex);
        }
        else StartCoroutine(CEnding());
    }

    void DangerAction(int characterIndex, int actionIndex)
    {
        if (characterIndex < 0 || characterIndex >= characterList.Count) { NextDangerOrEnd(); return; }
        var rider = characterList[characterIndex];
        _dangerCharacterIdx = characterIndex;
        SetTouch(rider, true);
        rider.PlayAnimation("joke_" + (actionIndex + 1));
        GetChair(rider)?.ShowImage("lock_off");
        if (characterIndex < effectList.Count && effectList[characterIndex].IsAlive())
        {
            var effect = effectList[characterIndex];
            effect.GameObject.SetActive(true);
            effect.PlayAnimation(EffectNames.SelectRandom());
        }
        _dangerSoundKey = rider.GetSound(string.Format("danger_{0}", actionIndex))?.soundKey ?? "";
        if (_dangerSoundKey.Length > 0) soundController?.PlayEffectLoopWithInterval(_dangerSoundKey, 3f);
        _dangerActionIdx = actionIndex;
        // Said as well as shown: the child who cannot read hears what to do.
        Say("bus_2_1_stop", "narr_bus_game2_05");
    }

    NorvaObject? GetChair(NorvaObject rider) => chairList.FirstOrDefault(c => c.IsAlive() && c.GameObject.Tag == rider.GameObject.Tag);

    void OnClickStartCharacter(NorvaObject rider, NorvaObject? effect)
    {
        World.Tweens().Kill(rider);
        rider.Transform.LocalScale = Vector3.One;
        if (effect.IsAlive()) effect!.GameObject.SetActive(false);
        GetChair(rider)?.ShowImage("lock_on");
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        SetTouch(rider, false);
        rider.PlayAnimation("idle");
        if (_dangerSoundKey.Length > 0) soundController?.StopEffectLoopWithInterval(_dangerSoundKey);
        _dangerCharacterIdx = -1;
        var key = _dangerActionIdx >= 0 && _dangerActionIdx < explainNarrList.Count ? explainNarrList[_dangerActionIdx] : "";
        StartCoroutine(CGaugeUp(key));
    }

    IEnumerator CGaugeUp(string narrationKey)
    {
        sliderUI?.AddProgress(1f, 0.3f);
        ContentArt.Say(narrText, "bus_2_1_explain_" + _dangerActionIdx);
        var length = narrationKey.Length > 0 ? Say(null, narrationKey) : 0f;
        yield return WaitForSeconds.Pooled(length);
        NextDangerOrEnd();
    }

    IEnumerator CEnding()
    {
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(0f, 1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        foreach (var c in characterList)
        {
            SetTouch(c, false);
            c.PlayAnimation("ending");
        }
        foreach (var e in effectList) if (e.IsAlive()) e.GameObject.SetActive(false);
        soundController?.PlayEffectByKey("eff_bus_game1_ending");
        soundController?.PlayEffectByKey("eff_bus_game1_busstop");
        yield return CStopBackgroundSmooth();
        var length = Say("bus_2_1_done", "narr_bus_game2_06");
        NextGame(length + 1f);
    }

    /// <summary>Slows the scenery by one unit per second every second until it stands.</summary>
    IEnumerator CStopBackgroundSmooth()
    {
        if (!bgMover.IsAlive()) yield break;
        var speed = bgMover!.movementSpeed;
        while (true)
        {
            speed -= Time.DeltaTime;
            if (speed <= 0f) break;
            bgMover.ChangeSpeed(speed);
            yield return null;
        }
        bgMover.StopMove(0f);
    }

    static void SetTouch(NorvaObject c, bool on)
    {
        if (c.UserInput is { } input) input.Interatable = on;
    }
}
