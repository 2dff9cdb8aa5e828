/*
 * Runs a scripted two-step scene in which each step opens the next. Start launches CStart, which
 * plays the introduction with input locked, then unlocks Bumo and begins the repeating dresser
 * shake. Touching Bumo silences the guide and the shake; letting go either restarts both, on a
 * miss, or settles Bumo on the goal and calls Rug. Rug unlocks the rug, and touching that clears
 * it away and ends in NextGame. The shake state is shared through _shakeRoutine and the dresser's
 * tween id, so a running loop must be stopped before another is started.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// Game 1-1: the dresser beside Bumo shakes; the child drags Bumo onto the safe place, then touches the rug to
/// clear it away. Every shake of the dresser carries the dresser's instance id as its tween id, so
/// <see cref="StopShakeCloset"/> ends whichever shake is running.
/// </summary>
public sealed class LivingRoom1_1 : GameBase
{
    public NorvaObject? bumo;
    public NorvaObject? tavik;
    public GameObject? bumoShadow;
    public GameObject? closet;
    public CircleCollider2D? goal;
    public GameObject? dragOval;
    public GameObject? dragGuide;
    public UserInput? rug;
    public GameObject? dragPoint;
    public GameObject? rugArrow;

    Coroutine? _shakeRoutine;
    /// <summary>
    /// Finished halves of the rug's pulse, reset by Rug; an even count means the rug is back at its
    /// own size.
    /// </summary>
    int _rugHalfCycles;

    /// <summary>True while the repeating shake loop runs.</summary>
    public bool IsShakeLoopRunning => _shakeRoutine is { IsRunning: true };

    /// <summary>
    /// Null once the dresser is gone, so each use sits behind a check that the dresser is alive.
    /// </summary>
    object? ClosetId => closet.IsAlive() ? closet!.InstanceId : null;

    protected override void Awake()
    {
        base.Awake();
        SetActive(dragPoint, false);
        SetActive(dragOval, false);
        SetActive(dragGuide, false);
        SetActive(rugArrow, false);
        // Both touch targets start locked: Bumo opens when the first narration ends, the rug only
        // once Bumo has reached the goal.
        if (rug.IsAlive()) rug!.Interatable = false;
        if (bumo?.UserInput is { } input) input.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (bumo?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartBumo);
            input.onClickEnd.AddListener(OnClickEndBumo);
        }
        if (rug.IsAlive()) rug!.onClickStart.AddListener(OnClickStartRug);
    }

    /// <summary>
    /// Empties the events filled in OnEnable; otherwise disabling and enabling again would run each
    /// handler twice per touch.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (bumo?.UserInput is { } input)
        {
            input.onClickStart.RemoveAllListeners();
            input.onClickEnd.RemoveAllListeners();
        }
        if (rug.IsAlive()) rug!.onClickStart.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);

        tavik?.PlayAnimation("cheer");
        tavik?.PlaySound("wow", 1);
        bumo?.PlayAnimation("wow");
        bumo?.PlaySound("wow", 1);
        soundController?.PlayEffectLoopWithInterval("eff_living_game1_dresser", 3f);
        if (closet.IsAlive())
            closet!.Transform.ShakeRotation(1f, new Vector3(0, 0, 10), 10, 45, false).SetLoops(-1).SetId(ClosetId);

        yield return SayAndWait("living_1_1_drag", "narr_living_game1_01");

        if (bumo?.UserInput is { } input) input.Interatable = true;
        // The introduction's shake loops endlessly and has no coroutine behind it yet, so this
        // call is what ends it and its sound.
        StopShakeCloset();
        bumo?.PlayAnimation("idle");
        tavik?.PlayAnimation("idle");
        ShowHint();
        StartWaitForGuide(InduceDrag);
        _shakeRoutine = StartCoroutine(CShakeCloset());
    }

    void ShowHint()
    {
        SetActive(dragPoint, true);
        SetActive(dragOval, true);
    }

    void InduceDrag() => SetActive(dragGuide, true);

    /// <summary>
    /// Never finishes by itself; StopShakeCloset ends it. One round takes 7.5 s: 5 s of rest, then
    /// a 2.5 s window holding the 2 s shake. The first shake therefore comes 5 s after the start.
    /// </summary>
    IEnumerator CShakeCloset()
    {
        while (true)
        {
            yield return WaitForSeconds.Pooled(5f);
            soundController?.PlayEffectLoopWithInterval("eff_living_game1_dresser", 3f);
            // The same id as the endless shake, so that taking Bumo stops this one too.
            if (closet.IsAlive())
                closet!.Transform.ShakeRotation(2f, new Vector3(0, 0, 15), 10, 45, true).SetId(ClosetId);
            tavik?.PlayAnimation("cheer");
            bumo?.PlayAnimation("wow");
            PlayRoleLoop(tavik, "wow");
            PlayRoleLoop(bumo, "wow");
            yield return WaitForSeconds.Pooled(2.5f);
            KillShake();
            soundController?.StopAllEffectLoopWithInterval();
            bumo?.PlayAnimation("idle");
            tavik?.PlayAnimation("idle");
        }
    }

    /// <summary>
    /// Skips a missing character, sound or empty key. The loops begun here end with
    /// StopAllEffectLoopWithInterval, not one by one.
    /// </summary>
    void PlayRoleLoop(NorvaObject? who, string role)
    {
        if (who?.GetSound(role) is { } sound && sound.soundKey.Length > 0)
            soundController?.PlayEffectLoopWithInterval(sound.soundKey, 3f);
    }

    void KillShake()
    {
        if (!closet.IsAlive()) return;
        World.Tweens().Kill(ClosetId);
        // A killed shake leaves the dresser at whatever angle it had reached, so it is set upright
        // again.
        closet!.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Can be called when nothing is running. Stopping the coroutine midway skips the rest of its
    /// round, so the sounds and the angle are restored here; the characters' animations are left to
    /// the caller.
    /// </summary>
    void StopShakeCloset()
    {
        soundController?.StopAllEffectLoopWithInterval();
        if (_shakeRoutine != null)
        {
            StopCoroutine(_shakeRoutine);
            _shakeRoutine = null;
        }
        KillShake();
    }

    void OnClickStartBumo()
    {
        StopWaitForGuide();
        SetActive(dragGuide, false);
        StopShakeCloset();
        soundController?.PlayEffectByKey("eff_btn", 1);
        soundController?.PlayEffectByKey("eff_bumo_wow_01~02", 1);
        if (!bumo.IsAlive()) return;
        bumo!.PlayAnimation("wow");
        bumo.Transform.ScaleTo(1.1f, 0.2f);
    }

    void OnClickEndBumo()
    {
        if (!bumo.IsAlive()) return;
        bumo!.Transform.ScaleTo(1f, 0.2f);
        var finger = InputManager.Instance.GetInputWorldPosition2d();
        // The finger's position decides the hit, not Bumo's own, so Bumo still has to be moved
        // onto the goal's centre afterwards.
        if (goal.IsAlive() && goal!.OverlapPoint(finger))
        {
            if (bumo.UserInput is { } input) input.Interatable = false;
            var target = goal.Transform.Position;
            // Being speed based, 20 is units per second and not a duration: a gap of 5 units takes
            // 0.25 s. The rug step below doesn't wait for the arrival.
            bumo.Transform.MoveTo(target, 20f).SetSpeedBased().OnComplete(() =>
            {
                if (bumo.IsAlive()) NorvaEffect.Instance.ShowBling(Flat(bumo.Transform.Position));
            });
            SetActive(dragPoint, false);
            SetActive(dragOval, false);
            SetActive(bumoShadow, true);
            bumo.PlayAnimation("joy", "idle");
            tavik?.PlayAnimation("joy", "idle");
            soundController?.PlayEffectByKey("eff_bumo_joy_01~04");
            soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
            StopShakeCloset();
            Rug();
            return;
        }
        StartWaitForGuide(InduceDrag);
        bumo.PlayAnimation("idle");
        soundController?.PlayEffectByKey("eff_return", 1);
        // Without a UserInput the current position serves as the start, and Bumo stays where he
        // is.
        var start = bumo.UserInput?.StartPosition ?? bumo.Transform.Position;
        bumo.Transform.MoveTo(start, 20f).SetSpeedBased();
        // Overwrites the field without stopping anything, which relies on OnClickStartBumo having
        // already ended the previous loop.
        _shakeRoutine = StartCoroutine(CShakeCloset());
    }

    void Rug()
    {
        Say("living_1_1_rug", "narr_living_game1_02");
        if (!rug.IsAlive()) return;
        rug!.Interatable = true;
        _rugHalfCycles = 0;
        // Each half lasts 0.6 s, so the sound comes at counts 2, 4, 6, that is every 1.2 s. The
        // rug itself is the id by which OnClickStartRug kills the pulse.
        rug.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(rug).OnStepComplete(() =>
        {
            // Every second half-cycle the rug is back at its own size.
            if (++_rugHalfCycles % 2 == 0) soundController?.PlayEffectByKey("eff_scaling");
        });
        StartWaitForGuide(() => SetActive(rugArrow, true));
    }

    void OnClickStartRug()
    {
        StopWaitForGuide(() => SetActive(rugArrow, false));
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        soundController?.PlayEffectByKey("eff_living_game1_carpet");
        if (!rug.IsAlive()) return;
        // The endless pulse has to die before the scale is reset, or it would go on overwriting
        // it.
        World.Tweens().Kill(rug);
        rug!.Transform.LocalScale = Vector3.One;
        // Locked at once, so that a second touch can't start another slide and call NextGame
        // twice.
        rug.Interatable = false;
        rug.GameObject.FadeChildren(0f, 1f);
        // The vector is an offset because the move is relative: a rug at y 1 ends at y -2.
        rug.Transform.MoveTo(new Vector3(0, -3f, 0), 1f).SetRelative().OnComplete(() =>
        {
            // The rug opens while its narration may still be speaking, so the voice is cut before
            // the joy sounds.
            SoundManager.Instance.StopAllNarr();
            bumo?.PlayAnimation("joy");
            tavik?.PlayAnimation("joy");
            bumo?.PlaySound("joy", 1);
            tavik?.PlaySound("joy", 1);
            NextGame(3f);
        });
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
