using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweening.Internal;

/// <summary>Which vector of a transform a shake, punch, jump or path writes.</summary>
internal enum TransformChannel { Position, LocalPosition, LocalEulerAngles, LocalScale }

internal abstract class TransformTween : TweenCore
{
    internal Transform Transform = null!;
    internal TransformChannel Channel;
    protected Vector3 Origin;

    internal override void Clear() { base.Clear(); Transform = null!; }

    protected Vector3 Read() => Channel switch
    {
        TransformChannel.Position => Transform.Position,
        TransformChannel.LocalPosition => Transform.LocalPosition,
        TransformChannel.LocalEulerAngles => Transform.LocalEulerAngles,
        _ => Transform.LocalScale,
    };

    protected void Write(Vector3 v)
    {
        switch (Channel)
        {
            case TransformChannel.Position: Transform.Position = v; break;
            case TransformChannel.LocalPosition: Transform.LocalPosition = v; break;
            case TransformChannel.LocalEulerAngles: Transform.LocalEulerAngles = v; break;
            default: Transform.LocalScale = v; break;
        }
    }
}

/// <summary>
/// A shake: the value jumps between random offsets around where it started, about <c>vibrato</c> per second,
/// each turned from the last by 180 degrees give or take <c>randomness</c>, shrinking to nothing with fade-out,
/// and back at the start at the end of every loop.
/// </summary>
internal sealed class ShakeTween : TransformTween
{
    internal Vector3 Strength;
    internal int Vibrato;
    internal float Randomness;
    internal bool FadeOut;
    Vector3[] _points = new Vector3[16];
    int _count;

    protected override void Capture()
    {
        Origin = Read();
        var shakes = Math.Max(2, (int)MathF.Round(Math.Max(1, Vibrato) * Duration));
        _count = shakes + 2;
        if (_points.Length < _count) _points = new Vector3[_count];
        var random = System.ShakeRandom;
        var first = (float)(random.NextDouble() * 360.0);
        var angle = first;
        _points[0] = Vector3.Zero;
        for (var i = 1; i <= shakes; i++)
        {
            if (i > 1) angle += 180f + (float)((random.NextDouble() * 2.0 - 1.0) * Randomness);
            var decay = FadeOut ? (shakes - i + 1) / (float)shakes : 1f;
            var rad = angle * (MathF.PI / 180f);
            var along = MathF.Cos((angle - first) * (MathF.PI / 180f));
            _points[i] = new Vector3(MathF.Cos(rad) * Strength.X, MathF.Sin(rad) * Strength.Y, along * Strength.Z) * decay;
        }
        _points[_count - 1] = Vector3.Zero;
    }

    protected override void ApplyEased(float eased, bool fire)
    {
        var x = Math.Clamp(eased, 0f, 1f) * (_count - 1);
        var i = Math.Min((int)x, _count - 2);
        Write(Origin + Vector3.Lerp(_points[i], _points[i + 1], x - i));
    }
}

/// <summary>
/// A punch: the value swings out by <c>Punch</c> and back, <c>Vibrato</c> half-swings that die away; swings to
/// the other side are scaled by <c>Elasticity</c> (0 never passes the start, 1 as far as the punch).
/// </summary>
internal sealed class PunchTween : TransformTween
{
    internal Vector3 Punch;
    internal int Vibrato;
    internal float Elasticity;

    protected override void Capture() => Origin = Read();

    protected override void ApplyEased(float eased, bool fire)
    {
        var p = Math.Clamp(eased, 0f, 1f);
        var swing = MathF.Sin(p * MathF.PI * Math.Max(1, Vibrato));
        if (swing < 0f) swing *= Elasticity;
        Write(Origin + Punch * (swing * (1f - p)));
    }
}

/// <summary>A jump to a point in <c>Jumps</c> arcs of height <c>Power</c> above the straight way there.</summary>
internal sealed class JumpTween : TransformTween
{
    internal Vector3 EndValue;
    internal float Power;
    internal int Jumps;
    Vector3 _to;

    protected override void Capture()
    {
        Origin = Read();
        _to = Relative ? Origin + EndValue : EndValue;
        if (SpeedBased) { var speed = Duration; Duration = speed > 0 ? Vector3.Distance(Origin, _to) / speed : 0; }
    }

    protected override void ApplyEased(float eased, bool fire)
    {
        var along = Origin + (_to - Origin) * eased;
        var phase = Math.Clamp(eased, 0f, 1f) * Math.Max(1, Jumps);
        var f = phase - MathF.Floor(phase);
        if (phase >= Math.Max(1, Jumps)) f = 0f;
        along.Y += Power * 4f * f * (1f - f);
        Write(along);
    }
}

/// <summary>
/// A move along straight segments through waypoints. The start is waypoint 0; the ease spans the whole way.
/// The waypoint callback gets each index passed, in order, 0 when the move begins and the last at the end.
/// </summary>
internal sealed class PathTween : TransformTween
{
    Vector3[] _given = Array.Empty<Vector3>();
    int _givenCount;
    Vector3[] _points = new Vector3[8];
    float[] _lengths = new float[8];
    int _count;
    int _lastIndex = -1;

