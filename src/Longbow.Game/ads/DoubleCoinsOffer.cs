using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The results panel's double-coins control: records the click and plays the rewarded ad for the level-success reward.</summary>
public class DoubleCoinsOffer : Behaviour
{
    public Results? results;

    bool _offered;

    public void offer()
    {
        results?.DoubleTheCoinsOnLevelSuccess();
        // Without a loaded ad the offer leaves the reward case alone, so a later reward is not paid as this one.
        if (AdRewardScript.Living(World)?.Offer(RewardCase.LevelSuccess) == true) _offered = true;
    }

    // One doubling per level: the control goes grey once the reward is paid. An ad closed early pays nothing and
    // leaves the case set, so the control stays on offer for another try.
    protected override void Update()
    {
        if (!_offered || AdRewardScript.Living(World) is not { rewardForLevelSuccess: false }) return;
        _offered = false;
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = false;
        var image = GetComponent<Image>();
        if (image != null) image.Color = new Color(0.55f, 0.55f, 0.55f);
    }
}
