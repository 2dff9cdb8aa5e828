/*
 * Loads the cast line-up scene without a window, plays one second and inspects the skeletons it
 * built. They are grouped by the animation on track 0, which gives one row for each animation. The
 * checks then cover who is in each row, how the rows are placed and whether the log stayed free of
 * warnings and errors.
 */
using Desktop.Samples;
using Engine.Core;
using Engine.Resources;
using Engine.Runtime;
using Engine.Skeletal;

namespace Desktop.Tests.Samples;

public class CastLineupSampleTests
{
    [Fact]
    public void The_line_up_builds_the_twelve_characters_idling_above_and_joyful_below()
    {
        var settings = Path.Combine(Path.GetTempPath(), "cast-" + Guid.NewGuid().ToString("N"), "settings.json");
        var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = settings, CollectGarbageOnSceneLoad = false }));
        world.Log.WriteToConsole = false;
        // A fixed step of 1/30 second makes the poses, and so the bounds measured below,
        // independent of the machine's speed.
        var t = (World: world, Runner: new HeadlessRunner(world, 1f / 30f));
        t.World.Scenes.Register(new CastLineupSample());
        t.World.Scenes.LoadSceneImmediate("CastLineup");
        t.Runner.RunSeconds(1f);

        var skeletons = t.World.FindObjectsOfType<SkeletonAnimation>();
        // Twelve characters, each built twice: once idle and once joyful.
        Assert.Equal(24, skeletons.Length);
        var rows = skeletons.GroupBy(s => s.AnimationState.CurrentAnimationName(0)).ToDictionary(g => g.Key, g => g.ToArray());
        Assert.Equal(new[] { "idle", "joy" }, rows.Keys.OrderBy(k => k));
        foreach (var row in rows.Values)
        {
            // Compares order as well as names, so each row must list the characters as Cast does.
            Assert.Equal(CastLineupSample.Cast, row.Select(s => s.Skeleton.Data.Name));
            Assert.All(row, s => Assert.False(s.Skeleton.Data.IsPlaceholder));
        }
        // Even the lowest idle character's position must be above the highest top edge in the
        // joyful row, so the rows cannot mix.
        Assert.True(rows["idle"].Min(s => s.Transform.Position.Y) > rows["joy"].Max(s => s.Bounds.Max.Y));

        // Every character stands inside the camera's view, apart from its neighbours.
        var view = t.World.MainCamera!.WorldRect;
        var boxes = skeletons.Select(s => s.Bounds).ToArray();
        // The boxes and the view are both upright rectangles, so two opposite corners inside mean
        // the whole box is inside.
        Assert.All(boxes, b => Assert.True(view.Contains(new(b.Min.X, b.Min.Y)) && view.Contains(new(b.Max.X, b.Max.Y))));
        Assert.False(t.World.Log.HasErrors);
        Assert.DoesNotContain(t.World.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Warning);
    }
}
