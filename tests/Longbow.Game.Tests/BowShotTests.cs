/*
 * Plays whole bow shots on a quiet level and checks the arrows, the aiming preview and what
 * becomes of the hero. A test writes its preferences first and then starts the level, so that bow
 * type, tip and upgrades are in place when the level is built. PressAndPull leaves the pointer
 * down, so the preview is read between it and Release, while arrows are looked up one frame after
 * Release. The pointer steps and the Hero and Arrows lookups come from BowFixtures.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

public class BowShotTests
{
    /// <summary>
    /// The numbers are bow type, arrows in the air one frame after release, arrows_Used at that
    /// moment, and arrows_Used once they are gone. Bow 8 has 5 arrows flying and a count of 6,
    /// which settles at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(2, 2, 2, 1)]
    [InlineData(6, 2, 2, 1)]
    [InlineData(8, 5, 6, 2)]
    [InlineData(9, 1, 1, 1)]
    public void Bows_fire_their_arrows_and_count_them(int bowType, int arrows, int counted, int countedWhenGone)
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", bowType);
        g.StartQuietLevel(5);
        PressAndPull(g, new Vector2(3, 1.5f));
        Release(g);
        g.Run.Frame();
        var shot = Arrows(g);
        Assert.Equal(arrows, shot.Count);
        // What the level reserves for a shot of this bow.
        Assert.Equal(arrows, HandCorrection.ArrowsPerShot(bowType));
        Assert.Equal(counted, Hero(g).arrows_Used);
        // One shot, one line: the arrows differ only in speed, fastest first.
        var speeds = shot.Select(a => a.GetComponent<Rigidbody>()!.Velocity.Length()).ToList();
        Assert.Equal(speeds.OrderByDescending(s => s), speeds);
        // The count is read a second time only after the arrows have gone, because for bows 2, 6
        // and 8 it drops then.
        g.Run.Seconds(11);
        Assert.Empty(Arrows(g));
        Assert.DoesNotContain(g.World.AllObjects, o => o.Name == "EmptyObject(Clone)" && !o.IsDestroyed);
        Assert.Equal(countedWhenGone, Hero(g).arrows_Used);
    }

    [Fact]
    public void Launch_direction_is_clamped_per_axis()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        PressAndPull(g, new Vector2(4, 0));
        Release(g);
        g.Run.Frame();
        var v = Arrows(g).Single().GetComponent<Rigidbody>()!.Velocity;
        // Straight ahead launches along (0.7, 0); the push of the shot adds to x only, and gravity pulls y.
        Assert.True(v.X > 0 && MathF.Abs(v.Y) < 1.5f, v.ToString());
    }

    /// <summary>
    /// Counts the enabled renderers among the direct children of Bow_0. Zero therefore means hidden
    /// dots, not missing ones, and each child must carry a SpriteRenderer.
    /// </summary>
    static int DotsShown(TestGame g) =>
        g.Find("Bow_0").transform is var t ? Enumerable.Range(0, t.ChildCount).Count(i => t.GetChild(i).gameObject.GetComponent<SpriteRenderer>()!.Enabled) : 0;

    /// <summary>
    /// Level 3 is the last to show the preview unaided; from level 4 the totalCoins10 preference
    /// has to be set.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]
    [InlineData(40, true, true)]
    public void Preview_shows_in_early_levels_or_with_the_tip(int level, bool tip, bool shown)
    {
        using var g = new TestGame();
        if (tip) g.Prefs.SetInt("totalCoins10", 1);
        g.StartQuietLevel(level);
        PressAndPull(g, new Vector2(3, 1), moveFrames: 6, holdFrames: 12);
        Assert.Equal(shown ? 15 : 0, DotsShown(g));
        Release(g);
        Assert.Equal(0, DotsShown(g));
    }

    [Fact]
    public void Preview_waits_for_two_tenths_of_holding_summed_over_presses_and_for_power()
    {
        using var g = new TestGame();
        g.StartQuietLevel(1);
        // 0.1 s of a press: not yet.
        PressAndPull(g, new Vector2(3, 1), moveFrames: 3, holdFrames: 2);
        Assert.Equal(0, DotsShown(g));
        Release(g);
        // The second press brings the sum past 0.2 s.
        PressAndPull(g, new Vector2(3, 1), moveFrames: 3, holdFrames: 4);
        // At 60 frames a second this press alone lasts well under 0.2 s, so visible dots prove
        // that the first press's time was carried over.
        Assert.Equal(15, DotsShown(g));
        Release(g);
        // From then on, in the first frame of a press with enough power...
        g.Run.PointerDownWorld(new Vector3(0, 0, 0));
        g.Run.Frame();
        // The pointer has not moved yet, so there is no power and the dots stay hidden although
        // the holding time is already met.
        Assert.Equal(0, DotsShown(g));
        g.Run.PointerMoveWorld(new Vector3(-3, -1, 0));
        g.Run.Frame();
        Assert.Equal(15, DotsShown(g));
        // ...and never at power 5 or less.
        g.Run.PointerMoveWorld(new Vector3(-0.2f, 0, 0));
        g.Run.Frame();
        Assert.Equal(0, DotsShown(g));
        Release(g);
    }

    [Fact]
    public void Bow_nine_with_the_tip_launches_helper_dots_that_go_at_release()
    {
        using var g = new TestGame();
        g.Prefs.SetInt("BowType", 9);
        g.Prefs.SetInt("totalCoins10", 1);
        g.StartQuietLevel(5);
        PressAndPull(g, new Vector2(3, 2), holdFrames: 20);
        var dots = g.Find("PointHolder").transform;
        Assert.InRange(dots.ChildCount, 5, 60);
        var first = dots.GetChild(0);
        Assert.True(first.LocalScale.X < 0.9f, "helper dots shrink");
        Release(g);
        g.Run.Frame();
        Assert.Equal(0, g.Find("PointHolder").transform.ChildCount);
    }

    /// <summary>
    /// Level 1 must end as a failed level, while level 110 counts as endless and must leave
    /// levefailed unset.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(110, true, false)]
    public void Death_runs_once_and_flags_the_mode(int level, bool endless, bool failed)
    {
        using var g = new TestGame();
        g.StartQuietLevel(level);
        var lm = g.Find("LevelMaanger");
        var results = lm.GetComponent<Results>() ?? lm.AddComponent<Results>();
        // Switched off first, so that finding it enabled later proves the death turned it on.
        results.Enabled = false;
        var hc = Hero(g);
        var stuck = g.World.Create("EnemyArrowInBody");
        hc.arrow_Hit.Add(stuck);
        hc.playerHealth = 0;
        g.Run.Frames(3);
        // A second, lower health gives the death a chance to run again; the statistic of 1 and the
        // single Herooo(Clone) show that it did not.
        hc.playerHealth = -50;
        g.Run.Frames(3);
        Assert.Equal(endless, hc.endless);
        Assert.Equal(failed, hc.levefailed);
        Assert.True(results.Enabled);
        Assert.Equal(1, g.Prefs.GetInt("statstics5"));
        Assert.False(stuck);
        Assert.Null(g.World.Find("LineRenderer"));
        Assert.Equal(0f, hc.fillerHealth!.FillAmount);
        Assert.Single(g.World.AllObjects, o => o.Name == "Herooo(Clone)" && !o.IsDestroyed);
        var hero = g.Find("Hero").transform;
        for (int i = 0; i < 10; i++) Assert.False(hero.GetChild(i).gameObject.ActiveSelf);
    }

    [Fact]
    public void Health_comes_from_the_upgrade_and_armour_dresses_the_body()
    {
        using var g = new TestGame();
        g.Prefs.SetInt("playerHealth50", 4);
        g.StartQuietLevel(5);
        var hc = Hero(g);
        Assert.Equal(350f, hc.playerHealth);
        Assert.Equal("Armour1", hc.body!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        hc.playerHealth = 175;
        g.Run.Frames(2);
        // Upgrade 4 gives 350 health, so 175 left must fill half the bar.
        Assert.Equal(0.5f, hc.fillerHealth!.FillAmount, 3);
    }

    [Theory]
    [InlineData(0, "HeroBody", "HeroFallen")]
    [InlineData(4, "Armour1", "HeroFallenArmour1")]
    [InlineData(6, "Armour2", "HeroFallenArmour2")]
    public void The_fallen_archer_wears_what_the_standing_one_wore(int upgrade, string standing, string fallen)
    {
        using var g = new TestGame();
        g.Prefs.SetInt("playerHealth50", upgrade);
        g.StartQuietLevel(5);
        var hc = Hero(g);
        Assert.Equal(standing, hc.body!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        hc.playerHealth = 0;
        g.Run.Frames(2);
        // Single fails on a second fallen body as well as on none.
        var body = g.World.AllObjects.Single(o => o.Name == "Herooo(Clone)" && !o.IsDestroyed);
        Assert.Equal(fallen, body.transform.Find("Figure")!.gameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}
