using Engine.Physics;
using Engine.Tweening;
using Norva;

namespace Game.Contents.Park.Bug;

/// <summary>
/// Bug game 3: bugs drop one after another from the leaves of a tree while the child drags Sarni left and right
/// out of their way. Every bug that reaches the ground fills the gauge by one; one that touches Sarni scares her.
/// The levels of <see cref="BugData.Game3BalanceData"/> speed the drops up as the gauge fills.
/// </summary>
public sealed class Bug3_1 : BugGaugeGame<BugData.BalanceData3>
{
    /// <summary>The leaves the bugs drop from: each has a box (where its bugs start), a sorting group and a
    /// scene tween named after it (its shake).</summary>
    public sealed class Tree
    {
        public Transform[] leaves = Array.Empty<Transform>();
    }

    /// <summary>Milliseconds that must pass between two changes of walking direction.</summary>
    public const float DRAG_IGNORE_TIME = 500f;
    /// <summary>The level used when the data gives none that can play (a bug a second, slowly).</summary>
    static readonly BugData.BalanceData3 FallbackRow = new() { duration = 2.5f, durationDeviation = 0.5f, targetToSarniProbablity = 0.3f, defaultBugSpeed = 1.5f };

    static readonly Dictionary<string, string> BugSounds = new()
    {
        ["moth"] = "eff_bug_game3_moth",
        ["spider"] = "eff_bug_game3_spider",
        ["cetipede"] = "eff_bug_game3_bugdrop_leg",
        ["worm"] = "eff_bug_game3_bugdrop_leg",
        ["soldierbugier"] = "eff_bug_game3_bugdrop_smell",
        ["mite"] = "eff_bug_game3_bugdrop_smell",
        ["cockroach"] = "eff_bug_game3_bugdrop_smell",
    };

    public NorvaObject? sarni;
    public Collider2D? sarniCheckCollider;
    public Bug3_1_Bug[] bugTemplates = Array.Empty<Bug3_1_Bug>();
    public Transform? bugGenRoot;
    public Tree tree = new();

    readonly string[] _sarniDefeatSoundKeys = { "narr_bug_game3_02", "narr_bug_game3_03", "narr_bug_game3_04" };
    bool _bGameStart;
    bool _sarniDirRight = true;
    bool _isSarniDefeat;
    int _curAcqPoint;
    Vector3? _prevSarniPos;
    float _targetToSarniProbablity;
    float _defaultBugSpeed;
    System.Diagnostics.Stopwatch? stopwatch;

    public int Landed => _curAcqPoint;
    public float BugGenInterval => spawnInterval;
    public float DefaultBugSpeed => _defaultBugSpeed;
    public bool SarniScared => _isSarniDefeat;
    public bool Running => _bGameStart;
    public bool SarniFacesRight => _sarniDirRight;
    public float MaxPoint => data?.Game3GaugeMaxCnt > 0 ? data.Game3GaugeMaxCnt : 10f;

    protected override float GaugeMax => MaxPoint;

    protected override void InitPieces()
    {
        if (sarni?.UserInput is { } input)
        {
            input.Interatable = false;
            input.onDrag.AddListener(OnSarniDrag);
            input.onClickEnd.AddListener(OnSarniRelease);
        }
    }

    protected override BugData.BalanceData3[] PlayableRows() => ValidRows(data?.Game3BalanceData, Log);

    /// <summary>
    /// The level rows that can play: a row with no interval or no speed would spawn a bug every frame or never
    /// let one fall, so it is left out (logged). The first row is in force from the start whatever its
    /// <c>criteria</c>, so the game never runs without one; with no row left, a gentle built-in level plays.
    /// </summary>
    public static BugData.BalanceData3[] ValidRows(BugData.BalanceData3[]? rows, Engine.Diagnostics.Log? log) =>
        LevelRows.Playable(rows, r => r.duration > 0f && r.defaultBugSpeed > 0f && r.durationDeviation >= 0f, FallbackRow, log,
            "Bug3_1", "interval and speed must be above 0");

