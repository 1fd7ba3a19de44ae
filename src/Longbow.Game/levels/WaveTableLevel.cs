using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Levels 21 to 100: every wave is a row of the script's wave table, and every enemy in it a kind drawn from the
/// script's kind table. Before each enemy the row sets the spawn slot and the walkers' offset.
/// </summary>
public abstract class WaveTableLevel : WaveLevel
{
    /// <summary>The spawn slot of the next slot-using enemy.</summary>
    public int arrowManPositioning;
    /// <summary>The lowest wave kind that may be drawn.</summary>
    public int b;
    /// <summary>The shuffled slot order: 0, then 1 to 5 in random order.</summary>
    public List<int> list = new();
    public int Lenght = 6;
    public int Rand;
    /// <summary>How far right of the edge the next walker comes in.</summary>
    public float grounderPositioning;

    /// <summary>Indexed by the wave kind r, 0 to 3.</summary>
    protected abstract WaveRow[] Waves { get; }
    /// <summary>Indexed by the enemy kind k, 0 to 5.</summary>
    protected abstract EnemyKind[] Kinds { get; }

    protected override int DrawWaveKind() => Random.Range(b, 4);
    protected override int ForcedPair() => 1;

    // Single waves only while nothing else has been drawn, above level 30.
    protected override void AfterDraw()
    {
        if (levelNumber > 30) b = 1;
    }

    protected override void PlaceWave(int r)
    {
        var row = Waves[r];
        enemiesINWave = row.Size;
        enemyNumber += row.Extra;
        if (row.Shuffle) random_No();
        foreach (var place in row.Places)
        {
            arrowManPositioning = place.Slot.Pick(Random, list, arrowManPositioning);
            grounderPositioning = place.Ground switch
            {
                GroundStep.Zero => 0f,
                GroundStep.Plus2 => grounderPositioning + 2f,
                _ => grounderPositioning,
            };
            enemies();
        }
    }

    public void random_No() => EnemySpawn.Shuffle(list, Lenght, Random, ref Rand);

    /// <summary>One enemy of a drawn kind; a locked kind already out is drawn again.</summary>
    public void enemies()
    {
        while (true)
        {
            var kind = Kinds[Random.Range(0, 6)];
            if (kind.Locked && !EnemySpawn.TakeLock(World)) continue;
            Place(kind);
            return;
        }
    }

    void Place(EnemyKind kind)
    {
        switch (kind.Place)
        {
            case KindPlace.Slot: EnemySpawn.AtSlot(World, kind.Template, spawnPositions, arrowManPositioning); break;
            case KindPlace.Ground: EnemySpawn.OnGround(World, kind.Template, grounderPositioning); break;
            case KindPlace.Spear: EnemySpawn.SpearMan(World, ref grounderPositioning, kind.Before, kind.After); break;
            case KindPlace.Ghost: PlaceGhost(); break;
        }
    }

    /// <summary>Only the last levels send ghosts.</summary>
    protected virtual void PlaceGhost() { }

    // ---------------------------------------------------------------- the rows the scripts share

    protected static WaveRow Single() => new(1, 0, false, new Placement(SlotPick.Same, GroundStep.Keep));

    /// <summary>One in the lower row, one in the upper row (or two walkers two apart).</summary>
    protected static WaveRow Pair(int extra) => new(2, extra, false,
        new Placement(SlotPick.Between(0, 3), GroundStep.Zero),
        new Placement(SlotPick.Between(3, 6), GroundStep.Plus2));

    /// <summary>Three on shuffled slots, the first from the first two of the order.</summary>
    protected static WaveRow Three(int extra) => new(3, extra, true,
        new Placement(SlotPick.OrderOneOf(0, 2), GroundStep.Zero),
        new Placement(SlotPick.Order(3), GroundStep.Plus2),
        new Placement(SlotPick.Order(5), GroundStep.Plus2));

    /// <summary>Three (or four) on shuffled slots from the back of the order.</summary>
    protected static WaveRow FromTheBack(int size, int extra)
    {
        var places = new[]
        {
            new Placement(SlotPick.Order(5), GroundStep.Zero),
            new Placement(SlotPick.Order(2), GroundStep.Plus2),
            new Placement(SlotPick.Order(4), GroundStep.Plus2),
            new Placement(SlotPick.Order(1), GroundStep.Plus2),
        };
        return new WaveRow(size, extra, true, places[..size]);
    }
}

/// <summary>A wave: its size, the places it spends beyond the step's own, whether the slots are shuffled first, and each enemy's place.</summary>
public sealed record WaveRow(int Size, int Extra, bool Shuffle, params Placement[] Places);

/// <summary>Where the next enemy of a wave goes: its slot and the walkers' offset.</summary>
public readonly record struct Placement(SlotPick Slot, GroundStep Ground);

public enum GroundStep { Keep, Zero, Plus2 }

/// <summary>A spawn slot: as before, drawn from a range, or an entry of the shuffled order (perhaps drawn from two).</summary>
public readonly record struct SlotPick(bool Keep, bool FromOrder, int From, int To)
{
    public static readonly SlotPick Same = new(true, false, 0, 0);
    public static SlotPick Between(int from, int to) => new(false, false, from, to);
    public static SlotPick Order(int index) => new(false, true, index, index + 1);
    public static SlotPick OrderOneOf(int from, int to) => new(false, true, from, to);

    public int Pick(GameRandom random, List<int> order, int previous)
    {
        if (Keep) return previous;
        int i = To - From == 1 ? From : random.Range(From, To);
        return FromOrder ? order[i] : i;
    }
}

public enum KindPlace { Slot, Ground, Spear, Ghost }

/// <summary>An enemy kind of a kind table: where it goes, its template, whether it takes the special-thrower lock.</summary>
public readonly record struct EnemyKind(KindPlace Place, string Template, bool Locked = false, float Before = 0f, float After = 0f)
{
    public static EnemyKind Slot(string template, bool locked = false) => new(KindPlace.Slot, template, locked);
    public static EnemyKind Ground(string template) => new(KindPlace.Ground, template);
    /// <summary>The walkers' offset moves on by <paramref name="before"/> and <paramref name="after"/> around him.</summary>
    public static EnemyKind Spear(float before, float after) => new(KindPlace.Spear, "SpearMan", false, before, after);
    public static readonly EnemyKind Ghost = new(KindPlace.Ghost, GhostTemplate.Name, Locked: true);
}
