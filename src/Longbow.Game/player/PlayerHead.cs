/*
 * Takes health from HandCorrection according to the tag of what struck the head, then disposes of
 * the thing; death itself is left to HandCorrection's Update, which checks for health at or below
 * 0.
 */
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The player's head collider: thrown things hurt more here from level 4 on.</summary>
public class PlayerHead : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var hc = HandCorrection.InUse(World);
        if (hc == null) return;
        var thing = other.gameObject;
        bool early = ProjectileImpact.EarlyLevel(World);
        switch (thing.Tag)
        {
            case "Enemy":
                // Enemies carry this tag too, so only an object with an EnemyArrow does harm.
                if (thing.GetComponent<EnemyArrow>() == null) return;
                hc.playerHealth -= early ? 5 : 20;
                AudioManager.InUse(World)?.playerdie(41);
                // With its box off, the arrow cannot trigger another collider while it awaits
                // removal.
                var box = thing.GetComponent<BoxCollider>();
                if (box != null) box.Enabled = false;
                ProjectileImpact.MakeKinematic(thing);
                thing.transform.EulerAngles = new Vector3(0, 0, 180);
                Destroy(thing);
                break;
            case "EnemyBottle":
                hc.playerHealth -= early ? 5 : 50;
                ProjectileImpact.BurstBottle(thing, 0.7f);
                break;
            case "Fireball":
                // Past the early levels one fireball kills an archer with 100 health, while one
                // with 450 falls to the fifth.
                hc.playerHealth -= early ? 5 : 100;
                ProjectileImpact.BurstRock(thing);
                break;
            case "DeathBall":
                if (early) hc.playerHealth -= 5;
                else hc.playerHealth = 0;
                ProjectileImpact.BurstDeathBall(thing);
                break;
        }
    }
}
