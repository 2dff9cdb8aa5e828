namespace Game.App;

/// <summary>One word of the word table: its key, Korean and English text.</summary>
public sealed class WordData : IXmlReadableData
{
    public string key = "";
    public string kor = "";
    public string eng = "";

    public void Initialize(IReadOnlyDictionary<string, string> attributes)
    {
        key = attributes.GetValueOrDefault("key") ?? "";
        kor = attributes.GetValueOrDefault("korWord") ?? "";
        eng = attributes.GetValueOrDefault("engWord") ?? "";
    }
}
