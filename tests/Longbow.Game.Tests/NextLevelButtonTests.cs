/*
 * Plays a level to its end through End and checks which buttons the results board then shows and
 * where they stand on the screen. End hands back the results component, whose levelComplete, map,
 * nextlevelButton and EndPopup the tests read. The two layout tests set the screen size before
 * StartLevel, then let 1.6 seconds pass before they measure rectangles. CentreX reduces such a
 * rectangle to its horizontal middle.
 */
using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

public class NextLevelButtonTests
{
    // The completed panel offers the next level through the campaign, and none after its last level.
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void Next_is_offered_only_into_a_playable_level(int level, bool offered)
    {
        using var g = new TestGame();
        g.StartLevel(level);
        var r = End(g, 3, 3);
        Assert.True(r.levelComplete!.ActiveSelf);
        Assert.True(r.map!.ActiveSelf);
        Assert.Equal(offered, r.nextlevelButton!.ActiveSelf);
    }

    /// <summary>
    /// Pins both ends of the campaign: 1 and 100 are playable, 0 and 101 are not. This agrees with
    /// the test above, where level 99 offers a next level and level 100 does not.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    [InlineData(0, false)]
    public void A_level_is_playable_when_its_script_exists(int level, bool playable) =>
        Assert.Equal(playable, SetLevels.IsPlayable(level));

    static float CentreX(Engine.GameObject go)
    {
        var (min, max) = go.GetComponent<Engine.RectTransform>()!.ScreenRect();
        return (min.X + max.X) / 2f;
    }

    [Theory]
    [InlineData(100, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(3, true, 2)]
    public void The_board_centres_its_buttons_one_in_the_middle_two_either_side(int level, bool failed, int count)
    {
        using var g = new TestGame();
        g.World.Screen.Width = 1600;
        g.World.Screen.Height = 1000;
        g.StartLevel(level);
        var r = End(g, 3, 3, failed: failed);
        g.Run.Seconds(1.6f);
        Assert.True(r.EndPopup!.ActiveInHierarchy);
        string[] row = ["MapButton", "HomeButton", "NextLevel", "TryAgain", "PlayAgain"];
        // The parent check keeps out an object of the same name that is active elsewhere in the
        // scene, which would spoil the count and the mean.
        var shown = g.World.AllObjects.Where(o => o.ActiveInHierarchy && row.Contains(o.Name) && o.transform.IsChildOf(r.EndPopup.transform)).ToList();
        Assert.Equal(count, shown.Count);
        float middle = CentreX(r.EndPopup);
        // The mean of the centres must be the board's centre. With a middle at 800, buttons at 600
        // and 1000 pass, and a lone button must stand at 800 itself.
        Assert.Equal(middle, shown.Sum(CentreX) / count, 1);
        // Two buttons piled up in the middle would pass the mean check too, so they must also
        // stand more than 300 apart.
        if (count == 2) Assert.True(MathF.Abs(CentreX(shown[0]) - CentreX(shown[1])) > 300);
    }

    [Theory]
    [InlineData(100, false, false, 1280, 720)]
    [InlineData(3, false, false, 2560, 1080)]
    [InlineData(3, true, false, 1000, 800)]
    [InlineData(110, false, true, 1080, 1920)]
    public void No_button_on_the_board_overlaps_another(int level, bool failed, bool endless, int width, int height)
    {
        using var g = new TestGame();
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartLevel(level);
        var r = End(g, 3, 3, failed: failed, endless: endless);
        g.Run.Seconds(1.6f);
        var buttons = new List<Engine.Button>();
        g.World.FindObjectsOfType(buttons);
        var shown = buttons.Where(b => b.gameObject.ActiveInHierarchy && b.transform.IsChildOf(r.EndPopup!.transform))
            .Select(b => (b.gameObject.Name, rect: b.GetComponent<Engine.RectTransform>()!.ScreenRect())).ToList();
        // With fewer than two buttons the loops below would compare nothing and the test would
        // pass without a check.
        Assert.True(shown.Count >= 2);
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (shown[i].rect, shown[j].rect);
                // A gap on one axis is enough, and touching edges count as apart: spans 100..200
                // and 200..300 in X do not overlap.
                bool apart = a.max.X <= b.min.X || b.max.X <= a.min.X || a.max.Y <= b.min.Y || b.max.Y <= a.min.Y;
                Assert.True(apart, $"{shown[i].Name} {a.min}..{a.max} overlaps {shown[j].Name} {b.min}..{b.max}");
            }
    }
}
