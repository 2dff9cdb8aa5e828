namespace Game.App;

/// <summary>
/// The store's on-demand asset delivery: hands out a content's pack by name. A request reports progress and
/// ends with the pack or an error; it never throws.
/// </summary>
public interface IContentPackService
{
    ContentPackRequest Request(string name);
}

/// <summary>A pack request in flight. Done with <see cref="Pack"/> set, or with <see cref="Error"/> set.</summary>
public sealed class ContentPackRequest : AsyncOperation
{
    bool _done;
    float _progress;

    public ContentPackRequest(string name) => Name = name;

    public string Name { get; }
    public ContentPack? Pack { get; private set; }
    public string? Error { get; private set; }
    public bool Failed => Error != null;

    public override bool IsDone => _done;
    public override float Progress => _done ? 1f : _progress;

    public void SetProgress(float p)
    {
        if (!_done) _progress = Math.Clamp(p, 0f, 1f);
    }

    public void Complete(ContentPack pack)
    {
        if (_done) return;
        Pack = pack;
        _done = true;
        RaiseCompleted();
    }

    public void Fail(string error)
    {
        if (_done) return;
        Error = string.IsNullOrEmpty(error) ? "request failed" : error;
        _done = true;
        RaiseCompleted();
    }
}
