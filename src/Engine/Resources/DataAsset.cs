namespace Engine.Resources;

/// <summary>
/// A data asset: a plain object whose public fields are filled from JSON by exact name. Loaded once and kept
/// for the whole run, so values set on it by one scene are seen by the next.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; internal set; } = "";

    /// <summary>Called after the JSON has been applied.</summary>
    protected internal virtual void OnLoaded() { }
}
