/*
 * Checks how a category record fills itself from the attributes of one XML element. A helper
 * parses the element and hands its attributes to the record, and the tests compare the resulting
 * fields and the world's log.
 */
using System.Xml;
using Game.App;

namespace Game.Tests.app.data;

public class GameCategoryDataTests
{
    static GameCategoryData Read(string element)
    {
        var doc = new XmlDocument();
        // The element is wrapped in a root and must come first inside it, since FirstChild is what
        // gets read; leading text would have no attributes.
        doc.LoadXml("<data>" + element + "</data>");
        var record = new GameCategoryData();
        record.Initialize(doc.DocumentElement!.FirstChild!.Attributes!);
        return record;
    }

    [Fact]
    public void An_entry_reads_its_texts_and_scene()
    {
        using var t = new GameTestWorld();
        var r = Read("""<item main="집" sub="거실" img="btn_living" scene="Livingroom"/>""");
        Assert.Equal(("집", "거실", "btn_living", EScene.Livingroom, true), (r.main, r.sub, r.img, r.scene, r.HasScene));
    }

    /// <summary>
    /// The scene name is matched with its case, so "livingroom" fails where "Livingroom" passes. A
    /// bare number outside the table and an absent attribute end the same way, while the other
    /// texts are still read.
    /// </summary>
    [Theory]
    [InlineData("""<item main="a" scene="livingroom"/>""")]
    [InlineData("""<item main="a" scene="99"/>""")]
    [InlineData("""<item main="a"/>""")]
    public void A_scene_outside_the_table_is_logged_and_left_unset(string element)
    {
        // The record is not given a world, yet its message is expected in this one's log, so the
        // world has to exist before Read.
        using var t = new GameTestWorld();
        var r = Read(element);
        Assert.Equal("a", r.main);
        Assert.Equal("", r.sub);
        Assert.False(r.HasScene);
        Assert.Contains(t.World.Log.Records, l => l.Message == ESceneExtensions.INVALID_SCENE_LOG);
    }
}
