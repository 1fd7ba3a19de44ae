using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The results panel's double-coins control: records the click and plays the rewarded ad for the level-success reward.</summary>
public class DoubleCoinsOffer : Behaviour
{
    public Results? results;

    public void offer()
    {
        var placement = AdRewardScript.Living(World);
        // Without a loaded ad the reward case is left alone, so a later reward is not paid as this one.
        if (placement?.rewardedAd == null || !placement.rewardedAd.IsLoaded()) return;
        results?.DoubleTheCoinsOnLevelSuccess();
        placement.Offer(RewardCase.LevelSuccess);
        // One doubling per level.
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = false;
        var image = GetComponent<Image>();
        if (image != null) image.Color = new Color(0.55f, 0.55f, 0.55f);
    }
}
