using Engine.Rendering;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Elevator;

/// <summary>The topic's ending: music, the destination shown again, the closing narration, then the lost-child topic.</summary>
public sealed class ElevatorEnding : GameBase
{
    /// <summary>The next topic of the mart chain.</summary>
    public const EScene NEXT_SCENE = EScene.Lostchild;

    public ElevatorData? data;
    public List<Sprite> iconSprites = new();
    public List<Sprite> numSprites = new();
    public SpriteRenderer? iconSRr;
    public SpriteRenderer? numSRr;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_46");
        ShowDestination();
        yield return WaitForSeconds.Pooled(2f);
        ContentArt.Say(narrText, "mart_elevator_ending");
        var length = soundController?.PlayNarrationByKey("narr_elevator_ed_02").length ?? 0f;
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Shows the icon and floor of this run, as the opening drew them.</summary>
    public void ShowDestination()
    {
        var info = data?.elevatorInfo ?? default;
        if (iconSRr.IsAlive() && info.iconSprIdx >= 0 && info.iconSprIdx < iconSprites.Count) iconSRr!.Sprite = iconSprites[info.iconSprIdx];
        if (numSRr.IsAlive() && info.numSprIdx >= 0 && info.numSprIdx < numSprites.Count) numSRr!.Sprite = numSprites[info.numSprIdx];
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
