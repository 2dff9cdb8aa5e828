/*
 * Plays the treatment of Fobi's bites: first ointment on each bite, by tap or by dragging the
 * tube, then bandage stickers from a bar. The sticker tests go through TreatAll first, because the
 * bar comes in only after the bites are treated. Results are read from the scar flags, the treated
 * count and the attachments in the slots of Fobi's skeleton.
 */
using System.Numerics;
using Engine.Core;
using Game.Contents.Park.Bug;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

public class Bug5_1Tests
{
    static ParkSceneFixture Scene() => new(BugScene.SCENE_NAME, BugScene.Build);

    static Vector2 At(Bug5_1.Scar scar) => ParkSceneFixture.At(scar.norvaObj!);

    static void UntilBites(ParkSceneFixture f, Bug5_1 game) =>
        f.Until(() => game.scars.All(s => ParkSceneFixture.Touchable(s.norvaObj!.UserInput)), 5f, "the bites");

    /// <summary>Treats every bite by a tap, each once the tube is back home.</summary>
    static void TreatAll(ParkSceneFixture f, Bug5_1 game)
    {
        UntilBites(f, game);
        foreach (var scar in game.scars)
        {
            // The first pass goes straight through if the tube is at rest; later ones wait for it
            // to return from the previous bite.
            f.Until(() => game.TubeAtRest, 5f, "the tube back home");
            f.Tap(At(scar));
        }
    }

    [Fact]
    public void A_bite_takes_ointment_once_whether_tapped_or_reached_by_the_tube_and_a_tube_dropped_beside_goes_home()
    {
        using var f = Scene();
        var game = f.Start<Bug5_1>();
        UntilBites(f, game);
        var tube = game.dragOintment!;
        var home = ParkSceneFixture.At(tube);
        f.Drag(home, new Vector2(1f, 1f));
        Assert.Equal(0, game.Treated);
        f.Wait(0.6f);
        Assert.True(Vector2.Distance(home, ParkSceneFixture.At(tube)) < 0.05f);

        // The offset is subtracted so that the tube's tip, not its centre, ends on the bite.
        f.Drag(home, At(game.scars[1]) - BugScene.TubeTipOffset);
        Assert.False(game.scars[1].canOniment);
        Assert.Equal(1, game.Treated);
        var balm = game.fobi!.Anim!.Skeleton.FindSlot(game.scars[1].oinmentSlotName)!;
        Assert.Equal("balm", balm.AttachmentName);
        // With the tube home again, the next tap is refused because the bite is already treated,
        // not because the tube is busy.
        f.Until(() => game.TubeAtRest, 5f, "the tube back home");
        f.Tap(At(game.scars[1]));
        Assert.Equal(1, game.Treated);
        Assert.True(balm.Alpha > 0.99f);
        f.NoErrors();
    }

    [Fact]
    public void The_tubes_cue_shows_while_the_bites_take_ointment_and_goes_with_the_tube_before_the_bandages()
    {
        using var f = Scene();
        var game = f.Start<Bug5_1>();
        UntilBites(f, game);
        Assert.True(game.ointmentHint!.ActiveInHierarchy);
        TreatAll(f, game);
        f.Until(() => game.stickers.All(s => s.Interactable), 10f, "the bandage stage");
        Assert.False(game.ointmentHint.ActiveInHierarchy);
        f.NoErrors();
    }

    [Fact]
    public void The_stickers_can_be_taken_only_once_the_bar_has_come_in()
    {
        using var f = Scene();
        var game = f.Start<Bug5_1>();
        TreatAll(f, game);
        // Read right after the last tap, before the bar has had time to arrive.
        Assert.All(game.stickers, s => Assert.False(s.Interactable));
        var bar = game.stickers[0].Transform.Parent!;
        // The bar comes in from above, so its Y falls towards BAR_IN_Y; 0.01 is the tolerance.
        f.Until(() => bar.LocalPosition.Y < BugScene.BAR_IN_Y + 0.01f, 5f, "the bar in");
        // Gives the stickers one more frame to become interactable after the bar arrives.
        f.T.Runner.Frame();
        Assert.All(game.stickers, s => Assert.True(s.Interactable));
        f.NoErrors();
    }

    [Fact]
    public void A_sticker_over_two_bites_goes_on_the_one_farther_from_its_slot_and_one_over_none_flies_back_untouchable_until_home()
    {
        using var f = Scene();
        var game = f.Start<Bug5_1>();
        TreatAll(f, game);
        var sticker = game.stickers[0];
        f.Until(() => sticker.Interactable, 6f, "the stickers");

        var picture = sticker.norvaObject!;
        var slot = ParkSceneFixture.At(picture);
        f.Drag(slot, new Vector2(0f, -0.5f));
        // Refused while the sticker flies back, and allowed again once it is home, within 0.6 s.
        Assert.False(sticker.Interactable);
        f.Wait(0.6f);
        Assert.True(sticker.Interactable);
        Assert.True(Vector2.Distance(slot, ParkSceneFixture.At(sticker.norvaObject!)) < 0.05f);

        // Between bites 1 and 2: bite 2 lies nearer the bar, so the sticker goes on bite 1.
        var between = (At(game.scars[1]) + At(game.scars[2])) / 2f;
        // Confirms the layout that the case relies on. The drop point is midway between the bites,
        // so distance from the finger cannot decide; only distance from the slot can.
        Assert.True(Vector2.Distance(slot, At(game.scars[2])) < Vector2.Distance(slot, At(game.scars[1])));
        f.Drag(ParkSceneFixture.At(sticker.norvaObject!), between);
        Assert.True(game.scars[1].isStick);
        Assert.False(game.scars[2].isStick);
        Assert.Equal("band", game.fobi!.Anim!.Skeleton.FindSlot(game.scars[1].bandSlotName)!.AttachmentName);
        // A fresh sticker waits in the slot.
        Assert.True(sticker.norvaObject.IsAlive() && sticker.Interactable);
        // The new sticker must sit where the first one started, so the slot can be used again.
        Assert.True(Vector2.Distance(slot, ParkSceneFixture.At(sticker.norvaObject!)) < 0.05f);
        f.NoErrors();
    }
}
