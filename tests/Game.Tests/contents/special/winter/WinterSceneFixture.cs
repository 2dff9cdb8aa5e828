using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.Common;

namespace Game.Tests.Contents.Special.WinterTopic;

static class WinterSceneFixture
{
    /// <summary>The winter scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false, Action<Engine.Core.World>? before = null) =>
        new(WinterScene.SCENE_NAME, WinterScene.Build, keepOpening, before);
}
