/*
 * Plays the lost child's first game through touches and checks both of its phases. In the first,
 * one of several feeling stickers is dragged onto Halvo, and only the mild one moves the game on.
 * In the second he wanders off after passers-by and has to be dragged back into the circle, each
 * return counting towards the gauge. Tests of the second phase begin with Calmed, which plays the
 * first phase for them, and then wait for IsHalvoTracing or IsHalvoAway before acting.
 */
using System.Numerics;
using Game.Contents.Mart.Lostchild;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.ContentPlay;
using static Game.Tests.Contents.Mart.Lostchild.LostChildSceneFixture;

namespace Game.Tests.Contents.Mart.Lostchild;

public class LostChild1_1Tests
{
    /// <summary>
    /// Single makes the lookup fail if a feeling has no sticker or more than one.
    /// </summary>
    static LostChild1_1_Sticker Sticker(LostChild1_1 piece, LostChild1_1_Sticker.eEmotion e) => piece.stickers.Single(s => s.eEmotionType == e);

    /// <summary>The game opened and calmed, waiting in the circle for the first passer-by.</summary>
    static LostChild1_1 Calmed(LostChildSceneFixture f)
    {
        var piece = f.Start<LostChild1_1>();
        var mild = Sticker(piece, LostChild1_1_Sticker.eEmotion.Mild);
        f.Until(() => Touchable(mild.NorvaObj!.UserInput), 15f, "the stickers");
        // The drag's start is read only after this wait, so it begins where the sticker stands by
        // then.
        f.T.Runner.RunSeconds(1.2f);
        f.Drag(At(mild), LostChildScene.HalvoDropAt);
        f.Until(() => piece.IsSecondPhase, 15f, "the staying-put phase");
        return piece;
    }

