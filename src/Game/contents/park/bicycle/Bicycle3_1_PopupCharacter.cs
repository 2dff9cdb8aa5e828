using Engine.Skeletal;

namespace Game.Contents.Park.Bicycle;

/// <summary>A character inside an info popup of the route map: a second after the popup opens it looks back, then idles.</summary>
public sealed class Bicycle3_1_PopupCharacter : Behaviour
{
    public SkeletonAnimation? skleAni;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        yield return WaitForSeconds.Pooled(1f);
        if (skleAni == null) yield break;
        skleAni.AnimationState.SetAnimation(0, "lookback", false);
        skleAni.AnimationState.AddAnimation(0, "idle", true, 0f);
    }
}
