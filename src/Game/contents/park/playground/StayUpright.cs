namespace Game.Contents.Park.Playground;

/// <summary>
/// Keeps its object standing straight while its parent turns: a hint arrow riding on the seesaw's plank points
/// straight down at its seat and its word stays level however the plank tilts.
/// </summary>
public sealed class StayUpright : Behaviour
{
    protected override void OnEnable() => Straighten();

    protected override void LateUpdate() => Straighten();

    void Straighten()
    {
        Transform.EulerAngles = Vector3.Zero;
    }
}
