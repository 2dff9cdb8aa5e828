using System.Net.Http;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Resources;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;

namespace Game.App;

/// <summary>
/// Developer command (not reachable from the game): fetches sheets from the spreadsheet-export web app and
/// stores each into its data asset file under the asset folder. A sheet's JSON text is handed to the asset's
/// <see cref="ScriptableObjectBase.Init"/>, and the asset's stored fields are written back as
/// "assets/&lt;path&gt;.json", atomically (a whole new file or none), and never outside the asset folder.
/// Usage: <c>--dev-sheets [--url ADDRESS] [--assets FOLDER] SHEET...</c> (see <see cref="Usage"/>).
/// </summary>
public sealed class SheetDataTool
{
    public const string OPTION = "--dev-sheets";

    public const string Usage = """
        Usage: Desktop --dev-sheets [--url ADDRESS] [--assets FOLDER] SHEET...
          Fetches each SHEET from the sheet-export web app and writes it into its data asset under FOLDER
          (default: the nearest "assets" folder above the program).
          --url ADDRESS   the web app (http or https; default $NORVA_SHEET_APP_URL)
          --list          print the sheets and the assets that receive them
        """;

    /// <summary>A sheet and the data asset that receives it.</summary>
    public sealed record Target(string SheetName, string AssetPath, Func<ScriptableObjectBase> Create);

    /// <summary>The sheets this tool knows; topics add their own.</summary>
    public List<Target> Targets { get; } =
    [
        new("CommonData", CommonData.PATH, () => new CommonData()),
        new("CarData", CarData.PATH, () => new CarData()),
        new("BusData", BusData.PATH, () => new BusData()),
        new("CrosswalkData", CrosswalkData.PATH, () => new CrosswalkData()),
    ];

    /// <summary>The web app's address; from NORVA_SHEET_APP_URL unless set (or given with --url).</summary>
    public string WebAppUrl { get; set; } = Environment.GetEnvironmentVariable("NORVA_SHEET_APP_URL") ?? "";

    /// <summary>The asset folder written into; null: the nearest "assets" folder above the program.</summary>
    public string? AssetRoot { get; set; }

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    readonly TextWriter _out;
    readonly TextWriter _err;

    public SheetDataTool(TextWriter? output = null, TextWriter? error = null)
    {
        _out = output ?? Console.Out;
        _err = error ?? Console.Error;
    }

    /// <summary>True when <paramref name="text"/> is not empty, begins with "{" and ends with "}".</summary>
    public static bool ValidJson(string? text) => !string.IsNullOrEmpty(text) && text.StartsWith('{') && text.EndsWith('}');

    /// <summary>The request for one sheet: the web app's address, "?sheetName=" and the escaped sheet name.</summary>
    public static string RequestUrl(string webAppUrl, string sheetName) => webAppUrl + "?sheetName=" + Uri.EscapeDataString(sheetName);

    /// <summary>Runs the command on the arguments after <see cref="OPTION"/>. 0: all sheets stored; 1: some
    /// failed; 2: bad usage.</summary>
    public int Run(string[] args)
    {
        var sheets = new List<string>();
        var list = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--url" when i + 1 < args.Length: WebAppUrl = args[++i]; break;
                case "--assets" when i + 1 < args.Length: AssetRoot = args[++i]; break;
                case "--list": list = true; break;
                case "--help": _out.WriteLine(Usage); return 0;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal)) return BadUsage($"unknown option or missing value: {args[i]}");
                    sheets.Add(args[i]);
                    break;
            }
        }
        if (list)
        {
            foreach (var t in Targets) _out.WriteLine($"{t.SheetName} -> {t.AssetPath}.json");
            return 0;
        }
        if (sheets.Count == 0) return BadUsage("no sheet named");
        if (!Uri.TryCreate(WebAppUrl, UriKind.Absolute, out var app) || (app.Scheme != Uri.UriSchemeHttp && app.Scheme != Uri.UriSchemeHttps))
            return BadUsage("the web app's address must be an http or https address (--url or NORVA_SHEET_APP_URL)");

        var root = Path.GetFullPath(AssetRoot ?? ResourceStore.FindAssetRoot());
        using var client = new HttpClient { Timeout = Timeout };
        var failed = 0;
        foreach (var sheet in sheets)
            if (!Download(client, root, sheet)) failed++;
        _out.WriteLine(failed == 0 ? $"{sheets.Count} sheet(s) stored" : $"{failed} of {sheets.Count} sheet(s) failed");
        return failed == 0 ? 0 : 1;
    }

    int BadUsage(string why)
    {
        _err.WriteLine(why);
        _err.WriteLine(Usage);
        return 2;
    }

    bool Download(HttpClient client, string root, string sheet)
    {
        var target = Targets.FirstOrDefault(t => t.SheetName == sheet);
        if (target == null)
        {
            _err.WriteLine($"no data asset receives the sheet \"{sheet}\" (--list shows the known sheets)");
            return false;
        }
        string file;
        try { file = AssetFile(root, target.AssetPath); }
        catch (ArgumentException ex)
        {
            _err.WriteLine(ex.Message);
            return false;
        }

        _out.WriteLine("<color=blue>request data</color> : " + sheet);
        string text;
        try
        {
            // A server error status still carries the web app's text: it is read and judged like any reply.
            using var response = client.GetAsync(RequestUrl(WebAppUrl, sheet)).GetAwaiter().GetResult();
            text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            _err.WriteLine(ex.Message);
            return false;
        }
        _out.WriteLine("<color=green>recieve data</color> : " + sheet + "\n" + text);

        if (!ValidJson(text) || !IsJsonObject(text))
        {
            _err.WriteLine($"{sheet}: the reply is not a JSON object; {target.AssetPath}.json is left as it was");
            return false;
        }
        var asset = target.Create();
        asset.Init(text);
        try { WriteAtomically(file, Serialize(asset)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _err.WriteLine($"{sheet}: could not write {file}: {ex.Message}");
            return false;
        }
        _out.WriteLine($"{sheet} -> {file}");
        return true;
    }

    // The brace test alone would let a damaged text through, and the asset would be overwritten with defaults.
    static bool IsJsonObject(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException) { return false; }
    }

    /// <summary>The file of an asset path under <paramref name="root"/>; throws for a path that leaves it.</summary>
    public static string AssetFile(string root, string assetPath)
    {
        var full = Path.GetFullPath(Path.Combine(root, assetPath + ".json"));
        var inside = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (Path.IsPathRooted(assetPath) || !full.StartsWith(inside, StringComparison.Ordinal))
            throw new ArgumentException($"the asset path \"{assetPath}\" leaves the asset folder");
        return full;
    }

    static readonly JsonSerializerOptions s_json = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        IgnoreReadOnlyFields = true,
        WriteIndented = true,
    };

    /// <summary>The asset's stored fields (its public instance fields) as the JSON object its file holds.</summary>
    static string Serialize(ScriptableObjectBase asset)
    {
        var node = new JsonObject();
        foreach (var f in asset.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            node[f.Name] = JsonSerializer.SerializeToNode(f.GetValue(asset), f.FieldType, s_json);
        return node.ToJsonString(s_json) + "\n";
    }

    /// <summary>Writes a whole new file beside the old one and moves it into place.</summary>
    static void WriteAtomically(string file, string text)
    {
        var dir = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(file) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            File.WriteAllText(temp, text);
            File.Move(temp, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
