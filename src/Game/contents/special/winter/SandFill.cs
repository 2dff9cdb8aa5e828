using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Winter;

/// <summary>An icy patch of the path: a sprite with a polygon collider on the layer "Collision", sanded once it has
/// had <see cref="max"/> seconds of sand.</summary>
public sealed class SandFill : Behaviour
{
    public const string LAYER = "Collision";

    /// <summary>Seconds of sanding the patch needs.</summary>
    public float max = 1f;
    /// <summary>The colour the patch shows once sanded.</summary>
    public Color sandColor = Color.White;
    public PolygonCollider2D? polygon2d;

    float _cur;

    public bool IsFilled { get; private set; }
    public float Filled => _cur;

    protected override void Awake() => polygon2d = GetComponent<PolygonCollider2D>();

    /// <summary>Adds sanding time; true once the patch is sanded.</summary>
    public bool AddFill(float seconds)
    {
        _cur += seconds;
        if (max <= _cur) IsFilled = true;
        return IsFilled;
    }

    SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    /// <summary>Present but invisible until sanded.</summary>
    public void ClearColor()
    {
        if (Sprite is { } s) s.Color = new Color(1f, 1f, 1f, 0f);
    }

    public void Success()
    {
        var p = Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y), 0.75f, 1f, 0f, 1f, null, true);
        Sprite?.ColorTo(sandColor, 0.25f).SetEase(Ease.OutCirc);
    }
}
