/*
 * Checks that repeated play reuses its storage. An EnemyArena spawns enemies or takes incoming
 * arrows, and the tests then read the thread's allocation counter, the archer's arrow_Hit list or
 * a transform's ChildRoom. Second lives are made by destroying a copy, running past its rest time
 * and asking for the same template again, which must hand back the same object. The bounds
 * themselves come from constants on HandCorrection and EnemyTemplates, which are checked here
 * against what play can reach.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>
/// What play hangs on a copy, or keeps in lists, has room from the start or stays bounded, so neither a copy's first
/// life nor a long battle grows a list; a thrower's throw is one routine run again.
/// </summary>
public class FirstLifeRoomTests
{
    static readonly Vector3 Slot = new(3.206f, -0.089f, 0);
    static readonly Vector3 BodyPoint = new(-7f, -3.3f, 0);

    [Theory]
    [InlineData("ArrowMan", 5)]
    [InlineData("BottleMan", 45)]
    [InlineData("Monk", 65)]
    public void A_throwers_later_throws_allocate_nothing_in_this_life_or_its_next(string template, int level)
    {
        using var arena = new EnemyArena(level);
        var enemy = arena.Spawn(template, Slot);
        arena.Run.Frame();
        var thrower = enemy.GetComponent<Thrower>()!;
        // Drops the throws the enemy has scheduled for itself, so that a throw in the measured
        // stretch can only come from Throw below.
        thrower.CancelInvoke();
        void Throw() => thrower.SendMessageIfPresent(template switch { "ArrowMan" => "arrow_Shoot", "BottleMan" => "bottleThrow", _ => "burningRock" });
        Throw();
        // Lets the first throw play out, so that what it sets up once is paid for before the
        // counter is read.
        arena.Run.Seconds(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Throw();
        // The counter only grows and belongs to this thread, so the difference is the bytes taken
        // by that one call.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The wind-up and the release still come.
        Assert.True(enemy.GetComponent<Animator>()!.GetBool("Shoot"));
        arena.Run.Seconds(0.5f);
        Assert.False(enemy.GetComponent<Animator>()!.GetBool("Shoot"));

        arena.World.Destroy(enemy);
        arena.Run.Seconds(6.5f); // past a removed copy's rest
        var again = arena.Spawn(template, Slot);
        // Without this the second half could pass on a fresh object and prove nothing about a
        // later life.
        Assert.Same(enemy, again);
        arena.Run.Frame();
        thrower.CancelInvoke();
        // No warm-up throw this time: the first throw of the new life must already cost nothing.
        before = GC.GetAllocatedBytesForCurrentThread();
        Throw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_enemy_arrows_in_the_archer_stay_bounded_where_health_is_kept_up_and_real_play_never_reaches_the_bound()
    {
        // With every upgrade bought, a full set of stuck arrows takes more than the starting
        // health, so an archer whose health is not topped up dies before the list fills. The
        // 100,000 health below is what lets the test reach the bound.
        Assert.True(HandCorrection.MostStuckArrows * HandCorrection.BodyArrowDamage > HandCorrection.StartingHealth(Health.UpgradeCount));
        using var arena = new EnemyArena(5, health: 100_000f);
        var stuck = new List<GameObject>();
        for (int i = 0; i < HandCorrection.MostStuckArrows + 3; i++)
            stuck.Add(Incoming.Throw(arena.World, arena.Run, "EnemyArrow", BodyPoint));
        // Three arrows over the bound were thrown, so the first three must have been dropped.
        Assert.Equal(HandCorrection.MostStuckArrows, arena.Hc.arrow_Hit.Count);
        // The oldest went, the newest stay.
        Assert.All(stuck.Take(3), a => Assert.False(a));
        Assert.All(stuck.Skip(3), a => Assert.True(a));
        // Compares order as well as content: the list runs from oldest to newest.
        Assert.Equal(stuck.Skip(3), arena.Hc.arrow_Hit);
    }

    [Fact]
    public void An_arrow_stuck_again_in_a_later_life_stays_when_its_first_lifes_entry_is_let_go()
    {
        using var arena = new EnemyArena(5, health: 100_000f);
        var again = Incoming.Throw(arena.World, arena.Run, "EnemyArrow", BodyPoint);
        arena.World.Destroy(again);
        // Long enough for the removed arrow to be handed out again, so one object now has entries
        // from two lives.
        arena.Run.Seconds(7f);
        Assert.Same(again, Incoming.Throw(arena.World, arena.Run, "EnemyArrow", BodyPoint));
        // Its first life's entry is now the oldest, and the next arrows push it out.
        for (int i = 0; i < HandCorrection.MostStuckArrows - 1; i++)
            Incoming.Throw(arena.World, arena.Run, "EnemyArrow", BodyPoint);
        // Those two entries and MostStuckArrows - 1 more make one over the bound, so one entry is
        // let go. Letting it go must not destroy the arrow, which is in use again.
        Assert.True(again);
        Assert.Contains(again, arena.Hc.arrow_Hit);
    }

    [Fact]
    public void The_most_arrows_per_shot_is_the_most_any_bow_lets_fly()
    {
        // Takes the largest count over bows 0 to 9. Equality fails if the constant is too small
        // for a bow or larger than any of them needs.
        Assert.Equal(HandCorrection.MostArrowsPerShot, Enumerable.Range(0, 10).Max(HandCorrection.ArrowsPerShot));
    }

    [Theory]
    [InlineData("ArrowMan")]
    [InlineData("BottleMan")]
    [InlineData("Monk")]
    [InlineData("AxeMan")]
    [InlineData("SpearMan")]
    [InlineData("GroundedLady")]
    [InlineData("Monster")]
    public void Every_copy_of_an_enemy_has_room_for_the_arrows_and_blood_a_body_takes(string template)
    {
        using var arena = new EnemyArena(10);
        var enemy = arena.Spawn(template, Slot);
        var t = arena.World.Templates.Get(template).transform;
        // The template's own children take up room too, so the space for stuck things comes on top
        // of their count.
        Assert.True(enemy.transform.ChildRoom >= t.ChildCount + EnemyTemplates.StuckRoom);
        var container = arena.World.Instantiate(arena.World.Templates.Get("EmptyObject"));
        Assert.True(container.transform.ChildRoom >= HandCorrection.MostArrowsPerShot);
    }
}
