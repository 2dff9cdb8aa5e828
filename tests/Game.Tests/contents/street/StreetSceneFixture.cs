using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Street;

/// <summary>A street scene loaded directly, with one chosen piece active instead of the opening.</summary>
sealed class StreetSceneFixture : ContentSceneFixture
{
    public StreetSceneFixture(string sceneName, Action<Scene> build, Type opening)
    {
        World.Scenes.Register(sceneName, build);
        World.Scenes.LoadSceneImmediate(sceneName);
        World.FindObjectsOfType<GameBase>(true).Single(p => p.GetType() == opening).GameObject.SetActive(false);
    }
}
