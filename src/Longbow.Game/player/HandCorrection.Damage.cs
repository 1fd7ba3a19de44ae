using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

// What hurts the player's body: enemy projectiles by tag.
public partial class HandCorrection
{
    protected override void OnTriggerEnter(Collider other)
    {
        var thing = other.gameObject;
        switch (thing.Tag)
        {
            case "Enemy":
                // Enemy bodies carry this tag too; only a flying arrow sticks.
                if (thing.GetComponent<EnemyArrow>() == null) return;
                playerHealth -= 10;
                AudioManager.InUse(World)?.playerdie(41);
                StickEnemyArrow(thing);
                break;
            case "EnemyBottle":
                playerHealth -= 50;
                ProjectileImpact.BurstBottle(thing, 1f);
                break;
            case "Fireball":
                playerHealth -= 100;
                ProjectileImpact.BurstRock(thing);
                break;
            case "DeathBall":
                if (ProjectileImpact.EarlyLevel(World)) playerHealth -= 10;
                else playerHealth = 0;
                ProjectileImpact.BurstDeathBall(thing);
                break;
        }
    }

    void StickEnemyArrow(GameObject enemyArrow)
    {
        arrow_Hit.Add(enemyArrow);
        arrowHitLives[enemyArrow] = enemyArrow.InstanceId;
        StuckArrow.SpillBlood(enemyArrow, transform, 0.1f);
        var box = enemyArrow.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        ProjectileImpact.MakeKinematic(enemyArrow);
        var flight = enemyArrow.GetComponent<EnemyArrow>();
        if (flight != null) flight.Enabled = false;
        enemyArrow.transform.EulerAngles = new Vector3(0, 0, 180);
        var trail = enemyArrow.GetComponent<TrailRenderer>();
        if (trail != null) trail.Enabled = false;
    }
}
