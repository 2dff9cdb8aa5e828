using Engine.Scenes;
using Norva;

namespace Game.App;

/// <summary>
/// The component of the loader scene: when the scene starts it waits 0.5 s of game time, retrieves the pack of
/// <see cref="nextScene"/> and opens its scene, fading in and clearing <see cref="SceneLoadManager.IsLoading"/>
/// just before.
/// </summary>
public sealed class LoadGameScene : Behaviour
{
    public const float START_DELAY = 0.5f;
    public const float FADE_IN_TIME = 2f;

    sealed class Target { public EScene NextScene; }

    /// <summary>The content to open next; written by the launcher just before it loads the loader scene. Kept for the run.</summary>
    public static EScene nextScene
    {
        get => WorldLocal<Target>.Value.NextScene;
        set => WorldLocal<Target>.Value.NextScene = value;
    }

    protected override void Start() => StartCoroutine(CLoad());

    IEnumerator CLoad()
    {
        yield return WaitForSeconds.Pooled(START_DELAY);
        SceneLoadManager.Instance.LoadBundleScene(nextScene, SceneLoadEnded);
    }

    void SceneLoadEnded()
    {
        Util.Instance.FadeIn(FADE_IN_TIME);
        SceneLoadManager.Instance.IsLoading = false;
    }

    /// <summary>Builds the loader scene: one object carrying this component.</summary>
    public static void BuildScene(Scene scene) => new GameObject(scene.World, nameof(LoadGameScene)).AddComponent<LoadGameScene>();

    /// <summary>Adds the loader scene to the world's build list.</summary>
    public static void Register(World world) => world.Scenes.Register(nameof(EScene.LoadGame), BuildScene);
}
