/*
 * Runs the mosquito game with balance data made up for each test and checks swats, bites, the end
 * of the game and the choice of the starting level. The data goes in through the callback given to
 * Start, and the tests then wait for the first mosquito before they act on it. A spawn delay of
 * 100 s keeps that mosquito the only one, so the counts of swats and deaths can be compared
 * exactly.
 */
using Engine.Core;
using Game.Contents.Park.Bug;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

public class Bug4_1Tests
{
    static ParkSceneFixture Scene() => new(BugScene.SCENE_NAME, BugScene.Build);

    /// <summary>One mosquito at a time (the next comes 100 s later) flying at <paramref name="speed"/>.</summary>
    static BugData Data(int max, float speed = 1.5f, float delay = 100f) => new()
    {
        _game4GaugeMaxCnt = max,
        _game4BalanceData = new[] { new BugData.BalanceData4 { ratio = 0f, mosqGenDelay = delay, mosqMoveSpeed = speed, mosqMovebackSpeed = 2f } },
    };

    /// <summary>
    /// Gives null while nothing has spawned, which lets the Until conditions poll it from the start
    /// of the game.
    /// </summary>
    static Bug4_1_Mosquito? First(Bug4_1 game) =>
        game.mosquitoParent!.ChildCount > 0 ? game.mosquitoParent.GetChild(0).GameObject.GetComponent<Bug4_1_Mosquito>() : null;

    [Theory]
    [InlineData(2.0f)]
    [InlineData(0.15f)]
    public void A_mosquito_swatted_on_its_way_in_never_bites_however_close_to_Fobi_and_is_counted_once(float secondsBeforeArrival)
    {
        using var f = Scene();
        var game = f.Start<Bug4_1>(g => g.data = Data(3));
        f.Until(() => game.Spawning && First(game) != null, 15f, "the first mosquito");
        Assert.True(game.ScarShown(game.scars[0]), "the opening bite shows");
        var m = First(game)!;
        var target = game.GetTargetScar(m).spot!.Position;
        // Turns seconds into distance with the default speed of 1.5 from Data: 2 s is 3 units
        // away, 0.15 s is 0.225 units. The factor has to match that default.
        f.Until(() => System.Numerics.Vector3.Distance(m.Transform.Position, target) < 1.5f * secondsBeforeArrival, 10f, "the mosquito near Fobi");
        f.Tap(ParkSceneFixture.At(m.norvaObj!));
        Assert.Equal(1, game.Swatted);
        Assert.True(m.Die);
        // Longer than the rest of the flight in either case, so a bite that was still pending
        // would show by now.
        f.Wait(4f);
        Assert.False(game.ScarShown(game.scars[1]));
        Assert.False(game.ScarShown(game.scars[2]));
        Assert.False(m.IsAlive(), "the swatted mosquito is gone");
        Assert.Equal(1, game.Deaths);
        // The gauge counts swats, not a fraction: one swat out of three gives 1.
        Assert.True(System.Math.Abs(game.gauge!._toValue - 1f) < 1e-4f);
        f.NoErrors();
    }

    [Fact]
    public void A_mosquito_left_alone_bites_then_flies_back_and_cannot_be_swatted_on_its_way_back()
    {
        using var f = Scene();
        // Twice the default speed, so the bite falls within the 5 s limit below.
        var game = f.Start<Bug4_1>(g => g.data = Data(3, speed: 3f));
        f.Until(() => game.Spawning && First(game) != null, 15f, "the first mosquito");
        var m = First(game)!;
        // Looked up before the bite, so the mark can still be checked after the mosquito is gone.
        var scar = game.GetTargetScar(m);
        f.Until(() => game.ScarShown(scar), 5f, "a bite");
        f.Until(() => !m.CanTouch, 2f, "the way back");
        f.Tap(ParkSceneFixture.At(m.norvaObj!));
        Assert.Equal(0, game.Swatted);
        f.Until(() => !m.IsAlive(), 10f, "the mosquito gone at its spawn point");
        Assert.True(game.ScarShown(scar), "the mark stays");
        f.NoErrors();
    }

    [Fact]
    public void The_last_swat_ends_the_game_and_its_death_is_counted_once()
    {
        using var f = Scene();
        // With a maximum of 1, the first swat fills the gauge.
        var game = f.Start<Bug4_1>(g => g.data = Data(1));
        f.Until(() => game.Spawning && First(game) != null, 15f, "the first mosquito");
        var m = First(game)!;
        f.Tap(ParkSceneFixture.At(m.norvaObj!));
        f.Wait(2f);
        Assert.Equal(1, game.Deaths);
        Assert.False(game.Spawning);
        f.Until(() => f.Active<Bug5_1>(), 10f, "the ointment game");
        f.NoErrors();
    }

    /// <summary>
    /// The last value is the move speed expected at level 0. A row with ratio 0.4 applies from the
    /// start, a row with speed 0 gives way to the next one (1.3), and an empty table falls back to
    /// 1.2.
    /// </summary>
    public static TheoryData<string, BugData.BalanceData4[], float> Rows => new()
    {
        { "first row above 0", new[] { new BugData.BalanceData4 { ratio = 0.4f, mosqGenDelay = 1f, mosqMoveSpeed = 2f, mosqMovebackSpeed = 2f } }, 2f },
        { "speed 0 left out", new[]
        {
            new BugData.BalanceData4 { ratio = 0f, mosqGenDelay = 1f, mosqMoveSpeed = 0f, mosqMovebackSpeed = 2f },
            new BugData.BalanceData4 { ratio = 0.5f, mosqGenDelay = 1f, mosqMoveSpeed = 1.3f, mosqMovebackSpeed = 2f },
        }, 1.3f },
        { "no row", Array.Empty<BugData.BalanceData4>(), 1.2f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_level_in_force_from_the_start_always_flies_its_mosquitoes(string what, BugData.BalanceData4[] rows, float speed)
    {
        using var f = Scene();
        var game = f.Start<Bug4_1>(g => g.data = new BugData { _game4GaugeMaxCnt = 4, _game4BalanceData = rows });
        Assert.Equal(0, game.BalanceLevel);
        Assert.True(System.Math.Abs(game.MoveSpeed - speed) < 1e-4f, what);
        f.Until(() => game.Spawning && First(game) != null, 15f, "the first mosquito");
        var m = First(game)!;
        var at = m.Transform.Position;
        f.Wait(0.5f);
        // Even the slowest case, 1.2 units per second, covers about 0.6 units in the half second,
        // twice the threshold.
        Assert.True(System.Numerics.Vector3.Distance(at, m.Transform.Position) > 0.3f, $"{what}: the mosquito does not fly");
        f.NoErrors();
    }
}
