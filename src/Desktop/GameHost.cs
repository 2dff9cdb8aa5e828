using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Runs the game: builds the world, registers the scenes, loads the start scene, then runs frames in a window
/// (or headless), feeding window or scripted input, and at the end writes the screenshot and scene dump asked for.
/// </summary>
public sealed class GameHost
{
    const float HeadlessStep = 1f / 60f;
    const int HeadlessDefaultFrames = 60;

    readonly ProgramOptions _options;

    public GameHost(ProgramOptions options) => _options = options;

    public World? World { get; private set; }

    /// <summary>Runs to the end; the exit code (0 fine, 2 bad input, 3 no window).</summary>
    public int Run()
    {
        var world = World = new World(Game.App.GameBoot.ForThisGame());
        world.Log.MinimumLevel = LogLevelOption(Environment.GetEnvironmentVariable("GAME_LOG"));
        // Settings are written on a worker: however the run ends (an error included), the process does not go
        // before the writes asked for are on disk. (Shutdown writes the changes made after the last frame.)
        EventHandler finishWrites = (_, _) => world.Settings.WaitForBackgroundSave();
        AppDomain.CurrentDomain.ProcessExit += finishWrites;
        try { return Run(world); }
        finally
        {
            world.Settings.WaitForBackgroundSave();
            AppDomain.CurrentDomain.ProcessExit -= finishWrites;
        }
    }

    int Run(World world)
    {
        ApplyLanguageOption(world, _options.LanguageName);
        // Headless there is no one to read a browser: the address is only logged.
        world.Application.UrlOpener = _options.Headless ? null : OpenInBrowser;
        Game.App.DesktopNativePlugins.Install(world);
        // Systems made on first use inside a frame would only join from the next phase: make them up front.
        world.Physics2D();
        Engine.Audio.AudioSystem.Of(world);
        var gameScenes = SceneCatalog.Register(world);
        if (_options.Cleared) ClearedPlay.Install(world);
        if (_options.ListScenes)
        {
            foreach (var name in world.Scenes.BuildList) Console.WriteLine(name);
            return 0;
        }
        var start = SceneCatalog.StartScene(world, gameScenes, _options.Scene);
        if (start == null)
        {
            Console.Error.WriteLine(_options.Scene != null
                ? $"No scene called '{_options.Scene}'. Scenes: {string.Join(", ", world.Scenes.BuildList)}"
                : "No scenes are registered.");
            return 2;
        }

        InputScript? script = null;
        if (_options.InputFile != null)
        {
            try { script = InputScript.Parse(File.ReadAllText(_options.InputFile)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"--input {_options.InputFile}: cannot read it ({Engine.Storage.FilePaths.Problem(_options.InputFile, ex)})");
                return 2;
            }
            catch (FormatException ex)
            {
                Console.Error.WriteLine($"--input {_options.InputFile}: {ex.Message}");
                return 2;
            }
        }
        // Outputs are written during or after the run: a place one cannot go must not cost the whole run first.
        foreach (var (option, file) in Outputs())
        {
            if (CannotWrite(file) is not { } why) continue;
            Console.Error.WriteLine($"{option} {file}: cannot write there ({why})");
            return 2;
        }

        world.AddSystem(new InputSystem(world));
        var code = _options.Headless ? RunHeadless(world, start, script) : RunWindow(world, start, script);
        world.Shutdown();
        return code;
    }

    /// <summary>
    /// The lines the program keeps: warnings and errors, unless $GAME_LOG asks for "info" (every line, as the
    /// game's developers use it). Info lines are frequent (every sound and animation played), and made only when
    /// kept, so a playing scene makes no garbage for them.
    /// </summary>
    public static LogLevel LogLevelOption(string? value) =>
        string.Equals(value?.Trim(), "info", StringComparison.OrdinalIgnoreCase) ? LogLevel.Info : LogLevel.Warning;

    /// <summary>
    /// Makes a --lang choice ("Korean", "English"; null changes nothing) the game's language: it becomes the system
    /// language and the stored choice, since the game prefers a language chosen before over the system's, and the
    /// current language, since a scene started by --scene skips the start-up that reads the stored one. Without the
    /// option the current language is the stored one (else the system's), as that start-up would make it.
    /// </summary>
    public static void ApplyLanguageOption(World world, string? languageName)
    {
        if (languageName == null)
        {
            world.MakeCurrent();
            Game.App.GameManager.Language = world.Settings.HasKey(Game.App.PlayerPrefKeys.LANGUAGE)
                ? Game.App.ELanguageExtensions.FromStored(world.Settings.GetInt(Game.App.PlayerPrefKeys.LANGUAGE))
                : world.Application.SystemLanguage == "Korean" ? Game.App.ELanguage.Korean : Game.App.ELanguage.English;
            return;
        }
        world.Application.SystemLanguage = languageName;
        var lang = languageName == "Korean" ? Game.App.ELanguage.Korean : Game.App.ELanguage.English;
        world.Settings.SetInt(Game.App.PlayerPrefKeys.LANGUAGE, (int)lang);
        world.MakeCurrent();
        Game.App.GameManager.Language = lang;
    }

