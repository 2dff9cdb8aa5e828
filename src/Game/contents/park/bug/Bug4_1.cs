using Engine.Physics;
using Engine.Tweening;
using Norva;

namespace Game.Contents.Park.Bug;

/// <summary>
/// Bug game 4: after a short cut of one mosquito biting Fobi, mosquitoes come one after another from the areas
/// around him, each flying to a spot on him. The child swats them before they bite: a swatter strikes at the
/// finger, the mosquito drops and the gauge fills. One that arrives bites (a mark shows, Fobi winces) and flies
/// back. When <see cref="BugData.Game4GaugeMaxCnt"/> are swatted, the ending cut plays.
/// </summary>
public sealed class Bug4_1 : BugGaugeGame<BugData.BalanceData4>
{
    /// <summary>A bite spot: the slot of Fobi's skeleton that draws its mark, and where a mosquito flies to.</summary>
    public sealed class Scar
    {
        public string slotName = "";
        public Transform? spot;
    }

    /// <summary>The mosquito of the opening cut.</summary>
    public sealed class Mosquito
    {
        public GameObject? rootObj;
        public NorvaObject? norvaObj;
    }

    /// <summary>The level used when the data gives none that can play.</summary>
    static readonly BugData.BalanceData4 FallbackRow = new() { mosqGenDelay = 2f, mosqGenDelayDeviation = 0.5f, mosqMoveSpeed = 1.2f, mosqMovebackSpeed = 2.5f };

    public NorvaObject? fobi;
    public Collider2D? fobiCollider;
    public Scar[] scars = Array.Empty<Scar>();
    public Mosquito opMosquito = new();
    public Transform? mosqExitSpot;
    public Bug4_1_Mosquito? mosquitoPref;
    public BoxCollider2D[] genAreas = Array.Empty<BoxCollider2D>();
    public Transform? mosquitoParent;
    public Transform? swatterRoot;
    public NorvaObject? swatterNorvaObj;

    readonly string[] _fobiDefeatSoundKeys = { "narr_bug_game4_02", "narr_bug_game4_03" };
    int _curAcqMosquitio;
    float mosqMoveSpeed;
    float mosqMoveBackSpeed;
    bool _ended;
    int _deaths;

    public int Swatted => _curAcqMosquitio;
    /// <summary>Mosquito deaths counted on the gauge (swatted or cleared by the ending).</summary>
    public int Deaths => _deaths;
    public float MoveSpeed => mosqMoveSpeed;
    public int MaxCount => data?.Game4GaugeMaxCnt > 0 ? data.Game4GaugeMaxCnt : 8;

    protected override float GaugeMax => MaxCount;

    protected override void InitPieces()
    {
        gauge?.GameObject.FadeChildren(0f);
        foreach (var s in scars) InactiveScar(s);
    }

    protected override BugData.BalanceData4[] PlayableRows() => ValidRows(data?.Game4BalanceData, Log);

    /// <summary>
    /// The level rows that can play: a row with a speed or spawn delay of 0 would make a flight of infinite
    /// length or a mosquito every frame, so it is left out (logged). The first row is in force from the start
    /// whatever its ratio; with no row left, a gentle built-in level plays.
    /// </summary>
    public static BugData.BalanceData4[] ValidRows(BugData.BalanceData4[]? rows, Engine.Diagnostics.Log? log) =>
        LevelRows.Playable(rows, r => r.mosqMoveSpeed > 0f && r.mosqMovebackSpeed > 0f && r.mosqGenDelay > 0f && r.mosqGenDelayDeviation >= 0f,
            FallbackRow, log, "Bug4_1", "speeds and delay must be above 0");

