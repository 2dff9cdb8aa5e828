/*
 * Runs two games in a row on one scene: placing stools, then jumping on them. Awake sets the
 * starting view and locks the stools, OnEnable wires the touch listeners, and Start slides the
 * panel in and unlocks the stools once it arrives. A release is judged by IsCorrect and leads
 * either to OnPlaced or to a flight home; when the placed count equals items.Length, StoolJumpGame
 * sends the panel away and OnPanelHidden swaps the roots and zooms out. From there taps and
 * OnLanded alternate, with _stoolTouchCount picking the next area, until it reaches
 * jumpAreas.Length.
 */
using Engine.Physics;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// Game 2-1: an item bar slides in; the child drags each stool onto the place of its colour and name. Then the view zooms
/// out and the child taps the places one after another; Fobi jumps onto each in turn.
/// </summary>
public sealed class BathRoom2_1 : GameBase
{
    public readonly Vector3 zoomInPosition = Vector3.Zero;
    public readonly Vector3 zoomInScale = Vector3.One;
    public readonly Vector3 zoomOutPosition = new(2.57f, -1.48f, 0);
    public readonly Vector3 zoomOutScale = new(0.6f, 0.6f, 1);
    /// <summary>
    /// Added to the tapped area's local position to get Fobi's local landing point, so Fobi and the
    /// areas need parents that share one local space.
    /// </summary>
    public readonly Vector3 fobiStoolOffset = new(0, 2.7f, 0);
    /// <summary>Jump height of the first and the second jump; the second is a straight glide.</summary>
    public static readonly float[] JUMP_POWER = { 0.6f, 0f };
    public const float PANEL_APPEAR_X = 5.07f;
    public const float PANEL_SPEED = 4f;
    /// <summary>
    /// Units per second, since the tween is speed based: a stool dropped 11 units from home is back
    /// after 0.5 s.
    /// </summary>
    public const float RETURN_SPEED = 22f;

    public BathRoomData? data;
    public Transform? gameRoot;
    public BoxCollider2D[] correctBounds = Array.Empty<BoxCollider2D>();
    public GameObject? dragGameRoot;
    public Transform? panel;
    public UserInput[] items = Array.Empty<UserInput>();
    public WaveItem? waveItem;
    public GameObject? jumpGameRoot;
    public NorvaObject? fobi;
    public UserInput[] jumpAreas = Array.Empty<UserInput>();

    /// <summary>
    /// Compared with items.Length, so each slot of items needs a stool that can be placed, or the
    /// jumping never begins.
    /// </summary>
    int _dragItemCorrectCount;
    /// <summary>
    /// Taken in Awake, before Start moves the panel; its X is where the panel returns to.
    /// </summary>
    Vector3 _panelStartPosition;
    /// <summary>
    /// Goes up on landing, so between jumps it is also the index of the next area and of the next
    /// jump height.
    /// </summary>
    int _stoolTouchCount;

    /// <summary>Stools placed so far.</summary>
    public int DragItemCorrectCount => _dragItemCorrectCount;
    /// <summary>Jumps done so far.</summary>
    public int StoolTouchCount => _stoolTouchCount;

    protected override void Awake()
    {
        base.Awake();
        if (dragGameRoot.IsAlive()) dragGameRoot!.SetActive(true);
        if (jumpGameRoot.IsAlive()) jumpGameRoot!.SetActive(false);
        if (gameRoot.IsAlive())
        {
            gameRoot!.Position = zoomInPosition;
            gameRoot.LocalScale = zoomInScale;
        }
        foreach (var item in items)
        {
            if (!item.IsAlive()) continue;
            item.Interatable = false;
            waveItem?.Add(item.Transform);
        }
        if (panel.IsAlive()) _panelStartPosition = panel!.Position;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var item in items)
        {
            if (!item.IsAlive()) continue;
            var stool = item;
            item.onClickStart.AddListener(() => OnClickStartDragItem(stool));
            item.onClickEnd.AddListener(() => OnClickEndDragItem(stool));
        }
        foreach (var area in jumpAreas)
        {
            if (!area.IsAlive()) continue;
            var a = area;
            area.onClickStart.AddListener(() => OnClickStartJumpArea(a));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Undoes OnEnable; without it, enabling the game again would run the handlers twice per
        // touch.
        foreach (var item in items) item?.RemoveAllListeners();
        foreach (var area in jumpAreas) area?.RemoveAllListeners();
    }

