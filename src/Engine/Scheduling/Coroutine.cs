using System.Collections;
using Engine.Core;

namespace Engine.Scheduling;

/// <summary>Handle of a running routine. Holds the nested routine stack and what it waits for.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { None, NextFrame, Seconds, Realtime, EndOfFrame, Condition, Routine, Async }

    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int NotBeforeFrame;
    internal object? WaitObject;
    internal bool Advancing;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>False once it ended, was stopped, or its owner was deactivated or destroyed.</summary>
    public bool IsRunning { get; internal set; } = true;
}
