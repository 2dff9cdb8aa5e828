using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Street;

/// <summary>A street scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class StreetSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();

    public StreetSceneFixture(string sceneName, Action<Scene> build, Type opening)
    {
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
        World.Scenes.Register(sceneName, build);
        World.Scenes.LoadSceneImmediate(sceneName);
        World.FindObjectsOfType<GameBase>(true).Single(p => p.GetType() == opening).GameObject.SetActive(false);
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

    public void Tap(Vector2 world)
    {
        T.Runner.Tap(world);
        T.Runner.Frame();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        T.Runner.Drag(from, to, steps);
        T.Runner.Frame();
    }

    public void Dispose() => T.Dispose();
}
