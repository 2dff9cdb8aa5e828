/*
 * Checks that a PictureStore paints a picture once and hands the same texture to worlds or threads
 * that ask with equal arguments. Sharing is proved by reference and by the store's Painted count.
 * NewWorld gives its worlds the same store and the same drawing, while the threading test calls
 * the store directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Tests.Rendering;

public class PictureStoreTests
{
    static readonly PictureDrawing RedDisc = new(new Vector2(10, 10), r => r.FillCircle(Vector2.Zero, 5, new Color(1, 0, 0)));

    static World NewWorld(PictureStore store)
    {
        // A fresh settings path keeps the worlds from sharing saved settings.
        var w = new World(new WorldOptions { SettingsPath = Path.Combine(Path.GetTempPath(), "picture-store-" + Guid.NewGuid().ToString("N"), "s.json"), Pictures = store, CollectGarbageOnSceneLoad = false });
        w.Log.WriteToConsole = false;
        w.Sprites().Define("ball", RedDisc);
        return w;
    }

    [Fact]
    public void Worlds_sharing_a_store_draw_one_painting_and_keep_apart_what_differs()
    {
        var store = new PictureStore();
        var a = NewWorld(store).Sprites();
        var b = NewWorld(store).Sprites();

        var first = a.PictureFor(a.Get("ball", 100, 100, "ball"), false);
        Assert.Same(first, b.PictureFor(b.Get("ball", 100, 100, "ball"), false));
        Assert.Equal(1, store.Painted);
        // The painting is the one a world alone makes.
        var alone = PlaceholderPicture.Make("ball", new Vector2(100, 100), "ball", RedDisc, new BlockGlyphs(), 2f, false);
        // Compares pixels, since this texture was made outside the store and is a different
        // object.
        Assert.Equal(alone.GetPixels32(), first.GetPixels32());

        // Another caption, size, mirroring or scale is another picture.
        Assert.NotSame(first, b.PictureFor(b.Get("ball", 100, 100, "공"), false));
        Assert.NotSame(first, b.PictureFor(b.Get("ball", 100, 120, "ball"), false));
        Assert.NotSame(first, b.PictureFor(b.Get("ball", 100, 100, "ball"), true));
        // Goes to the store itself because PictureFor takes no scale; 1 in place of 2 is the one
        // difference.
        Assert.NotSame(first, store.Get("ball", new Vector2(100, 100), "ball", RedDisc, b.Glyphs, 1f, false));
    }

    [Fact]
    public void Many_threads_asking_at_once_get_one_painting()
    {
        var store = new PictureStore();
        var glyphs = new BlockGlyphs();
        var got = new Texture2D[16];
        // Each index writes its own slot, so the array needs no lock.
        Parallel.For(0, got.Length, i => got[i] = store.Get("ball", new Vector2(300, 300), "ball", RedDisc, glyphs, 2f, false));
        Assert.Equal(1, store.Painted);
        Assert.All(got, t => Assert.Same(got[0], t));
    }
}
