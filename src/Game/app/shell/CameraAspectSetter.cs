namespace Game.App;

/// <summary>A scene's choice of aspect, applied to the main camera's controller when the scene starts.</summary>
public sealed class CameraAspectSetter : Behaviour
{
    public CameraController.ECameraAspectRatio aspectRatio;

    protected override void Start()
    {
        var controller = World.MainCamera?.GetComponent<CameraController>();
        if (controller.IsAlive()) controller!.SetAspectRatio(aspectRatio);
    }
}
