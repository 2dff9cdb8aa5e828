using Engine.Skeletal;

namespace Game.App;

/// <summary>Swaps its object's skeleton data by language (a built skeleton is rebuilt at once).</summary>
public sealed class UpdateSpineByLanguage : ChangeByLanguage
{
    public SkeletonData? korAsset;
    public SkeletonData? engAsset;

    public override void UpdateByLanguage(ELanguage language)
    {
        var skeleton = (ISkeletonComponent?)GetComponent<SkeletonGraphic>() ?? GetComponent<SkeletonAnimation>();
        if (skeleton == null) return;
        var asset = language == ELanguage.Korean ? korAsset : engAsset;
        if (asset != null && !ReferenceEquals(skeleton.SkeletonData, asset)) skeleton.SkeletonData = asset;
    }
}
