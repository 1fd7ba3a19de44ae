using System.Numerics;

namespace Longbow.Game;

/// <summary>Levels 61 to 80: waves of two to four, bottle men and one monk out at a time.</summary>
public class Level61_80 : WaveTableLevel
{
    public static Level61_80? instance;

    protected override void Register() => instance = this;
    protected override int BudgetOffset(int level) => level <= 70 ? 51 : 69;
    protected override Vector3[] SlotPositions => Level1_5.SlotPositions;
    protected override int PlacesPerStep => 2;

    protected override WaveRow[] Waves { get; } = { Three(1), Pair(0), FromTheBack(4, 2), Three(1) };

    protected override EnemyKind[] Kinds { get; } =
    {
        EnemyKind.Slot("BottleMan"), EnemyKind.Slot("BottleMan"), EnemyKind.Ground("GroundedLady"),
        EnemyKind.Spear(2.3f, 1.7f), EnemyKind.Slot("Monk", locked: true), EnemyKind.Slot("ArrowMan"),
    };
}