    protected override void Start()
    {
        soundController?.PlayBGMByKey("music_2");
        ShowDragPanel(() =>
        {
            foreach (var item in items)
            {
                if (!item.IsAlive()) continue;
                item.Interatable = true;
                // Saved after the slide, because a stool that rides on the panel would otherwise
                // fly back to where it stood before the panel came in.
                item.SaveStartPosition();
            }
            StartWaitForGuide(InduceDragItem);
        });
    }

    public void ShowDragPanel(Action? cbEnded)
    {
        Say("bath_2_1_drag", "narr_bathroom_game2_01");
        soundController?.PlayEffectByKey("eff_stickerbarup");
        // The callback has to run without a panel too, as it is what makes the stools touchable.
        if (!panel.IsAlive())
        {
            cbEnded?.Invoke();
            return;
        }
        panel!.MoveXTo(PANEL_APPEAR_X, PANEL_SPEED).SetSpeedBased().OnComplete(cbEnded);
    }

    public void InduceDragItem() => waveItem?.Play();

    void OnClickStartDragItem(UserInput stool)
    {
        StopWaitForGuide();
        waveItem?.Stop();
        soundController?.StopAllEffectLoopWithInterval();
        soundController?.PlayEffectByKey("eff_btn");
        stool.GameObject.IncreaseZOrderRecursive();
        // The stool is the tween's id, so the release can kill a grow still in progress before it
        // starts scaling back.
        stool.Transform.ScaleTo(1.1f, 0.1f).SetId(stool);
    }

    void OnClickEndDragItem(UserInput stool)
    {
        World.Tweens().Kill(stool);
        if (IsCorrect(stool, out var place))
        {
            // Locked for good: a second drag of a placed stool would count it twice.
            stool.Interatable = false;
            var placePosition = place!.Transform.Position;
            stool.Transform.ScaleTo(1f, 0.2f);
            stool.Transform.MoveTo(placePosition, 0.2f).OnComplete(() => OnPlaced(stool, place));
            return;
        }

        soundController?.PlayEffectByKey("eff_return");
        stool.Transform.ScaleTo(1f, 0.1f);
        // Untouchable while it flies home: a press during the flight would raise it one more step in the drawing
        // order each time, and the arrival takes back only one.
        stool.Interatable = false;
        stool.Transform.MoveTo(stool.StartPosition, RETURN_SPEED).SetSpeedBased().OnComplete(() =>
        {
            if (!stool.IsAlive()) return;
            stool.GameObject.DecreaseZOrderRecursive();
            stool.Interatable = true;
        });
        StartWaitForGuide(InduceDragItem);
    }

    /// <summary>
    /// Runs when the stool has reached its place. It hands the place's role to the stool, counts
    /// it, and either starts the jumping or waits for the next drag.
    /// </summary>
    void OnPlaced(UserInput stool, Transform place)
    {
        if (!stool.IsAlive()) return;
        World.Tweens().Sequence()
            .Append(stool.Transform.ScaleTo(1.1f, 0.1f))
            .Append(stool.Transform.ScaleTo(1f, 0.1f));
        var at = place.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
        place.GameObject.SetActive(false);
        // Sets the order outright, which also cancels the raise made at the press, so no matching
        // decrease is needed here.
        stool.GameObject.SetZOrderRecursive(place.GameObject.GetZOrder());
        // Keeps the world position while changing parents, so the stool stays put even if its old
        // parent slides away or is hidden.
        if (place.Parent != null) stool.Transform.SetParent(place.Parent, true);
        _dragItemCorrectCount++;
        // With three stools the third placement makes 3 == 3 and leaves early; StoolJumpGame
        // starts a guide of its own in place of the drag guide.
        if (_dragItemCorrectCount == items.Length)
        {
            StoolJumpGame();
            return;
        }
        // Takes the placed stool out of the hint, which then waves just those still to be dragged.
        waveItem?.Remove(stool.Transform);
        StartWaitForGuide(InduceDragItem);
    }

