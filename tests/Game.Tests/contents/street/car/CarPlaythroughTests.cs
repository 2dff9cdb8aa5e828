using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.App;
using Game.Contents.Street;
using Game.Contents.Street.Car;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Street.Car;

/// <summary>
/// The car topic played as a child plays it: touches and drags injected at the objects' positions, from the
/// street hub's launch through the loader scene to the next topic, the bus.
/// </summary>
public class CarPlaythroughTests
{
    static readonly Vector2 Grip = new(0, 0.9f);

    /// <summary>The seat whose picture the balloon shows, found by looking at the pictures.</summary>
    internal static CarSeat WantedSeat(Car1_1 game) =>
        game.dragItems.Single(s => s.GetComponent<SpriteRenderer>()!.Sprite == game.textBoxSeat!.Sprite);

    /// <summary>Turns the wheel: a press on its rim, a quarter turn and a hold of <paramref name="hold"/> seconds.</summary>
    internal static void TurnWheel(GameTestWorld t, Car2_1 drive, bool left, float hold)
    {
        var centre = At(drive.handle!);
        var r = CarScene.WHEEL_RADIUS * 0.7f;
        var start = centre + new Vector2(0, r);
        t.Runner.PointerMove(start);
        t.Runner.PointerDown(start);
        t.Runner.Frame();
        for (var i = 1; i <= 8; i++)
        {
            // A quarter turn over the top: anticlockwise (left) or clockwise (right).
            var a = MathF.PI / 2 + (left ? 1 : -1) * i / 8f * MathF.PI / 2;
            t.Runner.PointerMove(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            t.Runner.Frame();
        }
        t.Runner.RunSeconds(hold);
        t.Runner.PointerUp(centre + new Vector2(left ? -r : r, 0));
        t.Runner.Frame();
    }

    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Game 1-1, step 1: Tavik onto the left back seat.
        play.Until(() => play.Active<Car1_1>(), 15f, "game 1-1");
        var game = play.Piece<Car1_1>();
        NoSkipYet(game);
        var tavik = game.tavik!;
        play.Until(() => Touchable(tavik.UserInput), 10f, "Tavik touchable");
        play.Drag(At(tavik) + Grip, CarScene.SeatAt[0] + Grip);

        // Step 2: the car seat the balloon shows, into the car (a wrong one first, which comes back).
        play.Until(() => game.textBox!.ActiveSelf && game.dragItems.All(s => Touchable(s.input)), 10f, "the seat panel");
        var wanted = WantedSeat(game);
        var wrong = game.dragItems.First(s => s != wanted);
        var wrongHome = At(wrong);
        play.Drag(At(wrong), CarScene.CarSeatAreaAt);
        play.Until(() => game.dragItems.All(s => Touchable(s.input)), 5f, "the wrong seat back");
        Assert.True(Vector2.Distance(wrongHome, At(wrong)) < 0.05f);
        Assert.Null(game.PlacedSeat);
        play.Drag(At(wanted), CarScene.CarSeatAreaAt);
        Assert.Same(wanted, game.PlacedSeat);

        // Step 3: touch Tavik, then the belts in the popup.
        play.Until(() => Touchable(game.tavikClickGuide), 10f, "the touch on Tavik");
        play.Wait(0.3f);
        play.Tap(At(tavik) + Grip);
        var popup = game.carSeatPopup!;
        play.Until(() => popup.GameObject.ActiveSelf && Touchable(popup.leftBelt), 5f, "the belt popup");
        Assert.Same(game.carSeatPopup!.seatSprites[game.RandomSeatIndex], popup.seat!.Sprite);
        Assert.Same(wanted.GetComponent<SpriteRenderer>()!.Sprite, popup.seat.Sprite);
        Assert.False(Touchable(popup.centerBelt));
        play.Drag(At(popup.leftBelt!), At(popup.leftBelt!) + new Vector2(1.2f, -0.2f), 6);
        play.Drag(At(popup.rightBelt!), At(popup.rightBelt!) + new Vector2(-1.2f, -0.2f), 6);
        play.Until(() => Touchable(popup.centerBelt), 5f, "the buckle");
        Assert.Equal(2, popup.SideLockCount);
        play.Drag(At(popup.centerBelt!), At(popup.centerBelt!) + new Vector2(0, -1.5f), 6);
        Assert.True(popup.CenterLocked);

        // Game 2-1: steer into the left lane and keep the car there until the gauge fills.
        play.Until(() => play.Active<Car2_1>(), 20f, "game 2-1");
        var drive = play.Piece<Car2_1>();
        NoSkipYet(drive);
        play.Until(() => Touchable(drive.gear!.UserInput), 10f, "the drive");
        play.Tap(At(drive.tv!) + new Vector2(0, 0.45f));
        play.Tap(At(drive.radio!) + new Vector2(0, 0.35f));
        TurnWheel(play.T, drive, left: true, hold: 1f);
        Assert.True(drive.road!.LocalPosition.X > 2f, $"road at {drive.road.LocalPosition.X}");
        // The car pulls up at Sarni's house on its side of the road once the gauge is full.
        play.Until(() => drive.endingSarniHouse.Any(h => h.ActiveSelf), 90f, "Sarni's house");
        Assert.True(drive.sliderUI!.IsFullCharged());
        Assert.True(drive.endingSarniHouse[0].ActiveSelf);
    }
}
