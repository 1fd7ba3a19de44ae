using Longbow.Engine;

namespace Longbow.Game;

/// <summary>In the main scene: leaving shows the exit interstitial first, when one is loaded, and quits once it closes.</summary>
public class ExitAdTrigger : Behaviour
{
    public MainScreen? screen;
    bool _leaving;

    /// <summary>The exit dialog's yes button.</summary>
    public void leave()
    {
        if (_leaving) return;
        _leaving = true;
        AdLaunchScript.Living(World)?.showexitad();
    }

    protected override void Update()
    {
        if (!_leaving || World.Ads.Current is { IsOpen: true }) return;
        _leaving = false;
        screen?.leaveGameYES();
    }
}
