/*
 * Fires one arrow per throw, in steps shared with the base class. The method named by ThrowMethod
 * only starts the throw through StartThrow; Release aims and launches once the 0.2 s wind-up is
 * over. Hits by player arrows go to TakeBodyHit, and TellTheLevel leaves the level's reaction to
 * HandOver.
 */
using System.Collections;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The archer: shoots arrows at the player's feet from a spawn slot.</summary>
public class ArrowMan_Enemy : Thrower
{
    protected override string ThrowMethod => nameof(arrow_Shoot);
    protected override int? DeathSound => 5;

    protected override void SetIntervalBounds(int levelNumber)
    {
        if (levelNumber <= 40) { timeAdjust1 = 3.5f; timeAdjust2 = 5f; }
        else if (levelNumber <= 60) { timeAdjust1 = 3f; timeAdjust2 = 4.5f; }
        else { timeAdjust1 = 2.7f; timeAdjust2 = 6f; }
    }

    static readonly WaitForSeconds ArrowWindUp = new(0.2f);
    protected internal override WaitForSeconds WindUp => ArrowWindUp;

    public void arrow_Shoot() => StartThrow();

    protected internal override void Release()
    {
        if (!TryAim(out var e, out var l)) { SetShoot(false); return; }
        float r = Random.Range(1f, 10f);
        float tx = 0.5f * e.X + l.X;
        float u = Random.Range(-0.8f, 2f);
        // The upper bound drops as r grows: with e.Y at 0 it is 5.5 for r = 1 but 2.35 for r = 10.
        float ty = Random.Range(e.Y + u, (3.5f - e.Y) / r + 2f);
        // Above level 20 the arrows come at random speeds.
        float? mass = level > 20 ? Random.Range(0.5f, 1.4f) : null;
        var rb = Launch("EnemyArrow", 0f, mass);
        // An impulse is divided by mass, so a heavier arrow leaves slower under the same push.
        rb?.AddForce(TowardAim(e, tx, ty) * Random.Range(1.1f, 2f), ForceMode.Impulse);
        SetShoot(false);
        AudioManager.InUse(World)?.airEnemiesAttack(2);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        if (IceBowEquipped) CancelInvoke(ThrowMethod);
        TakeBodyHit(other.gameObject);
    }

    protected override void TellTheLevel() => HandOver();
}
