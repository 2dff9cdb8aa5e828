using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// Fills plain data objects from JSON the way data sheets are written: each key of a JSON object
/// names a public field (or public settable property) of the target exactly, case included.
/// <list type="bullet">
/// <item>Keys the JSON does not have leave their fields untouched; keys the type does not have
/// are ignored; JSON null is ignored too, except for a <see cref="Nullable{T}"/> field.</item>
/// <item>Nested objects fill the existing nested instance in place (creating one with its
/// parameterless constructor when the field is null); lists and arrays are replaced by new ones
/// built from the JSON array.</item>
/// <item>Supported values: bool, string, the integer and floating-point types, enums (number or
/// exact name), nested classes and structs, <see cref="List{T}"/> and arrays of any of these.
/// Numbers may also come as text in invariant notation ("1.5"), as sheet exports often write them.</item>
/// <item>A value that does not fit its field (text for an int, a fraction for an int, an
/// unknown enum name) is logged as a warning and that field keeps its value.</item>
/// <item>Text that is not a JSON object logs an error and leaves the target untouched.
/// Nothing here throws.</item>
/// </list>
/// </summary>
public static class JsonFill
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberInfo>> Members = new();

    /// <summary>Fills <paramref name="target"/> from <paramref name="json"/> (see the class
    /// contract). A boxed struct is filled inside its box. <paramref name="source"/> (the file the
    /// text came from) is named when the text cannot be parsed: many files fill the same type.</summary>
    public static void Overwrite(string json, object target, Log? log = null, string? source = null)
    {
        if (target == null)
        {
            log?.Error("json: no target object to fill");
            return;
        }
        using var document = Parse(json, target.GetType(), log, source);
        if (document == null) return;
        FillObject(document.RootElement, target, target.GetType().Name, log);
    }

    /// <summary>A new <typeparamref name="T"/> filled from <paramref name="json"/>; a fresh,
    /// unfilled instance when the text is not a JSON object.</summary>
    public static T FromJson<T>(string json, Log? log = null) where T : new()
    {
        object boxed = new T();
        using var document = Parse(json, typeof(T), log, null);
        if (document != null)
            FillObject(document.RootElement, boxed, typeof(T).Name, log);
        return (T)boxed;
    }

    private static JsonDocument? Parse(string json, Type type, Log? log, string? source)
    {
        var text = source == null ? "the text" : source;
        if (json == null)
        {
            log?.Error($"json: no text to fill {type.Name} from");
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            log?.Error($"json: could not parse {text} for {type.Name}: {ex.Message}");
            return null;
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            log?.Error($"json: {text} for {type.Name} is a {document.RootElement.ValueKind}, not an object");
            document.Dispose();
            return null;
        }
        return document;
    }

    private static void FillObject(JsonElement element, object target, string path, Log? log)
    {
        var members = MembersOf(target.GetType());
        foreach (var property in element.EnumerateObject())
        {
            if (!members.TryGetValue(property.Name, out var member)) continue;
            string memberPath = path + "." + property.Name;
            try
            {
                if (member is FieldInfo field)
                {
                    if (TryRead(property.Value, field.FieldType, field.GetValue(target), memberPath, log, out object? value))
                        field.SetValue(target, value);
                }
                else
                {
                    var setter = (PropertyInfo)member;
                    if (TryRead(property.Value, setter.PropertyType, setter.GetValue(target), memberPath, log, out object? value))
                        setter.SetValue(target, value);
                }
            }
            catch (Exception ex) when (ex is TargetInvocationException or ArgumentException or MemberAccessException or NotSupportedException)
            {
                // A property whose getter or setter throws: skip it, like any value that does not fit.
                log?.Warning($"json: setting {memberPath} failed: {ex.InnerException?.Message ?? ex.Message}");
            }
        }
    }

    /// <summary>Reads <paramref name="element"/> as <paramref name="type"/>; false (after a warning
    /// when the value does not fit) means "keep the current value".</summary>
    private static bool TryRead(JsonElement element, Type type, object? current, string path, Log? log, out object? value)
    {
        value = null;
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (element.ValueKind == JsonValueKind.Null)
            return underlying != null; // null fits a Nullable<T>; anything else keeps its value
        if (underlying != null)
            type = underlying;

        if (type == typeof(string))
        {
            if (element.ValueKind == JsonValueKind.String)
            {
                value = element.GetString();
                return true;
            }
            return Mismatch(element, type, current, path, log);
        }

        if (type == typeof(bool))
        {
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                value = element.GetBoolean();
                return true;
            }
            if (element.ValueKind == JsonValueKind.String && bool.TryParse(element.GetString(), out bool b))
            {
                value = b;
                return true;
            }
            return Mismatch(element, type, current, path, log);
        }

        if (type.IsEnum)
            return TryReadEnum(element, type, current, path, log, out value);

        if (IsNumber(type))
            return TryReadNumber(element, type, out value) || Mismatch(element, type, current, path, log);

        if (type.IsArray)
        {
            if (element.ValueKind != JsonValueKind.Array || type.GetArrayRank() != 1)
                return Mismatch(element, type, current, path, log);
            var items = ReadItems(element, type.GetElementType()!, path, log);
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            items.CopyTo(array, 0);
            value = array;
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (element.ValueKind != JsonValueKind.Array)
                return Mismatch(element, type, current, path, log);
            value = ReadItems(element, type.GetGenericArguments()[0], path, log);
            return true;
        }

        if (IsRecord(type))
        {
            if (element.ValueKind != JsonValueKind.Object)
                return Mismatch(element, type, current, path, log);
            object? instance = current ?? Create(type, path, log);
            if (instance == null) return false;
            // A struct arrives boxed here: it is filled in the box and the box written back.
            FillObject(element, instance, path, log);
            value = instance;
            return true;
        }

        log?.Warning($"json: {path} has the unsupported type {type.Name}; kept its value");
        return false;
    }

    /// <summary>The items of a JSON array as a List of <paramref name="itemType"/>; items that do
    /// not fit are left out (with a warning) rather than filled with made-up values.</summary>
    private static IList ReadItems(JsonElement array, Type itemType, string path, Log? log)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            string itemPath = $"{path}[{index++}]";
            if (TryRead(item, itemType, null, itemPath, log, out object? value))
                list.Add(value);
            else if (item.ValueKind == JsonValueKind.Null && !itemType.IsValueType)
                list.Add(null); // keep positions: a null item of a list of records stays null
        }
        return list;
    }

    private static bool TryReadEnum(JsonElement element, Type type, object? current, string path, Log? log, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out long number))
        {
            value = Enum.ToObject(type, number);
            return true;
        }
        if (element.ValueKind == JsonValueKind.String)
        {
            string? name = element.GetString();
            // Exact names only; numbers written as text are numbers, not names.
            if (name != null && Enum.TryParse(type, name, ignoreCase: false, out object? parsed)
                && (Enum.IsDefined(type, parsed) || long.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
            {
                value = parsed;
                return true;
            }
        }
        return Mismatch(element, type, current, path, log);
    }

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long)
        || type == typeof(short) || type == typeof(byte) || type == typeof(uint) || type == typeof(ulong)
        || type == typeof(ushort) || type == typeof(sbyte) || type == typeof(decimal);

    private static bool TryReadNumber(JsonElement element, Type type, out object? value)
    {
        value = null;
        string? text;
        if (element.ValueKind == JsonValueKind.Number) text = element.GetRawText();
        else if (element.ValueKind == JsonValueKind.String) text = element.GetString()?.Trim();
        else return false;
        if (string.IsNullOrEmpty(text)) return false;

        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            if (type == typeof(decimal))
            {
                if (!decimal.TryParse(text, NumberStyles.Float, culture, out decimal m)) return false;
                value = m;
                return true;
            }
            if (!double.TryParse(text, NumberStyles.Float, culture, out double d)) return false;
            value = type == typeof(float) ? (object)(float)d : d;
            return true;
        }

        // Integers: "3", and also "3.0" or "3e2" as long as the value is whole and in range.
        if (!decimal.TryParse(text, NumberStyles.Float, culture, out decimal whole) || whole != decimal.Truncate(whole))
            return false;
        try
        {
            value = Convert.ChangeType(whole, type, culture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsPointer && type != typeof(object)
        && !typeof(Delegate).IsAssignableFrom(type) && (type.IsClass || type.IsValueType)
        && !typeof(IEnumerable).IsAssignableFrom(type);

    private static object? Create(Type type, string path, Log? log)
    {
        if (type.IsAbstract || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null))
        {
            log?.Warning($"json: {path} is null and {type.Name} has no parameterless constructor; kept it null");
            return null;
        }
        try
        {
            return Activator.CreateInstance(type);
        }
        catch (TargetInvocationException ex)
        {
            log?.Warning($"json: creating {type.Name} for {path} failed: {ex.InnerException?.Message ?? ex.Message}");
            return null;
        }
    }

    private static bool Mismatch(JsonElement element, Type type, object? current, string path, Log? log)
    {
        // A plain value is named, so the line says what plays instead.
        var kept = current is IFormattable f ? " " + f.ToString(null, CultureInfo.InvariantCulture)
            : current is string or bool ? $" {current}" : "";
        log?.Warning($"json: {path} expects {type.Name} but the text has {Describe(element)}; kept its value{kept}");
        return false;
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{element.GetString()}\"",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => element.ValueKind.ToString().ToLowerInvariant(),
    };

    private static Dictionary<string, MemberInfo> MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        var map = new Dictionary<string, MemberInfo>(StringComparer.Ordinal);
        foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly && !field.IsLiteral)
                map[field.Name] = field;
        foreach (var property in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.GetIndexParameters().Length == 0 && property.CanRead
                && property.SetMethod is { IsPublic: true } && !map.ContainsKey(property.Name))
                map[property.Name] = property;
        return map;
    });
}
