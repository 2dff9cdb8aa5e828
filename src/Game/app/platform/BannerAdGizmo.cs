using Norva;

namespace Game.App;

/// <summary>Marks the banner area for a scene editor, which this project has not got; the running game does nothing with it.</summary>
public sealed class BannerAdGizmo : Behaviour
{
    public float bannerHeight = 50f;

    /// <summary>The box such an editor would draw: centred on the main camera's x, at the bottom of its view,
    /// 50 units wide and as tall as a banner of <see cref="bannerHeight"/> points.</summary>
    public Bounds GizmoBox()
    {
        var tall = Util.DP2Pixel(World.Screen, bannerHeight) / World.Screen.Height * 10f;
        var cam = World.MainCamera;
        var x = cam.IsAlive() ? cam!.Transform.Position.X : 0f;
        var size = cam.IsAlive() ? cam!.OrthographicSize : 0f;
        return new Bounds(new Vector3(x, tall / 2f - size, 0f), new Vector3(50f, tall, 0f));
    }
}
