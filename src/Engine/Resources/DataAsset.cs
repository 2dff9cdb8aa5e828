namespace Engine.Resources;

/// <summary>
/// A data asset: a plain object whose public fields are filled from JSON by exact name. Loaded once and kept
/// for the whole run, so values set on it by one scene are seen by the next.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; internal set; } = "";

    /// <summary>Called once after the JSON has been applied (or found missing), with the log of the world
    /// loading it: the place to check the values.</summary>
    protected internal virtual void OnLoaded(Engine.Diagnostics.Log log) { }
}
