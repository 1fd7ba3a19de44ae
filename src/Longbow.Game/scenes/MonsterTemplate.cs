using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.FigureTracks;

namespace Longbow.Game;

/// <summary>
/// "Monster": a giant three times the archer's height. Its pivot is at the front of the body, about 3 above the
/// feet, so it stops right before the archer; it comes on a little high and ends a little low, so the feet sit
/// between, in the grass. "Head" must be its first child.
/// </summary>
public static class MonsterTemplate
{
    public const float FeetBelowPivot = 3.3f;
    public const float BlowTime = 0.8f;
    public const float AttackLength = 1.3f;

    public static readonly Vector3 HeadCentre = new(2.2f, 4.3f, 0);
    public static readonly Vector3 HeadSize = new(2.0f, 1.8f, 1f);
    public static readonly Vector3 BodyCentre = new(3.0f, 0.025f, 0);
    public static readonly Vector3 BodySize = new(4.4f, 6.65f, 1f);

    public static void Register(World world)
    {
        RegisterSprites(world);
        world.Templates.Define("Monster", EnemyTemplates.WithStuckRoom(Build));
    }

    static void RegisterSprites(World world)
    {
        var a = world.Assets;
        a.AddSprite("MonsterLeg", 1.5f, 3.4f, 0.5f, 0.93f);
        a.AddSprite("MonsterTorso", 4.8f, 4.9f, 0.5f, 0.1f);
        a.AddSprite("MonsterHead", 2.7f, 2.5f, 0.5f, 0.15f);
        a.AddSprite("MonsterArm", 1.35f, 3.5f, 0.5f, 0.92f);
        a.AddSprite("MonsterClub", 1.3f, 3.3f, 0.5f, 0.95f);
    }

    static void Build(GameObject root)
    {
        root.Tag = "Monster";
        var head = root.CreateChild("Head", HeadCentre);
        head.Tag = "Monster";
        head.AddComponent<BoxCollider>().Size = HeadSize;
        head.AddComponent<MonsterHead>();
        // Holds the arrows that stop in it; made with the head, so the first one does not add it in play.
        head.AddComponent<ArrowsInHead>();

        var body = root.AddComponent<BoxCollider>();
        body.Center = BodyCentre;
        body.Size = BodySize;

        var figure = root.CreateChild("Figure", new Vector3(0, 3.15f - FeetBelowPivot, 0));
        var shade = new Color(0.7f, 0.7f, 0.75f);
        SpriteParts.Part(figure, "ArmBack", "MonsterArm", new(4.0f, 3.3f), 1, shade);
        SpriteParts.Part(figure, "LegBack", "MonsterLeg", new(3.7f, 0.05f), 2, shade);
        SpriteParts.Part(figure, "LegFront", "MonsterLeg", new(2.2f, 0.05f), 3, Color.White);
        SpriteParts.Part(figure, "Torso", "MonsterTorso", new(3.0f, -0.4f), 4, Color.White);
        SpriteParts.Part(figure, "HeadArt", "MonsterHead", new(2.1f, 3.65f), 5, Color.White);
        var arm = SpriteParts.Part(figure, "ArmFront", "MonsterArm", new(1.8f, 3.3f), 7, Color.White);
        SpriteParts.Part(arm, "Club", "MonsterClub", new(0, -2.9f), 6, Color.White);

        root.AddComponent<Animator>().Controller = Clips();
        root.AddComponent<Monster>();
        root.AddComponent<EdgeEntry>();
    }

    // ---------------------------------------------------------------- poses

    const string Club = "Figure/ArmFront/Club";

    static AnimatorController Clips() => new(
        new AnimState("EnemyDie", Death(), "EnemyDie"),
        new AnimState("EnemyAttack", Attack(), "EnemyAttack"),
        new AnimState("EnemyWalk", Walk(), "EnemyWalk"),
        new AnimState("Idle", Idle(), null));

    static AnimationClip Idle() => new("MonsterIdle", 2f, true, new[]
    {
        Y(Torso, (0, 0f), (1f, 0.06f), (2f, 0f)), Y(Head, (0, 0f), (1f, 0.08f), (2f, 0f)),
        Rot(ArmFront, (0, -15f)), Rot(ArmBack, (0, 10f)), Rot(Club, (0, 10f)),
        Rot(LegFront, (0, 0f)), Rot(LegBack, (0, 0f)), Rot(Figure, (0, 0f)), Y(Figure, (0, 0f)),
    });

    /// <summary>Heavy strides: the body dips as each foot lands.</summary>
    static AnimationClip Walk()
    {
        const float t = 1.4f;
        return new AnimationClip("MonsterWalk", t, true, new[]
        {
            Rot(LegFront, (0, -18f), (t / 2, 18f), (t, -18f)),
            Rot(LegBack, (0, 18f), (t / 2, -18f), (t, 18f)),
            Y(Figure, (0, 0f), (t / 4, -0.18f), (t / 2, 0f), (3 * t / 4, -0.18f), (t, 0f)),
            Rot(ArmFront, (0, 10f), (t / 2, -25f), (t, 10f)),
            Rot(ArmBack, (0, -15f), (t / 2, 15f), (t, -15f)),
            Rot(Head, (0, -3f), (t / 2, 3f), (t, -3f)),
            Rot(Club, (0, 10f)), Rot(Figure, (0, 0f)),
        });
    }

    /// <summary>The club goes up behind the head and comes down on the archer at the blow.</summary>
    static AnimationClip Attack() => new("MonsterAttack", AttackLength, true, new[]
    {
        Rot(ArmFront, (0, -15f), (0.55f, 160f), (BlowTime, -70f), (AttackLength, -15f)),
        Rot(Club, (0, 10f), (0.55f, 30f), (BlowTime, 0f), (AttackLength, 10f)),
        Rot(Torso, (0, 0f), (0.55f, -8f), (BlowTime, 10f), (AttackLength, 0f)),
        Rot(Head, (0, 0f), (0.55f, -8f), (BlowTime, 10f), (AttackLength, 0f)),
        Rot(LegFront, (0, 0f), (BlowTime, -10f), (AttackLength, 0f)),
        Y(Figure, (0, 0f), (BlowTime, -0.25f), (AttackLength, 0f)),
        Rot(LegBack, (0, 0f)), Rot(Figure, (0, 0f)),
    }, new[] { new AnimEvent(BlowTime, "player_Health") });

    /// <summary>
    /// Topples over backwards, away from the archer. It turns about its front, so it is lifted as it goes over
    /// to keep the wide body on the ground rather than through it.
    /// </summary>
    static AnimationClip Death() => new("MonsterDeath", 2.2f, false, new[]
    {
        Rot(Figure, (0, 0f), (0.3f, 8f), (1.4f, -84f)),
        Y(Figure, (0, 0f), (0.3f, 0.2f), (0.85f, 1.9f), (1.4f, 2.3f), (2.2f, 2.0f)),
        Rot(ArmFront, (0, -15f), (1.4f, -45f)),
        Rot(ArmBack, (0, 10f), (1.4f, 40f)),
        Rot(Club, (0, 10f), (1.4f, 60f)),
        Rot(Head, (0, 0f), (1.4f, 20f)),
        Rot(LegFront, (0, 0f), (1.4f, 25f)),
    });
}
