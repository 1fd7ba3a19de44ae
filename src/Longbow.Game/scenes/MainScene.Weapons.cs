using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>What the shop's pages are run by, once built into "Coins", "Weapons" and "Armour".</summary>
    public sealed record ShopPagesParts(WeaponsShop Weapons, Health Health, FewCoinsOffer Offer, ShopBalance Balance);

    /// <summary>Fills the three shop pages and keeps the shop's coin labels on the stored balance.</summary>
    static ShopPagesParts BuildShopPages(ShopParts shop, MainScreen screen, Settings settings)
    {
        ShopSprites.Register(shop.Shop.World);
        var weapons = BuildWeapons(shop.Weapons, shop.Balance);
        var health = BuildArmour(shop.Armour, screen, settings);
        var (offer, pageBalance) = BuildCoins(shop.Coins, screen);
        var balance = shop.Shop.AddComponent<ShopBalance>();
        balance.labels = new[] { shop.Balance, pageBalance };
        return new ShopPagesParts(weapons, health, offer, balance);
    }

    /// <summary>
    /// "Weapons": the bow on show, large, on a stand between the left and right buttons with its name above;
    /// beside it what its arrows do, the action button and the shop's note. The description opens over the page.
    /// </summary>
    static WeaponsShop BuildWeapons(GameObject page, Label balance)
    {
        var world = page.World;
        var shop = page.AddComponent<WeaponsShop>();
        shop.bows = ShopSprites.BowNames.Select(world.Assets.Sprite).ToArray();
        shop.effects = Enumerable.Range(0, WeaponsShop.BowCount).Select(i => world.Assets.Sprite(ShopSprites.Effect(i))).ToArray();
        shop.coinstext = balance;

        var stage = Picture(page, "Stage", ShopSprites.Stage, UiBox.At(-400, 0, 620, 580)).gameObject;
        Decor(stage, "NameRibbon", Sprites.Ribbon, UiBox.Pinned(Anchors.Top, 0, -52, 540, 110));
        shop.bowName = Caption(stage, "BowName", "", UiBox.Pinned(Anchors.Top, 0, -52, 400, 64), 46, Cream);
        shop.the_Image = Decor(stage, "BowPicture", ShopSprites.BowNames[0], UiBox.At(0, -40, ShopSprites.BowWidth, ShopSprites.BowHeight)).gameObject;
        Round(stage, "Left", ShopSprites.IconLeft, UiBox.At(-230, -50, 110, 110), shop.left);
        Round(stage, "Right", ShopSprites.IconRight, UiBox.At(230, -50, 110, 110), shop.right);
        Round(stage, "BowInfoButton", MenuSprites.IconInfo, UiBox.Pinned(Anchors.BottomRight, -70, 70, 100, 100), shop.Info);

        shop.the_Effect = Decor(page, "Effect", ShopSprites.Effect(0), UiBox.At(390, 150, ShopSprites.EffectWidth, ShopSprites.EffectHeight));
        var action = Button(page, "EquipButton", new ButtonLook(Sprites.ButtonGold), UiBox.At(390, -90, 480, 130), shop.equipORbuy);
        shop.priceMark = Decor(action.gameObject, "Coin", Sprites.IconCoins, UiBox.At(-170, 4, 80, 80)).gameObject;
        shop.equipText = Caption(action.gameObject, "Text", "", UiBox.At(20, 4, 300, 100), 50, Cream);
        shop.infoText = Caption(page, "Note", "", UiBox.At(390, -245, 720, 100), 32, Ink);
        shop.infoText.Wrap = true;

        shop.bowInfoPanel = BuildBowInfo(page, shop);
        return shop;
    }

    /// <summary>"BowInfo": the description of the bow on show over the dimmed page, with its close button (also Esc).</summary>
    static GameObject BuildBowInfo(GameObject page, WeaponsShop shop)
    {
        var panel = Element(page, "BowInfo", UiBox.Fill());
        Dim(panel, 0.5f);
        var board = Picture(panel, "Board", ShopSprites.InfoBoard, UiBox.At(0, 0, 1100, 500)).gameObject;
        shop.bowText = Caption(board, "Text", "", UiBox.At(0, -10, 880, 300), 46, Ink);
        shop.bowText.Wrap = true;
        Round(board, "Close", Sprites.IconClose, UiBox.Pinned(Anchors.TopRight, -70, -70, 100, 100), shop.close).Cancel = true;
        panel.SetActive(false);
        return panel;
    }
}
