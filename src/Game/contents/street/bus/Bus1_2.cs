/*
 * Works as a loop between the seats and a popup, driven by the list of riders still unbelted.
 * CStart draws those riders at random, marks them and makes them touchable. A tap locks all of
 * them, remembers the rider and opens the popup after a short pause; the popup's callback then
 * closes the chair's lock and takes the rider off the list. If riders remain, touch and the hint
 * are started again, otherwise CEnding cheers and moves on. Riders and chairs are matched by their
 * GameObject tag.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// Game 2 of the bus: the riders sit down and some have not fastened their seat belt. The child taps each
/// unbelted rider (marked by a ring) and fastens the belt in the close-up popup; when every belt is fastened
/// everybody cheers and the piece switches to the next one at once.
/// </summary>
public sealed class Bus1_2 : GameBase
{
    public BusData? data;
    /// <summary>The seated riders, each tagged with its cast name, like its seat and its popup figure.</summary>
    public List<NorvaObject> characterList = new();
    public List<NorvaObject> chairList = new();
    public BusSeatPopup? busSeatPopup;

    /// <summary>
    /// Decides who can be tapped, who takes part in the hint and when the game is over; a rider
    /// leaves it only once its popup has reported back.
    /// </summary>
    readonly List<NorvaObject> _beltTakeOffCharacterList = new();
    /// <summary>
    /// Set by the tap and read when the popup reports back. It cannot change in between, as every
    /// rider on the unbelted list is locked meanwhile.
    /// </summary>
    NorvaObject? _selectCharacter;
    int _correctCount;

    /// <summary>The riders still unbelted.</summary>
    public IReadOnlyList<NorvaObject> Unbelted => _beltTakeOffCharacterList;
    public int CorrectCount => _correctCount;

    /// <summary>How many riders start unbelted: the data's count kept within 1 and the number of riders, so the
    /// draw without repeats always ends and there is always a belt to fasten.</summary>
    public int UnbeltedCount => Math.Clamp(data?.Sheet.in_bus.safety_belt_count ?? 1, 1, Math.Max(1, characterList.Count));

    protected override void Awake()
    {
        base.Awake();
        _beltTakeOffCharacterList.Clear();
        foreach (var c in characterList) SetTouch(c, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var c in characterList)
        {
            var who = c;
            c.UserInput?.onClickStart.AddListener(() => OnClickStartCharacter(who));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var c in characterList) c.UserInput?.RemoveAllListeners();
    }

    /// <summary>
    /// Gives null when no living chair has the tag; callers then simply skip the picture change.
    /// </summary>
    public NorvaObject? GetChairByTag(string tag) => chairList.FirstOrDefault(c => c.IsAlive() && c.GameObject.Tag == tag);

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_14");
        foreach (var c in characterList)
        {
            c.PlayAnimation("idle_2");
            SetTouch(c, false);
        }
        yield return WaitForSeconds.Pooled(1.5f);

        soundController?.PlayEffectLoopWithInterval("eff_onepoint", 0.2f);
        // UnbeltedCount is at least 1 even without riders, so this guard keeps the draw from an
        // empty list. With 3 riders, a data count of 5 becomes 3 and a count of 0 becomes 1.
        if (characterList.Count > 0)
            for (var n = UnbeltedCount; n > 0; n--)
            {
                NorvaObject rider;
                // Draws again until the rider is new. This ends because the count does not exceed
                // the number of riders, provided that no rider is listed twice.
                do rider = characterList.SelectRandom();
                while (_beltTakeOffCharacterList.Contains(rider));
                SetTouch(rider, true);
                rider.PlayAnimation("idle_1");
                rider.ShowImage("circle");
                _beltTakeOffCharacterList.Add(rider);
                GetChairByTag(rider.GameObject.Tag)?.ShowImage("lock_off");
            }

        Log.Info(string.Format("IsNarrationComplete {0}", IsNarrationComplete));
        Say("bus_1_2_tap", "narr_bus_game1_03", OnNarrationComplete);
        StartWaitForGuide(TouchInduce, 5f);
    }

    void TouchInduce()
    {
        foreach (var c in _beltTakeOffCharacterList)
        {
            // Loops without end, so CancelTouchInduce has to kill it by the rider's id.
            c.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(c);
            c.PlayAnimation("joke");
            // While the opening narration is still running the hint is silent: the riders pulse
            // and joke, but no sound is laid over the voice.
            if (!IsNarrationComplete) continue;
            if (c.GetSound("joke") is { } s && s.soundKey.Length > 0) soundController?.PlayEffectLoopWithInterval(s.soundKey, 3f);
            if (_correctCount >= 1) Say(null, "narr_bus_game1_04");
        }
    }

    void CancelTouchInduce()
    {
        foreach (var c in _beltTakeOffCharacterList)
        {
            World.Tweens().Kill(c);
            // A killed pulse can stop anywhere between 1 and 1.05, so the size is put back by
            // hand.
            c.Transform.LocalScale = Vector3.One;
            c.PlayAnimation("idle_1");
            if (c.GetSound("joke") is { } s) soundController?.StopEffectLoopWithInterval(s.soundKey);
        }
    }

    void OnClickStartCharacter(NorvaObject rider)
    {
        if (Norva.Module.Sound.SoundManager.Instance is { } sound && sound.IsAlive()) sound.StopAllNarr();
        soundController?.StopEffectLoopWithInterval("eff_onepoint");
        _selectCharacter = rider;
        rider.HideImage();
        // Comes while the tapped rider is still on the list, so the undo resets that rider along
        // with the others.
        StopWaitForGuide(CancelTouchInduce);
        // Includes the tapped rider, so no second popup can be asked for while this one is
        // pending.
        foreach (var c in _beltTakeOffCharacterList) SetTouch(c, false);
        var finger = InputManager.Instance.GetInputWorldPosition2d();
        NorvaEffect.Instance.ShowBling(finger);
        StartCoroutine(COpenPopup(rider.GameObject.Tag));
    }

    IEnumerator COpenPopup(string tag)
    {
        yield return WaitForSeconds.Pooled(0.5f);
        // The tap may have cut the opening line short, so its completion handler is called here as
        // well; later hints can then use sound.
        OnNarrationComplete();
        // The tag is captured, so the callback closes the lock of the chair belonging to the rider
        // that was tapped.
        busSeatPopup?.Open(tag, () =>
        {
            _correctCount++;
            OnCloseSeatPopup(tag);
        });
    }

    void OnCloseSeatPopup(string tag)
    {
        GetChairByTag(tag)?.ShowImage("lock_on");
        if (_selectCharacter.IsAlive())
        {
            _selectCharacter!.PlayAnimation("idle_2");
            var p = _selectCharacter.Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X + 0.1f, p.Y - 1f));
            // Must happen before the count is checked below, or the last belt would not lead to
            // the ending.
            _beltTakeOffCharacterList.Remove(_selectCharacter);
        }

        if (_beltTakeOffCharacterList.Count > 0)
        {
            // Undoes the lock set by the tap, but only for riders still unbelted; the one just
            // fastened stays untouchable.
            foreach (var c in _beltTakeOffCharacterList) SetTouch(c, true);
            soundController?.PlayEffectLoopWithInterval("eff_onepoint", 0.2f);
            ContentArt.Say(narrText, "bus_1_2_tap");
            StartWaitForGuide(TouchInduce, 5f);
            return;
        }
        StartCoroutine(CEnding());
    }

    IEnumerator CEnding()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        foreach (var c in characterList) c.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_bus_game1_ending");
        // Waits for the closing line, since the switch that follows has no delay of its own.
        yield return SayAndWait("bus_1_2_done", "narr_bus_game1_06");
        NextGameImmediate();
    }

    static void SetTouch(NorvaObject c, bool on)
    {
        if (c.UserInput is { } input) input.Interatable = on;
    }
}
