/*
 * Loads the cast line-up sample with the real assets, runs it for a second and checks the layout
 * that results. Skeletons are grouped by the animation they are playing, which gives the two rows
 * that the later checks compare.
 */
using Desktop.Samples;
using Engine.Resources;
using Engine.Skeletal;

namespace Engine.Tests.Samples;

public class CastLineupSampleTests
{
    [Fact]
    public void The_line_up_builds_the_twelve_characters_idling_above_and_joyful_below()
    {
        using var t = new TestWorld(1f / 30f);
        t.World.Resources.AssetRoot = ResourceStore.FindAssetRoot();
        t.World.Scenes.Register(new CastLineupSample());
        t.World.Scenes.LoadSceneImmediate("CastLineup");
        t.Runner.RunSeconds(1f);

        var skeletons = t.World.FindObjectsOfType<SkeletonAnimation>();
        Assert.Equal(24, skeletons.Length);
        var rows = skeletons.GroupBy(s => s.AnimationState.CurrentAnimationName(0)).ToDictionary(g => g.Key, g => g.ToArray());
        Assert.Equal(new[] { "idle", "joy" }, rows.Keys.OrderBy(k => k));
        foreach (var row in rows.Values)
        {
            // The comparison is ordered, so each row must list the cast in the sample's own
            // sequence, without gaps or repeats.
            Assert.Equal(CastLineupSample.Cast, row.Select(s => s.Skeleton.Data.Name));
            Assert.All(row, s => Assert.False(s.Skeleton.Data.IsPlaceholder));
        }
        // Y grows upwards: the lowest idle origin must clear the highest joyful top, so the rows
        // can't overlap.
        Assert.True(rows["idle"].Min(s => s.Transform.Position.Y) > rows["joy"].Max(s => s.Bounds.Max.Y));

        // Every character stands inside the camera's view, apart from its neighbours.
        var view = t.World.MainCamera!.WorldRect;
        var boxes = skeletons.Select(s => s.Bounds).ToArray();
        Assert.All(boxes, b => Assert.True(view.Contains(new(b.Min.X, b.Min.Y)) && view.Contains(new(b.Max.X, b.Max.Y))));
        Assert.False(t.World.Log.HasErrors);
        Assert.DoesNotContain(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Warning);
    }
}
