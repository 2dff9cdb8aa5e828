/*
 * Names an advert action; an unset field means ShowBanner, being 0.
 */
namespace Game.App;

public enum EAdSetterActionType
{
    ShowBanner = 0,
    HideBanner = 1,
    ShowInterstitial = 2,
}
