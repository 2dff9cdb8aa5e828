using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Contents.Mart.Elevator;
using Norva;
using Xunit;
using Lift = Game.Contents.Mart.Elevator.Elevator;

namespace Game.Tests.Contents.Mart.Elevator;

/// <summary>The touches a child makes in the elevator games, decided from what is on screen.</summary>
static class ElevatorTouches
{
    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public static bool Touchable(UserInput? input) => ContentPlay.Touchable(input);

    public static void Tap(GameTestWorld t, Vector2 world)
    {
        t.Runner.Tap(world);
        t.Runner.Frame();
    }

    public static void Until(GameTestWorld t, Func<bool> condition, float seconds, string what) =>
        Assert.True(t.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

    /// <summary>The elevator whose display shows the picture in Tavik's bubble.</summary>
    public static Lift Wanted(Elevator1_1 game) =>
        game.elevators.Single(e => e.displaySRr!.Sprite == game.talkSprite!.Sprite);

    /// <summary>Where a child taps a rider: on its body.</summary>
    public static Vector2 BodyOf(Elevator2_1_Character rider) => At(rider) + new Vector2(0, ElevatorScene.RIDER_BODY_HEIGHT);

    /// <summary>The rider showing its prank mark, when one does and can be tapped.</summary>
    public static Elevator2_1_Character? Pranking(Elevator2_1 game) =>
        game.characters.FirstOrDefault(r => r.jokeMark!.ActiveSelf && Touchable(r.NorvaObj?.UserInput));

    /// <summary>Taps each rider as its prank mark shows, until the game closes.</summary>
    public static void StopPranks(GameTestWorld t, Elevator2_1 game, float seconds) =>
        Until(t, () =>
        {
            if (game.IsEnding) return true;
            if (Pranking(game) is { } rider) Tap(t, BodyOf(rider));
            return game.IsEnding;
        }, seconds, "every prank stopped");

    /// <summary>The emergency button pulses: it may be pressed.</summary>
    public static bool ButtonPulses(GameTestWorld t) => t.World.Tweens().IsTweening(Elevator3_1.BUTTON_TWEEN, true);

    /// <summary>The digit lit red (the one to press now) of the row on screen, if any.</summary>
    public static NorvaObject? LitDigit(Elevator3_1 game) =>
        game.numbers.Where(r => r.GameObject.ActiveInHierarchy).SelectMany(r => r.Digits)
            .FirstOrDefault(d => Touchable(d.UserInput) && d.GetComponent<SpriteRenderer>()!.Color.R > 0.9f);

    /// <summary>Presses the lit digits one after the other until the closing routine has started.</summary>
    public static void DialFloor(GameTestWorld t, Elevator3_1 game, float seconds) =>
        Until(t, () =>
        {
            if (game.IsEnding) return true;
            if (LitDigit(game) is { } digit) Tap(t, At(digit));
            return game.IsEnding;
        }, seconds, "the floor dialled");
}
