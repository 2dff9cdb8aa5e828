/*
 * Tests how a SpriteRenderer places, mirrors and tints its sprite. TwoTone supplies a texture with
 * a red left and a blue right half, so a flip shows up as swapped colours. The tests set renderer
 * properties, call Render on the fixture, then sample world points or look at the recorded draw
 * calls; Bounds is also checked without rendering.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteRendererTests
{
    static SpriteRenderer TwoTone(RenderFixture f, Vector2 pivot)
    {
        var tex = new Texture2D(2, 1, "two");
        tex.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        tex.SetPixel(1, 0, new Color32(0, 0, 255, 255));
        var r = new GameObject(f.World, "two").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("two", tex, new Rect(0, 0, 2, 1), pivot, 1); // 2 x 1 world units
        return r;
    }

    [Theory]
    [InlineData(false, false, 1f, 0f)]  // left red, right blue
    [InlineData(true, false, 0f, 1f)]   // mirrored: left blue
    [InlineData(false, true, 1f, 0f)]   // upside down: same halves
    public void Flips_mirror_about_the_pivot(bool flipX, bool flipY, float leftRed, float leftBlue)
    {
        using var f = new RenderFixture();
        var r = TwoTone(f, new Vector2(0.5f, 0.5f));
        r.FlipX = flipX;
        r.FlipY = flipY;
        f.Render();
        // The sprite is 2 units wide about a centred pivot, so x = -0.5 and x = 0.5 are the
        // middles of its two halves.
        ColorAssert.Near(new Color(leftRed, 0, leftBlue), f.ColorAt(new Vector2(-0.5f, 0)));
        ColorAssert.Near(new Color(leftBlue, 0, leftRed), f.ColorAt(new Vector2(0.5f, 0)));
    }

    [Fact]
    public void Draw_size_stretches_and_bounds_follow_pivot_flip_and_scale()
    {
        using var f = new RenderFixture();
        var r = TwoTone(f, new Vector2(0, 0)); // pivot at the bottom-left corner
        r.DrawSize = new Vector2(4, 2);
        r.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        r.Transform.Position = new Vector3(1, 0, 0);
        // The draw size 4 by 2 scaled by (0.5, 1) is 2 by 2. With its corner pivot at x = 1 it
        // spans 1 to 3 and 0 to 2, hence the centre (2, 1).
        Assert.Equal(new Vector3(2, 1, 0), r.Bounds.Center);
        Assert.Equal(new Vector3(2, 2, 0), r.Bounds.Size);
        r.FlipX = true;
        Assert.Equal(new Vector3(0, 1, 0), r.Bounds.Center);
        f.Render();
        // Mirrored about the pivot at x = 1: the sprite now spans -1..1 with its red half on the right.
        ColorAssert.Near(new Color(1, 0, 0), f.ColorAt(new Vector2(0.5f, 1)));
        ColorAssert.Near(new Color(0, 0, 1), f.ColorAt(new Vector2(-0.5f, 1)));
    }

    [Fact]
    public void Colour_tints_and_alpha_fades_the_sprite()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("s", Vector2.Zero, new Color(1, 1, 0, 0.5f));
        f.Render();
        // Half yellow over the dark blue background.
        ColorAssert.Near(new Color(0.5f, 0.5f, 0.25f), f.ColorAt(Vector2.Zero));
        // At zero alpha the draw call itself must be skipped, not merely come out invisible.
        r.Color = Color.Clear;
        f.Render();
        Assert.DoesNotContain(f.Graphics.VisibleCalls, c => c.Kind == DrawKind.Texture);
    }
}