    int RunHeadless(World world, string start, InputScript? script)
    {
        var render = world.AddSystem(new RenderSystem(world, new RecordingGraphics()));
        var audio = Engine.Audio.AudioSystem.Of(world);
        audio.Backend = Sound(world, new Engine.Audio.NullAudioBackend());
        world.Scenes.LoadSceneImmediate(start);
        var stats = _options.Stats ? new FrameStats(() => Game.Framework.Kit.GameBase.PieceChanges) : null;
        if (_options.Screenshot != null) world.Log.Warning("--screenshot needs a window; none is written with --headless");
        var step = world.Time.TargetFrameRate > 0 ? 1f / world.Time.TargetFrameRate : HeadlessStep;
        var frames = _options.Frames ?? (_options.Seconds is { } s ? (int)Math.Ceiling(s / step - 1e-9) : HeadlessDefaultFrames);
        var elapsed = 0.0;
        for (var i = 0; i < frames && !world.Application.QuitRequested; i++)
        {
            script?.Feed(world, elapsed);
            var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            world.Step(step);
            stats?.Frame(FrameStats.Since(t0), render);
            elapsed += step;
        }
        if (stats != null) Console.WriteLine(stats.Report("headless"));
        if (_options.DumpFile != null) WriteDump(world, _options.DumpFile);
        // The last sounds end (and a recording is written) before the world goes.
        world.Shutdown();
        audio.Dispose();
        return 0;
    }

    /// <summary>The sound output: <paramref name="device"/>, with --record-audio also heard into a file.</summary>
    Engine.Audio.IAudioBackend Sound(World world, Engine.Audio.IAudioBackend device) =>
        _options.RecordAudioFile is { } path
            ? new AudioRecorder(device, () => world.Time.UnscaledTimeAsDouble, path, world.Log.Warning)
            : device;

