using Engine.Core;
using Engine.Rendering;
using Game.Contents.Special.Virus;
using Game.Contents.Special.Water;
using Game.Framework;
using Game.Tests.Contents.Special.VirusTopic;
using Game.Tests.Contents.Special.WaterTopic;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

/// <summary>Things that wander on their own (the bunched friends, the drifting buoys) keep their names readable:
/// no two names cover each other, and none goes below the screen, at any moment while they wander.</summary>
public class WanderingNamesTests
{
    static void NamesNeverMeet(SituationSceneFixture f, IReadOnlyList<GameObject> wanderers, float seconds)
    {
        var overlaps = new List<string>();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            f.T.Runner.Frame();
            if (frame % 5 != 0) continue;
            var names = wanderers.Select(o => o.GetComponentsInChildren<TextRenderer>().First(t => !string.IsNullOrWhiteSpace(t.Text))).ToList();
            foreach (var n in names)
                if (f.World.MainCamera!.WorldToScreenPoint(n.Bounds.Min).Y < 0)
                    overlaps.Add($"\"{n.Text}\" of {n.Transform.Parent!.GameObject.Name} goes below the screen at {f.World.Time.Time:0.0} s");
            for (var i = 0; i < names.Count; i++)
                for (var j = i + 1; j < names.Count; j++)
                {
                    var a = names[i].Bounds;
                    var b = names[j].Bounds;
                    if (a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y)
                        overlaps.Add($"\"{names[i].Text}\" of {wanderers[i].Name} and \"{names[j].Text}\" of {wanderers[j].Name} at {f.World.Time.Time:0.0} s");
                }
        }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps.Take(5)));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_bunched_friends_of_the_distance_game_never_cover_each_others_names()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus1_2>();
        NamesNeverMeet(f, piece.characterList.Select(c => c.norvaObject!.GameObject).ToList(), 20f);
    }

    [Fact]
    public void The_drifting_buoys_never_cover_each_others_captions()
    {
        using var f = WaterSceneFixture.Open();
        var piece = f.Start<Water3_1>();
        NamesNeverMeet(f, piece.dragItemList.Select(d => d.GameObject).ToList(), 20f);
    }
}
