using Engine.Core;
using Engine.Scenes;
using Game.App;

namespace Game.Tests.app.services;

/// <summary>
/// A world with the app's own scenes as empty stand-ins (Lobby, MainHouse, LoadGame with its loader), a test
/// pack "livingroom" and a log of every scene that loaded, in order.
/// </summary>
public sealed class AppFixture : IDisposable
{
    public readonly GameTestWorld T;
    public readonly List<string> Loaded = new();
    public readonly List<string> PopupShown = new();
    public Action? PopupQuit;

    public AppFixture(bool registerPopup = true)
    {
        T = new GameTestWorld();
        foreach (var name in new[] { "Lobby", "MainHouse", "Splash" })
            World.Scenes.Register(name, _ => { });
        LoadGameScene.Register(World);
        World.Resources.RegisterTemplate(Loading.TEMPLATE_PATH, _ => { });
        Packs.FramesToRetrieve = 3;
        Packs.Register("livingroom", p => p.AddScene("Packs/livingroom/Livingroom", "Livingroom", BuildContent));
        World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        if (registerPopup)
            SystemPopups.RegisterInternetDisconnected(quit => { PopupShown.Add(Constant.Popup.INTERNET_DISCONNECT); PopupQuit = quit; });
        World.Scenes.LoadSceneImmediate("MainHouse");
        Loaded.Clear();
    }

    public World World => T.World;
    public LocalContentPackService Packs => LocalContentPackService.Of(World);
    public SceneLoadManager Manager => SceneLoadManager.Instance;
    public string Active => World.Scenes.ActiveScene.Name;

    static void BuildContent(Scene scene) => new GameObject(scene.World, "Opening");

    public bool Logged(string line) => World.Log.Records.Any(r => r.Message == line);

    public void Dispose() => T.Dispose();
}