    /// <summary>The first place of the stool's name whose box holds the stool's position (or, at a release, the
    /// point the finger let go at).</summary>
    public bool IsCorrect(UserInput stool, out Transform? place)
    {
        var name = stool.GameObject.Name;
        place = DropSpot.FirstHolding(correctBounds, stool.Transform.Position, b => b.GameObject.Name == name)?.Transform;
        return place != null;
    }

    public void StoolJumpGame()
    {
        soundController?.PlayEffectByKey("eff_stickerbardown");
        // The wait starts before the panel leaves, so the slide and the zoom count towards it.
        StartWaitForGuide(InduceTouchStool);
        if (!panel.IsAlive())
        {
            OnPanelHidden();
            return;
        }
        panel!.MoveXTo(_panelStartPosition.X, PANEL_SPEED).SetSpeedBased().OnComplete(OnPanelHidden);
    }

    void OnPanelHidden()
    {
        Say("bath_2_1_jump", "narr_bathroom_game2_02");
        if (dragGameRoot.IsAlive()) dragGameRoot!.SetActive(false);
        if (jumpGameRoot.IsAlive()) jumpGameRoot!.SetActive(true);
        if (!gameRoot.IsAlive())
        {
            ShowJumpArea(0);
            return;
        }
        World.Tweens().Sequence()
            .Append(gameRoot!.ScaleTo(zoomOutScale, 0.5f))
            .Join(gameRoot!.MoveTo(zoomOutPosition, 0.5f))
            .OnComplete(() => ShowJumpArea(0));
    }

    /// <summary>
    /// Shows one area and hides none, so the later areas must already be inactive for them to
    /// appear in turn. An index outside the array is ignored.
    /// </summary>
    void ShowJumpArea(int index)
    {
        if (index >= 0 && index < jumpAreas.Length && jumpAreas[index].IsAlive()) jumpAreas[index].GameObject.SetActive(true);
    }

    public void InduceTouchStool()
    {
        soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        fobi?.PlayAnimation("cheer");
    }

    void OnClickStartJumpArea(UserInput area)
    {
        StopWaitForGuide();
        soundController?.StopAllEffectLoopWithInterval();
        var at = area.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(at.X, at.Y));
        // Hidden at the tap, and the next area comes up on landing, so a second jump can't start
        // in mid-air.
        area.GameObject.SetActive(false);
        if (!fobi.IsAlive()) return;
        fobi!.PlayAnimation("jump", 0, false);
        var target = area.Transform.LocalPosition + fobiStoolOffset;
        // The flight lasts as long as the jump animation, so both end together; without an
        // animation it is 0.
        var duration = fobi.Anim?.AnimationState.GetAnimationDuration("jump") ?? 0f;
        soundController?.PlayEffectByKey("eff_jump");
        // The count is still the number of finished jumps: the first tap reads 0 and gets height
        // 0.6, the second reads 1 and gets 0, and a third would be clamped to 1 and also get 0.
        fobi.Transform.LocalJumpTo(target, JumpPower(_stoolTouchCount), 1, duration).OnComplete(OnLanded);
    }

    /// <summary>The height of jump <paramref name="index"/>; a scene with more jump areas than table entries
    /// glides like the last jump instead of reading past the table.</summary>
    public static float JumpPower(int index) => JUMP_POWER.Length == 0 ? 0f : JUMP_POWER[Math.Clamp(index, 0, JUMP_POWER.Length - 1)];

    void OnLanded()
    {
        // Raised before the test so that it already names the next area: with two areas, the first
        // landing gives 1 and shows jumpAreas[1], the second gives 2 and goes to the ending.
        _stoolTouchCount++;
        if (_stoolTouchCount < jumpAreas.Length)
        {
            fobi?.PlayAnimation("idle");
            ShowJumpArea(_stoolTouchCount);
            StartWaitForGuide(InduceTouchStool);
            return;
        }
        fobi?.PlayAnimation("ending");
        fobi?.PlaySound("joy", 1);
        NextGame(3f);
    }
}
