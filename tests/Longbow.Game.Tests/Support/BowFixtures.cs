using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>Helpers for driving the archer: aiming drags in world units and a tiny target enemy.</summary>
public static class BowFixtures
{
    /// <summary>Presses at a world point, drags by <paramref name="aim"/> reversed (so the aim vector is
    /// <paramref name="aim"/>), holds, and leaves the pointer down.</summary>
    public static void PressAndPull(TestGame g, Vector2 aim, Vector3? from = null, int moveFrames = 6, int holdFrames = 3)
    {
        var start = from ?? new Vector3(0, 0, 0);
        g.Run.PointerDownWorld(start);
        g.Run.Frame();
        for (int i = 1; i <= moveFrames; i++)
        {
            var k = i / (float)moveFrames;
            g.Run.PointerMoveWorld(start - new Vector3(aim * k, 0));
            g.Run.Frame();
        }
        g.Run.Frames(holdFrames);
    }

    public static void Release(TestGame g)
    {
        g.Run.PointerUp();
        g.Run.Frame();
    }

    public static void Shoot(TestGame g, Vector2 aim, Vector3? from = null)
    {
        PressAndPull(g, aim, from);
        Release(g);
    }

    /// <summary>The player's arrows in flight or stuck, by their name.</summary>
    public static List<GameObject> Arrows(TestGame g) =>
        g.World.AllObjects.Where(o => o.Name == "PlayerArrow" && !o.IsDestroyed).ToList();

    public static HandCorrection Hero(TestGame g) => g.Find("Hero").GetComponent<HandCorrection>()!;

    /// <summary>
    /// A target like a thrower: a body box tagged "Enemy", a "Head" with <see cref="HeadHit"/> and its own box
    /// above it, optionally a "Shield", and (unless told otherwise) the bow effect children.
    /// </summary>
    public static GameObject Enemy(TestGame g, Vector3 at, bool effects = true, bool shield = false, string tag = "Enemy")
    {
        var w = g.World;
        var enemy = w.Create("Target", at);
        enemy.Tag = tag;
        enemy.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.4f, 1);
        var head = enemy.CreateChild("Head", new Vector3(0, 1.7f, 0));
        head.Tag = tag;
        head.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 1);
        head.AddComponent<HeadHit>();
        if (shield)
        {
            var s = enemy.CreateChild("Shield", new Vector3(-0.8f, 0, 0));
            s.Tag = tag;
            s.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 1);
            s.AddComponent<ShieldHit>();
        }
        if (effects) PlayerTemplates.AddBowEffectChildren(enemy);
        enemy.AddComponent<FixtureDeath>();
        return enemy;
    }

    public static int Health(GameObject enemy) => enemy.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health;

    public static bool ChildOn(GameObject enemy, string name) => enemy.transform.Find(name)?.gameObject.ActiveSelf == true;

    /// <summary>Throws a player arrow straight at a world point from close by, as if it had been shot.</summary>
    public static GameObject ArrowAt(TestGame g, Vector3 target)
    {
        var arrow = g.World.Instantiate(g.World.Templates.Get("Arrow"), target - new Vector3(1.5f, 0, 0), Vector3.Zero);
        arrow.Name = "PlayerArrow";
        var body = arrow.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Velocity = new Vector3(20, 0, 0);
        return arrow;
    }
}

/// <summary>What every real enemy does on death that the bow cares about: its colliders go off.</summary>
public sealed class FixtureDeath : Behaviour
{
    readonly List<Collider> colliders = new();

    protected override void Update()
    {
        var head = transform.Find("Head")?.gameObject.GetComponent<HeadHit>();
        if (head == null || head.health > 0) return;
        colliders.Clear();
        gameObject.GetComponents(colliders);
        foreach (Transform child in Children()) child.gameObject.GetComponents(colliders);
        foreach (var c in colliders) c.Enabled = false;
    }

    IEnumerable<Transform> Children()
    {
        for (int i = 0; i < transform.ChildCount; i++) yield return transform.GetChild(i);
    }
}
