using System.Collections.Concurrent;
using System.Reflection;
using Engine.Runtime;

namespace Game.App;

/// <summary>
/// Carries the native plug-ins' messages to scene objects. A message names an object, a method and one text
/// argument; it may be sent from any thread and is delivered on the main thread at the start of a later frame
/// (<see cref="FramePhase.BeginFrame"/>), never inside the call that sent it. Delivery calls the first public
/// instance method of that name taking one string on the object's components, in component order. Messages sent
/// during a delivery wait for the next frame. A message for a missing object or method is logged and dropped.
/// </summary>
public sealed class NativeMessageQueue : IWorldSystem
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    readonly World _world;
    readonly ConcurrentQueue<(string target, string method, string arg)> _queue = new();

    public NativeMessageQueue(World world) => _world = world;

    /// <summary>The queue of <paramref name="world"/>, added on first use.</summary>
    public static NativeMessageQueue Of(World world) => world.GetOrAddSystem(w => new NativeMessageQueue(w));

    // Early in the frame, so a message's effects are seen by the frame's updates; after input is read.
    public int Order => -500;

    /// <summary>Queues <paramref name="method"/>(<paramref name="arg"/>) for the scene object named <paramref name="target"/>.</summary>
    public void Send(string target, string method, string? arg) => _queue.Enqueue((target, method, arg ?? ""));

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame) return;
        // Only what was queued before this delivery: a handler that sends again is answered next frame.
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var m); n--)
            Deliver(m.target, m.method, m.arg);
    }

    void Deliver(string target, string method, string arg)
    {
        var go = _world.Find(target);
        if (!go.IsAlive())
        {
            _world.Log.Warning($"native message {method}: no scene object \"{target}\"");
            return;
        }
        foreach (var component in go!.Components.ToArray())
        {
            if (!component.IsAlive()) continue;
            var m = s_methods.GetOrAdd((component.GetType(), method), key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]));
            if (m == null) continue;
            try { m.Invoke(component, [arg]); }
            catch (TargetInvocationException ex) { _world.Log.Exception(ex.InnerException ?? ex, $"native message {method}"); }
            return;
        }
        _world.Log.Warning($"native message {method}: \"{target}\" has no such receiver");
    }
}
