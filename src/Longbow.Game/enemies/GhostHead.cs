using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The ghost's head: 201 health and 100 an arrow, so three head-shots; the spell bow kills at once.</summary>
public class GhostHead : EnemyHead
{
    public GhostHead() => health = 201;

    protected override int Damage => 100;
    protected override int Coins => 2;

    protected override void Struck(GameObject arrow)
    {
        if (BowType != Enemy.SpellBow) return;
        health -= 100000;
        Arrow.SwitchOn(arrow.transform.Parent?.gameObject, "DemonKingArrow");
    }
}
