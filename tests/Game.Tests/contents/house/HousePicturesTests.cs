/*
 * Opens one scene, gathers the sprites its renderers hold under a name prefix, and checks them in
 * two stages. First the names are compared with the expected list and with the drawings that are
 * defined. Then the pictures are requested once, counted, and requested again, and the count must
 * not have moved.
 */
using Engine.Rendering;
using Game.Tests.Contents.House.Bathroom;
using Game.Tests.Contents.House.Kitchen;
using Game.Tests.Contents.House.Livingroom;
using Xunit;

namespace Game.Tests.Contents.House;

/// <summary>
/// The living room's, bathroom's and kitchen's things drawn as pictures: each one its scene shows has a drawing of
/// its own (a missing one falls back to a grey placeholder tile), every state and every choice its own picture,
/// and each is painted once however often it is drawn.
/// </summary>
public class HousePicturesTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name their scene by text and the fixture
    /// is made here; an unknown name throws. The caller disposes of the fixture.
    /// </summary>
    static ContentSceneFixture Scene(string scene) => scene switch
    {
        "Livingroom" => new LivingRoomSceneFixture(),
        "Bathroom" => new BathRoomSceneFixture(),
        "Kitchen" => new KitchenSceneFixture(),
        _ => throw new ArgumentException(scene),
    };

    /// <summary>
    /// Each list is a minimum: a further sprite with the prefix passes, provided it has a drawing.
    /// </summary>
    [Theory]
    [InlineData("Livingroom", "livingroom_", new[]
    {
        "livingroom_sofa", "livingroom_dresser", "livingroom_dresser_frame", "livingroom_drawer", "livingroom_push_hand",
        "livingroom_dresser_wide", "livingroom_drawer_wide", "livingroom_rug", "livingroom_outlet", "livingroom_outlet_covered",
        "livingroom_cover", "livingroom_fist", "livingroom_toy_block", "livingroom_toy_doll", "livingroom_toy_car",
    })]
    [InlineData("Bathroom", "bathroom_", new[]
    {
        "bathroom_bathtub", "bathroom_basin", "bathroom_mirror", "bathroom_mirror_wide", "bathroom_puddle", "bathroom_sink_wide",
        "bathroom_stool_0", "bathroom_stool_1", "bathroom_stool_place_0", "bathroom_stool_place_1",
        "bathroom_tap_0", "bathroom_tap_1", "bathroom_tap_2", "bathroom_lever", "bathroom_mat_roll",
    })]
    [InlineData("Kitchen", "kitchen_", new[]
    {
        "kitchen_stove", "kitchen_stove_wide", "kitchen_flame", "kitchen_fridge", "kitchen_sink", "kitchen_counter",
        "kitchen_pot", "kitchen_soup_plate", "kitchen_spoon", "kitchen_spoon_full", "kitchen_glass_shard", "kitchen_cabinet",
        "kitchen_pot_soup_0", "kitchen_pot_soup_3", "kitchen_soup_plate_front", "kitchen_plate_soup", "kitchen_table",
        "kitchen_table_edge", "kitchen_soup_bowl", "kitchen_bowl_soup_0", "kitchen_bowl_soup_3",
    })]
    public void Every_thing_shown_is_its_own_drawing_painted_once(string scene, string prefix, string[] expected)
    {
        using var f = Scene(scene);
        var sprites = f.World.Sprites();
        // Duplicates stay in, so a sprite held by two renderers is requested twice in each round
        // below.
        var shown = f.World.FindObjectsOfType<SpriteRenderer>(true)
            .Select(r => r.Sprite).Where(s => s != null && s.Name.StartsWith(prefix)).Select(s => s!).ToList();
        var names = shown.Select(s => s.Name).Distinct().ToList();

        // Except leaves the expected names the scene lacks: with only kitchen_spoon absent, the
        // failure shows just that one. It also keeps the next check from passing on an empty list.
        Assert.Empty(expected.Except(names));
        Assert.All(names, n => Assert.True(sprites.IsDefined(n), $"{n} has no drawing"));

        sprites.PaintPending();
        foreach (var s in shown) sprites.PictureFor(s, false);
        // The count is taken only after one full round of requests, so first-time painting is not
        // mistaken for a repeat. The second round, the frame and the last PaintPending would each
        // raise it if something were painted anew.
        var made = sprites.PicturesMade;
        foreach (var s in shown) sprites.PictureFor(s, false);
        f.T.Runner.Frame();
        sprites.PaintPending();
        Assert.Equal(made, sprites.PicturesMade);
    }
}
