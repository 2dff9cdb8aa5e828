/*
 * Turns the command line into one action and an exit code. The data tool is looked for first, then
 * the options are parsed, and help wins over a screenshot check, which wins over running the game.
 * A bad command line gives 2, a failed check or an exception from the game gives 1, and otherwise
 * the tool or GameHost decides.
 */
namespace Desktop;

/// <summary>The desktop program: see <see cref="ProgramOptions.Usage"/> for its options.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ProgramOptions options;
        // Developer-only: refresh data assets from the spreadsheet web app.
        if (args.Length > 0 && args[0] == Game.App.SheetDataTool.OPTION) return new Game.App.SheetDataTool().Run(args[1..]);
        try { options = ProgramOptions.Parse(args); }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(ProgramOptions.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(ProgramOptions.Usage); return 0; }
        if (options.CheckScreenshot != null)
        {
            // The scene name goes along because the pixels to expect can depend on it.
            var failures = ScreenshotCheck.Check(options.CheckScreenshot, options.Scene);
            foreach (var f in failures) Console.Error.WriteLine(f);
            Console.WriteLine(failures.Count == 0 ? $"{options.CheckScreenshot}: ok" : $"{options.CheckScreenshot}: {failures.Count} problem(s)");
            return failures.Count == 0 ? 0 : 1;
        }
        try { return new GameHost(options).Run(); }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"The program stopped on an error: {ex}");
            return 1;
        }
    }
}
