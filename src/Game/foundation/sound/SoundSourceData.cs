using Engine.Resources;

namespace Norva.Module.Sound;

/// <summary>
/// A sound table, loaded from "assets/Sound/&lt;name&gt;.json" (see <see cref="Load"/>): rows of
/// <c>{ "key", "soundType", "length", "clipDatas": [ { "kr", "en", "length" } ] }</c>, clips named by asset path.
/// Keys are meant to be unique within a table; when one is not, its first row is the one found.
/// </summary>
public sealed class SoundSourceData : DataAsset
{
    /// <summary>Asset folder of the tables.</summary>
    public const string Folder = "Sound";

    public List<SoundSource> soundSourceList = new();

    Dictionary<string, SoundSource>? _map;
    List<SoundSource>? _mapList;
    int _mapCount = -1;

    /// <summary>Registers and loads the table "Sound/<paramref name="name"/>" of a world (null when no such data).</summary>
    public static SoundSourceData? Load(World world, string name)
    {
        var path = Folder + "/" + name;
        world.Resources.RegisterDataAsset<SoundSourceData>(path);
        return world.Resources.Load<SoundSourceData>(path);
    }

    /// <summary>A fresh map from key to row, built in list order (the first row of a repeated key is kept).</summary>
    public Dictionary<string, SoundSource> GetSoundSourcesDic()
    {
        var map = new Dictionary<string, SoundSource>(soundSourceList.Count, StringComparer.Ordinal);
        foreach (var row in soundSourceList)
            if (row != null && row.key != null) map.TryAdd(row.key, row);
        return map;
    }

    /// <summary>The row of <paramref name="key"/>, or null. The key map is kept and rebuilt when the list changes.</summary>
    public SoundSource? Find(string? key)
    {
        if (key == null) return null;
        // Tables do not change while the game runs, but tools refill them through Add/Clear or a new list.
        if (_map == null || !ReferenceEquals(_mapList, soundSourceList) || _mapCount != soundSourceList.Count)
        {
            _map = GetSoundSourcesDic();
            _mapList = soundSourceList;
            _mapCount = soundSourceList.Count;
        }
        return _map.GetValueOrDefault(key);
    }

    public void Add(SoundSource row) { soundSourceList.Add(row); _map = null; }

    public void Clear() { soundSourceList.Clear(); _map = null; }
}
