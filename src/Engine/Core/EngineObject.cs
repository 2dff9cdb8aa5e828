namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a <see cref="World"/> and can be destroyed (scene objects and components).
/// A destroyed object stays a valid C# reference, so use <see cref="EngineObjectExtensions.IsAlive"/> instead of a
/// null test: it is false for null and for destroyed objects alike.
/// </summary>
public abstract class EngineObject
{
    static int s_nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    /// <summary>Unique for the process, never reused (copies made by Instantiate get their own).</summary>
    public int InstanceId { get; private set; }

    internal void RenewInstanceId() => InstanceId = Interlocked.Increment(ref s_nextId);

    public virtual string Name { get; set; } = "";

    /// <summary>True once the destruction has taken effect (end of frame, or at once for destroy-immediate).</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for destroyed objects: the game's stand-in for a null check.</summary>
    public static bool IsAlive(this EngineObject? o) => o is not null && !o.IsDestroyed;
}
