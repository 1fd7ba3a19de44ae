using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>The area of each shop page in canvas pixels, centred in "CenterPanel".</summary>
    public static readonly Vector2 PageSize = new(1560, 660);

    /// <summary>
    /// "Shop": a board with the balance, the three tabs and the back button over "CenterPanel", whose pages the
    /// shop screens fill. The weapons page is the one shown first.
    /// </summary>
    static ShopParts BuildShop(GameObject canvas, MainScreen screen)
    {
        var world = canvas.World;
        var shop = Panel(canvas, "Shop");
        var (board, _) = Board(shop, 1700, 920, Text(world, MainScreen.ShopRow), screen.backButton);
        var balance = CoinPlate(board, "CoinsPlate", UiBox.Pinned(Anchors.TopLeft, 240, -60, 360, 100));
        // The balance as the scene opens; the shop pages show it anew after each purchase.
        balance.Text = NumberFormat.Whole(world.Prefs.GetInt(StaticStrings.Instance.totalCoins, 0));

        var tabs = Row(board, "Tabs", UiBox.Pinned(Anchors.Top, 0, -200, 1260, 110), 40);
        screen.weapon = Tab(tabs, "WeaponsTab", MenuSprites.IconArrows, screen.weaponsShop, out screen.weaponsText);
        screen.armour = Tab(tabs, "ArmourTab", MenuSprites.IconArmour, screen.armourShop, out screen.armourText);
        screen.coin = Tab(tabs, "CoinsTab", Sprites.IconCoins, screen.coinsShop, out screen.coinsText);
        screen.weapon.GetComponent<Image>()!.Color = MainScreen.SelectedTab;

        // "CenterPanel" sits under "Shop" itself, as the tabs look it up, over the board's lower part.
        var center = Element(shop, "CenterPanel", UiBox.At(0, -150, PageSize.X, PageSize.Y));
        var coins = Page(center, "Coins", false);
        var weapons = Page(center, "Weapons", true);
        var armour = Page(center, "Armour", false);

        screen.shoppanel = shop;
        return new ShopParts(shop, center, coins, weapons, armour, balance);
    }

    static GameObject Tab(GameObject tabs, string name, string icon, Action onClick, out Label? caption)
    {
        var button = Button(tabs, name, new ButtonLook(MenuSprites.Tab, icon, ""), UiBox.Sized(380, 110), onClick);
        caption = CaptionOf(button);
        return button.gameObject;
    }

    static GameObject Page(GameObject center, string name, bool shown)
    {
        var page = Element(center, name, UiBox.Fill());
        page.SetActive(shown);
        return page;
    }
}
