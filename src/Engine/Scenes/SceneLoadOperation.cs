using Engine.Scheduling;

namespace Engine.Scenes;

/// <summary>
/// A scene being loaded. Progress reaches 0.9 when it is ready; with <see cref="AllowSceneActivation"/> false
/// it holds there (and holds every later load behind it) until the flag is set, then it activates at the end of
/// a frame and is done.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    bool _done;

    internal SceneLoadOperation(string sceneName, int framesToReady)
    {
        SceneName = sceneName;
        FramesLeft = framesToReady;
        if (framesToReady <= 0) ProgressValue = 0.9f;
    }

    public string SceneName { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool Failed { get; internal set; }

    internal int FramesLeft;
    internal float ProgressValue;

    public override bool IsDone => _done;
    public override float Progress => _done ? 1f : ProgressValue;

    internal void Finish()
    {
        _done = true;
        RaiseCompleted();
    }
}
