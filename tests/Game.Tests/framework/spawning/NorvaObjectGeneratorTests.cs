/*
 * Checks a generator that copies a template at timed intervals: its timing, limit, life time,
 * placing and ways of clearing the copies. Rig builds the scene, an inactive template and the
 * generator, and records the world time of each copy. Tests call Play, advance the runner, and
 * compare the recorded times with activeList, which holds the copies the generator still tracks.
 * Where exact frame counts matter, the step is an eighth of a second, so that sums of steps carry
 * no rounding error.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Framework;
using Norva;

namespace Game.Tests.framework;

public class NorvaObjectGeneratorTests
{
    sealed class Rig : IDisposable
    {
        public readonly FrameworkScene Scene;
        public readonly NorvaObjectGenerator Generator;
        public readonly List<float> Created = new();
        public readonly NorvaObject Template;

        public Rig(float genTime = 1f, float deviation = 0f, float lifeTime = 10f, int limit = 100, float step = 0.01f)
        {
            Scene = new FrameworkScene(step);
            var template = new GameObject(Scene.World, "Drop");
            // The template is inactive, moved and rotated on purpose: copies must come out active,
            // placed by the strategy and unrotated, so anything inherited from it would show.
            template.SetActive(false);
            template.AddComponent<SpriteRenderer>();
            template.Transform.Position = new Vector3(5, 5, 0);
            template.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            Template = template.AddComponent<NorvaObject>();
            NorvaObjectGenerator g = null!;
            // Build runs the callback before it returns, so g is set when Generator is assigned.
            Scene.Build("generator", go =>
            {
                g = go.AddComponent<NorvaObjectGenerator>();
                g.templateList.Add(Template);
                g.genTime = genTime;
                g.deviation = deviation;
                g.lifeTime = lifeTime;
                g.limit = limit;
            }, new Vector3(1, 1, 0));
            Generator = g;
            Generator.OnObjectCreate += o => Created.Add(Scene.World.Time.Time);
        }

        public void Dispose() => Scene.Dispose();
    }

    public static TheoryData<float, float> Timings => new()
    {
        // genTime, deviation
        { 1f, 0f },
        { 1f, 0.3f },
        { 0.5f, 0.5f },
        { 2f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Each_interval_lies_within_the_deviation_of_the_mean_and_the_first_copy_waits_one_interval(float genTime, float deviation)
    {
        // A life time of 0 means that copies do not end by themselves, so the list can be compared
        // with the number created.
        using var r = new Rig(genTime, deviation, lifeTime: 0f);
        var start = r.Scene.World.Time.Time;
        r.Generator.Play();
        // Long enough for eight copies even if every interval is drawn at its longest.
        r.Scene.Runner.RunSeconds(8 * (genTime + deviation + 0.011f) + 0.1f);

        Assert.True(r.Created.Count >= 8, $"{r.Created.Count} copies");
        // Measuring from the moment of Play puts the wait before the first copy under the same
        // check as the later intervals.
        var previous = start;
        var distinct = new HashSet<int>();
        foreach (var t in r.Created)
        {
            var interval = t - previous;
            // A frame of 0.01 s rounds each end up to the next frame.
            Assert.InRange(interval, genTime - deviation - 1e-3f, genTime + deviation + 0.011f);
            // Counted in hundredths of a second, which is one frame, so rounding noise does not
            // pass for a different interval.
            distinct.Add((int)MathF.Round(interval * 100));
            previous = t;
        }
        // Each interval is drawn anew.
        if (deviation > 0.05f) Assert.True(distinct.Count > 1);
        Assert.Equal(r.Created.Count, r.Generator.activeList.Count);
    }

    // A step of 1/8 s adds up exactly, so a 1 s interval is exactly 8 frames.
    const float Eighth = 0.125f;

    [Fact]
    public void At_the_limit_nothing_is_made_until_a_copy_goes_or_is_forgotten()
    {
        using var r = new Rig(genTime: 1f, lifeTime: 0f, limit: 3, step: Eighth);
        r.Generator.Play();
        // Copies come at 1, 2 and 3 s; the timer ends at 4, 5 and 6 s find the list full and make
        // nothing.
        r.Scene.Runner.RunSeconds(6f);
        Assert.Equal(3, r.Created.Count);
        Assert.Equal(3, r.Generator.activeList.Count);

        // Frees a place; the next timer end (at 7 s) fills it.
        r.Generator.RemoveObjectFromList(r.Generator.activeList[0]);
        r.Scene.Runner.RunSeconds(1f);
        Assert.Equal(4, r.Created.Count);

        r.Scene.World.Destroy(r.Generator.activeList[0].GameObject);
        // Destruction takes effect by the end of the frame, and the destroyed copy leaves the list
        // without a call to RemoveObjectFromList. The next timer end, at 8 s, fills the place.
        r.Scene.Runner.Frame();
        Assert.Equal(2, r.Generator.activeList.Count);
        r.Scene.Runner.RunSeconds(1f);
        Assert.Equal(5, r.Created.Count);
        Assert.Equal(3, r.Generator.activeList.Count);
    }

    [Fact]
    public void A_copy_ended_by_its_life_time_leaves_the_list()
    {
        using var r = new Rig(genTime: 1f, lifeTime: 1.5f, step: Eighth);
        r.Generator.Play();
        r.Scene.Runner.RunSeconds(1f);
        var first = r.Generator.activeList.Single();
        // Now at 2.25 s: the first copy, made at 1 s, lives until 2.5 s, and the second was made
        // at 2 s.
        r.Scene.Runner.RunSeconds(1.25f);
        Assert.True(first.IsAlive());
        Assert.Equal(2, r.Generator.activeList.Count);
        // At 2.75 s the first copy is gone, the second lasts until 3.5 s and the third is not due
        // before 3 s, so one remains.
        r.Scene.Runner.RunSeconds(0.5f);
        Assert.False(first.IsAlive());
        Assert.DoesNotContain(first, r.Generator.activeList);
        Assert.Single(r.Generator.activeList);
    }

    [Fact]
    public void Stop_keeps_the_copies_and_a_new_play_waits_a_full_interval()
    {
        using var r = new Rig(genTime: 1f, lifeTime: 0f, step: Eighth);
        r.Generator.Play();
        r.Scene.Runner.RunSeconds(1.5f);
        Assert.Single(r.Created);
        // Stopped at 1.5 s, half-way through the second interval.
        r.Generator.Stop();
        Assert.False(r.Generator.IsPlaying);
        r.Scene.Runner.RunSeconds(3f);
        Assert.Single(r.Created);
        Assert.Single(r.Generator.activeList);

        r.Generator.Play();
        Assert.True(r.Generator.IsPlaying);
        // One frame short of a full interval. Had the half interval from before the stop been
        // kept, a copy would have appeared after 0.5 s.
        r.Scene.Runner.RunSeconds(1f - Eighth);
        Assert.Single(r.Created);
        r.Scene.Runner.Frame();
        Assert.Equal(2, r.Created.Count);
    }

    [Theory]
    [InlineData(1f, -5f, 0.1f)]
    [InlineData(1f, 0.5f, 1.5f)]
    [InlineData(0.3f, -0.25f, 0.1f)]
    public void AddGenTime_never_goes_below_the_least_interval(float genTime, float add, float expected)
    {
        using var r = new Rig(genTime);
        r.Generator.AddGenTime(add);
        FrameworkScene.Near(expected, r.Generator.genTime);
    }

    [Theory]
    [InlineData(0.5f, -1f, 0f)]
    [InlineData(0.5f, 0.25f, 0.75f)]
    public void AddDeviation_never_goes_below_zero(float deviation, float add, float expected)
    {
        using var r = new Rig(deviation: deviation);
        r.Generator.AddDeviation(add);
        FrameworkScene.Near(expected, r.Generator.deviation);
    }

    public static TheoryData<string> Strategies => new() { "none", "point", "bounds", "flat bounds", "points", "objects" };

    [Theory]
    [MemberData(nameof(Strategies))]
    public void Copies_are_placed_by_the_position_strategy_without_rotation(string kind)
    {
        using var r = new Rig(genTime: 0.1f, lifeTime: 0f, step: 0.05f);
        var marks = new[] { new Vector3(-2, 1, 0), new Vector3(3, -1, 0) };
        // The flat box has no depth, so its copies must all have the Z of its centre, 0.5.
        var box = new Bounds(new Vector3(1, 2, 0.5f), new Vector3(2, 4, kind == "flat bounds" ? 0 : 1));
        Func<Vector3, bool> valid;
        switch (kind)
        {
            case "none":
                // Without Init the copies go to the world origin, neither to the generator at (1,
                // 1) nor to the template at (5, 5).
                valid = p => p == Vector3.Zero;
                break;
            case "point":
                r.Generator.Init(new PositionGetter_Point(new Vector3(4, -2, 0)));
                valid = p => Vector3.Distance(p, new Vector3(4, -2, 0)) < 1e-4f;
                break;
            case "bounds":
            case "flat bounds":
                r.Generator.Init(new PositionGetter_RandomPointInBounds(box));
                valid = p => p.X >= box.Min.X - 1e-4f && p.X <= box.Max.X + 1e-4f && p.Y >= box.Min.Y - 1e-4f && p.Y <= box.Max.Y + 1e-4f
                    && p.Z >= box.Min.Z - 1e-4f && p.Z <= box.Max.Z + 1e-4f && (kind == "bounds" || MathF.Abs(p.Z - 0.5f) < 1e-4f);
                break;
            case "points":
                r.Generator.Init(new PositionGetter_RandomPoints(marks));
                valid = p => marks.Any(m => Vector3.Distance(m, p) < 1e-4f);
                break;
            default:
                var a = r.Scene.Object("A", marks[0]);
                var b = r.Scene.Object("B", marks[1]);
                r.Generator.Init(new PositionGetter_RandomPoints(new[] { a, b }));
                // Later moves of the marks do not count: the points were copied at construction.
                a.Transform.Position = new Vector3(9, 9, 0);
                valid = p => marks.Any(m => Vector3.Distance(m, p) < 1e-4f);
                break;
        }
        r.Generator.Play();
        r.Scene.Runner.RunSeconds(3f);

        // 0.1 s is two steps of 0.05 s; should rounding delay each copy by a frame, 3 s still hold
        // 20 of them.
        Assert.True(r.Generator.activeList.Count >= 20);
        foreach (var copy in r.Generator.activeList)
        {
            Assert.True(valid(copy.Transform.Position), $"{kind}: {copy.Transform.Position}");
            // Copies are children of the generator, yet the positions checked above are world
            // positions, so its own offset must not shift them.
            Assert.Equal(r.Generator.Transform, copy.Transform.Parent);
            Assert.True(copy.GameObject.ActiveSelf);
            FrameworkScene.Near(0f, copy.Transform.EulerAngles.Z);
        }
        // The fixed strategies give a single position, so variety is asked for only where
        // positions are drawn at random.
        if (kind is "bounds" or "points" or "objects")
            Assert.True(r.Generator.activeList.Select(c => c.Transform.Position).Distinct().Count() > 1);
    }

    [Fact]
    public void SetBounds_replaces_the_box()
    {
        using var s = new FrameworkScene();
        var getter = new PositionGetter_RandomPointInBounds(new Bounds(Vector3.Zero, Vector3.One));
        // A box of no size leaves only its centre to draw, which makes the random result exact.
        getter.SetBounds(new Bounds(new Vector3(10, 10, 0), Vector3.Zero));
        FrameworkScene.Near(new Vector3(10, 10, 0), getter.GetPosition());
    }

    [Fact]
    public void Destroying_with_a_fade_zeroes_hp_fades_and_destroys_after_the_fade()
    {
        using var r = new Rig(genTime: 0.5f, lifeTime: 0f, step: Eighth);
        // Set on the template before Play, since each copy takes its hp when it is made.
        r.Template.hp = 3;
        r.Generator.Play();
        r.Scene.Runner.RunSeconds(1.5f);
        // A separate list is needed, because activeList loses the copies as they are destroyed.
        var copies = r.Generator.activeList.ToList();
        Assert.Equal(3, copies.Count);
        Assert.All(copies, c => Assert.Equal(3, c.hp));

        // Stopping first keeps new copies from appearing during the fade.
        r.Generator.Stop();
        r.Generator.DestroyAllWithFade(1f);
        // hp is zeroed within the call, before the fade has begun to show.
        Assert.All(copies, c => Assert.Equal(0, c.hp));
        r.Scene.Runner.RunSeconds(0.5f);
        // Half-way through the fade (the default ease need not be linear).
        Assert.All(copies, c => Assert.InRange(c.GetComponent<SpriteRenderer>()!.Color.A, 0.05f, 0.95f));
        Assert.All(copies, c => Assert.True(c.IsAlive()));
        // 1.125 s in all, one frame beyond the 1 s fade.
        r.Scene.Runner.RunSeconds(0.625f);
        Assert.All(copies, c => Assert.False(c.IsAlive()));
        Assert.DoesNotContain(r.Generator.activeList, copies.Contains);
    }

    [Fact]
    public void DestroyAllObjects_ends_every_live_copy_at_the_end_of_the_frame()
    {
        using var r = new Rig(genTime: 0.5f, lifeTime: 0f, step: Eighth);
        r.Generator.Play();
        r.Scene.Runner.RunSeconds(1.5f);
        var copies = r.Generator.activeList.ToList();
        Assert.Equal(3, copies.Count);
        r.Generator.Stop();
        r.Generator.DestroyAllObjects();
        r.Scene.Runner.Frame();
        Assert.All(copies, c => Assert.False(c.IsAlive()));
        Assert.Empty(r.Generator.activeList);
        // Only the copies are ended; the template must survive, since later copies are made from
        // it.
        Assert.True(r.Template.IsAlive());
    }
}
