/*
 * Runs the game in a window on a staged scene and returns 0 when the host's loop ends, or 2 when
 * the arguments can't be parsed. The arguments become a world and a host, the scene is registered
 * under the name "EnemyParade", and it is then loaded as the first scene. Its builder lays the
 * level, then lets Parade set out the enemies in one of two arrangements. For "hits" it also adds
 * a Director, which finds those enemies by name once time is running and changes them in two timed
 * steps.
 */
using System.Diagnostics;
using System.Numerics;
using Longbow.Desktop;
using Longbow.Engine;
using Longbow.Game;

// Usage: Longbow.EnemyParade [--frames N] [--screenshot FILE] [--size WxH] [--level N] ...
// The gameplay scene with one of each enemy kind in front of the player and a projectile of each kind in flight.
var since = Stopwatch.StartNew();
var (options, error) = CommandLine.Parse(args);
if (options == null) { Console.Error.WriteLine(error); return 2; }
int level = options.Level ?? 70;
using var log = new DebugLog(toStderr: true);
using var prefs = new PreferenceStore(new MemoryPreferenceBackend());
var world = new World(prefs, new Device(SystemLanguage.English), log, options.Seed ?? 4);
using var host = new GameHost(options with { Mute = true }, world, since);
host.OpenWindow();
host.OpenSound(Longbow.Desktop.ClipTable.Build());
SceneList.Install(world);
// "--scene hits": the same line-up a moment after arrows strike two of them and two others fall.
// "--scene poses": walkers within reach and throwers winding up at once.
bool hits = options.Scene == "hits", poses = options.Scene == "poses";
// The builder runs when the scene is loaded, not here, so it reads hits and poses through the
// closure. Both come from one scene option, so at most one of them is true.
world.Scenes.Register("EnemyParade", w =>
{
    GameplayScene.Build(w);
    if (poses) Parade.Close(w); else Parade.Place(w);
    if (hits) w.Create("Director").AddComponent<Director>();
});
host.DrawArt();
// The level has to be stored before the first scene loads, or code that reads the preference
// during the build would find another value.
prefs.SetInt(StaticStrings.Instance.levelNumber, level);
host.LoadFirstScene("EnemyParade");
host.Run();
return 0;

static class Parade
{
    public static GameObject Put(World w, string template, float x, float y) =>
        w.Instantiate(w.Templates.Get(template), new Vector3(x, y, 0), Vector3.Zero);

    public static void Place(World w)
    {
        // Throwers on three slots, walkers at three distances; none of them acts until the first frame.
        Put(w, "ArrowMan", -0.163f, 2.75f);
        Put(w, "BottleMan", 3.206f, -0.089f);
        Put(w, "Monk", 6.936f, 2.76f);
        Put(w, "SpearMan", -1.2f, -3.2f);
        Put(w, "AxeMan", 2.2f, -3.2f);
        Put(w, "GroundedLady", 6.0f, -3.2f);
        Put(w, GhostTemplate.Name, 10.2f, 1.2f);
        Fly(w, "EnemyArrow", "EnemyArrow", new(-3.5f, 1.6f), new(-9f, 1.5f), 0f);
        Fly(w, "Bottle", "EnemyBottle", new(0.8f, 1.3f), new(-5.5f, 3f), 0f);
        Fly(w, "FireBall", "Fireball", new(4.6f, 4.4f), new(-5f, 2f), 180f);
        Fly(w, "DeathBall", "Deathball", new(9.5f, 0.8f), new(-6f, 1f), 180f);
    }

    /// <summary>
    /// Starts the attacks by invoking methods by name after short delays, from 0.05 to 0.2 s. The
    /// spear man gets no such call.
    /// </summary>
    public static void Close(World w)
    {
        foreach (var (t, x, y) in new[] { ("ArrowMan", -0.163f, 2.75f), ("BottleMan", 3.206f, -0.089f), ("Monk", 6.936f, 2.76f) })
        {
            var thrower = Put(w, t, x, y).GetComponent<Thrower>()!;
            thrower.Invoke(t == "ArrowMan" ? "arrow_Shoot" : t == "BottleMan" ? "bottleThrow" : "burningRock", 0.05f);
        }
        Put(w, "SpearMan", -4f, -3.2f);
        Put(w, "AxeMan", -0.5f, -3.2f).GetComponent<GroundedPlayers>()!.Invoke("attack", 0.1f);
        Put(w, "GroundedLady", 2.5f, -3.2f).GetComponent<GroundedPlayers>()!.Invoke("attack", 0.2f);
        Put(w, GhostTemplate.Name, 10.2f, 0.8f).GetComponentInChildren<Ghost>()!.Invoke("light_ball", 0.05f);
    }

    /// <summary>
    /// Launches a projectile with a set speed that gravity then bends. The new name replaces the
    /// one given on instantiation, so lookups must use it without "(Clone)".
    /// </summary>
    static void Fly(World w, string template, string name, Vector2 at, Vector2 velocity, float rotation)
    {
        var go = w.Instantiate(w.Templates.Get(template), new Vector3(at, 0), new Vector3(0, 0, rotation));
        go.Name = name;
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = true;
        rb.Velocity = new Vector3(velocity, 0);
    }
}

/// <summary>
/// Two one-shot steps on accumulated scaled time, each guarded by a flag because its threshold
/// stays passed on later frames.
/// </summary>
sealed class Director : Behaviour
{
    float _t;
    bool _killed, _shot;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (!_killed && _t > 0.15f)
        {
            _killed = true;
            // Instantiated copies carry the template's name plus "(Clone)", and a missing one
            // would fail here on the null.
            Kill("Monk(Clone)");
            Kill("GroundedLady(Clone)");
            Find("SpearMan(Clone)")!.transform.Find("iceberg")!.gameObject.SetActive(true);
            Find("BottleMan(Clone)")!.transform.Find("FireArrow")!.gameObject.SetActive(true);
        }
        if (!_shot && _t > 0.42f)
        {
            _shot = true;
            Shoot(Find("AxeMan(Clone)")!);
            Shoot(Find("ArrowMan(Clone)")!);
        }
    }

    void Kill(string name) => Find(name)!.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health = 0;

    void Shoot(GameObject enemy)
    {
        // The arrow starts 1 unit left of the collider's centre; at 25 units per second it reaches
        // that centre in about 0.04 s.
        var at = enemy.transform.Position + enemy.GetComponent<BoxCollider>()!.Center + new Vector3(-1f, 0.3f, 0);
        var arrow = World.Create("PlayerArrow", at);
        arrow.Tag = "Player";
        arrow.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.08f, 0.2f);
        var rb = arrow.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(25f, 0, 0);
        var sr = arrow.AddComponent<SpriteRenderer>();
        sr.Sprite = World.Assets.Sprite("EnemyArrow");
        sr.SortingOrder = 8;
    }
}
