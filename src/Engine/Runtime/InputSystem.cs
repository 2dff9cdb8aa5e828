using Engine.Core;

namespace Engine.Runtime;

/// <summary>Applies the queued input events at the start of every frame.</summary>
public sealed class InputSystem(World world) : IWorldSystem
{
    public int Order => -1000;

    public void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.BeginFrame) world.Input.BeginFrame();
    }
}
