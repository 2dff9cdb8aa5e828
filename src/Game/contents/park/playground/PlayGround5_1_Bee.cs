using Norva.Module.Sound;

namespace Game.Contents.Park.Playground;

/// <summary>A bee: it buzzes when it comes (one buzz at a time in the whole scene) and stings the head it touches.</summary>
public sealed class PlayGround5_1_Bee : PlayGround5_1_Item
{
    public PlayGround5_1_Bee() => eItemType = PlayGround5_1.EItemType.Bee;

    public override void Init(float speed)
    {
        InitCommon(speed);
        SoundManager.Instance?.PlayEffectByKey("eff_bathroom_game2_germ", 1);
    }

    public override void DieAction()
    {
        die = true;
        GameObject.SetActive(false);
        onDie?.Invoke(this);
    }

    public override void UpdateSpeedRatio(float ratio) => moveSpeedRatio = ratio;
}
