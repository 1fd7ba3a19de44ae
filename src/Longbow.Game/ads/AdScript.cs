/*
 * Requests an interstitial on waking, then polls each frame until the static request flag and a
 * loaded ad coincide.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The in-game interstitial of one scene, shown when <see cref="isGameOver"/> asks for it.</summary>
public class AdScript : Behaviour
{
    public InterstitialAd? interstitial;
    /// <summary>
    /// Static, so an unmet request outlives this instance and can be met by a later scene's ad.
    /// </summary>
    public static bool isGameOver;

    protected override void Awake()
    {
        HouseAdPresenter.Install(World);
        World.Ads.Initialize(static () => { });
        if (interstitial == null || !interstitial.IsLoaded()) RequestInterstitial();
    }

    void RequestInterstitial() => Interstitials.Request(World, World.Ads.Settings.GameInterstitialId, ref interstitial);

    protected override void Update()
    {
        if (!isGameOver || interstitial == null) return;
        try
        {
            if (!interstitial.IsLoaded()) return;
            interstitial.Show();
            // Cleared only once Show returns; if it throws, the request stands and the next frame
            // retries.
            isGameOver = false;
        }
        catch (Exception e)
        {
            Log.Info("Update()" + e.Message);
        }
    }

    /// <summary>
    /// Ignores isGameOver and leaves it unchanged; without a loaded ad nothing is queued.
    /// </summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }
}
