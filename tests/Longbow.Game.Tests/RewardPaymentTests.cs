/*
 * Follows a rewarded ad from the offer to the coins. Offer records which case is being paid, the
 * ad raises the static isRewareded flag on its own thread, and a focus gain followed by a
 * main-thread frame pays and clears the flag. The tests take that path through the daily gift, the
 * few-coins offer and the level double, including early closes and missing ads. Any test that
 * skips the focus report or the frames after an ad would look at the balance too soon.
 */
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.GiftCalendar;

namespace Longbow.Game.Tests;

/// <summary>What a watched rewarded ad pays, on which thread, and that it pays once.</summary>
public class RewardPaymentTests
{
    [Fact]
    public void A_reward_earned_on_the_network_thread_then_two_more_focus_gains_pays_once_on_the_main_thread()
    {
        using var c = new GiftCalendar(store: Stored(2, Start, claimed: true));
        c.Launch();
        // earnedOn starts as the main thread's id, so the later NotEqual also fails if the handler
        // never runs.
        int mainThread = Environment.CurrentManagedThreadId, earnedOn = mainThread;
        var reward = AdRewardScript.Living(c.World)!;
        reward.rewardedAd!.OnUserEarnedReward += (_, _) => earnedOn = Environment.CurrentManagedThreadId;
        c.OpenCalendar();
        c.Game.Run.Click(c.Game.Find("DoubleCoins"));
        c.World.Ads.Current!.Complete();
        EndOfGame.WaitForAds(c.Game);
        // Earned and the focus given back, on the network's thread: nothing is paid until the main thread runs.
        Assert.True(AdRewardScript.isRewareded);
        Assert.Equal(0, c.Coins);

        // The flag is still up when focus returns twice more before a frame runs. However many
        // gains queue up, the gift may be added only once.
        c.World.ReportFocus(true);
        c.World.ReportFocus(false);
        c.World.ReportFocus(true);
        c.Game.Run.Frames(3);

        Assert.NotEqual(mainThread, earnedOn);
        Assert.Equal(DatenTime.Gift(2), c.Coins);
        Assert.False(AdRewardScript.isRewareded);
    }

    [Fact]
    public void A_flag_raised_by_another_thread_is_paid_once_however_often_the_focus_returns()
    {
        // An unclaimed day is paid twice over by its double, so the expected sum is 2 × Gift(5)
        // and both flags drop to 0.
        using var c = new GiftCalendar(store: Stored(5, Start, claimed: false));
        c.Launch();
        var network = new Thread(() => AdRewardScript.isRewareded = true);
        network.Start();
        // Joining makes sure the flag is set before focus is reported; without it the gains could
        // come first and pay nothing.
        network.Join();
        for (int i = 0; i < 4; i++) c.World.ReportFocus(true);
        c.Game.Run.Frames(2);
        Assert.Equal(2 * DatenTime.Gift(5), c.Coins);
        Assert.Equal((0, 0), (c.ClaimFlag, c.DoubleFlag));
    }

    [Fact]
    public void A_daily_double_earned_away_from_the_calendar_waits_for_it_and_is_then_paid()
    {
        using var c = new GiftCalendar(store: Stored(3, Start, claimed: true));
        // In a level there is no calendar to pay the daily double, so the flag must stay up and
        // DoubleFlag stay 1 instead of the reward being lost.
        c.Game.StartLevel(2);
        AdRewardScript.isRewareded = true;
        c.World.ReportFocus(true);
        c.Game.Run.Frame();
        Assert.Equal((0, 1), (c.Coins, c.DoubleFlag));
        Assert.True(AdRewardScript.isRewareded);

        c.Revisit();
        // Returning to the menu is followed by a new focus gain, which lets the waiting flag be
        // paid.
        c.World.ReportFocus(true);
        c.Game.Run.Frames(2);
        Assert.Equal(DatenTime.Gift(3), c.Coins);
        Assert.Equal(NumberFormat.Whole(DatenTime.Gift(3)), c.Calendar.coins!.Text);
        Assert.False(AdRewardScript.isRewareded);
    }

    [Fact]
    public void The_few_coins_offer_pays_five_hundred_once_and_shows_it_on_the_menu()
    {
        // Stored returns an action that writes the calendar's state; it is applied first and the
        // balance of 7 set after it.
        using var c = new GiftCalendar(store: p => { Stored(1, Start, claimed: true)(p); p.SetInt("totalCoins", 7); });
        c.Launch();
        var reward = AdRewardScript.Living(c.World)!;
        Assert.True(reward.Offer(RewardCase.FewCoins));
        c.FinishRewardedAd();
        c.World.ReportFocus(true);
        c.Game.Run.Frame();

        Assert.Equal(507, c.Coins);
        Assert.Equal("507", MainScreen.instance!.coins!.Text);
        Assert.False(reward.rewardforFewCoins);
        // This offer pays 7 + 500 = 507 and must leave the day's own double unused.
        Assert.Equal(1, c.DoubleFlag);
    }

