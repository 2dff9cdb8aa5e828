using System.Numerics;
using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.DustTopic;

public class Dust2_2Tests
{
    static Vector2 Button(Dust2_2 piece) => SituationSceneFixture.At(piece.airCleaner!);

    /// <summary>Holds the cleaner's button down until every speck is swallowed.</summary>
    internal static void CleanTheAir(SituationSceneFixture f, Dust2_2 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.airCleaner!.UserInput), 5f, "the air cleaner");
        var at = Button(piece);
        f.T.Runner.PointerMove(at);
        f.T.Runner.PointerDown(at);
        f.Until(() => piece.CleanDustCount == piece.TotalDustCount, 40f, "the dust swallowed");
        f.T.Runner.PointerUp(at);
        f.T.Runner.Frame();
    }

    [Fact]
    public void Holding_the_button_pulls_the_dust_in_flies_each_speck_into_the_intake_and_hands_over()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust2_2>();
        var total = piece.dustList.Count;
        Assert.Equal(12, total);
        Assert.All(piece.dustList, d => Assert.NotNull(d.moveBoundary!.boundary));
        var first = piece.dustList.ToList();
        var speedBefore = first[0].FloatingSpeed;

        CleanTheAir(f, piece);
        Assert.Empty(piece.dustList);
        var intake = SituationSceneFixture.At(piece.cleanArea!);
        Assert.All(first, d => Assert.True(Vector2.Distance(SituationSceneFixture.At(d), intake) < 0.05f, $"{d.Name} in the intake"));
        // The later ones floated faster for each one swallowed before them.
        Assert.Contains(first, d => d.FloatingSpeed > speedBefore);
        f.Until(() => piece.nextGame!.ActiveSelf, 10f, "the next piece");
        Assert.True(f.Errors.Count == 0, string.Join("\n", f.Errors));
    }

    [Fact]
    public void A_press_while_the_cleaner_runs_out_keeps_it_running_and_a_lifted_finger_lets_the_dust_float_again()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust2_2>();
        var delay = piece.data!.Sheet.air_cleaner.off_delay;
        f.Wait(1.6f);
        f.Tap(Button(piece));
        Assert.True(piece.AirCleanerOn);
        Assert.All(piece.dustList, d => Assert.True(d.IsPulled));
        // Pressed again before the switch-off: it is kept, and runs on while this press holds.
        f.Wait(delay * 0.5f);
        var at = Button(piece);
        f.T.Runner.PointerMove(at);
        f.T.Runner.PointerDown(at);
        f.Wait(delay * 1.5f);
        Assert.True(piece.AirCleanerOn);
        f.T.Runner.PointerUp(at);
        f.Wait(delay + 0.1f);
        Assert.False(piece.AirCleanerOn);
        Assert.All(piece.dustList, d => Assert.False(d.IsPulled));
        Assert.True(piece.dustList.Count > 0);
        Assert.True(f.Active<Dust2_2>());
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(4f, 3f)]
    [InlineData(0f, 5f)]
    public void The_pull_is_faster_near_the_intake(float distance, float speed)
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Get<Dust2_2>();
        var dust = piece.dustList[0];
        dust.SetMoveToAirCleanerSpeed(1f, 5f);
        dust.Transform.Position = piece.cleanArea!.Transform.Position + new Vector3(distance, 0, 0);
        dust.MoveToAirCleaner(piece.cleanArea);
        Assert.Equal(speed, dust.Speed(), 3);
    }
}
