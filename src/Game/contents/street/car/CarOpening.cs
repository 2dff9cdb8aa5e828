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
        yield return SayAndWait("car_opening", "narr_car_op_01", 1f);
        NextGame(0f);
    }
}
