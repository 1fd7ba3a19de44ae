/*
 * Places enemy projectiles in an EnemyArena and checks how they turn, when they leave and what a
 * player's arrow does to them. Still spawns one from its template with gravity off, so it moves
 * only if the test gives it a velocity. ShootAt sends an arrow at it, and a few frames are run for
 * the contact before the state is read. The last test reads the templates themselves, not spawned
 * copies.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class ProjectileTests
{
    /// <summary>A projectile from its template, hanging still in the air.</summary>
    static GameObject Still(EnemyArena arena, string template, Vector3 at)
    {
        var go = arena.Spawn(template, at);
        go.GetComponent<Rigidbody>()!.UseGravity = false;
        return go;
    }

    /// <summary>
    /// The limit is strict: a projectile at exactly -8 stays and one at -8.001 goes. This needs the
    /// height to hold still, which Still provides.
    /// </summary>
    [Theory]
    [InlineData("EnemyArrow", -8f, true)]
    [InlineData("EnemyArrow", -8.001f, false)]
    [InlineData("FireBall", -8f, true)]
    [InlineData("FireBall", -8.001f, false)]
    public void Arrows_and_rocks_leave_below_minus_8_but_not_at_it(string template, float y, bool stays)
    {
        using var arena = new EnemyArena(5);
        var go = Still(arena, template, new Vector3(2f, y, 0));
        arena.Run.Frames(3);
        Assert.Equal(stays, (bool)go);
    }

    [Theory]
    [InlineData("Bottle", true)]
    [InlineData("Bottle", false)]
    [InlineData("DeathBall", true)]
    [InlineData("DeathBall", false)]
    public void Bottles_and_death_balls_are_gone_5_seconds_after_their_first_frame_moving_or_not(string template, bool moving)
    {
        using var arena = new EnemyArena(5);
        var go = Still(arena, template, new Vector3(20f, 5f, 0));
        // So small a speed moves it only about 0.05 in the whole wait, yet it is enough to set off
        // the turning checked below.
        if (moving) go.GetComponent<Rigidbody>()!.Velocity = new Vector3(0.01f, 0, 0);
        // The five seconds count from this first frame: the object is there after 4.9 more seconds
        // and gone after 5.05.
        arena.Run.Frame();
        float before = go.transform.EulerAngles.Z;
        arena.Run.Seconds(4.9f);
        Assert.True(go);
        Assert.Equal(moving, MathF.Abs(go.transform.EulerAngles.Z - before) > 1f);
        arena.Run.Seconds(0.15f);
        Assert.False(go);
    }

    [Theory]
    [InlineData("EnemyArrow", 0f)]
    [InlineData("FireBall", 180f)]
    public void Arrows_face_along_their_flight_and_rocks_against_it(string template, float extra)
    {
        using var arena = new EnemyArena(5);
        var go = Still(arena, template, new Vector3(2f, 2f, 0));
        go.GetComponent<Rigidbody>()!.Velocity = new Vector3(-3f, 3f, 0);
        arena.Run.Frames(2);
        // The velocity (-3, 3) points up and to the left, at 135 degrees. A FireBall is turned
        // half round from that, to 315.
        float expected = (135f + extra) % 360f;
        float z = (go.transform.EulerAngles.Z % 360f + 360f) % 360f;
        Assert.InRange(z, expected - 0.5f, expected + 0.5f);
    }

    [Theory]
    [InlineData("Bottle", "Explosion", 0.4f, false)]
    [InlineData("FireBall", "Effect", 1f, true)]
    [InlineData("DeathBall", "Effect", 0.6f, true)]
    public void A_player_arrow_bursts_a_projectile_and_is_not_counted_as_spent(string template, string effect, float lasts, bool spriteHidden)
    {
        using var arena = new EnemyArena(5);
        var go = Still(arena, template, new Vector3(2f, 2f, 0));
        // Starting at 3 makes the refund visible: the burst takes the count to 2. ShootAt itself
        // adds nothing, as the test of other contacts stays at 3.
        arena.Hc.arrows_Used = 3;
        var arrow = arena.ShootAt(go.transform.Position);
        arena.Run.Frames(4);
        Assert.False(arrow);
        Assert.Equal(2, arena.Hc.arrows_Used);
        Assert.True(go.transform.Find(effect)!.gameObject.ActiveSelf);
        Assert.True(go.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.All(go.Components.OfType<Collider>(), c => Assert.False(c.Enabled));
        // Only the Bottle keeps its sprite while it bursts. The FireBall and the DeathBall hide
        // theirs and leave the effect alone on view.
        Assert.Equal(spriteHidden, !go.GetComponent<SpriteRenderer>()!.Enabled);

        // A second arrow finds nothing to burst.
        arena.ShootAt(go.transform.Position);
        arena.Run.Frames(4);
        Assert.Equal(2, arena.Hc.arrows_Used);

        // The two runs of four frames have already used about 0.13 seconds. A FireBall that lasts
        // 1 second is therefore checked near 0.93, still there, and near 1.13, gone.
        arena.Run.Seconds(lasts - 0.2f);
        Assert.True(go);
        arena.Run.Seconds(0.2f);
        Assert.False(go);
    }

    [Theory]
    [InlineData("Bottle")]
    [InlineData("FireBall")]
    [InlineData("DeathBall")]
    public void Other_contacts_change_nothing(string template)
    {
        using var arena = new EnemyArena(5);
        var go = Still(arena, template, new Vector3(2f, 2f, 0));
        arena.Hc.arrows_Used = 3;
        var other = arena.ShootAt(go.transform.Position);
        // Changing the tag makes the same flight and contact come from something that is not a
        // player's arrow, so the tag alone decides whether the projectile bursts.
        other.Tag = "Enemy";
        arena.Run.Frames(4);
        Assert.True(other);
        Assert.Equal(3, arena.Hc.arrows_Used);
        Assert.False(go.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// The tags do not simply repeat the template names: an EnemyArrow is tagged "Enemy", and
    /// FireBall's tag has a small b.
    /// </summary>
    [Theory]
    [InlineData("EnemyArrow", "Enemy")]
    [InlineData("Bottle", "EnemyBottle")]
    [InlineData("FireBall", "Fireball")]
    [InlineData("DeathBall", "DeathBall")]
    public void Projectile_templates_carry_their_tags_and_one_trigger(string template, string tag)
    {
        using var arena = new EnemyArena(5);
        var t = arena.World.Templates.Get(template);
        Assert.Equal(tag, t.Tag);
        // Single fails on none as well as on two, so a template must have exactly one collider.
        Assert.Single(t.Components.OfType<Collider>());
        Assert.NotNull(t.GetComponent<Rigidbody>());
    }
}
