using Engine.Scenes;
using Engine.UI;
using Engine.Video;

namespace Game.App;

/// <summary>The first scene: the start-up initialiser and the intro film on a full-screen picture.</summary>
public sealed class VideoScene : SceneDefinition
{
    /// <summary>Length of the intro film in seconds.</summary>
    public const float FILM_LENGTH = 4f;

    public override string Name => nameof(EScene.Video);

    public override void Build(Scene scene)
    {
        var world = scene.World;
        ShellSceneKit.MainCamera(scene, Color.Black);
        new GameObject(world, "DataInitializer").AddComponent<DataInitializer>().commonData = CommonData.Load(world);

        var canvas = ShellSceneKit.Canvas(scene);
        var go = RectTransform.NewObject(world, nameof(IntroVideo), canvas);
        ((RectTransform)go.Transform).Stretch();
        var player = go.AddComponent<VideoPlayer>();
        player.Length = FILM_LENGTH;
        var image = go.AddComponent<VideoImage>();
        image.Player = player;
        image.RaycastTarget = false;
        go.AddComponent<IntroVideo>();
    }
}
