using Engine.Tweening;

namespace Game.Framework.Animations;

/// <summary>
/// Runs a swell along a row of objects: each in list order scales to <see cref="waveScaleMax"/> and back to
/// <see cref="waveScaleMin"/> (0.2 s each way), the next starting 0.15 s later; after the last, a pause of
/// <see cref="interval"/> seconds, and again, until <see cref="Stop"/>. Each list slot owns a place on screen:
/// <see cref="Shuffle"/> changes which object stands in which place. Tweens carry this component as id.
/// </summary>
public class WaveItem : Behaviour
{
    const float HALF_PULSE = 0.2f;
    const float STAGGER = 0.15f;
    const int SHUFFLE_SWAPS = 30;

    /// <summary>The row, in wave order (the order of the places).</summary>
    public List<Transform> targetList = new();
    public float waveScaleMin = 1f;
    public float waveScaleMax = 1.1f;
    public float interval = 2f;

    // Bumped by Stop: a wave run as another object's routine (CPlay) ends at its next step too.
    int _generation;

    /// <summary>Starts the wave from the first object; a wave already running is stopped first, so hints armed
    /// again never run two waves over the same row.</summary>
    public void Play()
    {
        Stop();
        StartCoroutine(CPlay());
    }

    /// <summary>The endless wave, for pieces that run it as a routine of their own; <see cref="Stop"/> ends it
    /// whichever object runs it.</summary>
    public IEnumerator CPlay()
    {
        var generation = _generation;
        while (generation == _generation)
        {
            // Indexed, so that Add or Remove during a wave neither throws nor skips the rest of the row.
            for (var i = 0; i < targetList.Count; i++)
            {
                if (generation != _generation || !this.IsAlive()) yield break;
                var item = targetList[i];
                if (item.IsAlive())
                {
                    World.Tweens().Sequence()
                        .Append(item.ScaleTo(waveScaleMax, HALF_PULSE))
                        .Append(item.ScaleTo(waveScaleMin, HALF_PULSE))
                        .SetId(this)
                        .SetTarget(item);
                }
                yield return WaitForSeconds.Pooled(STAGGER);
            }
            yield return WaitForSeconds.Pooled(interval);
        }
    }

    /// <summary>Stops the wave at once: no tween goes on (none is completed) and every object is at rest scale.</summary>
    public void Stop()
    {
        _generation++;
        StopAllCoroutines();
        World.Tweens().Kill(this);
        foreach (var item in targetList)
            if (item.IsAlive()) item.LocalScale = new Vector3(waveScaleMin);
    }

    /// <summary>
    /// 30 swaps: for k = 0..29 the objects in slots r (uniform) and k mod count trade list slots and world
    /// positions, so each place keeps its slot while another object stands there. An empty row has nothing to mix.
    /// </summary>
    public void Shuffle()
    {
        var count = targetList.Count;
        // k mod 0 has no answer: with no objects there is nothing to swap.
        if (count == 0) return;
        for (var k = 0; k < SHUFFLE_SWAPS; k++)
        {
            var r = Random.Range(0, count);
            var s = k % count;
            if (r == s) continue;
            var a = targetList[r];
            var b = targetList[s];
            targetList[r] = b;
            targetList[s] = a;
            if (a.IsAlive() && b.IsAlive()) (a.Position, b.Position) = (b.Position, a.Position);
        }
    }

    /// <summary>Appends <paramref name="item"/> unless it is in the row already.</summary>
    public void Add(Transform item)
    {
        if (!targetList.Contains(item)) targetList.Add(item);
    }

    /// <summary>Takes <paramref name="item"/> out of the row when present.</summary>
    public void Remove(Transform item) => targetList.Remove(item);
}
