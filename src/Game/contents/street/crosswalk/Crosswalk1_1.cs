/*
 * Leads the child from dark lamps to the ending through a chain of callbacks. CStart opens the
 * lamps to touch, the second tap schedules StartDragGame, the panel's arrival opens the
 * pictograms, and the second placement goes through OnPlacedNarrationEnd to CEnding and NextGame.
 * Two counters, each compared with LAMP_COUNT, decide when a phase is over. Meanwhile CStart stays
 * alive as the blink loop over the list that PlacePictogram fills. Tweens carry their lamp or
 * pictogram as id, so a later step can kill them by that object.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// Game 1 of the crosswalk: the pedestrian light's red and green lamps are dark; the child taps each to light it,
/// then drags each pictogram from the panel onto its lamp. Lamps that got their pictogram blink together.
/// Touch input is held while a placed pictogram's narration plays or a missed one glides back; the hold always
/// ends with its narration, with the clip's length when no end comes, and with the piece.
/// </summary>
public sealed class Crosswalk1_1 : GameBase
{
    public const float PANEL_APPEAR_X = 5.07f;
    /// <summary>
    /// Used with SetSpeedBased, so it is a speed and not a duration: a way of 2 units takes 0.5
    /// seconds.
    /// </summary>
    public const float PANEL_SPEED = 4f;
    public const float BLINK_INTERVAL = 0.5f;
    public const int LAMP_COUNT = 2;

    public NorvaObject? fobi;
    public NorvaObject? redLight;
    public NorvaObject? greenLight;
    public Transform? panel;
    public NorvaObject[] items = Array.Empty<NorvaObject>();
    public WaveItem? waveItem;

    Vector3 _panelStartPosition;
    int _lightOnCount;
    int _dragPictogramCount;
    List<NorvaObject> _completeLightList = new();
    bool _holdsInput;
    /// <summary>
    /// Number of the current narration hold. It rises when a hold begins and again when it ends, so
    /// a late callback of an ended hold no longer matches.
    /// </summary>
    int _holdGeneration;

    public int LightOnCount => _lightOnCount;
    public int DragPictogramCount => _dragPictogramCount;
    public IReadOnlyList<NorvaObject> CompleteLights => _completeLightList;
    /// <summary>True while this piece holds touch input paused.</summary>
    public bool HoldsInput => _holdsInput;

    /// <summary>
    /// Evaluated anew on each use, red before green, leaving out a lamp that is unset or destroyed.
    /// Where a search could match both, red wins.
    /// </summary>
    IEnumerable<NorvaObject> Lamps
    {
        get
        {
            if (redLight.IsAlive()) yield return redLight!;
            if (greenLight.IsAlive()) yield return greenLight!;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Taken before the panel first slides in; the same position is its goal when it leaves
        // after the last placement.
        if (panel.IsAlive()) _panelStartPosition = panel!.Position;
        foreach (var item in items)
        {
            // Pictograms stay untouchable until OnPanelShown, so none can be dragged during the
            // lamp phase.
            SetTouch(item, false);
            waveItem?.Add(item.Transform);
        }
        waveItem?.Shuffle();
        foreach (var lamp in Lamps)
        {
            lamp.ShowImage("off");
            SetTouch(lamp, false);
        }
        _completeLightList = new List<NorvaObject>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var lamp in Lamps)
        {
            var l = lamp;
            lamp.UserInput?.onClickStart.AddListener(() => OnClickStartOffLight(l));
        }
        foreach (var item in items)
        {
            var i = item;
            item.UserInput?.onClickStart.AddListener(() => OnClickStartDragItem(i));
            item.UserInput?.onClickEnd.AddListener(() => OnClickEndDragItem(i));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The handlers were added as lambdas that nobody keeps, so they cannot be removed one by
        // one. Clearing the lists also keeps a later OnEnable from adding a second set beside the
        // first.
        foreach (var lamp in Lamps) lamp.UserInput?.RemoveAllListeners();
        foreach (var item in items) item.UserInput?.RemoveAllListeners();
        // A skip or a scene change during a hold must not leave the whole game without touch.
        ResumeInput();
    }

    protected override void OnDestroy()
    {
        ResumeInput();
        base.OnDestroy();
    }

    public override void NextGame(float delay = 0f)
    {
        base.NextGame(delay);
        // On the normal way from CEnding the hold has already ended and this does nothing; it
        // matters when the piece is left in the middle of a hold.
        ResumeInput();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);

        StartWaitForGuide(InduceTouch);
        // Touch opens before the first narration is spoken, so a lamp can be lit during it. That
        // is why the lamps are checked again afterwards.
        foreach (var lamp in Lamps) SetTouch(lamp, true);
        yield return SayAndWait("crosswalk_1_1_light", "narr_crosswalk_game1_01", 0.5f);

        // A lamp tapped already has its own narration; the reminder would talk over it.
        if (Lamps.All(l => l.UserInput?.Interatable == true))
        {
            Say("crosswalk_1_1_tap", "narr_crosswalk_game1_02", OnNarrationComplete);
        }
        var on3 = true;
        while (true)
        {
            // One shared phase keeps the lamps in step: a lamp that joins showing "on2" falls in
            // at the next tick, at most 0.5 seconds later. The list is walked without a yield
            // inside, so a placement cannot change it halfway through.
            foreach (var lamp in _completeLightList) lamp.ShowImage(on3 ? "on3" : "on2");
            on3 = !on3;
            yield return WaitForSeconds.Pooled(BLINK_INTERVAL);
        }
    }

    /// <summary>The first of the red and green lamp whose tag is <paramref name="tag"/>, or null.</summary>
    public NorvaObject? GetLightByTag(string tag) => Lamps.FirstOrDefault(l => l.GameObject.Tag == tag);

    // ---- the lamps ---------------------------------------------------------------------------------------

    void InduceTouch()
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        fobi?.PlayAnimation("cheer");
        // Only lamps still dark pulse. The tween loops without end, so it runs until StopPulse
        // kills it by its id.
        foreach (var lamp in Lamps)
            if (lamp.CurrentImageName() == "off")
                lamp.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(lamp);
    }

    void CancelTouchHint()
    {
        soundController?.StopAllEffectLoopWithInterval();
        fobi?.PlayAnimation("idle");
        foreach (var lamp in Lamps) StopPulse(lamp);
    }

    void OnClickStartOffLight(NorvaObject lamp)
    {
        StopWaitForGuide(CancelTouchHint);
        soundController?.PlayEffectByKey("eff_btn");
        StopPulse(lamp);
        // A lit lamp takes no further taps, so it raises the count only once and the count reaches
        // LAMP_COUNT with the second lamp.
        SetTouch(lamp, false);
        lamp.ShowImage("on1");
        fobi?.PlayAnimation("joy", "idle");
        NorvaEffect.Instance.ShowBling(Flat(lamp.Transform.Position));
        _lightOnCount++;
        soundController?.PlayEffectByKey("eff_fobi_joy_01~04");

        // Stays 0 for a lamp whose name starts with neither colour; the drag game then follows
        // without a wait for narration.
        var delay = 0f;
        if (lamp.Name.StartsWith("Red"))
        {
            delay = Say("crosswalk_1_1_red", "narr_crosswalk_game1_03");
        }
        else if (lamp.Name.StartsWith("Green"))
        {
            delay = Say("crosswalk_1_1_green", "narr_crosswalk_game1_04");
        }

        // After the first lamp the hint timer starts again for the other one. After the second,
        // the drag game waits for the length of that lamp's narration, so the next instruction
        // does not talk over it.
        if (_lightOnCount < LAMP_COUNT) StartWaitForGuide(InduceTouch);
        else DelayCallback(delay, StartDragGame);
    }

    // ---- the pictograms ----------------------------------------------------------------------------------

    void StartDragGame()
    {
        Say("crosswalk_1_1_drag", "narr_crosswalk_game1_05");
        soundController?.PlayEffectByKey("eff_stickerbarup");
        if (!panel.IsAlive())
        {
            OnPanelShown();
            return;
        }
        panel!.MoveXTo(PANEL_APPEAR_X, PANEL_SPEED).SetSpeedBased().OnComplete(OnPanelShown);
    }

    void OnPanelShown()
    {
        foreach (var item in items)
        {
            SetTouch(item, true);
            // The glide back after a miss ends at this saved position, so it is taken only once
            // the panel stands still; saved earlier, it would be wrong for a pictogram that
            // travels with the panel.
            item.SaveStartPosition();
        }
        StartWaitForGuide(InduceDragPictogram);
    }

    void InduceDragPictogram()
    {
        soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        fobi?.PlayAnimation("cheer");
        waveItem?.Play();
    }

    void CancelDragHint()
    {
        soundController?.StopAllEffectLoopWithInterval();
        fobi?.PlayAnimation("idle");
        waveItem?.Stop();
    }

    void OnClickStartDragItem(NorvaObject item)
    {
        StopWaitForGuide(CancelDragHint);
        soundController?.PlayEffectByKey("eff_btn");
        item.ShowImage("selected");
        item.GameObject.IncreaseZOrderRecursive(1);
        item.Transform.ScaleTo(1.3f, 0.15f).SetId(item);
        // The hint finds the lamp by tag, while the drop compares names. A pictogram must
        // therefore share both its tag and its name with its lamp.
        GetLightByTag(item.GameObject.Tag)?.ShowImage("hint");
    }

    void OnClickEndDragItem(NorvaObject item)
    {
        var at = item.Transform.Position;
        // Its own lamp under the pictogram or the finger wins over another lamp there.
        var correct = Lamps.FirstOrDefault(l => l.Name == item.Name && DropSpot.Holds(l.CollisionCollider, at));
        // Example: the red pictogram dropped on the green lamp leaves correct null and over green,
        // so Fobi is sad before it glides back. Dropped beside both lamps, over is null too and it
        // only glides back.
        var over = correct ?? Lamps.FirstOrDefault(l => DropSpot.Holds(l.CollisionCollider, at));

        // Held from the moment of release, so no other pictogram can be picked up during the
        // glide. A miss ends the hold after 0.2 seconds, a hit only after the narration.
        PauseInput();
        item.GameObject.DecreaseZOrderRecursive(1);
        // Ends the growth to 1.3 if the finger let go within its 0.15 seconds; otherwise it would
        // work against the scaling started below.
        World.Tweens().Kill(item);
        if (correct != null)
        {
            PlacePictogram(item, correct);
            return;
        }

        StartWaitForGuide(InduceDragPictogram);
        // Takes back the "hint" picture set when the drag began. After a hit, "on2" replaces it
        // instead.
        GetLightByTag(item.GameObject.Tag)?.ShowImage("on1");
        if (over != null)
        {
            soundController?.PlayEffectByKey("eff_fobi_sad_01~04");
            fobi?.PlayAnimation("sad", "idle");
        }
        soundController?.PlayEffectByKey("eff_return");
        item.Transform.ScaleTo(1f, 0.2f).SetId(item);
        item.Transform.MoveTo(item.StartPosition, 0.2f).SetId(item).OnComplete(() =>
        {
            ResumeInput();
            item.ShowImage("normal");
        });
    }

    void PlacePictogram(NorvaObject item, NorvaObject lamp)
    {
        soundController?.PlayEffectByKey("eff_fobi_joy_01~04");
        fobi?.PlayAnimation("joy", "idle");
        // Keeps the world position, so the pictogram does not jump when it changes parent and the
        // glide starts where it was dropped.
        item.Transform.SetParent(lamp.Transform, true);
        item.Transform.ScaleTo(0.6f, 0.2f).SetId(item);
        item.Transform.MoveTo(lamp.Transform.Position, 0.2f).SetId(item).OnComplete(() =>
        {
            // The pictogram's own touch is never switched off; hiding the object takes it out of
            // play, and the lamp's "on2" picture takes over.
            item.SetActive(false);
            _completeLightList.Add(lamp);
            lamp.ShowImage("on2");
            NorvaEffect.Instance.ShowBling(Flat(lamp.Transform.Position));
            waveItem?.Remove(item.Transform);

            _dragPictogramCount++;
            // The panel leaves at once with the last placement, while the ending waits until that
            // narration is over.
            if (_dragPictogramCount == LAMP_COUNT)
            {
                soundController?.PlayEffectByKey("eff_stickerbardown");
                panel?.MoveTo(_panelStartPosition, PANEL_SPEED).SetSpeedBased();
            }

            var red = lamp.Name.StartsWith("Red");
            var green = lamp.Name.StartsWith("Green");
            if (red) ContentArt.Say(narrText, "crosswalk_1_1_red_done");
            if (green) ContentArt.Say(narrText, "crosswalk_1_1_green_done");
            var key = red ? "narr_crosswalk_game1_06" : green ? "narr_crosswalk_game1_07" : null;
            // Whichever comes first, the narration's end or its length (at once when nothing plays), goes on once.
            var generation = ++_holdGeneration;
            void Done()
            {
                // Example: the first placement gets generation 1. The first call to Done finds 1
                // and raises it to 2, so the second call finds 2 and returns. The next placement
                // gets 3.
                if (generation != _holdGeneration) return;
                _holdGeneration++;
                OnPlacedNarrationEnd();
            }
            var length = key != null ? Say(null, key, Done) : 0f;
            DelayCallback(length, Done);
        });
    }

    void OnPlacedNarrationEnd()
    {
        // Input comes back before the branch, so it is free both for the next drag and during the
        // ending.
        ResumeInput();
        if (_dragPictogramCount < LAMP_COUNT)
        {
            StartWaitForGuide(InduceDragPictogram);
            return;
        }
        fobi?.PlayAnimation("ending");
        StartCoroutine(CEnding());
    }

    IEnumerator CEnding()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_crosswalk_game1_ending");
        yield return SayAndWait("crosswalk_1_1_done", "narr_crosswalk_game1_08", 1f);
        NextGame(0f);
    }

    // ---- helpers -----------------------------------------------------------------------------------------

    void PauseInput()
    {
        _holdsInput = true;
        InputManager.Instance.Pause = true;
    }

    /// <summary>Ends this piece's hold on touch input; a pause set by someone else is left alone.</summary>
    void ResumeInput()
    {
        // Called from several exits, often with nothing held. Without this check, a call could
        // lift a pause that another object had set.
        if (!_holdsInput) return;
        _holdsInput = false;
        if (InputManager.IsInstanceExist) InputManager.Instance.Pause = false;
    }

    void StopPulse(NorvaObject lamp)
    {
        World.Tweens().Kill(lamp);
        // Killing the tween leaves the scale where the pulse stood, anywhere up to 1.1, so it is
        // set back by hand.
        lamp.Transform.LocalScale = Vector3.One;
    }

    static void SetTouch(NorvaObject? n, bool on)
    {
        if (n?.UserInput is { } input) input.Interatable = on;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
