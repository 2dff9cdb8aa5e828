using System.Numerics;
using Engine.Tweening;
using Game.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House.Livingroom;

public class LivingRoom1_1Tests
{
    static float Tilt(LivingRoom1_1 piece) => MathF.Abs(piece.closet!.Transform.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z);

    [Fact]
    public void Taking_Bumo_during_a_repeated_shake_stops_that_shake_at_once()
    {
        using var f = new LivingRoomSceneFixture();
        var piece = f.Start<LivingRoom1_1>();
        var bumo = piece.bumo!;
        f.Until(() => bumo.UserInput!.Interatable && piece.IsWaitingForGuide, 15f, "Bumo touchable");
        var grip = LivingRoomSceneFixture.At(bumo) + new Vector2(0, 0.8f);

        // A drop away from the safe place restarts the shake loop; its 2 s shake begins 5 s later.
        f.T.Runner.Drag(grip, grip + new Vector2(0.5f, 0), 4);
        f.T.Runner.RunSeconds(0.5f);
        Assert.True(piece.IsShakeLoopRunning);
        f.Until(() => f.World.Tweens().IsTweening(piece.closet!.InstanceId), 6f, "the repeated shake");
        f.T.Runner.RunSeconds(0.5f);
        Assert.True(Tilt(piece) > 0.01f);

        // The child takes Bumo while the dresser shakes: the shake ends and the dresser stands upright.
        f.T.Runner.PointerMove(grip);
        f.T.Runner.PointerDown(grip);
        f.T.Runner.Frame();
        Assert.False(piece.IsShakeLoopRunning);
        for (var i = 0; i < 10; i++)
        {
            f.T.Runner.Frame();
            Assert.True(Tilt(piece) < 0.01f, $"the dresser still turns {Tilt(piece)} degrees");
        }
        Assert.False(f.World.Tweens().IsTweening(piece.closet!.InstanceId));
        f.T.Runner.PointerUp(grip);
        f.T.Runner.Frame();
        Assert.Empty(f.Errors);
    }
}
