using Engine.Tweening;

namespace Game.Framework.Motion;

/// <summary>
/// Wanders between the current world positions of <see cref="positionList"/>, always facing its way; the next
/// leg starts after the horizontal travel time or a random time in the range, whichever is shorter. Nothing
/// starts it on creation.
/// </summary>
public class MoveRandomPosition : Behaviour
{
    public List<GameObject> positionList = new();
    public float changePositionTimeMin;
    public float changePositionTimeMax;

    float moveSpeed;

    /// <summary>Sets the speed (world units per second) and starts wandering.</summary>
    public void Play(float speed)
    {
        moveSpeed = speed;
        StartCoroutine(CMove());
    }

    /// <summary>Stops the loop only: a move under way runs on to its target.</summary>
    public void Stop() => StopAllCoroutines();

    /// <summary>Faces left (turned half about the vertical axis) when <paramref name="flip"/>, else right.</summary>
    public void Flip(bool flip) => Transform.LocalEulerAngles = flip ? new Vector3(0, 180, 0) : Vector3.Zero;

    IEnumerator CMove()
    {
        var first = true;
        while (true)
        {
            if (!first) World.Tweens().Kill(this);
            first = false;
            // The list is scene data; an empty one leaves nothing to wander to.
            if (positionList.Count == 0) yield break;
            var picked = positionList[Random.Range(0, positionList.Count)];
            var target = picked.IsAlive() ? picked.Transform.Position : Transform.Position;
            Flip(target.X < Transform.Position.X);
            Transform.MoveTo(target, moveSpeed).SetSpeedBased().SetId(this);
            var travel = moveSpeed > 0f ? MathF.Abs(Transform.Position.X - target.X) / moveSpeed : float.PositiveInfinity;
            var wait = MathF.Min(travel, Random.Range(changePositionTimeMin, changePositionTimeMax));
            yield return WaitForSeconds.Pooled(wait);
        }
    }
}
