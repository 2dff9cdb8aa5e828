using Engine.Resources;

namespace Game.App;

/// <summary>
/// Base of the app's data assets (the common one and one per topic). The values in play are those stored with
/// the asset: the loader fills the asset's public fields from its JSON file by exact name, so a stored field is
/// public and named as in the file, and code reads it through its read-only accessor. Nothing writes an asset at
/// run time except where a topic says so; instances stay loaded for the whole run.
/// </summary>
public abstract class ScriptableObjectBase : DataAsset
{
    /// <summary>Fills the asset from a sheet's JSON text (the developer's sheet tool); nothing in the base.</summary>
    public virtual void Init(string json) { }

    /// <summary>Saves the asset in the authoring tool; the app itself never saves an asset.</summary>
    public void SaveOnlyEditor() { }

    /// <summary>Loads (and keeps) the asset of type <typeparamref name="T"/> stored at <paramref name="path"/>.</summary>
    public static T? Load<T>(World world, string path) where T : ScriptableObjectBase, new()
    {
        world.Resources.RegisterDataAsset<T>(path);
        return world.Resources.Load<T>(path);
    }
}
