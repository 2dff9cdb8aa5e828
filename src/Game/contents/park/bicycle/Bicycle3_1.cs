using Engine.Skeletal;
using Engine.Tilemaps;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Game.Maze;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// Game 3-1: a park seen from above as a map of paths, one of several variants picked per play. The child
/// touches a cell and Halvo rides there along the shortest way over the paths, at one steady speed. Info points
/// stop him and open a popup about the danger there, once each; the exit ends the game, whether the ride ends
/// on it or only passes over it. Touches during a ride reserve the next target. Sarni and Fobi cheer when
/// touched or when the child is idle.
/// </summary>
public sealed class Bicycle3_1 : GameBase
{
    public enum EPopupCharacter { None = 0, Car = 1, Gundo = 2, Sarni = 3, Fobi = 4 }

    /// <summary>One map variant.</summary>
    public sealed class Map
    {
        public GameObject? rootObj;
        /// <summary>A cell with a tile is path, an empty one is grass.</summary>
        public Tilemap? routeTileMap;
        public NorvaObject? sarni;
        public NorvaObject? fobi;
        /// <summary>Markers that pulse.</summary>
        public GameObject[] eventPoints = Array.Empty<GameObject>();
        public Popup[] popupInfos = Array.Empty<Popup>();
        public GameObject? endPointObj;
    }

    /// <summary>One info point (or the exit) of a map.</summary>
    public sealed class Popup
    {
        public bool isExit;
        public Vector2Int cellIdx;
        public EPopupCharacter eCharacterType;
        public InfoPopup? infoPopup;
        /// <summary>The point's object on the map, hidden once its popup has closed.</summary>
        public GameObject? rootObj;
        /// <summary>Hidden when the popup opens.</summary>
        public GameObject? xObj;
        public string startEffectSoundKey = "";
        public string endEffectSoundKey = "";
        public string narrSoundKey = "";

        public void ShowPopup(Action? cbClose) => infoPopup?.Open(cbClose);

        public void HidePopup() => rootObj?.SetActive(false);
    }

    public const string MOVE_TWEEN_ID = "halvoMove";
    public const float GUIDE_DELAY = 5f;

    public BicycleData? data;
    public NorvaObject? halvo;
    /// <summary>What the ride moves; the cell under it is Halvo's cell.</summary>
    public Transform? halvoMovePivot;
    /// <summary>The touch target over the whole map.</summary>
    public NorvaObject? screenInput;
    public Map[] maps = Array.Empty<Map>();

    readonly string[] _characterCheerSoundKeys = { "narr_sarni_cheer_01~04", "narr_fobi_cheer_01~04" };

    MazeHelper? _mazeHelper;
    List<Node> _pathNodeList = new();
    Vector2Int _curHalvoIndex;
    bool _bGameStart;
    bool _isHalvoMove;
    bool _halvoDirRight = true;
    bool _isActivePopup;
    Vector2Int? _moveTargetIdx;
    Vector2Int? _nextTargetIdx;
    readonly Dictionary<Vector2Int, Popup> popupDic = new();
    Map? _curMap;
    Popup? _curPopup;
    Vector3Int _prevSelectedCellIndex = new(-1, -1, -1);
    Vector2Int[] _rideCells = Array.Empty<Vector2Int>();
    Vector2Int _rideTarget;
    bool _ending;

