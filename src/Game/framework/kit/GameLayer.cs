namespace Game.Framework.Kit;

/// <summary>Sorting-layer names of the content pieces.</summary>
public static class GameLayer
{
    public const string BackUI = "BackUI";
    public const string DefaultUI = "Default";
    public const string FrontUI = "FrontUI";
}
