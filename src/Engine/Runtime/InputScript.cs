using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Runtime;

/// <summary>
/// Timed input events read from a small text file, fed into a world as a person's input would be.
/// <code>
/// # a comment; blank lines are ignored
/// origin top-left          # or bottom-left; top-left is the default
/// 0.5 down 640 360         # seconds since start, then the event, then design pixels (1280 x 720)
/// 0.6 move 700 360
/// 0.7 up 700 360
/// 0.8 cancel
/// 1.0 key-down Escape      # key names as in Engine.Input.Key
/// 1.1 key-up Escape
/// </code>
/// Positions are scaled from the design size to the screen's size. Times and positions are finite numbers;
/// lines must not go back in time.
/// </summary>
public sealed class InputScript
{
    public readonly record struct Entry(double Time, InputEventKind Kind, Vector2 DesignPosition, Key Key);

    readonly List<Entry> _entries;
    int _next;

    InputScript(List<Entry> entries, bool bottomLeft)
    {
        _entries = entries;
        BottomLeftOrigin = bottomLeft;
    }

    public IReadOnlyList<Entry> Entries => _entries;
    public bool BottomLeftOrigin { get; }
    public bool Finished => _next >= _entries.Count;

    /// <summary>Parses a script; a bad line throws <see cref="FormatException"/> naming its line number.</summary>
    public static InputScript Parse(string text)
    {
        var entries = new List<Entry>();
        var bottomLeft = false;
        var lineNo = 0;
        var last = 0.0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNo++;
            var hash = rawLine.IndexOf('#');
            var line = (hash >= 0 ? rawLine[..hash] : rawLine).Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts[0] == "origin" && parts.Length == 2)
            {
                bottomLeft = parts[1] switch
                {
                    "top-left" => false,
                    "bottom-left" => true,
                    _ => throw new FormatException($"line {lineNo}: origin must be top-left or bottom-left"),
                };
                continue;
            }
            // Not-a-number compares false with everything, so it would pass the checks below and hold back every
            // later line: only finite times are times.
            if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
                throw new FormatException($"line {lineNo}: expected a time in seconds, got '{parts[0]}'");
            if (time < last) throw new FormatException($"line {lineNo}: time goes back from {last} to {time}");
            last = time;
            if (parts.Length < 2) throw new FormatException($"line {lineNo}: missing event");
            switch (parts[1])
            {
                case "down" or "move" or "up":
                    if (parts.Length != 4
                        || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                        || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                        || !float.IsFinite(x) || !float.IsFinite(y))
                        throw new FormatException($"line {lineNo}: expected '{parts[1]} X Y'");
                    var kind = parts[1] == "down" ? InputEventKind.PointerDown : parts[1] == "up" ? InputEventKind.PointerUp : InputEventKind.PointerMove;
                    entries.Add(new Entry(time, kind, new Vector2(x, y), default));
                    break;
                case "cancel":
                    entries.Add(new Entry(time, InputEventKind.PointerCancel, default, default));
                    break;
                case "key-down" or "key-up":
                    if (parts.Length != 3 || !Enum.TryParse<Key>(parts[2], true, out var key))
                        throw new FormatException($"line {lineNo}: expected '{parts[1]} KEY' with a key of {string.Join(", ", Enum.GetNames<Key>())}");
                    entries.Add(new Entry(time, parts[1] == "key-down" ? InputEventKind.KeyDown : InputEventKind.KeyUp, default, key));
                    break;
                default:
                    throw new FormatException($"line {lineNo}: unknown event '{parts[1]}'");
            }
        }
        return new InputScript(entries, bottomLeft);
    }

    /// <summary>Screen pixels (bottom-left origin) of a design point for a screen of the given size.</summary>
    public Vector2 ToScreen(Vector2 design, int screenWidth, int screenHeight)
    {
        var y = BottomLeftOrigin ? design.Y : Screen.DesignHeight - design.Y;
        return new Vector2(design.X * screenWidth / Screen.DesignWidth, y * screenHeight / Screen.DesignHeight);
    }

    /// <summary>
    /// Queues the events due by <paramref name="elapsedSeconds"/> that were not queued yet, up to and including
    /// the first press, release, cancel or key event: what follows it waits for the next call, so a slow frame
    /// never merges a later move into the frame of a press (the game sees each step of the script).
    /// </summary>
    public void Feed(World world, double elapsedSeconds)
    {
        while (_next < _entries.Count && _entries[_next].Time <= elapsedSeconds + 1e-9)
        {
            var e = _entries[_next++];
            var pos = e.Kind is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp
                ? ToScreen(e.DesignPosition, world.Screen.Width, world.Screen.Height)
                : world.Input.PointerPosition;
            world.Input.Enqueue(new InputEvent(e.Kind, pos, e.Key));
            if (e.Kind != InputEventKind.PointerMove) break;
        }
    }
}
