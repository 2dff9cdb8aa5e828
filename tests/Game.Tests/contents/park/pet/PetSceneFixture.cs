using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Park.Pet;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

/// <summary>The pet scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class PetSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();
    /// <summary>Keys of the sounds started, in order, each with its channel ("NARRATION narr_animal_op").</summary>
    public readonly List<string> Played = new();
    /// <summary>Every log line, in order.</summary>
    public readonly List<string> Lines = new();

    public PetSceneFixture(Game.App.ELanguage? language = null, bool keepOpening = false)
    {
        // Labels are made with the scene, in the language of that moment.
        if (language is { } l) Game.App.GameManager.Language = l;
        World.Log.Written += r =>
        {
            Lines.Add(r.Message);
            if (r.Level == LogLevel.Error) Errors.Add(r.Message);
            // "SoundManager create : [NARRATION] 0 : narr_animal_op"
            const string created = "SoundManager create : [";
            if (r.Message.StartsWith(created, StringComparison.Ordinal))
            {
                var channel = r.Message.Substring(created.Length, r.Message.IndexOf(']') - created.Length);
                Played.Add(channel + " " + r.Message.Substring(r.Message.LastIndexOf(" : ", StringComparison.Ordinal) + 3));
            }
        };
        World.Scenes.Register(PetScene.SCENE_NAME, PetScene.Build);
        World.Scenes.LoadSceneImmediate(PetScene.SCENE_NAME);
        if (!keepOpening) Get<PetOpening>().GameObject.SetActive(false);
    }

    public World World => T.World;
    public float Now => World.Time.Time;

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

    public void Wait(float seconds) => T.Runner.RunSeconds(seconds);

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
