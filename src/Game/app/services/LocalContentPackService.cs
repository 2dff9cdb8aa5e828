using Engine.Runtime;

namespace Game.App;

/// <summary>
/// Desktop stand-in for the store's delivery: packs are registered in code by name and handed out after a few
/// frames, with progress, as a download would be. A name with no registration fails like a failed download.
/// </summary>
public sealed class LocalContentPackService : IContentPackService, IWorldSystem
{
    readonly World _world;
    readonly Dictionary<string, Func<ContentPack>> _packs = new(StringComparer.Ordinal);
    readonly List<(ContentPackRequest Request, int FramesLeft)> _pending = new();

    public LocalContentPackService(World world) => _world = world;

    /// <summary>The service of a world, added on first use.</summary>
    public static LocalContentPackService Of(World world) => world.GetOrAddSystem(w => new LocalContentPackService(w));

    public int Order => 0;

    /// <summary>Frames a request takes (at least 1: a request never ends inside the call).</summary>
    public int FramesToRetrieve { get; set; } = 2;

    /// <summary>Registers how a pack is made; each retrieval makes a fresh pack. A later registration replaces it.</summary>
    public void Register(string name, Func<ContentPack> make) => _packs[name] = make;

    /// <summary>Registers a pack by its scenes: <paramref name="fill"/> adds them to a new pack named <paramref name="name"/>.</summary>
    public void Register(string name, Action<ContentPack> fill) => _packs[name] = () =>
    {
        var pack = new ContentPack(name);
        fill(pack);
        return pack;
    };

    public bool Has(string name) => _packs.ContainsKey(name);

    /// <summary>The names of the registered packs, in registration order.</summary>
    public IReadOnlyCollection<string> Names => _packs.Keys;

    /// <summary>Makes the pack at once, without registering its scenes; null (logged) when it is not registered
    /// or cannot be made.</summary>
    public ContentPack? Make(string name)
    {
        if (!_packs.TryGetValue(name, out var make))
        {
            _world.Log.Error($"pack '{name}' is not available");
            return null;
        }
        try { return make(); }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, $"making pack '{name}'");
            return null;
        }
    }

    public ContentPackRequest Request(string name)
    {
        var request = new ContentPackRequest(name);
        _pending.Add((request, Math.Max(1, FramesToRetrieve)));
        return request;
    }

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame || _pending.Count == 0) return;
        var total = Math.Max(1, FramesToRetrieve);
        // Completion callbacks may ask for another pack: work on a copy.
        var due = new List<ContentPackRequest>();
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var (request, left) = _pending[i];
            left--;
            if (left <= 0) { _pending.RemoveAt(i); due.Insert(0, request); }
            else { _pending[i] = (request, left); request.SetProgress(1f - (float)left / total); }
        }
        foreach (var request in due) Finish(request);
    }

    void Finish(ContentPackRequest request)
    {
        if (!_packs.TryGetValue(request.Name, out var make))
        {
            request.Fail($"pack '{request.Name}' is not available");
            return;
        }
        ContentPack pack;
        try { pack = make(); }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, $"making pack '{request.Name}'");
            request.Fail($"pack '{request.Name}' could not be opened");
            return;
        }
        pack.RegisterScenes(_world);
        request.Complete(pack);
    }
}
