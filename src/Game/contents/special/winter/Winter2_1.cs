/*
 * Runs a catching game as a per-frame test over the objects two generators have made. Each created
 * object passes through Drop, which starts its fall, and Update then asks FirstCaught for at most
 * one flake and one bomb per frame. Catches move the slider and the snowball's step together;
 * gauge ratios reached on the slider call SetLevelData, and a full slider calls OnFullChargedUI,
 * which ends the game. An object's hp serves as its state, and _finished, set by a full gauge or
 * by OnLeave, stops the catching.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>
/// Winter game 2-1, the snowball: flakes and bombs fall; the child drags the ball with Bumo pushing it. A flake
/// caught grows the ball and fills the gauge by one, a bomb shrinks it, takes one off (never below empty) and
/// stuns Bumo. The levels of the data asset make it harder as the gauge fills; a full gauge ends the game.
/// </summary>
public sealed class Winter2_1 : SituationGame
{
    /// <summary>
    /// States kept in a falling object's hp, which only goes down: dropping, fading out after
    /// reaching the fade area, and caught. A fading object can still be caught; HP_KILL alone rules
    /// that out.
    /// </summary>
    public const int HP_DROP = 2, HP_FADE = 1, HP_KILL = 0;
    /// <summary>How far a snowflake or bomb falls, world units.</summary>
    public const float DROP_DISTANCE = 10f;

    public WinterData? data;
    public Snowball? snowball;
    public NorvaObjectGenerator? snowGenerator, bombGenerator;
    public BoxCollider2D? dropObjectFadeArea;
    public SmoothSlider? sliderUI;
    /// <summary>Arrows both ways under the snowball and a hand sliding it: shown until it is held, and again
    /// with the idle hint.</summary>
    public GameObject? moveHint;

    /// <summary>
    /// Range from which Drop picks each fall speed; the 1s remain in use when there is no level
    /// data.
    /// </summary>
    float _dropSpeedMin = 1f, _dropSpeedMax = 1f;
    bool _finished;

    public int Level { get; private set; }
    public bool Finished => _finished;

    WinterData.SheetData? Sheet => data?.Sheet;
    /// <summary>
    /// At least 1, so neither the slider nor the ball, which both take it as their maximum, is set
    /// up with zero steps.
    /// </summary>
    int GaugeMax => Math.Max(1, Sheet?.snowball.gauge_max ?? 1);

    protected override void Awake()
    {
        base.Awake();
        // Objects appear at random points inside the generator's own box collider; a generator
        // without one is not initialised here.
        foreach (var g in new[] { snowGenerator, bombGenerator })
            if (g != null && g.GetComponent<BoxCollider2D>() is { } area)
                g.Init(new PositionGetter_RandomPointInBounds(area.Bounds));
        if (snowball != null)
        {
            snowball.maxStep = GaugeMax;
            snowball.onClickStart += OnClickStartSnowBall;
            snowball.onClickEnd += OnClickEndSnowBall;
            // The ball stays untouchable until CStart enables it 1.5 s into the game.
            if (snowball.input != null) snowball.input.Interatable = false;
        }
        sliderUI?.Init(GaugeMax);
        // Row 0 applies at once, so the loop below registers slider events from row 1 on.
        SetLevelData(0);
        var levels = Sheet?.snowball_levels;
        if (levels != null)
            for (var i = 1; i < levels.Count; i++)
            {
                // The callback needs its own copy, since a for loop shares one i among its
                // lambdas. With 3 rows they would all see i = 3, which SetLevelData rejects, and
                // the level would never rise.
                var level = i;
                sliderUI?.AddEvent(levels[i].gauge_ratio, () => SetLevelData(level));
            }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (snowGenerator != null) snowGenerator.OnObjectCreate += OnCreateSnow;
        if (bombGenerator != null) bombGenerator.OnObjectCreate += OnCreateBomb;
        if (sliderUI != null) sliderUI.OnFullCharged += OnFullChargedUI;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (snowGenerator != null) snowGenerator.OnObjectCreate -= OnCreateSnow;
        if (bombGenerator != null) bombGenerator.OnObjectCreate -= OnCreateBomb;
        if (sliderUI != null) sliderUI.OnFullCharged -= OnFullChargedUI;
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_58");
        soundController?.PlayEffectLoopWithInterval("eff_winter_game2_snow", 0.5f);
        snowGenerator?.Play();
        bombGenerator?.Play();
        yield return WaitForSeconds.Pooled(1.5f);
        // The game may have been left during the wait, so _finished is checked before the ball is
        // released and the hint shown.
        if (snowball?.input != null && !_finished) snowball.input.Interatable = true;
        ShowMoveHint(!_finished);
        StartWaitForGuide(InduceDragBumo, 5f);
        yield return SayAndWait("narr_winter_game2_01", 0.2f);
        Say("narr_winter_game2_02", OnNarrationComplete);
    }

    /// <summary>Applies row <paramref name="level"/> of the snowball levels.</summary>
    public void SetLevelData(int level)
    {
        var levels = Sheet?.snowball_levels;
        // A missing table or a row out of range leaves the current level's settings in force.
        if (levels == null || level < 0 || level >= levels.Count) return;
        var row = levels[level];
        Level = level;
        // Objects already falling keep their speed, because Drop reads this range only at
        // creation.
        _dropSpeedMin = row.drop_speed_min;
        _dropSpeedMax = row.drop_speed_max;
        bombGenerator?.SetLimit(row.bomb_count);
        if (snowGenerator != null)
        {
            snowGenerator.genTime = row.gen_interval;
            snowGenerator.deviation = row.deviation;
        }
    }

    void OnCreateSnow(NorvaObject obj) => Drop(obj);
    void OnCreateBomb(NorvaObject obj) => Drop(obj);

    void Drop(NorvaObject obj)
    {
        obj.hp = HP_DROP;
        // It starts inside the picture, under the gauge: it fades in instead of popping up.
        obj.GameObject.FadeChildren(0f, 0f);
        obj.GameObject.FadeChildren(1f, 0.3f);
        var speed = Random.Range(_dropSpeedMin, _dropSpeedMax);
        // Speed-based, so the second argument is units per second: at speed 2 the 10 units take 5
        // s. The floor of 0.01 keeps a zero speed in the data from stalling the fall, and the id
        // lets a caught bomb's fall be killed.
        obj.Transform.MoveYTo(obj.Transform.Position.Y - DROP_DISTANCE, MathF.Max(speed, 0.01f)).SetSpeedBased().SetId(obj);
    }

    public bool IsCollisionToCharacter(NorvaObject dropObject)
    {
        // Either the ball or Bumo's body counts as a catch, tested with the object's centre point
        // and not its outline.
        if (dropObject.hp == HP_KILL) return false;
        var p = new Vector2(dropObject.Transform.Position.X, dropObject.Transform.Position.Y);
        if (snowball?.collisionCollider is { } ball && ball.OverlapPoint(p)) return true;
        return snowball?.bumo?.CollisionCollider is { } body && body.OverlapPoint(p);
    }

    public void CheckFadeArea(NorvaObject dropObject)
    {
        // Lets the fade start only once per object; without the HP_FADE test it would restart on
        // each frame spent inside the area.
        if (dropObject.hp == HP_KILL || dropObject.hp == HP_FADE) return;
        var p = new Vector2(dropObject.Transform.Position.X, dropObject.Transform.Position.Y);
        if (dropObjectFadeArea == null || !dropObjectFadeArea.OverlapPoint(p)) return;
        dropObject.hp = HP_FADE;
        dropObject.GameObject.FadeChildren(0f, 0.5f);
    }

    protected override void Update()
    {
        if (sliderUI == null || sliderUI.IsFullCharged() || _finished) return;
        if (snowGenerator != null && FirstCaught(snowGenerator) is { } flake)
        {
            soundController?.PlayEffectByKey("eff_bumo_joy_01~04", 1);
            // Marked as caught and taken off the active list below, so one flake cannot score
            // again on the next frame.
            flake.hp = HP_KILL;
            sliderUI.AddProgress(1f, 0.3f);
            snowball?.AddStep(1);
            var p = flake.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y), 1.2f, 1.7f, 0f, 1f, data?.SnowGetPArticleColor, true);
            snowGenerator.RemoveObjectFromList(flake);
            flake.GameObject.SetActive(false);
            snowball?.Joy();
        }
        if (bombGenerator != null && FirstCaught(bombGenerator) is { } bomb)
        {
            soundController?.PlayEffectByKey("eff_winter_game2_bomb_01~02", 1);
            bomb.hp = HP_KILL;
            // The gauge never goes below empty: a bomb on an empty gauge takes nothing off.
            var take = MathF.Min(1f, MathF.Max(0f, sliderUI.Value()));
            // Takes only what is there: a gauge at 3 loses 1, one at 0.4 loses 0.4.
            if (take > 0f) sliderUI.AddProgress(-take, 0.3f);
            snowball?.AddStep(-1);
            bombGenerator.RemoveObjectFromList(bomb);
            // Stops the fall so that the explosion plays where the bomb was caught; the object is
            // hidden when the animation completes, or at once if none started.
            World.Tweens().Kill(bomb);
            var entry = bomb.PlayAnimation("bomb", 0, false);
            if (entry == null) bomb.GameObject.SetActive(false);
            else entry.Complete += _ => { if (bomb.IsAlive()) bomb.GameObject.SetActive(false); };
            snowball?.Bomb();
        }
    }

    /// <summary>The first live object that touches the ball or Bumo; the ones before it get the fade test.</summary>
    NorvaObject? FirstCaught(NorvaObjectGenerator generator)
    {
        foreach (var obj in generator.activeList.ToArray())
        {
            if (!obj.IsAlive()) continue;
            // Returning at the first hit leaves the objects after it untested until the next
            // frame.
            if (IsCollisionToCharacter(obj)) return obj;
            CheckFadeArea(obj);
        }
        return null;
    }

    public void InduceDragBumo()
    {
        snowball?.Cheer();
        ShowMoveHint(!_finished);
        // The looping cheer waits until the opening narration is over, so the two voices do not
        // overlap.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_bumo_cheer_01~04", 3f);
    }

    void ShowMoveHint(bool shown)
    {
        if (moveHint.IsAlive()) moveHint!.SetActive(shown);
    }

    void OnClickStartSnowBall()
    {
        StopWaitForGuide();
        ShowMoveHint(false);
        soundController?.StopEffectLoopWithInterval("narr_bumo_cheer_01~04");
    }

    /// <summary>
    /// Each release starts the 5 s idle wait anew; OnClickStartSnowBall cancels it on the next
    /// press.
    /// </summary>
    void OnClickEndSnowBall() => StartWaitForGuide(InduceDragBumo, 5f);

    void OnFullChargedUI()
    {
        if (_finished) return;
        _finished = true;
        if (snowball != null)
        {
            // A bomb's stun may still be running; its delayed callback reads this flag and then
            // leaves the input disabled.
            snowball.Finished = true;
            if (snowball.input != null) snowball.input.Interatable = false;
            snowball.bumo?.PlayAnimation("ending");
        }
        StopWaitForGuide();
        ShowMoveHint(false);
        soundController?.StopEffectLoopWithInterval("narr_bumo_cheer_01~04");
        sliderUI?.GameObject.FadeChildren(0f, 1f);
        StopGenerators(1f);
        // Waits out the 1 s fade of the slider and the falling objects before the ending effect.
        // NextGame follows one second after that effect: 3.5 s for a 2.5 s sound, 1 s when there
        // is no length.
        DelayCallback(1f, () =>
        {
            var length = soundController?.PlayEffectByKey("eff_winter_game1_ending").length ?? 0f;
            NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
            NextGame(length + 1f);
        });
    }

    void StopGenerators(float fade)
    {
        foreach (var g in new[] { snowGenerator, bombGenerator })
        {
            if (g == null) continue;
            g.Stop();
            g.DestroyAllWithFade(fade);
        }
    }

    // A skip ends the falling too, and nothing may be caught any more.
    protected override void OnLeave()
    {
        // Set before the generators stop, so Update catches nothing while the remaining objects
        // fade, and a full-gauge event arriving late returns without starting the ending.
        _finished = true;
        if (snowball != null) snowball.Finished = true;
        StopGenerators(0.5f);
    }
}
