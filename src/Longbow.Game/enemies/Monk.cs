/*
 * Supplies the monk's own numbers and release to the thrower's routine: burningRock starts a
 * throw, and Release launches the rock after the wind-up.
 */
using System.Collections;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The monk: hurls burning rocks high over the battlefield, from level 61 on.</summary>
public class Monk : Thrower
{
    protected override string ThrowMethod => nameof(burningRock);
    protected override int? DeathSound => 43;

    protected override void SetIntervalBounds(int levelNumber)
    {
        // Below level 61 both bounds keep the values they had.
        if (levelNumber >= 61) { timeAdjust1 = 2.5f; timeAdjust2 = 4.5f; }
    }

    static readonly WaitForSeconds RockWindUp = new(0.35f);
    protected internal override WaitForSeconds WindUp => RockWindUp;

    public void burningRock() => StartThrow();

    protected internal override void Release()
    {
        if (!TryAim(out var e, out var l)) { SetShoot(false); return; }
        float tx = e.X / 10f + l.X;
        // With e.Y at 1, the height is drawn between 1 and 10.025.
        float ty = Random.Range(e.Y, (3.5f - e.Y) / 100f + 10f);
        // The impulse is divided by this mass, so a heavier rock leaves slower.
        var rb = Launch("Fireball", 180f, Random.Range(1.35f, 1.55f));
        rb?.AddForce(TowardAim(e, tx, ty), ForceMode.Impulse);
        SetShoot(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Runs before the tag check, so with the ice bow equipped a touch by any collider cancels
        // the scheduled throws.
        if (IceBowEquipped) CancelInvoke(ThrowMethod);
        if (!other.gameObject.CompareTag("Player")) return;
        TakeBodyHit(other.gameObject);
    }

    protected override void ClearBottlersLock() => ClearLockIn(61, 80);
}
