using System.Collections;
using Engine.Core;

namespace Engine.Scheduling;

/// <summary>Handle of a running routine. Holds the nested routine stack and what it waits for.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { None, NextFrame, Seconds, Realtime, EndOfFrame, Condition, Routine, Async }

    // The routine and the nested ones it waits in, innermost last. Most routines never nest: the first level
    // lives in a field, so a routine costs no stack of its own.
    IEnumerator? _bottom;
    IEnumerator[]? _nested;
    int _depth;
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int NotBeforeFrame;
    internal object? WaitObject;
    internal bool Advancing;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Push(routine);
    }

    internal int Depth => _depth;

    internal IEnumerator Peek() => _depth == 1 ? _bottom! : _nested![_depth - 2];

    internal void Push(IEnumerator e)
    {
        if (_depth == 0) _bottom = e;
        else
        {
            _nested ??= new IEnumerator[4];
            if (_depth - 1 == _nested.Length) Array.Resize(ref _nested, _nested.Length * 2);
            _nested[_depth - 1] = e;
        }
        _depth++;
    }

    internal IEnumerator Pop()
    {
        var e = Peek();
        _depth--;
        if (_depth == 0) _bottom = null;
        else _nested![_depth - 1] = null!;
        return e;
    }

    public Behaviour Owner { get; }

    /// <summary>False once it ended, was stopped, or its owner was deactivated or destroyed.</summary>
    public bool IsRunning { get; internal set; } = true;
}
