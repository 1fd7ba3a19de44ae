/*
 * Exercises the controls inside a level: the choice of level script, the tutorial hint, pause and
 * resume, the results buttons and the ways to other scenes. Tests start a level, then either call
 * SetLevels directly or click a button by its object name, and run frames before checking the
 * outcome. Time scale is the shared state to watch: pausing and the results set it to 0, and
 * leaving or resuming must bring it back to 1. The script tests use StandInLevelScripts to see
 * which one is running.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class InLevelControlsTests
{
    /// <summary>
    /// Searches the world on each call and keeps no reference, so it still finds the right object
    /// after a scene has been reloaded.
    /// </summary>
    static SetLevels Controls(TestGame g) => g.World.FindObjectOfType<SetLevels>()!;

    /// <summary>
    /// Both ends of each range are listed, so a shifted limit fails. Go by the ranges and not the
    /// names: Level1_5 serves levels 1 to 10. Numbers outside 1 to 100 give null.
    /// </summary>
    [Theory]
    [InlineData(1, "Level1_5")]
    [InlineData(10, "Level1_5")]
    [InlineData(11, "Level11_20")]
    [InlineData(20, "Level11_20")]
    [InlineData(21, "Level21_40")]
    [InlineData(40, "Level21_40")]
    [InlineData(41, "Level41_60")]
    [InlineData(60, "Level41_60")]
    [InlineData(61, "Level61_80")]
    [InlineData(80, "Level61_80")]
    [InlineData(81, "Level81_100")]
    [InlineData(100, "Level81_100")]
    [InlineData(101, null)]
    [InlineData(0, null)]
    public void Level_number_chooses_the_script(int level, string? script)
    {
        Assert.Equal(script, SetLevels.ScriptFor(level)?.Name);
    }

    /// <summary>
    /// Level 110 runs the Endless script although it lies outside the numbered ranges, while 101
    /// runs nothing.
    /// </summary>
    [Theory]
    [InlineData(10, "Level1_5")]
    [InlineData(11, "Level11_20")]
    [InlineData(20, "Level11_20")]
    [InlineData(21, "Level21_40")]
    [InlineData(40, "Level21_40")]
    [InlineData(41, "Level41_60")]
    [InlineData(60, "Level41_60")]
    [InlineData(61, "Level61_80")]
    [InlineData(80, "Level61_80")]
    [InlineData(81, "Level81_100")]
    [InlineData(110, "Endless")]
    [InlineData(101, null)]
    public void Only_the_chosen_script_runs(int level, string? script)
    {
        using var g = new TestGame();
        StandInLevelScripts.Start(g, level);
        // The whole list is compared, so a second script running beside the right one fails as
        // well.
        Assert.Equal(script == null ? new List<string>() : new List<string> { script }, StandInLevelScripts.Running(g));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(110, false)]
    public void Tutorial_shows_on_the_first_levels_and_pausing_does_not_bring_it_back(int level, bool shownAtStart)
    {
        using var g = new TestGame();
        g.StartLevel(level);
        var tutorial = Controls(g).Tutorial!;
        // Endless leaves the hint as the scene has it: hidden by the endless script at load.
        Assert.Equal(shownAtStart, tutorial.ActiveSelf);

        // Pausing hides the hint at any of these levels. Resuming shows it again below level 4
        // only, so level 3 gets it back while 4 and 110 do not.
        Controls(g).pause();
        Assert.False(tutorial.ActiveSelf);
        Controls(g).resume();
        Assert.Equal(level < 4, tutorial.ActiveSelf);
    }

    [Fact]
    public void Pause_button_freezes_and_resume_continues()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        var panel = Controls(g).pausePanel!;
        Assert.Equal("PAUSE", Controls(g).pauseText!.Text);

        g.Run.Click(g.Find("PauseButton"));
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, g.World.Time.TimeScale);
        // Frames keep running during the pause, but with a time scale of 0 the game clock must not
        // move at all, hence the exact comparison.
        double frozenAt = g.World.Time.Now;
        g.Run.Frames(30);
        Assert.Equal(frozenAt, g.World.Time.Now);

        g.Run.Click(g.Find("Resume"));
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, g.World.Time.TimeScale);
        g.Run.Frames(5);
        Assert.True(g.World.Time.Now > frozenAt);
    }

    /// <summary>The board's wooden frame, inside its edge, in interface pixels: the buttons stay on the paper within it.</summary>
    const float BoardFrame = 42f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 800)]
    [InlineData(1080, 1920)]
    public void The_pause_panels_buttons_sit_on_its_paper_and_its_ribbon_leaves_the_level_caption_uncovered(int width, int height)
    {
        using var g = new TestGame();
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(12);
        g.Run.Click(g.Find("PauseButton"));
        g.Run.Frame();
        var panel = Controls(g).pausePanel!.transform;
        // BoardFrame is in interface pixels and ScreenRect in window pixels, so the frame's width
        // is scaled by the canvas before the two are compared.
        float frame = BoardFrame * g.World.Screen.CanvasScale;
        var (boardMin, boardMax) = panel.Find("Board")!.gameObject.GetComponent<RectTransform>()!.ScreenRect();
        var buttons = new List<Button>();
        g.World.FindObjectsOfType(buttons);
        // The search returns buttons from the whole world; those outside the pause panel, such as
        // the pause button itself, are left out.
        foreach (var button in buttons.Where(b => b.transform.IsChildOf(panel)))
        {
            var (min, max) = button.GetComponent<RectTransform>()!.ScreenRect();
            Assert.True(min.X >= boardMin.X + frame && max.X <= boardMax.X - frame && min.Y >= boardMin.Y + frame && max.Y <= boardMax.Y - frame,
                $"{button.gameObject.Name} spans {min}..{max}, the paper {boardMin + new System.Numerics.Vector2(frame)}..{boardMax - new System.Numerics.Vector2(frame)}");
        }
        var (_, ribbonTop) = panel.Find("Ribbon")!.gameObject.GetComponent<RectTransform>()!.ScreenRect();
        var (captionBottom, _) = g.Find("LevelCaption").GetComponent<RectTransform>()!.ScreenRect();
        // Y grows upwards, so the ribbon's top edge may touch the caption's bottom edge but not
        // pass it.
        Assert.True(ribbonTop.Y <= captionBottom.Y, $"the ribbon reaches {ribbonTop.Y}, the level caption starts at {captionBottom.Y}");
    }

    [Fact]
    public void Escape_pauses_and_resumes_but_not_over_the_results()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        var panel = Controls(g).pausePanel!;
        g.World.Input.ReportKeyPressed("Escape");
        g.Run.Frame();
        Assert.True(panel.ActiveSelf);
        g.World.Input.ReportKeyPressed("Escape");
        g.Run.Frame();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, g.World.Time.TimeScale);

        // Once the game has ended, the same key must leave the pause panel closed, or it would
        // open over the results.
        EndOfGame.End(g, 1, 1);
        g.World.Input.ReportKeyPressed("Escape");
        g.Run.Frame();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Next_after_level_one_hundred_stores_101_and_runs_no_script()
    {
        using var g = new TestGame();
        g.StartLevel(100);
        Controls(g).Next_Level();
        g.Run.Frame();

        Assert.Equal(101, g.Prefs.GetInt("lvlNumber"));
        Assert.Equal(GameplayScene.Name, g.World.Scenes.ActiveSceneName);
        // A second frame gives a script in the reloaded scene the chance to start before the list
        // is expected to be empty. The start of level 101 is still recorded.
        g.Run.Frame();
        Assert.Empty(StandInLevelScripts.Running(g));
        Assert.Contains(g.World.Analytics.Recorded, e => e.Name == "Level 101 Started" && e.Parameters["Level Started"] == 101);
    }

    [Fact]
    public void Next_with_nothing_stored_starts_level_two()
    {
        using var g = new TestGame();
        // The scene is loaded directly and not through StartLevel, so no level number is chosen.
        // The missing number then counts as level 1, and the next one is 2.
        g.Load(GameplayScene.Name);
        g.Run.Frame();
        Controls(g).Next_Level();
        g.Run.Frame();
        Assert.Equal(2, g.Prefs.GetInt("lvlNumber"));
    }

    /// <summary>
    /// The endless level is recorded as level 0, both in the event's name and in its value.
    /// </summary>
    [Theory]
    [InlineData(4, "Level 4 Restart", 4)]
    [InlineData(110, "Level 0 Restart", 0)]
    public void Restart_records_the_level_and_reloads(int level, string name, int value)
    {
        using var g = new TestGame();
        g.StartLevel(level);
        // The scene has the same name before and after a restart, so the destruction of this old
        // object is what proves the reload.
        var before = g.Find("LevelMaanger");
        Controls(g).reset_Level();
        g.Run.Frame();

        Assert.True(before.IsDestroyed);
        Assert.Equal(GameplayScene.Name, g.World.Scenes.ActiveSceneName);
        Assert.Contains(g.World.Analytics.Recorded, e => e.Name == name && e.Parameters["Level Restart"] == value);
    }

    [Fact]
    public void Results_buttons_leave_a_frozen_panel_for_a_running_scene()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        EndOfGame.End(g, 1, 1, failed: true);
        // The results panel freezes the game some time after the end, so the test waits for a time
        // scale of 0 before it clicks. This shows that the button works while time stands still.
        g.Run.Seconds(2.5f);
        Assert.Equal(0f, g.World.Time.TimeScale);

        g.Run.Click(g.Find("MapButton"));
        Assert.Equal("LevelSelection", g.World.Scenes.ActiveSceneName);
        g.Run.Frame();
        Assert.Equal(1f, g.World.Time.TimeScale);
    }

    [Fact]
    public void Shop_asks_the_main_screen_to_open_the_shop()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        Controls(g).shop();
        g.Run.Frame();
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);
        // The wish to open the shop has to survive the change of scene; it is read from the
        // AdLaunchScript living in the main scene.
        Assert.True(AdLaunchScript.Living(g.World)!.openshop);
    }

    [Fact]
    public void Home_reaches_the_main_scene()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        Controls(g).home();
        g.Run.Frame();
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("Home", "MainScene")]
    [InlineData("Map", "LevelSelection")]
    public void Pause_panel_buttons_reach_the_real_menu_and_map(string button, string scene)
    {
        using var g = new TestGame();
        g.StartLevel(2);
        g.Run.Click(g.Find("PauseButton"));
        g.Run.Click(g.Find(button));
        g.Run.Frame();
        Assert.Equal(scene, g.World.Scenes.ActiveSceneName);
        // The scene's name alone could match an empty scene, so the screen's own component is
        // looked up as well.
        if (scene == "MainScene") Assert.NotNull(MainScreen.InUse(g.World));
        else Assert.NotNull(g.World.FindObjectOfType<LevelSelection>());
    }

    [Fact]
    public void Results_home_button_of_an_endless_run_reaches_the_real_menu()
    {
        using var g = new TestGame();
        g.StartLevel(2);
        EndOfGame.End(g, 4, 6, endless: true);
        g.Run.Seconds(2.5f);
        g.Run.Click(g.Find("HomeButton"));
        g.Run.Frame();
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);
        Assert.True(g.Find("Canvas").transform.Find("Background")!.gameObject.ActiveSelf);
        Assert.NotNull(MainScreen.InUse(g.World));
    }

    [Fact]
    public void End_fade_takes_ten_steps_then_freezes()
    {
        using var g = new TestGame();
        g.Load("MainScene");
        var canvas = g.Find("Canvas");
        var panel = canvas.CreateChild("Fader");
        var group = panel.AddComponent<CanvasGroup>();
        // The panel starts fully transparent before EndGame is added. After 0.5 s the fade must
        // still be unfinished with time running; by 0.6 s it must be opaque, time stopped and the
        // component disabled.
        group.Alpha = 0f;
        var fade = panel.AddComponent<EndGame>();
        g.Run.Frame();

        g.Run.Seconds(0.5f);
        Assert.True(group.Alpha < 1f);
        Assert.Equal(1f, g.World.Time.TimeScale);
        g.Run.Seconds(0.1f);
        Assert.True(group.Alpha >= 1f);
        Assert.Equal(0f, g.World.Time.TimeScale);
        Assert.False(fade.Enabled);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, true)]
    [InlineData(SystemLanguage.French, false)]
    public void Tutorial_text_switches_font_for_some_languages(SystemLanguage language, bool switched)
    {
        using var g = new TestGame(language: language);
        g.StartLevel(1);
        var hint = g.World.FindObjectOfType<Tutorialscript>()!;
        Assert.NotEqual("", hint.TutorialText!.Text);
        // Japanese must use the hint's own mFont in bold, while French keeps another font in the
        // normal style. The text is checked first, so an empty hint cannot pass.
        Assert.Equal(switched, hint.TutorialText.Font == hint.mFont);
        Assert.Equal(switched ? FontStyle.Bold : FontStyle.Normal, hint.TutorialText.FontStyle);
    }
}
