/*
 * Checks how WaveItem swells a list of objects one after another, repeats, stops and shuffles
 * their places. Row builds a FrameworkScene, the wave and its listed objects; a test then starts
 * or stops the wave, moves time on through the scene's Runner and reads scales and positions.
 * Crests are found by watching a scale pass 1.05, so their times are exact to about one frame. The
 * scene from Row goes into a using variable, because deconstructing the tuple disposes nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Framework;

namespace Game.Tests.framework;

public class WaveItemTests
{
    /// <summary>
    /// An empty behaviour that acts as a second owner of a coroutine, so that the wave's routine
    /// can run on another object than the wave.
    /// </summary>
    public sealed class Piece : Behaviour { }

    /// <summary>
    /// Objects stand 2 units apart and enter targetList in that order, so slot i starts at x = 2i.
    /// The step is the length of a frame in seconds.
    /// </summary>
    static (FrameworkScene s, WaveItem wave, Transform[] items) Row(int count, float step = 0.01f)
    {
        var s = new FrameworkScene(step);
        var items = Enumerable.Range(0, count).Select(i => s.Object("seat" + i, new Vector3(i * 2, 0, 0)).Transform).ToArray();
        var wave = s.Object("wave").AddComponent<WaveItem>();
        foreach (var t in items) wave.targetList.Add(t);
        return (s, wave, items);
    }

    [Fact]
    public void Crests_run_along_the_row_in_list_order_and_the_wave_repeats_after_its_pause()
    {
        var (s, wave, items) = Row(3);
        using var _ = s;
        // Times at which each object rises through 1.05, in the order they happen.
        var above = new bool[items.Length];
        var rises = new List<(int index, float time)>();
        wave.Play();
        // 520 frames of 0.01 s make 5.2 s, enough for two rounds of 2.45 s and so for the six
        // rises compared below.
        for (var f = 0; f < 520; f++)
        {
            s.Runner.Frame();
            for (var i = 0; i < items.Length; i++)
            {
                var up = items[i].LocalScale.X > 1.05f;
                // A rise counts once: the scale is above 1.05 now and was not in the frame before.
                if (up && !above[i]) rises.Add((i, s.World.Time.Time));
                above[i] = up;
            }
        }

        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, rises.Take(6).Select(r => r.index));
        FrameworkScene.Near(0.15f, rises[1].time - rises[0].time, 0.011f);
        FrameworkScene.Near(0.15f, rises[2].time - rises[1].time, 0.011f);
        // Three staggers of 0.15 s and the 2 s pause.
        FrameworkScene.Near(2.45f, rises[3].time - rises[0].time, 0.011f);
        // The crest is the wave's maximum.
        Assert.All(items, t => Assert.InRange(t.LocalScale.X, 0.999f, 1.1001f));
    }

    [Fact]
    public void Stop_in_mid_wave_puts_every_object_at_rest_and_no_tween_goes_on()
    {
        var (s, wave, items) = Row(3);
        using var _ = s;
        wave.Play();
        s.Runner.RunSeconds(0.3f);
        Assert.Contains(items, t => t.LocalScale.X > 1.01f);

        wave.Stop();
        Assert.All(items, t => Assert.Equal(Vector3.One, t.LocalScale));
        Assert.False(s.World.Tweens().IsTweening(wave));
        s.Runner.RunSeconds(3f);
        Assert.All(items, t => Assert.Equal(Vector3.One, t.LocalScale));
    }

    [Fact]
    public void Playing_again_restarts_the_one_wave_from_the_first_object()
    {
        var (s, wave, items) = Row(3);
        using var _ = s;
        wave.Play();
        // One second falls in the 2 s pause, after the three staggers (0.45 s). A first wave left
        // running would crest again about 1.45 s after the second Play and add a third rise.
        s.Runner.RunSeconds(1f);
        wave.Play();
        var start = s.World.Time.Time;
        var rises = new List<float>();
        var above = false;
        for (var f = 0; f < 400; f++)
        {
            s.Runner.Frame();
            var up = items[0].LocalScale.X > 1.05f;
            if (up && !above) rises.Add(s.World.Time.Time - start);
            above = up;
        }

        // One wave: the first object crests once per 2.45 s, counted from the second Play.
        Assert.Equal(2, rises.Count);
        FrameworkScene.Near(2.45f, rises[1] - rises[0], 0.011f);
        Assert.InRange(rises[0], 0f, 0.2f);
    }

    [Fact]
    public void Stop_also_ends_a_wave_that_a_piece_runs_as_its_own_routine()
    {
        var (s, wave, items) = Row(3);
        using var _ = s;
        var piece = s.Object("piece").AddComponent<Piece>();
        piece.StartCoroutine(wave.CPlay());
        s.Runner.RunSeconds(0.3f);
        Assert.Contains(items, t => t.LocalScale.X > 1.01f);

        wave.Stop();
        // Starting at the rest scale and keeping the maximum over 3 s, longer than a full round,
        // catches a crest that one look at the end could miss.
        var peak = 1f;
        for (var f = 0; f < 300; f++)
        {
            s.Runner.Frame();
            peak = MathF.Max(peak, items.Max(t => t.LocalScale.X));
        }

        Assert.Equal(1f, peak);
        Assert.False(s.World.Tweens().IsTweening(wave));

        // A later hint may start it again.
        piece.StartCoroutine(wave.CPlay());
        s.Runner.RunSeconds(0.3f);
        Assert.Contains(items, t => t.LocalScale.X > 1.01f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Shuffle_moves_objects_between_places_and_each_slot_keeps_its_place(int count)
    {
        var (s, wave, items) = Row(count);
        using var _ = s;
        var places = items.Select(t => t.Position).ToArray();

        wave.Shuffle();

        // No object twice and the same names as before: together the two checks show that the list
        // is still a permutation of the row.
        Assert.Equal(count, wave.targetList.Distinct().Count());
        Assert.Equal(items.OrderBy(t => t.Name), wave.targetList.OrderBy(t => t.Name));
        for (var i = 0; i < count; i++) FrameworkScene.Near(places[i], wave.targetList[i].Position);
    }

    [Fact]
    public void Shuffle_over_many_draws_reaches_every_order_of_two()
    {
        var (s, wave, items) = Row(2);
        using var _ = s;
        var firsts = new HashSet<string>();
        // With even, independent draws, 40 shuffles would all show the same first object in about
        // 2 of 2^40 runs, so a chance failure is negligible.
        for (var i = 0; i < 40; i++)
        {
            wave.Shuffle();
            firsts.Add(wave.targetList[0].Name);
        }
        Assert.Equal(2, firsts.Count);
    }

    [Fact]
    public void An_empty_row_has_nothing_to_shuffle_or_wave()
    {
        using var s = new FrameworkScene();
        var wave = s.Object("wave").AddComponent<WaveItem>();
        wave.Shuffle();
        wave.Play();
        s.Runner.RunSeconds(3f);
        wave.Stop();
        Assert.Empty(wave.targetList);
    }

    [Fact]
    public void Add_skips_an_object_already_listed_and_Remove_takes_one_out()
    {
        var (s, wave, items) = Row(2);
        using var _ = s;
        wave.Add(items[0]);
        Assert.Equal(items, wave.targetList);
        var extra = s.Object("extra").Transform;
        wave.Add(extra);
        wave.Remove(items[0]);
        // The second removal finds nothing and must leave the list as it is.
        wave.Remove(items[0]);
        Assert.Equal(new[] { items[1], extra }, wave.targetList);
    }
}
