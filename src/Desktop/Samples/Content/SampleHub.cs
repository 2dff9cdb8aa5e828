using Engine.Core;
using Game.App;

namespace Desktop.Samples.Content;

/// <summary>The stand-in hub's component: like every hub, a new visit clears the piece-change flag.</summary>
public sealed class SampleHub : Behaviour
{
    protected internal override void Awake() => GameManager.Instance.gameChanging = false;
}
