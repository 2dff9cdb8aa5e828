/*
 * Runs a catching game whose difficulty follows a gauge. Awake picks the toy, applies the first
 * level and registers the later ones as slider events; OnEnable then subscribes to that toy, the
 * slider and both generators. Objects made by the generators are sent down by Fall, and Update
 * tests them against the toy's bounds, where a drop adds progress and a germ starts the blink that
 * suspends both tests. Progress leads back to SetLevelData, and a full gauge to OnFullChargeGauge,
 * which clears the field and ends in Celebrate and NextGame.
 */
using Engine.Animation;
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// Game 2-2: water drops and germs fall; the child drags the dirty bath toy left and right to catch the drops and
/// dodge the germs. Each caught drop fills the washing gauge by one, and the gauge's levels (from the sheet) make
/// the toy look cleaner and the fall livelier. A germ makes the toy blink, and a blinking toy catches nothing.
/// </summary>
public sealed class BathRoom2_2 : GameBase
{
    /// <summary>How far a drop or germ falls, units.</summary>
    public const float FALL_DISTANCE = 10f;
    /// <summary>The toy's picture once it is clean.</summary>
    public const int CLEAN_PICTURE = 3;

    public BathRoomData? data;
    public SmoothSlider? sliderUI;
    public NorvaObjectGenerator? waterdropGenerator;
    public NorvaObjectGenerator? virusGenerator;
    public BoxCollider2D? destroyArea;
    public NorvaObject[] toys = Array.Empty<NorvaObject>();
    public Transform? waterEffect;
    public GameObject? endingEffect;
    public GameObject? dropEffect;

    NorvaObject? _currentToy;
    /// <summary>
    /// Scaled by the drag hint and used as that tween's id, while the catch bounce scales the toy
    /// itself under the toy's id; so either can be killed without the other.
    /// </summary>
    Transform? _toyRoot;
    int _toyNum;
    /// <summary>
    /// Read when an object is created, so a level change leaves those already falling at their old
    /// speed.
    /// </summary>
    float _dropSpeedMin, _dropSpeedMax;
    /// <summary>
    /// Makes the ending run once, even if the slider reports a full charge again.
    /// </summary>
    bool _fullHandled;

    /// <summary>The toy washed in this pass.</summary>
    public NorvaObject? CurrentToy => _currentToy;
    public int ToyNum => _toyNum;

    protected override void Awake()
    {
        base.Awake();
        _toyNum = BathRoomEnding.StoredToyNum(World);
        // A stored number past the end of the array gives no toy, which is why later uses test for
        // null.
        _currentToy = _toyNum < toys.Length ? toys[_toyNum] : null;
        // Parented with its world position kept, so the effect follows the toy as it is dragged.
        if (_currentToy.IsAlive() && waterEffect.IsAlive()) waterEffect!.SetParent(_currentToy!.Transform, true);
        foreach (var toy in toys) toy?.SetActive(false);
        if (_currentToy.IsAlive())
        {
            _currentToy!.SetActive(true);
            _toyRoot = _currentToy.Transform.Find("Root");
            if (_currentToy.UserInput is { } input) input.Interatable = false;
        }
        if (sliderUI.IsAlive())
        {
            sliderUI!.GameObject.FadeChildren(0f, 0f);
            // The gauge needs at least one step, so missing data gives a gauge that a single drop
            // fills.
            sliderUI.Init(MathF.Max(1, data?.Sheet.clean_toy.gauge_max ?? 1));
        }
        var levels = data?.Sheet.clean_toy_levels;
        // Without a level the washing still runs, on the sheet record's defaults.
        SetLevelData(levels is { Count: > 0 } ? levels[0] : new BathRoomData.CleanToyLevel());
        if (levels != null)
            for (var i = 1; i < levels.Count; i++)
            {
                // A local per pass gives each lambda its own level; capturing i would leave them
                // sharing its final value, levels.Count, which is out of range.
                var level = levels[i];
                sliderUI?.AddEvent(level.gauge_ratio, () => SetLevelData(level));
            }
        if (levels is not { Count: > 0 }) Log.Warning("BathRoom2_2: clean_toy_levels is empty; default level used");
        GeneratorInBox(waterdropGenerator);
        GeneratorInBox(virusGenerator);
    }

