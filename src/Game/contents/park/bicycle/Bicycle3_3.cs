using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Game 3-3: Halvo rides a scrolling park path on one of two lanes; the child holds a finger above or below the
/// middle to choose the lane. Coloured wheels fill the gauge, cones and puddles make him bump. A full gauge starts
/// a fever (faster path, friends waving balloons for a few tiles), after which the next level begins with a new
/// wheel colour. After the last level's fever the ending tile comes by, the path stops and Halvo rides out.
/// </summary>
public sealed class Bicycle3_3 : GameBase
{
    public enum EHalvoSkin { basic = 0, blue = 1, green = 2, yellow = 3 }
    public enum EHalvoAni { idle = 0, move = 1, joy = 2, bump = 3, fever = 4, ending = 5 }

    /// <summary>Halvo's local x at the end of the final ride: the exit at the right.</summary>
    public const float ENDING_X = 4.72f;
    public const string BALLOON_TAG = "balloon";
    public const string LANE_TWEEN_ID = "halvoLane";
    /// <summary>After a fever the gauge comes back once the first ordinary tile's middle has come this far
    /// (world x): by then the last bunting and balloons have passed left of the gauge, which they share a height with.</summary>
    public const float GAUGE_BACK_TILE_X = 4.6f;
    const float GAUGE_FADE_OUT = 0.4f;

    public BicycleData? data;
    /// <summary>Moved between the lanes; Halvo is under it.</summary>
    public Transform? halvoMoveRoot;
    public NorvaObject? halvo;
    public bool halvoIsUp;
    public NorvaObject? inputScreen;
    public BackGroundMover? bgMover;
    public Bicycle3_3_MapGenerator? mapGenerator;
    public SmoothSlider? gauge;
    public Image? gaugeIconImg;
    public Sprite[] gaugeIcons = Array.Empty<Sprite>();
    /// <summary>Placeholder tint of the gauge icon, one per level, with <see cref="gaugeIcons"/>.</summary>
    public Color[] gaugeIconColors = Array.Empty<Color>();
    /// <summary>[0] the upper lane, [1] the lower lane.</summary>
    public Transform?[] lines = Array.Empty<Transform?>();
    public Transform? lineCenter;
    public Sprite? endingSpr;
    /// <summary>A hand tapping the other lane, from the start until the child first moves Halvo.</summary>
    public GameObject? laneHint;

    readonly string[] positiveItems = { "eff_bicycle_game3_colorwheel_1", "eff_bicycle_game3_colorwheel_2" };
    readonly string[] negatvieItems = { "eff_bicycle_game3_bump_1", "eff_bicycle_game3_bump_2" };

    bool _bGameStart;
    bool _canHalvoMove;
    bool _canHalvoControl;
    bool _isHalvoMove;
    int _gameLevel;
    int _curAcqPoint;
    int _maxAcqPoint;
    bool _isCanActiveFever;
    int _feverIdx = 1;
    int _isFeverObjectCnt;
    int _generatableCharacterIndex;
    bool _isReadyEnding;
    // The path runs at a fever speed until the first ordinary tile after the fever.
    bool _isFeverSpeed;
    bool _ending;
    // The first ordinary tile after a fever, until the gauge comes back.
    GameObject? _gaugeBackTile;
    readonly List<Bicycle3_3_Item> _items = new();

    public bool IsGameStarted => _bGameStart;
    public int Level => _gameLevel;
    public int Collected => _curAcqPoint;
    public bool IsFever => _isCanActiveFever;
    public bool IsFeverSpeed => _isFeverSpeed;
    public bool IsReadyEnding => _isReadyEnding;
    public bool IsChangingLane => _isHalvoMove;
    public bool IsGaugeWaiting => _gaugeBackTile != null;

