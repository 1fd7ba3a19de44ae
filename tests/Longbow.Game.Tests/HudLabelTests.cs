/*
 * Checks the texts on the in-level display: best score, coins, level caption and the plates that
 * hold them. Most cases seed the store or the language, start a level, and read a label found
 * under the Canvas by its group name. Shown returns the text alone, while Plate returns the label
 * itself for tests that also need its font size and fit. Payments go through HitPayment.Pay, which
 * must reach the store, the hero's running total and the label.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class HudLabelTests
{
    static string Shown(TestGame g, string group) =>
        g.Find("Canvas").transform.Find(group)!.GetComponentInChildren<Label>()!.Text;

    [Theory]
    [InlineData(7, 0.75f, "75")]
    [InlineData(2, 0.5f, "50")]
    [InlineData(35, 0f, "0")]
    public void Every_level_shows_its_best_score_and_the_coins(int level, float accuracy, string best)
    {
        using var g = new TestGame(store: p =>
        {
            p.SetInt("totalCoins", 340);
            // Zero accuracy writes no key at all, so that case covers a level without a stored
            // score, which must show "0". Otherwise the label is a percentage: 0.75 shows as 75.
            if (accuracy > 0) p.SetFloat("levelaccuracy" + level, accuracy);
        });
        g.StartLevel(level);
        Assert.Equal(best, Shown(g, "BestScore"));
        Assert.Equal("340", Shown(g, "PresentCoins"));
    }

    [Fact]
    public void Hits_pay_into_the_store_and_the_label_in_a_later_level()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 100));
        g.StartLevel(35);
        HitPayment.Pay(g.World, 2);
        HitPayment.Pay(g.World, 2);
        // No frame runs between the payments and these checks, so the payment itself has to update
        // all three places: 100 + 2 + 2 = 104.
        Assert.Equal(104, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(4, HandCorrection.instance!.hitcoins);
        Assert.Equal("104", Shown(g, "PresentCoins"));
    }

    [Theory]
    [InlineData(7, SystemLanguage.English, "LEVEL 7")]
    [InlineData(1, SystemLanguage.Russian, "УРОВЕНЬ 1")]
    [InlineData(10, SystemLanguage.German, "NIVEAU 10")]
    [InlineData(110, SystemLanguage.English, "ENDLESS")]
    [InlineData(110, SystemLanguage.Japanese, "エンドレス")]
    public void The_display_says_which_level_is_played(int level, SystemLanguage language, string caption)
    {
        using var g = new TestGame(language: language);
        g.StartQuietLevel(level);
        Assert.Equal(caption, g.Find("LevelCaption").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Health_bar_and_pause_button_are_where_the_others_expect_them()
    {
        using var g = new TestGame();
        g.StartLevel(1);
        var canvas = g.Find("Canvas").transform;
        // The endless script hides the canvas's fourth child in every level: the hint, never a figure the level shows.
        Assert.Equal("Tutorial", canvas.GetChild(3).gameObject.Name);
        Assert.True(g.Find("BestScore").ActiveSelf);
        Assert.NotNull(g.Find("PauseButton").GetComponent<Button>());
        var fill = HandCorrection.instance!.fillerHealth!;
        Assert.True(fill.transform.IsChildOf(g.Find("PlayerHealth").transform));
        Assert.Equal(FillMethod.Horizontal, fill.Fill);
    }

    static Label Plate(TestGame g, string group) => g.Find("Canvas").transform.Find(group)!.GetComponentInChildren<Label>()!;

    /// <summary>
    /// int.MinValue gives the longest text, eleven characters with its minus sign, so the font has
    /// to shrink to fit whatever total is stored.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(340)]
    [InlineData(9_999_999)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void The_coin_plate_holds_any_total(int coins)
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", coins));
        g.StartQuietLevel(3);
        var label = Plate(g, "PresentCoins");
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        Assert.True(label.FitsBox(), $"{label.Text} at {label.FontSize}: {label.MeasuredSize()}");
        // A short total keeps the plate's full size.
        if (coins is >= 0 and < 1000) Assert.Equal(48f, label.FontSize);
    }

    [Fact]
    public void A_hit_that_adds_a_digit_to_the_coins_shrinks_them_in_the_same_frame()
    {
        // Nine digits become ten: 999,999,999 + 2 = 1,000,000,001. The font must already be
        // smaller after one frame, or the longer number would be drawn outside its plate.
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 999_999_999));
        g.StartQuietLevel(3);
        var label = Plate(g, "PresentCoins");
        float before = label.FontSize;
        HitPayment.Pay(g.World, 2);
        g.Run.Frame();
        Assert.Equal("1000000001", label.Text);
        Assert.True(label.FontSize < before && label.FitsBox(), $"{label.FontSize} after {before}");
    }

    [Fact]
    public void A_best_score_with_every_digit_fits_its_plate()
    {
        // Two thirds is stored as a float, and its percentage prints unrounded as 66.66667, which
        // makes a long text for this plate.
        using var g = new TestGame(store: p => p.SetFloat("levelaccuracy2", 2f / 3f));
        g.StartQuietLevel(2);
        var label = Plate(g, "BestScore");
        Assert.Equal("66.66667", label.Text);
        Assert.True(label.FitsBox(), $"{label.Text} at {label.FontSize}: {label.MeasuredSize()}");
    }
}
