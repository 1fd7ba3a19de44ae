/*
 * Checks the services behind the ads: the settings file, the analytics file and the focus changes
 * around an ad. The file tests each work in a fresh temporary folder, while the focus test lets a
 * FocusProbe collect what behaviours are told.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class AdServiceTests
{
    static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "longbow-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void Settings_file_overrides_the_built_in_ad_units()
    {
        var dir = TempDir();
        // A # inside a value is kept, as in 2#x, while one after a space starts a comment. The
        // line without an equals sign is passed over, and keys not given keep their defaults.
        File.WriteAllLines(DataPaths.SettingsFile(dir), new[]
        {
            "# operator's ad units",
            "ads.rewarded = ca-app-pub-1/2#x   # the operator's",
            "ads.fail_loads = true",
            "ads.rewarded_seconds = 2.5",
            "nonsense",
        });
        var s = AdsSettings.Load(DataPaths.SettingsFile(dir));
        Assert.Equal("ca-app-pub-1/2#x", s.RewardedId);
        Assert.Equal(new AdsSettings().LaunchInterstitialId, s.LaunchInterstitialId);
        Assert.True(s.FailLoads);
        Assert.Equal(2.5f, s.RewardedSeconds);
        // A missing file is no error and gives the built-in values.
        Assert.Equal(new AdsSettings().RewardedId, AdsSettings.Load(Path.Combine(dir, "missing.ini")).RewardedId);
    }

    [Fact]
    public void Analytics_writes_one_json_line_per_event_beside_the_store()
    {
        var dir = TempDir();
        using var g = new TestGame();
        g.World.OpenServices(dir);
        g.StartLevel(1);
        EndOfGame.End(g, 1, 2);
        // Disposed before the file is read back.
        g.World.Analytics.Dispose();

        var events = Analytics.ReadFile(DataPaths.AnalyticsFile(dir));
        var completed = Assert.Single(events, e => e.Name == "Level 1 Completed");
        Assert.Equal(1, completed.Parameters["Level Complete"]);
        // Only the completion is written; starting the level through the helper adds no line.
        Assert.Single(File.ReadAllLines(DataPaths.AnalyticsFile(dir)));
    }

    [Fact]
    public void Showing_an_ad_takes_the_window_focus_until_it_closes()
    {
        using var g = new TestGame();
        var ad = g.World.Ads.CreateInterstitial("unit");
        var focus = new List<bool>();
        var probe = g.World.Create("Probe").AddComponent<FocusProbe>();
        probe.Seen = focus;
        ad.LoadAd(AdRequest.Empty());
        // Load and close events must have arrived before the next step; the frame afterwards
        // delivers the focus changes.
        Assert.True(g.World.Ads.WaitForEvents(EndOfGame.AdWait));
        ad.Show();
        g.Run.Frame();
        g.World.Ads.Current!.Close();
        Assert.True(g.World.Ads.WaitForEvents(EndOfGame.AdWait));
        g.Run.Frame();
        Assert.Equal(new[] { false, true }, focus);
        // A shown ad is used up and needs another load.
        Assert.False(ad.IsLoaded());
    }

    public class FocusProbe : Behaviour
    {
        public List<bool> Seen = new();
        protected override void OnApplicationFocus(bool hasFocus) => Seen.Add(hasFocus);
    }
}
