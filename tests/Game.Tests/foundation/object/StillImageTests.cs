/*
 * Checks the image calls of NorvaObject, which switch StillImage children on and off by imgKey
 * through a StillImageController on the same object. Drawer builds the object tree, a test calls
 * ShowImage or HideImage, and the outcome is read from each image's own active flag and from
 * CurrentImageName. Most of it runs on a drawer that was never activated, so the calls can't
 * depend on activation having happened first.
 */
using Engine.Core;
using Norva;

namespace Game.Tests.foundation.@object;

public class StillImageTests
{
    /// <summary>A drawer built inactive and never activated, with images "close" (shown), "open", "open" (a second
    /// part) and "broken", each hidden or shown by its own object.</summary>
    static (NorvaObject drawer, GameObject[] images) Drawer(World world)
    {
        var go = new GameObject(world, "Drawer");
        go.SetActive(false);
        var keys = new[] { "close", "open", "open", "broken" };
        var images = new GameObject[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // The index keeps the object names apart ("open1", "open2") while both share the
            // imgKey "open".
            images[i] = new GameObject(world, keys[i] + i, go.Transform);
            images[i].AddComponent<StillImage>().imgKey = keys[i];
            images[i].SetActive(i == 0);
        }
        go.AddComponent<StillImageController>();
        var n = go.AddComponent<NorvaObject>();
        // ShowImage(int) goes through these names, not through the images: index 1 means "open",
        // and index 2 is out of range although four images exist.
        n.imgNames = new[] { "close", "open" };
        return (n, images);
    }

    /// <summary>
    /// ActiveSelf ignores the parent, so an image counts as shown even under an inactive drawer.
    /// </summary>
    static bool[] Shown(GameObject[] images) => images.Select(i => i.ActiveSelf).ToArray();

    [Theory]
    [InlineData("open", new[] { false, true, true, false })]    // both parts of a key show together
    [InlineData("close", new[] { true, false, false, false })]
    [InlineData("missing", new[] { false, false, false, false })]
    public void Showing_a_key_shows_its_images_and_hides_the_rest_on_an_object_never_active(string key, bool[] expected)
    {
        using var t = new GameTestWorld();
        var (drawer, images) = Drawer(t.World);

        drawer.ShowImage(key);

        Assert.Equal(expected, Shown(images));
        // A key with no image still becomes the current one: "missing" hides all four and is then
        // reported back.
        Assert.Equal(key, drawer.CurrentImageName());
        Assert.False(drawer.GameObject.ActiveSelf);
    }

    [Fact]
    public void Before_any_show_the_current_key_is_that_of_the_first_image_shown_in_the_scene()
    {
        using var t = new GameTestWorld();
        var (drawer, _) = Drawer(t.World);
        drawer.GameObject.SetActive(true);

        Assert.Equal("close", drawer.CurrentImageName());
    }

    [Fact]
    public void Hiding_hides_every_image_and_keeps_the_last_key()
    {
        using var t = new GameTestWorld();
        var (drawer, images) = Drawer(t.World);
        drawer.ShowImage("open");

        drawer.HideImage();

        Assert.Equal(new[] { false, false, false, false }, Shown(images));
        Assert.Equal("open", drawer.CurrentImageName());
    }

    [Theory]
    [InlineData(1, "open")]
    [InlineData(2, "close")]   // beyond the names: nothing changes
    [InlineData(-1, "close")]
    public void Showing_by_index_uses_the_named_keys_and_ignores_indexes_beyond_them(int index, string expected)
    {
        using var t = new GameTestWorld();
        var (drawer, _) = Drawer(t.World);
        // Sets a known key first, so an ignored index can be told from one that took effect.
        drawer.ShowImage(0);

        drawer.ShowImage(index);

        Assert.Equal(expected, drawer.CurrentImageName());
    }

    [Fact]
    public void Without_a_controller_image_calls_do_nothing()
    {
        using var t = new GameTestWorld();
        var n = new GameObject(t.World, "Plain").AddComponent<NorvaObject>();

        n.ShowImage("open");
        n.HideImage();

        // With no controller the answer is an empty string, not null.
        Assert.Equal("", n.CurrentImageName());
    }
}
