using System.Text.Json;

namespace Game.Contents.Mart;

/// <summary>The mart assets read their tuning sheet only to check it: the values in play stay the stored ones.</summary>
public static class MartSheet
{
    /// <summary>Parses the sheet's JSON text and keeps nothing; a text that is not JSON is logged.</summary>
    public static void Read(string json)
    {
        try
        {
            using var _ = JsonDocument.Parse(json ?? "");
        }
        catch (JsonException ex)
        {
            World.Current?.Log.Warning("sheet is not JSON: " + ex.Message);
        }
    }
}
