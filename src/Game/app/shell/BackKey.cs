using Engine.Input;
using Engine.Runtime;
using Norva;

namespace Game.App;

/// <summary>
/// Gives the back key (Escape on desktop) to the screen element enabled most recently. Enabling appends
/// {object, invoke <see cref="action"/>} to the shared list; disabling removes every record of the object.
/// A release of the key runs the newest record's callback once, unless a scene is loading.
/// </summary>
public sealed class BackKey : Behaviour
{
    /// <summary>What the back key does while this element is on top (scene data).</summary>
    public SceneEvent action = new();

    sealed class Registry
    {
        public readonly List<BackKeyConfiguration> Keys = new();
    }

    /// <summary>The registrations of the run, oldest first (per world).</summary>
    public static List<BackKeyConfiguration> backKeys => WorldLocal<Registry>.Value.Keys;

    protected override void OnEnable()
    {
        AddBackKeyFunction(GameObject, action.Invoke);
    }

    protected override void OnDisable() => RemoveBackKey(GameObject);

    /// <summary>Appends a record; the watcher that reads the key is started on first use.</summary>
    public static void AddBackKeyFunction(GameObject origin, Action callback)
    {
        origin.World.GetOrAddSystem(w => new BackKeyWatcher(w));
        backKeys.Add(new BackKeyConfiguration(origin, callback));
    }

    /// <summary>Removes every record of <paramref name="origin"/>.</summary>
    public static void RemoveBackKey(GameObject origin)
    {
        var keys = backKeys;
        for (var i = keys.Count - 1; i >= 0; i--)
            if (ReferenceEquals(keys[i].origin, origin)) keys.RemoveAt(i);
    }

    /// <summary>True when no scene is loading.</summary>
    public static bool CanBackKeyAction() => !ShellServices.IsSceneLoading();

    /// <summary>Runs the newest record's callback when the key was released this frame (called once per frame).</summary>
    public static void HandleRelease(World world)
    {
        if (!world.Input.GetKeyUp(Key.Escape) || !CanBackKeyAction()) return;
        var keys = backKeys;
        if (keys.Count == 0) return;
        var top = keys[^1];
        try { top.action(); }
        catch (Exception ex) { world.Log.Exception(ex, "back key"); }
    }

    sealed class BackKeyWatcher(World world) : IWorldSystem
    {
        public int Order => 100;

        public void OnPhase(FramePhase phase)
        {
            if (phase == FramePhase.Update) HandleRelease(world);
        }
    }
}
