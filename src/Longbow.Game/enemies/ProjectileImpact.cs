/*
 * Ends a projectile's flight on the player. Each burst method plays its sounds, stops the flight
 * with a named effect, switches the collider off and schedules removal. The object outlives the
 * hit by that delay, so the effect has time to show.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>What is heard and what a projectile becomes once it has hit the player, shared by the body and the head.</summary>
static class ProjectileImpact
{
    /// <summary>The first three levels are forgiving.</summary>
    public static bool EarlyLevel(World world) => world.Prefs.GetInt(StaticStrings.Instance.levelNumber, 1) < 4;

    public static void MakeKinematic(GameObject go)
    {
        var rb = go.GetComponent<Rigidbody>();
        // Kinematic bodies ignore gravity and forces; an object without a Rigidbody is left as it
        // is.
        if (rb != null) rb.IsKinematic = true;
    }

    public static void BurstBottle(GameObject bottle, float removeAfter)
    {
        AudioManager.InUse(bottle.World)?.playerdie(41);
        AudioManager.InUse(bottle.World)?.blasts(10);
        ProjectileFlight.Stop(bottle, "Explosion");
        bottle.World.Destroy(bottle, removeAfter);
        // Removal waits removeAfter, so the collider goes off now to prevent a second hit
        // meanwhile.
        var capsule = bottle.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        var b = bottle.GetComponent<Bottle>();
        if (b != null) b.Enabled = false;
    }

    public static void BurstRock(GameObject rock)
    {
        AudioManager.InUse(rock.World)?.playerdie(41);
        AudioManager.InUse(rock.World)?.blasts(10);
        // Without an AudioManager in this world the sounds are skipped, yet the burst still runs.
        AudioManager.InUse(rock.World)?.burning(16);
        ProjectileFlight.Stop(rock, "Effect");
        var box = rock.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        ProjectileFlight.HideSprite(rock);
        rock.World.Destroy(rock, 0.5f);
    }

    public static void BurstDeathBall(GameObject ball)
    {
        AudioManager.InUse(ball.World)?.playerdie(41);
        AudioManager.InUse(ball.World)?.blasts(8);
        ProjectileFlight.Stop(ball, "Effect");
        var sphere = ball.GetComponent<SphereCollider>();
        if (sphere != null) sphere.Enabled = false;
        // Only the picture goes now; the object itself lasts 0.3 more.
        ProjectileFlight.HideSprite(ball);
        ball.World.Destroy(ball, 0.3f);
    }
}
