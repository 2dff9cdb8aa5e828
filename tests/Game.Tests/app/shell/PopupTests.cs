/*
 * Checks how popups are built from their templates and word tables, how their buttons and the back
 * key answer them, and how texts follow the language. NewWorld prepares templates and an empty
 * scene, and PopupController then makes popups by key. A popup needs one frame after it is made,
 * because its buttons learn to close it only when it starts. The network test boots the full app
 * instead, since it raises its popup through SystemPopups.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.App;

namespace Game.Tests.App.Shell;

public class PopupTests
{
    /// <summary>
    /// The templates are registered before the scene loads, and the scene itself is empty, so the
    /// popups found are those the test opened. The caller disposes the world.
    /// </summary>
    static GameTestWorld NewWorld()
    {
        var t = new GameTestWorld();
        PopupTemplates.Register(t.World);
        t.World.Scenes.Register("Empty", _ => { });
        t.World.Scenes.LoadSceneImmediate("Empty");
        return t;
    }

    [Fact]
    public void First_button_runs_the_openers_action_then_closes_then_raises_destroyed()
    {
        using var t = NewWorld();
        var log = new List<string>();
        var popup = PopupController.Instance.GetPopupByKey("app_quit")!;
        popup.SetButtonAction(0, () => log.Add("action"));
        popup.onPopupDestroyed += () => log.Add("destroyed");
        t.Runner.Frame(); // the popup starts: its buttons learn to close it

        // Added after the popup has hooked up its own closing, so it runs when the close has been
        // requested. The popup must not count as destroyed yet: destruction waits for the frame,
        // which gives the order action, close queued, destroyed.
        popup.buttons[0].OnClick.AddListener(() => log.Add(popup.IsDestroyed ? "close ran early" : "close queued"));
        popup.ClickButton(0);
        t.Runner.Frame();

        Assert.Equal(new[] { "action", "close queued", "destroyed" }, log);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void Popup_takes_its_texts_and_size_from_the_tables_in_the_current_language()
    {
        using var t = NewWorld();
        GameManager.Language = ELanguage.English;
        var popup = PopupController.Instance.GetPopupByKey("app_quit")!;

        Assert.Equal(DataManager.GetWord("app_quit", ELanguage.English), popup.mainText!.Value);
        Assert.Equal(DataManager.GetWord("btn_no", ELanguage.English), popup.buttons[1].GetComponentInChildren<Text>()!.Value);
        // The size belongs to the text's parent, not to the text itself.
        var area = (RectTransform)popup.mainText.Transform.Parent!;
        Assert.Equal(600f, area.SizeDelta.X, 3);
        Assert.Equal(220f, area.SizeDelta.Y, 3);
        Assert.Equal(40, popup.mainText.FontSize);
    }

    [Fact]
    public void Unknown_key_gives_no_popup_and_a_log_line()
    {
        using var t = NewWorld();
        Assert.Null(PopupController.Instance.GetPopupByKey("no_such_popup"));
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("no_such_popup"));
        // A failed lookup must not leave a half-built popup in the scene either.
        Assert.Empty(t.World.FindObjectsOfType<Popup>());
    }

    [Fact]
    public void Back_key_answers_no_on_a_question()
    {
        using var t = NewWorld();
        var log = new List<string>();
        var popup = PopupController.Instance.GetPopupByKey("game_quit")!;
        popup.SetButtonAction(0, () => log.Add("yes"));
        popup.SetButtonAction(1, () => log.Add("no"));
        t.Runner.Frame();

        t.Runner.KeyDown(Engine.Input.Key.Escape);
        t.Runner.KeyUp(Engine.Input.Key.Escape);
        t.Runner.RunFrames(3);

        // The list must hold exactly one entry: the back key runs the second button's action once
        // and never the first's.
        Assert.Equal(new[] { "no" }, log);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void Text_follows_the_language_and_catches_up_when_enabled_again()
    {
        using var t = NewWorld();
        t.World.Resources.RegisterText("Xml/words", "<data><w key=\"hi\" korWord=\"안녕\" engWord=\"hello\"/></data>");
        GameManager.Language = ELanguage.Korean;
        var go = RectTransform.NewObject(t.World, "Label");
        // The object stays inactive while it is put together, so the key is already set when
        // TextByLanguage is first enabled and looks up its word.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        go.AddComponent<TextByLanguage>().key = "hi";
        go.SetActive(true);
        Assert.Equal("안녕", text.Value);

        go.SetActive(false);
        GameManager.Instance.SetLanguage(ELanguage.English);
        // A disabled label misses the change and keeps its Korean word; enabling it makes it look
        // the word up again.
        Assert.Equal("안녕", text.Value);
        go.SetActive(true);
        Assert.Equal("hello", text.Value);
    }

    [Fact]
    public void Services_that_lose_the_network_show_the_popup_whose_first_button_quits()
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.LoadSceneImmediate(nameof(EScene.LoadGame));

        SystemPopups.ShowInternetDisconnected();
        var popup = t.World.FindObjectOfType<Popup>()!;
        Assert.Equal(DataManager.GetWord("internet_disconnected", GameManager.Language), popup.mainText!.Value);
        Assert.False(t.World.Application.QuitRequested);
        // The popup has to start before it is clicked. After the click no further frame runs, so
        // the quit must be requested within the click itself.
        t.Runner.Frame();
        popup.ClickButton(0);
        Assert.True(t.World.Application.QuitRequested);
    }
}
