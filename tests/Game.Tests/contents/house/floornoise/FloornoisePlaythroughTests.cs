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
    /// <summary>Game seconds a first playthrough may take at most (about 80 s are expected, the hub launch included).</summary>
    const float FIRST_RUN_LIMIT = 200f;
    /// <summary>Game seconds a run that skips every game may take at most.</summary>
    const float SKIP_RUN_LIMIT = 60f;

    static readonly Type[] SkippablePieces = { typeof(Floornoise1_1), typeof(Floornoise2_1), typeof(Floornoise3_1) };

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

        // Game 3-1: in each room, drag the item that suits the friend onto the friend.
        play.Until(() => play.Active<Floornoise3_1>(), 20f, "game 3-1");
        var items = play.Piece<Floornoise3_1>();
        NoSkipYet(items);
        for (var room = 0; room < items.characterList.Count; room++)
        {
            var friend = items.characterList[room];
            var item = items.dragItemList.Single(i => i.GameObject.Tag == friend.GameObject.Tag);
            play.Until(() => Touchable(item) && MathF.Abs(friend.Transform.Position.X) < 1f, 15f, $"the item for {friend.Name}");
            play.Drag(At(item), FloornoiseSceneFixture.Body(friend));
            Assert.False(item.GameObject.ActiveSelf, $"{item.Name} not taken by {friend.Name}");
        }
    }

    [Fact]
    public void Played_from_the_hub_through_every_piece_back_to_the_hub_then_again_by_the_skip_buttons()
    {
        using var play = new ContentPlay();
        var start = play.Now;
        play.Launch(EScene.Floornoise);
        play.Until(() => play.Loaded.Contains(FloornoiseScene.SCENE_NAME), 15f, "the floor-noise scene");
        Assert.Equal(new[] { nameof(EScene.LoadGame), FloornoiseScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<FloornoiseOpening>());

        PlayEveryPiece(play);

        play.Until(() => play.Active<FloornoiseEnding>(), 30f, "the ending");
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.MainHouse), 30f, "the house hub");
        Assert.Equal(new[] { "LoadGame", "Floornoise", "MainHouse" }, play.Loaded);
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[]
        {
            "Floornoise1_1_Floornoise1_1", "Floornoise2_1_Floornoise2_1", "Floornoise3_1_Floornoise3_1",
            "FloornoiseEnding_FloornoiseEnding",
        };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Empty(play.Errors);

        // Second visit: every cleared piece offers its skip button; pressing each reaches the hub again.
        play.Wait(1f);
        play.Loaded.Clear();
        start = play.Now;
        play.Launch(EScene.Floornoise);
        play.Until(() => play.Loaded.Contains(FloornoiseScene.SCENE_NAME), 15f, "the floor-noise scene");
        play.SkipThrough(SkippablePieces.Append(typeof(FloornoiseEnding)));
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.MainHouse), 15f, "the house hub");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
