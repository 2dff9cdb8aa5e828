using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A frame animation on an object: parameters (bool, int, trigger) drive transitions between the states of its
/// <see cref="Controller"/>; the current state shows its sprite frames on the target and moves the transform by
/// its motion. Each Update: the first transition whose conditions hold is taken (the triggers it tests are
/// consumed) and the new state shows its first frame; otherwise the state's time advances by the scaled frame
/// time × <see cref="Speed"/> and its frame and motion are applied. The first Update enters the default state. Motion is applied as changes from the previous frame, so it adds to tweens moving the same
/// object, and leaving the state takes back what it added. Disabled, it does nothing: the last frame and pose
/// stay; enabled again it carries on where it was. Unknown parameters log a warning and change nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    AnimatorController? _controller;
    List<AnimatorParameter> _parameters = new();
    AnimatorState? _current;
    float _stateTime;
    int _shownFrame = -1;
    MotionKey _applied = MotionKey.At(0);

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            LeaveState();
            _controller = value;
            _parameters = value?.Parameters.Select(p => new AnimatorParameter { Name = p.Name, Type = p.Type, Value = p.Value }).ToList() ?? new();
            _current = null;
        }
    }

    /// <summary>Where frames go; when null, the first <see cref="ISpriteTarget"/> on the object.</summary>
    public ISpriteTarget? Target { get; set; }

    /// <summary>Used instead of a target when set. A copied animator keeps the same setter; templates should use <see cref="Target"/>.</summary>
    public Action<Sprite>? SpriteSetter { get; set; }

    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _current?.Name ?? "";

    /// <summary>Passes played of the current state (1 = one full pass).</summary>
    public float NormalizedTime { get { var d = _current?.Duration ?? 0f; return d > 0 ? _stateTime / d : 0f; } }

    // ---- parameters ---------------------------------------------------------------------------

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => Get(name, AnimatorParameterType.Int);
    public void SetTrigger(string name) => Set(name, 1, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0, AnimatorParameterType.Trigger);

    void Set(string name, int value, AnimatorParameterType type)
    {
        var p = Find(name, type);
        if (p != null) p.Value = value;
    }

    int Get(string name, AnimatorParameterType type) => Find(name, type)?.Value ?? 0;

    AnimatorParameter? Find(string name, AnimatorParameterType type)
    {
        var p = _parameters.Find(x => x.Name == name);
        if (p == null || p.Type != type)
        {
            Log.Warning($"Animator on '{Name}' has no {type.ToString().ToLowerInvariant()} parameter '{name}'");
            return null;
        }
        return p;
    }

    // ---- states -------------------------------------------------------------------------------

    /// <summary>Enters a state by name at once, from its start. Unknown names log a warning.</summary>
    public void Play(string stateName)
    {
        var s = _controller?.FindState(stateName);
        if (s == null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'");
            return;
        }
        Enter(s);
    }

    protected internal override void Update()
    {
        if (_controller == null || _controller.States.Count == 0) return;
        // A state shows its first frame in the update that enters it; time runs from the next one.
        if (_current == null) { Enter(DefaultState()); return; }
        if (TakeTransition()) return;
        _stateTime += Time.DeltaTime * Speed;
        ApplyState();
    }

    AnimatorState DefaultState() => _controller!.FindState(_controller.DefaultState) ?? _controller.States[0];

    bool TakeTransition()
    {
        foreach (var t in _controller!.Transitions)
        {
            if (t.From.Length > 0 ? t.From != _current!.Name : t.To == _current!.Name) continue;
            if (t.HasExitTime && NormalizedTime < 1f - 1e-5f) continue;
            if (!t.Conditions.All(Holds)) continue;
            var to = _controller.FindState(t.To);
            if (to == null) continue;
            foreach (var c in t.Conditions)
            {
                var p = _parameters.Find(x => x.Name == c.Parameter);
                if (p is { Type: AnimatorParameterType.Trigger }) p.Value = 0;
            }
            Enter(to);
            return true;
        }
        return false;
    }

    bool Holds(AnimatorCondition c)
    {
        var p = _parameters.Find(x => x.Name == c.Parameter);
        if (p == null) return false;
        return c.Mode switch
        {
            AnimatorConditionMode.If => p.Value != 0,
            AnimatorConditionMode.IfNot => p.Value == 0,
            AnimatorConditionMode.Equals => p.Value == c.Threshold,
            AnimatorConditionMode.NotEqual => p.Value != c.Threshold,
            AnimatorConditionMode.Greater => p.Value > c.Threshold,
            AnimatorConditionMode.Less => p.Value < c.Threshold,
            _ => false,
        };
    }

    void Enter(AnimatorState state)
    {
        LeaveState();
        _current = state;
        _stateTime = 0f;
        _shownFrame = -1;
        ApplyState();
    }

    void LeaveState()
    {
        if (_current != null && _current.Motion.Count > 0) MoveBy(_applied, MotionKey.At(0));
        _applied = MotionKey.At(0);
    }

    void ApplyState()
    {
        var s = _current!;
        var d = s.Duration;
        var t = s.Loop && d > 0 ? _stateTime % d : Math.Min(_stateTime, d);

        if (s.Frames.Count > 0 && s.FrameRate > 0)
        {
            var index = (int)MathF.Floor(t * s.FrameRate + 1e-4f);
            index = s.Loop ? index % s.Frames.Count : Math.Min(index, s.Frames.Count - 1);
            if (index != _shownFrame)
            {
                _shownFrame = index;
                var sprite = s.Frames[index];
                if (SpriteSetter != null) SpriteSetter(sprite);
                else if ((Target ??= GetComponent<ISpriteTarget>()) is { } target) target.Sprite = sprite;
            }
        }

        if (s.Motion.Count > 0)
        {
            var key = Sample(s.Motion, t);
            MoveBy(_applied, key);
            _applied = key;
        }
    }

    /// <summary>Changes the transform from one motion offset to another.</summary>
    void MoveBy(MotionKey from, MotionKey to)
    {
        var tr = Transform;
        tr.LocalPosition += to.Position - from.Position;
        if (to.Rotation != from.Rotation) tr.LocalEulerAngles += new Vector3(0, 0, to.Rotation - from.Rotation);
        var s = tr.LocalScale;
        tr.LocalScale = new Vector3(Ratio(s.X, from.Scale.X, to.Scale.X), Ratio(s.Y, from.Scale.Y, to.Scale.Y), Ratio(s.Z, from.Scale.Z, to.Scale.Z));
    }

    static float Ratio(float current, float from, float to) => from == to ? current : from != 0 ? current / from * to : to;

    static MotionKey Sample(List<MotionKey> keys, float t)
    {
        if (t <= keys[0].Time) return keys[0];
        for (var i = 1; i < keys.Count; i++)
        {
            if (t >= keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var u = b.Time > a.Time ? (t - a.Time) / (b.Time - a.Time) : 1f;
            return new MotionKey(t, Vector3.Lerp(a.Position, b.Position, u), a.Rotation + (b.Rotation - a.Rotation) * u, Vector3.Lerp(a.Scale, b.Scale, u));
        }
        return keys[^1];
    }
}
