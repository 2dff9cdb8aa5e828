namespace Game.Framework.Motion;

/// <summary>
/// Moves an orthographic camera to a focus point and narrows its view as a progress value grows: the size is
/// original × max ÷ value − original, kept within [<see cref="minimumSzie"/>, original]. The callback given to
/// <see cref="ZoomIn"/> runs at most once in the component's life, on the first call that changes the size.
/// </summary>
public class CameraZoomIn : Behaviour
{
    public float minimumSzie = 2.5f;

    Camera? cam;
    Vector3 originalPos;
    float originalSize;
    bool bZoomSoundPlayed;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        originalPos = Transform.Position;
        originalSize = cam.IsAlive() ? cam!.OrthographicSize : 0f;
    }

    public void FocusInAtTarget(Vector3 point) => Transform.Position = new Vector3(point.X, point.Y, originalPos.Z);

    public void FocusOut() => Transform.Position = originalPos;

    public void ZoomIn(float _value, float _maxValue, Action? action = null)
    {
        if (!cam.IsAlive()) return;
        var before = cam!.OrthographicSize;
        var size = originalSize * _maxValue / _value - originalSize;
        // 0 ÷ 0 has no size: keep the full view rather than hand the camera NaN.
        if (float.IsNaN(size)) size = originalSize;
        cam.OrthographicSize = Math.Clamp(size, MathF.Min(minimumSzie, originalSize), originalSize);
        if (cam.OrthographicSize != before && action != null && !bZoomSoundPlayed)
        {
            bZoomSoundPlayed = true;
            action();
        }
    }

    /// <summary>Back to the original size; the once-only callback stays spent.</summary>
    public void ResetZoom()
    {
        if (cam.IsAlive()) cam!.OrthographicSize = originalSize;
    }
}
