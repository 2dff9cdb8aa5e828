using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>Cut scene closing game 1: a twinkle and the closing narrations; no input.</summary>
public sealed class Pet1_4 : GameBase
{
    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        yield return WaitForSeconds.Pooled(1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        var length = SayDirect("narr_animal_game1_13");
        yield return WaitForSeconds.Pooled(length);
        // The dog's cheer follows the lesson: two lines at once in one voice are heard as neither.
        length = SayDirect("narr_animal_game1_ending_dog");
        yield return WaitForSeconds.Pooled(length);
        PetArt.Hush(narrText);
        NextGame(0f);
    }
}
