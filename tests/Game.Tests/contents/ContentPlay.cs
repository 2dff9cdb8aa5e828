using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Framework;
using Game.Tests.App.Shell;
using Norva;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// The whole app as it boots, driven as a child drives it: presses on the lobby's and the hubs' buttons, touches
/// and drags at world positions, waits in game time. Errors written to the log and the scenes that loaded are
/// recorded for the test to check.
/// </summary>
public sealed class ContentPlay : IDisposable
{
    public readonly GameTestWorld T;
    /// <summary>The names of the scenes loaded since the last <see cref="Open"/>, in order.</summary>
    public readonly List<string> Loaded = new();
    public readonly List<string> Errors = new();

    /// <summary>Boots the app and opens <paramref name="first"/> (the house hub unless said otherwise), with art,
    /// sound and data from <paramref name="assetRoot"/> (the repository's assets unless said otherwise); with a
    /// <paramref name="seed"/>, the world's random draws are the same on every run.</summary>
    public ContentPlay(EScene first = EScene.MainHouse, string? assetRoot = null, int? seed = null)
    {
        T = new GameTestWorld(assetRoot: assetRoot);
        if (seed is { } s) World.Random.InitState(s);
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
        // The whole app as it boots; a topic not built yet is still its stand-in pack.
        GameBoot.Register(World);
        World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        Open(first);
    }

    public World World => T.World;
    public float Now => World.Time.Time;
    public string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>Shows <paramref name="scene"/> at once (as a start or a second visit) and forgets the loads so far.</summary>
    public void Open(EScene scene)
    {
        World.Scenes.LoadSceneImmediate(scene.ToString());
        T.Runner.Frame();
        Loaded.Clear();
    }

    /// <summary>Presses and releases the button of the lobby or of the open hub that leads to <paramref name="scene"/>.</summary>
    public void Launch(EScene scene)
    {
        var button = World.FindObjectsOfType<LobbyButton>().SingleOrDefault(b => b.GameObject.Name == scene.ToString());
        Assert.True(button != null, $"{ActiveScene} has no button for {scene}");
        ShellTestKit.Press(T, button!.GameObject);
        ShellTestKit.Release(T, button.GameObject);
    }

    public TPiece Piece<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

    public bool Active<TPiece>() where TPiece : GameBase =>
        World.FindObjectsOfType<TPiece>(true).SingleOrDefault() is { } p && p.GameObject.ActiveSelf;

    public void Until(Func<bool> condition, float seconds = 30f, string what = "condition") =>
        Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

    /// <summary>Waits until <paramref name="scene"/> is the active scene.</summary>
    public void UntilScene(EScene scene, float seconds, string what) => Until(() => ActiveScene == scene.ToString(), seconds, what);

    public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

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

    /// <summary>A press and release at <paramref name="fromCentre"/> design pixels from the screen centre.</summary>
    public void PressScreen(Vector2 fromCentre)
    {
        var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre;
        T.Runner.PointerMoveScreen(p);
        T.Runner.PointerDownScreen(p);
        T.Runner.Frame();
        T.Runner.PointerUpScreen(p);
        T.Runner.Frame();
    }

    /// <summary>
    /// On a visit after the pieces were cleared: waits for each piece of <paramref name="pieces"/> in turn, checks
    /// that it offers its skip button and presses it. Returns the names of the pieces skipped.
    /// </summary>
    public List<string> SkipThrough(IEnumerable<Type> pieces)
    {
        var skipped = new List<string>();
        foreach (var type in pieces)
        {
            GameBase? piece = null;
            Until(() => (piece = World.FindObjectsOfType<GameBase>(true).SingleOrDefault(p => p.GetType() == type && p.GameObject.ActiveSelf)) != null,
                30f, type.Name);
            T.Runner.Frame();
            Assert.True(piece!.skipButton!.GameObject.ActiveSelf, $"{type.Name} shows its skip button");
            PressScreen(ContentArt.SkipButtonPosition);
            Assert.False(piece.skipButton.GameObject.ActiveSelf);
            skipped.Add(type.Name);
        }
        return skipped;
    }

    public void Dispose() => T.Dispose();

    public static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
    public static Vector2 At(Component c) => At(c.GameObject);
    public static bool Touchable(UserInput? input) => input.IsAlive() && input!.Interatable && input.GameObject.ActiveInHierarchy;

    /// <summary>A piece never cleared offers no skip button (on a visit played as cleared, see
    /// <see cref="PlayAsCleared"/>, every piece offers one by design and this checks nothing).</summary>
    public static void NoSkipYet(GameBase piece)
    {
        if (ClearedVisits.TryGetValue(piece.World, out _)) return;
        Assert.False(piece.skipButton!.GameObject.ActiveSelf, $"{piece.Name} shows a skip button");
    }

    static readonly ConditionalWeakTable<World, object> ClearedVisits = new();

    /// <summary>From now on, every content scene that loads starts with all its skippable pieces cleared before,
    /// so each offers its skip button; the playthrough routines then play it as a second visit.</summary>
    public void PlayAsCleared()
    {
        ClearedVisits.AddOrUpdate(World, this);
        World.Scenes.SceneLoaded += _ =>
        {
            foreach (var piece in World.FindObjectsOfType<GameBase>(true))
                if (piece.skipButton.IsAlive()) piece.SaveClear();
        };
    }
}
