using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// Game 3 of the crosswalk: Fobi crosses several crosswalks under cycling pedestrian lights. Holding GO on green
/// walks him over (letting go stops him); GO on a blinking or red light sends him to the warning line and back;
/// a light that starts blinking while he is on the crosswalk, or has just set off from the start line, sends him
/// back when he has not yet come far enough (<c>return_progress_ratio</c>), else he finishes by himself. Each far side opens its information popup, then
/// Fobi walks on to the next crosswalk; after the last he meets Sarni and Tavik. Each light drives its own car:
/// it pulls up to the stop line on green and drives off on red.
/// The idle hint cheers only a Fobi who stands at a crosswalk, and the last step waits for the ending narration's
/// end or, when no end comes, for its length.
/// </summary>
public sealed class Crosswalk3_1 : GameBase
{
    public const float CAR_START_Y = 6f;
    /// <summary>Where a car waits: its bumper where the full-size car's was, just above the stop line.</summary>
    public const float CAR_STOP_Y = 2.08f;
    public const float CAR_END_Y = -6f;
    /// <summary>Fobi's x at a start line.</summary>
    public const float CROSS_WALK_START_X = -4.87f;
    public const float CROSSWALK_WARNING_X = -4f;
    /// <summary>Fobi's x on the far side.</summary>
    public const float CROSSWALK_END_X = 5.4f;
    public const float ENDING_OFFSET_X = -1.97f;
    public const string FOBI_WALKING_ID = "fobi_walking_id";
    public const string BLINK_LINE_ID = "blink_line_id";
    public const float FOCUS_TIME = 1.4f;
    public const float FOCUS_CROSSWALK_X = -4.87f;
    public const float FOCUS_FOBI_X = -5.4f;

    public CrosswalkData? data;
    public Transform? background;
    public NorvaObject? fobi;
    public NorvaObject? sarni;
    public NorvaObject? tavik;
    public List<TrafficLight> trafficLights = new();
    public List<NorvaObject> crosswalks = new();
    public List<RandomCarColor> cars = new();
    public NorvaObject? goButton;
    public List<Transform> stepSpots = new();
    public List<InfoPopup> popups = new();

    int _currentTrafficIndex;
    TrafficLight.EState _trafficLightState;
    bool _narrationDone;
    bool _returned;
    bool _movingNextCrosswalk;
    /// <summary>Fobi walks across because GO is held (not by himself after a blink, nor to the warning line or back).</summary>
    bool _walkingByGo;

    public int CurrentTrafficIndex => _currentTrafficIndex;
    public TrafficLight.EState TrafficLightState => _trafficLightState;
    public bool Returned => _returned;
    public bool MovingNextCrosswalk => _movingNextCrosswalk;
    public bool NarrationDone => _narrationDone;
    public bool FobiWalking => World.Tweens().IsTweening(FOBI_WALKING_ID);

    CrosswalkData.Crosswalk Sheet => data?.Sheet.crosswalk ?? new CrosswalkData.Crosswalk();

    bool PopupOpen => popups.Any(p => p.IsAlive() && p.GameObject.ActiveSelf);

