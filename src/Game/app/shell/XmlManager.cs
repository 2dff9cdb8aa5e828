using Norva;
using System.Xml;
using Engine.Resources;

namespace Game.App;

/// <summary>
/// Reads the app's XML tables: resource "Xml/" + name, a root element "data" whose child elements are the
/// records, each read from its attributes.
/// </summary>
public static class XmlManager
{
    public const string FOLDER = "Xml/";

    /// <summary>
    /// Reads a table into a new map keyed by each element's "key" attribute, in document order. A missing or
    /// unreadable table, or one without a root "data", is logged and gives an empty map (false); an element
    /// without a key is skipped and a repeated key keeps the first record, each with a log line.
    /// </summary>
    public static bool ReadXmlToDic<T>(string tableName, out Dictionary<string, T> result) where T : IXmlReadableData, new()
    {
        result = new Dictionary<string, T>();
        var world = RunningWorld.Find();
        if (!TryLoadRecords(world, tableName, out var records)) return false;
        foreach (var element in records)
        {
            var key = element.GetAttribute("key");
            if (string.IsNullOrEmpty(key))
            {
                world?.Log.Error($"Xml '{tableName}': a record without a key is skipped");
                continue;
            }
            if (result.ContainsKey(key))
            {
                world?.Log.Error($"Xml '{tableName}': duplicate key '{key}'; the first record is kept");
                continue;
            }
            var record = new T();
            record.Initialize(element.Attributes);
            result.Add(key, record);
        }
        return true;
    }

    /// <summary>Reads a table into a new list in document order, without keys. Failures as <see cref="ReadXmlToDic{T}"/>.</summary>
    public static bool ReadXmlToList<T>(string tableName, out List<T> result) where T : IXmlReadableData, new()
    {
        result = new List<T>();
        if (!TryLoadRecords(RunningWorld.Find(), tableName, out var records)) return false;
        foreach (var element in records)
        {
            var record = new T();
            record.Initialize(element.Attributes);
            result.Add(record);
        }
        return true;
    }

    /// <summary>The record elements of a table, or false with a log line when it cannot be read.</summary>
    public static bool TryLoadRecords(World? world, string tableName, out List<XmlElement> records)
    {
        records = new List<XmlElement>();
        if (world == null) return false;
        var text = world.Resources.Load<TextAsset>(FOLDER + tableName);
        if (text == null)
        {
            world.Log.Error($"Xml table '{FOLDER}{tableName}' not found");
            return false;
        }
        var doc = new XmlDocument();
        try { doc.LoadXml(text.Text); }
        catch (XmlException ex)
        {
            world.Log.Error($"Xml table '{tableName}' is not readable: {ex.Message}");
            return false;
        }
        if (doc.DocumentElement is not { Name: "data" } root)
        {
            world.Log.Error($"Xml table '{tableName}' has no root \"data\" element");
            return false;
        }
        foreach (XmlNode node in root.ChildNodes)
            if (node is XmlElement element) records.Add(element);
        return true;
    }
}
