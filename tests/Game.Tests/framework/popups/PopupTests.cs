/*
 * Checks how popups close and call back, and how a tutorial layer changes the sorting layer of its
 * targets. The popups are created inactive and shown through Open, and world time is advanced to
 * test the one that closes itself.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

public class PopupTests
{
    [Theory]
    [InlineData("narr_sample_02", true)]
    [InlineData("no_such_key", false)]
    public void Info_popup_closes_itself_after_its_narration_and_a_second(string key, bool known)
    {
        using var f = new PieceFixture();
        // An unknown key has no narration, so only the one second wait remains.
        var length = known ? Spoken.Length(key) : 0f;
        var go = new GameObject(f.World, "Info");
        go.SetActive(false);
        var popup = go.AddComponent<InfoPopup>();
        popup.narrationKey = key;
        popup.soundController = f.Sound;
        var log = new List<float>();
        var opened = f.World.Time.Time;
        popup.Open(() => log.Add(f.World.Time.Time - opened));
        // The two runs bracket the closing time: still open at length + 0.9 s, closed by length +
        // 1.1 s.
        f.T.Runner.RunSeconds(length + 0.9f);
        Assert.Empty(log);
        f.T.Runner.RunSeconds(0.2f);
        Assert.Single(log);
        Assert.False(go.ActiveSelf);
        Assert.True(popup.IsClear());
    }

    [Fact]
    public void Popup_base_calls_back_on_close_and_runs_its_creation_once()
    {
        using var f = new PieceFixture();
        var go = new GameObject(f.World, "Popup");
        go.SetActive(false);
        var popup = go.AddComponent<PopupBase>();
        var closed = 0;
        popup.Open(() => closed++);
        Assert.True(go.ActiveSelf);
        popup.Close();
        // Opening with null must replace the first callback; if it were kept, the second Close
        // would raise the count to 2.
        popup.Open(null);
        popup.Close();
        Assert.Equal(1, closed);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void Tutorial_layer_lifts_its_targets_while_shown()
    {
        using var t = new GameTestWorld();
        var target = new GameObject(t.World, "Target");
        var sr = target.AddComponent<SpriteRenderer>();
        var tutorial = new GameObject(t.World, "Tutorial");
        tutorial.SetActive(false);
        // The target is listed while the layer is inactive, so that it is known when activation
        // lifts it.
        tutorial.AddComponent<TutorialLayer>().showTargetList.Add(target);
        tutorial.SetActive(true);
        Assert.Equal("LocalUI", sr.SortingLayerName);
        tutorial.SetActive(false);
        Assert.Equal("Default", sr.SortingLayerName);
    }
}
