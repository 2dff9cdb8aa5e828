using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

/// <summary>A special topic's scene loaded directly, optionally with one chosen piece active instead of the opening.</summary>
sealed class SituationSceneFixture : ContentSceneFixture
{
    SituationSceneFixture(GameTestWorld t, List<string> errors) : base(t, errors) { }

    /// <summary>The gestures and waits of a fixture over a world that runs a scene already (a playthrough's).</summary>
    public static SituationSceneFixture Attach(GameTestWorld t, List<string> errors) => new(t, errors);

    /// <param name="before">Runs before the scene is built (to give its assets other stored values).</param>
    public SituationSceneFixture(string sceneName, Action<Scene> build, bool keepOpening = false, Action<World>? before = null)
    {
        before?.Invoke(World);
        World.Scenes.Register(sceneName, build);
        World.Scenes.LoadSceneImmediate(sceneName);
        if (!keepOpening)
            foreach (var piece in World.FindObjectsOfType<GameBase>(true))
                if (piece.GameObject.ActiveSelf) piece.GameObject.SetActive(false);
    }

    /// <summary>Where a child touches a friend: the middle of its body.</summary>
    public static Vector2 Body(NorvaObject character) => At(character) + new Vector2(0, 0.85f * character.Transform.LossyScale.Y);
}
