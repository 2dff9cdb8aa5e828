using System.Numerics;

namespace Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch of this frame. Positions are screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

public enum Key { Escape, Enter, Space, F11, LeftAlt, RightAlt, Backspace, Left, Right, Up, Down }

/// <summary>A pointer or key event queued by a backend or a test.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 ScreenPosition, Key Key = Key.Escape);

public enum InputEventKind { PointerDown, PointerMove, PointerUp, PointerCancel, KeyDown, KeyUp }
