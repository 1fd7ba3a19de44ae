/*
 * Plays the ad placements from the menu and from finished levels: launch, exit, in-game and
 * rewarded ads, and the coins they pay. MainScene and InLevel build a game and wait for its ads to
 * load; End finishes a level, after which a test clicks, closes or completes the ad. Ad events are
 * awaited with WaitForAds, and a frame must then run before the game reacts to them. Payment
 * passes through the static flag AdRewardScript.isRewareded and the placement's own flags, which
 * say what the reward is for.
 */
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

public class AdPlacementTests
{
    /// <summary>
    /// The callback runs on the new world before the scene loads, so settings such as FailLoads are
    /// in place when the scene's placements ask for their ads.
    /// </summary>
    static TestGame MainScene(Action<World>? before = null)
    {
        var g = new TestGame();
        before?.Invoke(g.World);
        g.Load("MainScene");
        WaitForAds(g);
        return g;
    }

    /// <summary>A level started with the given coins in the store (none written when null), ads loaded.</summary>
    static TestGame InLevel(int level, int? coins = null)
    {
        var g = coins is int c ? new TestGame(store: p => p.SetInt("totalCoins", c)) : new TestGame();
        g.StartLevel(level);
        WaitForAds(g);
        return g;
    }

    [Fact]
    public void Launch_ad_is_shown_once_a_run()
    {
        using var g = MainScene();
        var launch = AdLaunchScript.Living(g.World)!;
        g.Run.Frame();
        Assert.Equal(1, launch.launchcounter);
        Assert.Equal(AdFormat.Interstitial, g.World.Ads.Current!.Format);

        // Once the first ad is closed, both a direct call and a reload of the menu try to show
        // another. The show count staying at 1 proves that neither does.
        g.World.Ads.Current.Close();
        WaitForAds(g);
        launch.showlaunchad();
        g.Load("MainScene");
        WaitForAds(g);
        g.Run.Frames(3);
        Assert.Equal(1, g.World.Ads.ShowCount);
        Assert.Equal(1, launch.launchcounter);
    }