    /// <summary>
    /// Each row pairs a wrong feeling with the animation name Halvo must show right after the drop.
    /// The same game then takes the mild sticker, which shows that a wrong try does not block the
    /// right one.
    /// </summary>
    [Theory]
    [InlineData(LostChild1_1_Sticker.eEmotion.Panic, "panic")]
    [InlineData(LostChild1_1_Sticker.eEmotion.Cry, "cry")]
    [InlineData(LostChild1_1_Sticker.eEmotion.Angry, "angry")]
    public void A_wrong_feeling_on_Halvo_is_acted_out_and_goes_back_then_the_calm_one_on_his_edge_succeeds(LostChild1_1_Sticker.eEmotion wrong, string act)
    {
        using var f = new LostChildSceneFixture();
        var piece = f.Start<LostChild1_1>();
        var sticker = Sticker(piece, wrong);
        f.Until(() => Touchable(sticker.NorvaObj!.UserInput), 15f, "the stickers");
        f.T.Runner.RunSeconds(1.2f);
        // The slot's position is taken before the drag and serves as the reference for the
        // sticker's return.
        var slot = At(sticker.Slot!);
        f.Drag(At(sticker), LostChildScene.HalvoDropAt);
        Assert.Equal(act, piece.halvo!.CurrentAnimationName());
        // The way back takes time, so the position is compared only after 0.7 seconds.
        f.T.Runner.RunSeconds(0.7f);
        Assert.True(Vector2.Distance(slot, At(sticker)) < 0.01f, "back in its slot");
        Assert.True(sticker.GameObject.ActiveSelf);
        Assert.False(piece.IsSecondPhase);

        // Only just touching the drop zone's edge counts.
        var mild = Sticker(piece, LostChild1_1_Sticker.eEmotion.Mild);
        // Half the zone's width plus 0.5 puts the release point, and with it the sticker's centre,
        // half a unit outside the zone. The drop therefore counts only if the sticker's extent is
        // considered, not just its centre.
        var edge = LostChildScene.HalvoDropAt + new Vector2(LostChildScene.HalvoDropSize.X / 2f + 0.5f, 0f);
        f.Drag(At(mild), edge);
        Assert.False(mild.GameObject.ActiveSelf);
        Assert.Equal("mild", piece.halvo.CurrentAnimationName());
        f.Until(() => piece.IsSecondPhase, 15f, "the staying-put phase");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_sticker_let_go_away_from_Halvo_goes_back_to_its_slot()
    {
        using var f = new LostChildSceneFixture();
        var piece = f.Start<LostChild1_1>();
        var mild = Sticker(piece, LostChild1_1_Sticker.eEmotion.Mild);
        f.Until(() => Touchable(mild.NorvaObj!.UserInput), 15f, "the stickers");
        f.T.Runner.RunSeconds(1.2f);
        var slot = At(mild.Slot!);
        f.Drag(At(mild), new Vector2(4.5f, 1.5f));
        f.T.Runner.RunSeconds(0.7f);
        Assert.True(Vector2.Distance(slot, At(mild)) < 0.01f);
        // A miss must leave the game in its first phase, even though the sticker dragged was the
        // right one.
        Assert.False(piece.IsSecondPhase);
    }

    [Fact]
    public void Let_go_outside_the_circle_Halvo_stays_there_without_searching_until_carried_into_it()
    {
        using var f = new LostChildSceneFixture();
        var piece = Calmed(f);
        f.Until(() => piece.IsHalvoAway, 40f, "Halvo to wander off");
        // The arrow to the circle shows, its word upright though the arrow points sideways.
        f.Until(() => piece.triangleObj!.ActiveInHierarchy, 20f, "the arrow");
        var word = piece.triangleObj!.GetComponentsInChildren<Engine.Rendering.TextRenderer>(false).Single();
        // IEEERemainder folds the angle into -180 to 180, so 359.8 is read as -0.2 and passes as
        // upright; a plain comparison with zero would reject it.
        Assert.True(MathF.Abs(MathF.IEEERemainder(word.Transform.EulerAngles.Z, 360f)) < 0.5f, $"the word lies at {word.Transform.EulerAngles.Z}°");
        var away = piece.halvoMoveSpot!.Position;
        // About 4.3 units from the circle's centre (the root of 3.5² + 2.5²), which has to count
        // as outside.
        var beside = LostChildScene.CircleAt + new Vector2(3.5f, 2.5f);
        f.Drag(Body(piece.halvo!), beside);
        Assert.Equal(0, piece.CurAcqReset);
        // Six idle seconds give a new search time to begin, so that the checks below would catch
        // it.
        f.T.Runner.RunSeconds(6f);
        Assert.False(piece.IsHalvoTracing);
        Assert.True(Vector3.Distance(away, piece.halvoMoveSpot.Position) < 0.01f, "his spot has not moved");
        // The prefix accepts whichever of the joke animations is playing.
        Assert.StartsWith("joke", piece.halvo!.CurrentAnimationName());

        // Judged where he is let go: dropped on the circle, it is a return.
        f.Drag(Body(piece.halvo), LostChildScene.CircleAt + new Vector2(0f, 0.85f), 16);
        Assert.Equal(1, piece.CurAcqReset);
        Assert.True(piece.IsHalvoInitPos);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Away_Halvo_is_shown_the_way_back_by_one_arrow_clear_of_him_and_of_whom_he_followed_and_passers_by_stand_by_depth()
    {
        using var f = new LostChildSceneFixture();
        var piece = Calmed(f);
        f.Until(() => piece.IsHalvoAway, 40f, "Halvo to wander off");
        // Both arrows are fetched by name, whichever is showing, because the hidden one is needed
        // for the comparison below.
        var arrows = new[] { LostChild1_1.ARROW_FROM_LEFT, LostChild1_1.ARROW_FROM_RIGHT }.Select(n => piece.triangleObj!.Transform.Find(n)!.GameObject).ToList();
        // The hint comes once the line being said has ended.
        f.Until(() => arrows.Any(a => a.ActiveInHierarchy), 20f, "the arrow");
        // Fails when both arrows show at once, which the wait above would let through.
        var shown = Assert.Single(arrows, a => a.ActiveInHierarchy);
        var hidden = arrows.Single(a => a != shown);
        var mates = new[] { piece.halvo!.Transform.Position.X, piece.TracingTarget!.moveRoot!.Position.X };
        // Judged at the shaft's middle, past the circle's rim: the shown one is no nearer to either of the two.
        float Clearance(Engine.Core.GameObject arrow) => mates.Min(x => MathF.Abs(x - (arrow.Transform.Position.X + MathF.Sign(arrow.Transform.Position.X - LostChildScene.CircleAt.X) * 0.75f)));
        // The measured point lies 0.75 farther from the circle than the arrow's own position. With
        // the circle at x 0, an arrow at 2 is measured at 2.75; if the two stand at 5 and 6.2, its
        // clearance is 2.25, the distance to the closer one.
        Assert.True(Clearance(shown) >= Clearance(hidden), $"the arrow shown is {Clearance(shown):0.00} from Halvo or the passer-by, the other {Clearance(hidden):0.00}");
        // Side by side with the one he plays with, not drawn over it.
        Assert.True(MathF.Abs(mates[0] - mates[1]) > 1.1f, $"Halvo stands {MathF.Abs(mates[0] - mates[1]):0.00} from the passer-by");
        // A passer-by farther back than Halvo is drawn behind him, one nearer in front.
        var halvoOrder = piece.halvo.Anim!.SortingOrder;
        foreach (var c in piece.characters.Where(c => c.isGen))
        {
            // A higher Y means farther back. The 0.05 margin keeps a passer-by level with Halvo
            // out of the strict case: it may then be drawn as much as one order below him.
            var behind = c.moveRoot!.Position.Y > piece.halvoMoveSpot!.Position.Y + 0.05f;
            var order = c.norvaObj!.Anim!.SortingOrder;
            Assert.True(behind ? order < halvoOrder : order >= halvoOrder - 1, $"a passer-by at y {c.moveRoot.Position.Y:0.00} has order {order}, Halvo {halvoOrder}");
        }
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_passer_by_whose_walk_ended_while_Halvo_followed_it_stays_silent_after_the_return()
    {
        using var f = new LostChildSceneFixture();
        var piece = Calmed(f);
        f.Until(() => piece.IsHalvoTracing, 30f, "Halvo to follow someone");
        var target = piece.TracingTarget!;
        // Ends the walk at once, while Halvo is still following, instead of waiting for that
        // timing to occur by itself.
        target.walkTween.Complete();
        Assert.DoesNotContain(target.walkSoundKey, f.Sound.LoopingKeys);
        f.Until(() => piece.IsHalvoAway, 20f, "Halvo to catch up");
        f.Drag(Body(piece.halvo!), LostChildScene.CircleAt + new Vector2(0f, 0.85f), 16);
        Assert.Equal(1, piece.CurAcqReset);
        // Checked again because the return is the moment when a stopped walk or joke loop could be
        // started anew.
        Assert.DoesNotContain(target.walkSoundKey, f.Sound.LoopingKeys);
        Assert.DoesNotContain(target.jokeSoundKey, f.Sound.LoopingKeys);
    }

    [Fact]
    public void The_staying_put_hint_is_spoken_once_Halvo_has_played_away_for_a_while()
    {
        using var f = new LostChildSceneFixture();
        var piece = Calmed(f);
        f.Until(() => piece.IsHalvoAway, 40f, "Halvo to wander off");
        // The wait starts once Halvo is away and allows one second beyond the hint's delay.
        Assert.True(f.T.Runner.RunUntil(() => f.Playing(EAudioType.Narration).Contains(LostChild1_1.HINT_NARRATION),
            LostChild1_1.HINT_NARRATION_DELAY + 1f), "the hint narration");
    }

    [Fact]
    public void Returns_fill_the_gauge_speed_the_passers_by_up_past_half_and_end_the_game_at_the_last()
    {
        using var f = new LostChildSceneFixture();
        var piece = Calmed(f);
        var rows = piece.data!.Game1BalanceInfo;
        var max = (int)piece.data.Game1GaugeMaxCount;
        Assert.Equal(rows[0].friendMoveSpeed, piece.FriendMoveSpeed, 4);
        for (var i = 0; i < max; i++)
        {
            f.Until(() => piece.IsHalvoAway, 40f, $"Halvo to wander off ({i})");
            f.Drag(Body(piece.halvo!), LostChildScene.CircleAt + new Vector2(0f, 0.85f), 16);
            // The level rises only when the ratio exceeds the criterion. With a maximum of 4 and a
            // criterion of 0.5, the second return gives exactly 0.5 and stays at level 0, and the
            // third gives 0.75 and reaches level 1.
            var ratio = (i + 1f) / max;
            Assert.Equal(ratio > rows[1].criteria ? 1 : 0, piece.CurBalanceDataLevel);
        }
        // The last return closes the game at once; the next piece may take up to 20 seconds to
        // appear.
        Assert.False(piece.IsGameStart);
        Assert.Equal(rows[1].friendGenInterval, piece.FriendGenInterval, 4);
        f.Until(() => f.Active<LostChild2_1>(), 20f, "the next game");
        Assert.Empty(f.Errors);
    }
}
