/*
 * Configures the inherited belt drag for a pull to the left and adds the crying rider around it.
 * Open prepares one showing: it builds the cry's sound key, puts the buckle back at its start,
 * picks the figure to show and begins a 5-second wait for the guide. InduceDragBelt and
 * CancelInduce then work as a pair, one run by that wait and the other handed over when the buckle
 * is grabbed. Both read the key and figure stored by Open, so Open has to come first.
 */
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The seat-belt close-up of the bus: the tapped rider cries until the child pulls the buckle far enough to the
/// left, which locks it; the popup then closes and calls back its game.
/// </summary>
public sealed class BusSeatPopup : BeltPopup
{
    /// <summary>The layer whose renderers the popup's fade-in leaves alone.</summary>
    public const string IGNORE_LAYER = "Ignore";

    /// <summary>One close-up figure per rider tag.</summary>
    public List<NorvaObject> characterList = new();
    public GameObject? guideArrow;
    public Transform? buckleStart;
    public Transform? buckleGoal;

    NorvaObject? _targetCharacter;
    string _crySoundKey = "";

    public NorvaObject? TargetCharacter => _targetCharacter;
    public string CrySoundKey => _crySoundKey;

    // The buckle locks to the left.
    protected override int DragSide => -1;
    protected override string BuckleEffect => "eff_car_game1_buckle";
    protected override Transform? BuckleGoal => buckleGoal;

    protected override void Awake()
    {
        base.Awake();
        if (guideArrow.IsAlive()) guideArrow!.SetActive(false);
    }

    public void Open(string targetTag, Action? cbEnded)
    {
        // The tag goes into the key in lower case whatever the device's language: "Abc" gives
        // "eff_abc_sad_01~04".
        _crySoundKey = "eff_" + targetTag.ToLowerInvariant() + "_sad_01~04";
        Say("bus_1_2_belt", "narr_bus_game1_05");
        GameObject.SetActive(true);
        // This zero-length fade makes the popup transparent at once, so the half-second fade below
        // starts from nothing.
        GameObject.FadeChildrenWithIgnoreLayer(0f, 0f, IGNORE_LAYER);
        GameObject.FadeChildrenWithIgnoreLayer(1f, 0.5f, IGNORE_LAYER);
        if (buckle.IsAlive())
        {
            if (buckleStart.IsAlive()) buckle!.Transform.Position = buckleStart!.Position;
            buckle!.Interatable = true;
        }
        _targetCharacter = null;
        // With no matching tag the target stays null and the guide runs without a rider; with
        // several matches the last one is kept.
        foreach (var figure in characterList)
        {
            var match = figure.GameObject.Tag == targetTag;
            figure.GameObject.SetActive(match);
            if (match) _targetCharacter = figure;
        }
        onEnded = cbEnded;
        StartWaitForGuide(InduceDragBelt, 5f);
    }

    protected override void OnClosing()
    {
        if (buckle.IsAlive() && buckleStart.IsAlive()) buckle!.Transform.Position = buckleStart!.Position;
    }

    void InduceDragBelt()
    {
        soundController?.PlayEffectLoopWithInterval(_crySoundKey, 3f);
        if (guideArrow.IsAlive()) guideArrow!.SetActive(true);
        _targetCharacter?.PlayAnimation("cry");
        _targetCharacter?.PlaySound("cry", 1);
        // The buckle is also the tween's id, by which CancelInduce finds this endless pulse.
        if (buckle.IsAlive()) buckle!.Transform.ScaleTo(1.05f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(buckle);
    }

    void CancelInduce()
    {
        soundController?.StopEffectLoopWithInterval(_crySoundKey);
        if (guideArrow.IsAlive()) guideArrow!.SetActive(false);
        _targetCharacter?.PlayAnimation("idle");
        if (!buckle.IsAlive()) return;
        World.Tweens().Kill(buckle!);
        // Killing the pulse leaves the buckle at any size between 1 and 1.05, hence the reset.
        buckle!.Transform.LocalScale = Vector3.One;
    }

    protected override void OnBuckleGrabbed() => StopWaitForGuide(CancelInduce);

    protected override void OnBuckleLetGo()
    {
        if (buckle.IsAlive() && buckle!.Interatable) StartWaitForGuide(InduceDragBelt, 5f);
    }
}
