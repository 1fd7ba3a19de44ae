using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>The area of each shop page in canvas pixels, centred in "CenterPanel".</summary>
    public static readonly Vector2 PageSize = new(1560, 660);

    /// <summary>
    /// "Shop": a board with the three tabs, the balance and the back button over "CenterPanel", whose pages the
    /// shop screens fill. The weapons page is the one shown first.
    /// </summary>
    static ShopParts BuildShop(GameObject canvas, MainScreen screen)
    {
        var world = canvas.World;
        var shop = Element(canvas, "Shop", 0, 0, 1920, 1080);
        Dim(shop);
        Picture(shop, "Board", Sprites.Panel, 0, -30, 1700, 980);
        var balance = CoinPlate(shop, "CoinsPlate", -610, 400);
        Picture(shop, "Ribbon", Sprites.Ribbon, 0, 420, 620, 150);
        Caption(shop, "Title", Text(world, MainScreen.ShopRow), 0, 432, 460, 90, 62, Cream);
        Round(shop, "Back", MenuSprites.IconBack, 760, 400, screen.backButton);

        var tabs = Element(shop, "Tabs", 0, 290, 1260, 110);
        screen.weapon = Tab(tabs, "WeaponsTab", -420, screen.weaponsShop, out screen.weaponsText);
        screen.armour = Tab(tabs, "ArmourTab", 0, screen.armourShop, out screen.armourText);
        screen.coin = Tab(tabs, "CoinsTab", 420, screen.coinsShop, out screen.coinsText);
        screen.weapon.GetComponent<Image>()!.Color = MainScreen.SelectedTab;

        var center = Element(shop, "CenterPanel", 0, -120, PageSize.X, PageSize.Y);
        var coins = Page(center, "Coins", false);
        var weapons = Page(center, "Weapons", true);
        var armour = Page(center, "Armour", false);

        screen.shoppanel = shop;
        return new ShopParts(shop, center, coins, weapons, armour, balance);
    }

    static GameObject Tab(GameObject tabs, string name, float x, Action onClick, out Label? caption)
    {
        var button = Button(tabs, name, MenuSprites.Tab, null, "", x, 0, 380, 110, onClick);
        caption = button.transform.Find("Text")!.gameObject.GetComponent<Label>();
        return button.gameObject;
    }

    static GameObject Page(GameObject center, string name, bool shown)
    {
        var page = Element(center, name, 0, 0, PageSize.X, PageSize.Y);
        page.SetActive(shown);
        return page;
    }

    /// <summary>Darkens the battlefield behind a panel; it also keeps clicks from reaching what lies under it.</summary>
    static void Dim(GameObject panel, float alpha = 0.45f)
        => Picture(panel, "Dim", Sprites.White, 0, 0, 1920, 1080, new Color(0.05f, 0.03f, 0.02f, alpha));
}
