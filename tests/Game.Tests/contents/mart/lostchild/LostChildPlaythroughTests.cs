using System.Numerics;
using Game.App;
using Game.Contents.Mart.Lostchild;
using Game.Framework;
using Xunit;
using static Game.Tests.Contents.ContentPlay;

namespace Game.Tests.Contents.Mart.Lostchild;

/// <summary>
/// The lost-child topic played as a child plays it, from the mart hub's button through the loader scene to its
/// ending and back to the hub; and again by the skip buttons.
/// </summary>
public class LostChildPlaythroughTests
{
    static Vector2 Body(Norva.NorvaObject n) => At(n) + new Vector2(0f, 0.85f);

    /// <summary>Every lost-child game solved by touches and drags, from the opening to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play) => PlayEveryPiece(play, firstVisit: true);

    static void PlayEveryPiece(ContentPlay play, bool firstVisit)
    {
        // Game 1-1, calming: drag the calm sticker onto Halvo.
        play.Until(() => play.Active<LostChild1_1>(), 15f, "game 1-1");
        var calming = play.Piece<LostChild1_1>();
        if (firstVisit) NoSkipYet(calming);
        var mild = calming.stickers.Single(s => s.eEmotionType == LostChild1_1_Sticker.eEmotion.Mild);
        play.Until(() => Touchable(mild.NorvaObj!.UserInput), 15f, "the stickers");
        play.Wait(1.2f);
        play.Drag(At(mild), LostChildScene.HalvoDropAt);
        // Staying put: whenever Halvo has wandered off after a passer-by, carry him back into the circle.
        play.Until(() => calming.IsSecondPhase, 15f, "the staying-put phase");
        var target = (int)(calming.data?.Game1GaugeMaxCount ?? 1f);
        for (var i = 0; i < target; i++)
        {
            play.Until(() => calming.IsHalvoAway, 40f, $"Halvo to wander off ({i})");
            play.Drag(Body(calming.halvo!), LostChildScene.CircleAt + new Vector2(0f, 0.85f), 16);
            Assert.Equal(i + 1, calming.CurAcqReset);
        }

        // Game 2-1, asking for help: hold Halvo until the guard has come.
        play.Until(() => play.Active<LostChild2_1>(), 30f, "game 2-1");
        var help = play.Piece<LostChild2_1>();
        if (firstVisit) NoSkipYet(help);
        play.Until(() => help.IsGameStart && Touchable(help.halvo!.UserInput), 20f, "Halvo to hold");
        HoldUntil(play, Body(help.halvo!), () => !help.IsGameStart, 10f);
        Assert.True(help.CurAcqTime >= 1f);

        // Game 3-1, the number: rub the balloon's scratch layer away.
        play.Until(() => play.Active<LostChild3_1>(), 30f, "game 3-1");
        var number = play.Piece<LostChild3_1>();
        if (firstVisit) NoSkipYet(number);
        play.Until(() => number.IsGameStart, 20f, "the balloon to rub");
        RubClean(play, number.talkSketchBook!, LostChildScene.BalloonAt, LostChildScene.ScratchSize);
        Assert.True(number.talkSketchBook!.IsComplete);

        // Game 3-2, calling: the digits of that number in order, then the call button.
        play.Until(() => play.Active<LostChild3_2>(), 20f, "game 3-2");
        var call = play.Piece<LostChild3_2>();
        if (firstVisit) NoSkipYet(call);
        Assert.Equal(number.SelectedNumberInfo!.data, call.Number);
        foreach (var digit in call.Number)
        {
            play.Until(() => Touchable(call.numBtns[digit - '0'].UserInput), 10f, $"key {digit}");
            play.Tap(LostChildScene.KeyAt(digit.ToString()));
        }
        Assert.True(call.IsSuccess);
        play.Tap(LostChildScene.KeyAt(LostChild3_2.CALL_BUTTON));
        Assert.True(call.IsEnded);

        // Game 4-1, choosing: give Halvo the name tag.
        play.Until(() => play.Active<LostChild4_1>(), 40f, "game 4-1");
        var choose = play.Piece<LostChild4_1>();
        if (firstVisit) NoSkipYet(choose);
        var tag = choose.items.Single(i => i.name == "nameTag").norvaObj!;
        play.Until(() => Touchable(tag.UserInput), 15f, "the items");
        play.Drag(At(tag), At(choose.halvoCollider!));
        Assert.True(choose.IsChosen);

        // Game 4-2, filling in: each sticker onto the slot of its name.
        play.Until(() => play.Active<LostChild4_2>(), 15f, "game 4-2");
        var fill = play.Piece<LostChild4_2>();
        if (firstVisit) NoSkipYet(fill);
        Assert.Equal(0, fill.selectedGoodsIdx);
        foreach (var item in fill.items)
        {
            play.Until(() => Touchable(item.norvaObject!.UserInput), 15f, $"the {item.name} sticker");
            play.Drag(At(item.norvaObject!), At(fill.TargetSlot(item)!.spot!));
            Assert.False(item.isUse, $"{item.name} placed");
        }
        Assert.True(fill.IsEnded);
    }

    /// <summary>Presses at <paramref name="at"/> and keeps the finger down until <paramref name="done"/> holds.</summary>
    internal static void HoldUntil(ContentPlay play, Vector2 at, Func<bool> done, float seconds)
    {
        play.T.Runner.PointerMove(at);
        play.T.Runner.PointerDown(at);
        play.T.Runner.Frame();
        Assert.True(play.T.Runner.RunUntil(done, seconds), "held long enough");
        play.T.Runner.PointerUp(at);
        play.T.Runner.Frame();
    }

    /// <summary>Rubs a scratch layer with strokes from side to side, one below the other, until it is gone.</summary>
    internal static void RubClean(ContentPlay play, SketchBook book, Vector2 centre, Vector2 size)
    {
        var half = size / 2f;
        for (var pass = 0; pass < 2 && !book.IsComplete; pass++)
            for (var y = centre.Y - half.Y + 0.2f; y <= centre.Y + half.Y + 0.3f && !book.IsComplete; y += 0.6f)
            {
                play.T.Runner.Drag(new Vector2(centre.X - half.X - 0.3f, y), new Vector2(centre.X + half.X + 0.3f, y), 30);
                play.T.Runner.Frame();
            }
    }

}
