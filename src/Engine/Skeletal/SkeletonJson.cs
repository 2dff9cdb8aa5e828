/*
 * Turns the JSON text of one skeleton into a SkeletonData, or null when the text as a whole cannot
 * be used. Read parses the text, checks the size of the numbers in the whole tree, then fills a
 * single SkeletonData in a fixed order: bones, slots, skins, animations. The order matters because
 * names become list indices as they are read: slots look up bones, and animations look up both
 * bones and slots. Small helpers at the end read one typed field each and give a fallback when it
 * is missing or of another kind. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Skeletal;

/// <summary>Makes an attachment of a registered type from its JSON object; null when it cannot.</summary>
public delegate IAttachment? AttachmentParser(string name, JsonElement json, Log log);

/// <summary>
/// Reads skeleton data files. The format (all lengths in world units, y up, angles in degrees anticlockwise,
/// colours "#RRGGBB" or "#RRGGBBAA"):
/// <code>
/// { "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "x": 0, "y": 0.5,
///                "rotation": 0, "scaleX": 1, "scaleY": 1 } ],          parents before children
///   "slots": [ { "name": "body", "bone": "body", "attachment": "body", "color": "#FFFFFF" } ],  draw order
///   "skins": { "default": { "body": { "shapes": [ SHAPE, ... ] } },    attachments by name
///              "blue": { "body": { ... } } },                          override the default skin
///   "animations": { "idle": { "duration": 1.6, "loop": true,
///       "bones": { "body": { "scaleY": [[0, 1], [0.8, 1.03], [1.6, 1]], "linear": false } },
///       "slots": { "mouth": { "attachment": [[0, "mouth_open"], [0.3, null]] } },
///       "events": [ { "time": 0.4, "name": "step", "int": 0, "float": 0, "string": "" } ] } } }
/// </code>
/// Bone keys are offsets from the base pose: "x", "y", "rotation" add, "scaleX", "scaleY" (and "scale" for
/// both) multiply. A missing "duration" is the time of the last key or event; a missing "loop" is true.
/// SHAPE: { "type": "ellipse", "rx", "ry" } | { "type": "rect", "w", "h", "radius" } |
/// { "type": "polygon", "points": [x0, y0, x1, y1, ...] } | { "type": "line", "points": [...], "width" },
/// each with optional "x", "y", "rotation" placing it on its bone and "color". An attachment with a "type" other
/// than "shapes" is made by the parser registered for that type.
/// Problems inside a file are logged as warnings naming the skeleton and skipped; text that is not JSON gives
/// null and an error. A number beyond ±<see cref="MaxNumber"/> (a damaged file: a pose thrown off screen, a
/// shape too big to draw) gives null and one warning naming it, so the generic puppet stands in.
/// </summary>
public static class SkeletonJson
{
    /// <summary>The largest size of any number in a skeleton file: lengths are world units (a few for a
    /// character), angles degrees, times seconds.</summary>
    public const double MaxNumber = 10_000;

    /// <summary>
    /// SkeletonDataStore calls this once for an uncached name and puts the generic puppet in place
    /// of a null result. The name is used for the data and in log messages; it is not compared with
    /// anything in the text.
    /// </summary>
    public static SkeletonData? Read(string name, string json, Log log, IReadOnlyDictionary<string, AttachmentParser>? attachmentTypes = null)
    {
        JsonDocument doc;
        // Comments and trailing commas are accepted so that hand-edited files still load; other
        // syntax errors end up in the catch below.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException ex)
        {
            log.Error($"Skeleton '{name}': data is not valid JSON ({ex.Message})");
            return null;
        }
        // The elements read below are views into this document and stop working once it is
        // disposed. What goes into the data must therefore be copied out first, and a registered
        // attachment parser must not keep its JsonElement after returning.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Error($"Skeleton '{name}': data is not a JSON object");
                return null;
            }
            // Runs before anything is built, so a damaged file gives no half-filled skeleton. The
            // limit itself is allowed: 10000 passes, 10000.5 does not.
            if (OutOfRange(root) is { } bad)
            {
                log.Warning($"Skeleton '{name}': {bad.path} is {bad.value}, beyond ±{MaxNumber}; drawing a generic puppet");
                return null;
            }
            // From here on the result is not null: the four steps drop or replace bad entries and
            // carry on.
            var data = new SkeletonData(name);
            ReadBones(data, root, log);
            ReadSlots(data, root, log);
            ReadSkins(data, root, log, attachmentTypes);
            ReadAnimations(data, root, log);
            return data;
        }
    }

    /// <summary>
    /// Keeps two rules for the bone list: it is never empty afterwards, and a bone's parent index
    /// is always lower than its own, so a pass from front to back meets parents first.
    /// </summary>
    static void ReadBones(SkeletonData data, JsonElement root, Log log)
    {
        if (root.TryGetProperty("bones", out var bones) && bones.ValueKind == JsonValueKind.Array)
            foreach (var b in bones.EnumerateArray())
            {
                var name = Str(b, "name");
                if (string.IsNullOrEmpty(name) || data.FindBoneIndex(name) >= 0)
                {
                    log.Warning($"Skeleton '{data.Name}': bone without a name or named twice ('{name}') skipped");
                    continue;
                }
                var parentName = Str(b, "parent");
                // Only bones already added can be found, so a parent listed later in the file
                // counts as unknown. The -1 stands for both "none given" and "not found"; the next
                // check tells them apart by parentName.
                var parent = parentName == null ? -1 : data.FindBoneIndex(parentName);
                if (parentName != null && parent < 0)
                {
                    log.Warning($"Skeleton '{data.Name}': bone '{name}' has unknown parent '{parentName}'; using the root");
                    // The first bone has nothing to hang on and stays the root with -1; later ones
                    // go under bone 0.
                    parent = data.Bones.Count > 0 ? 0 : -1;
                }
                // Keeps a single root: with "a" and "b" both lacking a parent, "a" gets -1 and "b"
                // gets 0.
                if (parent < 0 && data.Bones.Count > 0) parent = 0;
                data.Bones.Add(new BoneData(name, parent)
                {
                    X = Num(b, "x"), Y = Num(b, "y"), Rotation = Num(b, "rotation"),
                    ScaleX = Num(b, "scaleX", 1f), ScaleY = Num(b, "scaleY", 1f),
                });
            }
        // ReadSlots relies on bone 0 existing, both for slots that name no bone and for those
        // naming an unknown one.
        if (data.Bones.Count == 0) data.Bones.Add(new BoneData("root"));
    }

    /// <summary>
    /// Must run after ReadBones, since each slot stores a bone index. File order is kept, because
    /// the position in the list is the draw order.
    /// </summary>
    static void ReadSlots(SkeletonData data, JsonElement root, Log log)
    {
        if (!root.TryGetProperty("slots", out var slots) || slots.ValueKind != JsonValueKind.Array) return;
        foreach (var s in slots.EnumerateArray())
        {
            var name = Str(s, "name");
            if (string.IsNullOrEmpty(name) || data.FindSlotIndex(name) >= 0)
            {
                log.Warning($"Skeleton '{data.Name}': slot without a name or named twice ('{name}') skipped");
                continue;
            }
            // Leaving out "bone" is allowed and puts the slot on the root without a warning; only
            // a name that matches no bone is logged.
            var boneName = Str(s, "bone") ?? data.Bones[0].Name;
            var bone = data.FindBoneIndex(boneName);
            if (bone < 0)
            {
                log.Warning($"Skeleton '{data.Name}': slot '{name}' is on unknown bone '{boneName}'; using the root");
                bone = 0;
            }
            // The attachment name is stored unchecked, as the skins are not read yet. Null leaves
            // the slot empty in the set-up pose.
            data.Slots.Add(new SlotData(name, bone) { Attachment = Str(s, "attachment"), Color = Col(s, "color", Color.White) });
        }
    }

    static void ReadSkins(SkeletonData data, JsonElement root, Log log, IReadOnlyDictionary<string, AttachmentParser>? types)
    {
        if (!root.TryGetProperty("skins", out var skins) || skins.ValueKind != JsonValueKind.Object) return;
        foreach (var skinProp in skins.EnumerateObject())
        {
            // JSON may repeat a property name, so a skin met before is extended rather than
            // replaced; within it, a later attachment of the same name wins.
            var skin = data.FindSkin(skinProp.Name) ?? new SkinData(skinProp.Name);
            if (skinProp.Value.ValueKind == JsonValueKind.Object)
                foreach (var att in skinProp.Value.EnumerateObject())
                {
                    var a = ReadAttachment(data, att.Name, att.Value, log, types);
                    if (a != null) skin.Add(a);
                }
            // Adds the skin even when it came out empty, so its name can still be found. The name
            // "default" also makes it the fallback skin of the data.
            data.AddSkin(skin);
        }
    }

    /// <summary>
    /// A null result means the attachment is left out of its skin.
    /// </summary>
    static IAttachment? ReadAttachment(SkeletonData data, string name, JsonElement json, Log log, IReadOnlyDictionary<string, AttachmentParser>? types)
    {
        if (json.ValueKind != JsonValueKind.Object) return null;
        var type = Str(json, "type") ?? "shapes";
        // "shapes" is handled here before the registered parsers are looked at, so a parser
        // registered under that name is not called.
        if (type != "shapes")
        {
            if (types != null && types.TryGetValue(type, out var parse))
            {
                // The parser is supplied by other code, so any exception it throws is logged and
                // costs this one attachment, not the whole skeleton.
                try { return parse(name, json, log); }
                catch (Exception ex) { log.Exception(ex, $"Skeleton '{data.Name}': attachment '{name}'"); return null; }
            }
            log.Warning($"Skeleton '{data.Name}': attachment '{name}' has unknown type '{type}'");
            return null;
        }
        var shapes = new List<PuppetShape>();
        if (json.TryGetProperty("shapes", out var arr) && arr.ValueKind == JsonValueKind.Array)
            foreach (var s in arr.EnumerateArray())
            {
                var shape = ReadShape(s);
                if (shape == null) log.Warning($"Skeleton '{data.Name}': attachment '{name}' has a shape of unknown type");
                else shapes.Add(shape);
            }
        // An attachment with no usable shapes is still returned, so a lookup by its name finds it
        // and draws nothing.
        return new ShapeAttachment(name, shapes);
    }

    static PuppetShape? ReadShape(JsonElement s)
    {
        if (s.ValueKind != JsonValueKind.Object) return null;
        // Rotates first and then moves, so the shape turns about its own origin. With rotation 90
        // and x 1, the point (1, 0) goes to (0, 1) and then (1, 1); the other order would swing it
        // round the bone to (0, 2).
        var local = Matrix3x2.CreateRotation(Num(s, "rotation") * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Num(s, "x"), Num(s, "y"));
        var color = Col(s, "color", Color.White);
        switch (Str(s, "type"))
        {
            case "ellipse":
                // "r" is a shorthand for a circle: "r": 0.2 gives 0.2 both ways, while "rx": 0.3
                // alone also sets ry to 0.3.
                var rx = Num(s, "rx", Num(s, "r", 0.1f));
                return new PuppetShape { Kind = PuppetShapeKind.Ellipse, Local = local, Size = new Vector2(rx, Num(s, "ry", rx)), Color = color };
            case "rect":
                return new PuppetShape
                {
                    Kind = PuppetShapeKind.RoundedRect, Local = local, Size = new Vector2(Num(s, "w", 0.1f), Num(s, "h", 0.1f)),
                    Radius = Num(s, "radius"), Color = color,
                };
            case "polygon":
                return new PuppetShape { Kind = PuppetShapeKind.Polygon, Local = local, Points = Points(s), Color = color };
            case "line":
                return new PuppetShape { Kind = PuppetShapeKind.Line, Local = local, Points = Points(s), Width = Num(s, "width", 0.04f), Color = color };
            default:
                // A missing "type" ends here as well as an unknown one; the caller logs the
                // warning, as it knows the attachment's name.
                return null;
        }
    }

    /// <summary>
    /// Must run after bones and slots, because timelines refer to both by index. Timelines are
    /// gathered in local lists first, since AnimationData needs the duration, which may depend on
    /// the latest key.
    /// </summary>
    static void ReadAnimations(SkeletonData data, JsonElement root, Log log)
    {
        if (!root.TryGetProperty("animations", out var anims) || anims.ValueKind != JsonValueKind.Object) return;
        foreach (var a in anims.EnumerateObject())
        {
            var json = a.Value;
            if (json.ValueKind != JsonValueKind.Object) continue;
            var boneTimelines = new List<BoneTimeline>();
            var attachmentTimelines = new List<AttachmentTimeline>();
            var events = new List<EventData>();
            // Collects the latest time over bone keys, attachment keys and events; it stays 0 for
            // an animation with none of them.
            var lastTime = 0f;

            if (json.TryGetProperty("bones", out var bones) && bones.ValueKind == JsonValueKind.Object)
                foreach (var b in bones.EnumerateObject())
                {
                    var bone = data.FindBoneIndex(b.Name);
                    if (bone < 0)
                    {
                        log.Warning($"Skeleton '{data.Name}': animation '{a.Name}' moves unknown bone '{b.Name}'");
                        continue;
                    }
                    // One flag for all timelines of this bone in this animation; only a literal
                    // true sets it.
                    var linear = b.Value.TryGetProperty("linear", out var lin) && lin.ValueKind == JsonValueKind.True;
                    foreach (var p in b.Value.EnumerateObject())
                    {
                        // Maps a JSON name to the properties it drives. "scale" drives two, so its
                        // one key list feeds a ScaleX and a ScaleY timeline.
                        BoneProperty[] props = p.Name switch
                        {
                            "x" => new[] { BoneProperty.X },
                            "y" => new[] { BoneProperty.Y },
                            "rotation" => new[] { BoneProperty.Rotation },
                            "scaleX" => new[] { BoneProperty.ScaleX },
                            "scaleY" => new[] { BoneProperty.ScaleY },
                            "scale" => new[] { BoneProperty.ScaleX, BoneProperty.ScaleY },
                            _ => Array.Empty<BoneProperty>(),
                        };
                        // "linear" is itself a property of this object and comes through here, so
                        // unmatched names are passed over without a warning.
                        if (props.Length == 0) continue;
                        var keys = NumberKeys(p.Value);
                        if (keys.Count == 0) continue;
                        // Takes the maximum rather than the last entry, because the order of the
                        // keys is not checked here.
                        lastTime = Math.Max(lastTime, keys.Max(k => k.Time));
                        foreach (var prop in props) boneTimelines.Add(new BoneTimeline(bone, prop, keys, linear));
                    }
                }

            if (json.TryGetProperty("slots", out var slots) && slots.ValueKind == JsonValueKind.Object)
                foreach (var s in slots.EnumerateObject())
                {
                    var slot = data.FindSlotIndex(s.Name);
                    if (slot < 0)
                    {
                        log.Warning($"Skeleton '{data.Name}': animation '{a.Name}' changes unknown slot '{s.Name}'");
                        continue;
                    }
                    // Attachment is the one slot property read; a slot entry without such an array
                    // adds no timeline.
                    if (!s.Value.TryGetProperty("attachment", out var keysJson) || keysJson.ValueKind != JsonValueKind.Array) continue;
                    var keys = new List<(float, string?)>();
                    // Entries that are not a pair starting with a number are dropped. A second
                    // value that is not a string becomes null, so [0.3, null] empties the slot at
                    // 0.3.
                    foreach (var k in keysJson.EnumerateArray())
                        if (k.ValueKind == JsonValueKind.Array && k.GetArrayLength() == 2 && k[0].ValueKind == JsonValueKind.Number)
                            keys.Add((k[0].GetSingle(), k[1].ValueKind == JsonValueKind.String ? k[1].GetString() : null));
                    if (keys.Count == 0) continue;
                    lastTime = Math.Max(lastTime, keys.Max(k => k.Item1));
                    attachmentTimelines.Add(new AttachmentTimeline(slot, keys));
                }

            if (json.TryGetProperty("events", out var evs) && evs.ValueKind == JsonValueKind.Array)
                foreach (var e in evs.EnumerateArray())
                {
                    var name = Str(e, "name");
                    if (string.IsNullOrEmpty(name)) continue;
                    // "int" is read as a float and cut towards zero, so 2.7 becomes 2. Missing
                    // values become 0 or an empty string.
                    var ev = new EventData(name, Num(e, "time"), (int)Num(e, "int"), Num(e, "float"), Str(e, "string") ?? "");
                    lastTime = Math.Max(lastTime, ev.Time);
                    events.Add(ev);
                }

            // A given duration is used as it stands, even when it is shorter than the last key:
            // 1.0 with a key at 1.6 stays 1.0.
            var duration = json.TryGetProperty("duration", out var dur) && dur.ValueKind == JsonValueKind.Number ? dur.GetSingle() : lastTime;
            var loop = !json.TryGetProperty("loop", out var lp) || lp.ValueKind != JsonValueKind.False;
            var anim = new AnimationData(a.Name, duration, loop);
            anim.BoneTimelines.AddRange(boneTimelines);
            anim.AttachmentTimelines.AddRange(attachmentTimelines);
            // Puts events in time order whatever the file's order. The sort is stable, so events
            // at the same time keep the order they have in the file.
            anim.Events.AddRange(events.OrderBy(e => e.Time));
            // A repeated animation name replaces the earlier one entirely, unlike skins, which are
            // merged.
            data.AddAnimation(anim);
        }
    }

    /// <summary>The first number of the tree beyond ±<see cref="MaxNumber"/> (by its path and text), or null. The
    /// path is put together only for the number found, on the way back up.</summary>
    static (string path, string value)? OutOfRange(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Number:
                // The path starts empty and each caller puts its own part in front. A value too
                // large for a double, such as 1e999, is reported too.
                return e.TryGetDouble(out var v) && Math.Abs(v) <= MaxNumber ? null : ("", e.GetRawText());
            case JsonValueKind.Object:
                // A dot goes between names but not before an index. For a bad x in the first bone
                // the path grows from "x" to "[0].x" to "bones[0].x".
                foreach (var p in e.EnumerateObject())
                    if (OutOfRange(p.Value) is { } bad) return (bad.path.Length == 0 || bad.path[0] == '[' ? p.Name + bad.path : p.Name + "." + bad.path, bad.value);
                return null;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in e.EnumerateArray())
                {
                    // Nested arrays join without a dot, so the time of a second key reads
                    // "[1][0]".
                    if (OutOfRange(item) is { } bad) return ($"[{i}]" + (bad.path.Length == 0 || bad.path[0] == '[' ? bad.path : "." + bad.path), bad.value);
                    i++;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Reads [time, value] pairs in file order and drops anything else without a warning. An empty
    /// list tells the caller to make no timeline.
    /// </summary>
    static List<Keyframe> NumberKeys(JsonElement arr)
    {
        var keys = new List<Keyframe>();
        if (arr.ValueKind != JsonValueKind.Array) return keys;
        foreach (var k in arr.EnumerateArray())
            if (k.ValueKind == JsonValueKind.Array && k.GetArrayLength() == 2 && k[0].ValueKind == JsonValueKind.Number && k[1].ValueKind == JsonValueKind.Number)
                keys.Add(new Keyframe(k[0].GetSingle(), k[1].GetSingle()));
        return keys;
    }

    static Vector2[] Points(JsonElement s)
    {
        if (!s.TryGetProperty("points", out var arr) || arr.ValueKind != JsonValueKind.Array) return Array.Empty<Vector2>();
        // The array is flat, x then y, so an odd last number is dropped: five numbers give two
        // points.
        var n = arr.GetArrayLength() / 2;
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++) pts[i] = new Vector2(NumAt(arr, 2 * i), NumAt(arr, 2 * i + 1));
        return pts;
    }

    /// <summary>
    /// A wrong entry becomes 0 instead of being skipped, which keeps the later x and y values in
    /// their pairs.
    /// </summary>
    static float NumAt(JsonElement arr, int i) => arr[i].ValueKind == JsonValueKind.Number ? arr[i].GetSingle() : 0f;

    /// <summary>
    /// Null means missing or not a string, which callers tell apart from an empty string, as with a
    /// bone's "parent".
    /// </summary>
    static string? Str(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// The fallback covers a missing key, another kind of value and text that does not parse.
    /// </summary>
    static float Num(JsonElement e, string key, float fallback = 0f)
    {
        if (!e.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number) return v.GetSingle();
        // Numbers in quotes are accepted too, read with the invariant culture so that "1.5" means
        // the same under every system locale.
        return v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;
    }

    /// <summary>
    /// A missing colour and one that does not parse both give the fallback, without a warning.
    /// </summary>
    static Color Col(JsonElement e, string key, Color fallback) =>
        Color.TryParseHtml(Str(e, key), out var c) ? c : fallback;
}
