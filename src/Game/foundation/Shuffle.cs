namespace Norva;

/// <summary>Exchanges the places of a set of objects at random: each ends on the place of one of the set.</summary>
public class Shuffle : Behaviour
{
    public List<GameObject> targetList = new();
    /// <summary>Shuffle once when the component is created.</summary>
    public bool awakeOnPlay = true;

    protected override void Awake()
    {
        if (awakeOnPlay) Play();
    }

    /// <summary>Reads the world positions in list order, shuffles them and hands the i-th to the i-th object.</summary>
    public void Play()
    {
        var positions = new List<Vector3>(targetList.Count);
        foreach (var target in targetList) positions.Add(target.IsAlive() ? target.Transform.Position : Vector3.Zero);
        positions.Shuffle();
        for (var i = 0; i < targetList.Count; i++)
            if (targetList[i].IsAlive()) targetList[i].Transform.Position = positions[i];
    }
}