    protected override IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        ParkArt.Sound?.PlayBGMByKey("music_11");
        yield return WaitForSeconds.Pooled(1.5f);
        StartOP();
        yield return WaitForSeconds.Pooled(3f);
        yield return SayAndWait("narr_bug_game4_01", 1f);
        Log.Info("나레이션 끝");
    }

    public void StartOP()
    {
        World.Tweens().Play("OPMosqEnter");
        soundController?.PlayEffectByKey("eff_bug_game4_op");
        if (opMosquito.rootObj == null || scars.Length == 0 || scars[0].spot == null) { StartCoroutine(CStartGame()); return; }
        opMosquito.rootObj.Transform.MoveTo(scars[0].spot!.Position, 2.3f).OnComplete(() => OnOPMosqBite(scars[0]));
    }

    public void OnOPMosqBite(Scar scar)
    {
        ActiveScar(scar);
        BugArt.Animate(opMosquito.norvaObj, "bite", "idle");
        fobi?.PlayAnimation("sad");
        DelayCallback(1f, () =>
        {
            if (opMosquito.rootObj == null) return;
            var to = mosqExitSpot.IsAlive() ? mosqExitSpot!.Position : opMosquito.rootObj.Transform.Position;
            opMosquito.rootObj.Transform.MoveTo(to, 3f).OnComplete(OnOPMosqExit);
        });
    }

    public void OnOPMosqExit()
    {
        fobi?.PlayAnimation("idle");
        BugArt.StopAnimation(opMosquito.norvaObj);
        opMosquito.norvaObj?.SetActive(false);
        DelayCallback(1f, () => StartCoroutine(CStartGame()));
    }

    public IEnumerator CStartGame()
    {
        gauge?.GameObject.FadeChildren(1f, 1f);
        yield return WaitForSeconds.Pooled(1f);
        StartSpawning();
    }

    protected override void Spawn()
    {
        if (mosquitoPref == null || !mosquitoParent.IsAlive() || scars.Length < 3) return;
        var copy = World.Instantiate(mosquitoPref.GameObject, mosquitoParent);
        copy.Transform.Position = GetRanPos();
        copy.SetActive(true);
        var mosq = copy.GetComponent<Bug4_1_Mosquito>()!;
        mosq.Init(mosqMoveSpeed, mosqMoveBackSpeed);
        mosq.OnDie = OnMosqDie;
        mosq.OnTouch = PlaySwatterAction;
        var target = GetTargetScar(mosq);
        soundController?.PlayEffectByKey("eff_bug_game4_mosquito_move_1~3");
        mosq.MoveToTarget(target.spot?.Position ?? copy.Transform.Position, () =>
        {
            soundController?.PlayEffectByKey("eff_bug_game4_mosquito_bite");
            soundController?.PlayEffectByKey("eff_bug_game4_mosquito_out");
            ActiveScar(target);
            Say(_fobiDefeatSoundKeys[Random.Range(0, _fobiDefeatSoundKeys.Length)]);
            fobi?.PlayAnimation("pain", "idle");
        });
    }

    public Vector3 GetRanPos()
    {
        if (genAreas.Length == 0) return mosquitoParent?.Position ?? Vector3.Zero;
        return genAreas.SelectRandom().GetRandomPointInBox();
    }

    public Scar GetTargetScar(Bug4_1_Mosquito mosquito) =>
        mosquito.Transform.Position.X < (fobi?.Transform.Position.X ?? 0f) ? scars[1] : scars[2];

    public void ActiveScar(Scar scar) => SetScarAlpha(scar, 1f);

    public void InactiveScar(Scar scar) => SetScarAlpha(scar, 0f);

    /// <summary>Whether the bite mark of <paramref name="scar"/> shows.</summary>
    public bool ScarShown(Scar scar) => fobi?.Anim?.Skeleton.FindSlot(scar.slotName) is { } slot && slot.Alpha > 0.5f;

    void SetScarAlpha(Scar scar, float alpha)
    {
        if (fobi?.Anim?.Skeleton.FindSlot(scar.slotName) is { } slot) slot.Color = new Color(1f, 1f, 1f, alpha);
    }

    public void PlaySwatterAction()
    {
        _curAcqMosquitio++;
        soundController?.PlayEffectByKey("eff_bug_game4_mosquito_die");
        soundController?.PlayEffectByKey("eff_fobi_joy_01~04");
        if (_curAcqMosquitio == MaxCount) StartCoroutine(CEndGame());
        var finger = InputManager.Instance.GetInputWorldPosition();
        if (fobiCollider.IsAlive() && fobiCollider!.OverlapPoint(new Vector2(finger.X, finger.Y))) return;
        if (!swatterRoot.IsAlive()) return;
        swatterRoot!.Position = new Vector3(finger.X, finger.Y, swatterRoot.Position.Z);
        swatterRoot.GameObject.SetActive(true);
        var hit = BugArt.Animate(swatterNorvaObj, "hit", loop: false);
        if (hit != null) hit.Complete += _ => { if (swatterRoot.IsAlive()) swatterRoot!.GameObject.SetActive(false); };
        else World.Tweens().DelayedCall(0.3f, () => { if (swatterRoot.IsAlive()) swatterRoot!.GameObject.SetActive(false); }).SetId(swatterRoot);
    }

    public void OnMosqDie(Bug4_1_Mosquito mosquito)
    {
        _deaths++;
        gauge?.AddProgress(1f, 0.3f);
        fobi?.PlayAnimation("joy", "idle");
        UpdateLevel();
    }

    // A row waits for its share of the gauge as shown.
    protected override bool Reached(BugData.BalanceData4 row) => !(row.ratio > (gauge?.slider?.Value ?? 0f) / MaxCount);

    protected override void Apply(BugData.BalanceData4 row)
    {
        mosqMoveSpeed = row.mosqMoveSpeed;
        mosqMoveBackSpeed = row.mosqMovebackSpeed;
        spawnInterval = row.mosqGenDelay;
        spawnDeviation = row.mosqGenDelayDeviation;
    }

    protected override void OnGaugeFull() => gauge?.GameObject.FadeChildren(0f, 1f);

    public IEnumerator CEndGame()
    {
        if (_ended) yield break;
        _ended = true;
        StopSpawning();
        if (mosquitoParent.IsAlive())
            foreach (var m in mosquitoParent!.GetComponentsInChildren<Bug4_1_Mosquito>(false)) m.AutoDieAction();
        yield return WaitForSeconds.Pooled(1f);
        fobi?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_bug_game4_ending");
        yield return SayAndWait("narr_bug_game4_04", 1f);
        BugArt.Hush(narrText);
        NextGame(0f);
    }
}
