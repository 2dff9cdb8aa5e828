using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>What the world skeleton and the interface skeleton widget have in common; game code talks to either through it.</summary>
public interface ISkeletonComponent : IColorTarget
{
    /// <summary>The data in use, swapped by setting it (the skeleton is rebuilt at once when already built).</summary>
    SkeletonData? SkeletonData { get; set; }
    /// <summary>The posable skeleton; built on first access.</summary>
    Skeleton Skeleton { get; }
    /// <summary>The animation state; built on first access.</summary>
    AnimationState AnimationState { get; }
    /// <summary>Skin used when the skeleton is built; "" for the default skin.</summary>
    string InitialSkinName { get; set; }
    /// <summary>Speed of the skeleton's animations; 0 freezes it.</summary>
    float TimeScale { get; set; }
    /// <summary>Builds skeleton and state; with <paramref name="overwrite"/>, rebuilds the skeleton (see <see cref="SkeletonPlayer.Initialize"/>).</summary>
    void Initialize(bool overwrite);
}
