/*
 * Builds a world with one registered scene and fills it with objects whose behaviours do the
 * per-frame work. Build registers Fill under a name before loading that name, then hands the world
 * to the caller to step. Arrows choose their own position and velocity, while targets and walkers
 * start from the places Fill gives them. Arrow hits depend on the tag Fill puts on targets.
 */
using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Bench;

/// <summary>
/// A busy battle for the frame benchmark: 200 arrows flying through 50 targets, 50 walkers with delayed
/// calls and routines; 300 behaviours in all. Arrows that leave the view are fired again from the left,
/// so every frame looks like every other.
/// </summary>
public static class BattleScene
{
    public const int Arrows = 200, Targets = 50, Walkers = 50;

    public static World Build(int seed = 1)
    {
        var w = new World(seed: seed);
        w.Screen.Width = 1920;
        w.Screen.Height = 1080;
        w.Scenes.Register("Battle", Fill);
        w.Scenes.LoadSceneNow("Battle");
        return w;
    }

    static void Fill(World w)
    {
        var cam = w.Create("Main Camera", new Vector3(1.5f, 0, -10));
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();

        for (int i = 0; i < Targets; i++)
        {
            // Ten columns and five rows, using integer division for the row: i = 23 is column 3,
            // row 2, so x = 2.2 and y = 0.
            var t = w.Create("Target" + i, new Vector3(-2f + (i % 10) * 1.4f, -4f + (i / 10) * 2f, 0));
            t.Tag = "Enemy";
            t.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1.2f, 1f);
            t.AddComponent<Target>();
        }
        for (int i = 0; i < Arrows; i++)
        {
            var a = w.Create("Arrow" + i);
            a.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.06f, 0.1f);
            var rb = a.AddComponent<Rigidbody>();
            rb.Mass = 0.1f;
            a.AddComponent<Arrow>();
        }
        for (int i = 0; i < Walkers; i++)
        {
            var g = w.Create("Walker" + i, new Vector3(-9f + i * 0.4f, -3.2f, 0));
            g.AddComponent<Walker>();
        }
    }
}

public sealed class Arrow : Behaviour
{
    Rigidbody _body = null!;
    public int Hits;

    protected override void Awake() => _body = GetComponent<Rigidbody>()!;
    /// <summary>
    /// The range ends below the 12.5 limit in Update, so a new arrow is not refired at once.
    /// </summary>
    protected override void Start() => Fire(Random.Range(-9.5f, 12f));

    protected override void Update()
    {
        var p = transform.Position;
        // No test for the top is needed: with at least 20 units a second in X, an arrow covers the
        // 22 units in about 1.1 s.
        if (p.X > 12.5f || p.Y < -6.2f) Fire(-9.5f);
        else
        {
            var v = _body.Velocity;
            // Points the arrow along its flight: equal X and Y speeds give 45 degrees. A refired
            // arrow keeps its old angle until the next Update.
            transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(v.Y, v.X) * MathUtil.Rad2Deg);
        }
    }

    void Fire(float x)
    {
        transform.Position = new Vector3(x, Random.Range(-5f, 5f), 0);
        _body.Velocity = new Vector3(Random.Range(20f, 30f), Random.Range(-2f, 6f), 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Enemy")) Hits++;
    }
}

public sealed class Target : Behaviour
{
    public int Hits;
    float _baseY, _phase;

    protected override void Start()
    {
        // Update offsets this fixed height; adding to the current one would make the target drift.
        _baseY = transform.Position.Y;
        _phase = Random.Range(0f, 6.28f);
    }

    protected override void Update()
    {
        var p = transform.Position;
        transform.Position = new Vector3(p.X, _baseY + 0.3f * MathF.Sin((float)Time.Now * 2f + _phase), p.Z);
    }

    protected override void OnTriggerEnter(Collider other) => Hits++;
}

public sealed class Walker : Behaviour
{
    static readonly WaitForSeconds Pause = new(0.5f);
    float _dir = 1f;
    public int Turns, Steps;

    protected override void Start()
    {
        // The random first delay spreads the turns over different frames; after it each walker
        // turns once a second.
        InvokeRepeating(nameof(Turn), Random.Range(0.5f, 1.5f), 1f);
        StartCoroutine(March());
    }

    protected override void Update() => transform.Translate(new Vector3(_dir * 1.5f * Time.DeltaTime, 0, 0));

    void Turn()
    {
        _dir = -_dir;
        Turns++;
    }

    IEnumerator March()
    {
        while (true)
        {
            // Counted before the wait, so the first step does not take half a second.
            Steps++;
            yield return Pause;
        }
    }
}
