using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.House.Entrance;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.House.Entrance;

/// <summary>The entrance scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class EntranceSceneFixture : IDisposable
{
    public readonly GameTestWorld T = new();
    public readonly List<string> Errors = new();
    /// <summary>Keys of the sounds started, in order, each with its channel ("NARRATION narr_door_op").</summary>
    public readonly List<string> Played = new();

    public EntranceSceneFixture(Game.App.ELanguage? language = null)
    {
        // Labels are made with the scene, in the language of that moment.
        if (language is { } l) Game.App.GameManager.Language = l;
        World.Log.Written += r =>
        {
            if (r.Level == LogLevel.Error) Errors.Add(r.Message);
            // "SoundManager create : [NARRATION] 0 : narr_door_op"
            const string created = "SoundManager create : [";
            if (r.Message.StartsWith(created, StringComparison.Ordinal))
            {
                var channel = r.Message.Substring(created.Length, r.Message.IndexOf(']') - created.Length);
                Played.Add(channel + " " + r.Message.Substring(r.Message.LastIndexOf(" : ", StringComparison.Ordinal) + 3));
            }
        };
        World.Scenes.Register(EntranceScene.SCENE_NAME, EntranceScene.Build);
        World.Scenes.LoadSceneImmediate(EntranceScene.SCENE_NAME);
        Get<EntranceOpening>().GameObject.SetActive(false);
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

    public bool PlayedKey(string key) => Played.Any(p => p.EndsWith(" " + key, StringComparison.Ordinal));

    /// <summary>Presses at <paramref name="centre"/> + radius at <paramref name="fromDegrees"/> (counter-clockwise from
    /// the right) and moves the finger round the centre by <paramref name="degrees"/> (negative = clockwise) in steps
    /// of at most <paramref name="stepDegrees"/>, then lets go unless <paramref name="release"/> is false.</summary>
    public void Circle(Vector2 centre, float radius, float fromDegrees, float degrees, bool release = true, float stepDegrees = 15f)
    {
        Vector2 P(float a) => centre + radius * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / stepDegrees - 0.001f));
        T.Runner.PointerMove(P(fromDegrees));
        T.Runner.PointerDown(P(fromDegrees));
        T.Runner.Frame();
        for (var i = 1; i <= steps; i++)
        {
            T.Runner.PointerMove(P(fromDegrees + degrees * i / steps));
            T.Runner.Frame();
        }
        if (!release) return;
        T.Runner.PointerUp(P(fromDegrees + degrees));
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

    public void Dispose() => T.Dispose();
}
