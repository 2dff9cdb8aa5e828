using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.App;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// A content played by its playthrough driver against a copy of the assets whose data file for that content is
/// damaged: every number zero, negative or huge, every list empty, the file missing. The content must still reach
/// its ending, and what was wrong must be logged, once, naming the asset. (A file that cannot be parsed loads the
/// same values as a missing one; <see cref="ShippedDataTests"/> shows that without playing.)
/// </summary>
static class DamagedDataPlay
{
    static readonly Dictionary<EScene, ContentRow> Contents = ContentRows.All.ToDictionary(r => r.Scene);

    const string MISSING = "missing file";

    /// <summary>The damages that change each number or list of a file.</summary>
    static readonly Dictionary<string, Func<JsonNode, JsonNode?>> Damages = new()
    {
        ["every number 0"] = n => IsNumber(n) ? JsonValue.Create(0) : null,
        ["every number negative"] = n => IsNumber(n) ? JsonValue.Create(-Math.Abs(n.GetValue<double>()) - 1) : null,
        ["every number 2^31-1"] = n => IsNumber(n) ? JsonValue.Create(int.MaxValue) : null,
        ["every number 1e30"] = n => IsNumber(n) ? JsonNode.Parse("1e30") : null,
        ["every list empty"] = n => n is JsonArray ? new JsonArray() : null,
    };

    static bool IsNumber(JsonNode n) => n is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number;

    /// <summary>The damages that change <paramref name="scene"/>'s file (a file without lists has no empty-list row).</summary>
    public static TheoryData<string> Kinds(EScene scene)
    {
        var data = new TheoryData<string>();
        var original = DamagedAssets.ShippedText(DataFile(Contents[scene]));
        var unchanged = Damage(original, _ => null);
        foreach (var (name, damage) in Damages)
            if (Damage(original, damage) != unchanged)
                data.Add(name);
        data.Add(MISSING);
        return data;
    }

    public static void Play(EScene scene, string kind)
    {
        var content = Contents[scene];
        var file = DataFile(content);
        using var assets = new DamagedAssets(file, kind == MISSING ? null : Damage(DamagedAssets.ShippedText(file), Damages[kind]));
        using var play = new ContentPlay(content.Hub, assets.Root);
        var lines = new List<LogRecord>();
        play.World.Log.Written += r => { if (r.Level != LogLevel.Info) lines.Add(r); };

        play.Launch(scene);
        play.UntilScene(scene, 30f, scene.ToString());
        content.PlayEveryPiece(play);
        play.Until(() => play.World.FindObjectsOfType<GameBase>(true).Any(p => p.GetType() == content.Ending && p.GameObject.ActiveSelf),
            40f, $"the ending of {scene}");

        var asset = content.Data.Name;
        var told = lines.Where(l => l.Message.Contains(asset)).Select(l => l.Message).ToList();
        Assert.True(told.Count > 0, $"nothing logged about {asset}");
        Assert.Equal(told.Distinct(), told);
        Assert.Empty(lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    /// <summary>The content's data file, as an asset path.</summary>
    static string DataFile(ContentRow c) => $"Data/{c.DataFolder}/{c.Data.Name}.json";

    /// <summary>The text with every node <paramref name="damage"/> gives a replacement for replaced.</summary>
    static string Damage(string json, Func<JsonNode, JsonNode?> damage)
    {
        var node = JsonNode.Parse(json)!;
        Walk(node, damage);
        return node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }

    static void Walk(JsonNode node, Func<JsonNode, JsonNode?> damage)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var key in o.Select(p => p.Key).ToList())
                {
                    if (o[key] is not { } child) continue;
                    if (damage(child) is { } replaced) o[key] = replaced;
                    else Walk(child, damage);
                }
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                {
                    if (a[i] is not { } child) continue;
                    if (damage(child) is { } replaced) a[i] = replaced;
                    else Walk(child, damage);
                }
                break;
        }
    }
}
