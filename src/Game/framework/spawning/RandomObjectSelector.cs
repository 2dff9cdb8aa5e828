namespace Game.Framework.Spawning;

/// <summary>Shows one of <see cref="targetList"/>, drawn uniformly at start and by each <see cref="Pick"/>.</summary>
public class RandomObjectSelector : Behaviour
{
    public List<GameObject> targetList = new();

    /// <summary>The object chosen last; none before the first pick.</summary>
    public GameObject? Selected { get; private set; }

    protected override void Start() => Pick();

    /// <summary>Deactivates every target, then activates one drawn uniformly and keeps it as <see cref="Selected"/>.</summary>
    public void Pick()
    {
        foreach (var target in targetList)
            if (target.IsAlive()) target.SetActive(false);
        // The list is scene data; an empty one has nothing to show.
        if (targetList.Count == 0) return;
        Selected = targetList[Random.Range(0, targetList.Count)];
        if (Selected.IsAlive()) Selected!.SetActive(true);
    }
}
