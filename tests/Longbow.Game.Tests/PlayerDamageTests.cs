/*
 * Throws enemy projectiles at the player's body or head in an EnemyArena and checks the health
 * lost and what becomes of the projectile. Throw hands the arena's world and runner to
 * Incoming.Throw, and the tests read the outcome as soon as it returns. BodyPoint is a fixed
 * place, while HeadPoint is read from the head object at each call. Playing on with arena.Run then
 * shows how long a projectile stays.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class PlayerDamageTests
{
    static readonly Vector3 BodyPoint = new(-7f, -3.3f, 0);

    static Vector3 HeadPoint(EnemyArena arena) => arena.PlayerHeadObject.transform.Position;

    static GameObject Throw(EnemyArena arena, string template, Vector3 point) => Incoming.Throw(arena.World, arena.Run, template, point);

    /// <summary>
    /// The rules change between levels 3 and 4. At level 3 a head hit costs 5 whatever is thrown,
    /// and a DeathBall in the body costs 10. From level 4 an arrow in the head costs 20, twice its
    /// body damage, and a DeathBall costs 450 in either part.
    /// </summary>
    [Theory]
    [InlineData(3, "EnemyArrow", false, 10f)]
    [InlineData(3, "Bottle", false, 50f)]
    [InlineData(3, "FireBall", false, 100f)]
    [InlineData(3, "DeathBall", false, 10f)]
    [InlineData(4, "EnemyArrow", false, 10f)]
    [InlineData(4, "Bottle", false, 50f)]
    [InlineData(4, "FireBall", false, 100f)]
    [InlineData(4, "DeathBall", false, 450f)]
    [InlineData(10, "EnemyArrow", false, 10f)]
    [InlineData(10, "Bottle", false, 50f)]
    [InlineData(10, "FireBall", false, 100f)]
    [InlineData(10, "DeathBall", false, 450f)]
    [InlineData(3, "EnemyArrow", true, 5f)]
    [InlineData(3, "Bottle", true, 5f)]
    [InlineData(3, "FireBall", true, 5f)]
    [InlineData(3, "DeathBall", true, 5f)]
    [InlineData(4, "EnemyArrow", true, 20f)]
    [InlineData(4, "Bottle", true, 50f)]
    [InlineData(4, "FireBall", true, 100f)]
    [InlineData(4, "DeathBall", true, 450f)]
    [InlineData(10, "DeathBall", true, 450f)]
    [InlineData(10, "EnemyArrow", true, 20f)]
    [InlineData(10, "Bottle", true, 50f)]
    [InlineData(10, "FireBall", true, 100f)]
    public void Damage_by_projectile_part_and_level(int level, string template, bool head, float loss)
    {
        // Starting at 450 leaves room for the heaviest hit in the table: a DeathBall at level 4
        // takes the health to exactly 0.
        using var arena = new EnemyArena(level, health: 450f);
        Throw(arena, template, head ? HeadPoint(arena) : BodyPoint);
        Assert.Equal(450f - loss, arena.Hc.playerHealth);
    }

    /// <summary>
    /// The time to removal depends on the part hit as well as on the template: a Bottle lasts 1
    /// second on the body but 0.7 on the head.
    /// </summary>
    [Theory]
    [InlineData("Bottle", "Explosion", false, 1f)]
    [InlineData("Bottle", "Explosion", true, 0.7f)]
    [InlineData("FireBall", "Effect", false, 0.5f)]
    [InlineData("DeathBall", "Effect", true, 0.3f)]
    public void A_projectile_that_hits_bursts_goes_inert_and_is_removed(string template, string effect, bool head, float lasts)
    {
        using var arena = new EnemyArena(5, health: 450f);
        var go = Throw(arena, template, head ? HeadPoint(arena) : BodyPoint);
        Assert.True(go.transform.Find(effect)!.gameObject.ActiveSelf);
        Assert.True(go.GetComponent<Rigidbody>()!.IsKinematic);
        // With its colliders off, the burst projectile can't strike again while its effect still
        // plays.
        Assert.All(go.Components.OfType<Collider>(), c => Assert.False(c.Enabled));
        // Brackets the removal: with lasts at 0.7 the object is still there at 0.55 seconds and
        // gone by 0.75.
        arena.Run.Seconds(lasts - 0.15f);
        Assert.True(go);
        arena.Run.Seconds(0.2f);
        // A destroyed GameObject converts to false although the variable still holds a reference,
        // so this tests for removal and not for null.
        Assert.False(go);
    }

    [Fact]
    public void An_arrow_in_the_body_sticks_and_one_in_the_head_is_removed_at_once()
    {
        using var arena = new EnemyArena(5);
        var body = Throw(arena, "EnemyArrow", BodyPoint);
        // The stuck arrow is kept in arrow_Hit. Its collider, script and trail are switched off
        // and its body is made kinematic, so it stays where it hit.
        Assert.Contains(body, arena.Hc.arrow_Hit);
        Assert.False(body.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(body.GetComponent<EnemyArrow>()!.Enabled);
        Assert.False(body.GetComponent<TrailRenderer>()!.Enabled);
        Assert.Equal(180f, body.transform.EulerAngles.Z, 2);
        arena.Run.Seconds(3f);
        Assert.True(body);

        var head = Throw(arena, "EnemyArrow", HeadPoint(arena));
        Assert.False(head);
        Assert.DoesNotContain(head, arena.Hc.arrow_Hit);
    }

    [Fact]
    public void The_death_leaves_alone_an_arrow_that_came_back_as_a_new_one_after_it_stuck()
    {
        using var arena = new EnemyArena(5, health: 450f);
        var stuck = Throw(arena, "EnemyArrow", BodyPoint);
        // The second arrow is the control: it stays stuck and must go at the death, which proves
        // that the clearing did run.
        var stays = Throw(arena, "EnemyArrow", BodyPoint);
        arena.World.Destroy(stuck);
        arena.Run.Seconds(7f);
        // The removed arrow is used again for the next archer's arrow, still in the air when the player falls.
        var flying = arena.Spawn("EnemyArrow", new Vector3(4f, 2f, 0));
        // Without gravity the arrow hangs in the air, so a fall can't be what removes it.
        flying.GetComponent<Rigidbody>()!.UseGravity = false;
        // The case exists only if the spawn gave back the very object that had been stuck, so this
        // is checked before the player dies.
        Assert.Same(stuck, flying);
        arena.Hc.playerHealth = 0;
        arena.Run.Frames(3);
        Assert.True(flying);
        Assert.False(stays);
    }

    /// <summary>
    /// The counts follow from the damage: ten body arrows at 10 make 100, and so do five head
    /// arrows at 20. The head rows start at level 4, where that damage applies.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10)]
    [InlineData(4, false, 10)]
    [InlineData(50, false, 10)]
    [InlineData(4, true, 5)]
    [InlineData(60, true, 5)]
    public void Enough_arrows_kill_a_player_with_100_health(int level, bool head, int arrows)
    {
        using var arena = new EnemyArena(level, health: 100f);
        for (int i = 0; i < arrows; i++)
        {
            // Checked before each throw, so the player must live until the last arrow and the
            // count is exact, not just enough.
            Assert.True(arena.Hc.playerHealth > 0);
            Throw(arena, "EnemyArrow", head ? HeadPoint(arena) : BodyPoint);
        }
        Assert.True(arena.Hc.playerHealth <= 0);
    }

    [Fact]
    public void The_players_own_arrows_and_enemy_bodies_do_not_hurt()
    {
        using var arena = new EnemyArena(5);
        // The arrow starts 1.5 to the right of the body and is sent left at it, so it does reach
        // the player.
        var own = arena.PlayerArrow(BodyPoint + new Vector3(1.5f, 0, 0), new Vector3(-20f, 0, 0));
        arena.Run.Frames(8);
        var axe = arena.Spawn("AxeMan", new Vector3(-6.5f, -3.2f, 0));
        axe.AddComponent<Rigidbody>().UseGravity = false;
        arena.Run.Frames(3);
        Assert.Equal(100f, arena.Hc.playerHealth);
        // The arrow must also survive the meeting, not only do no damage.
        Assert.True(own);
        Assert.Empty(arena.Hc.arrow_Hit);
    }
}
