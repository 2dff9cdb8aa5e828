using System.Numerics;
using Engine.Core;
using Game.Contents.Special.Water;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.WaterTopic;

/// <summary>How a child plays each water game: touches, holds and drags at the objects' positions.</summary>
static class WaterPlay
{
    public static Vector2 At(Component c) => SituationSceneFixture.At(c);

    /// <summary>Taps the bag open and waits until the things on the panel can be picked up.</summary>
    public static void OpenBag(SituationSceneFixture f, Water1_1 game)
    {
        f.Until(() => SituationSceneFixture.Touchable(game.bag!.UserInput), 10f, "the bag to tap");
        f.Tap(At(game.bag!) + new Vector2(0, 0.9f));
        f.Until(() => game.Items.All(i => SituationSceneFixture.Touchable(i.GetComponent<NorvaObject>()!.UserInput)), 10f, "the things on the panel");
    }

    /// <summary>Drags every thing onto the silhouette of its name.</summary>
    public static void PackEverything(SituationSceneFixture f, Water1_1 game)
    {
        foreach (var item in game.Items.ToList())
        {
            var hint = game.GetHintGuideByName(item.Name)!;
            f.Drag(At(item), SituationSceneFixture.At(hint));
            f.Until(() => item.Parent == game.bagRoot, 5f, item.Name + " in the bag");
        }
    }

    /// <summary>Presses on Sarni and rubs round her body until the cream is done; lets go.</summary>
    public static void RubCream(SituationSceneFixture f, Water2_1 game, float seconds = 20f)
    {
        var body = SituationSceneFixture.Body(game.sarni!);
        var runner = f.T.Runner;
        runner.PointerMove(body);
        runner.PointerDown(body);
        runner.Frame();
        var step = 0;
        Assert.True(runner.RunUntil(() =>
        {
            runner.PointerMove(body + new Vector2(MathF.Cos(step * 0.4f) * 0.5f, MathF.Sin(step * 0.4f) * 0.5f));
            step++;
            return game.Done;
        }, seconds), "the cream to be rubbed in");
        runner.PointerUp(body);
        runner.Frame();
    }

    /// <summary>Holds a finger on Sarni until the warm-up gauge is full.</summary>
    public static void WarmUp(SituationSceneFixture f, Water2_2 game, float seconds = 40f)
    {
        f.Until(() => SituationSceneFixture.Touchable(game.sarni!.UserInput), 10f, "Sarni to press");
        var body = SituationSceneFixture.Body(game.sarni!);
        f.T.Runner.PointerMove(body);
        f.T.Runner.PointerDown(body);
        f.Until(() => game.Full, seconds, "the full gauge");
        f.T.Runner.PointerUp(body);
        f.T.Runner.Frame();
    }

    /// <summary>Drags the aid named <paramref name="itemName"/> onto Sarni once the panel is in.</summary>
    public static void ChooseAid(SituationSceneFixture f, Water2_3 game, string itemName)
    {
        var item = game.itemList.Single(i => i.Name == itemName);
        f.Until(() => SituationSceneFixture.Touchable(item), 10f, itemName);
        f.Drag(At(item), SituationSceneFixture.Body(game.sarni!));
    }

    /// <summary>Pumps the tube up with four taps on the pump.</summary>
    public static void PumpTube(SituationSceneFixture f, TubePopup popup)
    {
        f.Until(() => popup.GameObject.ActiveSelf, 10f, "the tube popup");
        for (var i = 1; i <= TubePopup.TUBE_MAX; i++)
        {
            f.Tap(At(popup.dragArea!));
            var step = i;
            f.Until(() => popup.TubeStep >= step, 5f, "pump " + step);
        }
    }

    /// <summary>Three swipes left on the side buckles and one down on the under strap.</summary>
    public static void FastenJacket(SituationSceneFixture f, LifeJacketPopup popup)
    {
        f.Until(() => popup.GameObject.ActiveSelf, 10f, "the life-jacket popup");
        while (popup.horizontalbuckleList.Count > 0 && popup.HorizontalLockCount < LifeJacketPopup.HORIZONTAL_BUCKLE_COUNT)
        {
            var buckle = SituationSceneFixture.At(popup.horizontalbuckleList[0].GameObject);
            f.Drag(buckle, buckle - new Vector2(1.5f, 0f), 6);
        }
        if (popup.VerticalLockCount == 0)
        {
            var under = SituationSceneFixture.At(popup.underBuckle!.GameObject);
            f.Drag(under, under - new Vector2(0f, 1.3f), 6);
        }
        Assert.Equal(3, popup.HorizontalLockCount);
        Assert.Equal(1, popup.VerticalLockCount);
    }

    /// <summary>Drags a drifting buoy onto each free spot of the line.</summary>
    public static void PlaceBuoys(SituationSceneFixture f, Water3_1 game)
    {
        foreach (var spot in game.goalList.ToList())
        {
            UserInput? buoy = null;
            f.Until(() => (buoy = game.dragItemList.FirstOrDefault(b => SituationSceneFixture.Touchable(b))) != null, 5f, "a buoy");
            f.Drag(At(buoy!), At(spot));
        }
    }

    /// <summary>Taps Sarni through the race until she reaches the goal.</summary>
    public static void SwimRace(SituationSceneFixture f, Water3_2 game, float seconds = 60f)
    {
        f.Until(() => SituationSceneFixture.Touchable(game.screenInput), 20f, "the start of the race");
        var runner = f.T.Runner;
        var frames = 0;
        Assert.True(runner.RunUntil(() =>
        {
            if (frames++ % 10 == 0 && game.screenInput!.Interatable) runner.Tap(new Vector2(0f, 0.5f));
            return game.GoalCount >= 1 && !game.screenInput!.Interatable;
        }, seconds), "Sarni at the goal");
    }
}
