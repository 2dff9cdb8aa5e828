/*
 * Plays the hand-washing game with an injected pointer, frame by frame. The soap, rinse and towel
 * helpers must run in that order: each waits until its own step can be touched, and finishing it
 * lets the next one begin. The playthrough test calls the same helpers. Their loops have a frame
 * limit, so a step that gets stuck cannot hang the run.
 */
using System.Numerics;
using Game.Contents.Special.Virus;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.VirusTopic;

public class Virus3_2Tests
{
    /// <summary>Holds the soap down and rubs it over one virus after another until none is left.</summary>
    internal static void SoapEveryVirus(SituationSceneFixture f, Virus3_2 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.soapInputScreen), 8f, "the soap step");
        var start = SituationSceneFixture.At(piece.virusList[0].NorvaObject!);
        f.T.Runner.PointerMove(start);
        f.T.Runner.PointerDown(start);
        f.T.Runner.Frame();
        // A washed virus leaves the list, so index 0 is read again each frame and the pointer
        // jumps to the next one. The count is tested first because index 0 of an empty list would
        // throw.
        for (var frames = 0; piece.virusList.Count > 0 && frames < 300; frames++)
        {
            f.T.Runner.PointerMove(SituationSceneFixture.At(piece.virusList[0].NorvaObject!));
            f.T.Runner.Frame();
        }
        f.T.Runner.PointerUp(start);
        f.T.Runner.Frame();
        Assert.Empty(piece.virusList);
    }

    /// <summary>Holds the faucet and sweeps it from side to side until every bubble has popped.</summary>
    internal static void RinseEveryBubble(SituationSceneFixture f, Virus3_2 piece)
    {
        var input = piece.faucet!.norvaObject!.UserInput;
        f.Until(() => SituationSceneFixture.Touchable(input), 5f, "the faucet");
        var at = SituationSceneFixture.At(piece.faucet);
        f.T.Runner.PointerMove(at);
        f.T.Runner.PointerDown(at);
        f.T.Runner.Frame();
        // One full swing takes 2π × 15, about 94 frames, so the limit of 900 allows a little over
        // nine swings. The loop ends as soon as the game itself leaves the rinse step.
        for (var frames = 0; piece.Step == Virus3_2.EStep.Rinse && frames < 900; frames++)
        {
            // The finger swings below the faucet, left to right and back, about once every 3 s.
            var x = 3f * MathF.Sin(frames / 15f);
            f.T.Runner.PointerMove(at + new Vector2(x, -3f));
            f.T.Runner.Frame();
        }
        f.T.Runner.PointerUp(at);
        f.T.Runner.Frame();
        Assert.Equal(Virus3_2.EStep.Towel, piece.Step);
    }

    /// <summary>
    /// Presses on one hand centre after the other and rubs up to 0.3 units to either side until
    /// that hand is dry or 150 frames have passed. Dryness is not asserted here, so a caller that
    /// relies on it checks the wetness itself.
    /// </summary>
    internal static void TowelBothHands(SituationSceneFixture f, Virus3_2 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.towelInputScreen), 5f, "the towel step");
        foreach (var centre in VirusScene.HandCentres)
        {
            f.T.Runner.PointerMove(centre);
            f.T.Runner.PointerDown(centre);
            f.T.Runner.Frame();
            // A centre with a negative X is the left hand, so LeftWetness is watched there and
            // RightWetness otherwise.
            for (var frames = 0; frames < 150 && (centre.X < 0 ? piece.LeftWetness : piece.RightWetness) > 0f; frames++)
            {
                f.T.Runner.PointerMove(centre + new Vector2(0.3f * MathF.Sin(frames / 3f), 0));
                f.T.Runner.Frame();
            }
            f.T.Runner.PointerUp(centre);
            f.T.Runner.Frame();
        }
    }

    [Fact]
    public void Soap_then_water_then_towel_wash_the_hands_and_hand_over()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus3_2>();
        var n = piece.data!.Sheet.hand_wash.bubble_hp;
        f.Until(() => SituationSceneFixture.Touchable(piece.soapInputScreen), 8f, "the soap step");
        // The faucet show wet the hands.
        Assert.Equal(1f, piece.LeftWetness, 3);

        SoapEveryVirus(f, piece);
        Assert.Equal(6, piece.Bubbles.Count);
        Assert.All(piece.Bubbles.Values, b => Assert.True(b.IsMaxSize()));
        // The template needs one alpha for each point of bubble_hp in the data sheet; changing
        // only one of the two fails here.
        Assert.Equal(n, piece.bubbleTemplate!.alphas.Length);

        RinseEveryBubble(f, piece);
        Assert.All(piece.Bubbles.Values, b => Assert.True(b.IsMaxBubbleAlphaDown()));
        Assert.False(piece.faucet!.IsPlaying);

        TowelBothHands(f, piece);
        Assert.Equal(0f, piece.LeftWetness, 3);
        Assert.Equal(0f, piece.RightWetness, 3);
        Assert.Equal(Virus3_2.EStep.Done, piece.Step);
        f.Until(() => piece.nextGame!.ActiveSelf, 10f, "the ending");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_towel_let_go_halfway_leaves_the_hand_half_dry_and_the_other_hand_wet()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus3_2>();
        SoapEveryVirus(f, piece);
        RinseEveryBubble(f, piece);
        f.Until(() => SituationSceneFixture.Touchable(piece.towelInputScreen), 5f, "the towel step");
        var left = VirusScene.HandCentres[0];
        f.T.Runner.PointerMove(left);
        f.T.Runner.PointerDown(left);
        // The finger rests on the spot without moving, so it is the holding that dries the hand.
        f.T.Runner.RunSeconds(0.5f);
        f.T.Runner.PointerUp(left);
        f.T.Runner.Frame();
        var half = piece.LeftWetness;
        // Wetness starts at 1, so half a second of holding may take off between 0.1 and 0.4.
        Assert.InRange(half, 0.6f, 0.9f);
        Assert.Equal(1f, piece.RightWetness, 3);
        f.Wait(1f);
        // A second without a finger changes nothing, and the step cannot end while a hand is still
        // wet.
        Assert.Equal(half, piece.LeftWetness, 3);
        Assert.Equal(Virus3_2.EStep.Towel, piece.Step);
    }
}
