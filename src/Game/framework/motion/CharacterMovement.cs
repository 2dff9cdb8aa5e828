namespace Game.Framework.Motion;

/// <summary>
/// Walks toward <see cref="SetDestination"/>'s point at <see cref="movementSpeed"/> world units per second and
/// reports each change between <see cref="ECharacterMovementState.Idle"/> and <see cref="ECharacterMovementState.Move"/>.
/// Arrived means within <see cref="MOVEMENT_THRESHOLD"/>; a step is not capped, so the walker may pass the point
/// by less than one step and stop on the next frame. Never given a destination, it walks to the origin.
/// </summary>
public class CharacterMovement : Behaviour
{
    public const float MOVEMENT_THRESHOLD = 0.1f;

    public float movementSpeed = 5f;
    public ETransformConstraints constraints = ETransformConstraints.None;

    Vector3 destination;

    public ECharacterMovementState curState { get; private set; } = ECharacterMovementState.Idle;

    /// <summary>Told every state change (also a repeated state given to <see cref="SetCharacterMovementState"/>).</summary>
    public event Action<ECharacterMovementState>? onCharacterStateChanged;
    /// <summary>Told the remaining offset to the destination (after constraints) after each step.</summary>
    public event Action<Vector3>? onMoved;

    public Vector3 Destination => destination;

    /// <summary>Movement follows from the next frame.</summary>
    public void SetDestination(Vector3 point) => destination = point;

    public void SetCharacterMovementState(ECharacterMovementState state)
    {
        curState = state;
        onCharacterStateChanged?.Invoke(state);
    }

    protected override void Update()
    {
        var offset = Constrain(destination - Transform.Position);
        if (offset.Length() > MOVEMENT_THRESHOLD)
        {
            if (curState != ECharacterMovementState.Move) SetCharacterMovementState(ECharacterMovementState.Move);
            var local = Vector3.Normalize(offset) * movementSpeed * Time.DeltaTime;
            // The step is given along the object's own axes, as a walker's forward is its own.
            Transform.Position += Vector3.Transform(local, Transform.Rotation);
            onMoved?.Invoke(offset);
        }
        else if (curState != ECharacterMovementState.Idle)
        {
            SetCharacterMovementState(ECharacterMovementState.Idle);
        }
    }

    Vector3 Constrain(Vector3 offset) => constraints switch
    {
        ETransformConstraints.FreezePositionX => offset with { X = 0 },
        ETransformConstraints.FreezePositionY => offset with { Y = 0 },
        ETransformConstraints.FreezePositionZ => offset with { Z = 0 },
        ETransformConstraints.FreezePosition or ETransformConstraints.FreezeAll => Vector3.Zero,
        _ => offset,
    };
}
