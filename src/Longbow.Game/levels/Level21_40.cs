using System.Numerics;

namespace Longbow.Game;

/// <summary>Levels 21 to 40: waves of one to three archers, axe men, ladies and spear men, and the monster at 30 and 40.</summary>
public class Level21_40 : WaveTableLevel
{
    public static Level21_40? instance;

    protected override void Register() => instance = this;
    protected override int BudgetOffset(int level) => level <= 30 ? 12 : 24;
    protected override Vector3[] SlotPositions => Level1_5.SlotPositions;

    protected override WaveRow[] Waves { get; } = { Single(), Pair(1), Pair(1), Three(2) };

    protected override EnemyKind[] Kinds { get; } =
    {
        EnemyKind.Slot("ArrowMan"), EnemyKind.Ground("AxeMan"), EnemyKind.Ground("GroundedLady"),
        EnemyKind.Spear(3f, 2f), EnemyKind.Slot("ArrowMan"), EnemyKind.Slot("ArrowMan"),
    };
}
