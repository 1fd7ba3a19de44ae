/*
 * Buys health upgrades on the shop's armour page and checks the labels, the stored keys, the
 * analytics events and the health a level then starts with. OpenArmour builds a menu game with a
 * prepared store and walks to the page, and Buy clicks an upgrade's button there. The tests then
 * read results through the _menu field, so OpenArmour has to come before Buy and any check.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The armour page: six upgrades, each granting those below it, priced as charged.</summary>
public sealed class HealthShopTests : IDisposable
{
    /// <summary>
    /// Not readonly, because OpenArmour swaps in a game with its own store; Dispose releases
    /// whichever one is current.
    /// </summary>
    MenuGame _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Disposes the game made by the field initializer before building its own. The extra store
    /// action runs after the coins are written, so it can add keys or override the balance. The
    /// last frame lets the page run once before its labels are read.
    /// </summary>
    Health OpenArmour(int coins, Action<PreferenceStore>? store = null)
    {
        _menu.Dispose();
        _menu = new MenuGame(store: p =>
        {
            p.SetInt("totalCoins", coins);
            store?.Invoke(p);
        });
        _menu.Open();
        _menu.Click("ShopButton");
        _menu.Click("ArmourTab");
        _menu.Game.Run.Frame();
        return _menu.World.FindObjectOfType<Health>() ?? throw new InvalidOperationException("no health shop");
    }

    /// <summary>
    /// Looked up through _menu on each use, so it follows the game that OpenArmour puts there.
    /// </summary>
    PreferenceStore Prefs => _menu.Prefs;

    /// <summary>
    /// The shop's arrays are indexed by upgrade number, so slot 0 is skipped and label i belongs to
    /// upgrade i.
    /// </summary>
    string[] PriceLabels(Health health) => Enumerable.Range(1, 6).Select(i => health.healthcost[i]!.Text).ToArray();

    /// <summary>
    /// An event counts only if it carries no parameters; one with the right name and a parameter
    /// would leave the count at 0.
    /// </summary>
    int HealthEvents(int n) => _menu.World.Analytics.Recorded.Count(e => e.Name == n + " x Health upgraded" && e.Parameters.Count == 0);

    void Buy(int n) => _menu.Game.Run.Click(MenuGame.Under(_menu.Panel("Armour"), "Upgrade" + n + "/Buy"));

    [Fact]
    public void An_empty_store_shows_the_price_each_upgrade_charges_and_the_health_it_gives()
    {
        var health = OpenArmour(0);
        Assert.Equal(["1000", "2000", "3000", "4000", "5000", "6000"], PriceLabels(health));
        Assert.All(Enumerable.Range(1, 6), i => Assert.True(health.buyButtons[i]!.Interactable));
        string[] shown = Enumerable.Range(1, 6)
            .Select(i => MenuGame.Under(_menu.Panel("Armour"), "Upgrade" + i + "/StartingHealth").GetComponent<Label>()!.Text).ToArray();
        Assert.Equal(["200", "250", "300", "350", "400", "450"], shown);
        Assert.Equal("2x health", _menu.Screen.twohealth!.Text);
        Assert.Equal("7x health", _menu.Screen.sevenhealth!.Text);
    }

    [Fact]
    public void Upgrade_6_first_marks_all_six_and_stores_6()
    {
        var health = OpenArmour(6000);
        Buy(6);
        Assert.All(PriceLabels(health), label => Assert.Equal("PURCHASED", label));
        Assert.All(Enumerable.Range(1, 6), i => Assert.Equal(1, Prefs.GetInt("playerHealth" + i)));
        Assert.All(Enumerable.Range(1, 6), i => Assert.False(health.buyButtons[i]!.Interactable));
        // This key holds the number of the highest upgrade, unlike the six playerHealth1 to
        // playerHealth6 flags, which are each 1.
        Assert.Equal(6, Prefs.GetInt("playerHealth50"));
        // The default of -1 tells a stored balance of 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt("totalCoins", -1));
        Assert.Equal(1, HealthEvents(6));
        Assert.True(_menu.World.Log.Contains("Analytics for  health upgrade"));
    }

    [Fact]
    public void After_a_purchase_every_coin_label_shows_the_new_balance()
    {
        // 2500 less the 2000 for upgrade 2 leaves the 500 expected on the labels.
        var health = OpenArmour(2500);
        Buy(2);
        Assert.Equal("500", health.coinsMainscreen!.Text);
        Assert.Equal("500", health.coinsSettings!.Text);
        Assert.Same(_menu.Screen.coins, health.coinsMainscreen);
        _menu.Game.Run.Frame();
        Assert.Equal("500", MenuGame.Under(_menu.Panel("Shop"), "CoinsPlate/Balance").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Upgrade_2_after_upgrade_4_does_nothing_and_sends_no_event()
    {
        var health = OpenArmour(10000);
        Buy(4);
        var before = Prefs.Snapshot();
        // Calls the method directly instead of clicking, because a purchase also turns off the
        // buttons of the upgrades below it.
        health.purchaseHealth(2);
        Assert.Equal(before, Prefs.Snapshot());
        Assert.Equal(4, Prefs.GetInt("playerHealth50"));
        Assert.Equal(0, HealthEvents(2));
        // The armour page is still showing, so the refusal did not take the path for too few
        // coins, which opens the coins page.
        Assert.True(_menu.Panel("Shop/CenterPanel/Armour").ActiveSelf);
    }

    [Fact]
    public void Upgrade_5_after_upgrade_3_charges_its_own_price_once()
    {
        var health = OpenArmour(10000);
        Buy(3);
        Assert.Equal(7000, Prefs.GetInt("totalCoins"));
        // 10000 - 3000 - 5000 = 2000: upgrade 4 is granted along with 5 at no charge, and 3 is not
        // charged again.
        Buy(5);
        Assert.Equal(2000, Prefs.GetInt("totalCoins"));
        Assert.Equal(5, Prefs.GetInt("playerHealth50"));
        Assert.Equal(["PURCHASED", "PURCHASED", "PURCHASED", "PURCHASED", "PURCHASED", "6000"], PriceLabels(health));
        Assert.Equal(1, HealthEvents(3));
        Assert.Equal(1, HealthEvents(5));
    }

    [Theory]
    [InlineData(1, 1000, true)]
    [InlineData(3, 3000, true)]
    [InlineData(3, 3001, true)]
    [InlineData(3, 2999, false)]
    [InlineData(6, 6000, true)]
    [InlineData(6, 5999, false)]
    public void A_balance_equal_to_the_price_buys_and_a_lower_one_opens_the_coins_page(int n, int coins, bool buys)
    {
        OpenArmour(coins);
        Buy(n);
        Assert.Equal(buys ? n : 0, Prefs.GetInt("playerHealth50"));
        // Prices are 1000 times the upgrade number, so 3001 coins less upgrade 3 leaves 1. A
        // refused purchase leaves the balance as it was.
        Assert.Equal(buys ? coins - n * 1000 : coins, Prefs.GetInt("totalCoins"));
        Assert.Equal(buys ? 1 : 0, HealthEvents(n));
        Assert.Equal(!buys, _menu.Panel("Shop/CenterPanel/Coins").ActiveSelf);
    }

    [Fact]
    public void Upgrades_owned_from_an_earlier_visit_read_purchased_with_those_below()
    {
        // Only the flag for upgrade 3 is stored, so the page itself must work out that 1 and 2 are
        // owned too.
        var health = OpenArmour(0, p => p.SetInt("playerHealth3", 1));
        Assert.Equal(["PURCHASED", "PURCHASED", "PURCHASED", "4000", "5000", "6000"], PriceLabels(health));
        Assert.False(health.buyButtons[1]!.Interactable);
        Assert.True(health.buyButtons[4]!.Interactable);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 300)]
    [InlineData(6, 450)]
    public void The_upgrade_bought_here_is_the_health_of_the_next_level(int upgrade, float expected)
    {
        // The balance is exactly the price, so each upgrade can just be paid for. Upgrade 0 stands
        // for no purchase and expects the base health of 100; from upgrade 1 on, health is 150 +
        // 50 for each upgrade, so 3 gives 300 and 6 gives 450.
        OpenArmour(upgrade * 1000);
        if (upgrade > 0) Buy(upgrade);
        // The level starts in the same game, so the hero's health has to come from what the
        // purchase stored.
        _menu.Game.StartQuietLevel(1);
        var hero = BowFixtures.Hero(_menu.Game);
        Assert.Equal(expected, hero.playerHealth);
        Assert.Equal(expected, hero.healthfiller);
    }
}
