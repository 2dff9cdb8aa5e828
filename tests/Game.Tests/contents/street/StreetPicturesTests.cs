/*
 * Checks by sprite name that the street scenes show drawn pictures. Open boots the app, loads a
 * scene and runs one frame; the tests then search its objects, inactive ones included, since most
 * pieces have not started yet. One theory takes a list of names a scene must show, the other takes
 * pairs of images under one owner that must differ. Both also ask the world's sprite store whether
 * a name is defined, because a renderer can carry a name that has no drawing behind it.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.App;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Street;

/// <summary>
/// The things a child touches, drags or tells apart in the street scenes are drawn pictures, not plain boxes, and
/// a thing's states (let go and held, belt open and fastened, lamp dark and lit) are different pictures.
/// </summary>
public class StreetPicturesTests
{
    /// <summary>
    /// Scene name to build method; a theory row with a scene missing here throws in Open.
    /// </summary>
    static readonly Dictionary<string, Action<Scene>> Builds = new()
    {
        [CarScene.SCENE_NAME] = CarScene.Build,
        [BusScene.SCENE_NAME] = BusScene.Build,
        [CrosswalkScene.SCENE_NAME] = CrosswalkScene.Build,
    };

    /// <summary>
    /// Registers the scene by hand and loads it without passing through the loader scene. The
    /// caller owns the returned world and disposes it.
    /// </summary>
    static GameTestWorld Open(string scene)
    {
        var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.Register(scene, Builds[scene]);
        t.World.Scenes.LoadSceneImmediate(scene);
        t.Runner.Frame();
        return t;
    }

    /// <summary>
    /// Sprite names expected per scene. A name has to match both the drawing's name and the sprite
    /// on an object, so renaming a drawing means changing its row.
    /// </summary>
    public static TheoryData<string, string[]> Pictures => new()
    {
        { CarScene.SCENE_NAME, new[]
        {
            "car_family_car", "car_back_seat", "car_seat_0", "car_seat_1", "car_seat_2", "car_belt_open", "car_belt_locked",
            "car_belt_strap", "car_buckle", "car_belt_lock", "car_sarni_house", "car_road", "car_bonnet", "car_wheel_normal",
            "car_wheel_press", "car_lever_fast", "car_lever_slow", "car_fuel_can",
        } },
        { BusScene.SCENE_NAME, new[]
        {
            "bus_stop_sign", "bus_seat", "bus_seat_cushion", "bus_belt_off", "bus_belt_on", "bus_buckle", "bus_belt_lock",
            "bus_belt_release", "bus_belt_strap_short", "bus_belt_strap_long", "bus_wheel_normal", "bus_wheel_pressed",
            "bus_emergency_light_off", "bus_emergency_light_on", "bus_dashboard", "bus_house",
        } },
        { CrosswalkScene.SCENE_NAME, new[]
        {
            "crosswalk_go_normal", "crosswalk_go_pressed", "crosswalk_rule_1", "crosswalk_rule_2", "crosswalk_rule_3",
        } },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_thing_of_the_scene_is_shown_by_its_own_drawing(string scene, string[] names)
    {
        using var t = Open(scene);
        var sprites = t.World.Sprites();
        // A car seat's fastened strap is put on its renderer when the belt clicks.
        var shown = t.World.FindObjectsOfType<SpriteRenderer>(true).Select(r => r.Sprite?.Name)
            .Concat(t.World.FindObjectsOfType<CarSeat>(true).Select(s => s.lockSprite?.Name)).ToHashSet();
        foreach (var name in names)
        {
            // Two separate failures: the name has no drawing at all, or the drawing exists but
            // nothing in the scene uses it.
            Assert.True(sprites.IsDefined(name), $"{scene}: {name} has no drawing");
            Assert.True(shown.Contains(name), $"{scene}: nothing shows {name}");
        }
    }

    /// <summary>
    /// Scene, name of the parent object, and the keys of two images beneath it. EmergencyButton has
    /// two rows, so pressed_on is compared with normal and with pressed_off.
    /// </summary>
    public static TheoryData<string, string, string, string> States => new()
    {
        { CarScene.SCENE_NAME, "Handle", "normal", "press" },
        { BusScene.SCENE_NAME, "TavikChair", "lock_off", "lock_on" },
        { BusScene.SCENE_NAME, "BumoChair", "lock_off", "lock_on" },
        { BusScene.SCENE_NAME, "Handle", "normal", "pressed" },
        { BusScene.SCENE_NAME, "WindowLight", "light_off", "light_on" },
        { BusScene.SCENE_NAME, "EmergencyButton", "normal", "pressed_on" },
        { BusScene.SCENE_NAME, "EmergencyButton", "pressed_off", "pressed_on" },
        { CrosswalkScene.SCENE_NAME, "GoButton", "normal", "pressed" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_things_two_images_are_two_different_pictures(string scene, string owner, string first, string second)
    {
        using var t = Open(scene);
        // Matches on the direct parent's name; an image nested deeper is not found. Inactive
        // images count, as the state not being shown may be switched off.
        var images = t.World.FindObjectsOfType<StillImage>(true).Where(i => i.Transform.Parent?.GameObject.Name == owner).ToList();
        // A missing key makes First throw, while an image without a sprite gives null and fails
        // the null checks below.
        string? Picture(string key) => images.First(i => i.imgKey == key).GetComponent<SpriteRenderer>()!.Sprite?.Name;
        var (a, b) = (Picture(first), Picture(second));
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotEqual(a, b);
        // Two different names are not enough, since either could lack a drawing.
        Assert.True(t.World.Sprites().IsDefined(a!) && t.World.Sprites().IsDefined(b!), $"{owner}: {a} / {b}");
    }
}
