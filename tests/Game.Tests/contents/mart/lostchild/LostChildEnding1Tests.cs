/*
 * Checks that the parents walk in, stop and hand over to the item game, with Dad following Mum's
 * animation.
 */
using Game.Contents.Mart.Lostchild;
using Xunit;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChildEnding1Tests
{
    [Fact]
    public void The_parents_walk_in_and_stand_then_the_item_game_follows()
    {
        using var f = new LostChildSceneFixture();
        var middle = f.Start<LostChildEnding1>();
        Assert.Equal("walk", middle.parents!.CurrentAnimationName());
        // Dad walks beside Mum, then stands with her.
        var dad = middle.parents.Transform.Find("Dad")!.GetComponent<Engine.Skeletal.SkeletonAnimation>()!;
        // Dad has a skeleton of his own below the parents' object, so he is polled for up to a
        // second instead of being expected to change in the same frame.
        f.Until(() => dad.AnimationState.CurrentAnimationName() == "walk", 1f, "Dad to walk");
        f.Until(() => middle.parents.CurrentAnimationName() == "idle", 5f, "the parents to stand");
        f.Until(() => dad.AnimationState.CurrentAnimationName() == "idle", 1f, "Dad to stand");
        f.Until(() => f.Active<LostChild4_1>(), 10f, "the item game");
        Assert.Empty(f.Errors);
    }
}
