namespace Norva;

/// <summary>
/// The game-wide service object of the foundation library, a persistent manager on a host named "Util".
/// It owns the full-screen black fade overlay, runs delayed and end-of-frame calls on its own long-lived object
/// (so they outlive the caller's scene), and carries small services: topmost-collider picking, one-time seen
/// flags, the design resolution, clamping and random points in bounds, and texture copies.
/// Operations marked static need no instance.
/// </summary>
public partial class Util : PersistentSingleton<Util>
{
    public const int RESOLUTION_WIDTH = 1280;
    public const int RESOLUTION_HEIGHT = 720;
    public const float DEFAULT_FADE_TIME = 1f;

    Camera? _mainCamera;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        BuildFadeOverlay();
    }

    // ---- Delayed calls -------------------------------------------------------------------------------------

    /// <summary>
    /// Runs <paramref name="cb"/> once after <paramref name="delay"/> seconds of game time (never in the frame of
    /// the call, also for 0; never while the time scale is 0). The routine runs on the Util object, so a scene
    /// change does not cancel it; stop the returned handle on Util to cancel.
    /// With an <paramref name="owner"/>, the call is skipped when the owner is destroyed or its object is no
    /// longer active in the hierarchy when the time comes (a finished piece must not act on the next one).
    /// </summary>
    public Coroutine? DelayCallback(float delay, Action? cb, EngineObject? owner = null) =>
        StartCoroutine(DelayCallbackCoroutine(delay, cb, owner));

    /// <summary>The routine behind <see cref="DelayCallback"/>, not started.</summary>
    public IEnumerator DelayCallbackCoroutine(float delay, Action? cb, EngineObject? owner = null)
    {
        // Owner test at firing time only: remember whether there was one, since "none given" differs from "gone".
        var hasOwner = owner is not null;
        yield return WaitForSeconds.Pooled(delay);
        if (hasOwner && !IsOwnerActive(owner)) yield break;
        cb?.Invoke();
    }

    /// <summary>Runs <paramref name="cb"/> once at the end of the current frame (after drawing; also while the
    /// time scale is 0). Returns the handle, stoppable on Util.</summary>
    public Coroutine? DelayEndOfFrameCallback(Action? cb) => StartCoroutine(DelayEndOfFrameCallbackCoroutine(cb));

    /// <summary>The routine behind <see cref="DelayEndOfFrameCallback"/>, not started.</summary>
    public IEnumerator DelayEndOfFrameCallbackCoroutine(Action? cb)
    {
        yield return WaitForEndOfFrame.Instance;
        cb?.Invoke();
    }

    static bool IsOwnerActive(EngineObject? owner) => owner switch
    {
        GameObject go => go.IsAlive() && go.ActiveInHierarchy,
        Component c => c.IsAlive() && c.GameObject.ActiveInHierarchy,
        _ => owner.IsAlive(),
    };

    // ---- Stored flags ----------------------------------------------------------------------------------------

    /// <summary>Stores the integer 1 under <paramref name="key"/> in the settings store.</summary>
    public void SavePopupClear(string key) => World.Settings.SetInt(key, 1);

    /// <summary>True when the integer stored under <paramref name="key"/> (0 when absent) is not 0.</summary>
    public bool IsPopupClear(string key) => World.Settings.GetInt(key, 0) != 0;

    // ---- Geometry and screen --------------------------------------------------------------------------------

    public Vector2 GetDesignSize() => new(RESOLUTION_WIDTH, RESOLUTION_HEIGHT);

    /// <summary>The screen's aspect ratio relative to 16:9 on x: (720 × width ÷ height ÷ 1280, 1, 1).</summary>
    public Vector3 GetScreenScale()
    {
        var screen = World.Screen;
        return new Vector3(720f * screen.Width / screen.Height / 1280f, 1f, 1f);
    }

    /// <summary>Pixels of <paramref name="dp"/> density-independent points: dpi × dp ÷ 160.</summary>
    public static float DP2Pixel(float dp) => DP2Pixel(RunningWorld.Get().Screen, dp);

    /// <summary>As <see cref="DP2Pixel(float)"/>, on <paramref name="screen"/> (a component's world's).</summary>
    public static float DP2Pixel(Screen screen, float dp) => screen.Dpi * dp / 160f;

    /// <summary>The position with x and y clamped into the box; the depth becomes 0.</summary>
    public static Vector3 InBoundaryPosition(Vector3 position, Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        return new Vector3(Mathf.Clamp(position.X, min.X, max.X), Mathf.Clamp(position.Y, min.Y, max.Y), 0f);
    }

    /// <summary>A point uniform in the box's x and y ranges, ends included; x is drawn first.</summary>
    public static Vector2 RandomPointInBounds(Bounds bounds)
    {
        var random = RunningWorld.Get().Random;
        var min = bounds.Min;
        var max = bounds.Max;
        var x = random.Range(min.X, max.X);
        var y = random.Range(min.Y, max.Y);
        return new Vector2(x, y);
    }

    /// <summary>The cached camera; when none is cached or it was destroyed, the world's main camera, else the
    /// first camera found in the scene.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (!_mainCamera.IsAlive())
                _mainCamera = World.MainCamera ?? World.FindObjectOfType<Camera>();
            return _mainCamera;
        }
    }

    /// <summary>The pointer's screen position as a world point of the main camera, in <paramref name="parent"/>'s
    /// local space. Without a camera, the world origin in that space.</summary>
    public Vector3 GetTouchLocalPosition(GameObject parent)
    {
        var cam = MainCamera;
        var world = cam.IsAlive() ? cam!.ScreenToWorldPoint(World.Input.MousePosition) : Vector3.Zero;
        return parent.Transform.InverseTransformPoint(world);
    }
}
