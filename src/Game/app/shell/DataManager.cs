using Norva;

namespace Game.App;

/// <summary>The word table "Xml/words", read once per run on first use (the game reads it at its first scene
/// load, behind the loading cover).</summary>
public static class DataManager
{
    public const string WORDS_TABLE = "words";

    sealed class Words
    {
        public Dictionary<string, WordData>? Configs;
        // A word as stored to the word as shown ("\n" pairs as line breaks), made at load so a lookup makes nothing.
        public readonly Dictionary<string, string> Shown = new(StringComparer.Ordinal);
        // Keys (and empty words, by language) already told about: a text refreshed often tells once.
        public readonly HashSet<(string key, ELanguage? language)> Told = new();
    }

    static Words Table
    {
        get
        {
            var w = WorldLocal<Words>.Value;
            if (w.Configs != null) return w;
            XmlManager.ReadXmlToDic(WORDS_TABLE, out w.Configs);
            foreach (var word in w.Configs.Values)
            {
                Shown(w, word.kor);
                Shown(w, word.eng);
            }
            return w;
        }
    }

    static string Shown(Words w, string stored)
    {
        if (!w.Shown.TryGetValue(stored, out var shown)) w.Shown[stored] = shown = stored.Replace("\\n", "\n");
        return shown;
    }

    /// <summary>Reads the table now unless it was read.</summary>
    public static void Preload() => _ = Table;

    /// <summary>Word key to word; read on first use (empty when the table cannot be read).</summary>
    public static Dictionary<string, WordData> wordConfigs
    {
        get => Table.Configs!;
    }

    /// <summary>True when the table has the key.</summary>
    public static bool HasWord(string key) => !string.IsNullOrEmpty(key) && wordConfigs.ContainsKey(key);

    /// <summary>
    /// The word in a language ("\n" pairs become line breaks): English for <see cref="ELanguage.English"/>,
    /// Korean for <see cref="ELanguage.Korean"/>, the empty text for any other value. An unknown key is logged
    /// once a run and gives the empty text. A word left empty in the language asked for (a button or subtitle
    /// would show nothing) is warned about once, naming its key, and the other language's word stands in.
    /// </summary>
    public static string GetWord(string key, ELanguage language)
    {
        var table = Table;
        if (string.IsNullOrEmpty(key) || !table.Configs!.TryGetValue(key, out var word))
        {
            if (table.Told.Add((key ?? "", null))) RunningWorld.Find()?.Log.Error($"word key not found: '{key}'");
            return "";
        }
        var (text, other) = language switch
        {
            ELanguage.English => (word.eng, word.kor),
            ELanguage.Korean => (word.kor, word.eng),
            _ => ("", ""),
        };
        if (text.Length == 0 && language is ELanguage.English or ELanguage.Korean)
        {
            if (table.Told.Add((key, language)))
                RunningWorld.Find()?.Log.Warning(other.Length > 0
                    ? $"word '{key}' has no {language} text in {XmlManager.FOLDER}{WORDS_TABLE}; its other language's text is shown"
                    : $"word '{key}' has no text in {XmlManager.FOLDER}{WORDS_TABLE}; nothing is shown");
            text = other;
        }
        return Shown(table, text);
    }
}
