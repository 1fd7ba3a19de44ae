using Longbow.Engine;
using Longbow.Game;
using Xunit;

namespace Longbow.Desktop.Tests;

/// <summary>Every caption of a screen, laid out with the window's own fonts, in each of the game's languages.</summary>
public class CaptionFitTests
{
    public static readonly TheoryData<string> Languages = new() { "en", "es", "ru", "pt", "ar", "pl", "fr", "nl", "de", "tr", "zh", "it", "ja", "vi" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_best_fit_caption_of_the_battle_panels_overflows_its_box(string lang)
    {
        var world = Screen(lang, GameplayScene.Name);
        // The pause panel and every results group, shown at once so each caption is laid out.
        foreach (var name in new[] { "PausePanel", "EndPopup", "LevelComplete", "LevelFailed", "LevelEndless", "NextLevel", "MapButton", "HomeButton" })
            Everywhere(world, name).SetActive(true);
        world.LayoutUi();
        Assert.Empty(Overflowing(world));
    }

    // The window shapes the battle is played on: 16:9, 4:3-ish, ultra-wide, a short wide one and a tall one.
    static readonly (int w, int h)[] BattleShapes = { (1280, 720), (1000, 800), (2560, 1080), (1600, 600), (1080, 1920) };

    // "ACCURACY" once ran from the board's frame to the bar; now it starts where the figure rows' captions do.
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_results_accuracy_caption_stays_on_the_board_and_clear_of_its_bar(string lang)
    {
        var world = Screen(lang, GameplayScene.Name);
        // The failed group's rows show where the board's lines begin and end.
        foreach (var name in new[] { "EndPopup", "LevelComplete", "LevelFailed" })
            Everywhere(world, name).SetActive(true);
        var completed = Everywhere(world, "LevelComplete").transform;
        var caption = completed.Find("AccuracyCaption")!.gameObject.GetComponent<Label>()!;
        var found = new List<string>();
        foreach (var (w, h) in BattleShapes)
        {
            world.Screen.Width = w;
            world.Screen.Height = h;
            // A frame fits the canvas to the window, then the pass lays the board out on it.
            world.Step(1f / 60f);
            world.LayoutUi();
            var (box0, box1) = caption.GetComponent<RectTransform>()!.ScreenRect();
            var (bar0, _) = completed.Find("BarBack")!.gameObject.GetComponent<RectTransform>()!.ScreenRect();
            var (row0, row1) = Everywhere(world, "RowKills").GetComponent<RectTransform>()!.ScreenRect();
            string at = $"{w}x{h}: \"{caption.Text}\" in {box0.X:0}..{box1.X:0}";
            if (!caption.FitsBox()) found.Add($"{at} is {caption.MeasuredSize()} at {caption.ShownFontSize}, its box {caption.GetComponent<RectTransform>()!.Size}");
            if (box0.X <= row0.X || box1.X >= row1.X) found.Add($"{at} leaves the rows' span {row0.X:0}..{row1.X:0}");
            if (box1.X >= bar0.X) found.Add($"{at} reaches the bar at {bar0.X:0}");
        }
        Assert.Empty(found);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_battles_own_captions_fit_the_longest_level_the_switch_and_a_head_shot(string lang)
    {
        var world = Screen(lang, GameplayScene.Name, level: 100);
        Everywhere(world, "PausePanel").SetActive(true);
        // The switch turned off (its longer caption), and a head-shot's word in the air.
        world.FindObjectOfType<KicksSwitch>()!.flip();
        var pop = Everywhere(world, "Pop0");
        pop.SetActive(true);
        pop.GetComponent<Label>()!.Text = OwnTexts.HeadshotPop.For(world.Device.Language);
        world.LayoutUi();
        Assert.Contains("100", Everywhere(world, "LevelCaption").GetComponent<Label>()!.Text);
        Assert.Empty(Overflowing(world));
    }

    // The plates' numbers are no best-fit captions: they are sized by their length, and must fit at the largest.
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_in_level_figures_fit_the_largest_coin_total_the_longest_best_score_and_the_most_health(string lang)
    {
        var world = Screen(lang, GameplayScene.Name, w =>
        {
            w.Prefs.SetInt(StaticStrings.Instance.totalCoins, int.MaxValue);
            w.Prefs.SetFloat(StaticStrings.Instance.levelaccuracy + "1", 2f / 3f);
            w.Prefs.SetInt(StaticStrings.Instance.playerHeath + "50", Health.UpgradeCount);
        });
        world.LayoutUi();
        foreach (var (name, text) in new[] { ("Coins", "2147483647"), ("Score", "66.66667"), ("HealthFigure", "450") })
        {
            var label = Everywhere(world, name).GetComponent<Label>()!;
            Assert.Equal(text, label.Text);
            Assert.True(label.FitsBox(), $"{name} \"{label.Text}\" at {label.ShownFontSize}: {label.MeasuredSize()} in {label.GetComponent<RectTransform>()!.Size}");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_caption_of_the_main_scene_or_the_loading_screen_overflows(string lang)
    {
        var world = Screen(lang, "MainScene");
        // Every panel at once, each with its first-frame step run, so the counters and the tip are filled in.
        foreach (var name in new[] { "Shop", "Elite", "StatsPanel", "SettingsPanel", "DailyRewards", "LeaveGame", "Info" })
            Everywhere(world, name).SetActive(true);
        world.Step(1f / 60f);
        world.LayoutUi();
        var found = Overflowing(world);
        var loading = Screen(lang, "Loading");
        found.AddRange(Overflowing(loading));
        Assert.Empty(found);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_settings_panels_screen_kicks_switch_fits_both_its_captions(string lang)
    {
        var world = Screen(lang, MainScene.Name);
        Everywhere(world, "SettingsPanel").SetActive(true);
        var kicks = Everywhere(world, "ScreenKicks").GetComponent<KicksSwitch>()!;
        var found = new List<string>();
        foreach (var on in new[] { true, false })
        {
            world.LayoutUi();
            Assert.Equal((on ? OwnTexts.ScreenKicksOn : OwnTexts.ScreenKicksOff).For(world.Device.Language), kicks.caption!.Text);
            found.AddRange(Overflowing(world));
            kicks.flip();
        }
        Assert.Empty(found);
    }

    [Theory]
    [InlineData("Loading")]
    [InlineData("Splash")]
    [InlineData("MainScene")]
    [InlineData("LevelSelection")]
    [InlineData("CannonRange")]
    public void No_best_fit_caption_of_the_menus_overflows(string scene)
    {
        var world = Screen("en", scene);
        Assert.Empty(Overflowing(world));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_map_start_panel_fits_the_longest_level_caption(string lang)
    {
        var world = Screen(lang, "LevelSelection");
        var selection = world.FindObjectOfType<LevelSelection>()!;
        selection.levelButtons_List[^1].GetComponentInChildren<LevelNumber>()!.LevelNumber_Function();
        world.LayoutUi();
        Assert.Empty(Overflowing(world));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_bow_price_caption_and_description_of_the_shop_fits(string lang)
    {
        // One bow owned, so its "equip" caption is laid out as well as the prices and "equipped".
        var world = Screen(lang, MainScene.Name, w => w.Prefs.SetInt(StaticStrings.Instance.purchasedBow + "1", 1));
        foreach (var name in new[] { "Shop", "Coins", "Armour", "BowInfo" })
            Everywhere(world, name).SetActive(true);
        world.Step(1f / 60f);
        var shop = world.FindObjectOfType<WeaponsShop>()!;
        var found = new List<string>();
        for (int i = 0; i < WeaponsShop.BowCount; i++)
        {
            shop.right();
            shop.Info();
            world.LayoutUi();
            found.AddRange(Overflowing(world));
        }
        Assert.Empty(found);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_daily_calendar_fits_its_days_buttons_and_the_longest_wait_for_the_next_gift(string lang)
    {
        var now = new DateTime(2025, 3, 10, 9, 0, 0, DateTimeKind.Local);
        var world = Screen(lang, MainScene.Name, LongestWait(() => now));
        Everywhere(world, "DailyRewards").SetActive(true);
        Everywhere(world, "Claim").SetActive(true);
        Everywhere(world, "DoubleCoins").SetActive(true);
        world.Step(1f / 60f);
        var calendar = world.FindObjectOfType<DatenTime>()!;
        Assert.Contains("23", calendar.nextGiftText!.Text);
        Assert.Empty(Overflowing(world));

        now = now.AddDays(1);
        world.Step(1f / 60f);
        Assert.Empty(Overflowing(world));
    }

    /// <summary>Day 8's gift claimed a minute after it unlocked: the longest wait for the next one, on the test's clock.</summary>
    static Action<World> LongestWait(Func<DateTime> clock) => w =>
    {
        w.Device.Clock = clock;
        w.Prefs.SetInt("dailyrewards", 8);
        w.Prefs.SetInt("dailyrewards1", 0);
        w.Prefs.SetString("sysString", DateEncoding.ToText(clock().AddMinutes(-1)));
    };

    // A title that reaches its ribbon's tails crowds it ("TÄGLICHE GESCHENKE", "ЕЖЕДНЕВНЫЕ ПОДАРКИ" once did).
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_board_title_of_the_main_scene_keeps_clear_of_its_ribbons_ends(string lang)
    {
        var world = Screen(lang, MainScene.Name);
        foreach (var name in new[] { "Shop", "Elite", "StatsPanel", "SettingsPanel", "DailyRewards", "Info" })
            Everywhere(world, name).SetActive(true);
        world.Step(1f / 60f);
        world.LayoutUi();
        var titles = world.AllObjects.Where(go => go.Name == "Title" && go.transform.Parent!.Find("Ribbon") != null).ToList();
        Assert.True(titles.Count >= 6, $"{titles.Count} board titles");
        foreach (var go in titles)
        {
            var label = go.GetComponent<Label>()!;
            float ribbon = go.transform.Parent!.Find("Ribbon")!.gameObject.GetComponent<RectTransform>()!.Size.X;
            float room = ribbon * MainScene.RibbonBand - 2 * 24f;
            Assert.True(label.MeasuredSize().X <= room, $"\"{label.Text}\" is {label.MeasuredSize().X} across on a ribbon with {room} to spare");
        }
    }

    // The outcome on the results header keeps between its emblems ("БЕСКОНЕЧНЫЙ" once ran over the infinity signs).
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_results_header_keeps_clear_of_its_emblems(string lang)
    {
        var found = new List<string>();
        foreach (var (failed, endless) in new[] { (false, false), (true, false), (false, true) })
        {
            var world = Screen(lang, GameplayScene.Name, level: endless ? LevelNumbers.Endless : 1);
            // The game ends as the bow controller ends it: the panel enabled, then the outcome flagged.
            var hero = world.FindObjectOfType<HandCorrection>()!;
            Everywhere(world, "LevelMaanger").GetComponent<Results>()!.Enabled = true;
            hero.levefailed = failed;
            hero.endless = endless;
            world.Step(1f / 60f);
            world.LayoutUi();
            var header = Everywhere(world, "TopHedge");
            var title = header.transform.Find("CompletedText")!.gameObject.GetComponent<Label>()!;
            Assert.NotEqual("", title.Text);
            float room = header.GetComponent<RectTransform>()!.Size.X * (1 - 2 * PanelKit.HeaderEmblemReach) - 2 * 24f;
            if (title.MeasuredSize().X > room || !title.FitsBox())
                found.Add($"\"{title.Text}\" is {title.MeasuredSize().X:0} across at {title.ShownFontSize}, with {room:0} between the emblems");
        }
        Assert.Empty(found);
    }

    // The kill/death ratio sits on a header too, and the largest ratio keeps between its emblems.
    [Fact]
    public void The_largest_kill_death_ratio_keeps_clear_of_its_headers_emblems()
    {
        var world = Screen("en", MainScene.Name, w => w.Prefs.SetInt(StaticStrings.Instance.statstics + Stats.KillsCounter, int.MaxValue));
        Everywhere(world, "StatsPanel").SetActive(true);
        world.Step(1f / 60f);
        world.LayoutUi();
        var header = Everywhere(world, "KillDeath");
        var ratio = header.transform.Find("Ratio")!.gameObject.GetComponent<Label>()!;
        Assert.Contains("2147483647", ratio.Text);
        float room = header.GetComponent<RectTransform>()!.Size.X * (1 - 2 * PanelKit.HeaderEmblemReach) - 2 * 24f;
        Assert.True(ratio.MeasuredSize().X <= room && ratio.FitsBox(), $"\"{ratio.Text}\" is {ratio.MeasuredSize().X:0} across, with {room:0} between the emblems");
    }

    // A long wait wraps onto two lines; a number must never end one line with its unit alone on the next.
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_wait_for_the_next_gift_keeps_each_number_beside_its_unit(string lang)
    {
        var world = Screen(lang, MainScene.Name, LongestWait(() => new DateTime(2025, 3, 10, 9, 0, 0, DateTimeKind.Local)));
        Everywhere(world, "DailyRewards").SetActive(true);
        world.Step(1f / 60f);
        world.LayoutUi();
        var label = world.FindObjectOfType<DatenTime>()!.nextGiftText!;
        Assert.Contains("59", label.Text);

        var typefaces = new Typefaces(new DebugLog());
        using var layout = new TextLayout(typefaces);
        var lines = layout.Lines(label.Text, typefaces.Primary(null, true), true, label.ShownFontSize, label.GetComponent<RectTransform>()!.Size.X)
            .Select(line => string.Concat(line.Select(run => run.Text))).ToList();
        foreach (var number in new[] { "23", "59" })
        {
            var line = lines.Single(l => l.Contains(number));
            Assert.True(line.Contains(UnitAfter(label.Text, number)), $"\"{label.Text}\" breaks as [{string.Join(" | ", lines)}]");
        }
    }

    /// <summary>The word after a number in a caption: the next word, or the next character in Chinese and Japanese.</summary>
    static string UnitAfter(string text, string number)
    {
        var tail = text[(text.IndexOf(number) + number.Length)..].TrimStart(' ', '\u00A0');
        int end = tail.IndexOfAny(new[] { ' ', '\u00A0', '\n' });
        var word = end < 0 ? tail : tail[..end];
        return word.Length > 0 && word[0] >= '\u2E80' ? word[..1] : word;
    }

    static World Screen(string lang, string scene, Action<World>? before = null, int level = 1)
    {
        var world = new World(device: new Device(Device.LanguageOf(lang)), seed: 1);
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        world.TextMeasurer = new ShapedTextMeasurer(new DebugLog());
        world.Prefs.SetInt(StaticStrings.Instance.levelNumber, level);
        SceneList.Install(world);
        before?.Invoke(world);
        world.Scenes.LoadSceneNow(scene);
        world.Step(1f / 60f);
        return world;
    }

    static GameObject Everywhere(World world, string name)
    {
        foreach (var go in world.AllObjects) if (go.Name == name) return go;
        throw new InvalidOperationException("no " + name);
    }

    /// <summary>Best-fit captions on show whose text still comes out larger than their box.</summary>
    static List<string> Overflowing(World world)
    {
        var found = new List<string>();
        foreach (var go in world.AllObjects)
        {
            if (!go.ActiveInHierarchy || go.GetComponent<Label>() is not { BestFit: true } label || label.Text.Length == 0) continue;
            if (go.GetComponent<RectTransform>() is not { } rt || label.FitsBox()) continue;
            found.Add($"{go.Name} \"{label.Text}\" at {label.ShownFontSize}: {label.MeasuredSize()} in {rt.Size}");
        }
        return found;
    }
}
