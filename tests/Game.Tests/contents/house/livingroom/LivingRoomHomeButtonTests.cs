/*
 * Builds the real living-room scene, presses its single home button and checks that the game
 * pauses behind a popup.
 */
using Engine.UI;
using Game.App;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoomHomeButtonTests
{
    [Fact]
    public void The_living_room_has_a_home_button_that_asks_before_leaving_for_the_house_hub()
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.Register(LivingRoomScene.SCENE_NAME, LivingRoomScene.Build);
        t.World.Scenes.LoadSceneImmediate(LivingRoomScene.SCENE_NAME);
        t.Runner.Frame();

        var exit = Assert.Single(t.World.FindObjectsOfType<ExitGameButton>());
        Assert.Equal(EScene.MainHouse, exit.scene);
        exit.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        Assert.True(GameManager.IsPause);
        // Button 1 declines: the pause is lifted and the living room is still the active scene a
        // frame later.
        t.World.FindObjectOfType<Popup>()!.ClickButton(1);
        t.Runner.Frame();
        Assert.False(GameManager.IsPause);
        Assert.Equal(LivingRoomScene.SCENE_NAME, t.World.Scenes.ActiveScene.Name);
    }
}
