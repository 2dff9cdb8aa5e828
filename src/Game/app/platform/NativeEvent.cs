namespace Game.App;

/// <summary>
/// Base of the native bridge components: the listeners of the native side's events. Listeners run in the order
/// added; one added or removed while the event runs takes effect from the next run.
/// </summary>
public abstract class NativeEvent : Behaviour
{
    /// <summary>Run once the native side has finished starting.</summary>
    protected readonly List<Action> nativeInitEvent = new();

    /// <summary>The banner result signal (nothing raises it at present).</summary>
    protected readonly List<Action<int>> bannerResultEvent = new();

    public void AddNativeInitEnded(Action callback) => nativeInitEvent.Add(callback);
    public void RemoveNativeInitEnded(Action callback) => nativeInitEvent.Remove(callback);
    public void AddBannerResultListener(Action<int> callback) => bannerResultEvent.Add(callback);
    public void RemoveBannerResultListener(Action<int> callback) => bannerResultEvent.Remove(callback);

    /// <summary>Calls the init-ended listeners (a copy: the splash removes itself from inside its call).</summary>
    protected void RaiseNativeInitEnded()
    {
        foreach (var cb in nativeInitEvent.ToArray()) cb();
    }
}
