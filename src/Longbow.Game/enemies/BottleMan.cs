/*
 * Lobs a bottle after a 0.35 s wind-up: bottleThrow starts the throw through StartThrow, and
 * Release later aims, launches and pushes the bottle. Contacts come in through OnTriggerEnter,
 * where the ice bow stops pending throws before the tag is checked, and only objects tagged Player
 * go on to TakeBodyHit.
 */
using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The bottle man: lobs burning bottles short of the player, from level 41 on.</summary>
public class BottleMan : Thrower
{
    protected override string ThrowMethod => nameof(bottleThrow);
    protected override int? DeathSound => 14;

    protected override void SetIntervalBounds(int levelNumber)
    {
        // Below level 41 neither branch runs, so both bounds keep the values they had.
        if (levelNumber >= 41 && levelNumber <= 60) { timeAdjust1 = 4f; timeAdjust2 = 5f; }
        else if (levelNumber >= 61) { timeAdjust1 = 3.5f; timeAdjust2 = 4.5f; }
    }

    static readonly WaitForSeconds BottleWindUp = new(0.35f);
    protected internal override WaitForSeconds WindUp => BottleWindUp;

    public void bottleThrow() => StartThrow();

    protected internal override void Release()
    {
        if (!TryAim(out var e, out var l)) { SetShoot(false); return; }
        float c = e.X / 10f + l.X;
        // The aim lands within 1 unit either side of c; e.X = -10 puts c one unit left of l.X.
        float tx = Random.Range(c - 1f, c + 1f);
        float u = Random.Range(-0.8f, 2f);
        float ty = Random.Range(e.Y + u, (3.5f - e.Y) / 100f + 2f);
        var rb = Launch("EnemyBottle", 0f, Random.Range(0.75f, 1.35f));
        if (rb != null)
        {
            rb.AddForce(TowardAim(e, tx, ty) * 1.1f, ForceMode.Impulse);
            // A small lift for one physics step.
            rb.AddForce(new Vector3(0.4f, 0.8f, 0), ForceMode.Force);
        }
        // Reached even when Launch gives no body, so the throw still ends.
        SetShoot(false);
        AudioManager.InUse(World)?.airEnemiesAttack(2);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Frozen by the ice bow on any contact, its pose too.
        if (IceBowEquipped)
        {
            CancelInvoke(ThrowMethod);
            if (anim != null) anim.Enabled = false;
        }
        if (!other.gameObject.CompareTag("Player")) return;
        TakeBodyHit(other.gameObject);
    }

    /// <summary>
    /// Both ends count: a death at level 60 clears the lock, one at 61 leaves it alone.
    /// </summary>
    protected override void ClearBottlersLock() => ClearLockIn(41, 60);
}
