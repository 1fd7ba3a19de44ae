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
        // Coarse, then finer and finer around the best so far: the miss changes smoothly with aim and power.
        for (float a = -14f; a <= 59f; a += 4f) Try(bow, target, a, 4f, 0f, keepStrength, ref best);
        if (best is { } coarse)
            for (float a = coarse.Angle - 4f; a <= coarse.Angle + 4f; a += 1f) Try(bow, target, a, 1f, 4f, keepStrength, ref best);
        if (best is { } middle)
            for (float a = middle.Angle - 1f; a <= middle.Angle + 1f; a += 0.25f) Try(bow, target, a, 0.25f, 1.5f, keepStrength, ref best);
        closest = best;
        return best is { } b && b.Miss <= tolerance ? b : null;
    }

    /// <summary>Flies the powers of one aim: all of them, or those within <paramref name="window"/> of the best so far.</summary>
    static void Try(in Bow bow, in Target target, float angle, float powerStep, float window, bool keepStrength, ref Shot? best)
    {
        angle = Math.Clamp(angle, -14.5f, 59.5f);
        // Keep clear of the edges of the band that weakens the shot, where rounding could fall either way.
        if (MathF.Abs(angle - 10f) < 0.5f || MathF.Abs(angle - 50f) < 0.5f) return;
        if (keepStrength && angle > 10f && angle < 50f) return;
        int reduction = bow.ReductionOn || (angle > 10f && angle < 50f) ? 10 : 0;
        float maxPower = 80f - reduction;
        float lo = best is { } b0 && window > 0 ? MathF.Max(10.5f, PowerOf(b0.DragLength, reduction) - window) : 10.5f;
        float hi = best is { } b1 && window > 0 ? MathF.Min(maxPower, PowerOf(b1.DragLength, reduction) + window) : maxPower;
        for (float p = lo; p <= hi + 1e-3f; p += powerStep)
        {
            float cutoff = best is { } b2 ? b2.Miss + 0.02f * b2.FlightTime : float.MaxValue;
            var (miss, t) = Fly(bow, target, angle, p, cutoff);
            float score = miss + 0.02f * t;
            if (best is { } cur && score >= cur.Miss + 0.02f * cur.FlightTime) continue;
            best = new Shot(angle, (p + reduction) / 80f * 4f, miss, t);
        }
    }

    static float PowerOf(float dragLength, int reduction) => dragLength / 4f * 80f - reduction;

    /// <summary>The closest the arrow comes to the moving target, and when.</summary>
    public static (float miss, float time) Fly(in Bow bow, in Target target, float angle, float power) =>
        Fly(bow, target, angle, power, float.MaxValue);

    /// <summary>
    /// As above, but a flight that can no longer score under <paramref name="cutoff"/> (miss + 0.02 × time) is
    /// given up, with an endless miss.
    /// </summary>
    static (float miss, float time) Fly(in Bow bow, in Target target, float angle, float power, float cutoff)
    {
        float rad = angle * Deg2Rad;
        var dir = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0);
        var clamped = new Vector3(Math.Clamp(dir.X, 0.3f, 0.7f), Math.Clamp(dir.Y, -0.2f, 0.7f), 0);
        var v0 = clamped * (power + bow.BasePower) / bow.Divisor / bow.ArrowMass;
        var p0 = bow.Pivot + Rotate(bow.MuzzleOffset, angle - bow.MuzzleAngle);
        var push = bow.LeavingPush / bow.ArrowMass * Step;
        // Plain numbers in the loop: the same sums as the vectors', step for step, and much quicker.
        float vx = v0.X, vy = v0.Y, px = p0.X, py = p0.Y;
        float gx = bow.Gravity.X * Step, gy = bow.Gravity.Y * Step;
        bool gravity = bow.ArrowGravity;
        float fx = target.Position.X, fy = target.Position.Y, ux = target.Velocity.X, uy = target.Velocity.Y;
        bool falls = target.Falls;
        float hx = 0.5f * bow.Gravity.X, hy = 0.5f * bow.Gravity.Y, lead = target.Lead;
        float bestMiss = float.MaxValue, bestT = 0;
        bool first = true;
        for (float t = Step; t <= MaxFlight; t += Step)
        {
            if (gravity) { vx += gx; vy += gy; }
            if (first) { vx += push.X; vy += push.Y; first = false; }
            px += vx * Step;
            py += vy * Step;
            float tt = t + lead;
            float ax = fx + ux * tt, ay = fy + uy * tt;
            if (falls) { ax += hx * tt * tt; ay += hy * tt * tt; }
            float dx = px - ax, dy = py - ay;
            float miss = MathF.Sqrt(dx * dx + dy * dy);
            if (miss < bestMiss) { bestMiss = miss; bestT = t; }
            if (py < -8f || px > ax + 3f) break;
            // What is left of the flight cannot come closer than it is now below the target or past it, once
            // it is drawing away (its own fall matches the arrow's when the target falls too).
            float paceY = falls ? uy + bow.Gravity.Y * tt : uy;
            float below = -dy, past = dx;
            float away = below > 0 && vy <= paceY && (gravity || !falls) && gy <= 0 ? below
                : past > 0 && vx >= ux && gx == 0 ? past : 0f;
            // A margin, so rounding never gives up a flight that would have come a hair closer.
            if (away > bestMiss * 1.0001f + 1e-5f) break;
            if (MathF.Min(bestMiss + 0.02f * bestT, away + 0.02f * t) > cutoff + 1e-4f) return (float.PositiveInfinity, 0f);
        }
        return (bestMiss, bestT);
    }

    static Vector3 Rotate(Vector3 v, float degrees)
    {
        float r = degrees * Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }
}
