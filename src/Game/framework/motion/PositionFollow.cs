namespace Game.Framework.Motion;

/// <summary>Sits at <see cref="followTarget"/>'s world position plus <see cref="offset"/> every frame; with
/// <see cref="followDestroy"/>, destroys itself at once when the target is gone.</summary>
public class PositionFollow : Behaviour
{
    public GameObject? followTarget;
    public bool followDestroy;
    public Vector3 offset;

    protected override void Update()
    {
        if (followTarget.IsAlive())
        {
            Transform.Position = followTarget!.Transform.Position + offset;
            return;
        }
        if (followDestroy) World.DestroyImmediate(GameObject);
    }
}
