using Game.Framework;

namespace Norva;

/// <summary>
/// The game-wide facade of the feedback effects: each call copies an effect template (loaded once, when the
/// facade is created) into the current scene, without a parent, and starts it; the effect removes itself when
/// done, or goes with its scene. No reference to a shown effect is kept.
/// </summary>
public sealed class NorvaEffect : PersistentSingleton<NorvaEffect>
{
    GameObject? _click, _drag, _bling, _circle, _twinkle, _clean;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        EffectTemplates.EnsureRegistered(World);
        var r = World.Resources;
        _click = r.Load<GameObject>(EffectTemplates.CLICK);
        _drag = r.Load<GameObject>(EffectTemplates.DRAG);
        _bling = r.Load<GameObject>(EffectTemplates.BLING);
        _circle = r.Load<GameObject>(EffectTemplates.CIRCLE);
        _twinkle = r.Load<GameObject>(EffectTemplates.TWINKLE);
        _clean = r.Load<GameObject>(EffectTemplates.CLEAN);
    }

    GameObject? Create(GameObject? template, Vector2 position)
    {
        if (!template.IsAlive())
        {
            Log.Warning("NorvaEffect: an effect template is missing");
            return null;
        }
        var go = World.Instantiate(template!);
        go.Transform.Position = new Vector3(position, 0f);
        return go;
    }

    /// <summary>A spark burst at <paramref name="position"/>; the caller may reparent the returned object.</summary>
    public GameObject? ShowBling(Vector2 position, float distance = 1.2f, float scale = 1.7f, float delay = 0f, float count = 1f,
        Color? color = null, bool useSound = true)
    {
        var go = Create(_bling, position);
        go?.GetComponent<Effect_Bling>()?.Play(distance, scale, delay, count, color, useSound);
        return go;
    }

    /// <summary>Twinkles over the whole device view, centred on the world origin.</summary>
    public void ShowTwinkleOnScreen(float durationRatio = 1f, bool useSound = true) =>
        ShowTwinkle(Vector2.Zero, global::Game.App.CameraController.DeviceCameraSizeOf(World), durationRatio, useSound);

    public void ShowTwinkle(Vector2 centerPosition, Vector2 activeSize, float durationRatio, bool useSound)
    {
        var go = Create(_twinkle, centerPosition);
        go?.GetComponent<Effect_Twinkle>()?.Play(activeSize, durationRatio, useSound);
    }

    /// <summary>A pointer trail that follows the pressed pointer by itself; call its <see cref="Effect_Drag.Die"/>
    /// when the finger leaves the thing it turns.</summary>
    public GameObject? ShowDrag() => Create(_drag, Vector2.Zero);

    /// <summary>The full-screen cleaning sweep; the template carries all its behaviour.</summary>
    public void ShowCleanEffectOnScreen() => Create(_clean, Vector2.Zero);

    /// <summary>A click flash at <paramref name="position"/>.</summary>
    public void ShowEffect(Vector2 position, float scale = 1f) =>
        Create(_click, position)?.GetComponent<Effect_Click>()?.Play(scale);

    /// <summary>A circle chase at <paramref name="position"/>.</summary>
    public void ShowCircle(Vector2 position) =>
        Create(_circle, position)?.GetComponent<Effect_Circle>()?.Play();
}
