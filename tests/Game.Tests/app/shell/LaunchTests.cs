/*
 * Follows a launch from the press on a button to the scene it asks for, timing each wait with the
 * world's clock. A release inside the button shrinks it, locks the buttons and waits for the
 * spoken name plus 2 s; a content then passes through the LoadGame scene, while a hub loads
 * directly. Other tests cover releases outside the button, the way home, what each hub shows and
 * plays, and the wait when there is no narration.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.App;

namespace Game.Tests.App.Shell;

/// <summary>From the lobby to a hub, and from a hub button to the loader scene with its target.</summary>
public class LaunchTests
{
    static LobbyButton Button(World world, string name) =>
        world.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == name);

    [Fact]
    public void Category_then_content_button_reach_the_loader_with_the_content()
    {
        using var t = ShellTestKit.Open("Lobby");
        var world = t.World;
        var loads = new List<(string Scene, float Time)>();
        // The time is taken in the load event itself, so the intervals do not depend on when
        // RunUntil notices the change.
        world.Scenes.SceneLoaded += s => loads.Add((s.Name, world.Time.Time));

        var house = Button(world, nameof(EScene.MainHouse));
        ShellTestKit.Press(t, house.GameObject);
        // Gives the press animation time to reach its end size before the scale is read.
        t.Runner.RunSeconds(0.3f);
        Assert.Equal(Lobby.GAME_BUTTON_SCALE_END_VALUE, house.Transform.LocalScale.X, 2);
        ShellTestKit.Release(t, house.GameObject);
        var releasedAt = world.Time.Time;
        // The expected wait is built from the narration's own length, so it follows the sound data
        // instead of a fixed number.
        var category = Spoken.Length("narr_main_house");
        t.Runner.Frame();
        // A single frame after the release, the launch must already have locked all lobby buttons,
        // not only the one pressed.
        Assert.All(world.FindObjectsOfType<LobbyButton>(), b => Assert.True(b.Lock));

        t.Runner.RunUntil(() => world.Scenes.ActiveScene.Name == nameof(EScene.MainHouse), 10f);
        // 0.2 s back to size, then the category narration plus 2 s.
        Assert.InRange(loads.Single().Time - releasedAt, 0.2f + category + 2f - 0.05f, 0.2f + category + 2f + 0.15f);
        Assert.False(SceneLoadManager.Instance.IsLoading);

        t.Runner.Frame();
        var kitchen = Button(world, nameof(EScene.Kitchen));
        ShellTestKit.Press(t, kitchen.GameObject);
        ShellTestKit.Release(t, kitchen.GameObject);
        releasedAt = world.Time.Time;
        var name = Spoken.Length("narr_contents_house_03");
        t.Runner.RunUntil(() => world.Scenes.ActiveScene.Name == nameof(EScene.LoadGame), 10f);

        // The target reaches the loader scene through this static member, so it must be set by the
        // time that scene is active.
        Assert.Equal(EScene.Kitchen, LoadGameScene.nextScene);
        // 0.2 s back to size, then the content's name plus 2 s.
        Assert.InRange(loads[^1].Time - releasedAt, 0.2f + name + 2f - 0.05f, 0.2f + name + 2f + 0.15f);
        // Loading stays flagged during the loader scene and is cleared only once the content
        // itself has arrived.
        Assert.True(SceneLoadManager.Instance.IsLoading);

        t.Runner.RunUntil(() => world.Scenes.ActiveScene.Name == nameof(EScene.Kitchen), 5f);
        Assert.Equal(new[] { "MainHouse", "LoadGame", "Kitchen" }, loads.Select(l => l.Scene));
        Assert.False(SceneLoadManager.Instance.IsLoading);
    }

    [Fact]
    public void Early_releases_outside_never_shrink_the_hub_button_and_launch_nothing()
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainPark));
        var pet = Button(t.World, nameof(EScene.Pet));
        // Four quick rounds cut the press animation short each time. If each shrink started from
        // wherever the last one stopped, the button would end up smaller than 1.
        for (var i = 0; i < 4; i++)
        {
            ShellTestKit.Press(t, pet.GameObject);
            ShellTestKit.Release(t, pet.GameObject, inside: false);
        }
        t.Runner.RunSeconds(1f);

        Assert.Equal(1f, pet.Transform.LocalScale.X, 3);
        Assert.False(pet.Lock);
        // Child 0 is the highlight, which only a release inside the button may show.
        Assert.False(pet.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(SceneLoadManager.Instance.IsLoading);
        // A launch waits some seconds before it loads, so the scene is checked again after five
        // more.
        t.Runner.RunSeconds(5f);
        Assert.Equal(nameof(EScene.MainPark), t.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Inside_release_shows_the_highlight_and_makes_every_button_unpressable()
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainStreet));
        var bus = Button(t.World, nameof(EScene.Bus));
        ShellTestKit.Press(t, bus.GameObject);
        ShellTestKit.Release(t, bus.GameObject);
        // Longer than the 0.2 s shrink, after which the highlight and the block on the buttons
        // must be in place.
        t.Runner.RunSeconds(0.4f);

        Assert.True(bus.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.All(t.World.FindObjectsOfType<Button>(), b => Assert.False(b.Interactable));
        Assert.NotNull(Loading.currentLoadingObject);
        Assert.True(SceneLoadManager.Instance.IsLoading);
    }

    [Fact]
    public void Home_button_returns_to_the_lobby_after_the_fade()
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainMart));
        var home = t.World.Find("HomeButton")!.GetComponent<Button>()!;
        ShellTestKit.Press(t, home.GameObject);
        ShellTestKit.Release(t, home.GameObject);
        var at = t.World.Time.Time;
        t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.Lobby), 5f);
        // Going home waits only for the fade of about 2 s, with no narration added.
        Assert.InRange(t.World.Time.Time - at, 2f, 2.2f);
    }

    [Theory]
    [InlineData(nameof(EScene.MainStreet), "music_34")]
    [InlineData(nameof(EScene.MainMart), "music_40")]
    [InlineData(nameof(EScene.MainSpecial), "music_8")]
    [InlineData(nameof(EScene.MainHouse), "music_49")]
    [InlineData(nameof(EScene.MainPark), "music_36")]
    public void Each_hub_plays_its_music_and_shows_its_contents_in_order(string hub, string music)
    {
        using var t = ShellTestKit.Open(hub);
        var playing = Norva.Module.Sound.SoundManager.Instance!.GetSounds(Norva.Module.Sound.EAudioType.Bgm);
        Assert.Contains(playing, s => s.sourceData.key == music);

        // The layout table is the reference for both the contents and their order, since comparing
        // sequences also compares positions.
        var layout = HubScene.All.Single(l => l.Hub.ToString() == hub);
        var main = t.World.FindObjectOfType<ContentsMain>()!;
        Assert.Equal(layout.Contents, main.gameButtons.Select(b => b.ChangeScene!.scene));
        foreach (var b in main.gameButtons)
            Assert.NotEqual("", b.GetComponentsInChildren<Text>().Last().Value);
        // Each card shows a picture of its own content, not a number.
        var pictures = main.gameButtons.Select(b => b.Transform.Find("Picture")?.GameObject.GetComponent<Image>()?.Sprite?.Name).ToList();
        Assert.Equal(layout.Contents.Select(c => "hub_" + c.ToString().ToLowerInvariant()), pictures);
    }

    /// <summary>
    /// With a 3 s narration the wait is 3 + 2 = 5 s; with no row it is a flat 4 s, not 0 + 2.
    /// </summary>
    [Theory]
    // narration length of the content's name (0: no row, nothing plays), wait after the shrink
    [InlineData(0f, 4f)]
    [InlineData(3f, 5f)]
    public void The_loader_comes_after_the_name_narration_plus_two_seconds_or_four_without_one(float narration, float wait)
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainHouse));
        var main = t.World.FindObjectOfType<ContentsMain>()!;
        // Takes the place of the hub's own sound table, and stays empty when narration is 0 so
        // that the lookup finds nothing.
        var table = new Norva.Module.Sound.SoundSourceData();
        if (narration > 0f)
            table.Add(new Norva.Module.Sound.SoundSource(ContentsMain.NarrationOf(EScene.Entrance)!, Norva.Module.Sound.ESoundType.Narration,
                new Norva.Module.Sound.AudiClipData("kr/x", "en/x", narration)) { length = narration });
        main.soundController!.gameSoundData = table;
        // Init runs again after the swap so that the controller works with the new table.
        main.soundController.Init();

        var entrance = Button(t.World, nameof(EScene.Entrance));
        ShellTestKit.Press(t, entrance.GameObject);
        ShellTestKit.Release(t, entrance.GameObject);
        var releasedAt = t.World.Time.Time;
        // A negative value means not loaded yet, which is what the RunUntil condition below waits
        // on.
        var loaded = -1f;
        t.World.Scenes.SceneLoaded += s => { if (s.Name == nameof(EScene.LoadGame)) loaded = t.World.Time.Time; };
        t.Runner.RunUntil(() => loaded >= 0f, 10f);

        // The clock starts at the release, so the shrink's duration is added to the expected wait.
        Assert.InRange(loaded - releasedAt, ContentsMain.GAME_BUTTON_SCALE_DURATION + wait - 0.05f, ContentsMain.GAME_BUTTON_SCALE_DURATION + wait + 0.15f);
        Assert.Equal(EScene.Entrance, LoadGameScene.nextScene);
    }
}
