using Engine.Scenes;
using Engine.UI;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>Objects every app screen has: the main camera with letterboxing, a sound controller, an interface canvas.</summary>
public static class ShellSceneKit
{
    public const string SHELL_SOUND_TABLE = "Shell";

    /// <summary>The main camera (tagged "MainCamera"), letterboxed to 16:9 by the scene's aspect setter.</summary>
    public static Camera MainCamera(Scene scene, Color background)
    {
        var world = scene.World;
        var go = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.BackgroundColor = background;
        go.AddComponent<CameraController>();
        new GameObject(world, "CameraAspectSetter").AddComponent<CameraAspectSetter>().aspectRatio =
            CameraController.ECameraAspectRatio.Aspect_16_9;
        return cam;
    }

    /// <summary>The scene's sound facade over the common, expression and shell tables.</summary>
    public static SoundController SoundController(Scene scene)
    {
        var world = scene.World;
        var sc = new GameObject(world, "SoundController").AddComponent<SoundController>();
        sc.commonSoundData = SoundSourceData.Load(world, "Common");
        sc.expressionSoundData = SoundSourceData.Load(world, "Expression");
        sc.gameSoundData = SoundSourceData.Load(world, SHELL_SOUND_TABLE);
        return sc;
    }

    /// <summary>The screen's interface canvas, drawn over the world and attached to the main camera.</summary>
    public static Transform Canvas(Scene scene, int sortingOrder = 10)
    {
        var go = ShellUi.NewCanvas(scene.World, "Canvas", sortingOrder);
        go.AddComponent<CanvasCameraAutoSetter>();
        return go.Transform;
    }

    /// <summary>An effect component playing a key of the shell table.</summary>
    public static SoundEffect Effect(GameObject go, string key)
    {
        var effect = go.AddComponent<SoundEffect>();
        effect.soundKey = key;
        effect.soundSourceData = SoundSourceData.Load(go.World, SHELL_SOUND_TABLE);
        return effect;
    }
}
