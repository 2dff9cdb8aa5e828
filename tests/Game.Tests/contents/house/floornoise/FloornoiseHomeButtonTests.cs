/*
 * Loads the scene by name in a fresh GameTestWorld, presses its only exit button, and checks that
 * the popup pauses the game and that answering with button 1 resumes it in the same scene.
 */
using Engine.UI;
using Game.App;
using Game.Contents.House.Floornoise;
using Xunit;

namespace Game.Tests.Contents.House.Floornoise;

public class FloornoiseHomeButtonTests
{
    [Fact]
    public void The_floor_noise_scene_has_a_home_button_that_asks_before_leaving_for_the_house_hub()
    {
        using var t = new GameTestWorld();
        // Registration comes first, since the load below finds the scene by its registered name.
        GameBoot.Register(t.World);
        t.World.Scenes.Register(FloornoiseScene.SCENE_NAME, FloornoiseScene.Build);
        t.World.Scenes.LoadSceneImmediate(FloornoiseScene.SCENE_NAME);
        t.Runner.Frame();

        var exit = Assert.Single(t.World.FindObjectsOfType<ExitGameButton>());
        Assert.Equal(EScene.MainHouse, exit.scene);
        exit.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        Assert.True(GameManager.IsPause);
        t.World.FindObjectOfType<Popup>()!.ClickButton(1);
        t.Runner.Frame();
        Assert.False(GameManager.IsPause);
        Assert.Equal(FloornoiseScene.SCENE_NAME, t.World.Scenes.ActiveScene.Name);
    }
}
