using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The cannon's ball once fired: it rolls as it flies, bounces on the ground and on the stands' decks, and comes
/// to rest where it stops, so the shot ends with the ball lying on the range.
/// </summary>
public class CannonBall : Behaviour
{
    // Set by the template and the scene.
    public float radius = 0.22f;
    public float groundY = -4.7f;
    /// <summary>Tops a falling ball lands on: (left x, right x, top y).</summary>
    public Vector3[] decks = Array.Empty<Vector3>();

    const float Restitution = 0.35f;
    const float BounceGrip = 0.8f;
    const float SlowestBounce = 1.5f;
    const float RollingDrag = 4f;
    const float Still = 0.05f;

    Rigidbody2D? _body;
    float _lastBottom, _roll;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _lastBottom = transform.Position.Y - radius;
    }

    protected override void Update()
    {
        // Loaded and not fired yet: no gravity on it, nothing to do.
        if (_body == null || _body.IsKinematic || _body.GravityScale == 0f) return;
        var p = transform.Position;
        var v = _body.Velocity;
        float floor = FloorUnder(p.X, _lastBottom);
        if (p.Y - radius < floor && v.Y <= 0f)
        {
            p.Y = floor + radius;
            v = Land(v);
            transform.Position = p;
            _body.Velocity = v;
            if (v == Vector2.Zero) _body.IsKinematic = true;
        }
        _roll -= v.X / radius * Time.DeltaTime * MathUtil.Rad2Deg;
        transform.EulerAngles = new Vector3(0, 0, _roll);
        _lastBottom = transform.Position.Y - radius;
    }

    /// <summary>A hard landing bounces; a soft one rolls on, slowing, until the ball lies still.</summary>
    Vector2 Land(Vector2 v)
    {
        if (-v.Y > SlowestBounce) return new Vector2(v.X * BounceGrip, -v.Y * Restitution);
        float vx = MathF.Abs(v.X) <= RollingDrag * Time.DeltaTime ? 0f : v.X - MathF.Sign(v.X) * RollingDrag * Time.DeltaTime;
        return MathF.Abs(vx) < Still ? Vector2.Zero : new Vector2(vx, 0f);
    }

    /// <summary>The highest top under x that the ball was above a frame ago (it passes up through decks).</summary>
    float FloorUnder(float x, float lastBottom)
    {
        float floor = groundY;
        foreach (var d in decks)
            if (x >= d.X && x <= d.Y && d.Z > floor && lastBottom >= d.Z - 0.01f) floor = d.Z;
        return floor;
    }
}
