using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>What the next watched rewarded ad pays.</summary>
public enum RewardCase { FewCoins, LevelSuccess, DailyDouble }

/// <summary>
/// The rewarded ad, kept alive for the whole run. The network's handlers only set <see cref="isRewareded"/>;
/// the reward is paid on the main thread when the window gets its focus back.
/// </summary>
public class AdRewardScript : RunLongAd<AdRewardScript>
{
    public const int FewCoinsReward = 500;

    public Engine.RewardedAd? rewardedAd;
    // Written by the network's thread, read on the main thread.
    public static volatile bool isRewareded;
    public bool rewardforFewCoins;
    public bool rewardForLevelSuccess;
    public int coinsgained;

    protected override void Awake()
    {
        KeepForRun();
        RewardedAd();
    }

    // Only the run's own instance starts afresh: a later scene's copy, on its way out, must not drop a reward
    // still waiting to be paid.
    protected override void Start()
    {
        if (Living(World) == this) isRewareded = false;
    }

    public void RewardedAd()
    {
        try
        {
            var ad = World.Ads.CreateRewarded(World.Ads.Settings.RewardedId);
            ad.OnAdOpening += HandleRewardedAdOpening;
            ad.OnUserEarnedReward += HandleUserEarnedReward;
            ad.OnAdClosed += HandleRewardedAdClosed;
            rewardedAd = ad;
            ad.LoadAd(AdRequest.Empty());
        }
        catch (Exception e)
        {
            Log.Info("RewardedAd()" + e.Message);
        }
    }

    /// <summary>
    /// What the offers call: selects the case the reward will pay, then starts the ad. An offer without a loaded
    /// ad changes nothing and returns false, so a reward still on its way is paid as its own offer chose.
    /// </summary>
    public bool Offer(RewardCase reward)
    {
        bool ready = rewardedAd != null && rewardedAd.IsLoaded();
        if (ready)
        {
            rewardforFewCoins = reward == RewardCase.FewCoins;
            rewardForLevelSuccess = reward == RewardCase.LevelSuccess;
        }
        RewardedVideoShow();
        return ready;
    }

    public void RewardedVideoShow()
    {
        Log.Info("RewardVideo");
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    void HandleRewardedAdOpening(object? sender, EventArgs args) => Log.Warning("HandleRewardedAdOpening");

    void HandleUserEarnedReward(object? sender, AdReward reward)
    {
        RewardedAd();
        isRewareded = true;
    }

    void HandleRewardedAdClosed(object? sender, EventArgs args) => RewardedAd();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (Living(World) != this) return;
        if (hasFocus && isRewareded) onhandlereward();
    }

    public void onhandlereward()
    {
        var keys = StaticStrings.Instance;
        // The daily double needs the calendar; without it the reward waits for the next focus gain.
        bool daily = !rewardforFewCoins && !rewardForLevelSuccess;
        if (daily && FindObjectOfType<DatenTime>() == null) return;
        // Taken before paying, so a second focus gain, or a reward the network reports meanwhile, cannot pay
        // this one again; a reward earned during the payment is left for the next focus gain.
        if (!Interlocked.Exchange(ref isRewareded, false)) return;
        if (rewardforFewCoins)
        {
            int total = AddCoins(FewCoinsReward);
            MainScreen.InUse(World)?.coins?.Text = Str(total);
            rewardforFewCoins = false;
        }
        else if (rewardForLevelSuccess)
        {
            AddCoins(coinsgained);
            var results = FindObjectOfType<Results>();
            if (results?.Coins_Won != null) results.Coins_Won.Text = Str(2 * coinsgained);
            rewardForLevelSuccess = false;
        }
        else
        {
            int day = Prefs.GetInt(keys.dailyRewards, 0);
            Prefs.SetInt(keys.dailyRewards + "1DC", 0);
            var claimKey = keys.dailyRewards + "1";
            if (Prefs.GetInt(claimKey, 0) != 0)
            {
                Prefs.SetInt(claimKey, 0);
                AddCoins(2 * DatenTime.Gift(day));
            }
            else AddCoins(DatenTime.Gift(day));
            World.MainThread.Enqueue(docoinstxtupdate);
        }
    }

    public void docoinstxtupdate()
    {
        var calendar = FindObjectOfType<DatenTime>();
        calendar?.doupdateelements();
        int total = Prefs.GetInt(StaticStrings.Instance.totalCoins, 0);
        if (calendar != null) calendar.ShowCoins(total);
        else MainScreen.InUse(World)?.coins?.Text = Str(total);
    }

    int AddCoins(int amount) => Prefs.AddInt(StaticStrings.Instance.totalCoins, amount);

    static string Str(int value) => value.ToString(CultureInfo.InvariantCulture);
}
