using Game.App;
using Game.Framework;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// The topic's ending: music, the closing narration, then on to the entrance topic. It also hands the soup to
/// the other friend next time ("kitchen_chr_num" 0 becomes 1, anything else 0).
/// </summary>
public sealed class KitchenEnding : ContentEnding
{
    /// <summary>The next topic of the house chain.</summary>
    public const EScene NEXT_SCENE = EScene.Entrance;

    protected override EScene Next => NEXT_SCENE;
    protected override string EffectKey => "eff_kichen_ed";
    protected override string NarrationKey => "narr_kichen_ed";

    protected override void OnShow()
    {
        ContentArt.Say(narrText, "kitchen_ending");
        NextEater(World.Settings);
    }

    /// <summary>Advances the stored eater of the soup game: v + 1 while that is below 2, else 0.</summary>
    public static void NextEater(Engine.Storage.SettingsStore settings)
    {
        var v = settings.GetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, 0);
        settings.SetInt(PlayerPrefKeys.KITCHEN_CHR_NUM, v + 1 < 2 ? v + 1 : 0);
    }
}
