namespace Engine.Tweening.Internal;

/// <summary>
/// A tween of one value read and written through accessors: either a context object with static accessors
/// (no closure per tween, used by the typed target helpers) or a plain getter/setter pair.
/// Relative tweens add the end value to the start; speed-based ones take the duration as units per second.
/// </summary>
internal abstract class ValueTween<T> : TweenCore where T : struct
{
    internal object? Context;
    internal Func<object, T>? ContextGet;
    internal Action<object, T>? ContextSet;
    internal Func<T>? Getter;
    internal Action<T>? Setter;
    internal T EndValue;
    internal T From, To;
    T _capturedFrom, _capturedTo;
    // When the end was moved to reach it the short way (angles), the exact value asked for is written at the end.
    bool _exactEnd, _capturedExactEnd;

    internal override void Clear()
    {
        base.Clear();
        Context = null; ContextGet = null; ContextSet = null; Getter = null; Setter = null;
    }

    internal T Read() => ContextGet != null ? ContextGet(Context!) : Getter!();

    internal void Write(T value)
    {
        if (ContextSet != null) ContextSet(Context!, value);
        else Setter!(value);
    }

    protected abstract T Lerp(T a, T b, float t);
    protected abstract T Add(T a, T b);
    protected abstract T Subtract(T a, T b);
    protected abstract float Distance(T a, T b);

    /// <summary>Lets a subclass change the end once the start is known (short-way rotations).</summary>
    protected virtual T AdjustEnd(T from, T to) => to;

    protected override void Capture()
    {
        From = Read();
        To = AdjustEnd(From, Relative ? Add(From, EndValue) : EndValue);
        _exactEnd = !Relative && !EqualityComparer<T>.Default.Equals(To, EndValue);
        _capturedFrom = From;
        _capturedTo = To;
        _capturedExactEnd = _exactEnd;
        if (SpeedBased)
        {
            var speed = Duration;
            Duration = speed > 0f ? Distance(From, To) / speed : 0f;
        }
    }

    protected override void ApplyEased(float eased, bool fire) => Write(_exactEnd && eased == 1f ? EndValue : Lerp(From, To, eased));

    protected override void Increment()
    {
        _exactEnd = false;
        var change = Subtract(To, From);
        From = To;
        To = Add(To, change);
    }

    protected override void RestoreCaptured()
    {
        From = _capturedFrom;
        To = _capturedTo;
        _exactEnd = _capturedExactEnd;
    }
}
