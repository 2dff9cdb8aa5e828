using System.Reflection;
using Engine.Core;
using Engine.Scenes;

namespace Desktop;

/// <summary>
/// The one place where the program registers scenes and picks the start scene: first the game's own scenes
/// (its build list, the first being the start scene), then one entry per content scene of the game's packs (so a
/// content opens by its own name, from its pack), then every sample scene (a <see cref="SceneDefinition"/>
/// in namespace Desktop.Samples with a parameterless constructor, found by reflection, in name order).
/// </summary>
public static class SceneCatalog
{
    public const string SampleNamespace = "Desktop.Samples";

    /// <summary>Registers the scenes; returns the names of the game's scenes in build order.</summary>
    public static IReadOnlyList<string> Register(World world)
    {
        var before = world.Scenes.BuildList.Count;
        RegisterGameScenes(world);
        var gameScenes = world.Scenes.BuildList.Skip(before).ToArray();
        Game.App.ContentSceneLaunchers.Register(world);
        foreach (var sample in Samples()) world.Scenes.Register(sample);
        return gameScenes;
    }

    /// <summary>The game's build list; the first scene it registers (the intro film) is the start scene.</summary>
    static void RegisterGameScenes(World world) => Game.App.GameBoot.Register(world);

    public static IEnumerable<SceneDefinition> Samples() =>
        typeof(SceneCatalog).Assembly.GetTypes()
            .Where(t => t.Namespace == SampleNamespace && !t.IsAbstract && typeof(SceneDefinition).IsAssignableFrom(t)
                        && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (SceneDefinition)Activator.CreateInstance(t)!)
            .OrderBy(d => d.Name, StringComparer.Ordinal);

    /// <summary>The asked scene, else the first game scene, else "RenderSample", else the first sample.</summary>
    public static string? StartScene(World world, IReadOnlyList<string> gameScenes, string? asked)
    {
        if (asked != null) return world.Scenes.HasScene(asked) ? asked : null;
        if (gameScenes.Count > 0) return gameScenes[0];
        if (world.Scenes.HasScene("RenderSample")) return "RenderSample";
        return world.Scenes.BuildList.FirstOrDefault();
    }
}
