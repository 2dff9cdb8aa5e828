namespace Game.App;

/// <summary>A note on a scene object for the developers; no behaviour.</summary>
public sealed class InspectorMemo : Behaviour
{
    public string memo = "";
}
