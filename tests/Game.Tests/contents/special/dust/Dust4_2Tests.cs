using System.Numerics;
using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.DustTopic;

public class Dust4_2Tests
{
    /// <summary>Carries each piece from the basket to a spot of its own on the line.</summary>
    internal static void HangEveryPiece(SituationSceneFixture f, Dust4_2 piece)
    {
        for (var i = 0; i < piece.correctList.Count; i++)
        {
            f.Until(() => SituationSceneFixture.Touchable(piece.basket), 8f, "the basket");
            var n = i + 1;
            f.Drag(SituationSceneFixture.At(piece.basket!), SituationSceneFixture.At(piece.correctList[i]));
            f.Until(() => piece.HangCount >= n, 3f, $"piece {i} hung");
        }
    }

    /// <summary>Holds the screen below each piece in turn until every one is dry.</summary>
    internal static void DryEveryPiece(SituationSceneFixture f, Dust4_2 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.screen), 5f, "the sunbeam");
        foreach (var cloth in piece.hangClothes)
        {
            var row = piece.Info(cloth.Name)!;
            var at = SituationSceneFixture.At(cloth) + new Vector2(0, -0.5f);
            f.T.Runner.PointerMove(at);
            f.T.Runner.PointerDown(at);
            f.T.Runner.Frame();
            for (var frames = 0; !row.done && frames < 400; frames++)
            {
                f.T.Runner.PointerMove(at + new Vector2(0.05f * MathF.Sin(frames), 0));
                f.T.Runner.Frame();
            }
            f.T.Runner.PointerUp(at);
            f.T.Runner.Frame();
            Assert.True(row.done, cloth.Name + " dry");
        }
    }

    /// <summary>Drags every dry piece, by its body, so that it lands in the basket.</summary>
    internal static void TakeEverythingIn(SituationSceneFixture f, Dust4_2 piece)
    {
        foreach (var cloth in piece.hangClothes)
        {
            f.Until(() => SituationSceneFixture.Touchable(cloth.UserInput), 5f, cloth.Name + " to take in");
            var grab = SituationSceneFixture.At(cloth) + DustScene.ClothGrab;
            f.Drag(grab, grab + (DustScene.BasketAt - SituationSceneFixture.At(cloth)));
            f.Wait(0.3f);
            Assert.False(cloth.GameObject.ActiveSelf, cloth.Name + " taken in");
        }
    }

    [Fact]
    public void The_laundry_is_hung_dried_in_the_beam_and_taken_back_in()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust4_2>();
        HangEveryPiece(f, piece);
        Assert.Equal(3, piece.HangCount);
        Assert.All(piece.correctList, c => Assert.False(c.Enabled));
        f.Until(() => piece.sunLight!.IsOn, 3f, "the sun");
        Assert.Equal(Dust4_2.SUN_SHOW_POSITION.X, piece.sun!.Transform.Position.X, 2);

        DryEveryPiece(f, piece);
        Assert.Equal(3, piece.DryCount);
        // The last piece dried while held: the beam is no longer steered.
        Assert.False(piece.DraggingLight);
        Assert.False(piece.sunLight!.IsOn);
        Assert.All(piece.hangClothes, c => Assert.Equal(2, piece.Info(c.Name)!.step));

        TakeEverythingIn(f, piece);
        Assert.Equal(0, piece.HangCount);
        Assert.All(piece.basketClothes, c => Assert.Equal("dry", c.CurrentImageName()));
        f.Until(() => piece.nextGame!.ActiveSelf, 8f, "the ending");
        Assert.True(f.Errors.Count == 0, string.Join("\n", f.Errors));
    }

    [Fact]
    public void A_piece_dropped_off_the_line_goes_back_to_the_basket_and_drying_pauses_when_the_finger_lifts()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust4_2>();
        f.Until(() => SituationSceneFixture.Touchable(piece.basket), 5f, "the basket");
        f.Drag(SituationSceneFixture.At(piece.basket!), new Vector2(0f, -2f));
        f.Wait(0.2f);
        Assert.Equal(0, piece.HangCount);
        Assert.True(piece.basketClothes[0].GameObject.ActiveSelf);
        Assert.False(piece.hangClothes[0].GameObject.ActiveSelf);
        Assert.True(SituationSceneFixture.Touchable(piece.basket));

        HangEveryPiece(f, piece);
        f.Until(() => SituationSceneFixture.Touchable(piece.screen), 5f, "the sunbeam");
        var cloth = piece.hangClothes[1];
        var row = piece.Info(cloth.Name)!;
        var at = SituationSceneFixture.At(cloth) + new Vector2(0, -0.5f);
        f.T.Runner.PointerMove(at);
        f.T.Runner.PointerDown(at);
        f.Wait(1.2f);
        Assert.Equal(1, row.step);
        Assert.Equal("drying", cloth.CurrentImageName());
        f.T.Runner.PointerUp(at);
        f.T.Runner.Frame();
        var paused = row.dryTime;
        f.Wait(1f);
        Assert.Equal(paused, row.dryTime);
        Assert.False(row.done);
    }

    [Theory]
    [InlineData(-MathF.PI / 2f, 1f)]
    [InlineData(-MathF.PI / 2f - 0.4f, 1f)]
    [InlineData(-MathF.PI / 2f + 0.8f, 1.48f)]
    [InlineData(0f, 1.85f)]
    public void The_beam_stretches_as_it_leans_away_from_straight_down(float angle, float stretch)
    {
        Assert.Equal(stretch, SunLight.Stretch(angle), 2);
    }
}
