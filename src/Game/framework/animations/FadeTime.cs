using Norva;

namespace Game.Framework.Animations;

/// <summary>Fades everything drawn under the object from alpha 1 to 0 over <see cref="actionTime"/> seconds of
/// game time, starting again each time the object is enabled or disabled. The object stays.</summary>
public class FadeTime : Behaviour
{
    public float actionTime = 5f;

    float _currentTime;

    protected override void OnEnable() => _currentTime = 0f;

    protected override void OnDisable() => _currentTime = 0f;

    protected override void Update()
    {
        if (_currentTime >= actionTime) return;
        _currentTime += Time.DeltaTime;
        // The last frame overshoots; alpha stops at 0.
        GameObject.FadeChildren(MathF.Max(0f, 1f - _currentTime / actionTime), 0f);
    }
}
