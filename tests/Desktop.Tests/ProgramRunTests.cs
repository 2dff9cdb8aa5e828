/*
 * Runs whole programs and judges them by exit code, error output and the JSON scene dump. Good
 * runs play in this process without a window, or in a child process through WindowRuns, and their
 * dump is searched for the expected state. Bad paths go through Refusal, which expects the host to
 * stop before its first frame. Temporary folders come from Files or FolderWithAFile, and the
 * calling test deletes them. The shared collection keeps these runs from overlapping with other
 * tests, which matters because Refusal swaps the process-wide Console.Error.
 */
using System.Text.Json;
using Desktop;

namespace Desktop.Tests;

/// <summary>The program driven from outside as a person would: a script of input, then the scene dump read back.</summary>
[Collection(WindowRuns.Name)]
public class ProgramRunTests
{
    /// <summary>
    /// Each step is a time in seconds, an action and its arguments; pointer positions are in
    /// pixels. The last step is at 0.7, so a run must go on beyond that.
    /// </summary>
    const string Script = """
        # press on the target, drag right, let go; then Escape
        0.1 down 640 360
        0.2 move 700 360
        0.3 up 700 360
        0.4 key-down Escape
        0.5 key-up Escape
        0.6 down 100 100
        0.7 cancel
        """;

    /// <summary>
    /// Positions are in world units, 100 pixels each, from the centre at 640,360 with y upwards.
    /// Pixel 100,100 becomes (100-640)/100 = -5.4 and (360-100)/100 = 2.6. The move leaves no entry
    /// of its own, and the cancel repeats the last position.
    /// </summary>
    const string Expected = "down 0.0 0.0 on|up 0.6 0.0 on|escape down|escape up|down -5.4 2.6 off|cancel -5.4 2.6 off";

