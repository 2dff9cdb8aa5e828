using System.Numerics;
using Game.Contents.Park.Bicycle;
using Norva;

namespace Game.Tests.Contents.Park.Bicycle;

/// <summary>The bicycle scene and where a child puts the finger in its games.</summary>
static class BicycleSceneFixture
{
    public static ParkSceneFixture Open(bool keepOpening = false) => new(BicycleScene.SCENE_NAME, BicycleScene.Build, keepOpening);

    /// <summary>The middle of a sticker's own drop area on Halvo (the first one of its part).</summary>
    public static Vector2 DropPlace(Bicycle1_1 piece, Bicycle1_1_Sticker sticker) =>
        ParkSceneFixture.At(piece.stickerInfos.Single(i => i.name == sticker.Name).stickCheckColliders[0]);

    public static bool OnBar(Bicycle1_1_Sticker s) => ParkSceneFixture.Touchable(s.Input) && s.GameObject.ActiveSelf;
}
