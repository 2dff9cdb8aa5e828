using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>Close of the bicycle check: the bicycle is ready; a twinkle and the closing narration.</summary>
public sealed class Bicycle2_5 : GameBase
{
    public BicycleData? data;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        ParkArt.EffectDirect("eff_bicycle_game2_ending");
        var length = SayDirect("narr_bicycle_game2_10");
        yield return WaitForSeconds.Pooled(length + 1f);
        Log.Info("나레이션 끝");
        NextGame(0f);
    }
}
