using Engine.Core;
using Engine.Runtime;

namespace Game.Tests;

/// <summary>A world for game tests: temporary settings, the repository's assets, quiet log, fixed 1/30 s step, seeded draws,
/// the process's shared picture store.</summary>
public sealed class GameTestWorld : IDisposable
{
    /// <summary>One store of painted pictures for every test world of the process: a scene's pictures are painted
    /// the first time any test opens it, at the game's own size, and read by all the others.</summary>
    public static readonly Engine.Rendering.PictureStore Pictures = new();

    readonly string _dir = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));

    public GameTestWorld(float step = 1f / 30f, string? assetRoot = null)
    {
        Directory.CreateDirectory(_dir);
        World = new World(Game.App.GameBoot.ForThisGame(new WorldOptions
        {
            SettingsPath = Path.Combine(_dir, "settings.json"),
            AssetRoot = assetRoot,
            CollectGarbageOnSceneLoad = false,
            Pictures = Pictures,
        }));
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
        World.Shutdown();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
