namespace Game.Framework.Effects;

/// <summary>The camera's full device view in world units: 7.2 × width ÷ height wide, 7.2 high.</summary>
public static class NorvaEffectView
{
    public const float VIEW_HEIGHT = 7.2f;

    public static Vector2 DeviceCameraSize(World world)
    {
        var screen = world.Screen;
        var aspect = screen.Height > 0 ? (float)screen.Width / screen.Height : 16f / 9f;
        return new Vector2(VIEW_HEIGHT * aspect, VIEW_HEIGHT);
    }
}
