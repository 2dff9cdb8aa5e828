using System.Numerics;
using Game.Contents.House.Entrance;

namespace Game.Tests.Contents.House.Entrance;

/// <summary>The entrance scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class EntranceSceneFixture : ContentSceneFixture
{
    /// <summary>Keys of the sounds started, in order, each with its channel ("NARRATION narr_door_op").</summary>
    public readonly List<string> Played = new();

    public EntranceSceneFixture(Game.App.ELanguage? language = null)
    {
        // Labels are made with the scene, in the language of that moment.
        if (language is { } l) Game.App.GameManager.Language = l;
        World.Log.Written += r =>
        {
            // "SoundManager create : [NARRATION] 0 : narr_door_op"
            const string created = "SoundManager create : [";
            if (r.Message.StartsWith(created, StringComparison.Ordinal))
            {
                var channel = r.Message.Substring(created.Length, r.Message.IndexOf(']') - created.Length);
                Played.Add(channel + " " + r.Message.Substring(r.Message.LastIndexOf(" : ", StringComparison.Ordinal) + 3));
            }
        };
        Load<EntranceOpening>(EntranceScene.SCENE_NAME, EntranceScene.Build);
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
}
