/*
 * Plays the two window games of the fine-dust topic, Dust2_1 shutting and Dust4_1 opening, with
 * injected drags. Each test opens a scene of its own, starts one piece and waits until a window
 * takes touches before dragging it. Grab picks the point to press and SwipeBoth builds a swipe for
 * both halves on it; the topic's playthrough test calls SwipeBoth as well, so a change to its
 * distances or waits reaches that test too. Results are read from window positions, touchability,
 * looping sound keys and the piece's hand-over.
 */
using System.Numerics;
using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.Special.DustTopic;

public class DustWindowTests
{
    /// <summary>Where a finger grabs a window half: on its part that shows on screen, nearest the middle.</summary>
    static Vector2 Grab(Engine.Core.GameObject window)
    {
        var p = SituationSceneFixture.At(window);
        // A half may stand partly off screen, so its centre is first held within 5.5 of the
        // middle, then moved 1.2 inwards but no nearer than 0.8. A centre at -7 gives -5.5 and
        // then -4.3; one at -1.5 would give -0.3 and is held at -0.8. A centre at exactly 0 counts
        // as the right half.
        var x = Math.Clamp(p.X, -5.5f, 5.5f);
        x = x < 0 ? Math.Min(x + 1.2f, -0.8f) : Math.Max(x - 1.2f, 0.8f);
        return new Vector2(x, p.Y);
    }

    /// <summary>Swipes both halves their way: inwards to shut them, outwards to open them.</summary>
    internal static void SwipeBoth(SituationSceneFixture f, DustWindowGame piece, bool shutting)
    {
        // Waits for the left half alone; the right one is grabbed without a wait of its own.
        f.Until(() => SituationSceneFixture.Touchable(piece.leftWindow), 8f, "the windows");
        // The sign turns both swipes at once: shutting moves the left finger by +2 and the right
        // by -2, opening the reverse.
        var inward = shutting ? 1f : -1f;
        var left = Grab(piece.leftWindow!.GameObject);
        f.Drag(left, left + new Vector2(2f * inward, 0));
        var right = Grab(piece.rightWindow!.GameObject);
        f.Drag(right, right - new Vector2(2f * inward, 0));
    }

    [Fact]
    public void Both_windows_swiped_shut_glide_to_their_closed_places_and_the_game_hands_over()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust2_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.leftWindow), 3f, "the windows");
        Assert.Contains("eff_dust_game2_dustair", piece.soundController!.LoopingKeys);

        // Too short, then the wrong way: nothing moves and the window still takes touches.
        var left = Grab(piece.leftWindow!.GameObject);
        f.Drag(left, left + new Vector2(0.6f, 0));
        f.Drag(left, left + new Vector2(-2f, 0));
        Assert.True(SituationSceneFixture.Touchable(piece.leftWindow));

        SwipeBoth(f, piece, shutting: true);
        // A half swiped the right way stops taking touches at once, before its glide has ended.
        Assert.False(piece.leftWindow.Interatable);
        Assert.False(piece.rightWindow!.Interatable);
        // Longer than the 0.3 s glide, so both halves must be at rest, within two decimals of
        // their closed places.
        f.Wait(0.7f);
        Assert.Equal(Dust2_1.LEFT_WINDOW_CLOSED_X, piece.leftWindow.Transform.Position.X, 2);
        Assert.Equal(Dust2_1.RIGHT_WINDOW_CLOSED_X, piece.rightWindow.Transform.Position.X, 2);
        // The dust loop heard at the start has to stop once both halves are shut.
        Assert.Empty(piece.soundController.LoopingKeys);
        f.Until(() => piece.nextGame!.ActiveSelf, 6f, "the next piece");
        Assert.True(f.Errors.Count == 0, string.Join("\n", f.Errors));
    }

    [Fact]
    public void A_window_eases_along_the_data_curve()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust2_1>();
        var curve = piece.data!.CloseWindowAnimCurve;
        f.Until(() => SituationSceneFixture.Touchable(piece.rightWindow), 3f, "the windows");
        var from = piece.rightWindow!.Transform.Position.X;
        var right = Grab(piece.rightWindow.GameObject);
        f.T.Runner.Drag(right, right - new Vector2(2f, 0), 12);
        // Where the finger left it, the window starts its 0.3 s glide; half way through it stands where the curve says.
        var start = piece.rightWindow.Transform.Position.X;
        f.Wait(0.15f);
        // 0.15 s of a 0.3 s glide is progress 0.5, so the expected place is the start plus the
        // curve's share of the way left. The band of 0.35 either side leaves room for frame
        // timing.
        var expected = start + (Dust2_1.RIGHT_WINDOW_CLOSED_X - start) * curve.Evaluate(0.5f);
        Assert.InRange(piece.rightWindow.Transform.Position.X, expected - 0.35f, expected + 0.35f);
        // The drag itself had already carried the half leftwards, so the glide is measured from
        // where the finger let go and not from its resting place.
        Assert.True(from > start);
    }

    [Fact]
    public void Opening_starts_the_fresh_air_with_the_first_window_and_the_hint_shows_only_the_window_left()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust4_1>();
        Assert.Equal(0f, piece.tavik!.Anim!.Skeleton.FindSlot("tv_mask")!.Alpha);
        f.Until(() => SituationSceneFixture.Touchable(piece.leftWindow), 3f, "the windows");
        var left = Grab(piece.leftWindow!.GameObject);
        // Pushed toward the middle, an open-the-window half does not move.
        f.Drag(left, left + new Vector2(2f, 0));
        Assert.True(SituationSceneFixture.Touchable(piece.leftWindow));
        Assert.DoesNotContain("eff_dust_game4_freshair", piece.soundController!.LoopingKeys);
        f.Drag(left, left - new Vector2(2f, 0));
        // The first half opened is enough to start the loop; the second one ends it, as checked
        // further down.
        Assert.Contains("eff_dust_game4_freshair", piece.soundController.LoopingKeys);
        // Left idle, the hint points only at the window still shut.
        f.Until(() => piece.arrowRight!.ActiveSelf, 30f, "the hint");
        Assert.False(piece.arrowLeft!.ActiveSelf);
        var right = Grab(piece.rightWindow!.GameObject);
        f.Drag(right, right + new Vector2(2f, 0));
        Assert.False(piece.arrowRight!.ActiveSelf);
        Assert.DoesNotContain("eff_dust_game4_freshair", piece.soundController.LoopingKeys);
        // Brackets the delay: the piece must still be active 2.5 s after the last swipe and be
        // gone within 3 s more.
        f.Wait(2.5f);
        Assert.True(f.Active<Dust4_1>());
        f.Until(() => !f.Active<Dust4_1>(), 3f, "the hand-over 3 s after the finish");
    }
}
