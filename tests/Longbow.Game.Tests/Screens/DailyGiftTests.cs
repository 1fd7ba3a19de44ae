/*
 * Drives the daily gift calendar through a clock the tests set themselves. Stored seeds a day, its
 * unlock moment and whether it was claimed; Launch starts the game, which is when a new day may
 * unlock, and Revisit returns to the menu within the same run. The tests then claim, double or
 * wait, and read the flags, coins, captions and sprites. Day is the current gift, while ClaimFlag
 * and DoubleFlag are 1 as long as that gift can still be claimed or doubled. The clock must be
 * moved before Launch for an unlock to be seen.
 */
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.GiftCalendar;

namespace Longbow.Game.Tests;

/// <summary>The nine-day calendar across real days: set-up, unlocks, claims, doubling and the way it opens.</summary>
public class DailyGiftTests
{
    static readonly TimeSpan Day = TimeSpan.FromHours(24);
    static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    /// <summary>A caption as a player reads it: its no-break spaces are spaces.</summary>
    static string Read(Label label) => label.Text.Replace('\u00A0', ' ');

    [Fact]
    public void A_new_install_offers_day_one_at_once_and_opens_the_calendar_once_after_the_launch_ad()
    {
        // No store is passed, so the game begins with no saved calendar and has to set up day one
        // itself.
        using var c = new GiftCalendar();
        c.Game.Load(MainScene.Name);
        EndOfGame.WaitForAds(c.Game);
        c.Game.Run.Frame();
        Assert.Equal(AdFormat.Interstitial, c.World.Ads.Current!.Format);
        // The wait is longer than the calendar's own delay, showing that the delay does not run
        // out behind the open ad.
        c.Game.Run.Seconds(3f);
        Assert.False(c.CalendarShown);

        c.World.Ads.Current.Close();
        EndOfGame.WaitForAds(c.Game);
        // The calendar opens between 1.8 and 2.2 seconds after the ad closes; the two checks
        // bracket that moment.
        c.Game.Run.Seconds(1.8f);
        Assert.False(c.CalendarShown);
        c.Game.Run.Seconds(0.4f);
        Assert.True(c.CalendarShown);

        Assert.Equal((1, 1, 1), (c.Day, c.ClaimFlag, c.DoubleFlag));
        Assert.Equal("Today", c.CaptionOf(1));
        Assert.Equal("1000", c.AmountOf(1));
        Assert.Equal(MainScene.GiftSprites.Today, c.SpriteOf(1));
        Assert.Equal(["Day 2", "Day 9"], new[] { c.CaptionOf(2), c.CaptionOf(9) });
        Assert.Equal("5000", c.AmountOf(9));
        Assert.True(c.Calendar.claimbtn!.ActiveSelf);
        Assert.True(c.Calendar.dcoins!.ActiveSelf);
        // The counter is raised by the automatic opening, and the revisit below must not open the
        // calendar a second time.
        Assert.Equal(1, AdLaunchScript.Living(c.World)!.dailyrewardopencounter);

        // Esc is its back button; back in the menu later in the same run, it stays closed.
        c.Game.Run.Key("Escape");
        Assert.False(c.CalendarShown);
        Assert.True(c.Game.Find("Background").ActiveSelf);
        c.Revisit();
        Assert.False(c.CalendarShown);
    }

    [Fact]
    public void Without_ads_the_calendar_opens_by_itself_once_the_menu_stops_waiting_for_the_launch_ad()
    {
        using var c = new GiftCalendar(ads: false);
        c.Launch();
        c.Game.Run.Seconds(2f);
        Assert.True(c.CalendarShown);
        // With no ad to watch, the doubling control is hidden altogether.
        Assert.False(c.Calendar.dcoins!.ActiveSelf);
        Assert.Equal(1, AdLaunchScript.Living(c.World)!.dailyrewardopencounter);
    }

