/*
 * Checks how XML tables become words and popup settings, and what a reader gets when a table, key
 * or attribute is absent or malformed. Tests that go through DataManager or XmlManager create a
 * GameTestWorld first, since both are called statically and take no world, and register their XML
 * under "Xml/" plus the table name before the first lookup. Bad input is expected to give a
 * default value, often with a log record, and not an exception. The parsing tests call PopupData
 * directly and need no world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.App;

namespace Game.Tests.App.Shell;

public class XmlTablesTests
{
    [Fact]
    public void Words_fall_back_to_empty_text_and_split_lines()
    {
        using var t = new GameTestWorld();
        // The doubled backslash puts a backslash and the letter n into the XML as two characters;
        // the lookups below expect a real line break, so the conversion happens while reading.
        t.World.Resources.RegisterText("Xml/words",
            "<data><w key=\"two\" korWord=\"하나\\n둘\" engWord=\"one\\ntwo\"/><w key=\"plain\" korWord=\"가\" engWord=\"a\"/></data>");

        Assert.Equal("one\ntwo", DataManager.GetWord("two", ELanguage.English));
        Assert.Equal("하나\n둘", DataManager.GetWord("two", ELanguage.Korean));
        // Both words of "plain" are filled, yet language value 2 gives empty text and borrows
        // neither of them.
        Assert.Equal("", DataManager.GetWord("plain", (ELanguage)2));
        Assert.Equal("", DataManager.GetWord("missing", ELanguage.Korean));
        Assert.Contains(t.World.Log.Records, r => r.Message.Contains("missing"));
    }

    [Fact]
    public void An_empty_word_is_told_once_by_its_key_and_shows_its_other_language_and_a_missing_key_is_told_once()
    {
        using var t = new GameTestWorld();
        // The three rows cover English empty, Korean empty and both empty; "btn_gone" is left out
        // on purpose to be the missing key.
        t.World.Resources.RegisterText("Xml/words",
            "<data><w key=\"btn_skip\" korWord=\"건너뛰기\" engWord=\"\"/><w key=\"game_quit\" korWord=\"\" engWord=\"Leave?\"/>"
            + "<w key=\"blank\" korWord=\"\" engWord=\"\"/></data>");

        // A text refreshed on every show asks again and again.
        for (var shown = 0; shown < 7; shown++)
        {
            Assert.Equal("건너뛰기", DataManager.GetWord("btn_skip", ELanguage.English));
            Assert.Equal("Leave?", DataManager.GetWord("game_quit", ELanguage.Korean));
            Assert.Equal("", DataManager.GetWord("blank", ELanguage.English));
            Assert.Equal("", DataManager.GetWord("btn_gone", ELanguage.English));
        }

        var told = t.World.Log.Records.Select(r => (r.Level, r.Message)).ToList();
        // Seven rounds of four lookups make 28 calls but four records, one a key. The exact count
        // also rules out unrelated messages.
        Assert.Equal(4, told.Count);
        Assert.Single(told, r => r.Level == Engine.Diagnostics.LogLevel.Warning && r.Message.Contains("'btn_skip'") && r.Message.Contains("English"));
        Assert.Single(told, r => r.Level == Engine.Diagnostics.LogLevel.Warning && r.Message.Contains("'game_quit'") && r.Message.Contains("Korean"));
        Assert.Single(told, r => r.Level == Engine.Diagnostics.LogLevel.Warning && r.Message.Contains("'blank'"));
        Assert.Single(told, r => r.Level == Engine.Diagnostics.LogLevel.Error && r.Message.Contains("'btn_gone'"));
        Assert.All(told, r => Assert.DoesNotContain('\n', r.Message));
    }

    /// <summary>
    /// In the first row the duplicate "a" and the entry without a key are dropped, which leaves one
    /// entry. A wrong root element or cut-off XML returns false with an empty map.
    /// </summary>
    [Theory]
    [InlineData("<data><p key=\"a\"/><p key=\"a\" popupModel=\"TwoButton\"/><p popupModel=\"TwoButton\"/></data>", true, 1)]
    [InlineData("<other><p key=\"a\"/></other>", false, 0)]
    [InlineData("<data><p key=\"a\"", false, 0)]
    public void A_table_with_authoring_errors_is_logged_and_read_safely(string xml, bool readable, int count)
    {
        using var t = new GameTestWorld();
        t.World.Resources.RegisterText("Xml/broken", xml);

        var ok = XmlManager.ReadXmlToDic<PopupData>("broken", out var map);

        Assert.Equal(readable, ok);
        Assert.Equal(count, map.Count);
        // The first "a" names no model and the duplicate says TwoButton, so OneButton proves that
        // the first entry wins.
        if (count > 0) Assert.Equal(EPopupModel.OneButton, map["a"].popupModel);
        Assert.NotEmpty(t.World.Log.Records);
    }

    [Fact]
    public void A_missing_table_gives_an_empty_map()
    {
        using var t = new GameTestWorld();
        Assert.False(XmlManager.ReadXmlToDic<WordData>("no_such_table", out var map));
        Assert.Empty(map);
    }

    /// <summary>
    /// "2" is read as the enum's number. "9" must fall back to OneButton, although Enum.TryParse
    /// alone would accept an undefined number.
    /// </summary>
    [Theory]
    [InlineData("TwoButton", EPopupModel.TwoButton)]
    [InlineData("2", EPopupModel.InternetDisconnect)]
    [InlineData("ScoreAgain", EPopupModel.ScoreAgain)]
    [InlineData("Three", EPopupModel.OneButton)]
    [InlineData("9", EPopupModel.OneButton)]
    [InlineData(null, EPopupModel.OneButton)]
    public void Popup_model_reads_names_and_numbers(string? value, EPopupModel expected) =>
        Assert.Equal(expected, PopupData.ParseModel(value));

    /// <summary>
    /// Each side of the slash is read on its own, so "abc/400" loses its width but keeps 400.
    /// </summary>
    [Theory]
    [InlineData("600/400", 600f, 400f)]
    [InlineData("abc/400", 0f, 400f)]
    [InlineData("600", 600f, 0f)]
    [InlineData(null, 0f, 0f)]
    public void Popup_size_reads_two_numbers_split_by_a_slash(string? value, float w, float h)
    {
        var size = PopupData.ParseSize(value);
        Assert.Equal(w, size.X, 3);
        Assert.Equal(h, size.Y, 3);
    }

    [Fact]
    public void Font_size_that_cannot_be_read_keeps_the_template_size()
    {
        var doc = new System.Xml.XmlDocument();
        doc.LoadXml("<p key=\"k\" mainFontSize=\"big\"/>");
        var data = new PopupData();
        data.Initialize(doc.DocumentElement!.Attributes);
        Assert.Equal(0, data.mainFontSize);
        // Attributes absent from the element give a zero size and empty text, not null.
        Assert.Equal(Vector2.Zero, data.popupSize);
        Assert.Equal("", data.btn2WordKey);
    }

    [Fact]
    public void Shipped_tables_hold_every_key_the_app_opens_in_both_languages()
    {
        using var t = new GameTestWorld();
        // Nothing is registered here, so the table comes from the world's own resources.
        Assert.True(XmlManager.ReadXmlToDic<PopupData>(PopupController.POPUPS_TABLE, out var popups));
        foreach (var key in new[] { "app_quit", "game_quit", "confirm_change_language", "internet_disconnected" })
        {
            // A key absent from the table throws here and fails the test.
            var p = popups[key];
            foreach (var word in new[] { p.mainWordKey, p.btn1WordKey })
            {
                Assert.NotEqual("", DataManager.GetWord(word, ELanguage.Korean));
                Assert.NotEqual("", DataManager.GetWord(word, ELanguage.English));
            }
        }
        Assert.Equal(EPopupModel.TwoButton, popups["app_quit"].popupModel);
        Assert.DoesNotContain(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Error);
    }
}
