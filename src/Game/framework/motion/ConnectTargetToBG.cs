namespace Game.Framework.Motion;

/// <summary>
/// Decides, for a sideways move of a character, whether the character or a wide background moves: the
/// character walks until it would cross the screen centre (x = 0), then the world scrolls under it until the
/// background's edge enters the screen. The screen spans x in ±<see cref="screenWidth"/>/2.
/// </summary>
public sealed class ConnectTargetToBG
{
    public GameObject targetObject;
    public GameObject bg;
    /// <summary>World box covering the background.</summary>
    public Bounds bgBounds;
    /// <summary>Offset of the box centre from the background's position, grown by appended pieces.</summary>
    public Vector3 offsetBoundsFromBG;
    /// <summary>The visible width in world units.</summary>
    public float screenWidth;

    public event Action<EBGState>? onBGStateChanged;

    public ConnectTargetToBG(GameObject targetObject, GameObject bg, float screenWidth, Bounds bgBounds)
    {
        this.targetObject = targetObject;
        this.bg = bg;
        this.screenWidth = screenWidth;
        this.bgBounds = bgBounds;
    }

    /// <summary>The background grew by <paramref name="append"/> on its positive side.</summary>
    public void AppendBGBounds(Vector3 append)
    {
        bgBounds.Extents += append / 2f;
        offsetBoundsFromBG += append / 2f;
        bgBounds.Center = bg.Transform.Position + offsetBoundsFromBG;
    }

    /// <summary>Moves by <paramref name="distance"/> world units along x (positive to the right).</summary>
    public void MoveTarget(float distance)
    {
        var x = targetObject.Transform.Position.X;
        if (x * (x + distance) >= 0f)
        {
            TranslateOwn(targetObject.Transform, distance);
            return;
        }
        var before = GetBGState();
        if ((before == EBGState.LeftBound && distance < -float.Epsilon) || (before == EBGState.RightBound && distance > float.Epsilon))
        {
            TranslateOwn(targetObject.Transform, distance);
        }
        else
        {
            TranslateOwn(bg.Transform, -distance);
            bgBounds.Center += new Vector3(-distance, 0, 0);
        }
        var after = GetBGState();
        if (after != before) onBGStateChanged?.Invoke(after);
    }

    public EBGState GetBGState()
    {
        var half = screenWidth / 2f;
        if (bgBounds.Min.X > -half) return EBGState.LeftBound;
        if (bgBounds.Max.X < half) return EBGState.RightBound;
        return EBGState.Middle;
    }

    static void TranslateOwn(Transform t, float dx) => t.Position += Vector3.Transform(new Vector3(dx, 0, 0), t.Rotation);
}
