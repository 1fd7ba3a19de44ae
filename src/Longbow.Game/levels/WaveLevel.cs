using System.Globalization;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The wave loop of levels 11 to 100. A wave is one to four enemies placed at once; when as many have died
/// as the wave had, the next comes half a second later. Each wave step spends part of the level's budget, and
/// the step that finds it spent ends the level: results two seconds later, or on a boss level the giant monster
/// (two from level 50), whose death brings the results. A script gives its budget, its wave kinds and how it
/// places a wave.
/// </summary>
public abstract class WaveLevel : Behaviour, ILevelProgress
{
    public int levelNumber;
    public int totalEnemies;
    public int enemyNumber;
    public bool ResultworkOnce;
    public int enemiesINWave;
    public Image? Completion_Bar;
    public Label? bestScore, currentCoins;
    /// <summary>The six spawn slots: lower row 0 to 2, upper row 3 to 5.</summary>
    public Transform[] spawnPositions = Array.Empty<Transform>();

    /// <summary>Sets the script's single instance.</summary>
    protected abstract void Register();
    /// <summary>Taken off three places per two levels to give the budget.</summary>
    protected abstract int BudgetOffset(int level);
    protected abstract Vector3[] SlotPositions { get; }
    /// <summary>Places of the budget one wave step spends before its check.</summary>
    protected virtual int PlacesPerStep => 1;
    /// <summary>Whether the slots are placed at scene load rather than before the first frame.</summary>
    protected virtual bool PlacesSlotsOnCreation => false;

    protected abstract int DrawWaveKind();
    /// <summary>The last place of the budget is always a two-enemy wave.</summary>
    protected abstract int ForcedPair();
    /// <summary>Between the draw and the placing (the later scripts stop drawing single waves above level 30).</summary>
    protected virtual void AfterDraw() { }
    /// <summary>Places wave <paramref name="r"/>: sets <see cref="enemiesINWave"/> and adds the row's extra places.</summary>
    protected abstract void PlaceWave(int r);

    static readonly Vector3 FirstMonster = new(16f, -1f, 0);

    // ---------------------------------------------------------------- start

    protected override void Awake()
    {
        Register();
        var keys = StaticStrings.Instance;
        levelNumber = Prefs.GetInt(keys.levelNumber, 1);
        if (bestScore != null) bestScore.Text = NumberFormat.General(Prefs.GetFloat(keys.levelaccuracy + levelNumber, 0f) * 100f);
        if (currentCoins != null) currentCoins.Text = Prefs.GetInt(keys.totalCoins, 0).ToString(CultureInfo.InvariantCulture);
        totalEnemies = 3 * (levelNumber / 2) - BudgetOffset(levelNumber);
        if (PlacesSlotsOnCreation) PlaceSlots();
    }

    protected override void Start()
    {
        if (!PlacesSlotsOnCreation) PlaceSlots();
        spawnEnemies();
    }

    void PlaceSlots()
    {
        var at = SlotPositions;
        for (int i = 0; i < spawnPositions.Length && i < at.Length; i++) spawnPositions[i].Position = at[i];
    }

    // ---------------------------------------------------------------- the wave step

    public void spawnEnemies()
    {
        enemyNumber += PlacesPerStep;
        if (enemyNumber > totalEnemies || ResultworkOnce) return;
        int r = DrawWaveKind();
        if (enemyNumber == totalEnemies)
        {
            enemyNumber -= 1;
            r = ForcedPair();
        }
        AfterDraw();
        PlaceWave(r);
        var hc = HandCorrection.InUse(World);
        if (Completion_Bar != null && hc != null) Completion_Bar.FillAmount = hc.enemyCount / (float)totalEnemies;
    }

    // ---------------------------------------------------------------- the end and wave check

    protected override void Update()
    {
        if (totalEnemies < enemyNumber && !ResultworkOnce) End();
        var hc = HandCorrection.InUse(World);
        if (hc != null && hc.killedINwave >= enemiesINWave && !ResultworkOnce)
        {
            hc.killedINwave = 0;
            Invoke(nameof(spawnEnemies), 0.5f);
        }
    }

    void End()
    {
        if (Completion_Bar != null) Completion_Bar.FillAmount = 1f;
        CancelInvoke();
        ResultworkOnce = true;
        // The monster opens the results itself, after its death or the second of two.
        var bosses = Bosses(levelNumber);
        if (bosses.Length == 0)
        {
            Invoke(nameof(results), 2f);
            return;
        }
        foreach (var at in bosses) EnemySpawn.At(World, "Monster", at);
    }

    /// <summary>Where the giant monsters of a boss level stand: one at 20 to 40, two from 50 on.</summary>
    public static Vector3[] Bosses(int level) => level switch
    {
        20 or 30 or 40 => new[] { FirstMonster },
        50 or 70 or 90 => new[] { FirstMonster, new Vector3(30f, -1f, 0) },
        60 or 80 or 100 => new[] { FirstMonster, new Vector3(25f, -1f, 0) },
        _ => Array.Empty<Vector3>(),
    };

    /// <summary>The next wave step would find the budget spent and, on a boss level, the monsters are already out.</summary>
    public bool NothingMoreToSend => ResultworkOnce || (enemyNumber + PlacesPerStep > totalEnemies && Bosses(levelNumber).Length == 0);

    public void results()
    {
        var panel = Find("LevelMaanger")?.GetComponent<Results>();
        if (panel != null) panel.Enabled = true;
    }
}
