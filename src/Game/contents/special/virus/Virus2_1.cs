using Engine.Physics;
using Engine.Tweening;
using Game.App;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>
/// Virus game 2-1, disinfectant spray: while the child holds a finger on the screen the spray works there; every
/// virus in it loses a hit point a frame, at most one dies a frame, and a dying boss bursts into small viruses.
/// The game is won at 32 kills, or at as many as the scene can give when it holds fewer (checked on creation).
/// </summary>
public sealed class Virus2_1 : SituationGame
{
    public static readonly Vector3 CLEANER_OFFSET = new(-1f, 3.3f, 0f);
    /// <summary>Where the bottle's foot may stand so all of it (0.9 wide, its nozzle 0.65 to the left, 2.4 high) stays
    /// on the screen.</summary>
    public static readonly Rect BOTTLE_FOOT_RECT = new(-6.4f + 0.65f, -3.6f, 12.8f - 1.1f, 7.2f - 2.4f);
    /// <summary>Where split viruses may land: x from -5 to 4, y from -2.25 to 2.</summary>
    public static readonly Rect SCREEN_RECT = new(-5f, -2.25f, 9f, 4.25f);
    public const int TOTAL_VIRUS_COUNT = 32;
    /// <summary>Bosses after whose deaths their cheer loop stops.</summary>
    public const int BOSS_COUNT_FOR_JOY = 3;

    public VirusData? data;
    public UserInput? screenInput;
    public NorvaObject? fobi;
    public NorvaObject? cleaner;
    public List<Virus> virusList = new();
    public GameObject? virusRoot;
    public List<Virus> virusTemplateList = new();

    bool _cleaning;
    int _virusKill;
    int _bigVirusKill;
    int _killGoal = TOTAL_VIRUS_COUNT;

    public int VirusKill => _virusKill;
    public int BigVirusKill => _bigVirusKill;
    /// <summary>Kills that win the game in this scene.</summary>
    public int KillGoal => _killGoal;
    public bool Cleaning => _cleaning;

    static bool IsBoss(Virus v) => v.GameObject.Tag == GameTag.Boss;

    protected override void Awake()
    {
        base.Awake();
        var sheet = data?.Sheet.prevention ?? new VirusData.Prevention();
        foreach (var v in virusList)
            if (v?.NorvaObject is { } n) n.hp = IsBoss(v) ? sheet.boss_virus_hp : sheet.normal_virus_hp;
        foreach (var t in virusTemplateList)
            if (t?.NorvaObject is { } n) n.hp = sheet.normal_virus_hp;
        if (screenInput.IsAlive()) screenInput!.Interatable = false;
        // The scene may hold fewer viruses than the goal: the game then ends at the last one it can give.
        var killable = virusList.Count(v => v != null) + virusList.Count(v => v != null && IsBoss(v)) * virusTemplateList.Count(t => t != null);
        _killGoal = Math.Min(TOTAL_VIRUS_COUNT, killable);
        if (killable < TOTAL_VIRUS_COUNT)
            Log.Warning($"Virus2_1: the scene gives {killable} viruses for a goal of {TOTAL_VIRUS_COUNT}; the game ends at {killable}");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (screenInput is not { } input) return;
        input.onClickStart.AddListener(OnPress);
        input.onDrag.AddListener(OnDragScreen);
        input.onClickEnd.AddListener(OnRelease);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        screenInput?.RemoveAllListeners();
        _cleaning = false;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_51");
        soundController?.PlayEffectLoopWithInterval("eff_virus_game2_virus", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_virus_game2_bigvirusjoy_01~03", 3f);
        yield return WaitForSeconds.Pooled(1.5f);
        if (screenInput.IsAlive()) screenInput!.Interatable = true;
        StartWaitForGuide(Induce, 5f);
        Say("narr_virus_game2_10", OnNarrationComplete);
    }

    void Induce()
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        fobi?.PlayAnimation("cheer");
        if (cleaner.IsAlive()) Pulse.Start(cleaner!.Transform, cleaner);
    }

