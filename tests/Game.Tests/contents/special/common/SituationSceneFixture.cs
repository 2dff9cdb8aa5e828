using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

/// <summary>A special topic's scene loaded directly, optionally with one chosen piece active instead of the opening.</summary>
sealed class SituationSceneFixture : IDisposable
{
    public readonly GameTestWorld T;
    public readonly List<string> Errors;
    readonly bool _owned = true;

    SituationSceneFixture(GameTestWorld t, List<string> errors)
    {
        T = t;
        Errors = errors;
        _owned = false;
    }

    /// <summary>The gestures and waits of a fixture over a world that runs a scene already (a playthrough's).</summary>
    public static SituationSceneFixture Attach(GameTestWorld t, List<string> errors) => new(t, errors);

    public SituationSceneFixture(string sceneName, Action<Scene> build, bool keepOpening = false)
    {
        T = new GameTestWorld();
        Errors = new List<string>();
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
        World.Scenes.Register(sceneName, build);
        World.Scenes.LoadSceneImmediate(sceneName);
        if (!keepOpening)
            foreach (var piece in World.FindObjectsOfType<GameBase>(true))
                if (piece.GameObject.ActiveSelf) piece.GameObject.SetActive(false);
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

    public bool Active<TPiece>() where TPiece : GameBase => Get<TPiece>().GameObject.ActiveSelf;

    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

    public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

    public static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
    public static Vector2 At(Component c) => At(c.GameObject);

    /// <summary>Where a child touches a friend: the middle of its body.</summary>
    public static Vector2 Body(NorvaObject character) => At(character) + new Vector2(0, 0.85f * character.Transform.LossyScale.Y);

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

    public void Dispose()
    {
        if (_owned) T.Dispose();
    }
}
