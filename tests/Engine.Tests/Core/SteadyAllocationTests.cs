using Tests.Shared;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Core;

/// <summary>
/// Calls that pieces make again and again during play allocate nothing once warmed up; the control case (the
/// array form of the tree walk) must allocate, which proves the measurement sees allocations.
/// </summary>
public class SteadyAllocationTests
{
    [Theory]
    [InlineData("kill by whole-number id", false)]
    [InlineData("kill by object id", false)]
    [InlineData("kill by target", false)]
    [InlineData("tree walk into a kept list", false)]
    [InlineData("tree walk into a new array", true)]
    public void Repeated_calls_of_play_allocate_nothing(string call, bool mustAllocate)
    {
        using var t = new TestWorld();
        var root = new GameObject(t.World, "root");
        for (var i = 0; i < 20; i++)
        {
            var child = new GameObject(t.World, "c" + i, root.Transform);
            child.AddComponent<SpriteRenderer>();
            if (i % 2 == 0) child.SetActive(false);
        }
        var tweens = t.World.Tweens();
        var id = new object();
        object boxedSeven = 7;
        var other = new GameObject(t.World, "other").Transform;
        void Arm()
        {
            for (var i = 0; i < 10; i++)
            {
                var tween = root.Transform.MoveTo(new Vector3(i, 0, 0), 10f);
                tween.SetId(call == "kill by object id" ? id : boxedSeven);
            }
        }
        Arm();
        var list = new List<SpriteRenderer>();
        // Every call but the last misses: a kill walks all the tweens whether or not it finds any.
        Func<bool, int> act = call switch
        {
            "kill by whole-number id" => last => tweens.Kill(last ? 7 : 8),
            "kill by object id" => last => tweens.Kill(last ? id : other),
            "kill by target" => last => tweens.KillTarget(last ? root.Transform : other),
            "tree walk into a kept list" => _ => { root.GetComponentsInChildren(true, list); return list.Count; },
            _ => _ => root.GetComponentsInChildren<SpriteRenderer>(true).Length,
        };
        act(false);
        t.Runner.Frame(); // starts the tweens

        var found = 0;
        var kills = call.StartsWith("kill");
        var allocated = Allocations.Quietest(() =>
        {
            for (var i = 0; i < 20; i++) act(false);
            found = act(true);
        }, between: kills ? () => { Arm(); t.Runner.Frame(); } : null); // a kill finds tweens to kill each time

        if (mustAllocate) Assert.True(allocated > 0);
        else Assert.Equal(0, allocated);
        Assert.Equal(call.StartsWith("kill") ? 10 : 20, found);
    }
}