    /// <summary>
    /// Uses the box on the generator's own object as the area where new objects appear. A generator
    /// without a box is left without this setup.
    /// </summary>
    static void GeneratorInBox(NorvaObjectGenerator? generator)
    {
        if (!generator.IsAlive()) return;
        var box = generator!.GetComponent<BoxCollider2D>();
        if (box != null) generator.Init(new PositionGetter_RandomPointInBounds(box.Bounds));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_currentToy?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartToy);
            input.onClickEnd.AddListener(OnClickEndToy);
            input.onDrag.AddListener(OnDragToy);
        }
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged += OnFullChargeGauge;
        if (waterdropGenerator.IsAlive()) waterdropGenerator!.OnObjectCreate += OnWaterDropCreate;
        if (virusGenerator.IsAlive()) virusGenerator!.OnObjectCreate += OnVirusCreate;
    }

    /// <summary>
    /// Mirrors OnEnable, so enabling again doesn't count a created object or a full gauge twice.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _currentToy?.UserInput?.RemoveAllListeners();
        if (sliderUI.IsAlive()) sliderUI!.OnFullCharged -= OnFullChargeGauge;
        if (waterdropGenerator.IsAlive()) waterdropGenerator!.OnObjectCreate -= OnWaterDropCreate;
        if (virusGenerator.IsAlive()) virusGenerator!.OnObjectCreate -= OnVirusCreate;
    }

    protected override void Start() => StartCoroutine(CStart());

    /// <summary>
    /// Holds back touch, hint and falling objects for the first 1.5 s, then starts them together
    /// while the gauge fades in.
    /// </summary>
    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_56");
        yield return WaitForSeconds.Pooled(1.5f);
        if (_currentToy?.UserInput is { } input) input.Interatable = true;
        StartWaitForGuide(InduceDragToy);
        ContentArt.Say(narrText, "bath_2_2");
        soundController?.PlayEffectByKey("narr_bathroom_game2_03");
        waterdropGenerator?.Play();
        virusGenerator?.Play();
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(1f, 1f);
    }

    /// <summary>
    /// Called at the start and again from the gauge's events. The data's range check keeps
    /// clean_step within 0 to 2, which leaves CLEAN_PICTURE for the finished toy.
    /// </summary>
    public void SetLevelData(BathRoomData.CleanToyLevel level)
    {
        if (virusGenerator.IsAlive()) virusGenerator!.limit = level.virus_count;
        _currentToy?.ShowImage(level.clean_step);
        _dropSpeedMin = level.drop_speed_min;
        _dropSpeedMax = level.drop_speed_max;
        if (waterdropGenerator.IsAlive())
        {
            waterdropGenerator!.genTime = level.water_gen_interval;
            waterdropGenerator.deviation = level.devation;
        }
    }

    // ---- the toy ------------------------------------------------------------------------------------------

    public void InduceDragToy()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 0.6f);
        // Pulses without end, so it has to be killed through its id; OnClickStartToy does that.
        if (_toyRoot.IsAlive()) _toyRoot!.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(_toyRoot);
    }

    void OnClickStartToy()
    {
        if (_toyRoot.IsAlive() && World.Tweens().IsTweening(_toyRoot!))
        {
            World.Tweens().Kill(_toyRoot!);
            // A killed pulse stops at whatever size it had reached, up to 1.1, so the scale is put
            // back by hand.
            _toyRoot!.LocalScale = Vector3.One;
        }
        StopWaitForGuide();
        soundController?.StopEffectLoopWithInterval("eff_scaling");
    }

    void OnClickEndToy() => StartWaitForGuide(InduceDragToy);

    void OnDragToy() { }

    // ---- drops and germs ----------------------------------------------------------------------------------

    void OnWaterDropCreate(NorvaObject drop) => Fall(drop);

    void OnVirusCreate(NorvaObject germ)
    {
        Fall(germ);
        soundController?.PlayEffectByKey("eff_bathroom_game2_germ");
    }

    /// <summary>
    /// Marks the object as catchable and sends it down from where it appeared. In the collision
    /// tests hp 1 means still in play and 0 already hit.
    /// </summary>
    void Fall(NorvaObject obj)
    {
        obj.hp = 1;
        // Units per second: at the default first level, 1.6 to 2.0, the 10 units take 6.25 to 5 s.
        // The floor of 0.1 keeps a speed of zero from leaving an object hanging.
        var v = MathF.Max(0.1f, Random.Range(_dropSpeedMin, _dropSpeedMax));
        obj.Transform.MoveTo(new Vector3(0, -FALL_DISTANCE, 0), v).SetRelative().SetSpeedBased();
    }

    protected override void Update()
    {
        // A full gauge ends the tests, so objects still fading out can neither be caught nor make
        // the toy blink.
        if (!sliderUI.IsAlive() || sliderUI!.IsFullCharged()) return;
        UpdateCollisionWaterDrop();
        UpdateCollisionVirus();
    }

    /// <summary>
    /// Handles at most one catch or one landing per call and then returns, so the scan doesn't go
    /// on over a list it has just changed; the rest wait for the next frame.
    /// </summary>
    public void UpdateCollisionWaterDrop()
    {
        if (!waterdropGenerator.IsAlive() || !_currentToy.IsAlive() || _currentToy!.Blinking) return;
        var toyBounds = _currentToy.GetCollisionBounds();
        var live = waterdropGenerator!.activeList;
        for (var i = 0; i < live.Count; i++)
        {
            var drop = live[i];
            if (!drop.IsAlive() || drop.hp == 0) continue;
            // Tested before the band, so a drop touching both the toy and the band counts as
            // caught.
            if (drop.GetCollisionBounds().Intersects(toyBounds))
            {
                soundController?.PlayEffectByKey("eff_bathroom_game2_waterdrop");
                // The drop can overlap the toy for several more frames; without this it would add
                // progress in each of them.
                drop.hp = 0;
                drop.Animator?.SetBool("hit", true);
                sliderUI?.AddProgress(1, 0.3f);
                var at = _currentToy.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
                World.Tweens().Kill(_currentToy);
                // Two yoyo loops make one trip to 0.55 and back to the size the toy had when the
                // bounce began.
                _currentToy.Transform.ScaleTo(0.55f, 0.2f).SetLoops(2, LoopType.Yoyo).SetId(_currentToy);
                return;
            }
            if (InBand(drop))
            {
                if (dropEffect.IsAlive() && drop.Transform.Parent != null)
                {
                    var splash = World.Instantiate(dropEffect!, drop.Transform.Parent);
                    // The splash takes its place from the drop, so it is made before the drop is
                    // removed.
                    splash.Transform.Position = drop.Transform.Position;
                    splash.SetActive(true);
                }
                waterdropGenerator.RemoveObjectFromList(drop);
                return;
            }
        }
    }

    /// <summary>
    /// Runs after the drop test, so a drop caught in the same frame still counts even if a germ
    /// hits now.
    /// </summary>
    public void UpdateCollisionVirus()
    {
        if (!virusGenerator.IsAlive() || !_currentToy.IsAlive() || _currentToy!.Blinking) return;
        var toyBounds = _currentToy.GetCollisionBounds();
        var live = virusGenerator!.activeList;
        for (var i = 0; i < live.Count; i++)
        {
            var germ = live[i];
            if (!germ.IsAlive() || germ.hp == 0) continue;
            if (germ.GetCollisionBounds().Intersects(toyBounds))
            {
                soundController?.PlayEffectByKey("eff_bathroom_game2_germtoy");
                // Spends the germ, or it could start another blink if it still overlapped when
                // this one ended.
                germ.hp = 0;
                germ.PlayAnimation("joy");
                _currentToy.Blink(0.1f, 0.5f, 3);
                return;
            }
            if (InBand(germ))
            {
                virusGenerator.RemoveObjectFromList(germ);
                return;
            }
        }
    }

    /// <summary>
    /// Tests the object's position as a point, not its bounds, so an object counts as landed once
    /// that point is inside the box.
    /// </summary>
    bool InBand(NorvaObject obj)
    {
        if (!destroyArea.IsAlive()) return false;
        var p = obj.Transform.Position;
        return destroyArea!.OverlapPoint(new Vector2(p.X, p.Y));
    }

    void OnFullChargeGauge()
    {
        if (_fullHandled) return;
        _fullHandled = true;
        soundController?.StopAllEffectLoopWithInterval();
        StopWaitForGuide();
        foreach (var generator in new[] { waterdropGenerator, virusGenerator })
        {
            if (!generator.IsAlive()) continue;
            // Stopped before the clearing, so no new object appears while the old ones fade.
            generator!.Stop();
            generator.DestroyAllWithFade(0.5f);
        }
        if (_currentToy?.UserInput is { } input) input.Interatable = false;
        _currentToy?.ShowImage(CLEAN_PICTURE);
        if (waterEffect.IsAlive()) waterEffect!.GameObject.SetActive(false);
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(0f, 0.5f);
        soundController?.PlayEffectByKey("eff_bathroom_game2_bigger");
        if (!_currentToy.IsAlive()) return;
        // A bounce left from the last catch would fight the growth to full size over the same
        // scale.
        World.Tweens().Kill(_currentToy!);
        World.Tweens().Sequence()
            .Append(_currentToy!.Transform.ScaleTo(1f, 0.5f))
            .Join(_currentToy.Transform.MoveTo(Vector3.Zero, 0.5f))
            .OnComplete(Celebrate);
    }

    void Celebrate()
    {
        soundController?.PlayEffectByKey("eff_twinkle");
        if (endingEffect.IsAlive()) endingEffect!.SetActive(true);
        NorvaEffect.Instance.ShowCleanEffectOnScreen();
        soundController?.PlayEffectByKey("eff_bathroom_game1_shine");
        var length = Say("bath_2_2_done", "narr_bathroom_game2_04");
        // Leaves one second of quiet after the narration, whose length Say returns.
        NextGame(length + 1f);
    }
}
