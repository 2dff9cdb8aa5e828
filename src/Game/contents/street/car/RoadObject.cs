using Engine.Tweening;
using Game.Framework;

namespace Game.Contents.Street.Car;

/// <summary>
/// A roadside object (tree, sign) that comes towards the car from <see cref="start"/> to <see cref="to"/>,
/// growing to 1.2 times its size and speeding up, then starts over with another random look. Nothing starts it
/// but a scene event calling <see cref="Play"/>.
/// </summary>
public sealed class RoadObject : Behaviour
{
    public Transform? start;
    public Transform? to;
    public float startMoveSpeed = 1f;
    /// <summary>Speed gained per second.</summary>
    public float accel = 10f;

    public float CarSpeed { get; set; } = 1f;

    float _moveSpeed;
    bool _isPlay;
    RandomObjectSelector? _randomSelector;

    public bool IsPlaying => _isPlay;

    public void Play()
    {
        _randomSelector = GetComponent<RandomObjectSelector>();
        Transform.LocalScale = Vector3.Zero;
        if (start.IsAlive()) Transform.LocalPosition = start!.LocalPosition;
        _isPlay = true;
        _moveSpeed = startMoveSpeed;
    }

    protected override void Update()
    {
        if (!_isPlay || !start.IsAlive() || !to.IsAlive()) return;
        var total = Vector3.Distance(start!.LocalPosition, to!.LocalPosition);
        var left = Vector3.Distance(Transform.LocalPosition, to.LocalPosition);
        if (left < float.Epsilon)
        {
            Restart();
            return;
        }
        var s = total > 0f ? (1f - left / total) * 1.2f : 1.2f;
        Transform.LocalScale = new Vector3(s);
        var step = Time.DeltaTime * _moveSpeed * CarSpeed;
        var d = to.LocalPosition - Transform.LocalPosition;
        Transform.LocalPosition = left <= step ? to.LocalPosition : Transform.LocalPosition + d / left * step;
        _moveSpeed += Time.DeltaTime * accel;
    }

    void Restart()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalPosition = start!.LocalPosition;
        _moveSpeed = startMoveSpeed;
        if (_randomSelector.IsAlive())
        {
            _randomSelector!.Pick();
            if (_randomSelector.Selected?.GetComponent<SpriteRenderer>() is { } look)
            {
                look.Color = look.Color.WithAlpha(0f);
                World.Tweens().Sequence().AppendInterval(0.1f).Append(look.FadeTo(1f, 0.25f)).SetTarget(look);
            }
        }
    }
}
