using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

public enum Transition { None, ColorTint }

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>Tint colours of a selectable's states, multiplied by <see cref="ColorMultiplier"/>.</summary>
public struct ColorBlock
{
    public Color NormalColor;
    public Color HighlightedColor;
    public Color PressedColor;
    public Color DisabledColor;
    public float ColorMultiplier;

    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
    };

    public readonly Color For(SelectionState state) => (state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    }) * ColorMultiplier;
}

/// <summary>
/// Base of the widgets the pointer operates (buttons, sliders). It tracks hover and press from the pointer events
/// and shows its state by tinting <see cref="TargetGraphic"/> (by default the graphic on its own object) at once,
/// each frame after LateUpdate's behaviours. A selectable is interactable when <see cref="Interactable"/> is set
/// and every canvas group above allows it; a non-interactable one still catches the pointer (it blocks what lies
/// under it) but does nothing.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable { get; set; } = true;
    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public Graphic? TargetGraphic { get; set; }

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    public bool IsInteractable() => Interactable && CanvasGroup.InteractableAt(GameObject);

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyTransition();

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic.IsAlive()) TargetGraphic!.TransitionTint = Color.White;
    }

    protected internal override void LateUpdate() => ApplyTransition();

    void ApplyTransition()
    {
        if (Transition != Transition.ColorTint || !TargetGraphic.IsAlive()) return;
        TargetGraphic!.TransitionTint = Colors.For(CurrentSelectionState);
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        IsPointerDown = false;
        IsPointerInside = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData) { IsPointerDown = true; ApplyTransition(); }
    public virtual void OnPointerUp(PointerEventData eventData) { IsPointerDown = false; ApplyTransition(); }
    public virtual void OnPointerEnter(PointerEventData eventData) { IsPointerInside = true; ApplyTransition(); }
    public virtual void OnPointerExit(PointerEventData eventData) { IsPointerInside = false; ApplyTransition(); }
}
