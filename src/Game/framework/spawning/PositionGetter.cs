using Norva;
namespace Game.Framework.Spawning;

/// <summary>A spawn-position strategy: where the next object goes. Plain object, made by code.</summary>
public abstract class PositionGetter
{
    /// <summary>The next world position.</summary>
    public virtual Vector3 GetPosition() => Vector3.Zero;

    /// <summary>The world whose generator draws the random values (the one running on this thread).</summary>
    protected static GameRandom RandomOf() =>
        RunningWorld.Get().Random;
}

/// <summary>Always the origin.</summary>
public sealed class PositionGetter_None : PositionGetter
{
    public override Vector3 GetPosition() => Vector3.Zero;
}

/// <summary>Always one point.</summary>
public sealed class PositionGetter_Point : PositionGetter
{
    readonly Vector3 genPosition;

    public PositionGetter_Point(Vector3 genPosition) => this.genPosition = genPosition;

    public override Vector3 GetPosition() => genPosition;
}

/// <summary>A uniform point of an axis-aligned box; x, y and z drawn in that order, ends included.</summary>
public sealed class PositionGetter_RandomPointInBounds : PositionGetter
{
    Bounds bounds;

    public PositionGetter_RandomPointInBounds(Bounds bounds) => this.bounds = bounds;

    public Bounds Bounds => bounds;

    /// <summary>Replaces the box; the next position comes from the new one.</summary>
    public void SetBounds(Bounds newBounds) => bounds = newBounds;

    public override Vector3 GetPosition()
    {
        var random = RandomOf();
        var min = bounds.Min;
        var max = bounds.Max;
        var x = random.Range(min.X, max.X);
        var y = random.Range(min.Y, max.Y);
        var z = random.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }
}

/// <summary>One of a fixed set of points, chosen uniformly. Built from objects, it copies their world positions
/// once, at construction. An empty set gives the origin.</summary>
public sealed class PositionGetter_RandomPoints : PositionGetter
{
    readonly Vector3[] genPositions;

    public PositionGetter_RandomPoints(Vector3[] genPositions) => this.genPositions = (Vector3[])genPositions.Clone();

    public PositionGetter_RandomPoints(GameObject[] genPositions)
    {
        this.genPositions = new Vector3[genPositions.Length];
        for (var i = 0; i < genPositions.Length; i++)
            this.genPositions[i] = genPositions[i].IsAlive() ? genPositions[i].Transform.Position : Vector3.Zero;
    }

    public IReadOnlyList<Vector3> Points => genPositions;

    public override Vector3 GetPosition()
    {
        // Scenes always give points; an empty set must not crash a game.
        if (genPositions.Length == 0) return Vector3.Zero;
        return genPositions[RandomOf().Range(0, genPositions.Length)];
    }
}
