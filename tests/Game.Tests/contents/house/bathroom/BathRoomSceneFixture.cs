using Game.Contents.House.Bathroom;

namespace Game.Tests.Contents.House.Bathroom;

/// <summary>The bathroom scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class BathRoomSceneFixture : ContentSceneFixture
{
    /// <param name="storedToy">When given, the toy counter stored before the scene is built.</param>
    public BathRoomSceneFixture(int? storedToy = null)
    {
        if (storedToy is { } n) World.Settings.SetInt(Game.App.PlayerPrefKeys.CLEAN_TOY_NUM, n);
        Load<BathRoomOpening>(BathRoomScene.SCENE_NAME, BathRoomScene.Build);
    }
}
