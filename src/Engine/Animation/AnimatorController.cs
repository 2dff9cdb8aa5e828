using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

public enum AnimatorParameterType { Bool, Int, Trigger }

/// <summary>A parameter's name, kind and default value (bools and triggers: 0 or 1).</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string Name = "";
    public AnimatorParameterType Type;
    public int Value;
}

public enum AnimatorConditionMode { If, IfNot, Equals, NotEqual, Greater, Less }

/// <summary>A test on one parameter: If/IfNot for bools and triggers, the comparisons for ints.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, int Threshold = 0);

/// <summary>A key of a state's motion: offsets from the object's pose on entering (position and z rotation add, scale multiplies).</summary>
public readonly record struct MotionKey(float Time, Vector3 Position, float Rotation, Vector3 Scale)
{
    public static MotionKey At(float time, Vector3? position = null, float rotation = 0f, Vector3? scale = null) =>
        new(time, position ?? Vector3.Zero, rotation, scale ?? Vector3.One);
}

/// <summary>
/// A state of a frame animation: a sprite sequence at <see cref="FrameRate"/> frames per second and/or a motion of
/// the transform, played once or looping.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name) { Name = name; }

    public string Name { get; }
    public List<Sprite> Frames { get; } = new();
    public float FrameRate { get; set; } = 12f;
    /// <summary>Keys of a transform motion, in time order; empty for none.</summary>
    public List<MotionKey> Motion { get; } = new();
    public bool Loop { get; set; } = true;

    /// <summary>Length of one pass: the frames' or the motion's, whichever is longer.</summary>
    public float Duration
    {
        get
        {
            var frames = FrameRate > 0 ? Frames.Count / FrameRate : 0f;
            var motion = Motion.Count > 0 ? Motion.Max(k => k.Time) : 0f;
            return Math.Max(frames, motion);
        }
    }
}

/// <summary>
/// A move from one state (or any state, when <see cref="From"/> is empty) to another when all its conditions
/// hold; with <see cref="HasExitTime"/> only once the source state has played one pass.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        From = from ?? "";
        To = to;
        Conditions = conditions;
    }

    public string From { get; }
    public string To { get; }
    public AnimatorCondition[] Conditions { get; }
    public bool HasExitTime { get; init; }
}

/// <summary>The shared description of a frame animation: parameters, states (the first is the default) and transitions.</summary>
public sealed class AnimatorController
{
    public List<AnimatorParameter> Parameters { get; } = new();
    public List<AnimatorState> States { get; } = new();
    /// <summary>Checked in list order; the first that applies is taken.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();
    /// <summary>The state entered first; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public AnimatorState? FindState(string name) => States.Find(s => s.Name == name);

    public AnimatorController AddParameter(string name, AnimatorParameterType type, int value = 0)
    {
        Parameters.Add(new AnimatorParameter { Name = name, Type = type, Value = value });
        return this;
    }

    public AnimatorState AddState(string name)
    {
        var s = new AnimatorState(name);
        States.Add(s);
        return s;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
