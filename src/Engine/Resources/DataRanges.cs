using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Engine.Resources;

/// <summary>
/// Checks the values of one data asset after it was filled: each check gives a value its range and the value
/// to use instead (the shipped one), and a value outside its range is replaced and logged as one warning naming
/// the asset, the field, the value and what is used instead. Nothing here throws.
/// <para>The field is named from the argument written at the call (<c>r.Count(ref sheet.gauge_max, ...)</c>
/// reports "sheet.gauge_max"); inside <see cref="Each{T}(T[], T[], Action{DataRanges, T, T}, string)"/> the
/// first part of that argument (the row variable) is replaced by the list and its index.</para>
/// </summary>
public sealed class DataRanges
{
    readonly string _asset;
    readonly string? _scope;
    readonly Log? _log;
    readonly Counter _warnings;

    sealed class Counter { public int Value; }

    public DataRanges(string asset, Log? log) : this(asset, null, log, new Counter()) { }

    DataRanges(string asset, string? scope, Log? log, Counter warnings)
    {
        _asset = asset;
        _scope = scope;
        _log = log;
        _warnings = warnings;
    }

    /// <summary>Values replaced so far (rows included).</summary>
    public int Warnings => _warnings.Value;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Count(ref int value, int min, int max, int shipped, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        if (value >= min && value <= max) return;
        Replace(field, Text(value), $"{min} to {max}", Text(shipped));
        value = shipped;
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included (not a NaN).</summary>
    public void Number(ref float value, float min, float max, float shipped, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        if (value >= min && value <= max) return;
        Replace(field, Text(value), $"{Text(min)} to {Text(max)}", Text(shipped));
        value = shipped;
    }

    /// <summary>A number above 0 and at most <paramref name="max"/>: a speed, a duration or a size.</summary>
    public void Positive(ref float value, float max, float shipped, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        if (value > 0f && value <= max) return;
        Replace(field, Text(value), $"above 0 up to {Text(max)}", Text(shipped));
        value = shipped;
    }

    /// <summary>A pair that must not cross: <paramref name="low"/> at most <paramref name="high"/>; both take
    /// their shipped values when they do.</summary>
    public void Ordered(ref float low, ref float high, float shippedLow, float shippedHigh,
        [CallerArgumentExpression(nameof(low))] string lowField = "", [CallerArgumentExpression(nameof(high))] string highField = "")
    {
        if (low <= high) return;
        Replace($"{Name(lowField)} and {Name(highField)}", $"{Text(low)} and {Text(high)}", "the first at most the second",
            $"{Text(shippedLow)} and {Text(shippedHigh)}", named: true, pair: true);
        low = shippedLow;
        high = shippedHigh;
    }

    /// <summary>A list of at least <paramref name="min"/> and at most <paramref name="max"/> items; the shipped
    /// list (a copy) otherwise. A null item counts as a list out of range.</summary>
    public void Rows<T>(ref T[] rows, int min, int max, T[] shipped, [CallerArgumentExpression(nameof(rows))] string field = "")
    {
        if (rows != null && rows.Length >= min && rows.Length <= max && Array.TrueForAll(rows, r => r != null)) return;
        Replace(field, Describe(rows), $"{min} to {max} items", $"the {shipped.Length} shipped items");
        rows = (T[])shipped.Clone();
    }

    /// <inheritdoc cref="Rows{T}(ref T[], int, int, T[], string)"/>
    public void Rows<T>(ref List<T> rows, int min, int max, List<T> shipped, [CallerArgumentExpression(nameof(rows))] string field = "")
    {
        if (rows != null && rows.Count >= min && rows.Count <= max && rows.TrueForAll(r => r != null)) return;
        Replace(field, Describe(rows), $"{min} to {max} items", $"the {shipped.Count} shipped items");
        rows = new List<T>(shipped);
    }

    /// <summary>Checks each row with <paramref name="check"/>, given the shipped row at the same place (the last
    /// shipped row past their end) for its fallbacks; fields are named "list[index].field".</summary>
    public void Each<T>(T[] rows, T[] shipped, Action<DataRanges, T, T> check, [CallerArgumentExpression(nameof(rows))] string field = "")
    {
        if (rows == null || shipped.Length == 0) return;
        for (var i = 0; i < rows.Length; i++)
            if (rows[i] != null)
                check(new DataRanges(_asset, $"{Name(field)}[{i}]", _log, _warnings), rows[i], shipped[Math.Min(i, shipped.Length - 1)]);
    }

    /// <inheritdoc cref="Each{T}(T[], T[], Action{DataRanges, T, T}, string)"/>
    public void Each<T>(List<T> rows, List<T> shipped, Action<DataRanges, T, T> check, [CallerArgumentExpression(nameof(rows))] string field = "") =>
        Each(rows?.ToArray()!, shipped.ToArray(), check, field);

    /// <summary>A list of <paramref name="minCount"/> to <paramref name="maxCount"/> numbers, each from
    /// <paramref name="min"/> to <paramref name="max"/>; the shipped list (a copy) otherwise.</summary>
    public void Numbers(ref float[] values, int minCount, int maxCount, float min, float max, float[] shipped,
        [CallerArgumentExpression(nameof(values))] string field = "")
    {
        if (values != null && values.Length >= minCount && values.Length <= maxCount && Array.TrueForAll(values, v => v >= min && v <= max)) return;
        Replace(field, values == null ? "missing" : "[" + string.Join(", ", values.Select(Text)) + "]",
            $"{minCount} to {maxCount} numbers from {Text(min)} to {Text(max)}", "[" + string.Join(", ", shipped.Select(Text)) + "]");
        values = (float[])shipped.Clone();
    }

    /// <summary>An ease of at least two keys: from about 0 at time 0 to about 1 at time 1, never far outside
    /// 0..1 on the way; the shipped curve otherwise.</summary>
    public void Ease(ref EaseCurve curve, EaseCurve shipped, [CallerArgumentExpression(nameof(curve))] string field = "")
    {
        if (curve != null && curve.Keys.Length >= 2 && IsEase(curve.Evaluate)) return;
        Replace(field, curve == null ? "missing" : $"a curve of {curve.Keys.Length} keys", "at least 2 keys easing from 0 at time 0 to 1 at time 1",
            "the shipped curve");
        curve = shipped;
    }

    /// <summary>Whether <paramref name="evaluate"/> runs from 0 at time 0 to 1 at time 1 (within 0.05) and stays
    /// within -0.5..1.5 between (an overshoot is fine, a jump off the screen is not).</summary>
    public static bool IsEase(Func<float, float> evaluate)
    {
        if (!(MathF.Abs(evaluate(0f)) <= 0.05f) || !(MathF.Abs(evaluate(1f) - 1f) <= 0.05f)) return false;
        for (var i = 1; i < 20; i++)
        {
            var v = evaluate(i / 20f);
            if (!(v >= -0.5f && v <= 1.5f)) return false;
        }
        return true;
    }

    /// <summary>Reports a value (or, <paramref name="several"/>, values) the caller replaced itself: a rule the
    /// checks above do not cover.</summary>
    public void Replaced(string field, string value, string range, string instead, bool several = false) =>
        Replace(field, value, range, instead, named: true, pair: several);

    void Replace(string field, string value, string range, string instead, bool named = false, bool pair = false)
    {
        _warnings.Value++;
        _log?.Warning($"{_asset}: {(named ? field : Name(field))} {(pair ? "are" : "is")} {value}, outside {(pair ? "their" : "its")} range ({range}); using {instead}");
    }

    /// <summary>The field's name: the argument as written, or under a row its list and index in place of the row variable.</summary>
    string Name(string field)
    {
        if (_scope == null) return field;
        var dot = field.IndexOf('.');
        return dot < 0 ? _scope : _scope + field[dot..];
    }

    static string Describe<T>(ICollection<T>? rows) =>
        rows == null ? "missing" : rows.Count == 0 ? "empty" : $"{rows.Count} items{(rows.Any(r => r == null) ? " with an empty one" : "")}";

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    static string Text(float value) => value.ToString(MathF.Abs(value) < 1e6f ? "0.###" : "G6", CultureInfo.InvariantCulture);
}
