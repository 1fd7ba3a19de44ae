/*
 * Ends levels with chosen kills, arrows and coins, then checks what is stored, shown and reported.
 * Each test builds its own TestGame, starts a level and calls End, which returns the board to
 * read. Saved values are seeded through the constructor, so they are in place before the level
 * starts. Payments and statistics can be read straight after End, while the popup and the freeze
 * need more game time.
 */
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

public class ResultsTests
{
    const string Big = "StarBig", Small = "StarSmall", BigEmpty = "StarBigEmpty", SmallEmpty = "StarSmallEmpty";

    /// <summary>
    /// Stars are given on the exact fraction, without rounding: 1 of 4 is 25% and earns one, while
    /// 99 of 400 is 24.75% and earns none. 2 of 4 earns two.
    /// </summary>
    [Theory]
    [InlineData(4, 4, "100%", 3)]
    [InlineData(2, 4, "50%", 2)]
    [InlineData(1, 4, "25%", 1)]
    [InlineData(24, 100, "24%", 0)]
    [InlineData(99, 400, "24.75%", 0)]
    [InlineData(1, 3, "33.33334%", 1)]
    public void Accuracy_gives_percent_and_stars(int kills, int arrows, string percent, int stars)
    {
        using var g = new TestGame();
        g.StartLevel(2);
        var r = End(g, kills, arrows);

        Assert.Equal(percent, r.percent!.Text);
        for (int i = 0; i < 3; i++)
        {
            bool lit = i < stars;
            // One star shows the small-star picture on the big star too.
            string big = !lit ? BigEmpty : stars == 1 ? Small : Big;
            Assert.Equal(big, SpriteOf(r.big_Stars[i]));
            Assert.Equal(lit ? Small : SmallEmpty, SpriteOf(r.small_Stars[i]));
        }
        // The store keeps a fraction capped at 1, not the percentage on the board: 2 of 4 is saved
        // as 0.5.
        Assert.Equal(System.Math.Min((float)kills / arrows, 1f), g.Prefs.GetFloat("levelaccuracy2"));
    }

    [Fact]
    public void More_kills_than_arrows_is_a_full_hundred()
    {
        using var g = new TestGame();
        g.StartLevel(5);
        var r = End(g, 7, 3);

        Assert.Equal("100%", r.percent!.Text);
        Assert.Equal(1f, r.finalBar!.FillAmount);
        Assert.Equal(Big, SpriteOf(r.big_Stars[2]));
        Assert.Equal(1f, g.Prefs.GetFloat("levelaccuracy5"));
        // Uncapped, 7 kills with 3 arrows would be 233%; the cap has to reach this statistic as
        // well as the bar and the stored best.
        Assert.Equal(100, g.Prefs.GetInt("statstics8"));
    }