    static string StatusText(string dumpFile)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dumpFile));
        // Only root objects are searched, so Status must stay at the top of the scene.
        foreach (var root in doc.RootElement.GetProperty("roots").EnumerateArray())
            if (root.GetProperty("name").GetString() == "Status") return root.GetProperty("text").GetString()!;
        throw new InvalidOperationException("no Status object in the dump");
    }

    /// <summary>
    /// Writes the script but only names the dump, which the program itself has to create. Both lie
    /// in one new folder, so deleting the script's folder removes everything.
    /// </summary>
    static (string script, string dump) Files()
    {
        var dir = Path.Combine(Path.GetTempPath(), "program-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "input.txt"), Script);
        return (Path.Combine(dir, "input.txt"), Path.Combine(dir, "dump.json"));
    }

    [Fact]
    public void Headless_run_plays_the_input_script_and_dumps_the_scene()
    {
        var (script, dump) = Files();
        var code = new GameHost(ProgramOptions.Parse(["--headless", "--scene", "InputSample", "--seconds", "1", "--input", script, "--dump", dump])).Run();
        Assert.Equal(0, code);
        Assert.Equal(Expected, StatusText(dump));
        Directory.Delete(Path.GetDirectoryName(script)!, true);
    }

    [Fact]
    public void A_cleared_run_shows_SKIP_on_the_first_game_of_a_first_visit()
    {
        var (script, dump) = Files();
        // No input is given: the button has to appear by itself within the 14 seconds played.
        var code = new GameHost(ProgramOptions.Parse(["--headless", "--scene", "Livingroom", "--cleared", "--seconds", "14", "--dump", dump])).Run();
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var shown = new List<string>();
        void Walk(JsonElement n, string path)
        {
            path += "/" + n.GetProperty("name").GetString();
            // activeInHierarchy also takes in the parents, so a button under a hidden parent does
            // not count as shown.
            if (n.GetProperty("name").GetString() == "SkipButton" && n.GetProperty("activeInHierarchy").GetBoolean()) shown.Add(path);
            if (n.TryGetProperty("children", out var children)) foreach (var c in children.EnumerateArray()) Walk(c, path);
        }
        foreach (var root in doc.RootElement.GetProperty("roots").EnumerateArray()) Walk(root, "");
        // Comparing the whole list also fails the test when a second skip button is showing
        // elsewhere.
        Assert.Equal(["/LivingRoom1_1/Canvas/SkipButton"], shown);
        Directory.Delete(Path.GetDirectoryName(script)!, true);
    }

    [DisplayFact]
    public void Window_run_plays_the_input_script_and_dumps_the_scene()
    {
        var (script, dump) = Files();
        // Counted in frames, not seconds: a window's frames take real time, and one frame stalled on a busy machine
        // would end a timed run before the script's last steps (one a frame) were played.
        var (code, errors) = WindowRuns.Run("--scene", "InputSample", "--frames", "120", "--input", script, "--dump", dump);
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal(Expected, StatusText(dump));
        Directory.Delete(Path.GetDirectoryName(script)!, true);
    }

    /// <summary>Runs the program in this process and checks it refused before its first frame; the one line it printed.</summary>
    static string Refusal(params string[] args)
    {
        var host = new GameHost(ProgramOptions.Parse(args));
        var before = Console.Error;
        var errors = new StringWriter();
        Console.SetError(errors);
        int code;
        // Console.Error belongs to the whole process, so it is put back even when the run throws.
        try { code = host.Run(); }
        finally { Console.SetError(before); }
        Assert.Equal(2, code);
        // Exit code 2 alone would not show when the run stopped; a frame count of zero proves
        // nothing was played.
        Assert.Equal(0, host.World!.Time.FrameCount);
        // Empty entries are dropped so that the closing line break does not count as a second
        // line.
        return Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>A new folder holding an empty file, "not-a-folder".</summary>
    static (string dir, string blocker) FolderWithAFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "program-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        return (dir, blocker);
    }

    [Theory]
    [InlineData("--dump", "under-a-file")]
    [InlineData("--dump", "a-folder")]
    [InlineData("--record-audio", "under-a-file")]
    [InlineData("--record-audio", "a-folder")]
    [InlineData("--screenshot", "under-a-file")]
    [InlineData("--screenshot", "a-folder")]
    public void An_output_that_cannot_be_written_is_refused_in_one_line_before_the_run(string option, string kind)
    {
        var (dir, blocker) = FolderWithAFile();
        // A folder in the file's place, or a file in a folder's place: both refuse a write, even as root.
        var output = kind == "a-folder" ? dir : Path.Combine(blocker, "out.file");

        // Thirty frames are asked for, so a host that noticed the bad path only when writing at
        // the end would fail the frame count check.
        var line = Refusal("--headless", "--scene", "InputSample", "--frames", "30", option, output);

        // The file standing in the way must come through the check untouched.
        Assert.Equal("", File.ReadAllText(blocker));
        Assert.StartsWith($"{option} {output}: cannot write there (", line);
        Assert.Contains(kind == "a-folder" ? "it is a folder" : $"'{blocker}' is a file", line);
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("a-folder", "it is a folder")]
    [InlineData("missing", "no such file")]
    [InlineData("under-a-file", "is a file, not a folder")]
    public void An_input_script_that_cannot_be_read_is_told_in_one_line_naming_it(string kind, string reason)
    {
        var (dir, blocker) = FolderWithAFile();
        // The three kinds fail for different reasons: a path that is a folder, a name absent from
        // an existing folder, and a path that runs through a file.
        var input = kind switch
        {
            "a-folder" => dir,
            "missing" => Path.Combine(dir, "none.txt"),
            _ => Path.Combine(blocker, "input.txt"),
        };

        var line = Refusal("--headless", "--scene", "InputSample", "--frames", "30", "--input", input);

        Assert.StartsWith($"--input {input}: cannot read it (", line);
        Assert.Contains(reason, line);
        Directory.Delete(dir, true);
    }
}
