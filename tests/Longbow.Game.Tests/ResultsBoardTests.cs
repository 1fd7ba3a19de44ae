using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

/// <summary>How the results board lays out its lines, whichever way the game ended and whatever the window.</summary>
public class ResultsBoardTests
{
    static (float min, float max) Across(TestGame g, string name)
    {
        var (min, max) = g.Find(name).GetComponent<RectTransform>()!.ScreenRect();
        return (min.X, max.X);
    }

    static TestGame Ended(bool failed, int width, int height)
    {
        var g = new TestGame();
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartLevel(3);
        End(g, 3, 4, failed: failed);
        g.Run.Seconds(1.6f);
        return g;
    }

    [Theory]
    [MemberData(nameof(WindowShapeTests.Shapes), MemberType = typeof(WindowShapeTests))]
    public void The_accuracy_line_keeps_the_margin_of_the_figure_rows(int width, int height)
    {
        using var completed = Ended(failed: false, width, height);
        using var failed = Ended(failed: true, width, height);
        var (captionLeft, captionRight) = Across(completed, "AccuracyCaption");
        var (barLeft, barRight) = Across(completed, "BarBack");
        var (rowLeft, rowRight) = Across(failed, "RowKills");
        var (kills, _) = Across(failed, "Kills");
        // The caption starts where the rows' captions do, and the bar ends as far in from the rows' right end.
        Assert.Equal(kills, captionLeft, 1);
        Assert.Equal(rowRight - (kills - rowLeft), barRight, 1);
        Assert.True(captionLeft > rowLeft && barRight < rowRight, $"the line {captionLeft}..{barRight} runs past the rows {rowLeft}..{rowRight}");
        Assert.True(captionRight < barLeft, $"the caption {captionLeft}..{captionRight} runs under the bar from {barLeft}");
    }
}
