namespace Game.App;

/// <summary>A record of an XML table, filled from the attributes of its element. Implementers have a parameterless constructor.</summary>
public interface IXmlReadableData
{
    /// <summary>Fills the record; <paramref name="attributes"/> maps attribute name (case-sensitive) to its value.</summary>
    void Initialize(IReadOnlyDictionary<string, string> attributes);
}
