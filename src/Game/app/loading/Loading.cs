using Norva;

namespace Game.App;

/// <summary>
/// The loading cover: a copy of the resource template "Loading" placed in the current scene, so a scene change
/// removes it. Callers may hold it by identifier; the last release removes it.
/// </summary>
public static class Loading
{
    public const string TEMPLATE_PATH = "Loading";

    sealed class State
    {
        public GameObject? Template;
        public GameObject? Current;
        public readonly List<string> Ids = new();
    }

    static State S => WorldLocal<State>.Value;

    /// <summary>The cover now shown, or null.</summary>
    public static GameObject? currentLoadingObject => S.Current.IsAlive() ? S.Current : null;

    /// <summary>Callers holding the cover by identifier.</summary>
    public static IReadOnlyList<string> loading_ids => S.Ids;

    /// <summary>Creates the cover in the current scene unless one is shown. No template: a warning, no cover.</summary>
    public static void Show() => Show(RunningWorld.Get());

    /// <summary>As <see cref="Show()"/>, in <paramref name="world"/> (the caller's own).</summary>
    public static void Show(World world)
    {
        var s = WorldLocal<State>.Of(world);
        if (s.Current.IsAlive()) return;
        if (!s.Template.IsAlive()) s.Template = world.Resources.Load<GameObject>(TEMPLATE_PATH);
        if (!s.Template.IsAlive())
        {
            world.Log.Warning($"Loading: no template \"{TEMPLATE_PATH}\" in the resources");
            return;
        }
        s.Current = world.Instantiate(s.Template!);
    }

    /// <summary>Forgets every holder and removes the cover.</summary>
    public static void Hide()
    {
        var s = S;
        s.Ids.Clear();
        DestroyCover(s);
    }

    public static void AddLoadingId(string id)
    {
        var s = S;
        if (s.Ids.Contains(id)) return;
        s.Ids.Add(id);
        Show();
    }

    public static void RemoveLoadingId(string id)
    {
        var s = S;
        s.Ids.Remove(id);
        if (s.Ids.Count == 0) DestroyCover(s);
    }

    static void DestroyCover(State s)
    {
        if (s.Current.IsAlive()) s.Current!.World.Destroy(s.Current);
        s.Current = null;
    }
}
