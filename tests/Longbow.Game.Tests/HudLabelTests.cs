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
}
