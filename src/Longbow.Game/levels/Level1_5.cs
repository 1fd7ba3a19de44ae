using System.Globalization;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Levels 1 to 10, one enemy at a time; also owns the in-level coin and best-score labels.</summary>
public class Level1_5 : Behaviour, ILevelProgress
{
    public static Level1_5? instance;

    /// <summary>This world's Level1_5, or null once its scene is gone.</summary>
    public static Level1_5? InUse(World world) => Living(instance, world);

    public int levelNumber;
    public int num_Enemies;
    public int enemies_Spawned;
    public Label? best_Score;
    public Label? no_Coins;
    public Image? Completion_Bar;
    public Transform[] spawnPos = Array.Empty<Transform>();
    public int a;
    public int b;
    public int c = 2;
    public bool error_Check;
    public Transform? HC;
    public Transform? tutHand;
    public float[] angles = Array.Empty<float>();

    // Where the slots stand: a lower and an upper row of three.
    public static readonly Vector3[] SlotPositions =
    {
        new(-0.263f, -0.08f, 0), new(3.206f, -0.089f, 0), new(6.88f, -0.04f, 0),
        new(-0.163f, 2.75f, 0), new(3.326f, 2.75f, 0), new(6.936f, 2.76f, 0),
    };

    /// <summary>Where the walkers come on at the right of the field.</summary>
    public static readonly Vector3 AxeManEntry = new(11.5f, -2.75f, 0);
    public static readonly Vector3 LadyEntry = new(12f, -3.2f, 0);
    static readonly Vector3 MonsterEntry = new(16f, -1f, 0);

    protected override void Awake()
    {
        // A scene value above 10 switches the whole creation step off.
        if (levelNumber > 10) return;
        instance = this;
        var keys = StaticStrings.Instance;
        levelNumber = Prefs.GetInt(keys.levelNumber, 1);
        if (no_Coins != null) no_Coins.Text = Prefs.GetInt(keys.totalCoins, 0).ToString(CultureInfo.InvariantCulture);
        if (best_Score != null) best_Score.Text = NumberFormat.General(Prefs.GetFloat(keys.levelaccuracy + levelNumber, 0f) * 100f);
        SetBudget(levelNumber);
    }

    void SetBudget(int level)
    {
        c = level < 6 ? 2 : 4;
        // The two formulas meet at level 6, which therefore sends more than level 7.
        num_Enemies = level > 6 ? level + 4 : 2 * level + 2;
    }

    protected override void Start()
    {
        for (int i = 0; i < spawnPos.Length && i < SlotPositions.Length; i++)
            spawnPos[i].Position = SlotPositions[i];
        Spawn();
    }

    /// <summary>A dying archer or grounded enemy of levels 1 to 10 calls this.</summary>
    public void Spawner()
    {
        var hc = HandCorrection.InUse(World);
        if (Completion_Bar != null && hc != null) Completion_Bar.FillAmount = hc.enemyCount / (float)(num_Enemies - 1);
        Spawn();
    }

    void Spawn()
    {
        enemies_Spawned += 1;
        if (enemies_Spawned >= num_Enemies) return;
        int k = Random.Range(0, c);
        GameObject enemy;
        if (k == 0 || k == 3) enemy = Archer();
        else if (k == 1)
            enemy = Prefs.GetInt(StaticStrings.Instance.levelNumber, 1) >= 4
                ? Instantiate(Template("AxeMan"), AxeManEntry, Vector3.Zero)
                : Archer();
        else enemy = Instantiate(Template("GroundedLady"), LadyEntry, Vector3.Zero);
        tuthandset(enemy.transform.Position, a < angles.Length ? angles[a] : 0f);
    }

    GameObject Archer()
    {
        int slot = random_No();
        var at = slot < spawnPos.Length ? spawnPos[slot].Position : SlotPositions[slot];
        return Instantiate(Template("ArrowMan"), at, Vector3.Zero);
    }

    protected override void Update()
    {
        if (enemies_Spawned < num_Enemies || error_Check) return;
        if (levelNumber != 10)
        {
            Invoke(nameof(results), 1.5f);
            return;
        }
        error_Check = true;
        Instantiate(Template("Monster"), MonsterEntry, Vector3.Zero);
    }

    /// <summary>An archer slot other than the one picked last.</summary>
    public int random_No()
    {
        int pick = Random.Range(0, 6);
        while (pick == b) pick = Random.Range(0, 6);
        a = pick;
        b = pick;
        return pick;
    }

    /// <summary>Points the hint's hand from the player toward the new enemy.</summary>
    public void tuthandset(Vector3 target, float angle)
    {
        if (tutHand == null) return;
        var from = HC != null ? HC.Position : Vector3.Zero;
        var mid = new Vector3((target.X + from.X) / 2f, (target.Y + from.Y) / 2f, 0);
        var cam = World.MainCamera;
        if (cam != null)
        {
            var screen = cam.WorldToScreenPoint(mid);
            tutHand.Position = new Vector3(screen.X, screen.Y, 0);
        }
        tutHand.EulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>Every enemy of the budget has come (and at level 10 the monster too).</summary>
    public bool NothingMoreToSend => enemies_Spawned >= num_Enemies && (levelNumber != 10 || error_Check);

    public void results()
    {
        var panel = Find("LevelMaanger")?.GetComponent<Results>();
        if (panel != null) panel.Enabled = true;
    }
}
