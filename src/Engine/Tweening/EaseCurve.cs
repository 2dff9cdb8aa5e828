namespace Engine.Tweening;

/// <summary>One key of an <see cref="EaseCurve"/>: a value at a time with the slopes on either side.</summary>
public struct EaseKey
{
    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;

    public EaseKey(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time; Value = value; InTangent = inTangent; OutTangent = outTangent;
    }
}

/// <summary>
/// A keyframed curve used as an ease (time 0..1 to progress), as data assets and scenes store them.
/// Between two keys the curve is a cubic Hermite segment built from the keys' tangents; before the first key
/// and after the last it holds their values. Keys are kept sorted by time; with no key the curve is the
/// straight line (progress = time). Filled from JSON through its <see cref="Keys"/> property.
/// </summary>
public sealed class EaseCurve
{
    EaseKey[] _keys = Array.Empty<EaseKey>();

    public EaseCurve() { }

    public EaseCurve(params EaseKey[] keys) => Keys = keys;

    /// <summary>The same keys as an animation curve of the rendering layer.</summary>
    public static EaseCurve From(Engine.Rendering.AnimationCurve curve) =>
        new(curve.Keys.Select(k => new EaseKey(k.Time, k.Value, k.InTangent, k.OutTangent)).ToArray());

    public EaseKey[] Keys
    {
        get => _keys;
        set
        {
            _keys = value == null ? Array.Empty<EaseKey>() : (EaseKey[])value.Clone();
            Array.Sort(_keys, (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static EaseCurve Linear() => new(new EaseKey(0, 0, 1, 1), new EaseKey(1, 1, 1, 1));

    /// <summary>Flat at both ends: slow start, slow end.</summary>
    public static EaseCurve EaseInOut() => new(new EaseKey(0, 0), new EaseKey(1, 1));

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return time;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        var i = 0;
        while (i < last - 1 && time >= keys[i + 1].Time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
