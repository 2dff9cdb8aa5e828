using System.Globalization;
using System.Text.Json;

namespace Game.App;

/// <summary>
/// The web service's app-information reply, read strictly: one JSON object with "youtube_info", "more_default",
/// "more_list", "popup_must_list" and "popup_last_list" of the expected types. Integers may come as numbers or
/// as text of a whole number; a popup entry may lack its picture files (they count as empty). Anything else
/// missing or of the wrong type rejects the whole reply.
/// </summary>
public sealed class ServerReply
{
    public sealed class MoreEntry
    {
        public int kind;
        public string action = "";
        public string icon = "";
    }

    public sealed class PopupEntry
    {
        public int kind;
        public string pack = "";
        public string img_url = "";
        public string img_kor = "";
        public string img_eng = "";
    }

    public string youtube_key = "";
    public int youtube_kind;
    public string youtube_thumb = "";
    public MoreEntry more_default = new();
    public List<MoreEntry> more_list = new();
    public List<PopupEntry> popup_must_list = new();
    public List<PopupEntry> popup_last_list = new();

    /// <summary>"N bytes, keys: a, b" (or "no JSON object") for the log: the reply's size and top-level keys only.</summary>
    public static string Describe(string text)
    {
        var size = System.Text.Encoding.UTF8.GetByteCount(text);
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"{size} bytes, no JSON object";
            return $"{size} bytes, keys: {string.Join(", ", doc.RootElement.EnumerateObject().Select(p => p.Name))}";
        }
        catch (JsonException) { return $"{size} bytes, no JSON object"; }
    }

    /// <summary>Reads <paramref name="text"/>; null with the reason in <paramref name="error"/> when it is not of the form above.</summary>
    public static ServerReply? TryParse(string text, out string error)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the reply is not a JSON object");
            var youtube = Obj(root, "youtube_info");
            var reply = new ServerReply
            {
                youtube_key = Str(youtube, "youtube_key"),
                youtube_kind = Int(youtube, "youtube_kind"),
                youtube_thumb = Str(youtube, "youtube_thumb"),
                more_default = More(Obj(root, "more_default")),
            };
            foreach (var e in Arr(root, "more_list")) reply.more_list.Add(More(e));
            foreach (var e in Arr(root, "popup_must_list")) reply.popup_must_list.Add(Popup(e));
            foreach (var e in Arr(root, "popup_last_list")) reply.popup_last_list.Add(Popup(e));
            error = "";
            return reply;
        }
        catch (JsonException ex) { error = "not JSON: " + ex.Message; }
        catch (FormatException ex) { error = ex.Message; }
        return null;
    }

    static MoreEntry More(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("a more-apps entry is not an object");
        return new MoreEntry
        {
            kind = e.TryGetProperty("kind", out _) ? Int(e, "kind") : 0,
            action = Str(e, "action"),
            icon = Str(e, "icon"),
        };
    }

    static PopupEntry Popup(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("a popup entry is not an object");
        return new PopupEntry
        {
            kind = Int(e, "kind"),
            pack = Str(e, "pack"),
            img_url = Str(e, "img_url"),
            img_kor = OptStr(e, "img_kor"),
            img_eng = OptStr(e, "img_eng"),
        };
    }

    static JsonElement Member(JsonElement o, string key) =>
        o.TryGetProperty(key, out var v) ? v : throw new FormatException($"missing \"{key}\"");

    static JsonElement Obj(JsonElement o, string key)
    {
        var v = Member(o, key);
        return v.ValueKind == JsonValueKind.Object ? v : throw new FormatException($"\"{key}\" is not an object");
    }

    static JsonElement.ArrayEnumerator Arr(JsonElement o, string key)
    {
        var v = Member(o, key);
        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw new FormatException($"\"{key}\" is not an array");
    }

    static string Str(JsonElement o, string key)
    {
        var v = Member(o, key);
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new FormatException($"\"{key}\" is not text");
    }

    static string OptStr(JsonElement o, string key) =>
        o.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    static int Int(JsonElement o, string key)
    {
        var v = Member(o, key);
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)) return n;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n)) return n;
        throw new FormatException($"\"{key}\" is not a whole number");
    }
}
