/*
 * Plays the bag-packing game through injected drags: a miss flies back, a hit jumps in, and the
 * hint comes when the child does nothing. One test skips the drags and asks CheckCanStick directly
 * about an item at the bag's edge. Another cuts the spots before the piece starts, to see that it
 * reports the mismatch and can still be finished. Tests that drag first wait until the placed
 * items accept touches.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.Contents.Park.Pet;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

public class Pet1_1Tests
{
    static SpriteRenderer Look(Pet1_1.Sticker s) => s.norvaObj!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void An_item_dropped_beside_the_bag_flies_back_and_one_dropped_on_it_jumps_in_with_its_narration()
    {
        using var f = new PetSceneFixture();
        var piece = f.Start<Pet1_1>();
        f.Until(() => piece.Placed.All(s => PetSceneFixture.Touchable(s.norvaObj!.UserInput)), 3f, "items");
        var item = piece.Placed[0];
        // The resting place is kept for two uses: to measure the flight back, and to pick the item
        // up again for the second drop.
        var from = PetSceneFixture.At(item.norvaObj!);

        // Wrong drop: on the grass far from the bag.
        f.Drag(from, new Vector2(-1f, 2.8f));
        Assert.True(item.isAlive);
        // The item is still in play but takes no touch while it flies, so it cannot be grabbed
        // halfway; touch comes back once it is home.
        Assert.False(PetSceneFixture.Touchable(item.norvaObj!.UserInput));
        f.Wait(0.6f);
        Assert.True(Vector2.Distance(from, PetSceneFixture.At(item.norvaObj!)) < 0.05f);
        Assert.True(PetSceneFixture.Touchable(item.norvaObj!.UserInput));
        Assert.Equal(Pet1_1.RETURNED_ORDER, Look(item).SortingOrder);

        // Right drop.
        f.Drag(from, PetSceneFixture.At(piece.bag!.GameObject));
        // isAlive falls at the drop itself, while the object stays visible for its jump and is
        // checked as hidden only 0.8 s later.
        Assert.False(item.isAlive);
        Assert.Contains("EFFECT eff_tavik_joy_01~04", f.Played);
        f.Wait(0.8f);
        Assert.False(item.norvaObj!.GameObject.ActiveSelf);
        Assert.Contains("NARRATION " + item.narrKey, f.Played);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void An_item_whose_edge_only_touches_the_bag_counts_as_in()
    {
        using var f = new PetSceneFixture();
        var piece = f.Start<Pet1_1>();
        var item = piece.Placed[0];
        var bag = piece.bag!.GetComponent<BoxCollider2D>()!.Bounds;
        // Half the item's width turns edge positions into centre positions: with the bag's left
        // edge at 2 and a half width of 0.5, a centre at 1.5 makes the edges meet. The first
        // position overlaps by 0.0001 and counts as in; the second leaves a gap of 0.05 and does
        // not.
        var half = item.norvaObj!.CollisionCollider!.Bounds.Extents.X;
        // Edge to edge, give or take float rounding.
        item.norvaObj.Transform.Position = new Vector3(bag.Min.X - half + 1e-4f, bag.Center.Y, 0);
        Assert.True(piece.CheckCanStick(item));
        item.norvaObj.Transform.Position = new Vector3(bag.Min.X - half - 0.05f, bag.Center.Y, 0);
        Assert.False(piece.CheckCanStick(item));
    }

    [Fact]
    public void With_fewer_spots_than_items_only_the_placed_items_play_and_packing_them_ends_the_game()
    {
        using var f = new PetSceneFixture();
        // Get leaves the piece switched off, so the spots can be cut before SetActive and the next
        // frame let it place its items.
        var piece = f.Get<Pet1_1>();
        var spots = piece.stickerSpots;
        piece.stickerSpots = spots.Take(2).ToArray();
        piece.GameObject.SetActive(true);
        f.T.Runner.Frame();

        Assert.Equal(2, piece.Placed.Count);
        Assert.Contains(f.Errors, e => e.Contains("6 items but 2 spots"));
        // Six items less two spots leaves four, and these must be hidden rather than left lying
        // about unplaced.
        Assert.Equal(4, piece.stickers.Count(s => !s.norvaObj!.GameObject.ActiveSelf));
        f.Until(() => piece.Placed.All(s => PetSceneFixture.Touchable(s.norvaObj!.UserInput)), 3f, "items");
        // The loop runs over a copy, so it stays valid even if packing an item changes Placed.
        foreach (var s in piece.Placed.ToList())
        {
            f.Drag(PetSceneFixture.At(s.norvaObj!), PetSceneFixture.At(piece.bag!.GameObject));
            f.Wait(0.8f);
        }
        f.Until(() => f.Get<Pet1_2>().GameObject.ActiveSelf, 15f, "the cut scene");
        // Only the report about the spots may be there; playing on to the cut scene must add no
        // other error.
        Assert.Single(f.Errors);
    }

    [Fact]
    public void Left_alone_Tavik_cheers_and_only_the_items_still_out_pulse_until_one_is_pressed()
    {
        using var f = new PetSceneFixture();
        var piece = f.Start<Pet1_1>();
        f.Until(() => piece.Placed.All(s => PetSceneFixture.Touchable(s.norvaObj!.UserInput)), 3f, "items");
        var packed = piece.Placed[0];
        f.Drag(PetSceneFixture.At(packed.norvaObj!), PetSceneFixture.At(piece.bag!.GameObject));
        f.Until(() => piece.ShowedGuide, 20f, "the hint");
        Assert.Equal("cheer", piece.tavik!.CurrentAnimationName());
        Assert.Contains("narr_tavik_cheer_01~04", piece.soundController!.LoopingKeys);
        // The wave runs through the items still out, one after another; the packed one never pulses.
        var pulsed = new HashSet<string>();
        // The condition returns false throughout, so the runner goes on for the full 4 s and every
        // check samples the scales. Anything above 1.01 counts as a pulse, which leaves room for
        // rounding at rest.
        f.T.Runner.RunUntil(() =>
        {
            foreach (var s in piece.Placed)
                if (s.norvaObj!.Transform.LocalScale.X > 1.01f) pulsed.Add(s.norvaObj.Name);
            return false;
        }, 4f);
        Assert.Equal(piece.Placed.Skip(1).Select(s => s.norvaObj!.Name).ToHashSet(), pulsed);

        var next = piece.Placed[1];
        // The pointer goes down and is held for a frame, so the checks see what the press alone
        // does, before any release.
        f.T.Runner.PointerMove(PetSceneFixture.At(next.norvaObj!));
        f.T.Runner.PointerDown(PetSceneFixture.At(next.norvaObj!));
        f.T.Runner.Frame();
        Assert.False(piece.ShowedGuide);
        Assert.Equal("idle", piece.tavik.CurrentAnimationName());
        Assert.DoesNotContain(piece.soundController.LoopingKeys, k => k.StartsWith("narr_tavik"));
        f.T.Runner.PointerUp(PetSceneFixture.At(next.norvaObj!));
        f.T.Runner.Frame();
    }
}
