/*
 * Runs the game as a chain of callbacks in which each step unlocks the next. CStart unlocks Tavik;
 * his drop on a seat leads through a move tween to ShowSeatPanel and OnSeatPanelShown, which
 * unlock the car seats; the right seat leads through PlaceSeat to TouchTavik, and the touch
 * through COpenPopup to OnClosePopup and the next game. The Interatable flags are the gates
 * between steps: a release locks the dragged things, and only a failed drop's return unlocks them
 * again. Each step also starts a wait for its guide and stops it at the child's next touch.
 * Endless tweens use the object they animate as their id, so the handlers can kill them.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Car;

/// <summary>
/// Game 1 of the car: the child drags Tavik onto a seat of the car, drags the car seat that his balloon shows
/// from the panel into the car, then touches Tavik to open the belt popup. The wanted seat is drawn from the
/// panel's fixed seat order before the seats change places, so its index always names the same seat (and the
/// same popup picture) wherever the shuffle put it.
/// </summary>
public sealed class Car1_1 : GameBase
{
    /// <summary>
    /// Height of the open panel before the banner's height is added; the hidden height is used as
    /// it stands.
    /// </summary>
    public const float PANEL_SHOW_Y = -2.1f;
    public const float PANEL_HIDE_Y = -5.5f;
    public const float CHAIR_SHOW_Y = -2.94f;
    public const float CHAIR_HIDE_Y = -4.0f;
    /// <summary>
    /// How far above a seat's centre Tavik sits. PlaceSeat subtracts the same 0.6 as a literal, so
    /// the two have to change together.
    /// </summary>
    public const float TAVIK_ON_SEAT_Y = 0.6f;
    public const float LEFT_BALLOON_X = -1.0f;
    public const float RIGHT_BALLOON_X = 1.0f;

    public NorvaObject? tavik;
    public NorvaObject? gundo;
    public GameObject? textBox;
    public SpriteRenderer? textBoxSeat;
    public Transform? panel;
    public Transform? chair;
    /// <summary>The panel's seats in their fixed order (the order of the popup's pictures).</summary>
    public List<CarSeat> dragItems = new();
    public WaveItem? waveItem;
    public List<BoxCollider2D> seatColliders = new();
    public BoxCollider2D? carSeatArea;
    public CarSeatPopup? carSeatPopup;
    public UserInput? tavikClickGuide;
    public List<SpriteRenderer> guideLines = new();

    CarSeat? _carseat;
    int _randomSeatIndex = -1;
    /// <summary>
    /// Set together with the index in ShowSeatPanel; a dropped seat is judged by comparing its
    /// object's name with this, so the seats need distinct names.
    /// </summary>
    string _correctSeatName = "";

    /// <summary>The car seat placed in the car, once it is.</summary>
    public CarSeat? PlacedSeat => _carseat;
    /// <summary>The wanted seat's index in <see cref="dragItems"/> (-1 before it is drawn).</summary>
    public int RandomSeatIndex => _randomSeatIndex;
    public string CorrectSeatName => _correctSeatName;

    protected override void Awake()
    {
        base.Awake();
        foreach (var line in guideLines) if (line.IsAlive()) line.SetAlpha(0f);
        if (panel.IsAlive()) panel!.Position = new Vector3(0, PANEL_HIDE_Y, 0);
        if (chair.IsAlive()) chair!.Position = new Vector3(0, CHAIR_SHOW_Y, 0);
        SetActive(textBox, false);
        SetActive(tavikClickGuide?.GameObject, false);
        // Tavik stays locked until CStart has waited out its opening pause, and the car seats
        // until the panel has been shown.
        if (tavik?.UserInput is { } input) input.Interatable = false;
        foreach (var seat in dragItems) if (seat.input.IsAlive()) seat.input!.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (tavik?.UserInput is { } input)
        {
            input.onClickStart.AddListener(OnClickStartTavik);
            input.onClickEnd.AddListener(OnClickEndTavik);
        }
        tavikClickGuide?.onClickStart.AddListener(OnClickTavikGuide);
        foreach (var seat in dragItems)
        {
            if (!seat.input.IsAlive()) continue;
            var s = seat;
            // The seat's handlers need to know which seat was touched, so each input gets its own
            // lambda that captures it.
            seat.input!.onClickStart.AddListener(() => OnClickStartSeat(s));
            seat.input.onClickEnd.AddListener(() => OnClickEndSeat(s));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (tavik?.UserInput is { } input)
        {
            input.onClickStart.RemoveListener(OnClickStartTavik);
            input.onClickEnd.RemoveListener(OnClickEndTavik);
        }
        tavikClickGuide?.onClickStart.RemoveListener(OnClickTavikGuide);
        foreach (var seat in dragItems)
        {
            if (!seat.input.IsAlive()) continue;
            // The lambdas added in OnEnable were not kept, so they can't be removed one by one;
            // clearing the whole list stops them piling up when the object is enabled again.
            seat.input!.onClickStart.RemoveAllListeners();
            seat.input.onClickEnd.RemoveAllListeners();
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);
        Say("car_1_1_tavik", "narr_car_game1_01", OnNarrationComplete);
        // Unlocked as the narration begins, not when it ends, so a quick child need not wait.
        if (tavik?.UserInput is { } input) input.Interatable = true;
        StartWaitForGuide(InduceDrag);
    }

    // ---- step 1: Tavik into the car ------------------------------------------------------------------

    void InduceDrag()
    {
        tavik?.PlayAnimation("cheer");
        gundo?.PlayAnimation("cheer");
        // The voices loop only once the narration is over, so they don't talk across it; the
        // animations and the pulse start regardless.
        if (IsNarrationComplete)
        {
            LoopRole(tavik, "cheer", 3f);
            LoopRole(gundo, "cheer", 3f);
        }
        if (tavik.IsAlive())
            tavik!.Transform.ScaleTo(1.2f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(tavik);
        // Each line is the id of its own fade, which is why OnClickStartTavik kills them one at a
        // time.
        foreach (var line in guideLines)
            if (line.IsAlive()) line.FadeTo(1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(line);
    }

    void HideDragGuide()
    {
        // Undoes the sounds, poses and pulse of InduceDrag but not the guide lines: those are left
        // to OnClickStartTavik, which keeps them visible during the drag.
        soundController?.StopAllEffectLoopWithInterval();
        tavik?.PlayAnimation("idle");
        gundo?.PlayAnimation("idle");
        if (!tavik.IsAlive()) return;
        World.Tweens().Kill(tavik!);
        tavik!.Transform.LocalScale = Vector3.One;
    }

    void OnClickStartTavik()
    {
        StopWaitForGuide(HideDragGuide);
        soundController?.PlayEffectByKey("eff_btn");
        if (!tavik.IsAlive()) return;
        // Stops the endless pulse before the grab's own scaling, as two tweens would otherwise
        // both write Tavik's scale. The lines below have their blinking killed for the same reason
        // and then stay fully visible until the release.
        World.Tweens().Kill(tavik!);
        tavik!.Transform.ScaleTo(1.1f, 0.2f).SetId(tavik);
        foreach (var line in guideLines)
        {
            if (!line.IsAlive()) continue;
            World.Tweens().Kill(line);
            line.SetAlpha(1f);
        }
    }

    void OnClickEndTavik()
    {
        if (!tavik.IsAlive()) return;
        tavik!.Transform.ScaleTo(1f, 0.2f).SetId(tavik);
        foreach (var line in guideLines)
            if (line.IsAlive()) line.SetAlpha(0f);
        // Locked while he moves, whichever way the drop went. After a hit this lasts for the rest
        // of the game, and the last step uses a separate click guide; after a miss the return's
        // callback unlocks him.
        if (tavik.UserInput is { } input) input.Interatable = false;

        // Tavik's position at release decides the drop; a null result means that no seat holds it
        // and he goes back.
        var target = DropSpot.FirstHolding(seatColliders, tavik.Transform.Position);
        if (target != null)
        {
            NorvaEffect.Instance.ShowBling(Flat(target.Transform.Position));
            tavik.PlayAnimation("joy", "idle");
            gundo?.PlayAnimation("joy", "idle");
            var to = target.Transform.Position + new Vector3(0, TAVIK_ON_SEAT_Y, 0);
            // With a speed-based move the 6 is units per second, not a duration: a seat 3 units
            // away takes half a second.
            tavik.Transform.MoveTo(to, 6f).SetSpeedBased().OnComplete(() =>
            {
                soundController?.PlayEffectByKey("eff_car_game1_success");
                // Tavik takes the seat's drawing order only on arrival; PlaceSeat later derives
                // the car seat's orders from it.
                if (tavik.IsAlive()) tavik.GameObject.SetZOrder(target.GameObject.GetZOrder());
                ShowSeatPanel();
            });
            return;
        }
        StartWaitForGuide(InduceDrag);
        soundController?.PlayEffectByKey("eff_return");
        // Without an input there is no stored start, so he stays where he was dropped.
        var start = tavik.UserInput?.StartPosition ?? tavik.Transform.Position;
        tavik.Transform.MoveTo(start, 12f).SetSpeedBased().OnComplete(() =>
        {
            if (tavik.IsAlive() && tavik.UserInput is { } again) again.Interatable = true;
        });
    }

    // ---- step 2: the car seat ------------------------------------------------------------------------

    void ShowSeatPanel()
    {
        foreach (var seat in dragItems) if (seat.input.IsAlive()) seat.input!.Interatable = false;
        soundController?.PlayEffectByKey("eff_stickerbarup");
        // The panel rests on top of the banner: a height of 0.5 puts it at -1.6, and with no
        // native bridge the height counts as 0 and it stops at -2.1.
        var banner = NativeMessageManager.NativeBridge?.GetBannerHeight() ?? 0f;
        panel?.MoveYTo(banner + PANEL_SHOW_Y, 0.5f);

        if (textBox.IsAlive() && tavik.IsAlive())
        {
            var box = textBox!.Transform;
            // The balloon goes on Tavik's own side of the car. At x = -1.5 it sits at -1 unturned;
            // at x = 1.5, and also at exactly 0, it sits at 1 and is turned by 180 degrees to
            // mirror it.
            var left = tavik!.Transform.Position.X < 0f;
            box.LocalEulerAngles = left ? Vector3.Zero : new Vector3(0, 180, 0);
            box.LocalPosition = new Vector3(left ? LEFT_BALLOON_X : RIGHT_BALLOON_X, box.LocalPosition.Y, 0);
        }

        // Drawn from the fixed panel order first; the shuffle then only moves seats around.
        if (dragItems.Count > 0)
        {
            // The draw indexes dragItems, so it has to stay below Count; with four seats that is 0
            // to 3. An empty list skips the block and leaves the index at -1.
            _randomSeatIndex = Random.Range(0, dragItems.Count);
            var wanted = dragItems[_randomSeatIndex];
            _correctSeatName = wanted.GameObject.Name;
            waveItem?.Shuffle();
            if (textBoxSeat.IsAlive() && wanted.GetComponent<SpriteRenderer>() is { } picture)
            {
                // The balloon copies both sprite and colour, so seats that differ only in tint can
                // still be told apart.
                textBoxSeat!.Sprite = picture.Sprite;
                textBoxSeat.Color = picture.Color;
            }
        }

        if (chair.IsAlive())
            chair!.MoveYTo(CHAIR_HIDE_Y, 0.5f).OnComplete(OnSeatPanelShown);
        else
            OnSeatPanelShown();
    }

    void OnSeatPanelShown()
    {
        // The first step's narration may have left the flag set; without the reset, InduceDragSeat
        // could loop Tavik's voice over the new line.
        ResetNarrationComplete();
        Say("car_1_1_seat", "narr_car_game1_02", OnNarrationComplete);
        SetActive(textBox, true);
        foreach (var seat in dragItems)
        {
            if (!seat.input.IsAlive()) continue;
            // Saved here because the shuffle and the panel's rise have both moved the seats.
            // ReturnSeat sends a seat to this position, so saving it earlier would send it to the
            // wrong place.
            seat.input!.SaveStartPosition();
            seat.input.Interatable = true;
        }
        StartWaitForGuide(InduceDragSeat);
    }

    void InduceDragSeat()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        waveItem?.Play();
        tavik?.PlayAnimation("cheer");
        if (textBox.IsAlive()) textBox!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(textBox);
        if (IsNarrationComplete) LoopRole(tavik, "cheer", 3f);
    }

    void OnClickStartSeat(CarSeat seat)
    {
        StopWaitForGuide(() => tavik?.PlayAnimation("idle"));
        waveItem?.Stop();
        if (textBox.IsAlive())
        {
            World.Tweens().Kill(textBox!);
            // The balloon's pulse may have been cut off anywhere between 1 and 1.05.
            textBox!.Transform.LocalScale = Vector3.One;
        }
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_btn");
        // Lifts the grabbed seat above its neighbours. ReturnSeat takes off the same 2, so the
        // steps have to stay equal or the order would drift with each try; PlaceSeat sets absolute
        // orders instead.
        seat.GameObject.IncreaseZOrderRecursive(2);
        seat.Transform.ScaleTo(0.6f, 0.2f).SetId(seat);
    }

    void OnClickEndSeat(CarSeat seat)
    {
        // All seats are locked, not just this one, so no second seat can be grabbed while this one
        // travels. ReturnSeat unlocks them; after a correct drop they stay locked.
        foreach (var s in dragItems) if (s.input.IsAlive()) s.input!.Interatable = false;
        if (DropSpot.Holds(carSeatArea, seat.Transform.Position))
        {
            if (seat.GameObject.Name == _correctSeatName)
            {
                PlaceSeat(seat);
                return;
            }
            // Only a wrong seat inside the car gets the failure sound, the sign over the balloon's
            // picture and the sad Tavik. A drop outside the car skips this and simply returns.
            soundController?.PlayEffectByKey("eff_fail");
            if (Sign.CreateSignObject(World, SIGN_TYPE.Wrong, false, true) is { } sign && textBoxSeat.IsAlive())
                sign.Transform.Position = textBoxSeat!.Transform.Position;
            tavik?.PlayAnimation("sad", "idle");
            tavik?.PlaySound("sad");
        }
        ReturnSeat(seat);
    }

    void PlaceSeat(CarSeat seat)
    {
        if (!tavik.IsAlive()) return;
        var order = tavik!.GameObject.GetZOrder();
        // The two orders bracket Tavik's own: with Tavik at 10 the seat is given 9 and 11.
        seat.SetZOrder(order - 1, order + 1);
        // Moved under Tavik's parent so that the panel's descent below can't carry the seat along.
        seat.Transform.SetParent(tavik.Transform.Parent, true);
        // Clears what is left of the grab's scaling, since the seat now grows to full size under
        // the same id.
        World.Tweens().Kill(seat);
        seat.Transform.ScaleTo(1f, 0.2f).SetId(seat);
        // This reverses Tavik's offset and lands the seat on the car seat's own centre: a centre
        // at y = -1 put Tavik at -0.4, and -0.4 - 0.6 is -1 again.
        seat.Transform.MoveTo(tavik.Transform.Position - new Vector3(0, 0.6f, 0), 0.2f).SetId(seat);
        tavik.PlayAnimation("joy", "idle");
        tavik.PlaySound("joy", 1);
        NorvaEffect.Instance.ShowBling(Flat(tavik.Transform.Position));
        soundController?.PlayEffectByKey("eff_stickerbardown");
        textBox?.FadeChildren(0f, 0.5f);
        _carseat = seat;
        if (panel.IsAlive()) panel!.MoveYTo(PANEL_HIDE_Y, 0.5f).OnComplete(TouchTavik);
        else TouchTavik();
    }

    void ReturnSeat(CarSeat seat)
    {
        soundController?.PlayEffectByKey("eff_return");
        World.Tweens().Kill(seat);
        // A car seat has three sizes: 0.5 on its way back to the panel, 0.6 while held and 1 once
        // placed in the car.
        seat.Transform.ScaleTo(0.5f, 0.2f).SetId(seat);
        var start = seat.input?.StartPosition ?? seat.Transform.Position;
        seat.Transform.MoveTo(start, 12f).SetSpeedBased().SetId(seat).OnComplete(() =>
        {
            seat.GameObject.DecreaseZOrderRecursive(2);
            // The seats open again only when this one has landed, so a new grab can't meet the
            // return tween halfway.
            foreach (var s in dragItems) if (s.input.IsAlive()) s.input!.Interatable = true;
            StartWaitForGuide(InduceDragSeat);
        });
    }

    // ---- step 3: the touch on Tavik ------------------------------------------------------------------

    void TouchTavik()
    {
        Say("car_1_1_touch", "narr_car_game1_03");
        // This short loop runs until OnClickTavikGuide stops all loops; the crying added by the
        // wait below joins it if the child hesitates.
        soundController?.PlayEffectLoopWithInterval("eff_onepoint", 0.2f);
        if (tavikClickGuide.IsAlive())
        {
            tavikClickGuide!.GameObject.SetActive(true);
            tavikClickGuide.Interatable = true;
        }
        StartWaitForGuide(() =>
        {
            tavik?.PlayAnimation("cry");
            LoopRole(tavik, "sad", 3f);
        });
    }

    void OnClickTavikGuide()
    {
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
        soundController?.PlayEffectByKey("eff_btn");
        if (!tavikClickGuide.IsAlive()) return;
        // Locked and hidden at once, so a second tap can't start a second COpenPopup.
        tavikClickGuide!.Interatable = false;
        var at = Flat(tavikClickGuide.Transform.Position);
        tavikClickGuide.GameObject.SetActive(false);
        StopWaitForGuide(() => tavik?.PlayAnimation("idle"));
        NorvaEffect.Instance.ShowBling(at);
        // Runs on the game itself, because the click guide's object has just been switched off.
        StartCoroutine(COpenPopup());
    }

    IEnumerator COpenPopup()
    {
        yield return WaitForSeconds.Pooled(1f);
        // The placed seat's belt is locked just before the popup opens, so the car already shows
        // the result when the popup closes.
        _carseat?.BeltLock();
        // Without a popup the ending runs directly, so the game still reaches its close.
        if (carSeatPopup.IsAlive()) carSeatPopup!.Open(_randomSeatIndex, OnClosePopup);
        else OnClosePopup();
    }

    void OnClosePopup()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        tavik?.PlayAnimation("ending");
        gundo?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_car_game1_ending");
        var length = Say("car_1_1_done", "narr_car_game1_06");
        // Waits for the closing line plus one second: a line of 4 seconds moves on after 5.
        NextGame(length + 1f);
    }

    // ---- helpers -------------------------------------------------------------------------------------

    void LoopRole(NorvaObject? who, string role, float interval)
    {
        // Does nothing for a missing object, an unknown role or an empty key, so callers need no
        // checks of their own.
        if (who?.GetSound(role) is { } sound && sound.soundKey.Length > 0)
            soundController?.PlayEffectLoopWithInterval(sound.soundKey, interval);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive()) go!.SetActive(active);
    }
}
