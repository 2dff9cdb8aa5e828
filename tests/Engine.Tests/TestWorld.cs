using Engine.Core;
using Engine.Runtime;

namespace Engine.Tests;

/// <summary>A world with a temporary settings file, no console output, no garbage collection per load and seeded draws.</summary>
public sealed class TestWorld : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>The sorting layers the engine tests draw on, back to front.</summary>
    public static readonly string[] Layers = { "BackUI", "Default", "LocalUI", "WorldUI", "FrontUI" };

    public TestWorld(float step = 0.1f)
    {
        Directory.CreateDirectory(_dir);
        World = new World(new WorldOptions
        {
            SettingsPath = Path.Combine(_dir, "settings.json"),
            AssetRoot = Path.Combine(_dir, "assets"),
            CollectGarbageOnSceneLoad = false,
            SortingLayers = Layers,
        });
        World.Log.WriteToConsole = false;
        // The same draws in every run; a test that wants other draws seeds the world itself.
        World.Random.InitState(1);
        Runner = new HeadlessRunner(World, step);
    }

    public World World { get; }
    public HeadlessRunner Runner { get; }
    public string Folder => _dir;

    public void Dispose()
    {
        // A settings write still under way would make the folder again after it is gone.
        World.Settings.WaitForBackgroundSave();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
