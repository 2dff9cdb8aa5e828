/*
 * Runs a sorting game whose state is toyFloorList, the toys not yet stored. CStart scatters the
 * toys, waits 1.5 s and then opens them for touch. Each drag passes through OnClickStartToy, which
 * lifts the toy and pulses its box, and OnClickEndToy, which looks for a box under the finger and
 * either sends the toy back or calls Store. Store takes the toy off the list and ends the game
 * when the list is empty. Between drags a guide timer leads to InduceDragToy, and CancelHint
 * undoes that hint.
 */
using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// Game 2: toys lie scattered on the floor; the child drags each toy into the box it belongs to. A toy dropped on
/// its box glides in and shows as stored; on another box it is refused with a wrong sign; elsewhere it goes back.
/// </summary>
public sealed class LivingRoom2_1 : GameBase
{
    /// <summary>Drawing order of the carried toy and its children.</summary>
    public const int SELECTED_TOY_ORDER = 100;

    public NorvaObject? character;
    public List<NorvaObject> boxList = new();
    public List<UserInput> toyFloorList = new();
    /// <summary>
    /// The stored look of each toy, paired with the floor toy by having the same object name.
    /// </summary>
    public List<GameObject> toyResultList = new();
    /// <summary>
    /// Used up by Scatter, which pops an area for each toy so that no entry is given out twice.
    /// </summary>
    public List<BoxCollider2D> toyPositionList = new();

    /// <summary>
    /// Set when a toy is picked up and read at release, to stop the pulse of the right box wherever
    /// the toy was dropped.
    /// </summary>
    NorvaObject? _correctBox;
    UserInput? _tutorialToy;
    /// <summary>
    /// The toy's drawing order before it was lifted. A missed or refused drop restores it.
    /// </summary>
    int _selectedToyFloorZOrder;