    /// <summary>
    /// Against a stored 0.5, a replay at 0.25 is dropped, an equal 0.5 changes nothing and 0.75
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.5f)]
    [InlineData(2, 4, 0.5f)]
    [InlineData(3, 4, 0.75f)]
    public void Replay_only_raises_the_best_accuracy(int kills, int arrows, float stored)
    {
        using var g = new TestGame(store: p => p.SetFloat("levelaccuracy6", 0.5f));
        g.StartLevel(6);
        End(g, kills, arrows);
        Assert.Equal(stored, g.Prefs.GetFloat("levelaccuracy6"));
    }

    [Fact]
    public void Completed_level_pays_level_coins_on_top_of_hit_coins()
    {
        using var g = new TestGame(store: p => { p.SetInt("totalCoins", 100); p.SetInt("statstics6", 10); });
        g.StartLevel(3);
        var r = End(g, 3, 5, hitcoins: 4);

        int won = int.Parse(r.Coins_Won!.Text);
        // Level 3 pays 5 × 3 = 15 plus a varying 0 to 9; with the 4 hit coins the board shows 19
        // to 28.
        Assert.InRange(won, 5 * 3 + 4, 5 * 3 + 9 + 4);
        // Only the level's part is added to the balance, while statstics6 takes the whole sum.
        // With 22 shown, the balance is 100 + 18 = 118 and statstics6 is 10 + 22 = 32.
        Assert.Equal(100 + won - 4, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(10 + won, g.Prefs.GetInt("statstics6"));
        Assert.Equal(won, AdRewardScript.Living(g.World)!.coinsgained);
        Assert.Equal("LEVEL 3", r.level_Text!.Text);
        Assert.Equal("COMPLETED", r.CompletedText!.Text);
        Assert.Equal("HeaderCompleted", SpriteOf(r.top_Hedge!));
        Assert.True(r.levelComplete!.ActiveSelf && r.nextlevelButton!.ActiveSelf && r.map!.ActiveSelf);
        Assert.False(r.levelfailed!.ActiveSelf);
        Assert.Contains(g.World.Analytics.Recorded, e => e.Name == "Level 3 Completed" && e.Parameters["Level Complete"] == 3);
        Assert.True(g.World.Log.Contains("Level 3 Completed", LogLevel.Warning));
    }

    [Fact]
    public void Failed_level_pays_its_number_and_unlocks_nothing()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 100));
        g.StartLevel(7);
        var r = End(g, 5, 6, hitcoins: 3, headshots: 2, failed: true);

        // Failing level 7 pays 7 coins. The 3 hit coins count in statstics6 and on the board (7 +
        // 3 = 10) but are not added to the balance here.
        Assert.Equal(107, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(10, g.Prefs.GetInt("statstics6"));
        Assert.Equal(1, g.Prefs.GetInt("statstics7"));
        Assert.Equal(5, g.Prefs.GetInt("statstics4"));
        Assert.Equal(6, g.Prefs.GetInt("statstics2"));
        Assert.False(g.Prefs.HasKey("levelaccuracy7"));
        Assert.Equal("10", r.levelfailed_Coins!.Text);
        // The board shows one fewer than the 5 kills passed to End, while statstics4 above keeps
        // all 5.
        Assert.Equal("4", r.Failed_kills!.Text);
        Assert.Equal("50", r.Failed_accuracy!.Text);
        Assert.Equal("2", r.Failed_headshots!.Text);
        Assert.Equal("6", r.Failed_arrowsUsed!.Text);
        Assert.Equal("FAILED", r.CompletedText!.Text);
        Assert.Equal("HeaderFailed", SpriteOf(r.top_Hedge!));
        Assert.Equal("LEVEL 7", r.level_Text!.Text);
        Assert.True(r.levelfailed!.ActiveSelf && r.map!.ActiveSelf);
        Assert.False(r.nextlevelButton!.ActiveSelf || r.levelComplete!.ActiveSelf);
        Assert.Contains(g.World.Analytics.Recorded, e => e.Name == "Level 7 Failed" && e.Parameters["Level Failed"] == 7);
    }

    [Fact]
    public void Dying_before_a_single_arrow_reads_zero_accuracy()
    {
        using var g = new TestGame();
        g.StartLevel(1);
        var r = End(g, 2, 0, failed: true);
        Assert.Equal("0", r.Failed_accuracy!.Text);
    }

    /// <summary>
    /// Dividing a positive kill count by zero arrows as floats gives infinity, so both the failed
    /// and the endless board have to handle zero arrows before printing.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(9, false)]
    [InlineData(9, true)]
    public void Enemies_but_no_arrow_read_zero_accuracy_never_infinity(int enemies, bool endless)
    {
        using var g = new TestGame();
        g.StartLevel(endless ? 110 : 3);
        var r = End(g, enemies, 0, failed: !endless, endless: endless);
        Assert.Equal("0", (endless ? r.endless_accuracy : r.Failed_accuracy)!.Text);
    }

    [Fact]
    public void Endless_best_is_the_last_run_even_when_lower()
    {
        // Level 110 is endless: its levelaccuracy key holds a whole kill count, read with GetInt,
        // where ordinary levels store a float fraction.
        using var g = new TestGame(store: p => p.SetInt("levelaccuracy110", 20));
        g.StartLevel(110);
        // The instance is filled in only when starting the level has left it null. The object name
        // must be spelled exactly as it is in the scene.
        if (Endless.instance == null) Endless.instance = g.Find("LevelMaanger").GetComponent<Endless>();
        var r = End(g, 6, 10, hitcoins: 2, endless: true);

        // 6 kills are counted as 5, and 5 overwrites the better 20. The accuracy uses the same
        // figure: 5 of 10 arrows is 50.
        Assert.Equal(5, g.Prefs.GetInt("levelaccuracy110"));
        Assert.Equal("ENDLESS", r.level_Text!.Text);
        Assert.Equal("ENDLESS", r.CompletedText!.Text);
        Assert.Equal("HeaderEndless", SpriteOf(r.top_Hedge!));
        Assert.Equal("5", r.endless_kills!.Text);
        Assert.Equal("50", r.endless_accuracy!.Text);
        Assert.True(r.levelendless!.ActiveSelf && r.home!.ActiveSelf);
        Assert.False(r.levelComplete!.ActiveSelf);
    }

    [Fact]
    public void Sound_then_popup_then_freeze()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        var r = End(g, 2, 2);
        var hint = g.World.FindObjectOfType<Tutorialscript>()!.gameObject;

        // The checks bracket the timing: the popup opens, and the hint goes, between 1.4 and 1.6
        // seconds after the end; time stops somewhere between 1.6 and 3.1.
        g.Run.Seconds(1.4f);
        Assert.False(r.EndPopup!.ActiveSelf);
        Assert.True(hint.ActiveSelf);
        g.Run.Seconds(0.2f);
        Assert.True(r.EndPopup.ActiveSelf);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1f, g.World.Time.TimeScale);
        g.Run.Seconds(1.5f);
        Assert.Equal(0f, g.World.Time.TimeScale);
    }

    [Fact]
    public void Start_step_runs_once_and_hides_the_level_display()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        var pause = g.Find("PauseButton");
        var r = End(g, 2, 2);
        Assert.False(pause.ActiveSelf);
        // Switching the component off and on must not run its start step again, or statstics7
        // would count this one game twice.
        r.Enabled = false;
        r.Enabled = true;
        g.Run.Frame();
        Assert.Equal(1, g.Prefs.GetInt("statstics7"));
    }

    [Fact]
    public void Double_coins_click_survives_a_failing_analytics_call()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        var r = End(g, 2, 2);
        g.World.Analytics.FailCalls = true;
        r.DoubleTheCoinsOnLevelSuccess();
        Assert.True(g.World.Log.Contains("Analytics for 2x coins"));
    }
}
