using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.House.Kitchen;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Kitchen;

/// <summary>The kitchen scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class KitchenSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();
    public readonly List<string> Warnings = new();

    public KitchenSceneFixture(Action<World>? beforeLoad = null)
    {
        World.Log.Written += r =>
        {
            if (r.Level == LogLevel.Error) Errors.Add(r.Message);
            if (r.Level == LogLevel.Warning) Warnings.Add(r.Message);
        };
        beforeLoad?.Invoke(World);
        World.Scenes.Register(KitchenScene.SCENE_NAME, KitchenScene.Build);
        World.Scenes.LoadSceneImmediate(KitchenScene.SCENE_NAME);
        Get<KitchenOpening>().GameObject.SetActive(false);
    }

    public World World => T.World;

    public TPiece Get<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

    /// <summary>Activates the piece (after <paramref name="setUp"/> has changed its scene data).</summary>
    public TPiece Start<TPiece>(Action<TPiece>? setUp = null) where TPiece : GameBase
    {
        var piece = Get<TPiece>();
        setUp?.Invoke(piece);
        piece.GameObject.SetActive(true);
        T.Runner.Frame();
        return piece;
    }

    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

    public static Vector2 At(Component c) => At(c.GameObject);
    public static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    public static bool Touchable(UserInput? input) => input.IsAlive() && input!.Interatable && input.GameObject.ActiveInHierarchy;

    public bool Active<TPiece>() where TPiece : GameBase => Get<TPiece>().GameObject.ActiveSelf;

    public void Tap(Vector2 world)
    {
        T.Runner.Tap(world);
        T.Runner.Frame();
    }

    public void Dispose() => T.Dispose();
}
