using Game.Framework;

namespace Game.Contents.Street.Car;

/// <summary>The car topic's opening: music, the car's sound and the introduction, then the car seat game.</summary>
public sealed class CarOpening : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_5");
        soundController?.PlayEffectByKey("eff_car_op");
        var length = soundController?.PlayNarrationByKey("narr_car_op_01").length ?? 0f;
        ContentArt.Say(narrText, "car_opening");
        yield return WaitForSeconds.Pooled(length + 1f);
        NextGame(0f);
    }
}
