using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The coins page's few-coins offer: records the click through the main screen, then plays the rewarded ad for
/// the few-coins reward. The button can be pressed only while an ad is ready to play.
/// </summary>
public class FewCoinsOffer : Behaviour
{
    public MainScreen? screen;

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update() => button?.Interactable = AdReady(AdRewardScript.Living(World));

    public void offer()
    {
        screen?.FewcoinsInshop();
        AdRewardScript.Living(World)?.Offer(RewardCase.FewCoins);
    }

    static bool AdReady(AdRewardScript? placement) => placement?.rewardedAd is { } ad && ad.IsLoaded();
}
