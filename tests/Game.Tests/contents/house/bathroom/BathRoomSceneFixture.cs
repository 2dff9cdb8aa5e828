using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.House.Bathroom;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Bathroom;

/// <summary>The bathroom scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class BathRoomSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();

    /// <param name="storedToy">When given, the toy counter stored before the scene is built.</param>
    public BathRoomSceneFixture(int? storedToy = null)
    {
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
        if (storedToy is { } n) World.Settings.SetInt(Game.App.PlayerPrefKeys.CLEAN_TOY_NUM, n);
        World.Scenes.Register(BathRoomScene.SCENE_NAME, BathRoomScene.Build);
        World.Scenes.LoadSceneImmediate(BathRoomScene.SCENE_NAME);
        Get<BathRoomOpening>().GameObject.SetActive(false);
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

    public void Dispose() => T.Dispose();
}
