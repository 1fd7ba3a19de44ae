using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The nine-day gift calendar of the main scene. Day n pays 500 × n + 500 coins; a gift unlocks at the first
/// main-scene start more than 24 hours after the one before it unlocked, once that one has been claimed, and
/// can be doubled once by a rewarded ad. Everything is read from the store when the scene starts.
/// </summary>
public partial class DatenTime : Behaviour
{
    public const int Days = 9;
    public const string RewardTemplate = "Reward";
    const string UnlockKey = "sysString";
    const int RowLength = 3;
    static readonly TimeSpan Unlocks = TimeSpan.FromHours(24);

    public GameObject?[] holders = new GameObject?[Days / RowLength];
    public GameObject?[] icons = new GameObject?[Days + 1];
    public Sprite? todays_Reward, no_Reward;
    public int rewardNumber;
    public DateTime currentDate;
    public Label? coins, coinsInsettings;
    public Label? dailyRewardText, claimtxt, doublecoinstxt;
    public GameObject? claimbtn, dcoins;
    /// <summary>The picture on each row's icons, top row first: the gifts grow down the calendar.</summary>
    public Sprite?[] rowGifts = new Sprite?[Days / RowLength];
    /// <summary>When the next gift unlocks, under the buttons.</summary>
    public Label? nextGiftText;
    /// <summary>
    /// The claim button's spent face, hidden over it until today's gift is claimed (or doubled, which claims it):
    /// the button stays for the rest of the visit, and must not go on offering the gift.
    /// </summary>
    public GameObject? claimedFace;
    public Label? claimedFaceText;

    bool _waitingForLaunchAd;
    bool _opensWhenFree;
    int _shownMinutes = int.MinValue;

    static StaticStrings Keys => StaticStrings.Instance;
    static string DayKey => Keys.dailyRewards;
    // Composed once: the countdown reads the claim flag every frame, and a frame allocates nothing.
    static readonly string ClaimKey = Keys.dailyRewards + "1";
    static readonly string DoubleKey = Keys.dailyRewards + "1DC";
    static readonly string CounterKey = Keys.dailyRewards + "DC";

    /// <summary>What day <paramref name="day"/> pays.</summary>
    public static int Gift(int day) => 500 * day + 500;

    protected override void Awake()
    {
        dailyRewardText?.Text = getdailyRewardTextText();
        claimtxt?.Text = getclaimText();
        doublecoinstxt?.Text = getdoublecoinstxtText();
        // Written as the other buttons' captions are.
        claimedFaceText?.Text = getClaimedText().ToUpperInvariant();
    }

    protected override void Start()
    {
        BuildCalendar();
        if (Prefs.GetInt(DayKey, 0) == 0) FirstSetUp();
        MarkPastDays();
        UnlockCheck();
        ShowToday();
        OpenAfterTheLaunchAd();
        ShowCoins(Prefs.GetInt(Keys.totalCoins, 0));
        ShowNextGift();
    }

    protected override void Update()
    {
        if (_waitingForLaunchAd) WatchTheLaunchAd();
        if (_opensWhenFree && MainScreen.InUse(World) is { } screen && !screen.PanelOpen())
        {
            _opensWhenFree = false;
            doupdateelements();
        }
        ShowNextGift();
    }

    // ------------------------------------------------------------ the start step

    void BuildCalendar()
    {
        // A day past the calendar (or below it, which only a damaged store holds) starts it again at day 1.
        int stored = Prefs.GetInt(DayKey, 0);
        if (stored > Days || stored < 0)
        {
            Prefs.SetInt(DayKey, 1);
            Prefs.SetInt(CounterKey, 1);
            rewardNumber = 0;
        }
        var template = Template(RewardTemplate);
        for (int r = 0; r < holders.Length; r++)
            for (int k = 0; k < RowLength; k++)
            {
                rewardNumber += 1;
                var icon = Instantiate(template);
                icons[rewardNumber] = icon;
                if (holders[r] is { } row) icon.transform.SetParent(row.transform, false);
                SetCaption(rewardNumber, getDayText() + " " + NumberFormat.Whole(rewardNumber));
                if (icon.transform.GetChild(1).gameObject.GetComponent<Label>() is { } amount) amount.Text = NumberFormat.Whole(Gift(rewardNumber));
                if (rowGifts[r] is { } gift && icon.transform.GetChild(2).gameObject.GetComponent<Image>() is { } picture) picture.Sprite = gift;
                icon.transform.LocalScale = Vector3.One;
            }
    }

