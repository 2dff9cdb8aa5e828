using Norva;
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

public static class ESceneExtensions
{
    public const string INVALID_SCENE_LOG = "잘못된 EScene 타입입니다.";

    /// <summary>
    /// Reads a scene name as an identifier: exact names only (no numbers, no other letter case). A name outside
    /// the table logs <see cref="INVALID_SCENE_LOG"/> and gives false; nothing is thrown.
    /// </summary>
    public static bool TryParseScene(string? name, out EScene scene)
    {
        if (name != null && Array.IndexOf(Enum.GetNames<EScene>(), name) >= 0)
        {
            scene = Enum.Parse<EScene>(name);
            return true;
        }
        RunningWorld.Find()?.Log.Error(INVALID_SCENE_LOG);
        scene = default;
        return false;
    }

    /// <summary>The name of the scene's content pack: the identifier's name in lower case.</summary>
    public static string PackName(this EScene scene) => scene.ToString().ToLowerInvariant();
}
