namespace Game.Framework.Spawning;

/// <summary>At start the local rotation becomes (random in [0, x range], [0, y range], [0, z range]) degrees,
/// drawn in the order x, y, z.</summary>
public class RandomStartRotate : Behaviour
{
    public float rotateXRange;
    public float rotateYRange;
    public float rotateZRange;

    protected override void Start()
    {
        var x = Random.Range(0f, rotateXRange);
        var y = Random.Range(0f, rotateYRange);
        var z = Random.Range(0f, rotateZRange);
        Transform.LocalEulerAngles = new Vector3(x, y, z);
    }
}
