namespace Engine.Runtime;

/// <summary>Points of the frame at which systems run (see World.Step for the full order).</summary>
public enum FramePhase
{
    /// <summary>Before anything else: input is read and interface events are delivered.</summary>
    BeginFrame,
    /// <summary>Once per fixed physics step, after the behaviours' FixedUpdate.</summary>
    FixedStep,
    /// <summary>After Update and the routines (tweens run here).</summary>
    Update,
    /// <summary>After LateUpdate.</summary>
    LateUpdate,
    /// <summary>Drawing.</summary>
    Render,
    /// <summary>After the end-of-frame routines, before deferred destroys and scene changes.</summary>
    EndOfFrame,
}

/// <summary>A per-world service that takes part in the frame.</summary>
public interface IWorldSystem
{
    /// <summary>Systems of the same phase run by ascending order.</summary>
    int Order { get; }
    void OnPhase(FramePhase phase);
}