    void OnPress()
    {
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("narr_fobi_cheer_01~04", "eff_scaling");
            fobi?.PlayAnimation("idle");
            if (cleaner.IsAlive()) Pulse.Stop(cleaner!.Transform, cleaner);
        });
        _cleaning = true;
        cleaner?.PlayAnimation("spray");
        if (cleaner.IsAlive()) PlaceCleaner(Touch());
    }

    void OnDragScreen()
    {
        if (!cleaner.IsAlive()) return;
        var p = Touch();
        if (screenInput?.TouchCollider is { } box) p = Util.InBoundaryPosition(p, box.Bounds);
        PlaceCleaner(new Vector3(p.X, p.Y, 0f));
    }

    /// <summary>The spray works under the finger; the bottle stands below and right of it as far as the screen
    /// allows (a finger low on the screen would put it under the bottom edge), its spray box moved to the finger.</summary>
    void PlaceCleaner(Vector3 finger)
    {
        var foot = finger - CLEANER_OFFSET;
        var r = BOTTLE_FOOT_RECT;
        foot = new Vector3(Math.Clamp(foot.X, r.X, r.X + r.Width), Math.Clamp(foot.Y, r.Y, r.Y + r.Height), 0f);
        cleaner!.Transform.Position = foot;
        if (cleaner.collisionCollider is BoxCollider2D mist) mist.Offset = new Vector2(finger.X - foot.X, finger.Y - foot.Y);
    }

    void OnRelease()
    {
        _cleaning = false;
        cleaner?.PlayAnimation("idle");
        if (_virusKill < _killGoal) StartWaitForGuide(Induce, 5f);
    }

    static Vector3 Touch()
    {
        var p = InputManager.Instance.GetInputWorldPosition();
        return new Vector3(p.X, p.Y, 0f);
    }

    protected override void Update()
    {
        if (!_cleaning || !cleaner.IsAlive()) return;
        soundController?.PlayEffectByKey("eff_virus_game2_spray", 1);
        var spray = cleaner!.GetCollisionBounds();
        for (var i = 0; i < virusList.Count; i++)
        {
            var v = virusList[i];
            if (v?.NorvaObject is not { } n || n.hp <= 0 || !n.IsActive()) continue;
            if (!Overlap(n.GetCollisionBounds(), spray)) continue;
            soundController?.PlayEffectByKey("eff_virus_game2_virusdie_01~03", 1);
            soundController?.PlayEffectByKey("eff_virus_game2_virusdiefobi_01~03", 1);
            n.hp--;
            if (n.hp > 0) continue;
            Kill(v, n);
            break;
        }
    }

    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    void Kill(Virus v, NorvaObject n)
    {
        _virusKill++;
        virusList.Remove(v);
        var p = n.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        n.GetComponent<MoveRandomInBoundary>()?.Stop();
        var entry = n.PlayAnimation("die", 0, false);
        if (entry != null) entry.Complete += _ => VirusDeath(v);
        else VirusDeath(v);
        if (GameManager.Instance.gameChanging) return;
        if (_virusKill == _killGoal) Win();
    }

    void VirusDeath(Virus v)
    {
        if (!v.IsAlive()) return;
        v.Die();
        if (!IsBoss(v)) return;
        _bigVirusKill++;
        if (_bigVirusKill == BOSS_COUNT_FOR_JOY) soundController?.StopEffectLoopWithInterval("eff_virus_game2_bigvirusjoy_01~03");
        soundController?.PlayEffectByKey("eff_virus_game2_bigvirusdie");
        Burst(v.NorvaObject?.Transform.Position ?? v.Transform.Position);
    }

    /// <summary>One copy of each template flies out round <paramref name="p"/>, evenly spaced from a random angle.</summary>
    void Burst(Vector3 p)
    {
        if (_virusKill >= _killGoal) return;
        var d = data?.Sheet.prevention.explode_distance ?? 0;
        var k = virusTemplateList.Count;
        if (k == 0) return;
        var a = Random.Range(0f, MathF.PI);
        foreach (var template in virusTemplateList)
        {
            if (!template.IsAlive()) continue;
            var copy = World.Instantiate(template.GameObject, virusRoot.IsAlive() ? virusRoot!.Transform : Transform);
            copy.Transform.Position = p;
            var target = new Vector3(
                Math.Clamp(p.X + d * MathF.Cos(a), SCREEN_RECT.XMin, SCREEN_RECT.XMax),
                Math.Clamp(p.Y + d * MathF.Sin(a), SCREEN_RECT.YMin, SCREEN_RECT.YMax), 0f);
            copy.Transform.MoveTo(target, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                foreach (var mover in copy.GetComponentsInChildren<MoveRandomInBoundary>()) mover.Play(mover.moveSpeed);
            });
            copy.SetActive(true);
            if (copy.GetComponent<Virus>() is { } small) virusList.Add(small);
            a += 2f * MathF.PI / k;
        }
    }

    void Win()
    {
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_virus_game2_ending_02");
        var length = Say("narr_virus_game2_12");
        _cleaning = false;
        cleaner?.PlayAnimation("idle");
        DelayCallback(1f, () =>
        {
            if (Leaving) return;
            if (cleaner.IsAlive()) cleaner!.GameObject.FadeChildren(0f, 1f);
            if (screenInput.IsAlive()) screenInput!.Interatable = false;
            fobi?.PlayAnimation("ending");
            NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
            NextGame(length + 1f);
        });
    }
}
