/*
 * Starts the stored counts at or just below the largest integer, then lets a head shot or the end
 * of a level add to them. Adding carelessly would wrap round to a negative number.
 */
using System.Numerics;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

/// <summary>A balance or a lifetime count at the largest integer stays there; it never turns negative.</summary>
public class CountsAtTheTopTests
{
    const int Top = int.MaxValue;

    [Fact]
    public void A_head_shot_at_the_top_keeps_coins_and_head_shots_at_the_top()
    {
        // Coins start one below the top, so ending on it proves that some were added and the sum
        // was held.
        using var g = new TestGame(store: p => { p.SetInt("totalCoins", Top - 1); p.SetInt("statstics1", Top); });
        g.StartQuietLevel(5);
        var enemy = Enemy(g, new Vector3(6, -2, 0));
        ArrowAt(g, enemy.transform.Position + new Vector3(0, 1.7f, 0));
        g.Run.Frames(10);

        Assert.Equal(Top, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(Top, g.Prefs.GetInt("statstics1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_ending_at_the_top_keeps_every_count_at_the_top(bool failed)
    {
        using var g = new TestGame(store: p =>
        {
            foreach (var key in new[] { "totalCoins", "statstics2", "statstics4", "statstics6", "statstics7", "statstics8" }) p.SetInt(key, Top - 1);
        });
        g.StartLevel(3);
        End(g, 3, 5, hitcoins: 4, failed: failed);

        foreach (var key in new[] { "totalCoins", "statstics2", "statstics4", "statstics6", "statstics7" })
            Assert.Equal(Top, g.Prefs.GetInt(key));
        // statstics8 rises only when the level is won, so a failed one leaves it where it started.
        Assert.Equal(failed ? Top - 1 : Top, g.Prefs.GetInt("statstics8"));
    }
}
