using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.Common;

namespace Game.Tests.Contents.Special.WaterTopic;

static class WaterSceneFixture
{
    /// <summary>The water scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(WaterScene.SCENE_NAME, WaterScene.Build, keepOpening);
}
