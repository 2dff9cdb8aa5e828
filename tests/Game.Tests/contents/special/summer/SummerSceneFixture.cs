using Game.Contents.Special.Summer;
using Game.Tests.Contents.Special.Common;

namespace Game.Tests.Contents.Special.SummerTopic;

static class SummerSceneFixture
{
    /// <summary>The summer scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false, Action<Engine.Core.World>? before = null) =>
        new(SummerScene.SCENE_NAME, SummerScene.Build, keepOpening, before);
}
