using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// What the game asks of the application around it: quitting, opening web pages, the system
/// language, the build kind; and what the backend tells it: focus and pause changes.
/// The desktop program plugs in the real browser (<see cref="UrlOpener"/>) and forwards window
/// events through <see cref="RaiseFocus"/> and <see cref="RaisePause"/>.
/// An exception thrown by an event handler is logged and the remaining handlers still run.
/// </summary>
public sealed class ApplicationServices
{
    private readonly Log _log;
    private readonly List<string> _openedUrls = new();

    public ApplicationServices(Log log)
    {
        _log = log;
        SystemLanguage = LanguageName(CultureInfo.CurrentUICulture);
    }

    /// <summary>Set by the first <see cref="Quit"/>, before <see cref="Quitting"/> is raised.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Set by <see cref="Quit"/> after <see cref="Quitting"/> handlers ran; the frame loop
    /// ends when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, by the first <see cref="Quit"/>.</summary>
    public event Action? Quitting;

    /// <summary>Raised by <see cref="RaiseFocus"/> when focus actually changes; true = gained.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised by <see cref="RaisePause"/> when the pause state actually changes; true = paused.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Opens an allowed URL (see <see cref="OpenUrl"/>) and returns whether it worked.
    /// Null: the URL is only logged ("open url: ...") and counts as opened.</summary>
    public Func<string, bool>? UrlOpener { get; set; }

    /// <summary>The URLs that were opened successfully, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>English name of the user's interface language ("Korean", "English", ...),
    /// "Unknown" when the system does not say. Settable so tests and options can override it.</summary>
    public string SystemLanguage { get; set; }

    /// <summary>True in debug builds of the engine unless set otherwise.</summary>
    public bool IsDebugBuild { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    public string Platform { get; set; } = "Desktop";

    /// <summary>True until a backend reports losing focus.</summary>
    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Asks the application to end. Only the first call has an effect: sets
    /// <see cref="IsQuitting"/>, raises <see cref="Quitting"/>, then sets <see cref="QuitRequested"/>.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        var handlers = Quitting;
        if (handlers != null)
            foreach (var handler in handlers.GetInvocationList())
            {
                try { ((Action)handler)(); }
                catch (Exception ex) { _log.Exception(ex, "quitting handler"); }
            }
        QuitRequested = true;
    }

    /// <summary>
    /// Opens <paramref name="url"/> in the browser when it is an absolute http or https address
    /// with a host and no blanks or control characters anywhere. Anything else (other schemes such
    /// as javascript: or file:, relative or empty text) is refused with a warning and false.
    /// Returns what <see cref="UrlOpener"/> returned; an opener that throws (no browser to hand the address to)
    /// is one warning line and gives false.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsAllowedUrl(url))
        {
            _log.Warning($"refused to open url: \"{Printable(url)}\"");
            return false;
        }

        bool opened;
        if (UrlOpener == null)
        {
            _log.Info("open url: " + url);
            opened = true;
        }
        else
        {
            try { opened = UrlOpener(url); }
            catch (Exception ex)
            {
                // A missing browser is the machine's state, not a fault of the game: no stack trace.
                _log.Warning($"could not open url {url}: {ex.Message}");
                opened = false;
            }
        }
        if (opened)
            _openedUrls.Add(url);
        return opened;
    }

    /// <summary>Backends call this when the window gains (true) or loses (false) focus.
    /// Repeats of the current state are ignored, so handlers see only real changes.</summary>
    public void RaiseFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus) return;
        HasFocus = hasFocus;
        Raise(FocusChanged, hasFocus, "focus handler");
    }

    /// <summary>Backends call this when the application is paused (true) or resumed (false).
    /// Repeats of the current state are ignored, so a pause is never applied twice.</summary>
    public void RaisePause(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Raise(PauseChanged, paused, "pause handler");
    }

    /// <summary>True for an absolute http/https URL with a host and no blank or control character.</summary>
    public static bool IsAllowedUrl(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        foreach (char c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c))
                return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>English name of a culture's language, "Unknown" for the invariant culture.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        string code = culture.TwoLetterISOLanguageName;
        if (string.IsNullOrEmpty(code) || code == "iv") return "Unknown";
        try
        {
            string name = CultureInfo.GetCultureInfo(code).EnglishName;
            return string.IsNullOrEmpty(name) ? "Unknown" : name;
        }
        catch (CultureNotFoundException)
        {
            return "Unknown";
        }
    }

    private void Raise(Action<bool>? handlers, bool value, string what)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<bool>)handler)(value); }
            catch (Exception ex) { _log.Exception(ex, what); }
        }
    }

    // Keeps a refused URL's control characters from messing up the log line.
    private static string Printable(string? text)
    {
        if (text == null) return "";
        var chars = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
            chars.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        return chars.ToString();
    }
}
