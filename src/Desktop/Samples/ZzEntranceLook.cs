/*
 * Builds the entrance scene and, when the I24_PIECE environment variable names an object other
 * than EntranceOpening, hides the opening and switches that object on instead.
 */
using Engine.Core;
using Engine.Scenes;
using Game.App;
using Game.Contents.House.Entrance;
using Game.Framework;
namespace Desktop.Samples;
public sealed class ZzEntranceLook : SceneDefinition
{
    public override string Name => "ZzEntranceLook";
    public override void Build(Scene scene)
    {
        var world = scene.World;
        if (!world.Scenes.HasScene(nameof(EScene.LoadGame))) LoadGameScene.Register(world);
        if (world.Resources.Load<GameObject>(Loading.TEMPLATE_PATH) == null) LoadingTemplate.Register(world);
        EntranceScene.Build(scene);
        // Unset means the opening, which returns below with the scene as built; a name that
        // matches no object still hides the opening.
        var piece = Environment.GetEnvironmentVariable("I24_PIECE") ?? "EntranceOpening";
        if (piece == "EntranceOpening") return;
        foreach (var p in world.FindObjectsOfType<GameBase>(true)) if (p.GameObject.Name == "EntranceOpening") p.GameObject.SetActive(false);
        foreach (var p in world.FindObjectsOfType<GameBase>(true))
        {
            if (p.GameObject.Name == piece) p.GameObject.SetActive(true);
            // DoorPopup also switches on Entrance1_1; any other name ending in "Popup" switches on
            // Entrance2_1 instead, matched by case.
            if (piece == "DoorPopup" && p.GameObject.Name == "Entrance1_1") p.GameObject.SetActive(true);
            if (piece.EndsWith("Popup") && p.GameObject.Name == "Entrance2_1" && piece != "DoorPopup") p.GameObject.SetActive(true);
        }
        foreach (var p in world.FindObjectsOfType<GameBase>(true)) if (p.GameObject.Name == piece) p.GameObject.SetActive(true);
    }
}
