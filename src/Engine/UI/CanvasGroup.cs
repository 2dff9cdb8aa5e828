using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Controls a subtree of interface elements as one: <see cref="Alpha"/> multiplies the alpha of every graphic
/// below (this object's own included), <see cref="Interactable"/> off disables the buttons and sliders below,
/// <see cref="BlocksRaycasts"/> off lets the pointer pass through them. Nested groups combine (alphas multiply,
/// flags and) unless a group ignores its parents. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    /// <summary>0..1 (clamped).</summary>
    public float Alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha of the groups that apply to an object (1 when none).</summary>
    public static float AlphaAt(GameObject go)
    {
        var alpha = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = EnabledGroupOn(t.GameObject);
            if (g == null) continue;
            alpha *= g._alpha;
            if (g.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>False when a group that applies to the object has <see cref="Interactable"/> off.</summary>
    public static bool InteractableAt(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = EnabledGroupOn(t.GameObject);
            if (g == null) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>False when a group that applies to the object has <see cref="BlocksRaycasts"/> off.</summary>
    public static bool BlocksRaycastsAt(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = EnabledGroupOn(t.GameObject);
            if (g == null) continue;
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    internal static CanvasGroup? EnabledGroupOn(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is CanvasGroup g && !g.IsDestroyed && g.Enabled) return g;
        return null;
    }
}
