using Engine.UI;

namespace Game.App;

/// <summary>Attaches its canvas to the main camera when created.</summary>
public sealed class CanvasCameraAutoSetter : Behaviour
{
    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas.IsAlive()) canvas!.WorldCamera = World.MainCamera;
    }
}