    // Esc on the menu asks whether to leave; pressed just before the calendar opens by itself, the calendar used
    // to open as well and both stood on screen. It waits for the answer instead.
    [Theory]
    [InlineData("ExitButton", "LeaveGame")]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("StatsButton", "StatsPanel")]
    public void The_calendar_waits_for_a_panel_opened_just_before_it_would_open_by_itself(string button, string panel)
    {
        using var c = new GiftCalendar();
        c.Game.Load(MainScene.Name);
        EndOfGame.WaitForAds(c.Game);
        c.Game.Run.Frame();
        c.World.Ads.Current!.Close();
        EndOfGame.WaitForAds(c.Game);
        // One second is well inside the delay of about two seconds after the launch ad, so the
        // panel opens first.
        c.Game.Run.Seconds(1f);
        // The ExitButton row is played with the Escape key, which opens the leave question; the
        // other rows click their button.
        if (button == "ExitButton") c.Game.Run.Key("Escape");
        else c.Game.Run.Click(c.Game.Find(button));
        var open = c.Game.Find("Canvas").transform.Find(panel)!.gameObject;
        Assert.True(open.ActiveSelf);

        // By now the calendar is overdue. It must hold back, and the counter must stay 0, or the
        // opening would be counted as used up and never come.
        c.Game.Run.Seconds(3f);
        Assert.False(c.CalendarShown);
        Assert.True(open.ActiveSelf);
        Assert.Equal(0, AdLaunchScript.Living(c.World)!.dailyrewardopencounter);

        // Closed (Esc answers no to the question, and is the panels' back), the calendar comes, once.
        c.Game.Run.Key("Escape");
        c.Game.Run.Frame();
        Assert.False(open.ActiveSelf);
        Assert.True(c.CalendarShown);
        Assert.Equal(1, AdLaunchScript.Living(c.World)!.dailyrewardopencounter);
    }

    [Fact]
    public void Claiming_pays_the_day_plays_the_gift_sound_and_shows_the_balance_everywhere()
    {
        using var c = new GiftCalendar(store: p => { Stored(3, Start, claimed: false)(p); p.SetInt("totalCoins", 40); });
        var calendar = c.Launch();
        Assert.Equal("40", calendar.coins!.Text);
        // Plays are summed over all sources, since the test does not depend on which one carries
        // the gift sound.
        int gifts = AudioManager.instance!.audioSourceComp.Sum(s => s.PlayCount);
        c.Game.Run.Click(c.Game.Find("Claim"));

        // Day 3 is worth 2000, so 40 becomes 2040; the three labels below must agree with the
        // store.
        Assert.Equal(2040, c.Coins);
        Assert.Equal(0, c.ClaimFlag);
        Assert.Equal("Claimed", c.CaptionOf(3));
        Assert.Equal(MainScene.GiftSprites.Claimed, c.SpriteOf(3));
        Assert.Equal(["2040", "2040", "2040"], new[] { calendar.coins!.Text, calendar.coinsInsettings!.Text, MainScreen.instance!.coins!.Text });
        Assert.True(c.World.Log.Contains("dailyrewards1"));
        // At least two more plays: the button's click and the gift sound.
        Assert.True(AudioManager.instance.audioSourceComp.Sum(s => s.PlayCount) >= gifts + 2);

        // Pressed again: only the click.
        c.Game.Run.Click(c.Game.Find("Claim"));
        Assert.Equal(2040, c.Coins);
        // The clock still stands at the unlock moment, so the full 24 hours remain.
        Assert.Equal("Next gift in 24 h 0 min", Read(calendar.nextGiftText!));
    }

    /// <summary>
    /// Both orders end at the same total. Day 3 is worth 2000: claimed first it pays 2000 and then
    /// 2000 more, unclaimed it pays nothing and then 4000 at once.
    /// </summary>
    [Theory]
    [InlineData(3, true, 2000, 2000)]
    [InlineData(3, false, 0, 4000)]
    [InlineData(4, true, 2500, 2500)]
    [InlineData(4, false, 0, 5000)]
    public void Doubling_pays_the_gift_again_after_a_claim_and_twice_before_it(int day, bool claimFirst, int claimed, int doubled)
    {
        using var c = new GiftCalendar(store: Stored(day, Start, claimed: false));
        var calendar = c.Launch();
        if (claimFirst) c.Game.Run.Click(c.Game.Find("Claim"));
        Assert.Equal(claimed, c.Coins);

        c.Game.Run.Click(c.Game.Find("DoubleCoins"));
        Assert.Equal(AdFormat.Rewarded, c.World.Ads.Current!.Format);
        c.FinishRewardedAd();

        Assert.Equal(claimed + doubled, c.Coins);
        Assert.Equal((0, 0), (c.ClaimFlag, c.DoubleFlag));
        Assert.Equal("Claimed", c.CaptionOf(day));
        var total = NumberFormat.Whole(claimed + doubled);
        Assert.Equal([total, total, total], new[] { calendar.coins!.Text, calendar.coinsInsettings!.Text, MainScreen.instance!.coins!.Text });
        Assert.Contains(c.World.Analytics.Recorded, e => e.Name == "Double Reward clicked");

        // Once a day: the control offers no second ad.
        Assert.False(calendar.dcoins!.GetComponent<Button>()!.Interactable);
        // Calling the method directly goes past the greyed button, so the method itself has to
        // refuse a second ad.
        calendar.DoubleCoins();
        Assert.Null(c.World.Ads.Current);
        // Claiming after a doubling pays nothing more.
        c.Game.Run.Click(c.Game.Find("Claim"));
        Assert.Equal(claimed + doubled, c.Coins);
    }

    // The button stays for the rest of the visit, so it has to say the gift is taken, not offer it again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_gift_is_taken_the_claim_button_stays_greyed_and_says_so(bool byDoubling)
    {
        using var c = new GiftCalendar(store: Stored(3, Start, claimed: false));
        var calendar = c.Launch();
        // The greyed face is a child of the claim button, hidden until the gift is taken by either
        // route.
        var spent = MenuGame.Under(c.Game.Find("Claim"), "Claimed");
        Assert.False(spent.ActiveInHierarchy);

        if (byDoubling)
        {
            c.Game.Run.Click(c.Game.Find("DoubleCoins"));
            c.FinishRewardedAd();
        }
        else c.Game.Run.Click(c.Game.Find("Claim"));

        Assert.True(calendar.claimbtn!.ActiveSelf);
        Assert.True(spent.ActiveInHierarchy);
        Assert.Equal(MainScene.GiftSprites.ClaimDone, EndOfGame.SpriteOf(spent));
        Assert.Equal("CLAIMED", MenuGame.Under(spent, "Text").GetComponent<Label>()!.Text);
        // Pressed through its grey face it still answers, with the click alone (the last click heard out first).
        c.Game.Run.Seconds(1f);
        // Both figures are taken just before the click, so the checks can demand no coins and
        // exactly one sound.
        int coins = c.Coins, sounds = AudioManager.instance!.audioSourceComp.Sum(s => s.PlayCount);
        c.Game.Run.Click(c.Game.Find("Claim"));
        Assert.Equal(coins, c.Coins);
        Assert.Equal(sounds + 1, AudioManager.instance.audioSourceComp.Sum(s => s.PlayCount));

        // The next visit shows no claim button at all.
        c.Revisit();
        // The greyed button belongs only to the visit in which the gift was taken.
        Assert.False(c.Calendar.claimbtn!.ActiveSelf);
    }

    [Fact]
    public void A_doubling_closed_early_pays_nothing_and_the_offer_stays()
    {
        using var c = new GiftCalendar(store: Stored(2, Start, claimed: false));
        c.Launch();
        c.Game.Run.Click(c.Game.Find("DoubleCoins"));
        c.FinishRewardedAd(watched: false);
        Assert.Equal(0, c.Coins);
        Assert.Equal((1, 1), (c.ClaimFlag, c.DoubleFlag));
        Assert.False(AdRewardScript.isRewareded);
    }

    /// <summary>
    /// The claim falls 1 or 20 hours after the unlock, and both rows expect the same unlock time:
    /// the day runs from the unlock, not from the claim.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void The_next_day_unlocks_only_after_more_than_24_hours_from_the_unlock_whatever_the_claim_time(int claimAfterHours)
    {
        using var c = new GiftCalendar(store: Stored(4, Start, claimed: false));
        c.Later(TimeSpan.FromHours(claimAfterHours));
        c.Launch();
        c.Game.Run.Click(c.Game.Find("Claim"));

        c.Now = Start + TimeSpan.FromHours(23);
        c.Revisit();
        Assert.Equal((4, 0), (c.Day, c.ClaimFlag));
        // Exactly 24 hours is not enough; the next day needs strictly more, which the extra second
        // further down supplies.
        c.Now = Start + Day;
        c.Launch();
        Assert.Equal((4, 0), (c.Day, c.ClaimFlag));
        Assert.False(c.Game.Find("Canvas").transform.Find("DailyRewards")!.Find("Board")!.Find("Calendar")!.Find("Claim")!.gameObject.ActiveSelf);

        c.Now = Start + Day + Second;
        c.Launch();
        // Unlocking moves the day on by one and makes both the claim and the double available
        // again.
        Assert.Equal((5, 1, 1), (c.Day, c.ClaimFlag, c.DoubleFlag));
        Assert.Equal(5, c.Prefs.GetInt("dailyrewardsDC"));
        Assert.True(DateEncoding.TryParse(c.Prefs.GetString("sysString"), out var unlocked));
        // The new unlock moment is the time of this start, not the old moment plus 24 hours, so a
        // late start moves the following unlock too.
        Assert.Equal(c.Now, unlocked);
        Assert.Equal("Today", c.CaptionOf(5));
        // Earlier days read Claimed, the current one Today and later ones their number; the
        // sprites follow the same split.
        Assert.Equal(["Claimed", "Claimed", "Day 6"], new[] { c.CaptionOf(1), c.CaptionOf(4), c.CaptionOf(6) });
        Assert.Equal([MainScene.GiftSprites.Claimed, MainScene.GiftSprites.Today, MainScene.GiftSprites.Tile],
            new[] { c.SpriteOf(4), c.SpriteOf(5), c.SpriteOf(6) });
        Assert.True(c.CalendarShown);
    }

    [Fact]
    public void A_gift_left_a_week_unclaimed_is_still_todays_gift()
    {
        using var c = new GiftCalendar(store: Stored(2, Start, claimed: false));
        c.Later(TimeSpan.FromDays(7));
        c.Launch();
        Assert.Equal((2, 1), (c.Day, c.ClaimFlag));
        Assert.Equal("Today", c.CaptionOf(2));
        // An unreadable moment falls back to default, which differs from Start, so the check fails
        // instead of passing by accident.
        Assert.Equal(Start, DateEncoding.TryParse(c.Prefs.GetString("sysString"), out var t) ? t : default);
        c.Game.Run.Click(c.Game.Find("Claim"));
        Assert.Equal(1500, c.Coins);
        // Claimed a week late: the unlock was long ago, so the next day comes at the next start.
        c.Launch();
        // One start unlocks one day, however many have gone by: a week late still leads from day 2
        // to day 3.
        Assert.Equal((3, 1), (c.Day, c.ClaimFlag));
    }

    [Fact]
    public void After_day_nine_the_calendar_starts_again_at_day_one()
    {
        using var c = new GiftCalendar(store: Stored(9, Start, claimed: true));
        // Day nine was claimed and more than 24 hours have passed, so the step wraps round from 9
        // to 1.
        c.Later(Day + Second);
        c.Launch();
        Assert.Equal((1, 1), (c.Day, c.ClaimFlag));
        Assert.Equal(1, c.Prefs.GetInt("dailyrewardsDC"));
        Assert.Equal("Today", c.CaptionOf(1));
        // Until the new day one is claimed, the other tiles still show the finished round as
        // Claimed; they turn back into numbered days on the visit after the claim.
        Assert.Equal("Claimed", c.CaptionOf(2));
        Assert.Equal("Claimed", c.CaptionOf(9));
        c.Game.Run.Click(c.Game.Find("Claim"));
        Assert.Equal(1000, c.Coins);

        c.Revisit();
        Assert.Equal(["Claimed", "Day 2", "Day 9"], new[] { c.CaptionOf(1), c.CaptionOf(2), c.CaptionOf(9) });
    }

    [Fact]
    public void A_clock_moved_back_unlocks_nothing_until_the_unlock_is_a_day_behind_again()
    {
        using var c = new GiftCalendar(store: Stored(3, Start, claimed: true));
        c.Now = Start - TimeSpan.FromDays(30);
        c.Launch();
        Assert.Equal((3, 0), (c.Day, c.ClaimFlag));
        // The clock is 30 days before the unlock and the gift is due 24 hours after it: 30 × 24 +
        // 24 = 744 hours.
        Assert.Equal("Next gift in 744 h 0 min", Read(c.Calendar.nextGiftText!));
        c.Now = Start + Day + Second;
        c.Launch();
        Assert.Equal((4, 1), (c.Day, c.ClaimFlag));
    }

    /// <summary>
    /// The rows cover text, an empty string, a number too large and a negative one; each must be
    /// rejected as a moment.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("99999999999999999999999")]
    [InlineData("-1")]
    public void An_unreadable_unlock_moment_starts_without_a_crash_and_counts_from_now(string stored)
    {
        // Stored writes a valid moment first, and the bad one then replaces it; the other order
        // would undo the damage.
        using var c = new GiftCalendar(store: p => { Stored(5, Start, claimed: true)(p); p.SetString("sysString", stored); });
        c.Later(TimeSpan.FromDays(3));
        c.Launch();
        // Three days have passed since Start, yet nothing unlocks, because the elapsed time cannot
        // be known.
        Assert.Equal((5, 0), (c.Day, c.ClaimFlag));
        Assert.True(c.World.Log.Contains("Daily gifts: the stored unlock moment cannot be read; the next gift counts from now"));
        Assert.True(DateEncoding.TryParse(c.Prefs.GetString("sysString"), out var now));
        // The bad value is replaced with the current time, so the next gift needs a full day from
        // here, as the second launch shows.
        Assert.Equal(c.Now, now);

        c.Later(Day + Second);
        c.Launch();
        Assert.Equal((6, 1), (c.Day, c.ClaimFlag));
    }

    /// <summary>
    /// Above nine, below one and the largest int all fall back to day one, and the claim then pays
    /// its 1000.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void A_stored_day_outside_the_calendar_starts_it_again_at_day_one(int stored)
    {
        using var c = new GiftCalendar(store: p => { Stored(1, Start, claimed: false)(p); p.SetInt("dailyrewards", stored); });
        c.Launch();
        // The second saved copy of the day must be put right too, not just the day in use.
        Assert.Equal((1, 1), (c.Day, c.Prefs.GetInt("dailyrewardsDC")));
        Assert.Equal("Today", c.CaptionOf(1));
        c.Game.Run.Click(c.Game.Find("Claim"));
        Assert.Equal(1000, c.Coins);
    }

    [Fact]
    public void The_next_gift_caption_counts_down_in_every_language_and_says_when_it_is_due()
    {
        using var c = new GiftCalendar(store: Stored(2, Start, claimed: true));
        // 18:48:01 after the unlock leaves 5:11:59, shown as 5 h 12 min: a started minute counts
        // as whole.
        c.Now = Start + TimeSpan.FromHours(18) + TimeSpan.FromMinutes(48) + Second;
        var calendar = c.Launch();
        Assert.Equal("Next gift in 5 h 12 min", Read(calendar.nextGiftText!));
        // Twelve minutes on, 4:59:59 remains and rounds up to 5 h 0 min, so the carry into the
        // hours is covered.
        c.Later(TimeSpan.FromMinutes(12));
        c.Game.Run.Frame();
        Assert.Equal("Next gift in 5 h 0 min", Read(calendar.nextGiftText!));
        // Now 25:00:01 after the unlock, the gift is due, but the open calendar only announces it;
        // unlocking waits for the next visit.
        c.Later(TimeSpan.FromHours(6));
        c.Game.Run.Frame();
        Assert.Equal("Next gift on your next visit", calendar.nextGiftText!.Text);
    }

    [Fact]
    public void The_next_gift_caption_is_hidden_while_todays_gift_waits()
    {
        // A new install has day one waiting, so there is nothing to count down to until it is
        // claimed.
        using var c = new GiftCalendar();
        var calendar = c.Launch();
        Assert.False(calendar.nextGiftText!.gameObject.ActiveSelf);
        c.Game.Run.Click(c.Game.Find("Claim"));
        c.Game.Run.Frame();
        Assert.True(calendar.nextGiftText.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_open_calendar_counting_down_allocates_nothing_between_minutes()
    {
        using var c = new GiftCalendar(store: Stored(6, Start, claimed: true));
        // 20:59:59 remains, shown as 21 h 0 min. The 600 steps of 0.05 seconds add 30 seconds,
        // leaving 20:59:29, so the shown minute never changes during the measurement.
        c.Now = Start + TimeSpan.FromHours(3) + TimeSpan.FromSeconds(1);
        c.Launch();
        c.OpenCalendar();
        // Sixty frames go by first so that one-time allocations on opening are not counted.
        c.Game.Run.Frames(60);
        // The counter covers only this thread, the one running the frames. Everything in the loop
        // counts towards it, so the clock helper may not allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            c.Later(TimeSpan.FromSeconds(0.05));
            c.Game.Run.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 600 frames");
        // The caption is read only after the measurement, since preparing it for comparison may
        // itself allocate a string.
        Assert.Equal("Next gift in 21 h 0 min", Read(c.Calendar.nextGiftText!));
    }
}
