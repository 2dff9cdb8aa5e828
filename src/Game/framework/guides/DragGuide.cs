using Engine.Tweening;

namespace Game.Framework.Guides;

/// <summary>A stretching drag bar: while shown, its sprite's draw size grows from <see cref="startSize"/> to
/// <see cref="endSize"/> over <see cref="duration"/>, over and over; hidden, it is back at the start size.</summary>
public class DragGuide : Behaviour
{
    public float duration = 2f;
    public Vector2 startSize = new(3f, 1.3f);
    public Vector2 endSize = new(5f, 1.3f);

    SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        if (!_renderer.IsAlive()) return;
        var sr = _renderer!;
        sr.DrawSize = startSize;
        World.Tweens().To(() => sr.DrawSize ?? startSize, v => sr.DrawSize = v, endSize, duration)
            .SetId(this).SetTarget(sr).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        World.Tweens().Kill(this);
        if (_renderer.IsAlive()) _renderer!.DrawSize = startSize;
    }
}
