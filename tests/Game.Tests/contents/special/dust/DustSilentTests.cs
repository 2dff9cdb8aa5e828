using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.DustTopic;

/// <summary>No piece waits forever on a sound that does not play (no audio device, a missing clip).</summary>
public class DustSilentTests
{
    [Fact]
    public void The_shower_waits_for_its_opening_narration_but_goes_on_when_it_cannot_play()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Get<Dust3_1>();
        var sound = piece.soundController!;
        sound.gameSoundData!.soundSourceList.RemoveAll(s => s.key == "narr_dust_game3_01");
        sound.Init();
        var start = f.T.World.Time.Time;
        f.Start<Dust3_1>();
        // The shower show alone: 1.5 s, then two turns of 1.2 s; no narration to wait for after it.
        f.Until(() => piece.WashState == Dust3_1.EWashState.BodyWash, 6f, "the body-wash step");
        Assert.InRange(f.T.World.Time.Time - start, 3.5f, 4.5f);
    }

    [Fact]
    public void Without_its_sounds_the_weather_lesson_still_runs_through_every_grade_and_hands_over()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust1_1>(p => { p.soundController!.gameSoundData!.Clear(); p.soundController.commonSoundData!.Clear(); });
        Dust1_1Tests.WatchEveryGrade(f, piece);
        f.Until(() => piece.nextGame!.ActiveSelf, 6f, "the next piece");
    }
}
