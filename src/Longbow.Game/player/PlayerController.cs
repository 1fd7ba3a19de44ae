/*
 * Start builds the dots once, hidden, and aiming then only moves and shows them. HandCorrection
 * calls setTrajectoryPoints in aiming frames that need the preview, and turnOff when the pull is
 * too weak or released. Before Start, or without a template, the row is empty and both calls do
 * nothing.
 */
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The dotted trajectory preview: a fixed row of dots laid along the curve of the aim.</summary>
public class PlayerController : Behaviour
{
    public static PlayerController? instance;

    /// <summary>This world's PlayerController, or null once its scene is gone.</summary>
    public static PlayerController? InUse(World world) => Living(instance, world);

    public List<GameObject> trajectoryPoints = new();
    public GameObject? TrajectoryPointPrefeb;
    public int numOfTrajectoryPoints = 15;

    /// <summary>
    /// Runs parallel to trajectoryPoints: entry i is the renderer of dot i, so both lists must keep
    /// the same length and order.
    /// </summary>
    readonly List<SpriteRenderer?> renderers = new();

    protected override void Start()
    {
        instance = this;
        if (TrajectoryPointPrefeb == null) return;
        PathDots.Create(World, TrajectoryPointPrefeb, numOfTrajectoryPoints, Find("Bow_0"), trajectoryPoints, renderers);
    }

    public void setTrajectoryPoints(Vector3 start, Vector3 velocity)
    {
        float speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Y * velocity.Y);
        float angle = MathF.Atan2(velocity.Y, velocity.X);
        if (trajectoryPoints.Count == 0) return;
        // Speed is held between 5 and 16: a drag of 0.3 gives 5, 1 gives 10 and 2 gives 16.
        float s = MathF.Min(MathF.Max(speed * 10f, 5f), 16f);
        float degrees = MathF.Max(MathF.Min(angle * 57.29578f, 60f), -15f);
        angle = degrees * 0.017453292f;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float g2 = World.Physics.Gravity2D.Length();
        float g3 = World.Physics.Gravity.Length();
        for (int i = 0; i < trajectoryPoints.Count; i++)
        {
            // Dots are 0.02 seconds of flight apart, so 15 dots reach 0.28 seconds: 2.8 units
            // ahead at speed 10 and a level aim.
            float t = 0.02f * i;
            var dot = trajectoryPoints[i];
            if (!dot) continue;
            dot.transform.Position = new Vector3(start.X + s * t * cos, start.Y + s * t * sin - 0.5f * g2 * t * t + 0.01f, 2);
            if (renderers[i] is { } sr) sr.Enabled = true;
            dot.transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(velocity.Y - t * g3, velocity.X) * 57.29578f);
        }
    }

    public void turnOff()
    {
        foreach (var sr in renderers) if (sr != null) sr.Enabled = false;
    }
}
