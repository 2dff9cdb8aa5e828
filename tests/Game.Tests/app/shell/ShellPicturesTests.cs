/*
 * Opens the screen each button lives on, then compares the rectangles of the button, its picture
 * and its caption in screen space. The theory's last argument picks the world and the extra steps,
 * such as opening the settings or pressing the home button, that make the button visible. Content
 * supplies the world for buttons shown inside a content, and OnScreen turns interface objects into
 * rectangles through the shared ScreenLayout helper. A separate test checks that the lobby's four
 * corner pictures differ from one another.
 */
using Engine.Rendering;
using Engine.UI;
using Game.App;
using static Game.App.ShellPictures;
using Rect = Engine.Mathematics.Rect;

namespace Game.Tests.App.Shell;

/// <summary>
/// The lobby's corner buttons and the settings popup's buttons each show a drawn picture of their own, told apart
/// without reading; where the button has a word, the word stays as a caption beside or under the picture, both
/// inside the button and clear of each other.
/// </summary>
public class ShellPicturesTests
{
    /// <summary>
    /// Each row gives the button's object name, its icon, its word key and the place to find it. A
    /// null word means that no caption may show. The popup_ entries are only markers: they are
    /// never looked up, and merely ask for some caption that is not blank.
    /// </summary>
    [Theory]
    [InlineData("SettingsButton", EIcon.Settings, "setting_title", "lobby")]
    [InlineData("ExitButton", EIcon.Quit, null, "lobby")]
    [InlineData("MoreAppsButton", EIcon.MoreApps, "lobby_more_apps", "lobby")]
    [InlineData("VideoButton", EIcon.Video, "lobby_video", "lobby")]
    [InlineData("LanguageButton", EIcon.Language, "setting_language", "settings")]
    [InlineData("PrivacyButton", EIcon.Privacy, "setting_privacy", "settings")]
    [InlineData("CloseButton", EIcon.Quit, null, "settings")]
    [InlineData("HomeButton", EIcon.Home, "btn_home", "hub")]
    [InlineData("HomeButton", EIcon.Home, "btn_home", "content")]
    [InlineData("SkipButton", EIcon.Skip, "btn_skip", "content")]
    [InlineData("Button1", EIcon.Yes, "popup_yes", "home popup")]
    [InlineData("Button2", EIcon.No, "popup_no", "home popup")]
    public void A_shell_button_shows_its_picture_with_its_word_as_a_caption_clear_of_it(string name, EIcon icon, string? word, string where)
    {
        // The settings rows also start from the lobby, and the home popup rows start from a
        // content, because those windows open on top of these screens.
        using var t = where switch { "hub" => ShellTestKit.Open(nameof(EScene.MainHouse)), "content" or "home popup" => Content(), _ => ShellTestKit.Open("Lobby") };
        // Set before any window opens, so the captions can be compared with the Korean words
        // below.
        GameManager.Instance.SetLanguage(ELanguage.Korean);
        if (where == "settings")
        {
            t.World.FindObjectOfType<Lobby>()!.OpenSettings();
            // Thirty frames let the window finish opening, so that the rectangles are measured at
            // rest.
            t.Runner.RunFrames(30);
        }
        if (where == "home popup")
        {
            t.World.FindObjectOfType<ExitGameButton>()!.GetComponent<Button>()!.OnClick.Invoke();
            t.Runner.RunFrames(30);
        }
        if (name == "SkipButton")
        {
            // Shown as it is once the game has been cleared.
            var piece = t.World.FindObjectsOfType<GameBase>(true).First(p => p.skipButton != null);
            piece.GameObject.SetActive(true);
            // The piece gets its first frame before the button is switched on, so whatever it does
            // at its start comes first.
            t.Runner.Frame();
            piece.skipButton!.GameObject.SetActive(true);
        }
        t.Runner.Frame();
        // Several objects may share a name such as HomeButton, so the hidden ones are passed over.
        var button = t.World.FindObjectsOfType<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
        var canvas = button.GameObject.GetComponentInParent<Canvas>()!;
        var picture = button.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var buttonRect = OnScreen(button.Transform, canvas);
        var pictureRect = OnScreen(picture.Transform, canvas);

        Assert.Equal(NameOf(icon), picture.Sprite!.Name);
        // A sprite can carry the right name without a picture behind it, so the name must also be
        // defined in the world's sprites.
        Assert.True(t.World.Sprites().IsDefined(picture.Sprite.Name));
        Assert.True(Inside(pictureRect, buttonRect), $"the picture {pictureRect} leaves the button {buttonRect}");
        // The caption child is called Text on some buttons and Label on others; a button with
        // neither fails here.
        var caption = (button.Transform.Find("Text") ?? button.Transform.Find("Label"))!.GameObject.GetComponent<Text>()!;
        if (word == null)
        {
            // The caption object may exist as long as it is hidden or blank.
            Assert.False(caption.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(caption.Value), "a cross needs no word over it");
            return;
        }
        if (!word.StartsWith("popup_")) Assert.Equal(DataManager.GetWord(word, ELanguage.Korean), caption.Value);
        else Assert.False(string.IsNullOrWhiteSpace(caption.Value), "the answer keeps its word");
        var captionRect = OnScreen(caption.Transform, canvas);
        Assert.True(Inside(captionRect, buttonRect), $"the caption {captionRect} leaves the button {buttonRect}");
        Assert.False(Game.Tests.Contents.ScreenLayout.Overlap(captionRect, pictureRect), $"the caption {captionRect} lies on the picture {pictureRect}");
    }

    [Fact]
    public void The_lobby_corner_buttons_show_four_different_pictures()
    {
        using var t = ShellTestKit.Open("Lobby");
        var names = new[] { "SettingsButton", "ExitButton", "MoreAppsButton", "VideoButton" }
            .Select(n => t.World.Find(n)!.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite!.Name).ToList();
        Assert.Equal(4, names.Distinct().Count());
    }

    /// <summary>
    /// The content launchers are registered after GameBoot and before the load, so the living room
    /// opens with its content in place.
    /// </summary>
    static GameTestWorld Content()
    {
        var t = new GameTestWorld();
        GameBoot.Register(t.World);
        ContentSceneLaunchers.Register(t.World);
        t.World.Scenes.LoadSceneImmediate(nameof(EScene.Livingroom));
        t.Runner.Frame();
        return t;
    }

    static Rect OnScreen(Engine.Core.Transform t, Canvas canvas) => Game.Tests.Contents.ScreenLayout.OnScreen((RectTransform)t, canvas);

    /// <summary>
    /// Allows half a unit of rounding on each side: in a button from 0 to 100, a picture from -0.4
    /// to 100.4 passes and one starting at -0.6 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
