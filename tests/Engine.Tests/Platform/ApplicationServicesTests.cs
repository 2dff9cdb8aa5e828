/*
 * Checks the application services: opening web addresses, quitting, focus and pause events, and
 * the language name. Each test builds its own ApplicationServices around the shared log field and
 * replaces UrlOpener where needed, so no browser is started. OpenUrl first vets the address, then
 * hands it to the opener, and records it in OpenedUrls only on success. What was refused or went
 * wrong is read back from the log.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ApplicationServicesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty. The
    /// checks that compare the complete list of records depend on this.
    /// </summary>
    private readonly Log _log = new() { WriteToConsole = false };

    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://example.com/privacy?lang=ko#top")]
    [InlineData("HTTPS://EXAMPLE.COM/Policy")]
    [InlineData("https://xn--vk1b.example/")]
    public void Web_addresses_are_opened(string url)
    {
        var app = new ApplicationServices(_log);
        var handed = new List<string>();
        // Returning true reports success, which is what lets the address into OpenedUrls.
        app.UrlOpener = u => { handed.Add(u); return true; };

        Assert.True(app.OpenUrl(url));
        // The address must arrive exactly as given, so the upper-case row must not be normalised
        // on the way.
        Assert.Equal([url], handed);
        Assert.Equal([url], app.OpenedUrls);
    }

    /// <summary>
    /// The rows cover other schemes, relative addresses without a scheme, missing or blank input,
    /// spaces and control characters in any position, and a web scheme without a host.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("privacy.html")]
    [InlineData("//example.com/path")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n")]
    [InlineData("https://exa\tmple.com")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("ftp://example.com")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,hi")]
    [InlineData("http://")]
    public void Anything_else_is_refused_with_a_warning(string? url)
    {
        var app = new ApplicationServices(_log);
        int calls = 0;
        app.UrlOpener = _ => { calls++; return true; };

        // Null is passed on purpose; it must be refused like the other rows and not throw.
        Assert.False(app.OpenUrl(url!));
        // The refusal has to come before the opener is called, not after it.
        Assert.Equal(0, calls);
        Assert.Empty(app.OpenedUrls);
        var record = Assert.Single(_log.Records);
        Assert.Equal(LogLevel.Warning, record.Level);
        Assert.StartsWith("refused to open url", record.Message);
        // One row contains a line break, which must not split the warning over two log lines.
        Assert.DoesNotContain('\n', record.Message);
    }

    [Fact]
    public void Without_an_opener_the_url_is_logged_and_counts_as_opened()
    {
        var app = new ApplicationServices(_log);

        // No opener is set, so the call succeeds by logging alone and leaves exactly one Info
        // record.
        Assert.True(app.OpenUrl("https://example.com"));
        Assert.Equal([new LogRecord(LogLevel.Info, "open url: https://example.com")], _log.Records);
        Assert.Equal(["https://example.com"], app.OpenedUrls);
    }

    [Fact]
    public void An_opener_that_fails_or_throws_gives_false()
    {
        var app = new ApplicationServices(_log) { UrlOpener = _ => false };
        // An opener that returns false leaves no log record: the list compared at the end holds
        // only the warning for the second address.
        Assert.False(app.OpenUrl("https://example.com/a"));

        // The exception must be caught inside OpenUrl; its message ends up in the warning.
        app.UrlOpener = _ => throw new InvalidOperationException("no browser");
        Assert.False(app.OpenUrl("https://example.com/b"));

        Assert.Empty(app.OpenedUrls);
        // A missing browser is one warning line, not an error with a stack trace.
        Assert.Equal([new LogRecord(LogLevel.Warning, "could not open url https://example.com/b: no browser")], _log.Records);
    }

    [Fact]
    public void Quit_raises_once_between_the_two_flags_even_when_a_handler_throws()
    {
        var app = new ApplicationServices(_log);
        var seen = new List<string>();
        // The throwing handler is registered first, so the second one runs only if each handler's
        // failure is contained.
        app.Quitting += () => throw new InvalidOperationException("handler bug");
        app.Quitting += () => seen.Add($"quitting={app.IsQuitting} requested={app.QuitRequested}");

        app.Quit();
        // The repeated call must not raise the event again; a second entry in the list would show
        // it.
        app.Quit();

        // During the event IsQuitting is already set while QuitRequested is not; that one follows
        // after the handlers have run.
        Assert.Equal(["quitting=True requested=False"], seen);
        Assert.True(app.QuitRequested);
        Assert.Contains(_log.Errors, e => e.Contains("handler bug"));
    }

    [Fact]
    public void Focus_and_pause_handlers_see_only_real_changes()
    {
        var app = new ApplicationServices(_log);
        var seen = new List<string>();
        app.FocusChanged += f => seen.Add("focus " + f);
        app.PauseChanged += p => seen.Add("pause " + p);

        // A new instance starts focused and not paused, so this call changes nothing and raises no
        // event.
        app.RaiseFocus(true); // already focused
        app.RaiseFocus(false);
        app.RaisePause(true);
        app.RaisePause(true);
        app.RaisePause(false);
        app.RaiseFocus(true);

        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], seen);
        Assert.True(app.HasFocus);
        Assert.False(app.IsPaused);
    }

    /// <summary>
    /// The region part plays no role. The empty name selects the invariant culture, which has no
    /// language and gives "Unknown".
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("ko", "Korean")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("", "Unknown")]
    public void Language_name_comes_from_the_culture(string culture, string expected)
    {
        Assert.Equal(expected, ApplicationServices.LanguageName(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void Defaults_and_overrides()
    {
        var app = new ApplicationServices(_log) { SystemLanguage = "Korean", IsDebugBuild = false };

        Assert.Equal("Korean", app.SystemLanguage);
        Assert.False(app.IsDebugBuild);
        Assert.Equal("Desktop", app.Platform);
        Assert.False(app.IsQuitting);
        // Without an override the value depends on the machine, so only its presence can be
        // checked.
        Assert.False(string.IsNullOrEmpty(new ApplicationServices(_log).SystemLanguage));
    }
}
