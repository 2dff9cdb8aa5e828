using System.Numerics;
using Engine.Timing;

namespace Engine.Input;

/// <summary>
/// What the game reads of the pointer and keys this frame. The pointer (the mouse on desktop) acts as touch 0.
/// Backends and tests queue events; at the start of each frame the queue is applied so that every press and
/// release is seen in a frame of its own (a press and release queued together take two frames), while moves
/// in between merge. Screen positions are pixels with the origin at the bottom-left, y up.
/// </summary>
public sealed class InputState
{
    readonly Queue<InputEvent> _queue = new();
    readonly HashSet<Key> _held = new();
    readonly HashSet<Key> _down = new();
    readonly HashSet<Key> _up = new();
    readonly GameTime _time;

    bool _pressed;
    bool _pressedThisFrame;
    bool _releasedThisFrame;
    bool _canceledThisFrame;
    bool _movedThisFrame;
    Vector2 _position;
    Vector2 _lastPosition;

    public InputState(GameTime time) => _time = time;

    /// <summary>When off, only the first touch is reported (the game's usual setting).</summary>
    public bool MultiTouchEnabled { get; set; }

    public Vector2 PointerPosition => _position;
    public Vector3 MousePosition => new(_position, 0);

    public bool GetMouseButton(int button) => button == 0 && _pressed;
    public bool GetMouseButtonDown(int button) => button == 0 && _pressedThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && (_releasedThisFrame || _canceledThisFrame);

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    public int TouchCount => _pressed || _releasedThisFrame || _canceledThisFrame ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "no such touch");
        var phase = _pressedThisFrame ? TouchPhase.Began
            : _canceledThisFrame ? TouchPhase.Canceled
            : _releasedThisFrame ? TouchPhase.Ended
            : _movedThisFrame ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, _position, _position - _lastPosition, phase);
    }

    public void Enqueue(InputEvent e) => _queue.Enqueue(e);
    public int QueuedCount => _queue.Count;

    /// <summary>Cancels a held press (focus lost): the target sees the touch cancelled, not released.</summary>
    public void CancelPointer() => _queue.Enqueue(new InputEvent(InputEventKind.PointerCancel, _position));

    /// <summary>Applies queued events for this frame; called by the input system at the start of the frame.</summary>
    public void BeginFrame()
    {
        _lastPosition = _position;
        _pressedThisFrame = _releasedThisFrame = _canceledThisFrame = _movedThisFrame = false;
        _down.Clear();
        _up.Clear();
        var edge = false;
        while (_queue.Count > 0)
        {
            var e = _queue.Peek();
            var isEdge = e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.PointerCancel
                or InputEventKind.KeyDown or InputEventKind.KeyUp;
            if (isEdge && edge) break;
            _queue.Dequeue();
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    if (e.ScreenPosition != _position) { _position = e.ScreenPosition; _movedThisFrame = true; }
                    break;
                case InputEventKind.PointerDown:
                    _position = e.ScreenPosition;
                    if (!_pressed) { _pressed = true; _pressedThisFrame = true; }
                    break;
                case InputEventKind.PointerUp:
                    _position = e.ScreenPosition;
                    if (_pressed) { _pressed = false; _releasedThisFrame = true; }
                    break;
                case InputEventKind.PointerCancel:
                    if (_pressed) { _pressed = false; _canceledThisFrame = true; }
                    break;
                case InputEventKind.KeyDown:
                    if (_held.Add(e.Key)) _down.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (_held.Remove(e.Key)) _up.Add(e.Key);
                    break;
            }
            if (isEdge) edge = true;
        }
    }
}
