/*
 * Turns time spent rubbing into the opacity of the cream. The screen's listeners only set and
 * clear _pressed and move the tube in and out, while Update does the work each frame: it places
 * the tube, tests the touch against Sarni's body and adds frame time to _dragTime. Once the
 * opacity reaches DONE_ALPHA, CEnding takes over, marks the game done, sends the tube home through
 * OnClickEndScreen and fades the cream. _done decides what happens when the tube lands, so it must
 * be set before that call.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// Water game 2-1, sunscreen: pressing anywhere brings the tube under the finger; while the finger is on Sarni the
/// cream is rubbed in, its five patches growing together with the rubbing time over
/// <c>sun_block.drag_duration</c>. At 90 % the cream shows fully, then fades as it soaks in, and the game ends.
/// </summary>
public sealed class Water2_1 : SituationGame
{
    public const float PARTICLE_INTERVAL = 1.5f;
    public const string SARNI_ANIM_ROOT = "2-1_b_sarni";
    public const int SLOT_COUNT = 5;
    public const float DONE_ALPHA = 0.9f;

    public WaterData? data;
    public NorvaObject? sarni;
    public NorvaObject? sunblock;
    public UserInput? screen;

    /// <summary>
    /// Draws the tube 1 right of and 2 above the touch; the test for Sarni uses the touch itself,
    /// without this shift.
    /// </summary>
    readonly Vector3 SUNBLOCK_OFFSET = new(1f, 2f, 0f);
    /// <summary>
    /// Seconds of rubbing, summed over all presses; lifting the finger does not reset it.
    /// </summary>
    float _dragTime;
    float _particleTimer;
    bool _pressed;
    bool _done;
    float _alpha;

    public float DragTime => _dragTime;
    public bool Done => _done;
    /// <summary>The cream's opacity now (every patch the same).</summary>
    public float CreamAlpha => _alpha;

    protected override void Awake()
    {
        base.Awake();
        _pressed = false;
        // Saved before any press moves the tube; OnClickEndScreen sends it back here.
        sunblock?.SaveStartPosition();
        if (sarni?.Anim is { } anim)
            for (var i = 0; i < SLOT_COUNT; i++)
            {
                var name = string.Format("sunblock_{0}", i);
                // Slot and attachment share one name, "sunblock_0" to "sunblock_4". The patches
                // are attached first and then made invisible by the alpha of 0 below.
                anim.Skeleton.SetAttachment(name, name);
            }
        SetSunblockSlotAlpha(0f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        screen?.onClickStart.AddListener(OnClickStartScreen);
        screen?.onClickEnd.AddListener(OnClickEndScreen);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        screen?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        sunblock?.PlayAnimation("idle");
        soundController?.PlayBGMByKey("music_56");
        soundController?.PlayEffectLoopWithInterval("eff_water_game2_wave", 0f);
        yield return WaitForSeconds.Pooled(1.5f);
        StartWaitForGuide(InducePlay, 5f);
        Say("narr_water_game2_01");
    }

    /// <summary>
    /// Gives 0 when there is no data, which Update treats like a sheet without a duration.
    /// </summary>
    float DragDuration => data?.Sheet.sun_block.drag_duration ?? 0;

    public void SetSunblockSlotAlpha(float alpha)
    {
        // Callers may pass values outside 0 to 1, such as a rubbing time beyond the duration or
        // the last step of the fade.
        _alpha = Math.Clamp(alpha, 0f, 1f);
        if (sarni?.Anim is not { } anim) return;
        for (var i = 0; i < SLOT_COUNT; i++)
            if (anim.Skeleton.FindSlot(string.Format("sunblock_{0}", i)) is { } slot) slot.Alpha = _alpha;
    }

    public void InducePlay()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        sunblock?.PlayScaleLoop();
    }

    public void OnClickStartScreen()
    {
        soundController?.PlayEffectByKey("eff_btn");
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("eff_scaling");
            sunblock?.StopScaleLoop();
        });
        if (sunblock == null) return;
        // Stops a tube still on its way home, whose move would pull against the finger.
        World.Tweens().Kill(sunblock);
        sunblock.Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutQuad).SetId(sunblock);
        sunblock.Transform.Position = InputManager.Instance.GetInputWorldPosition() + SUNBLOCK_OFFSET;
        _pressed = true;
    }

    protected override void Update()
    {
        base.Update();
        if (!_pressed || sunblock == null) return;
        var touch = InputManager.Instance.GetInputWorldPosition();
        // The touch is fitted to the bounds of the screen's collider when there is one, and both
        // the tube and the test on Sarni use the result.
        var p = screen?.TouchCollider is { } box ? Util.InBoundaryPosition(touch, box.Bounds) : new Vector3(touch.X, touch.Y, 0f);
        sunblock.Transform.Position = p + SUNBLOCK_OFFSET;
        if (sarni?.CollisionCollider is { } body && body.OverlapPoint(new Vector2(p.X, p.Y)))
        {
            // Started only when not already playing; otherwise each frame would restart the
            // animation and its sound.
            if (sunblock.CurrentAnimationName() != "cream")
            {
                soundController?.PlayEffectByKey("eff_water_game2_sunscreen");
                sunblock.PlayAnimation("cream", "idle");
            }
            var dt = Time.DeltaTime;
            _particleTimer += dt;
            if (_particleTimer >= PARTICLE_INTERVAL)
            {
                // Subtracts the interval instead of setting 0, so the overshoot carries on: 1.52
                // leaves 0.02 and the sparkles keep their average pace.
                _particleTimer -= PARTICLE_INTERVAL;
                NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            }
            _dragTime += dt;
            // A sheet without a duration counts the cream as full at the first touch.
            var alpha = DragDuration > 0 ? _dragTime / DragDuration : 1f;
            // With a duration of 10, 4 s of rubbing give 0.4, and 9 s give 0.9, which starts the
            // ending.
            SetSunblockSlotAlpha(alpha);
            // The screen can still be pressed during the ending's first second, and rubbing may go
            // on then; _done keeps a second ending from starting.
            if (_alpha >= DONE_ALPHA && !_done)
            {
                _pressed = false;
                StartCoroutine(CEnding());
            }
        }
        else if (sunblock.CurrentAnimationName() != "idle") sunblock.PlayAnimation("idle");
    }

    /// <summary>
    /// Called by the screen on release and by CEnding, which needs the tube sent home even if the
    /// finger is still down.
    /// </summary>
    public void OnClickEndScreen()
    {
        _pressed = false;
        // Locked while the tube flies home, and opened again on landing only if the game is not
        // done.
        if (screen != null) screen.Interatable = false;
        if (sunblock == null) return;
        sunblock.PlayAnimation("idle");
        sunblock.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutQuad);
        soundController?.PlayEffectByKey("eff_return");
        sunblock.Transform.MoveTo(sunblock.StartPosition, 0.2f).SetEase(Ease.OutQuad).SetId(sunblock).OnComplete(() =>
        {
            // After the ending has begun the tube fades away over a second and the screen stays
            // locked.
            if (_done) sunblock.GameObject.FadeChildren(0f, 1f);
            else
            {
                StartWaitForGuide(InducePlay, 5f);
                if (screen != null) screen.Interatable = true;
            }
        });
    }

    IEnumerator CEnding()
    {
        // Set before the wait, so a release during that second already takes the fading branch
        // when the tube lands.
        _done = true;
        yield return WaitForSeconds.Pooled(1f);
        SetSunblockSlotAlpha(1f);
        OnClickEndScreen();
        sarni?.PlayAnimation(SARNI_ANIM_ROOT + "/ending");
        soundController?.PlayEffectByKey("eff_water_game1_ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        var alpha = 1f;
        // Takes about a second from 1 to 0. The last step may fall below 0, say to -0.01, and the
        // clamp in SetSunblockSlotAlpha makes it 0.
        while (alpha > 0f)
        {
            yield return null;
            alpha -= Time.DeltaTime;
            SetSunblockSlotAlpha(alpha);
        }
        NextGame(3f);
    }
}
