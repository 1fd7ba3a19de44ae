/*
 * Lets the automatic player shoot its way through real levels and through small set-ups with one
 * target. Each test starts a level, attaches a bot to the world and then alternates the bot's
 * BeforeFrame with one game frame, until the bot reports Stopped or the time runs out. Outcomes
 * are read from the game itself: the static HandCorrection, the stored accuracy and the state of
 * the target.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class AutoPlayerTests
{
    /// <summary>
    /// Runs at 60 frames to the second, so 1.5 seconds gives at most 90 frames. Running out of time
    /// is not an error here; callers that need the level to end must check Stopped.
    /// </summary>
    static void Play(TestGame g, AutoPlayer bot, float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames && !bot.Stopped; i++)
        {
            bot.BeforeFrame();
            g.Run.Frame();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_plays_level_one_to_its_results_and_the_best_accuracy_is_stored(int seed)
    {
        using var g = new TestGame(seed);
        g.StartLevel(1);
        var bot = AutoPlayer.Attach(g.World);
        Play(g, bot, 90f);
        Assert.True(bot.Stopped);
        Assert.True(g.Find("LevelMaanger").GetComponent<Results>()!.Enabled);
        Assert.False(HandCorrection.instance!.levefailed);
        Assert.Equal(3, HandCorrection.instance.enemyCount);
        Assert.InRange(bot.Shots, 3, 12);
        // The default of 0 lies outside the range, so this also fails when no accuracy was stored.
        Assert.InRange(g.Prefs.GetFloat("levelaccuracy1", 0f), 0.25f, 1f);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(8, 2)]
    [InlineData(10, 3)]
    [InlineData(85, 1)]
    public void The_bot_also_beats_walkers_the_monster_and_ghosts(int level, int seed)
    {
        using var g = new TestGame(seed);
        g.StartLevel(level);
        var bot = AutoPlayer.Attach(g.World);
        Play(g, bot, 240f);
        Assert.True(bot.Stopped);
        Assert.False(HandCorrection.instance!.levefailed);
        Assert.True(g.Prefs.GetFloat("levelaccuracy" + level, 0f) > 0f);
    }

    [Fact]
    public void Kept_alive_the_bot_plays_endless_on_through_the_ghosts()
    {
        using var g = new TestGame(4);
        g.StartLevel(110);
        var bot = AutoPlayer.Attach(g.World);
        KeepAlive.On(g.World);
        var fallen = new HashSet<Ghost>();
        var ghosts = new List<Ghost>();
        // Runs the full 10800 frames, three minutes of play, with no early exit, since the bot is
        // expected to be still playing at the end.
        for (int i = 0; i < 180 * 60; i++)
        {
            bot.BeforeFrame();
            g.Run.Frame();
            // Ghosts are looked up every 20th frame, a third of a second apart. The set keeps a
            // fallen ghost counted once, however many samples it appears in.
            if (i % 20 != 0) continue;
            ghosts.Clear();
            g.World.FindObjectsOfType(ghosts);
            fallen.UnionWith(ghosts.Where(x => x.destroy_Check));
        }
        Assert.False(bot.Stopped);
        Assert.True(Endless.instance!.playercount > 45, $"{Endless.instance.playercount} enemies sent");
        Assert.True(fallen.Count >= 2, $"{fallen.Count} ghosts shot down");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(55f)]
    public void A_planned_shot_lands_where_the_planner_said(float height)
    {
        using var g = new TestGame();
        g.StartQuietLevel(40);
        var hc = HandCorrection.instance!;
        // A lone archer placed by hand on a field where no level script runs.
        var target = new System.Numerics.Vector3(4f + height / 10f, -2f + height / 20f, 0);
        // The parameter moves the target both out and up: 0 gives (4, -2), 30 gives (7, -0.5) and
        // 55 gives (9.5, 0.75).
        var archer = g.World.Instantiate(g.World.Templates.Get("ArrowMan"), target, System.Numerics.Vector3.Zero);
        var bot = AutoPlayer.Attach(g.World);
        Play(g, bot, 1.5f);
        Assert.Equal(1, bot.Shots);
        // The bot is no longer called here, so the head has to fall to the one arrow already shot.
        Assert.True(g.Run.Until(() => archer.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health <= 0, 3f));
        Assert.Equal(1, hc.ingameHeadshots);
    }

    [Theory]
    [InlineData("Bottle")]
    [InlineData("FireBall")]
    [InlineData("DeathBall")]
    public void The_bot_shoots_down_what_is_thrown_at_the_player(string template)
    {
        using var g = new TestGame();
        g.StartQuietLevel(40);
        var hc = HandCorrection.instance!;
        float health = hc.playerHealth;
        var thrown = g.World.Instantiate(g.World.Templates.Get(template), new System.Numerics.Vector3(9f, 1.5f, 0), System.Numerics.Vector3.Zero);
        var rb = thrown.GetComponent<Rigidbody>()!;
        // At -10 units a second the object travels from x 9 to x -7 in those 1.6 s.
        rb.UseGravity = true;
        // Thrown to land on the archer's chest in 1.6 s.
        rb.Velocity = new System.Numerics.Vector3(-10f, 5.3f, 0);
        var bot = AutoPlayer.Attach(g.World);
        var collider = thrown.GetComponent<Collider>()!;
        // Stops after 150 frames, 2.5 s, or as soon as the collider goes off or the object is
        // destroyed.
        for (int i = 0; i < 150 && collider.Enabled && thrown; i++)
        {
            bot.BeforeFrame();
            g.Run.Frame();
        }
        Assert.Equal(1, bot.Shots);
        Assert.Equal(health, hc.playerHealth);
        // Shot down means that the object still exists with its collider off. Together with the
        // unchanged health this tells a hit in the air from one that reached the player.
        Assert.True(thrown);
        Assert.False(collider.Enabled);
    }
}
