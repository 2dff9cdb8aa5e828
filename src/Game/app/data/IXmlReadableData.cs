using System.Xml;

namespace Game.App;

/// <summary>A record of an XML table, filled from the attributes of its element. Records have a parameterless constructor.</summary>
public interface IXmlReadableData
{
    /// <summary>Fills the record; attribute names are case-sensitive, a missing attribute reads as empty text.</summary>
    void Initialize(XmlAttributeCollection attributes);
}
