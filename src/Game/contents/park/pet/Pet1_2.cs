using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>Cut scene after the bag: Tavik calls the dog, which runs in; no input.</summary>
public sealed class Pet1_2 : GameBase
{
    public NorvaObject? tavik;
    public NorvaObject? dog;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1.5f);
        Log.Info("화면 전환 끝");
        var length = SayDirect("narr_animal_game1_09");
        tavik?.PlayAnimation("call", "idle");
        World.Tweens().Restart("dogRun");
        yield return WaitForSeconds.Pooled(length);
        PetArt.Hush(narrText);
        // The dog answers the call once it has been said, not over it.
        var bark = SoundManager.Instance?.PlayEffectByKey("narr_animal_game1_10").length ?? 0f;
        NextGame(bark);
    }

    /// <summary>Scene-bound (the end of the dog's run in): the dog stands and wags.</summary>
    public void DogEndMove() => dog?.PlayAnimation("idle");
}