    void FirstSetUp()
    {
        Prefs.SetInt(ClaimKey, 1);
        Prefs.SetInt(DoubleKey, 1);
        StoreUnlockMoment(Device.Now);
        Prefs.AddInt(DayKey, 1);
        Prefs.AddInt(CounterKey, 1);
    }

    void MarkPastDays()
    {
        int day = Today;
        int last = Prefs.GetInt(ClaimKey, 0) == 1 ? day - 1 : day;
        for (int d = 1; d <= last; d++) MarkClaimed(d);
    }

    void UnlockCheck()
    {
        currentDate = Device.Now;
        if (!TryUnlockMoment(out var unlocked)) return;
        var elapsed = currentDate - unlocked;
        if (elapsed <= Unlocks || Prefs.GetInt(ClaimKey, 0) != 0) return;
        Prefs.SetInt(ClaimKey, 1);
        if (Prefs.GetInt(DayKey, 0) >= Days)
        {
            Prefs.SetInt(DayKey, 0);
            Prefs.SetInt(CounterKey, 0);
            rewardNumber = 0;
        }
        Prefs.AddInt(DayKey, 1);
        Prefs.AddInt(CounterKey, 1);
        // The next 24 hours count from this unlock, not from the claim.
        StoreUnlockMoment(currentDate);
        Prefs.SetInt(DoubleKey, 1);
        ShowToday();
    }

    void ShowToday()
    {
        int day = Today;
        if (Icon(day) is { } icon)
        {
            SetBackground(icon, todays_Reward);
            icon.transform.LocalScale = new Vector3(1f, 1f, 1.2f);
            SetCaption(day, getTodayText());
        }
        if (Prefs.GetInt(ClaimKey, 0) == 0) claimbtn?.SetActive(false);
        if (Prefs.GetInt(DoubleKey, 0) == 0 || !RewardedAdLoaded()) dcoins?.SetActive(false);
    }

    /// <summary>
    /// The calendar opens by itself after the launch ad when one is shown (its close calls
    /// <see cref="doupdateelements"/>), otherwise shortly after the start. While the menu still waits for the
    /// launch ad to load, so does the calendar, so it never opens under the ad.
    /// </summary>
    void OpenAfterTheLaunchAd()
    {
        var launch = AdLaunchScript.Living(World);
        bool loaded = launch?.interstitial != null && launch.interstitial.IsLoaded();
        if (launch != null && launch.launchcounter == 0 && !loaded && LaunchAdAwaited()) _waitingForLaunchAd = true;
        else if (!loaded || launch!.launchcounter != 0) Invoke(nameof(doupdateelements), 0.1f);
    }

    void WatchTheLaunchAd()
    {
        var launch = AdLaunchScript.Living(World);
        // Shown: its close opens the calendar.
        if (launch != null && launch.launchcounter != 0) { _waitingForLaunchAd = false; return; }
        if (launch != null && LaunchAdAwaited()) return;
        _waitingForLaunchAd = false;
        Invoke(nameof(doupdateelements), 0.1f);
    }

    bool LaunchAdAwaited() => FindObjectOfType<LaunchAdTrigger>() is { IsActiveAndEnabled: true };

    // ------------------------------------------------------------ buttons

    public void claimButton()
    {
        Click();
        if (Prefs.GetInt(ClaimKey, 0) != 1) return;
        AudioManager.InUse(World)?.playerdie(46);
        Prefs.SetInt(ClaimKey, 0);
        Log.Warning(ClaimKey);
        int day = Today;
        Icon(day)?.transform.LocalScale = Vector3.One;
        MarkClaimed(day);
        int total = Prefs.AddInt(Keys.totalCoins, Gift(day));
        ShowCoins(total);
        doupdateelements();
    }

    public void DoubleCoins()
    {
        Log.Info("Analytics for   Double Reward");
        AnalyticsEvents.DoubleRewardClicked(World);
        // One doubling a day: once it is paid the control offers nothing more.
        if (Prefs.GetInt(DoubleKey, 0) == 1) AdRewardScript.Living(World)?.Offer(RewardCase.DailyDouble);
    }

    public void back()
    {
        Click();
        ShowUnderCanvas("Background", true);
        ShowUnderCanvas("DailyRewards", false);
    }

