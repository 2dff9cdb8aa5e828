using Engine.Physics;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// Game 3-2: the child moves the vacuum cleaner over the floor with a finger and sucks up every broken glass
/// piece; each piece takes <see cref="Health.hp"/> drag events inside the suction area. The cleaner may not
/// enter <see cref="inputBlock"/>: a finger inside it leaves the cleaner at the area's edge, on the line from the
/// world origin to the finger (from the finger's last place outside the area when the origin itself lies in it).
/// </summary>
public sealed class Kitchen3_2 : GameBase
{
    /// <summary>From the finger to the cleaner's position, so that the suction area sits under the finger.</summary>
    /// <summary>The cleaner is drawn at this size, so that its body stands below SKIP and the subtitle line.</summary>
    public const float CLEANER_SCALE = 0.7f;
    /// <summary>From the cleaner's nozzle to its origin, in its own drawing's units.</summary>
    public static readonly Vector3 CLEANER_SHAPE_OFFSET = new(1.48f, 3.28f, 0);
    /// <summary>From the cleaner's nozzle to its origin in the world.</summary>
    public static readonly Vector3 CLEANER_OFFSET3D = CLEANER_SHAPE_OFFSET * CLEANER_SCALE;
    /// <summary>The layer of the colliders that bound the blocked area.</summary>
    public const string BLOCK_LAYER = "Collision";

    public KitchenData? data;
    public UserInput? screenInput;
    public BoxCollider2D? inputBlock;
    public NorvaObject? cleaner;
    public NorvaObject? sarni;
    public Transform? pieceGoal;
    public List<Health> glassPieceList = new();

    bool _isCleaning;
    /// <summary>The finger's last place outside the blocked area during this press, if any.</summary>
    Vector2? _lastFree;

    protected override void Awake()
    {
        base.Awake();
        SetInteractable(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (screenInput.IsAlive())
        {
            screenInput!.onClickStart.AddListener(OnClickStartCleaner);
            screenInput.onDrag.AddListener(OnDragCleaner);
            screenInput.onClickEnd.AddListener(OnClickEndCleaner);
        }
        if (cleaner?.Anim is { } anim) anim.AnimationState.Complete += OnCompleteClean;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (screenInput.IsAlive()) screenInput!.RemoveAllListeners();
        if (cleaner?.Anim is { } anim) anim.AnimationState.Complete -= OnCompleteClean;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_35");
        yield return WaitForSeconds.Pooled(1.5f);
        SetInteractable(true);
        Say("kitchen_3_2", "narr_kichen_game3_01");
        StartWaitForGuide(InduceTouch, 5f);
    }

    public void InduceTouch()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1f);
        soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
        sarni?.PlayAnimation("cheer");
        if (cleaner.IsAlive()) cleaner!.Transform.ScaleTo(1.1f * CLEANER_SCALE, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(cleaner);
    }

    bool Blocked(Vector2 p) => inputBlock.IsAlive() && inputBlock!.OverlapPoint(p);

    public void OnClickStartCleaner()
    {
        var f = InputManager.Instance.GetInputWorldPosition2d();
        _lastFree = null;
        if (Blocked(f)) return;
        _lastFree = f;
        StopWaitForGuide(() =>
        {
            soundController?.StopAllEffectLoopWithInterval();
            sarni?.PlayAnimation("idle");
            if (!cleaner.IsAlive()) return;
            World.Tweens().Kill(cleaner);
            cleaner!.Transform.LocalScale = new Vector3(CLEANER_SCALE, CLEANER_SCALE, 1f);
        });
        soundController?.PlayEffectLoopWithInterval("eff_kichen_game3_vacuum", 0f);
        if (cleaner.IsAlive()) cleaner!.Transform.Position = new Vector3(f, 0f) + CLEANER_OFFSET3D;
    }

