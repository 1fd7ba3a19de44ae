/*
 * Checks the in-level health bar against the health upgrade held in the store: its length, its
 * fill, its number and its place on the screen. Level starts a game with a given upgrade and
 * window size, and the small readers fetch rectangles and text from that game by object name. One
 * test changes the hero's health through HandCorrection.instance and runs a frame before reading
 * the bar again.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The health bought shows on the in-level health bar: a longer bar and the health on its heart.</summary>
public class HealthBarTests
{
    /// <summary>
    /// The upgrade goes in through the store callback and the window size is set before the level
    /// starts. The tests expect upgrade 0 to give 100 health, 5 to give 400 and 6 to give 450. The
    /// caller disposes the game.
    /// </summary>
    static TestGame Level(int upgrade, int width = 1280, int height = 720)
    {
        var g = new TestGame(store: p => p.SetInt("playerHealth50", upgrade));
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(1);
        return g;
    }

    static (Vector2 min, Vector2 max) Rect(TestGame g, string name) => g.Find(name).GetComponent<RectTransform>()!.ScreenRect();

    static string Figure(TestGame g) => g.Find("HealthFigure").GetComponent<Label>()!.Text;

    [Fact]
    public void More_health_bought_shows_a_longer_bar_and_a_bigger_number()
    {
        // Two games are alive at once here, so values are read through each game and not through
        // the static hero instance.
        using var weakest = Level(0);
        using var strongest = Level(6);
        float shortBar = Rect(weakest, "HealthFrame").max.X - Rect(weakest, "HealthFrame").min.X;
        float longBar = Rect(strongest, "HealthFrame").max.X - Rect(strongest, "HealthFrame").min.X;
        float shortFill = Rect(weakest, "Filler").max.X - Rect(weakest, "Filler").min.X;
        float longFill = Rect(strongest, "Filler").max.X - Rect(strongest, "Filler").min.X;
        Assert.True(longBar > shortBar * 1.15f, $"{longBar} against {shortBar}");
        Assert.True(longFill > shortFill * 1.2f, $"{longFill} against {shortFill}");
        Assert.Equal("100", Figure(weakest));
        Assert.Equal("450", Figure(strongest));
        // Today's bar at the health every archer starts with.
        Assert.Equal(520f, weakest.Find("HealthBar").GetComponent<RectTransform>()!.Size.X);
    }

    [Fact]
    public void The_fill_keeps_its_rule_and_the_number_follows_the_health_left()
    {
        using var g = Level(5);
        var hero = HandCorrection.instance!;
        Assert.Equal(400f, hero.healthfiller);
        hero.playerHealth -= 50;
        g.Run.Frame();
        // The fill is health left over full health: 400 - 50 = 350, and 350 / 400 = 0.875.
        Assert.Equal(350f / 400f, hero.fillerHealth!.FillAmount, 4);
        Assert.Equal("350", Figure(g));
        // A fraction of health must read as 1, where ordinary rounding of 0.4 would show 0.
        hero.playerHealth = 0.4f;
        g.Run.Frame();
        Assert.Equal("1", Figure(g));
    }

    public static readonly TheoryData<int, int, int> ShapesAndUpgrades = new()
    {
        { 1280, 720, 0 }, { 1280, 720, 6 }, { 1000, 800, 0 }, { 1000, 800, 6 },
        { 1080, 1920, 0 }, { 1080, 1920, 6 }, { 2560, 1080, 0 }, { 2560, 1080, 6 }, { 1920, 1080, 6 },
    };

    [Theory]
    [MemberData(nameof(ShapesAndUpgrades))]
    public void The_bar_fits_the_top_band_beside_the_rest_of_the_display(int width, int height, int upgrade)
    {
        using var g = Level(upgrade, width, height);
        var (frameMin, frameMax) = Rect(g, "HealthFrame");
        var (heartMin, heartMax) = Rect(g, "Heart");
        // Frame and heart are merged into one box, so a heart that sticks out of the frame is
        // tested too.
        var min = Vector2.Min(frameMin, heartMin);
        var max = Vector2.Max(frameMax, heartMax);
        Assert.True(min.X >= 0 && max.X <= width && max.Y <= height && min.Y > height * 0.7f, $"{min}..{max} off a {width}x{height} window");
        foreach (var other in new[] { "LevelBar", "LevelCaption", "BestScore", "PauseButton", "PresentCoins" })
        {
            if (g.World.Find(other) is not { ActiveInHierarchy: true } go) continue;
            var (a, b) = go.GetComponent<RectTransform>()!.ScreenRect();
            // Being clear on one axis is enough, and touching edges count as apart.
            bool apart = max.X <= a.X || b.X <= min.X || max.Y <= a.Y || b.Y <= min.Y;
            Assert.True(apart, $"the health bar {min}..{max} runs into {other} {a}..{b}");
        }
    }
}
