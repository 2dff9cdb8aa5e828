using System.Numerics;
using Engine.Core;
using Game.App;
using Game.Contents.House.Floornoise;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.House.Floornoise;

/// <summary>
/// The floor-noise topic played as a child plays it: touches and drags injected at the objects' positions,
/// from the house hub's launch through the loader scene and back to the house hub.
/// </summary>
public class FloornoisePlaythroughTests
{
    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Opening, then game 1-1: tap whichever friend makes noise (its room shows the noise picture).
        play.Until(() => play.Active<Floornoise1_1>(), 15f, "game 1-1");
        var calm = play.Piece<Floornoise1_1>();
        NoSkipYet(calm);
        var calmed = new List<string>();
        for (var turn = 0; turn < calm.characterList.Count; turn++)
        {
            var noisy = -1;
            play.Until(() => (noisy = calm.roomNoiseList.FindIndex(n => n.ActiveSelf)) >= 0, 15f, $"noise number {turn + 1}");
            var friend = calm.characterList[noisy];
            Assert.True(Touchable(friend.UserInput));
            play.Tap(FloornoiseSceneFixture.Body(friend));
            Assert.False(calm.roomNoiseList[noisy].ActiveSelf, $"{friend.Name} still noisy after the tap");
            calmed.Add(friend.Name);
        }
        // Each friend had its noisy turn once.
        Assert.Equal(FloornoiseScene.Upstairs.OrderBy(n => n), calmed.OrderBy(n => n));
        Assert.True(calm.sliderUI!.IsFullCharged());

        // Game 2-1: drag a mat from the panel onto every outline.
        play.Until(() => play.Active<Floornoise2_1>(), 15f, "game 2-1");
        var mats = play.Piece<Floornoise2_1>();
        NoSkipYet(mats);
        play.Until(() => mats.guideLineList.All(l => l.GameObject.ActiveInHierarchy) && mats.dragItemList.All(Touchable), 15f, "the outlines");
        var outlines = mats.guideLineList.ToList();
        for (var i = 0; i < outlines.Count; i++)
        {
            play.Drag(At(mats.dragItemList[i % mats.dragItemList.Count]), At(outlines[i]));
            Assert.False(outlines[i].GameObject.ActiveSelf, $"outline {i} still empty");
            play.Wait(0.3f);
        }
        Assert.Equal(0, mats.OutlinesLeft);

        // Game 3-1: in each room, drag the item that suits the friend onto the friend; the quiet room shows it
        // by the friend, where the noise was.
        play.Until(() => play.Active<Floornoise3_1>(), 20f, "game 3-1");
        var items = play.Piece<Floornoise3_1>();
        NoSkipYet(items);
        for (var room = 0; room < items.characterList.Count; room++)
        {
            var friend = items.characterList[room];
            var item = items.dragItemList.Single(i => i.GameObject.Tag == friend.GameObject.Tag);
            var quiet = items.roomQuietList[room];
            play.Until(() => Touchable(item) && MathF.Abs(friend.Transform.Position.X) < 1f, 15f, $"the item for {friend.Name}");
            Assert.True(quiet is { ActiveInHierarchy: false }, $"{friend.Name}'s room shows no quiet item to come, or shows it already");
            play.Drag(At(item), FloornoiseSceneFixture.Body(friend));
            Assert.False(item.GameObject.ActiveSelf, $"{item.Name} not taken by {friend.Name}");
            Assert.True(quiet!.ActiveInHierarchy, $"{item.Name} given to {friend.Name} is not seen in the quiet room");
            Assert.True(Vector2.Distance(At(quiet), At(friend)) < 2.5f, $"{item.Name} is not seen by {friend.Name}");
        }
    }
}
