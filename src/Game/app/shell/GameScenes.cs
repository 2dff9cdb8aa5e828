using Engine.Scenes;

namespace Game.App;

/// <summary>The app's own scenes and resources, registered per world.</summary>
public static class GameScenes
{
    /// <summary>
    /// Adds the app's scenes to the build list in identifier order (Video, Lobby, Splash, LoadGame, then the
    /// hubs) and registers the popup, settings, cross-promotion and loading-cover templates. Content scenes come from packs.
    /// </summary>
    public static void RegisterAll(World world)
    {
        var scenes = world.Scenes;
        foreach (var definition in Definitions())
            if (!scenes.HasScene(definition.Name)) scenes.Register(definition);
        PopupTemplates.Register(world);
        SettingsTemplate.Register(world);
        PopupAdTemplate.Register(world);
        LoadingTemplate.Register(world);
    }

    /// <summary>The definitions in identifier order.</summary>
    public static IEnumerable<SceneDefinition> Definitions()
    {
        var list = new List<SceneDefinition>
        {
            new VideoScene(), new LobbyScene(), new SplashScene(), new LoadGameSceneDefinition(),
        };
        list.AddRange(HubScene.All.Select(l => new HubScene(l)));
        return list.OrderBy(d => Enum.Parse<EScene>(d.Name));
    }
}
