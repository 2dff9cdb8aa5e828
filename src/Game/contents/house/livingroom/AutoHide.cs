namespace Game.Contents.House.Livingroom;

/// <summary>Scene helper: hides its object <see cref="seconds"/> of game time after it was shown.</summary>
public sealed class AutoHide : Behaviour
{
    public float seconds = 0.5f;

    float _left;

    protected override void OnEnable() => _left = seconds;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) GameObject.SetActive(false);
    }
}
