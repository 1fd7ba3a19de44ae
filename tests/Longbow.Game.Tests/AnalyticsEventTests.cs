/*
 * Records the game's analytics events through their helpers and through real clicks, and follows
 * the start-up of the social network. Table pairs each recording call with the name and parameter
 * expected, and serves both the file test and the failure test. The social tests load a scene,
 * which begins initialisation, wait for it to finish, then run a frame so that its result reaches
 * the game. A world's log, activation count and time scale show the outcome.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>Every analytics event the game records reaches analytics.jsonl with its parameters; the social start-up.</summary>
public sealed class AnalyticsEventTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets a folder of its own, removed in
    /// Dispose.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-events-" + Guid.NewGuid().ToString("N"));
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    public AnalyticsEventTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that cannot be removed because of an IOException is left behind and does not
        // fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// A null parameter means the event must carry none, and the value is then ignored. Event name
    /// and parameter key differ in wording: level 12 gives the name "Level 12 Completed" but the
    /// key "Level Complete" with 12.
    /// </summary>
    static readonly (Action<World> record, string name, string? parameter, int value)[] Table =
    {
        (w => AnalyticsEvents.LevelStarted(w, 7), "Level 7 Started", "Level Started", 7),
        (w => AnalyticsEvents.LevelCompleted(w, 12), "Level 12 Completed", "Level Complete", 12),
        (w => AnalyticsEvents.LevelFailed(w, 100), "Level 100 Failed", "Level Failed", 100),
        (w => AnalyticsEvents.LevelRestart(w, 3), "Level 3 Restart", "Level Restart", 3),
        (AnalyticsEvents.DoubleCoinsClicked, "2x coins clicked", null, 0),
        (AnalyticsEvents.DoubleRewardClicked, "Double Reward clicked", null, 0),
        (AnalyticsEvents.WatchAdsClicked, "Watch Ads clicked", null, 0),
        (AnalyticsEvents.CampaignModeSelected, "Campaign Mode Selected", null, 0),
        (AnalyticsEvents.EndlessModeSelected, "Endless Mode Selected", null, 0),
        (AnalyticsEvents.WeaponUpgraded, "Weapon upgraded", null, 0),
        (w => AnalyticsEvents.HealthUpgraded(w, 4), "4 x Health upgraded", null, 0),
    };

    [Fact]
    public void Every_event_of_the_game_is_written_to_the_file_with_its_parameters()
    {
        using (var g = new TestGame())
        {
            g.World.OpenServices(_dir);
            // Recorded in table order, because the lines read back are matched to the rows by
            // index.
            foreach (var (record, _, _, _) in Table) record(g.World);
            g.World.Analytics.Dispose();
        }
        var written = Analytics.ReadFile(DataPaths.AnalyticsFile(_dir));
        Assert.Equal(Table.Length, written.Count);
        for (int i = 0; i < Table.Length; i++)
        {
            var (_, name, parameter, value) = Table[i];
            Assert.Equal(name, written[i].Name);
            if (parameter == null) Assert.Empty(written[i].Parameters);
            else Assert.Equal(new Dictionary<string, int> { [parameter] = value }, written[i].Parameters);
        }
    }

    /// <summary>
    /// With every call failing, the helpers must not throw, and the event name still shows up in
    /// the log. The level's coins are paid after its event, so an exception there would cost the
    /// player the win.
    /// </summary>
    [Fact]
    public void A_failing_analytics_service_stops_no_event_and_no_payment()
    {
        using var g = new TestGame();
        g.World.Analytics.FailCalls = true;
        foreach (var (record, _, _, _) in Table) record(g.World);
        Assert.True(g.World.Log.Contains("Level 7 Started"));

        // The level's coins come after its event.
        g.StartLevel(2);
        EndOfGame.End(g, 2, 2);
        Assert.True(g.Prefs.GetInt("totalCoins") > 0);
    }

    /// <summary>
    /// The order of the clicks is the order of the expected names. The ad that may open after
    /// FewcoinsInshop has to be closed first, or it would cover the Back and Campaign buttons.
    /// </summary>
    [Fact]
    public void The_menu_and_the_calendar_record_their_own_events()
    {
        using var c = new GiftCalendar();
        c.Launch();
        c.Game.Run.Click(c.Game.Find("DoubleCoins"));
        MainScreen.instance!.FewcoinsInshop();
        c.World.Ads.Current?.Close();
        EndOfGame.WaitForAds(c.Game);
        c.Game.Run.Frames(2);
        c.Game.Run.Click(c.Game.Find("Back"));
        c.Game.Run.Click(c.Game.Find("Campaign"));
        var names = c.World.Analytics.Recorded.Select(e => e.Name).ToArray();
        Assert.Equal(["Double Reward clicked", "Watch Ads clicked", "Campaign Mode Selected"], names);
    }

    [Fact]
    public void The_first_scene_starts_the_social_network_and_every_later_one_reports_the_app_active()
    {
        using var g = new TestGame();
        g.Load(FrontScenes.LoadingName);
        Assert.True(g.World.Social.WaitForInit(Wait));
        // Initialisation is finished, but its callback waits for a frame, so the log has nothing
        // yet.
        Assert.False(g.World.Log.Contains("sucess"));
        g.Run.Frame();
        Assert.True(g.World.Log.Contains("sucess"));
        Assert.Equal(1, g.World.Social.Activations);

        g.Load(MainScene.Name);
        g.Run.Frame();
        // The second scene finds the network already started and only adds one activation, from 1
        // to 2.
        Assert.Equal(2, g.World.Social.Activations);
    }

    [Fact]
    public void A_social_network_that_fails_to_start_is_only_logged()
    {
        using var g = new TestGame();
        // Set before the scene loads, since loading is what starts the initialisation.
        g.World.Social.FailInit = true;
        g.Load(MainScene.Name);
        Assert.True(g.World.Social.WaitForInit(Wait));
        g.Run.Frames(2);
        Assert.True(g.World.Log.Contains("Failed to Initialize the social network SDK"));
        Assert.Equal(0, g.World.Social.Activations);
        Assert.Equal(1f, g.World.Time.TimeScale);
    }

    /// <summary>
    /// Hiding the game sets the time scale to 0 and showing it again restores 1, each at the frame
    /// after the call.
    /// </summary>
    [Fact]
    public void The_game_stops_while_the_social_network_hides_it()
    {
        using var g = new TestGame();
        g.Load(MainScene.Name);
        Assert.True(g.World.Social.WaitForInit(Wait));
        g.Run.Frame();
        g.World.Social.ShowGame(false);
        g.Run.Frame();
        Assert.Equal(0f, g.World.Time.TimeScale);
        g.World.Social.ShowGame(true);
        g.Run.Frame();
        Assert.Equal(1f, g.World.Time.TimeScale);
    }
}
