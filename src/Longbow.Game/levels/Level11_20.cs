using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Levels 11 to 20: pairs and single enemies of the opening kinds, and the monster at level 20.</summary>
public class Level11_20 : WaveLevel
{
    public static Level11_20? instance;

    /// <summary>The lower-row slot picked now and before, and the upper-row slot picked now and before.</summary>
    public int a, b, c, d;

    static readonly Vector3 AxeManEntry = new(11.5f, -3.2f, 0);
    static readonly Vector3 LadyEntry = new(11.5f, -3f, 0);
    static readonly Vector3 AxeManBehindLady = new(13f, -3.2f, 0);
    static readonly Vector3 LadyAlone = new(11.5f, -3.2f, 0);

    protected override void Register() => instance = this;
    protected override int BudgetOffset(int level) => level <= 15 ? 3 : 12;
    protected override Vector3[] SlotPositions => Level1_5.SlotPositions;

    protected override int DrawWaveKind() => Random.Range(0, 5);
    protected override int ForcedPair() => Random.Range(0, 3);

    protected override void PlaceWave(int r)
    {
        switch (r)
        {
            case 0:
                Wave(2, 1);
                random_No();
                Archer(a);
                Archer(c);
                break;
            case 1:
                Wave(2, 1);
                random_No();
                Archer(a);
                EnemySpawn.At(World, "AxeMan", AxeManEntry);
                break;
            case 2:
                Wave(2, 1);
                EnemySpawn.At(World, "GroundedLady", LadyEntry);
                EnemySpawn.At(World, "AxeMan", AxeManBehindLady);
                break;
            case 3:
                Wave(1, 0);
                // Its slots go unused, but the pick still moves the previous ones on.
                random_No();
                EnemySpawn.At(World, "GroundedLady", LadyAlone);
                break;
            default:
                Wave(1, 0);
                random_No();
                Archer(c);
                break;
        }
    }

    void Wave(int size, int extra)
    {
        enemiesINWave = size;
        enemyNumber += extra;
    }

    void Archer(int slot) => EnemySpawn.AtSlot(World, "ArrowMan", spawnPositions, slot);

    /// <summary>
    /// One slot in each row, normally not the one picked there before. A repeat draws again and picks anew from
    /// the top; what that nested pick leaves is kept, so a repeat of the earlier slot can slip through then.
    /// </summary>
    public void random_No()
    {
        a = Random.Range(0, 3);
        c = Random.Range(3, 6);
        if (c == d)
        {
            c = Random.Range(3, 6);
            random_No();
        }
        d = c;
        if (a == b)
        {
            a = Random.Range(0, 3);
            random_No();
        }
        b = a;
    }
}
