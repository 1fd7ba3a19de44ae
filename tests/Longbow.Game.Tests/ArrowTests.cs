/*
 * Shoots arrows at fixture enemies and checks damage, coins, bow effects and what becomes of the
 * arrow. BowType must be stored before the level starts; then Enemy places a target, ArrowAt puts
 * an arrow on or near it, and a few frames let the strike happen. Fixture enemies begin with 100
 * health, and the checks expect 1000 off for a head shot and 5000 for an effect, so health goes
 * far below zero. Timed effects need more seconds to run before health is read.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

public class ArrowTests
{
    /// <summary>The coin label as the player sees it, wired the way the level scripts wire it.</summary>
    static Label CoinLabel(TestGame g)
    {
        var label = g.Find("Canvas").transform.Find("PresentCoins")!.GetComponentInChildren<Label>()!;
        // Uses the running level script if there is one and adds one otherwise. A label the script
        // already holds is kept, so the test reads the same label that the game updates.
        var level = Level1_5.instance ?? g.Find("LevelMaanger").AddComponent<Level1_5>();
        level.no_Coins ??= label;
        return level.no_Coins;
    }

    [Fact]
    public void A_head_shot_takes_1000_pays_two_coins_and_sticks()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 100));
        g.StartQuietLevel(5);
        var label = CoinLabel(g);
        var enemy = Enemy(g, new Vector3(6, -2, 0));
        // The head sits 1.7 above the enemy's position; the same offset is used wherever a head
        // shot is meant.
        var arrow = ArrowAt(g, enemy.transform.Position + new Vector3(0, 1.7f, 0));
        g.Run.Frames(10);
        Assert.Equal(100 - 1000, Health(enemy));
        Assert.Equal(102, g.Prefs.GetInt("totalCoins"));
        Assert.Equal("102", label.Text);
        var hc = Hero(g);
        Assert.Equal(2, hc.hitcoins);
        Assert.Equal(1, hc.ingameHeadshots);
        Assert.Equal(1, g.Prefs.GetInt("statstics1"));
        Assert.True(arrow.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(arrow.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(-3, arrow.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void A_shot_aimed_from_the_bow_flies_and_strikes_a_head()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        // A head right in the line of a flat full-power shot.
        var from = g.Find("Hero").GetComponent<HandCorrection>()!.playerShootPosition!.transform.Position;
        // Taking off 1.7 for the head and 0.6 more puts the head 0.6 below the bow. From a bow at
        // height 0 the enemy stands at -2.3 and its head at -0.6.
        var enemy = Enemy(g, new Vector3(from.X + 5f, from.Y - 1.7f - 0.6f, 0));
        Shoot(g, new Vector2(4, 0.25f));
        g.Run.Seconds(1);
        Assert.True(Health(enemy) <= -900, Health(enemy).ToString());
    }

    /// <summary>
    /// The delay is the time between the effect showing and the kill. Types 1 and 6 still leave 100
    /// health after four frames and kill within a second, while a delay of 0 means those four
    /// frames are enough.
    /// </summary>
    [Theory]
    [InlineData(1, "FireArrow", 1.0f)]
    [InlineData(6, "FireArrow", 1.0f)]
    [InlineData(3, "iceberg", 0.7f)]
    [InlineData(4, "DemonKingArrow", 0f)]
    [InlineData(5, "PoisionArrow", 0f)]
    public void A_bow_effect_switches_its_child_on_and_kills(int bowType, string child, float delay)
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", bowType);
        g.StartQuietLevel(5);
        var enemy = Enemy(g, new Vector3(6, -2, 0));
        ArrowAt(g, enemy.transform.Position);
        g.Run.Frames(4);
        Assert.True(ChildOn(enemy, child));
        if (delay > 0)
        {
            Assert.Equal(100, Health(enemy));
            g.Run.Seconds(delay);
        }
        Assert.Equal(100 - 5000, Health(enemy));
        // When the ice kills, the whole iceberg is swapped for the cracked one.
        if (bowType == 3)
        {
            Assert.False(ChildOn(enemy, "iceberg"));
            Assert.True(ChildOn(enemy, "iceberg-cracked"));
        }
    }

    /// <summary>
    /// An enemy without effect children keeps its 100 health even after 1.5 seconds, longer than
    /// the longest delay, and no poison drops appear under PointHolder.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Without_the_effect_child_a_strike_does_nothing_more(int bowType)
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", bowType);
        g.StartQuietLevel(5);
        var enemy = Enemy(g, new Vector3(6, -2, 0), effects: false);
        ArrowAt(g, enemy.transform.Position);
        g.Run.Seconds(1.5f);
        Assert.Equal(100, Health(enemy));
        Assert.Equal(0, g.Find("PointHolder").transform.ChildCount);
    }

    [Fact]
    public void Spell_on_a_head_only_marks_it_and_the_head_shot_kills()
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", 4);
        g.StartQuietLevel(5);
        var enemy = Enemy(g, new Vector3(6, -2, 0));
        ArrowAt(g, enemy.transform.Position + new Vector3(0, 1.7f, 0));
        g.Run.Frames(4);
        Assert.True(ChildOn(enemy, "DemonKingArrow"));
        // Only the head shot's 1000 is taken, giving -900; the spell's 5000 on top would give
        // -5900.
        Assert.Equal(100 - 1000, Health(enemy));
    }

    /// <summary>
    /// One arrow passes through both enemies, at x 4 and 7, and takes 5000 from each. The first
    /// strike leaves arrows_Used alone and the second raises it to 1.
    /// </summary>
    [Fact]
    public void Piercing_arrow_kills_each_enemy_and_counts_every_one_after_the_first()
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", 7);
        g.StartQuietLevel(5);
        var a = Enemy(g, new Vector3(4, -2, 0), effects: false);
        var b = Enemy(g, new Vector3(7, -2, 0), effects: false);
        var arrow = ArrowAt(g, a.transform.Position);
        g.Run.Frames(2);
        Assert.Equal(new Color(0, 0, 0, 1), arrow.GetComponent<SpriteRenderer>()!.Color);
        g.Run.Seconds(0.5f);
        Assert.Equal(100 - 5000, Health(a));
        Assert.Equal(100 - 5000, Health(b));
        Assert.Equal(1, Hero(g).arrows_Used);
    }

    [Fact]
    public void Poison_spills_chain_to_the_next_enemy()
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", 5);
        g.StartQuietLevel(5);
        var first = Enemy(g, new Vector3(4, -2, 0));
        var next = Enemy(g, new Vector3(5.6f, -0.6f, 0));
        ArrowAt(g, first.transform.Position - new Vector3(0, 0.8f, 0));
        g.Run.Frames(3);
        Assert.Equal(100 - 5000, Health(first));
        g.Run.Seconds(0.6f);
        Assert.True(ChildOn(next, "PoisionArrow"));
        // An upper bound, since more than one drop may reach this enemy.
        Assert.True(Health(next) <= 100 - 5000);
        var hc = Hero(g);
        Assert.Equal(1, hc.arrows_Used);
        // The spill that struck is gone; its two children and the first spill's other drop remain in flight.
        Assert.Equal(3, g.Find("PointHolder").transform.ChildCount);
        // Drops that hit nothing must remove themselves in time, leaving the holder empty.
        g.Run.Seconds(5.5f);
        Assert.Equal(0, g.Find("PointHolder").transform.ChildCount);
    }

    [Theory]
    [InlineData("Ghost")]
    [InlineData("GhostHead")]
    [InlineData("Monster")]
    public void Ghosts_and_the_monster_get_no_bow_effect(string tag)
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", 1);
        g.StartQuietLevel(5);
        // An ordinary enemy with this bow would have FireArrow switched on; the tag alone prevents
        // it.
        var enemy = Enemy(g, new Vector3(6, -2, 0), tag: tag);
        ArrowAt(g, enemy.transform.Position);
        g.Run.Seconds(1.5f);
        Assert.False(ChildOn(enemy, "FireArrow"));
    }

    [Fact]
    public void A_shield_gives_25_back_and_a_missing_arrow_falls_away()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        var enemy = Enemy(g, new Vector3(6, -2, 0), shield: true);
        // Placed 0.8 in front of the enemy so that it meets the shield before the body. Health
        // rises from 100 to 125.
        var arrow = ArrowAt(g, enemy.transform.Position + new Vector3(-0.8f, 0, 0));
        g.Run.Frames(3);
        Assert.Equal(125, Health(enemy));
        var miss = ArrowAt(g, new Vector3(0, -7.5f, 0));
        miss.GetComponent<Rigidbody>()!.UseGravity = true;
        g.Run.Seconds(1);
        // A destroyed object converts to false, so this checks that the fallen arrow was removed.
        Assert.False(miss);
    }

    [Theory]
    [InlineData("ArrowMan", 1, "FireArrow")]
    [InlineData("AxeMan", 3, "iceberg")]
    [InlineData("SpearMan", 5, "PoisionArrow")]
    public void Real_enemies_that_stick_the_arrow_still_get_the_bow_effect(string template, int bowType, string child)
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", bowType);
        g.StartLevel(15);
        var enemy = g.World.Instantiate(g.World.Templates.Get(template), new Vector3(6, -3.2f, 0), Vector3.Zero);
        g.Run.Frames(2);
        var body = enemy.GetComponent<BoxCollider>()!;
        // Aimed at the centre of the collider, because a real enemy's position need not be the
        // middle of its body.
        ArrowAt(g, enemy.transform.Position + body.Center);
        g.Run.Frames(4);
        Assert.True(ChildOn(enemy, child));
        // Long enough for the slowest effect, fire at 1.0 second. The limit of -4850 allows 50
        // more health than a plain enemy's -4900.
        g.Run.Seconds(1.1f);
        Assert.True(Health(enemy) <= 100 - 5000 + 50, Health(enemy).ToString());
    }
}
