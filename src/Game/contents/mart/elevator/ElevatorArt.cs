using Engine.Rendering;
using Engine.Tweening;
using Game.Framework;

namespace Game.Contents.Mart.Elevator;

/// <summary>
/// Art helpers of the elevator topic: its colours, the display that writes a picture's word over it, and the
/// pulse of what a child should touch (its drawings are <see cref="ElevatorPictures"/>). Positions are local world units.
/// </summary>
public static class ElevatorArt
{
    public static readonly Color CarLight = new(0.98f, 0.93f, 0.7f);
    public static readonly Color Door = new(0.72f, 0.76f, 0.82f);
    public static readonly Color Display = new(0.12f, 0.13f, 0.16f);
    public static readonly Color Lamp = new(1f, 0.8f, 0.2f);
    public static readonly Color Key = new(0.86f, 0.87f, 0.9f);
    public static readonly Color Emergency = new(1f, 0.78f, 0.1f);
    public static readonly Color EmergencyPressed = new(0.85f, 0.45f, 0.05f);

    /// <summary>A sprite display at a local position, with the word of its sprite's name written over it (at
    /// <paramref name="captionAt"/> from its middle, in <paramref name="ink"/>: white unless given).</summary>
    public static SpriteRenderer Shown(World w, Transform parent, string name, Vector2 at, Vector2 size, int order, float fontSize = 30f,
        Vector2 captionAt = default, Color? ink = null)
    {
        var go = new GameObject(w, name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = order;
        sr.DrawSize = size;
        var caption = ContentArt.Label(w, go.Transform, "", captionAt, order + 1, fontSize, ink ?? Color.White);
        var word = go.AddComponent<SpriteWord>();
        word.source = sr;
        word.text = caption;
        return sr;
    }

    /// <summary>A scene tween that pulses <paramref name="go"/> to <paramref name="scale"/> and back, endlessly,
    /// paused until played by its id.</summary>
    public static TweenAnimation Pulse(GameObject go, string id, float scale, float duration)
    {
        var anim = go.AddComponent<TweenAnimation>();
        anim.AnimationType = TweenAnimationType.Scale;
        anim.EndVector = new Vector3(scale, scale, 1f);
        anim.Duration = duration;
        anim.Loops = -1;
        anim.LoopType = LoopType.Yoyo;
        anim.Id = id;
        anim.AutoPlay = false;
        anim.AutoKill = false;
        return anim;
    }
}
