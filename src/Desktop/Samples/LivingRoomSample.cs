using Engine.Core;
using Engine.Scenes;
using Game.App;
using Game.Contents.House.Livingroom;

namespace Desktop.Samples;

/// <summary>The living-room topic in the window, from its opening; the ending leads through the loader scene.</summary>
public sealed class LivingRoomSample : SceneDefinition
{
    public override string Name => "LivingRoomSample";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        LivingRoomScene.Register(world);
        if (!world.Scenes.HasScene(nameof(EScene.LoadGame))) LoadGameScene.Register(world);
        if (world.Resources.Load<GameObject>(Loading.TEMPLATE_PATH) == null) LoadingTemplate.Register(world);
        LivingRoomScene.Build(scene);
    }
}
