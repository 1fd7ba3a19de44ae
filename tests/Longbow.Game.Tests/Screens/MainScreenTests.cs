/*
 * Drives the main menu scene through a MenuGame, which supplies the world, the preference store
 * and a count of click sounds. A test usually seeds the store, calls Open, then acts by object
 * name with Click, by key with Press, or by calling a method of the screen itself. Results are
 * read back from what is shown in the scene, the stored values, the active scene's name, the
 * analytics record and the log. Seeding comes before Open, because the screen is built from what
 * the store holds at that moment.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The main menu clicked through: balance, panels, tabs, the way into the modes, and the way out.</summary>
public sealed class MainScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so the store, the click count
    /// and the scene start afresh and no test depends on another's order.
    /// </summary>
    readonly MenuGame _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// ShownPanels filters this list and keeps its order. A panel missing from it would stay open
    /// unnoticed by the Assert.Empty checks. "Background", the menu itself, is left out and checked
    /// separately, since some panels hide it and others do not.
    /// </summary>
    static readonly string[] Panels = { "Shop", "Elite", "StatsPanel", "SettingsPanel", "DailyRewards", "LeaveGame" };

    string[] ShownPanels() => Panels.Where(_menu.Shown).ToArray();

    [Fact]
    public void First_launch_shows_no_coins_the_menu_and_no_panel()
    {
        var screen = _menu.Open();
        Assert.Equal("0", screen.coins!.Text);
        Assert.False(screen.shoppanel!.ActiveSelf);
        Assert.True(_menu.Shown("Background"));
        Assert.Empty(ShownPanels());
        Assert.Equal("CAMPAIGN", screen.campaignText!.Text);
        Assert.Equal("DO YOU WANT TO EXIT THE GAME?.", screen.exitText!.Text);
    }

    [Fact]
    public void The_balance_is_the_stored_coins()
    {
        _menu.Prefs.SetInt("totalCoins", 12345);
        Assert.Equal("12345", _menu.Open().coins!.Text);
    }

    [Theory]
    [InlineData("ShopButton", "Shop")]
    [InlineData("StatsButton", "StatsPanel")]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("EliteButton", "Elite")]
    public void A_menu_button_opens_its_panel_over_a_hidden_menu_and_back_closes_it(string button, string panel)
    {
        _menu.Open();
        _menu.Click(button);
        // Comparing the whole list, not just the one panel, also proves that no second panel
        // opened with it.
        Assert.Equal([panel], ShownPanels());
        Assert.False(_menu.Shown("Background"));

        _menu.Click("Back");
        Assert.Empty(ShownPanels());
        Assert.True(_menu.Shown("Background"));
    }

    [Fact]
    public void Every_button_but_elite_clicks()
    {
        _menu.Open();
        int before = _menu.Clicks;
        _menu.Click("EliteButton");
        Assert.Equal(before, _menu.Clicks);
        _menu.Click("Back");
        _menu.Click("StatsButton");
        // Elite added nothing, then Back and StatsButton added one each, which makes the 2.
        Assert.Equal(before + 2, _menu.Clicks);
    }

    [Fact]
    public void Daily_gifts_open_over_the_visible_menu_and_back_leaves_them_open()
    {
        var screen = _menu.Open();
        var launch = AdLaunchScript.Living(_menu.World)!;
        _menu.Click("DailyGifts");
        Assert.True(_menu.Shown("DailyRewards"));
        Assert.True(_menu.Shown("Background"));
        // The counter belongs to the AdLaunchScript living in this world, and one opening brings
        // it to 1.
        Assert.Equal(1, launch.dailyrewardopencounter);

        // Called directly, not through a click: backButton closes the other panels, but this one
        // has to survive it with the menu still visible behind.
        screen.backButton();
        Assert.True(_menu.Shown("DailyRewards"));
        Assert.True(_menu.Shown("Background"));

        // Its own close button (or Esc) is the way back to the menu.
        Press("Escape");
        Assert.False(_menu.Shown("DailyRewards"));
        Assert.True(_menu.Shown("Background"));
    }

    [Fact]
    public void Back_with_nothing_open_clicks_shows_the_menu_and_hides_the_info()
    {
        var screen = _menu.Open();
        _menu.Click("InfoButton");
        Assert.True(screen.pinfo!.ActiveSelf);
        _menu.Game.Run.Frame();
        // Counted after the InfoButton click and a full frame, so the one extra click below can
        // only come from backButton.
        int before = _menu.Clicks;
        screen.backButton();
        Assert.Equal(before + 1, _menu.Clicks);
        Assert.False(screen.pinfo.ActiveSelf);
        Assert.True(_menu.Shown("Background"));
    }

    [Theory]
    [InlineData("CoinsTab", "Coins")]
    [InlineData("WeaponsTab", "Weapons")]
    [InlineData("ArmourTab", "Armour")]
    public void A_tab_shows_its_page_alone_and_is_tinted_blue(string tab, string page)
    {
        var screen = _menu.Open();
        _menu.Click("ShopButton");
        _menu.Click(tab);

        // With "WeaponsTab", p == page holds for "Weapons" alone, so the loop demands that page
        // active and the other two inactive. The tint loop does the same by comparing object names
        // with the tab clicked.
        foreach (var p in new[] { "Coins", "Weapons", "Armour" })
            Assert.Equal(p == page, _menu.Panel("Shop/CenterPanel/" + p).ActiveSelf);
        foreach (var t in new[] { screen.coin!, screen.weapon!, screen.armour! })
            Assert.Equal(t.Name == tab ? MainScreen.SelectedTab : MainScreen.PlainTab, t.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_shop_opens_on_the_tab_chosen_last()
    {
        _menu.Open();
        _menu.Click("ShopButton");
        _menu.Click("ArmourTab");
        // Closing the shop must not reset its page: the second ShopButton click has to find Armour
        // still chosen, without another click on the tab.
        _menu.Click("Back");
        _menu.Click("ShopButton");
        Assert.True(_menu.Panel("Shop/CenterPanel/Armour").ActiveSelf);
    }

    [Fact]
    public void The_shop_button_of_a_level_opens_the_shop_and_half_a_second_later_the_weapons()
    {
        _menu.Game.StartLevel(1);
        var controls = _menu.World.FindObjectOfType<SetLevels>()!;
        controls.shop();
        // The change of scene asked for by shop() is complete after this frame. The shop itself
        // opens in the next one, with a single click sound, which is why the count is taken
        // between the two.
        _menu.Game.Run.Frame();
        Assert.Equal(MainScene.Name, _menu.World.Scenes.ActiveSceneName);
        int arrived = _menu.Clicks;
        _menu.Game.Run.Frame();

        var screen = _menu.Screen;
        Assert.True(_menu.Shown("Shop"));
        Assert.False(_menu.Shown("Background"));
        Assert.Equal(arrived + 1, _menu.Clicks);
        // Someone turns to the coins page at once; half a second after arriving the weapons come up anyway.
        screen.coinsShop();
        // 0.45 seconds falls just short of the half second, so the coins page still stands. The
        // further 0.1 brings the total to 0.55, past the mark, and the weapons page replaces it.
        _menu.Game.Run.Seconds(0.45f);
        Assert.True(_menu.Panel("Shop/CenterPanel/Coins").ActiveSelf);
        _menu.Game.Run.Seconds(0.1f);
        Assert.True(_menu.Panel("Shop/CenterPanel/Weapons").ActiveSelf);
        Assert.Equal(MainScreen.SelectedTab, screen.weapon!.GetComponent<Image>()!.Color);
        // The request to open the shop is used up once served. Left raised, it would bring the
        // shop up again at the next opening of the menu, which the lines below rule out.
        Assert.False(AdLaunchScript.Living(_menu.World)!.openshop);

        _menu.Open();
        Assert.False(_menu.Shown("Shop"));
        Assert.True(_menu.Shown("Background"));
    }

    [Fact]
    public void Campaign_goes_to_the_map_with_its_event_and_log_line()
    {
        _menu.Open();
        _menu.Click("Campaign");
        Assert.Equal("LevelSelection", _menu.World.Scenes.ActiveSceneName);
        // The event must carry no parameters. The log text on the next line has two spaces after
        // "Analytics", and the match depends on both.
        Assert.Contains(_menu.World.Analytics.Recorded, e => e.Name == "Campaign Mode Selected" && e.Parameters.Count == 0);
        Assert.True(_menu.World.Log.Contains("Analytics  for Campaign mode", LogLevel.Warning));
    }

    [Fact]
    public void Endless_stores_level_110_and_starts_the_battle()
    {
        // A different level is stored first, so reading LevelNumbers.Endless afterwards proves
        // that the button overwrote it.
        _menu.Prefs.SetInt("lvlNumber", 7);
        _menu.Open();
        _menu.Click("Endless");
        Assert.Equal(GameplayScene.Name, _menu.World.Scenes.ActiveSceneName);
        Assert.Equal(LevelNumbers.Endless, _menu.Prefs.GetInt("lvlNumber"));
        Assert.Contains(_menu.World.Analytics.Recorded, e => e.Name == "Endless Mode Selected");
    }

    [Fact]
    public void A_failing_analytics_service_does_not_stop_the_buttons()
    {
        _menu.Open();
        // Set after Open, so the failures begin with the calls made below. FewcoinsInshop has to
        // return without throwing, and Campaign still has to change the scene although its event
        // cannot be recorded.
        _menu.World.Analytics.FailCalls = true;
        _menu.Screen.FewcoinsInshop();
        _menu.Click("Campaign");
        Assert.Equal("LevelSelection", _menu.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Leaving_asks_first_and_no_keeps_the_game_running()
    {
        _menu.Open();
        _menu.Click("ExitButton");
        Assert.True(_menu.Shown("LeaveGame"));
        // Unlike the shop or the settings, the question lies over a menu that stays visible.
        Assert.True(_menu.Shown("Background"));
        _menu.Click("No");
        Assert.False(_menu.Shown("LeaveGame"));
        Assert.False(_menu.World.Device.QuitRequested);

        _menu.Click("ExitButton");
        _menu.Click("Yes");
        // The quit request is looked for after one more frame, not straight after the click.
        _menu.Game.Run.Frame();
        Assert.True(_menu.World.Device.QuitRequested);
    }

    void Press(string key)
    {
        // Reporting the key only queues it for the world; the frame that follows lets the screen
        // react, so callers can assert at once.
        _menu.World.Input.ReportKeyPressed(key);
        _menu.Game.Run.Frame();
    }

    [Fact]
    public void Escape_closes_a_panel_then_asks_to_leave_and_enter_starts_the_campaign()
    {
        _menu.Open();
        _menu.Click("SettingsButton");
        Press("Escape");
        Assert.Empty(ShownPanels());
        Assert.True(_menu.Shown("Background"));

        // The same key does three things depending on what is open: it closed the settings above,
        // here it raises the question, and the next press takes the question away without
        // quitting.
        Press("Escape");
        Assert.Equal(["LeaveGame"], ShownPanels());
        Press("Escape");
        Assert.Empty(ShownPanels());
        Assert.False(_menu.World.Device.QuitRequested);

        Press("Enter");
        // Press has already run one frame; this second one lets the change of scene finish.
        _menu.Game.Run.Frame();
        Assert.Equal("LevelSelection", _menu.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void At_the_question_to_leave_enter_answers_yes()
    {
        _menu.Open();
        Press("Escape");
        Assert.Equal(["LeaveGame"], ShownPanels());
        Press("Enter");
        _menu.Game.Run.Frame();
        Assert.True(_menu.World.Device.QuitRequested);
        // Enter starts the campaign when nothing is open, so staying in the main scene shows that
        // the question took the key and the menu behind it did not.
        Assert.Equal(MainScene.Name, _menu.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_elite_panel_leads_into_the_cannon_range()
    {
        _menu.Open();
        _menu.Click("EliteButton");
        _menu.Click("Play");
        Assert.Equal(CannonRangeScene.Name, _menu.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Without_a_cannon_range_in_the_scene_list_the_elite_entry_is_a_caption()
    {
        // This test needs a world whose only registered scene is the main one, so it builds its
        // own beside _menu. Static state outlives a world, hence the reset before the new one is
        // made.
        TestGame.ResetStatics();
        var world = new World(new PreferenceStore(new MemoryPreferenceBackend()), new Device(SystemLanguage.English)) { RethrowFaults = true };
        WorldSprites.Register(world);
        world.Scenes.Register(MainScene.Name, w => MainScene.Build(w));
        world.Scenes.LoadSceneNow(MainScene.Name);
        var card = MenuGame.Under(world.Find("Canvas")!, "Elite/CannonRange");
        // The card is built either with a Play button or with the caption, depending on whether
        // the cannon range is registered, so both the absence and the caption are checked.
        Assert.Null(card.transform.Find("Play"));
        Assert.Equal("COMING SOON", card.transform.Find("ComingSoon")!.gameObject.GetComponent<Label>()!.Text);
        world.Prefs.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.German, "KAMPAGNE", "MÖCHTEN SIE DAS SPIEL BEENDEN?.", "JA", "NEIN")]
    [InlineData(SystemLanguage.Arabic, "حملة", "هل تريد الخروج من اللعبة ؟.", "نعم", "لا")]
    public void Captions_follow_the_device_language(SystemLanguage language, string campaign, string exit, string yes, string no)
    {
        // The language is fixed when the game is constructed, so the shared _menu cannot serve
        // here. The odd "?." ending belongs to the captions and is matched exactly.
        using var menu = new MenuGame(language);
        var screen = menu.Open();
        Assert.Equal(campaign, screen.campaignText!.Text);
        Assert.Equal(exit, screen.exitText!.Text);
        Assert.Equal(yes, screen.yesText!.Text);
        Assert.Equal(no, screen.noText!.Text);
    }
}