    /// <summary>Toys still on the floor.</summary>
    public int ToysLeft => toyFloorList.Count;

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var toy in toyFloorList)
        {
            if (!toy.IsAlive()) continue;
            var t = toy;
            toy.onClickStart.AddListener(() => OnClickStartToy(t));
            toy.onClickEnd.AddListener(() => OnClickEndToy(t));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var toy in toyFloorList)
        {
            if (!toy.IsAlive()) continue;
            toy.onClickStart.RemoveAllListeners();
            toy.onClickEnd.RemoveAllListeners();
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        Scatter();
        soundController?.PlayBGMByKey("music_6");
        yield return WaitForSeconds.Pooled(1.5f);
        foreach (var toy in toyFloorList) toy.Interatable = true;
        Say("living_2_1", "narr_living_game2_01");
        StartWaitForGuide(InduceDragToy);
    }

    // Each toy takes an area of its own, at a random point inside it; lower toys draw in front.
    void Scatter()
    {
        // Dead toys leave the list first, so the loops here and in CStart can use each entry
        // without checking it.
        toyFloorList.RemoveAll(t => !t.IsAlive());
        foreach (var toy in toyFloorList)
        {
            // When the areas run out, the remaining toys stay where the scene placed them.
            if (toyPositionList.Count == 0) break;
            var area = toyPositionList.PopRandom();
            if (!area.IsAlive()) continue;
            var b = area.Bounds;
            var x = Random.Range(b.Min.X, b.Max.X);
            var y = Random.Range(b.Min.Y, b.Max.Y);
            toy.Transform.Position = new Vector3(x, y, 0f);
            // OnClickEndToy glides a toy back to this saved point, so it must be taken after the
            // random position is set.
            toy.SaveStartPosition();
        }
        // Sorted from high to low, and the index becomes the drawing order: toys at Y 3, 1 and -1
        // get 0, 1 and 2.
        toyFloorList.Sort((a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
        for (var i = 0; i < toyFloorList.Count; i++)
        {
            toyFloorList[i].GameObject.SetZOrderRecursive(i);
            toyFloorList[i].Interatable = false;
        }
    }

    void InduceDragToy()
    {
        soundController?.PlayEffectLoopWithInterval("narr_tavik_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("narr_bumo_cheer_01~04", 3f);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.3f);
        character?.PlayAnimation("cheer");
        if (toyFloorList.Count == 0) return;
        // The last entry is the lowest toy left, because removing stored toys keeps the sorted
        // order.
        _tutorialToy = toyFloorList[^1];
        _tutorialToy.Transform.ScaleTo(1.3f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(_tutorialToy);
    }

    void CancelHint()
    {
        soundController?.StopAllEffectLoopWithInterval();
        if (!_tutorialToy.IsAlive()) return;
        World.Tweens().Kill(_tutorialToy);
        _tutorialToy!.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A box's relativeList holds the toys that belong in it. The result is null when no live box
    /// lists the toy.
    /// </summary>
    NorvaObject? GetCorrectBox(GameObject toy) => boxList.FirstOrDefault(b => b.IsAlive() && b.relativeList.Contains(toy));

    void OnClickStartToy(UserInput toy)
    {
        // CancelHint stops all interval loops, so this call has to come before the drag's own loop
        // is started.
        StopWaitForGuide(CancelHint);
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        soundController?.PlayEffectByKey("eff_btn");
        character?.PlayAnimation("idle");
        toy.Transform.ScaleTo(1.3f, 0.1f);
        // Must be read before the next line overwrites the order with SELECTED_TOY_ORDER.
        _selectedToyFloorZOrder = toy.GameObject.GetZOrder();
        toy.GameObject.SetZOrderRecursive(SELECTED_TOY_ORDER);
        _correctBox = GetCorrectBox(toy.GameObject);
        _correctBox?.Transform.ScaleTo(1.05f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(_correctBox);
    }

    void OnClickEndToy(UserInput toy)
    {
        soundController?.StopAllEffectLoopWithInterval();
        if (_correctBox.IsAlive())
        {
            World.Tweens().Kill(_correctBox);
            _correctBox!.Transform.LocalScale = Vector3.One;
        }

        var finger = InputManager.Instance.GetInputWorldPosition();
        // The finger decides, not the toy's own position. Where boxes overlap, the first one in
        // boxList wins.
        var target = boxList.FirstOrDefault(b => b.IsAlive() && b.CollisionCollider is { } c && Contains2D(c.Bounds, finger));
        if (target == null)
        {
            soundController?.PlayEffectByKey("eff_return");
            toy.GameObject.SetZOrderRecursive(_selectedToyFloorZOrder);
        }
        else if (target.relativeList.Contains(toy.GameObject))
        {
            Store(toy, target);
            return;
        }
        else
        {
            soundController?.PlayEffectByKey("eff_return");
            soundController?.PlayEffectByKey("eff_fail");
            soundController?.PlayEffectByKey("eff_tavik_sad_01~04");
            soundController?.PlayEffectByKey("eff_bumo_sad_01~04");
            character?.PlayAnimation("sad", "idle");
            toy.GameObject.SetZOrderRecursive(_selectedToyFloorZOrder);
            if (Sign.CreateSignObject(World, SIGN_TYPE.Wrong) is { } sign) sign.Transform.Position = target.Transform.Position;
        }

        // Reached by a miss and by a refusal, since the Store branch has already returned. The toy
        // shrinks back and glides to its start, still touchable.
        toy.Transform.ScaleTo(1f, 0.1f);
        toy.Transform.MoveTo(toy.StartPosition, 0.2f);
        if (toyFloorList.Count > 0) StartWaitForGuide(InduceDragToy);
    }

    void Store(UserInput toy, NorvaObject box)
    {
        soundController?.PlayEffectByKey("eff_tavik_joy_01~04");
        soundController?.PlayEffectByKey("eff_bumo_joy_01~04");
        soundController?.PlayEffectByKey("eff_success");
        character?.PlayAnimation("joy", "idle");
        var bp = box.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(bp.X, bp.Y));

        var result = toyResultList.FirstOrDefault(r => r.IsAlive() && r.Name == toy.GameObject.Name);
        if (result != null)
        {
            var go = toy.GameObject;
            // Move, scale and turn run together for 0.15 s, so the floor toy matches the stored
            // one in place, size and angle when the two are swapped.
            World.Tweens().Sequence()
                .Join(toy.Transform.MoveTo(result.Transform.Position, 0.15f))
                .Join(toy.Transform.ScaleTo(result.Transform.LossyScale, 0.15f))
                .Join(toy.Transform.RotateTo(result.Transform.EulerAngles, 0.15f))
                .OnComplete(() =>
                {
                    if (go.IsAlive()) go.SetActive(false);
                    if (result.IsAlive()) result.SetActive(true);
                });
        }
        toy.Interatable = false;
        // The listeners are removed here because OnDisable walks only toyFloorList, which this toy
        // is about to leave.
        toy.onClickStart.RemoveAllListeners();
        toy.onClickEnd.RemoveAllListeners();
        toyFloorList.Remove(toy);

        if (toyFloorList.Count == 0)
        {
            var length = Say("living_2_1_clear", "narr_living_game2_02");
            soundController?.PlayEffectByKey("eff_living_game2_ending");
            character?.ClearAnimation().PlayAnimation("ending");
            NorvaEffect.Instance.ShowTwinkleOnScreen();
            // The wait follows the narration: if Say returns 4, NextGame gets 5.
            NextGame(length + 1f);
            return;
        }
        StartWaitForGuide(InduceDragToy);
    }

    /// <summary>
    /// Points on the edge count as inside, and Z is ignored.
    /// </summary>
    static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
