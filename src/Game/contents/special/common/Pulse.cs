using Engine.Tweening;

namespace Game.Contents.Special.Common;

/// <summary>The invitation to touch: a scale to 1.1 and back, 0.6 s each way, without end, under an id.</summary>
public static class Pulse
{
    public static Tween Start(Transform t, object id, float scale = 1.1f, float half = 0.6f) =>
        t.ScaleTo(scale, half).SetLoops(-1, LoopType.Yoyo).SetId(id);

    /// <summary>Kills the pulse of <paramref name="id"/> and puts the object back to scale 1.</summary>
    public static void Stop(Transform t, object id)
    {
        t.World.Tweens().Kill(id);
        t.LocalScale = Vector3.One;
    }
}
