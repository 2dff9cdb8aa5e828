using Engine.Core;
using Game.Framework;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>A piece hands over once; what it started before then does nothing when it comes due.</summary>
public class HandOverTests
{
    public enum Again { NextGame, NextGameImmediate, NextScene }

    static void Call(GameBase piece, Again how)
    {
        switch (how)
        {
            case Again.NextGame: piece.NextGame(2f); break;
            case Again.NextGameImmediate: piece.NextGameImmediate(); break;
            case Again.NextScene: piece.NextScene(Game.App.EScene.MainHouse); break;
        }
    }

    // The dissolve clears the change flag while the old piece still fades: a late call of it must not start
    // another hand-over (which would stop the first dissolve and hold the change flag over the next piece).
    [Theory]
    [InlineData(Again.NextGame)]
    [InlineData(Again.NextGameImmediate)]
    [InlineData(Again.NextScene)]
    public void A_piece_fading_out_refuses_a_second_hand_over(Again how)
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        f.Log.Clear();
        f.A.NextGame();
        Assert.True(f.A.HandedOver);
        f.T.Runner.RunSeconds(0.5f);
        Assert.True(f.B.GameObject.ActiveSelf);
        Assert.False(f.Manager.gameChanging);

        Call(f.A, how);
        Assert.False(f.Manager.gameChanging);
        f.T.Runner.RunSeconds(1.1f);
        Assert.False(f.A.GameObject.ActiveSelf);
        f.T.Runner.RunSeconds(3f);
        Assert.Equal(new[] { "B awake", "B enable", "B start", "A disable" }, f.Log);
        Assert.Empty(f.Loaded);
        Assert.False(f.Manager.gameChanging);
    }

    [Fact]
    public void A_piece_put_away_refuses_to_hand_over_until_it_is_shown_again()
    {
        using var f = new PieceFixture();
        f.T.Runner.Frame();
        f.A.GameObject.SetActive(false);
        Assert.True(f.A.HandedOver);
        f.A.NextGameImmediate();
        Assert.False(f.B.GameObject.ActiveSelf);

        f.A.GameObject.SetActive(true);
        Assert.False(f.A.HandedOver);
        f.A.NextGameImmediate();
        Assert.True(f.B.GameObject.ActiveSelf);
    }

    // A narration's end callback given before the hand-over is dropped even when the narration ends during the
    // piece's own delay; one given during the delay (refused then, so it calls back on the next frame) runs.
    [Fact]
    public void Sound_end_callbacks_given_before_the_hand_over_do_nothing()
    {
        using var f = new PieceFixture();
        // Timed against the table's lengths (narr_sample_01 2 s), not the spoken clips.
        Spoken.AtTableLengths(f.Sound.gameSoundData!);
        f.T.Runner.Frame();
        var log = new List<string>();
        f.Sound.PlayNarrationByKey("narr_sample_01", () => log.Add("narration before"));
        f.Sound.PlayNarrInOrder(0f, 0f, () => log.Add("sequence before"), "narr_sample_02");
        f.Sound.PlayEffectByKey("eff_sample_pop", -1, () => log.Add("effect before"));
        f.A.NextGame(5f);
        f.Sound.PlayNarrationByKey("narr_sample_02", () => log.Add("in the delay"));
        f.T.Runner.RunSeconds(4f);
        Assert.Equal(new[] { "in the delay" }, log);

        // The next piece's own callbacks are its own.
        f.T.Runner.RunSeconds(1.2f);
        Assert.True(f.B.GameObject.ActiveSelf);
        f.Sound.PlayNarrationByKey("narr_sample_01", () => log.Add("next piece"));
        f.T.Runner.RunSeconds(2.5f);
        Assert.Equal(new[] { "in the delay", "next piece" }, log);
    }

    /// <summary>A close-up nested in A: closes itself 1 s after <see cref="Finish"/>, as a game's close-up does.</summary>
    sealed class CloseUp : PopupBase
    {
        public void Finish() => DelayCallback(1f, Close);
    }

    // Skipped while its close-up is about to close: neither the close-up's close nor the callback it would run
    // reaches anyone, and the next piece's narration plays on.
    [Fact]
    public void A_close_up_nested_in_the_piece_hands_over_with_it()
    {
        using var f = new PieceFixture();
        Spoken.AtTableLengths(f.Sound.gameSoundData!);
        var go = new GameObject(f.World, "CloseUp", f.A.Transform);
        go.SetActive(false);
        var closeUp = go.AddComponent<CloseUp>();
        var info = new GameObject(f.World, "Info", f.A.Transform);
        info.SetActive(false);
        var infoPopup = info.AddComponent<InfoPopup>();
        infoPopup.soundController = f.Sound;
        infoPopup.narrationKey = "narr_sample_01";
        f.T.Runner.Frame();
        var log = new List<string>();
        closeUp.Open(() => log.Add("close-up closed"));
        infoPopup.Open(() => log.Add("info closed"));
        f.T.Runner.Frame();
        closeUp.Finish();
        f.T.Runner.RunSeconds(0.5f);

        f.A.NextGame();
        f.T.Runner.RunSeconds(0.2f);
        Assert.True(f.B.GameObject.ActiveSelf);
        f.Sound.PlayNarrationByKey("narr_sample_02");
        // The info popup would have closed 1 s after its 2 s narration, stopping every narration.
        f.T.Runner.RunSeconds(2.6f);
        Assert.Empty(log);
        Assert.Equal(new string?[] { "narr_sample_02" }, f.Playing(EAudioType.Narration));
        Assert.True(closeUp.HandedOver);
        Assert.False(f.A.GameObject.ActiveSelf);

        // Closed by hand after all: they only go away.
        closeUp.Close();
        infoPopup.Close();
        Assert.Empty(log);
        Assert.Equal(new string?[] { "narr_sample_02" }, f.Playing(EAudioType.Narration));
    }
}
