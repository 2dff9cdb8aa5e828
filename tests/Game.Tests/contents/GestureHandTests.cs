/*
 * Plays each game of a table until its guide hand is on screen, then compares the hand's fingertip
 * with the area a child must touch. Cases says how to open a scene, start the game and find that
 * area; the theory receives only the row's key and looks the rest up. ShownHand runs the world
 * until the right kind of hand is visible, and Fingertips runs the same world on while it samples
 * positions. A drag is judged by its path, the other gestures by staying inside the target.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Contents.House.Kitchen;
using Game.Contents.Mart.Escalator;
using Game.Contents.Park.Bicycle;
using Game.Contents.Special.Dust;
using Game.Contents.Special.Virus;
using Game.Contents.Special.Winter;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Crosswalk;
using Game.Framework;
using Game.Tests.Contents.House.Kitchen;
using Game.Tests.Contents.Mart.Escalator;
using Game.Tests.Contents.Park.Bicycle;
using Game.Tests.Contents.Special.DustTopic;
using Game.Tests.Contents.Special.VirusTopic;
using Game.Tests.Contents.Special.WinterTopic;
using Game.Tests.Contents.Street.Bus;
using Game.Tests.Contents.Street.Crosswalk;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// The games whose cue was once only a word show the gesture too: a hand that holds, rubs, taps or drags, its
/// fingertip on the thing to touch. Each case plays its game until the hand shows and watches the fingertip.
/// </summary>
public class GestureHandTests
{
    public enum Gesture { Hold, Tap, Rub, Drag }

    /// <summary>A game and what its hand must do: where the fingertip must stay (or start, for a drag) and, for a
    /// drag, the way it must go.</summary>
    sealed record Case(Func<ContentSceneFixture> Open, Func<ContentSceneFixture, GameBase> Start, Gesture Gesture,
        Func<GameBase, Bounds> Target, Vector2 Way = default, Func<GameBase, GameObject>? Hint = null);

    /// <summary>
    /// The z parts are filler, since Inside compares x and y only.
    /// </summary>
    static Bounds Box(Vector2 centre, Vector2 size) => new(new Vector3(centre, 0f), new Vector3(size, 1f));
    static Bounds Touch(Norva.NorvaObject? n) => n!.UserInput!.TouchCollider!.Bounds;

    /// <summary>
    /// Lambdas keep a row from building anything until its own test runs. Way has to be a unit
    /// vector, because the drag check compares its dot product with a length. Hint narrows the
    /// search for the hand to one object under the game; without it the whole piece is searched.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["kitchen 2-2: a hand holds the bowl"] = new(() => new KitchenSceneFixture(), f => f.Start<Kitchen2_2>(), Gesture.Hold,
            p => Touch(((Kitchen2_2)p).plate)),
        ["bus 3-2: a hand holds the horn"] = new(() => new BusSceneFixture(), f => f.Start<Bus3_2>(), Gesture.Hold,
            p => Touch(((Bus3_2)p).handle)),
        ["escalator 1-1: a hand rubs across the dirt"] = new(() => new EscalatorSceneFixture(), f => f.Start<Escalator1_1>(), Gesture.Rub,
            _ => Box(EscalatorScene.EscalatorAt, new Vector2(EscalatorScene.DIRT_HALF_WIDTH / 50f, EscalatorScene.CoverSize.Y))),
        ["crosswalk 2-1: a hand rubs across the road to paint"] = new(() => new CrosswalkSceneFixture(), f => f.Start<Crosswalk2_1>(), Gesture.Rub,
            _ => Box(CrosswalkScene.PaintAreaAt, CrosswalkScene.PaintAreaSize)),
        ["bicycle 3-3: a hand taps the other lane"] = new(() => BicycleSceneFixture.Open(), f => f.Start<Bicycle3_3>(), Gesture.Tap,
            _ => Box(new Vector2(0f, BicycleScene.LANE_DOWN_Y - 0.4f), new Vector2(12.8f, 1.6f))),
        ["dust 2-1: a hand slides the left window shut, rightwards"] = new(() => DustSceneFixture.Open(), f => f.Start<Dust2_1>(), Gesture.Drag,
            p => ((Dust2_1)p).leftWindow!.TouchCollider!.Bounds, new Vector2(1f, 0f), p => ((Dust2_1)p).arrowLeft!),
        ["dust 4-1: a hand slides the left window open, leftwards"] = new(() => DustSceneFixture.Open(), f => f.Start<Dust4_1>(), Gesture.Drag,
            p => ((Dust4_1)p).leftWindow!.TouchCollider!.Bounds, new Vector2(-1f, 0f), p => ((Dust4_1)p).arrowLeft!),
        ["winter 2-1: a hand slides the snowball sideways"] = new(() => WinterSceneFixture.Open(), f => f.Start<Winter2_1>(), Gesture.Drag,
            p => ((Winter2_1)p).snowball!.input!.TouchCollider!.Bounds, new Vector2(1f, 0f)),
        ["virus 3-1: a hand taps Fobi"] = new(() => VirusSceneFixture.Open(), f => f.Start<Virus3_1>(), Gesture.Tap,
            p => Touch(((Virus3_1)p).fobi)),
    };

    public static TheoryData<string> Games => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Games))]
    public void The_hand_shows_the_gesture_with_its_fingertip_on_the_thing_to_touch(string game)
    {
        var c = Cases[game];
        using var f = c.Open();
        var piece = c.Start(f);
        // Measured once, before the hand shows, so a thing that moves later is still judged by
        // where it stood at the start.
        var target = c.Target(piece);
        var hand = ShownHand(f, c.Hint?.Invoke(piece) ?? piece.GameObject, c.Gesture);
        if (hand is Guide_HandDrag drag)
        {
            // A drag's pass runs from its first waypoint to its last, and the hand is seen on its way.
            var path = drag.destinationParent!.Children.Select(w => new Vector2(w.Position.X, w.Position.Y)).ToList();
            Assert.True(Inside(target, path[0]), $"the drag starts at {path[0]}, off {target.Center} ± {target.Extents}");
            var moved = path[^1] - path[0];
            // With a unit Way, 0.8 allows about 37 degrees off course. A move of (2, 0.5) along
            // (1, 0) gives 2 against 1.65 and passes; (1, 1) gives 1 against 1.13 and fails. The
            // pass must also be longer than 0.8 units.
            Assert.True(Vector2.Dot(moved, c.Way) > 0.8f * moved.Length() && moved.Length() > 0.8f, $"the hand goes {moved}, not {c.Way}");
            // Each sample is projected on the path, so 0 is the first waypoint and the path's
            // length the last. The samples must come within 0.1 of both ends.
            var along = Fingertips(f, hand, 1.6f).Select(p => Vector2.Dot(p - path[0], Vector2.Normalize(moved))).ToList();
            Assert.True(along.Min() < 0.1f && along.Max() > moved.Length() - 0.1f, $"the hand was seen from {along.Min():0.00} to {along.Max():0.00} of {moved.Length():0.00}");
            return;
        }
        var seen = Fingertips(f, hand, 2.0f);
        Assert.All(seen, p => Assert.True(Inside(target, p), $"the fingertip at {p} left {target.Center} ± {target.Extents}"));
        var spread = seen.Max(p => p.X) - seen.Min(p => p.X);
        // Spread is measured sideways only. A rub must cover more than 1.5 units without leaving
        // the target, while a hold or tap may drift less than 0.05.
        if (c.Gesture == Gesture.Rub) Assert.True(spread > 1.5f, $"the hand rubbed only {spread:0.00} across");
        else Assert.True(spread < 0.05f, $"a pressing hand wandered {spread:0.00}");
        Assert.Empty(f.Errors);
    }

    static bool Inside(Bounds b, Vector2 p) =>
        p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

    /// <summary>The gesture's guide under <paramref name="hint"/> (the piece, or one of its hints) once its hand is on screen.</summary>
    static Guide ShownHand(ContentSceneFixture f, GameObject hint, Gesture gesture)
    {
        Guide? shown = null;
        f.Until(() =>
        {
            // Inactive guides are fetched too and then filtered, and the search is repeated at
            // each check because the hand appears only after some play.
            shown = hint.GetComponentsInChildren<Guide>(true).FirstOrDefault(g =>
                g.GameObject.ActiveInHierarchy && g.icon is { ActiveInHierarchy: true } && g.icon.Name == "Hand" && Kind(g) == gesture);
            return shown != null;
        }, 30f, $"a {gesture} hand");
        return shown!;
    }

    /// <summary>
    /// Any guide not named here counts as a drag, so a new kind of guide needs its own arm.
    /// </summary>
    static Gesture Kind(Guide g) => g switch
    {
        Guide_Holding => Gesture.Hold,
        Guide_HandClick => Gesture.Tap,
        Guide_HandRub => Gesture.Rub,
        _ => Gesture.Drag,
    };

    /// <summary>Where the fingertip is, every tenth of a second for <paramref name="seconds"/> while the hand shows.</summary>
    static List<Vector2> Fingertips(ContentSceneFixture f, Guide hand, float seconds)
    {
        var seen = new List<Vector2>();
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            // A hidden hand is skipped, so the pauses between its passes add no positions.
            if (hand.icon!.ActiveInHierarchy)
            {
                // The icon's own position is taken as the fingertip, so the checks depend on the
                // picture being anchored there.
                var p = hand.icon.Transform.Position;
                seen.Add(new Vector2(p.X, p.Y));
            }
            f.T.Runner.RunSeconds(0.1f);
        }
        // Without this, a hand that was never visible would pass Assert.All on an empty list.
        Assert.NotEmpty(seen);
        return seen;
    }
}
