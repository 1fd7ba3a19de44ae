/*
 * Checks that a walker placed inside the view is drawn shifted beyond the right edge and catches
 * up with its true position, and that this changes nothing but the picture. DrawnLeft measures
 * what is drawn, while transform.Position is where the walker really stands; the tests depend on
 * keeping the two apart. Play runs a whole level with the bot, with the entry on or off, so that
 * the two runs can be compared.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>Walkers are drawn coming in from beyond the window's right edge, and only drawn so.</summary>
public class EdgeEntryTests
{
    static readonly string[] Arrivals = { "AxeMan", "SpearMan", "GroundedLady", "Monster" };

    /// <summary>The leftmost corner of the figure's pictures as the renderer draws them (draw offsets added).</summary>
    static float DrawnLeft(GameObject enemy)
    {
        float left = float.MaxValue;
        void Walk(Transform t)
        {
            // ActiveInHierarchy is false for everything below a switched-off object too, so the
            // whole branch can be left out.
            if (!t.gameObject.ActiveInHierarchy) return;
            if (t.gameObject.GetComponent<SpriteRenderer>() is { Sprite: { } s })
            {
                var m = t.DrawMatrix;
                // The pivot is a fraction of the size. A 2 by 4 picture with its pivot at (0.5,
                // 0.5) runs from (-1, -2) to (1, 2).
                var lo = -s.Pivot * s.Size;
                var hi = lo + s.Size;
                // All four corners are needed, because a turned or mirrored picture can have any
                // of them leftmost.
                foreach (var c in new[] { lo, hi, new Vector2(lo.X, hi.Y), new Vector2(hi.X, lo.Y) })
                    left = MathF.Min(left, Vector3.Transform(new Vector3(c, 0), m).X);
            }
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(enemy.transform.Find("Figure")!);
        return left;
    }

    static float ViewRight(TestGame g) => g.World.MainCamera!.ViewRect().max.X;

    [Theory]
    [InlineData("AxeMan", 1280, 720)]
    [InlineData("AxeMan", 2560, 1080)]
    [InlineData("AxeMan", 1000, 800)]
    [InlineData("SpearMan", 1920, 1080)]
    [InlineData("SpearMan", 1080, 1920)]
    [InlineData("GroundedLady", 1600, 600)]
    [InlineData("GroundedLady", 2560, 1080)]
    [InlineData("Monster", 3840, 1080)]
    public void A_walker_placed_inside_the_field_is_drawn_coming_in_from_beyond_the_right_edge(string template, int width, int height)
    {
        using var g = new TestGame();
        // The window size decides where the view ends, so it is set before the level starts and
        // the walker is placed.
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(5);
        var at = template == "Monster" ? new Vector3(16f, -1f, 0) : new Vector3(EnemySpawn.GroundX, EnemySpawn.GroundY, 0);
        var walker = EnemySpawn.At(g.World, template, at);
        var entry = walker.GetComponent<EdgeEntry>()!;
        float edge = ViewRight(g);
        // It stands inside the view, and the first pictures show it outside.
        Assert.True(walker.transform.Position.X < edge, $"placed at {walker.transform.Position.X}, the view ends at {edge}");
        Assert.True(entry.Behind > 0f);
        Assert.True(DrawnLeft(walker) > edge, $"drawn from {DrawnLeft(walker):F2}, the view ends at {edge:F2}");
        g.Run.Frame();
        Assert.True(DrawnLeft(walker) > edge, $"after a frame drawn from {DrawnLeft(walker):F2}, the view ends at {edge:F2}");

        float behind = entry.Behind, x = walker.transform.Position.X;
        int frames = 1;
        // The entry switches itself off when it is done. The limit of 200 frames keeps one that
        // does not finish from hanging the test; Behind would then still be above zero and fail
        // the check after the loop.
        while (entry.Enabled && frames < 200)
        {
            g.Run.Frame();
            frames++;
            Assert.True(entry.Behind < behind, $"frame {frames}: {entry.Behind} after {behind}");
            // The walker must really advance in each of these frames, so the shift may not be made
            // by holding it back.
            Assert.True(walker.transform.Position.X < x, $"frame {frames}: the walker stopped walking while drawn coming in");
            behind = entry.Behind;
            x = walker.transform.Position.X;
        }
        Assert.Equal(0f, entry.Behind);
        Assert.Equal(Vector2.Zero, walker.transform.Find("Figure")!.DrawShift);
        // Two frames are allowed on top of the longest time, since the end is noticed only at
        // whole frames.
        Assert.InRange(frames / 60f, EdgeEntry.Shortest, EdgeEntry.Longest + 2f / 60f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_walker_placed_beyond_the_edge_walks_in_as_it_is(int width, int height)
    {
        using var g = new TestGame();
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(5);
        // The 9 places this walker so far to the right that even its leftmost corner is outside,
        // so no shift is needed.
        var walker = EnemySpawn.OnGround(g.World, "AxeMan", 9f);
        Assert.True(DrawnLeft(walker) > ViewRight(g));
        Assert.Equal(0f, walker.GetComponent<EdgeEntry>()!.Behind);
        g.Run.Frame();
        Assert.False(walker.GetComponent<EdgeEntry>()!.Enabled);
    }

    /// <summary>A level the bot plays, every walker's place every frame, and what the level ends with.</summary>
    static (List<Vector3> walks, string outcome, int drawnIn) Play(int level, int seed, int width, bool entry)
    {
        using var g = new TestGame(seed, store: p => p.SetInt("totalCoins", 40));
        g.World.Screen.Width = width;
        g.World.Screen.Height = 1080;
        // Switched off on the templates before the level starts, so that walkers copied from them
        // come with the entry already disabled.
        if (!entry)
            foreach (var name in Arrivals) g.World.Templates.Get(name).GetComponent<EdgeEntry>()!.Enabled = false;
        g.StartLevel(level);
        var bot = AutoPlayer.Attach(g.World);
        var walks = new List<Vector3>();
        var enemies = new List<Enemy>();
        int drawnIn = 0;
        // Stops after 14400 frames, 240 s, if the bot has not stopped by then.
        for (int i = 0; i < 240 * 60 && !bot.Stopped; i++)
        {
            bot.BeforeFrame();
            g.Run.Frame();
            enemies.Clear();
            g.World.FindObjectsOfType(enemies);
            foreach (var e in enemies)
            {
                if (e is not (GroundedPlayers or Monster)) continue;
                walks.Add(e.transform.Position);
                // Adds one for each walker and frame with a draw offset, so the total only tells
                // whether any shifting took place.
                if (e.transform.DrawOffset != Vector2.Zero) drawnIn++;
            }
        }
        var hc = HandCorrection.instance!;
        var outcome = $"{g.World.Time.Now} {hc.levefailed} {hc.playerHealth} {hc.enemyCount} {hc.hitcoins} {hc.arrows_Used} " +
                      $"{hc.ingameHeadshots} {bot.Shots} {g.Prefs.GetInt("totalCoins")} {g.Prefs.GetFloat("levelaccuracy" + level, 0f)}";
        return (walks, outcome, drawnIn);
    }

    [Theory]
    [InlineData(5, 1, 1920)]
    [InlineData(8, 2, 2560)]
    [InlineData(10, 3, 3840)]
    [InlineData(15, 1, 1280)]
    public void Drawing_the_walkers_coming_in_changes_no_walk_and_no_outcome(int level, int seed, int width)
    {
        var on = Play(level, seed, width, entry: true);
        var off = Play(level, seed, width, entry: false);
        // Without this, two runs that never shifted a walker would match and prove nothing.
        Assert.True(on.drawnIn > 0, "no walker was drawn coming in");
        Assert.Equal(0, off.drawnIn);
        Assert.True(on.walks.Count > 100);
        Assert.Equal(off.walks, on.walks);
        Assert.Equal(off.outcome, on.outcome);
    }

    [Fact]
    public void Walkers_coming_in_allocate_nothing_frame_by_frame()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        // One of each first, so their first frames' one-off work is done.
        foreach (var name in Arrivals) g.World.Destroy(EnemySpawn.OnGround(g.World, name, 0f), 1.5f);
        // Half a second longer than the 1.5 s after which the warm-up walkers are destroyed, so
        // they are gone before counting starts.
        g.Run.Seconds(2f);
        var walkers = Arrivals.Select(name => EnemySpawn.OnGround(g.World, name, 0f)).ToList();
        g.Run.Frames(2);
        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Run.Frames(15);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The entries must still be running after the count, or the frames would have measured
        // plain walking. The Monster, last in Arrivals, is left out of this check.
        Assert.True(walkers.Take(3).All(w => w.GetComponent<EdgeEntry>()!.Enabled), "the walkers came in before the frames were counted");
        Assert.True(allocated == 0, $"{allocated} bytes in 15 frames");
    }
}
