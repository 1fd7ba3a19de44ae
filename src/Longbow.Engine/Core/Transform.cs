using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// Position, rotation (Euler degrees, z then x then y) and scale of a scene object, relative to its parent.
/// World values are derived on demand and cached until something up the chain moves.
/// </summary>
public sealed class Transform : Component
{
    Vector3 _localPosition;
    Vector3 _localEuler;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    internal readonly List<Transform> Children = new();

    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    bool _dirty = true;

    public Transform? Parent => _parent;
    public int ChildCount => Children.Count;
    public Transform GetChild(int index) => Children[index];

    /// <summary>First direct child with this name, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in Children)
            if (c.gameObject.Name == name) return c;
        return null;
    }

    internal Transform? Find(ReadOnlySpan<char> name)
    {
        foreach (var c in Children)
            if (name.SequenceEqual(c.gameObject.Name)) return c;
        return null;
    }

    /// <summary>
    /// Room for this many children without growing the list. Set on a template, every copy has it from the start:
    /// a body that arrows stick in, a shot's container of arrows.
    /// </summary>
    public void MakeRoomForChildren(int count) => Children.EnsureCapacity(count);

    /// <summary>Children the list holds before it has to grow.</summary>
    public int ChildRoom => Children.Capacity;

    public int GetSiblingIndex() => _parent?.Children.IndexOf(this) ?? 0;

    /// <summary>Moves this object to place <paramref name="index"/> among its parent's children (clamped to the row).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null || Dead) return;
        var row = _parent.Children;
        row.Remove(this);
        row.Insert(Math.Clamp(index, 0, row.Count), this);
        World.UiVersion++;
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (Dead) return;
            if (IsUi && value != _localPosition) World.UiVersion++;
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>The object is an interface element (it has a rectangle): its moves concern the layout.</summary>
    internal bool IsUi;

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set { if (Dead) return; _localEuler = value; _localRotation = MathUtil.EulerToQuaternion(value); MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { if (Dead) return; _localRotation = value; _localEuler = MathUtil.QuaternionToEuler(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (Dead) return; _localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            if (Dead) return;
            if (_parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            if (Dead) return;
            if (_parent == null) { LocalRotation = value; return; }
            LocalRotation = Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
        }
    }

    /// <summary>World rotation as Euler degrees.</summary>
    public Vector3 EulerAngles
    {
        // Under unturned parents the world angles are the local ones, as set (x and y kept, not re-derived).
        get => _parent == null || _parent.IsIdentityRotation() ? _localEuler : MathUtil.QuaternionToEuler(Rotation);
        set
        {
            if (Dead) return;
            if (_parent == null || _parent.IsIdentityRotation()) LocalEulerAngles = value;
            else Rotation = MathUtil.EulerToQuaternion(value);
        }
    }

    /// <summary>Absolute world scale, ignoring skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
        }
    }

    public Matrix4x4 WorldMatrix { get { Refresh(); return _world; } }

    Vector2 _drawOffset;

    /// <summary>
    /// Shifts the picture of this object and everything under it, in world units. Nothing else sees it: positions,
    /// colliders and pointer conversions keep the object where it is (a figure drawn sliding in while it walks).
    /// </summary>
    public Vector2 DrawOffset
    {
        get => _drawOffset;
        set { if (!Dead) _drawOffset = value; }
    }

    /// <summary>Where the object is drawn relative to its position: its own and its parents' draw offsets.</summary>
    public Vector2 DrawShift
    {
        get
        {
            var s = _drawOffset;
            for (var p = _parent; p != null; p = p._parent) s += p._drawOffset;
            return s;
        }
    }

    /// <summary>The world matrix as drawn, with <see cref="DrawShift"/> added.</summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            var m = WorldMatrix;
            var s = DrawShift;
            m.M41 += s.X;
            m.M42 += s.Y;
            return m;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns about the object's own z axis.</summary>
    public void RotateZ(float degrees) => LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad));

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (Dead || parent == _parent) return;
        if (parent != null && (parent.Dead || parent.IsChildOf(this))) return;
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays) { worldPos = Position; worldRot = Rotation; worldScale = LossyScale; }
        _parent?.Children.Remove(this);
        _parent = parent;
        parent?.Children.Add(this);
        World.UiVersion++;
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            if (parent != null)
            {
                var ps = parent.LossyScale;
                LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else LocalScale = worldScale;
        }
        gameObject.OnParentChanged();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    bool IsIdentityRotation()
    {
        for (var t = this; t != null; t = t._parent)
            if (!t._localRotation.IsIdentity) return false;
        return true;
    }

    bool Dead => gameObject.IsDestroyed;

    void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        foreach (var c in Children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent != null)
        {
            _world = local * _parent.WorldMatrix;
            _worldRotation = _parent.Rotation * _localRotation;
        }
        else
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        _dirty = false;
    }

    /// <summary>Leaves the parent without any of the world's bookkeeping: the object is not in the world.</summary>
    internal void DetachFromParent()
    {
        _parent?.LeaveChildren(this);
        _parent = null;
        _dirty = true;
    }

    /// <summary>Removal takes children from the last: found from that end, a big parent's list is not searched each time.</summary>
    internal void LeaveChildren(Transform child)
    {
        int i = Children.LastIndexOf(child);
        if (i >= 0) Children.RemoveAt(i);
        if (IsUi || child.IsUi) World.UiVersion++;
    }

    internal void CopyLocalFrom(Transform src)
    {
        if (IsUi) World.UiVersion++;
        _localPosition = src._localPosition;
        _localEuler = src._localEuler;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        _drawOffset = src._drawOffset;
        _dirty = true;
    }
}
