using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The menu's, the settings' and the calendar's balances show what the store holds after a purchase on any shop page.</summary>
public sealed class MenuBalanceTests : IDisposable
{
    readonly MenuGame _menu = new(store: p => p.SetInt("totalCoins", 2500));

    public void Dispose() => _menu.Dispose();

    string Balance(string panel) => MenuGame.Under(_menu.Panel(panel), "CoinsPlate/Balance").GetComponent<Engine.Label>()!.Text;

    [Theory]
    [InlineData("bow")]
    [InlineData("health")]
    public void After_a_purchase_the_menu_and_every_panel_show_the_new_balance(string what)
    {
        _menu.Open();
        // Panels opened once before the purchase, so none reads the store afresh for it.
        _menu.Click("SettingsButton");
        _menu.Game.Run.Key("Escape");
        _menu.Click("DailyGifts");
        _menu.Game.Run.Key("Escape");

        _menu.Click("ShopButton");
        if (what == "bow")
        {
            _menu.Click("Right");
            _menu.Click("EquipButton");
        }
        else
        {
            _menu.Click("ArmourTab");
            _menu.Game.Run.Click(MenuGame.Under(_menu.Panel("Armour"), "Upgrade2/Buy"));
        }
        Assert.Equal(500, _menu.Prefs.GetInt("totalCoins"));
        _menu.Game.Run.Key("Escape");
        _menu.Game.Run.Frame();

        Assert.True(_menu.Shown("Background"));
        Assert.Equal("500", _menu.Screen.coins!.Text);
        Assert.Equal(["500", "500"], new[] { Balance("SettingsPanel"), Balance("DailyRewards") });
    }
}
