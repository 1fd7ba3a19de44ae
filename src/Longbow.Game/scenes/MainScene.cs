using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// "MainScene": the main menu ("Background") and, beside it under "Canvas", the panels its buttons open: the
/// shop with its three pages, the elite panel, statistics, settings, the daily gifts and the exit dialog.
/// </summary>
public static partial class MainScene
{
    public const string Name = "MainScene";
    /// <summary>The in-level controls come back under this name.</summary>
    public const string OtherName = "Mainscene";

    /// <summary>What other screens build on: every panel's place, the screen and the panels' behaviours.</summary>
    public sealed record Parts(
        World World,
        MainScreen Screen,
        GameObject Canvas,
        GameObject Menu,
        ShopParts Shop,
        GameObject Elite,
        GameObject StatsPanel,
        Stats Stats,
        GameObject SettingsPanel,
        Settings Settings,
        DailyRewardsParts DailyRewards,
        GameObject LeaveGame,
        GameObject Info,
        CalendarParts Calendar);

    /// <summary>"Shop" and, under its "CenterPanel", the pages "Coins", "Weapons" and "Armour", each empty and the size of <see cref="PageSize"/>.</summary>
    public sealed record ShopParts(GameObject Shop, GameObject CenterPanel, GameObject Coins, GameObject Weapons, GameObject Armour, Label Balance);

    /// <summary>
    /// "DailyRewards": a board with its title, an empty "Calendar" for the nine days, and a close button (also
    /// Esc) that hides the panel until the calendar binds its own back to it.
    /// </summary>
    public sealed record DailyRewardsParts(GameObject Panel, GameObject Calendar, Label Title, Button Close);

    public static Parts Build(World world)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);
        var canvas = PanelKit.Canvas(world, "Canvas", 0);
        var screen = canvas.AddComponent<MainScreen>();
        canvas.AddComponent<LaunchAdTrigger>();

        var backdrop = BuildBackdrop(canvas);
        var menu = BuildMenu(canvas, screen, backdrop);
        var shop = BuildShop(canvas, screen);
        var elite = BuildElite(canvas, screen);
        var (statsPanel, stats) = BuildStats(canvas, screen);
        var (settingsPanel, settings) = BuildSettings(canvas, screen, backdrop);
        var daily = BuildDailyRewards(canvas);
        var info = BuildInfo(canvas, screen);
        var leave = BuildLeaveGame(canvas, screen);
        BuildShopPages(shop, screen, settings);
        var calendar = BuildCalendar(daily, screen, settings);
        // The menu's, the settings' and the calendar's balances follow the store, whichever page or reward changed
        // it (a bow bought wrote only the shop's). The statistics keep the balance they first read.
        canvas.AddComponent<ShopBalance>().labels = new[] { screen.coins, settings.coins, calendar.Calendar.coins }.OfType<Label>().ToArray();
        AdPlacements.AddSocialStart(world);
        var parts = new Parts(world, screen, canvas, menu, shop, elite, statsPanel, stats, settingsPanel, settings, daily, leave, info, calendar);
        return parts;
    }
}
