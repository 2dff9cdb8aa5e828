/*
 * Steps launches frame by frame and lets a second input land before, at and after the end of the
 * button's shrink. ReleaseThenTap sets that timing for the lobby and hub tests, and AskQuitLater
 * does it for a question that comes from code instead of a tap. The tests then check that nothing
 * else opened, or that the launch went on after an answer, and which scene arrived.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.App;

namespace Game.Tests.App.Shell;

/// <summary>
/// A second button tapped while a category or content button shrinks back before its launch: whatever frame it
/// lands in, the child is never left without an answer.
/// </summary>
public class LaunchRaceTests
{
    /// <summary>
    /// Category and content buttons are named after their scene. Single throws when the name is
    /// missing or occurs twice.
    /// </summary>
    static LobbyButton Category(World world, string name) =>
        world.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == name);

    /// <summary>Release the launching button, then let the other tap's release land <paramref name="frames"/> frames later.</summary>
    static void ReleaseThenTap(GameTestWorld t, LobbyButton launching, string other, int frames)
    {
        // The frames value must be at least 2. With 6, four frames pass idle, the tap presses in
        // the fifth and its release lands in the sixth.
        ShellTestKit.Press(t, launching.GameObject);
        ShellTestKit.Release(t, launching.GameObject);
        // The tap's press and release take two frames; the frames before it pass idle.
        t.Runner.RunFrames(frames - 2);
        if (other == "Escape")
        {
            t.Runner.KeyDown(Key.Escape);
            t.Runner.Frame();
            t.Runner.KeyUp(Key.Escape);
            t.Runner.Frame();
            return;
        }
        // The tap goes through the pointer at a screen position instead of calling the button.
        var at = ShellTestKit.ScreenOf(t.World.Find(other)!);
        t.Runner.PointerMoveScreen(at);
        t.Runner.PointerDownScreen(at);
        t.Runner.Frame();
        t.Runner.PointerUpScreen(at);
        t.Runner.Frame();
    }

    public static TheoryData<string, int> LobbyTaps()
    {
        var data = new TheoryData<string, int>();
        // At 30 frames a second the 0.2 s shrink ends five frames after the release.
        for (var frames = 2; frames <= 8; frames++) data.Add("ExitButton", frames);
        // The other inputs are tried only around the fifth frame, where the shrink ends. With
        // seven cases for ExitButton and three for each of these four, that makes 19.
        foreach (var other in new[] { "SettingsButton", "MoreAppsButton", "VideoButton", "Escape" })
            for (var frames = 4; frames <= 6; frames++) data.Add(other, frames);
        return data;
    }

    [Theory]
    [MemberData(nameof(LobbyTaps))]
    public void Lobby_buttons_tapped_while_a_category_launches_open_nothing_and_the_hub_arrives(string other, int frames)
    {
        using var t = ShellTestKit.Open("Lobby");
        var world = t.World;
        ReleaseThenTap(t, Category(world, nameof(EScene.MainPark)), other, frames);

        // Checked while the launch is still under way, because a popup or panel belonging to the
        // lobby could be gone once the hub has loaded.
        Assert.Null(world.FindObjectOfType<Popup>());
        Assert.Null(world.FindObjectOfType<SettingPanel>());
        Assert.False(GameManager.IsPause);
        Assert.Empty(world.Application.OpenedUrls);
        Assert.True(t.Runner.RunUntil(() => world.Scenes.ActiveScene.Name == nameof(EScene.MainPark), 10f));
        Assert.False(SceneLoadManager.Instance.IsLoading);
    }

    /// <summary>Asks the quit question from its Update a number of frames after it starts, as the app itself may.</summary>
    sealed class AskQuitLater : Behaviour
    {
        /// <summary>
        /// Must be set to 1 or more before the first Update. From 0 the countdown goes straight to
        /// -1 and the question is not asked.
        /// </summary>
        public int frames;

        protected override void Update()
        {
            // Equality makes this fire once: with 3 it asks in the third Update, and afterwards
            // the count is negative.
            if (--frames == 0) LobbyUtil.OpenExitAppPopup();
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_pausing_question_raised_during_a_launch_keeps_its_buttons_and_no_resumes_the_launch(int frames)
    {
        using var t = ShellTestKit.Open("Lobby");
        var world = t.World;
        var park = Category(world, nameof(EScene.MainPark));
        ShellTestKit.Press(t, park.GameObject);
        ShellTestKit.Release(t, park.GameObject);
        new GameObject(world, "Asker").AddComponent<AskQuitLater>().frames = frames;
        // Ten frames cover the latest question, at 6, as well as the end of the shrink, so both
        // have happened before the popup is examined.
        t.Runner.RunFrames(10);

        var popup = world.FindObjectOfType<Popup>()!;
        Assert.True(GameManager.IsPause);
        // A launch makes the scene's buttons unpressable. If that reached the popup too, the game
        // would stay paused with no way to answer.
        Assert.All(popup.buttons, b => Assert.True(b.Interactable));
        popup.ClickButton(1);
        t.Runner.Frame();
        Assert.False(GameManager.IsPause);
        Assert.True(t.Runner.RunUntil(() => world.Scenes.ActiveScene.Name == nameof(EScene.MainPark), 10f));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void Hub_home_tapped_while_a_content_launches_is_ignored_and_the_content_loads(int frames)
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainPark));
        var world = t.World;
        var loads = new List<string>();
        // Subscribed after the hub has opened, so the list holds only the loads that follow.
        world.Scenes.SceneLoaded += s => loads.Add(s.Name);
        ReleaseThenTap(t, Category(world, nameof(EScene.Pet)), "HomeButton", frames);

        Assert.True(t.Runner.RunUntil(() => world.Scenes.ActiveScene.Name == nameof(EScene.Pet), 15f));
        // The exact list matters: a home tap that got through would add a Lobby entry, even if the
        // content arrived in the end.
        Assert.Equal(new[] { nameof(EScene.LoadGame), nameof(EScene.Pet) }, loads);
    }

    [Fact]
    public void A_content_button_released_after_the_back_key_went_home_launches_nothing()
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainPark));
        var world = t.World;
        var loads = new List<string>();
        world.Scenes.SceneLoaded += s => loads.Add(s.Name);
        var pet = Category(world, nameof(EScene.Pet));
        ShellTestKit.Press(t, pet.GameObject);
        // The back key is pressed while the content button is still held, so its release comes
        // when loading has already begun.
        t.Runner.KeyDown(Key.Escape);
        t.Runner.Frame();
        t.Runner.KeyUp(Key.Escape);
        t.Runner.Frame();
        Assert.True(SceneLoadManager.Instance.IsLoading);
        ShellTestKit.Release(t, pet.GameObject);

        Assert.True(t.Runner.RunUntil(() => world.Scenes.ActiveScene.Name == "Lobby", 10f));
        // Time goes on after the lobby arrives, so that a late launch would show up as a second
        // entry.
        t.Runner.RunSeconds(6f);
        Assert.Equal(new[] { "Lobby" }, loads);
    }
}
