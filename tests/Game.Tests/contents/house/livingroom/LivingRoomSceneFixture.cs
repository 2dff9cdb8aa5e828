using Game.Contents.House.Livingroom;

namespace Game.Tests.Contents.House.Livingroom;

/// <summary>The living-room scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class LivingRoomSceneFixture : ContentSceneFixture
{
    public LivingRoomSceneFixture() => Load<LivingRoomOpening>(LivingRoomScene.SCENE_NAME, LivingRoomScene.Build);
}
