using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    static readonly Color HealthRed = new(0.72f, 0.13f, 0.1f);

    /// <summary>
    /// "Armour": the six health upgrades on cards, three a row: each with its caption, the archer's chest it
    /// gives, the starting health it gives beside a bar of it, and its buy button showing the price.
    /// </summary>
    static Health BuildArmour(GameObject page, MainScreen screen, Settings settings)
    {
        var health = page.AddComponent<Health>();
        health.coinsMainscreen = screen.coins;
        health.coinsSettings = settings.coins;
        var grid = Grid(page, "Upgrades", UiBox.At(0, 0, 1500, 580), 3, 480, 280, 20);
        var titles = new Label[Health.UpgradeCount + 1];
        for (int n = 1; n <= Health.UpgradeCount; n++)
        {
            int upgrade = n;
            var card = Picture(grid, "Upgrade" + NumberFormat.Whole(n), ShopSprites.HealthCard, UiBox.Sized(480, 280)).gameObject;
            titles[n] = Caption(card, "Title", "", UiBox.At(0, 98, 400, 60), 42, Ink);
            Decor(card, "Chest", ShopSprites.Chest(n), UiBox.At(-160, 8, 100, 125));
            int hp = HandCorrection.StartingHealth(n);
            Decor(card, "Heart", ShopSprites.Heart, UiBox.At(-50, 30, 64, 64));
            var figure = Caption(card, "StartingHealth", NumberFormat.Whole(hp), UiBox.At(80, 30, 180, 70), 54, HealthRed);
            figure.Outline = null;
            HealthBar(card, hp / (float)HandCorrection.StartingHealth(Health.UpgradeCount));
            var buy = Button(card, "Buy", new ButtonLook(Sprites.ButtonGold, Sprites.IconCoins, ""), UiBox.At(0, -90, 300, 86), () => health.purchaseHealth(upgrade));
            health.healthcost[n] = CaptionOf(buy);
            health.buyButtons[n] = buy;
        }
        (screen.twohealth, screen.threehealth, screen.fourhealth, screen.fivehealth, screen.sixhealth, screen.sevenhealth)
            = (titles[1], titles[2], titles[3], titles[4], titles[5], titles[6]);
        return health;
    }

    /// <summary>The upgrade's starting health as a share of the most any upgrade gives.</summary>
    static void HealthBar(GameObject card, float share)
    {
        var back = Decor(card, "Bar", Sprites.BarBack, UiBox.At(25, -30, 310, 32)).gameObject;
        var fill = Decor(back, "Fill", ShopSprites.HealthFill, UiBox.Fill(5));
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = share;
    }
}
