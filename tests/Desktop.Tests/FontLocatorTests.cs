/*
 * Checks how a font file named in the configuration is judged before use. Each test writes a small
 * file into its own temporary folder, asks FontLocator for candidates, then looks at both the list
 * and the warnings in the log. xUnit builds a new instance for each case, so neither the folder
 * nor the log is shared.
 */
using Desktop;
using Engine.Diagnostics;

namespace Desktop.Tests;

public sealed class FontLocatorTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "font-locator-" + Guid.NewGuid().ToString("N"));
    readonly Log _log = new() { WriteToConsole = false };

    public FontLocatorTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>The smallest file with a font's table directory: one table that lies inside the file.</summary>
    static byte[] FontShaped(byte[] version)
    {
        // Header, one table record and 8 bytes of table: 36 in all. Offset 28 plus length 8 ends
        // exactly at the end of the file.
        var bytes = new byte[12 + 16 + 8];
        version.CopyTo(bytes, 0);
        bytes[5] = 1; // one table
        "cmap"u8.CopyTo(bytes.AsSpan(12));
        bytes[12 + 11] = 28; // offset
        bytes[12 + 15] = 8; // length
        return bytes;
    }

    public static TheoryData<string, byte[]> BrokenFonts()
    {
        // Cutting at 20 bytes keeps the header, which promises one table, but ends inside that
        // table's 16-byte record.
        var truncated = FontShaped([0, 1, 0, 0]);
        return new()
        {
            { "empty.ttf", [] },
            { "text.ttf", "not a font at all, just words"u8.ToArray() },
            { "cut.otf", truncated[..20] },
            { "zip.ttf", [0x50, 0x4B, 0x03, 0x04, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void A_broken_configured_font_is_passed_over_with_a_warning(string name, byte[] content)
    {
        var file = Path.Combine(_dir, name);
        File.WriteAllBytes(file, content);

        var candidates = FontLocator.Candidates(file, _log);

        Assert.DoesNotContain(Path.GetFullPath(file), candidates);
        // Find may still return another font, so only the broken file is ruled out.
        Assert.NotEqual(Path.GetFullPath(file), FontLocator.Find(file, _log));
        Assert.Contains(_log.Records, r => r.Level == LogLevel.Warning && r.Message.Contains(file));
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0 })]
    [InlineData(new byte[] { (byte)'O', (byte)'T', (byte)'T', (byte)'O' })]
    public void A_font_shaped_configured_file_comes_first(byte[] version)
    {
        var file = Path.Combine(_dir, "mine.ttf");
        File.WriteAllBytes(file, FontShaped(version));

        // Being first matters, since other fonts may follow it in the list.
        Assert.Equal(Path.GetFullPath(file), FontLocator.Candidates(file, _log)[0]);
        Assert.DoesNotContain(_log.Records, r => r.Level == LogLevel.Warning);
    }
}
