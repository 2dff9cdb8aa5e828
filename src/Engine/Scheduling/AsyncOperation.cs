namespace Engine.Scheduling;

/// <summary>
/// Work that completes over several frames (scene load, web request, pack request). A routine that yields it
/// resumes in the first frame after <see cref="IsDone"/> became true.
/// </summary>
public abstract class AsyncOperation
{
    Action<AsyncOperation>? _completed;

    public abstract bool IsDone { get; }
    public virtual float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised once when done; a handler added after completion is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (IsDone) value(this); else _completed += value; }
        remove => _completed -= value;
    }

    protected void RaiseCompleted()
    {
        var c = _completed;
        _completed = null;
        c?.Invoke(this);
    }
}

/// <summary>An operation finished by its owner: progress is set, then <see cref="Complete"/> or <see cref="Fail"/>.</summary>
public class ManualAsyncOperation : AsyncOperation
{
    bool _done;
    float _progress;

    public override bool IsDone => _done;
    public override float Progress => _done ? 1f : _progress;
    public bool Failed { get; private set; }
    public string? Error { get; private set; }

    public void SetProgress(float p) => _progress = Math.Clamp(p, 0f, 1f);

    public void Complete()
    {
        if (_done) return;
        _done = true;
        RaiseCompleted();
    }

    public void Fail(string error)
    {
        if (_done) return;
        Failed = true;
        Error = error;
        _done = true;
        RaiseCompleted();
    }
}
