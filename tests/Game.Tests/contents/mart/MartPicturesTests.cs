/*
 * Checks that pictures a child has to choose between are separate drawings known to the sprite
 * library. The theory passes a set's label and expected size to Set, which builds the matching
 * scene, collects the sprites and returns their names with a drawn flag. The labels are plain
 * strings shared by the InlineData rows and the switch, so both must be changed together.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Contents.Mart.Elevator;
using Game.Contents.Mart.Escalator;
using Game.Contents.Mart.Lostchild;
using Game.Tests.Contents.Mart.Elevator;
using Game.Tests.Contents.Mart.Escalator;
using Game.Tests.Contents.Mart.Lostchild;
using Xunit;

namespace Game.Tests.Contents.Mart;

/// <summary>The things a child tells apart in the mart games are drawn pictures, one different drawing each.</summary>
public class MartPicturesTests
{
    static Sprite Shown(GameObject go) => go.GetComponent<SpriteRenderer>()!.Sprite!;

    /// <summary>Each set of pictures a child must tell apart, as the scene built them: its sprites' names, and
    /// whether each is a drawing the sprite library knows (not a tinted card).</summary>
    static List<(string name, bool drawn)> Set(string which)
    {
        // The list has to be made here and not lazily: the caller's fixture is disposed as soon as
        // its case returns, and the library lookup needs that fixture's world.
        static List<(string, bool)> Of(ContentSceneFixture f, IEnumerable<Sprite> sprites) =>
            sprites.Select(s => (s.Name, f.World.Sprites().IsDefined(s.Name))).ToList();
        switch (which)
        {
            case "elevator floors":
            {
                using var f = new ElevatorSceneFixture();
                return Of(f, f.Get<ElevatorOpening>().numSprs);
            }
            case "emergency button up and pressed":
            {
                using var f = new ElevatorSceneFixture();
                var call = f.Get<Elevator3_1>();
                // The raised picture comes from the button's renderer, while the pressed one is
                // not on show yet and is taken from the field that holds it.
                return Of(f, new[] { Shown(call.emergencyBtn!.GameObject), call.emergencyPressedSprtie! });
            }
            case "escalator close-ups":
            {
                using var f = new EscalatorSceneFixture();
                return Of(f, f.Get<Escalator2_1>().popupPictures.Select(Shown));
            }
            case "feeling stickers":
            {
                using var f = new LostChildSceneFixture();
                return Of(f, f.Get<LostChild1_1>().stickers.Select(s => Shown(s.GameObject)));
            }
            case "call and end keys":
            {
                using var f = new LostChildSceneFixture();
                var call = f.Get<LostChild3_2>();
                return Of(f, new[] { Shown(call.callBtn!.GameObject), Shown(call.endBtn!.GameObject) });
            }
            case "next key to press":
            {
                using var f = new LostChildSceneFixture();
                return Of(f, f.Get<LostChild3_2>().bigNumSprites);
            }
            // Reached by "identification items", and by any label without a case of its own.
            default:
            {
                using var f = new LostChildSceneFixture();
                return Of(f, f.Get<LostChild4_1>().items.Select(i => Shown(i.norvaObj!.GameObject)));
            }
        }
    }

    [Theory]
    [InlineData("elevator floors", 4)]
    [InlineData("emergency button up and pressed", 2)]
    [InlineData("escalator close-ups", 3)]
    [InlineData("feeling stickers", 4)]
    [InlineData("call and end keys", 2)]
    [InlineData("next key to press", 11)]
    [InlineData("identification items", 3)]
    public void Every_choice_is_a_drawing_of_its_own(string which, int count)
    {
        var sprites = Set(which);
        // The count comes first so that a missing picture is reported as such. The last check then
        // compares names: four stickers of which two share a sprite name would give 3 instead of
        // 4.
        Assert.Equal(count, sprites.Count);
        Assert.All(sprites, s => Assert.True(s.drawn, $"{s.name} is not a drawn picture"));
        Assert.Equal(count, sprites.Select(s => s.name).Distinct().Count());
    }
}
