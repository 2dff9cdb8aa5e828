using Norva;

namespace Game.Framework.Guides;

/// <summary>Draws the listed objects on "LocalUI" exactly while this component's object is shown.</summary>
public class TutorialLayer : Behaviour
{
    public const string SHOW_LAYER = "LocalUI";
    public const string DEFAULT_LAYER = "Default";

    public List<GameObject> showTargetList = new();

    protected override void OnEnable() => SetLayer(SHOW_LAYER);

    protected override void OnDisable() => SetLayer(DEFAULT_LAYER);

    void SetLayer(string layer)
    {
        foreach (var target in showTargetList)
            if (target.IsAlive()) target.SetSortingLayer(layer);
    }
}
