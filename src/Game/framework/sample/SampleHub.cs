using Game.App;

namespace Game.Framework.Sample;

/// <summary>The stand-in hub's component: like every hub, a new visit clears the piece-change flag.</summary>
public sealed class SampleHub : Behaviour
{
    protected override void Awake() => GameManager.Instance.gameChanging = false;
}
