using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>Enemies and their projectiles against the real archer of the gameplay scene.</summary>
public class GameplayDamageTests
{
    static TestGame Level(int level)
    {
        var g = new TestGame(3);
        g.StartLevel(level);
        return g;
    }

    static Vector3 BodyPoint(TestGame g)
    {
        var hero = g.Find("Hero");
        return hero.transform.Position + hero.GetComponent<BoxCollider>()!.Center;
    }

    static Vector3 HeadPoint(TestGame g) => g.World.FindObjectOfType<PlayerHead>()!.transform.Position;

    static GameObject Throw(TestGame g, string template, Vector3 point)
    {
        var go = g.World.Instantiate(g.World.Templates.Get(template), point + new Vector3(1.5f, 0, 0), Vector3.Zero);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(-20f, 0, 0);
        g.Run.Frames(8);
        return go;
    }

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
        Assert.Equal(before - loss, hc.playerHealth);
    }

    [Fact]
    public void Ten_body_arrows_kill_and_the_stuck_arrows_go_with_the_death()
    {
        using var g = Level(6);
        var hc = HandCorrection.instance!;
        Assert.Equal(100f, hc.playerHealth);
        var arrows = new List<GameObject>();
        for (int i = 0; i < 10; i++) arrows.Add(Throw(g, "EnemyArrow", BodyPoint(g) + new Vector3(0, 0.2f * i - 1f, 0)));
        g.Run.Frames(3);
        Assert.True(hc.playerHealth <= 0);
        Assert.All(arrows, a => Assert.False(a));
    }

    [Fact]
    public void An_archer_on_a_slot_reaches_the_player_sooner_or_later()
    {
        using var g = Level(5);
        var hc = HandCorrection.instance!;
        float before = hc.playerHealth;
        g.World.Instantiate(g.World.Templates.Get("ArrowMan"), new Vector3(3.206f, -0.089f, 0), Vector3.Zero);
        Assert.True(g.Run.Until(() => hc.playerHealth < before, 60f));
    }
}
