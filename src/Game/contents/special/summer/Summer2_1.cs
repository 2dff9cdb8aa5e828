/*
 * A touch goes through GoToTouchPosition to MoveTo, which finds a path and starts one tween over
 * its cells. The tween calls OnReached at the cells and OnWalkComplete at the end: the first lets
 * friends join, moves the chain and takes up a newer target, the second decides between ending,
 * walking on and standing idle. Friends move from friendList to _followList, whose indexes pair
 * with the trail cells in _prevPathList. Callbacks of a replaced walk are told apart by comparing
 * their path list with _path. Update handles the reactions of friends still waiting.
 */
using Engine.Tilemaps;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;
using Norva.Game.Maze;

namespace Game.Contents.Special.Summer;

/// <summary>
/// Summer game 2-1, the shade maze: the child touches (or drags over) a walkable cell and Velka walks there along
/// the shortest four-way path. A waiting friend she passes right next to joins and follows her in a chain, one
/// cell behind the other; when the last one has joined the tree pulses, and a walk ending on the goal cell with
/// three followers ends the game. One of the scene's layouts is chosen at random each time.
/// </summary>
public sealed class Summer2_1 : SituationGame
{
    /// <summary>World units per second of every walk and follower step.</summary>
    public const float MOVE_SPEED = 2f;
    /// <summary>
    /// Tested for equality in OnWalkComplete, so four followers on the goal would not end the game;
    /// the size of friendList has to fit this number.
    /// </summary>
    public const int FOLLOWERS_TO_WIN = 3;

    public SummerData? data;
    public CellCharacter? velka;
    public List<CellCharacter> friendList = new();
    public UserInput? screenInput;
    public GameObject? tree;
    public GameObject[] tilemapRoots = Array.Empty<GameObject>();
    public Tilemap[] tilemaps = Array.Empty<Tilemap>();

    MazeHelper? _mazeHelper;
    readonly List<CellCharacter> _followList = new();
    int _mazeIdx;
    /// <summary>
    /// Cells Velka last passed, oldest first, at most one per follower; entry k is the target of
    /// follower k.
    /// </summary>
    readonly List<Vector2Int> _prevPathList = new();
    bool _touchInduceState;
    bool _changePath;
    Vector3 _changeWorldPos;
    Vector2Int _currentGoal = new(-1, -1);
    /// <summary>
    /// Also marks the current walk: MoveTo assigns a new list, and a callback holding another list
    /// returns at once.
    /// </summary>
    List<Node> _path = new();
    int _reachedIndex = -1;

    public Tilemap TileMap => tilemaps[_mazeIdx];
    public int MazeIndex => _mazeIdx;
    public IReadOnlyList<CellCharacter> FollowList => _followList;
    public Vector2Int CurrentGoal => _currentGoal;
    public bool ChangePath => _changePath;
    public bool Walking => velka != null && World.Tweens().IsTweening(velka);
    public Vector2Int Goal => data!.GoalPositions[_mazeIdx];

    protected override void Awake()
    {
        base.Awake();
        _followList.Clear();
        _prevPathList.Clear();
        // This index picks from the roots, the tilemaps and the start, goal and friend positions
        // alike, so those lists need the same order. It is set first because TileMap and
        // CellCenter read it.
        _mazeIdx = World.Random.Range(0, tilemapRoots.Length);
        for (var i = 0; i < tilemapRoots.Length; i++) tilemapRoots[i].SetActive(i == _mazeIdx);
        _mazeHelper = new MazeHelper(TileMap).SetAllowDiagonal(false);
        if (velka != null && data != null)
        {
            velka.coord = data.StartPositions[_mazeIdx];
            velka.Transform.Position = CellCenter(velka.coord);
        }
        var candidates = data?.FriendPositions[_mazeIdx].positions.Select(c => c.ToVector()).ToList() ?? new List<Vector2Int>();
        foreach (var friend in friendList)
        {
            if (candidates.Count == 0) break;
            // PopRandom takes the cell out of the candidates, so no entry is given twice; when
            // they run out, the remaining friends keep their scene position.
            friend.coord = candidates.PopRandom();
            friend.Transform.Position = CellCenter(friend.coord);
        }
        if (screenInput != null) screenInput.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (screenInput == null) return;
        screenInput.onClickStart.AddListener(OnClickStartScreen);
        screenInput.onDrag.AddListener(OnDragScreen);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        screenInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_6");
        velka?.chr?.PlayAnimation("idle");
        foreach (var f in friendList) f.chr?.PlayAnimation("idle");
        yield return WaitForSeconds.Pooled(1.5f);
        if (screenInput != null) screenInput.Interatable = true;
        StartWaitForGuide(OtherCharactersCheer, 5f);
        Say("narr_summer_game2", OnNarrationComplete);
    }