    public void OnDragCleaner()
    {
        if (!cleaner.IsAlive()) return;
        var f = InputManager.Instance.GetInputWorldPosition2d();
        if (Blocked(f))
        {
            if (BlockedStop(f) is { } edge) cleaner!.Transform.Position = new Vector3(edge, 0f) + CLEANER_OFFSET3D;
            return;
        }
        _lastFree = f;
        var p = screenInput?.TouchCollider is { } area ? Util.InBoundaryPosition(new Vector3(f, 0f), area.Bounds) : new Vector3(f, 0f);
        cleaner!.Transform.Position = p + CLEANER_OFFSET3D;

        var suction = cleaner.CollisionCollider;
        Health? piece = null;
        foreach (var g in glassPieceList)
        {
            if (!g.IsAlive() || suction == null) continue;
            var at = g.Transform.Position;
            if (!suction.OverlapPoint(new Vector2(at.X, at.Y))) continue;
            piece = g;
            break;
        }
        if (piece == null) return;
        piece.hp -= 1;
        if (piece.hp > 0) return;
        SuckUp(piece);
    }

    /// <summary>
    /// Where the cleaner halts for a finger at <paramref name="finger"/> inside the blocked area: the first point
    /// of the area's edge (colliders on <see cref="BLOCK_LAYER"/>) on a ray towards the finger. The ray starts at
    /// the world origin; when the origin lies inside the area (a ray from there would stop at once, and a finger
    /// at the origin gives no direction) it starts at the finger's last place outside the area instead. No start
    /// outside the area, or a ray that meets no edge: null, and the cleaner stays where it is.
    /// </summary>
    public Vector2? BlockedStop(Vector2 finger)
    {
        Vector2? from = Blocked(Vector2.Zero) ? _lastFree : Vector2.Zero;
        if (from is not { } start) return null;
        var direction = finger - start;
        if (direction.LengthSquared() < 1e-8f) return null;
        var hit = World.Physics2D().Raycast(start, Vector2.Normalize(direction), float.PositiveInfinity, LayerMask.GetMask(BLOCK_LAYER));
        return hit ? hit.Point : null;
    }

    void SuckUp(Health piece)
    {
        if (!_isCleaning)
        {
            _isCleaning = true;
            cleaner!.PlayAnimation("clean", "idle");
        }
        soundController?.PlayEffectByKey("eff_kichen_game3_suckup", 1);
        glassPieceList.Remove(piece);
        piece.Transform.SetParent(cleaner!.Transform, true);
        var goal = pieceGoal.IsAlive() ? pieceGoal!.LocalPosition : Vector3.Zero;
        piece.Transform.LocalMoveTo(goal, 0.2f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (piece.IsAlive()) piece.GameObject.SetActive(false);
            if (!GameManager.Instance.gameChanging && glassPieceList.Count == 0) Ending();
        });
    }

    public void OnClickEndCleaner()
    {
        _lastFree = null;
        soundController?.StopEffectLoopWithInterval("eff_kichen_game3_vacuum");
        cleaner?.PlayAnimation("idle");
        _isCleaning = false;
        StartWaitForGuide(InduceTouch, 5f);
    }

    public void OnCompleteClean(Engine.Skeletal.TrackEntry entry)
    {
        if (entry.AnimationName != "clean" || !cleaner.IsAlive()) return;
        var p = cleaner!.Transform.Position - CLEANER_OFFSET3D;
        var bling = NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        bling?.Transform.SetParent(cleaner.Transform, true);
        _isCleaning = false;
    }

    public void Ending()
    {
        soundController?.StopAllEffectLoopWithInterval();
        SetInteractable(false);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_kichen_game1_ending");
        cleaner?.GameObject.FadeChildren(0f, 1f);
        sarni?.PlayAnimation("bigjoy");
        var length = Say("kitchen_3_2_done", "narr_kichen_game3_02");
        NextGame(length + 1f);
    }

    void SetInteractable(bool on)
    {
        if (screenInput.IsAlive()) screenInput!.Interatable = on;
    }
}
