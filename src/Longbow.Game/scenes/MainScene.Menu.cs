using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>Behind everything: the chosen battlefield, kept in step with the menu's own picture.</summary>
    static MenuBackdrop BuildBackdrop(GameObject canvas)
    {
        var backdrop = Element(canvas, "Backdrop", 0, 0, 1920, 1080);
        var mirror = backdrop.AddComponent<MenuBackdrop>();
        mirror.sky = Picture(backdrop, "Sky", WorldSprites.Background(0), 0, 0, 1920, 1080);
        mirror.scenery = Picture(backdrop, "Scenery", WorldSprites.Scenery(0), 0, 0, 1920, 1080);
        return mirror;
    }

    /// <summary>"Background", the menu itself: its picture is the chosen battlefield, tinted by the settings.</summary>
    static GameObject BuildMenu(GameObject canvas, MainScreen screen, MenuBackdrop backdrop)
    {
        var world = canvas.World;
        var picture = Picture(canvas, "Background", WorldSprites.Background(0), 0, 0, 1920, 1080, Settings.Tints[0]);
        var menu = picture.gameObject;
        backdrop.menuPicture = picture;
        backdrop.menuScenery = Picture(menu, "Scenery", WorldSprites.Scenery(0), 0, 0, 1920, 1080);
        backdrop.menuScenery.RaycastTarget = false;

        screen.coins = CoinPlate(menu, "CoinsPlate", -760, 470);

        // The column of modes stands left of the battlefield, clear of the throwers' stands on the right.
        const float column = -540;
        Picture(menu, "Crest", MenuSprites.Crest, column, 335, 190, 190).RaycastTarget = false;
        Picture(menu, "TitleRibbon", Sprites.Ribbon, column, 240, 760, 165);
        Caption(menu, "Title", "LONGBOW", column, 253, 560, 110, 92, Cream);

        screen.campaignText = Wide(menu, "Campaign", Sprites.ButtonGreen, Sprites.IconPlay, column, 60, 580, 150, screen.Campaign);
        screen.endlessText = Wide(menu, "Endless", Sprites.ButtonBlue, MenuSprites.IconEndless, column, -100, 520, 130, screen.endless);
        screen.shopText = Wide(menu, "ShopButton", Sprites.ButtonGold, Sprites.IconShop, column, -245, 520, 130, screen.shop);
        screen.dailygiftsText = Wide(menu, "DailyGifts", Sprites.ButtonGreen, MenuSprites.IconGift, column, -430, 520, 120, screen.dailyGifts);
        screen.sniperText = Wide(menu, "EliteButton", Sprites.ButtonRed, MenuSprites.IconElite, 640, -430, 480, 120, screen.elite);

        Round(menu, "ExitButton", MenuSprites.IconExit, 870, 470, screen.shutdown);
        Round(menu, "SettingsButton", MenuSprites.IconSettings, 740, 470, screen.settings);
        Round(menu, "StatsButton", MenuSprites.IconStats, 610, 470, screen.statstics);
        Round(menu, "InfoButton", MenuSprites.IconInfo, 480, 470, () =>
        {
            AudioManager.InUse(world)?.playButtonSounds();
            screen.pinfo?.SetActive(true);
        });
        return menu;
    }

    /// <summary>A coloured button with an icon on its left; returns its caption, which the screen fills.</summary>
    static Label Wide(GameObject parent, string name, string sprite, string icon, float x, float y, float w, float h, Action onClick)
    {
        var button = Button(parent, name, sprite, icon, "", x, y, w, h, onClick);
        return button.transform.Find("Text")!.gameObject.GetComponent<Label>()!;
    }

    static Button Round(GameObject parent, string name, string icon, float x, float y, Action onClick, float size = 110)
        => Button(parent, name, Sprites.ButtonRound, icon, null, x, y, size, size, onClick);

    /// <summary>A wooden plate with the coin icon and the balance; returns the balance label.</summary>
    static Label CoinPlate(GameObject parent, string name, float x, float y)
    {
        var plate = Picture(parent, name, MenuSprites.Plate, x, y, 360, 100).gameObject;
        Picture(plate, "Icon", Sprites.IconCoins, -125, 2, 80, 80).RaycastTarget = false;
        var label = Caption(plate, "Balance", "0", 40, 2, 230, 80, 50, Gold);
        label.Align = TextAlign.Left;
        return label;
    }
}
