namespace Longbow.Engine;

public enum AdFormat { Interstitial, Rewarded }

/// <summary>An empty ad request; the stand-in service targets nothing.</summary>
public sealed class AdRequest
{
    public static AdRequest Empty() => new();
}

public sealed class AdLoadException(string message) : Exception(message);

/// <summary>What a rewarded ad pays, as a real network would report it.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}

/// <summary>Draws a showing ad over the game. The game supplies it, so the engine needs none of its art.</summary>
public interface IAdPresenter
{
    /// <summary>Called on the main thread; the presenter calls <see cref="AdShowing.Close"/> or
    /// <see cref="AdShowing.Complete"/> on the main thread when the ad is over.</summary>
    void Present(AdShowing showing);
}

/// <summary>An ad on screen. It ends once: closed by the player, or (rewarded) run to the end of its countdown.</summary>
public sealed class AdShowing
{
    readonly AdService _service;
    internal readonly AdBase Ad;

    internal AdShowing(AdService service, AdBase ad, float countdown)
    {
        _service = service;
        Ad = ad;
        CountdownSeconds = countdown;
    }

    public AdFormat Format => Ad.Format;
    public string AdUnitId => Ad.AdUnitId;
    /// <summary>Real seconds until a rewarded ad closes itself; 0 for interstitials.</summary>
    public float CountdownSeconds { get; }
    public bool IsOpen { get; private set; } = true;

    /// <summary>The player closed the ad: no reward.</summary>
    public void Close() => End(false);

    /// <summary>A rewarded ad ran to its end: the reward is reported, then the ad closes.</summary>
    public void Complete() => End(Format == AdFormat.Rewarded);

    void End(bool earned)
    {
        if (!IsOpen) return;
        IsOpen = false;
        _service.Ended(this, earned);
    }
}

/// <summary>The common part of both ad kinds: one load, one showing.</summary>
public abstract class AdBase
{
    protected readonly AdService Service;
    volatile bool _loaded;

    protected AdBase(AdService service, string adUnitId)
    {
        Service = service;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }
    public abstract AdFormat Format { get; }
    public bool IsLoaded() => _loaded;

    /// <summary>Starts a load; the loaded event arrives later on the service's thread. Throws when loads are set to fail.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (Service.Settings.FailLoads) throw new AdLoadException("no ad available for " + AdUnitId);
        Service.Post(() => { _loaded = true; RaiseLoaded(); });
    }

    /// <summary>Shows a loaded ad over the game; does nothing when it is not loaded or another ad is showing.</summary>
    public void Show()
    {
        if (!_loaded || Service.Current is { IsOpen: true }) return;
        _loaded = false;
        Service.Present(this);
    }

    protected abstract void RaiseLoaded();
    internal virtual void RaiseOpening() { }
    internal virtual void RaiseEarned() { }
    internal abstract void RaiseClosed();

    protected void Raise(EventHandler? handler) => handler?.Invoke(this, EventArgs.Empty);
}

public sealed class InterstitialAd : AdBase
{
    internal InterstitialAd(AdService service, string adUnitId) : base(service, adUnitId) { }

    public override AdFormat Format => AdFormat.Interstitial;
    public event EventHandler? OnAdLoaded;
    public event EventHandler? OnAdClosed;

    protected override void RaiseLoaded() => Raise(OnAdLoaded);
    internal override void RaiseClosed() => Raise(OnAdClosed);
}

public sealed class RewardedAd : AdBase
{
    internal RewardedAd(AdService service, string adUnitId) : base(service, adUnitId) { }

    public override AdFormat Format => AdFormat.Rewarded;
    public event EventHandler? OnAdLoaded;
    public event EventHandler? OnAdOpening;
    public event EventHandler<AdReward>? OnUserEarnedReward;
    public event EventHandler? OnAdClosed;

    protected override void RaiseLoaded() => Raise(OnAdLoaded);
    internal override void RaiseOpening() => Raise(OnAdOpening);
    internal override void RaiseEarned() => OnUserEarnedReward?.Invoke(this, new AdReward("coins", 1));
    internal override void RaiseClosed() => Raise(OnAdClosed);
}

/// <summary>
/// A stand-in advertising network. Ads load and report their events on a thread of their own (one at a time,
/// in order), as a real network does, never on the main thread. A showing ad covers the window: the game loses
/// focus while it is shown and regains it after the ad's events have been raised.
/// </summary>
public sealed class AdService
{
    readonly World _world;
    readonly object _lock = new();
    readonly Queue<Action> _queue = new();
    bool _draining;
    readonly PendingWork _pending = new();

    internal AdService(World world)
    {
        _world = world;
        Settings = new AdsSettings();
    }

    public AdsSettings Settings { get; set; }
    public IAdPresenter? Presenter { get; set; }
    public bool Initialized { get; private set; }
    /// <summary>The ad on screen, if any.</summary>
    public AdShowing? Current { get; private set; }
    public int ShowCount { get; private set; }

    public void Initialize(Action? onComplete)
    {
        Initialized = true;
        if (onComplete != null) Post(onComplete);
    }

    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, Checked(adUnitId));
    public RewardedAd CreateRewarded(string adUnitId) => new(this, Checked(adUnitId));

    static string Checked(string adUnitId) =>
        string.IsNullOrWhiteSpace(adUnitId) ? throw new ArgumentException("empty ad unit id") : adUnitId;

    /// <summary>Waits until every event handed to the service's thread has been raised (tests and shutdown).</summary>
    public bool WaitForEvents(TimeSpan timeout) => _pending.WaitIdle(timeout);

    internal void Present(AdBase ad)
    {
        var showing = new AdShowing(this, ad, ad.Format == AdFormat.Rewarded ? Settings.RewardedSeconds : 0f);
        Current = showing;
        ShowCount++;
        _world.ReportFocus(false);
        Post(ad.RaiseOpening);
        Presenter?.Present(showing);
    }

    internal void Ended(AdShowing showing, bool earned)
    {
        if (Current == showing) Current = null;
        var ad = showing.Ad;
        Post(() =>
        {
            if (earned) ad.RaiseEarned();
            ad.RaiseClosed();
            // The window comes back only after the network has told the game everything.
            _world.ReportFocus(true);
        });
    }

    internal void Post(Action action)
    {
        lock (_lock)
        {
            _queue.Enqueue(action);
            _pending.Begin();
            if (_draining) return;
            _draining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    void Drain()
    {
        while (true)
        {
            Action next;
            lock (_lock)
            {
                if (_queue.Count == 0) { _draining = false; return; }
                next = _queue.Dequeue();
            }
            try { next(); }
            catch (Exception e) { _world.Log.Error("Ad event handler failed: " + e); }
            _pending.End();
        }
    }
}
