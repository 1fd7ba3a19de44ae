using System.Numerics;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// Level 10 held at its busiest: the monster walking in (a fresh one sent whenever it is halfway across), four
/// enemies always on the field (a dead one is replaced as soon as it is gone), and the five-arrow bow
/// firing every six frames across the field. The archer's and the monster's health are topped up so the
/// battle never ends. Headless here; the window bench drives the same battle through the host.
/// </summary>
public sealed class BusyBattle
{
    public const int Level = 10;
    public const int Bow = 8;
    const int Enemies = 4;
    const int ShotFrames = 6;

    // The kinds level 10 sends.
    static readonly string[] Kinds = { "ArrowMan", "AxeMan", "ArrowMan", "GroundedLady" };
    static readonly Vector3[] Entries =
    {
        new(-0.263f, -0.08f, 0), new(11.5f, -2.75f, 0), new(3.206f, -0.089f, 0), new(12f, -3.2f, 0),
        new(6.936f, 2.76f, 0), new(12.5f, -3.2f, 0), new(3.326f, 2.75f, 0), new(6.88f, -0.04f, 0),
    };
    // Aims of the drags, in degrees, so the shots sweep the field from low to high.
    static readonly float[] Aims = { -5f, 2f, 8f, 14f, 22f, 30f, 38f, 5f, 12f, 18f };

    public World World { get; }
    readonly HeadlessRunner _run;
    readonly List<GameObject> _enemies = new(Enemies);
    GameObject? _monster;
    int _frame, _spawned, _shots;

    // What this pace keeps out at its peak (flying, stuck in the monster, resting before reuse), counted over
    // 30,000 frames: about 590 arrows, 165 shot containers and 230 blood spills.
    const int ArrowsReserved = 600, ContainersReserved = 180, BloodReserved = 240;
    // A monster is sent while the last one rests.
    const int MonstersReserved = 2;
    // Its health kept up, a monster here takes up to about 300 arrows and their blood before it is replaced (a
    // monster in play falls after a dozen): room for them on each copy.
    const int MonsterPile = 512;

    /// <summary>
    /// The level reserves for a person's pace; this harness fires ten shots a second for minutes on end, so it
    /// reserves for its own pace too, as a level would that was played this fast.
    /// </summary>
    public void ReserveForThisPace()
    {
        World.Reserve(World.Templates.Get("Arrow"), ArrowsReserved);
        World.MakeRoomForNamed(HandCorrection.ShotArrowName, ArrowsReserved);
        World.Reserve(World.Templates.Get("EmptyObject"), ContainersReserved, typeof(multipleCheck));
        World.Reserve(World.Templates.Get("BloodSpill"), BloodReserved);
        var monster = World.Templates.Get("Monster");
        monster.transform.MakeRoomForChildren(MonsterPile);
        monster.GetComponent<Monster>()!.Hit_Arrows.Capacity = MonsterPile;
        World.Reserve(monster, MonstersReserved);
        // Settled as the collection after the level's load settles the level's own reserve.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>A headless world with the battle loaded.</summary>
    public static BusyBattle Headless(int seed = 1)
    {
        var world = new World(new PreferenceStore(new MemoryPreferenceBackend()), new Device(SystemLanguage.English),
            new DebugLog(toStderr: false), seed);
        world.Screen.Width = 1920;
        world.Screen.Height = 1080;
        GameSetup.Install(world);
        // As the window's host does.
        world.Scenes.CollectAfterLoad = true;
        return new BusyBattle(world, w => w.Scenes.LoadSceneNow(GameplayScene.Name));
    }

    /// <summary>Stores the level and bow, loads the gameplay scene with <paramref name="load"/>, and switches its level script off.</summary>
    public BusyBattle(World world, Action<World> load)
    {
        World = world;
        World.Prefs.SetInt("lvlNumber", Level);
        World.Prefs.SetInt("BowType", Bow);
        load(World);
        // The level script stays off: this harness sends the enemies itself.
        var controls = World.FindObjectOfType<SetLevels>();
        if (controls != null) controls.Enabled = false;
        _run = new HeadlessRunner(World);
    }

    GameObject SendMonster() => World.Instantiate(World.Templates.Get("Monster"), new Vector3(16f, -1f, 0), Vector3.Zero);

    public int Shots => _shots;

    /// <summary>One frame of play: keep the field full, move the pointer, step the world.</summary>
    public void Frame()
    {
        BeforeFrame();
        _run.Frame();
    }

    /// <summary>What the harness does before each frame: keep the field full and move the pointer.</summary>
    public void BeforeFrame()
    {
        Keep();
        Aim();
        _frame++;
    }

    void Keep()
    {
        var hc = HandCorrection.instance;
        if (hc != null) hc.playerHealth = MathF.Max(hc.playerHealth, 1000f);
        // A monster halfway across is replaced by a fresh one at the right edge, arrows in it and all.
        if (!_monster || _monster!.transform.Position.X < 0f)
        {
            World.Destroy(_monster);
            _monster = SendMonster();
        }
        var head = _monster.transform.GetChild(0).gameObject.GetComponent<MonsterHead>();
        if (head != null) head.health = 100_000;
        for (int i = _enemies.Count - 1; i >= 0; i--)
            if (!_enemies[i]) _enemies.RemoveAt(i);
        while (_enemies.Count < Enemies)
        {
            var kind = Kinds[_spawned % Kinds.Length];
            var at = Entries[_spawned % Entries.Length];
            _enemies.Add(World.Instantiate(World.Templates.Get(kind), at, Vector3.Zero));
            _spawned++;
        }
    }

    void Aim()
    {
        var cam = World.MainCamera!;
        var press = cam.transform.Position with { Z = 0 } + new Vector3(-2f, 0f, 0);
        int phase = _frame % ShotFrames;
        float rad = Aims[(_frame / ShotFrames) % Aims.Length] * MathF.PI / 180f;
        var pull = press - new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0) * 4.2f;
        if (phase == 0) _run.PointerDownWorld(press);
        else if (phase < 4) _run.PointerMoveWorld(Vector3.Lerp(press, pull, phase / 3f));
        else if (phase == 5) { _run.PointerUp(); _shots++; }
    }
}
