using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    static Vector2 BattlefieldSize => MenuSprites.BattlefieldSize;

    /// <summary>Behind everything: the chosen battlefield, kept in step with the menu's own picture.</summary>
    static MenuBackdrop BuildBackdrop(GameObject canvas)
    {
        var backdrop = Element(canvas, "Backdrop", UiBox.Fill());
        var mirror = backdrop.AddComponent<MenuBackdrop>();
        mirror.sky = Cover(backdrop, "Sky", WorldSprites.Background(0), BattlefieldSize);
        mirror.scenery = Cover(backdrop, "Scenery", WorldSprites.Scenery(0), BattlefieldSize);
        return mirror;
    }

    /// <summary>
    /// "Background", the menu itself. Its picture is the chosen battlefield, tinted by the settings, covering the
    /// window; the controls sit on "Window", the window's own rectangle over it.
    /// </summary>
    static GameObject BuildMenu(GameObject canvas, MainScreen screen, MenuBackdrop backdrop)
    {
        var world = canvas.World;
        var picture = Cover(canvas, "Background", WorldSprites.Background(0), BattlefieldSize, Settings.Tints[0]);
        var menu = picture.gameObject;
        backdrop.menuPicture = picture;
        backdrop.menuScenery = Decor(menu, "Scenery", WorldSprites.Scenery(0), UiBox.Fill());
        var window = Element(menu, "Window", UiBox.At(0, 0, Engine.Canvas.ReferenceWidth, Engine.Canvas.ReferenceHeight));
        menu.GetComponent<WindowCover>()!.window = window.GetComponent<RectTransform>();

        screen.coins = CoinPlate(window, "CoinsPlate", UiBox.Pinned(Anchors.TopLeft, 215, -70, 360, 100));
        var corner = Row(window, "Corner", UiBox.Pinned(Anchors.TopRight, -300, -70, 530, 110), 20);
        Round(corner, "InfoButton", MenuSprites.IconInfo, () =>
        {
            AudioManager.InUse(world)?.playButtonSounds();
            screen.pinfo?.SetActive(true);
        });
        Round(corner, "StatsButton", MenuSprites.IconStats, screen.statstics);
        Round(corner, "SettingsButton", MenuSprites.IconSettings, screen.settings);
        // Esc on the menu asks whether to leave; Enter starts the campaign.
        Round(corner, "ExitButton", MenuSprites.IconExit, screen.shutdown).Cancel = true;

        // The title and the modes stand left of the battlefield, clear of the throwers' stands on the right.
        var modes = Element(window, "Modes", UiBox.Pinned(Anchors.Left, 440, -20, 760, 980));
        Decor(modes, "Crest", MenuSprites.Crest, UiBox.At(0, 375, 190, 190));
        Decor(modes, "TitleRibbon", Sprites.Ribbon, UiBox.At(0, 280, 760, 165));
        Caption(modes, "Title", "LONGBOW", UiBox.At(0, 293, 560, 110), 92, Cream);
        var column = Column(modes, "Buttons", UiBox.At(0, -120, 640, 640), 26);
        screen.campaignText = Wide(column, "Campaign", Sprites.ButtonGreen, Sprites.IconPlay, 620, 150, screen.Campaign);
        ButtonOf(screen.campaignText).Default = true;
        screen.endlessText = Wide(column, "Endless", Sprites.ButtonBlue, MenuSprites.IconEndless, 580, 130, screen.endless);
        screen.shopText = Wide(column, "ShopButton", Sprites.ButtonGold, Sprites.IconShop, 580, 130, screen.shop);
        screen.dailygiftsText = Wide(column, "DailyGifts", Sprites.ButtonGreen, MenuSprites.IconGift, 580, 120, screen.dailyGifts);

        var elite = Button(window, "EliteButton", new ButtonLook(Sprites.ButtonRed, MenuSprites.IconElite, ""), UiBox.Pinned(Anchors.BottomRight, -300, 100, 480, 120), screen.elite);
        screen.sniperText = CaptionOf(elite);
        return menu;
    }

    /// <summary>
    /// A picture kept covering the window at its own proportions (see <see cref="WindowCover"/>). A window narrower
    /// than the reference shows the battlefield from where the reference window does, the player's side, so the
    /// throwers' stands keep to the right of the menu instead of standing behind it.
    /// </summary>
    static Image Cover(GameObject parent, string name, string sprite, Vector2 size, Color? color = null)
    {
        var image = Picture(parent, name, sprite, UiBox.At(0, 0, size.X, size.Y), color);
        image.RaycastTarget = false;
        var cover = image.gameObject.AddComponent<WindowCover>();
        cover.pictureSize = size;
        cover.shownFrom = ShownFrom(size);
        return image;
    }

    /// <summary>How far across the battlefield the reference window starts showing it: narrower windows start there too.</summary>
    public static float ShownFrom(Vector2 pictureSize) => (pictureSize.X - Engine.Canvas.ReferenceWidth) / 2f / pictureSize.X;

    /// <summary>A coloured button with an icon on its left, placed by its group; returns its caption, which the screen fills.</summary>
    static Label Wide(GameObject group, string name, string sprite, string icon, float w, float h, Action onClick)
        => CaptionOf(Button(group, name, new ButtonLook(sprite, icon, ""), UiBox.Sized(w, h), onClick));

    static Button ButtonOf(Label caption) => caption.transform.Parent!.gameObject.GetComponent<Button>()!;

    static Button Round(GameObject parent, string name, string icon, Action onClick)
        => Round(parent, name, icon, UiBox.Sized(110, 110), onClick);

    static Button Round(GameObject parent, string name, string icon, UiBox box, Action onClick)
        => Button(parent, name, new ButtonLook(Sprites.ButtonRound, icon), box, onClick);

    /// <summary>A panel over the whole window: its root, dimming what lies behind.</summary>
    static GameObject Panel(GameObject canvas, string name, float dim = 0.45f)
    {
        var panel = Element(canvas, name, UiBox.Fill());
        Dim(panel, dim);
        return panel;
    }

    /// <summary>The share of a ribbon's width its middle band takes; its tails fold back at either end.</summary>
    public const float RibbonBand = 0.76f;
    /// <summary>Room a title keeps from either end of its ribbon's band, however long the translation.</summary>
    public const float TitleMargin = 30f;

    /// <summary>A board in the middle of a panel with its title on a ribbon and, when given, a back button in its corner.</summary>
    static (GameObject board, Label title) Board(GameObject panel, float w, float h, string title, Action? back, float ribbonHeight = 150,
        float titleSize = 60, float ribbonWidth = 700, string ribbon = Sprites.Ribbon)
    {
        var board = Picture(panel, "Board", Sprites.Panel, UiBox.At(0, -45, w, h)).gameObject;
        Decor(board, "Ribbon", ribbon, UiBox.Pinned(Anchors.Top, 0, 0, ribbonWidth, ribbonHeight));
        float room = ribbonWidth * RibbonBand - 2 * TitleMargin;
        var caption = Caption(board, "Title", title, UiBox.Pinned(Anchors.Top, 0, 12, room, ribbonHeight * 0.62f), titleSize, Cream);
        if (back != null) Round(board, "Back", MenuSprites.IconBack, UiBox.Pinned(Anchors.TopRight, -80, -60, 110, 110), back).Cancel = true;
        return (board, caption);
    }
}
