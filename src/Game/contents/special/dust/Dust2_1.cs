using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Dust;

/// <summary>Dust game 2-1: the air outside is dusty, so the child swipes both windows shut.</summary>
public sealed class Dust2_1 : DustWindowGame
{
    public const float LEFT_WINDOW_CLOSED_X = -2.32f;
    public const float RIGHT_WINDOW_CLOSED_X = 2.31f;

    protected override string Music => "music_44";
    protected override string FirstNarration => "narr_dust_game2_01";
    protected override string SecondNarration => "narr_dust_game2_02";
    protected override string WindowEffect => "eff_dust_game2_windowclose";
    protected override float LeftDirection => 1f;
    protected override float LeftEndX => LEFT_WINDOW_CLOSED_X;
    protected override float RightEndX => RIGHT_WINDOW_CLOSED_X;

    protected override void AfterWindowsOpenToTouch()
    {
        soundController?.PlayEffectLoopWithInterval("eff_dust_game2_dustair", 0.5f);
        soundController?.PlayEffectByKey("narr_dust_game2_03");
    }

    public void CloseWindow(UserInput window, float x) => MoveWindow(window, x);

    /// <summary>Both shut: the loops stop, Tavik is glad, and the next game follows the ending sound.</summary>
    public void Ending()
    {
        soundController?.StopAllEffectLoopWithInterval();
        var length = soundController?.PlayEffectByKey("eff_dust_game2_ending").length ?? 0f;
        tavik?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        NextGame(length + 1f);
    }

    protected override void Finish() => Ending();
}
