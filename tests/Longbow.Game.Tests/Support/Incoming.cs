using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>Projectiles sent at the archer in tests.</summary>
public static class Incoming
{
    /// <summary>A projectile from its template flying straight into the point from the right, given time to arrive.</summary>
    public static GameObject Throw(World world, HeadlessRunner run, string template, Vector3 point)
    {
        var go = world.Instantiate(world.Templates.Get(template), point + new Vector3(1.5f, 0, 0), Vector3.Zero);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(-20f, 0, 0);
        run.Frames(8);
        return go;
    }
}
