using System.Reflection;

namespace Engine.Core;

/// <summary>
/// An event a scene sets up (button clicks, tween completions, animation events). Scene-set listeners name a
/// method of a component (kept across copies, and pointing at the copy's component after Instantiate);
/// code-added listeners are plain delegates. <see cref="RemoveAllListeners"/> removes only the code-added ones.
/// Scene-set listeners run first, in the order added.
/// </summary>
public class SceneEvent : ICloneRemappable
{
    readonly List<PersistentCall> _persistent = new();
    readonly List<Action> _runtime = new();

    public int PersistentCount => _persistent.Count;
    public int ListenerCount => _runtime.Count;

    /// <summary>Binds a method of a component by name, with an optional fixed argument.</summary>
    public void AddPersistentListener(EngineObject target, string methodName, object? argument = null) =>
        _persistent.Add(new PersistentCall(target, methodName, argument, null));

    /// <summary>Binds a scene-set delegate (not redirected by copies).</summary>
    public void AddPersistentListener(Action action) => _persistent.Add(new PersistentCall(null, "", null, action));

    public void AddListener(Action listener) => _runtime.Add(listener);
    public void RemoveListener(Action listener) => _runtime.Remove(listener);
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke()
    {
        foreach (var call in _persistent.ToArray()) call.Invoke(null, false);
        foreach (var l in _runtime.ToArray()) l();
    }

    protected void InvokeRuntimeOnly()
    {
        foreach (var l in _runtime.ToArray()) l();
    }

    protected void InvokePersistent(object? arg)
    {
        foreach (var call in _persistent.ToArray()) call.Invoke(arg, true);
    }

    protected virtual SceneEvent CreateEmpty() => new();

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = CreateEmpty();
        foreach (var c in _persistent)
            copy._persistent.Add(c with { Target = c.Target == null ? null : (EngineObject?)remap(c.Target) });
        // Code-added listeners belong to the original's run, not to the copy.
        return copy;
    }

    internal sealed record PersistentCall(EngineObject? Target, string Method, object? Argument, Action? Action)
    {
        public void Invoke(object? dynamicArg, bool hasDynamic)
        {
            if (Action != null) { Action(); return; }
            if (!Target.IsAlive()) return;
            var type = Target!.GetType();
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
            var methods = type.GetMethods(flags).Where(m => m.Name == Method).ToArray();
            var arg = Argument ?? (hasDynamic ? dynamicArg : null);
            var withArg = arg == null ? null : methods.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType.IsInstanceOfType(arg));
            if (withArg != null) { withArg.Invoke(Target, new[] { arg }); return; }
            var none = methods.FirstOrDefault(m => m.GetParameters().Length == 0);
            if (none != null) { none.Invoke(Target, null); return; }
            throw new MissingMethodException(type.Name, Method);
        }
    }
}

/// <summary>A scene event carrying a value (slider value, animation event name...).</summary>
public sealed class SceneEvent<T> : SceneEvent
{
    readonly List<Action<T>> _typed = new();

    public void AddListener(Action<T> listener) => _typed.Add(listener);
    public void RemoveListener(Action<T> listener) => _typed.Remove(listener);
    public new void RemoveAllListeners() { base.RemoveAllListeners(); _typed.Clear(); }

    public void Invoke(T value)
    {
        // Boxing the value for scene-set calls only when there are any: events fired on every move cost nothing.
        if (PersistentCount > 0) InvokePersistent(value);
        foreach (var l in _typed.ToArray()) l(value);
        base.InvokeRuntimeOnly();
    }

    protected override SceneEvent CreateEmpty() => new SceneEvent<T>();
}
