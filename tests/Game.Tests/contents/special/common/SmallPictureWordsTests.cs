/*
 * Checks that the swim bag's hints and the laundry in the basket carry their words as text
 * objects. Each test scene starts its game, and WordsReadable goes through every sprite below the
 * given pictures, inactive ones included.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Contents.Special.Dust;
using Game.Contents.Special.Water;
using Game.Tests.Contents.Special.DustTopic;
using Game.Tests.Contents.Special.WaterTopic;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

/// <summary>A small picture's word (the bag's places, the laundry's wet and dry) is a label of the usual size,
/// not letters painted into the picture a few pixels high.</summary>
public class SmallPictureWordsTests
{
    static void WordsReadable(IEnumerable<GameObject> pictures)
    {
        var seen = 0;
        foreach (var picture in pictures)
            foreach (var sprite in picture.GetComponentsInChildren<SpriteRenderer>(true).Where(s => s.Sprite != null))
            {
                seen++;
                Assert.True(string.IsNullOrEmpty(sprite.Sprite!.Caption), $"{sprite.GameObject.Name} of {picture.Name} paints \"{sprite.Sprite.Caption}\" into itself");
                // Blank labels are ignored. None left gives null, which fails the size check
                // below, and two or more make SingleOrDefault throw.
                var label = sprite.GameObject.GetComponentsInChildren<TextRenderer>(true).SingleOrDefault(t => !string.IsNullOrWhiteSpace(t.Text));
                Assert.True(label is { FontSize: >= 20f }, $"{sprite.GameObject.Name} of {picture.Name} has no word of 20 px or more");
            }
        // Without this an empty list, or pictures with no sprite, would pass unchecked.
        Assert.True(seen > 0);
    }

    [Fact]
    public void The_places_in_the_swim_bag_and_the_laundry_in_the_basket_carry_labels_of_the_usual_size()
    {
        using (var f = WaterSceneFixture.Open())
            WordsReadable(f.Start<Water1_1>().hintList);
        using (var f = DustSceneFixture.Open())
            WordsReadable(f.Start<Dust4_2>().basketClothes.Select(c => c.GameObject));
    }
}