    BicycleData.Game3_3BalanceData[] Rows => data?.Game3BalanceDatas ?? Array.Empty<BicycleData.Game3_3BalanceData>();

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    void InitGame()
    {
        if (bgMover.IsAlive())
        {
            if (Rows.Length > 0) bgMover!.movementSpeed = Rows[0].defaultBgMoveSpeed;
            bgMover!.onDuplicated.AddListener(GenerateMapPattern);
        }
        SetSkin(EHalvoSkin.basic.ToString());
        halvo?.PlayAnimation(EHalvoAni.idle.ToString());
        if (inputScreen?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnPressScreen);
            input.onClickEnd.AddListener(OnReleaseScreen);
        }
        halvoIsUp = true;
        if (gauge.IsAlive()) gauge!.GameObject.FadeChildren(0f);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_40");
        yield return WaitForSeconds.Pooled(1.5f);
        SayDirect("narr_bicycle_game3_16");
        StartCoroutine(CStartGame());
    }

    IEnumerator CStartGame()
    {
        yield return WaitForSeconds.Pooled(1f);
        _canHalvoMove = true;
        _bGameStart = true;
        bgMover?.StartMove(0f);
        halvo?.PlayAnimation(EHalvoAni.move.ToString());
        SetGaugeData(_gameLevel);
        if (gauge.IsAlive()) gauge!.GameObject.FadeChildren(1f, 1f);
        if (laneHint.IsAlive() && lines.Length > 1 && lines[1].IsAlive())
        {
            var at = laneHint!.Transform.Position;
            laneHint.Transform.Position = new Vector3(at.X, lines[1]!.Position.Y, at.Z);
            laneHint.SetActive(true);
        }
    }

    void SetGaugeData(int level)
    {
        if (level >= Rows.Length || !gauge.IsAlive()) return;
        var row = Rows[level];
        gauge!.SetProgress(0f);
        gauge.Init(row.maxPoint);
        if (gaugeIconImg != null)
        {
            if (level < gaugeIcons.Length) gaugeIconImg.Sprite = gaugeIcons[level];
            // The new colour at the gauge's present alpha: a hidden gauge stays hidden until it fades in.
            if (level < gaugeIconColors.Length) gaugeIconImg.Color = gaugeIconColors[level].WithAlpha(gaugeIconImg.Color.A);
        }
        _maxAcqPoint = row.maxPoint;
    }

    void OnPressScreen()
    {
        if (_bGameStart) _canHalvoControl = true;
    }

    void OnReleaseScreen()
    {
        if (_bGameStart) _canHalvoControl = false;
    }

    protected override void Update()
    {
        if (!_bGameStart) return;
        if (_canHalvoMove && _canHalvoControl) MoveHalvo();
        CheckColWithItem();
        ShowGaugeBack();
    }

    void ShowGaugeBack()
    {
        if (_gaugeBackTile == null) return;
        if (_gaugeBackTile.IsAlive() && _gaugeBackTile.Transform.Position.X > GAUGE_BACK_TILE_X) return;
        _gaugeBackTile = null;
        if (gauge.IsAlive() && gauge!.GameObject.ActiveSelf) gauge.GameObject.FadeChildren(1f, 1f);
    }

    void MoveHalvo()
    {
        if (!lineCenter.IsAlive() || _isHalvoMove) return;
        var y = InputManager.Instance.GetInputWorldPosition().Y;
        if (y > lineCenter!.Position.Y) { if (!halvoIsUp) MoveUp(); }
        else if (halvoIsUp) MoveDown();
        // Once the child has moved him, the lanes are understood.
        if (_isHalvoMove && laneHint.IsAlive()) laneHint!.SetActive(false);
    }

    float LaneDistance() => lines.Length > 1 && lines[0].IsAlive() && lines[1].IsAlive()
        ? MathF.Abs(lines[0]!.Position.Y - lines[1]!.Position.Y) : 0f;

    float LaneTime() => data is { Game3MoveSpeed: > 0f } d ? LaneDistance() / d.Game3MoveSpeed : 0.3f;

    void MoveUp()
    {
        if (!halvoMoveRoot.IsAlive() || lines.Length < 1 || !lines[0].IsAlive()) return;
        _isHalvoMove = true;
        var time = LaneTime();
        soundController?.PlayEffectByKey("eff_bicycle_game3_bicycleup");
        halvoMoveRoot!.MoveYTo(lines[0]!.Position.Y, time).SetId(LANE_TWEEN_ID).OnComplete(() =>
        {
            halvoIsUp = true;
            _isHalvoMove = false;
        });
        halvoMoveRoot!.ScaleTo(0.95f, time).SetId(LANE_TWEEN_ID);
    }

    void MoveDown(float? duration = null)
    {
        if (!halvoMoveRoot.IsAlive() || lines.Length < 2 || !lines[1].IsAlive()) return;
        _isHalvoMove = true;
        var time = duration ?? LaneTime();
        soundController?.PlayEffectByKey("eff_bicycle_game3_bicycledown");
        halvoMoveRoot!.MoveYTo(lines[1]!.Position.Y, time).SetId(LANE_TWEEN_ID).OnComplete(() =>
        {
            halvoIsUp = false;
            _isHalvoMove = false;
        });
        halvoMoveRoot!.ScaleTo(1.05f, time).SetId(LANE_TWEEN_ID);
    }

    /// <summary>Every active item under the scroller's live tiles, tile by tile.</summary>
    public List<Bicycle3_3_Item> GetItemList()
    {
        _items.Clear();
        if (!bgMover.IsAlive()) return _items;
        foreach (var tile in bgMover!.GetActiveObjs())
            if (tile.IsAlive())
                foreach (var item in tile.GetComponentsInChildren<Bicycle3_3_Item>(false)) _items.Add(item);
        return _items;
    }

    void CheckColWithItem()
    {
        if (halvo?.CollisionCollider is not { } own) return;
        var h = own.Bounds;
        var items = GetItemList();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.CanCol || item.Collider is not { } c) continue;
            var b = c.Bounds;
            if (!(b.Min.X <= h.Max.X && h.Min.X <= b.Max.X && b.Min.Y <= h.Max.Y && h.Min.Y <= b.Max.Y)) continue;
            item.CanCol = false;
            item.DieAction();
            StartCoroutine(CHalvoColWithItemAction(item));
        }
    }

    IEnumerator CHalvoColWithItemAction(Bicycle3_3_Item item)
    {
        if (item.eItemType == Bicycle3_3_Item.EItemType.Negative)
        {
            soundController?.PlayEffectByKey(negatvieItems.SelectRandom());
            halvo?.Blink(0.1f, 0.5f, data?.Game3DefeatDuration ?? 3);
            halvo?.PlayAnimation(EHalvoAni.bump.ToString(), EHalvoAni.move.ToString());
            yield break;
        }
        SetSkin(item.eColorType.ToString());
        yield return WaitForEndOfFrame.Instance;
        halvo?.PlayAnimation(EHalvoAni.joy.ToString(), EHalvoAni.move.ToString());
        if (item.IsAlive())
        {
            var p = item.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        soundController?.PlayEffectByKey(positiveItems.SelectRandom());
        // A wheel caught in the same frame as the one that started the fever is not counted: the fever has
        // already cleared the path, and the next level starts from an empty gauge.
        if (_isCanActiveFever) yield break;
        _curAcqPoint++;
        gauge?.AddProgress(1f, 0.3f);
        if (_curAcqPoint == _maxAcqPoint) StartFever();
    }

    void StartFever()
    {
        var n = _feverIdx++;
        switch (n)
        {
            case 1:
                soundController?.PlayEffectByKey("eff_bicycle_game3_yellowgreen");
                soundController?.PlayEffectByKey("eff_bicycle_game3_yellowgreen_voice");
                break;
            case 2:
                soundController?.PlayEffectByKey("eff_bicycle_game3_skyblue");
                soundController?.PlayEffectByKey("eff_bicycle_game3_skyblue_voice");
                break;
            case 3:
                soundController?.PlayEffectByKey("eff_bicycle_game3_yellow");
                soundController?.PlayEffectByKey("eff_bicycle_game3_yellow_voice");
                break;
            default:
                Log.Error("잘못된 _feverIdx값 입니다.");
                break;
        }
        _isCanActiveFever = true;
        halvo?.PlayAnimation(EHalvoAni.fever.ToString());
        foreach (var item in GetItemList())
        {
            item.CanCol = false;
            item.DieAction();
        }
        // Out quickly: the first tile of bunting is soon at the gauge's height.
        if (gauge.IsAlive()) gauge!.GameObject.FadeChildren(0f, GAUGE_FADE_OUT);
        if (bgMover.IsAlive() && _gameLevel < Rows.Length)
        {
            bgMover!.StopMove(0f);
            bgMover.movementSpeed = Rows[_gameLevel].feverBgMoveSpeed;
            bgMover.StartMove(0f);
            _isFeverSpeed = true;
        }
        _curAcqPoint = 0;
        _gameLevel++;
    }

    void SetSkin(string skin)
    {
        if (halvo?.Anim is { } anim) anim.Skeleton.SetSkin(skin);
    }

    /// <summary>Plays the animation, looping, on every active object tagged "balloon".</summary>
    public void SetAllBallonAni(string animation)
    {
        foreach (var go in World.FindGameObjectsWithTag(BALLOON_TAG))
            go.GetComponent<NorvaObject>()?.PlayAnimation(animation);
    }

    /// <summary>The scroller made a new tile: dress it with a pattern of the level, fever decorations, or the ending.</summary>
    public void GenerateMapPattern(GameObject tile)
    {
        if (!tile.IsAlive()) return;
        tile.FadeChildren(1f);
        for (var i = tile.Transform.ChildCount - 1; i >= 0; i--) World.Destroy(tile.Transform.GetChild(i).GameObject);

        var template = mapGenerator?.GetRandomMapObj(Math.Clamp(_gameLevel, 0, 2));
        GameObject? pattern = null;
        if (template.IsAlive())
        {
            pattern = World.Instantiate(template!, tile.Transform);
            pattern.Transform.LocalPosition = Vector3.Zero;
            pattern.SetActive(true);
        }

        if (_isCanActiveFever)
        {
            _isFeverObjectCnt++;
            if (_isFeverObjectCnt >= (data?.Game3FeverBackgroundNum ?? 3))
            {
                _isCanActiveFever = false;
                _isFeverObjectCnt = 0;
            }
            if (pattern != null) DressFever(pattern);
            SetAllBallonAni("wave");
            return;
        }

        if (halvo?.CurrentAnimationName() == EHalvoAni.fever.ToString())
        {
            SetAllBallonAni("idle");
            halvo.PlayAnimation(EHalvoAni.move.ToString());
        }

        if (_gameLevel >= 1 && _isFeverSpeed)
        {
            _isFeverSpeed = false;
            SetSkin(EHalvoSkin.basic.ToString());
            halvo?.PlayAnimation(EHalvoAni.joy.ToString());
            if (bgMover.IsAlive() && Rows.Length > 0)
            {
                bgMover!.StopMove(0f);
                bgMover.movementSpeed = Rows[Math.Min(_gameLevel, Rows.Length - 1)].defaultBgMoveSpeed;
                bgMover.StartMove(0f);
            }
            SetGaugeData(_gameLevel);
            _gaugeBackTile = tile;
        }

        if (_isReadyEnding)
        {
            FinalRide();
            return;
        }

        if (_gameLevel >= Rows.Length)
        {
            _isReadyEnding = true;
            if (tile.GetComponent<Engine.Rendering.SpriteRenderer>() is { } sr)
            {
                if (endingSpr != null) sr.Sprite = endingSpr;
                sr.SortingOrder = 10;
            }
            gauge?.SetActive(false);
            foreach (var item in GetItemList())
            {
                item.CanCol = false;
                item.GameObject.SetActive(false);
            }
            return;
        }
        foreach (var item in tile.GetComponentsInChildren<Bicycle3_3_Item>(false)) item.ChangeColor((Bicycle3_3_Item.EColorType)_gameLevel);
    }

    void DressFever(GameObject pattern)
    {
        var t = pattern.Transform;
        for (var i = 1; i <= 2 && i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(false);
        if (t.ChildCount == 0) return;
        var decorations = t.GetChild(0);
        var f = _feverIdx - 2;
        if (f < 0 || f >= decorations.ChildCount) return;
        var deco = decorations.GetChild(f);
        deco.GameObject.SetActive(true);
        var n = deco.ChildCount;
        if (n >= 3)
        {
            // Of the last three figures, counted from the last backward, the friend whose turn it is.
            var k = _generatableCharacterIndex % 3;
            deco.GetChild(n - 1 - k).GameObject.SetActive(true);
        }
        _generatableCharacterIndex++;
    }

    void FinalRide()
    {
        bgMover?.StopMove(0f);
        // Only this game's tweens: a lane change cut short is finished below, so Halvo never stays between lanes.
        World.Tweens().KillUnder(Transform);
        _isHalvoMove = false;
        halvo?.GameObject.FadeChildren(1f);
        _canHalvoMove = false;
        if (laneHint.IsAlive()) laneHint!.SetActive(false);
        if (inputScreen?.UserInput is { } input) input.Interatable = false;
        var duration = data?.Game3EndingMoveDuration ?? 1f;
        var lower = lines.Length > 1 && lines[1].IsAlive() ? lines[1]!.Position.Y : 0f;
        if (halvoMoveRoot.IsAlive() && (halvoIsUp || MathF.Abs(halvoMoveRoot!.Position.Y - lower) > 1e-3f)) MoveDown(duration);
        if (!halvo.IsAlive())
        {
            StartCoroutine(CEndGame());
            return;
        }
        halvo!.Transform.LocalMoveXTo(ENDING_X, duration).OnComplete(() => StartCoroutine(CEndGame()));
    }

    IEnumerator CEndGame()
    {
        if (_ending) yield break;
        _ending = true;
        _bGameStart = false;
        halvo?.PlayAnimation(EHalvoAni.idle.ToString());
        yield return WaitForSeconds.Pooled(1f);
        halvo?.PlayAnimation(EHalvoAni.ending.ToString());
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        var length = SayDirect("narr_bicycle_game3_17");
        soundController?.PlayEffectByKey("eff_bicycle_game3_ending_rungame");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
