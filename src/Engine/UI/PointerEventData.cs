using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The state of the pointer handed to interface handlers. Positions are screen pixels, origin bottom-left, y up.
/// One record per pointer lives as long as the event system; handlers read it during the call.
/// </summary>
public sealed class PointerEventData
{
    internal readonly List<GameObject> HoveredList = new();

    /// <summary>0 for the mouse or the first touch.</summary>
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the current press (its down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object the press landed on, before looking up the hierarchy for a handler.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object taking drags during the current press, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the pointer now (the graphic hit), or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The deepest object the pointer is in (the last one entered), or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The objects the pointer is in: the one hit and its parents.</summary>
    public IReadOnlyList<GameObject> Hovered => HoveredList;

    /// <summary>True while the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>A click will follow the release (the press was not cancelled).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>True when the current release is a cancellation (focus lost): up is delivered, no click.</summary>
    public bool IsCanceled { get; internal set; }
}
