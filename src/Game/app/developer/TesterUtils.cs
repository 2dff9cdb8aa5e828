namespace Game.App;

/// <summary>Developer speed control: the game's time scale follows <see cref="gameSpeed"/> whenever it is edited.</summary>
public sealed class TesterUtils : Behaviour
{
    public float gameSpeed = 1f;

    /// <summary>Called when <see cref="gameSpeed"/> has been edited.</summary>
    public void OnValidate() => Time.TimeScale = gameSpeed;
}
