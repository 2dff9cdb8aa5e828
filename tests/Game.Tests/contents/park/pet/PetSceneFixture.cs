using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Park.Pet;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

/// <summary>The pet scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class PetSceneFixture : ContentSceneFixture
{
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
}
