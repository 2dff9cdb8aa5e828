using Engine.Core;
using Engine.Rendering;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Winter;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

/// <summary>What a child picks from in the two weather topics is told apart by its picture: each choice has a
/// drawing of its own, never the plain square; so has the maze's goal tree, and the snowman by the icy path wears
/// its own type's hat.</summary>
public class WeatherChoicePicturesTests
{
    static SituationSceneFixture Open(string topic) => topic == "summer"
        ? new SituationSceneFixture(SummerScene.SCENE_NAME, SummerScene.Build)
        : new SituationSceneFixture(WinterScene.SCENE_NAME, WinterScene.Build);

    static IEnumerable<GameObject> Choices(SituationSceneFixture f, string game) => game switch
    {
        "Summer1_1" => f.Get<Summer1_1>().dragClotheList.Select(i => i.GameObject),
        "Summer2_1" => new[] { f.Get<Summer2_1>().tree! },
        "Summer3_2" => f.Get<Summer3_2>().itemList.Select(i => i.GameObject),
        "Winter1_1" => f.Get<Winter1_1>().dragClotheList.Select(i => i.GameObject),
        "Winter2_2" => f.Get<Winter2_2>().itemList.Select(i => i.GameObject),
        "Winter3_1" => f.Get<Winter3_1>().snowmans.Select(m => m.Transform.Find("Hat")!.GameObject),
        "Winter3_2" => f.Get<Winter3_2>().itemList.Select(i => i.GameObject),
        "Winter4_1" => f.Get<Winter4_1>().itemList.Select(i => i.GameObject).Append(f.Get<Winter4_1>().basket!.GameObject),
        "Winter4_2" => new[] { f.Get<Winter4_2>().guide!.GameObject },
        _ => throw new ArgumentException(game),
    };

    // The picture a choice shows: its own sprite, or (a part of several looks) its first look's.
    static Sprite Picture(GameObject choice) =>
        choice.GetComponentsInChildren<SpriteRenderer>(true).First(s => s.Sprite != null).Sprite!;

    [Theory]
    [InlineData("summer", "Summer1_1")]
    [InlineData("summer", "Summer2_1")]
    [InlineData("summer", "Summer3_2")]
    [InlineData("winter", "Winter1_1")]
    [InlineData("winter", "Winter2_2")]
    [InlineData("winter", "Winter3_1")]
    [InlineData("winter", "Winter3_2")]
    [InlineData("winter", "Winter4_1")]
    [InlineData("winter", "Winter4_2")]
    public void Every_choice_is_a_drawing_of_its_own(string topic, string game)
    {
        using var f = Open(topic);
        var pictures = Choices(f, game).Select(Picture).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.NotSame(ContentArt.Square(), p));
        Assert.Equal(pictures.Count, pictures.Select(p => p.Name).Distinct().Count());
        Assert.Empty(f.Errors);
    }
}