    /// <summary>The centre of a cell in world units.</summary>
    public Vector3 CellCenter(Vector2Int cell) => TileMap.GetCellCenterWorld(new Vector3Int(cell.X, cell.Y, 0));

    protected override void Update()
    {
        base.Update();
        if (velka?.chr?.CollisionCollider is not { } body) return;
        foreach (var friend in friendList)
        {
            if (friend.chr is not { } chr || chr.CurrentAnimationName() == "joy") continue;
            var p = chr.Transform.Position;
            if (body.OverlapPoint(new Vector2(p.X, p.Y)))
            {
                if (chr.CurrentAnimationName() == "cheer") continue;
                chr.PlayAnimation("cheer");
                if (IsNarrationComplete) chr.PlaySound("cheer", 1);
            }
            else if (chr.CurrentAnimationName() != "idle" && !_touchInduceState) chr.PlayAnimation("idle");
        }
    }

    public void OnClickStartScreen()
    {
        StopWaitForGuide(CancelCheer);
        GoToTouchPosition();
    }

    public void OnDragScreen() => GoToTouchPosition();

    public void GoToTouchPosition()
    {
        var world = InputManager.Instance.GetInputWorldPosition();
        var cell = TileMap.WorldToCell2D(world);
        // A drag calls this again and again: skipping the cell already aimed at avoids a new
        // search and a restart for it. Before the first walk the goal is (-1, -1).
        if (_mazeHelper == null || !_mazeHelper.CanMovableTile(cell) || cell == _currentGoal) return;
        if (Walking)
        {
            // Taken up at the next cell she reaches; the latest touch wins.
            _changePath = true;
            _changeWorldPos = world;
            return;
        }
        MoveTo(world);
    }

