/*
 * Builds the splash screen's objects in code: a camera, a sound controller, a canvas with a sun
 * and two word labels, and two cheering skeletons. Nothing here waits or loads a scene; the
 * SplashManager added last does that from its own lifecycle methods, using the sound controller
 * built here.
 */
using Engine.Scenes;
using Engine.Skeletal;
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
        ShellArt.Circle(world, "Sun", canvas, new Vector2(0, 120), 220, new Color(1f, 0.8f, 0.25f));
        ShellUi.WordLabel(world, "Title", canvas, "lobby_title", 72, new Vector2(0, -60), new Vector2(900, 100), new Color(0.9f, 0.45f, 0.2f));
        ShellUi.WordLabel(world, "Loading", canvas, "splash_loading", 34, new Vector2(0, -200), new Vector2(800, 60), ShellUi.Ink);
        var store = SkeletonDataStore.Of(world);
        // Each name serves both as the object's name and as the key of its skeleton data, so
        // changing it also changes which data is fetched.
        foreach (var (name, x) in new[] { ("Tavik", -4.2f), ("Sarni", 4.2f) })
        {
            var go = new GameObject(world, name);
            go.Transform.Position = new Vector3(x, -3.2f, 0);
            var skel = go.AddComponent<SkeletonAnimation>();
            skel.SkeletonData = store.Get(name);
            skel.AnimationName = "cheer";
        }
        new GameObject(world, nameof(SplashManager)).AddComponent<SplashManager>().soundController = sound;
    }
}
