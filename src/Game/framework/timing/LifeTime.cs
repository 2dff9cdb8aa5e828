namespace Game.Framework.Timing;

/// <summary>Ends the object <see cref="aliveTime"/> seconds of game time after it was enabled (or
/// <see cref="Reset"/>): destroyed, or only deactivated when <see cref="destroyObject"/> is off, in which case a
/// later enable starts a new life.</summary>
public class LifeTime : Behaviour
{
    public bool destroyObject = true;
    public float aliveTime = 5f;

    float _currentTime;

    public float CurrentTime => _currentTime;

    protected override void OnEnable() => _currentTime = 0f;

    protected override void OnDisable() => _currentTime = 0f;

    /// <summary>Starts the life time again at 0.</summary>
    public void Reset() => _currentTime = 0f;

    protected override void Update()
    {
        _currentTime += Time.DeltaTime;
        if (_currentTime < aliveTime) return;
        if (destroyObject) Destroy(GameObject);
        else GameObject.SetActive(false);
    }
}
