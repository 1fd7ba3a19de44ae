using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>"StatsPanel": six counters in rows, the kill/death ratio and the balance, and the chart of every level's best accuracy.</summary>
    static (GameObject panel, Stats stats) BuildStats(GameObject canvas, MainScreen screen)
    {
        var world = canvas.World;
        var panel = Element(canvas, "StatsPanel", 0, 0, 1920, 1080);
        Dim(panel);
        Picture(panel, "Board", Sprites.Panel, 0, -30, 1640, 980);
        var stats = panel.AddComponent<Stats>();
        Picture(panel, "Ribbon", Sprites.Ribbon, 0, 410, 760, 190);
        stats.statspaneltext = Caption(panel, "Title", "", 0, 428, 560, 130, 46, Cream);
        Round(panel, "Back", MenuSprites.IconBack, 730, 400, screen.backButton);
        stats.coins = CoinPlate(panel, "CoinsPlate", -590, 400);

        var ratio = Picture(panel, "KillDeath", Sprites.HeaderCompleted, 0, 262, 600, 150).gameObject;
        stats.bestScore = Caption(ratio, "Ratio", "", 0, 10, 420, 90, 64, Cream);

        // Two columns of three counters under the ratio.
        (stats.headshottext, stats.headShots) = CounterRow(panel, "HeadShots", MenuSprites.IconHead, -375, 125);
        (stats.arrowstext, stats.arrows) = CounterRow(panel, "Arrows", MenuSprites.IconArrows, -375, 37);
        (stats.killstext, stats.kills) = CounterRow(panel, "Kills", MenuSprites.IconKills, -375, -51);
        (stats.deathtext, stats.deaths) = CounterRow(panel, "Deaths", MenuSprites.IconDeaths, 375, 125);
        (stats.moneyearnedtext, stats.earnings) = CounterRow(panel, "Earnings", Sprites.IconCoins, 375, 37);
        (stats.accuracytext, stats.accur) = CounterRow(panel, "Accuracy", MenuSprites.IconAccuracy, 375, -51);

        BuildChart(panel);
        panel.SetActive(false);
        return (panel, stats);
    }

    static (Label caption, Label value) CounterRow(GameObject panel, string name, string icon, float x, float y)
    {
        var row = Picture(panel, name, MenuSprites.RowBack, x, y, 700, 80).gameObject;
        Picture(row, "Icon", icon, -300, 0, 64, 64).RaycastTarget = false;
        var caption = Caption(row, "Caption", "", -40, 0, 420, 64, 36, Ink);
        caption.Align = TextAlign.Left;
        var value = Caption(row, "Value", "0", 240, 0, 180, 64, 44, Ink);
        value.Align = TextAlign.Right;
        return (caption, value);
    }

    /// <summary>Where the chart's bars stand in its 1460 × 300 ground and how tall a full bar is (its art draws lines to match).</summary>
    public const float ChartBaseY = -100, ChartBarHeight = 180;

    static void BuildChart(GameObject panel)
    {
        var world = panel.World;
        var chartBack = Picture(panel, "Chart", MenuSprites.ChartBack, 0, -310, 1460, 300).gameObject;
        var chart = chartBack.AddComponent<AccuracyChart>();
        Caption(chartBack, "Caption", Text(world, ChartCaption), 0, 118, 1300, 44, 30, Ink);
        const float left = -660, width = 1320, barHeight = ChartBarHeight, baseY = ChartBaseY;
        float step = width / AccuracyChart.Levels;
        chart.bars = new Image[AccuracyChart.Levels];
        for (int i = 0; i < AccuracyChart.Levels; i++)
        {
            var bar = Picture(chartBack, "Level" + NumberFormat.Whole(i + 1), Sprites.White, left + step * (i + 0.5f), baseY + barHeight / 2, step * 0.7f, barHeight);
            bar.Fill = FillMethod.Vertical;
            bar.RaycastTarget = false;
            chart.bars[i] = bar;
        }
        // Every tenth level is a monster level: its number under the bar shows where the chart stands.
        for (int n = 10; n <= AccuracyChart.Levels; n += 10)
            Caption(chartBack, "Tick" + NumberFormat.Whole(n), NumberFormat.Whole(n), left + step * (n - 0.5f), baseY - 22, 60, 30, 22, Ink);
    }
}
