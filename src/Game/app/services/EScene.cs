namespace Game.App;

/// <summary>Scene identifiers; a scene's name is the identifier's name, a content's pack is that name in lower case.</summary>
public enum EScene
{
    Video, Lobby, Splash, LoadGame, MainStreet, MainMart, MainSpecial, MainHouse, MainPark,
    Livingroom, Bathroom, Kitchen, Entrance, Floornoise, Bicycle, Pet, Playground, Bug, Car, Bus, Crosswalk,
    Escalator, Elevator, Lostchild, Virus, Dust, Water, Summer, Winter, Policy,
}

public enum ELanguage { Korean = 0, English = 1 }

/// <summary>Shared effect keys; the value names are the sound keys.</summary>
public enum CommonSound { eff_btn, eff_click, eff_fail, eff_stickerbar, eff_stickertouch, eff_success, eff_twinkle }

public static class ELanguageExtensions
{
    /// <summary>A stored language integer: 1 is English; anything else (including bad values) reads as Korean.</summary>
    public static ELanguage FromStored(int value) => value == 1 ? ELanguage.English : ELanguage.Korean;
}
