using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// A trigger volume. Shapes are tested in the x–y plane: a box is an oriented rectangle, a sphere a circle,
/// and a capsule the rectangle around it (or a circle when it points along z).
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; } = true;
    public Vector3 Center { get; set; }

    internal int PhysicsIndex;

    /// <summary>The body this collider moves with: one on its own object, else the nearest up the hierarchy.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = transform; t != null; t = t.Parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody>();
                if (rb != null) return rb;
            }
            return null;
        }
    }

    internal abstract void BuildShape(ref Shape2D shape);

    /// <summary>Puts the shape's centre and its turned axes where the object is; gives the axes' scale.</summary>
    private protected void PlaceAxes(ref Shape2D s, out float lx, out float ly)
    {
        var m = transform.WorldMatrix;
        var c = Vector3.Transform(Center, m);
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        lx = ax.Length();
        ly = ay.Length();
        s.Center = new Vector2(c.X, c.Y);
        s.U = lx > 0 ? ax / lx : Vector2.UnitX;
        s.V = ly > 0 ? ay / ly : Vector2.UnitY;
    }

    /// <summary>Whether the contact checks look at it: live and switched on. An arrow stopped in a target leaves them.</summary>
    internal bool InContacts;
    bool _live;

    internal override void OnLiveChanged(bool live)
    {
        _live = live;
        World.Physics.Place(this, live && Enabled);
    }

    protected override void OnEnabledChanged()
    {
        if (_live && !IsDestroyed) World.Physics.Place(this, Enabled);
    }

    /// <summary>A copy (even of a live collider) joins the checks when it comes alive itself.</summary>
    protected internal override void OnCloned(Component source)
    {
        _live = false;
        InContacts = false;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void BuildShape(ref Shape2D s)
    {
        PlaceAxes(ref s, out float lx, out float ly);
        s.Kind = ShapeKind.Box;
        s.HalfX = MathF.Abs(Size.X) * lx * 0.5f;
        s.HalfY = MathF.Abs(Size.Y) * ly * 0.5f;
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void BuildShape(ref Shape2D s)
    {
        var m = transform.WorldMatrix;
        var c = Vector3.Transform(Center, m);
        float scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        s.Kind = ShapeKind.Circle;
        s.Center = new Vector2(c.X, c.Y);
        s.Radius = Radius * scale;
        s.U = Vector2.UnitX; s.V = Vector2.UnitY;
    }
}

public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    /// <summary>0: along x, 1: along y, 2: along z.</summary>
    public int Direction { get; set; } = 1;

    internal override void BuildShape(ref Shape2D s)
    {
        PlaceAxes(ref s, out float lx, out float ly);
        if (Direction == 2)
        {
            s.Kind = ShapeKind.Circle;
            s.Radius = Radius * MathF.Max(lx, ly);
            return;
        }
        float length = MathF.Max(Height, 2 * Radius);
        s.Kind = ShapeKind.Box;
        s.HalfX = (Direction == 0 ? length : 2 * Radius) * lx * 0.5f;
        s.HalfY = (Direction == 1 ? length : 2 * Radius) * ly * 0.5f;
    }
}

internal enum ShapeKind : byte { Box, Circle }

internal struct Shape2D
{
    public ShapeKind Kind;
    public Vector2 Center, U, V;
    public float HalfX, HalfY, Radius;

    public readonly float ExtentAlong(Vector2 n) => Kind == ShapeKind.Circle
        ? Radius
        : HalfX * MathF.Abs(Vector2.Dot(U, n)) + HalfY * MathF.Abs(Vector2.Dot(V, n));

    public readonly void Bounds(out Vector2 min, out Vector2 max)
    {
        float ex = ExtentAlong(Vector2.UnitX), ey = ExtentAlong(Vector2.UnitY);
        min = new Vector2(Center.X - ex, Center.Y - ey);
        max = new Vector2(Center.X + ex, Center.Y + ey);
    }

    public static bool Overlap(in Shape2D a, Vector2 offA, in Shape2D b, Vector2 offB)
    {
        var ca = a.Center + offA;
        var cb = b.Center + offB;
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(ca, cb) <= r * r;
        }
        if (a.Kind == ShapeKind.Circle) return CircleBox(ca, a.Radius, b, cb);
        if (b.Kind == ShapeKind.Circle) return CircleBox(cb, b.Radius, a, ca);
        var d = cb - ca;
        return Separated(a, b, d, a.U) && Separated(a, b, d, a.V) && Separated(a, b, d, b.U) && Separated(a, b, d, b.V);
    }

    static bool Separated(in Shape2D a, in Shape2D b, Vector2 d, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(d, axis)) <= a.ExtentAlong(axis) + b.ExtentAlong(axis);

    static bool CircleBox(Vector2 c, float r, in Shape2D box, Vector2 boxCenter)
    {
        var rel = c - boxCenter;
        float x = Math.Clamp(Vector2.Dot(rel, box.U), -box.HalfX, box.HalfX);
        float y = Math.Clamp(Vector2.Dot(rel, box.V), -box.HalfY, box.HalfY);
        var closest = boxCenter + box.U * x + box.V * y;
        return Vector2.DistanceSquared(closest, c) <= r * r;
    }
}
