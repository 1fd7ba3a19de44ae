using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.FigureTracks;

namespace Longbow.Game;

/// <summary>
/// "Ghosttt": a hooded wraith that floats with no feet on the ground, its shroud trailing into wisps. The
/// template's root is the parent the ghost moves by; the body under it carries the behaviour, the colliders and
/// the figure; "Head" is the hood.
/// </summary>
public static class GhostTemplate
{
    public const string Name = "Ghosttt";

    public static readonly Vector3 HeadCentre = new(0, 0.95f, 0);
    public static readonly Vector3 HeadSize = new(0.7f, 0.7f, 0.5f);
    public static readonly Vector3 BodyCentre = new(0, -0.45f, 0);
    public static readonly Vector3 BodySize = new(1.05f, 1.9f, 0.5f);
    public static readonly Vector3 ShootPoint = new(-0.95f, 0.35f, 0);

    public static void Register(World world)
    {
        var a = world.Assets;
        a.AddSprite("GhostAura", 2.8f, 3.4f);
        a.AddSprite("GhostRobe", 1.6f, 2.5f, 0.5f, 0.92f);
        a.AddSprite("GhostHood", 1.0f, 1.05f, 0.5f, 0.1f);
        a.AddSprite("GhostArm", 0.34f, 1.05f, 0.5f, 0.9f);
        world.Templates.Define(Name, root => Build(world, root));
    }

    static void Build(World world, GameObject root)
    {
        var body = root.CreateChild("Ghost");
        body.Tag = "Ghost";
        var box = body.AddComponent<BoxCollider>();
        box.Center = BodyCentre;
        box.Size = BodySize;

        var head = body.CreateChild("Head", HeadCentre);
        head.Tag = "GhostHead";
        head.AddComponent<BoxCollider>().Size = HeadSize;
        head.AddComponent<GhostHead>();
        // Holds the arrows that stop in it; made with the head, so the first one does not add it in play.
        head.AddComponent<ArrowsInHead>();

        var figure = body.CreateChild("Figure");
        var faint = new Color(0.8f, 0.86f, 0.9f);
        SpriteParts.Part(figure, "Aura", "GhostAura", new(0.1f, -0.1f), 0, Color.White);
        SpriteParts.Part(figure, "ArmBack", "GhostArm", new(0.22f, 0.35f), 1, faint);
        SpriteParts.Part(figure, "Torso", "GhostRobe", new(0, 0.6f), 4, Color.White);
        SpriteParts.Part(figure, "HeadArt", "GhostHood", new(0, 0.45f), 5, Color.White);
        SpriteParts.Part(figure, "ArmFront", "GhostArm", new(-0.2f, 0.35f), 7, Color.White);

        var shoot = body.CreateChild("playerShootPosition", ShootPoint);
        body.AddComponent<Animator>().Controller = Clips();
        var ghost = body.AddComponent<Ghost>();
        ghost.enemy_Arrow = world.Templates.Get(EnemyProjectiles.Ball);
        ghost.playerShootPosition = shoot;
        body.AddComponent<HitFlinch>();
    }

    // ---------------------------------------------------------------- poses

    const string Aura = "Figure/Aura";

    static AnimatorController Clips() => new(
        new AnimState("Die", Vanish(), "Die"),
        new AnimState("Shoot", Cast(), "Shoot"),
        new AnimState("Idle", Float(), null));

    /// <summary>Bobs in the air, the shroud swaying and the sleeves drifting.</summary>
    static AnimationClip Float()
    {
        const float t = 2.4f;
        return new AnimationClip("GhostFloat", t, true, new[]
        {
            Y(Figure, (0, 0f), (t / 2, 0.18f), (t, 0f)),
            Rot(Figure, (0, 0f), (t / 2, 0f)),
            Rot(Torso, (0, -3f), (t / 2, 3f), (t, -3f)),
            Rot(ArmFront, (0, -35f), (t / 2, -45f), (t, -35f)),
            Rot(ArmBack, (0, 25f), (t / 2, 15f), (t, 25f)),
            Rot(Head, (0, 0f), (t / 2, -4f), (t, 0f)),
            Scale(Aura, AnimProperty.ScaleX, (0, 1f), (t / 2, 1.08f), (t, 1f)),
            Scale(Aura, AnimProperty.ScaleY, (0, 1f), (t / 2, 1.08f), (t, 1f)),
            Scale(Figure, AnimProperty.ScaleX, (0, 1f)), Scale(Figure, AnimProperty.ScaleY, (0, 1f)),
        });
    }

    /// <summary>Both hands go up and cast the ball forward.</summary>
    static AnimationClip Cast() => new("GhostCast", 0.25f, false, new[]
    {
        Rot(ArmFront, (0, -40f), (0.15f, -150f), (0.25f, -95f)),
        Rot(ArmBack, (0, 20f), (0.15f, -130f), (0.25f, -80f)),
        Rot(Head, (0, 0f), (0.15f, -10f), (0.25f, 6f)),
        Rot(Torso, (0, 0f), (0.15f, 6f), (0.25f, -6f)),
        Y(Figure, (0, 0f), (0.15f, 0.2f), (0.25f, 0.05f)),
    });

    /// <summary>Rises, spins and shrinks to nothing: the ghost is dispelled.</summary>
    static AnimationClip Vanish() => new("GhostVanish", 1f, false, new[]
    {
        Y(Figure, (0, 0f), (1f, 1.1f)),
        Rot(Figure, (0, 0f), (1f, 200f)),
        Scale(Figure, AnimProperty.ScaleX, (0, 1f), (0.2f, 1.15f), (0.95f, 0.05f)),
        Scale(Figure, AnimProperty.ScaleY, (0, 1f), (0.2f, 1.15f), (0.95f, 0.05f)),
        Rot(ArmFront, (0, -40f), (0.3f, -170f)),
        Rot(ArmBack, (0, 20f), (0.3f, -160f)),
    });

    static AnimTrack Scale(string path, AnimProperty axis, params (float, float)[] keys) => new(path, axis, false, keys);
}
