using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>
/// The main scene's daily calendar on a clock the test moves. The store outlives each run of the game, so
/// <see cref="Launch"/> is the player starting the game again and <see cref="Revisit"/> coming back to the menu
/// in the same run.
/// </summary>
public sealed class GiftCalendar : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Local);

    readonly MemoryPreferenceBackend _store = new();
    readonly bool _ads;
    public DateTime Now = Start;

    public GiftCalendar(bool ads = true, Action<PreferenceStore>? store = null)
    {
        _ads = ads;
        Game = NewRun();
        store?.Invoke(Game.Prefs);
    }

    public TestGame Game { get; private set; }
    public World World => Game.World;
    public PreferenceStore Prefs => Game.Prefs;
    public DatenTime Calendar => World.FindObjectOfType<DatenTime>() ?? throw new InvalidOperationException("no calendar");

    public void Later(TimeSpan time) => Now += time;

    /// <summary>A fresh run of the game opening the main scene, its ads loaded and the launch ad (if shown) closed.</summary>
    public DatenTime Launch()
    {
        Game.Dispose();
        Game = NewRun();
        return Open(closeLaunchAd: true);
    }

    /// <summary>Back to the main scene in the same run.</summary>
    public DatenTime Revisit() => Open(closeLaunchAd: false);

    /// <summary>Loads the main scene, runs its first frame and, when asked, closes the launch ad and waits 2 s.</summary>
    public DatenTime Open(bool closeLaunchAd)
    {
        Game.Load(MainScene.Name);
        EndOfGame.WaitForAds(Game);
        Game.Run.Frame();
        if (closeLaunchAd && World.Ads.Current is { Format: AdFormat.Interstitial } ad)
        {
            ad.Close();
            EndOfGame.WaitForAds(Game);
        }
        Game.Run.Seconds(2.5f);
        return Calendar;
    }

    /// <summary>Opens the calendar from the menu's daily-gifts button.</summary>
    public void OpenCalendar()
    {
        if (!CalendarShown) Game.Run.Click(Game.Find("DailyGifts"));
    }

    /// <summary>Watches the rewarded ad on screen to its end (or closes it early) and lets the game hear of it.</summary>
    public void FinishRewardedAd(bool watched = true)
    {
        var ad = World.Ads.Current ?? throw new InvalidOperationException("no ad showing");
        if (watched) ad.Complete(); else ad.Close();
        EndOfGame.WaitForAds(Game);
        Game.Run.Frames(2);
    }

    public int Coins => Prefs.GetInt("totalCoins");
    public int Day => Prefs.GetInt("dailyrewards");
    public int ClaimFlag => Prefs.GetInt("dailyrewards1");
    public int DoubleFlag => Prefs.GetInt("dailyrewards1DC");

    public string CaptionOf(int day) => Calendar.icons[day]!.transform.GetChild(0).gameObject.GetComponent<Label>()!.Text;
    public string AmountOf(int day) => Calendar.icons[day]!.transform.GetChild(1).gameObject.GetComponent<Label>()!.Text;
    public string SpriteOf(int day) => EndOfGame.SpriteOf(Calendar.icons[day]!);

    public bool CalendarShown => Game.Find("Canvas").transform.Find("DailyRewards")!.gameObject.ActiveSelf;

    /// <summary>A store in which day <paramref name="day"/> unlocked at <paramref name="unlocked"/>, claimed or not.</summary>
    public static Action<PreferenceStore> Stored(int day, DateTime unlocked, bool claimed, bool doubled = false) => p =>
    {
        p.SetInt("dailyrewards", day);
        p.SetInt("dailyrewardsDC", day);
        p.SetInt("dailyrewards1", claimed ? 0 : 1);
        p.SetInt("dailyrewards1DC", doubled ? 0 : 1);
        p.SetString("sysString", DateEncoding.ToText(unlocked));
    };

    TestGame NewRun()
    {
        var g = new TestGame(backend: _store);
        g.World.Device.Clock = () => Now;
        g.World.Ads.Settings.FailLoads = !_ads;
        return g;
    }

    public void Dispose() => Game.Dispose();
}