    public void doupdateelements()
    {
        int day = Today;
        if (Prefs.GetInt(ClaimKey, 0) == 1)
        {
            var launch = AdLaunchScript.Living(World);
            bool opened = launch != null && launch.dailyrewardopencounter != 0;
            if (Caption(day)?.Text != getClaimedText() && !opened) OpenByItself();
        }
        else
        {
            for (int d = 1; d <= day; d++) MarkClaimed(d);
            claimedFace?.SetActive(true);
        }
        if (Prefs.GetInt(DoubleKey, 0) == 0 && dcoins?.GetComponent<Button>() is { } doubling) doubling.Interactable = false;
        _shownMinutes = int.MinValue;
    }

    // Never over another panel or the exit question (Esc a moment before would leave both open): the calendar
    // waits until the player has closed it.
    void OpenByItself()
    {
        if (MainScreen.InUse(World) is not { } screen) return;
        if (screen.PanelOpen()) _opensWhenFree = true;
        else screen.dailyGifts();
    }

    /// <summary>Every label that shows the balance here, and the menu's behind the calendar.</summary>
    public void ShowCoins(int total)
    {
        var text = NumberFormat.Whole(total);
        coins?.Text = text;
        coinsInsettings?.Text = text;
        MainScreen.InUse(World)?.coins?.Text = text;
    }

    // ------------------------------------------------------------ the next gift

    /// <summary>How long until the next gift unlocks (whole minutes, rounded up), or null while today's waits to be claimed.</summary>
    public int? MinutesToNextGift()
    {
        if (Prefs.GetInt(ClaimKey, 0) != 0 || !TryReadUnlockMoment(out var unlocked)) return null;
        var left = unlocked + Unlocks - Device.Now;
        return left <= TimeSpan.Zero ? 0 : (int)Math.Min(Math.Ceiling(left.TotalMinutes), int.MaxValue);
    }

    // Rewritten only when the minute changes.
    void ShowNextGift()
    {
        if (nextGiftText == null) return;
        int minutes = MinutesToNextGift() ?? -1;
        if (minutes == _shownMinutes) return;
        _shownMinutes = minutes;
        nextGiftText.gameObject.SetActive(minutes >= 0);
        if (minutes > 0) nextGiftText.Text = string.Format(getNextGiftText(), NumberFormat.Whole(minutes / 60), NumberFormat.Whole(minutes % 60));
        else if (minutes == 0) nextGiftText.Text = getNextVisitText();
    }

    // ------------------------------------------------------------ helpers

    /// <summary>The stored day; <see cref="Icon"/> keeps every look-up inside the nine icons.</summary>
    int Today => Prefs.GetInt(DayKey, 0);

    GameObject? Icon(int day) => day >= 1 && day <= Days ? icons[day] : null;

    Label? Caption(int day) => Icon(day)?.transform.GetChild(0).gameObject.GetComponent<Label>();

    // A claimed day looks claimed wherever the calendar says so, not only on the visit it was claimed.
    void MarkClaimed(int day)
    {
        SetCaption(day, getClaimedText());
        if (Icon(day) is { } icon) SetBackground(icon, no_Reward);
    }

    void SetCaption(int day, string text)
    {
        if (Caption(day) is { } caption) caption.Text = text;
    }

    static void SetBackground(GameObject icon, Sprite? sprite)
    {
        if (sprite != null && icon.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    bool RewardedAdLoaded() => AdRewardScript.Living(World)?.rewardedAd is { } ad && ad.IsLoaded();

    void StoreUnlockMoment(DateTime moment) => Prefs.SetString(UnlockKey, DateEncoding.ToText(moment));

    bool TryReadUnlockMoment(out DateTime moment) => DateEncoding.TryParse(Prefs.GetString(UnlockKey, ""), out moment);

    /// <summary>The stored unlock moment; one that cannot be read is replaced by now, so the next gift is a day away.</summary>
    bool TryUnlockMoment(out DateTime moment)
    {
        if (TryReadUnlockMoment(out moment)) return true;
        Log.Warning("Daily gifts: the stored unlock moment cannot be read; the next gift counts from now");
        StoreUnlockMoment(currentDate);
        return false;
    }

    void ShowUnderCanvas(string name, bool on) => Find("Canvas")?.transform.Find(name)?.gameObject.SetActive(on);

    void Click() => AudioManager.InUse(World)?.playButtonSounds();
}
