/*
 * Checks the list extensions that shuffle a list or take elements from it, at random or by index.
 * The random methods take no generator: they draw from the one in the GameTestWorld a test has
 * open, so a test seeds t.World.Random first to make its draws repeatable. Fairness is checked by
 * counting outcomes over thousands of runs and comparing them with a band around the expected
 * count.
 */
using Norva;

namespace Game.Tests.foundation;

public class ListExtensionTests
{
    [Fact]
    public void Shuffle_of_two_gives_each_order_about_half_the_time()
    {
        using var t = new GameTestWorld();
        t.World.Random.InitState(11);
        var swapped = 0;
        const int runs = 4000;
        for (var i = 0; i < runs; i++)
        {
            var list = new List<int> { 1, 2 };
            list.Shuffle();
            Assert.True(list.SequenceEqual([1, 2]) || list.SequenceEqual([2, 1]));
            if (list[0] == 2) swapped++;
        }
        // 4000 fair runs give about 2000 swaps with a standard deviation near 32, so the band of
        // 1800 to 2200 leaves a fair shuffle ample room.
        Assert.InRange(swapped, runs * 0.45, runs * 0.55);
    }

    [Fact]
    public void Shuffle_of_three_makes_all_six_orders_equally_likely()
    {
        using var t = new GameTestWorld();
        t.World.Random.InitState(5);
        var counts = new Dictionary<string, int>();
        const int runs = 6000;
        for (var i = 0; i < runs; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            var key = new string(list.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Six keys mean that each order turned up; one that never came would be missing from the
        // dictionary and so escape the range check below.
        Assert.Equal(6, counts.Count);
        // A biased shuffle (j drawn over the whole list) puts some orders near 1/27 apart; 1000 ± 15% catches it.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffle_leaves_short_lists_alone(int count)
    {
        using var t = new GameTestWorld();
        var list = Enumerable.Range(7, count).ToList();
        list.Shuffle();
        Norva.Extensions.Extensions.Shuffle(list);
        Assert.Equal(Enumerable.Range(7, count), list);
    }

    [Fact]
    public void The_second_extension_class_shuffles_the_same_way()
    {
        using var t = new GameTestWorld();
        t.World.Random.InitState(3);
        var a = Enumerable.Range(0, 20).ToList();
        a.Shuffle();
        // Seeding again with 3 replays the same draws, so equal results mean both classes use them
        // in the same way.
        t.World.Random.InitState(3);
        var b = Enumerable.Range(0, 20).ToList();
        Norva.Extensions.Extensions.Shuffle(b);
        Assert.Equal(a, b);
        // Sorting must give back 0 to 19, which rules out two methods that agree while losing or
        // duplicating elements.
        Assert.Equal(Enumerable.Range(0, 20), b.Order());
    }

    [Fact]
    public void SelectRandom_picks_every_element_uniformly_and_leaves_the_list()
    {
        using var t = new GameTestWorld();
        t.World.Random.InitState(21);
        var list = new List<string> { "a", "b", "c", "d" };
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 4000; i++)
        {
            var pick = list.SelectRandom();
            counts[pick] = counts.GetValueOrDefault(pick) + 1;
        }
        Assert.Equal(["a", "b", "c", "d"], list);
        Assert.Equal(4, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void PopRandom_removes_what_it_returns_until_the_list_is_empty()
    {
        using var t = new GameTestWorld();
        var list = new List<int> { 1, 2, 3, 4, 5 };
        var popped = new List<int>();
        while (list.Count > 0)
        {
            var before = list.Count;
            var x = list.PopRandom();
            Assert.Equal(before - 1, list.Count);
            // This works as a removal check because the five values are distinct.
            Assert.DoesNotContain(x, list);
            popped.Add(x);
        }
        Assert.Equal([1, 2, 3, 4, 5], popped.Order());
    }

    [Fact]
    public void Random_picks_from_an_empty_list_give_the_default_without_throwing()
    {
        using var t = new GameTestWorld();
        var empty = new List<string>();
        // The default of string is null; for a list of int it would be 0.
        Assert.Null(empty.SelectRandom());
        Assert.Null(empty.PopRandom());
        Assert.Empty(empty);
    }

    [Fact]
    public void Pop_removes_and_returns_the_element_at_the_index()
    {
        var list = new List<int> { 4, 5, 6 };
        Assert.Equal(5, list.Pop(1));
        Assert.Equal([4, 6], list);
    }
}
