/*
 * Runs one check over many objects of the virus, water and fine-dust scenes: each shows a sprite
 * that the library defines, and the looks listed together differ from one another. Things supplies
 * a description per test case, Open turns it into a freshly loaded scene and the objects to look
 * at, and the test reads the sprite of each object. The pieces are fetched but not started, so the
 * sprites are those present once the scene is loaded.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Contents.Special.Dust;
using Game.Contents.Special.Virus;
using Game.Contents.Special.Water;
using Game.Framework;
using Game.Tests.Contents.Special.DustTopic;
using Game.Tests.Contents.Special.VirusTopic;
using Game.Tests.Contents.Special.WaterTopic;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

/// <summary>What a child handles in the virus, water and fine-dust games is drawn as that thing (a picture of the
/// sprite library, not a tinted square or disc), and each look of it is a picture of its own.</summary>
public class SituationPicturesTests
{
    /// <summary>
    /// Each string is both the test case's name and the key that Open switches on. A string with no
    /// case of its own falls to the default, the shower head, so a new entry needs a new case.
    /// </summary>
    public static TheoryData<string> Things => new()
    {
        "the tick on a given medicine",
        "the mask loose, worn with the wire bent, worn with it pressed, and its place on the face",
        "the sink's faucet",
        "the clean-hands card's door and meal",
        "the tube and the life jacket on the panel, the jacket's side and under buckles, the pump's handle",
        "a buoy",
        "the race's seagull",
        "the faces of the four air grades on the TV",
        "the air cleaner and its red and green lamp",
        "the shower head",
        "the medicine shelf's things",
        "the race's start light, ready and go",
        "what the TV clips advise",
    };

    /// <summary>
    /// The child has to exist under exactly this name: the result of Find is used unchecked, so
    /// renaming a child in a scene breaks the test here.
    /// </summary>
    static GameObject Picture(Transform t, string child) => t.Find(child)!.GameObject;

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, because the objects belong to
    /// its world. Looks returned in one array are compared with each other, so only things that
    /// must differ belong together.
    /// </summary>
    static (SituationSceneFixture, GameObject[]) Open(string thing)
    {
        switch (thing)
        {
            // The long descriptions are matched by their beginning, so their wording after it can
            // change freely. No other entry may begin with the same words.
            case var s when s.StartsWith("the mask"):
            {
                var f = VirusSceneFixture.Open();
                var popup = f.Get<Virus1_2>().maskPopup!;
                var worn = popup.woreMask!.Transform;
                return (f, new[] { popup.mask!.GameObject, Picture(worn, "off"), Picture(worn, "on"), popup.maskGuideLine!.GameObject });
            }
            case "the tick on a given medicine":
            {
                var f = VirusSceneFixture.Open();
                return (f, new[] { f.Get<Virus1_1>().pharmacyList[0].checkMark! });
            }
            case "the sink's faucet":
            {
                var f = VirusSceneFixture.Open();
                return (f, new[] { Picture(f.Get<Virus3_2>().faucet!.Transform, "Head") });
            }
            case var s when s.StartsWith("the tube"):
            {
                var f = WaterSceneFixture.Open();
                var aid = f.Get<Water2_3>();
                var jacket = aid.lifeJacketPopup!;
                // Single throws unless exactly one item on the panel has the name, so a missing or
                // doubled tube or jacket fails before any picture is compared.
                return (f, new[]
                {
                    Picture(aid.itemList.Single(i => i.Name == Water2_3.ITEM_TUBE).Transform, "Tube"),
                    Picture(aid.itemList.Single(i => i.Name == Water2_3.ITEM_JACKET).Transform, "Jacket"),
                    Picture(jacket.horizontalbuckleList[0], "Picture"), Picture(jacket.underBuckle!, "Picture"),
                    aid.tubePopup!.pumpHandle!.GameObject,
                });
            }
            case "the clean-hands card's door and meal":
            {
                var f = VirusSceneFixture.Open();
                var card = f.Get<Virus3_1>().cleanHandsInfoPopup!.Transform;
                return (f, new[] { Picture(card, "GoingOut"), Picture(card, "BeforeEating") });
            }
            case "the medicine shelf's things":
            {
                var f = VirusSceneFixture.Open();
                return (f, f.Get<Virus1_1>().pharmacyList.Select(i => i.GameObject).ToArray());
            }
            case "the race's start light, ready and go":
            {
                var f = WaterSceneFixture.Open();
                var race = f.Get<Water3_2>();
                return (f, new[] { race.ready!, race.go! });
            }
            case "what the TV clips advise":
            {
                var f = DustSceneFixture.Open();
                var tv = f.Get<Dust1_1>();
                // Five clips for four grades, as the bad grade has two clips and each must carry
                // advice of its own.
                var clips = new[] { tv.good!.good!, tv.normal!.normal!, tv.bad!.bad1!, tv.bad!.bad2!, tv.verybad!.verybad! };
                return (f, clips.Select(c => Picture(c.Transform, "Advice")).ToArray());
            }
            case "the race's seagull":
            {
                var f = WaterSceneFixture.Open();
                return (f, new[] { Picture(f.Get<Water3_2>().seagull!, "Picture") });
            }
            case "a buoy":
            {
                var f = WaterSceneFixture.Open();
                // One buoy stands for all in the list. With a single look the comparison at the
                // end holds by itself, and only the sprite checks count.
                return (f, new[] { f.Get<Water3_1>().dragItemList[0].GameObject });
            }
            case "the faces of the four air grades on the TV":
            {
                var f = DustSceneFixture.Open();
                var tv = f.Get<Dust1_1>();
                // One clip per grade: bad2 is left out because it belongs to the same grade as
                // bad1, and a face shared by the two would count as a duplicate.
                var clips = new[] { tv.good!.good!, tv.normal!.normal!, tv.bad!.bad1!, tv.verybad!.verybad! };
                return (f, clips.Select(c => Picture(c.Transform, "Face")).ToArray());
            }
            case var s when s.StartsWith("the air cleaner"):
            {
                var f = DustSceneFixture.Open();
                var cleaner = f.Get<Dust2_2>().airCleaner!.Transform;
                return (f, new[] { Picture(cleaner, "Body"), Picture(cleaner, "red"), Picture(cleaner, "green") });
            }
            default:
            {
                var f = DustSceneFixture.Open();
                return (f, new[] { Picture(f.Get<Dust3_1>().showerHead!.Transform, "Head") });
            }
        }
    }

    [Theory]
    [MemberData(nameof(Things))]
    public void Each_look_is_a_drawn_picture_of_its_own(string thing)
    {
        var (f, looks) = Open(thing);
        using (f)
        {
            var names = new List<string>();
            foreach (var look in looks)
            {
                // An object without a renderer gives null here and fails the next assertion
                // instead of throwing.
                var sprite = look.GetComponent<SpriteRenderer>()?.Sprite;
                Assert.NotNull(sprite);
                Assert.NotSame(ContentArt.Square(), sprite);
                Assert.True(f.World.Sprites().IsDefined(sprite!.Name), $"{look.Name} of {thing} shows \"{sprite.Name}\", no drawn picture");
                names.Add(sprite.Name);
            }
            // Compares by sprite name: if two of the mask's four looks used the same sprite, there
            // would be 4 names but only 3 distinct ones.
            Assert.Equal(names.Count, names.Distinct().Count());
        }
    }
}
