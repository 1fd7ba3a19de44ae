using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Every analytics event the game records, each under its own name with its parameters. The level events are
/// also logged as warnings. A failing analytics call is swallowed here, so no screen loses a step (or a
/// payment that follows the event) to it.
/// </summary>
public static class AnalyticsEvents
{
    public static void LevelStarted(World world, int level) => Level(world, level, " Started", "Level Started");
    public static void LevelCompleted(World world, int level) => Level(world, level, " Completed", "Level Complete");
    public static void LevelFailed(World world, int level) => Level(world, level, " Failed", "Level Failed");
    public static void LevelRestart(World world, int level) => Level(world, level, " Restart", "Level Restart");

    /// <summary>The results panel's double-coins control.</summary>
    public static void DoubleCoinsClicked(World world) => Record(world, "2x coins clicked");
    /// <summary>The daily calendar's double-coins control.</summary>
    public static void DoubleRewardClicked(World world) => Record(world, "Double Reward clicked");
    /// <summary>The few-coins offer of the coins page.</summary>
    public static void WatchAdsClicked(World world) => Record(world, "Watch Ads clicked");
    public static void CampaignModeSelected(World world) => Record(world, "Campaign Mode Selected");
    public static void EndlessModeSelected(World world) => Record(world, "Endless Mode Selected");
    public static void WeaponUpgraded(World world) => Record(world, "Weapon upgraded");
    /// <summary><paramref name="upgrade"/> is the number of the health upgrade bought (1 to 6).</summary>
    public static void HealthUpgraded(World world, int upgrade) => Record(world, Str(upgrade) + " x Health upgraded");

    static void Level(World world, int level, string what, string parameter)
    {
        var name = "Level " + Str(level) + what;
        Record(world, name, new Dictionary<string, int> { [parameter] = level });
        world.Log.Warning(name);
    }

    static void Record(World world, string name, IReadOnlyDictionary<string, int>? parameters = null)
    {
        try { world.Analytics.CustomEvent(name, parameters); }
        catch (Exception) { /* analytics never stops the game */ }
    }

    static string Str(int value) => value.ToString(CultureInfo.InvariantCulture);
}
