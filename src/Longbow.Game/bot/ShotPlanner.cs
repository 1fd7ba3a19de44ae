using System.Numerics;

namespace Longbow.Game;

/// <summary>
/// Finds the drag whose shot passes through a point, by flying candidate arrows the way the physics will:
/// the bow's aim clamp and power rule, the launch impulse on the arrow's mass, the push it gets as it leaves
/// the bow, then gravity in fixed steps.
/// </summary>
public sealed class ShotPlanner
{
    const float Deg2Rad = 0.017453292f;
    const float Step = 0.02f;
    const float MaxFlight = 4f;

    /// <summary>What the bow controller and the arrow template say about a shot.</summary>
    public readonly record struct Bow(
        Vector3 Pivot, Vector3 MuzzleOffset, float MuzzleAngle, float ArrowMass, bool ArrowGravity, Vector3 Gravity,
        Vector3 LeavingPush, int BasePower, int Divisor, bool ReductionOn);

    /// <summary>A chosen shot: the aim angle, the drag length in world units, and how close it flies.</summary>
    public readonly record struct Shot(float Angle, float DragLength, float Miss, float FlightTime);

    /// <summary>Where the target is now and how it moves; the arrow leaves <paramref name="Lead"/> seconds from now.</summary>
    public readonly record struct Target(Vector3 Position, Vector3 Velocity, bool Falls, float Lead = 0f);

    public static Shot? Plan(in Bow bow, in Target target, float tolerance, out Shot? closest)
    {
        // An aim between 10 and 50 degrees weakens every later shot for good, so try the others first.
        closest = null;
        if (!bow.ReductionOn)
        {
            var shot = Sweep(bow, target, tolerance, keepStrength: true, out closest);
            if (shot != null) return shot;
        }
        var any = Sweep(bow, target, tolerance, keepStrength: false, out var all);
        if (closest == null || (all is { } a && a.Miss < closest.Value.Miss)) closest = all;
        return any;
    }

    static Shot? Sweep(in Bow bow, in Target target, float tolerance, bool keepStrength, out Shot? closest)
    {
        Shot? best = null;
        // A coarse sweep, then a finer one around the best.
        for (float a = -14f; a <= 59f; a += 2f) Try(bow, target, a, 2f, keepStrength, ref best);
        if (best is { } coarse)
            for (float a = coarse.Angle - 2f; a <= coarse.Angle + 2f; a += 0.25f) Try(bow, target, a, 0.25f, keepStrength, ref best);
        closest = best;
        return best is { } b && b.Miss <= tolerance ? b : null;
    }

    static void Try(in Bow bow, in Target target, float angle, float powerStep, bool keepStrength, ref Shot? best)
    {
        angle = Math.Clamp(angle, -14.5f, 59.5f);
        // Keep clear of the edges of the band that weakens the shot, where rounding could fall either way.
        if (MathF.Abs(angle - 10f) < 0.5f || MathF.Abs(angle - 50f) < 0.5f) return;
        if (keepStrength && angle > 10f && angle < 50f) return;
        int reduction = bow.ReductionOn || (angle > 10f && angle < 50f) ? 10 : 0;
        float maxPower = 80f - reduction;
        float lo = best is { } b0 && powerStep < 1f ? MathF.Max(10.5f, PowerOf(b0.DragLength, reduction) - 3f) : 10.5f;
        float hi = best is { } b1 && powerStep < 1f ? MathF.Min(maxPower, PowerOf(b1.DragLength, reduction) + 3f) : maxPower;
        for (float p = lo; p <= hi + 1e-3f; p += powerStep)
        {
            var (miss, t) = Fly(bow, target, angle, p);
            float score = miss + 0.02f * t;
            if (best is { } cur && score >= cur.Miss + 0.02f * cur.FlightTime) continue;
            best = new Shot(angle, (p + reduction) / 80f * 4f, miss, t);
        }
    }

    static float PowerOf(float dragLength, int reduction) => dragLength / 4f * 80f - reduction;

    /// <summary>The closest the arrow comes to the moving target, and when.</summary>
    public static (float miss, float time) Fly(in Bow bow, in Target target, float angle, float power)
    {
        float rad = angle * Deg2Rad;
        var dir = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0);
        var clamped = new Vector3(Math.Clamp(dir.X, 0.3f, 0.7f), Math.Clamp(dir.Y, -0.2f, 0.7f), 0);
        var v = clamped * (power + bow.BasePower) / bow.Divisor / bow.ArrowMass;
        var p = bow.Pivot + Rotate(bow.MuzzleOffset, angle - bow.MuzzleAngle);
        var push = bow.LeavingPush / bow.ArrowMass * Step;
        float bestMiss = float.MaxValue, bestT = 0;
        for (float t = Step; t <= MaxFlight; t += Step)
        {
            if (bow.ArrowGravity) v += bow.Gravity * Step;
            v += push;
            push = Vector3.Zero;
            p += v * Step;
            float tt = t + target.Lead;
            var at = target.Position + target.Velocity * tt;
            if (target.Falls) at += 0.5f * bow.Gravity * tt * tt;
            float miss = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(at.X, at.Y));
            if (miss < bestMiss) { bestMiss = miss; bestT = t; }
            if (p.Y < -8f || p.X > at.X + 3f) break;
        }
        return (bestMiss, bestT);
    }

    static Vector3 Rotate(Vector3 v, float degrees)
    {
        float r = degrees * Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }
}
