using Engine.Rendering;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// The topic's opening: music, the destination of this run drawn and shown (a floor and what is bought there),
/// the introduction, then the first game.
/// </summary>
public sealed class ElevatorOpening : GameBase
{
    public ElevatorData? data;
    public List<Sprite> iconSprs = new();
    public List<Sprite> numSprs = new();
    public SpriteRenderer? iconSRr;
    public SpriteRenderer? numSRr;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_5");
        SetRanSprite();
        // The elevator's opening shares the escalator's opening sound.
        soundController?.PlayEffectByKey("eff_escalator_op");
        yield return SayAndWait("mart_elevator_opening", "narr_elevator_op", 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }

    /// <summary>Draws the icon and the floor independently, shows them and stores them for the whole topic.</summary>
    public void SetRanSprite()
    {
        var a = iconSprs.Count > 0 ? Random.Range(0, iconSprs.Count) : 0;
        var b = numSprs.Count > 0 ? Random.Range(0, numSprs.Count) : 0;
        if (iconSRr.IsAlive() && a < iconSprs.Count) iconSRr!.Sprite = iconSprs[a];
        if (numSRr.IsAlive() && b < numSprs.Count) numSRr!.Sprite = numSprs[b];
        if (data != null) data.elevatorInfo = new ElevatorInfo(b, a);
    }
}
