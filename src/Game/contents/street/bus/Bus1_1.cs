/*
 * Runs as a chain of coroutines and input callbacks over one list of riders. CStart brings the bus
 * in and then turns touch on; from there the click handlers decide whether a released rider lands
 * on a spot or glides back to its saved start position. The landing that finds the drop count
 * equal to the number of spots starts CTakeBus, which sorts the list and walks the riders aboard
 * in that order. A rider's Interatable flag doubles as the mark that it still waits to be placed,
 * and its tweens carry the rider as id so that they can be killed together.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// Game 1 of the bus: the bus pulls up at the stop and the child drags each waiting rider onto a free spot of
/// the queue. When every spot is taken the scene zooms in, the door opens and the riders board, the one on the
/// rightmost spot first, the queue shuffling up behind the leader.
/// </summary>
public sealed class Bus1_1 : GameBase
{
    public BusData? data;
    /// <summary>Root of the game's objects; boarding scales it to 1 (the zoom).</summary>
    public Transform? gameRoot;
    public NorvaObject? bus;
    public List<NorvaObject> characterList = new();
    public Transform? busStop;
    /// <summary>[0] the step in front of the door, [1] inside the door, [2] the seats.</summary>
    public Transform[] characterSteps = Array.Empty<Transform>();
    /// <summary>The waiting spots, as many as riders.</summary>
    public BoxCollider2D[] waitStandPositions = Array.Empty<BoxCollider2D>();

    /// <summary>
    /// Goes up at the moment of release, 0.2 seconds before the rider has finished gliding onto its
    /// spot.
    /// </summary>
    int _chracterDragCount;
    bool _boarding;

    /// <summary>Riders placed on a spot so far.</summary>
    public int PlacedCount => _chracterDragCount;
    /// <summary>True once the boarding has begun.</summary>
    public bool Boarding => _boarding;

    protected override void Awake()
    {
        base.Awake();
        // Riders stay untouchable until CStart has brought the bus to the stop.
        CharacterTouchEnable(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var c in characterList)
        {
            if (c.UserInput is not { } input) continue;
            var who = c;
            input.onClickStart.AddListener(() => OnClickStartCharacter(who));
            input.onClickEnd.AddListener(() => OnClickEndCharacter(who));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var c in characterList)
        {
            if (c.UserInput is not { } input) continue;
            // OnEnable adds lambdas and keeps no reference to them, so they cannot be removed one
            // by one; the whole listener list is emptied instead. Without this, a second enable
            // would handle each press twice.
            input.onClickStart.RemoveAllListeners();
            input.onClickEnd.RemoveAllListeners();
        }
    }

    public void CharacterTouchEnable(bool enable)
    {
        foreach (var c in characterList)
            if (c.UserInput is { } input) input.Interatable = enable;
    }

    /// <summary>The alpha of the rider's first skeleton slot whose name holds "shadow" (none: nothing).</summary>
    public static void SetShadowAlpha(NorvaObject? character, float alpha)
    {
        if (character?.Anim?.Skeleton.FindSlotContaining("shadow") is { } slot) slot.Alpha = alpha;
    }

    /// <summary>Largest world x first; equal positions compare equal.</summary>
    public static int SortByPositionX(NorvaObject a, NorvaObject b) =>
        b.Transform.Position.X.CompareTo(a.Transform.Position.X);

    /// <summary>
    /// With SetSpeedBased this is a speed and not a duration: at the fallback of 6, a bus 12 units
    /// from the stop needs 2 seconds.
    /// </summary>
    int BusSpeed => data?.Sheet.take_bus.bus_speed ?? 6;
    int WalkSpeed => data?.Sheet.take_bus.walk_speed ?? 3;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        // Has to come before touch is enabled, because a missed drop sends the rider back to
        // StartPosition.
        foreach (var c in characterList) c.SaveStartPosition();
        soundController?.PlayBGMByKey("music_34");
        soundController?.PlayEffectByKey("eff_car_game2_brake");
        // Without a living bus or stop the drive is skipped and the dragging starts straight away.
        if (bus.IsAlive() && busStop.IsAlive())
        {
            bus!.PlayAnimation("bus_run");
            yield return bus.Transform.MoveTo(busStop!.Position, BusSpeed).SetSpeedBased().SetEase(Ease.OutQuad).WaitForCompletion();
        }
        StartWaitForGuide(InduceDragCharacter, 5f);
        CharacterTouchEnable(true);
        soundController?.PlayEffectLoopWithInterval("eff_bus_game1_busidle", 0f);
        Say("bus_1_1_drag", "narr_bus_game1_01");
        bus?.PlayAnimation("bus_idle_1");
        foreach (var spot in waitStandPositions) if (spot.IsAlive()) spot.GameObject.SetActive(true);
    }

    void InduceDragCharacter()
    {
        foreach (var c in characterList)
        {
            // Leaves out riders already on a spot, whose input was switched off when they were
            // dropped.
            if (!Touchable(c)) continue;
            c.PlayAnimation("cheer");
            if (c.GetSound("cheer") is { } s && s.soundKey.Length > 0) soundController?.PlayEffectLoopWithInterval(s.soundKey, 5f);
        }
    }

    void OnClickStartCharacter(NorvaObject character)
    {
        soundController?.PlayEffectByKey("eff_btn");
        // The shadow is hidden while the rider is lifted; both landing callbacks bring it back.
        SetShadowAlpha(character, 0f);
        StopWaitForGuide();
        foreach (var c in characterList)
        {
            if (!Touchable(c)) continue;
            c.PlayAnimation("idle");
            if (c.GetSound("cheer") is { } s) soundController?.StopEffectLoopWithInterval(s.soundKey);
        }
        // Paired with the DecreaseZOrder in each of the two landing callbacks; a new way to end a
        // drag must lower the order as well.
        character.GameObject.IncreaseZOrder(1);
        character.Transform.ScaleTo(1.3f, 0.2f).SetId(character);
    }

    void OnClickEndCharacter(NorvaObject character)
    {
        // Blocks a second grab during the glide. After a miss it is switched on again on landing;
        // after a hit it stays off, which also takes the rider out of the hints.
        if (character.UserInput is { } input) input.Interatable = false;
        var p = character.Transform.Position;
        // Tests the rider's own position, not the finger's, and considers only active spots, so a
        // taken spot cannot be given out twice.
        var spot = DropSpot.FirstHolding(waitStandPositions, p, s => s.GameObject.ActiveSelf);
        // Ends the scaling to 1.3 from the press, so that it does not compete with the scaling
        // started below.
        World.Tweens().Kill(character);
        if (spot != null)
        {
            _chracterDragCount++;
            // The last drop starts no new hint, as nobody is left to drag.
            if (_chracterDragCount < waitStandPositions.Length) StartWaitForGuide(InduceDragCharacter, 5f);
            character.Transform.ScaleTo(0.85f, 0.2f).SetId(character);
            // Taken at once and not on landing, so that another rider released within the 0.2
            // seconds cannot claim the same spot.
            spot.GameObject.SetActive(false);
            character.Transform.MoveTo(spot.Transform.Position, 0.2f).SetId(character).OnComplete(() =>
            {
                SetShadowAlpha(character, 1f);
                character.PlaySound("joy", 1);
                NorvaEffect.Instance.ShowBling(new Vector2(character.Transform.Position.X, character.Transform.Position.Y));
                character.PlayAnimation("joy_r", "idle_r");
                character.GameObject.DecreaseZOrder(1);
                // If the last two riders are dropped within 0.2 seconds of each other, both
                // landings see the full count; _boarding lets only the first one start the
                // routine. The count can reach the length only if there are at least as many
                // riders as spots.
                if (_chracterDragCount == waitStandPositions.Length && !_boarding)
                {
                    _boarding = true;
                    StartCoroutine(CTakeBus());
                }
            });
            return;
        }
        StartWaitForGuide(InduceDragCharacter, 5f);
        soundController?.PlayEffectByKey("eff_return");
        character.Transform.ScaleTo(1f, 0.2f).SetId(character);
        character.Transform.MoveTo(character.StartPosition, 0.2f).SetId(character).OnComplete(() =>
        {
            if (character.UserInput is { } again) again.Interatable = true;
            SetShadowAlpha(character, 1f);
            character.GameObject.DecreaseZOrder(1);
        });
    }

    IEnumerator CTakeBus()
    {
        Say("bus_1_1_board", "narr_bus_game1_02");
        // Also ends the idling sound of the bus that CStart looped.
        soundController?.StopAllEffectLoopWithInterval();
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        yield return WaitForSeconds.Pooled(3f);

        soundController?.PlayEffectByKey("eff_bus_game1_zoomin");
        if (gameRoot.IsAlive())
            yield return gameRoot!.ScaleTo(1f, 0.5f).SetEase(Ease.InQuad).WaitForCompletion();

        soundController?.PlayEffectByKey("eff_bus_game1_dooropen");
        bus?.PlayAnimation("bus_open", "bus_idle_2");
        yield return WaitForSeconds.Pooled(1f);

        // Reorders the list itself, so from here on an index is a place in the queue: riders at x
        // -1, 2 and 0.5 board as 2, 0.5, -1.
        characterList.Sort(SortByPositionX);
        soundController?.PlayEffectLoopWithInterval("eff_step", 0.3f);
        for (var i = 0; i < characterList.Count; i++)
        {
            characterList[i].PlaySound("laugh", 1);
            yield return CWalkToBusDoor(i);
            // Only the leader's walk was waited for; the followers are put to standing while it
            // climbs in.
            for (var j = i + 1; j < characterList.Count; j++) characterList[j].PlayAnimation("idle_r");
            yield return CInToBus(i);
            // Not waited for, so the next rider sets off for the door while this one is still
            // walking to its seat.
            StartCoroutine(CMoveToSeat(i));
        }
        soundController?.StopEffectLoopWithInterval("eff_step");
        NextGame(0f);
    }

    /// <summary>
    /// A missing or dead step yields the origin, so the walk still has a target and the boarding
    /// goes on.
    /// </summary>
    Vector3 Step(int index) => index < characterSteps.Length && characterSteps[index].IsAlive() ? characterSteps[index].Position : Vector3.Zero;

    /// <summary>The leader walks to the door step and each follower to where the one before it stood.</summary>
    IEnumerator CWalkToBusDoor(int leader)
    {
        // With the step at x 3 and riders at 2, 1 and 0, the targets become 3, 2 and 1.
        var target = Step(0);
        Tween lead = default;
        for (var j = leader; j < characterList.Count; j++)
        {
            var c = characterList[j];
            // Read before the move is started, since this is the place the next rider in line will
            // take.
            var before = c.Transform.Position;
            c.PlayAnimation("walk_r");
            var move = c.Transform.MoveTo(target, WalkSpeed).SetSpeedBased().SetId(c);
            // Followers may have longer or shorter gaps to close, so the leader's tween is kept
            // apart as the one to wait for.
            if (j == leader) lead = move;
            target = before;
        }
        yield return lead.WaitForCompletion();
    }

    IEnumerator CInToBus(int index)
    {
        var c = characterList[index];
        c.PlayAnimation("walk_b");
        yield return c.Transform.MoveTo(Step(1), WalkSpeed).SetSpeedBased().SetId(c).WaitForCompletion();
    }

    IEnumerator CMoveToSeat(int index)
    {
        var c = characterList[index];
        // From here on the bus's side hides the rider; it shows through the windows.
        foreach (var r in c.GetComponentsInChildren<Renderer>(true)) r.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        c.PlayAnimation("walk_l");
        yield return c.Transform.MoveTo(Step(2), WalkSpeed).SetSpeedBased().SetId(c).WaitForCompletion();
    }

    /// <summary>
    /// Also false for a rider that has no input component.
    /// </summary>
    static bool Touchable(NorvaObject c) => c.UserInput is { } input && input.Interatable;
}
