using Engine.Scenes;
using Game.App;
using SampleContent = Desktop.Samples.Content.ContentSample;

namespace Desktop.Samples;

/// <summary>
/// The sample content in the window: a stand-in hub whose play button opens the content through the loader
/// scene (opening, tap game with a skip button, gauge game, ending), which returns to the hub.
/// </summary>
public sealed class ContentSample : SceneDefinition
{
    public override string Name => "ContentSample";

    public override void Build(Scene scene)
    {
        SampleContent.Register(scene.World, EScene.Livingroom, EScene.MainHouse);
        SampleContent.BuildHub(scene, EScene.Livingroom);
    }
}