    internal void SetWaypoints(ReadOnlySpan<Vector3> waypoints)
    {
        if (_given.Length < waypoints.Length) _given = new Vector3[waypoints.Length];
        waypoints.CopyTo(_given);
        _givenCount = waypoints.Length;
    }

    internal override void ResetForUse(Ease defaultEase) { base.ResetForUse(defaultEase); _lastIndex = -1; }

    protected override void Capture()
    {
        _count = _givenCount + 1;
        if (_points.Length < _count) { _points = new Vector3[_count]; _lengths = new float[_count]; }
        _points[0] = Read();
        _lengths[0] = 0f;
        for (var i = 0; i < _givenCount; i++)
        {
            _points[i + 1] = Relative ? _points[i] + _given[i] : _given[i];
            _lengths[i + 1] = _lengths[i] + Vector3.Distance(_points[i], _points[i + 1]);
        }
        if (SpeedBased) { var speed = Duration; Duration = speed > 0 ? _lengths[_count - 1] / speed : 0; }
    }

    protected override void Rewound() => _lastIndex = -1;
    protected override void BeginLoop(int loop) { if (LoopType == LoopType.Restart) _lastIndex = -1; }

    protected override void ApplyEased(float eased, bool fire)
    {
        var total = _lengths[_count - 1];
        var p = Math.Clamp(eased, 0f, 1f);
        var dist = total * p;
        var reached = 0;
        while (reached < _count - 1 && _lengths[reached + 1] <= dist + 1e-5f) reached++;
        if (p >= 1f) reached = _count - 1;
        var seg = Math.Min(reached, _count - 2);
        if (_count == 1) Write(_points[0]);
        else
        {
            var segLength = _lengths[seg + 1] - _lengths[seg];
            var f = segLength <= 0f ? 1f : Math.Clamp((dist - _lengths[seg]) / segLength, 0f, 1f);
            Write(Vector3.Lerp(_points[seg], _points[seg + 1], f));
        }
        if (!fire || OnWaypointChange == null) { if (reached < _lastIndex) _lastIndex = reached; return; }
        var gen = Stamp;
        while (_lastIndex < reached)
        {
            _lastIndex++;
            OnWaypointChange(_lastIndex);
            if (gen != Stamp) return;
        }
    }
}

/// <summary>
/// Typewriter text: the target shows the first characters of the end text, more as the tween goes on.
/// Rich-text tags (&lt;b&gt;, &lt;color=#ff0000&gt;, &lt;size=40&gt;, closing tags) are copied whole and count as
/// no character, so a cut never splits a tag. The text is rebuilt only when the shown count changes.
/// </summary>
internal sealed class TextTween : TweenCore
{
    internal ITextTarget TextTarget = null!;
    internal string EndText = "";
    internal bool RichText = true;
    readonly StringBuilder _builder = new();
    int _visible;
    int _shown = -1;

    internal override void Clear() { base.Clear(); TextTarget = null!; EndText = ""; }

    protected override void Capture()
    {
        _visible = 0;
        for (var i = 0; i < EndText.Length;)
        {
            var tag = RichText ? TagLength(EndText, i) : 0;
            if (tag > 0) { i += tag; continue; }
            _visible++;
            i++;
        }
        _shown = -1;
        if (SpeedBased) { var speed = Duration; Duration = speed > 0 ? _visible / speed : 0; }
    }

    protected override void Rewound() => _shown = -1;

    protected override void ApplyEased(float eased, bool fire)
    {
        var count = (int)MathF.Round(Math.Clamp(eased, 0f, 1f) * _visible);
        if (count == _shown) return;
        _shown = count;
        if (count >= _visible) { TextTarget.Text = EndText; return; }
        _builder.Clear();
        var shown = 0;
        for (var i = 0; i < EndText.Length && shown < count;)
        {
            var tag = RichText ? TagLength(EndText, i) : 0;
            if (tag > 0) { _builder.Append(EndText, i, tag); i += tag; continue; }
            _builder.Append(EndText[i]);
            shown++;
            i++;
        }
        TextTarget.Text = _builder.ToString();
    }

    /// <summary>The length of the rich-text tag starting at <paramref name="i"/>, or 0 when there is none.</summary>
    internal static int TagLength(string s, int i)
    {
        if (s[i] != '<' || i + 1 >= s.Length) return 0;
        var c = s[i + 1];
        if (!(char.IsLetter(c) || c == '/' || c == '#')) return 0;
        for (var j = i + 1; j < s.Length; j++)
        {
            if (s[j] == '>') return j - i + 1;
            if (s[j] == '<' || s[j] == '\n') return 0;
        }
        return 0;
    }
}

/// <summary>Nothing but time: a delayed call, or a sequence's empty stretch.</summary>
internal sealed class IntervalTween : TweenCore
{
    protected override void Capture() { }
    protected override void ApplyEased(float eased, bool fire) { }
}
