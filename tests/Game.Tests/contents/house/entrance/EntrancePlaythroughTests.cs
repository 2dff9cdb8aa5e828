using System.Numerics;
using Engine.Core;
using Game.App;
using Game.Contents.House.Entrance;
using Game.Framework;
using Norva;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.House.Entrance;

/// <summary>
/// The entrance topic played as a child plays it: touches and drags injected at the objects' positions, from
/// the house hub's launch through the loader scene to the next topic.
/// </summary>
public class EntrancePlaythroughTests
{
    /// <summary>Turns the knob in short clockwise sweeps, lifting the finger between them, until it is done.</summary>
    static void TurnKnob(ContentPlay play, UserInput knob)
    {
        var centre = At(knob);
        Vector2 P(float a) => centre + 0.8f * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
        // From straight up, 80 degrees clockwise per sweep (short of the seam to the right of the knob), then the
        // finger is lifted and put down again, as small hands do.
        var start = 90f;
        for (var turn = 0; turn < 12 && Touchable(knob); turn++)
        {
            play.T.Runner.PointerMove(P(start));
            play.T.Runner.PointerDown(P(start));
            play.T.Runner.Frame();
            for (var a = 10f; a <= 80f; a += 10f)
            {
                play.T.Runner.PointerMove(P(start - a));
                play.T.Runner.Frame();
            }
            play.T.Runner.PointerUp(P(start - 80f));
            play.T.Runner.Frame();
        }
    }

    /// <summary>Plays every piece after the opening as a child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play)
    {
        // Opening, then game 1-1: tap the lock, turn the knob in the close-up, slide the latch.
        play.Until(() => play.Active<Entrance1_1>(), 15f, "game 1-1");
        var door = play.Piece<Entrance1_1>();
        NoSkipYet(door);
        play.Until(() => Touchable(door.doorlock), 10f, "the door lock");
        play.Tap(At(door.doorlock!));
        var popup = door.doorPopup!;
        play.Until(() => popup.GameObject.ActiveSelf && Touchable(popup.doorlock), 5f, "the close-up");
        TurnKnob(play, popup.doorlock!);
        Assert.False(Touchable(popup.doorlock));
        var latch = popup.latch!.UserInput!;
        play.Until(() => Touchable(latch), 5f, "the latch");
        play.Drag(At(latch), At(latch) + new Vector2(1.8f, 0));
        play.Until(() => !popup.GameObject.ActiveSelf, 5f, "the close-up to close");
        Assert.Equal("lock", door.latch!.CurrentImageName());

        // Game 2-1: tap each item and let its popup explain it.
        play.Until(() => play.Active<Entrance2_1>(), 10f, "game 2-1");
        var items = play.Piece<Entrance2_1>();
        NoSkipYet(items);
        var all = items.itemList.ToList();
        var popups = items.popupList.ToList();
        for (var i = 0; i < all.Count; i++)
        {
            var item = all[i];
            play.Until(() => Touchable(item) && !items.PopupState, 15f, $"item {item.Name}");
            play.Tap(At(item));
            play.Until(() => popups[i].GameObject.ActiveSelf, 8f, $"the popup of {item.Name}");
            play.Until(() => !popups[i].GameObject.ActiveSelf, 10f, $"the popup of {item.Name} to close");
        }
        Assert.Empty(items.itemList);

        // Game 3-1: keep the door shut for each stranger, open it for the parent.
        play.Until(() => play.Active<Entrance3_1>(), 10f, "game 3-1");
        var phone = play.Piece<Entrance3_1>();
        NoSkipYet(phone);
        var answered = 0;
        play.Until(() =>
        {
            if (!Touchable(phone.openButton) || phone.ScreenCharacter is not { } visitor || !visitor.GameObject.ActiveInHierarchy) return false;
            var parent = phone.correctCharacterList.Contains(visitor);
            play.Tap(At(parent ? phone.openButton! : phone.closeButton!));
            answered++;
            return parent;
        }, 60f, "the parent at the door");
        Assert.Equal(phone.PlayCount, answered);
    }
}
