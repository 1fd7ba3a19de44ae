using System.Globalization;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Endless mode: waves without end until the player dies. Each wave's shape is drawn from a small set, and both
/// the shapes and the enemy kinds grow with the number of enemies sent: single archers and axe men at first,
/// bottle men and ladies from the 12th, monks and spear men from the 22nd, and from the 32nd no archers or axe
/// men but ghosts, one at a time, on the last stage's spawn points.
/// </summary>
public partial class Endless : Behaviour
{
    public static Endless? instance;

    /// <summary>This world's Endless, or null once its scene is gone.</summary>
    public static Endless? InUse(World world) => Living(instance, world);

    // Set by the scene.
    public Transform[] spawnPositions = Array.Empty<Transform>();
    public Transform[] ghostPositions = Array.Empty<Transform>();
    public GameObject? topPanel;
    public Label? currentCoins, bestScore, greattryagainText;
    /// <summary>What the last stage's throwers stand on where the wooden stand does not reach.</summary>
    public GameObject? crates;

    public int inWave;
    /// <summary>Enemies sent in this run; the results panel pays a coin for each.</summary>
    public int playercount;
    public int lowerLimit, upperLimit = 2;
    public int ll, ul = 1;
    public int arrowManPositioning;
    public float grounderPositioning;
    public List<int> list = new();
    public int Lenght = 6;
    public int Rand;
    public int levelNumber;

    const int GhostKind = 3;

    protected override void Awake()
    {
        instance = this;
        // The aiming hint sits there; only the first campaign levels show it again.
        var canvas = Find("Canvas");
        if (canvas != null && canvas.transform.ChildCount > 3) canvas.transform.GetChild(3).gameObject.SetActive(false);
        if (greattryagainText != null) greattryagainText.Text = getGreatAgainText();
    }

    protected override void Start()
    {
        var keys = StaticStrings.Instance;
        levelNumber = Prefs.GetInt(keys.levelNumber, 1);
        if (currentCoins != null) currentCoins.Text = Str(Prefs.GetInt(keys.totalCoins, 0));
        if (bestScore != null) bestScore.Text = Str(Prefs.GetInt(keys.levelaccuracy + Str(LevelNumbers.Endless), 0));
        topPanel?.SetActive(false);
        PlaceSpawnPoints(Level1_5.SlotPositions);
        spawnNumber();
    }

    /// <summary>The wave check: once the wave is beaten, the next comes after a short breath.</summary>
    protected override void Update()
    {
        var hc = HandCorrection.InUse(World);
        if (hc == null || hc.killedINwave < inWave) return;
        hc.killedINwave = 0;
        Invoke(nameof(spawnNumber), Random.Range(0.5f, 1.6f));
    }

    // ---------------------------------------------------------------- a wave

    /// <summary>Sends one wave of the shape drawn, then widens the shapes by the enemies sent so far.</summary>
    public void spawnNumber()
    {
        int d = Random.Range(lowerLimit, upperLimit);
        switch (d)
        {
            case 0:
                inWave = 1;
                Sent(); Shuffle(); Throw(0, 6);
                break;
            case 1:
                inWave = 1;
                Sent(); grounderPositioning = 0; Walk();
                break;
            case 2:
                inWave = 2;
                Sent(); Shuffle(); grounderPositioning = 0; Walk();
                Sent(); Shuffle(); Throw(0, 6);
                break;
            case 3:
                inWave = 2;
                Shuffle();
                Sent(); grounderPositioning = 0; Walk();
                Sent(); grounderPositioning += 2; Walk();
                break;
            case 4:
                inWave = 2;
                Sent(); Shuffle(); Throw(0, 3);
                Sent(); Throw(3, 6);
                break;
            case 5:
                inWave = 3;
                Shuffle();
                Sent(); Throw(0, 6);
                grounderPositioning = 0;
                Sent(); Walk();
                Sent(); grounderPositioning += 2; Walk();
                break;
            case 6:
                inWave = 3;
                Shuffle();
                Sent(); Throw(0, 3);
                Sent(); Throw(3, 6);
                grounderPositioning = 2;
                Sent(); Walk();
                break;
            case 7:
                inWave = 3;
                Shuffle();
                Sent(); Throw(0, 2);
                Sent(); Throw(2, 4);
                Sent(); Throw(4, 6);
                break;
            case 8:
                inWave = 4;
                Shuffle();
                Sent(); Throw(0, 2);
                Sent(); Throw(2, 4);
                Sent(); ThrowAt(4);
                Sent(); ThrowAt(5);
                break;
        }
        WidenShapes();
    }

    void Sent() => playercount += 1;

    /// <summary>Each range is passed through on the way (a wave adds no more enemies than the next range is wide).</summary>
    void WidenShapes()
    {
        int pc = playercount;
        if (pc >= 32 && pc <= 35)
        {
            lowerLimit = 7;
            upperLimit = 9;
            // From here on the throwers stand where the last campaign levels' do.
            PlaceSpawnPoints(Level81_100.Slots);
            crates?.SetActive(true);
        }
        else if (pc >= 20 && pc <= 22) { lowerLimit = 5; upperLimit = 8; }
        else if (pc >= 11 && pc <= 13) { lowerLimit = 2; upperLimit = 5; }
        else if (pc == 5) upperLimit = 3;
    }

    // ---------------------------------------------------------------- kinds

    /// <summary>The kinds widen at 12, 22 and 32 enemies; the two bounds serve throwers and walkers alike.</summary>
    int DrawKind()
    {
        int pc = playercount;
        if (pc >= 12 && pc <= 14) ul = 2;
        else if (pc >= 22 && pc <= 25) ul = 3;
        else if (pc >= 32 && pc <= 35) { ll = 1; ul = 4; }
        return Random.Range(ll, ul);
    }

    /// <summary>A thrower on a drawn place of the shuffled points.</summary>
    void Throw(int from, int to) => ThrowAt(Random.Range(from, to));

    void ThrowAt(int place)
    {
        arrowManPositioning = list[place];
        Thrower();
    }

    void Thrower()
    {
        while (true)
        {
            int k = DrawKind();
            switch (k)
            {
                case 0: AtSpawnPoint("ArrowMan"); return;
                case 1: AtSpawnPoint("BottleMan"); return;
                case 2: AtSpawnPoint("Monk"); return;
            }
            // A ghost only while none is out; otherwise the draw is thrown away and made again.
            if (k == GhostKind && EnemySpawn.TakeLock(World))
            {
                EnemySpawn.Ghost(World, Template(GhostTemplate.Name), ghostPositions);
                return;
            }
        }
    }

    void Walk()
    {
        switch (DrawKind())
        {
            case 0: OnGround("AxeMan"); break;
            case 2: EnemySpawn.SpearMan(World, ref grounderPositioning, 3f, 1.5f); break;
            default: OnGround("GroundedLady"); break;
        }
    }

    // ---------------------------------------------------------------- placing

    void AtSpawnPoint(string template) => EnemySpawn.AtSlot(World, template, spawnPositions, arrowManPositioning);

    void OnGround(string template) => EnemySpawn.OnGround(World, template, grounderPositioning);

    /// <summary>The wave's order of spawn points: 0 first, then 1 to 5 in random order.</summary>
    void Shuffle() => EnemySpawn.Shuffle(list, Lenght, Random, ref Rand);

    void PlaceSpawnPoints(Vector3[] at)
    {
        for (int i = 0; i < spawnPositions.Length && i < at.Length; i++) spawnPositions[i].Position = at[i];
    }

    static string Str(int value) => value.ToString(CultureInfo.InvariantCulture);
}
