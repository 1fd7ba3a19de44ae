using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// A cannon that fires one ball. Pressing loads a hidden ball, dragging back from the cannon aims it and lays a
/// row of dots along the flight, letting go fires the ball along that row under 2D physics; after that the
/// cannon takes no more input.
/// </summary>
public class Cannon : Behaviour
{
    // Set by the scene.
    public GameObject? TrajectoryPointPrefeb;
    public GameObject? BallPrefb;

    public GameObject? ball;
    public bool isPressed;
    public bool isBallThrown;
    public float power = -3f;
    public int numOfTrajectoryPoints = 30;
    public List<GameObject> trajectoryPoints = new();

    // The dots' renderers, found once rather than on every aiming frame.
    readonly List<SpriteRenderer?> _dotRenderers = new();

    protected override void Start()
    {
        trajectoryPoints = new List<GameObject>();
        _dotRenderers.Clear();
        isPressed = false;
        isBallThrown = false;
        if (TrajectoryPointPrefeb == null) return;
        PathDots.Create(World, TrajectoryPointPrefeb, numOfTrajectoryPoints, Find("PointHolder"), trajectoryPoints, _dotRenderers);
    }

    protected override void Update()
    {
        if (isBallThrown) return;
        // A press on one of the range's buttons is the button's, not the cannon's.
        if (Input.GetMouseButtonDown(0) && !World.Ui.PointerOverUi)
        {
            isPressed = true;
            if (!ball) createBall();
        }
        else if (Input.GetMouseButtonUp(0) && isPressed)
        {
            isPressed = false;
            throwBall();
        }
        if (isPressed && ball) Aim(ball!);
    }

    void Aim(GameObject loaded)
    {
        var p = loaded.transform.Position;
        var f = GetForceFrom(p, PointerWorld());
        transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(f.Y, f.X) * MathUtil.Rad2Deg);
        var body = loaded.GetComponent<Rigidbody2D>();
        float mass = body != null ? body.Mass : 1f;
        setTrajectoryPoints(transform.Position, new Vector3(f / mass, 0));
    }

    public void createBall()
    {
        if (BallPrefb == null) return;
        var at = transform.Position;
        ball = Instantiate(BallPrefb, new Vector3(at.X, at.Y, 1), Vector3.Zero);
        ball.SetActive(false);
    }

    public void throwBall()
    {
        if (!ball) return;
        ball!.SetActive(true);
        var body = ball.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.GravityScale = 1f;
            body.AddForce(GetForceFrom(ball.transform.Position, PointerWorld()), ForceMode2D.Impulse);
        }
        isBallThrown = true;
    }

    /// <summary>The impulse for a drag from one point to another: away from the pointer, longer is harder.</summary>
    public Vector2 GetForceFrom(Vector3 fromPos, Vector3 toPos) =>
        new Vector2(toPos.X - fromPos.X, toPos.Y - fromPos.Y) * power;

    /// <summary>Lays the dots along the flight from <paramref name="pStartPosition"/>, 0.1 s apart, each turned along it.</summary>
    public void setTrajectoryPoints(Vector3 pStartPosition, Vector3 pVelocity)
    {
        float speed = MathF.Sqrt(pVelocity.X * pVelocity.X + pVelocity.Y * pVelocity.Y);
        float angle = MathF.Atan2(pVelocity.Y, pVelocity.X) * MathUtil.Rad2Deg * MathUtil.Deg2Rad;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float g2 = Physics.Gravity2D.Length();
        float g3 = Physics.Gravity.Length();
        float t = 0.1f;
        for (int i = 0; i < trajectoryPoints.Count; i++, t += 0.1f)
        {
            var dot = trajectoryPoints[i];
            if (!dot) continue;
            dot.transform.Position = new Vector3(
                pStartPosition.X + speed * t * cos,
                pStartPosition.Y + speed * t * sin - 0.5f * g2 * t * t,
                2);
            if (_dotRenderers[i] is { } sr) sr.Enabled = true;
            dot.transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(pVelocity.Y - t * g3, pVelocity.X) * MathUtil.Rad2Deg);
        }
    }

    Vector3 PointerWorld()
    {
        var cam = World.MainCamera;
        var m = Input.MousePosition;
        return cam != null ? cam.ScreenToWorldPoint(m) : new Vector3(m, 0);
    }
}
