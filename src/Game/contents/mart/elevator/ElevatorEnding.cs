using Engine.Rendering;
using Game.App;
using Game.Framework;

namespace Game.Contents.Mart.Elevator;

/// <summary>The topic's ending: music, the destination shown again, the closing narration, then the lost-child topic.</summary>
public sealed class ElevatorEnding : ContentEnding
{
    /// <summary>The next topic of the mart chain.</summary>
    public const EScene NEXT_SCENE = EScene.Lostchild;

    public ElevatorData? data;
    public List<Sprite> iconSprites = new();
    public List<Sprite> numSprites = new();
    public SpriteRenderer? iconSRr;
    public SpriteRenderer? numSRr;

    /// <summary>Seconds from the start to the narration: the destination is shown a little longer.</summary>
    public const float ELEVATOR_NARRATION_DELAY = 2f;

    protected override EScene Next => NEXT_SCENE;
    protected override string? EffectKey => null;
    protected override string NarrationKey => "narr_elevator_ed_02";
    protected override string SubtitleKey => "mart_elevator_ending";
    protected override float NarrationDelay => ELEVATOR_NARRATION_DELAY;

    protected override void OnShow() => ShowDestination();

    /// <summary>Shows the icon and floor of this run, as the opening drew them.</summary>
    public void ShowDestination()
    {
        var info = data?.elevatorInfo ?? default;
        if (iconSRr.IsAlive() && info.iconSprIdx >= 0 && info.iconSprIdx < iconSprites.Count) iconSRr!.Sprite = iconSprites[info.iconSprIdx];
        if (numSRr.IsAlive() && info.numSprIdx >= 0 && info.numSprIdx < numSprites.Count) numSRr!.Sprite = numSprites[info.numSprIdx];
    }
}
