/*
 * Plays single hits and deaths in the full gameplay scene and reads the outcome from its shared
 * instances: HandCorrection for health and kills, AudioManager for sounds, Level1_5 for spawns.
 * Projectiles are sent by Incoming.Throw at a point worked out from the hero's body or head, while
 * enemies are killed by setting their head's health to zero and running a few frames. Those frames
 * matter, because the death is acted on when the game next updates and not in the assignment.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>Enemies and their projectiles against the real archer of the gameplay scene.</summary>
public class GameplayDamageTests
{
    /// <summary>
    /// The seed is fixed, so random draws repeat from run to run. The caller owns the game and has
    /// to dispose it.
    /// </summary>
    static TestGame Level(int level)
    {
        var g = new TestGame(3);
        g.StartQuietLevel(level);
        return g;
    }

    /// <summary>
    /// Adds the collider's local centre straight to the world position, which is right only while
    /// the hero is neither turned nor scaled.
    /// </summary>
    static Vector3 BodyPoint(TestGame g)
    {
        var hero = g.Find("Hero");
        return hero.transform.Position + hero.GetComponent<BoxCollider>()!.Center;
    }

    static Vector3 HeadPoint(TestGame g) => g.World.FindObjectOfType<PlayerHead>()!.transform.Position;

    static GameObject Throw(TestGame g, string template, Vector3 point) => Incoming.Throw(g.World, g.Run, template, point);

    [Theory]
    [InlineData(3, "DeathBall", false, 10f)]
    [InlineData(3, "DeathBall", true, 5f)]
    [InlineData(4, "EnemyArrow", true, 20f)]
    [InlineData(10, "Bottle", false, 50f)]
    [InlineData(10, "FireBall", true, 100f)]
    public void The_archer_of_the_scene_takes_the_damage_of_the_tables(int level, string template, bool head, float loss)
    {
        using var g = Level(level);
        var hc = HandCorrection.instance!;
        float before = hc.playerHealth;
        Throw(g, template, head ? HeadPoint(g) : BodyPoint(g));
        // An exact comparison: the health is read before the throw, so the expected value does not
        // depend on the level's starting health.
        Assert.Equal(before - loss, hc.playerHealth);
    }

    [Fact]
    public void Ten_body_arrows_kill_and_the_stuck_arrows_go_with_the_death()
    {
        using var g = Level(6);
        var hc = HandCorrection.instance!;
        Assert.Equal(100f, hc.playerHealth);
        var arrows = new List<GameObject>();
        // Spreads the arrows over the body, from 1 below its centre to 0.8 above in steps of 0.2.
        // With 100 health, ten arrows kill only if they take 10 each on average.
        for (int i = 0; i < 10; i++) arrows.Add(Throw(g, "EnemyArrow", BodyPoint(g) + new Vector3(0, 0.2f * i - 1f, 0)));
        g.Run.Frames(3);
        Assert.True(hc.playerHealth <= 0);
        // A destroyed object converts to false, so this asks that the arrows themselves are gone.
        Assert.All(arrows, a => Assert.False(a));
    }

    [Fact]
    public void An_archer_on_a_slot_reaches_the_player_sooner_or_later()
    {
        using var g = Level(5);
        var hc = HandCorrection.instance!;
        float before = hc.playerHealth;
        g.World.Instantiate(g.World.Templates.Get("ArrowMan"), new Vector3(3.206f, -0.089f, 0), Vector3.Zero);
        // The archer's shots may miss, so the test waits up to 60 seconds for the first loss of
        // health; Until gives false if none comes.
        Assert.True(g.Run.Until(() => hc.playerHealth < before, 60f));
    }

    /// <summary>
    /// Looks for the clip by name on sources still playing, so it has to be asked soon after the
    /// event, before a short clip ends.
    /// </summary>
    static bool Playing(string clip) => AudioManager.instance!.audioSourceComp.Any(c => c.IsPlaying && c.Clip?.Name == clip);

    [Fact]
    public void A_bottle_on_the_body_is_heard_as_a_hurt_player_and_a_blast()
    {
        using var g = Level(45);
        Throw(g, "Bottle", BodyPoint(g));
        Assert.True(Playing("sound41"));
        Assert.True(Playing("sound10"));
    }

    [Theory]
    [InlineData("ArrowMan", 5)]
    [InlineData("BottleMan", 14)]
    [InlineData("Monk", 43)]
    [InlineData("AxeMan", 7)]
    [InlineData("SpearMan", 44)]
    [InlineData("GroundedLady", 42)]
    public void Every_kind_dies_with_its_own_sound(string template, int clip)
    {
        using var g = Level(70);
        var enemy = g.World.Instantiate(g.World.Templates.Get(template), new Vector3(3.206f, -0.089f, 0), Vector3.Zero);
        g.Run.Frame();
        enemy.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health = 0;
        g.Run.Frames(2);
        Assert.True(Playing("sound" + clip));
    }
}

public class OpeningHandOverTests
{
    [Fact]
    public void A_dying_enemy_of_the_opening_levels_asks_the_level_for_the_next()
    {
        using var g = new TestGame(5);
        g.StartLevel(5);
        g.Run.Frames(2);
        var level = Level1_5.instance!;
        int spawned = level.enemies_Spawned;
        // The enemy on the field may be a thrower or a walker, so both are tried; each has a Head
        // child to kill it by.
        var enemy = g.World.FindObjectOfType<Thrower>() as Behaviour ?? g.World.FindObjectOfType<GroundedPlayers>()!;
        enemy.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health = 0;
        g.Run.Frames(2);
        Assert.Equal(spawned + 1, level.enemies_Spawned);
        // In this level a death brings on the next enemy and is not added to the wave's kills.
        Assert.Equal(0, HandCorrection.instance!.killedINwave);
    }
}
