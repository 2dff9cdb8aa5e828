using Game.Contents.Special.Virus;
using Game.Tests.Contents.Special.Common;

namespace Game.Tests.Contents.Special.VirusTopic;

static class VirusSceneFixture
{
    /// <summary>The virus scene loaded directly, every piece inactive until a test starts one.</summary>
    public static SituationSceneFixture Open(bool keepOpening = false) => new(VirusScene.SCENE_NAME, VirusScene.Build, keepOpening);
}
