using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.House.Kitchen;

namespace Game.Tests.Contents.House.Kitchen;

/// <summary>The kitchen scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class KitchenSceneFixture : ContentSceneFixture
{
    public readonly List<string> Warnings = new();

    public KitchenSceneFixture(Action<World>? beforeLoad = null)
    {
        World.Log.Written += r => { if (r.Level == LogLevel.Warning) Warnings.Add(r.Message); };
        beforeLoad?.Invoke(World);
        Load<KitchenOpening>(KitchenScene.SCENE_NAME, KitchenScene.Build);
    }
}
