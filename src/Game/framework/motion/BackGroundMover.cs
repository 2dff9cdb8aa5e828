namespace Game.Framework.Motion;

/// <summary>
/// Endless scrolling background. The parent of <see cref="duplicateTargetObject"/> is the container that moves;
/// a copy of the newest tile is laid one <see cref="duplicateInterval"/> behind it (against the motion) at start
/// and after each interval of travel, and the oldest tile goes once more than <see cref="maxActiveObjectCount"/>
/// live. The step of a frame is capped at the distance left to the next copy, so copies never come late.
/// </summary>
public class BackGroundMover : Behaviour
{
    /// <summary>Raised with each new copy, after the oldest tile was dropped.</summary>
    public SceneEvent<GameObject> onDuplicated = new();
    public bool moveOnAwake = true;
    /// <summary>Used normalised.</summary>
    public Vector2 moveDirection = new(-1, 0);
    /// <summary>Target speed, world units per second.</summary>
    public float movementSpeed = 1f;
    public GameObject? duplicateTargetObject;
    public int maxActiveObjectCount = 2;
    /// <summary>World units between consecutive tiles, and the travel between two copies.</summary>
    public float duplicateInterval = 20f;

    List<GameObject> activeObjects = new();
    Transform? duplicatedObjectsParent;
    float curMoveDistance;
    float currentMovementSpeed;
    int sortingOrder;
    bool hasSortingGroup;

    /// <summary>The speed used this frame.</summary>
    public float CurrentMovementSpeed => currentMovementSpeed;

    protected override void Awake()
    {
        activeObjects = new List<GameObject>();
        curMoveDistance = 0f;
        currentMovementSpeed = 0f;
        if (!duplicateTargetObject.IsAlive()) return;
        duplicatedObjectsParent = duplicateTargetObject!.Transform.Parent;
        activeObjects.Add(duplicateTargetObject);
        if (duplicateTargetObject.GetComponent<SortingGroup>() is { } group)
        {
            hasSortingGroup = true;
            sortingOrder = group.SortingOrder;
        }
    }

    protected override void Start()
    {
        if (duplicateTargetObject.IsAlive()) Duplicate(duplicateTargetObject!);
        if (moveOnAwake) StartMove();
    }

    /// <summary>Stops the running ramp, then ramps the speed from where it is to <see cref="movementSpeed"/>
    /// over <paramref name="changeSpeedTime"/> seconds (0: within the call).</summary>
    public void StartMove(float changeSpeedTime = 0f)
    {
        StopAllCoroutines();
        StartCoroutine(CChangeSpeed(currentMovementSpeed, movementSpeed, changeSpeedTime));
    }

    /// <summary>As <see cref="StartMove"/>, toward 0. The tiles stay where they are.</summary>
    public void StopMove(float changeSpeedTime = 0f)
    {
        StopAllCoroutines();
        StartCoroutine(CChangeSpeed(currentMovementSpeed, 0f, changeSpeedTime));
    }

    /// <summary>Sets <see cref="movementSpeed"/> and applies it at once.</summary>
    public void ChangeSpeed(float speed)
    {
        movementSpeed = speed;
        StartMove(0f);
    }

    /// <summary>The live tiles, oldest first: the list itself.</summary>
    public List<GameObject> GetActiveObjs() => activeObjects;

    IEnumerator CChangeSpeed(float from, float to, float duration)
    {
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                currentMovementSpeed = to;
                yield break;
            }
            elapsed += Time.DeltaTime;
            currentMovementSpeed = Mathf.Lerp(from, to, Mathf.Clamp01(elapsed / duration));
            yield return null;
        }
    }

    protected override void Update()
    {
        const float epsilon = float.Epsilon;
        if (currentMovementSpeed < epsilon) return;
        var step = MathF.Min(Time.DeltaTime * currentMovementSpeed, duplicateInterval - curMoveDistance);
        if (step > epsilon && duplicatedObjectsParent.IsAlive())
        {
            var d = Direction();
            duplicatedObjectsParent!.Position += new Vector3(d * step, 0f);
            curMoveDistance += step;
        }
        if (duplicateInterval - curMoveDistance < epsilon)
        {
            if (activeObjects.Count > 0 && activeObjects[^1].IsAlive()) Duplicate(activeObjects[^1]);
            curMoveDistance = 0f;
        }
    }

    Vector2 Direction() => moveDirection.LengthSquared() > 0f ? Vector2.Normalize(moveDirection) : Vector2.Zero;

    void Duplicate(GameObject source)
    {
        var copy = Instantiate(source, duplicatedObjectsParent);
        copy.Name = source.Name;
        var p = new Vector2(source.Transform.Position.X, source.Transform.Position.Y) - Direction() * duplicateInterval;
        copy.Transform.Position = new Vector3(p, 0f);
        activeObjects.Add(copy);
        if (hasSortingGroup)
        {
            if (source.GetComponent<SortingGroup>() is { } sourceGroup) sourceGroup.SortingOrder = sortingOrder;
            if (copy.GetComponent<SortingGroup>() is { } copyGroup) copyGroup.SortingOrder = sortingOrder + 1;
        }
        if (activeObjects.Count > maxActiveObjectCount)
        {
            var oldest = activeObjects[0];
            activeObjects.RemoveAt(0);
            Destroy(oldest);
        }
        onDuplicated.Invoke(copy);
    }
}
