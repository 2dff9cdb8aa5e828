using System.Xml;

namespace Game.App;

/// <summary>One category entry of an XML table: its texts, picture and target scene.</summary>
public sealed class GameCategoryData : IXmlReadableData
{
    public string main = "";
    public string sub = "";
    public string img = "";
    public EScene scene;

    /// <summary>False when the "scene" attribute named no identifier (logged); <see cref="scene"/> is then left as it was.</summary>
    public bool HasScene { get; private set; }

    public void Initialize(XmlAttributeCollection attributes)
    {
        main = attributes["main"]?.Value ?? "";
        sub = attributes["sub"]?.Value ?? "";
        img = attributes["img"]?.Value ?? "";
        HasScene = ESceneExtensions.TryParseScene(attributes["scene"]?.Value, out var parsed);
        if (HasScene) scene = parsed;
    }
}
