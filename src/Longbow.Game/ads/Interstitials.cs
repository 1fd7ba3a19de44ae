using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Asking the network for an interstitial, as every holder of one does.</summary>
static class Interstitials
{
    /// <summary>
    /// Creates the ad into its slot and starts loading it. A refusal is logged and the slot keeps whatever was
    /// made before it; the ad is returned only when both steps went through.
    /// </summary>
    public static InterstitialAd? Request(World world, string adUnitId, ref InterstitialAd? slot)
    {
        try
        {
            slot = world.Ads.CreateInterstitial(adUnitId);
            slot.LoadAd(AdRequest.Empty());
            return slot;
        }
        catch (Exception e)
        {
            world.Log.Info("RequestInterstitial() " + e.Message);
            return null;
        }
    }
}
