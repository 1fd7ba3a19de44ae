using Longbow.Engine;

namespace Longbow.Game;

/// <summary>In the main scene: shows the launch interstitial once it has loaded (at most once a run; the placement counts).</summary>
public class LaunchAdTrigger : Behaviour
{
    /// <summary>Real seconds to wait for the ad before the menu is left alone.</summary>
    public float patience = 3f;
    float _waited;

    protected override void Update()
    {
        var placement = AdLaunchScript.Living(World);
        if (placement == null || placement.launchcounter != 0) { Enabled = false; return; }
        if (placement.interstitial != null && placement.interstitial.IsLoaded())
        {
            placement.showlaunchad();
            Enabled = false;
            return;
        }
        _waited += Time.UnscaledDeltaTime;
        if (_waited > patience) Enabled = false;
    }
}
