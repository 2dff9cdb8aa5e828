/*
 * Checks for garbage-free frames by building 50 objects with move, rotate, shake, path and
 * sequence tweens, stepping the world until they are warm, then counting what further updates
 * allocate. The control run adds a tween that does allocate, so a zero in the normal run means
 * something. The loops are endless so that no tween ends while counting.
 */
using Tests.Shared;
using System.Numerics;
using Engine.Core;
using Engine.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Running tweens allocate nothing per frame; the control case proves the measurement sees allocations.</summary>
public class TweenAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_tweens_allocate_nothing_per_frame(bool control)
    {
        using var t = new TestWorld(0.1f);
        var tw = t.World.Tweens();
        for (var i = 0; i < 50; i++)
        {
            var tr = new GameObject(t.World, "o" + i).Transform;
            tr.MoveTo(new Vector3(1, 2, 0), 0.3f).SetLoops(-1, LoopType.Yoyo).SetId(i);
            tr.LocalRotateZTo(360, 0.5f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental);
            tr.ShakePosition(0.4f, 0.1f).SetLoops(-1);
            tr.PathTo([new Vector3(1, 0, 0), new Vector3(1, 1, 0)], 0.5f).SetLoops(-1).OnWaypointChange(static _ => { });
            tw.Sequence().Append(tr.ScaleTo(1.1f, 0.2f)).AppendInterval(0.1f).AppendCallback(static () => { }).SetLoops(-1, LoopType.Yoyo);
        }
        var sink = new List<object>();
        if (control) tw.To(() => 0f, v => sink.Add(v), 1f, 100f); // boxes a float every frame
        for (var i = 0; i < 5; i++) t.World.Step(0.1f); // start everything, fill the pools, compile the paths

        // Only the tween update phase runs here, which keeps the rest of a world step out of the
        // count.
        var allocated = Allocations.Quietest(() => { for (var i = 0; i < 20; i++) tw.OnPhase(FramePhase.Update); });

        if (control) Assert.True(allocated > 0);
        else Assert.Equal(0, allocated);
    }
}
