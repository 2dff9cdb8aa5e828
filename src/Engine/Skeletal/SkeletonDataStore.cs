using Engine.Core;
using Engine.Resources;
using Engine.Runtime;

namespace Engine.Skeletal;

/// <summary>
/// Loads and caches the skeleton data of one world from "&lt;asset root&gt;/skeletons/&lt;name&gt;.json" (or text
/// registered under "skeletons/&lt;name&gt;"). A name without data gives the generic puppet and one warning; the
/// answer is never null. Data is shared by every skeleton of that name and never changes once loaded.
/// </summary>
public sealed class SkeletonDataStore : IWorldSystem
{
    public const string Folder = "skeletons";

    readonly World _world;
    readonly Dictionary<string, SkeletonData> _cache = new(StringComparer.Ordinal);
    readonly Dictionary<string, AttachmentParser> _attachmentTypes = new(StringComparer.Ordinal);

    public SkeletonDataStore(World world) { _world = world; }

    /// <summary>The store of a world, made on first use.</summary>
    public static SkeletonDataStore Of(World world) => world.GetOrAddSystem(w => new SkeletonDataStore(w));

    int IWorldSystem.Order => 0;
    void IWorldSystem.OnPhase(FramePhase phase) { }

    /// <summary>The data of a skeleton by name (see the class contract).</summary>
    public SkeletonData Get(string name)
    {
        name ??= "";
        if (_cache.TryGetValue(name, out var data)) return data;
        data = Load(name);
        _cache[name] = data;
        return data;
    }

    /// <summary>Whether data exists for the name (loaded, registered or on disk), without warnings.</summary>
    public bool Exists(string name) =>
        (_cache.TryGetValue(name, out var d) && !d.IsPlaceholder) || _world.Resources.Load<TextAsset>(Folder + "/" + name) != null;

    /// <summary>Puts data made in code under its name (tests, generated props); replaces cached data of that name.</summary>
    public void Register(SkeletonData data) => _cache[data.Name] = data;

    /// <summary>
    /// Lets attachments of another "type" be read from data files (drawn art); the puppet's shapes need nothing.
    /// Registering after data was loaded affects only data loaded later.
    /// </summary>
    public void RegisterAttachmentType(string type, AttachmentParser parser) => _attachmentTypes[type] = parser;

    SkeletonData Load(string name)
    {
        var text = string.IsNullOrEmpty(name) ? null : _world.Resources.Load<TextAsset>(Folder + "/" + name);
        if (text == null)
        {
            _world.Log.Warning($"Skeleton data '{name}' not found; drawing a generic puppet");
            return GenericPuppet.Create(name);
        }
        return SkeletonJson.Read(name, text.Text, _world.Log, _attachmentTypes) ?? GenericPuppet.Create(name);
    }
}
