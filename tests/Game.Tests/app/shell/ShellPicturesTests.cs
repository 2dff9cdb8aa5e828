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
    [Theory]
    [InlineData("SettingsButton", EIcon.Settings, "setting_title", false)]
    [InlineData("ExitButton", EIcon.Quit, null, false)]
    [InlineData("MoreAppsButton", EIcon.MoreApps, "lobby_more_apps", false)]
    [InlineData("VideoButton", EIcon.Video, "lobby_video", false)]
    [InlineData("LanguageButton", EIcon.Language, "setting_language", true)]
    [InlineData("PrivacyButton", EIcon.Privacy, "setting_privacy", true)]
    [InlineData("CloseButton", EIcon.Quit, null, true)]
    public void A_shell_button_shows_its_picture_with_its_word_as_a_caption_clear_of_it(string name, EIcon icon, string? word, bool inSettings)
    {
        using var t = ShellTestKit.Open("Lobby");
        GameManager.Instance.SetLanguage(ELanguage.Korean);
        if (inSettings)
        {
            t.World.FindObjectOfType<Lobby>()!.OpenSettings();
            t.Runner.RunFrames(30);
        }
        t.Runner.Frame();
        var button = t.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
        var canvas = button.GameObject.GetComponentInParent<Canvas>()!;
        var picture = button.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var buttonRect = OnScreen(button.Transform, canvas);
        var pictureRect = OnScreen(picture.Transform, canvas);

        Assert.Equal(NameOf(icon), picture.Sprite!.Name);
        Assert.True(t.World.Sprites().IsDefined(picture.Sprite.Name));
        Assert.True(Inside(pictureRect, buttonRect), $"the picture {pictureRect} leaves the button {buttonRect}");
        var caption = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        if (word == null)
        {
            Assert.False(caption.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(caption.Value), "a cross needs no word over it");
            return;
        }
        Assert.Equal(DataManager.GetWord(word, ELanguage.Korean), caption.Value);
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

    static Rect OnScreen(Engine.Core.Transform t, Canvas canvas) => Game.Tests.Contents.ScreenLayout.OnScreen((RectTransform)t, canvas);

    static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