    /// <summary>Fobi waits at (or stands on) a crosswalk with the GO button before him: the only time to cheer him on.</summary>
    bool FobiStands => !_movingNextCrosswalk && !FobiWalking && goButton.IsAlive() && goButton!.GameObject.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        var sheet = Sheet;
        for (var i = 0; i < trafficLights.Count; i++)
            trafficLights[i].Init(i, sheet.green_light_duration, sheet.red_light_duration, sheet.blink_light_duration, OnChangeTraffic);
        goButton?.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (goButton?.UserInput is not { } input) return;
        input.onClickStart.AddListener(OnClickStartGo);
        input.onClickEnd.AddListener(OnClickEndGo);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (goButton?.UserInput is not { } input) return;
        input.onClickStart.RemoveListener(OnClickStartGo);
        input.onClickEnd.RemoveListener(OnClickEndGo);
    }

    public override void NextGame(float delay = 0f)
    {
        var accepted = !GameManager.Instance.gameChanging;
        base.NextGame(delay);
        // A skip while a popup talks: the popup goes with the game instead of closing (and silencing) later.
        if (accepted)
            foreach (var popup in popups)
                if (popup.IsAlive()) popup.GameObject.SetActive(false);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        _narrationDone = false;
        soundController?.PlayBGMByKey("music_40");
        yield return WaitForSeconds.Pooled(1.5f);

        var length = Say("crosswalk_3_1_intro", "narr_crosswalk_game3_01", OnNarrationComplete);
        yield return WaitForSeconds.Pooled(length + 0.5f);

        Say("crosswalk_3_1_go", "narr_crosswalk_game3_02");
        foreach (var light in trafficLights) light.Play();

        var first = 1;
        var last = stepSpots.Count - 1;
        var speed = Sheet.fobi_walk_speed;
        var endingStarted = 0f;
        var endingLength = 0f;
        for (var step = first; step <= last; step++)
        {
            fobi?.PlayAnimation("idle");
            if (step != first)
            {
                soundController?.PlayEffectByKey("eff_bus_game1_zoomin");
                Focus(FOCUS_CROSSWALK_X);
                yield return WaitForSeconds.Pooled(FOCUS_TIME);
            }

            goButton?.SetActive(true);
            StartWaitForGuide(InduceTouchGo);
            var wanted = step;
            yield return new WaitUntil(() => _currentTrafficIndex == wanted);

            soundController?.PlayEffectByKey("eff_bus_game1_zoomin");
            Focus(FOCUS_FOBI_X);
            yield return WaitForSeconds.Pooled(FOCUS_TIME);

            fobi?.PlayAnimation("walk_1");
            if (step == last)
            {
                fobi?.Transform.LocalMoveYTo(0.2f, 3f);
                endingStarted = Time.Time;
                endingLength = Say("crosswalk_3_1_ending", "narr_crosswalk_game3_ending", () => _narrationDone = true);
            }

            soundController?.PlayEffectLoopWithInterval("eff_step", 0.3f);
            if (background.IsAlive() && _currentTrafficIndex < stepSpots.Count && stepSpots[_currentTrafficIndex].IsAlive())
                yield return background!.MoveTo(stepSpots[_currentTrafficIndex].Position, speed).SetSpeedBased().WaitForCompletion();

            _movingNextCrosswalk = false;
            soundController?.StopEffectLoopWithInterval("eff_step");
        }

        fobi?.PlayAnimation("ending");
        sarni?.PlayAnimation("ending");
        tavik?.PlayAnimation("ending");
        if (fobi.IsAlive()) fobi!.Transform.LocalMoveXTo(fobi.Transform.LocalPosition.X + ENDING_OFFSET_X, speed).SetSpeedBased();
        if (background.IsAlive())
            yield return background!.LocalMoveXTo(background!.LocalPosition.X + ENDING_OFFSET_X, speed).SetSpeedBased().WaitForCompletion();

        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        // No end callback comes for a narration that did not play or was cut off: its length is the fallback.
        yield return new WaitUntil(() => _narrationDone || Time.Time - endingStarted >= endingLength);
        NextGame(1f);
    }

    /// <summary>Moves the street and Fobi together by <paramref name="dx"/> over the focus time.</summary>
    void Focus(float dx)
    {
        if (background.IsAlive()) background!.MoveXTo(background!.Position.X + dx, FOCUS_TIME);
        if (fobi.IsAlive()) fobi!.Transform.MoveXTo(fobi.Transform.Position.X + dx, FOCUS_TIME);
    }

    // ---- the lights ---------------------------------------------------------------------------------------

    /// <summary>Each light reports here as a phase starts: its car acts, and the current light steers the game.</summary>
    public void OnChangeTraffic(int trafficIndex, TrafficLight.EState state)
    {
        var current = trafficIndex == _currentTrafficIndex;
        if (current)
        {
            _returned = false;
            _trafficLightState = state;
        }
        var car = trafficIndex < cars.Count ? cars[trafficIndex] : null;
        switch (state)
        {
            case TrafficLight.EState.Green: GreenLight(car, current); break;
            case TrafficLight.EState.Red: RedLight(car, current); break;
            case TrafficLight.EState.Blink: BlinkLight(current); break;
        }
    }

    void GreenLight(RandomCarColor? car, bool current)
    {
        if (car.IsAlive())
        {
            car!.Run(true);
            car.Transform.MoveYTo(CAR_STOP_Y, Sheet.car_speed_stop).SetSpeedBased().SetEase(data?.CrossWalkCarStopEase)
                .OnComplete(car.Stop);
        }
        if (!current || PopupOpen) return;
        soundController?.PlayEffectByKey("eff_bicycle_game3_trafficlight");
        ClearInduceTouchGo();
        StartWaitForGuide(InduceTouchGo);
        if (World.Tweens().IsTweening(BLINK_LINE_ID))
        {
            World.Tweens().Kill(BLINK_LINE_ID);
            CurrentCrosswalk?.ShowImage("normal");
        }
    }

    void RedLight(RandomCarColor? car, bool current)
    {
        soundController?.StopEffectLoopWithInterval("eff_bicycle_game3_trafficlight_greenblink");
        if (car.IsAlive())
        {
            car!.Run(false);
            car.Transform.MoveYTo(CAR_END_Y, Sheet.car_speed_start).SetSpeedBased().SetEase(data?.CrossWalkCarStartEase)
                .OnComplete(() =>
                {
                    var p = car.Transform.Position;
                    car.Transform.Position = new Vector3(p.X, CAR_START_Y, p.Z);
                });
        }
        if (!current || PopupOpen) return;
        soundController?.PlayEffectByKey("eff_bicycle_game3_trafficlight");
        soundController?.PlayEffectByKey("eff_car");
        if (_movingNextCrosswalk) return;
        StopWaitForGuide();
        ClearInduceTouchGo();
    }

    void BlinkLight(bool current)
    {
        if (!current || PopupOpen) return;
        soundController?.PlayEffectLoopWithInterval("eff_bicycle_game3_trafficlight_greenblink", 0f);
        StopWaitForGuide();
        ClearInduceTouchGo();
        if (!fobi.IsAlive()) return;
        var x = fobi!.Transform.Position.X;
        // A late press on green leaves Fobi short of the warning line as the blink starts: he must not walk on
        // into the red, so a walk begun on GO (or a stop off the start line) counts as being on the crosswalk.
        var leftStartLine = _walkingByGo || (x > CROSS_WALK_START_X + 0.01f && FobiStands);
        if ((!leftStartLine && x <= CROSSWALK_WARNING_X) || x >= CROSSWALK_END_X) return;
        World.Tweens().Kill(FOBI_WALKING_ID);
        _walkingByGo = false;
        ClearInduceTouchGo();
        if (_movingNextCrosswalk) return;
        soundController?.PlayEffectByKey("eff_crosswalk_game3_greenflicker");
        soundController?.PlayEffectByKey("eff_crosswalk_game3_bangbang");
        var progress = (x - CROSS_WALK_START_X) / (CROSSWALK_END_X - CROSS_WALK_START_X);
        if (progress < Sheet.return_progress_ratio)
        {
            ResetNarrationComplete();
            Say("crosswalk_3_1_back", "narr_bicycle_game3_13", OnNarrationComplete);
            ReturnToStartPosition();
            BlinkCrossWalkStartLine();
        }
        else MoveToGoalPosition();
    }

    NorvaObject? CurrentCrosswalk => _currentTrafficIndex < crosswalks.Count ? crosswalks[_currentTrafficIndex] : null;

    // ---- the GO button ------------------------------------------------------------------------------------

    void OnClickStartGo()
    {
        if (_returned || FobiWalking) return;
        if (_trafficLightState == TrafficLight.EState.Red && !IsNarrationComplete) return;
        StopWaitForGuide();
        ClearInduceTouchGo();
        soundController?.PlayEffectByKey("eff_btn");
        goButton?.ShowImage("pressed");
        switch (_trafficLightState)
        {
            case TrafficLight.EState.Green:
                MoveToGoalPosition();
                _walkingByGo = true;
                break;
            case TrafficLight.EState.Blink:
                MoveToWarningPosition(() =>
                {
                    ResetNarrationComplete();
                    Say("crosswalk_3_1_back", "narr_bicycle_game3_13", OnNarrationComplete);
                    soundController?.PlayEffectByKey("eff_crosswalk_game3_greenflicker");
                    ReturnToStartPosition();
                    BlinkCrossWalkStartLine();
                });
                break;
            case TrafficLight.EState.Red:
                MoveToWarningPosition(() =>
                {
                    Say("crosswalk_3_1_red", "narr_bicycle_game3_12");
                    soundController?.PlayEffectByKey("eff_crosswalk_game3_red");
                    ReturnToStartPosition();
                    BlinkCrossWalkStartLine();
                });
                break;
        }
    }

    void OnClickEndGo()
    {
        // Letting go stops a walk begun on GO whatever the light shows; a walk Fobi finishes by himself goes on.
        if (_trafficLightState == TrafficLight.EState.Green || _walkingByGo)
        {
            _walkingByGo = false;
            World.Tweens().Kill(FOBI_WALKING_ID);
            soundController?.StopEffectLoopWithInterval("eff_step");
            goButton?.ShowImage("normal");
            fobi?.PlayAnimation("idle");
        }
        StartWaitForGuide(InduceTouchGo);
    }

    // ---- Fobi's moves -------------------------------------------------------------------------------------

    void MoveToGoalPosition()
    {
        if (!fobi.IsAlive()) return;
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.3f);
        fobi!.PlayAnimation("walk_2");
        fobi.FlipAxisY(false);
        fobi.Transform.MoveXTo(CROSSWALK_END_X, Sheet.fobi_walk_speed).SetSpeedBased().SetId(FOBI_WALKING_ID).OnComplete(() =>
        {
            _walkingByGo = false;
            fobi.PlayAnimation("idle");
            soundController?.StopEffectLoopWithInterval("eff_step");
            goButton?.ShowImage("normal");
            goButton?.SetActive(false);
            ShowPopup();
        });
    }

    void ShowPopup()
    {
        void Closed()
        {
            soundController?.StopAllEffect();
            _movingNextCrosswalk = true;
            _currentTrafficIndex++;
        }
        var popup = _currentTrafficIndex < popups.Count ? popups[_currentTrafficIndex] : null;
        ContentArt.Say(narrText, $"crosswalk_3_1_rule_{_currentTrafficIndex + 1}");
        if (popup.IsAlive()) popup!.Open(Closed);
        else Closed();
    }

    void MoveToWarningPosition(Action then)
    {
        if (!fobi.IsAlive()) return;
        fobi!.PlayAnimation("walk_2");
        fobi.FlipAxisY(false);
        World.Tweens().Kill(FOBI_WALKING_ID);
        fobi.Transform.MoveXTo(CROSSWALK_WARNING_X, Sheet.fobi_walk_speed).SetSpeedBased().SetId(FOBI_WALKING_ID).OnComplete(then);
    }

    void ReturnToStartPosition()
    {
        _returned = true;
        if (!fobi.IsAlive()) return;
        soundController?.PlayEffectLoopWithInterval("eff_step", 3f);
        fobi!.PlayAnimation("walk_2");
        fobi.FlipAxisY(true);
        fobi.Transform.MoveXTo(CROSS_WALK_START_X, Sheet.fobi_run_speed).SetSpeedBased().SetId(FOBI_WALKING_ID).OnComplete(() =>
        {
            fobi.FlipAxisY(false);
            fobi.PlayAnimation("idle");
            soundController?.StopEffectLoopWithInterval("eff_step");
            goButton?.ShowImage("normal");
        });
    }

    void BlinkCrossWalkStartLine()
    {
        World.Tweens().Kill(BLINK_LINE_ID);
        var line = CurrentCrosswalk;
        if (!line.IsAlive()) return;
        var wait = Sheet.blink_light_duration / 6f;
        World.Tweens().Sequence()
            .AppendCallback(() => line!.ShowImage("red"))
            .AppendInterval(wait)
            .AppendCallback(() => line!.ShowImage("normal"))
            .AppendInterval(wait)
            .SetLoops(3)
            .SetId(BLINK_LINE_ID)
            .SetTarget(line!.Transform);
    }

    // ---- the GO hint --------------------------------------------------------------------------------------

    void InduceTouchGo()
    {
        if (FobiWalking) return;
        if (_trafficLightState != TrafficLight.EState.Green || !FobiStands)
        {
            StartWaitForGuide(InduceTouchGo);
            return;
        }
        soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1f);
        fobi?.PlayAnimation("cheer");
        if (goButton.IsAlive()) goButton!.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(goButton);
    }

    void ClearInduceTouchGo()
    {
        soundController?.StopEffectLoopWithInterval("narr_fobi_cheer_01~04", "eff_scaling");
        if (goButton.IsAlive())
        {
            World.Tweens().Kill(goButton!);
            goButton!.Transform.LocalScale = Vector3.One;
        }
        if (fobi.IsAlive() && fobi!.CurrentAnimationName(0) == "cheer") fobi.PlayAnimation("idle");
    }
}
