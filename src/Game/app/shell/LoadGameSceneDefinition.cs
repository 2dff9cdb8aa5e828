using Engine.Scenes;
namespace Game.App;

/// <summary>The loader scene between a hub and a content: its component and a quiet background.</summary>
public sealed class LoadGameSceneDefinition : SceneDefinition
{
    public override string Name => nameof(EScene.LoadGame);

    public override void Build(Scene scene)
    {
        var world = scene.World;
        ShellSceneKit.MainCamera(scene, new Color(0.98f, 0.94f, 0.84f));
        var canvas = ShellSceneKit.Canvas(scene);
        ShellUi.WordLabel(world, "Loading", canvas, "splash_loading", 36, Vector2.Zero, new Vector2(800, 60), ShellUi.Ink);
        LoadGameScene.BuildScene(scene);
    }
}
