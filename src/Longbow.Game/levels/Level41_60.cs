using System.Numerics;

namespace Longbow.Game;

/// <summary>Levels 41 to 60: waves of two or three, with one bottle man out at a time, and two monsters from 50.</summary>
public class Level41_60 : WaveTableLevel
{
    public static Level41_60? instance;

    protected override void Register() => instance = this;
    protected override int BudgetOffset(int level) => level <= 50 ? 24 : 36;
    protected override Vector3[] SlotPositions => Level1_5.SlotPositions;

    protected override WaveRow[] Waves { get; } = { Three(2), Pair(1), FromTheBack(3, 2), Three(2) };

    protected override EnemyKind[] Kinds { get; } =
    {
        EnemyKind.Slot("ArrowMan"), EnemyKind.Slot("BottleMan", locked: true), EnemyKind.Ground("GroundedLady"),
        EnemyKind.Spear(2.3f, 1.7f), EnemyKind.Slot("BottleMan", locked: true), EnemyKind.Slot("ArrowMan"),
    };
}
