/*
 * Builds the animation controllers that EnemyTemplates puts on the root of an enemy: Thrower for
 * those that shoot, Walker for those that strike at close range. The kind decides which clips go
 * in and, for walkers, shifts their angles through Ready and Grip. Tracks reach the parts by path
 * from that root, so the paths must match the child names EnemyFigures.Build gives. Arms, head,
 * torso and legs are siblings under Figure, so leaning the torso carries none of the others along,
 * and each needs its own track. The walkers' attack clips also raise an event at BlowTime.
 */
using Longbow.Engine;
using static Longbow.Game.FigureTracks;

namespace Longbow.Game;

/// <summary>The poses of the enemies' figures: rest, throwing or walking and striking, and falling over.</summary>
static class EnemyClips
{
    /// <summary>Time from the start of a strike to the blow; the blow calls <c>player_Health</c>.</summary>
    public const float BlowTime = 0.5f;
    /// <summary>
    /// Leaves 0.3 seconds after the blow for the recovery. Chop and Thrust key the wind-up at 0.35,
    /// so 0.35, BlowTime and AttackLength must stay in rising order.
    /// </summary>
    public const float AttackLength = 0.8f;

    /// <summary>
    /// The weapon hangs from the front arm, so its angle adds to the arm's: an arm at -70 with the
    /// weapon at 70 leaves the weapon upright.
    /// </summary>
    const string Weapon = "Figure/ArmFront/Weapon";

    // ---------------------------------------------------------------- throwers

    public static AnimatorController Thrower(EnemyFigures.Kind k)
    {
        // Kinds other than Archer and BottleMan fall through to the rock throw; EnemyTemplates
        // passes only Monk that way.
        var (idle, shoot) = k == EnemyFigures.Archer ? Archer()
            : k == EnemyFigures.BottleMan ? BottleThrow()
            : RockThrow();
        // Fall's last keys are at 0.5, so the second half of this one-second clip adds no new
        // pose.
        return new AnimatorController(
            new AnimState("Die", Fall(1f), "Die"),
            new AnimState("Shoot", shoot, "Shoot"),
            new AnimState("Idle", idle, null));
    }

    /// <summary>
    /// Returns idle first, then shoot. Both have the same type, so the compiler would not notice a
    /// swap.
    /// </summary>
    static (AnimationClip, AnimationClip) Archer()
    {
        // The bow stays upright in both clips, because weapon and arm cancel out: -70 + 70 at rest
        // and -98 + 98 at full aim, keyed at the same times.
        var idle = new AnimationClip("ArcherIdle", 1.6f, true, new[]
        {
            Breath(),
            Rot(ArmFront, (0, -70f)), Rot(ArmBack, (0, -40f)), Rot(Weapon, (0, 70f)),
        });
        // Bow arm up to aim, string hand drawn back to the ear.
        var shoot = new AnimationClip("ArcherShoot", 0.2f, false, new[]
        {
            Rot(ArmFront, (0, -70f), (0.08f, -98f)),
            Rot(Weapon, (0, 70f), (0.08f, 98f)),
            Rot(ArmBack, (0, -40f), (0.08f, -90f), (0.2f, -112f)),
            Rot(Torso, (0, 0f), (0.2f, -4f)),
        });
        return (idle, shoot);
    }

    /// <summary>
    /// The wind-up starts on the idle's opening angles (-25, 25, 15), so a change to one needs the
    /// same change in the other. The weapon has no key after 0.25, when it is at -120 in the hand;
    /// the arm's last turn from 150 to 170 carries it round.
    /// </summary>
    static (AnimationClip, AnimationClip) BottleThrow()
    {
        // The length matches Breath's 1.4 seconds, and the arm's first and last keys are equal, so
        // the loop closes without a jump.
        var idle = new AnimationClip("BottleIdle", 1.4f, true, new[]
        {
            Breath(),
            Rot(ArmFront, (0, -25f), (0.7f, -32f), (1.4f, -25f)), Rot(ArmBack, (0, 15f)), Rot(Weapon, (0, 25f)),
        });
        // The bottle swings back over the shoulder, then forward.
        var shoot = new AnimationClip("BottleWindUp", 0.35f, false, new[]
        {
            Rot(ArmFront, (0, -25f), (0.25f, 150f), (0.35f, 170f)),
            Rot(Weapon, (0, 25f), (0.25f, -120f)),
            Rot(ArmBack, (0, 15f), (0.25f, -50f)),
            Rot(Torso, (0, 0f), (0.25f, -10f)),
            Rot(Head, (0, 0f), (0.25f, -8f)),
        });
        return (idle, shoot);
    }

    /// <summary>
    /// There is no weapon track here: the rock keeps the angle Build gave it in the hand and turns
    /// with the front arm. The arms mirror each other, -150 against 150, to keep both hands on it.
    /// </summary>
    static (AnimationClip, AnimationClip) RockThrow()
    {
        var idle = new AnimationClip("MonkIdle", 2f, true, new[]
        {
            Breath(),
            Rot(ArmFront, (0, -150f), (1f, -155f), (2f, -150f)), Rot(ArmBack, (0, 150f), (1f, 155f), (2f, 150f)),
        });
        // Both hands lift the rock overhead and lean back for the throw.
        var shoot = new AnimationClip("MonkWindUp", 0.35f, false, new[]
        {
            Rot(ArmFront, (0, -150f), (0.3f, -190f)),
            Rot(ArmBack, (0, 150f), (0.3f, 190f)),
            Rot(Torso, (0, 0f), (0.3f, -12f)),
            Rot(Head, (0, 0f), (0.3f, -10f)),
        });
        return (idle, shoot);
    }

    // ---------------------------------------------------------------- walkers

