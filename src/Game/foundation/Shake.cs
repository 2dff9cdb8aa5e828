namespace Norva;

/// <summary>
/// Holds its object at <see cref="originPos"/> and, while <see cref="shakeDuration"/> is left, jitters it around
/// that point. Any other motion of the object is undone every running frame while this is enabled.
/// </summary>
public class Shake : Behaviour
{
    public const float DEFAULT_SHAKE_AMOUNT = 0.1f;

    /// <summary>Radius of the random offset, world units.</summary>
    public float shakeAmount = DEFAULT_SHAKE_AMOUNT;
    public Vector3 originPos;
    /// <summary>Shaking time left, seconds of game time.</summary>
    public float shakeDuration;

    protected override void Awake() => originPos = Transform.Position;

    public void ShakeObj(float time) => shakeDuration = time;

    public void ShakeObjAtCurrentPosition(float time)
    {
        shakeDuration = time;
        originPos = Transform.Position;
    }

    protected override void Update()
    {
        // Paused game: leave the object where it is.
        if (Time.DeltaTime < float.Epsilon) return;
        if (shakeDuration > 0f)
        {
            var r = Random.InsideUnitCircle * shakeAmount;
            Transform.Position = originPos + new Vector3(r.X, r.Y, 0f);
            shakeDuration -= Time.DeltaTime;
        }
        else
        {
            shakeDuration = 0f;
            Transform.Position = originPos;
        }
    }
}

/// <summary>Code entry to <see cref="Norva.Shake"/>.</summary>
public static class ShakeExtension
{
    /// <summary>Shakes <paramref name="t"/> for <paramref name="time"/> seconds, adding a <see cref="Norva.Shake"/>
    /// (origin = the present position) when the object has none.</summary>
    public static void Shake(this Transform t, float time) => GetOrCreateT<Shake>(t).shakeDuration = time;

    public static void Shake(this Transform t, float time, float amount)
    {
        var shake = GetOrCreateT<Shake>(t);
        shake.shakeAmount = amount;
        shake.shakeDuration = time;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the object, or a newly added one.</summary>
    public static T GetOrCreateT<T>(this Transform transform) where T : Component, new() =>
        transform.GetComponent<T>() ?? transform.GameObject.AddComponent<T>();
}
