using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Park.Playground;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

/// <summary>The playground scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class PlayGroundSceneFixture : ContentSceneFixture
{
    public PlayGroundSceneFixture()
    {
        World.Scenes.Register(PlayGroundScene.SCENE_NAME, PlayGroundScene.Build);
        World.Scenes.LoadSceneImmediate(PlayGroundScene.SCENE_NAME);
        Get<PlayGroundOpening>().GameObject.SetActive(false);
    }

    /// <summary>The error lines other than the missing-sound lines a silenced table causes.</summary>
    public IEnumerable<string> Faults => Errors.Where(e => !e.EndsWith(":: not exist key"));

    /// <summary>Makes every clip of the topic's table unplayable: each narration the games wait for has length 0.</summary>
    public static void Silence(GameBase piece) => piece.soundController!.gameSoundData!.Clear();

    /// <summary>Where a child touches a friend standing with its feet at the object: the middle of its body.</summary>
    public static Vector2 Body(Component feet) => At(feet) + new Vector2(0, 0.9f);
}
