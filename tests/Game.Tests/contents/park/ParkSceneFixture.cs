using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park;

/// <summary>A park scene loaded directly (with the game's scenes registered, so endings can leave), with one
/// chosen piece active instead of the opening.</summary>
sealed class ParkSceneFixture : ContentSceneFixture
{
    public readonly List<string> Warnings = new();
    public readonly List<string> Loaded = new();

    public ParkSceneFixture(string sceneName, Action<Scene> build, bool keepOpening = false)
    {
        World.Log.Written += r => { if (r.Level == LogLevel.Warning) Warnings.Add(r.Message); };
        GameBoot.Register(World);
        World.Scenes.Register(sceneName, build);
        World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        World.Scenes.LoadSceneImmediate(sceneName);
        Loaded.Clear();
        if (!keepOpening)
            foreach (var piece in World.FindObjectsOfType<GameBase>()) piece.GameObject.SetActive(false);
    }

    /// <summary>No clip of the topic's table plays: every narration the pieces wait for has length 0.</summary>
    public void Mute(GameBase piece) => piece.soundController!.gameSoundData!.Clear();

    /// <summary>Where a child touches a character: the middle of its body.</summary>
    public static Vector2 Body(NorvaObject character) => At(character) + new Vector2(0, 0.85f);

    public void Press(Vector2 world)
    {
        T.Runner.PointerMove(world);
        T.Runner.PointerDown(world);
        T.Runner.Frame();
    }

    public void MoveTo(Vector2 world)
    {
        T.Runner.PointerMove(world);
        T.Runner.Frame();
    }

    public void Release(Vector2 world)
    {
        T.Runner.PointerUp(world);
        T.Runner.Frame();
    }

    /// <summary>No error line was logged.</summary>
    public void NoErrors() => Assert.True(Errors.Count == 0, "errors logged: " + string.Join(" | ", Errors));

    /// <summary>No error line was logged but the sound module's about the keys muted away.</summary>
    public void NoErrorsButMutedKeys() => Assert.True(Errors.All(e => e.EndsWith(":: not exist key")), "errors logged: " + string.Join(" | ", Errors));
}
