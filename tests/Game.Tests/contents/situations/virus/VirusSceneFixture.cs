using Game.Contents.Situations.Virus;
using Game.Tests.Contents.Situations.Common;

namespace Game.Tests.Contents.Situations.VirusTopic;

static class VirusSceneFixture
{
    /// <summary>The virus scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(VirusScene.SCENE_NAME, VirusScene.Build, keepOpening);
}
