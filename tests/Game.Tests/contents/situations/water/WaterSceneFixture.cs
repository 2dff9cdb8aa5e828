using Game.Contents.Situations.Water;
using Game.Tests.Contents.Situations.Common;

namespace Game.Tests.Contents.Situations.WaterTopic;

static class WaterSceneFixture
{
    /// <summary>The water scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(WaterScene.SCENE_NAME, WaterScene.Build, keepOpening);
}
