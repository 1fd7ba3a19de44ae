namespace Longbow.Game;

/// <summary>The giant monster's head: 500 health, 100 an arrow, no head-shot, and every arrow stops in it.</summary>
public class MonsterHead : EnemyHead
{
    public MonsterHead() => health = 500;

    protected override int Damage => 100;
    protected override int Coins => 4;
    protected override bool CountsHeadshot => false;
    protected override bool StopsEveryArrow => true;
}
