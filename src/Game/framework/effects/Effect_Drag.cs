using Engine.Tweening;
using Norva;

namespace Game.Framework.Effects;

/// <summary>
/// A glittering trail behind the pressed pointer: while the primary button is held it spawns spinning,
/// shrinking particles between the previous and the present pointer position, at most once per spawn pause
/// (0.08 s for slow moves down to 0.01 s for fast ones). Released: <see cref="Die"/>.
/// </summary>
public class Effect_Drag : Behaviour
{
    public const int SORTING_ORDER = 9999;

    int _distanceValue = 1;
    Vector2 _beginPos;
    Vector2 _beginScreen;
    float _interval = 0.2f;
    bool _createStatus;
    bool _control;

    public Sprite? _curSprite;
    public Color _color = Color.White;
    /// <summary>Seconds a particle takes to shrink away.</summary>
    public float _scale = 1f;

    /// <summary>Particles spawned so far.</summary>
    public int SpawnedCount { get; private set; }

    /// <summary>True while the trail follows the pointer.</summary>
    public bool IsControlled => _control;

    public void SetSprite(Sprite? sprite) => _curSprite = sprite;
    public void SetColor(Color color) => _color = color;
    public void SetScale(float scale) => _scale = scale;

    protected override void Awake() => _control = true;

    protected override void Update()
    {
        if (!_control) return;
        if (World.Input.GetMouseButton(0)) Move();
        else if (World.Input.GetMouseButtonUp(0)) Die();
    }

    Vector2 PointerWorld() => InputManager.Instance.GetInputWorldPosition2d();

    void Move()
    {
        var world = PointerWorld();
        var screen = new Vector2(World.Input.MousePosition.X, World.Input.MousePosition.Y);
        // A fresh trail starts where the finger is, in world units: seeding it with the screen position would
        // throw the first particles far across the view.
        if (_beginPos == Vector2.Zero)
        {
            _beginPos = world;
            _beginScreen = screen;
        }
        Measure(world, screen);
        if (!_createStatus)
        {
            _createStatus = true;
            if (_beginPos != world) Spawn(world);
            World.Tweens().DelayedCall(_interval, () => _createStatus = false).SetTarget(this);
        }
        _beginPos = world;
        _beginScreen = screen;
    }

    // The screen move (pixels) picks the spawn pause; the world move, counted in pixels of the design scale,
    // picks how many particles fill the gap.
    void Measure(Vector2 world, Vector2 screen)
    {
        var d1 = (int)(MathF.Abs(_beginScreen.X - screen.X) + MathF.Abs(_beginScreen.Y - screen.Y));
        var d2 = (int)((MathF.Abs(_beginPos.X - world.X) + MathF.Abs(_beginPos.Y - world.Y)) * 100f);
        _interval = d1 <= 5 ? 0.08f : d1 <= 7 ? 0.04f : 0.01f;
        _distanceValue = Math.Max(1, (int)(d2 * 0.025f));
    }

    void Spawn(Vector2 p)
    {
        for (var i = 0; i < _distanceValue; i++)
        {
            var offset = new Vector2(Random.Range(0f, _beginPos.X - p.X), Random.Range(0f, _beginPos.Y - p.Y));
            var go = new GameObject(World, "particle");
            go.Transform.Position = new Vector3(p + offset, 0f);
            go.Transform.SetParent(Transform, true);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = _curSprite;
            sr.Color = _color;
            sr.SortingLayerName = Effect_Bling.SORTING_LAYER;
            sr.SortingOrder = SORTING_ORDER;
            var t = go.Transform;
            t.LocalRotateZTo(360f, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
            t.PunchPosition(new Vector3(Random.Range(-0.03f, 0.03f), Random.Range(-0.03f, 0.03f), 0f), 0.75f, 2, 1f);
            t.ShakePosition(2f, new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 0.5f), 0f), 1, 90f, true);
            t.ScaleTo(0f, _scale).OnComplete(() => World.Destroy(go));
            SpawnedCount++;
        }
    }

    /// <summary>Stops following the pointer; the trail and its particles are removed 3 s later.</summary>
    public void Die()
    {
        if (!_control) return;
        _control = false;
        _beginPos = Vector2.Zero;
        World.Destroy(GameObject, 3f);
    }
}
