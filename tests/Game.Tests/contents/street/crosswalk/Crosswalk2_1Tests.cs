/*
 * Checks the painting piece in two ways: how the brush follows a finger that leaves the painting
 * area, and how the finished painting leads on to game 3-1 with or without its closing narration.
 * Both tests start Crosswalk2_1 on a fresh fixture and wait for its screenInput to accept touch
 * before they send any stroke. The first moves the pointer by hand, frame by frame, and the second
 * borrows Paint from the playthrough tests.
 */
using System.Numerics;
using Game.Contents.Street.Crosswalk;
using Xunit;

namespace Game.Tests.Contents.Street.Crosswalk;

public class Crosswalk2_1Tests
{
    [Fact]
    public void The_brush_follows_the_finger_but_stays_inside_the_painting_area_and_hides_on_release()
    {
        using var f = new CrosswalkSceneFixture();
        var game = f.Start<Crosswalk2_1>();
        f.Until(() => ContentSceneFixture.Touchable(game.screenInput), 5f, "the painting area");
        var area = game.screenInput!.TouchCollider!.Bounds;
        var brush = game.brush!;

        var from = CrosswalkScene.PaintAreaAt;
        f.T.Runner.PointerMove(from);
        f.T.Runner.PointerDown(from);
        f.T.Runner.Frame();
        Assert.True(brush.GameObject.ActiveSelf);
        // Out past the right edge and above the area: the brush stops at the corner.
        var outside = new Vector2(area.Max.X + 2f, area.Max.Y + 1.5f);
        // Ten steps of one frame each carry the finger from the middle of the area to the outside
        // point, so the brush is clamped during a running drag and not after a single jump.
        for (var i = 1; i <= 10; i++)
        {
            f.T.Runner.PointerMove(Vector2.Lerp(from, outside, i / 10f));
            f.T.Runner.Frame();
        }
        // The brush sits at a fixed offset from the point it paints, so the offset is taken off
        // before comparing with the corner.
        var at = brush.Transform.Position - Crosswalk2_1.BRUSH_OFFSET;
        Assert.True(MathF.Abs(at.X - area.Max.X) < 0.01f && MathF.Abs(at.Y - area.Max.Y) < 0.01f, $"brush at {at}");
        Assert.True(game.SketchProgress > 0f);
        f.T.Runner.PointerUp(outside);
        f.T.Runner.Frame();
        Assert.False(brush.GameObject.ActiveSelf);
        // One stroke paints something but must not finish the picture.
        Assert.False(game.sketchBook!.IsComplete);
        Assert.True(game.IsWaitingForGuide);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_painted_crosswalk_hands_over_after_its_narration_and_without_it_too()
    {
        foreach (var silent in new[] { false, true })
        {
            using var f = new CrosswalkSceneFixture();
            if (silent)
                f.World.FindObjectsOfType<Norva.Module.Sound.SoundController>().Single().gameSoundData!.soundSourceList
                    .RemoveAll(r => r.key == "narr_crosswalk_game2_03");
            var game = f.Start<Crosswalk2_1>();
            f.Until(() => ContentSceneFixture.Touchable(game.screenInput), 5f, "the painting area");
            // Paint also stops when it runs out of rows, so completion is asserted separately
            // below.
            CrosswalkPlaythroughTests.Paint(() => game.sketchBook!.IsComplete, (a, b) => f.Drag(a, b, 24));
            Assert.True(game.sketchBook!.IsComplete);
            f.Until(() => !ContentSceneFixture.Touchable(game.screenInput), 3f, "the painting done");
            Assert.Equal("ending", game.fobi!.CurrentAnimationName(0));
            // After the instruction still being said, if any.
            f.Until(() => f.Active<Crosswalk3_1>(), (silent ? 3f : 8f) + game.LineLeft, "game 3-1");
            // A missing clip has to be logged, and the run with the clip must stay free of that
            // error.
            Assert.Equal(silent, f.Errors.Any(e => e.Contains("narr_crosswalk_game2_03")));
        }
    }
}
