/*
 * Plays the two steps of dressing the dog: the name tag onto the collar, then the leash onto the
 * ring. Each step is tried with a miss, which must fly back and become touchable again, and with a
 * hit. The leash takes touches only after the tag is on, so the second test plays the tag step
 * first. Both end by checking that no error was logged.
 */
using System.Numerics;
using Engine.Skeletal;
using Game.Contents.Park.Pet;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

public class Pet1_3Tests
{
    [Fact]
    public void A_name_tag_dropped_off_the_collar_flies_back_then_on_the_collar_it_changes_the_dog_and_brings_the_leash()
    {
        using var f = new PetSceneFixture();
        var piece = f.Start<Pet1_3>();
        Assert.False(piece.snell!.GameObject.ActiveSelf);
        f.Until(() => PetSceneFixture.Touchable(piece.nameTag!.UserInput), 3f, "the name tag");
        var home = PetSceneFixture.At(piece.nameTag!);

        f.Drag(home, new Vector2(4f, 2.5f));
        Assert.False(piece.TagOn);
        // A missed tag is locked while it flies home; 0.4 s later it must lie within 0.05 of its
        // old place and take touches again.
        Assert.False(PetSceneFixture.Touchable(piece.nameTag!.UserInput));
        f.Wait(0.4f);
        Assert.True(Vector2.Distance(home, PetSceneFixture.At(piece.nameTag!)) < 0.05f);
        Assert.True(PetSceneFixture.Touchable(piece.nameTag!.UserInput));
        Assert.False(piece.snell.GameObject.ActiveSelf);

        f.Drag(home, PetSceneFixture.At(piece.nameTagEndCollider!));
        Assert.True(piece.TagOn);
        Assert.False(piece.nameTag.GameObject.ActiveSelf);
        var dog = piece.dog!.GetComponent<SkeletonAnimation>()!;
        // The skin changes with the drop itself, before any time is waited.
        Assert.Equal(Pet1_3.TAGGED_SKIN, dog.Skeleton.Skin?.Name);
        f.Wait(1f);
        // The dog rests on the animation its skeleton has ("idle"), so nothing is reported missing.
        Assert.Equal(Pet1_3.DOG_IDLE, piece.dog.CurrentAnimationName());
        // The leash is still hidden a second after the tag and must be touchable within the next
        // one, so the test pins down the pause between the steps.
        Assert.False(piece.snell.GameObject.ActiveSelf);
        // The collar's hint goes with the tag on; the ring's comes with the leash.
        Assert.False(piece.collarHint!.ActiveInHierarchy);
        f.Until(() => PetSceneFixture.Touchable(piece.snell.UserInput), 1f, "the leash");
        Assert.True(piece.ringHint!.ActiveInHierarchy);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_leash_dropped_short_of_the_ring_returns_and_the_lock_hands_over_three_seconds_later()
    {
        using var f = new PetSceneFixture();
        var piece = f.Start<Pet1_3>();
        f.Until(() => PetSceneFixture.Touchable(piece.nameTag!.UserInput), 3f, "the name tag");
        f.Drag(PetSceneFixture.At(piece.nameTag!), PetSceneFixture.At(piece.nameTagEndCollider!));
        f.Until(() => PetSceneFixture.Touchable(piece.snell!.UserInput), 3f, "the leash");
        // The leash is held by its snellCollider, the same point that is later carried to the
        // ring.
        var clip = PetSceneFixture.At(piece.snellCollider!);

        f.Drag(clip, clip + new Vector2(-1f, 0));
        Assert.False(piece.Locked);
        // The log line is matched whole, colour markup included, so rewording it in the game
        // breaks this test.
        Assert.Contains("<color=red>Fail</color>", f.Lines);
        f.Wait(0.4f);
        Assert.True(PetSceneFixture.Touchable(piece.snell!.UserInput));
        // The skin stays on through the leash step.
        Assert.Equal(Pet1_3.TAGGED_SKIN, piece.dog!.GetComponent<SkeletonAnimation>()!.Skeleton.Skin?.Name);

        // The collider's place is read again, after the flight back, rather than taken from clip.
        f.Drag(PetSceneFixture.At(piece.snellCollider!), PetSceneFixture.At(piece.ringEndCollider!));
        Assert.True(piece.Locked);
        Assert.False(piece.snell.GameObject.ActiveSelf);
        Assert.False(piece.ringHint!.ActiveInHierarchy);
        // The clock starts right after the successful drop, and the hand-over is expected about 3
        // s later, give or take frame steps.
        var locked = f.Now;
        f.Until(() => f.Get<Pet1_4>().GameObject.ActiveSelf, 5f, "the cut scene");
        Assert.InRange(f.Now - locked, 2.9f, 3.3f);
        Assert.Empty(f.Errors);
    }
}