    int RunWindow(World world, string start, InputScript? script)
    {
        if (!DisplayProbe.CanOpenWindow(out var why))
        {
            Console.Error.WriteLine($"Cannot open a window: {why}. Use --headless, or run under xvfb-run.");
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, "Safety Friends");
        // The library holds its own connection now (see DisplayProbe).
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            // Closing a window that never opened crashes the library, so leave without it.
            Console.Error.WriteLine("Could not open a window. Use --headless, or run under xvfb-run.");
            return 3;
        }
        RaylibGraphics? graphics = null;
        try
        {
            Raylib.SetWindowMinSize(320, 180);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
            graphics = new RaylibGraphics(FontLocator.Candidates(_options.FontFile, world.Log, FontLocator.ShippedIn(world.Resources.AssetRoot)), world.Log);
            // Captions painted into generated pictures take the same letters as the rest of the text.
            if (RaylibGlyphs.From(graphics.FontFile, world.Log) is { } glyphs) world.Sprites().Glyphs = glyphs;
            Engine.Audio.AudioSystem.Of(world).Backend = Sound(world, new RaylibAudioBackend(world.Log.Warning));
            world.Resources.UnloadingUnused += graphics.ReleaseUnusedTextures;
            var input = new RaylibInput(world) { UseMouse = script == null };
            var render = world.AddSystem(new RenderSystem(world, graphics));
            var fps = 0;
            var stats = _options.Stats ? new FrameStats(() => Game.Framework.Kit.GameBase.PieceChanges) : null;
            Fit(world, graphics, out var ax, out var ay);
            world.Scenes.LoadSceneImmediate(start);

            var elapsed = 0.0;
            var frame = 0;
            var shot = 0;
            while (!Raylib.WindowShouldClose() && !world.Application.QuitRequested)
            {
                var target = world.Time.TargetFrameRate > 0 ? world.Time.TargetFrameRate : 60;
                if (target != fps) { Raylib.SetTargetFPS(stats != null ? 0 : target); fps = target; }
                if (RaylibInput.FullscreenToggleAsked())
                {
                    Raylib.ToggleBorderlessWindowed();
                    world.Screen.FullScreen = !world.Screen.FullScreen;
                }
                Fit(world, graphics, out ax, out ay);
                var dt = frame == 0 ? 1f / target : Raylib.GetFrameTime();
                var last = (_options.Frames is { } n && frame + 1 >= n) || (_options.Seconds is { } s && elapsed + dt >= s);
                if (last && _options.Screenshot != null) graphics.CapturePath = _options.Screenshot;
                else if (_options.ScreenshotEvery is { } every && elapsed + dt >= every * (shot + 1))
                    graphics.CapturePath = ProgramOptions.TimedScreenshot(_options.Screenshot!, ++shot);
                input.Poll(ax, ay, world.Screen.Height);
                script?.Feed(world, elapsed);
                var rendered = render.FramesRendered;
                var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                world.Step(dt);
                stats?.Frame(FrameStats.Since(t0), render);
                if (render.FramesRendered == rendered)
                {
                    // Nothing was drawn (the render phase failed early): still present a frame so the window lives.
                    graphics.BeginFrame(world.Screen.Width, world.Screen.Height);
                    graphics.EndFrame();
                }
                elapsed += dt;
                frame++;
                if (last) break;
            }
            // Closing the window quits the game: its quitting handlers run (saving, for one).
            if (Raylib.WindowShouldClose()) world.Application.Quit();
            if (stats != null) Console.WriteLine(stats.Report("window"));
            if (_options.Screenshot != null && !graphics.Captured)
            {
                Console.Error.WriteLine($"No screenshot was written to '{_options.Screenshot}'");
                return 1;
            }
            if (_options.DumpFile != null) WriteDump(world, _options.DumpFile);
            return 0;
        }
        finally
        {
            // The objects' last hooks run while the sound device is still there.
            world.Shutdown();
            Engine.Audio.AudioSystem.Of(world).Dispose();
            graphics?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Hands an address (already checked to be http or https) to the system's browser.</summary>
    static bool OpenInBrowser(string url)
    {
        var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var psi = opener == null
            ? new System.Diagnostics.ProcessStartInfo(url) { UseShellExecute = true }
            : new System.Diagnostics.ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { url } };
        using var process = System.Diagnostics.Process.Start(psi);
        return process != null;
    }

    /// <summary>Keeps the design area whole: the largest 16:9 area that fits, centred, black bars around it.</summary>
    static void Fit(World world, RaylibGraphics graphics, out int x, out int y)
    {
        var (ax, ay, aw, ah) = DesignArea(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        x = ax;
        y = ay;
        world.Screen.Width = aw;
        world.Screen.Height = ah;
        graphics.SetArea(x, y, aw, ah);
    }

    /// <summary>The largest area of the design's shape inside a window, centred: left, top, width, height.</summary>
    public static (int x, int y, int width, int height) DesignArea(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        var scale = Math.Min(w / (float)Engine.Rendering.Screen.DesignWidth, h / (float)Engine.Rendering.Screen.DesignHeight);
        var aw = Math.Clamp((int)MathF.Round(Engine.Rendering.Screen.DesignWidth * scale), 1, w);
        var ah = Math.Clamp((int)MathF.Round(Engine.Rendering.Screen.DesignHeight * scale), 1, h);
        return ((w - aw) / 2, (h - ah) / 2, aw, ah);
    }

    /// <summary>The files the run will write, by the option that names them (timed screenshots go beside the last).</summary>
    IEnumerable<(string option, string file)> Outputs()
    {
        if (_options.Screenshot != null) yield return ("--screenshot", _options.Screenshot);
        if (_options.DumpFile != null) yield return ("--dump", _options.DumpFile);
        if (_options.RecordAudioFile != null) yield return ("--record-audio", _options.RecordAudioFile);
    }

    /// <summary>Why <paramref name="file"/> cannot be written (its folder is made if missing), or null when it can.
    /// A file that was not there before is not left behind.</summary>
    static string? CannotWrite(string file)
    {
        try
        {
            var full = Path.GetFullPath(file);
            if (Directory.Exists(full)) return "it is a folder";
            if (Engine.Storage.FilePaths.FileInPlaceOfFolder(full) is { } blocker) return $"'{blocker}' is a file, not a folder";
            var dir = Path.GetDirectoryName(full);
            if (dir != null) Directory.CreateDirectory(dir);
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Engine.Storage.FilePaths.Problem(file, ex);
        }
    }

    static void WriteDump(World world, string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (dir != null) Directory.CreateDirectory(dir);
        using var stream = File.Create(file);
        SceneDump.Write(world, stream);
    }
}
