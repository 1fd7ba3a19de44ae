/*
 * Drives the weapons page by clicking the menu's buttons and checks the captions, the stored state
 * of each bow, the coins and the analytics events. OpenShop replaces the menu with one over a
 * prepared store and returns the shop in use; the helpers then read from the current menu. A bow's
 * key holds 1 when it is owned and 2 when it is equipped, while BowType holds the equipped bow's
 * number. Buying and equipping are separate presses of the same button.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The weapons page clicked through as a player would: stepping round the bows, buying, equipping.</summary>
public sealed class WeaponsShopTests : IDisposable
{
    /// <summary>
    /// Starts with a menu so that Dispose and OpenShop have one to dispose of; OpenShop then puts a
    /// prepared one in its place.
    /// </summary>
    MenuGame _menu = new();

    public void Dispose() => _menu.Dispose();

    WeaponsShop OpenShop(int coins = 0, Action<PreferenceStore>? store = null, SystemLanguage language = SystemLanguage.English)
    {
        _menu.Dispose();
        _menu = new MenuGame(language, p =>
        {
            p.SetInt("totalCoins", coins);
            // Runs after the coins are written, so a test's own setup has the last word.
            store?.Invoke(p);
        });
        _menu.Open();
        _menu.Click("ShopButton");
        _menu.Game.Run.Frame();
        return WeaponsShop.InUse(_menu.World) ?? throw new InvalidOperationException("no weapons shop");
    }

    PreferenceStore Prefs => _menu.Prefs;

    /// <summary>
    /// Rotation in degrees about Z. The tests see 180 for bow 0 and 0 for bows 6 and 9, compared to
    /// three decimals because it is a float.
    /// </summary>
    float Turn(WeaponsShop shop) => shop.the_Image!.transform.LocalEulerAngles.Z;

    string Shown(WeaponsShop shop) => shop.the_Image!.GetComponent<Image>()!.Sprite!.Name;

    /// <summary>
    /// Counts only events sent without parameters, so adding a parameter to the event would bring
    /// this to 0.
    /// </summary>
    int WeaponEvents => _menu.World.Analytics.Recorded.Count(e => e.Name == "Weapon upgraded" && e.Parameters.Count == 0);

    /// <summary>Steps right from the bow on show until bow <paramref name="n"/> is on show.</summary>
    void StepTo(WeaponsShop shop, int n)
    {
        while (shop.bow_Number != n) _menu.Click("Right");
    }

    [Fact]
    public void An_empty_store_shows_bow_0_turned_over_as_equipped_and_stores_it_equipped()
    {
        var shop = OpenShop();
        Assert.Equal(0, shop.bow_Number);
        Assert.Equal(180f, Turn(shop), 3);
        Assert.Equal("EQUIPPED", shop.equipText!.Text);
        Assert.False(shop.priceMark!.ActiveSelf);
        Assert.Equal(ShopSprites.BowNames[0], shop.bowName!.Text);
        Assert.Equal(ShopSprites.BowNames[0], Shown(shop));
        // Opening the page is what wrote this 2. The -1 below as default likewise tells a stored 0
        // from a missing BowType.
        Assert.Equal(2, Prefs.GetInt("purchasedBow0"));
        Assert.Equal(0, Prefs.GetInt("BowType", -1));
        Assert.Equal("Note that Not all the arrows work on ghost and mosters.", shop.infoText!.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.German, "AUSGERÜSTET", "AUSRÜSTEN")]
    [InlineData(SystemLanguage.Japanese, "装備中", "装備する")]
    public void Equipped_and_equip_are_in_the_device_language(SystemLanguage language, string equipped, string equip)
    {
        // Bow 1 is owned but not equipped, so one step right from the equipped bow 0 shows the
        // other caption.
        var shop = OpenShop(store: p => p.SetInt("purchasedBow1", 1), language: language);
        Assert.Equal(equipped, shop.equipText!.Text);
        _menu.Click("Right");
        Assert.Equal(equip, shop.equipText.Text);
    }

    [Fact]
    public void The_shop_opens_on_the_equipped_bow_unturned()
    {
        var shop = OpenShop(store: p =>
        {
            p.SetInt("BowType", 6);
            p.SetInt("purchasedBow6", 2);
        });
        Assert.Equal(6, shop.bow_Number);
        Assert.Equal(0f, Turn(shop), 3);
        Assert.Equal(ShopSprites.BowNames[6], shop.bowName!.Text);
        Assert.Equal("EQUIPPED", shop.equipText!.Text);
        Assert.Equal(ShopSprites.Effect(6), shop.the_Effect!.Sprite!.Name);
        // Bow 0 is not written as equipped when another bow is.
        Assert.False(Prefs.HasKey("purchasedBow0"));
    }

    [Fact]
    public void Left_on_bow_0_shows_bow_9_and_right_on_bow_9_shows_bow_0()
    {
        var shop = OpenShop();
        // Taken after opening, which makes clicks of its own; the two steps below must add exactly
        // two.
        int clicks = _menu.Clicks;
        _menu.Click("Left");
        Assert.Equal(9, shop.bow_Number);
        Assert.Equal(ShopSprites.BowNames[9], shop.bowName!.Text);
        Assert.Equal(ShopSprites.BowNames[9], Shown(shop));
        Assert.Equal(ShopSprites.Effect(9), shop.the_Effect!.Sprite!.Name);
        Assert.Equal(0f, Turn(shop), 3);
        // Bow 9 is not owned, so the button shows its price, 9 * 2000, together with the price
        // mark.
        Assert.Equal("18000", shop.equipText!.Text);
        Assert.True(shop.priceMark!.ActiveSelf);

        _menu.Click("Right");
        Assert.Equal(0, shop.bow_Number);
        Assert.Equal(180f, Turn(shop), 3);
        Assert.Equal("EQUIPPED", shop.equipText.Text);
        Assert.Equal(clicks + 2, _menu.Clicks);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void Exactly_the_price_buys_bow_n_leaves_no_coins_and_does_not_equip_it(int n)
    {
        // The price is the bow's number times 2000, so bow 4 gets 8000 coins. Exactly enough must
        // count as enough.
        var shop = OpenShop(coins: n * 2000);
        // StepTo ends only when the bow comes on show, so the number must be from 0 to 9; the page
        // goes round from 9 to 0.
        StepTo(shop, n);
        Assert.Equal(NumberFormatOf(n * 2000), shop.equipText!.Text);

        _menu.Click("EquipButton");
        // With -1 as the default, 0 means the balance was really written.
        Assert.Equal(0, Prefs.GetInt("totalCoins", -1));
        Assert.Equal(1, Prefs.GetInt("purchasedBow" + n));
        Assert.Equal("EQUIP", shop.equipText.Text);
        Assert.False(shop.priceMark!.ActiveSelf);
        // Bow 0 stays equipped; the purchase takes the new bow only to state 1.
        Assert.Equal(0, Prefs.GetInt("BowType"));
        Assert.Equal(2, Prefs.GetInt("purchasedBow0"));
        Assert.Equal("0", shop.coinstext!.Text);
        Assert.Equal(1, WeaponEvents);
        Assert.True(_menu.World.Log.Contains("unpurchased"));
        Assert.True(_menu.World.Log.Contains("Analytics for  weapon upgrade"));
    }

    /// <summary>
    /// Fixes the expected digits whatever culture the test machine runs in.
    /// </summary>
    static string NumberFormatOf(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Equipping_drops_the_old_bow_to_owned_and_coming_back_reads_equipped()
    {
        var shop = OpenShop(store: p => p.SetInt("purchasedBow4", 1));
        StepTo(shop, 4);
        Assert.Equal("EQUIP", shop.equipText!.Text);

        _menu.Click("EquipButton");
        // The caption set by the press differs by one letter from the one set when the bow comes
        // on show, so the test checks both.
        Assert.Equal("EQUIPED", shop.equipText.Text);
        Assert.Equal(4, Prefs.GetInt("BowType"));
        Assert.Equal(2, Prefs.GetInt("purchasedBow4"));
        // The bow that was equipped goes from 2 back to 1, which leaves a single bow in state 2.
        Assert.Equal(1, Prefs.GetInt("purchasedBow0"));
        Assert.Equal(1, WeaponEvents);

        _menu.Click("Right");
        _menu.Click("Left");
        Assert.Equal("EQUIPPED", shop.equipText.Text);
        // Goes right from bow 4 through 9 and round to 0, six clicks.
        StepTo(shop, 0);
        Assert.Equal("EQUIP", shop.equipText.Text);
    }

    [Fact]
    public void The_action_on_the_equipped_bow_changes_nothing_and_sends_no_event()
    {
        var shop = OpenShop(coins: 50000);
        // Taken after the shop has opened, because opening itself stores bow 0 as equipped. The
        // coins are plentiful, so the missing purchase is not for want of money.
        var before = Prefs.Snapshot();
        int clicks = _menu.Clicks;
        _menu.Click("EquipButton");
        Assert.Equal(before, Prefs.Snapshot());
        Assert.Equal("EQUIPPED", shop.equipText!.Text);
        Assert.Equal(0, WeaponEvents);
        Assert.Equal(clicks + 1, _menu.Clicks);
        Assert.True(_menu.World.Log.Contains("purchased and equipped"));
    }

    [Fact]
    public void Short_coins_switch_to_the_coins_page_and_buy_nothing()
    {
        // 5999 coins, one short of bow 3's price.
        var shop = OpenShop(coins: 3 * 2000 - 1);
        StepTo(shop, 3);
        _menu.Click("EquipButton");

        Assert.True(_menu.Panel("Shop/CenterPanel/Coins").ActiveSelf);
        Assert.False(_menu.Panel("Shop/CenterPanel/Weapons").ActiveSelf);
        Assert.Equal(MainScreen.SelectedTab, _menu.Screen.coin!.GetComponent<Image>()!.Color);
        Assert.Equal(5999, Prefs.GetInt("totalCoins"));
        Assert.False(Prefs.HasKey("purchasedBow3"));
        Assert.Equal("6000", shop.equipText!.Text);
        Assert.True(_menu.World.Log.Contains("LOW AMOUNT GO GET SOME COINS"));
        // The event follows the refused purchase too.
        Assert.Equal(1, WeaponEvents);
    }

    [Fact]
    public void A_failing_analytics_service_still_buys()
    {
        var shop = OpenShop(coins: 2000);
        // Set only once the shop is open, so the purchase is the step that meets the failing
        // service.
        _menu.World.Analytics.FailCalls = true;
        StepTo(shop, 1);
        _menu.Click("EquipButton");
        Assert.Equal(1, Prefs.GetInt("purchasedBow1"));
        Assert.Equal(0, Prefs.GetInt("totalCoins"));
    }

    [Fact]
    public void The_description_panel_shows_the_bow_on_show_and_escape_closes_it_before_the_shop()
    {
        var shop = OpenShop();
        // Two steps reach bow 2, whose description must be the one shown.
        _menu.Click("Right");
        _menu.Click("Right");
        _menu.Click("BowInfoButton");
        Assert.True(shop.bowInfoPanel!.ActiveSelf);
        Assert.Equal("The bow releases two arrow's at a time.", shop.bowText!.Text);

        // One key press may close only the topmost panel; the shop underneath must stay open.
        _menu.World.Input.ReportKeyPressed("Escape");
        _menu.Game.Run.Frame();
        Assert.False(shop.bowInfoPanel.ActiveSelf);
        Assert.True(_menu.Shown("Shop"));
    }

    [Fact]
    public void Each_bow_has_its_own_name_picture_and_effect()
    {
        var shop = OpenShop();
        var seen = new HashSet<string>();
        // Checks first and steps afterwards, beginning at bow 0, so ten rounds see every bow once.
        // Add answers false for a name already seen.
        for (int i = 0; i < WeaponsShop.BowCount; i++)
        {
            Assert.True(seen.Add(shop.bowName!.Text));
            Assert.Equal(shop.bowName.Text, Shown(shop));
            Assert.Equal(ShopSprites.Effect(shop.bow_Number), shop.the_Effect!.Sprite!.Name);
            _menu.Click("Right");
        }
        Assert.Equal(10, seen.Count);
    }

    [Fact]
    public void The_bow_bought_and_equipped_here_fires_five_arrows_in_the_next_level()
    {
        var shop = OpenShop(coins: 16000);
        StepTo(shop, 8);
        // The first press spends all 16000 coins, 8 * 2000, on bow 8, and the second equips it.
        _menu.Click("EquipButton");
        _menu.Click("EquipButton");
        Assert.Equal(8, Prefs.GetInt("BowType"));

        _menu.Game.StartQuietLevel(1);
        var hero = BowFixtures.Hero(_menu.Game);
        Assert.Equal("8", hero.bow!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        BowFixtures.Shoot(_menu.Game, new System.Numerics.Vector2(4, 1));
        // One shot puts five arrows in the scene, while arrows_Used reads 6, so the counter does
        // not simply mirror the arrows found.
        Assert.Equal(5, BowFixtures.Arrows(_menu.Game).Count);
        Assert.Equal(6, hero.arrows_Used);
    }
}
