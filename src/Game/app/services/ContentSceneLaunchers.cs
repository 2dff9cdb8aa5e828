using Engine.Scenes;

namespace Game.App;

/// <summary>
/// Lets a content scene be opened by its own name (the program's --scene), without going through a hub: for every
/// registered content pack, a scene is added under the name of the scene the loader scene would open from it.
/// Loading that scene does what the loader scene does, at once: it makes the pack, registers its scenes, hands the
/// pack to <see cref="SceneLoadManager"/>, records the content as <see cref="LoadGameScene.nextScene"/> and builds
/// the chosen scene. A pack's own registration later replaces the entry with the real scene.
/// </summary>
public static class ContentSceneLaunchers
{
    /// <summary>Adds the entries for the packs registered so far; names already in the build list are left alone.
    /// Returns the names added, in pack order.</summary>
    public static IReadOnlyList<string> Register(World world)
    {
        var service = LocalContentPackService.Of(world);
        var added = new List<string>();
        foreach (var packName in service.Names.ToArray())
        {
            var pack = service.Make(packName);
            var path = pack?.ScenePathFor(packName);
            var scene = path == null ? null : pack!.GetScene(path);
            if (scene == null || world.Scenes.HasScene(scene.Name)) continue;
            world.Scenes.Register(new Launcher(scene.Name, packName));
            added.Add(scene.Name);
        }
        return added;
    }

    sealed class Launcher(string name, string packName) : SceneDefinition
    {
        public override string Name => name;

        public override void Build(Scene scene)
        {
            var world = scene.World;
            var pack = LocalContentPackService.Of(world).Make(packName);
            var path = pack?.ScenePathFor(packName);
            var chosen = path == null ? null : pack!.GetScene(path);
            if (chosen == null)
            {
                world.Log.Error($"content scene '{name}': its pack '{packName}' holds no scene to open");
                return;
            }
            pack!.RegisterScenes(world);
            SceneLoadManager.Instance.HoldPack(pack);
            if (Enum.GetNames<EScene>().Contains(name)) LoadGameScene.nextScene = Enum.Parse<EScene>(name);
            chosen.Build(scene);
        }
    }
}
