using Game.Contents.Situations.Winter;
using Game.Tests.Contents.Situations.Common;

namespace Game.Tests.Contents.Situations.WinterTopic;

static class WinterSceneFixture
{
    /// <summary>The winter scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(WinterScene.SCENE_NAME, WinterScene.Build, keepOpening);
}
