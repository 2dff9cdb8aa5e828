/*
 * Plays the icy-path piece in a winter scene opened anew for each test, checking the snowman by
 * the path, the cue text, how sand fills a patch and when the next piece appears. Sanding follows
 * sweeping, so the tests that need it call SweepThePath first, then SandEveryPatch or presses of
 * their own. What the piece shows is read from its fields between those steps.
 */
using Game.Framework;
using System.Numerics;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

public class Winter3_1Tests
{
    /// <summary>
    /// Type 5 stands for a value out of range: with fewer than six snowmen no index equals it, so
    /// each one must be inactive.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_path_shows_the_snowman_built_before_and_none_for_a_type_out_of_range(int type)
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter3_1>(p => p.data!.Snowman = type);
        for (var i = 0; i < piece.snowmans.Count; i++) Assert.Equal(i == type, piece.snowmans[i].ActiveSelf);
    }

    [Fact]
    public void The_cue_by_the_path_tells_the_sweeping_step_then_the_sanding_step_and_goes_when_the_path_is_safe()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter3_1>();
        Assert.Equal(ContentArt.Word("winter_hint_sweep"), piece.hintLabel!.Text);
        WinterGames.SweepThePath(f, piece);
        f.Until(() => piece.Sanding, 10f, "the sanding step");
        Assert.Equal(ContentArt.Word("winter_hint_sand"), piece.hintLabel.Text);
        // Two empty strings would also be equal above, so this makes sure the cue has text to
        // show.
        Assert.NotEqual("", piece.hintLabel.Text);
        Assert.True(piece.hintLabel.GameObject.ActiveInHierarchy);
        WinterGames.SandEveryPatch(f, piece);
        Assert.False(piece.hintLabel.GameObject.ActiveInHierarchy, "the sanding cue stays after the last patch");
    }

    [Fact]
    public void Sand_poured_beside_the_ice_does_nothing_time_on_a_patch_adds_up_over_presses_and_the_last_patch_stops_the_sanding()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter3_1>();
        WinterGames.SweepThePath(f, piece);
        f.Until(() => piece.Sanding && SituationSceneFixture.Touchable(piece.sandbagScreen), 10f, "the sandbag");
        var r = f.T.Runner;

        // Beside the ice: the bag stays at the finger and nothing fills.
        var beside = SituationSceneFixture.At(piece.sandFillList[0]) + new Vector2(0, 1.0f);
        r.PointerMove(beside);
        r.PointerDown(beside);
        f.Wait(0.5f);
        // The bag has followed the finger, so the zero fill below comes from the place and not
        // from a press that was missed.
        Assert.True(Vector2.Distance(beside, SituationSceneFixture.At(piece.sandbag!)) < 0.01f);
        Assert.All(piece.sandFillList, p => Assert.Equal(0f, p.Filled));
        r.PointerUp(beside);
        r.Frame();

        // Two short presses on one patch fill it.
        var patch = piece.sandFillList[0];
        var on = SituationSceneFixture.At(patch);
        // Each press lasts 0.55 of the patch's max. One is too short, two make 1.1 of it, so the
        // patch fills only if the time of the first press is kept.
        for (var press = 0; press < 2; press++)
        {
            r.PointerMove(on);
            r.PointerDown(on);
            f.Wait(patch.max * 0.55f);
            r.PointerUp(on);
            r.Frame();
        }
        Assert.True(patch.IsFilled);
        Assert.Equal(1, piece.SandFillCount);

        // The first patch is already full, so the helper passes over it, and the count must still
        // end at one per patch.
        WinterGames.SandEveryPatch(f, piece);
        Assert.Equal(piece.sandFillList.Count, piece.SandFillCount);
        Assert.False(piece.SandRoutineRunning, "the sanding goes on after the path is safe");
        f.Until(() => piece.nextGame!.ActiveSelf, 10f, "the next piece");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_sound_the_path_still_hands_over_a_second_after_its_ending_began()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter3_1>(p =>
        {
            p.soundController!.gameSoundData!.Clear();
            p.soundController.expressionSoundData!.Clear();
        });
        WinterGames.SweepThePath(f, piece);
        WinterGames.SandEveryPatch(f, piece);
        // Read after the helper's release frame, when a little of the second has already gone; the
        // lower bound of 0.9 leaves room for that.
        var ended = f.World.Time.Time;
        f.Until(() => piece.nextGame!.ActiveSelf, 3f, "the next piece");
        Assert.InRange(f.World.Time.Time - ended, 0.9f, 1.2f);
    }
}
