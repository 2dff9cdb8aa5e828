using Norva;
namespace Game.App;

/// <summary>
/// Eases its camera's viewport towards a target aspect inside the viewport the scene gave it, adding bars top
/// and bottom or left and right. At creation the target is the device aspect, so nothing moves until a scene
/// asks for another (<see cref="SetAspectRatio"/>).
/// </summary>
public sealed class CameraController : Behaviour
{
    public enum ECameraAspectRatio
    {
        DeviceRatio = 0,
        Aspect_16_9 = 1,
    }

    public const float ORTHOGONAL_CAMERA_SIZE = 3.6f;

    /// <summary>Rate per second of the easing towards the target aspect (scene data).</summary>
    public float letterboxMoveSpeed = 5f;
    public float targetRatio;
    public float ratio;
    public Camera? cam;
    /// <summary>The camera's viewport as the scene made it (screen fractions).</summary>
    public Rect originViewPort = new(0, 0, 1, 1);
    /// <summary>Where the shown area sits inside the base viewport when bars are added.</summary>
    public Vector2 vectorAnchor = new(0.5f, 0.5f);

    /// <summary>The current screen's width over height.</summary>
    public static float DeviceRatio => AspectOf(RunningWorld.Find()?.Screen);

    /// <summary>The screen's width over height; 16:9 for no screen or one of no height yet.</summary>
    public static float AspectOf(Screen? screen) =>
        screen == null || screen.Height <= 0 ? 16f / 9f : (float)screen.Width / screen.Height;

    /// <summary>World size of the whole device view of <paramref name="world"/>'s screen: (7.2 × width / height, 7.2).</summary>
    public static Vector2 DeviceCameraSizeOf(World world) =>
        new(2f * ORTHOGONAL_CAMERA_SIZE * AspectOf(world.Screen), 2f * ORTHOGONAL_CAMERA_SIZE);

    float ScreenRatio => AspectOf(World.Screen);

    /// <summary>World size of the whole device view: (7.2 × width / height, 7.2).</summary>
    public static Vector2 DeviceCameraSize => new(2f * ORTHOGONAL_CAMERA_SIZE * DeviceRatio, 2f * ORTHOGONAL_CAMERA_SIZE);

    /// <summary>World size of the camera's view at the target aspect.</summary>
    public Vector2 CameraSize
    {
        get
        {
            var size = cam.IsAlive() ? cam!.OrthographicSize : ORTHOGONAL_CAMERA_SIZE;
            return new Vector2(2f * size * targetRatio, 2f * size);
        }
    }

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        if (cam.IsAlive()) originViewPort = cam!.Rect;
        targetRatio = ratio = ScreenRatio;
    }

    public void SetAspectRatio(ECameraAspectRatio aspectRatio) =>
        targetRatio = aspectRatio == ECameraAspectRatio.Aspect_16_9 ? 16f / 9f : ScreenRatio;

    protected override void Update()
    {
        if (MathF.Abs(targetRatio - ratio) <= float.Epsilon) return;
        ratio = Mathf.Lerp(ratio, targetRatio, Mathf.Clamp01(letterboxMoveSpeed * Time.DeltaTime));
        if (cam.IsAlive()) cam!.Rect = ComputeViewport(ratio, ScreenRatio, originViewPort, vectorAnchor);
    }

    /// <summary>
    /// The viewport showing aspect <paramref name="aspect"/> on a screen of aspect <paramref name="screenAspect"/>
    /// inside <paramref name="baseViewport"/>, placed by <paramref name="anchor"/> (0.5 centres).
    /// </summary>
    public static Rect ComputeViewport(float aspect, float screenAspect, Rect baseViewport, Vector2 anchor)
    {
        float shownW, shownH;
        if (aspect >= screenAspect) { shownW = 1f; shownH = screenAspect / aspect; }
        else { shownW = aspect / screenAspect; shownH = 1f; }

        var aW = baseViewport.Width;
        var aH = baseViewport.Width * (shownH / shownW);
        var aX = baseViewport.X;
        var aY = Mathf.Lerp(baseViewport.Y, baseViewport.Y + (baseViewport.Height - aH), anchor.Y);

        var bH = baseViewport.Height;
        var bW = baseViewport.Height * (shownW / shownH);
        var bY = baseViewport.Y;
        var bX = Mathf.Lerp(baseViewport.X, baseViewport.X + (baseViewport.Width - bW), anchor.X);

        var a = new Rect(aX, aY, aW, aH);
        var b = new Rect(bX, bY, bW, bH);
        bool Fits(Rect r) => r.Height <= baseViewport.Height && r.Width <= baseViewport.Width;
        if (aH >= bH && aW >= bW) return Fits(a) ? a : b;
        return Fits(b) ? b : a;
    }
}
