/*
 * Drives the lobby through its real buttons, keys and pointer in a headless world, then reads the
 * outcome from the scene, the settings, the log and the list of opened addresses. Most tests open
 * the screen with ShellTestKit, act, and run frames before looking, because popups and scene
 * changes need frames to appear or go. The two address tests need no screen and call LobbyUtil
 * directly in a bare world. Tests that expect nothing to launch run several seconds first, so that
 * a late scene change would still be caught.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeletal;
using Engine.UI;
using Game.App;

namespace Game.Tests.App.Shell;

public class LobbyTests
{
    /// <summary>
    /// The three frames give the key time to reach its handler and the popup time to open or be
    /// destroyed before the caller looks.
    /// </summary>
    static void Escape(GameTestWorld t)
    {
        t.Runner.KeyDown(Engine.Input.Key.Escape);
        t.Runner.KeyUp(Engine.Input.Key.Escape);
        t.Runner.RunFrames(3);
    }

    [Fact]
    public void Each_category_card_shows_its_own_drawn_picture()
    {
        using var t = ShellTestKit.Open("Lobby");
        var cards = t.World.FindObjectsOfType<LobbyButton>().ToList();
        // A card lacking any link of this chain yields null, which fails the prefix check below
        // instead of throwing here.
        var pictures = cards.Select(c => c.Transform.Find("Plate")?.Find("Picture")?.GameObject.GetComponent<Image>()?.Sprite?.Name).ToList();
        Assert.Equal(LobbyScene.Categories.Length, cards.Count);
        Assert.All(pictures, p => Assert.StartsWith("lobby_main", p));
        // Two cards sharing a picture would make the distinct count smaller than the card count.
        Assert.Equal(cards.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void Settings_language_switch_is_confirmed_stored_and_swaps_texts_and_sign_art()
    {
        using var t = ShellTestKit.Open("Lobby");
        var world = t.World;
        // Starting from Korean fixes the direction of the switch: the confirmed change must end in
        // English.
        GameManager.Instance.SetLanguage(ELanguage.Korean);
        // The title and sign are fetched once and read again after the switch, so the change has
        // to happen on the living objects, without a scene reload.
        var title = world.Find("Title")!.GetComponent<Text>()!;
        var sign = world.FindObjectsOfType<LobbyButton>().First().skelGraphic!;
        Assert.Equal(DataManager.GetWord("lobby_title", ELanguage.Korean), title.Value);
        Assert.Equal("LobbySign_kor", sign.SkeletonData!.Name);

        world.FindObjectOfType<Lobby>()!.OpenSettings();
        t.Runner.Frame();
        var panel = world.FindObjectOfType<SettingPanel>()!;
        // The lobby's exit button is blocked while the settings are open, and closing the panel
        // must give it back, as the last assertion checks.
        Assert.False(world.Find("ExitButton")!.GetComponent<Button>()!.Interactable);
        Assert.True(panel.languageBtn!.Interactable);

        panel.languageBtn.OnClick.Invoke();
        t.Runner.Frame();
        var popup = world.FindObjectOfType<Popup>()!;
        // The question is still in Korean, since nothing changes until button 0 is clicked.
        Assert.Equal(DataManager.GetWord("confirm_change_language", ELanguage.Korean), popup.mainText!.Value);
        popup.ClickButton(0);
        t.Runner.Frame();

        Assert.Equal(ELanguage.English, GameManager.Language);
        // The choice is stored as the enum's number, the form in which start-up reads it back.
        Assert.Equal((int)ELanguage.English, world.Settings.GetInt(PlayerPrefKeys.LANGUAGE));
        Assert.Equal(DataManager.GetWord("lobby_title", ELanguage.English), title.Value);
        Assert.Equal("LobbySign_eng", sign.SkeletonData!.Name);
        Assert.Null(world.FindObjectOfType<Popup>());

        panel.Close();
        t.Runner.Frame();
        Assert.True(world.Find("ExitButton")!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Back_key_asks_to_quit_and_the_first_button_closes_the_window()
    {
        using var t = ShellTestKit.Open("Lobby");
        Escape(t);
        var popup = t.World.FindObjectOfType<Popup>()!;
        Assert.True(GameManager.IsPause);
        // The question stops game time, but frames still run, so the popup can be answered while
        // the time scale is 0.
        Assert.Equal(0f, t.World.Time.TimeScale);

        // The back key again answers "no": closed, resumed, still running.
        Escape(t);
        Assert.True(popup.IsDestroyed);
        Assert.False(GameManager.IsPause);
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(t.World.Application.QuitRequested);

        Escape(t);
        t.World.FindObjectOfType<Popup>()!.ClickButton(0);
        t.Runner.Frame();
        Assert.True(t.World.Application.QuitRequested);
    }

    /// <summary>
    /// Kind 1 gives a video address and kind 0 a channel address. In the first row the space
    /// becomes %20 and the ampersand %26, so the whole key stays one query value.
    /// </summary>
    [Theory]
    [InlineData(1, "abc 1&2", "https://www.youtube.com/watch?v=abc%201%262")]
    [InlineData(0, "UC123", "https://www.youtube.com/channel/UC123")]
    public void Video_links_are_escaped_and_opened(int kind, string key, string expected)
    {
        using var t = new GameTestWorld();
        LobbyUtil.GotoYoutube(kind, key);
        Assert.Equal(new[] { expected }, t.World.Application.OpenedUrls);
    }

    /// <summary>
    /// Two blank inputs and two addresses with schemes other than the web's: each must leave an
    /// error in the log and open nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void Bad_or_empty_addresses_are_logged_and_open_nothing(string url)
    {
        using var t = new GameTestWorld();
        LobbyUtil.OpenURL(url);
        // Blank text is also tried as a video key, so an empty key must not turn into an address
        // that has only its fixed part.
        if (url.Trim().Length == 0) LobbyUtil.GotoYoutube(1, url);
        Assert.Empty(t.World.Application.OpenedUrls);
        Assert.Contains(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Video_button_without_a_key_warns_once_and_shows_nothing()
    {
        using var t = ShellTestKit.Open("Lobby");
        var video = t.World.Find("VideoButton")!.GetComponent<Button>()!;
        // Five clicks must add up to a single warning, so the button has to remember that it has
        // already reported the lack of a key.
        for (var i = 0; i < 5; i++)
        {
            video.OnClick.Invoke();
            t.Runner.Frame();
        }

        Assert.Empty(t.World.Application.OpenedUrls);
        Assert.Null(t.World.FindObjectOfType<Popup>());
        Assert.DoesNotContain(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Error);
        Assert.Single(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Warning && r.Message.Contains("youtube key"));
    }

    [Fact]
    public void Privacy_button_opens_the_trimmed_address_of_the_language_or_logs_an_empty_one()
    {
        using var t = ShellTestKit.Open("Lobby");
        var panel = LobbyUtil.OpenNorvaSettingUI()!;
        t.Runner.Frame();
        // The new data gets an English address only, padded with spaces. The first click must
        // therefore open it trimmed, and the second, in Korean, must find nothing to open.
        panel.data = new CommonData();
        panel.data.Sheet.privacy_policy.en = "  https://example.com/privacy/en  ";
        GameManager.Language = ELanguage.English;
        panel.privacyBtn!.OnClick.Invoke();
        Assert.Equal(new[] { "https://example.com/privacy/en" }, t.World.Application.OpenedUrls);

        GameManager.Language = ELanguage.Korean;
        panel.privacyBtn.OnClick.Invoke();
        // The list still holds the one English address, so the Korean click did not fall back to
        // it.
        Assert.Single(t.World.Application.OpenedUrls);
        Assert.Contains(t.World.Log.Records, r => r.Message == "privacy policy url is empty");
    }

    [Fact]
    public void Release_outside_a_category_button_scales_back_and_launches_nothing()
    {
        using var t = ShellTestKit.Open("Lobby");
        var park = t.World.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == nameof(EScene.MainPark));
        ShellTestKit.Press(t, park.GameObject);
        ShellTestKit.Release(t, park.GameObject, inside: false);
        // Six seconds leave room for the button to shrink back and for any scene change wrongly
        // started by the release to show itself.
        t.Runner.RunSeconds(6f);
        Assert.Equal(1f, park.Transform.LocalScale.X, 3);
        Assert.False(park.Lock);
        Assert.Equal("Lobby", t.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("Lobby", nameof(EScene.MainPark))]
    [InlineData("MainHouse", nameof(EScene.Livingroom))]
    public void A_press_cancelled_by_the_app_going_to_the_background_launches_nothing(string scene, string button)
    {
        using var t = ShellTestKit.Open(scene);
        // The button is picked by the scene it leads to, not by its object name; Single fails if
        // two buttons lead there.
        var target = t.World.FindObjectsOfType<LobbyButton>().Single(b => b.ChangeScene?.scene.ToString() == button);
        ShellTestKit.Press(t, target.GameObject);
        // The order copies an app switch: the press is cancelled, the app pauses, and the finger
        // lifts only afterwards. That release lands inside the button, so its position is no
        // reason to ignore it; the cancel has to be.
        t.World.Input.CancelPointer();
        t.World.Application.RaisePause(true);
        t.Runner.Frame();
        ShellTestKit.Release(t, target.GameObject);
        t.World.Application.RaisePause(false);
        t.Runner.RunSeconds(6f);
        Assert.Equal(scene, t.World.Scenes.ActiveScene.Name);
        Assert.False(SceneLoadManager.Instance.IsLoading);
    }

    [Fact]
    public void The_more_apps_and_video_buttons_carry_their_promoted_icons_hidden_without_a_web_host()
    {
        using var t = ShellTestKit.Open("Lobby");
        t.Runner.RunSeconds(2f);
        var more = t.World.FindObjectOfType<MoreAppUI>()!;
        var video = t.World.FindObjectOfType<YouTubeUI>()!;
        Assert.Equal("MoreAppsButton", more.GameObject.Name);
        Assert.Equal("VideoButton", video.GameObject.Name);
        Assert.True(more.iconImage!.Transform.IsChildOf(more.Transform));
        Assert.True(video.iconImage!.Transform.IsChildOf(video.Transform));
        // The icons are wired to their buttons from the start but stay inactive until a promotion
        // picture is set.
        Assert.False(more.iconImage.GameObject.ActiveSelf);
        Assert.False(video.iconImage.GameObject.ActiveSelf);

        // Once the promotion has loaded, the pictures show on their buttons.
        more.SetMoreappImage();
        video.SetYoutubeImage();
        // ActiveInHierarchy also needs every parent to be active, so this proves that the icon can
        // be seen, where ActiveSelf would prove only its own switch.
        Assert.True(more.iconImage.GameObject.ActiveInHierarchy);
        Assert.True(video.iconImage.GameObject.ActiveInHierarchy);
    }
}
