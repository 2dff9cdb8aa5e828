/*
 * Runs a jumping game in which input, spawning and hit tests work side by side while _bGameStart
 * is true. Awake sets up the gauge, the first balance row and the jumper, and Start opens the
 * game, which starts the endless spawning coroutine and the hint. Presses drive a small state
 * machine: ground, trampoline squeeze, first jump, second jump, and back through Land. Update
 * tests the head against the items; a hit reaches OnBallonDestroy or OnBeeDestroy through the
 * item's onDie. OnSliderFull starts CEndGame, which stops the spawning and leads to the next game.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>
/// Game 5-1, the trampoline: Bumo or Sarni (drawn at random) stands on a trampoline while balloons and bees float
/// in from the right. A press makes the friend jump; a press in the air makes a higher second jump. A balloon the
/// head touches pops and fills the gauge; a bee stings, and for 1 s the head pops nothing. The balance rows of the
/// data asset step up as the gauge fills; a full gauge ends the game.
/// </summary>
public sealed class PlayGround5_1 : GameBase
{
    /// <summary>
    /// The values equal the positions of the two templates in itemTemplates.
    /// </summary>
    public enum EItemType { Bee = 0, Ballon = 1 }

    public PlayGroundData? data;
    /// <summary>The possible jumpers: each child carries its head collider and, on it or below, the friend.</summary>
    public Transform? characters;
    public Transform? trampolineCharacterSpot;
    public Transform? trampolineRoot;
    public NorvaObject? trampoline;
    /// <summary>Element 0 the bee template, element 1 the balloon template.</summary>
    public List<PlayGround5_1_Item> itemTemplates = new();
    public Transform? itemRoot;
    public SmoothSlider? slider;

    public float character_jump1_power = 1.5f;
    public float character_jump2_power = 2.5f;

    bool _bGameStart;
    /// <summary>
    /// While true, Update holds the jumper on the trampoline spot; it has to be false during a
    /// jump, or that would undo the jump's movement.
    /// </summary>
    bool _isCharacterInTrampoline = true;
    /// <summary>
    /// _isJumping1 covers the squeeze and the first jump, _isJumping any time in the air, and
    /// _isJumping2 the second jump. All are false on the ground.
    /// </summary>
    bool _isJumping1, _isJumping, _isJumping2;
    /// <summary>
    /// True for one second after a sting; the hit test is skipped meanwhile, so neither balloons
    /// nor bees count.
    /// </summary>
    bool _isDefeat;
    /// <summary>
    /// True while a joy voice started by a balloon plays, so that quick pops do not stack voices.
    /// </summary>
    bool _isPlayJoy;
    Transform? _characterRoot;
    NorvaObject? _character;
    Collider2D? _characterHeadCollider;
    Coroutine? _cGenerate;
    readonly List<PlayGround5_1_Item> _itemList = new();
    /// <summary>
    /// Counts accepted presses, not completed jumps: a press during the squeeze counts as well.
    /// </summary>
    int _jumpCount;
    int _balanceDataIndex;
    /// <summary>
    /// Values of the current balance row. Each deviation is the largest random amount added to its
    /// base value, so the base is the minimum.
    /// </summary>
    float _itemGenerationInterval, _itemGeneratetionDeviation, _ballonSpeed, _ballonSpeedDevication, _beeRatio, _beeSpeed, _beeSpeedDevication;

    public bool GameStarted => _bGameStart;
    public NorvaObject? Jumper => _character;
    public Transform? JumperRoot => _characterRoot;
    public Collider2D? HeadCollider => _characterHeadCollider;
    public bool IsDefeat => _isDefeat;
    /// <summary>Items still flying or still on the screen; spent ones are dropped.</summary>
    public IReadOnlyList<PlayGround5_1_Item> Items => _itemList;
    public int BalanceDataIndex => _balanceDataIndex;
    public int JumpCount => _jumpCount;
    public bool InTheAir => !_isCharacterInTrampoline;

    /// <summary>
    /// Tells the jumpers apart by the object's name; any other name gets Sarni's sounds.
    /// </summary>
    bool IsBumo => _characterRoot.IsAlive() && _characterRoot!.GameObject.Name == "bumo";

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    void InitGame()
    {
        if (slider.IsAlive())
        {
            slider!.Init(Math.Max(1, data?.Game5GaugeMaxCnt ?? 1));
            slider.OnFullCharged += OnSliderFull;
        }
        ApplyBalance(0);
        SetRandomCharacter();
        PlayTweenTrampolineIdle();
    }

    protected override void OnDestroy()
    {
        if (slider.IsAlive()) slider!.OnFullCharged -= OnSliderFull;
        base.OnDestroy();
    }

    /// <summary>
    /// Copies one row into the fields. Without data, or with an index outside the table, the values
    /// in use stay as they are.
    /// </summary>
    void ApplyBalance(int index)
    {
        var rows = data?.Game5BalanceDatas;
        if (rows == null || index < 0 || index >= rows.Length) return;
        var row = rows[index];
        _balanceDataIndex = index;
        _itemGenerationInterval = row.itemGenerationInterval;
        _itemGeneratetionDeviation = row.itemGeneratetionDeviation;
        _ballonSpeed = row.ballonSpeed;
        _ballonSpeedDevication = row.ballonSpeedDevication;
        _beeRatio = row.beeRatio;
        _beeSpeed = row.beeSpeed;
        _beeSpeedDevication = row.beeSpeedDevication;
    }

    void SetRandomCharacter()
    {
        if (!characters.IsAlive() || characters!.ChildCount == 0) return;
        var child = characters.GetChild(Random.Range(0, characters.ChildCount));
        _characterRoot = child;
        _characterHeadCollider = child.GameObject.GetComponent<Collider2D>();
        // Looks on the child itself first, then below it. The search includes inactive objects,
        // since the child is switched on only at the end of this method.
        _character = child.GameObject.GetComponent<NorvaObject>() ?? child.GameObject.GetComponentInChildren<NorvaObject>(true);
        _character?.UserInput?.onClickStart.AddListener(OnCharacterClickStart);
        child.GameObject.SetActive(true);
    }

    void PlayTweenTrampolineIdle()
    {
        if (!trampolineRoot.IsAlive()) return;
        // An endless slow squeeze between the current height and 0.97. The id lets a press stop
        // it, and Land starts it again.
        trampolineRoot!.ScaleYTo(0.97f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId("trampoline_idle");
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_36");
        yield return WaitForSeconds.Pooled(1.5f);
        // Cleared before the narration starts, so that IsNarrationComplete in the hint refers to
        // this narration.
        ResetNarrationComplete();
        Say("narr_playground_game5_01", OnNarrationComplete);
        StartGame();
    }

    void StartGame()
    {
        _bGameStart = true;
        _cGenerate = StartCoroutine(CGenerateBalloonAuto());
        StartGuide();
    }

    /// <summary>
    /// Spawns until CEndGame stops it. The fields are read anew in each round, so a new balance row
    /// takes effect with the next item.
    /// </summary>
    IEnumerator CGenerateBalloonAuto()
    {
        while (true)
        {
            // With a ratio of 0.3, about three items in ten are bees.
            var bee = Random.Value < _beeRatio;
            var template = itemTemplates.Count > (bee ? 0 : 1) ? itemTemplates[bee ? 0 : 1] : null;
            // A missing template or spawn point skips this item, but the wait below still runs, so
            // the loop gives way to the frame as usual.
            if (template.IsAlive() && itemRoot.IsAlive() && itemRoot!.ChildCount > 0)
            {
                var spawn = itemRoot.GetChild(Random.Range(0, itemRoot.ChildCount));
                var copy = World.Instantiate(template!.GameObject, spawn);
                copy.SetActive(true);
                var item = copy.GetComponent<PlayGround5_1_Item>()!;
                // With a base speed of 2 and a deviation of 0.5, the speed lies between 2 and 2.5.
                var speed = bee ? _beeSpeed + Random.Range(0f, _beeSpeedDevication) : _ballonSpeed + Random.Range(0f, _ballonSpeedDevication);
                item.onDie = bee ? OnBeeDestroy : OnBallonDestroy;
                item.Init(speed);
                item.Transform.LocalPosition = Vector3.Zero;
                _itemList.Add(item);
            }
            yield return WaitForSeconds.Pooled(_itemGenerationInterval + Random.Range(0f, _itemGeneratetionDeviation));
        }
    }

    // ---- jumping --------------------------------------------------------------------------------------------

    public void OnCharacterClickStart()
    {
        // The second jump is the last one: presses are refused until it has landed.
        if (!_bGameStart || _isJumping2) return;
        soundController?.PlayEffectByKey("eff_btn");
        StopGuide();
        _jumpCount++;
        // Presses 3, 6, 9 and so on bring a joy voice.
        if (_jumpCount % 3 == 0) PlayJoyVoice();

        if (!_isJumping1)
        {
            soundController?.PlayEffectByKey("eff_playground_game5_jumptram");
            World.Tweens().Kill("trampoline_idle");
            // The idle motion may have been stopped halfway. Starting from full height matters
            // because the squeeze returns to the scale it began with.
            if (trampolineRoot.IsAlive()) trampolineRoot!.LocalScale = Vector3.One;
            _isJumping1 = true;
            PlayTweenTrampolineJump();
        }
        else if (_isJumping)
        {
            soundController?.PlayEffectByKey("eff_jump");
            _character?.PlayAnimation("jump_2");
            // Ends the first jump's tween, whose completion would otherwise call Land in the
            // middle of the second jump.
            World.Tweens().Kill("character_jump1");
            _isJumping = true;
            _isJumping1 = false;
            _isJumping2 = true;
            if (_characterRoot.IsAlive() && trampolineCharacterSpot.IsAlive())
                _characterRoot!.JumpTo(trampolineCharacterSpot!.Position, character_jump2_power, 1, 1f).SetEase(Ease.OutQuad).SetId("character_jump2")
                    .OnComplete(() =>
                    {
                        _isJumping2 = false;
                        Land();
                    });
        }
    }

    void PlayTweenTrampolineJump()
    {
        if (!trampolineRoot.IsAlive()) { StartFirstJump(); return; }
        // Down to 0.7 and back in two loops of 0.1 seconds, so the jumper leaves the trampoline
        // after 0.2 seconds. Without a trampoline root it leaves at once.
        trampolineRoot!.ScaleYTo(0.7f, 0.1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetId("trampoline_jump").OnComplete(StartFirstJump);
    }

    void StartFirstJump()
    {
        // Releases the jumper from the trampoline spot before the jump moves it.
        _isCharacterInTrampoline = false;
        _isJumping = true;
        _character?.PlayAnimation("jump_1");
        if (_characterRoot.IsAlive() && trampolineCharacterSpot.IsAlive())
            _characterRoot!.JumpTo(trampolineCharacterSpot!.Position, character_jump1_power, 1, 1f).SetEase(Ease.OutQuad).SetId("character_jump1")
                .OnComplete(() =>
                {
                    _isJumping1 = false;
                    Land();
                });
    }

    /// <summary>
    /// Common end of both jumps. The caller has already cleared its own flag, so after this a press
    /// starts a first jump again.
    /// </summary>
    void Land()
    {
        _isCharacterInTrampoline = true;
        _isJumping = false;
        trampoline?.PlayAnimation("push", "idle");
        PlayTweenTrampolineIdle();
        // Once the gauge is full the jumper keeps its ending pose and no hint comes.
        if (!_bGameStart) return;
        _character?.PlayAnimation("idle");
        StartGuide();
    }

    void PlayJoyVoice() => soundController?.PlayEffectByKey(IsBumo ? "eff_bumo_joy_01~04" : "eff_sarni_joy_01~04");

    protected override void Update()
    {
        // Places the jumper before the hit test, so the test is made for this frame's position.
        if (_isCharacterInTrampoline && _characterRoot.IsAlive() && trampolineCharacterSpot.IsAlive())
            _characterRoot!.Position = trampolineCharacterSpot!.Position;
        if (_bGameStart) CheckHitBalloon();
        PruneItems();
    }

    void CheckHitBalloon()
    {
        if (_isDefeat || !_characterHeadCollider.IsAlive()) return;
        var head = _characterHeadCollider!.Bounds;
        // Index loop: a death callback may end the game, but items are only dropped by the pruning.
        for (var i = 0; i < _itemList.Count; i++)
        {
            var item = _itemList[i];
            // A spent item can stay in the list while it is still visible; skipping it keeps one
            // item from counting twice.
            if (!item.IsAlive() || item.die || !item.collider.IsAlive()) continue;
            if (item.collider!.Bounds.Intersects(head)) item.DieAction();
        }
    }

    /// <summary>Drops items that are spent for good: gone from the screen, or a stung bee. They are destroyed so
    /// the list and the scene stay as small as what can still be seen.</summary>
    void PruneItems()
    {
        // Runs backwards, so that RemoveAt does not shift an item that has yet to be checked.
        for (var i = _itemList.Count - 1; i >= 0; i--)
        {
            var item = _itemList[i];
            // Keeps an item that is alive and has either not died or is still active on the
            // screen.
            if (item.IsAlive() && !(item.die && !item.GameObject.ActiveSelf)) continue;
            _itemList.RemoveAt(i);
            if (item.IsAlive()) Destroy(item.GameObject);
        }
    }

    void OnBallonDestroy(PlayGround5_1_Item item)
    {
        if (!_isPlayJoy)
        {
            _isPlayJoy = true;
            var voice = soundController?.PlayEffectByKey(IsBumo ? "eff_bumo_joy_01~04" : "eff_sarni_joy_01~04");
            // Frees the voice again after its own length; without a voice the delay is 0.
            DelayCallback(voice?.length ?? 0f, () => _isPlayJoy = false);
        }
        soundController?.PlayEffectByKey("eff_dust_game3_bubbletouch");
        slider?.AddProgress(1, 0.3f);
        UpdateBalloonSpeed();
    }

    void OnBeeDestroy(PlayGround5_1_Item item)
    {
        // Silences running effects first; after the next line it would cut off the sting voice as
        // well.
        SoundManager.Instance?.StopAllEffect();
        soundController?.PlayEffectByKey(IsBumo ? "eff_playground_game5_bumo_01~02" : "eff_playground_game5_sarni_01~02");
        _character?.Blink(0.1f, 0.5f, 3);
        _isDefeat = true;
        DelayCallback(1f, () => _isDefeat = false);
        UpdateBalloonSpeed();
    }

    /// <summary>
    /// Moves up at most one row per hit, when the gauge's share reaches the next row's guageRatio.
    /// With a maximum of 20 and a ratio of 0.5, that is from a slider value of 10. On the last row
    /// it does nothing.
    /// </summary>
    void UpdateBalloonSpeed()
    {
        var rows = data?.Game5BalanceDatas;
        var max = data?.Game5GaugeMaxCnt ?? 0;
        if (rows == null || max <= 0 || !slider.IsAlive() || slider!.slider == null) return;
        if (_balanceDataIndex + 1 >= rows.Length) return;
        if (rows[_balanceDataIndex + 1].guageRatio <= slider.slider.Value / max) ApplyBalance(_balanceDataIndex + 1);
    }

    // ---- hint and end ---------------------------------------------------------------------------------------

    void StartGuide()
    {
        if (!_bGameStart) return;
        StartWaitForGuide(() =>
        {
            Log.Info("start guide");
            // The cheering voice waits for the opening narration to be over; the cheer pose comes
            // either way.
            if (IsNarrationComplete)
                soundController?.PlayEffectLoopWithInterval(IsBumo ? "narr_bumo_cheer_01~04" : "narr_sarni_cheer_01~04", 3f);
            _character?.PlayAnimation("cheer");
        }, data?.Game5NoTouchDuration ?? 5f);
    }

    void StopGuide() => StopWaitForGuide(() =>
    {
        Log.Info("stop guide");
        soundController?.StopEffectLoopWithInterval();
        SoundManager.Instance?.StopAllNarr();
        _character?.PlayAnimation("idle");
    });

    void OnSliderFull()
    {
        // CEndGame clears this flag, so the ending cannot be started twice.
        if (!_bGameStart) return;
        StartCoroutine(CEndGame());
    }

    IEnumerator CEndGame()
    {
        // Cleared first: from here presses, hit tests and new hints are refused, and a jump still
        // in the air lands without changing the pose.
        _bGameStart = false;
        StopGuide();
        _character?.PlayAnimation("idle");
        if (_cGenerate != null) StopCoroutine(_cGenerate);
        _cGenerate = null;
        if (slider.IsAlive()) slider!.GameObject.FadeChildren(0f, 1f);
        // Items still flying fade out within the second waited below.
        foreach (var item in _itemList)
            if (item.IsAlive() && !item.die) item.GameObject.FadeChildren(0f, 1f);
        yield return WaitForSeconds.Pooled(1f);

        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        _character?.PlayAnimation("ending");
        soundController?.PlayEffectByKey(IsBumo ? "eff_playground_game4_ending_bumo" : "eff_playground_game4_ending_sarni");
        yield return SayAndWait("narr_playground_game5_02", 1f);
        NextGame(0f);
    }
}
