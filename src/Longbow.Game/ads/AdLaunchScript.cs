using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The launch and exit interstitials, kept alive for the whole run, with the run's flags other screens read:
/// whether the launch ad was shown, how often the daily calendar opened, and a request to open the shop.
/// </summary>
public class AdLaunchScript : RunLongAd<AdLaunchScript>
{
    public InterstitialAd? interstitial;
    public InterstitialAd? interstitialExit;
    public int launchcounter;
    public int dailyrewardopencounter;
    public bool openshop;

    protected override void Awake()
    {
        KeepForRun();
        RequestInterstitial();
        RequestInterstitialExit();
    }

    void RequestInterstitial()
    {
        var ad = Interstitials.Request(World, World.Ads.Settings.LaunchInterstitialId, ref interstitial);
        if (ad == null) return;
        ad.OnAdLoaded += OnlaunchadLoaded;
        ad.OnAdClosed += launchadclose;
    }

    void RequestInterstitialExit() => Interstitials.Request(World, World.Ads.Settings.ExitInterstitialId, ref interstitialExit);

    public void showlaunchad()
    {
        if (interstitial == null || !interstitial.IsLoaded() || launchcounter != 0) return;
        interstitial.Show();
        launchcounter++;
    }

    public void showexitad()
    {
        if (interstitialExit == null || !interstitialExit.IsLoaded()) return;
        interstitialExit.Show();
        RequestInterstitialExit();
    }

    void OnlaunchadLoaded(object? sender, EventArgs args) { }

    // Raised on the ad network's thread: the delayed call is handed to the main thread.
    void launchadclose(object? sender, EventArgs args) =>
        World.MainThread.Enqueue(() => { if (!IsDestroyed) Invoke(nameof(delaydailypanel), 2f); });

    public void delaydailypanel()
    {
        FindObjectOfType<DatenTime>()?.doupdateelements();
    }
}
