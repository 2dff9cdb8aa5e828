using System.Collections;
using Game.Framework;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>The spoken step of the kit: a line said and waited for, and an idle hint that waits for the line.</summary>
public class SpokenStepTests
{
    sealed class Speaker : GameBase
    {
        public readonly List<string> Steps = new();
        protected override void Start() { }

        public IEnumerator Step(float after)
        {
            yield return SayAndWait("narr_sample_02", after);
            Steps.Add($"{Time.Time:0.00}");
        }
    }

    static (PieceFixture f, Speaker piece) Rig()
    {
        var f = new PieceFixture();
        Spoken.AtTableLengths(f.Sound.gameSoundData!);
        var go = new Engine.Core.GameObject(f.World, "Speaker");
        var piece = go.AddComponent<Speaker>();
        piece.soundController = f.Sound;
        f.T.Runner.Frame();
        return (f, piece);
    }

    [Fact]
    public void A_line_said_and_waited_for_goes_on_its_length_plus_the_pause_later_and_a_refused_one_at_once()
    {
        var (f, piece) = Rig();
        using (f)
        {
            var start = f.World.Time.Time;
            piece.StartCoroutine(piece.Step(1f));
            Assert.Equal(new[] { "narr_sample_02" }, f.Playing(EAudioType.Narration));
            f.T.Runner.RunSeconds(4.5f);
            Assert.Single(piece.Steps);
            Assert.InRange(float.Parse(piece.Steps[0]) - start, 3.99f, 4.07f);
            // While a change runs the line is refused: only the pause is waited.
            Game.App.GameManager.Instance.gameChanging = true;
            Assert.Equal(0f, piece.Say("narr_sample_01"));
            Game.App.GameManager.Instance.gameChanging = false;
        }
    }

    // Asked for before the line starts, with it, or while it is said: the hint comes its delay after the line's end.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_idle_hint_counts_its_seconds_from_the_end_of_the_line(bool hintFirst)
    {
        var (f, piece) = Rig();
        using (f)
        {
            var shown = -1f;
            var start = f.World.Time.Time;
            if (hintFirst) piece.StartWaitForGuide(() => shown = f.World.Time.Time - start, 2f);
            piece.Say("narr_sample_02");
            if (!hintFirst) piece.StartWaitForGuide(() => shown = f.World.Time.Time - start, 2f);
            f.T.Runner.RunSeconds(4.8f);
            Assert.Equal(-1f, shown);
            f.T.Runner.RunSeconds(0.4f);
            Assert.InRange(shown, 4.99f, 5.1f);
        }
    }

    [Fact]
    public void A_hint_asked_for_after_the_line_was_cut_short_keeps_its_own_delay()
    {
        var (f, piece) = Rig();
        using (f)
        {
            piece.Say("narr_sample_02");
            f.T.Runner.RunSeconds(0.5f);
            piece.StopSound();
            var start = f.World.Time.Time;
            var shown = -1f;
            piece.StartWaitForGuide(() => shown = f.World.Time.Time - start, 2f);
            f.T.Runner.RunSeconds(2.2f);
            Assert.InRange(shown, 1.99f, 2.1f);
        }
    }
    // A finished piece lets its line be heard before it stops the sounds; the child's skip does not wait.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_hands_over_once_its_line_has_been_said_unless_the_child_skips(bool skip)
    {
        using var f = new PieceFixture();
        Spoken.AtTableLengths(f.Sound.gameSoundData!);
        f.T.Runner.Frame();
        var start = f.World.Time.Time;
        f.A.Say("narr_sample_02");
        if (skip) f.A.Skip(); else f.A.NextGame();
        f.T.Runner.RunUntil(() => f.B.GameObject.ActiveSelf, 5f);
        var at = f.World.Time.Time - start;
        if (skip) Assert.True(at < 0.2f, $"the skip handed over {at:0.00} s in");
        else Assert.InRange(at, 2.95f, 3.1f);
    }
}
