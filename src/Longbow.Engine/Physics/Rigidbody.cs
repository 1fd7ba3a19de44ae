using System.Numerics;

namespace Longbow.Engine;

public enum ForceMode
{
    /// <summary>A continuous force: acts for one physics step, scaled by the step and the mass.</summary>
    Force,
    /// <summary>An instant change of momentum: velocity changes by force / mass.</summary>
    Impulse,
    Acceleration,
    VelocityChange,
}

/// <summary>A body moved by the physics steps in the x–y plane (z is carried along untouched by gravity).</summary>
public sealed class Rigidbody : Component
{
    float _mass = 1f;
    public float Mass { get => _mass; set => _mass = value <= 0 ? 0.0001f : value; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    /// <summary>Linear drag: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag { get; set; }
    public Vector3 Velocity { get; set; }

    internal Vector3 PendingForce;
    internal Vector3 StepDelta;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * _mass; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    internal void Integrate(Vector3 gravity, float dt)
    {
        StepDelta = Vector3.Zero;
        if (IsKinematic) { PendingForce = Vector3.Zero; return; }
        var v = Velocity;
        if (UseGravity) v += gravity * dt;
        v += PendingForce / _mass * dt;
        PendingForce = Vector3.Zero;
        if (Drag > 0) v /= 1f + Drag * dt;
        Velocity = v;
        StepDelta = v * dt;
        if (StepDelta != Vector3.Zero) transform.Position += StepDelta;
    }

    protected override void OnEnabledChanged() { }

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.Physics.Bodies.AddListed(this);
        else World.Physics.Bodies.RemoveUnordered(this);
    }
}

public enum ForceMode2D { Force, Impulse }

/// <summary>A body for the 2D physics: its own gravity vector times the gravity scale.</summary>
public sealed class Rigidbody2D : Component
{
    float _mass = 1f;
    public float Mass { get => _mass; set => _mass = value <= 0 ? 0.0001f : value; }
    public float GravityScale { get; set; } = 1f;
    public bool IsKinematic { get; set; }
    public Vector2 Velocity { get; set; }
    internal Vector2 PendingForce;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Velocity += force / _mass;
        else PendingForce += force;
    }

    internal void Integrate(Vector2 gravity, float dt)
    {
        if (IsKinematic) { PendingForce = Vector2.Zero; return; }
        var v = Velocity + gravity * GravityScale * dt + PendingForce / _mass * dt;
        PendingForce = Vector2.Zero;
        Velocity = v;
        var p = transform.Position;
        transform.Position = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.Physics.Bodies2D.AddListed(this);
        else World.Physics.Bodies2D.RemoveUnordered(this);
    }
}
