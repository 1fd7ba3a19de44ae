/*
 * Opens the shop's coins page and follows the few-coins offer from button to balance. Most tests
 * share the _menu field, which xUnit creates afresh for each test and Dispose releases.
 * OpenWithAds brings it to the page with a video ready; without that helper the offer is greyed.
 * After an ad ends, the tests wait for the ad thread and run frames before reading the coins.
 */
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

/// <summary>The coins page: the balance and the few-coins video offer, paid by the rewarded ad.</summary>
public sealed class CoinsPageTests : IDisposable
{
    readonly MenuGame _menu = new(store: p => p.SetInt("totalCoins", 120));

    public void Dispose() => _menu.Dispose();

    GameObject Offer => _menu.Game.Find("FewCoins");

    Label PageBalance => MenuGame.Under(_menu.Panel("Coins"), "Balance").GetComponent<Label>()!;

    /// <summary>The main scene with ads that load, the launch ad closed, on the coins page.</summary>
    void OpenWithAds()
    {
        // Loading must be allowed before the scene opens, since the menu starts asking for its ads
        // then.
        _menu.World.Ads.Settings.FailLoads = false;
        _menu.Open();
        WaitForAds(_menu.Game);
        _menu.Game.Run.Frame();
        // The launch ad would otherwise still be the current one when the tests look for the
        // rewarded video.
        _menu.World.Ads.Current?.Close();
        WaitForAds(_menu.Game);
        _menu.Game.Run.Frames(2);
        _menu.Click("ShopButton");
        _menu.Click("CoinsTab");
        _menu.Game.Run.Frame();
    }

    [Fact]
    public void The_page_shows_the_balance_and_the_offer_in_the_device_language()
    {
        // The language is given when the menu is built, so this test makes its own instead of
        // using the field.
        using var menu = new MenuGame(SystemLanguage.Spanish, p => p.SetInt("totalCoins", 4321));
        menu.Open();
        menu.Click("ShopButton");
        menu.Click("CoinsTab");
        Assert.Equal("4321", MenuGame.Under(menu.Panel("Coins"), "Balance").GetComponent<Label>()!.Text);
        Assert.Equal("4321", MenuGame.Under(menu.Panel("Shop"), "CoinsPlate/Balance").GetComponent<Label>()!.Text);
        Assert.Equal("UNAS MONEDAS", menu.Screen.fewCoinstext!.Text);
        Assert.Equal("+500", MenuGame.Under(menu.Panel("Coins"), "Reward").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Without_a_video_ready_the_offer_cannot_be_pressed()
    {
        _menu.Open();
        _menu.Click("ShopButton");
        _menu.Click("CoinsTab");
        Assert.False(Offer.GetComponent<Button>()!.Interactable);
        // The click on the greyed button must have no effect: neither an analytics record nor a
        // selected reward case.
        _menu.Click("FewCoins");
        Assert.DoesNotContain(_menu.World.Analytics.Recorded, e => e.Name == "Watch Ads clicked");
        Assert.False(AdRewardScript.Living(_menu.World)!.rewardforFewCoins);
    }

    [Fact]
    public void The_offer_plays_the_rewarded_video_and_a_watched_one_pays_500_onto_every_coin_label()
    {
        OpenWithAds();
        Assert.True(Offer.GetComponent<Button>()!.Interactable);
        _menu.Click("FewCoins");
        Assert.Contains(_menu.World.Analytics.Recorded, e => e.Name == "Watch Ads clicked" && e.Parameters.Count == 0);
        Assert.True(_menu.World.Log.Contains("Analytics for Watch ads"));
        Assert.True(AdRewardScript.Living(_menu.World)!.rewardforFewCoins);
        Assert.Equal(AdFormat.Rewarded, _menu.World.Ads.Current!.Format);

        _menu.World.Ads.Current.Complete();
        WaitForAds(_menu.Game);
        _menu.Game.Run.Frames(2);
        // 120 + 500 = 620, and the three labels must be refreshed as well as the store.
        Assert.Equal(620, _menu.Prefs.GetInt("totalCoins"));
        Assert.Equal("620", _menu.Screen.coins!.Text);
        Assert.Equal("620", PageBalance.Text);
        Assert.Equal("620", MenuGame.Under(_menu.Panel("Shop"), "CoinsPlate/Balance").GetComponent<Label>()!.Text);
        Assert.False(AdRewardScript.Living(_menu.World)!.rewardforFewCoins);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        OpenWithAds();
        _menu.Click("FewCoins");
        // Close ends the video without earning it, so the balance stays at 120 after the same wait
        // that would have paid it.
        _menu.World.Ads.Current!.Close();
        WaitForAds(_menu.Game);
        _menu.Game.Run.Frames(2);
        Assert.Equal(120, _menu.Prefs.GetInt("totalCoins"));
        Assert.Equal("120", PageBalance.Text);
    }
}
