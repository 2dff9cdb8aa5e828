/*
 * Builds the bus, crosswalk or car street scene, chosen by the prefix of the TMP_PIECE environment
 * variable, and leaves active only those root pieces whose name equals the variable exactly.
 */
using Engine.Core;
using Engine.Scenes;
using Game.App;
using Game.Framework;

namespace Desktop.Samples;

public sealed class TmpStreetSample : SceneDefinition
{
    public override string Name => "TmpStreetSample";

    public override void Build(Scene scene)
    {
        var world = scene.World;
        // Registered only when the resource is not there yet.
        if (world.Resources.Load<GameObject>(Loading.TEMPLATE_PATH) == null) LoadingTemplate.Register(world);
        var which = Environment.GetEnvironmentVariable("TMP_PIECE") ?? "Car1_1";
        if (which.StartsWith("Bus")) Game.Contents.Street.Bus.BusScene.Build(scene);
        else if (which.StartsWith("Crosswalk")) Game.Contents.Street.Crosswalk.CrosswalkScene.Build(scene);
        else Game.Contents.Street.Car.CarScene.Build(scene);
        // Inactive objects are searched too, so a piece built switched off can be turned on.
        // Pieces with a parent keep their own state.
        foreach (var p in world.FindObjectsOfType<GameBase>(true))
            if (p.Transform.Parent == null) p.GameObject.SetActive(p.GameObject.Name == which);
    }
}
