using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Park;
using Game.Contents.Park.Bicycle;
using Game.Framework;
using Game.Tests.App.Shell;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

/// <summary>
/// The bicycle topic played as a child plays it: touches and drags injected at the objects' positions, from the
/// park hub's launch through the loader scene to the pet topic, next in the park chain.
/// </summary>
public class BicyclePlaythroughTests
{
    static Vector2 At(GameObject go) => ParkSceneFixture.At(go);
    static Vector2 At(Component c) => ParkSceneFixture.At(c);
    static bool Touchable(Norva.UserInput? input) => ParkSceneFixture.Touchable(input);

    // A piece never cleared offers no skip button.
    static void NoSkipYet(GameBase piece) => ContentPlay.NoSkipYet(piece);

    /// <summary>Plays every game of the scene, from its opening to its ending (also chained by the park category test).</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Game 1-1: each sticker from the bar onto its own part of Halvo.
        play.Until(() => play.Active<Bicycle1_1>(), 15f, "game 1-1");
        var gear = play.Piece<Bicycle1_1>();
        NoSkipYet(gear);
        play.Until(() => gear.stickers.All(BicycleSceneFixture.OnBar), 10f, "the sticker bar");
        foreach (var sticker in gear.stickers)
        {
            play.Drag(At(sticker), BicycleSceneFixture.DropPlace(gear, sticker));
            Assert.False(sticker.GameObject.ActiveSelf, $"{sticker.Name} did not stick");
        }

        // Game 2-1: tap the bicycle once its arrow shows.
        play.Until(() => play.Active<Bicycle2_1>(), 20f, "game 2-1");
        var tap = play.Piece<Bicycle2_1>();
        NoSkipYet(tap);
        play.Until(() => tap.arrowObj!.ActiveSelf && Touchable(tap.bicycle!.UserInput), 10f, "the bicycle");
        play.Tap(At(tap.bicycle!));

        // Game 2-2: swipe the pump down until both tyres are full.
        play.Until(() => play.Active<Bicycle2_2>(), 10f, "game 2-2");
        var pump = play.Piece<Bicycle2_2>();
        NoSkipYet(pump);
        foreach (var wheel in pump.wheelInfos)
            while (wheel.idx < wheel.stepSprs.Length)
            {
                play.Until(() => pump.injector!.CanControl, 10f, "the pump");
                var top = At(pump.injector!.handleObj!);
                play.Drag(top, top - new Vector2(0, 1f), 8);
                var done = wheel.idx;
                play.Until(() => wheel.idx > done || pump.injector.CanControl, 3f, "the stroke");
            }

        // Game 2-3: circle the wheel, then pull the brake up.
        play.Until(() => play.Active<Bicycle2_3>(), 15f, "game 2-3");
        var spin = play.Piece<Bicycle2_3>();
        NoSkipYet(spin);
        play.Until(() => Touchable(spin.wheel!.UserInput) && spin.guideObjs[0]!.ActiveSelf, 10f, "the wheel");
        var centre = At(spin.wheel!);
        var start = centre + new Vector2(1.1f, 0);
        play.T.Runner.PointerMove(start);
        play.T.Runner.PointerDown(start);
        play.T.Runner.Frame();
        for (var i = 1; i <= 14; i++)
        {
            var a = MathF.PI * 2f * i / 14;
            play.T.Runner.PointerMove(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.1f);
            play.T.Runner.Frame();
        }
        play.T.Runner.PointerUp(start);
        play.T.Runner.Frame();
        play.Until(() => Touchable(spin.handle!.UserInput), 6f, "the brake lever");
        var lever = At(spin.handle!);
        play.Drag(lever, lever + new Vector2(0, 0.9f), 4);

        // Game 2-4: push the saddle down.
        play.Until(() => play.Active<Bicycle2_4>(), 15f, "game 2-4");
        var saddle = play.Piece<Bicycle2_4>();
        NoSkipYet(saddle);
        play.Until(() => Touchable(saddle.saddle!.UserInput), 10f, "the saddle");
        var seat = At(saddle.saddle!);
        play.Drag(seat, seat - new Vector2(0, 0.8f), 4);

        // Game 3-1: touch the exit until Halvo gets there, waiting out each info popup.
        play.Until(() => play.Active<Bicycle3_1>(), 25f, "game 3-1");
        var map = play.Piece<Bicycle3_1>();
        NoSkipYet(map);
        play.Until(() => map.IsGameStarted, 10f, "the map");
        var exit = At(map.CurrentMap!.endPointObj!);
        for (var ride = 0; ride < 6 && map.IsGameStarted; ride++)
        {
            play.Until(() => !map.IsRiding && !map.IsPopupOpen || !map.IsGameStarted, 20f, "Halvo to stop");
            if (!map.IsGameStarted) break;
            play.Tap(exit);
            play.Until(() => !map.IsRiding || !map.IsGameStarted, 20f, "the ride");
        }
        Assert.False(map.IsGameStarted, "Halvo never reached the exit");

        // Game 3-2: touch Halvo to get off, then press Go on green until he is across.
        play.Until(() => play.Active<Bicycle3_2>(), 20f, "game 3-2");
        var cross = play.Piece<Bicycle3_2>();
        NoSkipYet(cross);
        play.Until(() => cross.guideCircleObj!.ActiveSelf && Touchable(cross.halvo!.UserInput), 15f, "Halvo on his bicycle");
        play.Tap(ParkSceneFixture.Body(cross.halvo!));
        for (var attempt = 0; attempt < 4 && cross.IsGameStarted; attempt++)
        {
            // A child waits for a steady green man and a Go button that answers.
            play.Until(() => cross.goButton!.GameObject.ActiveSelf && cross.goButton.interactable && cross.trafficLight!.IsGreen, 40f, "a green light");
            play.T.Runner.Frame();
            play.Tap(At(cross.goButton!));
            play.Until(() => !cross.IsGameStarted || (cross.goButton!.interactable && !cross.IsWalking && !cross.IsForcedMove), 30f, "the walk");
        }
        Assert.False(cross.IsGameStarted, "Halvo never got across");

        // Game 3-3: hold the finger on the lane of the next wheel until the ride is over.
        play.Until(() => play.Active<Bicycle3_3>(), 20f, "game 3-3");
        var runner = play.Piece<Bicycle3_3>();
        NoSkipYet(runner);
        play.Until(() => runner.IsGameStarted, 10f, "the path");
        Bicycle3_3Tests.Ride(play.T, runner, () => !runner.IsGameStarted && runner.IsReadyEnding, 240f);
        Assert.True(runner.IsReadyEnding, $"the runner stopped at level {runner.Level}");
    }
}
