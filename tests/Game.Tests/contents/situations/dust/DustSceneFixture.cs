using Game.Contents.Situations.Dust;
using Game.Tests.Contents.Situations.Common;

namespace Game.Tests.Contents.Situations.DustTopic;

static class DustSceneFixture
{
    /// <summary>The fine-dust scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(DustScene.SCENE_NAME, DustScene.Build, keepOpening);
}
