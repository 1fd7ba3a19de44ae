using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The coins page's few-coins offer: records the click through the main screen, then plays the rewarded ad for
/// the few-coins reward. The button can be pressed only while an ad is ready to play.
/// </summary>
public class FewCoinsOffer : Behaviour
{
    /// <summary>What the few-coins reward pays (the rewarded ad's payment).</summary>
    public const int Coins = 500;

    public MainScreen? screen;

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update() => button?.Interactable = AdReady(AdRewardScript.Living(World));

    public void offer()
    {
        screen?.FewcoinsInshop();
        var placement = AdRewardScript.Living(World);
        // Without a loaded ad the reward case is left alone, so a reward still on its way is paid as its own offer chose.
        if (!AdReady(placement)) return;
        placement!.rewardforFewCoins = true;
        placement.rewardForLevelSuccess = false;
        placement.RewardedVideoShow();
    }

    static bool AdReady(AdRewardScript? placement) => placement?.rewardedAd is { } ad && ad.IsLoaded();
}
