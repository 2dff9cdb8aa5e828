namespace Game.Contents.House.Livingroom;

/// <summary>
/// The living room's own placeholder colours; its shapes, characters and interface are the contents' shared
/// placeholder art (<see cref="Game.Framework.Kit.ContentArt"/>).
/// </summary>
public static class LivingRoomArt
{
    public static readonly Color Wall = new(0.96f, 0.9f, 0.78f);
    public static readonly Color Floor = new(0.8f, 0.62f, 0.44f);
    public static readonly Color Wood = new(0.62f, 0.4f, 0.24f);
    public static readonly Color WoodLight = new(0.78f, 0.55f, 0.34f);
}
