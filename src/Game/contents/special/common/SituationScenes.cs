namespace Game.Contents.Special.Common;

/// <summary>Registers the packs of the five special topics, in the order of their chain.</summary>
public static class SituationScenes
{
    public static void Register(World world)
    {
        Virus.VirusScene.Register(world);
        Dust.DustScene.Register(world);
        Water.WaterScene.Register(world);
        Summer.SummerScene.Register(world);
        Winter.WinterScene.Register(world);
    }
}