    /// <summary>
    /// Both ways of closing must also remove the HouseAd object, since the menu button clicked
    /// afterwards lies underneath it.
    /// </summary>
    [Theory]
    [InlineData("close button")]
    [InlineData("Escape")]
    public void House_ad_close_button_or_escape_ends_the_ad_and_gives_the_focus_back(string how)
    {
        using var g = MainScene();
        g.Run.Frame();
        var ad = g.Find("HouseAd");
        if (how == "Escape") PressEscape(g);
        else g.Run.Click(ad.transform.Find("Close")!.gameObject);
        WaitForAds(g);
        g.Run.Frames(2);
        Assert.Null(g.World.Ads.Current);
        Assert.True(ad.IsDestroyed);
        // The menu underneath takes clicks again.
        g.Run.Click(g.Find("Campaign"));
        Assert.Equal("LevelSelection", g.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Kept_alive_placements_keep_their_run_flags_across_scenes()
    {
        using var g = MainScene();
        g.Run.Frame();
        var launch = AdLaunchScript.Living(g.World)!;
        var reward = AdRewardScript.Living(g.World)!;
        // Values set by hand, so that finding them again after the scene change proves the same
        // object was kept and not a fresh one built.
        launch.openshop = true;
        launch.dailyrewardopencounter = 2;
        g.Load("LevelSelection");
        g.Run.Frames(2);

        Assert.Same(launch, AdLaunchScript.Living(g.World));
        Assert.Same(reward, AdRewardScript.Living(g.World));
        Assert.True(launch.openshop);
        Assert.Equal(2, launch.dailyrewardopencounter);
        Assert.Equal(1, launch.launchcounter);
        var copies = new List<AdLaunchScript>();
        g.World.FindObjectsOfType(copies);
        Assert.Single(copies);
    }

    /// <summary>
    /// The static Instance can still point at a placement from an earlier world. Living must not
    /// hand it out for the second world, and loading the menu there must replace it.
    /// </summary>
    [Fact]
    public void A_placement_of_another_world_counts_as_none()
    {
        using var first = MainScene();
        var old = AdLaunchScript.Living(first.World)!;
        using var second = new TestGame();
        AdLaunchScript.Instance = old;
        second.Load("MainScene");
        second.Run.Frame();
        Assert.NotSame(old, AdLaunchScript.Instance);
        Assert.Same(AdLaunchScript.Instance, AdLaunchScript.Living(second.World));
    }

    [Fact]
    public void Exit_ad_is_shown_and_requested_again_then_the_game_quits()
    {
        using var g = MainScene();
        g.Run.Frame();
        g.World.Ads.Current!.Close();
        WaitForAds(g);
        g.Run.Frame();
        var launch = AdLaunchScript.Living(g.World)!;
        // Held before the click because showing the exit ad puts a newly requested one in this
        // field. The ad on screen is compared with the old object by its unit id.
        var shownExit = launch.interstitialExit;

        g.Run.Click(g.Find("ExitButton"));
        g.Run.Click(g.Find("Yes"));
        Assert.Equal(shownExit!.AdUnitId, g.World.Ads.Current!.AdUnitId);
        Assert.NotSame(shownExit, launch.interstitialExit);
        // Choosing Yes only shows the ad; the quit request comes in the frame after it closes.
        Assert.False(g.World.Device.QuitRequested);
        g.World.Ads.Current.Close();
        g.Run.Frame();
        Assert.True(g.World.Device.QuitRequested);
    }

    /// <summary>
    /// Closing before the reward is earned leaves only the level's own coins: a win of 20 would
    /// give 50 + 20 = 70. The click is still recorded as an event, and a new rewarded ad replaces
    /// the used one.
    /// </summary>
    [Fact]
    public void Rewarded_ad_closed_early_pays_nothing_and_a_fresh_one_loads()
    {
        using var g = InLevel(2, 50);
        var r = End(g, 2, 2);
        g.Run.Seconds(1.6f);
        var reward = AdRewardScript.Living(g.World)!;
        var used = reward.rewardedAd;

        g.Run.Click(g.World.Find("DoubleCoins")!);
        Assert.Equal(AdFormat.Rewarded, g.World.Ads.Current!.Format);
        g.World.Ads.Current.Close();
        WaitForAds(g);
        g.Run.Frames(2);

        Assert.False(AdRewardScript.isRewareded);
        Assert.NotSame(used, reward.rewardedAd);
        Assert.True(reward.rewardedAd!.IsLoaded());
        int won = int.Parse(r.Coins_Won!.Text);
        Assert.Equal(50 + won, g.Prefs.GetInt("totalCoins"));
        Assert.Contains(g.World.Analytics.Recorded, e => e.Name == "2x coins clicked");
    }

    [Fact]
    public void Reward_earned_on_the_network_thread_is_paid_on_the_main_thread_at_focus()
    {
        using var g = InLevel(4, 50);
        var r = End(g, 3, 3);
        g.Run.Seconds(1.6f);
        int won = int.Parse(r.Coins_Won!.Text);
        var reward = AdRewardScript.Living(g.World)!;
        // earnedOn starts as the main thread's id, so the NotEqual check below also fails if the
        // handler never runs.
        int mainThread = Environment.CurrentManagedThreadId, earnedOn = mainThread;
        reward.rewardedAd!.OnUserEarnedReward += (_, _) => earnedOn = Environment.CurrentManagedThreadId;

        g.Run.Click(g.World.Find("DoubleCoins")!);
        g.World.Ads.Current!.Complete();
        WaitForAds(g);

        Assert.NotEqual(mainThread, earnedOn);
        Assert.True(AdRewardScript.isRewareded);
        // The reward is already flagged here but not yet paid. With a win of 20 the store holds 70
        // now and 90 after the next frame, when the label shows 40 and both flags are cleared.
        Assert.Equal(50 + won, g.Prefs.GetInt("totalCoins"));
        g.Run.Frame();
        Assert.Equal(50 + 2 * won, g.Prefs.GetInt("totalCoins"));
        Assert.Equal((2 * won).ToString(), r.Coins_Won.Text);
        Assert.False(AdRewardScript.isRewareded);
        Assert.False(reward.rewardForLevelSuccess);
        Assert.False(g.World.Find("DoubleCoins")!.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The end of the level has set the time scale to 0, so a countdown on game time would never
    /// finish. The ad is still open after 4.5 seconds and gone after 5.5.
    /// </summary>
    [Fact]
    public void Rewarded_countdown_runs_in_real_time_over_a_frozen_game()
    {
        using var g = InLevel(2, 0);
        var r = End(g, 2, 2);
        g.Run.Seconds(3.5f);
        Assert.Equal(0f, g.World.Time.TimeScale);

        g.Run.Click(g.World.Find("DoubleCoins")!);
        Assert.NotNull(g.World.Find("HouseAd"));
        g.Run.Seconds(4.5f);
        Assert.True(g.World.Ads.Current is { IsOpen: true });
        g.Run.Seconds(1f);
        WaitForAds(g);
        g.Run.Frames(2);
        Assert.Null(g.World.Ads.Current);
        Assert.Null(g.World.Find("HouseAd"));
        // The level began with 0 coins, so the stored total can be compared directly with the
        // label.
        Assert.Equal(r.Coins_Won!.Text, g.Prefs.GetInt("totalCoins").ToString());
    }

    /// <summary>
    /// Failed loads must leave no ad to show: the calls return quietly, and neither the show count
    /// nor launchcounter goes up.
    /// </summary>
    [Fact]
    public void Failed_loads_are_logged_and_every_show_does_nothing()
    {
        using var g = MainScene(w => w.Ads.Settings.FailLoads = true);
        g.Run.Frames(3);
        Assert.True(g.World.Log.Contains("RequestInterstitial() no ad available for house-launch-interstitial"));
        Assert.True(g.World.Log.Contains("RewardedAd()no ad available for house-rewarded"));
        var launch = AdLaunchScript.Living(g.World)!;
        launch.showlaunchad();
        launch.showexitad();
        AdRewardScript.Living(g.World)!.RewardedVideoShow();
        Assert.Equal(0, g.World.Ads.ShowCount);
        Assert.Equal(0, launch.launchcounter);
    }

    /// <summary>
    /// The key is only reported here; the frame that follows is what lets the game act on it.
    /// </summary>
    static void PressEscape(TestGame g)
    {
        g.World.Input.ReportKeyPressed("Escape");
        g.Run.Frame();
    }

    [Fact]
    public void Escape_over_an_ad_in_a_level_closes_the_ad_and_does_not_pause()
    {
        using var g = InLevel(4);
        var ad = g.World.Ads.CreateInterstitial("house-game-interstitial");
        ad.LoadAd(AdRequest.Empty());
        WaitForAds(g);
        ad.Show();
        g.Run.Frame();
        Assert.True(g.World.Ads.Current is { IsOpen: true });
        // One key press must serve only the ad. If the level also saw it, the pause panel would
        // open and the time scale would drop to 0.
        PressEscape(g);
        Assert.False(g.World.Ads.Current is { IsOpen: true });
        Assert.Equal(1f, g.World.Time.TimeScale);
        Assert.False(g.World.FindObjectOfType<SetLevels>()!.pausePanel!.ActiveSelf);
        // With the ad gone, Esc pauses again.
        g.Run.Frames(2);
        PressEscape(g);
        Assert.Equal(0f, g.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_on_a_rewarded_ad_before_its_end_pays_nothing()
    {
        using var g = InLevel(2, 50);
        var r = End(g, 2, 2);
        g.Run.Seconds(1.6f);
        g.Run.Click(g.World.Find("DoubleCoins")!);
        Assert.Equal(AdFormat.Rewarded, g.World.Ads.Current!.Format);
        // One second is well short of the countdown, so Escape here counts as an early close and
        // only the level's own coins are kept.
        g.Run.Seconds(1f);
        PressEscape(g);
        WaitForAds(g);
        g.Run.Frames(2);
        Assert.Null(g.World.Find("HouseAd"));
        Assert.False(AdRewardScript.isRewareded);
        Assert.Equal(50 + int.Parse(r.Coins_Won!.Text), g.Prefs.GetInt("totalCoins"));
    }

    [Fact]
    public void Failed_level_asks_for_the_in_game_interstitial()
    {
        using var g = InLevel(3);
        End(g, 2, 4, failed: true);
        g.Run.Seconds(3f);
        Assert.False(AdScript.isGameOver);
        Assert.Equal("house-game-interstitial", g.World.Ads.Current!.AdUnitId);
    }

    /// <summary>
    /// The earned flag is up but no placement flag says what it is for. The focus report must then
    /// pay nothing and leave the flag standing.
    /// </summary>
    [Fact]
    public void Daily_double_waits_for_the_calendar()
    {
        using var g = InLevel(2, 10);
        AdRewardScript.isRewareded = true;
        g.World.ReportFocus(true);
        g.Run.Frame();
        Assert.True(AdRewardScript.isRewareded);
        Assert.Equal(10, g.Prefs.GetInt("totalCoins"));
    }

    [Fact]
    public void Few_coins_reward_pays_five_hundred_once()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 10));
        g.Load("MainScene");
        g.Run.Frame();
        var reward = AdRewardScript.Living(g.World)!;
        reward.rewardforFewCoins = true;
        AdRewardScript.isRewareded = true;
        // Two focus reports reach the same frame. The first pays 10 + 500 = 510 and clears both
        // flags, so the second finds nothing to pay.
        g.World.ReportFocus(true);
        g.World.ReportFocus(true);
        g.Run.Frame();
        Assert.Equal(510, g.Prefs.GetInt("totalCoins"));
        Assert.False(AdRewardScript.isRewareded);
        Assert.False(reward.rewardforFewCoins);
    }
}
