using Game.App;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Bathroom;

/// <summary>
/// The topic's ending: the closing picture with this pass's toy, the closing narration, then on to the kitchen.
/// It advances the stored toy counter, so that the next pass washes the next toy.
/// </summary>
public sealed class BathRoomEnding : ContentEnding
{
    /// <summary>The next topic of the house chain.</summary>
    public const EScene NEXT_SCENE = EScene.Kitchen;
    /// <summary>Number of bath toys; the stored counter runs 0 to TOY_COUNT - 1.</summary>
    public const int TOY_COUNT = 3;

    public NorvaObject? ending;

    /// <summary>This pass's toy, read as the ending shows.</summary>
    int _toy;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_bathroom_ed";
    protected override string NarrationKey => "narr_bathroom_ed";

    protected override void OnShow()
    {
        _toy = StoredToyNum(World);
        ending?.PlayAnimation(string.Format("idle_{0}", _toy + 1));
        ContentArt.Say(narrText, "bath_ending");
    }

    // The next pass's toy is stored as the narration starts.
    protected override float Narrate()
    {
        var length = base.Narrate();
        World.Settings.SetInt(PlayerPrefKeys.CLEAN_TOY_NUM, _toy + 1 > TOY_COUNT - 1 ? 0 : _toy + 1);
        return length;
    }

    /// <summary>
    /// The stored toy counter, 0 when missing. A value outside 0 to 2 (an old or edited settings file) reads as
    /// the nearest toy instead of indexing past the three toys.
    /// </summary>
    public static int StoredToyNum(World world) =>
        Math.Clamp(world.Settings.GetInt(PlayerPrefKeys.CLEAN_TOY_NUM, 0), 0, TOY_COUNT - 1);
}
