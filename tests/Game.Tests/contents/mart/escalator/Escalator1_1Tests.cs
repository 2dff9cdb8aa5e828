using System.Numerics;
using Game.Contents.Mart.Escalator;
using Xunit;
using static Game.Tests.Contents.Mart.Escalator.EscalatorTouches;

namespace Game.Tests.Contents.Mart.Escalator;

public class Escalator1_1Tests
{
    public static TheoryData<float, float, float, float> Corners => new()
    {
        // finger, then where the brush goes (1 unit inside the 12.8 x 7.2 frame)
        { -6.4f, -3.6f, -5.4f, -2.6f },
        { 6.4f, 3.6f, 5.4f, 2.6f },
        { 6.3f, -3.5f, 5.4f, -2.6f },
        { 0.5f, 0.5f, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void The_brush_stays_one_unit_inside_the_frame(float x, float y, float toX, float toY)
    {
        var p = Escalator1_1.GetSafePoistion(new Vector3(x, y, 3f), (-6.4f, -3.6f, 12.8f, 7.2f), 1f);
        Assert.Equal(toX, p.X, 3);
        Assert.Equal(toY, p.Y, 3);
        Assert.Equal(0f, p.Z, 4);
    }

    [Fact]
    public void A_finger_in_the_corner_holds_the_brush_inside_and_lifting_it_hides_the_brush()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Start<Escalator1_1>();
        f.Until(() => piece.IsGameStart, 5f, "rubbing to open");
        var corner = new Vector2(6.35f, 3.55f);
        f.T.Runner.PointerMove(corner);
        f.T.Runner.PointerDown(corner);
        f.T.Runner.Frame();
        Assert.True(piece.brush!.GameObject.ActiveSelf);
        var at = At(piece.brush);
        Assert.True(MathF.Abs(at.X - 5.4f) < 0.01f && MathF.Abs(at.Y - 2.6f) < 0.01f, $"brush at {at}");
        f.T.Runner.PointerUp(corner);
        f.T.Runner.Frame();
        Assert.False(piece.brush.GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Rubbing_beside_the_dirt_clears_nothing_and_Velka_cheers_until_the_dirt_is_rubbed_away()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Start<Escalator1_1>();
        f.Until(() => piece.IsGameStart, 5f, "rubbing to open");

        // A stroke along the floor, below the dirt: nothing comes off.
        f.T.Runner.Drag(new Vector2(-6f, -3.3f), new Vector2(6f, -3.3f), 24);
        f.T.Runner.Frame();
        Assert.Equal(0, piece.sketchBook!.ErasedPixelCount);

        // Left alone, Velka cheers the child on.
        f.Until(() => piece.velka!.CurrentAnimationName() == "cheer", 20f, "Velka's cheer");

        RubClean(f.T, piece);
        Assert.True(piece.sketchBook.IsComplete);
        Assert.NotEqual("cheer", piece.velka!.CurrentAnimationName());
        f.Until(() => f.Get<Escalator2_1>().GameObject.ActiveSelf, 12f, "the safety points");
        Assert.Equal("ending", piece.velka.CurrentAnimationName());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_scrub_sound_plays_only_while_dirt_comes_off_and_never_twice_at_once()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Start<Escalator1_1>();
        f.Until(() => piece.IsGameStart, 5f, "rubbing to open");
        var sound = Norva.Module.Sound.SoundManager.Instance;
        var from = new Vector2(-2.8f, 0f);
        var to = new Vector2(2.8f, 0f);

        int Stroke()
        {
            var most = 0;
            f.T.Runner.PointerMove(from);
            f.T.Runner.PointerDown(from);
            f.T.Runner.Frame();
            for (var i = 1; i <= 20; i++)
            {
                f.T.Runner.PointerMove(Vector2.Lerp(from, to, i / 20f));
                f.T.Runner.Frame();
                most = Math.Max(most, sound.EffectOverlapCount("eff_sketch"));
            }
            f.T.Runner.PointerUp(to);
            f.T.Runner.Frame();
            return most;
        }

        Assert.Equal(1, Stroke());
        Assert.True(piece.sketchBook!.ErasedPixelCount > 0);
        f.T.Runner.RunSeconds(1f);
        // The same line again: it is clean already, so no sound.
        Assert.Equal(0, Stroke());
        Assert.Empty(f.Errors);
    }

    /// <summary>The escalator is drawn from the side, its slope rising to the right: the dirt lies on it (the steps,
    /// the landings), not on the wall above its lower end nor on the floor under its upper end.</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-1.4f, -2.0f, true)]
    [InlineData(1.4f, 1.6f, true)]
    [InlineData(-1.5f, 1.5f, false)]
    [InlineData(1.5f, -1.5f, false)]
    public void The_dirt_lies_on_the_sloping_escalator_and_not_beside_it(float x, float y, bool dirty)
    {
        using var f = new EscalatorSceneFixture();
        var cover = f.Get<Escalator1_1>().sketchBook!.sketchTexture!;
        // 100 cover pixels a unit, from the cover's middle, where the escalator stands.
        var pixel = cover.GetPixel32(cover.Width / 2 + (int)(x * 100), cover.Height / 2 + (int)(y * 100));
        Assert.Equal(dirty, pixel.A > 0);
    }
}
