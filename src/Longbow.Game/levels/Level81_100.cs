using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Levels 81 to 100: bottle men and monks on slots of their own, and one ghost out at a time.</summary>
public class Level81_100 : WaveTableLevel
{
    public static Level81_100? instance;

    /// <summary>The ghost's template and its spawn points (the sixth is never drawn).</summary>
    public GameObject? ghost;
    public Transform[] ghostSpawn = Array.Empty<Transform>();
    /// <summary>The crates these levels' throwers stand on where the wooden stand does not reach; shown while they run.</summary>
    public GameObject? crates;

    /// <summary>These levels' own slots, lower and upper ones mixed over the field.</summary>
    public static readonly Vector3[] Slots =
    {
        new(-1.55f, -2.12f, 0), new(7.7f, -2.18f, 0), new(1.3f, 2.5f, 0),
        new(3.41f, 0.35f, 0), new(3.28f, -2.54f, 0), new(7.71f, 2.74f, 0),
    };

    protected override void Register() => instance = this;
    protected override int BudgetOffset(int level) => 102;
    protected override Vector3[] SlotPositions => Slots;
    protected override int PlacesPerStep => 2;
    protected override bool PlacesSlotsOnCreation => true;

    protected override WaveRow[] Waves { get; } = { Three(1), Pair(0), FromTheBack(3, 1), Three(1) };

    protected override EnemyKind[] Kinds { get; } =
    {
        EnemyKind.Slot("BottleMan"), EnemyKind.Slot("Monk"), EnemyKind.Slot("BottleMan"),
        EnemyKind.Slot("Monk"), EnemyKind.Ghost, EnemyKind.Slot("BottleMan"),
    };

    protected override void Start()
    {
        crates?.SetActive(true);
        base.Start();
    }

    protected override void PlaceGhost()
    {
        if (ghost != null) EnemySpawn.Ghost(World, ghost, ghostSpawn);
    }
}
