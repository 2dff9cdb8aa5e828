namespace Game.Framework.Spawning;

/// <summary>At start the local scale becomes (s, s, s), s drawn once in [<see cref="scaleMin"/>, <see cref="scaleMax"/>].</summary>
public class RandomStartScale : Behaviour
{
    public float scaleMin = 1f;
    public float scaleMax = 2f;

    protected override void Start()
    {
        var s = Random.Range(scaleMin, scaleMax);
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
