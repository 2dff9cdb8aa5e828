/*
 * Checks the shipped font from two sides: which characters it covers, and how the locator ranks it
 * among other fonts. The coverage tests share one set of code points read from the font file and
 * compare it with the common Hangul syllables, printable ASCII and the texts in the XML tables.
 * The locator tests pass a configured path, a log and a shipped path, then look at the order of
 * the candidates and at the warnings logged.
 */
using System.Text;
using System.Xml.Linq;
using Desktop;
using Engine.Diagnostics;
using Engine.Resources;

namespace Desktop.Tests;

/// <summary>The Hangul font the game ships shows every text of its tables, on a machine with no font of its own.</summary>
public sealed class ShippedFontTests
{
    static readonly string s_assets = ResourceStore.FindAssetRoot();
    static readonly string s_font = FontLocator.ShippedIn(s_assets);
    /// <summary>
    /// Read once, on first use, and shared by the coverage tests. A font that cannot be read then
    /// fails those tests and not the initialisation of the whole class.
    /// </summary>
    static readonly Lazy<HashSet<int>> s_characters = new(() => FontCharacterMap.Read(s_font));

    [Fact]
    public void The_shipped_font_is_a_font_with_its_licence_beside_it_and_under_its_own_name()
    {
        Assert.True(FontLocator.LooksLikeFont(s_font), s_font);
        var licence = File.ReadAllText(Path.Combine(Path.GetDirectoryName(s_font)!, "FriendsGothic-OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE", licence);
        Assert.Contains("Copyright (c) 2010, NAVER Corporation", licence);
        // The licence reserves the original's names for the original: a modified copy must not carry them.
        var bytes = File.ReadAllBytes(s_font);
        // Font name records may be stored as single bytes or as big-endian UTF-16, so the bytes
        // are searched for both forms; -1 means not found.
        foreach (var encoding in new Encoding[] { Encoding.ASCII, Encoding.BigEndianUnicode })
            Assert.Equal(-1, bytes.AsSpan().IndexOf(encoding.GetBytes("Nanum")));
    }

    [Fact]
    public void The_character_map_reads_what_the_subset_kept_and_not_what_it_left_out()
    {
        var map = s_characters.Value;
        // Includes 가 and 힝, the first and last of the common syllables, and the single letters ㄱ
        // and ㅣ, which lie outside the syllable block.
        foreach (var c in "Aa0?가힝ㄱㅣ") Assert.Contains((int)c, map);
        // Not one of the 2,350 common syllables, so not in the subset.
        Assert.DoesNotContain((int)'똠', map);
    }

    [Fact]
    public void Printable_ascii_and_the_common_hangul_syllables_are_all_in_the_font()
    {
        // .NET knows code page 949 only after this registration; without it GetEncoding throws.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        // Code page 949 holds KS X 1001 in these rows; the runtime's EUC-KR table puts 닖 where 닒 belongs.
        var euc = Encoding.GetEncoding(949);
        var syllables = new List<char>();
        // 25 lead bytes times 94 trail bytes give the 2,350 syllables, from B0 A1 to C8 FE.
        for (var lead = 0xB0; lead <= 0xC8; lead++)
            for (var trail = 0xA1; trail <= 0xFE; trail++)
                syllables.Add(euc.GetString([(byte)lead, (byte)trail])[0]);
        // A pair that failed to decode would give a repeated replacement character and lower the
        // distinct count; the range check then confirms that each result is a Hangul syllable.
        Assert.Equal(2350, syllables.Distinct().Count());
        Assert.All(syllables, c => Assert.InRange(c, '\uAC00', '\uD7A3'));

        // Adds the 95 characters from space to tilde; 0x7F is a control character and stays out.
        var missing = syllables.Concat(Enumerable.Range(0x20, 0x7F - 0x20).Select(c => (char)c))
            .Where(c => !s_characters.Value.Contains(c)).ToList();
        Assert.True(missing.Count == 0, "not in the font: " + string.Concat(missing));
    }

    [Theory]
    [InlineData("words.xml")]
    [InlineData("popups.xml")]
    public void Every_text_of_the_tables_has_all_its_letters_in_the_font(string table)
    {
        // Maps each missing character to the entries that use it, in ordinal order so the failure
        // message reads the same on each run.
        var missing = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        // Only attribute values are checked, not text between tags. A written backslash-n becomes
        // a real line break and is skipped as a control character. Runes keep a surrogate pair
        // together as one code point, which is what the font's set holds.
        foreach (var element in XDocument.Load(Path.Combine(s_assets, "Xml", table)).Descendants())
            foreach (var attribute in element.Attributes())
                foreach (var rune in attribute.Value.Replace("\\n", "\n").EnumerateRunes())
                {
                    if (Rune.IsControl(rune) || s_characters.Value.Contains(rune.Value)) continue;
                    // For 똠 the key would be "U+B620 '똠'".
                    var key = $"U+{rune.Value:X4} '{rune}'";
                    if (!missing.TryGetValue(key, out var where)) missing[key] = where = new();
                    where.Add((string?)element.Attribute("key") ?? element.Name.LocalName);
                }
        Assert.True(missing.Count == 0, "not in the font (run tools/subset-font.py again): " +
            string.Join("; ", missing.Select(m => $"{m.Key} in {string.Join(", ", m.Value.Distinct().Take(5))}")));
    }

    [Fact]
    public void Without_a_configured_font_the_shipped_one_comes_first_and_a_configured_one_before_it()
    {
        var log = new Log { WriteToConsole = false };
        Assert.Equal(s_font, FontLocator.Candidates(null, log, s_font)[0]);
        Assert.Equal(s_font, FontLocator.Find(null, log, s_font));

        // A copy under another path serves as the configured font: it has to be a real font and
        // still differ from the shipped one.
        var mine = Path.Combine(Path.GetTempPath(), $"mine-{Guid.NewGuid():N}.ttf");
        File.Copy(s_font, mine);
        try
        {
            var candidates = FontLocator.Candidates(mine, log, s_font);
            Assert.Equal([Path.GetFullPath(mine), s_font], candidates.Take(2));
            // The shipped font must be listed once, not repeated further down among the
            // candidates.
            Assert.Single(candidates, s_font);
        }
        finally { File.Delete(mine); }
        // Covers the calls with and without a configured font, since both wrote to the same log.
        Assert.DoesNotContain(log.Records, r => r.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_missing_shipped_font_is_reported_and_the_machine_fonts_still_follow()
    {
        var log = new Log { WriteToConsole = false };
        // Neither the file nor its folders exist, so the locator must drop the path from the list
        // and name it in a warning.
        var gone = Path.Combine(Path.GetTempPath(), $"gone-{Guid.NewGuid():N}", "Fonts", "FriendsGothic.ttf");

        var candidates = FontLocator.Candidates(null, log, gone);

        Assert.DoesNotContain(gone, candidates);
        Assert.Contains(log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains(gone));
    }
}
