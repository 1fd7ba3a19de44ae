using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>
/// A small battlefield for enemy tests: "LevelMaanger" at the player's feet, the player's body and head
/// colliders with the bow controller, and player arrows fired by hand.
/// </summary>
public sealed class EnemyArena : IDisposable
{
    public static readonly Vector3 Feet = new(-7f, -4.7f, 0);

    public TestGame Game { get; }
    public World World => Game.World;
    public HeadlessRunner Run => Game.Run;
    public HandCorrection Hc { get; }
    public GameObject Hero { get; }
    public GameObject PlayerHeadObject { get; }

    public EnemyArena(int level, int bow = 0, int seed = 1, float health = 100f)
    {
        Game = new TestGame(seed);
        Game.Prefs.SetInt("lvlNumber", level);
        Game.Prefs.SetInt("BowType", bow);
        var manager = World.Create("LevelMaanger", Feet);
        manager.AddComponent<Level1_5>().Enabled = false;
        Hero = World.Create("Hero", new Vector3(-7f, -3.3f, 0));
        Hero.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.8f, 1f);
        Hc = Hero.AddComponent<HandCorrection>();
        HandCorrection.instance = Hc;
        Hc.playerHealth = Hc.healthfiller = health;
        PlayerHeadObject = Hero.CreateChild("PlayerHead", new Vector3(0, 1.9f, 0));
        PlayerHeadObject.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.6f, 1f);
        PlayerHeadObject.AddComponent<PlayerHead>();
        Run.Frame();
    }

    public GameObject Spawn(string template, Vector3 at) =>
        World.Instantiate(World.Templates.Get(template), at, Vector3.Zero);

    /// <summary>A player arrow: tagged "Player", flying without gravity.</summary>
    public GameObject PlayerArrow(Vector3 at, Vector3 velocity)
    {
        var arrow = World.Create("Arrow", at);
        arrow.Tag = "Player";
        arrow.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.08f, 0.2f);
        var rb = arrow.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = velocity;
        arrow.AddComponent<SpriteRenderer>();
        arrow.AddComponent<TrailRenderer>();
        return arrow;
    }

    /// <summary>An arrow aimed at a point, arriving within a few frames.</summary>
    public GameObject ShootAt(Vector3 point) => PlayerArrow(point + new Vector3(-1.2f, 0, 0), new Vector3(30f, 0, 0));

    public HeadHit Head(GameObject enemy) => enemy.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!;

    public void Dispose() => Game.Dispose();
}
