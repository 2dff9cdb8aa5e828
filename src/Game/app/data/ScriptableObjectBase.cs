using Norva;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Resources;

namespace Game.App;

/// <summary>
/// Base of the app's data assets (the common one and one per topic). The values in play are those stored with
/// the asset: the loader fills the asset's public fields from its JSON file by exact name, so a stored field is
/// public and named as in the file, and code reads it through its read-only accessor. Nothing writes an asset at
/// run time except where a topic says so; instances stay loaded for the whole run.
/// <para>The field initialisers are the shipped values: a missing or unreadable file plays on them. Once filled
/// (and after a sheet read in a running game) <see cref="CheckRanges"/> puts each value outside the range its
/// README states back to its shipped value, one warning each.</para>
/// </summary>
public abstract class ScriptableObjectBase : DataAsset
{
    /// <summary>Reads a sheet's JSON text (the developer's sheet tool). By default the text is only checked to be
    /// JSON and dropped: the values in play stay the stored ones.</summary>
    public virtual void Init(string json)
    {
        try { using var _ = JsonDocument.Parse(json ?? ""); }
        catch (JsonException e) { RunningWorld.Find()?.Log.Warning($"{GetType().Name}: the sheet text is not JSON: {e.Message}"); }
        AfterSheet();
    }

    /// <summary>Checks the values just read from a sheet in a running game and saves the asset in the authoring
    /// tool. Without a world (the developer's sheet command) the sheet's values stay as they are, to be written to
    /// the file and checked when the game loads it.</summary>
    protected void AfterSheet()
    {
        if (RunningWorld.Find() is { } world) CheckRanges(new DataRanges(GetType().Name, world.Log));
        SaveOnlyEditor();
    }

    protected override void OnLoaded(Log log) => CheckRanges(new DataRanges(GetType().Name, log));

    /// <summary>Gives each value a game depends on its range (the README beside the data states them).</summary>
    protected virtual void CheckRanges(DataRanges r) { }

    /// <summary>Saves the asset in the authoring tool; the app itself never saves an asset.</summary>
    public void SaveOnlyEditor() { }

    /// <summary>Loads (and keeps) the asset of type <typeparamref name="T"/> stored at <paramref name="path"/>.</summary>
    public static T? Load<T>(World world, string path) where T : ScriptableObjectBase, new()
    {
        world.Resources.RegisterDataAsset<T>(path);
        return world.Resources.Load<T>(path);
    }
}