    protected override IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        ParkArt.Sound?.PlayBGMByKey("music_35");
        yield return WaitForSeconds.Pooled(1.5f);
        // The child hears how to dodge before the first bug falls: a scare line would cut the instruction.
        yield return SayAndWait(INSTRUCTION);
        StartGame();
    }

    /// <summary>"Drag Sarni sideways to dodge them": said before the bugs start to fall.</summary>
    public const string INSTRUCTION = "narr_bug_game3_01";

    public void StartGame()
    {
        _bGameStart = true;
        if (sarni?.UserInput is { } input) input.Interatable = true;
        stopwatch = System.Diagnostics.Stopwatch.StartNew();
        soundController?.PlayEffectLoopWithInterval("eff_bug_game2_bug", 3f);
        StartSpawning();
    }

    protected override void Spawn()
    {
        if (tree.leaves.Length == 0 || bugTemplates.Length == 0 || !bugGenRoot.IsAlive()) return;
        var leaf = tree.leaves[Random.Range(0, tree.leaves.Length)];
        World.Tweens().Restart(leaf.GameObject.Name);
        var template = bugTemplates[Random.Range(0, bugTemplates.Length)];
        var copy = World.Instantiate(template.GameObject, bugGenRoot);
        copy.SetActive(true);
        var bug = copy.GetComponent<Bug3_1_Bug>()!;

        var box = leaf.GameObject.GetComponent<BoxCollider2D>();
        var point = box != null ? box.GetRandomPointInBox() : leaf.Position;
        if (Random.Value < _targetToSarniProbablity && sarni != null)
            point.X = sarni.Transform.Position.X + Random.Range(-0.1f, 0.1f);
        bug.Transform.Position = point;
        if (copy.GetComponent<SortingGroup>() is { } group && leaf.GameObject.GetComponent<SortingGroup>() is { } leafGroup)
            group.SortingOrder = leafGroup.SortingOrder - 1;

        bug.Init(_defaultBugSpeed, OnBugLanded);
        var name = copy.Name;
        var cut = name.IndexOf('(');
        if (cut >= 0) name = name.Substring(0, cut);
        name = name.Trim();
        if (BugSounds.TryGetValue(name, out var key)) soundController?.PlayEffectByKey(key);
        else Log.Error("찾을 수 없는 벌레 이름 입니다." + name);
        bug.MoveToDown();
    }

    // A row waits for its count of landed bugs.
    protected override string LevelUpLine => "<color=yellow>speed Up</color>";

    protected override bool Reached(BugData.BalanceData3 row) => !(row.criteria > _curAcqPoint);

    protected override void Apply(BugData.BalanceData3 row)
    {
        spawnInterval = row.duration;
        spawnDeviation = row.durationDeviation;
        _targetToSarniProbablity = row.targetToSarniProbablity;
        _defaultBugSpeed = row.defaultBugSpeed;
    }

    void OnBugLanded(Bug3_1_Bug bug)
    {
        if (!_bGameStart) return;
        var p = bug.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y), 1.2f, 1.7f, 0f, 1, null, true);
        _curAcqPoint++;
        Log.Info(string.Format("cur acq point :: {0} / {1}", _curAcqPoint, MaxPoint));
        gauge?.AddProgress(1f, 0.3f);
        UpdateLevel();
    }

    protected override void Update()
    {
        if (!_bGameStart || _isSarniDefeat) return;
        if (!CheckColSarniWithBug()) return;
        Log.Info("<color=green>hit</color>");
        _isSarniDefeat = true;
        soundController?.PlayEffectByKey("eff_fail");
        Say(_sarniDefeatSoundKeys[Random.Range(0, _sarniDefeatSoundKeys.Length)]);
        sarni?.Blink(0.1f, 0.5f, 3);
        if (sarni != null)
        {
            var (scare, _) = sarni.PlayAnimation(GetSarniAniNameByDir(_sarniDirRight, "scare"), GetSarniAniNameByDir(_sarniDirRight, "idle"));
            if (scare != null) scare.Complete += _ => _isSarniDefeat = false;
            else _isSarniDefeat = false;
        }
        else _isSarniDefeat = false;
    }

    /// <summary>Finds the first live bug touching Sarni, makes it die and says so.</summary>
    public bool CheckColSarniWithBug()
    {
        if (!bugGenRoot.IsAlive() || !sarniCheckCollider.IsAlive()) return false;
        var sarniBounds = sarniCheckCollider!.Bounds;
        for (var i = 0; i < bugGenRoot!.ChildCount; i++)
        {
            var child = bugGenRoot.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            var bug = child.GameObject.GetComponent<Bug3_1_Bug>();
            if (bug == null || !bug.IsLive || bug.Collider == null) continue;
            if (!bug.Collider.Bounds.Intersects(sarniBounds)) continue;
            bug.DieAction();
            return true;
        }
        return false;
    }

    public static string GetSarniAniNameByDir(bool isDirRight, string aniName) => aniName + (isDirRight ? "_r" : "_l");

    public void OnSarniDrag()
    {
        if (!_bGameStart || _isSarniDefeat) return;
        ParkArt.Sound?.PlayEffectByKey("eff_grassstep", 1);
        var finger = InputManager.Instance.GetInputWorldPosition();
        if (_prevSarniPos is { } prev && sarni != null)
        {
            var right = finger.X > prev.X;
            var walk = GetSarniAniNameByDir(right, "walk");
            if (sarni.CurrentAnimationName(0) != walk && stopwatch != null && stopwatch.ElapsedMilliseconds > DRAG_IGNORE_TIME)
            {
                stopwatch.Restart();
                _sarniDirRight = right;
                sarni.PlayAnimation(walk);
            }
        }
        _prevSarniPos = finger;
    }

    public void OnSarniRelease()
    {
        if (!_bGameStart || _isSarniDefeat) return;
        sarni?.PlayAnimation(GetSarniAniNameByDir(_sarniDirRight, "idle"));
    }

    protected override void OnGaugeFull()
    {
        if (!_bGameStart) return;
        StartCoroutine(CEndGame());
    }

    public IEnumerator CEndGame()
    {
        _bGameStart = false;
        if (sarni?.UserInput is { } input) input.Interatable = false;
        stopwatch?.Stop();
        soundController?.StopAllEffectLoopWithInterval();
        StopSpawning();
        sarni?.PlayAnimation(GetSarniAniNameByDir(_sarniDirRight, "idle"));
        yield return WaitForSeconds.Pooled(1f);
        gauge?.GameObject.FadeChildren(0f, 1f);
        if (bugGenRoot.IsAlive())
            foreach (var bug in bugGenRoot!.GetComponentsInChildren<Bug3_1_Bug>(false)) bug.ForceToDie();
        yield return WaitForSeconds.Pooled(1f);
        soundController?.PlayEffectByKey("eff_bug_game3_ending");
        sarni?.PlayAnimation(GetSarniAniNameByDir(_sarniDirRight, "ending"));
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        yield return SayAndWait("narr_bug_game3_05", 1f);
        BugArt.Hush(narrText);
        NextGame(0f);
    }
}