    [Fact]
    public void Each_offer_selects_its_case_so_an_ad_closed_early_leaves_no_stale_case_behind()
    {
        using var c = new GiftCalendar(store: Stored(4, Start, claimed: true));
        c.Launch();
        var reward = AdRewardScript.Living(c.World)!;
        // 777 is a marker: if the level case left by the closed ad were still selected, the daily
        // double would pay this sum instead of Gift(4).
        reward.coinsgained = 777;
        reward.Offer(RewardCase.LevelSuccess);
        c.FinishRewardedAd(watched: false);
        Assert.Equal(0, c.Coins);
        // Closing early pays nothing and does not clear the case; the next offer has to replace
        // it.
        Assert.True(reward.rewardForLevelSuccess);

        c.OpenCalendar();
        c.Game.Run.Click(c.Game.Find("DoubleCoins"));
        c.FinishRewardedAd();
        Assert.Equal(DatenTime.Gift(4), c.Coins);
        Assert.False(reward.rewardForLevelSuccess);
    }

    [Fact]
    public void An_offer_without_a_loaded_ad_changes_nothing()
    {
        using var c = new GiftCalendar(ads: false);
        c.Launch();
        var reward = AdRewardScript.Living(c.World)!;
        // A case is selected beforehand to show that a refused offer neither clears it nor selects
        // its own.
        reward.rewardForLevelSuccess = true;
        Assert.False(reward.Offer(RewardCase.FewCoins));
        Assert.True(reward.rewardForLevelSuccess);
        Assert.False(reward.rewardforFewCoins);
        Assert.Equal(0, c.World.Ads.ShowCount);
        // The show was still asked for, as its log line says.
        Assert.True(c.World.Log.Contains("RewardVideo"));
    }

    /// <summary>Level 3 won with 20 coins in the store, its board up with the coins it paid.</summary>
    static (Results board, int won) LevelThreeWon(TestGame g)
    {
        g.StartLevel(3);
        // The rewarded ad has to be loaded before the board's button is used.
        EndOfGame.WaitForAds(g);
        var r = EndOfGame.End(g, 3, 3);
        // The popup opens about 1.5 seconds after the end, so at 1.6 the button is there to be
        // clicked.
        g.Run.Seconds(1.6f);
        return (r, int.Parse(r.Coins_Won!.Text));
    }

    [Fact]
    public void The_level_success_reward_pays_the_level_coins_again_and_shows_twice_them()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 20));
        var (r, won) = LevelThreeWon(g);
        g.Run.Click(g.World.Find("DoubleCoins")!);
        g.World.Ads.Current!.Complete();
        EndOfGame.WaitForAds(g);
        g.Run.Frames(2);
        // The level has already paid its coins once and the reward adds them again. With 18 won,
        // the balance goes from 20 to 38 to 56 and the board shows 36.
        Assert.Equal(20 + 2 * won, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(NumberFormat.Whole(2 * won), r.Coins_Won!.Text);
    }
    [Fact]
    public void A_level_double_closed_early_stays_on_offer_and_goes_grey_only_once_paid()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 20));
        var (r, won) = LevelThreeWon(g);
        var doubling = g.World.Find("DoubleCoins")!;

        g.Run.Click(doubling);
        // Close ends the ad without a reward, whereas Complete below earns it. Only the second may
        // pay and grey the button.
        g.World.Ads.Current!.Close();
        EndOfGame.WaitForAds(g);
        g.Run.Frames(2);
        Assert.Equal(20 + won, g.Prefs.GetInt("totalCoins"));
        Assert.True(doubling.GetComponent<Button>()!.Interactable);

        g.Run.Click(doubling);
        g.World.Ads.Current!.Complete();
        EndOfGame.WaitForAds(g);
        g.Run.Frames(2);
        Assert.Equal(20 + 2 * won, g.Prefs.GetInt("totalCoins"));
        Assert.False(doubling.GetComponent<Button>()!.Interactable);

        // A fresh ad is ready, but the level's coins are doubled once only.
        Assert.True(AdRewardScript.Living(g.World)!.rewardedAd!.IsLoaded());
        g.Run.Click(doubling);
        Assert.Null(g.World.Ads.Current);
        Assert.Equal(20 + 2 * won, g.Prefs.GetInt("totalCoins"));
        // Two clicks reached the offer, the early close and the paid one; the click on the grey
        // button must not be recorded.
        Assert.Equal(2, g.World.Analytics.Recorded.Count(e => e.Name == "2x coins clicked"));
    }

    [Fact]
    public void Without_an_ad_the_level_double_still_records_its_click_and_changes_nothing()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 20));
        // Loads must fail from before the level starts, or an ad could already be waiting when the
        // button is clicked.
        g.World.Ads.Settings.FailLoads = true;
        g.StartLevel(3);
        var r = EndOfGame.End(g, 3, 3);
        g.Run.Seconds(1.6f);
        int won = int.Parse(r.Coins_Won!.Text);
        var doubling = g.World.Find("DoubleCoins")!;

        g.Run.Click(doubling);
        g.Run.Frames(2);
        Assert.Contains(g.World.Analytics.Recorded, e => e.Name == "2x coins clicked" && e.Parameters.Count == 0);
        Assert.True(g.World.Log.Contains("Analytics for 2x coins"));
        Assert.Equal(0, g.World.Ads.ShowCount);
        // The click is recorded even so, but with no ad to show the case must stay unselected and
        // the button usable for another try.
        Assert.False(AdRewardScript.Living(g.World)!.rewardForLevelSuccess);
        Assert.Equal(20 + won, g.Prefs.GetInt("totalCoins"));
        Assert.True(doubling.GetComponent<Button>()!.Interactable);
    }
}
