using System.Runtime.CompilerServices;

namespace Desktop.Tests;

static class TestSettingsHome
{
    /// <summary>
    /// The program's runs here (in this process and in the window runs it starts) keep their settings in a
    /// configuration home of this test run, not in the user's: a language stored by one run, or by the user,
    /// must not change what the next run shows, and a test must not change the user's settings.
    /// </summary>
    [ModuleInitializer]
    internal static void Use()
    {
        var home = Path.Combine(Path.GetTempPath(), "desktop-tests-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", home);
        // Without a runtime folder the sound client keeps one under the configuration home and makes a new
        // temporary folder for it each run: give it one here, gone with the rest.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
        {
            var runtime = Directory.CreateDirectory(Path.Combine(home, "runtime"));
            if (!OperatingSystem.IsWindows()) runtime.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            Environment.SetEnvironmentVariable("XDG_RUNTIME_DIR", runtime.FullName);
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(home, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
    }
}
