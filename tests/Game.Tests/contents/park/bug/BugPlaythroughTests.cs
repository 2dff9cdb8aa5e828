using System.Numerics;
using Engine.Core;
using Game.App;
using Game.Contents.Park.Bug;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

/// <summary>
/// The insect topic played as a child plays it: touches and drags injected at the objects' positions, from the
/// park hub's launch through the loader scene to the end of the park chain, the park hub.
/// </summary>
public class BugPlaythroughTests
{
    static Vector2 At(GameObject go) => ContentPlay.At(go);
    static Vector2 At(Component c) => ContentPlay.At(c);
    static bool Touchable(UserInput? input) => ContentPlay.Touchable(input);

    /// <summary>Where a child touches a character drawn at <paramref name="scale"/>: the middle of its body.</summary>
    static Vector2 Body(NorvaObject character, float scale) => At(character) + new Vector2(0, 0.85f * scale);

    /// <summary>Game 1-1: the long sleeves from the rack onto Sarni.</summary>
    internal static void PlayClothes(ContentPlay play, Bug1_1 game)
    {
        play.Until(() => game.clothes.All(c => Touchable(c.norvaObj!.UserInput)), 15f, "the clothes");
        var right = game.clothes.Single(c => c.isCorrect);
        play.Drag(At(right.norvaObj!), Body(game.sarni!, BugScene.DRESSER_SCALE));
        Assert.Equal(BugScene.RIGHT_CLOTH, game.SarniSkin);
    }

    /// <summary>Game 2-1: every bug touched in turn, each card heard to its end.</summary>
    internal static void PlayCards(ContentPlay play, Bug2_1 game)
    {
        foreach (var bug in game.bugs)
        {
            play.Until(() => game.IsWaitingForGuide && !game.ShowingBug, 15f, "the bugs to touch");
            play.Tap(At(bug.norvaObj!));
            Assert.True(game.ShowingBug, $"{bug.norvaObj!.Name} did not answer the touch");
            play.Until(() => !bug.norvaObj!.GameObject.ActiveSelf, 20f, $"the {bug.norvaObj!.Name} to leave");
        }
    }

    /// <summary>Game 3-1: Sarni held and walked away from every bug falling her way until the gauge is full.</summary>
    internal static void PlayDodge(ContentPlay play, Bug3_1 game)
    {
        var sarni = game.sarni!;
        play.Until(() => Touchable(sarni.UserInput) && game.Running, 10f, "Sarni to walk");
        var finger = Body(sarni, 1.2f);
        var runner = play.T.Runner;
        runner.PointerMove(finger);
        runner.PointerDown(finger);
        runner.Frame();
        var root = game.bugGenRoot!;
        var ok = runner.RunUntil(() =>
        {
            if (!game.Running) return true;
            var x = sarni.Transform.Position.X;
            var danger = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject.GetComponent<Bug3_1_Bug>())
                .Where(b => b != null && b.IsLive && MathF.Abs(b.Transform.Position.X - x) < 1.4f).ToList();
            if (danger.Count > 0)
            {
                // Step away from the nearest bug, towards the wider side of the path; a hand moves at most 9 units a second.
                var bugX = danger.OrderBy(b => MathF.Abs(b!.Transform.Position.X - x)).First()!.Transform.Position.X;
                var away = x >= bugX ? 1f : -1f;
                if (x + away * 2f > 5.2f || x + away * 2f < -5.2f) away = -away;
                finger += new Vector2(away * 0.15f, 0);
                runner.PointerMove(finger);
            }
            return false;
        }, 150f);
        runner.PointerUp(finger);
        runner.Frame();
        Assert.True(ok, $"falling bugs still on after 150 s with {game.Landed} landed");
        Assert.True(game.gauge!.IsFullCharged());
    }

    /// <summary>Game 4-1: every mosquito touched as soon as it can be swatted.</summary>
    internal static void PlaySwat(ContentPlay play, Bug4_1 game)
    {
        play.Until(() => game.Spawning, 20f, "the mosquitoes");
        var root = game.mosquitoParent!;
        var ok = play.T.Runner.RunUntil(() =>
        {
            if (game.Swatted >= game.MaxCount) return true;
            for (var i = 0; i < root.ChildCount; i++)
            {
                var m = root.GetChild(i).GameObject.GetComponent<Bug4_1_Mosquito>();
                if (m == null || m.Die || !m.CanTouch || !Touchable(m.norvaObj!.UserInput)) continue;
                play.T.Runner.Tap(At(m.norvaObj!));
                break;
            }
            return false;
        }, 120f);
        Assert.True(ok, $"mosquitoes still coming after 120 s with {game.Swatted} swatted");
    }

    /// <summary>Game 5-1: ointment on every bite (a tap, the tube dragged, a tap), then a bandage on each.</summary>
    internal static void PlayCare(ContentPlay play, Bug5_1 game)
    {
        play.Until(() => game.scars.All(s => Touchable(s.norvaObj!.UserInput)), 15f, "the bites");
        for (var i = 0; i < game.scars.Length; i++)
        {
            var scar = game.scars[i];
            play.Until(() => game.TubeAtRest, 10f, "the tube back home");
            if (i == 1)
            {
                var tube = game.dragOintment!;
                play.Drag(At(tube), At(scar.norvaObj!) - BugScene.TubeTipOffset);
            }
            else play.Tap(At(scar.norvaObj!));
            Assert.False(scar.canOniment, $"bite {i} has no ointment");
        }
        // A sticker dropped over two bites goes on the farther one: the child drops again on the bite left bare.
        for (var guard = 0; guard < 2 * game.scars.Length && game.scars.FirstOrDefault(s => !s.isStick) is { } scar; guard++)
        {
            var sticker = game.stickers[0];
            play.Until(() => sticker.norvaObject.IsAlive() && Touchable(sticker.norvaObject!.UserInput), 15f, "a bandage");
            play.Drag(At(sticker.norvaObject!), At(scar.norvaObj!));
            Assert.True(game.scars.Count(s => s.isStick) > 0);
        }
        Assert.All(game.scars, s => Assert.True(s.isStick));
    }

    /// <summary>Plays every game of the insect scene, from its opening to its ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        play.Until(() => play.Active<Bug1_1>(), 20f, "game 1-1");
        var clothes = play.Piece<Bug1_1>();
        ContentPlay.NoSkipYet(clothes);
        PlayClothes(play, clothes);

        play.Until(() => play.Active<Bug2_1>(), 30f, "game 2-1");
        var cards = play.Piece<Bug2_1>();
        ContentPlay.NoSkipYet(cards);
        PlayCards(play, cards);

        play.Until(() => play.Active<Bug3_1>(), 30f, "game 3-1");
        var dodge = play.Piece<Bug3_1>();
        ContentPlay.NoSkipYet(dodge);
        PlayDodge(play, dodge);

        play.Until(() => play.Active<Bug4_1>(), 30f, "game 4-1");
        var swat = play.Piece<Bug4_1>();
        ContentPlay.NoSkipYet(swat);
        PlaySwat(play, swat);

        play.Until(() => play.Active<Bug5_1>(), 30f, "game 5-1");
        var care = play.Piece<Bug5_1>();
        ContentPlay.NoSkipYet(care);
        PlayCare(play, care);
    }
}
