using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The archer's arrow: points along its flight and leaves once it has fallen out of sight.</summary>
public class EnemyArrow : Behaviour
{
    public Rigidbody? rb;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate() => ProjectileFlight.Face(this, rb, 0f);
}

/// <summary>Facing and leaving for the projectiles that point along their path.</summary>
static class ProjectileFlight
{
    public const float Floor = -8f;

    public static void Face(Behaviour b, Rigidbody? rb, float extraDegrees)
    {
        if (rb == null) return;
        var v = rb.Velocity;
        float angle = MathF.Atan2(v.Y, v.X) * 57.29578f + extraDegrees;
        b.transform.EulerAngles = new Vector3(0, 0, angle);
        if (b.transform.Position.Y < Floor) b.World.Destroy(b.gameObject);
    }

    /// <summary>
    /// Spins a thrown thing while it moves. The first call gives it 5 s to live; later ones change nothing, as
    /// the first request governs.
    /// </summary>
    public static void Spin(Behaviour b, ref bool removalRequested)
    {
        var rb = b.GetComponent<Rigidbody>();
        if (rb != null && rb.Velocity != Vector3.Zero) b.transform.RotateZ(-3f);
        if (removalRequested) return;
        removalRequested = true;
        b.World.Destroy(b.gameObject, 5f);
    }

    /// <summary>A player arrow that meets a projectile is used up, and not counted as a spent shot.</summary>
    public static void TakeShotDown(Behaviour b, GameObject playerArrow)
    {
        b.World.Destroy(playerArrow);
        var hc = HandCorrection.InUse(b.World);
        if (hc != null) hc.arrows_Used--;
    }

    /// <summary>The burst leaves the projectile inert where it is.</summary>
    public static void Stop(GameObject projectile, string effectChild)
    {
        projectile.transform.Find(effectChild)?.gameObject.SetActive(true);
        var rb = projectile.GetComponent<Rigidbody>();
        if (rb != null) rb.IsKinematic = true;
    }

    public static void HideSprite(GameObject projectile)
    {
        var sr = projectile.GetComponent<SpriteRenderer>();
        if (sr != null) sr.Enabled = false;
    }
}
