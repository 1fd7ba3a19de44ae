/*
 * Checks how archers, bottle men and monks take hits, die, throw and choose their throwing
 * intervals. Each test begins with Place, which builds an arena, spawns one enemy and runs a
 * frame; it then shoots at the body, sets the head's health or calls the throw method itself, and
 * reads the state, mostly after a fixed number of frames. Tests that throw by hand first cancel
 * the pending invokes, so that scheduled throws do not mix in. The arena belongs to the test,
 * which disposes it.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class ThrowerTests
{
    static readonly Vector3 Slot = new(3.206f, -0.089f, 0);

    /// <summary>
    /// Adds the collider's centre to the position as a plain offset, with no scale or rotation
    /// applied.
    /// </summary>
    static Vector3 BodyOf(GameObject enemy)
    {
        var box = enemy.GetComponent<BoxCollider>()!;
        return enemy.transform.Position + box.Center;
    }

    /// <summary>
    /// The one frame lets the enemy set itself up: the interval test reads its level and times
    /// straight after this. The tests pass bow 3 for ice and 7 for piercing. The caller must
    /// dispose the arena.
    /// </summary>
    static (EnemyArena arena, GameObject enemy, Thrower thrower) Place(string template, int level, int bow = 0)
    {
        var arena = new EnemyArena(level, bow);
        var enemy = arena.Spawn(template, Slot);
        arena.Run.Frame();
        return (arena, enemy, enemy.GetComponent<Thrower>()!);
    }

    static void HitBody(EnemyArena arena, GameObject enemy)
    {
        // Counted by hand for each shot, since the test of spent arrows relies on the counter
        // having risen before the hit.
        arena.Hc.arrows_Used++;
        arena.ShootAt(BodyOf(enemy));
        // Six frames give the arrow time to arrive and the hit to be handled.
        arena.Run.Frames(6);
    }

    [Theory]
    [InlineData("ArrowMan", 5)]
    [InlineData("BottleMan", 45)]
    [InlineData("Monk", 65)]
    public void Two_body_hits_kill_and_only_the_first_arrow_counts_as_spent(string template, int level)
    {
        var (arena, enemy, thrower) = Place(template, level);
        using var _ = arena;
        arena.Prefs().SetInt("totalCoins", 10);
        Assert.Equal(1, arena.Hc.enemyCount);

        // Each hit pays 2 coins; the second one kills.
        foreach (var (health, hitcoins, total, dying) in new[] { (50, 2, 12, false), (0, 4, 14, true) })
        {
            HitBody(arena, enemy);
            Assert.Equal(health, arena.Head(enemy).health);
            // The first hit leaves the counter at 1. The second shot raises it to 2 and its hit
            // takes one back, so both rounds read 1.
            Assert.Equal(1, arena.Hc.arrows_Used);
            Assert.Equal(hitcoins, arena.Hc.hitcoins);
            Assert.Equal(total, arena.Prefs().GetInt("totalCoins", 0));
            Assert.Equal(dying, thrower.destroy_Check);
        }
        Assert.True(enemy.GetComponent<Animator>()!.GetBool("Die"));
        // Death cancels the scheduled throw, but not one already winding up;
        // A_thrower_killed_during_its_wind_up_still_throws covers that.
        Assert.False(thrower.IsInvoking(ThrowOf(thrower)));
    }

    [Fact]
    public void A_dying_throwers_colliders_are_off_at_once_and_a_third_arrow_passes()
    {
        var (arena, enemy, thrower) = Place("ArrowMan", 5);
        using var _ = arena;
        // Zero health on the head is enough to kill, and the next frame handles it. No arrow has
        // touched the body before the one shot below.
        arena.Head(enemy).health = 0;
        arena.Run.Frame();
        Assert.False(enemy.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(enemy.transform.Find("Head")!.gameObject.GetComponent<BoxCollider>()!.Enabled);

        var third = arena.ShootAt(BodyOf(enemy));
        arena.Run.Frames(4);
        Assert.Equal(0, thrower.x);
        Assert.NotEqual(enemy.transform, third.transform.Parent);
    }

    [Fact]
    public void Arrows_stuck_in_the_body_go_with_it_and_it_is_removed_a_second_after_dying()
    {
        var (arena, enemy, thrower) = Place("ArrowMan", 5);
        using var _ = arena;
        HitBody(arena, enemy);
        var stuck = thrower.Hit_Arrows.Single();
        Assert.Equal(enemy.transform, stuck.transform.Parent);
        Assert.True(stuck.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(stuck.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(-3, stuck.GetComponent<SpriteRenderer>()!.SortingOrder);

        HitBody(arena, enemy);
        // An object converts to false once it is removed. The stuck arrow is gone within the six
        // frames of the killing hit, while the body stays.
        Assert.False(stuck);
        // Death falls somewhere in the last HitBody's six frames, 0.1 s at 60 a second. The body
        // has therefore been dying for at most 0.9 s after this step and at least 1.1 s after the
        // next, which brackets one second.
        arena.Run.Seconds(0.8f);
        Assert.True(enemy);
        arena.Run.Seconds(0.3f);
        Assert.False(enemy);
    }

    [Theory]
    [InlineData("ArrowMan", 5)]
    [InlineData("BottleMan", 45)]
    [InlineData("Monk", 65)]
    public void The_piercing_bow_never_sticks(string template, int level)
    {
        var (arena, enemy, thrower) = Place(template, level, bow: 7);
        using var _ = arena;
        var arrow = arena.ShootAt(BodyOf(enemy));
        arena.Run.Frames(3);
        Assert.Equal(1, thrower.x);
        // A sticking arrow would be listed here, lose its collider and become a child of the
        // enemy; the piercing one must do none of these.
        Assert.Empty(thrower.Hit_Arrows);
        Assert.True(arrow.GetComponent<BoxCollider>()!.Enabled);
        Assert.Null(arrow.transform.Parent);
    }

    [Theory]
    [InlineData("BottleMan", 45, "Ground", true)]
    [InlineData("Monk", 65, "Ground", true)]
    [InlineData("ArrowMan", 5, "Ground", false)]
    [InlineData("ArrowMan", 5, "Player", true)]
    public void The_ice_bow_stops_bottle_men_and_monks_on_any_contact_and_archers_on_a_player_arrow(string template, int level, string tag, bool stops)
    {
        var (arena, enemy, thrower) = Place(template, level, bow: 3);
        using var _ = arena;
        var thing = arena.ShootAt(BodyOf(enemy));
        // Retagged before a frame runs, so the contact already carries the tag under test. Ground
        // stops a bottle man or monk but not an archer, who needs Player.
        thing.Tag = tag;
        arena.Run.Frames(4);
        Assert.Equal(!stops, thrower.IsInvoking(ThrowOf(thrower)));
        if (template == "BottleMan") Assert.False(enemy.GetComponent<Animator>()!.Enabled);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void An_archer_hands_over_to_the_opening_levels_up_to_level_10_and_counts_kills_above(int level, int killed)
    {
        var (arena, enemy, _) = Place("ArrowMan", level);
        using var __ = arena;
        // The instance exists at level 11 too, so the different kill counts come from the level
        // and not from a missing script.
        Assert.NotNull(Level1_5.instance);
        // Below zero must kill just as zero does.
        arena.Head(enemy).health = -5;
        arena.Run.Frame();
        Assert.Equal(killed, arena.Hc.killedINwave);
    }

    [Theory]
    [InlineData("BottleMan", 45, false)]
    [InlineData("BottleMan", 61, true)]
    [InlineData("Monk", 61, false)]
    [InlineData("Monk", 81, true)]
    public void Bottle_men_and_monks_count_kills_and_free_their_own_levels_lock(string template, int level, bool lockStays)
    {
        var (arena, enemy, _) = Place(template, level);
        using var __ = arena;
        // Set by hand because the enemy was spawned directly and no wave step took the lock. A
        // bottle man frees it at 45 but not at 61, a monk at 61 but not at 81.
        arena.Hc.bottlersLock = true;
        arena.Head(enemy).health = 0;
        arena.Run.Frame();
        Assert.Equal(1, arena.Hc.killedINwave);
        Assert.Equal(lockStays, arena.Hc.bottlersLock);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void An_archers_arrow_keeps_the_template_weight_up_to_level_20_and_is_random_above(int level, bool random)
    {
        var (arena, enemy, thrower) = Place("ArrowMan", level);
        using var _ = arena;
        thrower.CancelInvoke();
        // A set merges equal weights: twelve throws at the template weight leave one entry, random
        // ones leave many.
        var masses = new HashSet<float>();
        for (int i = 0; i < 12; i++)
        {
            ((ArrowMan_Enemy)thrower).arrow_Shoot();
            // These 15 frames outlast the wind-up, which the next test shows to be over by frame
            // 14.
            arena.Run.Seconds(0.25f);
            var arrow = arena.World.Find("EnemyArrow")!;
            masses.Add(arrow.GetComponent<Rigidbody>()!.Mass);
            // Removed so that the next Find can only return the next throw's arrow.
            arena.World.Destroy(arrow);
            arena.Run.Frame();
        }
        if (!random) Assert.Equal(new[] { EnemyTemplates.ArrowMass }, masses);
        else
        {
            // More than six different weights in twelve throws leaves room for chance repeats and
            // still rules out a fixed weight.
            Assert.True(masses.Count > 6);
            Assert.All(masses, m => Assert.InRange(m, 0.5f, 1.4f));
        }
    }

    [Fact]
    public void The_throw_winds_up_then_launches_toward_the_player_with_gravity()
    {
        var (arena, enemy, thrower) = Place("ArrowMan", 5);
        using var _ = arena;
        thrower.CancelInvoke();
        var anim = enemy.GetComponent<Animator>()!;
        ((ArrowMan_Enemy)thrower).arrow_Shoot();
        // After 6 frames the archer is still winding up and no arrow exists; after 14 the flag is
        // down and the arrow flies.
        arena.Run.Frames(6);
        Assert.True(anim.GetBool("Shoot"));
        Assert.Null(arena.World.Find("EnemyArrow"));
        arena.Run.Frames(8);
        Assert.False(anim.GetBool("Shoot"));
        var arrow = arena.World.Find("EnemyArrow")!;
        var rb = arrow.GetComponent<Rigidbody>()!;
        Assert.True(rb.UseGravity);
        Assert.True(rb.Velocity.X < 0);
    }

    [Fact]
    public void A_thrower_killed_during_its_wind_up_still_throws()
    {
        var (arena, enemy, thrower) = Place("BottleMan", 45);
        using var _ = arena;
        thrower.CancelInvoke();
        ((BottleMan)thrower).bottleThrow();
        arena.Run.Frames(3);
        arena.Head(enemy).health = 0;
        arena.Run.Seconds(0.4f);
        Assert.NotNull(arena.World.Find("EnemyBottle"));
    }

    /// <summary>
    /// The rows sit on both sides of a boundary where they can: an archer goes from 3.5–5 at level
    /// 40 to 3–4.5 at 41, a bottle man changes between 60 and 61.
    /// </summary>
    [Theory]
    [InlineData("ArrowMan", 40, 3.5f, 5f)]
    [InlineData("ArrowMan", 41, 3f, 4.5f)]
    [InlineData("ArrowMan", 110, 2.7f, 6f)]
    [InlineData("BottleMan", 60, 4f, 5f)]
    [InlineData("BottleMan", 61, 3.5f, 4.5f)]
    [InlineData("Monk", 61, 2.5f, 4.5f)]
    public void Throwing_intervals_follow_the_level(string template, int level, float low, float high)
    {
        var (arena, _, thrower) = Place(template, level);
        using var __ = arena;
        Assert.Equal(level, thrower.level);
        Assert.Equal(low, thrower.timeAdjust1);
        Assert.Equal(high, thrower.timeAdjust2);
    }

    /// <summary>
    /// Names the method each kind schedules, for IsInvoking. The last arm takes whatever is neither
    /// archer nor bottle man, so a new kind of thrower needs its own arm.
    /// </summary>
    static string ThrowOf(Thrower t) => t switch
    {
        ArrowMan_Enemy => nameof(ArrowMan_Enemy.arrow_Shoot),
        BottleMan => nameof(BottleMan.bottleThrow),
        _ => nameof(Monk.burningRock),
    };
}

static class ArenaPrefs
{
    /// <summary>
    /// Hands out the game's own store, so the 10 coins a test sets are the ones that hits add to.
    /// </summary>
    public static PreferenceStore Prefs(this EnemyArena arena) => arena.Game.Prefs;
}
