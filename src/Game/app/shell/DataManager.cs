using Norva;

namespace Game.App;

/// <summary>The word table "Xml/words", read once per run on first use.</summary>
public static class DataManager
{
    public const string WORDS_TABLE = "words";

    sealed class Words
    {
        public Dictionary<string, WordData>? Configs;
    }

    /// <summary>Word key to word; read on first use (empty when the table cannot be read).</summary>
    public static Dictionary<string, WordData> wordConfigs
    {
        get
        {
            var w = WorldLocal<Words>.Value;
            if (w.Configs == null) XmlManager.ReadXmlToDic(WORDS_TABLE, out w.Configs);
            return w.Configs!;
        }
    }

    /// <summary>True when the table has the key.</summary>
    public static bool HasWord(string key) => !string.IsNullOrEmpty(key) && wordConfigs.ContainsKey(key);

    /// <summary>
    /// The word in a language ("\n" pairs become line breaks): English for <see cref="ELanguage.English"/>,
    /// Korean for <see cref="ELanguage.Korean"/>, the empty text for any other value. An unknown key is logged
    /// and gives the empty text.
    /// </summary>
    public static string GetWord(string key, ELanguage language)
    {
        if (string.IsNullOrEmpty(key) || !wordConfigs.TryGetValue(key, out var word))
        {
            World.Current?.Log.Error($"word key not found: '{key}'");
            return "";
        }
        var text = language switch
        {
            ELanguage.English => word.eng,
            ELanguage.Korean => word.kor,
            _ => "",
        };
        return text.Replace("\\n", "\n");
    }
}
