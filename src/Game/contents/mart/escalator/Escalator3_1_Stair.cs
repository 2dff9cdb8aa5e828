using Engine.Tweening;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// One escalator stair: from its start it moves down to local height <see cref="_endMoveValue"/> and flattens to
/// <see cref="_endScale"/> over <see cref="duration"/>, both tweens under its own id; at the bottom it is destroyed.
/// </summary>
public sealed class Escalator3_1_Stair : Behaviour
{
    public EaseCurve? stairMoveCurve;
    public EaseCurve? stairScaleCurve;
    /// <summary>Seconds of the run from top to bottom.</summary>
    public float duration = 7f;
    public GameObject? leftSpot;
    public GameObject? centerSpot;
    public GameObject? rightSpot;
    public float _endMoveValue = -7f;
    public Vector3 _endScale = new(1f, 0.5f, 1f);

    int _tweenId = -1;

    /// <summary>The id of the stair's tweens (its instance id) once it has started; -1 before.</summary>
    public int TweenId => _tweenId;

    protected override void Start()
    {
        _tweenId = InstanceId;
        Transform.LocalMoveYTo(_endMoveValue, duration).SetEase(stairMoveCurve).SetId(_tweenId).OnComplete(() =>
        {
            World.Tweens().Kill(_tweenId);
            if (GameObject.IsAlive()) Destroy(GameObject);
        });
        Transform.ScaleTo(_endScale, duration).SetEase(stairScaleCurve).SetId(_tweenId);
    }

    /// <summary>Where a rider stands for the spot; none for a value outside left, centre and right.</summary>
    public GameObject? GetCharacterSpot(Escalator3_1_Character.eGenSpot spot) => spot switch
    {
        Escalator3_1_Character.eGenSpot.Left => leftSpot,
        Escalator3_1_Character.eGenSpot.Center => centerSpot,
        Escalator3_1_Character.eGenSpot.Right => rightSpot,
        _ => null,
    };
}
