/*
 * Plays a battle and two level endings while storage refuses writes, and checks that payment,
 * counting and the results board carry on regardless. The first class makes its backend refuse in
 * mid-level and later accept again, comparing the values in memory with those that reach the
 * backend. The second sends log and analytics to a full device before the level starts, then reads
 * their in-memory records.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

/// <summary>A store that stops saving mid-battle costs the player nothing they can see, and nothing once it saves again.</summary>
public class RefusedSaveTests
{
    [Fact]
    public void A_head_shot_on_a_store_that_refuses_writes_is_paid_and_counted_in_full()
    {
        var file = new RefusingBackend();
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 100), backend: file);
        g.StartQuietLevel(5);
        file.Refusing = true;
        var enemy = Enemy(g, new Vector3(6, -2, 0));
        var arrow = ArrowAt(g, enemy.transform.Position + new Vector3(0, 1.7f, 0));
        g.Run.Frames(10);

        Assert.Equal(102, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(1, g.Prefs.GetInt("statstics1"));
        Assert.Equal(1, Hero(g).ingameHeadshots);
        Assert.True(arrow.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Single(g.World.Log.Recent, l => l.level == LogLevel.Warning && l.text.StartsWith("Preference store: saving", StringComparison.Ordinal));

        file.Refusing = false;
        // Adding 0 leaves the balance at 102 but prompts another save, which must also carry the
        // changes refused earlier, statstics1 included.
        g.Prefs.AddInt("totalCoins", 0);
        Assert.Equal(102, file.Stored["totalCoins"].Int);
        Assert.Equal(1, file.Stored["statstics1"].Int);
    }
}

/// <summary>The log and the analytics file on a disk with no room (/dev/full refuses every write).</summary>
public class FullDiskResultsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_ends_in_full_with_its_log_and_analytics_on_a_full_disk(bool failed)
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 100));
        g.World.Log.OpenFile("/dev/full");
        g.World.Analytics.OpenFile("/dev/full");
        g.StartLevel(3);
        var r = EndOfGame.End(g, 3, 5, hitcoins: 4, failed: failed);
        g.Run.Seconds(4);

        // A failed level 3 pays its number: 100 + 3 = 103. On a win Coins_Won includes the 4 hit
        // coins, which are not added to the balance here, so a shown 22 leaves 100 + 22 - 4 = 118.
        Assert.Equal(failed ? 103 : 100 + int.Parse(r.Coins_Won!.Text) - 4, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(1, g.Prefs.GetInt("statstics7"));
        Assert.Contains(g.World.Analytics.Recorded, e => e.Name == (failed ? "Level 3 Failed" : "Level 3 Completed"));
        Assert.True(g.World.Log.Contains(failed ? "Level 3 Failed" : "Level 3 Completed", LogLevel.Warning));
        Assert.True(r.EndPopup!.ActiveSelf);
        Assert.Equal(0f, g.World.Time.TimeScale);
    }
}
