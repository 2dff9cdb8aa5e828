using Game.Contents.Street.Crosswalk;

namespace Game.Tests.Contents.Street.Crosswalk;

/// <summary>The crosswalk scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class CrosswalkSceneFixture : ContentSceneFixture
{
    public CrosswalkSceneFixture() => Load<CrosswalkOpening>(CrosswalkScene.SCENE_NAME, CrosswalkScene.Build);
}