    public Map? CurrentMap => _curMap;
    public Vector2Int HalvoCell => _curHalvoIndex;
    public bool IsRiding => _isHalvoMove;
    public bool IsPopupOpen => _isActivePopup;
    public bool IsGameStarted => _bGameStart;
    public Vector2Int? ReservedCell => _nextTargetIdx;
    public bool HalvoFacesRight => _halvoDirRight;
    /// <summary>Points not handled yet (the exit included).</summary>
    public IReadOnlyDictionary<Vector2Int, Popup> Points => popupDic;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    void InitGame()
    {
        _curHalvoIndex = new Vector2Int(0, 0);
        foreach (var m in maps) m.rootObj?.SetActive(false);
        if (maps.Length == 0) return;
        _curMap = maps.SelectRandom();
        _curMap.rootObj?.SetActive(true);
        if (screenInput?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnPressScreen);
            input.onDrag.AddListener(OnDragScreen);
        }
        var sarni = _curMap.sarni;
        var fobi = _curMap.fobi;
        if (sarni?.UserInput is { } s) s.onClickStart.AddListener(() => OnPressCharacter(sarni));
        if (fobi?.UserInput is { } f) f.onClickStart.AddListener(() => OnPressCharacter(fobi));
        if (_curMap.routeTileMap != null) _mazeHelper = new MazeHelper(_curMap.routeTileMap);
        popupDic.Clear();
        foreach (var p in _curMap.popupInfos) popupDic[p.cellIdx] = p;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        soundController?.PlayBGMByKey("music_35");
        yield return WaitForSeconds.Pooled(1.5f);
        SayDirect("narr_bicycle_game3_01");
        // Play begins while the narration goes on.
        yield return WaitForSeconds.Pooled(1f);
        StartGame();
    }

    public void StartGame()
    {
        _bGameStart = true;
        StartPointScaleEffect();
        StartGuide();
    }

    void StartPointScaleEffect()
    {
        if (_curMap == null) return;
        foreach (var point in _curMap.eventPoints)
            if (point.IsAlive()) point.Transform.ScaleTo(1.05f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(point.InstanceId);
    }

    /// <summary>The tile-map cell under the finger.</summary>
    public Vector3Int GetCurSelectedCellIndex() =>
        _curMap?.routeTileMap?.WorldToCell(InputManager.Instance.GetInputWorldPosition()) ?? new Vector3Int(-1, -1, -1);

    public void OnPressScreen()
    {
        if (!_bGameStart) return;
        var cell = GetCurSelectedCellIndex();
        if (cell.X == _curHalvoIndex.X && cell.Y == _curHalvoIndex.Y)
        {
            // Nothing to ride to; the idle hint still comes if none is on its way.
            if (!_isHalvoMove && !_isActivePopup && !IsWaitingForGuide && !ShowedGuide) StartGuide();
            return;
        }
        _prevSelectedCellIndex = cell;
        MoveHalvo(new Vector2Int(cell.X, cell.Y));
    }

    public void OnDragScreen()
    {
        if (GetCurSelectedCellIndex() != _prevSelectedCellIndex) OnPressScreen();
    }

    /// <summary>Starts a ride to <paramref name="target"/>, or reserves it while a ride runs; true only when a ride started.</summary>
    public bool MoveHalvo(Vector2Int target)
    {
        if (_isActivePopup || _ending || _mazeHelper == null) return false;
        if (_isHalvoMove)
        {
            if (_moveTargetIdx == target || _nextTargetIdx == target) return false;
            if (!_mazeHelper.CanMovableTile(target)) return false;
            _nextTargetIdx = target;
            return false;
        }
        _pathNodeList = _mazeHelper.SetStartPos(_curHalvoIndex).SetEndPos(target).FindPath();
        if (_pathNodeList.Count < 2 || !halvoMovePivot.IsAlive()) return false;

        StopGuide();
        _moveTargetIdx = target;
        _isHalvoMove = true;
        var start = halvoMovePivot!.Position;
        halvo?.PlayAnimation("move");
        var waypoints = new Vector3[_pathNodeList.Count - 1];
        _rideCells = new Vector2Int[_pathNodeList.Count];
        for (var i = 0; i < _pathNodeList.Count; i++) _rideCells[i] = new Vector2Int(_pathNodeList[i].x, _pathNodeList[i].y);
        var length = 0f;
        var from = start;
        for (var i = 1; i < _pathNodeList.Count; i++)
        {
            var p = _pathNodeList[i].WorldPostion;
            waypoints[i - 1] = new Vector3(p.X, p.Y, start.Z);
            length += Vector3.Distance(from, waypoints[i - 1]);
            from = waypoints[i - 1];
        }
        _rideTarget = target;
        var speed = data is { Game3_1MoveSpeed: > 0f } d ? d.Game3_1MoveSpeed : 2.5f;
        // Linear: the rider keeps one speed from start to end.
        halvoMovePivot.PathTo(waypoints, length / speed).SetEase(Ease.Linear).SetId(MOVE_TWEEN_ID)
            .OnWaypointChange(OnWaypoint).OnComplete(OnRideComplete);
        return true;
    }

    public void StopHalvoMove()
    {
        World.Tweens().Kill(MOVE_TWEEN_ID);
        halvo?.PlayAnimation("idle");
        _isHalvoMove = false;
        _moveTargetIdx = null;
    }

    Vector2Int PivotCell()
    {
        if (_curMap?.routeTileMap is not { } map || !halvoMovePivot.IsAlive()) return _curHalvoIndex;
        var c = map.WorldToCell(halvoMovePivot!.Position);
        return new Vector2Int(c.X, c.Y);
    }

    void OnWaypoint(int k)
    {
        // The last waypoint is the completion's.
        if (k >= _rideCells.Length - 1) return;
        soundController?.PlayEffectByKey("eff_bicycle_game3_halvomove", 1);
        _curHalvoIndex = PivotCell();
        FlipHalvo(_curHalvoIndex, _rideCells[k + 1], _rideTarget);
        if (k != 0 && GetPopupOrNull(_curHalvoIndex) is { } point)
        {
            StopHalvoMove();
            _nextTargetIdx = null;
            _curPopup = point;
            if (point.isExit)
            {
                // Passing over the exit counts as reaching it.
                StartCoroutine(CEndGame());
                return;
            }
            ParkArt.Sound?.StopAllEffect();
            ShowPopup();
            return;
        }
        if (_nextTargetIdx is { } reserved)
        {
            StopHalvoMove();
            _nextTargetIdx = null;
            MoveHalvo(reserved);
        }
    }

    void OnRideComplete()
    {
        ParkArt.Sound?.StopAllEffect();
        StartGuide();
        _curHalvoIndex = PivotCell();
        if (GetPopupOrNull(_curHalvoIndex) is { } point)
        {
            StopHalvoMove();
            _nextTargetIdx = null;
            _curPopup = point;
            if (point.isExit)
            {
                StopGuide();
                StartCoroutine(CEndGame());
            }
            else ShowPopup();
            return;
        }
        if (_nextTargetIdx is { } reserved)
        {
            halvo?.PlayAnimation("idle");
            _isHalvoMove = false;
            _moveTargetIdx = null;
            _nextTargetIdx = null;
            MoveHalvo(reserved);
            return;
        }
        StopHalvoMove();
    }

    public bool CheckObstacle(Vector2Int cell) => popupDic.ContainsKey(cell);

    public Popup? GetPopupOrNull(Vector2Int cell) => popupDic.TryGetValue(cell, out var p) ? p : null;

    /// <summary>Faces Halvo along the column change to the next cell; on a vertical step, toward the ride's end.</summary>
    public void FlipHalvo(Vector2Int current, Vector2Int next, Vector2Int end)
    {
        bool right;
        if (current.X < next.X) right = true;
        else if (current.X > next.X) right = false;
        else if (current.X < end.X) right = true;
        else if (current.X > end.X) right = false;
        else return;
        if (right == _halvoDirRight) return;
        _halvoDirRight = right;
        halvo?.Transform.FlipTransform();
    }

    void ShowPopup()
    {
        var point = _curPopup;
        if (point == null) return;
        StopGuide();
        _isActivePopup = true;
        point.xObj?.SetActive(false);
        if (halvoMovePivot.IsAlive())
        {
            var p = halvoMovePivot!.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        halvo?.PlayAnimation("wow", "idle");
        if (!string.IsNullOrEmpty(point.startEffectSoundKey)) soundController?.PlayEffectByKey(point.startEffectSoundKey);
        Friend(point)?.PlayAnimation("wow", "idle");
        DelayCallback(1f, () =>
        {
            if (!string.IsNullOrEmpty(point.narrSoundKey)) soundController?.PlayEffectByKey(point.narrSoundKey);
            point.ShowPopup(OnClickPopupExitBtn);
        });
    }

    NorvaObject? Friend(Popup point) => point.eCharacterType switch
    {
        EPopupCharacter.Sarni => _curMap?.sarni,
        EPopupCharacter.Fobi => _curMap?.fobi,
        _ => null,
    };

    /// <summary>The info popup's close: the point is done and never triggers again.</summary>
    public void OnClickPopupExitBtn()
    {
        var point = _curPopup;
        if (point == null) return;
        World.Tweens().Kill("popupCharacter");
        ParkArt.Sound?.StopAllNarr();
        ParkArt.Sound?.StopAllEffect();
        soundController?.PlayEffectByKey("eff_btn");
        if (!string.IsNullOrEmpty(point.endEffectSoundKey)) soundController?.PlayEffectByKey(point.endEffectSoundKey);
        point.HidePopup();
        soundController?.PlayEffectByKey("eff_halvo_joy_01~03");
        halvo?.PlayAnimation("joy", "idle");
        Friend(point)?.PlayAnimation("joy", "idle");
        popupDic.Remove(point.cellIdx);
        _curPopup = null;
        _isActivePopup = false;
        StartGuide();
    }

    /// <summary>Bound in the scene where a skeleton's move ends.</summary>
    public void OnMoveComplete(SkeletonAnimation skeleton) => skeleton.AnimationState.SetAnimation(0, "idle_1", true);

    public void OnPressCharacter(NorvaObject character)
    {
        if (!_bGameStart) return;
        StopGuide();
        StartGuide();
        if (character.CurrentAnimationName() != "idle") return;
        if (character.GameObject.Name == "sarni") soundController?.PlayEffectByKey("narr_sarni_cheer_01~04");
        else if (character.GameObject.Name == "fobi") soundController?.PlayEffectByKey("narr_fobi_cheer_01~04");
        character.PlayAnimation("cheer", "idle");
    }

    void StartGuide() => StartWaitForGuide(() =>
    {
        foreach (var key in _characterCheerSoundKeys) soundController?.PlayEffectLoopWithInterval(key, 3f);
        _curMap?.sarni?.PlayAnimation("cheer");
        _curMap?.fobi?.PlayAnimation("cheer");
    }, GUIDE_DELAY);

    void StopGuide() => StopWaitForGuide(() =>
    {
        foreach (var key in _characterCheerSoundKeys) soundController?.StopEffectLoopWithInterval(key);
        _curMap?.sarni?.PlayAnimation("idle");
        _curMap?.fobi?.PlayAnimation("idle");
    });

    IEnumerator CEndGame()
    {
        if (_ending) yield break;
        _ending = true;
        _bGameStart = false;
        StopGuide();
        if (_curMap?.endPointObj is { } end && end.IsAlive())
        {
            end.SetActive(false);
            var p = end.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        }
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        halvo?.PlayAnimation("ending");
        _curMap?.sarni?.PlayAnimation("ending");
        _curMap?.fobi?.PlayAnimation("ending");
        ParkArt.EffectDirect("eff_bicycle_game3_ending_map");
        var length = SayDirect("narr_bicycle_game3_07");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
