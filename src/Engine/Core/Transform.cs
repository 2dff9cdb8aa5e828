using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the hierarchy.
/// 2D model: the z rotation turns the subtree; a y rotation of 180 (or an x rotation of 180) mirrors it
/// (intermediate angles squash it, which reads as a card flip); z position is carried additively for ordering.
/// Angles are degrees. Sibling order is the hierarchy (drawing tie-break) order.
/// </summary>
public class Transform : Component
{
    Vector3 _localPosition;
    Vector3 _localEuler;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    internal readonly List<Transform> ChildList = new();

    Matrix3x2 _world = Matrix3x2.Identity;
    float _worldZ;
    bool _dirty = true;

    public Transform? Parent => _parent;
    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];
    public IReadOnlyList<Transform> Children => ChildList;

    public Transform Root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => _localEuler; set { _localEuler = value; MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    /// <summary>World position. Setting it keeps the parent and changes the local position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return new Vector3(_world.Translation, _worldZ); }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            _parent.Refresh();
            Matrix3x2.Invert(_parent._world, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(local, value.Z - _parent._worldZ);
        }
    }

    /// <summary>World Euler angles: the sum of the chain's local angles, each wrapped to [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = _localEuler;
            for (var p = _parent; p != null; p = p._parent) e += p._localEuler;
            return new Vector3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
        }
        set
        {
            var pe = _parent?.EulerAngles ?? Vector3.Zero;
            LocalEulerAngles = new Vector3(Wrap(value.X - pe.X), Wrap(value.Y - pe.Y), Wrap(value.Z - pe.Z));
        }
    }

    /// <summary>Rotation as a quaternion built from the world Euler angles (z, then y, then x).</summary>
    public Quaternion Rotation
    {
        get { var e = EulerAngles * Mathf.Deg2Rad; return Quaternion.CreateFromYawPitchRoll(e.Y, e.X, e.Z); }
        set => EulerAngles = ToEuler(value);
    }

    public Quaternion LocalRotation
    {
        get { var e = _localEuler * Mathf.Deg2Rad; return Quaternion.CreateFromYawPitchRoll(e.Y, e.X, e.Z); }
        set => LocalEulerAngles = ToEuler(value);
    }

    /// <summary>Product of the chain's local scales (mirroring by rotation is not included).</summary>
    public Vector3 LossyScale
    {
        get { var s = _localScale; for (var p = _parent; p != null; p = p._parent) s *= p._localScale; return s; }
    }

    /// <summary>Local-to-world 2D affine matrix (row-vector convention, as System.Numerics).</summary>
    public Matrix3x2 LocalToWorldMatrix { get { Refresh(); return _world; } }

    public Matrix3x2 WorldToLocalMatrix { get { Refresh(); Matrix3x2.Invert(_world, out var inv); return inv; } }

    /// <summary>True when an odd number of mirrors (negative scale or 180 flips) apply to this object.</summary>
    public bool IsMirrored { get { Refresh(); return _world.GetDeterminant() < 0; } }

    public Vector3 Right { get { Refresh(); var v = Vector2.Normalize(new Vector2(_world.M11, _world.M12)); return new Vector3(v, 0); } }
    public Vector3 Up { get { Refresh(); var v = Vector2.Normalize(new Vector2(_world.M21, _world.M22)); return new Vector3(v, 0); } }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return new Vector3(Vector2.Transform(new Vector2(local.X, local.Y), _world), _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(_world, out var inv);
        return new Vector3(Vector2.Transform(new Vector2(world.X, world.Y), inv), world.Z - _worldZ);
    }

    public Vector3 TransformVector(Vector3 v) { Refresh(); return new Vector3(Vector2.TransformNormal(new Vector2(v.X, v.Y), _world), v.Z); }

    public void Translate(Vector3 delta) => Position += delta;
    public void Rotate(float zDegrees) => LocalEulerAngles += new Vector3(0, 0, zDegrees);

    public void SetPositionAndRotation(Vector3 position, Vector3 euler) { Position = position; EulerAngles = euler; }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root of its scene), appended as last sibling.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// Activation hooks run when the move changes whether the object is active in the hierarchy.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed || parent == _parent) return;
        if (parent != null && parent.IsDestroyed) { World.Log.Warning($"Cannot parent '{Name}' under destroyed '{parent.Name}'"); return; }
        for (var p = parent; p != null; p = p._parent)
            if (p == this) { World.Log.Warning($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'"); return; }

        Vector3 pos = default, euler = default, scale = default;
        if (worldPositionStays) { pos = Position; euler = EulerAngles; scale = LossyScale; }

        GameObject.World.Hierarchy.Reparent(GameObject, parent?.GameObject);

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            EulerAngles = euler;
            Position = pos;
        }
        MarkDirty();
    }

    internal void SetParentRaw(Transform? parent) { _parent = parent; MarkDirty(); }

    public int GetSiblingIndex() => _parent != null ? _parent.ChildList.IndexOf(this) : GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        GameObject.World.StructureChanged();
        if (_parent != null)
        {
            _parent.ChildList.Remove(this);
            _parent.ChildList.Insert(Math.Clamp(index, 0, _parent.ChildList.Count), this);
        }
        else GameObject.Scene?.SetRootIndex(GameObject, index);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "/"-separated path of child names (inactive ones included).</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.ChildList) if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other) { for (var t = this; t != null; t = t._parent) if (t == other) return true; return false; }

    void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < ChildList.Count; i++) ChildList[i].MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        var local = LocalMatrix();
        if (_parent != null)
        {
            _parent.Refresh();
            _world = local * _parent._world;
            _worldZ = _parent._worldZ + _localPosition.Z;
        }
        else { _world = local; _worldZ = _localPosition.Z; }
        _dirty = false;
    }

    Matrix3x2 LocalMatrix()
    {
        var flipX = MathF.Cos(_localEuler.Y * Mathf.Deg2Rad);
        var flipY = MathF.Cos(_localEuler.X * Mathf.Deg2Rad);
        var rz = _localEuler.Z * Mathf.Deg2Rad;
        // Scale, then the z turn, then the y/x flips (z-first rotation order), then the move.
        return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
             * Matrix3x2.CreateRotation(rz)
             * Matrix3x2.CreateScale(flipX, flipY)
             * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
    }

    static float Wrap(float a) { a %= 360f; if (a < 0) a += 360f; return a; }
    static float Div(float a, float b) => b == 0 ? a : a / b;

    static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll, enough for the z-first 2D use.
        var sinp = 2 * (q.W * q.X - q.Y * q.Z);
        var pitch = MathF.Abs(sinp) >= 1 ? MathF.CopySign(MathF.PI / 2, sinp) : MathF.Asin(sinp);
        var yaw = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch * Mathf.Rad2Deg), Wrap(yaw * Mathf.Rad2Deg), Wrap(roll * Mathf.Rad2Deg));
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _parent = null;
        _dirty = true;
    }

    /// <summary>Copies the pose (and a subclass's layout state) to the transform of a copied object.</summary>
    protected internal virtual void CopyStateTo(Transform into)
    {
        into._localPosition = _localPosition;
        into._localEuler = _localEuler;
        into._localScale = _localScale;
        into.MarkDirtyForce();
    }

    void MarkDirtyForce() { _dirty = false; MarkDirty(); }
}
