using Game.Contents.Situations.Summer;
using Game.Tests.Contents.Situations.Common;

namespace Game.Tests.Contents.Situations.SummerTopic;

static class SummerSceneFixture
{
    /// <summary>The summer scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(SummerScene.SCENE_NAME, SummerScene.Build, keepOpening);
}
