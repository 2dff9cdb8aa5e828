using System.Numerics;
using Game.Contents.House.Kitchen;
using Xunit;

namespace Game.Tests.Contents.House.Kitchen;

public class Kitchen1_1Tests
{
    static Kitchen1_1 FireKnobLive(KitchenSceneFixture f)
    {
        var game = f.Start<Kitchen1_1>();
        f.Until(() => KitchenSceneFixture.Touchable(game.fireValve), 20f, "the fire knob");
        return game;
    }

    // Polar angles of the finger around the knob (0 = right, growing counter-clockwise), 10 degrees per drag event.
    [Theory]
    [InlineData(100f, 200f, 0f)]    // counter-clockwise: nothing turns
    [InlineData(-20f, 20f, 0f)]     // counter-clockwise across the ray to the right: the press is taken anew, nothing turns
    [InlineData(40f, -60f, 90f)]    // clockwise across that ray: the one event across it counts nothing
    [InlineData(120f, 20f, 100f)]   // clockwise, not yet enough
    public void The_fire_knob_counts_only_clockwise_turns(float from, float to, float turned)
    {
        using var f = new KitchenSceneFixture();
        var game = FireKnobLive(f);
        KitchenHands.Circle(f.T.Runner, KitchenSceneFixture.At(game.fireValve!), 1.1f, from, to);
        Assert.Equal(turned, game.RotatedAngle, 1);
        Assert.Equal(-turned, Normalised(game.fireValve!.Transform.LocalEulerAngles.Z), 1);
        Assert.Equal(1f - turned / 150f, game.fire!.LocalScale.Y, 3);
        Assert.True(game.fireValve.Interatable);
        Assert.Empty(f.Errors);
    }

    // Where on the turn guide's ring the finger goes down and traces: its band's middle, or near its outer edge
    // (the ring's sprite draws its band from 0.36 to 0.48 of its size from the centre).
    [Theory]
    [InlineData(false, 0.42f)]
    [InlineData(false, 0.47f)]
    [InlineData(true, 0.42f)]
    [InlineData(true, 0.47f)]
    public void A_finger_tracing_the_drawn_ring_the_right_way_turns_the_knob_off(bool gas, float onRing)
    {
        using var f = new KitchenSceneFixture();
        var game = FireKnobLive(f);
        var r = f.T.Runner;
        if (gas)
        {
            KitchenHands.Circle(r, KitchenSceneFixture.At(game.fireValve!), 1.1f, 170f, 10f);
            f.Until(() => KitchenSceneFixture.Touchable(game.gasValve), 5f, "the gas valve");
        }
        var knob = gas ? game.gasValve! : game.fireValve!;
        var guide = gas ? game.gasRotateGuide! : game.fireRotateGuide!;
        Assert.True(guide.ActiveSelf);
        var ring = guide.Transform.Find("Circle")!;
        var radius = ring.GetComponent<Engine.Rendering.SpriteRenderer>()!.Size.X * onRing * ring.LossyScale.X;
        // Round the ring the way its arrows point, a little more than the knob needs.
        if (gas) KitchenHands.Circle(r, KitchenSceneFixture.At(knob), radius, 90f, 200f);
        else KitchenHands.Circle(r, KitchenSceneFixture.At(knob), radius, 170f, 0f);
        Assert.False(knob.Interatable, $"the {(gas ? "gas valve" : "fire knob")} traced {radius:0.00} from its centre is still on");
        Assert.Equal(gas ? 90f : 150f, game.RotatedAngle, 1);
    }

    [Fact]
    public void An_overshooting_turn_leaves_the_knob_at_exactly_its_angle_and_the_flame_out_then_the_gas_valve_turns_the_other_way()
    {
        using var f = new KitchenSceneFixture();
        var game = FireKnobLive(f);
        // 200 degrees in 20-degree events, well past the 150 the knob needs.
        var r = f.T.Runner;
        var c = KitchenSceneFixture.At(game.fireValve!);
        KitchenHands.Circle(r, c, 1.1f, 170f, 160f, release: false);
        for (var a = 140f; a >= -30f; a -= 20f)
        {
            r.PointerMove(c + 1.1f * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)));
            r.Frame();
        }
        r.PointerUp(c);
        r.Frame();
        Assert.Equal(-150f, Normalised(game.fireValve!.Transform.LocalEulerAngles.Z), 3);
        Assert.Equal(0f, game.fire!.LocalScale.Y, 3);
        Assert.False(game.fireValve.Interatable);
        Assert.Equal("", game.pot!.CurrentAnimationName());

        f.Until(() => KitchenSceneFixture.Touchable(game.gasValve), 5f, "the gas valve");
        var g = KitchenSceneFixture.At(game.gasValve!);
        // Clockwise on the gas valve turns nothing; counter-clockwise closes it.
        KitchenHands.Circle(r, g, 1.1f, 200f, 100f);
        Assert.Equal(0f, game.RotatedAngle, 1);
        KitchenHands.Circle(r, g, 1.1f, 100f, 200f);
        Assert.Equal(90f, Normalised(game.gasValve!.Transform.LocalEulerAngles.Z), 3);
        Assert.Equal("bigjoy", game.sarni!.CurrentAnimationName());
        f.Until(() => f.Active<Kitchen2_1>(), 10f, "the ladle game");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_half_turned_knob_let_go_shows_its_hint_again_after_five_seconds_and_a_new_press_clears_it()
    {
        using var f = new KitchenSceneFixture();
        var game = FireKnobLive(f);
        var r = f.T.Runner;
        var c = KitchenSceneFixture.At(game.fireValve!);
        // The hint is shown as soon as the knob is live.
        Assert.True(game.fireRotateGuide!.ActiveSelf);
        KitchenHands.Circle(r, c, 1.1f, 120f, 60f);
        Assert.False(game.fireRotateGuide.ActiveSelf);
        Assert.Equal(1f, game.fireValve!.Transform.LocalScale.X, 3);

        r.RunSeconds(4.5f);
        Assert.False(game.fireRotateGuide.ActiveSelf);
        r.RunSeconds(1f);
        Assert.True(game.fireRotateGuide.ActiveSelf);
        Assert.Contains("eff_scaling", game.soundController!.LoopingKeys);
        r.RunSeconds(0.3f);
        Assert.True(game.fireValve.Transform.LocalScale.X > 1.01f, "the knob pulses");

        KitchenHands.Circle(r, c, 1.1f, 60f, 50f, release: false);
        Assert.False(game.fireRotateGuide.ActiveSelf);
        Assert.Equal(1f, game.fireValve.Transform.LocalScale.X, 3);
        Assert.Empty(game.soundController.LoopingKeys);
        Assert.Equal(70f, game.RotatedAngle, 1);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_any_narration_to_play_the_stove_still_comes_into_view_and_the_knob_goes_live()
    {
        using var f = new KitchenSceneFixture();
        // The topic's whole sound table missing: every narration the pieces wait for plays nothing.
        f.Get<KitchenOpening>().soundController!.gameSoundData!.Clear();
        f.Start<KitchenOpening>();
        f.Until(() => f.Active<Kitchen1_1>(), 5f, "game 1-1 after a silent opening");
        var game = f.Get<Kitchen1_1>();
        f.Until(() => KitchenSceneFixture.Touchable(game.fireValve), 6f, "the fire knob after silent narrations");
        Assert.Equal(Kitchen1_1.ZOOM_IN_FIRE_POS.X, game.gameRoot!.LocalPosition.X, 2);
    }

    static float Normalised(float z)
    {
        z %= 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }
}
