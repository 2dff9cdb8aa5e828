/*
 * Parses the command line into one options object and holds the limits its values must keep. Parse
 * walks the arguments once, pulling values through a local function that moves the shared index,
 * and throws at the first bad one, so a caller gets a fully checked object or none. Rules that
 * join two options are tested after the walk. TimedScreenshot stands apart: it only derives the
 * numbered file names for periodic screenshots.
 */
using System.Globalization;

namespace Desktop;

/// <summary>The program's command line. Unknown options and bad values throw <see cref="FormatException"/>.</summary>
public sealed class ProgramOptions
{
    public const string Usage = """
        Usage: Desktop [options]
          --lang ko|en            interface language (default: the system's)
          --scene NAME            start at this scene (development)
          --headless              no window: draw into the recording backend
          --frames N              stop after N frames
          --seconds S             stop after S seconds
          --screenshot FILE       save the last frame as PNG (needs a window; works under a virtual display)
          --screenshot-every S    with --screenshot, also save a frame every S seconds as FILE-001.png, FILE-002.png...
          --cleared               play as if every game had been cleared once, so each shows SKIP (development;
                                  the flags are stored like a real clear)
          --input FILE            play timed pointer and key events from FILE (see Engine.Runtime.InputScript)
          --dump FILE             write the live scene tree as JSON after the last frame
          --record-audio FILE     write what the game played, mixed, as a WAV file at the end (works without
                                  a sound device, in a window or headless)
          --window WxH            window size in pixels at start (default 1280x720; the design area is letterboxed in)
          --font FILE             font file for text (else $GAME_FONT, else the game's own in assets/Fonts)
          --check-screenshot FILE check a screenshot is not blank (with --scene RenderSample: its known pixels)
          --stats                 print per-frame timings (update, draw, present) and allocations at the end;
                                  the window runs unthrottled
          --list-scenes           print the registered scenes and exit
        """;

    /// <summary>
    /// Null when --lang is absent; LanguageName is then null too.
    /// </summary>
    public string? Language { get; set; }
    /// <summary>
    /// Kept as typed: Parse does not check that such a scene exists.
    /// </summary>
    public string? Scene { get; set; }
    public bool Headless { get; set; }
    /// <summary>
    /// Null when no frame limit was given, which differs from any number Parse accepts, as those
    /// start at 1.
    /// </summary>
    public int? Frames { get; set; }
    public double? Seconds { get; set; }
    public string? Screenshot { get; set; }
    public double? ScreenshotEvery { get; set; }
    public bool Cleared { get; set; }
    public string? InputFile { get; set; }
    public string? DumpFile { get; set; }
    public string? RecordAudioFile { get; set; }
    public string? FontFile { get; set; }
    public string? CheckScreenshot { get; set; }
    public bool ListScenes { get; set; }
    public bool Stats { get; set; }
    /// <summary>
    /// Both sides start at the engine's design size and are replaced only as a pair.
    /// </summary>
    public int WindowWidth { get; set; } = Engine.Rendering.Screen.DesignWidth;
    public int WindowHeight { get; set; } = Engine.Rendering.Screen.DesignHeight;
    public bool Help { get; set; }

    /// <summary>The language name the engine uses ("Korean", "English") for a --lang value.</summary>
    public string? LanguageName => Language switch { "ko" => "Korean", "en" => "English", _ => null };

    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var o = new ProgramOptions();
        // A repeated option overwrites its earlier value, so the last one wins.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Moves the loop's own index, so the value is not read again as an option. It must be
            // called once per option: a second call would take the next argument too. With
            // "--scene" as the last argument there is nothing to take and it throws.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{a} needs a value");
            switch (a)
            {
                case "--lang":
                    o.Language = Value();
                    // The match is exact, so "KO" or "en-US" is refused and LanguageName has a
                    // name for each value that gets through.
                    if (o.Language is not ("ko" or "en")) throw new FormatException("--lang must be ko or en");
                    break;
                case "--scene": o.Scene = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--frames":
                    // NumberStyles.None takes digits only, so "-5", "+5" and "1,000" fail to
                    // parse. The range check, up to 5,184,000, comes before the cast and keeps it
                    // lossless.
                    o.Frames = long.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= MaxFrames
                        ? (int)n : throw new FormatException($"--frames must be a whole number from 1 to {MaxFrames}");
                    break;
                // Duration gets the option's name for its message. "0.5" passes, while "0", "NaN"
                // and "86401" throw, since NaN fails the comparison with 0 as well.
                case "--seconds": o.Seconds = Duration(a, Value()); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--screenshot-every": o.ScreenshotEvery = Duration(a, Value()); break;
                case "--cleared": o.Cleared = true; break;
                case "--input": o.InputFile = Value(); break;
                case "--dump": o.DumpFile = Value(); break;
                case "--record-audio": o.RecordAudioFile = Value(); break;
                case "--font": o.FontFile = Value(); break;
                case "--check-screenshot": o.CheckScreenshot = Value(); break;
                case "--list-scenes": o.ListScenes = true; break;
                case "--stats": o.Stats = true; break;
                case "--window":
                {
                    // "800x600" gives two parts; "800", "800x600x2" and "800X600" do not and are
                    // refused. Each side is checked alone, so 8192x90 is allowed.
                    var parts = Value().Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                        || w is < 160 or > MaxWindowSide || h is < 90 or > MaxWindowSide)
                        throw new FormatException($"--window must be WIDTHxHEIGHT, from 160x90 to {MaxWindowSide}x{MaxWindowSide}");
                    // Reached only when both sides passed.
                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                }
                // Only noted here: parsing goes on, so an unknown option after --help still
                // throws.
                case "--help" or "-h": o.Help = true; break;
                // Names are matched whole, so "--scene=Name" ends here; a value has to be an
                // argument of its own.
                default: throw new FormatException($"unknown option '{a}'");
            }
        }
        // Tested after the loop so that the two options may come in either order.
        if (o.ScreenshotEvery != null && o.Screenshot == null) throw new FormatException("--screenshot-every needs --screenshot");
        return o;
    }

    /// <summary>The longest run asked for in seconds (a day); "Infinity" or 1e309 would be a headless run without end.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    /// <summary>The most frames asked for: a day at 60 frames a second.</summary>
    public const int MaxFrames = 24 * 60 * 60 * 60;

    /// <summary>The widest and tallest window asked for; the window system gives up on much larger ones.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>A number of seconds above 0 and at most <see cref="MaxSeconds"/> (never NaN or infinite).</summary>
    static double Duration(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s is > 0 and <= MaxSeconds
            ? s : throw new FormatException($"{option} must be a number of seconds above 0 and at most {MaxSeconds}");

    /// <summary>The file of the <paramref name="index"/>th timed screenshot: "a.png" gives "a-001.png".</summary>
    public static string TimedScreenshot(string file, int index)
    {
        // The extension includes its dot, or is empty when there is none.
        var ext = Path.GetExtension(file);
        // Index 7 turns "a.png" into "a-007.png" and "shot" into "shot-007.png". Three digits are
        // a minimum: index 1000 gives "a-1000.png".
        return file[..^ext.Length] + "-" + index.ToString("000", CultureInfo.InvariantCulture) + (ext.Length > 0 ? ext : ".png");
    }
}
