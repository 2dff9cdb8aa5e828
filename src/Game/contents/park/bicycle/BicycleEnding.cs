using Game.App;
using Game.Framework;

namespace Game.Contents.Park.Bicycle;

/// <summary>The bicycle topic's ending: music, the closing narration, then the pet topic, next in the park chain.</summary>
public sealed class BicycleEnding : GameBase
{
    /// <summary>Where the bicycle topic leads.</summary>
    public const EScene NEXT_SCENE = EScene.Pet;

    public BicycleData? data;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        ParkArt.Sound?.StopAllBgm();
        // On the manager itself: not held back by the change that is still fading this piece in.
        ParkArt.Sound?.PlayBGMByKey("music_46");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = ParkArt.Narrate(this, "narr_bicycle_ed");
        ParkArt.EffectDirect("eff_bicycle_ed");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the pet topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);
}
