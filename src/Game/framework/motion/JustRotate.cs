namespace Game.Framework.Motion;

/// <summary>Spins about its own z axis at 15 degrees per second of game time.</summary>
public class JustRotate : Behaviour
{
    const float DEGREES_PER_SECOND = 15f;

    protected override void Update() => Transform.Rotate(DEGREES_PER_SECOND * Time.DeltaTime);
}