    public static AnimatorController Walker(EnemyFigures.Kind k) => new(
        new AnimState("EnemyDie", Fall(1.2f), "EnemyDie"),
        new AnimState("EnemyAttack", k == EnemyFigures.SpearMan ? Thrust() : Chop(k), "EnemyAttack"),
        new AnimState("EnemyWalk", Walk(k), "EnemyWalk"),
        new AnimState("Idle", WalkerIdle(k), null));

    /// <summary>
    /// The front arm's resting angle. Thrust writes the spear man's -30, and Grip's 30, as plain
    /// numbers, so change them together.
    /// </summary>
    static float Ready(EnemyFigures.Kind k) => k == EnemyFigures.SpearMan ? -30f : -35f;

    /// <summary>The weapon's turn in the hand at rest: the spear upright, axe and sword raised forward.</summary>
    static float Grip(EnemyFigures.Kind k) => k == EnemyFigures.SpearMan ? 30f : 75f;

    /// <summary>
    /// Legs and figure height are keyed although they stand still, so this pose sets them itself
    /// after Walk has moved them. Chop and Thrust start from the same values.
    /// </summary>
    static AnimationClip WalkerIdle(EnemyFigures.Kind k) => new(k.Prefix + "Idle", 1.4f, true, new[]
    {
        Breath(),
        Rot(ArmFront, (0, Ready(k))), Rot(Weapon, (0, Grip(k))), Rot(ArmBack, (0, k == EnemyFigures.Lady ? -70f : 10f)),
        Rot(LegFront, (0, -6f)), Rot(LegBack, (0, 6f)), Y(Figure, (0, 0f)),
    });

    /// <summary>
    /// The first and last keys of each moving track are equal, so the loop is seamless. The spear
    /// man's front arm, for example, swings from -38 to -22 and back.
    /// </summary>
    static AnimationClip Walk(EnemyFigures.Kind k)
    {
        // One cycle is two steps. Key times are fractions of this, so changing it rescales the
        // whole walk.
        const float t = 0.6f;
        // The figure is highest at 0.15 and 0.45 seconds, midway between the legs' extremes, when
        // they pass each other.
        return new AnimationClip(k.Prefix + "Walk", t, true, new[]
        {
            Rot(LegFront, (0, 28f), (t / 2, -28f), (t, 28f)),
            Rot(LegBack, (0, -28f), (t / 2, 28f), (t, -28f)),
            Y(Figure, (0, 0f), (t / 4, 0.07f), (t / 2, 0f), (3 * t / 4, 0.07f), (t, 0f)),
            Rot(ArmBack, (0, -20f), (t / 2, 20f), (t, -20f)),
            Rot(Weapon, (0, Grip(k))),
            Rot(ArmFront, (0, Ready(k) - 8f), (t / 2, Ready(k) + 8f), (t, Ready(k) - 8f)),
            Rot(Torso, (0, 3f)),
        });
    }

    /// <summary>Axe and lady: the weapon goes up behind the head and comes down at the blow.</summary>
    static AnimationClip Chop(EnemyFigures.Kind k) => new(k.Prefix + "Attack", AttackLength, false, new[]
    {
        Rot(ArmFront, (0, Ready(k)), (0.35f, 150f), (BlowTime, -95f), (AttackLength, -60f)),
        Rot(Weapon, (0, Grip(k)), (0.35f, 90f), (BlowTime, 215f), (AttackLength, 200f)),
        Rot(Torso, (0, 0f), (0.35f, -10f), (BlowTime, 12f), (AttackLength, 0f)),
        Rot(Head, (0, 0f), (0.35f, -6f), (BlowTime, 8f), (AttackLength, 0f)),
        Rot(LegFront, (0, -6f), (BlowTime, -18f), (AttackLength, -6f)),
        Y(Figure, (0, 0f)), Rot(LegBack, (0, 6f)),
    }, new[] { new AnimEvent(BlowTime, "player_Health") });

    /// <summary>Spear: drawn back, then a long lunge at the blow.</summary>
    static AnimationClip Thrust() => new("SpearManAttack", AttackLength, false, new[]
    {
        Rot(ArmFront, (0, -30f), (0.35f, -70f), (BlowTime, -92f), (AttackLength, -60f)),
        Rot(Weapon, (0, 30f), (0.35f, 160f), (BlowTime, 182f), (AttackLength, 150f)),
        X(ArmFront, (0, 0f), (0.35f, 0.3f), (BlowTime, -0.45f), (AttackLength, 0f)),
        Y(Figure, (0, 0f)), Rot(LegBack, (0, 6f), (BlowTime, 14f), (AttackLength, 6f)),
        Rot(Torso, (0, 0f), (0.35f, -6f), (BlowTime, 10f), (AttackLength, 0f)),
        Rot(LegFront, (0, -6f), (BlowTime, -30f), (AttackLength, -6f)),
    }, new[] { new AnimEvent(BlowTime, "player_Health") });

    // ---------------------------------------------------------------- shared

    static AnimTrack Breath() => Y(Torso, (0, 0f), (0.7f, 0.025f), (1.4f, 0f));

    /// <summary>Knocked backwards, away from the player, onto the ground.</summary>
    static AnimationClip Fall(float length) => new("Fall", length, false, new[]
    {
        Rot(Figure, (0, 0f), (0.15f, -12f), (0.5f, -88f)),
        Y(Figure, (0, 0f), (0.15f, 0.08f), (0.5f, -1.15f)),
        Rot(ArmFront, (0, -40f), (0.5f, -150f)),
        Rot(ArmBack, (0, 30f), (0.5f, 120f)),
        Rot(Head, (0, 0f), (0.5f, 15f)),
    });
}
