/*
 * Dresses a flying item in a random skin with its matching burst picture, then lets the base class
 * float it. Init comes first, because InitCommon sets the canMove flag that the inherited Update
 * waits for; DieAction later swaps body for burst and reports the death.
 */
using Game.Framework;
using Norva;

namespace Game.Contents.Park.Playground;

/// <summary>A balloon: a random colour skin with the pop picture of the same colour; child 0 is the body, child 1
/// the pop picture (hidden until popped).</summary>
public sealed class PlayGround5_1_Balloon : PlayGround5_1_Item
{
    public List<string> skinNames = new() { "blue", "green", "purple", "red", "yellow" };
    /// <summary>
    /// Paired with skinNames by index: skin 2, "purple", takes entry 2. A missing or null entry
    /// leaves the renderer's sprite as it was.
    /// </summary>
    public List<Sprite?> effectSprs = new();
    public SpriteRenderer? effectSrr;

    public PlayGround5_1_Balloon() => eItemType = PlayGround5_1.EItemType.Ballon;

    public override void Init(float speed)
    {
        var skel = GameObject.GetComponentInChildren<Engine.Skeletal.SkeletonAnimation>(true);
        if (skinNames.Count > 0 && skel.IsAlive())
        {
            var i = Random.Range(0, skinNames.Count);
            skel!.InitialSkinName = skinNames[i];
            skel.Initialize(true);
            if (effectSrr.IsAlive() && i < effectSprs.Count && effectSprs[i] != null) effectSrr!.Sprite = effectSprs[i];
        }
        InitCommon(speed);
    }

    public override void DieAction()
    {
        // canMove stays set, so the burst keeps drifting left.
        die = true;
        var pop = Transform.ChildCount > 1 ? Transform.GetChild(1) : Transform;
        NorvaEffect.Instance.ShowBling(new Vector2(pop.Position.X, pop.Position.Y));
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
        if (Transform.ChildCount > 1)
        {
            var popObj = Transform.GetChild(1).GameObject;
            popObj.SetActive(true);
            // onDie runs before this delay ends, so the burst may be gone by then; hence the
            // IsAlive check.
            Util.Instance.DelayCallback(0.1f, () => { if (popObj.IsAlive()) popObj.SetActive(false); }, this);
        }
        onDie?.Invoke(this);
    }

    public override void UpdateSpeedRatio(float ratio) => moveSpeedRatio = ratio;
}
