using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Park.Playground;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

/// <summary>The playground scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class PlayGroundSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();

    public PlayGroundSceneFixture()
    {
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
        World.Scenes.Register(PlayGroundScene.SCENE_NAME, PlayGroundScene.Build);
        World.Scenes.LoadSceneImmediate(PlayGroundScene.SCENE_NAME);
        Get<PlayGroundOpening>().GameObject.SetActive(false);
    }

    public World World => T.World;

    /// <summary>The error lines other than the missing-sound lines a silenced table causes.</summary>
    public IEnumerable<string> Faults => Errors.Where(e => !e.EndsWith(":: not exist key"));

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

    /// <summary>Makes every clip of the topic's table unplayable: each narration the games wait for has length 0.</summary>
    public static void Silence(GameBase piece) => piece.soundController!.gameSoundData!.Clear();

    public void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

    public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

    public static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
    public static Vector2 At(Component c) => At(c.GameObject);

    /// <summary>Where a child touches a friend standing with its feet at the object: the middle of its body.</summary>
    public static Vector2 Body(Component feet) => At(feet) + new Vector2(0, 0.9f);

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
