namespace Game.Framework.Guides;

/// <summary>
/// Arrows that pulse outward around a draggable object: every frame each arrow sits at
/// <see cref="arrowDistanceToCenter"/> + sin(t) × <see cref="arrowMoveDistance"/> along its own axis, t growing
/// by <see cref="arrowMoveSpeed"/> per second. Runs whenever the object is shown, for as long as it lives: hiding
/// it ends the routine and showing it again starts it afresh.
/// </summary>
public class Guide_ArrowDrag : Behaviour
{
    public Transform? arrowParent;
    public Sprite? arrowSprite;
    public float arrowDistanceToCenter = 1.5f;
    public float arrowMoveDistance = 0.5f;
    public float arrowMoveSpeed = 4f;
    public List<GameObject> currentActiveArrows = new();

    Coroutine? _shown;

    protected override void OnEnable()
    {
        if (_shown is { IsRunning: true }) return;
        _shown = StartCoroutine(CMoveArrows());
    }

    /// <summary>Starts one more arrow routine.</summary>
    public void MoveArrows() => StartCoroutine(CMoveArrows());

    IEnumerator CMoveArrows()
    {
        var t = 0f;
        while (true)
        {
            var x = arrowDistanceToCenter + MathF.Sin(t) * arrowMoveDistance;
            foreach (var arrow in currentActiveArrows)
                if (arrow.IsAlive()) arrow.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            t += Time.DeltaTime * arrowMoveSpeed;
            yield return null;
        }
    }

    /// <summary>Builds <paramref name="count"/> arrows (four by default) spaced evenly round <see cref="arrowParent"/>;
    /// each arrow's "sprite" child joins <see cref="currentActiveArrows"/>.</summary>
    public void CreateNewArrows(int count = 4)
    {
        var parent = arrowParent.IsAlive() ? arrowParent! : Transform;
        for (var i = 0; i < count; i++)
        {
            var arrow = new GameObject(World, "arrow", parent);
            arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 360f / count);
            var sprite = new GameObject(World, "sprite", arrow.Transform);
            sprite.Transform.LocalPosition = new Vector3(arrowDistanceToCenter, 0f, 0f);
            sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
            sprite.AddComponent<SpriteRenderer>().Sprite = arrowSprite;
            currentActiveArrows.Add(sprite);
        }
    }

    /// <summary>Puts every listed arrow back at its rest distance (after the settings were edited).</summary>
    public void ResetArrows()
    {
        foreach (var arrow in currentActiveArrows)
            if (arrow.IsAlive()) arrow.Transform.LocalPosition = new Vector3(arrowDistanceToCenter, 0f, 0f);
    }
}
