/*
 * Fills in the sounds, swipe direction and end positions that the DustWindowGame base asks for,
 * and adds this round's fresh-air sound and ending. The base's hooks drive it: Awake hides the
 * mask, BeforeWindowMoves starts the wind, and Finish runs the closing coroutine, which moves on
 * to the next game.
 */
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Dust;

/// <summary>Dust game 4-1: the air is clean again, so the child swipes both windows open for fresh air.</summary>
public sealed class Dust4_1 : DustWindowGame
{
    public const float LEFT_WINDOW_OPENED_X = -6.14f;
    public const float RIGHT_WINDOW_OPENED_X = 6.16f;

    bool _windSound;

    protected override string Music => "music_55";
    protected override string FirstNarration => "narr_dust_game4_01";
    protected override string SecondNarration => "narr_dust_game4_02";
    protected override string WindowEffect => "eff_dust_game4_window";
    protected override float LeftDirection => -1f;
    protected override float LeftEndX => LEFT_WINDOW_OPENED_X;
    protected override float RightEndX => RIGHT_WINDOW_OPENED_X;

    protected override void Awake()
    {
        base.Awake();
        // No mask indoors with the air clean.
        if (tavik?.Anim?.Skeleton.FindSlot("tv_mask") is { } mask) mask.Alpha = 0f;
    }

    protected override void BeforeWindowMoves()
    {
        // The flag lets the wind loop start once, however often the hook runs.
        if (_windSound) return;
        _windSound = true;
        soundController?.PlayEffectLoopWithInterval("eff_dust_game4_freshair", 3f);
    }

    public void OpenWindow(UserInput window, float x) => MoveWindow(window, x);

    protected override void Finish() => StartCoroutine(CEnding());

    IEnumerator CEnding()
    {
        // Looping effects stop first, so the wind does not go on under the ending sound during the
        // three-second wait.
        soundController?.StopAllEffectLoopWithInterval();
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_dust_game2_ending");
        tavik?.PlayAnimation("ending");
        yield return WaitForSeconds.Pooled(3f);
        NextGame(0f);
    }
}
