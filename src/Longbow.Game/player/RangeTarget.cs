using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>A target on the cannon range: struck by the ball, it topples away from the blow and stays down.</summary>
public class RangeTarget : Behaviour
{
    public bool knockedDown;

    // Degrees a second squared: a quick topple that speeds up like a real fall.
    const float FallPull = 900f;
    const float Flat = 90f;

    float _angle, _spin, _side;
    bool _settled;

    protected override void OnTriggerEnter(Collider other)
    {
        if (knockedDown || other.GetComponent<CannonBall>() == null) return;
        knockedDown = true;
        var body = other.GetComponent<Rigidbody2D>();
        // Struck from the left it falls to the right (turning clockwise), and the other way round.
        _side = body != null && body.Velocity.X < 0f ? 1f : -1f;
        _spin = 120f;
        var box = GetComponent<Collider>();
        if (box != null) box.Enabled = false;
        AudioManager.InUse(World)?.playSFX(47);
    }

    protected override void Update()
    {
        if (!knockedDown || _settled) return;
        float dt = Time.DeltaTime;
        _spin += FallPull * dt;
        _angle += _spin * dt;
        if (_angle >= Flat)
        {
            _angle = Flat;
            // One small bounce off the boards, then it lies still.
            if (_spin > 200f) _spin = -_spin * 0.2f;
            else _settled = true;
        }
        transform.EulerAngles = new Vector3(0, 0, _side * _angle);
    }
}
