using System.Numerics;

namespace Longbow.Engine;

public static class MathUtil
{
    public const float Rad2Deg = 57.29578f;
    public const float Deg2Rad = 0.017453292f;

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        if (len <= maxDelta || len == 0f) return target;
        return current + d / len * maxDelta;
    }

    /// <summary>Euler angles in degrees, applied z first, then x, then y.</summary>
    public static Quaternion EulerToQuaternion(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(euler.Y * Deg2Rad, euler.X * Deg2Rad, euler.Z * Deg2Rad);

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (yaw about y, pitch about x, roll about z).
        var m = Matrix4x4.CreateFromQuaternion(q);
        float sinPitch = -m.M32;
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2, sinPitch);
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        return new Vector3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        if (deg > 359.9995f) deg = 0;
        return deg;
    }
}

internal static class ListUtil
{
    /// <summary>Adds a component to a list of the world's whose order nothing depends on, noting its place.</summary>
    public static void AddListed<T>(this List<T> list, T item) where T : Component
    {
        item.ListSlot = list.Count;
        list.Add(item);
    }

    /// <summary>Removes a component added with <see cref="AddListed"/> by moving the last one into its place; no search.</summary>
    public static void RemoveUnordered<T>(this List<T> list, T item) where T : Component
    {
        int i = item.ListSlot;
        if ((uint)i >= (uint)list.Count || !ReferenceEquals(list[i], item)) i = list.IndexOf(item);
        if (i < 0) return;
        var last = list[^1];
        list[i] = last;
        last.ListSlot = i;
        list.RemoveAt(list.Count - 1);
        item.ListSlot = -1;
    }
}
