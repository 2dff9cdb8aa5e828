using System.Numerics;
using Game.Contents.House.Floornoise;
using Norva;

namespace Game.Tests.Contents.House.Floornoise;

/// <summary>The floor-noise scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class FloornoiseSceneFixture : ContentSceneFixture
{
    public FloornoiseSceneFixture() => Load<FloornoiseOpening>(FloornoiseScene.SCENE_NAME, FloornoiseScene.Build);

    /// <summary>Where a child touches a friend: the middle of its body.</summary>
    public static Vector2 Body(NorvaObject character) => At(character) + new Vector2(0, 0.85f);
}
