using Engine.Runtime;
using Engine.Scenes;

namespace Game.App;

/// <summary>What the program calls at start: register scenes, templates and data, then open the intro film.</summary>
public static class GameBoot
{
    public const string FIRST_SCENE = nameof(EScene.Video);
    /// <summary>The program's name: its settings folder under the user's configuration folder.</summary>
    public const string APP_NAME = "SafetyFriends";
    /// <summary>The game's sorting layers, back to front.</summary>
    public static readonly IReadOnlyList<string> SortingLayers = new[] { "BackUI", "Default", "LocalUI", "WorldUI", "FrontUI" };

    /// <summary>Gives <paramref name="options"/> (new ones when null) this game's name and sorting layers; returns them.</summary>
    public static WorldOptions ForThisGame(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        options.AppName = APP_NAME;
        options.SortingLayers = SortingLayers;
        return options;
    }

    /// <summary>
    /// Registers everything and loads <see cref="FIRST_SCENE"/> at once. Content scenes without a delivery pack
    /// get a stand-in pack whose scene returns to the lobby after 2 s, so every hub button leads somewhere.
    /// </summary>
    public static void Start(World world)
    {
        Register(world);
        world.Scenes.LoadSceneImmediate(FIRST_SCENE);
    }

    /// <summary>Registers scenes, templates, popups and the stand-in packs without loading a scene (tests use it).</summary>
    public static void Register(World world)
    {
        world.MakeCurrent();
        // The word table is read behind the first loading cover, not when a piece first asks for a word.
        world.Scenes.SceneLoaded += _ => DataManager.Preload();
        GameScenes.RegisterAll(world);
        PopupRegistration.Register(world);
        var packs = LocalContentPackService.Of(world);
        Contents.House.Livingroom.LivingRoomScene.Register(world);
        Contents.House.Floornoise.FloornoiseScene.Register(world);
        Contents.House.Bathroom.BathRoomScene.Register(world);
        Contents.House.Entrance.EntranceScene.Register(world);
        Contents.House.Kitchen.KitchenScene.Register(world);
        Contents.Street.Car.CarScene.Register(world);
        Contents.Street.Bus.BusScene.Register(world);
        Contents.Street.Crosswalk.CrosswalkScene.Register(world);
        Contents.Mart.Escalator.EscalatorScene.Register(world);
        Contents.Mart.Elevator.ElevatorScene.Register(world);
        Contents.Mart.Lostchild.LostChildScene.Register(world);
        Contents.Park.Pet.PetScene.Register(world);
        Contents.Special.Common.SituationScenes.Register(world);
        Contents.Park.Playground.PlayGroundScene.Register(world);
        Contents.Park.Bicycle.BicycleScene.Register(world);
        Contents.Park.Bug.BugScene.Register(world);
        for (var s = EScene.Livingroom; s <= EScene.Winter; s++)
        {
            var content = s;
            if (packs.Has(content.PackName())) continue;
            packs.Register(content.PackName(), pack => pack.AddScene($"Scenes/{content}/{content}", content.ToString(), BuildStandIn));
        }
    }

    static void BuildStandIn(Scene scene)
    {
        var world = scene.World;
        ShellSceneKit.MainCamera(scene, new Color(0.98f, 0.94f, 0.84f));
        var canvas = ShellSceneKit.Canvas(scene);
        ShellUi.Label(world, "Title", canvas, scene.Name, 56, new Vector2(0, 40), new Vector2(900, 80), ShellUi.Ink);
        ShellUi.WordLabel(world, "Loading", canvas, "splash_loading", 30, new Vector2(0, -60), new Vector2(800, 60), ShellUi.Ink);
        new GameObject(world, nameof(NotImplementation)).AddComponent<NotImplementation>();
    }
}
