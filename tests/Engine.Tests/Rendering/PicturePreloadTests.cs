/*
 * Registers a scene whose build asks for four sprites, loads it without running a frame, and
 * checks that all four already have pictures. A sprite requested after the load must stay
 * unpainted, as its null picture and the unchanged count show.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Generated pictures a scene asks for while it is built are painted during its load, not when first drawn.</summary>
public class PicturePreloadTests
{
    [Fact]
    public void Pictures_asked_for_in_the_build_are_painted_while_the_scene_loads_and_later_ones_on_first_draw()
    {
        using var t = new TestWorld();
        Sprite shown = null!, hidden = null!, kept = null!, flipped = null!;
        t.World.Scenes.Register("A", scene =>
        {
            var sprites = scene.World.Sprites();
            shown = sprites.Get("shown", 40, 40);
            hidden = sprites.Get("hidden", 40, 40, "word");
            kept = sprites.Get("kept for later", 40, 40);
            flipped = sprites.Get("flipped", 40, 40, "word");
            new GameObject(scene.World, "a").AddComponent<SpriteRenderer>().Sprite = shown;
            var off = new GameObject(scene.World, "b");
            off.AddComponent<SpriteRenderer>().Sprite = hidden;
            // An inactive object is not drawn, yet its sprite must be painted. The sprite in kept
            // goes further: no renderer uses it at all.
            off.SetActive(false);
            var f = new GameObject(scene.World, "c").AddComponent<SpriteRenderer>();
            f.Sprite = flipped;
            f.FlipX = true;
        });
        t.World.Scenes.LoadSceneImmediate("A");

        Assert.All(new[] { shown, hidden, kept, flipped }, s => Assert.NotNull(s.Picture));
        // FlipX on its renderer is what calls for a mirrored picture as well.
        Assert.NotNull(flipped.MirroredPicture);
        var made = t.World.Sprites().PicturesMade;
        var late = t.World.Sprites().Get("asked for in play", 40, 40);
        Assert.Null(late.Picture);
        Assert.Equal(made, t.World.Sprites().PicturesMade);
    }
}
