using System.Numerics;
using Engine.Core;
using Game.App;
using Game.Contents.House.Kitchen;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.House.Kitchen;

/// <summary>
/// The kitchen topic played as a child plays it: touches and drags injected at the objects' positions, from the
/// house hub's launch through the loader scene to the next topic.
/// </summary>
public class KitchenPlaythroughTests
{
    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        var r = play.T.Runner;
        // Opening, then game 1-1: the fire knob clockwise, the gas valve counter-clockwise.
        play.Until(() => play.Active<Kitchen1_1>(), 15f, "game 1-1");
        var valves = play.Piece<Kitchen1_1>();
        NoSkipYet(valves);
        KitchenHands.TurnValves(r, valves);
        Assert.True(valves.fire!.LocalScale.Y < 0.01f, "the flame is out");
        Assert.Equal(-150f, NormalisedZ(valves.fireValve!.Transform), 2);
        Assert.Equal(90f, NormalisedZ(valves.gasValve!.Transform), 2);

        // Game 2-1: ladle the soup from the pot into the plate.
        play.Until(() => play.Active<Kitchen2_1>(), 20f, "game 2-1");
        var ladle = play.Piece<Kitchen2_1>();
        NoSkipYet(ladle);
        KitchenHands.LadleSoup(r, ladle);
        play.Until(() => ladle.steam!.ActiveSelf, 5f, "steam over the full plate");
        Assert.Equal(4, ladle.pourCount);
        Assert.Equal("0%", ladle.pot!.CurrentImageName());

        // Game 2-2: cool the soup, then feed it to the friend.
        play.Until(() => play.Active<Kitchen2_2>(), 20f, "game 2-2");
        var soup = play.Piece<Kitchen2_2>();
        NoSkipYet(soup);
        KitchenHands.CoolAndEat(r, soup);
        Assert.Equal("0%", soup.plate!.CurrentImageName());

        // Cut scene 3-1, then game 3-2: vacuum every piece of glass.
        play.Until(() => play.Active<Kitchen3_2>(), 30f, "game 3-2");
        var glass = play.Piece<Kitchen3_2>();
        NoSkipYet(glass);
        KitchenHands.SweepGlass(r, glass);
        Assert.Empty(glass.glassPieceList);
    }

    static float NormalisedZ(Transform t)
    {
        var z = t.LocalEulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }
}
