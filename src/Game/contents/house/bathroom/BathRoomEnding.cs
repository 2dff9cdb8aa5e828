using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The topic's ending: the closing picture with this pass's toy, the closing narration, then on to the kitchen.
/// It advances the stored toy counter, so that the next pass washes the next toy.
/// </summary>
public sealed class BathRoomEnding : GameBase
{
    /// <summary>The next topic of the house chain.</summary>
    public const EScene NEXT_SCENE = EScene.Kitchen;
    /// <summary>Number of bath toys; the stored counter runs 0 to TOY_COUNT - 1.</summary>
    public const int TOY_COUNT = 3;

    public NorvaObject? ending;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        var n = StoredToyNum(World);
        ending?.PlayAnimation(string.Format("idle_{0}", n + 1));
        soundController?.PlayBGMByKey("music_46");
        soundController?.PlayEffectByKey("eff_bathroom_ed");
        ContentArt.Say(narrText, "bath_ending");
        yield return new WaitForSeconds(1.5f);
        var length = soundController?.PlayNarrationByKey("narr_bathroom_ed").length ?? 0f;
        n++;
        if (n > TOY_COUNT - 1) n = 0;
        World.Settings.SetInt(PlayerPrefKeys.CLEAN_TOY_NUM, n);
        yield return new WaitForSeconds(length + 1f);
        NextScene(NEXT_SCENE);
    }

    /// <summary>Bound to the ending's skip button: leaves for the next topic at once.</summary>
    public void OnButtonSkip() => NextScene(NEXT_SCENE);

    /// <summary>
    /// The stored toy counter, 0 when missing. A value outside 0 to 2 (an old or edited settings file) reads as
    /// the nearest toy instead of indexing past the three toys.
    /// </summary>
    public static int StoredToyNum(World world) =>
        Math.Clamp(world.Settings.GetInt(PlayerPrefKeys.CLEAN_TOY_NUM, 0), 0, TOY_COUNT - 1);
}
