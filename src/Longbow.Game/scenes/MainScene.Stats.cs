using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>Where the chart's bars stand in its 1460 × 300 ground and how tall a full bar is (its art draws lines to match).</summary>
    public const float ChartBaseY = -100, ChartBarHeight = 180;

    /// <summary>"StatsPanel": the kill/death ratio, six counters in two columns, the balance, and the chart of every level's best accuracy.</summary>
    static (GameObject panel, Stats stats) BuildStats(GameObject canvas, MainScreen screen)
    {
        var panel = Panel(canvas, "StatsPanel");
        var stats = panel.AddComponent<Stats>();
        var (board, title) = Board(panel, 1640, 920, "", screen.backButton, ribbonHeight: 190, titleSize: 46);
        stats.statspaneltext = title;
        stats.coins = CoinPlate(board, "CoinsPlate", UiBox.Pinned(Anchors.TopLeft, 240, -60, 360, 100));

        const float ratioWidth = 600;
        var ratio = Picture(board, "KillDeath", Sprites.HeaderCompleted, UiBox.At(0, 292, ratioWidth, 150)).gameObject;
        stats.bestScore = Caption(ratio, "Ratio", "", UiBox.At(0, 10, HeaderTitleRoom(ratioWidth), 90), 64, Cream);

        var counters = Grid(board, "Counters", UiBox.At(0, 100, 1460, 280), 2, 700, 80, 20);
        // Filled row by row: head-shots and deaths, arrows and earnings, kills and accuracy.
        (stats.headshottext, stats.headShots) = CounterRow(counters, "HeadShots", MenuSprites.IconHead);
        (stats.deathtext, stats.deaths) = CounterRow(counters, "Deaths", MenuSprites.IconDeaths);
        (stats.arrowstext, stats.arrows) = CounterRow(counters, "Arrows", MenuSprites.IconArrows);
        (stats.moneyearnedtext, stats.earnings) = CounterRow(counters, "Earnings", Sprites.IconCoins);
        (stats.killstext, stats.kills) = CounterRow(counters, "Kills", MenuSprites.IconKills);
        (stats.accuracytext, stats.accur) = CounterRow(counters, "Accuracy", MenuSprites.IconAccuracy);

        BuildChart(board);
        panel.SetActive(false);
        return (panel, stats);
    }

    static (Label caption, Label value) CounterRow(GameObject grid, string name, string icon)
    {
        var row = Picture(grid, name, MenuSprites.RowBack, UiBox.Sized(700, 80)).gameObject;
        Decor(row, "Icon", icon, UiBox.At(-300, 0, 64, 64));
        var caption = Caption(row, "Caption", "", UiBox.At(-40, 0, 420, 64), 36, Ink);
        caption.Align = TextAlign.Left;
        var value = Caption(row, "Value", "0", UiBox.At(240, 0, 180, 64), 44, Ink);
        value.Align = TextAlign.Right;
        return (caption, value);
    }

    static void BuildChart(GameObject board)
    {
        var world = board.World;
        var chartBack = Picture(board, "Chart", MenuSprites.ChartBack, UiBox.At(0, -250, 1460, 300)).gameObject;
        var chart = chartBack.AddComponent<AccuracyChart>();
        Caption(chartBack, "Caption", Text(world, ChartCaption), UiBox.At(0, 118, 1300, 44), 30, Ink);
        const float left = -660, width = 1320;
        float step = width / AccuracyChart.Levels;
        chart.bars = new Image[AccuracyChart.Levels];
        for (int i = 0; i < AccuracyChart.Levels; i++)
        {
            var bar = Decor(chartBack, "Level" + NumberFormat.Whole(i + 1), Sprites.White,
                UiBox.At(left + step * (i + 0.5f), ChartBaseY + ChartBarHeight / 2, step * 0.7f, ChartBarHeight));
            bar.Fill = FillMethod.Vertical;
            chart.bars[i] = bar;
        }
        // Every tenth level is a monster level: its number under the bar shows where the chart stands.
        for (int n = 10; n <= AccuracyChart.Levels; n += 10)
            Caption(chartBack, "Tick" + NumberFormat.Whole(n), NumberFormat.Whole(n), UiBox.At(left + step * (n - 0.5f), ChartBaseY - 22, 60, 30), 22, Ink);
    }
}
