using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// An enemy's "Head" child: the enemy's health, and what an arrow that strikes it does. Every kind's head takes
/// the same steps, with its own numbers: the damage, a head-shot counted or not, the coins, and whether the
/// piercing bow flies on through it.
/// </summary>
public abstract class EnemyHead : Behaviour
{
    public int health;

    protected abstract int Damage { get; }
    protected abstract int Coins { get; }
    protected virtual bool CountsHeadshot => true;
    /// <summary>Whether even a piercing arrow stops in this head.</summary>
    protected virtual bool StopsEveryArrow => false;

    /// <summary>The kind's own steps before the damage.</summary>
    protected virtual void Struck(GameObject arrow) { }

    protected int BowType => Prefs.GetInt(StaticStrings.Instance.bowType, 0);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var arrow = other.gameObject;
        Struck(arrow);
        health -= Damage;
        var keys = StaticStrings.Instance;
        var headshots = keys.Numbered(keys.statstics, 1);
        // Heads that count none still write the count back as it was.
        Prefs.AddInt(headshots, CountsHeadshot ? 1 : 0);
        if (CountsHeadshot && HandCorrection.InUse(World) is { } hc) hc.ingameHeadshots += 1;
        HitPayment.Pay(World, Coins);
        BattleFeel.InUse(World)?.HeadHit(arrow.transform.Position, Coins, CountsHeadshot);
        if (StopsEveryArrow || BowType != Enemy.PiercingBow) StuckArrow.InHead(arrow, transform);
    }
}
