using System.Xml;

namespace Game.App;

/// <summary>One word of the word table: its key, Korean and English text.</summary>
public sealed class WordData : IXmlReadableData
{
    public string key = "";
    public string kor = "";
    public string eng = "";

    public void Initialize(XmlAttributeCollection attributes)
    {
        key = attributes["key"]?.Value ?? "";
        kor = attributes["korWord"]?.Value ?? "";
        eng = attributes["engWord"]?.Value ?? "";
    }
}
