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
                playerHealth -= BodyArrowDamage;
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

    /// <summary>What an enemy arrow in the body takes from the archer's health.</summary>
    public const int BodyArrowDamage = 10;

    /// <summary>
    /// The most enemy arrows the body can take before the most health there is has gone. Only where the health is
    /// kept up (the bot's keep-alive, the benches) could more come: then the oldest goes, so the pile stays bounded.
    /// </summary>
    public static int MostStuckArrows => StartingHealth(Health.UpgradeCount) / BodyArrowDamage + 1;

    void StickEnemyArrow(GameObject enemyArrow)
    {
        if (arrow_Hit.Count >= MostStuckArrows) LetOldestStuckGo();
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

    void LetOldestStuckGo()
    {
        var oldest = arrow_Hit[0];
        arrow_Hit.RemoveAt(0);
        // A later life of the same copy stuck again further down the list keeps its entry and stays.
        if (arrow_Hit.Contains(oldest)) return;
        if (arrowHitLives.TryGetValue(oldest, out int life) && oldest.InstanceId == life)
        {
            arrowHitLives.Remove(oldest);
            Destroy(oldest);
        }
    }
}
