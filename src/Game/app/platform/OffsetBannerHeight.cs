namespace Game.App;

/// <summary>
/// Lifts its object above the banner when created: up by the bridge's banner height (world units) times
/// <see cref="ratio"/>. The height is known only once the advertising plug-in has reported it, so an object
/// created before then does not move.
/// </summary>
public sealed class OffsetBannerHeight : Behaviour
{
    public float ratio = 1f;

    Vector3 _orignPos;

    protected override void Awake()
    {
        Log.Info("OffsetBannerHeight.Awake()");
        _orignPos = Transform.LocalPosition;
        Transform.LocalPosition += new Vector3(0f, NativeMessageManager.NativeBridge.GetBannerHeight() * ratio, 0f);
    }

    /// <summary>Puts the object back where it was created.</summary>
    public void Reset() => Transform.LocalPosition = _orignPos;
}
