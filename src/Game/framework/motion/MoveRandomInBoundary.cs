using Engine.Physics;
using Engine.Tweening;
using Norva;

namespace Game.Framework.Motion;

/// <summary>
/// Wanders inside the world box of <see cref="boundary"/>: each leg heads for a uniform point of it at
/// <see cref="moveSpeed"/> (a speed-based tween whose id is this component) and the next leg starts after the
/// leg's travel time or a random time in [<see cref="changePositionTimeMin"/>, <see cref="changePositionTimeMax"/>],
/// whichever is shorter. All in game time.
/// </summary>
public class MoveRandomInBoundary : Behaviour
{
    public BoxCollider2D? boundary;
    public float changePositionTimeMin;
    public float changePositionTimeMax;
    /// <summary>World units per second.</summary>
    public float moveSpeed = 1f;
    /// <summary>Face the direction of travel.</summary>
    public bool autoFlip = true;
    public bool playOnAwake;
    /// <summary>Raised with each newly chosen target point.</summary>
    public SceneEvent<Vector3> changeToPositionEvent = new();

    /// <summary>True from <see cref="Play()"/> until <see cref="Stop"/> (deactivation ends the loop, not this).</summary>
    public bool IsPlaying { get; private set; }

    protected override void Awake()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts wandering at the current <see cref="moveSpeed"/>; a wander already running starts over
    /// with a new leg (there is only ever one).</summary>
    public void Play()
    {
        // Games resume a wanderer from tween ends and delayed calls that can come twice; two loops would each
        // kill the other's leg and pick targets twice as often.
        StopAllCoroutines();
        IsPlaying = true;
        StartCoroutine(CMove());
    }

    /// <summary>Sets <see cref="moveSpeed"/> and starts wandering, as <see cref="Play()"/>.</summary>
    public void Play(float speed)
    {
        moveSpeed = speed;
        Play();
    }

    /// <summary>Not playing; the move stops where it stands (not completed) and the loop ends.</summary>
    public void Stop()
    {
        IsPlaying = false;
        World.Tweens().Kill(this);
        StopAllCoroutines();
    }

    /// <summary>Faces left (turned half about the vertical axis) when <paramref name="flip"/>, else right.</summary>
    public void Flip(bool flip) => Transform.LocalEulerAngles = flip ? new Vector3(0, 180, 0) : Vector3.Zero;

    IEnumerator CMove()
    {
        var first = true;
        while (true)
        {
            if (!first) World.Tweens().Kill(this);
            first = false;
            // A box is scene data; without one the object has nowhere to go but where it is.
            var target = boundary.IsAlive() ? boundary!.GetRandomPointInBox() : Transform.Position;
            if (autoFlip) Flip(target.X < Transform.Position.X);
            Transform.MoveTo(target, moveSpeed).SetSpeedBased().SetId(this);
            var travel = moveSpeed > 0f ? Vector3.Distance(Transform.Position, target) / moveSpeed : float.PositiveInfinity;
            var wait = MathF.Min(travel, Random.Range(changePositionTimeMin, changePositionTimeMax));
            changeToPositionEvent.Invoke(target);
            yield return WaitForSeconds.Pooled(wait);
        }
    }
}
