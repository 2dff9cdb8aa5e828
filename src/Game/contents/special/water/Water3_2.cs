/*
 * Takes the race through its phases: CStart runs the entry swim, two spoken lines and the
 * ready-go, then switches screenInput on. That switch also gates Update, which moves Sarni while
 * it is on and turns it off at the goal to start CEnding. Taps just refill _remainDeceleration;
 * Update turns it into speed through AccelSpeed and DecelSpeed and scrolls gameRoot. The rivals
 * swim on tweens instead. All three swimmers add to _goalCount, which CEnding awaits along with
 * _narrationDone before the hand-over.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Water;

/// <summary>
/// Water game 3-2, the swim race: after "ready, go" Tavik and Bumo swim to the goal on their own, and Sarni swims
/// as the child's taps drive her (each tap gives a second of acceleration). The view follows her; when she is in,
/// the view moves on to the finish, and once all three are there and the goal narration is over the topic ends.
/// There is no losing: the race ends when Sarni arrives.
/// </summary>
public sealed class Water3_2 : SituationGame
{
    public const float ACCEL_DURATION = 1.0f;
    public const float CAM_ENDING_X = 51.8f;
    public const float ENTRY_SPEED = 2f;

    public WaterData? data;
    public UserInput? screenInput;
    public NorvaObject? sarni;
    public NorvaObject? tavik;
    public NorvaObject? bumo;
    public Transform? gameRoot;
    public Transform? seagull;
    public Transform? tavikEndingSpot;
    public Transform? bumoEndingSpot;
    public Transform? sarniEndingSpot;
    public GameObject? confetti;
    public GameObject? ready;
    public GameObject? go;
    /// <summary>The aid Sarni swims with, by <see cref="WaterData.WearIndex"/>: [0] tube, [1] life jacket.</summary>
    public GameObject?[] aids = Array.Empty<GameObject?>();

    float _currentSpeed;
    /// <summary>
    /// Seconds of acceleration left since the last tap, despite the name: above zero Update speeds
    /// Sarni up, otherwise it slows her.
    /// </summary>
    float _remainDeceleration;
    Vector3 _goal;
    /// <summary>
    /// Swimmers who have reached the goal line. Each must add exactly one, since CEnding waits for
    /// three.
    /// </summary>
    int _goalCount;
    bool _narrationDone;

    public float CurrentSpeed => _currentSpeed;
    public Vector3 Goal => _goal;
    public int GoalCount => _goalCount;
    int Wear => data?.WearIndex ?? 1;
    /// <summary>
    /// Without data a fresh Swim supplies the built-in speeds, so the callers need no null check.
    /// </summary>
    WaterData.Swim Swim => data?.Sheet.swim ?? new WaterData.Swim();

    protected override void Awake()
    {
        base.Awake();
        // Corrects the shared data itself, not a local copy, because Wear reads it again for each
        // animation name and for the aid shown below.
        if (data != null && (data.WearIndex < 1 || data.WearIndex > 2)) data.WearIndex = 1;
        // The goal lies in Sarni's own parent space: her local y, not her world y.
        var y = sarni?.Transform.LocalPosition.Y ?? 0f;
        _goal = new Vector3(data?.SwimDistanceGoal ?? 0f, y, 0f);
        for (var i = 0; i < aids.Length; i++)
            if (aids[i].IsAlive()) aids[i]!.SetActive(i == Wear - 1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        screenInput?.onClickStart.AddListener(OnClickStartScreen);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        screenInput?.RemoveAllListeners();
    }

    /// <summary>
    /// Adds the aid's number to an animation name: "run" with the life jacket becomes "run_2".
    /// </summary>
    string Anim(string root) => string.Format("{0}_{1}", root, Wear);

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_56");
        if (seagull != null)
        {
            var bird = seagull;
            // The relative moves of +8 and -8 cancel out, so each 8 s round ends where it began
            // and the bird does not wander off over many loops. The callbacks turn it round at
            // either end.
            World.Tweens().Sequence()
                .Append(bird.LocalMoveXTo(8f, 4f).SetRelative())
                .AppendCallback(() => bird.LocalEulerAngles = Vector3.Zero)
                .Append(bird.LocalMoveXTo(-8f, 4f).SetRelative())
                .AppendCallback(() => bird.LocalEulerAngles = new Vector3(0, 180, 0))
                .SetLoops(-1);
        }
        // Keeps taps out and Update idle until the ready-go is over.
        if (screenInput != null) screenInput.Interatable = false;
        sarni?.PlayAnimation(Anim("idle"));
        AppearCharacters();
        yield return WaitForSeconds.Pooled(1.5f);
        var length = Say("narr_water_game3_04");
        yield return WaitForSeconds.Pooled(length + 0.5f);
        length = Say("narr_water_game3_05");
        yield return WaitForSeconds.Pooled(length + 0.5f);
        yield return CReadyGo();
        if (screenInput != null) screenInput.Interatable = true;
        var swim = Swim;
        if (tavik != null)
        {
            tavik.PlayAnimation("run");
            // Speed based, so the second argument is units per second: 47 units at 3.2 take about
            // 14.7 s.
            tavik.Transform.LocalMoveXTo(data?.SwimDistanceGoal ?? 0f, swim.tavik_speed).SetSpeedBased().OnComplete(() =>
            {
                // Counted at the goal line, before the swim on to the ending spot, so CEnding does
                // not wait for that last stretch.
                _goalCount++;
                var to = tavikEndingSpot?.LocalPosition ?? tavik.Transform.LocalPosition;
                tavik.Transform.LocalMoveTo(to, swim.tavik_speed).SetSpeedBased().OnComplete(() => tavik.PlayAnimation("ending"));
            });
        }
        if (bumo != null)
        {
            bumo.PlayAnimation("run");
            bumo.Transform.LocalMoveXTo(data?.SwimDistanceGoal ?? 0f, swim.bumo_speed).SetSpeedBased().OnComplete(() =>
            {
                _goalCount++;
                // Bumo is set straight onto his ending spot, with no swim from the line as Tavik
                // has.
                if (bumoEndingSpot != null) bumo.Transform.LocalPosition = bumoEndingSpot.LocalPosition;
                bumo.PlayAnimation("ending");
            });
        }
        StartWaitForGuide(IndudeTouchSarni, 5f);
    }

    public void AppearCharacters()
    {
        soundController?.PlayEffectLoopWithInterval("eff_water_game3_entry", 0f);
        // In about half the races the two rivals trade places and drawing order. This must come
        // before SaveStartPosition below, which fixes where each one swims in to.
        if (tavik != null && bumo != null && Random.Range(0f, 1f) > 0.5f)
        {
            (tavik.Transform.Position, bumo.Transform.Position) = (bumo.Transform.Position, tavik.Transform.Position);
            tavik.GameObject.SetZOrder(1);
            bumo.GameObject.SetZOrder(0);
        }
        foreach (var rival in new[] { bumo, tavik })
        {
            if (rival == null) continue;
            var r = rival;
            // The place in the scene is the target: it is saved first, then the swimmer is moved
            // back and swims up to it.
            r.SaveStartPosition();
            MoveBackRandom(r.Transform);
            r.PlayAnimation("run");
            r.Transform.MoveTo(r.StartPosition, ENTRY_SPEED).SetSpeedBased().OnComplete(() => r.PlayAnimation("idle"));
        }
        if (sarni == null) return;
        sarni.SaveStartPosition();
        MoveBackRandom(sarni.Transform);
        sarni.PlayAnimation(Anim("run"));
        sarni.Transform.MoveTo(sarni.StartPosition, ENTRY_SPEED).SetSpeedBased().OnComplete(() =>
        {
            sarni.PlayAnimation(Anim("idle"));
            // Sarni's arrival ends the shared entry sound, whether or not the rivals are in yet.
            soundController?.StopEffectLoopWithInterval("eff_water_game3_entry");
        });
    }

    public void MoveBackRandom(Transform target)
    {
        var p = target.Position;
        // Three to five units to the left, which at ENTRY_SPEED 2 makes an entry of 1.5 to 2.5 s,
        // different for each swimmer.
        target.Position = new Vector3(p.X - Random.Range(3f, 5f), p.Y, p.Z);
    }

    IEnumerator CReadyGo()
    {
        soundController?.PlayEffectByKey("eff_water_game3_readygo");
        if (ready.IsAlive()) ready!.SetActive(true);
        if (go.IsAlive()) go!.SetActive(false);
        yield return WaitForSeconds.Pooled(1.5f);
        if (ready.IsAlive()) ready!.SetActive(false);
        if (go.IsAlive()) go!.SetActive(true);
        // "Go" shows for a quarter second; CStart waits for this coroutine, so swimming begins
        // 1.75 s after "ready" appeared.
        yield return WaitForSeconds.Pooled(0.25f);
        if (go.IsAlive()) go!.SetActive(false);
    }

    public void IndudeTouchSarni()
    {
        sarni?.PlayAnimation(Anim("cheer"));
        soundController?.PlayEffectLoopWithInterval("narr_sarni_cheer_01~04", 3f);
    }

    public void OnClickStartScreen()
    {
        StopWaitForGuide();
        soundController?.StopEffectLoopWithInterval("narr_sarni_cheer_01~04");
        // The name check keeps quick taps from restarting the stroke from its first frame each
        // time.
        if (sarni != null && sarni.CurrentAnimationName() != Anim("run")) sarni.PlayAnimation(Anim("run"));
        NorvaEffect.Instance.ShowBling(InputManager.Instance.GetInputWorldPosition2d());
        // Refilled, not added to: a tap with 0.4 s left gives 1 s, not 1.4 s, so fast tapping
        // cannot store up acceleration.
        _remainDeceleration = ACCEL_DURATION;
    }

    protected override void Update()
    {
        base.Update();
        if (screenInput == null || !screenInput.Interatable || sarni == null) return;
        var dt = Time.DeltaTime;
        if (_remainDeceleration > 0f)
        {
            AccelSpeed(dt);
            _remainDeceleration -= dt;
        }
        else DecelSpeed(dt);

        var local = sarni.Transform.LocalPosition;
        var toGoal = _goal - local;
        var step = _currentSpeed * dt;
        var length = toGoal.Length();
        // A step that would reach or pass the goal lands exactly on it: with 0.05 left and a step
        // of 0.08 she is put at _goal. The zero test also avoids dividing by a zero length.
        sarni.Transform.LocalPosition = length <= step || length <= 0f ? _goal : local + toGoal / length * step;

        // The view follows by moving the world the other way: at local x 12 the root goes to -12.
        // Until Sarni has passed world x 0 the root stays put.
        if (sarni.Transform.Position.X > 0f && gameRoot != null)
        {
            var root = gameRoot.Position;
            gameRoot.Position = new Vector3(-sarni.Transform.LocalPosition.X, root.Y, root.Z);
        }
        // float.Epsilon is the smallest positive float, so this practically asks for an exact
        // arrival, which the snap to _goal above provides.
        if (_goal.X - sarni.Transform.LocalPosition.X <= float.Epsilon)
        {
            _goalCount++;
            // Closes the gate at the top of Update; without it the next frame would count Sarni
            // again and start a second ending.
            screenInput.Interatable = false;
            StartCoroutine(CEnding());
        }
    }

    public void AccelSpeed(float dt)
    {
        soundController?.PlayEffectByKey(_currentSpeed < 1f ? "eff_water_game3_swimming" : "eff_water_game3_fastswimming_01~03", 1);
        var top = Swim.sarni_speed;
        // Capped at the top speed: with accel 8 and top 5 she gets there from rest in 0.625 s,
        // well within the second one tap gives.
        if (_currentSpeed < top) _currentSpeed = MathF.Min(_currentSpeed + Swim.accel * dt, top);
    }

    public void DecelSpeed(float dt)
    {
        // At rest nothing more happens here, so a cheer started by the guide is not replaced by
        // the idle animation.
        if (_currentSpeed <= 0f) return;
        _currentSpeed -= Swim.decel * dt;
        if (_currentSpeed <= 0f) _currentSpeed = 0f;
        // With decel 2 a drop from 5 falls below 2 after 1.5 s. The name check lets the idle
        // animation and the guide timer start once per slowdown, not every frame.
        if (_currentSpeed < 2f && sarni != null && sarni.CurrentAnimationName() != Anim("idle"))
        {
            sarni.PlayAnimation(Anim("idle"));
            StartWaitForGuide(IndudeTouchSarni, 5f);
        }
    }

    IEnumerator CEnding()
    {
        StopWaitForGuide();
        soundController?.StopEffectLoopWithInterval("narr_sarni_cheer_01~04");
        Say("narr_water_game3_06", () => _narrationDone = true);
        // A narration that cannot play never ends by itself: count it done at once.
        if (soundController == null) _narrationDone = true;
        // Runs beside the rest of the ending: the view glides on for 2 s while Sarni swims to her
        // spot, and the confetti follows when the view stops.
        gameRoot?.MoveXTo(-CAM_ENDING_X, 2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            soundController?.PlayEffectByKey("eff_pollen");
            if (confetti.IsAlive()) confetti!.SetActive(true);
        });
        if (sarni != null)
        {
            sarni.PlayAnimation(Anim("run"));
            var to = sarniEndingSpot?.LocalPosition ?? sarni.Transform.LocalPosition;
            // The floor of 0.1 keeps the speed above zero, as this coroutine waits for the move to
            // complete.
            var move = sarni.Transform.LocalMoveTo(to, MathF.Max(Swim.sarni_speed, 0.1f)).SetSpeedBased();
            yield return move.WaitForCompletion();
            sarni.PlayAnimation(Anim("ending"));
        }
        // Sarni may be in first, so the ending holds here until both rivals have crossed the line.
        yield return new WaitUntil(() => _goalCount >= 3);
        // Keeps the closing line from cutting into the goal narration when the rivals were already
        // in.
        yield return new WaitUntil(() => _narrationDone);
        var length = Say("narr_water_game3_ending");
        NextGame(length + 1f);
    }
}
