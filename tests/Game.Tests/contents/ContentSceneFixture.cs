using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// A content scene loaded directly, without the app around it, with one chosen piece active instead of the
/// opening. A topic's fixture sets up what its scene reads first, then calls <see cref="Load{TOpening}"/>.
/// Errors written to the log are recorded.
/// </summary>
abstract class ContentSceneFixture : IDisposable
{
    public readonly GameTestWorld T;
    public readonly List<string> Errors;
    readonly bool _ownsWorld;

    protected ContentSceneFixture()
    {
        T = new GameTestWorld();
        Errors = new List<string>();
        _ownsWorld = true;
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
    }

    /// <summary>A fixture over a world that runs a scene already (a playthrough's): it records nothing of its own
    /// and leaves the world to its owner.</summary>
    protected ContentSceneFixture(GameTestWorld world, List<string> errors)
    {
        T = world;
        Errors = errors;
    }

    /// <summary>Builds the scene <paramref name="sceneName"/> and puts its opening away.</summary>
    protected void Load<TOpening>(string sceneName, Action<Scene> build) where TOpening : GameBase
    {
        World.Scenes.Register(sceneName, build);
        World.Scenes.LoadSceneImmediate(sceneName);
        Get<TOpening>().GameObject.SetActive(false);
    }

    public World World => T.World;
    public float Now => World.Time.Time;

    public TPiece Get<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

    public bool Active<TPiece>() where TPiece : GameBase => Get<TPiece>().GameObject.ActiveSelf;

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

    public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

    public static Vector2 At(Component c) => ContentPlay.At(c);
    public static Vector2 At(GameObject go) => ContentPlay.At(go);
    public static bool Touchable(UserInput? input) => ContentPlay.Touchable(input);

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

    /// <summary>Presses and releases the interface at design pixels from the screen centre.</summary>
    public void PressScreen(Vector2 fromCentre)
    {
        var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre;
        T.Runner.PointerMoveScreen(p);
        T.Runner.PointerDownScreen(p);
        T.Runner.Frame();
        T.Runner.PointerUpScreen(p);
        T.Runner.Frame();
    }

    public void Dispose()
    {
        if (_ownsWorld) T.Dispose();
    }
}
