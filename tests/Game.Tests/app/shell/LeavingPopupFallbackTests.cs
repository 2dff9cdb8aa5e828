/*
 * Feeds four kinds of unusable popup table to the lobby's quit question and a content's home
 * question, and checks that both still appear and still act. WorldWith builds a world holding one
 * broken table, and BrokenTables runs each test once per kind. The first test asks PopupController
 * for the popups directly and reads their texts in both languages. The other two go through the
 * real buttons: click, run a frame so the popup exists, then answer with button 0. Templates or
 * GameBoot must be registered before a scene loads.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Game.App;

namespace Game.Tests.App.Shell;

/// <summary>
/// The questions that guard leaving (the lobby's quit, a content's home) still open when the popup table is
/// missing, broken or lacks them: otherwise a child could leave a content only by finishing it.
/// </summary>
public class LeavingPopupFallbackTests
{
    /// <summary>
    /// A marker that only WorldWith compares against; it is never registered as table text.
    /// </summary>
    const string Missing = "(missing)";

    /// <summary>
    /// In order: no table at all, XML cut off inside a tag, well-formed XML with another root
    /// element, and a valid table that holds only a popup neither test asks for.
    /// </summary>
    public static TheoryData<string> BrokenTables() => new()
    {
        Missing,
        "<data><popup key=\"app_quit\" popupModel=\"TwoButton\"",
        "<other/>",
        "<data><popup key=\"confirm_change_language\" popupModel=\"TwoButton\" mainWordKey=\"confirm_change_language\"/></data>",
    };

    static GameTestWorld WorldWith(string table)
    {
        // No table at all: an asset folder with nothing in it (every other asset falls back too).
        if (table == Missing) return new GameTestWorld(assetRoot: Path.Combine(Path.GetTempPath(), "no-assets-" + Guid.NewGuid().ToString("N")));
        var t = new GameTestWorld();
        // The text is registered before the caller sets up templates or scenes, so the first popup
        // lookup already meets the broken table.
        t.World.Resources.RegisterText("Xml/popups", table);
        return t;
    }

    /// <summary>
    /// The quotes are part of the match, so a key counts only when the message names it whole.
    /// </summary>
    static int LinesAbout(GameTestWorld t, string key) =>
        t.World.Log.Records.Count(r => r.Level == LogLevel.Error && r.Message.Contains($"'{key}'"));

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void Quit_and_leave_questions_fall_back_to_built_in_texts_logged_once(string table)
    {
        using var t = WorldWith(table);
        PopupTemplates.Register(t.World);
        t.World.Scenes.Register("Empty", _ => { });
        t.World.Scenes.LoadSceneImmediate("Empty");

        foreach (var key in new[] { "app_quit", "game_quit" })
        {
            // Both popups are built before either is checked, so the Korean one must keep its
            // Korean text after the language has changed to English.
            GameManager.Language = ELanguage.Korean;
            var korean = PopupController.Instance.GetPopupByKey(key)!;
            GameManager.Language = ELanguage.English;
            var english = PopupController.Instance.GetPopupByKey(key)!;

            Assert.Equal(2, korean.buttons.Count);
            Assert.Contains("?", korean.mainText!.Value);
            // The range from 가 to 힣 spans the Hangul syllables, which tells the languages apart
            // without pinning the exact wording of the question.
            Assert.Contains(korean.mainText.Value, c => c is >= '가' and <= '힣');
            Assert.Equal("예", korean.buttons[0].GetComponentInChildren<Text>()!.Value);
            Assert.Equal("아니요", korean.buttons[1].GetComponentInChildren<Text>()!.Value);
            Assert.Contains("?", english.mainText!.Value);
            Assert.DoesNotContain(english.mainText.Value, c => c is >= '가' and <= '힣');
            Assert.Equal("Yes", english.buttons[0].GetComponentInChildren<Text>()!.Value);
            // The key was asked for twice, once per language, yet only one error may be logged for
            // it.
            Assert.Equal(1, LinesAbout(t, key));
        }
        // Other popups guard nothing: they still give null.
        Assert.Null(PopupController.Instance.GetPopupByKey("score_popup"));
    }

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void The_lobby_quit_button_still_asks_and_yes_quits(string table)
    {
        using var t = WorldWith(table);
        GameBoot.Register(t.World);
        t.World.Scenes.LoadSceneImmediate("Lobby");
        t.Runner.Frame();

        t.World.Find("ExitButton")!.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        var popup = t.World.FindObjectOfType<Popup>()!;
        Assert.True(GameManager.IsPause);
        popup.ClickButton(0);
        t.Runner.Frame();
        Assert.True(t.World.Application.QuitRequested);
    }

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_contents_home_button_still_asks_and_yes_leaves(string table)
    {
        using var t = WorldWith(table);
        GameBoot.Register(t.World);
        t.World.Scenes.Register("Content", scene =>
        {
            var canvas = ShellSceneKit.Canvas(scene);
            var button = ShellUi.Button(scene.World, "Home", canvas, Vector2.Zero, new Vector2(100, 100), Color.White);
            // The scene set here is the one the yes answer must lead to.
            button.GameObject.AddComponent<ExitGameButton>().scene = EScene.MainPark;
        });
        t.World.Scenes.LoadSceneImmediate("Content");
        t.Runner.Frame();

        t.World.FindObjectOfType<ExitGameButton>()!.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        t.World.FindObjectOfType<Popup>()!.ClickButton(0);
        // Leaving is not immediate, so the run continues until the park is active or 5 seconds
        // pass, and RunUntil then reports false.
        Assert.True(t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.MainPark), 5f));
    }
}
