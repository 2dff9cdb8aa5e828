using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Common;

/// <summary>
/// A foam bubble: grows in size steps while it is soaped (<see cref="BubbleSizeUp"/>) and fades one step per
/// accepted water hit (<see cref="BubbleAlphaDown"/>, at most one per <see cref="FADE_TIME"/>), popping at the hit
/// after its last alpha step. The object carries the tag "Effects" and a trigger collider so that water finds it.
/// </summary>
public sealed class SoapBubble : Behaviour
{
    public const float FADE_TIME = 0.2f;

    public Collider2D? collisionCollider;
    public RandomObjectSelector? randomSelector;
    public SceneEvent onPop = new();
    public float[] scales = Array.Empty<float>();
    public float[] alphas = Array.Empty<float>();

    int _scaleStep;
    int _alphaStep;
    bool _waitInterval;

    public int ScaleStep => _scaleStep;
    public int AlphaStep => _alphaStep;

    /// <summary>The step tables for <paramref name="n"/> steps: alphas from 1 down by 2/(n - 1) a step, never below
    /// 0.5; scales from 1/n up to 1. Worked in floats: one step (n = 1) is a single full-opacity, full-size entry.</summary>
    public static (float[] alphas, float[] scales) Tables(int n)
    {
        if (n < 1) return (Array.Empty<float>(), Array.Empty<float>());
        var alphas = new float[n];
        var scales = new float[n];
        for (var i = 0; i < n; i++)
        {
            var fall = n > 1 ? 2f * i / (n - 1) : 0f;
            alphas[i] = Math.Clamp(1f - fall, 0.5f, 1f);
            scales[i] = Math.Clamp((i + 1f) / n, 0f, 1f);
        }
        return (alphas, scales);
    }

    /// <summary>Moves the size step by <paramref name="add"/> (kept within the table) and scales to it over
    /// <see cref="FADE_TIME"/>; nothing without a table.</summary>
    public void BubbleSizeUp(int add)
    {
        if (scales.Length == 0) return;
        _scaleStep = Math.Clamp(_scaleStep + add, 0, scales.Length - 1);
        Transform.ScaleTo(scales[_scaleStep], FADE_TIME).SetEase(Ease.OutQuad);
    }

    public bool IsMaxSize() => scales.Length == 0 || _scaleStep == scales.Length - 1;

    /// <summary>One fade step; the step after the last pops the bubble. Ignored while a step runs and after the pop.</summary>
    public void BubbleAlphaDown()
    {
        if (_waitInterval) return;
        _waitInterval = true;
        _alphaStep++;
        var look = Look();
        // A look with nothing to fade would never call back: the bubble would hang between steps.
        var drawn = look.GetComponentsInChildren<Engine.Rendering.Renderer>(true).Length > 0;
        if (_alphaStep < alphas.Length)
        {
            if (drawn) look.FadeChildren(alphas[_alphaStep], FADE_TIME, () => _waitInterval = false);
            else _waitInterval = false;
            return;
        }
        if (drawn) look.FadeChildren(0f, FADE_TIME, () => onPop.Invoke());
        else onPop.Invoke();
    }

    /// <summary>True once the bubble has popped (or has no alpha table).</summary>
    public bool IsMaxBubbleAlphaDown() => alphas.Length == 0 || _alphaStep >= alphas.Length;

    /// <summary>Restarts the bubble from nothing: scale 0, then step 0 of both tables.</summary>
    public void Init()
    {
        Transform.LocalScale = Vector3.Zero;
        _scaleStep = -1;
        BubbleSizeUp(1);
        _alphaStep = -1;
        _waitInterval = false;
        BubbleAlphaDown();
    }

    GameObject Look() => randomSelector?.Selected is { } selected && selected.IsAlive() ? selected : GameObject;
}
