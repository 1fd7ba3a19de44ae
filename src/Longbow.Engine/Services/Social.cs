namespace Longbow.Engine;

/// <summary>
/// A stand-in social network. It starts up on a thread of its own, as a real one talks to its servers, and
/// answers the game on the main thread (the completion and hide callbacks come through the main-thread queue).
/// It can cover the game with a page of its own, telling the game through the hide callback.
/// </summary>
public sealed class SocialService
{
    readonly World _world;
    readonly object _lock = new();
    volatile bool _initialized;
    readonly PendingWork _pending = new();
    Action<bool>? _onHide;

    internal SocialService(World world) => _world = world;

    /// <summary>Every start-up fails, so the game's failure path runs (the settings file's social.fail_init).</summary>
    public bool FailInit { get; set; }
    public bool IsInitialized => _initialized;
    /// <summary>How often the game said it was activated.</summary>
    public int Activations { get; private set; }

    /// <summary>
    /// Starts the network. <paramref name="onInitComplete"/> runs on the main thread once it has answered, whether
    /// or not it succeeded (ask <see cref="IsInitialized"/>); <paramref name="onHideGame"/> hears, on the main
    /// thread, whether the game is shown whenever the network covers or uncovers it.
    /// </summary>
    public void Init(Action? onInitComplete, Action<bool>? onHideGame)
    {
        bool fail = FailInit;
        lock (_lock) _onHide = onHideGame;
        _pending.Begin();
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            if (!fail) _initialized = true;
            if (onInitComplete != null) _world.MainThread.Enqueue(onInitComplete);
            _pending.End();
        }, null);
    }

    /// <summary>Tells the network the app came to the front; refused before it has started.</summary>
    public void ActivateApp()
    {
        if (!_initialized) throw new InvalidOperationException("the social network has not started");
        Activations++;
    }

    /// <summary>The network covers the game with a page of its own (false) or gives it back (true).</summary>
    public void ShowGame(bool shown)
    {
        Action<bool>? handler;
        lock (_lock) handler = _onHide;
        if (handler != null) _world.MainThread.Enqueue(() => handler(shown));
    }

    /// <summary>Waits until every start-up has answered (tests).</summary>
    public bool WaitForInit(TimeSpan timeout) => _pending.WaitIdle(timeout);
}
