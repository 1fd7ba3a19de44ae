/*
 * Plays the same level twice with the same bow and seed, once with ReuseRemovedCopies on and once
 * with it off, and compares the two records. Play lets the bot act before each frame and collects
 * a Fingerprint of the world as text.
 */
using System.Globalization;
using System.Text;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>A level must play exactly the same whether removed copies come back as later ones or every copy is new.</summary>
public class CopyReuseTests
{
    [Theory]
    [InlineData(10, 0, 1)]
    [InlineData(7, 8, 2)]
    [InlineData(6, 5, 3)]
    [InlineData(9, 1, 4)]
    public void A_level_plays_the_same_with_removed_copies_used_again_or_not(int level, int bow, int seed)
    {
        var reused = Play(level, bow, seed, reuse: true);
        var fresh = Play(level, bow, seed, reuse: false);
        Assert.True(reused.Count > 20);
        // Entries are compared before the counts, so that a difference is reported at the first
        // half second where the runs part.
        for (int i = 0; i < fresh.Count; i++) Assert.Equal(fresh[i], reused[i]);
        Assert.Equal(fresh.Count, reused.Count);
    }

    /// <summary>Every half second: the battle counters, and every live object's name, switch and place.</summary>
    static List<string> Play(int level, int bow, int seed, bool reuse)
    {
        using var g = new TestGame(seed, store: p => p.SetInt("BowType", bow));
        // Set before the level starts, so that it holds for the copies made while the level is
        // built.
        g.World.ReuseRemovedCopies = reuse;
        g.StartLevel(level);
        var bot = AutoPlayer.Attach(g.World);
        var seen = new List<string>();
        // Caps the run at 9000 frames, 150 s, in case the bot does not stop.
        for (int frame = 0; frame < 60 * 150 && !bot.Stopped; frame++)
        {
            bot.BeforeFrame();
            g.Run.Frame();
            if (frame % 30 == 0) seen.Add(Fingerprint(g.World));
        }
        seen.Add(Fingerprint(g.World));
        return seen;
    }

    static string Fingerprint(World w)
    {
        var hc = HandCorrection.InUse(w);
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"{hc?.arrows_Used} {hc?.enemyCount} {hc?.hitcoins} {hc?.ingameHeadshots} {hc?.playerHealth} |");
        foreach (var go in w.AllObjects)
        {
            var p = go.transform.Position;
            // The R format keeps the full float, so even the smallest drift in a position changes
            // the text.
            s.Append(CultureInfo.InvariantCulture, $" {go.Name}{(go.ActiveInHierarchy ? "" : "-")}@{p.X:R},{p.Y:R}");
        }
        return s.ToString();
    }
}
