/*
 * Runs one home-button check over the three mart scenes. Scenes supplies the names, BuildOf turns
 * a name into its build routine, and the test registers and loads that scene before pressing the
 * button.
 */
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Escalator;
using Game.Contents.Mart.Lostchild;
using Xunit;

namespace Game.Tests.Contents.Mart;

public class MartHomeButtonTests
{
    public static TheoryData<string> Scenes => new() { EscalatorScene.SCENE_NAME, ElevatorScene.SCENE_NAME, LostChildScene.SCENE_NAME };

    /// <summary>
    /// The last arm takes any name not matched above, so a scene added to Scenes needs its own arm
    /// here or the lost-child scene is built under its name.
    /// </summary>
    static Action<Scene> BuildOf(string name) => name switch
    {
        EscalatorScene.SCENE_NAME => EscalatorScene.Build,
        ElevatorScene.SCENE_NAME => ElevatorScene.Build,
        _ => LostChildScene.Build,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_mart_scene_has_a_home_button_that_asks_before_leaving_for_the_mart_hub(string scene)
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.Register(scene, BuildOf(scene));
        t.World.Scenes.LoadSceneImmediate(scene);
        t.Runner.Frame();

        var exit = Assert.Single(t.World.FindObjectsOfType<ExitGameButton>());
        Assert.Equal(EScene.MainMart, exit.scene);
        exit.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        Assert.True(GameManager.IsPause);
        // Button 1 declines leaving, so the same scene must stay active and unpaused.
        t.World.FindObjectOfType<Popup>()!.ClickButton(1);
        t.Runner.Frame();
        Assert.False(GameManager.IsPause);
        Assert.Equal(scene, t.World.Scenes.ActiveScene.Name);
    }
}
