using Game.Contents.Street.Car;

namespace Game.Tests.Contents.Street.Car;

static class CarSceneFixture
{
    /// <summary>The car scene loaded directly, its opening switched off.</summary>
    public static StreetSceneFixture Open() => new(CarScene.SCENE_NAME, CarScene.Build, typeof(CarOpening));
}
