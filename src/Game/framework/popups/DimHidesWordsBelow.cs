using Engine.Core;
using Engine.Rendering;

namespace Game.Framework.Popups;

/// <summary>
/// Put on a popup's dim: while the dim darkens the screen, the words of its game drawn below it (names, labels,
/// hints in the world) are put away, since a dim only darkens and they would still read through it; they come back
/// when the dim goes. Looked at every frame, so a label turned on under an open popup is put away too.
/// </summary>
public class DimHidesWordsBelow : Behaviour
{
    const float Darkens = 0.3f;
    readonly List<TextRenderer> _hidden = new();
    // Filled again each frame, so an open popup costs no allocation.
    readonly List<TextRenderer> _words = new();

    protected override void OnEnable() => Hide();

    protected override void LateUpdate() => Hide();

    void Hide()
    {
        if (GameObject.GetComponent<SpriteRenderer>() is not { } dim || !dim.Enabled || dim.Color.A < Darkens) { Restore(); return; }
        var popup = Transform.Parent ?? Transform;
        var game = popup.Parent ?? popup;
        game.GameObject.GetComponentsInChildren(false, _words);
        foreach (var word in _words)
        {
            if (!word.Enabled || word.SortingOrder >= dim.SortingOrder || IsUnder(word.Transform, popup)) continue;
            word.Enabled = false;
            _hidden.Add(word);
        }
    }

    protected override void OnDisable() => Restore();

    void Restore()
    {
        foreach (var word in _hidden)
            if (!word.IsDestroyed) word.Enabled = true;
        _hidden.Clear();
    }

    static bool IsUnder(Transform t, Transform parent)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == parent) return true;
        return false;
    }
}
