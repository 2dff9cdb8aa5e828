/*
 * Follows the clean-hands game from Fobi's tap, through the info popup that closes by itself, to
 * the next piece, polling the running scene with timed waits. One test checks the state at each
 * stage in order; the other empties the sound data to show that the hand-over does not hang on a
 * narration.
 */
using Game.Contents.Special.Virus;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.VirusTopic;

public class Virus3_1Tests
{
    [Fact]
    public void A_tap_on_Fobi_clears_his_balloon_after_his_joy_and_the_popup_closing_sends_the_viruses_away()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus3_1>();
        var popup = f.Get<InfoPopup>();
        // Untouchable for the first 1.5 s.
        Assert.False(SituationSceneFixture.Touchable(piece.fobi!.UserInput));
        f.Until(() => SituationSceneFixture.Touchable(piece.fobi!.UserInput), 2f, "Fobi");
        f.Tap(SituationSceneFixture.Body(piece.fobi!));
        Assert.False(piece.fobi!.UserInput!.Interatable);
        Assert.Equal("joy", piece.fobi.CurrentAnimationName());
        Assert.False(popup.GameObject.ActiveSelf);
        f.Until(() => popup.GameObject.ActiveSelf, 3f, "the clean-hands popup");
        // The viruses must still be there while the popup is open, because its closing is what
        // sends them away.
        Assert.All(Virus3_1.BalloonSlots, s => Assert.Null(piece.fobi.Anim!.Skeleton.FindSlot(s)!.AttachmentName));
        Assert.All(piece.virusList, v => Assert.True(v.ActiveSelf));
        f.Until(() => !popup.GameObject.ActiveSelf, 20f, "the popup to close itself");
        Assert.All(piece.virusList, v => Assert.False(v.ActiveSelf));
        // The default is 0, so reading 1 shows that a value was stored under the popup's own key.
        Assert.Equal(1, f.World.Settings.GetInt(popup.ClearKey, 0));
        f.Until(() => piece.nextGame!.ActiveSelf, 5f, "the next piece");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_its_sounds_the_game_still_opens_its_popup_and_hands_over()
    {
        using var f = VirusSceneFixture.Open();
        // Both lists are emptied, so neither a game sound nor a common one can supply a length to
        // wait for.
        var piece = f.Start<Virus3_1>(p => { p.soundController!.gameSoundData!.Clear(); p.soundController.commonSoundData!.Clear(); });
        f.Until(() => SituationSceneFixture.Touchable(piece.fobi!.UserInput), 2f, "Fobi");
        f.Tap(SituationSceneFixture.Body(piece.fobi!));
        // The popup's silent narration counts as 0 s: it closes 1 s after it opens.
        f.Until(() => piece.nextGame!.ActiveSelf, 5f, "the next piece");
    }
}
