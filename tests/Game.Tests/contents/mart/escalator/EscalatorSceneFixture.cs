using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Mart.Escalator;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.Mart.Escalator;

/// <summary>The escalator scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class EscalatorSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();

    public EscalatorSceneFixture()
    {
        World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
        World.Scenes.Register(EscalatorScene.SCENE_NAME, EscalatorScene.Build);
        World.Scenes.LoadSceneImmediate(EscalatorScene.SCENE_NAME);
        Get<EscalatorOpening>().GameObject.SetActive(false);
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

    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public void Tap(Vector2 world)
    {
        T.Runner.Tap(world);
        T.Runner.Frame();
    }

    /// <summary>A press and release at design pixels from the screen centre (interface buttons).</summary>
    public void PressScreen(Vector2 fromCentre)
    {
        var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre * (World.Screen.Height / 720f);
        T.Runner.PointerMoveScreen(p);
        T.Runner.PointerDownScreen(p);
        T.Runner.Frame();
        T.Runner.PointerUpScreen(p);
        T.Runner.Frame();
    }

    /// <summary>Keys of the sounds now playing on a channel.</summary>
    public List<string> Playing(EAudioType channel) =>
        SoundManager.Instance.GetSounds(channel).Where(s => s.IsAlive()).Select(s => s.sourceData.key!).ToList();

    /// <summary>Takes rows out of the scene's game sound table, as if their clips were missing.</summary>
    public void RemoveSounds(Func<string, bool> which)
    {
        var table = Get<EscalatorOpening>().soundController!.gameSoundData!;
        // The table's key map is rebuilt when its row count changes.
        table.soundSourceList.RemoveAll(r => which(r.key));
    }

    public void Dispose() => T.Dispose();
}
