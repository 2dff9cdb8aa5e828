/*
 * Plays game 2-2, where a toy is held under falling drops until a gauge is full while germs make
 * it blink. StartWashing waits until the current toy can be touched; CatchDrops from the
 * playthrough tests then does the catching, or a test places a drop and a germ by hand. Other
 * tests change the stored toy counter or empty the level list before play. The splash test stands
 * apart: it builds a WaterEffect in a bare world and moves it frame by frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Contents.House.Bathroom;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class BathRoom2_2Tests
{
    static BathRoom2_2 StartWashing(BathRoomSceneFixture f, Action<BathRoom2_2>? setUp = null)
    {
        var piece = f.Start(setUp);
        f.Until(() => BathRoomSceneFixture.Touchable(piece.CurrentToy!.UserInput), 3f, "the toy");
        return piece;
    }

    [Fact]
    public void Exactly_gauge_max_caught_drops_wash_the_toy_and_the_clean_toy_goes_to_the_middle()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartWashing(f);
        var max = piece.data!.Sheet.clean_toy.gauge_max;
        var toy = piece.CurrentToy!;
        Assert.Equal("0", toy.CurrentImageName());
        BathRoomPlaythroughTests.CatchDrops(f.T.Runner, piece, 60f);
        // CatchDrops stops at a full gauge or when its 60 seconds run out, without failing.
        // Comparing the value with gauge_max tells the two apart and also shows that the gauge did
        // not run past its end.
        Assert.Equal(max, piece.sliderUI!.Value(), 3);
        // The last level's picture was on before the toy turned clean.
        f.T.Runner.RunSeconds(0.7f);
        Assert.Equal(BathRoom2_2.CLEAN_PICTURE.ToString(), toy.CurrentImageName());
        Assert.True(toy.Transform.Position.Length() < 0.01f);
        Assert.False(piece.waterdropGenerator!.IsPlaying);
        Assert.True(piece.endingEffect!.ActiveSelf);
        f.Until(() => f.Get<BathRoom2_3>().GameObject.ActiveSelf, 6f, "game 2-3");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_germ_on_the_toy_makes_it_blink_and_a_blinking_toy_catches_no_drop_until_it_stops()
    {
        using var f = new BathRoomSceneFixture();
        var piece = StartWashing(f);
        var toy = piece.CurrentToy!;
        // Both lists need an entry before the first of each is taken below.
        f.Until(() => piece.virusGenerator!.activeList.Count > 0 && piece.waterdropGenerator!.activeList.Count > 0, 5f, "a germ and a drop");
        var germ = piece.virusGenerator!.activeList[0];
        var drop = piece.waterdropGenerator!.activeList[0];
        // Only these two take part: no more rain, and the others gone.
        foreach (var generator in new[] { piece.virusGenerator, piece.waterdropGenerator })
        {
            generator.Stop();
            // ToList fixes the choice first, so the loop does not walk activeList while its
            // objects are being destroyed.
            foreach (var other in generator.activeList.Where(o => o != germ && o != drop).ToList()) f.World.Destroy(other.GameObject);
        }
        // Held where they are: the germ on the toy now, the drop on it while it blinks.
        f.World.Tweens().KillTarget(germ.Transform);
        f.World.Tweens().KillTarget(drop.Transform);
        // The drop waits to one side so that the germ meets the toy first. With both on the toy in
        // one frame, the drop might be caught before the blinking starts.
        drop.Transform.Position = new Vector3(-5f, 2f, 0);
        germ.Transform.Position = toy.Transform.Position;
        f.T.Runner.Frame();
        Assert.True(toy.Blinking);
        // The germ is used up by the touch that starts the blinking.
        Assert.Equal(0, germ.hp);
        drop.Transform.Position = toy.Transform.Position;
        f.T.Runner.RunSeconds(0.2f);
        Assert.Equal(1, drop.hp);
        Assert.Equal(0f, piece.sliderUI!.Value(), 3);
        f.Until(() => !toy.Blinking, 2f, "the blinking to end");
        f.T.Runner.Frame();
        // The drop has lain on the toy all along, so the catch comes from an overlap that is still
        // there, not from a new arrival. One drop takes its hp from 1 to 0 and the gauge from 0 to
        // 1.
        Assert.Equal(0, drop.hp);
        Assert.Equal(1f, piece.sliderUI.Value(), 3);
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// The counter is held to the range 0 to 2: -4 becomes 0 and 9 becomes 2, while 1 and 2 stay as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void A_stored_toy_counter_out_of_range_washes_the_nearest_toy_instead_of_failing(int stored, int shown)
    {
        using var f = new BathRoomSceneFixture(storedToy: stored);
        var wash = StartWashing(f);
        Assert.Equal(shown, wash.ToyNum);
        Assert.Same(wash.toys[shown], wash.CurrentToy);
        Assert.Single(wash.toys, t => t.GameObject.ActiveSelf);
        // The wash is switched off and game 2-3 started in the same fixture, so both pieces meet
        // the same stored counter and must show the toy of the same index.
        wash.GameObject.SetActive(false);
        var sink = f.Start<BathRoom2_3>();
        Assert.Same(sink.toys[shown], sink.CurrentToy);
        Assert.Single(sink.toys, t => t.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_levels_in_the_sheet_the_wash_runs_on_the_default_level_and_still_ends()
    {
        using var f = new BathRoomSceneFixture();
        // The level list is emptied through setUp, while gauge_max stays as the sheet has it.
        var piece = StartWashing(f, p => p.data!.Sheet.clean_toy_levels.Clear());
        BathRoomPlaythroughTests.CatchDrops(f.T.Runner, piece, 90f);
        Assert.True(piece.sliderUI!.IsFullCharged());
        f.Until(() => f.Get<BathRoom2_3>().GameObject.ActiveSelf, 8f, "game 2-3");
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// A step of 0.3 to the right shows the small splash turned by 180 degrees; 0.6 to the left
    /// shows the big one at 0. The sign decides the turn and the length decides the size.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, 180f)]
    [InlineData(-0.6f, false, 0f)]
    public void The_splash_shows_small_or_big_by_the_toy_s_step_turned_the_way_it_went(float step, bool small, float turn)
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "WaterEffect");
        var fx = go.AddComponent<WaterEffect>();
        // Both splashes are children of the moving object, so its turn about Y carries them along.
        fx.smallEffect = new GameObject(t.World, "Small", go.Transform).AddComponent<Game.Framework.Timing.LifeTime>();
        fx.bigEffect = new GameObject(t.World, "Big", go.Transform).AddComponent<Game.Framework.Timing.LifeTime>();
        // The first frame must hide both splashes, so that one seen later can only come from a
        // move.
        t.Runner.Frame();
        Assert.False(fx.smallEffect.GameObject.ActiveSelf);
        Assert.False(fx.bigEffect.GameObject.ActiveSelf);
        // A creep of 0.02 shows nothing and keeps the turn.
        go.Transform.Position += new Vector3(0.02f, 0, 0);
        t.Runner.Frame();
        Assert.False(fx.smallEffect.GameObject.ActiveSelf || fx.bigEffect.GameObject.ActiveSelf);
        go.Transform.Position += new Vector3(step, 0, 0);
        t.Runner.Frame();
        Assert.Equal(small, fx.smallEffect.GameObject.ActiveSelf);
        Assert.Equal(!small, fx.bigEffect.GameObject.ActiveSelf);
        Assert.Equal(turn, go.Transform.LocalEulerAngles.Y, 1);
    }
}
