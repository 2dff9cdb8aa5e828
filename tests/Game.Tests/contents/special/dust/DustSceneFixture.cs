using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;

namespace Game.Tests.Contents.Special.DustTopic;

static class DustSceneFixture
{
    /// <summary>The fine-dust scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(DustScene.SCENE_NAME, DustScene.Build, keepOpening);
}
