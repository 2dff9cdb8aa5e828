namespace Game.Framework.Motion;

/// <summary>A camera that glides after a target while following: each frame it closes the share frame time ×
/// <see cref="SmoothValue"/> (at most all) of the gap, on all three axes.</summary>
public class CameraFollowTarget : Behaviour
{
    public float SmoothValue = 1f;

    Transform? targetTransform;
    Vector3 originalPos;
    bool bFollow;

    public bool IsFollowing => bFollow;

    protected override void Awake() => originalPos = Transform.Position;

    /// <summary>Stores the target and the smoothing and starts following.</summary>
    public void FollowTarget(GameObject target, float smoothing = 1f)
    {
        targetTransform = target.IsAlive() ? target.Transform : null;
        SmoothValue = smoothing;
        bFollow = true;
    }

    /// <summary>Stops following and puts the camera back where it was created.</summary>
    public void Reset()
    {
        bFollow = false;
        Transform.Position = originalPos;
    }

    protected override void Update()
    {
        if (!bFollow || !targetTransform.IsAlive()) return;
        var t = Mathf.Clamp01(Time.DeltaTime * SmoothValue);
        Transform.Position = Vector3.Lerp(Transform.Position, targetTransform!.Position, t);
    }
}
