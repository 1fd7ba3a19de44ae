/*
 * Registers the pictures and templates of what the enemies throw. EnemyTemplates.Register calls
 * this before defining the enemies, whose builders fetch a projectile by the names below. Each
 * template first goes through Projectile for its tag, body, picture and behaviour, then adds its
 * own collider and effects. The arrow gets a trail, while the other three get a light and a hidden
 * burst child.
 */
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The projectile templates: arrow, bottle, burning rock and death ball, each with its burst.</summary>
static class EnemyProjectiles
{
    public const string Arrow = "EnemyArrow";
    public const string Bottle = "Bottle";
    /// <summary>
    /// The template's key, distinct from the tag "Fireball", which differs in case, and from the
    /// picture "BurningRock".
    /// </summary>
    public const string Rock = "FireBall";
    public const string Ball = "DeathBall";

    public static void Register(World world)
    {
        var a = world.Assets;
        a.AddSprite("EnemyArrow", 0.95f, 0.18f);
        a.AddSprite("Bottle", 0.4f, 0.72f);
        a.AddSprite("BottleExplosion", 1.5f, 1.5f);
        // The pivot lies 0.27 along the picture, not at its middle, so the collider, centred on
        // the root, covers that end and leaves the longer rest outside.
        a.AddSprite("BurningRock", 0.95f, 0.5f, 0.27f, 0.5f);
        a.AddSprite("RockBurst", 1.6f, 1.6f);
        a.AddSprite("DeathBall", 0.6f, 0.6f);
        a.AddSprite("DeathBallBurst", 1.4f, 1.4f);

        var t = world.Templates;
        t.Define(Arrow, root =>
        {
            Projectile<EnemyArrow>(root, "Enemy", "EnemyArrow", EnemyTemplates.ArrowMass);
            var box = root.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.8f, 0.14f, 0.2f);
            var trail = root.AddComponent<TrailRenderer>();
            trail.Time = 0.22f;
            trail.StartWidth = 0.07f;
            trail.Color = new Color(1f, 0.92f, 0.75f, 0.55f);
            // Draws the trail just under the projectile's own picture, which is at 8; bursts are
            // above both at 9.
            trail.SortingOrder = 7;
        });
        t.Define(Bottle, root =>
        {
            // In angle brackets Bottle is the behaviour class; as the key passed to Define it is
            // the string constant.
            Projectile<Bottle>(root, "EnemyBottle", "Bottle", 1f);
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.19f;
            capsule.Height = 0.66f;
            // The child is called "Explosion" here but "Effect" on the rock and the ball, so a
            // lookup by name must use the right one.
            Burst(root, "Explosion", "BottleExplosion", 0.45f);
            Glow(root, new Color(1f, 0.6f, 0.25f), 1.2f);
        });
        t.Define(Rock, root =>
        {
            Projectile<FireBall>(root, "Fireball", "BurningRock", 1.45f);
            root.AddComponent<BoxCollider>().Size = new Vector3(0.45f, 0.42f, 0.2f);
            Burst(root, "Effect", "RockBurst", 0.9f);
            Glow(root, new Color(1f, 0.5f, 0.15f), 2f);
        });
        t.Define(Ball, root =>
        {
            Projectile<DeathBall>(root, "DeathBall", "DeathBall", 1f);
            root.AddComponent<SphereCollider>().Radius = 0.26f;
            Burst(root, "Effect", "DeathBallBurst", 0.55f);
            Glow(root, new Color(0.6f, 0.3f, 1f), 1.6f);
        });
    }

    /// <summary>A body the thrower weighs, turns and launches; gravity waits for the launch.</summary>
    static void Projectile<T>(GameObject root, string tag, string sprite, float mass) where T : Behaviour, new()
    {
        root.Tag = tag;
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // With gravity on, a copy would start to fall before it was launched.
        rb.UseGravity = false;
        SpriteParts.Renderer(root, sprite, 8);
        root.AddComponent<T>();
    }

    /// <summary>An inactive burst that grows and fades once switched on.</summary>
    static void Burst(GameObject root, string name, string sprite, float length)
    {
        var burst = root.CreateChild(name);
        SpriteParts.Renderer(burst, sprite, 9);
        var anim = burst.AddComponent<Animator>();
        // Times scale with the length: at 0.9 the burst swells from 0.35 to 1.1 by 0.36 seconds,
        // stays opaque until 0.45, then fades out while growing to 1.3.
        anim.Controller = new AnimatorController(new AnimState("Burst", new AnimationClip(name, length, false, new[]
        {
            new AnimTrack("", AnimProperty.ScaleX, false, (0f, 0.35f), (length * 0.4f, 1.1f), (length, 1.3f)),
            new AnimTrack("", AnimProperty.ScaleY, false, (0f, 0.35f), (length * 0.4f, 1.1f), (length, 1.3f)),
            new AnimTrack("", AnimProperty.Alpha, false, (0f, 1f), (length * 0.5f, 1f), (length, 0f)),
        }), null));
        burst.SetActive(false);
    }

    static void Glow(GameObject root, Color colour, float range)
    {
        // Sits on the projectile itself, not on the burst child, so it does not wait for the burst
        // to be switched on.
        var light = root.AddComponent<Light>();
        light.Color = colour;
        light.Range = range;
        light.Intensity = 0.8f;
    }
}
