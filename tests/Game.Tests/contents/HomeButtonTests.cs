/*
 * Loads scenes by name into a fresh test world and checks their home button. For a content scene
 * it follows the button to its hub setting, its dark rim, and the pause and popup that a press
 * brings; for a hub it checks the rim and the outline of the button's word. Both theories register
 * the boot before loading and run a frame before they look for anything.
 */
using Engine.UI;
using Game.App;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>Every content scene carries the home button, which pauses, asks, and on "no" leaves the child where they were.</summary>
public class HomeButtonTests
{
    [Theory]
    [InlineData(EScene.Livingroom, EScene.MainHouse)]
    [InlineData(EScene.Bathroom, EScene.MainHouse)]
    [InlineData(EScene.Kitchen, EScene.MainHouse)]
    [InlineData(EScene.Entrance, EScene.MainHouse)]
    [InlineData(EScene.Floornoise, EScene.MainHouse)]
    [InlineData(EScene.Car, EScene.MainStreet)]
    [InlineData(EScene.Bus, EScene.MainStreet)]
    [InlineData(EScene.Crosswalk, EScene.MainStreet)]
    [InlineData(EScene.Escalator, EScene.MainMart)]
    [InlineData(EScene.Elevator, EScene.MainMart)]
    [InlineData(EScene.Lostchild, EScene.MainMart)]
    [InlineData(EScene.Bicycle, EScene.MainPark)]
    [InlineData(EScene.Pet, EScene.MainPark)]
    [InlineData(EScene.Playground, EScene.MainPark)]
    [InlineData(EScene.Bug, EScene.MainPark)]
    [InlineData(EScene.Virus, EScene.MainSpecial)]
    [InlineData(EScene.Dust, EScene.MainSpecial)]
    [InlineData(EScene.Water, EScene.MainSpecial)]
    [InlineData(EScene.Summer, EScene.MainSpecial)]
    [InlineData(EScene.Winter, EScene.MainSpecial)]
    public void A_content_has_a_home_button_that_asks_before_leaving_for_its_hub(EScene content, EScene hub)
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        ContentSceneLaunchers.Register(t.World);
        t.World.Scenes.LoadSceneImmediate(content.ToString());
        t.Runner.Frame();

        // Single fails on a missing button as well as on a second one.
        var exit = Assert.Single(t.World.FindObjectsOfType<ExitGameButton>());
        Assert.Equal(hub, exit.scene);
        // A dark rim drawn under it keeps the yellow button in sight on a yellow or bright background.
        var rim = exit.Transform.Parent!.Find("HomeRim")!.GetComponent<Image>()!;
        // The two share a parent, and the lower sibling index is drawn first, which puts the rim
        // behind the button.
        Assert.True(rim.Transform.GetSiblingIndex() < exit.Transform.GetSiblingIndex());
        Assert.True(rim.Color.R < 0.5f && rim.Color.G < 0.5f && rim.Color.B < 0.5f);
        // The click handler is invoked directly, with no pointer involved, so this does not show
        // that a touch would reach the button.
        exit.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        Assert.True(GameManager.IsPause);
        // Button 1 is the "no" answer: the pause must end and the same scene must stay active.
        t.World.FindObjectOfType<Popup>()!.ClickButton(1);
        t.Runner.Frame();
        Assert.False(GameManager.IsPause);
        Assert.Equal(content.ToString(), t.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(EScene.MainHouse)]
    [InlineData(EScene.MainStreet)]
    [InlineData(EScene.MainMart)]
    [InlineData(EScene.MainPark)]
    [InlineData(EScene.MainSpecial)]
    public void A_hub_home_button_has_the_dark_rim_of_the_games(EScene hub)
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.LoadSceneImmediate(hub.ToString());
        t.Runner.Frame();

        // A hub's button is found by its object name, and Single throws unless exactly one button
        // bears it.
        var home = t.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "HomeButton");
        var rim = home.Transform.Parent!.Find("HomeRim")!.GetComponent<Image>()!;
        Assert.True(rim.Transform.GetSiblingIndex() < home.Transform.GetSiblingIndex());
        Assert.True(rim.Color.R < 0.5f && rim.Color.G < 0.5f && rim.Color.B < 0.5f);
        Assert.True(home.GetComponentInChildren<Text>()!.OutlineWidth > 0);
    }
}
