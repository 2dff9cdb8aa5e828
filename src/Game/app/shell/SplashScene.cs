using Engine.Scenes;
namespace Game.App;

/// <summary>The splash: title and a loading line while the native layer starts.</summary>
public sealed class SplashScene : SceneDefinition
{
    public override string Name => nameof(EScene.Splash);

    public override void Build(Scene scene)
    {
        var world = scene.World;
        ShellSceneKit.MainCamera(scene, new Color(1f, 0.96f, 0.86f));
        var sound = ShellSceneKit.SoundController(scene);
        var canvas = ShellSceneKit.Canvas(scene);
        ShellUi.Fill(world, "Background", canvas, new Color(1f, 0.96f, 0.86f), raycast: false);
        ShellUi.Panel(world, "Sun", canvas, new Vector2(0, 120), new Vector2(220, 220), new Color(1f, 0.8f, 0.25f));
        ShellUi.WordLabel(world, "Title", canvas, "lobby_title", 72, new Vector2(0, -60), new Vector2(900, 100), new Color(0.9f, 0.45f, 0.2f));
        ShellUi.WordLabel(world, "Loading", canvas, "splash_loading", 34, new Vector2(0, -200), new Vector2(800, 60), ShellUi.Ink);
        new GameObject(world, nameof(SplashManager)).AddComponent<SplashManager>().soundController = sound;
    }
}
