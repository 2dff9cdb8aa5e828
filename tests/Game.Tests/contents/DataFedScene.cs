using Engine.Scenes;

namespace Game.Tests.Contents;

/// <summary>A content scene built alone in a world whose data file at a path reads a given text instead of the
/// shipped one, so that a test can feed values no default has and see whether the games take them.</summary>
sealed class DataFedScene : IDisposable
{
    public readonly GameTestWorld T = new();

    public DataFedScene(string path, string json, string sceneName, Action<Scene> build)
    {
        T.World.Resources.RegisterText(path, json);
        T.World.Scenes.Register(sceneName, build);
        T.World.Scenes.LoadSceneImmediate(sceneName);
    }

    public TPiece Piece<TPiece>() where TPiece : GameBase => T.World.FindObjectsOfType<TPiece>(true).Single();

    public void Dispose() => T.Dispose();
}