    public void MoveTo(Vector3 target)
    {
        if (velka == null || _mazeHelper == null) return;
        // Her world position, like every placement and walk.
        var start = TileMap.WorldToCell2D(velka.Transform.Position);
        var goal = TileMap.WorldToCell2D(target);
        _currentGoal = goal;
        _path = _mazeHelper.SetStartPos(start).SetEndPos(goal).FindPath();
        // A path of one cell or none has no step to take. A walk in progress ends here too, and
        // since _path has changed, its callbacks no longer act.
        if (_path.Count < 2)
        {
            World.Log.Info("path count == 0");
            World.Tweens().Kill(velka);
            velka.chr?.PlayAnimation("idle");
            foreach (var f in _followList) f.chr?.PlayAnimation("idle");
            soundController?.StopEffectLoopWithInterval("eff_step");
            return;
        }
        var waypoints = new Vector3[_path.Count];
        var from = velka.Transform.Position;
        waypoints[0] = from;
        var length = 0f;
        for (var i = 1; i < _path.Count; i++)
        {
            var c = _path[i].WorldPostion;
            waypoints[i] = new Vector3(c.X, c.Y, from.Z);
            length += Vector3.Distance(waypoints[i - 1], waypoints[i]);
        }
        WalkAnimation(velka, waypoints[1].X);
        soundController?.StopEffectLoopWithInterval("eff_step");
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.4f);
        World.Tweens().Kill(velka);
        _reachedIndex = -1;
        var path = _path;
        // Time is distance over speed, so 6 units take 3 s; with the easing, MOVE_SPEED is the
        // average speed. The id is what Walking and Kill(velka) look for.
        velka.Transform.PathTo(waypoints.AsSpan(1), length / MOVE_SPEED).SetEase(Ease.OutQuad).SetId(velka)
            .OnWaypointChange(i => OnReached(path, i)).OnComplete(() => OnWalkComplete(path));
    }

    void OnReached(List<Node> path, int i)
    {
        if (velka == null || path != _path) return;
        var n = path.Count;
        _reachedIndex = i;
        velka.coord = path[i].Coord;
        var near = CheckNearFriends();
        // Nobody joins on index 0, the cell the walk starts from.
        if (i != 0 && near != null)
        {
            var p = velka.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            friendList.Remove(near);
            _followList.Add(near);
            if (friendList.Count == 0 && tree != null)
            {
                Pulse.Start(tree.Transform, tree);
                soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
            }
            near.chr?.PlayAnimation("joy", "idle");
            near.chr?.PlaySound("joy", 1);
            var joy = velka.chr?.PlayAnimation("joy");
            if (joy != null && i < n - 1)
            {
                var next = path[i + 1].WorldPostion.X;
                // Joy ends later than this call, so she walks on only if the same walk is still at
                // the same cell. Otherwise a later cell or walk has taken over her animation.
                joy.Complete += _ => { if (path == _path && _reachedIndex == i && Walking) WalkAnimation(velka, next); };
            }
        }
        else if (i < n - 1) WalkAnimation(velka, path[i + 1].WorldPostion.X);

        // The flag is cleared first, so the new walk does not take the same request up again.
        if (_changePath)
        {
            _changePath = false;
            World.Tweens().Kill(velka);
            MoveTo(_changeWorldPos);
            return;
        }
        if (i < n - 1)
        {
            // Recorded before the followers move, so the trail already holds the cell Velka is
            // leaving when they pick their targets. On the last cell she leaves nothing, so
            // nothing is recorded there.
            AddPrevPath(path[i].Coord);
            FollowFriends(null);
        }
        else FollowFriends(near);
    }

    void OnWalkComplete(List<Node> path)
    {
        if (velka == null || path != _path) return;
        soundController?.StopEffectLoopWithInterval("eff_step");
        var n = path.Count;
        if (_reachedIndex != n - 1) return;
        // OnReached has run for the last cell by now, so a third friend who joins there counts.
        // The win is tested before a waiting touch, which is then dropped.
        if (path[n - 1].Coord == Goal && _followList.Count == FOLLOWERS_TO_WIN)
        {
            _changePath = false;
            Ending();
            return;
        }
        if (_changePath)
        {
            // A touch after the last cell was reached: walk on to it rather than leave it waiting to send a later
            // walk off to an old target.
            _changePath = false;
            MoveTo(_changeWorldPos);
            return;
        }
        // The joy begun in OnReached has no follow-up animation, so it is played again with idle
        // behind it.
        if (velka.chr?.CurrentAnimationName() == "joy") velka.chr.PlayAnimation("joy", "idle");
        else velka.chr?.PlayAnimation("idle");
        foreach (var f in _followList) f.chr?.PlayAnimation("idle");
    }

    /// <summary>The first waiting friend on a cell beside Velka's (not on it, not diagonal), or null.</summary>
    public CellCharacter? CheckNearFriends()
    {
        if (velka == null) return null;
        var v = velka.coord;
        foreach (var f in friendList)
        {
            var dx = Math.Abs(f.coord.X - v.X);
            var dy = Math.Abs(f.coord.Y - v.Y);
            // Cells (3, 4) and (3, 5) give 0 + 1 and match; a diagonal neighbour gives 2 and the
            // same cell 0.
            if (dx + dy == 1) return f;
        }
        return null;
    }

    public void AddPrevPath(Vector2Int cell)
    {
        if (_followList.Count == 0) return;
        // With followers A and B, reaching c5 turns [c3, c4] into [c4, c5]. If B joins at c5 while
        // the list is [c4], nothing is dropped: A keeps c4 and B gets c5.
        if (_prevPathList.Count >= _followList.Count) _prevPathList.RemoveAt(0);
        _prevPathList.Add(cell);
    }

    public void FollowFriends(CellCharacter? leaveOut)
    {
        for (var k = 0; k < _followList.Count; k++)
        {
            var f = _followList[k];
            // A follower without a trail cell yet stays where it is, as does leaveOut, whose joy
            // animation a walk would replace.
            if (k >= _prevPathList.Count || f == leaveOut) continue;
            var to = CellCenter(_prevPathList[k]);
            to.Z = f.Transform.Position.Z;
            // One step at a time per follower: a new step replaces the one still running.
            World.Tweens().Kill(f);
            var length = Vector3.Distance(f.Transform.Position, to);
            f.Transform.MoveTo(to, length / MOVE_SPEED).SetEase(Ease.OutQuad).SetId(f);
            WalkAnimation(f, to.X);
        }
    }

    public void WalkAnimation(CellCharacter c, float targetX)
    {
        // A step straight up or down has no x difference and gives walk_l.
        var anim = targetX > c.Transform.Position.X ? "walk_r" : "walk_l";
        if (c.chr?.CurrentAnimationName() == anim) return;
        c.chr?.PlayAnimation(anim);
    }

    public void OtherCharactersCheer()
    {
        _touchInduceState = true;
        foreach (var f in friendList)
        {
            f.chr?.PlayAnimation("cheer");
            if (IsNarrationComplete && f.chr?.GetSound("cheer") is { } s) soundController?.PlayEffectLoopWithInterval(s.soundKey, 3f);
        }
    }

    void CancelCheer()
    {
        _touchInduceState = false;
        foreach (var f in friendList)
        {
            f.chr?.PlayAnimation("idle");
            if (f.chr?.GetSound("cheer") is { } s) soundController?.StopEffectLoopWithInterval(s.soundKey);
        }
    }

    void Ending()
    {
        if (velka != null) World.Tweens().Kill(velka);
        if (tree != null) Pulse.Stop(tree.Transform, tree);
        // No touch may start a walk over the ending animation.
        if (screenInput != null) screenInput.Interatable = false;
        soundController?.PlayEffectByKey("eff_summer_game2_ending");
        // Also ends the tree's scaling sound, which nothing else in this class stops.
        soundController?.StopAllEffectLoopWithInterval();
        velka?.chr?.PlayAnimation("ending");
        foreach (var f in _followList) f.chr?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        NextGame(3f);
    }
}
