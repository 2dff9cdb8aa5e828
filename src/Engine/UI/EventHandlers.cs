namespace Engine.UI;

/// <summary>Marks a component that takes interface pointer events (see <see cref="EventSystem"/>).</summary>
public interface IEventSystemHandler { }

/// <summary>The pointer went down over this object or a child without a down handler of its own.</summary>
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The pointer that went down on this object was released (or cancelled), wherever it is now.</summary>
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Down and up on this object: released over the object that was pressed.</summary>
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>The pointer came over this object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>The pointer moved while pressed on this object (a slider's knob follows it).</summary>
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
