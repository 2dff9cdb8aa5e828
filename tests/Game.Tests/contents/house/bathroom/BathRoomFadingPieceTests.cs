/*
 * Skips game 2-1 and touches one of its stools in the short time when it is still fading and game
 * 2-2 is already active. The test marks the game as cleared, presses the skip button, then tries a
 * tap and a drag. Sounds, scale, drawing order and the placing count must show no answer.
 */
using Engine.Core;
using Game.Contents.House.Bathroom;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

public class BathRoomFadingPieceTests
{
    static List<string?> Effects() => SoundManager.Instance.GetSounds(EAudioType.Effect).Select(s => s.sourceData.key).ToList();

    // Skipped with the stools still on the bar: while game 2-1 fades over game 2-2 a stool answers neither a tap
    // (no button sound, no lift) nor a drag onto its place (no placing, no count).
    [Fact]
    public void A_stool_of_the_skipped_stool_game_answers_no_touch_while_the_game_fades()
    {
        using var f = new BathRoomSceneFixture();
        var piece = f.Get<BathRoom2_1>();
        // Set before the start, so that the piece opens as one already cleared and shows its skip
        // button.
        f.World.Settings.SetInt(piece.ClearKey, 1);
        f.Start<BathRoom2_1>();
        f.Until(() => piece.items.All(BathRoomSceneFixture.Touchable), 4f, "the stools on the bar");
        Assert.True(piece.skipButton!.GameObject.ActiveInHierarchy);

        f.PressScreen(ContentArt.SkipButtonPosition);
        f.Until(() => f.Active<BathRoom2_2>(), 1f, "game 2-2");
        Assert.True(piece.GameObject.ActiveSelf, "game 2-1 fades");
        var stool = piece.items[0];
        // Taken before the tap, because a stool that answered would be lifted and change its scale
        // or order.
        var scale = stool.Transform.LocalScale;
        var order = stool.GameObject.GetZOrder();

        f.T.Runner.Tap(BathRoomSceneFixture.At(stool));
        Assert.DoesNotContain("eff_btn", Effects());
        f.T.Runner.Frame();
        Assert.Equal(scale, stool.Transform.LocalScale);
        Assert.Equal(order, stool.GameObject.GetZOrder());

        var place = piece.correctBounds.Single(b => b.GameObject.Name == stool.GameObject.Name);
        f.Drag(BathRoomSceneFixture.At(stool), BathRoomSceneFixture.At(place), 8);
        f.Wait(0.3f);
        // Guards the checks around it: once the game was gone, an untouched stool would prove
        // nothing. The 0.3 seconds give a wrong placing time to show.
        Assert.True(piece.GameObject.ActiveSelf, "game 2-1 still fades");
        Assert.Equal(0, piece.DragItemCorrectCount);
        Assert.True(place.GameObject.ActiveSelf);
        Assert.DoesNotContain("eff_btn", Effects());

        f.Until(() => !piece.GameObject.ActiveSelf, 2f, "game 2-1 gone");
        Assert.True(f.Active<BathRoom2_2>());
        Assert.Empty(f.Errors);
    }
}
