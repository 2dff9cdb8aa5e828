using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.DustTopic;

public class Dust1_1Tests
{
    /// <summary>Presses each grade button as soon as it is due, in the order good, normal, bad, very bad.</summary>
    internal static void WatchEveryGrade(SituationSceneFixture f, Dust1_1 piece)
    {
        foreach (var button in new[] { piece.buttonGood!, piece.buttonNormal!, piece.buttonBad!, piece.buttonVeryBad! })
        {
            f.Until(() => SituationSceneFixture.Touchable(button.UserInput), 20f, button.Name + " due");
            f.Tap(SituationSceneFixture.At(button));
        }
    }

    [Fact]
    public void The_grades_play_in_their_fixed_order_and_the_lesson_hands_over_after_the_last()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust1_1>();
        f.Until(() => piece.Due == piece.buttonGood, 15f, "the good button due");
        Assert.True(piece.intro!.Ended);
        // Out of turn: a press on a later grade does nothing.
        f.Tap(SituationSceneFixture.At(piece.buttonBad!));
        Assert.False(piece.bad!.Played);
        Assert.Equal(piece.buttonGood, piece.Due);

        f.Tap(SituationSceneFixture.At(piece.buttonGood!));
        Assert.True(piece.good!.Played);
        Assert.Null(piece.Due);
        Assert.False(piece.intro.GameObject.ActiveSelf);
        // Pressed again while its clip plays: nothing restarts.
        f.Tap(SituationSceneFixture.At(piece.buttonGood!));
        Assert.False(SituationSceneFixture.Touchable(piece.buttonGood!.UserInput));

        f.Until(() => piece.Due == piece.buttonNormal, 15f, "normal due");
        Assert.Equal("done", piece.buttonGood.CurrentImageName());
        f.Tap(SituationSceneFixture.At(piece.buttonNormal!));
        f.Until(() => piece.Due == piece.buttonBad, 15f, "bad due");
        f.Tap(SituationSceneFixture.At(piece.buttonBad!));
        // The bad-air clip goes on to its second skeleton once the first has shown its idle.
        Assert.True(piece.bad.bad1!.GameObject.ActiveSelf);
        f.Until(() => piece.bad.bad2!.GameObject.ActiveSelf, 10f, "the second bad-air part");
        Assert.False(piece.bad.bad1.GameObject.ActiveSelf);
        f.Until(() => piece.Due == piece.buttonVeryBad, 15f, "very bad due");
        f.Tap(SituationSceneFixture.At(piece.buttonVeryBad!));
        f.Until(() => piece.verybad!.Ended, 15f, "the very-bad clip");
        Assert.True(f.Active<Dust1_1>());
        f.Until(() => piece.nextGame!.ActiveSelf, 5f, "the next piece");
        Assert.True(f.Errors.Count == 0, string.Join("\n", f.Errors));
    }

    [Fact]
    public void A_grade_button_shows_its_tick_only_once_its_clip_has_been_watched()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust1_1>();
        foreach (var (button, clip) in new (NorvaObject, WeatherTV)[] { (piece.buttonGood!, piece.good!), (piece.buttonNormal!, piece.normal!) })
        {
            f.Until(() => piece.Due == button, 20f, button.Name + " due");
            // Blinking to be pressed, lit and unlit, never ticked; the TV still shows the last clip meanwhile.
            var looks = new HashSet<string>();
            for (var i = 0; i < 30; i++)
            {
                f.Wait(0.1f);
                looks.Add(button.CurrentImageName());
            }
            Assert.DoesNotContain("done", looks);
            Assert.Contains("on", looks);
            f.Tap(SituationSceneFixture.At(button));
            for (var i = 0; !clip.Ended && i < 300; i++)
            {
                Assert.NotEqual("done", button.CurrentImageName());
                f.Wait(0.1f);
            }
            f.T.Runner.Frame();
            Assert.Equal("done", button.CurrentImageName());
        }
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_ending_that_says_dust_is_no_problem_shows_clear_air_and_no_dust()
    {
        using var f = DustSceneFixture.Open();
        var ending = f.Get<DustEnding>();
        ending.GameObject.SetActive(true);
        f.T.Runner.Frame();
        var dots = ending.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>().Where(r => r.GameObject.Name == "Dust").ToList();
        Assert.Empty(dots);
        Assert.True(ending.Transform.Find("ClearSky")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_effect_chain_goes_on_past_a_link_that_does_not_play()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust1_1>();
        var sound = piece.soundController!;
        var sounds = Norva.Module.Sound.SoundManager.Instance;
        f.Until(() => piece.Due == piece.buttonGood, 15f, "the good button due");
        // The first link is already sounding: its overlap count of one refuses a second copy, which never ends.
        sound.PlayEffectByKey("eff_dust_game1_good_01");
        f.Tap(SituationSceneFixture.At(piece.buttonGood!));
        Assert.Equal(1, sounds.EffectOverlapCount("eff_dust_game1_good_01"));
        f.Until(() => sounds.EffectOverlapCount("eff_dust_game1_good_02") > 0, 0.5f, "the second link");
    }

    [Theory]
    [InlineData(Game.App.ELanguage.Korean, "intro_k")]
    [InlineData(Game.App.ELanguage.English, "intro_e")]
    public void The_presenter_speaks_in_the_childs_language(Game.App.ELanguage language, string prefix)
    {
        using var f = DustSceneFixture.Open();
        f.World.MakeCurrent();
        Game.App.GameManager.Language = language;
        var piece = f.Start<Dust1_1>();
        f.Until(() => piece.intro!.Played, 3f, "the introduction");
        Assert.Equal(prefix + "/intro", piece.intro!.intro!.CurrentAnimationName());
        f.Until(() => piece.intro.intro.CurrentAnimationName() == prefix + "/intro_idle", 3f, "the introduction's idle");
    }
}
