/*
 * Opens the statistics panel through the menu's own button and compares its labels and chart with
 * counters written beforehand. Open fills the store, clicks through and runs a frame, then hands
 * back the menu and the Stats found in the world; the caller disposes of the menu. Counters must
 * be in the store before the panel opens, since it does not read them again. The ratio tests
 * depend on the difference between a counter that is missing and one stored as 0.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The statistics panel of the real main scene over a store of chosen counters.</summary>
public sealed class StatsTests
{
    static (MenuGame menu, Stats stats) Open(params (int counter, int value)[] counters)
    {
        var menu = new MenuGame(store: p =>
        {
            // Only the counters passed in are written. The others stay missing, so their readers
            // fall back to their own defaults.
            foreach (var (i, v) in counters) p.SetInt("statstics" + i, v);
        });
        menu.Open();
        menu.Click("StatsButton");
        menu.Game.Run.Frame();
        return (menu, menu.World.FindObjectOfType<Stats>()!);
    }

    [Fact]
    public void An_empty_store_shows_zeros_and_a_ratio_of_zero()
    {
        var (menu, s) = Open();
        using var _ = menu;
        Assert.Equal("K/D : 0", s.bestScore!.Text);
        foreach (var label in new[] { s.headShots, s.arrows, s.kills, s.deaths, s.earnings, s.accur, s.coins })
            Assert.Equal("0", label!.Text);
        Assert.Equal("PLAYER \n STATISTICS", s.statspaneltext!.Text);
        Assert.Equal("HEAD SHOTS", s.headshottext!.Text);
    }

    /// <summary>
    /// 7 / 2 is 3.5 and shows 3; 1 / 2 shows 0. With no death count the divisor is 1, so 5 kills
    /// show 5, though the deaths label reads 0. A stored 0 shows a ratio of 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2, "K/D : 3", "2")]
    [InlineData(1, 2, "K/D : 0", "2")]
    [InlineData(5, null, "K/D : 5", "0")]
    [InlineData(9, 0, "K/D : 0", "0")]
    public void Kill_death_ratio_drops_the_fraction_and_a_missing_death_count_divides_by_one(int kills, int? deaths, string ratio, string shownDeaths)
    {
        var counters = new List<(int, int)> { (Stats.KillsCounter, kills) };
        // A null leaves the key out altogether, which is a different case from storing 0.
        if (deaths is int d) counters.Add((Stats.DeathsCounter, d));
        var (menu, s) = Open(counters.ToArray());
        using var _ = menu;
        Assert.Equal(ratio, s.bestScore!.Text);
        Assert.Equal(shownDeaths, s.deaths!.Text);
        Assert.Equal(kills.ToString(), s.kills!.Text);
    }

    /// <summary>
    /// 250 over 3 levels is 83.3 and shows 83. A missing level count divides by one and shows the
    /// sum, 250, while a stored 0 shows 0.
    /// </summary>
    [Theory]
    [InlineData(250, 3, "83")]
    [InlineData(250, null, "250")]
    [InlineData(300, 0, "0")]
    [InlineData(100, 4, "25")]
    public void Average_accuracy_is_the_whole_part_of_the_sum_over_the_levels_ended(int sum, int? levels, string shown)
    {
        var counters = new List<(int, int)> { (Stats.AccuracySumCounter, sum) };
        if (levels is int n) counters.Add((Stats.LevelsEndedCounter, n));
        var (menu, s) = Open(counters.ToArray());
        using var _ = menu;
        Assert.Equal(shown, s.accur!.Text);
    }

    [Fact]
    public void Each_counter_shows_on_its_own_label()
    {
        // Every counter gets a different value, so two labels swapped would be noticed. Counter 3
        // is set as well, and its 33 must appear on none of these labels.
        var (menu, s) = Open((1, 11), (2, 22), (3, 33), (4, 44), (5, 55), (6, 66));
        using var _ = menu;
        Assert.Equal(["11", "22", "44", "55", "66"], new[] { s.headShots, s.arrows, s.kills, s.deaths, s.earnings }.Select(l => l!.Text));
    }

    [Fact]
    public void The_panel_reads_once_and_keeps_the_balance_it_first_showed()
    {
        var (menu, s) = Open();
        using var _ = menu;
        // Changed after the first showing; closing and reopening the panel must still give the old
        // balance.
        menu.Prefs.SetInt("totalCoins", 500);
        menu.Click("Back");
        menu.Click("StatsButton");
        Assert.Equal("0", s.coins!.Text);
    }

    [Fact]
    public void The_chart_has_a_bar_per_level_as_tall_as_its_best_accuracy_coloured_by_stars()
    {
        // Open writes only integers, and the accuracies are floats, so this test builds its own
        // menu.
        var menu = new MenuGame(store: p =>
        {
            p.SetFloat("levelaccuracy1", 1f);
            p.SetFloat("levelaccuracy2", 0.6f);
            p.SetFloat("levelaccuracy3", 0.3f);
            p.SetFloat("levelaccuracy4", 0.1f);
        });
        using var _ = menu;
        menu.Open();
        menu.Click("StatsButton");
        menu.Game.Run.Frame();
        var bars = menu.World.FindObjectOfType<AccuracyChart>()!.bars;
        Assert.Equal(100, bars.Length);
        Assert.Equal([1f, 0.6f, 0.3f, 0.1f], bars.Take(4).Select(b => b.FillAmount));
        // Accuracies of 1, 0.6, 0.3 and 0.1 earn 3, 2, 1 and 0 stars. Level 1 is bar 0, and the
        // colour is looked up by the number of stars.
        Assert.Equal(new[] { 3, 2, 1, 0 }.Select(n => AccuracyChart.ByStars[n]), bars.Take(4).Select(b => b.Color));
        // The 96 levels without a stored accuracy get their own colour and a stub, so a played
        // level with no stars still looks different from an unplayed one.
        Assert.All(bars.Skip(4), b => Assert.Equal(AccuracyChart.Unplayed, b.Color));
        Assert.All(bars.Skip(4), b => Assert.Equal(AccuracyChart.StubFill, b.FillAmount));
    }
}
