/*
 * Plays the dressing game Summer1_1 by dragging clothes and reading back Velka's animation, her
 * skeleton's slots and the piece's count. The first test uses one scene for a wrong cloth, a miss
 * and a right cloth in that order, then lets SummerPlay.DressVelka finish and waits for Summer2_1.
 * The other two cover the idle hint and a scene whose clothes lack their tag.
 */
using Engine.Tweening;
using System.Numerics;
using Game.Contents.Special.Summer;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.SummerTopic;

public class Summer1_1Tests
{
    [Fact]
    public void A_wrong_cloth_makes_Velka_cry_and_flies_back_one_beside_her_flies_back_and_worn_clothes_show_on_her()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer1_1>();
        var velka = SituationSceneFixture.Body(piece.velka!);
        var skeleton = piece.velka!.Anim!.Skeleton;
        // A worn cloth is a slot of her skeleton, separate from the item that is dragged. The
        // slots start at alpha 0; a right drop hides the item and raises its slot to 1.
        Assert.All(new[] { "hat", "shirt", "sandals" }, s => Assert.Equal(0f, skeleton.FindSlot(s)!.Alpha, 3));
        var coat = piece.dragClotheList.Single(i => i.Name == "Coat");
        f.Until(() => SituationSceneFixture.Touchable(coat), 3f, "touchable clothes");
        var home = SituationSceneFixture.At(coat);

        f.Drag(home, velka);
        Assert.Equal("cry", piece.velka.CurrentAnimationName());
        // Gives the cloth time to fly home. It must then take touches again, or a child's mistake
        // would lock it.
        f.Wait(0.3f);
        Assert.True(Vector2.Distance(home, SituationSceneFixture.At(coat)) < 0.01f);
        Assert.True(SituationSceneFixture.Touchable(coat));
        Assert.Equal(0, piece.CorrectCount);

        var hat = piece.dragClotheList.Single(i => i.Name == "SunHat");
        var hatHome = SituationSceneFixture.At(hat);
        // The hat is a right cloth but is let go 1.5 beside its home, away from her: where it is
        // dropped counts as well as which cloth it is.
        f.Drag(hatHome, hatHome + new Vector2(1.5f, 0));
        f.Wait(0.3f);
        Assert.True(Vector2.Distance(hatHome, SituationSceneFixture.At(hat)) < 0.01f);
        Assert.Equal(0, piece.CorrectCount);

        f.Drag(hatHome, velka);
        Assert.False(hat.GameObject.ActiveSelf);
        Assert.Equal(1f, skeleton.FindSlot("hat")!.Alpha, 3);
        Assert.Equal("summer_hat", skeleton.FindSlot("hat")!.AttachmentName);
        Assert.Equal(1, piece.CorrectCount);

        SummerPlay.DressVelka(f, piece);
        // The hat was put on before the helper ran, so the total is reached only if that earlier
        // drop is still counted.
        Assert.Equal(piece.TotalCorrectCount, piece.CorrectCount);
        Assert.Equal("ending", piece.velka.CurrentAnimationName());
        Assert.All(piece.dragClotheList, i => Assert.False(i.Interatable));
        f.Until(() => f.Get<Summer2_1>().GameObject.ActiveSelf, 6f, "the maze");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_hint_never_starts_while_a_cloth_is_held_and_a_press_after_it_stops_the_pulse()
    {
        using var f = SummerSceneFixture.Open();
        var piece = f.Start<Summer1_1>();
        var hat = piece.dragClotheList.Single(i => i.Name == "SunHat");
        f.Until(() => piece.ShowedGuide, 20f, "the hint");
        // The pulse is looked up by the list object itself as its tween id, so this must be the
        // piece's own list and not a copy.
        Assert.True(f.World.Tweens().IsTweening(piece.dragClotheList));
        Assert.Equal("cheer", piece.velka!.CurrentAnimationName());

        f.T.Runner.PointerDown(SituationSceneFixture.At(hat));
        // The press is followed by a frame so that the game has handled it before the checks.
        f.T.Runner.Frame();
        Assert.False(f.World.Tweens().IsTweening(piece.dragClotheList));
        Assert.Empty(piece.soundController!.LoopingKeys);
        Assert.Equal("idle", piece.velka.CurrentAnimationName());
        // Held: the hint's own call does nothing.
        piece.InduceDragItem();
        Assert.Empty(piece.soundController.LoopingKeys);
        f.T.Runner.PointerUp(SituationSceneFixture.At(hat));
        f.T.Runner.Frame();
    }

    [Fact]
    public void A_scene_without_a_cloth_tagged_Correct_is_reported_since_the_game_could_never_end()
    {
        using var f = SummerSceneFixture.Open();
        // The callback takes the tag from every cloth, so none can count as right, and an error
        // naming the missing tag must be logged by the time Start returns.
        f.Start<Summer1_1>(p => { foreach (var i in p.dragClotheList) i.GameObject.Tag = "Untagged"; });
        Assert.Contains(f.Errors, e => e.Contains("Correct"));
    }
}
