namespace Longbow.Game;

/// <summary>The head of an archer, bottle man, monk or walker: 100 health, and an arrow in it takes 1000.</summary>
public class HeadHit : EnemyHead
{
    public HeadHit() => health = 100;

    protected override int Damage => 1000;
    protected override int Coins => 2;
}
